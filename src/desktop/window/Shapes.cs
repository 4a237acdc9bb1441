using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>The plain shapes the front end draws without art: a white pixel for blocks, a smooth disc for a joystick without sprites, a soft puff for dust, a four-pointed star for sparkles.</summary>
internal static class Shapes
{
    public static Texture2D White(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1);
        t.SetData([XnaColor.White]);
        return t;
    }

    public static Texture2D Disc(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float cover = Math.Clamp(r - d, 0f, 1f);
                pixels[y * size + x] = XnaColor.White * cover;
            }
        var t = new Texture2D(device, size, size);
        t.SetData(pixels);
        return t;
    }

    /// <summary>A soft four-pointed star with a round glow at its heart.</summary>
    public static Texture2D Star(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Abs(x + 0.5f - r) / r, dy = MathF.Abs(y + 0.5f - r) / r;
                // Two thin diamonds crossed, and a small disc.
                float arms = MathF.Max(1f - (dx + 4f * dy), 1f - (4f * dx + dy));
                float heart = 1f - MathF.Sqrt(dx * dx + dy * dy) / 0.35f;
                float cover = Math.Clamp(MathF.Max(arms, heart) * 3f, 0f, 1f);
                pixels[y * size + x] = XnaColor.White * cover;
            }
        var t = new Texture2D(device, size, size);
        t.SetData(pixels);
        return t;
    }

    /// <summary>A soft round puff: full in the middle, thinning out to nothing at the rim, with a lighter top like the art's shading.</summary>
    public static Texture2D Puff(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float cover = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                cover *= cover * (3f - 2f * cover);
                float light = 0.88f + 0.12f * Math.Clamp(-dy, 0f, 1f);
                pixels[y * size + x] = new XnaColor(light * cover, light * cover, light * cover, cover);
            }
        var t = new Texture2D(device, size, size);
        t.SetData(pixels);
        return t;
    }
}
