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
}
