using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>The two plain shapes the front end draws without art: a white pixel for blocks and a smooth disc for a joystick without sprites.</summary>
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
}
