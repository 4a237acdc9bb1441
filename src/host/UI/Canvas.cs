using System.Numerics;

namespace Stickabout.Host.UI;

/// <summary>
/// A scene's screen-space layer. Elements are laid out against the reference resolution and scaled
/// uniformly so that the whole reference layout fits any window, landscape or portrait.
/// </summary>
public sealed class Canvas(Vector2 referenceResolution)
{
    public static readonly Vector2 DefaultReference = new(1280, 720);

    public Vector2 ReferenceResolution { get; } = referenceResolution;

    public float ScaleFor(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
}

/// <summary>A rectangle on the screen in pixels, origin at the bottom left, y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
