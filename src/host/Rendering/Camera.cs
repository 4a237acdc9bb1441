using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.Rendering;

/// <summary>
/// An orthographic side-view camera looking along +z from its object's position. Viewport points run
/// from (0, 0) at the lower left to (1, 1) at the upper right; their z is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private Screen? screen;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = new(110, 180, 235);

    /// <summary>A picture that fills the screen behind the world of this camera's scene.</summary>
    public Resources.Sprite? Backdrop { get; set; }

    /// <summary>How far the backdrop drifts with the camera: 0 stays put, 1 moves with the world.</summary>
    public float BackdropParallax { get; set; }

    /// <summary>
    /// Where a front end draws the view, from the camera's own position (world units). Only the pixel
    /// conversions use it, so taps land on what is drawn while the camera's state stays its own.
    /// </summary>
    public Vector2 ViewOffset { get; set; }

    internal void UseScreen(Screen s) => screen = s;

    public float Aspect => screen is null ? 16f / 9f : (float)screen.Width / screen.Height;
    public Vector2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var eye = Transform.Position;
        var view = ViewSize;
        return new Vector3((world.X - eye.X) / view.X + 0.5f, (world.Y - eye.Y) / view.Y + 0.5f, world.Z - eye.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var eye = Transform.Position;
        var view = ViewSize;
        return new Vector3(eye.X + (viewport.X - 0.5f) * view.X, eye.Y + (viewport.Y - 0.5f) * view.Y, eye.Z + viewport.Z);
    }

    /// <summary>Screen pixels (origin bottom left) to a world point on the plane z = 0.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        float w = screen?.Width ?? 1280, h = screen?.Height ?? 720;
        var p = ViewportToWorldPoint(new Vector3(pixel.X / w, pixel.Y / h, 0));
        return new Vector2(p.X, p.Y) + ViewOffset;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        float w = screen?.Width ?? 1280, h = screen?.Height ?? 720;
        var v = WorldToViewportPoint(world - new Vector3(ViewOffset, 0));
        return new Vector2(v.X * w, v.Y * h);
    }
}
