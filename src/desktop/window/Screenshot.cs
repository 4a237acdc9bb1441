using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.App;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>Saves what the window shows as a PNG file, right after a frame is drawn.</summary>
internal static class Screenshot
{
    /// <summary>Saves the part of the back buffer that the viewport covers: what the window really shows.</summary>
    public static void Save(GraphicsDevice device, string path, DebugLog log)
    {
        var shown = device.Viewport.Bounds;
        int w = shown.Width, h = shown.Height;
        var data = new XnaColor[w * h];
        device.GetBackBufferData(shown, data, 0, data.Length);
        var rgb = new byte[w * h * 3];
        for (int i = 0; i < data.Length; i++)
        {
            rgb[i * 3] = data[i].R;
            rgb[i * 3 + 1] = data[i].G;
            rgb[i * 3 + 2] = data[i].B;
        }
        try
        {
            PngFile.Write(path, w, h, 3, rgb);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Host($"cannot save the screenshot {path}: {e.Message}");
        }
    }
}
