using Stickabout.Desktop.Window.Controls;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>The keyboard and pad focus over a menu's buttons: where each move takes it, what a press taps, where it stays away.</summary>
public sealed class MenuFocusTests
{
    // A wide button on top, two rows of two under it, a hidden one and a plain picture that are no stops.
    private const string Menu = """
        { "objects": [
          { "name": "top", "ui": { "anchor": [0.5, 0.8], "size": [400, 100], "image": {}, "button": {} } },
          { "name": "a", "ui": { "anchor": [0.3, 0.5], "size": [200, 80], "image": {}, "button": {} } },
          { "name": "b", "ui": { "anchor": [0.7, 0.5], "size": [200, 80], "image": {}, "button": {} } },
          { "name": "hidden", "active": false, "ui": { "anchor": [0.5, 0.35], "size": [200, 80], "image": {}, "button": {} } },
          { "name": "picture", "ui": { "anchor": [0.5, 0.35], "size": [200, 80], "image": {} } },
          { "name": "c", "ui": { "anchor": [0.3, 0.2], "size": [200, 80], "image": {}, "button": {} } },
          { "name": "d", "ui": { "anchor": [0.7, 0.2], "size": [200, 80], "button": { "interactable": false } } }
        ] }
        """;

    private static readonly MenuKeys Next = new(true, false, false, false, false, false, false);
    private static readonly MenuKeys Previous = new(false, true, false, false, false, false, false);
    private static readonly MenuKeys Up = new(false, false, true, false, false, false, false);
    private static readonly MenuKeys Down = new(false, false, false, true, false, false, false);
    private static readonly MenuKeys Left = new(false, false, false, false, true, false, false);
    private static readonly MenuKeys Right = new(false, false, false, false, false, true, false);
    private static readonly MenuKeys Press = new(false, false, false, false, false, false, true);

    private static MenuKeys Of(char move) => move switch
    {
        'n' => Next, 'p' => Previous, 'u' => Up, 'd' => Down, 'l' => Left, 'r' => Right, _ => default,
    };

    [Theory]
    [InlineData("", "top")]             // the first button in the file
    [InlineData("n", "a")]
    [InlineData("nnnn", "top")]         // round past the end; dimmed and hidden buttons and plain pictures are no stops
    [InlineData("p", "c")]
    [InlineData("d", "a")]              // down from the wide top: the nearer of two equals, the earlier
    [InlineData("dr", "b")]
    [InlineData("drd", "c")]            // the dimmed one right below is no stop
    [InlineData("drdr", "b")]           // the one straight right is dimmed: the nearest usable that way
    [InlineData("dd", "c")]
    [InlineData("ddu", "a")]
    [InlineData("du", "top")]
    [InlineData("u", "top")]            // nothing above: it stays
    [InlineData("dl", "a")]
    public void Each_move_takes_the_focus_to_the_expected_button(string moves, string focused)
    {
        using var game = GameHarness.WithScenes(("Menu", Menu)).Boot("Menu");
        var focus = new MenuFocus();
        focus.Step(game.Engine, default, 1280, 720);
        foreach (char move in moves) focus.Step(game.Engine, Of(move), 1280, 720);
        Assert.Equal(focused, focus.Focused?.Name);
    }

    [Fact]
    public void A_press_taps_the_centre_of_the_focused_button_and_shows_the_focus()
    {
        using var game = GameHarness.WithScenes(("Menu", Menu)).Boot("Menu");
        var focus = new MenuFocus();
        Assert.Null(focus.Step(game.Engine, default, 1280, 720));
        Assert.False(focus.Shown);
        focus.Step(game.Engine, Next, 1280, 720);
        var tap = focus.Step(game.Engine, Press, 1280, 720);
        Assert.Equal(new System.Numerics.Vector2(384, 360), tap);
        Assert.True(focus.Shown);
    }

    public static TheoryData<string, string, string?> Guarded => new()
    {
        // A scene with the on-screen stick is being played: no focus, and a press taps nothing.
        { """{ "objects": [ { "name": "b", "ui": { "size": [100, 100], "button": {} } }, { "name": "Joystick", "ui": { "size": [100, 100], "joystick": {} } } ] }""", "n", null },
        // A figure that walks on the arrows keeps them; Tab still moves.
        { """{ "objects": [ { "name": "b1", "ui": { "anchor": [0.5, 0.8], "size": [100, 100], "button": {} } }, { "name": "b2", "ui": { "anchor": [0.5, 0.2], "size": [100, 100], "button": {} } }, { "name": "walker", "behaviours": [ { "class": "MenuMove" } ] } ] }""", "d", "b1" },
        { """{ "objects": [ { "name": "b1", "ui": { "anchor": [0.5, 0.8], "size": [100, 100], "button": {} } }, { "name": "b2", "ui": { "anchor": [0.5, 0.2], "size": [100, 100], "button": {} } }, { "name": "walker", "behaviours": [ { "class": "MenuMove" } ] } ] }""", "n", "b2" },
        // No buttons: nothing to focus.
        { """{ "objects": [ { "name": "label", "ui": { "size": [100, 100], "text": { "text": "hi" } } } ] }""", "n", null },
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void The_focus_keeps_away_from_games_and_from_keys_a_figure_walks_on(string scene, string moves, string? focused)
    {
        using var game = GameHarness.WithScenes(("S", scene)).Boot("S");
        var focus = new MenuFocus();
        foreach (char move in moves) focus.Step(game.Engine, Of(move), 1280, 720);
        Assert.Equal(focused, focus.Focused?.Name);
        if (focused is null) Assert.Null(focus.Step(game.Engine, Press, 1280, 720));
    }

    /// <summary>The shipped title worked by keys alone: the focus starts on Play, Tab walks on to the pages.</summary>
    [Theory]
    [InlineData("", "load Scene1")]
    [InlineData("n", "add NCharacter")]     // past the dimmed Resume of a fresh game
    [InlineData("nnn", "add NSettings")]
    public void Keys_alone_start_a_game_or_open_a_page_from_the_title(string moves, string change)
    {
        using var game = GameHarness.WithBuildScenes().Boot("MainMenu");
        game.Step(2);
        var focus = new MenuFocus();
        int w = game.Engine.Screen.Width, h = game.Engine.Screen.Height;
        foreach (char move in moves) focus.Step(game.Engine, Of(move), w, h);
        var tap = focus.Step(game.Engine, Press, w, h);
        Assert.NotNull(tap);
        game.Tap(tap.Value);
        game.Step(5);
        Assert.Contains(change, game.SceneHistory);
    }
}
