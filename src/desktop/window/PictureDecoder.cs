using Stickabout.Host.Resources;
using StbImageSharp;

namespace Stickabout.Desktop.Window;

/// <summary>Pixels decoded off the main thread, ready to upload: one array per mip level, premultiplied RGBA.</summary>
public sealed record DecodedPicture(int Width, int Height, IReadOnlyList<byte[]> Levels, bool Opaque);

/// <summary>
/// Turns PNG files into pixels for the card. Any thread may call it: the window decodes its pictures
/// in the background and only uploads on the main thread.
/// </summary>
public static class PictureDecoder
{
    /// <summary>A loose sprite file: premultiplied here, with its mip levels made by halving.</summary>
    public static DecodedPicture Loose(string path)
    {
        var image = Decode(path);
        var pixels = image.Data;
        bool opaque = true;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a == 255) continue;
            opaque = false;
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
        var levels = new List<byte[]> { pixels };
        int w = image.Width, h = image.Height;
        while (w > 1 || h > 1)
        {
            (pixels, w, h) = MipLevels.Halve(pixels, w, h);
            levels.Add(pixels);
        }
        return new DecodedPicture(image.Width, image.Height, levels, opaque);
    }

    /// <summary>
    /// An atlas page as the art generator writes it: already premultiplied, level 0 on the left and
    /// each smaller level below the one before in a column on the right.
    /// </summary>
    public static DecodedPicture Page(string path, int width, int height, int levelCount)
    {
        var image = Decode(path);
        // The mip column may run below level 0 on a page wider than tall.
        if (image.Height < height || image.Width != width + Math.Max(1, width / 2))
            throw new InvalidDataException($"{image.Width} × {image.Height} pixels, not the {width + width / 2} × {height} of a page");
        var levels = new List<byte[]>(levelCount);
        int w = width, h = height, x = 0, y = 0;
        for (int level = 0; level < levelCount; level++)
        {
            var pixels = new byte[w * h * 4];
            for (int row = 0; row < h; row++)
                Buffer.BlockCopy(image.Data, ((y + row) * image.Width + x) * 4, pixels, row * w * 4, w * 4);
            levels.Add(pixels);
            if (level == 0) x = width; else y += h;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
        return new DecodedPicture(width, height, levels, Opaque: false);
    }

    private static ImageResult Decode(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }
}
