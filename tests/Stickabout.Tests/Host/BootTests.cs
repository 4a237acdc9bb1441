/*
 * Boots the shipped MainMenu scene, steps ten frames and expects the host to have logged no line.
 */
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class BootTests
{
    [Fact]
    public void The_shipped_title_scene_loads_and_runs()
    {
        using var game = GameHarness.WithBuildScenes().Boot("MainMenu");
        game.Step(10);
        Assert.Equal("MainMenu", game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }
}
