/*
 * Runs the engine on scene files in a temporary folder, rewrites those files while the scene is
 * live, and calls Reload to see what changes. The constructor writes a valid scene and its piece
 * before each test, and Dispose removes the folder afterwards. Reload takes a predicate that picks
 * the objects to keep in place, here those tagged Player, and returns a list of errors that is
 * empty on success.
 */
using System.Numerics;
using Stickabout.Host.Scenes;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

/// <summary>A designer changes a scene file under a running engine: the scene is built again, the player stays put.</summary>
public sealed class SceneReloadTests : IDisposable
{
    /// <summary>
    /// The floor is 1 high around y = 0, so its top is at 0.5; the hero's box reaches 0.5 below its
    /// centre and so comes to rest near y = 1.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } },
          { "include": "floor" },
          { "name": "hero", "tag": "Player", "position": [0, 4], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [ { "box": [1, 1] } ] } }
        ] }
        """;

    private const string Floor = """{ "objects": [ { "name": "floor", "body": { "colliders": [ { "box": [40, 1] } ] } } ] }""";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID keeps cases from touching
    /// each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stickabout-reload-tests", Guid.NewGuid().ToString("N"));

    public SceneReloadTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "pieces"));
        File.WriteAllText(Path.Combine(folder, "S.json"), Scene);
        File.WriteAllText(Path.Combine(folder, "pieces", "floor.json"), Floor);
    }

    [Fact]
    public void A_changed_scene_file_rebuilds_the_scene_with_the_player_where_it_stood()
    {
        using var game = GameHarness.WithLibrary(SceneLibrary.FromFolder(folder)).Boot("S");
        // The hero must have left its starting height of 4, or a position kept by Reload could not
        // be told from one read again from the file.
        game.Step(20);
        var fallen = game.Object("hero").Transform.Position;
        Assert.True(fallen.Y < 3.9f, $"the hero should be falling, at {fallen}");

        File.WriteAllText(Path.Combine(folder, "S.json"), Scene.Replace("""{ "include": "floor" },""",
            """{ "include": "floor" }, { "name": "newcomer", "position": [3, 0] },""", StringComparison.Ordinal));
        // The piece changes along with the scene, so Reload has to read included files again too.
        File.WriteAllText(Path.Combine(folder, "pieces", "floor.json"), Floor.Replace("\"floor\"", "\"floor\", \"tag\": \"Ground\"", StringComparison.Ordinal));
        Assert.Empty(game.Engine.Scenes.Reload(o => o.Tag == "Player"));

        Assert.Equal(new Vector3(3, 0, 0), game.Object("newcomer").Transform.Position);
        Assert.Equal("Ground", game.Object("floor").Tag);
        // No step runs between Reload and this check, so the position must match exactly.
        Assert.Equal(fallen, game.Object("hero").Transform.Position);
        Assert.Single(game.Engine.Scenes.AllObjects(), o => o.Name == "hero");
        // The kept hero must still collide with the rebuilt floor: it lands at 0.5 + 0.5 = 1, give
        // or take 0.1.
        game.Step(60);
        Assert.InRange(game.Object("hero").Transform.Position.Y, 0.9f, 1.1f);
    }

    [Theory]
    [InlineData("S.json", "{ \"objects\": [\n { \"name\": 5 } ] }", "S.json: object '#1', field 'name': expected a string (line 2)")]
    [InlineData("pieces/floor.json", "{ \"objects\": [ { \"name\": \"floor\", \"tag\": 1 } ] }", "field 'tag': expected a string")]
    [InlineData("pieces/floor.json", "{ \"objects\": [ ", "floor.json is not valid JSON")]
    public void A_file_that_no_longer_loads_leaves_the_running_scene_as_it_was(string file, string text, string expected)
    {
        using var game = GameHarness.WithLibrary(SceneLibrary.FromFolder(folder)).Boot("S");
        game.Step(5);
        var hero = game.Object("hero");

        File.WriteAllText(Path.Combine(folder, file), text);
        var errors = game.Engine.Scenes.Reload(o => o.Tag == "Player");

        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        // The same instance, not an equal one: a failed Reload must not rebuild anything.
        Assert.Same(hero, game.Object("hero"));
        var before = hero.Transform.Position;
        game.Step(5);
        Assert.NotEqual(before, hero.Transform.Position);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
