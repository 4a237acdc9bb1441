using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

/// <summary>The showcase scene of the world objects, played through the way a level designer would try it.</summary>
public class ShowcaseTests
{
    [Fact]
    public void Walking_the_showcase_meets_its_objects_and_nothing_fails()
    {
        using var game = GameHarness.WithBuildScenes().Boot("WorldTest");
        game.Step(2);
        Assert.False(game.Exists("barrier"), "barriers are off unless the settings switch them on");

        // From the start: the dog, the spikes.
        game.Hold(Key.Right);
        game.Step(150);
        Assert.Equal("true", IConstants.getGlobalVar("UnlockTilly"));
        Assert.Contains(game.Sounds, s => s.Clip == "impact");

        // From the pickaxe's post: break the bricks, push the crate through the blue door into its slot, step on the switch.
        game.Release(Key.Right);
        game.Object("man").Transform.Position = new Vector3(42, 1, 0);
        game.Hold(Key.Right);
        game.Step(100);
        game.Release(Key.Right);
        game.Press(Key.D);
        game.Hold(Key.Right);
        game.Step(900);

        Assert.Equal(["Pick", "Pick", "fdn"], game.GameLines.Where(l => l is "Pick" or "Explosion" or "fdn"));
        foreach (var gone in new[] { "brick-1", "brick-2", "blue-door", "zombie", "zombie-switch" }) Assert.False(game.Exists(gone), gone);
        Assert.True(game.Object("man").Transform.Position.X > 80, "the way east is open");
        Assert.Empty(game.HostLines);
    }
}
