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
/// the frame limit and the dump at the end. The headless runner and the window both drive it.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly RunOptions options;
    private readonly InputScript script;

    public GameRun(RunOptions options, bool echoLog = true)
    {
        this.options = options;
        script = options.ScriptFile is null ? InputScript.Empty : InputScript.Parse(ReadScript(options.ScriptFile));
        var log = new DebugLog { EchoToConsole = echoLog, KeepLines = false };
        var engineOptions = BaseOptions(options.AssetsDir, log) with { Seed = options.Seed };
        if (options.LogFile is not null) log.AddFile(options.LogFile);
        Catalog = engineOptions.Catalog;
        Engine = GameSetup.CreateEngine(engineOptions);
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
    public bool Running => !Engine.App.QuitRequested && (options.Frames is not { } limit || Engine.Time.FrameCount < limit);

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

    /// <summary>Feeds the script's input for the coming frame (unless already fed), then runs it.</summary>
    public void Step(double seconds)
    {
        FeedScript(null);
        Engine.RunFrame(seconds);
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
        ProgressKeeper.Flush();
        return options.DumpFile is null || StateDump.Write(Engine, Catalog, options.DumpFile, Sound);
    }

    /// <summary>The settings every run shares: the assets of the build (or the given folder) and the game's behaviours.</summary>
    public static EngineOptions BaseOptions(string? assetsDir, DebugLog log) => new()
    {
        AssetsRoot = Path.GetFullPath(assetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets")),
        Catalog = GameSetup.Catalog(),
        Log = log,
    };

    public void Dispose() => Engine.Log.Dispose();
}
