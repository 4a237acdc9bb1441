/*
 * Opens the closing scene of hide and seek, checks its title and the picture of the hider, and
 * follows the home button to the main menu.
 */
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Minigames;

public class FoundSceneTests
{
    [Fact]
    public void The_end_of_hide_and_seek_shows_the_find_and_leads_back_to_the_title()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene14");
        // The picture's name is built from this value: "lad" must give "lad2".
        IConstants.setGlobalVar("man", "lad");
        game.Step(2);
        Assert.Equal("found!", game.Object("found-title").GetComponent<Stickabout.Host.UI.UIText>()!.Text);
        Assert.Equal("lad2", game.Object("man").GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!.Sprite!.Name);
        game.Tap("home");
        game.Step();
        Assert.Equal("MainMenu", game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }
}
