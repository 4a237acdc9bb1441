/*
 * Hands feedback events to FeedbackEffects and reads back its particles, counter scale and
 * trampoline squash; the effects' time moves by the frame length passed to Update. The effect
 * tests call Update once with no events, then with the event, and where the effect plays out over
 * time they go on with empty updates. ParticlePool is also tried on its own, filled past its
 * capacity. The last test runs the animator, view, controls and effects over a build scene and
 * demands that they allocate nothing.
 */
using System.Numerics;
using Stickabout.Desktop.Events;
using Stickabout.Desktop.Window.Controls;
using Stickabout.Desktop.Window.Feedback;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>The window's answers to feedback events, and what its motion code costs a frame.</summary>
public sealed class FeedbackEffectsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Centred on x 3 with a box 2 wide and 0.4 high, so its top is at y 0.2, the height of the
    /// bounce events below.
    /// </summary>
    private static readonly string Pad = """{ "name": "pad", "position": [3, 0], "body": { "colliders": [{ "box": [2, 0.4] }] }, "behaviours": [{ "class": "Trampoline", "bounce": 10 }] }""";
    private static readonly string FarPad = """{ "name": "far-pad", "position": [30, 0], "body": { "colliders": [{ "box": [2, 0.4] }] }, "behaviours": [{ "class": "Trampoline", "bounce": 10 }] }""";

    private static GameHarness Game() => GameHarness.WithScenes(("Fx", SceneText.With(Pad, FarPad))).Boot("Fx");

    /// <summary>
    /// Each row holds a label, the event, and the least and most particles allowed; equal numbers
    /// ask for an exact count. Strength matters for a landing: 4 gives 10 to 14 particles, 0.3
    /// gives none.
    /// </summary>
    public static TheoryData<string, FeedbackEvent, int, int> Answers => new()
    {
        { "an egg found sparkles", new FeedbackEvent(FeedbackKind.EggFound, Vector2.Zero), 16, 16 },
        { "a hard landing raises dust", new FeedbackEvent(FeedbackKind.Land, Vector2.Zero, 4f), 10, 14 },
        { "a little hop raises none", new FeedbackEvent(FeedbackKind.Land, Vector2.Zero, 0.3f), 0, 0 },
        { "a bounce puffs", new FeedbackEvent(FeedbackKind.Trampoline, new Vector2(3, 0.2f)), 5, 5 },
        { "a jump puffs a little", new FeedbackEvent(FeedbackKind.Jump, Vector2.Zero), 3, 3 },
        { "into the water splashes", new FeedbackEvent(FeedbackKind.WaterIn, Vector2.Zero), 12, 12 },
        { "a hazard sparks", new FeedbackEvent(FeedbackKind.Hazard, Vector2.Zero), 10, 10 },
        { "a breaking brick sparks more", new FeedbackEvent(FeedbackKind.Hazard, Vector2.Zero, 2f), 16, 16 },
        { "a footstep shows nothing", new FeedbackEvent(FeedbackKind.Step, Vector2.Zero), 0, 0 },
        { "a button press on screen shows nothing in the world", new FeedbackEvent(FeedbackKind.ButtonPress, Vector2.Zero, OnScreen: true), 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_event_gets_its_own_answer(string _, FeedbackEvent e, int least, int most)
    {
        using var game = Game();
        var effects = new FeedbackEffects();
        effects.Update(game.Engine, [], Frame);
        effects.Update(game.Engine, [e], Frame);
        // Counted right after the update that took the event, before later frames can age
        // particles out.
        Assert.InRange(effects.Particles.Count, least, most);
    }

    [Fact]
    public void An_egg_pulses_the_counter_up_and_back()
    {
        using var game = Game();
        // Neither object is in the scene and they differ only in name, so the name decides which
        // one pulses.
        var counter = new Stickabout.Host.Objects.GameObject("dctext");
        var other = new Stickabout.Host.Objects.GameObject("label");
        var effects = new FeedbackEffects();
        effects.Update(game.Engine, [], Frame);
        Assert.Equal(1f, effects.CounterScale(counter));
        effects.Update(game.Engine, [new FeedbackEvent(FeedbackKind.EggFound, Vector2.Zero)], Frame);
        var scales = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            effects.Update(game.Engine, [], Frame);
            scales.Add(effects.CounterScale(counter));
            Assert.Equal(1f, effects.CounterScale(other));
        }
        Assert.Equal(1f + FeedbackEffects.PulseGrowth, scales.Max(), 4);
        // Compared without tolerance: the pulse must be completely over within 40 frames, two
        // thirds of a second.
        Assert.Equal(1f, scales[^1]);
        // Only a few sizes, so the font is not made anew in every frame of the pulse.
        Assert.InRange(scales.Distinct().Count(), 2, 5);
    }

    [Fact]
    public void A_bounce_squashes_the_trampoline_it_was_on_and_it_springs_back()
    {
        using var game = Game();
        var effects = new FeedbackEffects();
        effects.Update(game.Engine, [], Frame);
        // The bounce is 0.2 off the pad's centre but within its width, so an exact position is not
        // needed; the far pad is almost 27 units away and must not react.
        effects.Update(game.Engine, [new FeedbackEvent(FeedbackKind.Trampoline, new Vector2(3.2f, 0.2f))], Frame);
        effects.Update(game.Engine, [], Frame);
        var squash = effects.SquashOf(game.Object("pad"));
        Assert.True(squash.Y < 0.8f && squash.X > 1f, $"squash {squash}");
        Assert.Equal(Vector2.One, effects.SquashOf(game.Object("far-pad")));
        // Half a second on, the scale must be exactly one again, so the spring has to come to rest
        // and not just near it.
        for (int i = 0; i < 30; i++) effects.Update(game.Engine, [], Frame);
        Assert.Equal(Vector2.One, effects.SquashOf(game.Object("pad")));

        // Squashed about its bottom edge: the pad stays on the ground.
        var pose = new DrawnPose(new Vector3(0, 1, 0), Vector2.UnitX, Vector2.UnitY);
        // A height of 2 centred on y 1 puts the bottom at 0. Squashed to half, the half height is
        // 0.5, so the centre must drop to 0.5 to keep the bottom at 0.
        var flat = FeedbackEffects.Squashed(pose, new Vector2(1.2f, 0.5f), 2f);
        Assert.Equal(pose.Position.Y - 1f, flat.Position.Y - flat.AxisY.Y, 4);
    }

    [Fact]
    public void The_pool_keeps_its_size_and_gives_way_to_the_newest()
    {
        var pool = new ParticlePool();
        // Size serves as a serial number: the first Capacity particles are half-way through their
        // life, and the 50 after them are new and must push out old ones.
        for (int i = 0; i < ParticlePool.Capacity + 50; i++)
            pool.Spawn(new Particle { Life = 1f, Age = i < ParticlePool.Capacity ? 0.5f : 0f, Size = i });
        Assert.Equal(ParticlePool.Capacity, pool.Count);
        int fresh = 0;
        foreach (var p in pool.Live) if (p.Size >= ParticlePool.Capacity) fresh++;
        Assert.Equal(50, fresh);
        // All the old ones (half-way through their life) go together; the fresh ones stay.
        pool.Update(0.6f);
        // The old ones have reached 0.5 + 0.6 = 1.1, past their life of 1; the fresh ones are only
        // at 0.6.
        Assert.Equal(50, pool.Count);
    }

    [Fact]
    public void The_front_ends_motion_and_feedback_allocate_nothing_in_a_steady_frame()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        var animator = new FigureAnimator(new FigureArt(game.Engine.Resources));
        var view = new CalmCamera();
        var controls = new OnScreenControls();
        var effects = new FeedbackEffects();
        var events = new FeedbackEvents();
        game.Engine.Feed.KeyDown(Stickabout.Host.Input.Key.Right);
        // Made once, outside the measured stretch, so the array itself is not counted; it brings
        // the effects a landing in every frame.
        FeedbackEvent[] landing = [new FeedbackEvent(FeedbackKind.Land, Vector2.Zero, 3f)];
        // Inside this method the name hides the Frame constant, so the frame length is written out
        // as 1f / 60f.
        void Frame()
        {
            game.Step();
            events.Observe(game.Engine);
            // Read after Step and Observe, so what they allocate is left out. The counter covers
            // this thread only, so work on other threads does not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            animator.Update(game.Engine);
            view.Update(game.Engine, animator.StepFraction);
            controls.Update(game.Engine);
            effects.Update(game.Engine, events.Current, 1f / 60f);
            effects.Update(game.Engine, landing, 1f / 60f);
            var objects = game.Engine.Scenes.Active!.Objects;
            // Walked by index, as an enumerator could allocate and be charged to the code under
            // test.
            for (int i = 0; i < objects.Count; i++)
                if (objects[i].GetComponent<Stickabout.Host.Rendering.SpriteRenderer>() is { Sprite: not null } r) _ = animator.Look(r);
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        for (int i = 0; i < 30; i++) Frame();
        // Drops what the first 30 frames allocated while code was compiled and buffers could fill;
        // only the next 60 count.
        Allocated = 0;
        for (int i = 0; i < 60; i++) Frame();
        Assert.Equal(0, Allocated);
    }

    private long Allocated;
}
