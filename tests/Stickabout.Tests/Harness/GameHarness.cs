using System.Numerics;
using System.Reflection;
using Stickabout.Game;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Host.Audio;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Scenes;

// The game's state is static, as the game wants it; tests must never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Stickabout.Tests.Harness;

/// <summary>
/// The real engine, headless, with the game's behaviours (and the tests' own), scripted input and
/// readable results. Creating one puts every static of the game back to its value at the start of a run.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly string dataFolder;
    private readonly SceneLibrary? library;
    // A later run on the same data folder leaves the folder to the first run to clean up.
    private readonly bool ownsDataFolder;

    private GameHarness(SceneLibrary? library, int seed, string? sharedDataFolder = null, bool keepLog = true)
    {
        this.library = library;
        ownsDataFolder = sharedDataFolder is null;
        dataFolder = sharedDataFolder ?? Path.Combine(Path.GetTempPath(), "stickabout-tests", Guid.NewGuid().ToString("N"));
        StaticState.Restore();
        Log = new DebugLog { KeepLines = keepLog };
        Catalog = BehaviourCatalog.From(typeof(GameSetup).Assembly, typeof(GameHarness).Assembly);
        Engine = GameSetup.CreateEngine(new EngineOptions
        {
            AssetsRoot = AssetsRoot,
            Catalog = Catalog,
            DataFolder = dataFolder,
            Seed = seed,
            Log = Log,
            Library = library,
        });
    }

    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>An engine that knows only the given scenes (name, JSON text).</summary>
    public static GameHarness WithScenes(params (string Name, string Json)[] scenes)
    {
        var library = new SceneLibrary();
        foreach (var (name, json) in scenes) library.Add(name, json);
        return new GameHarness(library, 0);
    }

    /// <summary>An engine that reads its scenes from a folder of files, as a designer's <c>--assets</c> folder.</summary>
    public static GameHarness WithSceneFolder(string folder) => new(SceneLibrary.FromFolder(folder), 0);

    /// <summary>An engine that knows only the given scenes and pieces (name, JSON text).</summary>
    public static GameHarness WithPieces((string Name, string Json)[] pieces, params (string Name, string Json)[] scenes)
    {
        var library = new SceneLibrary();
        foreach (var (name, json) in scenes) library.Add(name, json);
        foreach (var (name, json) in pieces) library.AddPiece(name, json);
        return new GameHarness(library, 0);
    }

    /// <summary>An engine whose scenes come from the given library (a folder of files, say).</summary>
    public static GameHarness WithLibrary(SceneLibrary library) => new(library, 0);

    /// <summary>An engine with the scenes that ship with the game.</summary>
    public static GameHarness WithBuildScenes(int seed = 0) => new(null, seed);

    /// <summary>The shipped scenes with a log that keeps no lines, as a real run's: for measuring what a frame allocates.</summary>
    public static GameHarness WithBuildScenesAsARealRun() => new(null, 0, keepLog: false);

    /// <summary>
    /// The next run of the application on the same data folder and scenes: every static back to its
    /// value at the start of a run, as a new process would have it. Dispose it before this one.
    /// </summary>
    public GameHarness NextRun(int seed = 0) => new(library, seed, dataFolder);

    public Engine Engine { get; }
    public DebugLog Log { get; }
    public BehaviourCatalog Catalog { get; }
    public string DataFolder => dataFolder;

    public IReadOnlyList<string> Lines => Log.Lines;
    public IEnumerable<string> GameLines => Log.Lines.Where(l => !l.StartsWith(DebugLog.HostPrefix, StringComparison.Ordinal));
    public IEnumerable<string> HostLines => Log.Lines.Where(l => l.StartsWith(DebugLog.HostPrefix, StringComparison.Ordinal));
    public IReadOnlyList<PlayedSound> Sounds => Engine.Sound.Played;
    public IReadOnlyList<string> SceneHistory => Engine.Scenes.History;

    /// <summary>Loads the first scene; fails the test with the log when it cannot be loaded.</summary>
    public GameHarness Boot(string scene)
    {
        if (!Engine.Boot(scene)) throw new InvalidOperationException($"scene {scene} did not load:\n{string.Join("\n", Lines)}");
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameSeconds);
    }

    /// <summary>Down in the next frame and up in the one after.</summary>
    public void Press(Key key)
    {
        Engine.Feed.KeyDown(key);
        Step();
        Engine.Feed.KeyUp(key);
        Step();
    }

    public void Hold(Key key) => Engine.Feed.KeyDown(key);
    public void Release(Key key) => Engine.Feed.KeyUp(key);

    /// <summary>A press in the next frame and a release in the one after, at screen pixels (y up).</summary>
    public void Tap(Vector2 screen)
    {
        Engine.Feed.PointerDown(0, screen);
        Step();
        Engine.Feed.PointerUp(0, screen);
        Step();
    }

    public void Tap(string objectName) => Tap(Stickabout.Desktop.Cli.InputScript.ScreenCentreOf(Engine, objectName));

    public GameObject Object(string name) =>
        Engine.Scenes.AllObjects().FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"no object '{name}' in {string.Join(", ", Engine.Scenes.Loaded)}");

    public bool Exists(string name) => Engine.Scenes.AllObjects().Any(o => o.Name == name);

    public T Behaviour<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public void Dispose()
    {
        Log.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>The game's statics as the run began: captured once, before any test changed them, and put back for each harness.</summary>
    private static class StaticState
    {
        private static readonly List<(FieldInfo Field, object? Value)> Initial = Capture();

        public static void Restore()
        {
            foreach (var (field, value) in Initial) field.SetValue(null, value);
            IConstants.hashtable = new KeyedStore();
            IConstants.globalVar = new KeyedStore();
        }

        private static List<(FieldInfo, object?)> Capture()
        {
            var types = typeof(GameSetup).Assembly.GetTypes().Where(t => t == typeof(IConstants) || typeof(Behaviour).IsAssignableFrom(t));
            var list = new List<(FieldInfo, object?)>();
            foreach (var t in types)
                foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
                    if (!f.IsLiteral && !f.IsInitOnly && f.FieldType != typeof(KeyedStore)) list.Add((f, f.GetValue(null)));
            return list;
        }
    }
}
