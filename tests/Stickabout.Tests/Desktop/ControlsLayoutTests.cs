/*
 * Compares the rectangles of the on-screen controls with the colliders of the player and the
 * doors, all in screen pixels, and follows how strongly the controls are drawn. The layout test
 * shifts the view through the camera's ViewOffset, projects a collider with ScreenBox and tries it
 * against each control with Overlap, gathering the hits so that one run lists them all. The other
 * two tests step a game, call OnScreenControls.Update and then read StrengthOf, where 1 is full
 * strength and 0 is not drawn.
 */
using System.Numerics;
using Stickabout.Desktop.Window.Controls;
using Stickabout.Game.Player;
using Stickabout.Game.Travel;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>Where the on-screen controls sit in the shipped scenes against the player and the doors, and when they are drawn.</summary>
public sealed class ControlsLayoutTests
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 960, 720 }, { 1680, 720 } };

    /// <summary>
    /// Every game scene, on screens of 16:9, 4:3 and 21:9: the view settled on the player where it
    /// starts, and on a player standing a few steps either side of each door, as the window draws it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_controls_cover_neither_the_player_nor_a_door(int width, int height)
    {
        var problems = new List<string>();
        int checks = 0;
        foreach (var name in GameHarness.WithBuildScenes().Engine.Scenes.Library.Names)
        {
            using var game = GameHarness.WithBuildScenes();
            game.Engine.Screen.Resize(width, height);
            game.Boot(name);
            game.Step(2);
            var scene = game.Engine.Scenes.Active!;
            var camera = scene.Camera;
            var player = scene.Objects.FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<CharacterMovement>() is not null);
            var controls = scene.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<UIElement>() is not null && OnScreenControls.IsControl(o)
                && !OnScreenControls.DoesNothing(o)).ToList();
            // Scenes without a camera, a player or a working control are passed over; the count of
            // checks at the end guards against passing over them all.
            if (camera is null || player is null || controls.Count == 0) continue;
            bool follows = camera.GameObject.GetComponent<FollowCamera>() is not null;
            var rects = controls.Select(c => (c.Name, Rect: c.GetComponent<UIElement>()!.ScreenRect(width, height))).ToList();

            void Check(string what, GameObject o, Vector2 viewCentre)
            {
                // The offset is the gap from the camera's own position to the wanted centre:
                // camera at (2, 1), centre (5, 1), offset (3, 0). A camera that does not follow
                // keeps its view, so both sides of a door then give the same box.
                if (follows) camera.ViewOffset = viewCentre - new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
                // Returns before the count, so an object without a usable box does not pass as
                // checked.
                if (ScreenBox(o, camera) is not { } box) return;
                checks++;
                foreach (var (control, rect) in rects)
                    if (Overlap(box, rect)) problems.Add($"{name} at {width}x{height}: {control} covers {what} '{o.Name}'");
            }

            var start = player.Transform.Position;
            Check("the player", player, new Vector2(start.X, start.Y));
            foreach (var door in scene.Objects.Where(o => o.ActiveInHierarchy && (o.GetComponent<TPLand>() is not null || o.GetComponent<TPHome>() is not null)))
            {
                var d = door.Transform.Position;
                foreach (float side in new[] { -3f, 3f })
                    Check("the door", door, new Vector2(d.X + side, d.Y));
            }
        }
        Assert.Empty(problems);
        // Not a pass for want of anything to look at: the build has players and doors under its controls.
        Assert.True(checks > 0, "no player or door was checked");
    }

    /// <summary>An object's collider on screen (pixels, y up), or null without one.</summary>
    private static ScreenRect? ScreenBox(GameObject o, Camera camera)
    {
        // Only the first collider is looked at, and it must be a box; no body, no colliders or
        // another shape gives null.
        if (o.GetComponent<Body2D>() is not { Colliders: [{ Shape: BoxShape box }, ..] }) return null;
        var p = o.Transform.Position + new Vector3(box.Offset, 0);
        // Opposite corners lie half a size from the centre: a 2 by 1 box at (5, 0) runs from (4,
        // -0.5) to (6, 0.5).
        var a = camera.WorldToScreen(p - new Vector3(box.Size / 2, 0));
        var b = camera.WorldToScreen(p + new Vector3(box.Size / 2, 0));
        return new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: for 0 to 10
    /// against 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void The_controls_fade_after_key_play_and_come_back_at_a_touch()
    {
        using var game = GameHarness.WithScenes(("Play", Stickabout.Tests.Player.PlayerScene.Plain())).Boot("Play");
        var controls = new OnScreenControls();
        var stick = game.Object("Joystick");
        var label = game.Object("dctext");
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The step comes first, so the controls look at the frame that has just run.
                game.Step();
                controls.Update(game.Engine);
            }
        }
        Frames(10);
        Assert.Equal(1f, controls.StrengthOf(stick));
        game.Engine.Feed.KeyDown(Stickabout.Host.Input.Key.Right);
        // Key play of exactly this many frames must still leave the stick at full strength.
        Frames(OnScreenControls.FadeAfterFrames);
        Assert.Equal(1f, controls.StrengthOf(stick));
        game.Engine.Feed.KeyUp(Stickabout.Host.Input.Key.Right);
        // Standing still after the keys does not bring them back; they fade out.
        Frames(OnScreenControls.FadeFrames + 5);
        Assert.Equal(0f, controls.StrengthOf(stick));
        Assert.Equal(1f, controls.StrengthOf(label));
        // One frame after the touch the strength is back at 1 in full, not rising by degrees.
        game.Engine.Feed.PointerDown(3, new Vector2(640, 600));
        Frames(1);
        Assert.Equal(1f, controls.StrengthOf(stick));
    }

    [Fact]
    public void The_jump_button_is_not_drawn_in_the_ball_game()
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene16");
        game.Step(2);
        var controls = new OnScreenControls();
        controls.Update(game.Engine);
        Assert.Equal(0f, controls.StrengthOf(game.Object("JumpButton")));
        // The stick is still at full strength, so the scene does not hide its controls as a whole.
        Assert.Equal(1f, controls.StrengthOf(game.Object("Joystick")));

        // The same OnScreenControls now serves a second engine, so the hidden button must not
        // carry over from the ball game.
        using var hub = GameHarness.WithBuildScenes().Boot("Scene1");
        hub.Step(2);
        Assert.Equal(1f, controls.StrengthOf(hub.Object("JumpButton")));
    }
}
