using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.UI;

/// <summary>
/// Places an object on its scene's canvas: an anchor point on the screen (0..1 each way), an offset
/// from it and a size in reference pixels, and the pivot of the element that sits on that point.
/// </summary>
public sealed class UIElement : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Draw order within the canvas; higher is on top and is hit first.</summary>
    public int Order { get; set; }

    public ScreenRect ScreenRect(float screenWidth, float screenHeight)
    {
        var canvas = GameObject.Scene?.Canvas ?? new Canvas(Canvas.DefaultReference);
        float scale = canvas.ScaleFor(screenWidth, screenHeight);
        float w = Size.X * scale, h = Size.Y * scale;
        float ax = Anchor.X * screenWidth + Offset.X * scale;
        float ay = Anchor.Y * screenHeight + Offset.Y * scale;
        return new ScreenRect(ax - Pivot.X * w, ay - Pivot.Y * h, w, h);
    }

    /// <summary>
    /// True when a press here should reach this element rather than what lies beneath. A plain picture
    /// inside a button (its icon, say, a child or deeper) is part of that button: a press on it reaches the button.
    /// </summary>
    public bool TakesPointer =>
        GameObject.GetComponent<UIButton>() is not null
        || GameObject.GetComponent<Joystick>() is not null
        || GameObject.GetComponent<Behaviour>() is not null
        || (GameObject.GetComponent<UIImage>() is not null && !IsInsideButton);

    private bool IsInsideButton
    {
        get
        {
            for (var p = Transform.Parent; p is not null; p = p.Parent)
                if (p.GameObject.GetComponent<UIButton>() is not null) return true;
            return false;
        }
    }
}
