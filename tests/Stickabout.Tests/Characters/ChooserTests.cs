/*
 * Runs the character chooser in a booted game, from a click on a button to the stored choice and
 * the sprite the player wears. Scenes are built as JSON text from a player and a row of buttons,
 * then stepped and tapped through GameHarness. Choices, eggs and the cheat live in the static
 * IConstants, which the tests both write and read back. Buttons lock and unlock in the frame step,
 * so a change to that state needs a frame to pass before Interactable shows it. GameLines holds
 * what the behaviours log, and HostLines the reports of hooks that stopped.
 */
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Characters;

public class ChooserTests
{
    private static string Man(string location) =>
        $$"""{ "name": "man", "sprite": { "name": "boomer" }, "behaviours": [{ "class": "Char", "location": "{{location}}" }] }""";

    /// <summary>A chooser button; buttons sit side by side along the middle of the screen.</summary>
    private static string Button(string name, float x, string flags) =>
        $$"""{ "name": "{{name}}", "ui": { "anchor": [{{x}}, 0.5], "size": [80, 80], "button": {} }, "behaviours": [{ "class": "CharSelection"{{flags}} }] }""";

    /// <summary>
    /// The names "Image3" and "Image4" matter as well as the flags: the frame step finds the two
    /// lockable buttons by name, while a click goes by the flags of the button clicked. The array's
    /// length also feeds an expected line count below.
    /// </summary>
    private static readonly string[] Chooser =
    [
        Button("boomer", 0.1f, """, "isBoomer": true"""),
        Button("lad", 0.2f, """, "isLad": true"""),
        Button("Image3", 0.3f, """, "isMuzzy": true"""),
        Button("neon", 0.4f, """, "isNeon": true"""),
        Button("Image4", 0.5f, """, "isEaster": true"""),
        Button("cheat-muzzy", 0.6f, """, "isHack": true, "isMuzzy": true"""),
        // An egg button that is not "Image4", so nothing locks it: the click itself must refuse.
        Button("egg-unguarded", 0.7f, """, "isEaster": true"""),
    ];

    private static GameHarness Game(string location = "Castle", params string[] extra) =>
        GameHarness.WithScenes(("A", SceneText.With([Man(location), .. Chooser, .. extra]))).Boot("A");

    /// <summary>
    /// Reads only the switch, so it tells whether the frame step locked the button, not whether a
    /// click on it would be accepted.
    /// </summary>
    private static bool Usable(GameHarness game, string name) => game.Object(name).GetComponent<UIButton>()!.Interactable;
    private static string? Worn(GameHarness game) => game.Object("man").GetComponent<SpriteRenderer>()!.Sprite?.Name;
    /// <summary>
    /// Null when no character has been stored, which the refusal cases rely on.
    /// </summary>
    private static string? Chosen => IConstants.hashtable["man"] as string;

    [Theory]
    [InlineData(49, false, false)]
    [InlineData(50, false, true)]
    [InlineData(0, true, true)]
    public void The_egg_character_unlocks_at_fifty_eggs_or_with_the_cheat(int eggs, bool cheat, bool unlocked)
    {
        // Eggs are zeroed before the boot and given the case's value after it, so the unlock must
        // come from the frame step noticing the change.
        IConstants.eggs = 0;
        using var game = Game("Real");
        IConstants.eggs = eggs;
        IConstants.Charcheat = cheat;
        // A known earlier choice makes a refusal visible: at 49 eggs the key must still read "lad"
        // and the player must wear JeanDude, the "lad" sprite for "Real".
        IConstants.setGlobalVar("man", "lad");
        game.Step();
        Assert.Equal(unlocked, Usable(game, "Image4"));

        game.Tap("egg-unguarded");
        Assert.Equal(unlocked ? "egg" : "lad", Chosen);
        Assert.Equal(unlocked ? "ChickMan" : "JeanDude", Worn(game));
        Assert.Equal(unlocked, game.GameLines.Contains("eeg"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("True", false)]
    [InlineData("true ", false)]
    [InlineData("yes", false)]
    [InlineData("true", true)]
    public void The_muzzy_unlocks_only_when_the_dog_key_reads_exactly_true(string? dogFound, bool unlocked)
    {
        // The null case leaves the key unset; the others differ from "true" in case, a trailing
        // space or the whole word, so trimming or ignoring case would fail here.
        using var game = Game();
        if (dogFound is not null) IConstants.setGlobalVar("UnlockTilly", dogFound);
        game.Step();
        Assert.Equal(unlocked, Usable(game, "Image3"));
        game.Tap("Image3");
        // While locked, the button is not interactable and the tap never becomes a click, so
        // nothing is stored.
        Assert.Equal(unlocked ? "muzzy" : null, Chosen);
    }

    [Fact]
    public void The_cheat_comes_first_so_a_cheat_button_also_picks_its_locked_character_and_both_unlock_next_frame()
    {
        using var game = Game();
        game.Step();
        Assert.False(Usable(game, "Image3"));
        Assert.False(Usable(game, "Image4"));

        game.Tap("cheat-muzzy");
        // The leading empty line is the player logging its character at the start, before any is
        // chosen. "a" and "Muzz Fuzz!" must then both come from the one click, which shows the
        // cheat and the pick running in that order.
        Assert.Equal(["", "a", "Muzz Fuzz!"], game.GameLines);
        Assert.Equal("muzzy", Chosen);
        Assert.Equal("KingTilly", Worn(game));
        // No Step stands between the tap and these checks, so they depend on Tap itself running
        // the frame that unlocks the buttons.
        Assert.True(Usable(game, "Image3"));
        Assert.True(Usable(game, "Image4"));
    }

    [Theory]
    [InlineData("Castle", "KingLad")]
    [InlineData("Mine", "buildr")]
    [InlineData("Real", "JeanDude")]
    [InlineData("moon", "lad2")]
    public void Choosing_dresses_the_player_at_once_for_the_place_it_stands_in(string location, string expected)
    {
        using var game = Game(location);
        game.Step();
        game.Tap("lad");
        Assert.Equal("lad", Chosen);
        Assert.Equal(expected, Worn(game));
        // The location "moon" has no sprite of its own and falls back to the base "lad2"; the log
        // is the same wherever the player stands.
        Assert.Equal(["", "lad"], game.GameLines);
    }

    [Fact]
    public void Without_a_player_the_choice_is_still_stored()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Chooser))).Boot("A");
        game.Step();
        game.Tap("neon");
        Assert.Equal("neon", Chosen);
        // An empty host log shows that the click handler got through without a "man" object,
        // rather than stopping after it had stored the key.
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_chooser_without_the_muzzy_button_stops_its_frame_step_at_the_lookup_but_still_takes_clicks()
    {
        // The quotes are part of the search text, so only the button named exactly "Image3" is
        // dropped. Six of the seven remain, giving 3 × 6 = 18 host lines over three frames.
        using var game = GameHarness.WithScenes(("A", SceneText.With([Man("Castle"), .. Chooser.Where(b => !b.Contains("\"Image3\"", StringComparison.Ordinal))]))).Boot("A");
        game.Step(3);
        // The egg button is looked up after the muzzy one, so it keeps the scene's switch though it is locked.
        Assert.True(Usable(game, "Image4"));
        // One line per button per frame, each naming the frame hook that stopped.
        Assert.Equal(3 * (Chooser.Length - 1), game.HostLines.Count());
        Assert.All(game.HostLines, l => Assert.Contains("Frame", l, StringComparison.Ordinal));
        game.Tap("boomer");
        Assert.Equal("boomer", Chosen);
        Assert.Equal("King", Worn(game));
    }

    [Fact]
    public void Holding_X_unlocks_everyone_and_says_so_once_a_frame()
    {
        // Three frames with X held give three lines and the two after the release give none, yet
        // Charcheat stays true: the key switches the cheat on and letting go does not switch it
        // off.
        using var game = GameHarness.WithScenes(("A", SceneText.With("""{ "name": "keys", "behaviours": [{ "class": "UnlockCheat" }] }"""))).Boot("A");
        game.Step();
        game.Hold(Key.X);
        game.Step(3);
        game.Release(Key.X);
        game.Step(2);
        Assert.True(IConstants.Charcheat);
        Assert.Equal(["True", "True", "True"], game.GameLines);
    }
}
