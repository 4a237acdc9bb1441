/*
 * Runs five shipped scenes through the real build list and checks that each stays quiet when left
 * alone and that its western door returns the player to the hub. The walking test holds Left until
 * the active scene changes, then steps once more so that the hub's player can start, consume the
 * arrival flag and take its place. An empty host log is the sign of a clean run in both tests.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The castle, the mine, the waterfall, the box world and the far west house: each runs cleanly and its door leads home.</summary>
public class CastleAndMineSceneTests
{
    public static TheoryData<string> Locations => new() { "Castle", "Mine", "Waterfall", "ThreeD", "VarrowHouse" };

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_location_runs_a_second_without_a_host_failure(string scene)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(60);
        // A player who started inside a door would have left by now, so this also checks the
        // starting place.
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }

    /// <summary>From the start, the door home is a short walk to the west.</summary>
    public static TheoryData<string, string, float, float> WaysHome => new()
    {
        { "Castle", "Castle", -150, 7 },
        { "Mine", "Mine", 152, 1 },
        { "Waterfall", "Waterfall", -14, -3 },
        { "ThreeD", "3D", -109, 1 },
        { "VarrowHouse", "VarrowHouse", -165, 1 },
    };

    [Theory]
    [MemberData(nameof(WaysHome))]
    public void Walking_west_from_the_start_reaches_the_door_home_and_the_hub_by_its_door(string scene, string flag, float x, float y)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(30);
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);

        game.Hold(Key.Left);
        // The cap of 300 frames, five seconds at 60 a second, turns a blocked path into a failed
        // assertion instead of an endless loop.
        for (int i = 0; i < 300 && game.Engine.Scenes.ActiveName == scene; i++) game.Step();
        game.Release(Key.Left);
        // The load took effect at the end of the last frame; the hub's player starts in this one.
        // Without it the flag would still be set.
        game.Step();

        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        Assert.False(IConstants.getMap(flag), "the arrival flag is consumed");
        var at = game.Object("man").Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Y), new(x, y)) < 0.5f, $"the player stands at ({at.X}, {at.Y})");
        Assert.Empty(game.HostLines);
    }
}
