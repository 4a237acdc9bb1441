/*
 * Tests the camera behaviours: CameraSize, which fits the view to a given width, and
 * SmoothCamera2D and SmoothCamera3D, which glide after a target. Scenes are put together from JSON
 * strings by Scene and Follower, with the object dot as the usual target. The tests move the
 * target or resize the screen between steps, then read the camera's position or size. Time
 * advances only through Step, at 60 frames a second, so the glide can be checked frame by frame.
 */
using System.Numerics;
using Stickabout.Game.Travel;
using Stickabout.Host.Rendering;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Travel;

public class CameraTests
{
    private const string Target = """{ "name": "dot", "position": [0, 0] }""";

    /// <summary>
    /// The extra text is pasted straight after the target field, so it must begin with a comma. The
    /// camera sits at z -10, and following must not change that.
    /// </summary>
    private static string Follower(string name, string cls, string extra = "") =>
        $$"""{ "name": "{{name}}", "position": [0, 0, -10], "camera": { "size": 5 }, "behaviours": [{ "class": "{{cls}}", "target": "dot"{{extra}} }] }""";

    private static string Scene(params string[] objects) => "{ \"objects\": [" + string.Join(",", objects) + "] }";

    private static Vector3 At(GameHarness game, string name) => game.Object(name).Transform.Position;

    /// <summary>
    /// The size is half the view's height, so it equals the width times height / width / 2. For 800
    /// by 480 that is 10 * 0.6 / 2 = 3, and for 1280 by 720 it is 10 * 0.5625 / 2 = 2.8125.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 2.5f)]
    [InlineData(800, 480, 3f)]
    [InlineData(500, 1000, 10f)]
    [InlineData(1280, 720, 2.8125f)]
    public void The_width_fitter_keeps_the_view_ten_units_wide(int width, int height, float size)
    {
        using var game = GameHarness.WithScenes(("A", Scene("""{ "name": "cam", "camera": { "size": 1 }, "behaviours": [{ "class": "CameraSize" }] }"""))).Boot("A");
        game.Engine.Screen.Resize(width, height);
        game.Step();
        var camera = game.Behaviour<Camera>("cam");
        Assert.Equal(size, camera.OrthographicSize);
        Assert.Equal(10f, camera.ViewSize.X, 4);
    }

    [Fact]
    public void Turning_the_screen_refits_the_view_on_the_next_frame()
    {
        // With a width of 20 the expected sizes are 20 * 0.5 / 2 = 5 in landscape and 20 * 2 / 2 =
        // 20 in portrait. The scene is not reloaded in between, so the fitting cannot happen only
        // at the start.
        using var game = GameHarness.WithScenes(("A", Scene("""{ "name": "cam", "camera": { "size": 1 }, "behaviours": [{ "class": "CameraSize", "sceneWidth": 20 }] }"""))).Boot("A");
        game.Engine.Screen.Resize(1000, 500);
        game.Step();
        Assert.Equal(5f, game.Behaviour<Camera>("cam").OrthographicSize);
        game.Engine.Screen.Resize(500, 1000);
        game.Step();
        Assert.Equal(20f, game.Behaviour<Camera>("cam").OrthographicSize);
    }

    [Fact]
    public void Camera_behaviours_without_a_camera_change_nothing()
    {
        // The rig carries both behaviours but no camera component. They must do nothing, and log
        // no failure, on each of the ten frames.
        using var game = GameHarness.WithScenes(("A", Scene(Target,
            """{ "name": "rig", "position": [1, 2, -10], "behaviours": [{ "class": "CameraSize" }, { "class": "SmoothCamera2D", "target": "dot" }] }"""))).Boot("A");
        game.Step(10);
        Assert.Equal(new Vector3(1, 2, -10), At(game, "rig"));
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_target_at_the_centre_leaves_the_camera_where_it_is()
    {
        using var game = GameHarness.WithScenes(("A", Scene(Target, Follower("cam", "SmoothCamera2D")))).Boot("A");
        game.Step(30);
        Assert.Equal(new Vector3(0, 0, -10), At(game, "cam"));
    }

    [Fact]
    public void A_jump_sideways_is_followed_with_a_lag_of_about_the_damp_time_and_no_overshoot()
    {
        using var game = GameHarness.WithScenes(("A", Scene(Target, Follower("cam", "SmoothCamera2D")))).Boot("A");
        // One frame with the target at the centre lets the behaviours start, so the jump below
        // meets a camera at rest.
        game.Step();
        game.Object("dot").Transform.Position = new Vector3(4, -2, 0);
        var path = new List<Vector3>();
        for (int i = 0; i < 120; i++)
        {
            game.Step();
            path.Add(At(game, "cam"));
        }
        // Critically damped: after one damp time (9 frames of 0.15 s) about 40 % of the way is left.
        Assert.InRange(path[8].X, 4 * 0.5f, 4 * 0.7f);
        // An x above 4 at any frame would mean that the camera had run past the target.
        Assert.All(path, p => Assert.InRange(p.X, 0f, 4f));
        Assert.All(path, p => Assert.Equal(-10f, p.Z));
        // Both axes glide alike: the same share of the way done.
        Assert.Equal(path[8].X / 4, -path[8].Y / 2, 3);
        // The glide only approaches its goal, so after two seconds the comparison allows a
        // distance of 0.001.
        Assert.Equal(new Vector3(4, -2, -10), path[^1], new Close(0.001f));
    }

    [Fact]
    public void A_removed_target_stops_the_camera_where_it_is_and_a_new_one_takes_over_its_glide()
    {
        const string Other = """{ "name": "other", "position": [0, 0] }""";
        using var game = GameHarness.WithScenes(("A", Scene(Target, Other, Follower("cam", "SmoothCamera2D")))).Boot("A");
        game.Step();
        game.Object("dot").Transform.Position = new Vector3(6, 0, 0);
        // Five frames are too few to arrive, so the camera still has speed when its target is
        // destroyed.
        game.Step(5);
        game.Engine.Destroy(game.Object("dot"));
        // This step lets the removal take effect before the resting place is recorded.
        game.Step();
        var stopped = At(game, "cam");
        game.Step(30);
        Assert.Equal(stopped, At(game, "cam"));
        Assert.Empty(game.HostLines);

        // A new target right at the centre: the glide kept from before still carries the camera on.
        var camera = game.Behaviour<SmoothCamera2D>("cam");
        // With the new target exactly at the view's centre there is no distance to close, so any
        // movement to the right must come from the speed held over the 30 idle frames.
        game.Object("other").Transform.Position = stopped with { Z = 0 };
        camera.target = game.Object("other");
        game.Step();
        Assert.True(At(game, "cam").X > stopped.X, "the kept velocity moves the camera on");
    }

    [Fact]
    public void Both_follow_cameras_move_identically()
    {
        using var game = GameHarness.WithScenes(("A", Scene(Target,
            Follower("two", "SmoothCamera2D", ", \"dampTime\": 0.3"), Follower("three", "SmoothCamera3D", ", \"dampTime\": 0.3")))).Boot("A");
        for (int i = 0; i < 90; i++)
        {
            // The target swings five units to either side while climbing, so the cameras must
            // speed up, slow down and turn rather than settle.
            game.Object("dot").Transform.Position = new Vector3(MathF.Sin(i * 0.1f) * 5, i * 0.05f, 0);
            game.Step();
            Assert.Equal(At(game, "two"), At(game, "three"));
        }
        // Two cameras that never moved would also agree on each frame; this rules that out.
        Assert.NotEqual(new Vector3(0, 0, -10), At(game, "two"));
    }

    private sealed class Close(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance fits no real hash. One constant keeps the rule that equal
        /// values have equal hash codes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
