using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.App;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The pictures of the sprites on the graphics card, by sprite name: decoded once, with premultiplied
/// alpha and a mipmap chain so that art drawn smaller than its file stays smooth. A file that does
/// not decode is logged once and then skipped.
/// </summary>
public sealed class TextureCache(GraphicsDevice device, DebugLog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Name, out var cached)) return cached;
        var texture = Load(sprite);
        textures[sprite.Name] = texture;
        return texture;
    }

    /// <summary>Drops a sprite's picture, so that the next draw decodes its file again (the file changed).</summary>
    public void Forget(string name)
    {
        if (textures.Remove(name, out var texture)) texture?.Dispose();
    }

    private Texture2D? Load(Sprite sprite)
    {
        try
        {
            using var stream = File.OpenRead(sprite.FilePath);
            using var flat = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            return WithMipmaps(flat);
        }
        // The picture decoder is a parser of outside files and may fail in its own ways; a bad picture must not end the game.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Host($"cannot draw sprite \"{sprite.Name}\": {sprite.FilePath} does not decode ({e.Message})");
            return null;
        }
    }

    private Texture2D WithMipmaps(Texture2D flat)
    {
        int w = flat.Width, h = flat.Height;
        var pixels = new byte[w * h * 4];
        flat.GetData(pixels);
        var texture = new Texture2D(device, w, h, mipmap: true, SurfaceFormat.Color);
        for (int level = 0; level < texture.LevelCount; level++)
        {
            texture.SetData(level, null, pixels, 0, pixels.Length);
            if (level + 1 < texture.LevelCount) (pixels, w, h) = Halve(pixels, w, h);
        }
        return texture;
    }

    /// <summary>The next mipmap level: each pixel the average of up to four, edges clamped for odd sizes.</summary>
    internal static (byte[] Pixels, int Width, int Height) Halve(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < 4; c++)
                {
                    int sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
                    dst[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return (dst, nw, nh);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t?.Dispose();
        textures.Clear();
    }
}
