using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.App;
using Stickabout.Host.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Stickabout.Desktop.Window;

/// <summary>A rectangle in window pixels, origin top left, y down.</summary>
public readonly record struct PixelRect(float Left, float Top, float Width, float Height)
{
    public static PixelRect FromScreen(ScreenRect r, int screenHeight) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
}

/// <summary>
/// Draws UI texts: wrapped at the width of their rectangle, aligned left, centred or right, centred
/// vertically, with a soft shadow under light letters. It uses a TrueType font when the machine has
/// one and block letters otherwise, so a text never goes missing.
/// </summary>
public sealed class TextPainter : IDisposable
{
    private readonly FontSystem? fonts;
    private readonly Texture2D white;

    private const long MaxFontBytes = 64L * 1024 * 1024;

    // Glyphs are rasterised at most this tall (the atlas page is 1024 pixels); texts are drawn at most this tall.
    private const float MaxGlyphPixels = 256f;
    private const float MaxTextPixels = 16384f;

    // Texts rarely change between frames; wrapping them anew each frame would split and measure every word every frame.
    private const int MaxWrapped = 512;
    private readonly Dictionary<(string Text, float Width, float Size), List<string>> wrapped = [];

    public TextPainter(string? fontFile, Texture2D white, DebugLog log)
    {
        this.white = white;
        if (fontFile is not null)
        {
            try
            {
                // The rasterizer trusts the file blindly; a damaged one would take the process down with it.
                var bytes = BoundedFile.ReadBytes(fontFile, MaxFontBytes, out var unreadable);
                if ((unreadable ?? (bytes is null ? "cannot be read" : FontFileCheck.Problem(bytes))) is { } problem)
                    throw new InvalidDataException($"the file {problem}");
                var system = new FontSystem();
                system.AddFont(bytes);
                system.GetFont(16).MeasureString("Ag");
                fonts = system;
            }
            // A damaged font file can fail inside the font parser in any way; block letters always work.
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Host($"cannot use the font {fontFile} ({e.Message}); texts are drawn in block letters");
            }
        }
        else
        {
            log.Host("no TrueType font; texts are drawn in block letters");
        }
        FontFile = fonts is null ? null : fontFile;
    }

    /// <summary>The TrueType file in use, or null for block letters.</summary>
    public string? FontFile { get; }

    public void Draw(SpriteBatch batch, string text, float pixelSize, PixelRect rect, TextAlignment align, XnaColor color)
    {
        if (string.IsNullOrEmpty(text) || !(pixelSize >= 1f) || color.A == 0) return;
        pixelSize = MathF.Min(pixelSize, MaxTextPixels);
        var face = FaceFor(pixelSize);
        var lines = WrappedLines(text, rect.Width, pixelSize, face);
        float top = rect.Top + (rect.Height - lines.Count * face.LineHeight) / 2;

        // Light letters get a faint dark shadow so they read on sky and on pale art alike.
        bool light = (color.R * 0.3f + color.G * 0.59f + color.B * 0.11f) / Math.Max(1, (int)color.A) > 0.5f;
        if (light)
        {
            float drop = MathF.Max(1f, MathF.Round(pixelSize / 28f));
            var shadow = new XnaColor(0, 0, 0, (int)(color.A * 0.3f));
            DrawLines(batch, face, lines, rect, align, top, new XnaVector2(drop, drop), shadow);
        }
        DrawLines(batch, face, lines, rect, align, top, XnaVector2.Zero, color);
    }

    private static void DrawLines(SpriteBatch batch, Face face, List<string> lines, PixelRect rect, TextAlignment align, float top, XnaVector2 shift, XnaColor color)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            float width = face.Measure(lines[i]);
            float x = align switch
            {
                TextAlignment.Left => rect.Left,
                TextAlignment.Right => rect.Left + rect.Width - width,
                _ => rect.Left + (rect.Width - width) / 2,
            };
            face.DrawLine(batch, lines[i], new XnaVector2(MathF.Round(x), MathF.Round(top + i * face.LineHeight)) + shift, color);
        }
    }

    private List<string> WrappedLines(string text, float width, float pixelSize, Face face)
    {
        var key = (text, width, pixelSize);
        if (wrapped.TryGetValue(key, out var lines)) return lines;
        if (wrapped.Count >= MaxWrapped) wrapped.Clear();
        lines = Wrap(text, width, face.Measure);
        wrapped[key] = lines;
        return lines;
    }

    /// <summary>Breaks the text at its own line breaks and between words where a line would pass <paramref name="width"/>.</summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(longer) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }

    private Face FaceFor(float pixelSize)
    {
        if (fonts is not null)
        {
            // A glyph larger than the font's atlas page cannot be made: big letters are small ones drawn larger.
            float size = MathF.Round(pixelSize), raster = MathF.Min(size, MaxGlyphPixels), scale = size / raster;
            var font = fonts.GetFont(raster);
            var scaling = new XnaVector2(scale);
            return new Face(s => font.MeasureString(s).X * scale, font.LineHeight * scale, (b, s, at, c) => font.DrawText(b, s, at, c, scale: scaling));
        }
        float block = pixelSize / 10f;
        return new Face(s => BlockFont.Width(s, block), block * BlockFont.LineRows, (b, s, at, c) => DrawBlocks(b, s, at, c, block));
    }

    private void DrawBlocks(SpriteBatch batch, string line, XnaVector2 at, XnaColor color, float block)
    {
        // The letters sit one block below the line's top, so lines keep an even gap above and below.
        float x = at.X, y = at.Y + block;
        float cell = MathF.Max(1f, block);
        foreach (char c in line)
        {
            var glyph = BlockFont.Glyph(c);
            for (int row = 0; row < BlockFont.Rows; row++)
                for (int col = 0; col < BlockFont.Columns; col++)
                    if (glyph[row * BlockFont.Columns + col])
                        batch.Draw(white, new XnaVector2(x + col * block, y + row * block), null, color, 0f, XnaVector2.Zero, cell, SpriteEffects.None, 0f);
            x += BlockFont.Advance * block;
        }
    }

    private sealed record Face(Func<string, float> Measure, float LineHeight, Action<SpriteBatch, string, XnaVector2, XnaColor> DrawLine);

    public void Dispose() => fonts?.Dispose();
}
