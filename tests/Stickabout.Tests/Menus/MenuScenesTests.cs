/*
 * Boots the game's own scenes in a test harness, drives them with taps and keys, and checks which
 * scenes are loaded, which objects are active and what sprites and flags they carry. Most tests
 * start from Title or boot a game scene and pause it with Escape, so the title is stacked on top
 * as a second loaded scene. Behaviours are then inspected through All and FlagsSet, and the scene
 * stack through Loaded. The last test goes through Program.Main instead, with a script file as
 * input and a JSON state dump as output. The game keeps its state in statics, so a harness is
 * built before any of that state matters.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Stickabout.Desktop;
using Stickabout.Game.Characters;
using Stickabout.Game.Menus;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

/// <summary>The menu scenes that ship with the game, driven as a player would.</summary>
public class MenuScenesTests
{
    /// <summary>
    /// Walks the objects of all the loaded scenes, so a menu stacked over the title counts together
    /// with the title itself.
    /// </summary>
    private static IEnumerable<T> All<T>(GameHarness game) where T : class =>
        game.Engine.Scenes.AllObjects().SelectMany(o => o.GetComponents<T>());

    /// <summary>The role flags (public bools named "is…") that some behaviour of type <typeparamref name="T"/> in the loaded scenes has set.</summary>
    private static HashSet<string> FlagsSet<T>(GameHarness game) where T : Behaviour =>
        All<T>(game).SelectMany(b => typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(bool) && f.Name.StartsWith("is", StringComparison.Ordinal) && (bool)f.GetValue(b)!)
                .Select(f => f.Name))
            .ToHashSet();

    /// <summary>
    /// Runs one frame after booting, so the behaviours have had a first update before a test looks
    /// at them. The caller owns the harness and must dispose it.
    /// </summary>
    private static GameHarness Title()
    {
        var game = GameHarness.WithBuildScenes().Boot("MainMenu");
        game.Step();
        return game;
    }

    /// <summary>
    /// Keeps load order: the base scene comes first and whatever was added over it follows. The
    /// tests compare the whole array, so both order and count matter.
    /// </summary>
    private static string[] Loaded(GameHarness game) => game.Engine.Scenes.Loaded.Select(s => s.Name).ToArray();

    [Fact]
    public void The_title_holds_every_button_the_logo_and_the_splash_line()
    {
        using var game = Title();
        // The ordinal sort puts capitals before small letters, which is why "isSR" stands ahead of
        // "isSettings". The flags come as a set, so two buttons with the same flag would show up
        // once.
        Assert.Equal(
            ["isChar", "isGamemodes", "isInfo", "isLogo", "isQuit", "isResume", "isSR", "isSettings", "isStart"],
            FlagsSet<MainMenu>(game).Order(StringComparer.Ordinal));
        Assert.NotNull(game.Object("Splash").GetComponent<UIText>());
        Assert.NotNull(game.Object("Splash").GetComponent<Splash>());
        Assert.StartsWith("Logo", game.Object("logo").GetComponent<UIImage>()!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Empty(game.HostLines);
    }

    [Theory]
    [InlineData("characters", "NCharacter")]
    [InlineData("info", "Info")]
    [InlineData("modes", "NGamemodes")]
    [InlineData("settings", "NSettings")]
    public void Each_menu_opens_over_the_title_with_what_it_needs_and_its_back_button_closes_it(string button, string overlay)
    {
        using var game = Title();
        game.Tap(button);
        game.Step();
        // The menu is added and the title stays loaded beneath it, so the title must still come
        // first.
        Assert.Equal(["MainMenu", overlay], Loaded(game));
        // The title alone has no "isMenu" flag, as the test above pins down, so finding it here
        // means the added scene brought it along.
        Assert.Contains("isMenu", FlagsSet<MainMenu>(game));
        // "Info" has no case of its own; only the checks shared by the four menus apply to it.
        switch (overlay)
        {
            case "NCharacter":
                Assert.Equal(["isBoomer", "isEaster", "isHack", "isLad", "isMuzzy", "isNeon"], FlagsSet<CharSelection>(game).Order(StringComparer.Ordinal));
                Assert.True(game.Behaviour<CharSelection>("Image3").isMuzzy);
                Assert.True(game.Behaviour<CharSelection>("Image4").isEaster);
                Assert.Single(All<UnlockCheat>(game));
                break;
            case "NGamemodes":
                Assert.Equal(["isBall", "isEgg", "isExplore", "isHide", "isOld", "isTac"], FlagsSet<Gamemode>(game).Order(StringComparer.Ordinal));
                break;
            case "NSettings":
                Assert.Contains("isBarrier", FlagsSet<Settings>(game));
                Assert.Single(All<ClickEvent>(game));
                break;
        }
        Assert.Empty(game.HostLines);

        game.Tap("back");
        // Nothing is stepped between the tap and this check, so the tap itself must run the frames
        // that unload the menu.
        Assert.Equal(["MainMenu"], Loaded(game));
    }

    [Theory]
    [InlineData("Scene1")]
    [InlineData("Scene2")]
    [InlineData("Scene15")]
    [InlineData("Scene16")]
    public void Every_scene_that_play_loads_is_in_the_build(string scene)
    {
        using var game = GameHarness.WithBuildScenes();
        // The check comes before the boot, so a scene with something missing fails here with its
        // list of problems and not somewhere inside a frame.
        Assert.Empty(game.Engine.Check(scene));
        game.Boot(scene).Step(3);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void The_title_has_its_sky_and_no_veil_and_over_a_game_it_lets_the_game_show_through_dimmed()
    {
        using var title = Title();
        var camera = title.Object("Main Camera").GetComponent<Camera>()!;
        // An alpha of 255 makes the camera paint an opaque backdrop. Over a paused game it must be
        // 0 instead, or the title would cover the game beneath it.
        Assert.Equal(255, camera.Background.A);
        Assert.True(title.Object("title-scenery").ActiveSelf);
        Assert.False(title.Object("veil").ActiveSelf);

        using var paused = GameHarness.WithBuildScenes().Boot("Scene2");
        paused.Step();
        paused.Press(Key.Escape);
        Assert.Equal(["Scene2", "MainMenu"], Loaded(paused));
        // Index 1 is the title stacked over Scene2. The lookups below search its own objects only,
        // so an object of the same name in Scene2 can't be picked by mistake.
        var overlay = paused.Engine.Scenes.Loaded[1];
        var camera2 = overlay.Objects.First(o => o.Name == "Main Camera").GetComponent<Camera>()!;
        Assert.Equal(0, camera2.Background.A);
        Assert.False(overlay.Objects.First(o => o.Name == "title-scenery").ActiveSelf);
        Assert.True(overlay.Objects.First(o => o.Name == "veil").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_buttons_icon_presses_the_button()
    {
        using var game = Title();
        // The icon is tapped by its own name, not the button's, so the press has to reach the
        // button it belongs to. Starting play then replaces the title, leaving Scene1 alone.
        game.Tap("play-icon");
        Assert.Equal(["Scene1"], Loaded(game));
    }

    [Fact]
    public void Picking_a_character_over_a_paused_game_dresses_its_player_at_once()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene2");
        game.Step();
        Assert.Equal("boomer", game.Object("man").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        game.Press(Key.Escape);
        game.Tap("characters");
        game.Step();
        game.Tap("lad");
        // Read straight after the tap, with Scene2 still under two menus: both the player and the
        // menu's preview must have changed by then, without waiting for the game to resume.
        Assert.Equal("lad2", game.Object("man").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("lad2", game.Object("preview").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        // The menus come off in the reverse of the order they went on: "back" removes the
        // character menu, and only then is the title's "resume" on top to be tapped.
        game.Tap("back");
        game.Tap("resume");
        game.Step();
        Assert.Equal(["Scene2"], Loaded(game));
        Assert.Equal("lad2", game.Object("man").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_walker_behind_the_title_races_about_without_ever_leaving_its_stage()
    {
        using var game = Title();
        var camera = game.Object("Main Camera").GetComponent<Camera>()!;
        // Read once, so the bounds below take the camera to stand still for the whole run.
        var eye = camera.Transform.Position;
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left })
        {
            game.Hold(key);
            for (int i = 0; i < 150; i++)
            {
                game.Step();
                var p = game.Object("walker").Transform.Position;
                // The bound is a whole view width to each side of the camera, which leaves half a
                // view beyond each visible edge for the walker to run out of sight. Checking after
                // every one of the 450 frames catches a single stray frame too.
                Assert.InRange(p.X, eye.X - camera.ViewSize.X, eye.X + camera.ViewSize.X);
                Assert.InRange(p.Y, 0.5f, eye.Y + camera.OrthographicSize);
            }
            game.Release(key);
        }
        game.Step(120);
        // A fall stops time and shows the notice, so normal time and a hidden notice show that the
        // walker didn't fall, even after 120 frames with no key held.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(game.Object("fell-notice").ActiveSelf);
    }

    [Fact]
    public void A_tour_of_the_menus_into_the_game_and_back_out_of_the_pause_leaves_the_expected_state()
    {
        // A fresh run's statics, as the command line has them.
        GameHarness.WithBuildScenes().Dispose();
        // The random part of the name keeps runs that happen at the same time out of each other's
        // files.
        string folder = Path.Combine(Path.GetTempPath(), $"stickabout-tour-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, "tour.txt"), dump = Path.Combine(folder, "dump.json");
        // Each line gives a frame and an action. The gaps leave a few frames for scenes to load
        // and unload before the next name is looked up, and the last action at frame 80 leaves 20
        // of the 100 frames for the game to settle.
        File.WriteAllText(script, """
            5 tap @characters
            10 tap @lad
            15 tap @back
            20 tap @modes
            25 tap @mode-explore
            30 tap @back
            35 tap @play
            60 press Escape
            80 tap @resume
            """);
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--scene", "MainMenu", "--frames", "100", "--script", script, "--dump-state", dump]));
            var state = JsonNode.Parse(File.ReadAllText(dump))!;
            // "load" replaces what was there and "add" stacks on top, so the pause appears as
            // MainMenu added to Scene1 and later unloaded, with no second load of Scene1.
            Assert.Equal(["load MainMenu", "add NCharacter", "unload NCharacter", "add NGamemodes", "unload NGamemodes", "load Scene1", "add MainMenu", "unload MainMenu"],
                state["sceneHistory"]!.AsArray().Select(h => (string?)h));
            Assert.Equal("Scene1", (string?)state["activeScene"]);
            var store = state["store"]!;
            Assert.Equal("lad", (string?)store["man"]!["value"]);
            // "currscene" and "currScene" differ only in case but are separate entries: the first
            // holds a scene name, the second a bool. Merging them would break this state.
            Assert.Equal("NGamemodes", (string?)store["currscene"]!["value"]);
            Assert.Equal(("bool", false), ((string?)store["currScene"]!["kind"], (bool)store["currScene"]!["value"]!));
            Assert.False((bool)store["jetpack"]!["value"]!);
            Assert.Equal("Explore", (string?)state["constants"]!["gamemode"]);
            Assert.Equal(1f, (float)state["timeScale"]!);
            Assert.Contains(state["objects"]!.AsArray(), o => (string?)o!["name"] == "man" && (string?)o["scene"] == "Scene1");
        }
        finally
        {
            // Runs when an assertion fails as well, so no tour leaves its folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
