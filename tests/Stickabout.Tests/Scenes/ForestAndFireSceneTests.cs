using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The forest, its path back, the haunted house, the volcano and the well, as they ship.</summary>
public class ForestAndFireSceneTests
{
    [Theory]
    [InlineData("Forest")]
    [InlineData("Scene7")]
    [InlineData("HauntedHouse")]
    [InlineData("Volcano")]
    [InlineData("Well")]
    public void The_scene_runs_without_a_failure(string scene)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(60);
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }

    [Theory]
    [InlineData("Forest", Key.Right, true, "Scene7", "forest", -5f, 1f)]
    [InlineData("Scene7", Key.Right, true, "Scene1", "OLD", -5f, 1f)]
    [InlineData("HauntedHouse", Key.Left, false, "Scene1", "exithouse", -64f, 0f)]
    [InlineData("Volcano", Key.Left, false, "Scene1", "Volcano", 144f, 1f)]
    [InlineData("Well", Key.Left, false, "Scene1", "Well", 32f, 1f)]
    public void Walking_to_the_door_home_arrives_at_its_door(string scene, Key way, bool hopping, string arrival, string flag, float x, float y)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Hold(way);
        if (hopping) game.Hold(Key.Up);
        for (int i = 0; i < 1500 && game.Engine.Scenes.ActiveName == scene; i++) game.Step();
        game.Release(way);
        game.Release(Key.Up);
        game.Step();

        Assert.Equal(arrival, game.Engine.Scenes.ActiveName);
        Assert.False(IConstants.getMap(flag));
        var at = game.Object("man").Transform.Position;
        Assert.Equal(x, at.X, 0.5f);
        Assert.Equal(y, at.Y, 0.5f);
        Assert.Empty(game.HostLines);
    }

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
