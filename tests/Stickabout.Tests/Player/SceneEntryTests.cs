/*
 * Checks what happens when a player enters a scene: where it is placed, which arrival flags are
 * consumed, what the text label shows and which movement settings carry over. A test boots a small
 * scene, writes to the static IConstants store, then steps, because the player's start code runs
 * in the first step and reads the store there. Flags set after that step would wait for the next
 * entry. Scenes are built with the helpers of PlayerScene, and the results are read from the
 * player's position, the store, the label and the logs.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Player;

public class SceneEntryTests
{
    /// <summary>
    /// The order is part of the expectation: when several flags are set, the earliest row wins. OLD
    /// and forest share one position, so only the flag left false tells them apart. The flag
    /// exithouse is not a row because it is consumed alongside a row's flag.
    /// </summary>
    private static readonly (string Flag, Vector3 Position)[] Arrivals =
    [
        ("moon", new(2, 39, 0)), ("ballpit", new(28, 10, 0)), ("igloo", new(-95, -1, 0)), ("OLD", new(-5, 1, 0)),
        ("forest", new(-5, 1, 0)), ("Cake", new(-136, 1, 0)), ("Volcano", new(144, 1, 0)), ("Well", new(32, 1, 0)),
        ("3D", new(-109, 1, 0)), ("Castle", new(-150, 7, 0)), ("Mine", new(152, 1, 0)), ("Waterfall", new(-14, -3, 0)),
        ("VarrowHouse", new(-165, 1, 0)),
    ];

    /// <summary>
    /// The flags go in between Boot and the first Step so that the player's start sees them.
    /// currScene is set to true as well, so that a later false proves that entry cleared it.
    /// </summary>
    private static GameHarness Enter(string fields = "", params string[] flags)
    {
        var game = GameHarness.WithScenes(("A", With(Man(3, 4, fields)))).Boot("A");
        foreach (var flag in flags) IConstants.setMap(flag, true);
        IConstants.setMap("currScene", true);
        game.Step();
        return game;
    }

    [Fact]
    public void With_every_flag_set_each_entry_uses_the_next_flag_of_the_table()
    {
        using var game = GameHarness.WithScenes(("A", With(Man(3, 4)))).Boot("A");
        // Its own position (-64, 0) must not show up in the list below: the first entry consumes
        // both exithouse and moon, and the position of moon prevails.
        IConstants.setMap("exithouse", true);
        foreach (var (flag, _) in Arrivals) IConstants.setMap(flag, true);

        var seen = new List<Vector3>();
        // The bound is inclusive, giving 14 entries for 13 flags. Entry 0 uses moon, entry 12 uses
        // VarrowHouse, and entry 13 finds no flag left, so the player keeps the scene's own (3,
        // 4).
        for (int entry = 0; entry <= Arrivals.Length; entry++)
        {
            // A load asked between frames takes effect at the end of the next one; the new player starts in the one after.
            if (entry > 0) game.Engine.Scenes.Load("A");
            game.Step(entry > 0 ? 2 : 1);
            seen.Add(game.Position());
        }
        Assert.Equal([.. Arrivals.Select(a => a.Position), new Vector3(3, 4, 0)], seen);
        Assert.All(Arrivals, a => Assert.False(IConstants.getMap(a.Flag)));
        Assert.False(IConstants.getMap("exithouse"));
    }

    /// <summary>
    /// The igloo and moon row sets its flags against table order to show that the table decides,
    /// not the order of setting. In the exithouse and moon row both flags are consumed, though only
    /// moon decides the position.
    /// </summary>
    public static TheoryData<string[], Vector3, string[], string[]> Flags => new()
    {
        // flags set before entry, position after, flags false after, flags still true after
        { [], new(3, 4, 0), [], [] },
        { ["exithouse"], new(-64, 0, 0), ["exithouse"], [] },
        { ["exithouse", "moon"], new(2, 39, 0), ["exithouse", "moon"], [] },
        { ["igloo", "moon"], new(2, 39, 0), ["moon"], ["igloo"] },
        { ["OLD"], new(-5, 1, 0), ["OLD"], [] },
        { ["forest"], new(-5, 1, 0), ["forest"], [] },
        { ["VarrowHouse", "Waterfall"], new(-14, -3, 0), ["Waterfall"], ["VarrowHouse"] },
        // Keys are exact: a flag spelt otherwise is not an arrival.
        { ["Moon", "old"], new(3, 4, 0), [], ["Moon", "old"] },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Entry_places_the_player_by_the_first_flag_set_and_consumes_only_that_one(string[] set, Vector3 position, string[] cleared, string[] kept)
    {
        using var game = Enter("", set);
        Assert.Equal(position, game.Position());
        Assert.All(cleared, f => Assert.False(IConstants.getMap(f)));
        // A consumed flag stays in the store holding false. getMap alone cannot show this, since
        // it also returns false for an absent key.
        Assert.All(cleared, f => Assert.True(IConstants.hashtable.ContainsKey(f)));
        Assert.All(kept, f => Assert.True(IConstants.getMap(f)));
        Assert.False(IConstants.getMap("currScene"));
    }

    public static TheoryData<string, object?, int, string> Texts => new()
    {
        // fields of the controller, "ScoreKU" in the store, eggs found, text
        { "\"quick\": true", 3, 0, "Score 3" },
        { "\"quick\": true", null, 0, "Score " },
        { "", 3, 7, "Eggs: 7 / 50" },
        { "", null, 0, "Eggs: 0 / 50" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Entry_writes_the_score_or_the_egg_count_at_font_size_thirty(string fields, object? score, int eggs, string text)
    {
        using var game = GameHarness.WithScenes(("Court", With(Man(fields: fields)))).Boot("Court");
        // A null score leaves the key out of the store, which is the case that must give "Score "
        // with nothing after it.
        if (score is not null) IConstants.setGlobalObj("ScoreKU", score);
        IConstants.eggs = eggs;
        game.Step();
        var label = game.Object("dctext").GetComponent<Stickabout.Host.UI.UIText>()!;
        Assert.Equal(text, label.Text);
        Assert.Equal(30, label.FontSize);
        Assert.Equal(["Court"], game.GameLines);
    }

    [Fact]
    public void The_ball_court_makes_the_player_fast_and_unable_to_rise_in_every_later_scene()
    {
        using var game = GameHarness.WithScenes(("Court", With(Man(fields: "\"quick\": true"))), ("A", Plain())).Boot("Court");
        game.Step();
        Assert.Equal((10f, 0f), (CharacterMovement.horizSpeed, CharacterMovement.jumpHeight));
        game.Engine.Scenes.Load("A");
        game.Step(2);
        // Up is held along with Right so that the zero jump height is really tried: after one
        // frame x has grown by 10 * Dt while y is still 0.
        game.Hold(Stickabout.Host.Input.Key.Up);
        game.Hold(Stickabout.Host.Input.Key.Right);
        game.Step();
        AssertNear(new Vector3(10 * Dt, 0, 0), game.Position());
    }

    [Fact]
    public void Without_the_score_text_entry_stops_before_placing_the_player()
    {
        string scene = SceneText.With(Joystick, JumpButton, DuckButton, Man(3, 4));
        using var game = GameHarness.WithScenes(("A", scene)).Boot("A");
        IConstants.setMap("moon", true);
        IConstants.setMap("currScene", true);
        game.Step();
        // The position and both flags are untouched, which fixes the order inside the start code:
        // the label is written first, and a failure there leaves the arrival pending. The host
        // logs the failure instead of letting it reach the test.
        Assert.Equal(new Vector3(3, 4, 0), game.Position());
        Assert.True(IConstants.getMap("moon"));
        Assert.True(IConstants.getMap("currScene"));
        Assert.Single(game.HostLines, l => l.Contains("Start"));
    }
}
