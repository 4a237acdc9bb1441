/*
 * Turns the words of the command line into one init-only RunOptions record, from which GameRun
 * sets up a run. Parse walks the words once from left to right, and each option it knows replaces
 * the record with a copy that has one property changed. Options that take a value fetch it through
 * Value, which moves Parse's index past the word it used, and small helpers then turn the text
 * into a number, a size or a key and value. Input that doesn't fit ends the parse with a
 * UsageException, so a caller gets a complete record or none.
 */
using System.Globalization;

namespace Stickabout.Desktop.Cli;

/// <summary>The options of one run, as the command line gave them.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null means no limit; otherwise GameRun.Running turns false once the engine's frame count
    /// reaches this number.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// The default is spelled out again in the Help text, so change both together.
    /// </summary>
    public string Scene { get; init; } = "MainMenu";
    public int Seed { get; init; }
    public string? ScriptFile { get; init; }
    public string? LogFile { get; init; }
    /// <summary>
    /// Asking for a dump also makes GameRun keep the engine's records of sounds played and scenes
    /// changed, which the dump reads.
    /// </summary>
    public string? DumpFile { get; init; }
    /// <summary>
    /// When null, GameRun uses the checkout's assets if Watch is set and a checkout is found, and
    /// otherwise the assets folder beside the program.
    /// </summary>
    public string? AssetsDir { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? ScreenshotFrame { get; init; }
    public bool CheckScenes { get; init; }
    public bool ListScenes { get; init; }
    public bool Help { get; init; }
    /// <summary>Values put into the keyed store before the first frame, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> StoreValues { get; init; } = [];
    public string? FrameTimesFile { get; init; }
    public string? SchemaFile { get; init; }
    public bool Watch { get; init; }
    /// <summary>
    /// Setting this also turns KeepsProgress off, even together with Progress.
    /// </summary>
    public string? RecordFile { get; init; }
    /// <summary>
    /// Headless runs use it too: GameRun resizes the engine's screen to it, so taps land as they
    /// would in a window of that size.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Fullscreen { get; init; }
    public bool DebugView { get; init; }
    public bool Progress { get; init; }
    public bool Fresh { get; init; }
    public bool ReportFirstFrame { get; init; }

    /// <summary>A window run keeps the player's progress; a headless run only when asked, so scripted runs stay reproducible; a fresh or recorded run never (a recording replays from a new game).</summary>
    public bool KeepsProgress => !Fresh && RecordFile is null && (!Headless || Progress);
}

/// <summary>
/// Carries the whole message for the user, naming the option at fault and, where there is one, the
/// text that was refused.
/// </summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>
/// An option lives in four places that nothing ties together: a property of RunOptions, an arm of
/// the switch in Parse, and its entries in Usage and Help.
/// </summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Stickabout [--headless] [--frames N] [--scene NAME] [--seed N] [--script FILE] [--log FILE]\n" +
        "                  [--dump-state FILE] [--assets DIR] [--screenshot FILE --at-frame N]\n" +
        "                  [--set KEY=VALUE]... [--frame-times FILE] [--progress] [--fresh] [--check-scenes]\n" +
        "                  [--list-scenes] [--write-schema FILE] [--watch] [--record FILE] [--window WxH] [--fullscreen]\n" +
        "                  [--debug-view] [--report-first-frame] [--help]";

    /// <summary>
    /// Usage ends without a line break, so the first empty line below closes its last line and the
    /// second leaves the gap before the description.
    /// </summary>
    public const string Help = Usage + """


        Runs Stickabout. Without --headless it opens the game window.

          --headless          run without a window, at fixed 1/60 s frames
          --frames N          stop after N frames
          --scene NAME        the first scene (default MainMenu)
          --seed N            seed of the game's random numbers (default 0)
          --script FILE       play scripted input: one command a line, '#' starts a comment
                                F down KEY | F up KEY | F press KEY
                                F tap X Y | F tap @NAME
                                F touch-down X Y [ID] | F touch-move X Y [ID] | F touch-up X Y [ID]
                              F is the frame (from 1); X Y are window pixels from the top left
          --log FILE          write the debug log to FILE as well
          --dump-state FILE   write the game's state as JSON at exit
          --assets DIR        read scenes, sprites and sounds from DIR
          --screenshot FILE   save the window's picture as PNG (with --at-frame N)
          --set KEY=VALUE     put VALUE into the keyed store under KEY before the first frame
                              (a whole number, true or false, or else a string): --set MusicVolume=3
          --frame-times FILE  in the window, write each frame's number and the seconds since the sound
                              device opened at the moment that frame's sounds started
          --progress          a headless run reads and keeps the saved progress too
          --fresh             start as a new game; the saved progress is neither read nor changed
          --check-scenes      load every scene of the build, print every error, exit 1 if any
          --list-scenes       print the scenes of the build
          --report-first-frame  print "first frame" once the window has shown its first picture
          --write-schema FILE write the scene schema for editors (assets/scene.schema.json) to FILE
          --watch             reload a scene, piece, sprite or sound when its file changes (window)
          --record FILE       write the window's input as a script that --headless --script replays
          --window WxH        open the window at W x H pixels (default 1280x720)
          --fullscreen        start in fullscreen (F11 or Alt+Enter toggles it)
          --debug-view        start with the debug view on (F3 toggles it); screenshots then show it
          --help              print this text
        """;

    /// <summary>
    /// An empty list gives the defaults. A repeated option overrides its earlier value, except
    /// --set, which adds to the list. --help doesn't stop the parse, so a bad option after it still
    /// throws.
    /// </summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Read before Value moves i, so that messages about a bad value still name the option
            // and not the value.
            string arg = args[i];
            // Names must match exactly, case included: "--frames=10" is an unknown option, while
            // "--frames" "10" sets Frames to 10.
            o = arg switch
            {
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = PositiveInt(arg, Value(args, ref i)) },
                "--scene" => o with { Scene = Value(args, ref i) },
                "--seed" => o with { Seed = Int(arg, Value(args, ref i)) },
                "--script" => o with { ScriptFile = Value(args, ref i) },
                "--log" => o with { LogFile = Value(args, ref i) },
                "--dump-state" => o with { DumpFile = Value(args, ref i) },
                "--assets" => o with { AssetsDir = Value(args, ref i) },
                "--screenshot" => o with { ScreenshotFile = Value(args, ref i) },
                "--at-frame" => o with { ScreenshotFrame = PositiveInt(arg, Value(args, ref i)) },
                "--set" => o with { StoreValues = [.. o.StoreValues, StoreValue(Value(args, ref i))] },
                "--frame-times" => o with { FrameTimesFile = Value(args, ref i) },
                "--progress" => o with { Progress = true },
                "--fresh" => o with { Fresh = true },
                "--check-scenes" => o with { CheckScenes = true },
                "--list-scenes" => o with { ListScenes = true },
                "--write-schema" => o with { SchemaFile = Value(args, ref i) },
                "--watch" => o with { Watch = true },
                "--record" => o with { RecordFile = Value(args, ref i) },
                "--window" => o with { WindowSize = Size(arg, Value(args, ref i)) },
                "--fullscreen" => o with { Fullscreen = true },
                "--debug-view" => o with { DebugView = true },
                "--report-first-frame" => o with { ReportFirstFrame = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new UsageException($"unknown option '{arg}'"),
            };
        }
        // Checked only after the loop, because the two options may come in either order.
        if (o.ScreenshotFile is not null && o.ScreenshotFrame is null) throw new UsageException("--screenshot needs --at-frame N");
        if (o.ScreenshotFrame is not null && o.ScreenshotFile is null) throw new UsageException("--at-frame needs --screenshot FILE");
        return o;
    }

    private static KeyValuePair<string, string> StoreValue(string text)
    {
        int eq = text.IndexOf('=', StringComparison.Ordinal);
        // IndexOf gives -1 without an equals sign and 0 for an empty key; both are refused.
        if (eq <= 0) throw new UsageException($"--set needs KEY=VALUE, not '{text}'");
        // Only the first equals sign splits: "A=b=c" gives key "A" and value "b=c", and "A=" gives
        // an empty value. The value stays text here; GameRun.StoreValue picks its type.
        return new(text[..eq], text[(eq + 1)..]);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following word that starts with two dashes counts as the next option, so "--log
        // --fresh" fails instead of logging to a file named "--fresh". A single dash passes, which
        // lets "--seed -5" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value");
        // Leaves i on the value, so the loop's own increment goes on to the next option.
        return args[++i];
    }

    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new UsageException($"{option} needs a whole number, not '{text}'");

    private static (int, int) Size(string option, string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail, as do numbers too big
        // for an int. "1280x720" gives (1280, 720); "1280x720x2" has three parts and is refused.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w is >= 160 and <= 16384 && h is >= 120 and <= 16384)
            return (w, h);
        throw new UsageException($"{option} needs a size such as 1280x720 (at least 160x120), not '{text}'");
    }

    /// <summary>
    /// Text that isn't a whole number already throws in Int with its own message; the message here
    /// is for zero and below.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        Int(option, text) is var n and > 0 ? n : throw new UsageException($"{option} needs a number above 0, not '{text}'");
}
