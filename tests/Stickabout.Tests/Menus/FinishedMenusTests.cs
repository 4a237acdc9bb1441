/*
 * Plays the shipped menus as a user would, with taps and the Escape key, and checks what is then
 * visible. Most tests go through Open, which prepares the game state, boots the title and taps one
 * button to bring up a page as a second scene on top. Small helpers then look objects up by name
 * to read their visibility, text or picture. Settings and progress live in static members of
 * IConstants, which the tests both write beforehand and read back.
 */
using Stickabout.Game.Menus;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

/// <summary>The shipped menus as a player expects them: the chosen card marked, Resume only where there is a game, opaque pages, the settings and the how-to-play pages.</summary>
public class FinishedMenusTests
{
    /// <summary>The title with one of its pages open; <paramref name="before"/> sets the state a run would have by then.</summary>
    private static GameHarness Open(string button, Action? before = null)
    {
        // The order matters: the state is set after the harness exists but before the boot, so the
        // menu scenes find it when they load. The caller owns the returned harness and must
        // dispose of it.
        var game = GameHarness.WithBuildScenes();
        before?.Invoke();
        game.Boot("MainMenu");
        game.Step();
        game.Tap(button);
        game.Step();
        return game;
    }

    /// <summary>
    /// An object under a hidden parent counts as hidden, even if it is active itself.
    /// </summary>
    private static bool Shown(GameHarness game, string name) => game.Object(name).ActiveInHierarchy;
    private static string? Text(GameHarness game, string name) => game.Object(name).GetComponent<UIText>()!.Text;
    private static string? Image(GameHarness game, string name) => game.Object(name).GetComponent<UIImage>()!.Sprite?.Name;

    /// <summary>
    /// Names of card objects, not of characters: the cases below pair "muzzy" with Image3 and "egg"
    /// with Image4. Each has a marker named after it, such as "neon-chosen".
    /// </summary>
    private static readonly string[] Cards = ["boomer", "lad", "Image3", "neon", "Image4"];

    [Theory]
    [InlineData("", "boomer")]
    [InlineData("boomer", "boomer")]
    [InlineData("lad", "lad")]
    [InlineData("muzzy", "Image3")]
    [InlineData("neon", "neon")]
    [InlineData("egg", "Image4")]
    public void The_chooser_marks_the_card_of_the_character_the_player_is(string character, string card)
    {
        using var game = Open("characters", () => IConstants.setGlobalVar("man", character));
        // Comparing the whole filtered list proves that one card is marked and also that the
        // others are not.
        Assert.Equal([card], Cards.Where(c => Shown(game, c + "-chosen")));
    }

    /// <summary>
    /// The two locks are independent: finding the dog clears only the Image3 hint, 50 eggs only the
    /// one on Image4, and the cheat clears both. The state text is a label matched in the body;
    /// "locked" matches nothing and so leaves the starting state.
    /// </summary>
    [Theory]
    [InlineData("locked", true, true)]
    [InlineData("dog found", false, true)]
    [InlineData("50 eggs", true, false)]
    [InlineData("cheat in the chooser", false, false)]
    public void A_card_asks_how_to_unlock_it_only_while_it_is_locked(string state, bool dogHint, bool eggHint)
    {
        using var game = Open("characters", () =>
        {
            if (state == "dog found") IConstants.setGlobalVar(StoreKeys.DogFound, "true");
            if (state == "50 eggs") IConstants.eggs = 50;
        });
        if (state == "cheat in the chooser")
        {
            // The cheat is tapped with the chooser already open, so the hints have to disappear
            // from a page that is on screen.
            game.Tap("cheat");
            game.Step(2);
        }
        game.Step();
        Assert.Equal((dogHint, eggHint), (Shown(game, "Image3-how"), Shown(game, "Image4-how")));
    }

    [Fact]
    public void A_pick_moves_the_mark_at_once()
    {
        using var game = Open("characters");
        game.Tap("neon");
        // The test calls no Step after the tap, so the mark must not wait for a later frame.
        Assert.Equal(["neon"], Cards.Where(c => Shown(game, c + "-chosen")));
    }

    [Theory]
    [InlineData("characters", false)]
    [InlineData("info", false)]
    [InlineData("modes", false)]
    [InlineData("settings", false)]
    [InlineData("characters", true)]
    [InlineData("settings", true)]
    public void Escape_closes_a_page_and_never_leaves_it_over_a_running_game(string button, bool overGame)
    {
        using var game = GameHarness.WithBuildScenes();
        if (overGame)
        {
            // Escape during play brings up the menu over Scene1, so the page opened next is the
            // third scene.
            game.Boot("Scene1").Step();
            game.Press(Key.Escape);
        }
        else game.Boot("MainMenu").Step();
        game.Tap(button);
        game.Step();
        // Over a game this is 3: the game, the menu and the page. From the title it is 3 - 1 = 2.
        Assert.Equal(3 - (overGame ? 0 : 1), game.Engine.Scenes.Loaded.Count);

        game.Press(Key.Escape);
        game.Step();
        // One press is enough in both cases: over a game it closes the page and the menu beneath
        // it, while on the title only the page goes.
        Assert.Equal(overGame ? ["Scene1"] : ["MainMenu"], game.Engine.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void Resume_is_dimmed_on_the_title_and_usable_over_a_paused_game()
    {
        using var title = GameHarness.WithBuildScenes().Boot("MainMenu");
        title.Step();
        Assert.False(title.Object("resume").GetComponent<UIButton>()!.Interactable);

        using var paused = GameHarness.WithBuildScenes().Boot("Scene2");
        paused.Step();
        paused.Press(Key.Escape);
        paused.Step();
        Assert.True(paused.Object("resume").GetComponent<UIButton>()!.Interactable);
        paused.Tap("resume");
        paused.Step();
        // With Scene2 alone in the list, the menu has been unloaded and not just hidden.
        Assert.Equal(["Scene2"], paused.Engine.Scenes.Loaded.Select(s => s.Name));
    }

    [Theory]
    [InlineData("info")]
    [InlineData("modes")]
    [InlineData("settings")]
    public void The_pages_over_the_menu_are_opaque(string button)
    {
        using var game = Open(button);
        // Index 0 is the title and 1 the page on top. Searching that scene alone keeps an object
        // of the same name elsewhere from answering.
        var veil = game.Engine.Scenes.Loaded[1].Objects.First(o => o.Name == "veil");
        Assert.True(veil.ActiveInHierarchy);
        Assert.Equal(255, veil.GetComponent<UIImage>()!.Color.A);
        // Nothing of the menu beneath takes a tap through it.
        game.Tap("play");
        // Still the title and the page: a tap that reached "play" would have changed what is
        // loaded.
        Assert.Equal(2, game.Engine.Scenes.Loaded.Count);
    }

    /// <summary>
    /// The last column lists the button's sprite names at the start, after one tap and after two: N
    /// while the setting is off, Y while it is on.
    /// </summary>
    public static TheoryData<string, string, string[]> Switches => new()
    {
        { "fullscreen", "Fullscreen", ["N", "Y", "N"] },
        { "mute", "Mute", ["N", "Y", "N"] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void An_on_off_switch_flips_its_setting_and_shows_it(string button, string key, string[] looks)
    {
        using var game = Open("settings");
        // The first picture is taken before any tap, so the test also fixes that the setting
        // starts off.
        var seen = new List<string?> { Image(game, button) };
        game.Tap(button);
        Assert.True(IConstants.getMap(key));
        seen.Add(Image(game, button));
        game.Tap(button);
        Assert.False(IConstants.getMap(key));
        seen.Add(Image(game, button));
        Assert.Equal(looks, seen);
    }

    /// <summary>
    /// The figures fit steps of one from a start of 8 for music and 10 for sound: three taps down
    /// give 8 - 3 = 5, while three up would reach 11 and stop at 10. Twelve down stop at 0.
    /// </summary>
    [Theory]
    [InlineData("music-up", 3, "MusicVolume", 10, "10 / 10")]
    [InlineData("music-down", 3, "MusicVolume", 5, "5 / 10")]
    [InlineData("music-down", 12, "MusicVolume", 0, "0 / 10")]
    [InlineData("sound-down", 2, "SoundVolume", 8, "8 / 10")]
    [InlineData("sound-up", 1, "SoundVolume", 10, "10 / 10")]
    public void The_volume_buttons_step_the_volume_within_its_range_and_show_it(string button, int taps, string key, int level, string readout)
    {
        using var game = Open("settings");
        for (int i = 0; i < taps; i++) game.Tap(button);
        // The stored value comes back as an object, so it must be a boxed int; a float of the same
        // size would not be equal.
        Assert.Equal(level, IConstants.getGlobalObj(key));
        // The part before the dash names the readout, so "music-up" leads to "music-level".
        Assert.Equal(readout, Text(game, button.Split('-')[0] + "-level"));
    }

    /// <summary>
    /// Shared stems for the object names: "egg" gives "page-egg", "tab-egg" and "tab-egg-picked".
    /// </summary>
    private static readonly string[] Pages = ["controls", "explore", "old", "egg", "hide", "tac", "ball"];

    private static string[] ShownPages(GameHarness game) => [.. Pages.Where(p => Shown(game, "page-" + p))];

    /// <summary>
    /// With no mode chosen the controls page opens, and Hide and Seek share one page.
    /// </summary>
    [Theory]
    [InlineData(null, "controls")]
    [InlineData("Explore", "explore")]
    [InlineData("Egg", "egg")]
    [InlineData("Hide", "hide")]
    [InlineData("Seek", "hide")]
    [InlineData("Tac", "tac")]
    [InlineData("Ball", "ball")]
    public void How_to_play_opens_on_the_page_of_the_chosen_mode(string? mode, string page)
    {
        using var game = Open("info", () => IConstants.gamemode = mode);
        Assert.Equal([page], ShownPages(game));
        Assert.True(Shown(game, $"tab-{page}-picked"));
    }

    [Fact]
    public void A_tab_shows_its_page_alone()
    {
        using var game = Open("info");
        // Going backwards puts "controls" last, so its tap has to replace another page and cannot
        // pass by finding itself already open.
        foreach (var page in Pages.Reverse())
        {
            game.Tap("tab-" + page);
            Assert.Equal([page], ShownPages(game));
            Assert.Equal([page], Pages.Where(p => Shown(game, $"tab-{p}-picked")));
        }
    }

    [Theory]
    [InlineData("hide", "hides", "seek")]
    [InlineData("ball", "score", "sand")]
    [InlineData("tac", "computer", "three")]
    [InlineData("egg", "50", "counter")]
    public void Each_mode_page_says_what_to_do(string page, string word, string other)
    {
        using var game = Open("info");
        game.Tap("tab-" + page);
        // Only visible direct children of the page are joined, and those without text add an empty
        // string. The result is lower-cased, so the expected words must be given in lower case.
        string all = string.Join(" ", game.Engine.Scenes.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Transform.Parent?.GameObject.Name == "page-" + page)
            .Select(o => o.GetComponent<UIText>()?.Text ?? "")).ToLowerInvariant();
        Assert.Contains(word, all, StringComparison.Ordinal);
        Assert.Contains(other, all, StringComparison.Ordinal);
    }
}
