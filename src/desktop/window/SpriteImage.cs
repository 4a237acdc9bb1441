using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Where a sprite's pixels are on the card: a rectangle of an atlas page, or the whole of a picture
/// loaded from its own file. Its size is the picture's own, whichever holds it.
/// </summary>
public sealed class SpriteImage
{
    public SpriteImage(Texture2D texture, Rectangle source, bool opaque = false)
    {
        Texture = texture;
        Source = source;
        Opaque = opaque;
        UvTopLeft = new Vector2((float)source.X / texture.Width, (float)source.Y / texture.Height);
        UvBottomRight = new Vector2((float)source.Right / texture.Width, (float)source.Bottom / texture.Height);
    }

    public Texture2D Texture { get; }
    public Rectangle Source { get; }
    public int Width => Source.Width;
    public int Height => Source.Height;
    public Vector2 UvTopLeft { get; }
    public Vector2 UvBottomRight { get; }

    /// <summary>A picture without any see-through pixel, which may be drawn without blending.</summary>
    public bool Opaque { get; }

    /// <summary>The texture coordinates of a part of the picture, given as shares (0..1) of its width and height.</summary>
    public (Vector2 TopLeft, Vector2 BottomRight) Uv(float u0, float v0, float u1, float v1)
    {
        var span = UvBottomRight - UvTopLeft;
        return (UvTopLeft + span * new Vector2(u0, v0), UvTopLeft + span * new Vector2(u1, v1));
    }
}
