/*
 * Checks the two things the window adds to the engine's picture: poses drawn between fixed physics
 * steps, and the walk, jump and crouch drawings of figures. The first tests step a small scene and
 * ask DrawnPose, and Followers for the shadow, for the pose at the engine's current StepFraction.
 * The later ones go from the choice of a pose by FigureFrames, through the sprites that must exist
 * in the assets, to FigureAnimator run frame by frame under held keys. Each test boots its own
 * game or builds its own objects, so no state passes between them.
 */
using System.Numerics;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Host.Physics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>What the window draws between the engine's fixed physics steps, and the figures' drawings.</summary>
public sealed class MotionTests
{
    // Floating without gravity, so its speed stays as set.
    private const string Drifter = """{ "name": "drifter", "position": [0, 0], "body": { "type": "dynamic", "gravityScale": 0, "colliders": [{ "box": [1, 1] }] } }""";

    /// <summary>
    /// One frame is 1/60 s, yet physics steps only in five frames of six. At 3 units a second a
    /// step moves the body 0.06, and five steps make 0.30, the same as six drawn frames of 0.05.
    /// </summary>
    [Fact]
    public void A_body_at_steady_speed_is_drawn_further_on_in_every_frame_by_the_same_amount()
    {
        using var game = GameHarness.WithScenes(("Drift", SceneText.With(Drifter))).Boot("Drift");
        game.Step();
        var body = game.Object("drifter").GetComponent<Body2D>()!;
        // Downwards, so y falls and last - now below comes out positive.
        body.Velocity = new Vector2(0, -3);
        // Lets the new speed work through a few steps before the first sample; a pose still
        // blended with the time at rest would give a shorter first distance.
        game.Step(3);

        float last = Drawn(game);
        int stillEngineFrames = 0;
        float engineLast = game.Object("drifter").Transform.Position.Y;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            float now = Drawn(game);
            float engineNow = game.Object("drifter").Transform.Position.Y;
            // Exact equality is meant here: without a physics step the position keeps the very
            // same value. 120 frames / 6 gives 20 still ones, and the range leaves one either way
            // for where in the rhythm the count starts.
            if (engineNow == engineLast) stillEngineFrames++;
            engineLast = engineNow;
            // 3 units a second is 0.05 a frame, whether a physics step fell in this frame or not.
            Assert.InRange(last - now, 0.049f, 0.051f);
            last = now;
        }
        // The engine's own positions stand still in every sixth frame: the drawing is what moves on.
        Assert.InRange(stillEngineFrames, 19, 21);
    }

    /// <summary>
    /// StepFraction belongs to the latest engine frame, so this has to be read after each Step and
    /// before the next.
    /// </summary>
    private static float Drawn(GameHarness game) =>
        DrawnPose.Between(game.Object("drifter").Transform, game.Engine.Physics.StepFraction).Position.Y;

    [Fact]
    public void A_body_moved_through_its_transform_is_drawn_there_at_once()
    {
        using var game = GameHarness.WithScenes(("Drift", SceneText.With(Drifter))).Boot("Drift");
        game.Step(2);
        // No Step follows before the pose is read. Blending from the old place would draw the body
        // somewhere between (0, 0) and (5, 2), a slide where a jump was asked for, so the
        // comparison is exact.
        game.Object("drifter").Transform.Position = new Vector3(5, 2, 0);
        var pose = DrawnPose.Between(game.Object("drifter").Transform, game.Engine.Physics.StepFraction);
        Assert.Equal(new Vector3(5, 2, 0), pose.Position);
    }

    /// <summary>
    /// At 4 units a second a physics step is 0.08 units, so a shadow left even a small part of a
    /// step behind the ball fails the comparison to four decimals.
    /// </summary>
    [Fact]
    public void The_balls_shadow_is_drawn_under_the_ball_in_every_frame()
    {
        const string ball = """{ "name": "ball", "position": [0, 3], "body": { "type": "dynamic", "gravityScale": 0, "colliders": [{ "circle": 0.5 }] } }""";
        const string shadow = """{ "name": "shadow", "position": [0, 0], "behaviours": [{ "class": "BallShadow", "ball": "ball" }] }""";
        using var game = GameHarness.WithScenes(("Court", SceneText.With(ball, shadow))).Boot("Court");
        game.Step();
        game.Object("ball").GetComponent<Body2D>()!.Velocity = new Vector2(4, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            float fraction = game.Engine.Physics.StepFraction;
            var drawnBall = DrawnPose.Between(game.Object("ball").Transform, fraction).Position.X;
            var shadowObject = game.Object("shadow");
            // The shadow's own drawn pose is only the starting point; Follow then gets the same
            // fraction the ball was drawn with, as two different fractions would pull them apart.
            var drawnShadow = Followers.Follow(shadowObject, DrawnPose.Between(shadowObject.Transform, fraction), fraction).Position.X;
            Assert.Equal(drawnBall, drawnShadow, 4);
        }
    }

    /// <summary>
    /// The rows also fix which state wins: turned over ducked, ducked over being in the air, riding
    /// over walking. A null pose means that the engine's own picture is kept. The strides lie 0.3
    /// apart, one in each quarter, and 1.3 is back in the first; with equal quarters the rows hold
    /// for a quarter longer than 0.26 and up to 0.325.
    /// </summary>
    public static TheoryData<string, FigureMotion, FigurePose?> Frames => new()
    {
        { "standing still", Motion(), FigurePose.Stand },
        { "walking, first quarter of the cycle", Motion(speedX: 4, stride: 0.1f), FigurePose.Walk1 },
        { "walking, second quarter", Motion(speedX: 4, stride: 0.4f), FigurePose.Walk2 },
        { "walking left, third quarter", Motion(speedX: -4, stride: 0.7f), FigurePose.Walk3 },
        { "walking, fourth quarter", Motion(speedX: 4, stride: 1.0f), FigurePose.Walk4 },
        { "the cycle starts over", Motion(speedX: 4, stride: 1.3f), FigurePose.Walk1 },
        { "stopped mid-stride rests", Motion(speedX: 0.1f, stride: 0.7f), FigurePose.Stand },
        { "rising in the air", Motion(speedY: 3, onGround: false), FigurePose.Jump },
        { "falling", Motion(speedY: -3, onGround: false), FigurePose.Fall },
        { "at the top of a jump", Motion(speedY: 0, onGround: false), FigurePose.Fall },
        { "just landed", Motion(sinceLanding: 0.05f), FigurePose.Land },
        { "landed a while ago and walking", Motion(speedX: 4, stride: 0.1f, sinceLanding: 0.5f), FigurePose.Walk1 },
        { "ducked", Motion(ducked: true), FigurePose.Crouch },
        { "ducked in the air still crouches", Motion(ducked: true, onGround: false), FigurePose.Crouch },
        { "crouch-walking, odd step", Motion(speedX: 5, stride: 0.4f, ducked: true), FigurePose.CrouchStep },
        { "crouch-walking, even step", Motion(speedX: 5, stride: 0.7f, ducked: true), FigurePose.Crouch },
        { "rolling keeps the engine's pose", Motion(speedX: 4, turned: true), null },
        { "lying in bed keeps the engine's pose", Motion(turned: true, ducked: true), null },
        { "riding the car stands", Motion(speedX: 6, stride: 0.4f, riding: true), FigurePose.Stand },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_figure_is_drawn_by_its_motion(string _, FigureMotion motion, FigurePose? expected) =>
        Assert.Equal(expected, FigureFrames.Choose(motion));

    /// <summary>
    /// The defaults describe a figure at rest on the ground, so a row names only what differs.
    /// float.MaxValue means the last landing is long past; a default of 0 would turn the other rows
    /// on the ground into landings.
    /// </summary>
    private static FigureMotion Motion(float speedX = 0, float speedY = 0, bool onGround = true, float stride = 0,
        float sinceLanding = float.MaxValue, bool ducked = false, bool turned = false, bool riding = false) =>
        new(speedX, speedY, onGround, stride, sinceLanding, ducked, turned, riding);

    /// <summary>
    /// Works on the real assets folder. Both the base and the worn sprite of each pair must load
    /// and have motion drawings; the failures are gathered so that one run lists them all.
    /// </summary>
    [Fact]
    public void Every_character_in_every_outfit_has_its_motion_drawings_in_the_build()
    {
        var resources = new Stickabout.Host.Resources.ResourceStore(GameHarness.AssetsRoot, new Stickabout.Host.App.DebugLog());
        var art = new FigureArt(resources);
        var missing = new List<string>();
        foreach (var character in Stickabout.Game.Characters.SkinTable.Characters)
            foreach (var location in Stickabout.Game.Characters.SkinTable.Locations)
            {
                // A pair missing from the table throws here and ends the test, rather than joining
                // the list.
                var worn = Stickabout.Game.Characters.SkinTable.Lookup(character, location)!.Value;
                foreach (var sprite in new[] { worn.Base, worn.Worn })
                    if (resources.Sprite(sprite) is not { } standing || art.Of(standing) is null) missing.Add(sprite);
            }
        Assert.Empty(missing.Distinct());
    }

    // A figure of the build on a floor, with the controls its controller looks for.
    private static readonly string Walker = Stickabout.Tests.Player.PlayerScene.With(
        """{ "name": "floor", "position": [0, -0.5], "body": { "colliders": [{ "box": [80, 1] }] } }""",
        """{ "name": "man", "tag": "Player", "position": [0, 1], "sprite": { "name": "boomer" }, "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [0.8, 2] }] }, "behaviours": [{ "class": "CharacterMovement" }] }""");

    /// <summary>The drawing shown in each frame while <paramref name="held"/> keys are held over the given frames.</summary>
    private static List<string> Drawings(int frames, params (Stickabout.Host.Input.Key Key, int From, int To)[] held)
    {
        // Frames count from 1, so shown[i] belongs to frame i + 1. A key goes down before the step
        // of its From frame and up before the step of its To frame, which makes To the first frame
        // without it.
        using var game = GameHarness.WithScenes(("Walk", Walker)).Boot("Walk");
        // One animator serves the whole run, because the stride and the time since landing span
        // many frames.
        var animator = new FigureAnimator(new FigureArt(game.Engine.Resources));
        var man = game.Object("man").GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!;
        var shown = new List<string>();
        for (int frame = 1; frame <= frames; frame++)
        {
            foreach (var (key, from, to) in held)
            {
                if (frame == from) game.Engine.Feed.KeyDown(key);
                if (frame == to) game.Engine.Feed.KeyUp(key);
            }
            game.Step();
            // Update must come after the step and before Look: Look is given only the renderer, so
            // it answers from what Update last took from the engine.
            animator.Update(game.Engine);
            shown.Add(animator.Look(man).Sprite.Name);
        }
        return shown;
    }

    [Fact]
    public void A_walk_runs_through_the_cycle_and_rests_when_the_walk_stops()
    {
        // Right is held in frames 30 to 89. The first 29 drawings come before it, the walk sample
        // covers frames 33 to 87, clear of both ends, and the rest is checked from frame 96 on.
        var shown = Drawings(150, (Stickabout.Host.Input.Key.Right, 30, 90));
        Assert.All(shown.Take(29), s => Assert.Equal("boomer", s));
        var walk = shown.Skip(32).Take(55).ToList();
        Assert.Equal(["boomer.walk1", "boomer.walk2", "boomer.walk3", "boomer.walk4"], walk.Distinct().Order());
        // In order, round and round.
        var changes = walk.Where((s, i) => i == 0 || s != walk[i - 1]).ToList();
        // The last character of a name is its place in the cycle. After walk4, ('4' - '1' + 1) % 4
        // = 0, which is walk1; a skipped or reversed drawing breaks the equality.
        for (int i = 1; i < changes.Count; i++)
            Assert.Equal((changes[i - 1][^1] - '1' + 1) % 4, changes[i][^1] - '1');
        Assert.All(shown.Skip(95), s => Assert.Equal("boomer", s));
    }

    [Fact]
    public void A_jump_shows_the_rise_the_fall_and_the_landing_and_a_duck_the_crouch()
    {
        // Up goes down in frame 20, index 19, so the rise must first show at index 20 or later.
        // IndexOf gives -1 for a drawing that never appeared, which fails the chain of comparisons
        // too.
        var jump = Drawings(120, (Stickabout.Host.Input.Key.Up, 20, 45));
        int rise = jump.IndexOf("boomer.jump"), fall = jump.IndexOf("boomer.fall"), land = jump.IndexOf("boomer.land");
        Assert.True(rise > 19 && fall > rise && land > fall, $"jump at {rise}, fall at {fall}, landing at {land}");
        Assert.Equal("boomer", jump[^1]);

        // Down is held in frames 20 to 49; the sample takes frames 23 to 47 and leaves the changes
        // at both ends out.
        var duck = Drawings(60, (Stickabout.Host.Input.Key.Down, 20, 50));
        Assert.All(duck.Skip(22).Take(25), s => Assert.Equal("boomer.crouch", s));
        Assert.Equal("boomer", duck[^1]);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]    // facing right: the crouch drawing stands half a unit higher, feet where the tilted picture's were
    [InlineData(180f, 0f, 0.5f)]  // facing left, the same
    public void A_ducked_figure_stands_up_on_its_feet(float turn, float x, float lift)
    {
        // A picture 2 units high reaches 1 below its centre. Tilted by 60 degrees it reaches only
        // cos 60 = 0.5 below, so standing it up around the same centre would sink the feet by 0.5;
        // the lift makes up for that.
        var t = new Stickabout.Host.Objects.GameObject("man").Transform;
        t.EulerAngles = new Vector3(60, turn, 0);
        var tilted = DrawnPose.Exact(t);
        var upright = FigureAnimator.StandUp(tilted, 2f);
        Assert.Equal(x, upright.Position.X, 4);
        Assert.Equal(lift, upright.Position.Y, 4);
        // Full length again, so the figure is upright and not still foreshortened or stretched.
        Assert.Equal(1f, upright.AxisY.Length(), 4);
        // The bottom edge, where the feet are, stays on the tilted picture's bottom edge.
        float tiltedBottom = tilted.Position.Y - tilted.AxisY.Y;
        float uprightBottom = upright.Position.Y - upright.AxisY.Y;
        Assert.Equal(tiltedBottom, uprightBottom, 4);
    }
}
