/*
 * Plays the closing scene of hide and seek, "Scene14", from the shipped scenes, setting the store
 * after the boot and before the first step, then follows its two buttons out to the title and to a
 * new round.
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
        IConstants.setGlobalVar("man", "lad");
        game.Step(2);
        Assert.Equal("found!", game.Object("found-title").GetComponent<Stickabout.Host.UI.UIText>()!.Text);
        // The stored character "lad" chooses the picture, whose name here carries a 2 at its end.
        Assert.Equal("lad2", game.Object("man").GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!.Sprite!.Name);
        game.Tap("home");
        game.Step();
        Assert.Equal("MainMenu", game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void Hide_again_starts_a_new_hiding_turn_in_the_hub_without_the_old_star()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene14");
        IConstants.gamemode = "Seek";
        IConstants.setGlobalVar("HideScene", "Scene1");
        IConstants.hashtable["HidePosition"] = new System.Numerics.Vector3(-3, 1, 0);
        game.Step(2);
        game.Tap("new-round");
        game.Step(2);
        Assert.Equal("Hide", IConstants.gamemode);
        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        // The stored scene and spot belong to this very hub, so a marker would stand here if the
        // mode were still "Seek".
        Assert.False(game.Exists("seek-marker"));
        Assert.True(game.Exists("HideButton"));
        Assert.Empty(game.HostLines);
    }
}
