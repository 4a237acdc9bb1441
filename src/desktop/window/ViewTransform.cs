using System.Numerics;
using Stickabout.Host.Rendering;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The one mapping from the world to the window for a frame: through the camera, in pixels from the
/// top left with y down. Everything the world renderer places goes through it, so a view offset or a
/// smoothed camera is a change here alone.
/// </summary>
public readonly record struct ViewTransform(Vector2 Eye, float PixelsPerUnit, float Width, float Height)
{
    public static ViewTransform Of(Camera camera, int width, int height)
    {
        var p = camera.Transform.Position;
        return new ViewTransform(new Vector2(p.X, p.Y) + camera.ViewOffset, height / (2 * camera.OrthographicSize), width, height);
    }

    public Vector2 ToScreen(Vector2 world) =>
        new((world.X - Eye.X) * PixelsPerUnit + Width / 2, Height / 2 - (world.Y - Eye.Y) * PixelsPerUnit);

    /// <summary>The part of the world the window shows, as its lower left and upper right corners.</summary>
    public (Vector2 Min, Vector2 Max) VisibleWorld
    {
        get
        {
            var half = new Vector2(Width, Height) / (2 * PixelsPerUnit);
            return (Eye - half, Eye + half);
        }
    }
}
