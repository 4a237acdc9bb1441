using System.Numerics;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>The drawn view's feel: what moves it and what leaves it still.</summary>
public sealed class CalmCameraTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Follows a target that stands, then leaves the ground on a parabola of <paramref name="height"/> and comes down <paramref name="drop"/> lower.</summary>
    private static List<Vector2> Hop(float height, float drop)
    {
        var view = new CalmCamera();
        view.Reset(Vector2.Zero);
        var centres = new List<Vector2>();
        const float gravity = 10f;
        float rise = MathF.Sqrt(2 * gravity * height), y = 0, vy = rise;
        for (int i = 0; i < 20; i++) centres.Add(Step(view, new Vector2(0, 0), true));
        do
        {
            vy -= gravity * Frame;
            y = MathF.Max(y + vy * Frame, -drop);
            centres.Add(Step(view, new Vector2(0, y), false));
        } while (y > -drop);
        for (int i = 0; i < 120; i++) centres.Add(Step(view, new Vector2(0, -drop), true));
        return centres;
    }

    private static Vector2 Step(CalmCamera view, Vector2 at, bool onGround)
    {
        view.Follow(at, onGround, Frame);
        return view.Centre;
    }

    [Fact]
    public void A_jump_of_one_and_a_half_units_leaves_the_view_still()
    {
        Assert.All(Hop(height: 1.5f, drop: 0), c => Assert.Equal(Vector2.Zero, c));
    }

    [Fact]
    public void A_fall_of_four_units_moves_the_view_down_with_it_and_it_settles_there()
    {
        var centres = Hop(height: 0, drop: 4);
        Assert.True(centres.Min(c => c.Y) < -2f, $"the view went down to only {centres.Min(c => c.Y)}");
        Assert.Equal(-4f, centres[^1].Y, 1);
    }

    [Fact]
    public void A_walking_target_is_led_by_the_view_and_a_standing_one_is_not()
    {
        var view = new CalmCamera();
        view.Reset(Vector2.Zero);
        float x = 0;
        for (int i = 0; i < 240; i++) view.Follow(new Vector2(x += 4 * Frame, 0), true, Frame);
        Assert.InRange(view.Centre.X - x, 0.5f, CalmCamera.LookAhead + 0.01f);

        var still = new CalmCamera();
        still.Reset(new Vector2(3, 1));
        for (int i = 0; i < 60; i++) still.Follow(new Vector2(3, 1), true, Frame);
        Assert.Equal(new Vector2(3, 1), still.Centre);
    }

    [Theory]
    [InlineData(2.2f)]
    [InlineData(-1.6f)]
    public void A_target_never_leaves_the_band_around_the_view(float edge)
    {
        var view = new CalmCamera();
        view.Reset(Vector2.Zero);
        // A rocket ride or a deep drop: far beyond the band in one go.
        view.Follow(new Vector2(0, edge * 10), false, Frame);
        Assert.Equal(edge * 10 - edge, view.Centre.Y, 3);
    }

    [Fact]
    public void Back_through_a_door_the_view_starts_at_the_arrival_point_while_the_cameras_own_state_pans_there()
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.setMap("VarrowHouse", true);
        game.Boot("Scene1");
        var view = new CalmCamera();
        var camera = game.Engine.Scenes.Active!.Camera!;
        var engineXs = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            game.Step();
            view.Update(game.Engine, game.Engine.Physics.StepFraction);
            engineXs.Add(camera.Transform.Position.X);
            // Drawn at the arrival point from the first frame: no pan across the hub.
            Assert.InRange(view.Centre.X, -166f, -164f);
            Assert.Equal(view.Centre.X, camera.Transform.Position.X + camera.ViewOffset.X, 3);
        }
        // The camera's own state still glides as the scene data says.
        Assert.True(engineXs[0] - engineXs[^1] > 20f, $"the engine's camera went from {engineXs[0]} to {engineXs[^1]}");
    }

    [Fact]
    public void A_tap_goes_through_the_view_that_is_drawn()
    {
        // Two boxes 4 units apart; the drawn view is shifted 4 units right of the camera's own position.
        const string left = """{ "name": "left", "position": [0, 0], "body": { "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
        const string right = """{ "name": "right", "position": [4, 0], "body": { "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
        using var game = GameHarness.WithScenes(("Taps", SceneText.With(left, right))).Boot("Taps");
        game.Step();
        var camera = game.Engine.Scenes.Active!.Camera!;
        camera.ViewOffset = new Vector2(4, 0);
        var centre = new Vector2(game.Engine.Screen.Width / 2f, game.Engine.Screen.Height / 2f);
        Assert.Equal(centre, camera.WorldToScreen(new Vector3(4, 0, 0)));
        game.Engine.Feed.PointerDown(1, centre);
        game.Step();
        game.Engine.Feed.PointerUp(1, centre);
        game.Step();
        Assert.Contains("Click right", game.GameLines);
        Assert.DoesNotContain("Click left", game.GameLines);
        // The camera's own viewport conversions, which the follow cameras use, are untouched by it.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(0, 0, 0)));
    }
}
