/*
 * Runs the igloo, the moon, space, the ball pit and the cake land from the real build list and
 * watches the host log for failures. One test walks west from each start to the door home and
 * checks the arrival in the hub. Another plays a fixed sequence of keys on the moon, Scene4, to
 * reach the door to Space. Both finish with one extra step, in which the newly loaded scene's
 * objects start.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The igloo, the moon, space, the ball pit and the cake land as shipped: they start cleanly and their doors lead home.</summary>
public class SkyAndSweetsSceneTests
{
    public static TheoryData<string> Locations => new() { "Igloo", "Scene4", "Space", "BallPit", "CakeLand" };

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_location_starts_and_runs_without_a_failure(string scene)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(60);
        Assert.Empty(game.HostLines);
    }

    /// <summary>
    /// Scene4 and Space share the flag moon, so both lead back to the same spot in the hub, (2,
    /// 39).
    /// </summary>
    public static TheoryData<string, string, float, float> DoorsHome => new()
    {
        { "Igloo", "igloo", -95, -1 },
        { "Scene4", "moon", 2, 39 },
        { "Space", "moon", 2, 39 },
        { "BallPit", "ballpit", 28, 10 },
        { "CakeLand", "Cake", -136, 1 },
    };

    [Theory]
    [MemberData(nameof(DoorsHome))]
    public void Walking_west_to_the_door_home_puts_the_player_back_at_its_hub_door(string scene, string flag, float x, float y)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Hold(Key.Left);
        for (int i = 0; i < 600 && game.Engine.Scenes.ActiveName == scene; i++) game.Step();
        // Left is let go before the arrival step, so the player is not walked away from the spot
        // being checked.
        game.Release(Key.Left);
        game.Step();

        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        Assert.False(IConstants.getMap(flag));
        var at = game.Object("man").Transform.Position;
        // The half unit of tolerance leaves room for movement in the first frame after the load.
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(at.X, at.Y)) < 0.5f, $"came back at {at}");
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_long_moon_jump_over_the_rock_reaches_the_door_to_space()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene4");
        game.Hold(Key.Right);
        // The frame counts depend on the walking speed, the gravity and the place of the rock in
        // Scene4. A change to any of these can make the jump start too early or too late.
        game.Step(520);
        game.Hold(Key.Up); // low gravity: two seconds of rising clears the rock
        game.Step(120);
        game.Release(Key.Up);
        game.Step(360);
        game.Release(Key.Right);
        game.Hold(Key.Left); // floated past the door: back to it
        // Stops on the scene change, or after 600 frames if the door is missed, in which case the
        // name check below fails.
        for (int i = 0; i < 600 && game.Engine.Scenes.ActiveName == "Scene4"; i++) game.Step();
        game.Release(Key.Left);
        game.Step();

        Assert.Equal("Space", game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }
}
