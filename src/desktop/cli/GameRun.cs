using Stickabout.Desktop.Audio;
using Stickabout.Desktop.Events;
using Stickabout.Game;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Host.Scenes;

namespace Stickabout.Desktop.Cli;

/// <summary>
/// One run of the game as the command line asked for it: the engine with its log, the scripted input,
/// the frame limit, the recording of the input and the dump at the end. The headless runner and the
/// window both drive it, one fixed step at a time, so that the same input gives the same state in both.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly RunOptions options;
    private readonly InputScript script;
    private readonly InputRecorder? recorder;

    public GameRun(RunOptions options, bool echoLog = true)
    {
        this.options = options;
        script = options.ScriptFile is null ? InputScript.Empty : InputScript.Parse(ReadScript(options.ScriptFile));
        var log = new DebugLog { EchoToConsole = echoLog, KeepLines = false };
        // Watching the build's copy of the assets would miss every edit: watch the checkout's own folder.
        var assetsDir = options.AssetsDir ?? (options.Watch ? CheckoutAssets() : null);
        // Only a dump reads every sound played and every scene change; a long session keeps none of them.
        var engineOptions = BaseOptions(assetsDir, log) with { Seed = options.Seed, KeepRecords = options.DumpFile is not null };
        if (options.LogFile is not null) log.AddFile(options.LogFile);
        Catalog = engineOptions.Catalog;
        Engine = GameSetup.CreateEngine(engineOptions);
        if (options.RecordFile is not null) recorder = OpenRecorder(options, log);
        if (options.Watch && options.Headless) log.Host("--watch reloads changed files in the window only; this headless run reads each file once");
        // Headless, the screen is as big as the window would be: layout and taps land where they would.
        if (options.WindowSize is { } size) Engine.Screen.Resize(size.Width, size.Height);
        Sound = new SoundLayer(Engine);
        if (Engine.App.HasDataFolder) log.AddFile(Path.Combine(engineOptions.DataFolder, "Player.log"));
        if (options.KeepsProgress) ProgressKeeper.Start(log);
        foreach (var (key, value) in options.StoreValues) IConstants.hashtable[key] = StoreValue(value);
    }

    /// <summary>A value from the command line as the store keeps it: a whole number, a bool, or the text itself.</summary>
    public static object StoreValue(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n
        : bool.TryParse(text, out bool b) ? b
        : text;

    /// <summary>A script this long is no hand-written or recorded session; reading it would only fill the memory.</summary>
    private const long MaxScriptBytes = 256L * 1024 * 1024;

    private static string ReadScript(string path) =>
        BoundedFile.ReadText(path, MaxScriptBytes, out var problem) ?? throw new ScriptException($"the script {path} {problem}");

    public Engine Engine { get; }

    /// <summary>What the last frame did that the front end answers with sound and sight.</summary>
    public FeedbackEvents Events { get; } = new();

    public SoundLayer Sound { get; }
    public BehaviourCatalog Catalog { get; }

    /// <summary>True while the run should go on: no quit asked for, the frame limit not reached.</summary>
    public bool Running => !Engine.App.QuitRequested && (options.Frames is not { } limit || Engine.Time.FrameCount < limit)
        && (script.StopFrame is not { } stop || Engine.Time.FrameCount < stop);

    public bool Boot() => Engine.Boot(options.Scene);

    private int fedFrame;

    /// <summary>
    /// Feeds the script's input for the coming frame now, its fingers through <paramref name="fingers"/>:
    /// a window does this before it collects its devices, so pushed fingers arrive in the same frame.
    /// </summary>
    public void FeedScript(InputScript.IFingerSink? fingers)
    {
        int next = Engine.Time.FrameCount + 1;
        if (fedFrame == next) return;
        script.Feed(Engine, next, fingers);
        fedFrame = next;
    }

    /// <summary>Feeds the script's input for the coming frame (unless already fed), records all input fed for it, then runs it.</summary>
    public void Step(double seconds)
    {
        FeedScript(null);
        recorder?.Capture(Engine, Engine.Time.FrameCount + 1);
        Engine.RunFrame(seconds);
        recorder?.AfterFrame(Engine);
        ProgressKeeper.AfterFrame();
        Events.Observe(Engine);
        Sound.Update(Events);
    }

    /// <summary>
    /// The end of the run, however it came (the quit button, the window's close, the frame limit): the progress
    /// is saved and the dump written if one was asked for; false (with one line in the log) when the dump cannot be written.
    /// </summary>
    public bool Finish()
    {
        recorder?.Dispose();
        ProgressKeeper.Flush();
        return options.DumpFile is null || StateDump.Write(Engine, Catalog, options.DumpFile, Sound);
    }

    private static InputRecorder? OpenRecorder(RunOptions options, DebugLog log)
    {
        try
        {
            return new InputRecorder(options.RecordFile!, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Host($"cannot record the session to {options.RecordFile} ({e.Message}); the game runs without recording");
            return null;
        }
    }

    /// <summary>The assets folder of the source checkout the game was built from, if it runs from one.</summary>
    private static string? CheckoutAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Stickabout.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets", "scenes")))
                return Path.Combine(dir.FullName, "assets");
        return null;
    }

    /// <summary>The assets folder of a run: the given one, or the assets of the build.</summary>
    public static string AssetsRoot(string? assetsDir) => Path.GetFullPath(assetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>The assets folder these options run on, as the engine will be given it.</summary>
    public static string AssetsRootOf(RunOptions options) => AssetsRoot(options.AssetsDir ?? (options.Watch ? CheckoutAssets() : null));

    /// <summary>The settings every run shares: the assets of the build (or the given folder) and the game's behaviours.</summary>
    public static EngineOptions BaseOptions(string? assetsDir, DebugLog log) => new()
    {
        AssetsRoot = AssetsRoot(assetsDir),
        Catalog = GameSetup.Catalog(),
        Log = log,
    };

    public void Dispose()
    {
        recorder?.Dispose();
        Engine.Log.Dispose();
    }
}
