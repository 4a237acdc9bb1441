using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>Eggs in the forest, the haunted house, the volcano and the well that only a feature of the place reaches.</summary>
public class ForestAndFireSceneTests
{
    // Phases of held keys, "keys*frames": R right, L left, U up; "*40" alone waits.
    [Theory]
    [InlineData("Forest", 33f, 1f, "R*20,RU*30,R*100", "egg-forest-03")] // off the trampoline onto the high branch
    [InlineData("HauntedHouse", 22f, 1f, "RU*120", "egg-hauntedhouse-02")] // over the chest onto the wardrobe
    [InlineData("HauntedHouse", 20f, 6f, "RU*150", "egg-hauntedhouse-03")] // up the attic crate to the shelf
    [InlineData("Volcano", 3.7f, 1f, "*40,R*60", "egg-volcano-02")] // the lava throws the player up to the lookout
    [InlineData("Volcano", 13f, 1f, "R*20,U*120,UL*30,L*30,R*40", "egg-volcano-02")] // or the updraft lifts it there
    [InlineData("Well", 1f, -8f, "U*40,UL*20,L*20,*10,U*30,UR*30,R*10,*10,U*30,UL*30,L*10,*10,U*30,UL*120", "egg-well-02")] // climbing out with water jumps
    public void An_egg_behind_a_feature_can_be_reached(string scene, float x, float y, string phases, string egg)
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.gamemode = "Egg";
        game.Boot(scene);
        game.Object("man").Transform.Position = new Vector3(x, y, 0);
        foreach (var phase in phases.Split(','))
        {
            var (keys, frames) = (phase.Split('*')[0], int.Parse(phase.Split('*')[1]));
            foreach (var (letter, key) in new[] { ('R', Key.Right), ('L', Key.Left), ('U', Key.Up) })
                if (keys.Contains(letter)) game.Hold(key); else game.Release(key);
            game.Step(frames);
        }
        Assert.Equal("true", IConstants.getGlobalVar(egg));
        Assert.Empty(game.HostLines);
    }
}
