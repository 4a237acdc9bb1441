using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Travel;

public class OldWorldDoorTests
{
    [Fact]
    public void Walking_east_through_the_old_world_leads_home_to_the_hub_by_its_signpost()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Hold(Key.Right);
        game.Step(9);
        game.Hold(Key.Up); // over the friend
        game.Step(40);
        game.Release(Key.Up);
        for (int i = 0; i < 600 && game.Engine.Scenes.ActiveName == "Scene2"; i++) game.Step();
        game.Release(Key.Right);
        game.Step();
        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        Assert.Equal(-5f, game.Object("man").Transform.Position.X, 0.5f);
        Assert.Empty(game.HostLines);
    }
}
