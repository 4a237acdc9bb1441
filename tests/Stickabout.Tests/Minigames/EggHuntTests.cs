/*
 * Checks how eggs are found, counted and cleared away, by booting tiny scenes of JSON text and
 * reading back the store, the logs, the sounds and the objects that remain. Most tests go through
 * Hunt, which boots the scene and then sets the mode. Eggs and counter decide whether to stay in
 * the first step after that, so a test that needs a count or a found key in place writes it before
 * stepping. The count, the mode and the found keys live in the static IConstants and outlast a
 * scene load, which the tests that re-enter a scene rely on.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Minigames;

/// <summary>Eggs walked into by a falling "Player" box, and eggs tapped, in tiny scenes.</summary>
public class EggHuntTests
{
    /// <summary>
    /// The text starts empty and the font at 12, so a label reading "Eggs: 3 / 50" at size 30 can
    /// only have been set by the game.
    /// </summary>
    private const string Counter = """{ "name": "dctext", "ui": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [600, 50], "text": { "text": "", "fontSize": 12 } } }""";

    /// <summary>An egg: a small static sensor at (<paramref name="x"/>, 0) with its key and, unless left out, the chime.</summary>
    private static string Egg(string name, string key, float x = 0, bool chime = true, string cls = "Egg") =>
        $$"""{ "name": "{{name}}", "position": [{{F(x)}}, 0], "body": { "type": "static", "colliders": [{ "circle": 0.4, "sensor": true }] }, "behaviours": [{ "class": "{{cls}}", "egg": "{{key}}"{{(chime ? ", \"ding\": \"chime\"" : "")}} }] }""";

    /// <summary>A body tagged "Player" that drops into the egg below it.</summary>
    private static string Player(float x = 0, float y = 2.5f) =>
        $$"""{ "name": "man", "tag": "Player", "position": [{{F(x)}}, {{F(y)}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    /// <summary>
    /// Boots the scene "Hunt" and leaves it before its first step, so the caller can still change
    /// the store. "Other" is an empty scene to go away to and come back from; a null mode means
    /// none was chosen.
    /// </summary>
    private static GameHarness Hunt(string? mode, params string[] objects)
    {
        var game = GameHarness.WithScenes(("Hunt", SceneText.With(objects)), ("Other", SceneText.With())).Boot("Hunt");
        IConstants.gamemode = mode;
        return game;
    }

    private static UIText Label(GameHarness game) => game.Object("dctext").GetComponent<UIText>()!;

    [Theory]
    // The old world holds no egg: its counter still goes outside the egg hunt, and stays in it.
    [InlineData("Old", false)]
    [InlineData(null, false)]
    [InlineData("Egg", true)]
    public void A_scene_without_eggs_shows_the_counter_only_in_the_egg_hunt(string? mode, bool shown)
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.gamemode = mode;
        // A count other than zero shows that the label is filled from the stored count.
        IConstants.eggs = 3;
        game.Boot("Scene2").Step(2);
        Assert.Equal(shown, game.Exists("dctext"));
        if (shown) Assert.Equal("Eggs: 3 / 50", Label(game).Text);
    }

    /// <summary>Long enough for the box to fall into the egg.</summary>
    private const int Fall = 60;

    [Theory]
    [InlineData(3, "Eggs: 3 / 50", "Eggs: 4 / 50")]
    // Nothing stops the count at the total.
    [InlineData(50, "Eggs: 50 / 50", "Eggs: 51 / 50")]
    public void Walking_into_an_egg_counts_it_chimes_at_its_place_and_updates_the_counter(int before, string shown, string after)
    {
        // The second egg stands 4 units to the side of the falling box, so it shows that only the
        // touched egg is taken.
        using var game = Hunt("Egg", Counter, Egg("egg", "egg-hub-01", x: 0), Egg("far", "egg-hub-02", x: 4), Player());
        IConstants.eggs = before;
        game.Step();
        // After one step the box is still in the air: the label has its text and size from the
        // scene's start, not from a find.
        Assert.Equal((shown, 30), (Label(game).Text, Label(game).FontSize));

        game.Step(Fall);
        Assert.Equal((after, 30), (Label(game).Text, Label(game).FontSize));
        Assert.Equal(before + 1, IConstants.eggs);
        Assert.Equal("true", IConstants.getGlobalVar("egg-hub-01"));
        // The order matters: the key's stored value is logged first, then the raised count, for
        // example "true" and "4" from a count of 3.
        Assert.Equal(["true", (before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)], game.GameLines);
        var chime = Assert.Single(game.Sounds);
        // The sound belongs at the egg's own position, (0, 0), and not where the player's centre
        // is on touching it.
        Assert.Equal(("chime", Vector3.Zero), (chime.Clip, chime.Position));
        Assert.False(game.Exists("egg"));
        Assert.True(game.Exists("far"));
        Assert.Empty(game.HostLines);
    }

    /// <summary>
    /// "egg" differs from the real mode only in its case and must count as another mode.
    /// </summary>
    [Theory]
    [InlineData("Explore")]
    [InlineData(null)]
    [InlineData("egg")]
    [InlineData("Seek")]
    public void Outside_the_egg_hunt_the_eggs_and_the_counter_leave_as_the_scene_starts(string? mode)
    {
        using var game = Hunt(mode, Counter, Egg("egg", "egg-hub-01"), Egg("far", "egg-hub-02", x: 4), Player());
        game.Step();
        Assert.False(game.Exists("egg"));
        Assert.False(game.Exists("far"));
        Assert.False(game.Exists("dctext"));

        // The box now falls through the place where the egg stood, and must leave no key, count,
        // sound or log line behind.
        game.Step(Fall);
        Assert.Equal(0, IConstants.eggs);
        Assert.Equal("", IConstants.getGlobalVar("egg-hub-01"));
        Assert.Empty(game.Sounds);
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void An_egg_that_leaves_as_its_scene_starts_is_not_counted_by_a_touch_in_that_frame()
    {
        // The player starts inside the egg, and a slow first frame runs a physics step before the removal.
        using var game = Hunt("Explore", Counter, Egg("egg", "egg-hub-01"), Player(y: 0));
        game.Engine.RunFrame(1.0 / 20);
        Assert.False(game.Exists("egg"));
        // The touch comes while the egg is already due to leave, so it must neither raise the
        // count nor log anything.
        Assert.Equal(0, IConstants.eggs);
        Assert.Empty(game.Lines);
    }

    /// <summary>
    /// The found egg is kept away by its key in either mode, while the untouched one depends on the
    /// mode alone.
    /// </summary>
    [Theory]
    [InlineData("Egg")]
    [InlineData("Explore")]
    public void A_found_egg_stays_gone_whenever_its_scene_is_entered_again(string modeOnReturn)
    {
        using var game = Hunt("Egg", Counter, Egg("egg", "egg-hub-01", x: 0), Egg("far", "egg-hub-02", x: 4), Player());
        game.Step(Fall);
        Assert.Equal(1, IConstants.eggs);

        game.Engine.Scenes.Load("Other");
        game.Step();
        IConstants.gamemode = modeOnReturn;
        game.Engine.Scenes.Load("Hunt");
        // The first step builds the loaded scene at its end and the second runs its start, where
        // the eggs are sorted out; after one step the found egg could still be there.
        game.Step(2);
        Assert.False(game.Exists("egg"));
        Assert.Equal(modeOnReturn == "Egg", game.Exists("far"));
        if (modeOnReturn == "Egg") Assert.Equal("Eggs: 1 / 50", Label(game).Text);
        // Leaving because it was found earlier must not count the egg a second time.
        Assert.Equal(1, IConstants.eggs);
    }

    [Fact]
    public void Without_a_counter_in_the_scene_eggs_still_come_and_go_and_count()
    {
        using var game = Hunt("Egg", Egg("egg", "egg-hub-01"), Egg("seen", "egg-hub-02", x: 4), Player());
        // Marks the second egg as found before its scene starts, so it has to leave although the
        // mode is the egg hunt.
        IConstants.setGlobalVar("egg-hub-02", "true");
        game.Step();
        Assert.True(game.Exists("egg"));
        Assert.False(game.Exists("seen"));

        game.Step(Fall);
        Assert.Equal(1, IConstants.eggs);
        Assert.Single(game.Sounds);
        // The missing label is reported only after the key and the count are stored, so the find
        // itself is complete by then.
        Assert.Equal(["true", "1", "egg \"egg-hub-01\" found, but Hunt has no \"dctext\" text to count it in"], game.GameLines);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void An_egg_without_its_chime_is_still_found_and_counted_silently()
    {
        using var game = Hunt("Egg", Counter, Egg("egg", "egg-hub-01", chime: false), Player());
        game.Step(Fall);
        Assert.Equal(1, IConstants.eggs);
        Assert.Equal("Eggs: 1 / 50", Label(game).Text);
        Assert.Empty(game.Sounds);
        // The report of the missing chime falls between the stored key and the count, which shows
        // that going without a sound does not cut the find short.
        Assert.Equal(["true", "egg \"egg-hub-01\" in Hunt has no chime", "1"], game.GameLines);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void Eggs_sharing_a_key_are_found_together_but_only_the_one_walked_into_counts()
    {
        using var game = Hunt("Egg", Counter, Egg("egg", "egg-shared"), Egg("twin", "egg-shared", x: 4), Player());
        game.Step(Fall);
        // An egg looks at its key as its scene starts, so the twin stays for now although the
        // shared key already holds "true".
        Assert.True(game.Exists("twin"));
        game.Engine.Scenes.Load("Hunt");
        game.Step(2);
        Assert.False(game.Exists("twin"));
        // The twin leaves on the reload through the shared key and adds nothing: two eggs with one
        // key are worth one.
        Assert.Equal(1, IConstants.eggs);
    }

    [Theory]
    [InlineData("Explore")]
    [InlineData("Egg")]
    [InlineData(null)]
    public void A_tapped_egg_is_found_in_any_mode_but_never_counted(string? mode)
    {
        // Uses the class "EggClick", which is found by a tap and needs no player in the scene.
        using var game = Hunt(mode, Counter, Egg("tap", "egg-tap-01", cls: "EggClick"));
        IConstants.eggs = 5;
        game.Step();
        // Whether the counter stays depends on the mode, so "gone" stands in for its text and the
        // comparison after the tap works in both cases.
        string textBefore = game.Exists("dctext") ? Label(game).Text : "gone";

        game.Tap("tap");
        game.Step();
        Assert.False(game.Exists("tap"));
        Assert.Equal("true", IConstants.getGlobalVar("egg-tap-01"));
        // Only the key's value is logged; a counted egg would add a line with the new count.
        Assert.Equal(["true"], game.GameLines);
        Assert.Equal("chime", Assert.Single(game.Sounds).Clip);
        Assert.Equal(5, IConstants.eggs);
        Assert.Equal(textBefore, game.Exists("dctext") ? Label(game).Text : "gone");

        // Found for good: it leaves again as its scene starts.
        game.Engine.Scenes.Load("Hunt");
        game.Step(2);
        Assert.False(game.Exists("tap"));
    }
}
