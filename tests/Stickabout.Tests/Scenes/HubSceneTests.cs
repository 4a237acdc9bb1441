/*
 * Boots the hub in egg mode with the barriers up and checks its egg keys and two of its barriers.
 */
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The shipped hub's eggs.</summary>
public class HubSceneTests
{
    [Fact]
    public void The_egg_hunt_with_barriers_on_finds_twelve_eggs_each_with_its_own_key()
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.gamemode = "Egg";
        IConstants.setGlobalVar("Barriers", "true");
        game.Boot("Scene1").Step(60);
        var keys = game.Engine.Scenes.AllObjects().Select(o => o.GetComponent<Egg>()).OfType<Egg>().Select(e => e.egg).ToList();
        // The two-digit format gives egg-hub-01 to egg-hub-12, so sorting as text keeps number
        // order; a missing, extra or repeated key breaks the match.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => $"egg-hub-{n:00}"), keys.Order());
        Assert.True(game.Exists("barrier-pool") && game.Exists("barrier-stairs"));
        Assert.Empty(game.HostLines);
    }
}
