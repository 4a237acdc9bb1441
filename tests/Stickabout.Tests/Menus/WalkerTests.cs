/*
 * Runs the two walker classes, MenuMove and Character2, through the same small scene and checks
 * how they move, pose, set gravity, fall and dress. Walker builds and boots the scene without
 * stepping it, so a test can still set flags in the store before the first frame. Moves are then
 * worked out as speed times frames times Dt and compared through Near. Where the two classes
 * differ, the theory rows give each its own numbers. The last test adds a WalkerStage to the
 * walker and checks the limits it keeps.
 */
using System.Globalization;
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Rendering;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Menus;

/// <summary>The menu walker and the older controller. Their figures have no body, so every move is exactly their own step.</summary>
public class WalkerTests
{
    /// <summary>
    /// Seconds in one frame; a speed in units a second times this is the distance of one step.
    /// </summary>
    private const float Dt = (float)GameHarness.FrameSeconds;

    /// <summary>
    /// The number goes into JSON, which needs a point as decimal sign whatever the machine's
    /// culture.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The extra text is raw JSON placed after the walker's own behaviour in the same list, so it
    /// must start with a comma. The notice starts inactive, so that a fall can be seen to turn it
    /// on.
    /// </summary>
    private static GameHarness Walker(string cls, float y = 0, string extra = "")
    {
        var game = GameHarness.WithScenes(("A", SceneText.With(
            $$"""{ "name": "walker", "position": [0, {{F(y)}}], "sprite": { "name": "seat" }, "behaviours": [{ "class": "{{cls}}", "menu": "notice" }{{extra}}] }""",
            """{ "name": "notice", "active": false }""")));
        return game.Boot("A");
    }

    private static Vector3 Position(GameHarness game) => game.Object("walker").Transform.Position;
    private static Vector3 Pose(GameHarness game) => game.Object("walker").Transform.EulerAngles;

    /// <summary>
    /// Allows for the rounding that builds up when a position is summed frame by frame; the
    /// tolerance is absolute, not relative.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The counts are net frames of movement: a finger at x 200 gives one step right and two left,
    /// so -1. The middle, x 640, walks neither way. Rising starts strictly above the middle: y 360
    /// doesn't rise, 361 does.
    /// </summary>
    [Theory]
    // Right half walks right; left half walks left after the first frame's step along the old facing.
    [InlineData("MenuMove", 50, 50, 1000, 100, 3, 0)]
    [InlineData("MenuMove", 50, 50, 200, 100, -1, 0)]
    [InlineData("MenuMove", 50, 50, 640, 100, 0, 0)]
    [InlineData("MenuMove", 50, 50, 640, 600, 0, 3)]
    [InlineData("MenuMove", 50, 50, 1000, 360, 3, 0)]
    [InlineData("MenuMove", 50, 50, 1000, 361, 3, 3)]
    [InlineData("Character2", 4, 6, 1000, 600, 3, 3)]
    [InlineData("Character2", 4, 6, 200, 600, -1, 3)]
    [InlineData("Character2", 4, 6, 640, 360, 0, 0)]
    public void One_finger_walks_toward_its_half_of_the_screen_and_rises_in_the_upper_half(
        string cls, float walk, float rise, float x, float y, int steps, int rises)
    {
        using var game = Walker(cls);
        game.Step();
        // Taken after a frame without input, so that only the three frames with the finger down
        // are measured.
        var start = Position(game);
        game.Engine.Feed.PointerDown(0, new Vector2(x, y));
        game.Step(3);
        var moved = Position(game) - start;
        Near(steps * walk * Dt, moved.X);
        Near(rises * rise * Dt, moved.Y);
    }

    [Theory]
    [InlineData("MenuMove")]
    [InlineData("Character2")]
    public void Two_fingers_move_neither_walker(string cls)
    {
        using var game = Walker(cls);
        game.Step();
        game.Engine.Feed.PointerDown(0, new Vector2(1100, 600));
        game.Engine.Feed.PointerDown(1, new Vector2(1200, 650));
        game.Step(5);
        // An exact comparison, since not even a small move is allowed, although both fingers are
        // in the upper right where a single one would walk and rise.
        Assert.Equal(Vector3.Zero, Position(game));
    }

    /// <summary>
    /// Height is decided first: above 10 gravity is -1 whatever the flags, while exactly 10 no
    /// longer counts as above. Below that, water gives -4 even with the jetpack on, the jetpack
    /// alone gives 0, and neither gives -10.
    /// </summary>
    [Theory]
    [InlineData("MenuMove", 10.5f, true, false, -1f)]
    [InlineData("MenuMove", 10f, true, false, -4f)]
    [InlineData("MenuMove", 9f, true, true, -4f)]
    [InlineData("MenuMove", 9f, false, true, 0f)]
    [InlineData("MenuMove", 9f, false, false, -10f)]
    [InlineData("Character2", 11f, false, true, -1f)]
    [InlineData("Character2", 9f, true, false, -4f)]
    [InlineData("Character2", 9f, false, true, 0f)]
    public void The_walkers_choose_the_world_gravity_by_height_then_water_then_jetpack(string cls, float y, bool water, bool jetpack, float gravity)
    {
        using var game = Walker(cls, y);
        if (water) IConstants.setMap("inWater", true);
        if (jetpack) IConstants.setMap("jetpack", true);
        game.Step();
        Assert.Equal(new Vector2(0, gravity), game.Engine.Physics.Gravity);
        // The class is known only by name here, so its static field is reached by reflection. It
        // must agree with the gravity set in the physics world.
        var statics = game.Catalog.Find(cls)!.GetField("gravityValue")!;
        Assert.Equal(gravity, (float)statics.GetValue(null)!);
    }

    [Theory]
    [InlineData("MenuMove")]
    [InlineData("Character2")]
    public void A_fall_stops_time_and_shows_the_menu_once(string cls)
    {
        // Starting at -10.5 puts the walker low enough to count as fallen in its first frame, with
        // no need to wait for it to drop.
        using var game = Walker(cls, -10.5f);
        game.Step();
        Assert.True(game.Object("notice").ActiveSelf);
        Assert.Equal(0f, game.Engine.Time.TimeScale);

        // Undoes both effects by hand while the walker is still down there. If the fall were
        // handled again in the next three frames, the notice and the stopped time would come back.
        game.Object("notice").SetActive(false);
        game.Engine.Time.TimeScale = 1f;
        game.Step(3);
        Assert.False(game.Object("notice").ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The stored name must match in case: "lad" gives a new sprite but "Lad" leaves the scene's
    /// "seat". The old controller keeps "seat" even for a name the menu walker knows.
    /// </summary>
    [Theory]
    [InlineData("MenuMove", "lad", "lad2")]
    [InlineData("MenuMove", "egg", "LongChick")]
    [InlineData("MenuMove", "", "seat")]
    [InlineData("MenuMove", "Lad", "seat")]
    [InlineData("Character2", "lad", "seat")]
    public void Only_the_menu_walker_wears_the_chosen_characters_everyday_sprite(string cls, string character, string sprite)
    {
        using var game = Walker(cls);
        IConstants.setGlobalVar("man", character);
        game.Step(2);
        Assert.Equal(sprite, game.Object("walker").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>
    /// The sums are in units a second and get multiplied by Dt below. With the jetpack the first
    /// frame sinks at the full 50 and the next three at half, as the cosine of 60 degrees is 0.5:
    /// 50 * 2.5 = 125. The old controller sinks at 6 in each of the four frames, 24 in all.
    /// </summary>
    [Theory]
    // The walker ducks as the key goes down, and a step along its tilted axes sinks half as far.
    [InlineData("MenuMove", "Down", false, 0f, 60f)]
    [InlineData("MenuMove", "Down", true, -50f * (1 + 3 * 0.5f), 60f)]
    // The old controller ducks only when it crawls.
    [InlineData("Character2", "S", false, -6f * 4, 0f)]
    [InlineData("Character2", "S", true, -6f * 4, 0f)]
    public void Holding_down_sinks_the_old_controller_always_and_the_walker_only_with_the_jetpack(
        string cls, string key, bool jetpack, float sunkInFourFrames, float tilt)
    {
        using var game = Walker(cls);
        if (jetpack) IConstants.setMap("jetpack", true);
        game.Step();
        game.Hold(Enum.Parse<Key>(key));
        game.Step(4);
        Near(sunkInFourFrames * Dt, Position(game).Y);
        Assert.Equal(new Vector3(tilt, 0, 0), Pose(game));
    }

    [Fact]
    public void The_old_controller_crawls_on_D_and_S_and_stands_up_when_S_goes_up()
    {
        // The tilt needs both keys: S alone leaves the old controller upright, as the rows above
        // show.
        using var game = Walker("Character2");
        game.Step();
        game.Hold(Key.D);
        game.Hold(Key.S);
        game.Step(2);
        Assert.Equal(new Vector3(60, 0, 0), Pose(game));
        // Walking 4 plus crawling 1 unit a second, while S sinks it.
        Near(2 * 5 * Dt, Position(game).X);
        game.Release(Key.S);
        game.Release(Key.D);
        game.Step();
        Assert.Equal(Vector3.Zero, Pose(game));
    }

    [Fact]
    public void Only_the_menu_walker_answers_the_haunted_house_flag()
    {
        using var walker = Walker("MenuMove", 3);
        IConstants.setMap("exithouse", true);
        walker.Step();
        // The walker is put at a fixed place, not shifted, so its starting height of 3 is gone as
        // well.
        Assert.Equal(new Vector3(-64, 0, 0), Position(walker));
        Assert.False(IConstants.getMap("exithouse"));
        // The flag is switched off but its entry stays in the store, so a test for the key alone
        // would still find it.
        Assert.True(IConstants.hashtable.ContainsKey("exithouse"));

        using var old = Walker("Character2", 3);
        // Set again for the second walker, since the first one has used the flag up. This one must
        // leave both the flag and its own position alone.
        IConstants.setMap("exithouse", true);
        old.Step();
        Assert.Equal(new Vector3(0, 3, 0), Position(old));
        Assert.True(IConstants.getMap("exithouse"));
    }

    [Fact]
    public void The_stage_brings_the_racing_walker_back_at_the_other_side_and_keeps_it_in_view()
    {
        using var game = Walker("MenuMove", 0, """, { "class": "WalkerStage" }""");
        // The walker's scene text names no camera; this one comes with the scene that SceneText
        // builds.
        var camera = game.Object("Camera").GetComponent<Camera>()!;
        // The sides lie 0.6 beyond the visible edge, so the walker may leave the view a little
        // before it is brought back, while the top lies 1.2 inside the view.
        float half = camera.ViewSize.X / 2 + 0.6f;
        float top = camera.OrthographicSize - 1.2f;
        game.Step();
        game.Hold(Key.Right);
        game.Hold(Key.Up);
        for (int i = 0; i < 120; i++)
        {
            game.Step();
            var p = Position(game);
            Assert.InRange(p.X, -half, half);
            // The small allowance at the top is for float rounding when the walker is held right
            // at the limit.
            Assert.InRange(p.Y, -1f, top + 1e-3f);
        }
    }
}
