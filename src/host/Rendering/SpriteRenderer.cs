using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Resources;

namespace Stickabout.Host.Rendering;

/// <summary>
/// Draws a sprite centred on its object, through the object's full rotation. Its world size is the
/// picture's pixels divided by <see cref="PixelsPerUnit"/>, unless <see cref="Size"/> stretches or,
/// with <see cref="Tiled"/>, repeats it over an area.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public float PixelsPerUnit { get; set; } = 100f;
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2? Size { get; set; }
    public bool Tiled { get; set; }

    public Vector2 WorldSize => Size ?? (Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit);
}
