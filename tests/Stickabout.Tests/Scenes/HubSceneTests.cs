/*
 * Exercises the shipped hub, Scene1: its doors and eggs, the arrival spots, and scripted walks to
 * its doors. Doors are recognised through their TPLand component, and a door that was reached is
 * recognised by its location's name in the game log. Arrival flags are written after Boot and
 * before the first Step, while the egg mode and the barriers are set before Boot. The list of
 * locations serves both as the set of permitted door targets and as the filter for the log.
 */
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The shipped hub: its doors, its eggs, and coming back through a door without walking straight back out.</summary>
public class HubSceneTests
{
    private static readonly string[] Locations =
    [
        "Igloo", "Scene4", "Space", "BallPit", "CakeLand", "Forest", "Scene7", "HauntedHouse",
        "Volcano", "Well", "ThreeD", "Castle", "Mine", "Waterfall", "VarrowHouse",
    ];

    /// <summary>
    /// Objects without a TPLand yield null, and OfType drops those nulls.
    /// </summary>
    private static List<TPLand> Doors(GameHarness game) =>
        game.Engine.Scenes.AllObjects().Select(o => o.GetComponent<TPLand>()).OfType<TPLand>().ToList();

    [Fact]
    public void The_hub_boots_quietly_and_every_door_leads_to_a_location()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        game.Step(60);
        Assert.Empty(game.HostLines);
        var doors = Doors(game);
        // Assert.All passes on an empty list, so without this line a hub with no doors would pass.
        Assert.NotEmpty(doors);
        Assert.All(doors, d => Assert.Contains(d.Location, Locations));
    }

    [Fact]
    public void The_egg_hunt_with_barriers_on_finds_twelve_eggs_each_with_its_own_key()
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.gamemode = "Egg";
        IConstants.setGlobalVar("Barriers", "true");
        game.Boot("Scene1").Step(60);
        var keys = game.Engine.Scenes.AllObjects().Select(o => o.GetComponent<Egg>()).OfType<Egg>().Select(e => e.egg).ToList();
        // The two-digit format makes text order equal number order, from egg-hub-01 to egg-hub-12.
        // A missing, extra or repeated key makes the sequences differ.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => $"egg-hub-{n:00}"), keys.Order());
        Assert.True(game.Exists("barrier-pool") && game.Exists("barrier-stairs"));
        Assert.Empty(game.HostLines);
    }

    [Theory]
    [InlineData("moon", 2, 39)]
    [InlineData("ballpit", 28, 10)]
    [InlineData("igloo", -95, -1)]
    [InlineData("OLD", -5, 1)]
    [InlineData("forest", -5, 1)]
    [InlineData("Cake", -136, 1)]
    [InlineData("Volcano", 144, 1)]
    [InlineData("Well", 32, 1)]
    [InlineData("3D", -109, 1)]
    [InlineData("Castle", -150, 7)]
    [InlineData("Mine", 152, 1)]
    [InlineData("Waterfall", -14, -3)]
    [InlineData("VarrowHouse", -165, 1)]
    [InlineData("exithouse", -64, 0)]
    public void A_returning_player_stands_by_its_door_without_touching_one(string flag, float x, float y)
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        IConstants.setMap(flag, true);
        // Two seconds are enough to expose a spot that overlaps a door or lets the player fall:
        // either would show in the scene history, the log or the position.
        game.Step(120);
        var at = game.Object("man").Transform.Position;
        Assert.Equal(x, at.X, 0.1f);
        Assert.Equal(y, at.Y, 0.1f);
        Assert.False(IConstants.getMap(flag));
        Assert.Equal(["load Scene1"], game.SceneHistory);
        Assert.DoesNotContain(game.GameLines, l => Locations.Contains(l));
    }

    // Keys held from a frame to a frame; a walk ends at the door it is meant for, or (none) under the doors it passes.
    [Theory]
    [InlineData("BallPit", "Right 1 900; Up 119 173")]
    [InlineData("Scene4", "Right 1 152; Up 120 150; Left 725 900")]
    [InlineData("Forest", "Left 1 90; Up 20 60")]
    [InlineData(null, "Left 1 80")]
    public void A_scripted_walk_reaches_its_door(string? location, string keys)
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        // "Right 1 900; Up 119 173" becomes two entries: Right pressed before frame 1 and let go
        // before frame 900, Up pressed before frame 119 and let go before frame 173.
        var held = keys.Split("; ").Select(k => k.Split(' ')).Select(p => (Key: Enum.Parse<Key>(p[0]), From: int.Parse(p[1]), To: int.Parse(p[2]))).ToList();
        // The walk ends as soon as the wanted name is logged. With a null location no line
        // matches, so all 900 frames run and give a wrong door time to show itself.
        for (int frame = 1; frame <= 900 && !game.GameLines.Any(l => l == location); frame++)
        {
            foreach (var (key, from, to) in held)
            {
                if (frame == from) game.Hold(key);
                if (frame == to) game.Release(key);
            }
            game.Step();
        }
        // Distinct allows a name to be logged more than once, but a second location in the log
        // still fails the test. Scene1 is not in the list, so a line naming the hub is ignored.
        Assert.Equal(location is null ? [] : [location], game.GameLines.Where(l => Locations.Contains(l)).Distinct());
    }
}
