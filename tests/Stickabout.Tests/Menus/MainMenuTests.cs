/*
 * Tests the title menu, its overlays and the pause menu by tapping buttons in small stand-alone
 * scenes. Title holds one button per role and Overlay a single back button, while the game scenes
 * hold just a KeyEcho that logs stored keys as it starts. The mode, the stored keys and the
 * movement values are static members of IConstants and CharacterMovement, not part of a scene, so
 * tests set them after booting and before tapping. Scene changes are read from the list of loaded
 * scenes and from SceneHistory.
 */
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

public class MainMenuTests
{
    /// <summary>A title button with the given role flags; buttons sit in a row along the middle.</summary>
    internal static string Button(string name, float x, string flags, string cls = "MainMenu") =>
        $$"""{ "name": "{{name}}", "ui": { "anchor": [{{x}}, 0.5], "size": [60, 60], "button": {} }, "behaviours": [{ "class": "{{cls}}"{{flags}} }] }""";

    /// <summary>
    /// All these buttons run the same MainMenu behaviour and differ only in the flag that gives
    /// them their role. The last one is a back button on the title itself, for the case where there
    /// is no overlay to close.
    /// </summary>
    private static readonly string Title = SceneText.With(
        Button("play", 0.05f, """, "isStart": true"""),
        Button("resume", 0.12f, """, "isResume": true"""),
        Button("quit", 0.19f, """, "isQuit": true"""),
        Button("chars", 0.26f, """, "isChar": true"""),
        Button("info", 0.33f, """, "isInfo": true"""),
        Button("modes", 0.40f, """, "isGamemodes": true"""),
        Button("settings", 0.47f, """, "isSettings": true"""),
        Button("stray-back", 0.54f, """, "isMenu": true"""));

    // An overlay's back button sits in a corner where the title has no button.
    private static string Overlay() => SceneText.With(
        """{ "name": "back", "ui": { "anchor": [0.9, 0.9], "size": [60, 60], "button": {} }, "behaviours": [{ "class": "MainMenu", "isMenu": true }] }""");

    /// <summary>
    /// KeyEcho logs in its start hook, so its lines show what the store held at the moment the
    /// scene began.
    /// </summary>
    private static string Game(string keys) => SceneText.With($$"""{ "name": "echo", "behaviours": [{ "class": "KeyEcho", "keys": "{{keys}}" }] }""");

    private static GameHarness Menus() => GameHarness.WithScenes(
        ("MainMenu", Title),
        ("NCharacter", Overlay()), ("Info", Overlay()), ("NGamemodes", Overlay()), ("NSettings", Overlay()),
        ("Scene1", Game("jetpack")), ("Scene2", Game("jetpack")),
        ("Scene15", Game("jetpack,WinnerTacToe")), ("Scene16", Game("jetpack,ScoreKU")));

    /// <summary>
    /// Old, Tac and Ball lead to scenes of their own; the other values, including null and the
    /// lower-case "egg", lead to Scene1. The flag tells whether the movement values and time are
    /// put back, which Tac and Ball do not do.
    /// </summary>
    [Theory]
    [InlineData(null, "Scene1", true)]
    [InlineData("Explore", "Scene1", true)]
    [InlineData("Hide", "Scene1", true)]
    [InlineData("Seek", "Scene1", true)]
    [InlineData("Egg", "Scene1", true)]
    [InlineData("egg", "Scene1", true)]
    [InlineData("Old", "Scene2", true)]
    [InlineData("Tac", "Scene15", false)]
    [InlineData("Ball", "Scene16", false)]
    public void Play_starts_the_chosen_mode_in_its_scene_and_resets_only_the_platform_modes(string? mode, string scene, bool reset)
    {
        using var game = Menus().Boot("MainMenu");
        IConstants.gamemode = mode;
        // What a tennis game and a fall leave behind.
        CharacterMovement.horizSpeed = 10f;
        CharacterMovement.jumpHeight = 0f;
        CharacterMovement.duckSize = 30f;
        IConstants.inWater = true;
        IConstants.menuVisible = true;
        // The key is stored as true, so the False logged later can only come from the play button.
        IConstants.setMap("jetpack", true);
        game.Engine.Time.TimeScale = 0f;

        game.Tap("play");
        // The tap requests the load; this further step gives the new scene its start, without
        // which KeyEcho would have logged nothing.
        game.Step();

        Assert.Equal([scene], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // Without a reset the values set above must survive untouched, so the second tuple repeats
        // them.
        Assert.Equal(reset ? (4f, 6f, 60f) : (10f, 0f, 30f), (CharacterMovement.horizSpeed, CharacterMovement.jumpHeight, CharacterMovement.duckSize));
        Assert.Equal(!reset, IConstants.inWater);
        Assert.Equal(!reset, IConstants.menuVisible);
        Assert.Equal(reset ? 1f : 0f, game.Engine.Time.TimeScale);
        // This holds for every row: the jetpack is taken away even in the modes that reset nothing
        // else.
        Assert.Contains("jetpack bool False", game.GameLines);
    }

    [Theory]
    [InlineData("Tac", "WinnerTacToe string 0")]
    [InlineData("Ball", "ScoreKU int 0")]
    public void The_two_player_modes_seed_their_key_before_their_scene_starts(string mode, string seen)
    {
        using var game = Menus().Boot("MainMenu");
        IConstants.gamemode = mode;
        // Left-over values from an earlier match make sure the keys are overwritten and not just
        // added when absent. The two keys also differ in kind: one becomes the string "0", the
        // other the int 0.
        IConstants.setGlobalVar("WinnerTacToe", "Rex");
        IConstants.setGlobalObj("ScoreKU", 7);
        game.Tap("play");
        game.Step();
        Assert.Contains(seen, game.GameLines);
    }

    [Fact]
    public void Play_adds_the_jetpack_key_when_it_was_never_stored()
    {
        using var game = Menus().Boot("MainMenu");
        game.Tap("play");
        Assert.False(IConstants.getMap("jetpack"));
        // A false value alone would not show that the key was stored, so its presence is checked
        // as well.
        Assert.True(IConstants.hashtable.ContainsKey("jetpack"));
    }

    [Theory]
    [InlineData("chars", "NCharacter")]
    [InlineData("info", "Info")]
    [InlineData("modes", "NGamemodes")]
    [InlineData("settings", "NSettings")]
    public void An_overlay_opens_on_top_at_once_and_its_back_button_closes_it(string button, string overlay)
    {
        using var game = Menus().Boot("MainMenu");
        game.Step();
        game.Tap(button);
        // No extra step follows the tap, so the overlay has to be loaded by the time the tap is
        // over.
        Assert.Equal(["MainMenu", overlay], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // The opened overlay's name is kept under "currscene", in lower case; the resume test uses
        // a different key, "currScene".
        Assert.Equal(overlay, IConstants.getGlobalVar("currscene"));

        game.Tap("back");
        Assert.Equal(["MainMenu"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // The key stays: the overlay opened last is still named.
        Assert.Equal(overlay, IConstants.getGlobalVar("currscene"));
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_back_button_with_no_overlay_open_changes_nothing()
    {
        using var game = Menus().Boot("MainMenu");
        game.Step();
        // Pressed before an overlay has ever been opened, so no name has been stored by this game
        // yet.
        game.Tap("stray-back");
        game.Tap("info");
        game.Tap("back");
        // By now the store still names Info although it has been closed, so this press asks for a
        // scene that is no longer loaded.
        game.Tap("stray-back");
        Assert.Equal(["MainMenu"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // One add and one unload prove that neither stray press changed the scenes.
        Assert.Equal(["load MainMenu", "add Info", "unload Info"], game.SceneHistory);
    }

    [Fact]
    public void Resume_closes_the_pause_overlay_over_a_game_and_leaves_the_title_alone()
    {
        using var game = Menus().Boot("MainMenu");
        game.Step();
        IConstants.setMap("currScene", true);
        game.Tap("resume");
        // The title is the only scene here, so resume must not unload it, but it still clears the
        // "currScene" flag.
        Assert.Equal(["MainMenu"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.False(IConstants.getMap("currScene"));
        Assert.True(IConstants.hashtable.ContainsKey("currScene"));

        // Paused in a game: the overlay goes, the time scale stays as it was.
        game.Tap("play");
        // Scene1 has replaced the title by now, so MainMenu comes back as an overlay on top of a
        // running game.
        game.Engine.Scenes.LoadOnTop("MainMenu");
        IConstants.setMap("currScene", true);
        game.Engine.Time.TimeScale = 0f;
        // The overlay's objects start in this step, before their resume button is tapped.
        game.Step();
        game.Tap("resume");
        Assert.Equal(["Scene1"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.False(IConstants.getMap("currScene"));
        Assert.Equal(0f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Quit_asks_the_application_to_end()
    {
        using var game = Menus().Boot("MainMenu");
        game.Step();
        // Checked first, so that the request seen afterwards must come from the tap.
        Assert.False(game.Engine.App.QuitRequested);
        game.Tap("quit");
        Assert.True(game.Engine.App.QuitRequested);
    }

    [Fact]
    public void Escape_shows_the_menu_and_stops_time_then_hides_it_and_lets_time_run()
    {
        // The panel starts hidden and is handed to MenuScript by name through its "menu" field.
        using var game = GameHarness.WithScenes(("A", SceneText.With(
            """{ "name": "pause", "behaviours": [{ "class": "MenuScript", "menu": "panel" }] }""",
            """{ "name": "panel", "active": false }"""))).Boot("A");
        game.Step();
        var shown = new List<(bool, float)>();
        // The first press must show the panel and set the time scale to 0, the second hide it and
        // set 1 again. Recording both states after each press catches one changing without the
        // other.
        for (int i = 0; i < 2; i++)
        {
            game.Press(Key.Escape);
            shown.Add((game.Object("panel").ActiveSelf, game.Engine.Time.TimeScale));
        }
        Assert.Equal([(true, 0f), (false, 1f)], shown);
    }
}
