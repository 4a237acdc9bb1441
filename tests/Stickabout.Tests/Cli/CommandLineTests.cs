/*
 * Checks the program's arguments, its input scripts and the state dump it writes. The argument and
 * dump tests call Program.Main in this process and look at the exit code, the error text or the
 * JSON file. The script tests parse a text and, where it is valid, feed it to a harness game frame
 * by frame, counting from 1. Feed has to come before Step, so that a frame runs with its own
 * input.
 */
using System.Text.Json.Nodes;
using Stickabout.Desktop;
using Stickabout.Desktop.Cli;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Each case is a whole argument list: among them are options without their value, values that
    /// do not parse, an unknown option, and "--set" without an equals sign or without a name.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--seed", "many")]
    [InlineData("--wat")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--window", "big")]
    [InlineData("--window", "100x50")]
    [InlineData("--record")]
    [InlineData("--set", "MusicVolume")]
    [InlineData("--set", "=3")]
    public void Bad_arguments_exit_with_2_and_a_usage_line(params string[] args)
    {
        var error = new StringWriter();
        // The error writer is shared by the whole process, so it is put back even when the
        // assertion fails; otherwise later error output would end up in this string.
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            // A StreamWriter buffers by default; AutoFlush makes later error text appear at once.
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
        Assert.Contains("usage: Stickabout", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0 press Left", "script line 1: '0' is not a frame number")]
    [InlineData("# fine\n5 press Left\n7 hop Left", "script line 3: unknown command 'hop'")]
    [InlineData("3 down Jump", "script line 1: 'Jump' is not a key name")]
    [InlineData("3 tap 10", "script line 1: 'tap' takes X Y")]
    [InlineData("3 touch-move ten 4", "script line 1: X 'ten' is not a number")]
    [InlineData("1 screen 1280", "script line 1: 'screen' takes the width and height")]
    [InlineData("1 screen 0 720", "script line 1: 'screen' takes the width and height")]
    [InlineData("4 stick far", "script line 1: the stick 'far' is not a number")]
    [InlineData("9 stop now", "script line 1: 'stop' takes nothing")]
    [InlineData("2 view 1", "script line 1: 'view' takes the drawn view's offset")]
    public void A_bad_script_line_stops_with_its_number(string script, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse(script));
        // Only the start is compared, so a message may go on with more detail.
        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A press holds its key for one frame and lets go in the next, and that release counts for the
    /// last frame: "2 press Left" gives "_L____" and 3. In the fifth case the release in frame 5
    /// comes from the later line, so it undoes the "down" of the same frame.
    /// </summary>
    [Theory]
    // script, whether Left is held after each of frames 1..6, the script's last frame
    [InlineData("3 down Left\n5 up Left", "__LL__", 5)]
    [InlineData("5 down Left\n3 down Left\n5 up Left", "__LL__", 5)]      // one frame's lines keep the script's order
    [InlineData("3 down Left\n5 up Left\n5 down Left", "__LLLL", 5)]
    [InlineData("4 press Left\n5 down Left", "___LLL", 5)]               // the press lets go in 5, before the later line
    [InlineData("5 down Left\n4 press Left", "___L__", 5)]
    [InlineData("2 press Left\n#5 down Left", "_L____", 3)]
    public void A_script_feeds_each_frame_its_own_lines_in_order(string text, string held, int lastFrame)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With())).Boot("A");
        var script = InputScript.Parse(text);
        var seen = "";
        // Runs one frame past the longest script here, to show that the key keeps its last state.
        for (int frame = 1; frame <= 6; frame++)
        {
            script.Feed(game.Engine, frame);
            game.Step();
            seen += game.Engine.Input.IsHeld(Key.Left) ? "L" : "_";
        }
        Assert.Equal(held, seen);
        Assert.Equal(lastFrame, script.LastFrame);
    }

    [Fact]
    public void A_script_presses_keys_in_its_frames_and_taps_in_window_pixels_from_the_top_left()
    {
        // UI y runs up, so anchor and pivot [0, 1] put the button's top left corner in that of the
        // screen. At scale 1 it covers 100 pixels each way, and the tap at 50 50 hits its centre.
        using var game = GameHarness.WithScenes(("A", SceneText.With(
            """{ "name": "corner", "ui": { "anchor": [0, 1], "pivot": [0, 1], "size": [100, 100], "button": {} }, "behaviours": [{ "class": "Probe", "logFrames": false }] }"""))).Boot("A");
        var script = InputScript.Parse("2 press Space # jump\n4 tap 50 50\n");
        var held = new List<bool>();
        for (int frame = 1; frame <= 6; frame++)
        {
            script.Feed(game.Engine, frame);
            game.Step();
            held.Add(game.Engine.Input.IsHeld(Key.Space));
        }
        Assert.Equal([false, true, false, false, false, false], held);
        Assert.Contains("Click corner", game.GameLines);
    }

    [Fact]
    public void Set_puts_numbers_bools_and_texts_into_the_store_before_the_first_frame_and_the_dump_shows_the_sound()
    {
        string dump = Path.Combine(Path.GetTempPath(), $"stickabout-dump-{Guid.NewGuid():N}.json");
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "3", "--dump-state", dump,
                "--set", "MusicVolume=3", "--set", "Mute=true", "--set", "Greeting=hi=there"]));
            var state = JsonNode.Parse(File.ReadAllText(dump))!;
            var store = state["store"]!;
            // The kind follows from the text given: "3" is stored as an int and "true" as a bool.
            Assert.Equal(("int", 3), ((string?)store["MusicVolume"]!["kind"], (int)store["MusicVolume"]!["value"]!));
            Assert.Equal(("bool", true), ((string?)store["Mute"]!["kind"], (bool)store["Mute"]!["value"]!));
            // Only the first equals sign parts the name from the value; the second stays in the
            // text.
            Assert.Equal("hi=there", (string?)store["Greeting"]!["value"]);
            // Muted, the title's tune is chosen but silent; no feedback sound played.
            Assert.Equal(("title", 0f), ((string?)state["music"]!["track"], (float)state["music"]!["volume"]!));
            Assert.Empty(state["feedbackSounds"]!.AsArray());
        }
        finally
        {
            // Delete does nothing if the file was never written, so a run that failed earlier
            // still shows its own error.
            File.Delete(dump);
        }
    }

    [Fact]
    public void A_headless_run_writes_the_dump_of_the_state_it_ended_in()
    {
        string dump = Path.Combine(Path.GetTempPath(), $"stickabout-dump-{Guid.NewGuid():N}.json");
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--scene", "MainMenu", "--frames", "120", "--seed", "3", "--dump-state", dump]));
            var state = JsonNode.Parse(File.ReadAllText(dump))!;
            // The dump's frame equals the number given to "--frames", so the state is that after
            // the last frame asked for.
            Assert.Equal(120, (int)state["frame"]!);
            Assert.Equal("MainMenu", (string?)state["activeScene"]);
            Assert.Equal(1f, (float)state["timeScale"]!);
            Assert.NotNull(state["store"]);
            Assert.Equal(1, (int)state["constants"]!["rotation"]!);
            Assert.Contains(state["objects"]!.AsArray(), o => (string?)o!["name"] == "Splash");
        }
        finally
        {
            File.Delete(dump);
        }
    }
}
