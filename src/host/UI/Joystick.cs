using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.UI;

/// <summary>
/// An on-screen stick: dragged by one pointer, it gives a horizontal axis from -1 to 1 and
/// returns to 0 when released. The knob reaches full deflection at <see cref="Range"/> of the half width.
/// </summary>
public sealed class Joystick : Component
{
    public float Range { get; set; } = 1f;

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    public bool IsHeld { get; private set; }

    /// <summary>Knob offset from the centre, -1..1 each way, for drawing.</summary>
    public Vector2 Knob => new(Horizontal, Vertical);

    internal void Drag(Vector2 pointer, ScreenRect rect)
    {
        IsHeld = true;
        var centre = rect.Center;
        float halfW = MathF.Max(1f, rect.Width / 2 * Range);
        float halfH = MathF.Max(1f, rect.Height / 2 * Range);
        Horizontal = Math.Clamp((pointer.X - centre.X) / halfW, -1f, 1f);
        Vertical = Math.Clamp((pointer.Y - centre.Y) / halfH, -1f, 1f);
    }

    internal void Release()
    {
        IsHeld = false;
        Horizontal = 0f;
        Vertical = 0f;
    }

    /// <summary>Sets the stick directly, as a gamepad's left stick does.</summary>
    public void Hold(float horizontal)
    {
        IsHeld = horizontal != 0f;
        Horizontal = Math.Clamp(horizontal, -1f, 1f);
        Vertical = 0f;
    }
}
