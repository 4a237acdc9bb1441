using Stickabout.Desktop.Audio;
using Stickabout.Desktop.Events;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;
using Stickabout.Tests.Player;

namespace Stickabout.Tests.Feedback;

/// <summary>What the player does and sees becomes events at the frame it happens, and each event its clip.</summary>
public class FeedbackEventTests
{
    // A floor 40 wide with its top at y = 0, and a body-bearing player standing on it.
    private static string Floor(string sprite) =>
        $$"""{ "name": "floor", "position": [0, -0.5], "sprite": { "name": "{{sprite}}", "size": [40, 1] }, "body": { "colliders": [{ "box": [40, 1] }] } }""";

    private static FeedbackRun OnFloor(string sprite, string script, string scene = "Test", params string[] extra) =>
        new(GameHarness.WithScenes((scene, PlayerScene.With([Floor(sprite), PlayerScene.Man(0, 1, body: true), .. extra]))).Boot(scene), script);

    [Theory]
    [InlineData("ground_grass", "step_grass")]
    [InlineData("ground_snow", "step_snow")]
    [InlineData("platform_ice", "step_snow")]
    [InlineData("ground_stone", "step_stone")]
    [InlineData("ground_mine", "step_stone")]
    [InlineData("platform_wood", "step_wood")]
    [InlineData("ground_candy", "step_candy")]
    [InlineData("platform_cake", "step_candy")]
    [InlineData("ground_sand", "step_sand")]
    [InlineData("quicksand", "step_sand")]
    public void Walking_steps_sound_like_the_ground_underfoot(string sprite, string clip)
    {
        using var run = OnFloor(sprite, "30 down Right\n90 up Right").Run(120);
        var steps = run.Sounds.Where(s => s.Kind == FeedbackKind.Step).ToList();
        Assert.All(steps, s => Assert.Equal(clip, s.Clip));
        // The first step is heard as the walk begins, then one a stride: 4 units a second for one second.
        Assert.Equal(30, steps[0].Frame);
        Assert.InRange(steps.Count, 3, 4);
        Assert.DoesNotContain(run.FramesOf(FeedbackKind.Step), f => f > 90);
        // Footsteps take turns through a few pitches.
        Assert.True(steps.Select(s => s.Pitch).Distinct().Count() > 1, "every step at one pitch");
    }

    // A wall whose west face stands at x = 3.
    private const string Wall = """{ "name": "wall", "position": [3.5, 2], "sprite": { "name": "ground_stone", "size": [1, 4] }, "body": { "colliders": [{ "box": [1, 4] }] } }""";

    [Theory]
    // Pressing into a wall gets nowhere: the steps stop at the wall, however long the key is held.
    [InlineData("10 down Right", true, 10, 60, 2, 3)]
    // Turning round is walking on: the way back has its own steps.
    [InlineData("10 down Right\n60 up Right\n60 down Left\n120 up Left", false, 61, 120, 2, 3)]
    public void Steps_follow_the_ground_covered(string script, bool wall, int from, int to, int least, int most)
    {
        using var run = (wall ? OnFloor("ground_grass", script, "Test", Wall) : OnFloor("ground_grass", script)).Run(400);
        var frames = run.FramesOf(FeedbackKind.Step);
        Assert.DoesNotContain(frames, f => f > to);
        Assert.InRange(frames.Count(f => f >= from), least, most);
    }

    [Fact]
    public void A_picture_less_ground_sounds_like_its_place()
    {
        const string bare = """{ "name": "floor", "position": [0, -0.5], "body": { "colliders": [{ "box": [40, 1] }] } }""";
        using var run = new FeedbackRun(GameHarness.WithScenes(("Igloo", PlayerScene.With(bare, PlayerScene.Man(0, 1, body: true)))).Boot("Igloo"), "10 down Right").Run(40);
        Assert.Equal("step_snow", run.Sounds[0].Clip);
    }

    [Theory]
    // Up held for a frame is a hop too small to land audibly; held longer it climbs and lands.
    [InlineData(1, null)]
    [InlineData(20, "land")]
    [InlineData(60, "land")]
    public void A_jump_sounds_as_it_leaves_the_ground_and_its_landing_as_it_meets_it(int held, string? landing)
    {
        using var run = OnFloor("ground_grass", $"30 down Up\n{30 + held} up Up").Run(200);
        Assert.Equal([30], run.FramesOf(FeedbackKind.Jump));
        var lands = run.Seen.Where(s => s.Event.Kind == FeedbackKind.Land).ToList();
        Assert.Equal(landing is null ? 0 : 1, lands.Count);
        if (landing is not null)
        {
            Assert.True(lands[0].Frame > 30 + held, $"landed at {lands[0].Frame}");
            Assert.Contains(run.Sounds, s => s.Clip == landing && s.Frame == lands[0].Frame);
        }
        Assert.Empty(run.FramesOf(FeedbackKind.Step));
    }

    [Fact]
    public void A_longer_fall_lands_louder_and_a_long_one_with_the_heavy_thud()
    {
        using var low = new FeedbackRun(GameHarness.WithScenes(("T", PlayerScene.With(Floor("ground_grass"), PlayerScene.Man(0, 2, body: true)))).Boot("T")).Run(90);
        using var high = new FeedbackRun(GameHarness.WithScenes(("T", PlayerScene.With(Floor("ground_grass"), PlayerScene.Man(0, 3, body: true)))).Boot("T")).Run(90);
        using var drop = new FeedbackRun(GameHarness.WithScenes(("T", PlayerScene.With(Floor("ground_grass"), PlayerScene.Man(0, 6, body: true)))).Boot("T")).Run(120);
        var (a, b, c) = (Assert.Single(low.Sounds), Assert.Single(high.Sounds), Assert.Single(drop.Sounds));
        Assert.Equal(("land", "land", "land_hard"), (a.Clip, b.Clip, c.Clip));
        Assert.True(b.Volume > a.Volume, $"{b.Volume} after the longer fall, {a.Volume} after the shorter");
    }

    [Fact]
    public void Walking_into_lava_and_a_breaking_brick_are_hazards_seen_where_they_happen()
    {
        const string lava = """{ "name": "lava", "tag": "lava", "position": [2, 0.5], "body": { "colliders": [{ "box": [1, 1], "sensor": true }] } }""";
        const string brick = """{ "name": "brick", "position": [-6, 0.5], "body": { "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "KillBrick" }] }""";
        const string pick = """{ "name": "pick", "tag": "Pick", "position": [-6, 3], "body": { "type": "dynamic", "colliders": [{ "box": [0.5, 0.5] }] } }""";
        using var run = OnFloor("ground_grass", "10 down Right\n60 up Right", "Test", lava, brick, pick).Run(90);
        var hazards = run.Seen.Where(s => s.Event.Kind == FeedbackKind.Hazard).Select(s => s.Event).ToList();
        Assert.Equal(2, hazards.Count);
        Assert.Contains(hazards, h => h.Strength == 2f && MathF.Abs(h.Position.X + 6) < 0.01f);
        Assert.Contains(hazards, h => h.Strength == 1f && MathF.Abs(h.Position.X - 2) < 1.5f);
        // The hazards sound for themselves: no feedback clip of their own.
        Assert.DoesNotContain(run.Sounds, s => s.Kind == FeedbackKind.Hazard);
    }

    [Fact]
    public void Standing_still_and_riding_along_are_silent()
    {
        using var run = OnFloor("ground_grass", "").Run(120);
        Assert.Empty(run.Seen);
    }

    [Fact]
    public void A_roll_sounds_as_it_starts_and_at_each_full_turn()
    {
        // Ten degrees a frame from frame 20: the first whole turn is done in frame 55, the next in 91.
        using var run = OnFloor("ground_grass", "20 down LeftControl\n100 up LeftControl").Run(130);
        Assert.Equal([20, 55, 91], run.FramesOf(FeedbackKind.Roll));
    }

    [Theory]
    [InlineData("Trampoline", "bounce")]
    public void Landing_on_a_trampoline_boings_instead_of_thudding(string behaviour, string field)
    {
        string pad = $$"""{ "name": "pad", "position": [0, 0.25], "sprite": { "name": "trampoline" }, "body": { "colliders": [{ "box": [2, 0.5] }] }, "behaviours": [{ "class": "{{behaviour}}", "{{field}}": 10 }] }""";
        using var run = new FeedbackRun(GameHarness.WithScenes(("T", PlayerScene.With(Floor("ground_grass"), pad, PlayerScene.Man(0, 3, body: true)))).Boot("T")).Run(40);
        Assert.Contains(run.Sounds, s => s.Clip == "boing");
        Assert.DoesNotContain(run.Sounds, s => s.Kind == FeedbackKind.Land);
    }

    [Fact]
    public void Water_and_the_jetpack_sound_as_their_flags_change()
    {
        using var run = OnFloor("ground_grass", "");
        run.Run(5);
        IConstants.setMap("inWater", true);
        run.Run(5);
        IConstants.setMap("inWater", false);
        run.Run(5);
        IConstants.setMap("jetpack", true);
        run.Game.Hold(Stickabout.Host.Input.Key.Up);
        run.Run(25);
        Assert.Equal([6], run.FramesOf(FeedbackKind.WaterIn));
        Assert.Equal([11], run.FramesOf(FeedbackKind.WaterOut));
        // The hum comes every ten frames of the lift, and no jump is heard under a jetpack.
        Assert.Equal([16, 26, 36], run.FramesOf(FeedbackKind.JetpackLift));
        Assert.Empty(run.FramesOf(FeedbackKind.Jump));
    }
}

/// <summary>The event and sound layers run every frame, so they must leave nothing behind for the collector.</summary>
public class FeedbackCostTests
{
    [Fact]
    public void Reading_the_events_and_answering_them_allocates_nothing_in_steady_play()
    {
        // Walk right and hop now and then: steps, jumps and landings all happen while it is measured.
        var script = string.Join("\n", new[] { "1 down Right" }.Concat(Enumerable.Range(0, 12).Select(i => $"{20 + (i * 30)} press Up")));
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("Scene1"), script).Run(60);
        var engine = run.Game.Engine;
        var input = Stickabout.Desktop.Cli.InputScript.Parse(script);
        long own = 0;
        int sounds = run.Sounds.Count;
        for (int frame = 61; frame <= 360; frame++)
        {
            input.Feed(engine, frame);
            engine.RunFrame(GameHarness.FrameSeconds);
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Events.Observe(engine);
            run.Sound.Update(run.Events);
            own += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(run.Sounds.Count - sounds >= 10, $"{run.Sounds.Count - sounds} sounds while measured");
        Assert.Contains(run.Sounds.Skip(sounds), s => s.Kind == FeedbackKind.Jump);
        Assert.Equal(0, own);
    }
}
