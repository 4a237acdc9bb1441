/*
 * Plays the built scene "Scene2" by holding keys and stepping frames, then checks where the
 * walkers end up. Each walk stops at the awaited event or at a frame limit, so a walker that gets
 * stuck fails an assertion and does not hang the test.
 */
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Travel;

public class OldWorldDoorTests
{
    [Fact]
    public void Walking_east_through_the_old_world_leads_home_to_the_hub_by_its_signpost()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Hold(Key.Right);
        game.Step(9);
        game.Hold(Key.Up); // over the friend
        game.Step(40);
        game.Release(Key.Up);
        // Right is still held from the start, so the walk goes on until the scene changes, for at
        // most 600 frames.
        for (int i = 0; i < 600 && game.Engine.Scenes.ActiveName == "Scene2"; i++) game.Step();
        game.Release(Key.Right);
        game.Step();
        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        Assert.Equal(-5f, game.Object("man").Transform.Position.X, 0.5f);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void The_star_at_the_west_end_of_the_old_world_lifts_the_player_onto_the_highest_ledge()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Step();
        game.Object("man").Transform.Position = new System.Numerics.Vector3(-15, 1, 0); // past the ledges
        game.Hold(Key.Left);
        // "Hit" is the line a teleporter logs when it fires, so the walk ends at the star.
        for (int i = 0; i < 600 && !game.GameLines.Contains("Hit"); i++) game.Step();
        game.Release(Key.Left);
        // Gives the player time to come to rest on the ledge before its height is measured.
        game.Step(30);
        var p = game.Object("man").Transform.Position;
        Assert.Equal(13.5f, p.X, 0.5f);
        Assert.InRange(p.Y, 4.5f, 5.3f);
    }
    // Each of the two walks east on its own keys alone; no ledge, nor the other one standing, may stop them.
    [Theory]
    [InlineData(Key.Right, "man")]
    [InlineData(Key.D, "friend")]
    public void Either_player_walks_east_past_the_low_ledge_without_a_jump(Key walk, string walker)
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Hold(walk);
        // The scene is checked before the position, because once the hub has loaded there is no
        // old-world position left to read. Reaching the hub counts as having passed x = 10.
        for (int i = 0; i < 900 && game.Engine.Scenes.ActiveName == "Scene2" && game.Object(walker).Transform.Position.X < 10; i++)
            game.Step();
        Assert.True(game.Engine.Scenes.ActiveName == "Scene1" || game.Object(walker).Transform.Position.X >= 10,
            $"{walker} stopped at x {game.Object(walker).Transform.Position.X}");
    }

    [Fact]
    public void The_old_world_shows_no_egg_counter()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Step(2);
        // No counter object, an empty text and a fully transparent colour all count as showing no
        // counter.
        if (!game.Exists("dctext")) return;
        var counter = game.Object("dctext").GetComponent<Stickabout.Host.UI.UIText>()!;
        Assert.True(counter.Text.Length == 0 || counter.Color.A == 0, $"the old world shows \"{counter.Text}\"");
    }
}
