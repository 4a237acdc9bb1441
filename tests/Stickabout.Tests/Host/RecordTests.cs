/*
 * Compares an engine that keeps records with one that does not. Two scenes that load each other
 * produce a scene change per frame, and one direct PlayAt call produces a sound; the tests then
 * read the scene history and the list of played sounds. Both build their engine through the same
 * helper, which differs just in KeepRecords.
 */
using System.Numerics;
using Stickabout.Game;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Host.Scenes;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

/// <summary>A real run keeps no growing lists: only the recent scene changes, and no played sounds, unless a dump needs them.</summary>
public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "stickabout-tests", Guid.NewGuid().ToString("N"));

    // Each scene hands over to the other in its first frame: a scene change every frame.
    private static string PingPong(string other) => SceneText.With(
        $$"""{ "name": "p", "behaviours": [ { "class": "Probe", "atFrame": 1, "action": "load {{other}}", "logFrames": false } ] }""");

    /// <summary>
    /// The boot and 299 frames make 300 changes. Without records the last 128 stay and HistoryStart
    /// counts the 192 dropped before them: 192 + 128 = 300.
    /// </summary>
    [Theory]
    [InlineData(true, 300, 0)]
    [InlineData(false, 128, 192)]
    public void Scene_changes_are_kept_in_full_only_with_records(bool keep, int expectedKept, int expectedStart)
    {
        var engine = Engine(keep);
        Assert.True(engine.Boot("A"));
        for (int i = 0; i < 299; i++) engine.RunFrame(GameHarness.FrameSeconds);

        Assert.InRange(engine.Scenes.History.Count, 1, expectedKept);
        Assert.Equal(300, engine.Scenes.HistoryStart + engine.Scenes.History.Count);
        Assert.Equal(expectedStart, engine.Scenes.HistoryStart);
        // The newest entry must match the scene now active, which shows that trimming takes
        // entries from the old end.
        Assert.Equal(engine.Scenes.ActiveName == "A" ? "load A" : "load B", engine.Scenes.History[^1]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Played_sounds_are_listed_only_with_records(bool keep, int listed)
    {
        var engine = Engine(keep);
        engine.Sound.PlayAt(new Stickabout.Host.Resources.SoundClip("tone", "tone.wav"), Vector3.Zero);
        Assert.Equal(listed, engine.Sound.Played.Count);
    }

    private Engine Engine(bool keep)
    {
        var library = new SceneLibrary();
        library.Add("A", PingPong("B"));
        library.Add("B", PingPong("A"));
        // The catalogue needs the test assembly as well as the game's, because the scenes name
        // Probe.
        return GameSetup.CreateEngine(new EngineOptions
        {
            AssetsRoot = GameHarness.AssetsRoot,
            Catalog = BehaviourCatalog.From(typeof(GameSetup).Assembly, typeof(GameHarness).Assembly),
            DataFolder = dataFolder,
            Library = library,
            Log = new DebugLog(),
            KeepRecords = keep,
        });
    }

    public void Dispose()
    {
        // The folder may not exist, since the test itself does not create it.
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }
}
