/*
 * Paints platform strips and registers each painter in an ArtBook under a platform key. Most
 * painters share one scheme: fill a slab from y = 4 to a lower edge of their own, add details, and
 * call StripEdges last so that it lies on top. Repeating left to right is the rule that binds
 * them: spacings divide the 200 px width, and shapes that touch a border are completed on the
 * other side. The cloud is the exception in structure, as it builds one merged path and outlines
 * that instead. The lower edges and spacings are fixed numbers, so a different canvas size needs
 * new values.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;
using static Stickabout.ArtGen.World.TileKit;

namespace Stickabout.ArtGen.World;

/// <summary>200 x 50 floating platforms that repeat left-right; the top is the walking surface.</summary>
internal static class Platforms
{
    public static void Register(ArtBook book)
    {
        book.Add("platform_wood", Wood);
        book.Add("platform_stone", Stone);
        book.Add("platform_cake", Cake);
        book.Add("platform_ice", Ice);
        book.Add("platform_cloud", Cloud);
        book.Add("platform_metal", Metal);
    }

    private static void Wood(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("platform_wood");
        float top = 4, bottom = 40;
        using var plank = Shader(Vertical(top, bottom, Palette.Lighten(Palette.Wood, 0.2f), Palette.Darken(Palette.Wood, 0.2f)));
        c.DrawRect(0, top, w, bottom - top, plank);
        for (int g = 0; g < 3; g++)
        {
            float gy = top + 9 + (g * 9);
            using var grain = Stroke(Palette.Darken(Palette.Wood, 0.25f), 1.3f);
            using var path = new SKPath();
            // Starts the line with the same Wave arguments as the loop, so there is no step at x =
            // 0. The three grain lines lie around y = 13, 22 and 31, with g also shifting the
            // phase.
            path.MoveTo(0, Wave(0, w, gy, 1.5f, 3, g));
            for (float x = 2; x <= w; x += 2)
            {
                path.LineTo(x, Wave(x, w, gy, 1.5f, 3, g));
            }

            c.DrawPath(path, grain);
        }

        // Board ends every metre, so the seams line up when the strip repeats.
        foreach (float x in new[] { 0f, 100f, 200f })
        {
            // The seams at 0 and 200 are each cut in half by the canvas border; two strips side by
            // side join the halves into one full seam.
            using var seam = Stroke(Palette.Outline, 2.5f);
            c.DrawLine(x, top, x, bottom, seam);
            // The nails at -6 and 206 fall outside the canvas, but the ones at 6 and 194 remain,
            // so a joined seam has nails on both sides like the one at 100.
            foreach (float nx in new[] { x - 6, x + 6 })
            {
                Dot(c, nx, top + 8, 2f, Palette.DarkGrey);
                Dot(c, nx, bottom - 8, 2f, Palette.DarkGrey);
            }
        }

        // Support brackets underneath.
        foreach (float x in new[] { 50f, 150f })
        {
            // The bracket narrows from 24 px at the plank's lower edge to 6 px just above the
            // bottom of the canvas, so it depends on h being larger than 41.
            using var brace = Polygon(P(x - 12, bottom), P(x + 12, bottom), P(x + 3, h - 1), P(x - 3, h - 1));
            Shape(c, brace, Palette.DarkBrown, line: 2.5f);
        }

        Flecks(c, rnd, w, top + 3, bottom - 3, 12, 0.8f, 1.4f, Palette.Darken(Palette.Wood, 0.3f));
        SurfaceLine(c, w, Palette.Lighten(Palette.Wood, 0.5f), top + 2, 2.5f);
        StripEdges(c, w, top, bottom);
    }

    private static void Stone(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("platform_stone");
        using var back = Fill(Palette.Darken(Palette.Stone, 0.45f));
        c.DrawRect(0, 4, w, 40, back);
        // The 50 px block width goes into 200 four times and the 20 px height into the 40 px slab
        // twice. The dark fill beneath shows wherever the blocks leave space.
        Blocks(c, w, 4, 44, 50, 20, Palette.Stone, 3, rnd);
        SurfaceLine(c, w, Palette.Lighten(Palette.Stone, 0.5f), 6, 2.5f);
        StripEdges(c, w, 4, 44);
    }

    private static void Cake(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("platform_cake");
        float top = 4, bottom = 44;
        using var sponge = Shader(Vertical(top, bottom, Palette.Sponge, Palette.Darken(Palette.Sponge, 0.15f)));
        c.DrawRect(0, top, w, bottom - top, sponge);
        using var jam = Fill(Palette.Pink);
        c.DrawRect(0, 28, w, 5, jam);
        using var cream = Fill(Palette.Cream);
        c.DrawRect(0, 33, w, 3, cream);
        Flecks(c, rnd, w, 36, bottom - 2, 20, 0.8f, 1.4f, Palette.Darken(Palette.Sponge, 0.3f));
        // The frosting is painted after the sponge and crumbs so that it covers them, and before
        // the sprinkles so that they lie on it.
        TopBandAt(c, w, top, 14, 5, 8, Palette.Frosting);
        for (int i = 0; i < 26; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(top + 3, top + 11);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            // Half a turn is enough, since a short line looks the same in either direction.
            float a = rnd.Range(0, MathF.PI);
            // Wrapping completes sprinkles that cross a side border. Colour, place and angle are
            // fixed before the lambda runs, so the copies are identical.
            Ink.Wrapped(c, w, () => Line2(c, col, 2.4f, P(x, y), P(x + (MathF.Cos(a) * 4), y + (MathF.Sin(a) * 4))));
        }

        StripEdges(c, w, top, bottom);
    }

    /// <summary>A frosting or snow cap starting at <paramref name="top"/> with a wavy lower edge.</summary>
    private static void TopBandAt(SKCanvas c, int w, float top, float depth, float amp, int waves, SKColor color)
    {
        // TopBand takes a depth but no starting height, so the canvas itself is moved down;
        // Restore undoes that for the caller.
        c.Save();
        c.Translate(0, top);
        TopBand(c, w, depth, amp, waves, Palette.Lighten(color, 0.3f), color, 2.5f);
        c.Restore();
    }

    private static void Ice(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("platform_ice");
        float top = 4, bottom = 30;
        // Icicles hang at whole-metre-friendly spacing so the strip repeats.
        for (int i = 0; i < 10; i++)
        {
            // Centres run from 10 to 190 in 20 px steps, leaving 10 px at each end and so 20 px
            // across the join. Lengths cycle through 16, 9 and 12.
            float x = 10 + (i * 20), len = i % 3 == 0 ? 16 : i % 3 == 1 ? 9 : 12;
            // The roots start 2 px inside the slab, which is painted later and hides them. The tip
            // is capped at h - 1 to stay on the canvas.
            using var icicle = Polygon(P(x - 6, bottom - 2), P(x + 6, bottom - 2), P(x + 1, Math.Min(bottom + len, h - 1)));
            Shape(c, icicle, new SKColor(0xC8, 0xF0, 0xFF), line: 2f, shade: 0.2f);
        }

        using var slab = Shader(Vertical(top, bottom, new SKColor(0xDC, 0xF6, 0xFF), new SKColor(0x7C, 0xC8, 0xF0)));
        c.DrawRect(0, top, w, bottom - top, slab);
        using var streak = Fill(Palette.White.WithAlpha(90));
        foreach (float x in new[] { 20f, 90f, 150f })
        {
            // Each streak leans 16 px to the right on its way up. The last one ends at x = 174, so
            // none crosses a border.
            c.DrawPath(Polygon(P(x, bottom), P(x + 8, bottom), P(x + 24, top), P(x + 16, top)), streak);
        }

        Flecks(c, rnd, w, top + 2, top + 8, 10, 0.8f, 1.5f, Palette.White);
        SurfaceLine(c, w, Palette.White, top + 2, 3);
        StripEdges(c, w, top, bottom);
    }

    private static void Cloud(SKCanvas c, int w, int h)
    {
        // Puffs every 40 px (5 per tile) so the fluffy edge repeats cleanly.
        var puffs = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 5; i++)
        {
            // The larger puff of each pair is added first; the highlights below rely on this
            // order.
            puffs.Add((i * 40f, 22, 18));
            puffs.Add((i * 40f + 20, 28, 16));
        }

        using var shape = new SKPath();
        // The rectangle fills the gaps between puffs and extends past both sides, so the later
        // outline draws no vertical line at the strip's ends.
        shape.AddRect(new SKRect(-10, 16, w + 10, 40));
        foreach (var (x, y, r) in puffs)
        {
            // Copies one width to the left and right complete the puffs cut by a border: the one
            // at x = 0 also appears at x = 200.
            foreach (float dx in new[] { -w, 0f, w })
            {
                using var puff = new SKPath();
                puff.AddCircle(x + dx, y, r);
                // Merging the circles leaves a single contour, so the outline shows no arcs inside
                // the cloud. The result is a new path and is copied back into shape before it is
                // disposed.
                using var merged = shape.Op(puff, SKPathOp.Union);
                shape.Reset();
                shape.AddPath(merged);
            }
        }

        using var bottomFlat = new SKPath();
        // Limits the shape to y 4 to 46, the same span as the gradient; a puff moved or enlarged
        // beyond that is cut flat.
        bottomFlat.AddRect(new SKRect(-w, 4, w * 2, 46));
        using var clipped = shape.Op(bottomFlat, SKPathOp.Intersect);
        using var fill = Shader(Vertical(4, 46, Palette.White, new SKColor(0xD8, 0xE6, 0xFA)));
        c.DrawPath(clipped, fill);
        using var outline = Stroke(new SKColor(0x8C, 0xA8, 0xD8), 3);
        c.DrawPath(clipped, outline);
        using var shine = Fill(Palette.White);
        // Even positions hold the larger, higher puffs, so only those get a highlight.
        foreach (var (x, y, r) in puffs.Where((_, i) => i % 2 == 0))
        {
            c.DrawOval(new SKRect(x - (r * 0.5f), y - (r * 0.7f), x + (r * 0.2f), y - (r * 0.35f)), shine);
        }
    }

    private static void Metal(SKCanvas c, int w, int h)
    {
        float top = 4, bottom = 42;
        using var steel = Shader(Vertical(top, bottom, new SKColor(0xC8, 0xD0, 0xDC), new SKColor(0x6A, 0x74, 0x84)));
        c.DrawRect(0, top, w, bottom - top, steel);
        // Hazard stripes along the top edge.
        c.Save();
        // The slanted stripes at both ends reach past the canvas, and the clip keeps them within
        // the 9 px band.
        c.ClipRect(new SKRect(0, top, w, top + 9));
        using var yellow = Fill(Palette.Yellow);
        using var black = Fill(Palette.Charcoal);
        c.DrawRect(0, top, w, 9, yellow);
        // Black stripes are 10 px wide in a 20 px period, which divides 200, so the pattern
        // continues across the join. Starting at -10 supplies the stripe whose upper end leans
        // into the left corner.
        for (float x = -10; x < w + 10; x += 20)
        {
            c.DrawPath(Polygon(P(x, top + 9), P(x + 10, top + 9), P(x + 19, top), P(x + 9, top)), black);
        }

        c.Restore();
        // Girder holes and rivets, spaced 50 px so the strip repeats.
        for (int i = 0; i < 4; i++)
        {
            float x = 25 + (i * 50);
            using var hole = new SKPath();
            hole.AddRoundRect(new SKRect(x - 14, top + 15, x + 14, bottom - 6), 6, 6);
            Shape(c, hole, new SKColor(0x3A, 0x40, 0x4C), line: 2f);
            // Holes are centred at 25, 75, 125 and 175, so the rivets fall halfway between them at
            // 0, 50, 100, 150 and 200. Those at 0 and 200 are halves that meet when strips are
            // joined.
            foreach (float rx in new[] { x - 25, x + 25 })
            {
                Circle(c, rx + 0.01f, top + 16, 2.5f, Palette.Lighten(Palette.Grey, 0.3f), line: 1.5f);
                Circle(c, rx + 0.01f, bottom - 6, 2.5f, Palette.Lighten(Palette.Grey, 0.3f), line: 1.5f);
            }
        }

        StripEdges(c, w, top, bottom);
    }
}
