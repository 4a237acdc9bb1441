using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>Every scene of the build, as it ships: a new scene is covered here without a new test.</summary>
public class BuildScenesTests
{
    public static TheoryData<string> Scenes()
    {
        using var game = GameHarness.WithBuildScenes();
        return new(game.Engine.Scenes.Library.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_starts_and_runs_a_second_without_a_failure(string scene)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(60);
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }
}
