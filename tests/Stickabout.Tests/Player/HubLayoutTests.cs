/*
 * Boots the real hub once per arrival flag, sets the flag and checks where the player comes to
 * rest.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Player;

/// <summary>The hub as a place to come back to: every way back in puts the player on firm ground.</summary>
public class HubLayoutTests
{
    [Theory]
    [InlineData("moon", 2, 39)]
    [InlineData("ballpit", 28, 10)]
    [InlineData("igloo", -95, -1)]
    [InlineData("OLD", -5, 1)]
    [InlineData("Cake", -136, 1)]
    [InlineData("Volcano", 144, 1)]
    [InlineData("Well", 32, 1)]
    [InlineData("3D", -109, 1)]
    [InlineData("Castle", -150, 7)]
    [InlineData("Mine", 152, 1)]
    [InlineData("Waterfall", -14, -3)]
    [InlineData("VarrowHouse", -165, 1)]
    [InlineData("exithouse", -64, 0)]
    public void Every_arrival_stands_on_ground(string flag, float x, float y)
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        // The flag goes into the store after the boot, so the running hub has to pick it up.
        IConstants.setMap(flag, true);
        // Ninety frames are a second and a half, time enough for a player put over a gap to fall
        // out of the 0.1 circle around the expected point.
        game.Step(90);
        var at = game.Object("man").Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(at.X, at.Y)) < 0.1f, $"arrived at ({x}, {y}) but stands at {at}");
    }
}
