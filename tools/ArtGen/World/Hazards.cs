/*
 * Draws liquids, fire, spikes and similar hazards with SkiaSharp, and hands each painter to an
 * ArtBook under a string key. A painter receives a canvas with its width and height and works from
 * back to front, so the order of the calls decides what covers what. Painters that scatter details
 * ask Seed.For for a generator under their own key and draw values in sequence, so an added or
 * removed draw shifts the later ones. The liquids and the jetpack beam fill the canvas edge to
 * edge, and most of their loose details go through Wrapped or WrappedVertically so that copies
 * join. Flame, explosion, barrier and rain drop use fixed pixel coordinates, which do not follow
 * the canvas size.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;
using static Stickabout.ArtGen.World.TileKit;

namespace Stickabout.ArtGen.World;

/// <summary>Liquids, fire, spikes and other things the player swims in, avoids or flies through.</summary>
internal static class Hazards
{
    public static void Register(ArtBook book)
    {
        book.Add("water", Water);
        book.Add("waterfall", Waterfall);
        book.Add("jetpack", JetpackZone);
        book.Add("lava", Lava);
        book.Add("quicksand", Quicksand);
        book.Add("spikes", Spikes);
        book.Add("flame", Flame);
        book.Add("explosion", Explosion);
        book.Add("barrier", Barrier);
        book.Add("rain_drop", (c, w, h) => RainDrop(c, w, h));
    }

    private static void Water(SKCanvas c, int w, int h)
    {
        // Both colours are partly transparent (alpha 170 at the top, 200 at the bottom), so
        // whatever lies behind the water stays visible and fades with depth.
        using var body = Shader(Vertical(0, h, new SKColor(0x5C, 0xC4, 0xFF, 170), new SKColor(0x1E, 0x64, 0xC8, 200)));
        c.DrawRect(0, 0, w, h, body);
        // Light ripples under the surface.
        using var caustic = Stroke(Palette.White.WithAlpha(60), 2);
        for (int i = 0; i < 3; i++)
        {
            using var path = new SKPath();
            float y = 30 + (i * 24);
            // The start point uses the same Wave arguments as the loop below, so the line begins
            // without a jump. The three ripples sit around y = 30, 54 and 78, each with its own
            // phase (0, 2, 4) so that they do not run in parallel.
            path.MoveTo(0, Wave(0, w, y, 3, 2, i * 2));
            for (float x = 2; x <= w; x += 2)
            {
                path.LineTo(x, Wave(x, w, y, 3, 2, i * 2));
            }

            c.DrawPath(path, caustic);
        }

        using var surface = new SKPath();
        surface.MoveTo(0, 0);
        surface.LineTo(w, 0);
        // Runs from right to left because the outline has just reached the top right corner; going
        // back along the wave and closing gives a band between the top edge and the wavy line. An
        // even width makes the 2 px steps land exactly on x = 0.
        for (float x = w; x >= 0; x -= 2)
        {
            surface.LineTo(x, Wave(x, w, 7, 2, 2));
        }

        surface.Close();
        using var foam = Fill(new SKColor(0xE0, 0xF6, 0xFF, 220));
        c.DrawPath(surface, foam);
        using var glint = Stroke(Palette.White, 2.5f);
        // Butt caps add no length, so the line stops exactly at the two tile borders.
        glint.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(0, 1.5f, w, 1.5f, glint);
        var rnd = Seed.For("water");
        Flecks(c, rnd, w, 16, h - 10, 6, 1.5f, 3f, Palette.White.WithAlpha(110));
    }

    private static void Waterfall(SKCanvas c, int w, int h)
    {
        // The first and last colours are equal, so the left and right borders match when columns
        // stand side by side.
        using var body = Shader(Horizontal(0, w, new SKColor(0x6C, 0xC8, 0xFF, 150), new SKColor(0x9C, 0xDC, 0xFF, 190), new SKColor(0x6C, 0xC8, 0xFF, 150)));
        c.DrawRect(0, 0, w, h, body);
        var rnd = Seed.For("waterfall");
        // Falling streaks, wrapped top-to-bottom so the column repeats.
        for (int i = 0; i < 12; i++)
        {
            // Streaks are 8 px apart with up to 2 px of jitter, so their centres stay between x =
            // 2 and x = 94; only the vertical direction needs wrapping at a width of 100.
            float x = 4 + (i * 8) + rnd.Range(-2, 2), y = rnd.Range(0, h), len = rnd.Range(25, 60);
            byte alpha = (byte)rnd.Next(90, 200);
            float width = rnd.Range(1.5f, 3.5f);
            // All random values are drawn before this lambda, so each time it runs it paints the
            // same streak. Drawing them inside would give the copies different shapes and break
            // the join.
            WrappedVertically(c, h, () => Line2(c, Palette.White.WithAlpha(alpha), width, P(x, y), P(x, y + len)));
        }
    }

    private static void JetpackZone(SKCanvas c, int w, int h)
    {
        using var beam = Shader(Horizontal(0, w, new SKColor(0x2E, 0xF2, 0xFF, 60), new SKColor(0x2E, 0xF2, 0xFF, 150), new SKColor(0x2E, 0xF2, 0xFF, 60)));
        c.DrawRect(0, 0, w, h, beam);
        // Upward chevrons every half tile so it repeats both ways.
        foreach (float y in new[] { 25f, 75f })
        {
            using var glow = GlowStroke(Palette.NeonCyan.WithAlpha(180), 8, 4);
            using var line = Stroke(Palette.Lighten(Palette.NeonCyan, 0.6f).WithAlpha(220), 4);
            // The middle point is 18 px above the ends, and y grows downwards, so the arrow points
            // up. The two chevrons are 50 px apart, which on a 100 px tile leaves the same
            // distance across the border.
            using var chevron = Polyline(P(30, y + 10), P(50, y - 8), P(70, y + 10));
            c.DrawPath(chevron, glow);
            c.DrawPath(chevron, line);
        }

        var rnd = Seed.For("jetpack");
        for (int i = 0; i < 8; i++)
        {
            // The dots have a radius of 1.8 and centres from 6 to 94, so on a 100 px tile they
            // never touch the sides and wrap only vertically.
            float x = rnd.Range(6, 94), y = rnd.Range(0, h);
            WrappedVertically(c, h, () => Dot(c, x, y, 1.8f, Palette.White.WithAlpha(180)));
        }
    }

    private static void Lava(SKCanvas c, int w, int h)
    {
        using var body = Shader(Vertical(0, h, new SKColor(0xFF, 0xB0, 0x2A), new SKColor(0xE8, 0x3A, 0x10), new SKColor(0x9A, 0x1A, 0x0C)));
        c.DrawRect(0, 0, w, h, body);
        var rnd = Seed.For("lava");
        // Dark crust plates drifting on the molten rock.
        for (int i = 0; i < 5; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(25, 90), r = rnd.Range(7, 12);
            // Six points 60 degrees apart, flattened to 0.6 in height and jittered in radius, form
            // an irregular plate. ToArray matters: the query is lazy, and without it each wrapped
            // copy would draw new random numbers and get another outline.
            var pts = Enumerable.Range(0, 6).Select(k => P(x + (MathF.Cos(k * MathF.PI / 3) * r * rnd.Range(0.7f, 1.1f)), y + (MathF.Sin(k * MathF.PI / 3) * r * 0.6f))).ToArray();
            Ink.Wrapped(c, w, () =>
            {
                using var plate = Polygon(pts);
                Shape(c, plate, new SKColor(0x7A, 0x22, 0x14), line: 0, shade: 0.2f);
            });
        }

        for (int i = 0; i < 5; i++)
        {
            // Bubbles may be centred anywhere across the width, so one near a border is cut there
            // and needs its wrapped copy to complete it on the other side.
            float x = rnd.Range(0, w), y = rnd.Range(20, 90), r = rnd.Range(2.5f, 5f);
            Ink.Wrapped(c, w, () =>
            {
                Circle(c, x, y, r, Palette.Yellow, line: 1.5f, shade: 0.2f);
                Gloss(c, new SKRect(x - (r * 0.6f), y - (r * 0.7f), x, y - (r * 0.2f)), 200);
            });
        }

        TopBand(c, w, 10, 3, 3, new SKColor(0xFF, 0xF0, 0x80), new SKColor(0xFF, 0xA0, 0x20), 2);
        // The line starts and ends 5 px outside the canvas, which keeps its ends out of sight at
        // the tile borders.
        using var glow = GlowStroke(new SKColor(0xFF, 0xF6, 0xB0, 220), 4, 3);
        c.DrawLine(-5, 2, w + 5, 2, glow);
    }

    private static void Quicksand(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("quicksand");
        Body(c, w, h, Palette.Darken(Palette.Sand, 0.05f), Palette.Darken(Palette.Sand, 0.35f));
        // Sinking swirls.
        foreach (var (x, y, r) in new[] { (25f, 45f, 16f), (72f, 70f, 18f), (80f, 28f, 10f) })
        {
            Ink.Wrapped(c, w, () =>
            {
                using var swirl = new SKPath();
                for (float t = 0; t < 4 * MathF.PI; t += 0.15f)
                {
                    // The radius grows in proportion to the angle, giving a spiral of two turns:
                    // with r = 16 it is 8 after the first turn and nearly 16 at the end.
                    float rr = r * t / (4 * MathF.PI);
                    var pt = P(x + (MathF.Cos(t) * rr), y + (MathF.Sin(t) * rr * 0.6f));
                    // The exact float comparison works because t starts at literal 0 and only
                    // grows, so it is true just for the first point.
                    if (t == 0)
                    {
                        swirl.MoveTo(pt);
                    }
                    else
                    {
                        swirl.LineTo(pt);
                    }
                }

                using var dark = Stroke(Palette.Darken(Palette.Sand, 0.4f), 2.5f);
                using var light = Stroke(Palette.Lighten(Palette.Sand, 0.3f), 1.2f);
                c.DrawPath(swirl, dark);
                // The same spiral is drawn again 1.5 px higher in a lighter colour, which makes
                // the dark line look like a lit groove. Save and Restore keep the shift from
                // reaching later drawing.
                c.Save();
                c.Translate(0, -1.5f);
                c.DrawPath(swirl, light);
                c.Restore();
            });
        }

        Flecks(c, rnd, w, 8, h, 40, 0.6f, 1.4f, Palette.Darken(Palette.Sand, 0.4f));
        TopBand(c, w, 7, 2, 2, Palette.Lighten(Palette.Sand, 0.2f), Palette.Sand, 2);
    }

    private static void Spikes(SKCanvas c, int w, int h)
    {
        // The bar reaches 4 px past both borders, so its rounded ends and side outlines fall
        // outside the canvas and the row of spikes can continue.
        RoundRect(c, new SKRect(-4, 38, w + 4, 49), 2, Palette.DarkGrey, line: 2.5f);
        for (int i = 0; i < 4; i++)
        {
            // Centres are 12.5, 37.5, 62.5 and 87.5. Each spike is 22 px wide, leaving 3 px
            // between neighbours, also across the border of a 100 px tile (98.5 to 101.5).
            float x = 12.5f + (i * 25);
            using var spike = Polygon(P(x - 11, 40), P(x, 3), P(x + 11, 40));
            using var fill = Shader(Horizontal(x - 11, x + 11, Palette.Lighten(Palette.Grey, 0.5f), Palette.Grey, Palette.Darken(Palette.Grey, 0.35f)));
            c.DrawPath(spike, fill);
            using var o = Stroke(Palette.Outline, 2.5f);
            c.DrawPath(spike, o);
            Line2(c, Palette.White.WithAlpha(200), 1.5f, P(x - 2, 12), P(x - 6, 34));
        }
    }

    /// <summary>
    /// Draws a flame standing on the point (cx, bottom), with its main tip h above that and
    /// slightly to the right. The width w scales the curve points and is not an exact bound.
    /// </summary>
    public static void FlameShape(SKCanvas c, float cx, float bottom, float w, float h)
    {
        SKColor[] layers = [Palette.Red, Palette.Orange, Palette.Yellow, new SKColor(0xFF, 0xF8, 0xD0)];
        for (int i = 0; i < layers.Length; i++)
        {
            // Layers shrink to 1, 0.78, 0.56 and 0.34 of the full size around the same base point.
            // For h = 110 the heights are 110, 85.8, 61.6 and 37.4, so the largest must be painted
            // first.
            float k = 1f - (i * 0.22f);
            float fw = w * k, fh = h * k;
            using var f = new SKPath();
            f.MoveTo(cx, bottom);
            f.CubicTo(cx - (fw * 0.6f), bottom, cx - (fw * 0.55f), bottom - (fh * 0.45f), cx - (fw * 0.2f), bottom - (fh * 0.7f));
            f.QuadTo(cx - (fw * 0.15f), bottom - (fh * 0.5f), cx - (fw * 0.02f), bottom - (fh * 0.55f));
            f.CubicTo(cx - (fw * 0.1f), bottom - (fh * 0.8f), cx + (fw * 0.1f), bottom - (fh * 0.9f), cx + (fw * 0.05f), bottom - fh);
            f.CubicTo(cx + (fw * 0.45f), bottom - (fh * 0.75f), cx + (fw * 0.6f), bottom - (fh * 0.35f), cx + (fw * 0.45f), bottom - (fh * 0.1f));
            f.QuadTo(cx + (fw * 0.3f), bottom, cx, bottom);
            f.Close();
            // Only the outermost layer gets an outline; the inner ones would otherwise look like
            // separate flames.
            Shape(c, f, layers[i], line: i == 0 ? Line : 0, shade: 0.1f);
        }
    }

    private static void Flame(SKCanvas c, int w, int h)
    {
        using var glow = Glow(new SKColor(0xFF, 0x8A, 0x20, 120), 12);
        c.DrawOval(new SKRect(12, 40, 68, 118), glow);
        FlameShape(c, 40, 116, 64, 110);
    }

    private static void Explosion(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("explosion");
        using var glow = Glow(new SKColor(0xFF, 0xC0, 0x40, 150), 14);
        c.DrawCircle(75, 75, 50, glow);
        SKColor[] rings = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Cream];
        for (int i = 0; i < rings.Length; i++)
        {
            // Outer radii are 70, 55, 40 and 25, painted from large to small so that each ring
            // stays visible around the next.
            float outer = 70 - (i * 15), inner = outer * 0.62f;
            var pts = new SKPoint[24];
            for (int k = 0; k < 24; k++)
            {
                // 24 points at 15 degree steps, alternating between outer and inner radius, make
                // 12 spikes. Each ring is turned 0.2 radians further so that the spikes do not
                // line up.
                float a = (k * MathF.PI / 12) + (i * 0.2f);
                // The jitter can only shrink a point, so the first ring stays within 70 px of its
                // centre, between 5 and 145 on both axes.
                float r = (k % 2 == 0 ? outer : inner) * rnd.Range(0.85f, 1f);
                pts[k] = P(75 + (MathF.Cos(a) * r), 75 + (MathF.Sin(a) * r));
            }

            using var burst = Polygon(pts);
            Shape(c, burst, rings[i], line: i == 0 ? Line : 0, shade: 0.1f);
        }

        foreach (var (x, y, r) in new[] { (30f, 36f, 10f), (118f, 40f, 8f), (122f, 112f, 9f), (34f, 116f, 7f) })
        {
            Circle(c, x, y, r, Palette.Grey, line: 2.5f, shade: 0.25f);
        }
    }

    private static void Barrier(SKCanvas c, int w, int h)
    {
        var board = new SKRect(8, 14, 92, 196);
        using var shape = new SKPath();
        shape.AddRoundRect(board, 10, 10);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var white = Fill(Palette.White);
        c.DrawRect(board, white);
        using var red = Fill(Palette.Red);
        // Each stripe is 20 px high in a 40 px period, so red and white are equally wide. It also
        // climbs 60 px from left to right, so the loop must run well past the board's lower edge
        // at 196 to cover its right side.
        for (float y = -100; y < 260; y += 40)
        {
            c.DrawPath(Polygon(P(0, y), P(100, y - 60), P(100, y - 40), P(0, y + 20)), red);
        }

        using var shade = Shader(Horizontal(board.Left, board.Right, new SKColor(255, 255, 255, 60), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 60)));
        c.DrawRect(board, shade);
        c.Restore();
        // The outline comes after Restore, because the clip would cut away the outer half of its
        // width.
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(shape, o);
        using var glow = Glow(new SKColor(0xFF, 0xA0, 0x20, 200), 6);
        c.DrawCircle(50, 12, 10, glow);
        Circle(c, 50, 12, 8, Palette.Orange);
        Gloss(c, new SKRect(45, 6, 50, 10), 200);
    }

    private static void RainDrop(SKCanvas c, int w, int h)
    {
        using var drop = new SKPath();
        drop.MoveTo(15, 3);
        drop.CubicTo(18, 14, 27, 24, 27, 34);
        drop.CubicTo(27, 42, 21, 47, 15, 47);
        drop.CubicTo(9, 47, 3, 42, 3, 34);
        drop.CubicTo(3, 24, 12, 14, 15, 3);
        drop.Close();
        // The gradient runs from 3 to 47, the same height as the drop, so both end colours are
        // reached at its tip and base.
        using var fill = Shader(Vertical(3, 47, new SKColor(0xB0, 0xE4, 0xFF, 230), new SKColor(0x3A, 0x9C, 0xF0, 230)));
        c.DrawPath(drop, fill);
        using var o = Stroke(new SKColor(0x1E, 0x5A, 0xA0), 2.5f);
        c.DrawPath(drop, o);
        Gloss(c, new SKRect(8, 28, 13, 38), 180);
    }
}
