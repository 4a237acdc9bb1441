using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>
/// Building blocks for repeating tiles. Anything near an edge is drawn wrapped, and waves use whole
/// numbers of periods, so tiles join without seams.
/// </summary>
internal static class TileKit
{
    public static void Body(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        using var p = Shader(Vertical(0, h, top, bottom));
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>Y of a wavy edge at x; <paramref name="waves"/> must be whole so it wraps.</summary>
    public static float Wave(float x, int w, float baseY, float amp, int waves, float phase = 0) =>
        baseY + (amp * MathF.Sin(((x / w) * waves * MathF.PI * 2f) + phase)) + (amp * 0.4f * MathF.Sin(((x / w) * waves * 2 * MathF.PI * 2f) + (phase * 1.7f)));

    /// <summary>A band across the top whose lower edge waves, with an outline along the wave.</summary>
    public static void TopBand(SKCanvas c, int w, float depth, float amp, int waves, SKColor light, SKColor dark, float line = 3f)
    {
        using var band = new SKPath();
        band.MoveTo(0, 0);
        band.LineTo(w, 0);
        for (float x = w; x >= 0; x -= 2)
        {
            band.LineTo(x, Wave(x, w, depth, amp, waves));
        }

        band.Close();
        using var fill = Shader(Vertical(0, depth + amp, light, dark));
        c.DrawPath(band, fill);
        using var edge = new SKPath();
        edge.MoveTo(0, Wave(0, w, depth, amp, waves));
        for (float x = 2; x <= w; x += 2)
        {
            edge.LineTo(x, Wave(x, w, depth, amp, waves));
        }

        using var stroke = Stroke(Palette.Darken(dark, 0.35f), line);
        c.DrawPath(edge, stroke);
    }

    /// <summary>The bright rim right on the walking surface.</summary>
    public static void SurfaceLine(SKCanvas c, int w, SKColor color, float y = 2.5f, float width = 3f)
    {
        using var p = Stroke(color, width);
        p.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(0, y, w, y, p);
    }

    /// <summary>Scattered pebbles or flecks, wrapped horizontally.</summary>
    public static void Pebbles(SKCanvas c, Random rnd, int w, float top, float bottom, int count, float minR, float maxR, SKColor color, float line = 1.5f)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(top, bottom), r = rnd.Range(minR, maxR);
            float squash = rnd.Range(0.6f, 0.9f);
            var col = Palette.Mix(color, Palette.White, rnd.Range(0f, 0.15f));
            Ink.Wrapped(c, w, () => Oval(c, new SKRect(x - r, y - (r * squash), x + r, y + (r * squash)), col, line, 0.25f));
        }
    }

    /// <summary>Soft flat dots without outlines (texture, snow sparkle, sugar).</summary>
    public static void Flecks(SKCanvas c, Random rnd, int w, float top, float bottom, int count, float minR, float maxR, SKColor color)
    {
        using var p = Fill(color);
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(top, bottom), r = rnd.Range(minR, maxR);
            Ink.Wrapped(c, w, () => c.DrawCircle(x, y, r, p));
        }
    }

    /// <summary>Brick or block courses; <paramref name="brickW"/> must divide the tile width.</summary>
    public static void Blocks(SKCanvas c, int w, float top, float bottom, float brickW, float brickH, SKColor color, float mortar, Random rnd)
    {
        int row = 0;
        for (float y = top; y < bottom; y += brickH, row++)
        {
            float offset = row % 2 == 0 ? 0 : brickW / 2;
            for (float x = -brickW + offset; x < w + brickW; x += brickW)
            {
                var col = Palette.Mix(color, rnd.Next(2) == 0 ? Palette.White : Palette.Outline, rnd.Range(0f, 0.12f));
                var r = new SKRect(x + (mortar / 2), y + (mortar / 2), x + brickW - (mortar / 2), Math.Min(y + brickH, bottom) - (mortar / 2));
                RoundRect(c, r, 3, col, line: 2f, shade: 0.12f);
                Gloss(c, new SKRect(r.Left + 4, r.Top + 2, r.Left + (r.Width * 0.5f), r.Top + 5), 60);
            }
        }
    }

    /// <summary>Outline along the very top and bottom of a horizontally repeating strip.</summary>
    public static void StripEdges(SKCanvas c, int w, float top, float bottom, float line = 3f)
    {
        using var p = Stroke(Palette.Outline, line);
        p.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(0, top, w, top, p);
        c.DrawLine(0, bottom, w, bottom, p);
    }
}
