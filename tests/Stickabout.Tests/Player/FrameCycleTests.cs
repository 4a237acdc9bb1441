/*
 * Checks when the menu scene is laid over a running game and when time stops, both for the Escape
 * key and for a player below the fall line. The "currScene" flag in the store is the state the two
 * share: it is true while the menu is meant to be open, and the fall check reads it to avoid
 * asking again. SceneHistory records the loads and unloads in order, so the tests can tell one
 * request from several. The players have no body, so they stay at the height they are given unless
 * the controller moves them.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Player;

/// <summary>The pause overlay's Escape toggle and the fall check, with a stand-in title scene.</summary>
public class FrameCycleTests
{
    private static readonly string Menu = SceneText.With();

    /// <summary>
    /// Counts requests over the whole run, not scenes now open, so a menu loaded twice on top of
    /// itself counts as two.
    /// </summary>
    private static int MenuLoads(GameHarness game) => game.SceneHistory.Count(h => h == "add MainMenu");

    [Fact]
    public void Escape_twice_opens_the_overlay_and_closes_it_again()
    {
        using var game = GameHarness.WithScenes(("A", Plain()), ("MainMenu", Menu)).Boot("A");
        game.Step();
        game.Press(Key.Escape);
        Assert.True(IConstants.getMap("currScene"));
        Assert.True(game.Engine.Scenes.IsLoaded("MainMenu"));
        game.Press(Key.Escape);
        Assert.False(IConstants.getMap("currScene"));
        Assert.False(game.Engine.Scenes.IsLoaded("MainMenu"));
        // The exact list also proves that scene A was neither unloaded nor loaded again.
        Assert.Equal(["load A", "add MainMenu", "unload MainMenu"], game.SceneHistory);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_escape_load_waits_for_the_end_of_the_frame_while_the_flag_changes_at_once()
    {
        using var game = GameHarness.WithScenes(("A", Plain()), ("MainMenu", Menu)).Boot("A");
        game.Step();
        game.Hold(Key.Escape);
        game.Step();
        // One frame: the request and the flag; the scene is there by the time the next frame begins.
        Assert.True(IConstants.getMap("currScene"));
        // The last entry is enough here: a load put off until a later frame would leave "load A"
        // at the end.
        Assert.Equal("add MainMenu", game.SceneHistory[^1]);
    }

    [Fact]
    public void A_fall_pauses_under_the_menu_once_and_again_whenever_the_menu_flag_is_cleared()
    {
        // At -10.5 the player is already below the line, so the first frame triggers the fall.
        using var game = GameHarness.WithScenes(("A", With(Man(y: -10.5f))), ("MainMenu", Menu)).Boot("A");
        game.Step();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.True(IConstants.getMap("currScene"));
        // Five more frames with the player still down there add no load, because the flag is now
        // true.
        game.Step(5);
        Assert.Equal(1, MenuLoads(game));

        // Something clears the flag while the player is still down there: the menu comes again, and again.
        IConstants.setMap("currScene", false);
        // The check still runs with the time scale at 0, and it looks at the flag and not at
        // whether the menu is loaded, so a second copy is added.
        game.Step();
        Assert.Equal(2, MenuLoads(game));
        IConstants.setMap("currScene", false);
        // Three frames bring only one more load: the first sets the flag again and the other two
        // find it set.
        game.Step(3);
        Assert.Equal(3, MenuLoads(game));
    }

    [Theory]
    [InlineData(-10f, false)]
    [InlineData(-10.01f, true)]
    public void The_fall_line_is_strictly_below_minus_ten(float y, bool falls)
    {
        using var game = GameHarness.WithScenes(("A", With(Man(y: y))), ("MainMenu", Menu)).Boot("A");
        game.Step();
        Assert.Equal(falls, IConstants.getMap("currScene"));
        Assert.Equal(falls ? 0f : 1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Without_a_duck_button_the_player_stands_still_and_only_escape_works()
    {
        // The scene is put together by hand because With would add the duck button. At -11 a
        // working controller would see a fall.
        string scene = SceneText.With(Joystick, JumpButton, ScoreText, Man(y: -11));
        using var game = GameHarness.WithScenes(("A", scene), ("MainMenu", Menu)).Boot("A");
        // A working frame would replace -3 with -10 in this scene, so finding -3 afterwards shows
        // that the gravity step was not reached.
        game.Engine.Physics.Gravity = new Vector2(0, -3);
        game.Hold(Key.Right);
        game.Step(3);
        // No walk, no fall check, no gravity; the start hook already stopped at the missing button.
        Assert.Equal(Vector3.Zero with { Y = -11 }, game.Position());
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal(new Vector2(0, -3), game.Engine.Physics.Gravity);
        Assert.Contains(game.HostLines, l => l.Contains("CharacterMovement") && l.Contains("Frame"));

        game.Press(Key.Escape);
        Assert.True(game.Engine.Scenes.IsLoaded("MainMenu"));
    }
}
