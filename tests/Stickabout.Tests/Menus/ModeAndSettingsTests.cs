/*
 * Drives the mode buttons, the barrier switch and the ways out of a menu in small scenes written
 * as JSON, and checks the statics, the store and the time scale afterwards. Game supplies scene
 * "A" with the controls, plus bare MainMenu and Scene1 scenes for the exits to land in. For the
 * exits, DirtyEverything first moves the state away from its defaults, so that what was cleared
 * and what was kept can be told apart. The state is static, so tests change it only once their
 * harness exists.
 */
using System.Numerics;
using Stickabout.Game.Menus;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

public class ModeAndSettingsTests
{
    /// <summary>
    /// Puts the class before the flags, the other way round from the helper it calls. The flags are
    /// a raw piece of JSON that brings its own leading comma, since it is added after the class.
    /// </summary>
    private static string Button(string name, float x, string cls, string flags = "") => MainMenuTests.Button(name, x, flags, cls);

    /// <summary>
    /// Each control has its own horizontal anchor, from 0.1 to 0.6, so a tap lands on one of them
    /// only. "not-a-switch" has the same class as the switch but no flag, and serves as its
    /// counterpart.
    /// </summary>
    private static readonly string Menu = SceneText.With(
        Button("egg-and-tac", 0.1f, "Gamemode", """, "isEgg": true, "isTac": true"""),
        Button("old", 0.2f, "Gamemode", """, "isOld": true"""),
        """{ "name": "barriers", "ui": { "anchor": [0.3, 0.5], "size": [60, 60], "image": {}, "button": {} }, "behaviours": [{ "class": "Settings", "isBarrier": true }] }""",
        """{ "name": "not-a-switch", "ui": { "anchor": [0.4, 0.5], "size": [60, 60], "image": {}, "button": {} }, "behaviours": [{ "class": "Settings" }] }""",
        Button("reset", 0.5f, "ClickEvent"),
        Button("return", 0.6f, "Return"));

    private static GameHarness Game() => GameHarness.WithScenes(
        ("A", Menu), ("MainMenu", SceneText.With()), ("Scene1", SceneText.With()));

    /// <summary>
    /// Gives null while the image has no sprite, which is how the scene text leaves it.
    /// </summary>
    private static string? Switch(GameHarness game, string name = "barriers") => game.Object(name).GetComponent<UIImage>()!.Sprite?.Name;

    [Fact]
    public void A_mode_button_with_two_flags_keeps_the_last_and_logs_each_without_loading_anything()
    {
        using var game = Game().Boot("A");
        game.Step();
        game.Tap("egg-and-tac");
        Assert.Equal("Tac", IConstants.gamemode);
        // Both flags are handled in turn, Egg and then Tac, and each writes the mode. The later
        // one therefore wins, though both are logged.
        Assert.Equal(["Egg", "Tac"], game.GameLines);
        game.Tap("old");
        Assert.Equal("Old", IConstants.gamemode);
        Assert.Equal(["load A"], game.SceneHistory);
    }

    /// <summary>
    /// Only "true" counts as on. "maybe" shows N like "false" does, and the click turns it into
    /// "true"; the log holds the value from before the click.
    /// </summary>
    [Theory]
    [InlineData(null, "N", "", "true", "Y")]
    [InlineData("true", "Y", "true", "false", "N")]
    [InlineData("false", "N", "false", "true", "Y")]
    [InlineData("maybe", "N", "maybe", "true", "Y")]
    public void The_barrier_switch_shows_the_setting_and_a_click_flips_it_to_the_other_value(
        string? before, string shownAtStart, string logged, string after, string shownAfter)
    {
        using var game = Game();
        // Stored before the boot, because the switch has to find the setting when it first picks
        // its sprite. The null row leaves the key out of the store altogether.
        if (before is not null) IConstants.setGlobalVar("Barriers", before);
        game.Boot("A").Step();
        Assert.Equal(shownAtStart, Switch(game));
        game.Tap("barriers");
        Assert.Equal([logged], game.GameLines);
        Assert.Equal(after, IConstants.getGlobalVar("Barriers"));
        Assert.Equal(shownAfter, Switch(game));
    }

    [Fact]
    public void Settings_without_the_barrier_flag_do_nothing()
    {
        using var game = Game().Boot("A");
        game.Step();
        game.Tap("not-a-switch");
        Assert.Null(Switch(game, "not-a-switch"));
        // The key must be missing, not just off: a settings object without the flag may not even
        // create it.
        Assert.False(IConstants.hashtable.ContainsKey("Barriers"));
        Assert.Empty(game.GameLines);
    }

    /// <summary>
    /// Gives each value something other than what the reset tests expect afterwards. The four store
    /// calls use four different keys, and the stopped time scale stands for a paused game.
    /// </summary>
    private static void DirtyEverything(GameHarness game)
    {
        IConstants.gamemode = "Hide";
        IConstants.eggs = 12;
        IConstants.Charcheat = true;
        IConstants.rotation = 250;
        IConstants.inWater = true;
        IConstants.menuVisible = true;
        CharacterMovement.horizSpeed = 10f;
        CharacterMovement.jumpHeight = 12f;
        CharacterMovement.duckSize = 5f;
        IConstants.setGlobalVar("man", "egg");
        IConstants.setGlobalVar("Barriers", "true");
        IConstants.setMap("igloo", true);
        IConstants.setGlobalObj("HidePosition", new Vector3(1, 2, 3));
        game.Engine.Time.TimeScale = 0f;
    }

    [Fact]
    public void The_reset_empties_the_store_and_the_tuning_keeps_mode_eggs_cheat_and_roll_and_shows_the_title()
    {
        using var game = Game().Boot("A");
        game.Step();
        DirtyEverything(game);
        game.Tap("reset");

        Assert.Equal("MainMenu", game.Engine.Scenes.ActiveName);
        Assert.Equal(0, IConstants.hashtable.Count);
        Assert.Equal("", IConstants.getGlobalVar("man"));
        // These four are plain statics outside the store and survive the reset with the values
        // they were given. The water and menu flags below are statics as well, yet they are
        // cleared.
        Assert.Equal(("Hide", 12, true, 250), (IConstants.gamemode, IConstants.eggs, IConstants.Charcheat, IConstants.rotation));
        Assert.False(IConstants.inWater);
        Assert.False(IConstants.menuVisible);
        // The tuning goes back to 4, 6 and 60 from the 10, 12 and 5 set before.
        Assert.Equal((4f, 6f, 60f), (CharacterMovement.horizSpeed, CharacterMovement.jumpHeight, CharacterMovement.duckSize));
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void After_the_reset_the_barrier_switch_shows_off_again()
    {
        // MainMenu gets the same controls here, because the reset lands there and a switch must
        // exist in that scene to be read.
        using var game = GameHarness.WithScenes(("A", Menu), ("MainMenu", Menu), ("Scene1", SceneText.With())).Boot("A");
        game.Step();
        game.Tap("barriers");
        Assert.Equal("Y", Switch(game));
        game.Tap("reset");
        game.Step();
        Assert.Equal("N", Switch(game));
    }

    [Fact]
    public void Start_game_resets_the_same_way_and_goes_to_the_hub()
    {
        using var game = Game().Boot("A");
        game.Step();
        DirtyEverything(game);
        // Called directly, not through a tap, so the step after it supplies the frame in which the
        // scene changes.
        game.Behaviour<ClickEvent>("reset").StartGame();
        game.Step();
        Assert.Equal("Scene1", game.Engine.Scenes.ActiveName);
        Assert.Equal(0, IConstants.hashtable.Count);
        Assert.Equal("Hide", IConstants.gamemode);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Return_goes_to_the_title_and_changes_nothing_else()
    {
        using var game = Game().Boot("A");
        game.Step();
        DirtyEverything(game);
        game.Tap("return");
        Assert.Equal("MainMenu", game.Engine.Scenes.ActiveName);
        // The four entries are man, Barriers, igloo and HidePosition, all still in place; time
        // stays stopped too, unlike after a reset.
        Assert.Equal(4, IConstants.hashtable.Count);
        Assert.Equal("Hide", IConstants.gamemode);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.Equal(10f, CharacterMovement.horizSpeed);
    }
}
