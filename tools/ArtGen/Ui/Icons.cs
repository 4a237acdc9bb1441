/*
 * Registers white menu glyphs as painters under icon names. Register passes a drawing method
 * through Icon, which adds the soft shadow and drops the width and height, so the methods need
 * only a canvas. Their coordinates are absolute in a 96-unit square with its middle at (48, 48),
 * and nothing here rescales them. Solid and Line supply paints in the shared Glyph colour, which
 * the calling method disposes.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Ui;

/// <summary>96 x 96 white menu glyphs with a soft shadow, so they sit on any button colour.</summary>
internal static class Icons
{
    private static readonly SKColor Glyph = Palette.White;

    public static void Register(ArtBook book)
    {
        book.Add("icon_play", Icon(Play));
        book.Add("icon_resume", Icon(Resume));
        book.Add("icon_quit", Icon(Quit));
        book.Add("icon_chars", Icon(Characters));
        book.Add("icon_info", Icon(Info));
        book.Add("icon_modes", Icon(Modes));
        book.Add("icon_settings", Icon(Settings));
        book.Add("icon_back", Icon(Back));
        book.Add("icon_reload", Icon(Reload));
        book.Add("icon_lock", Icon(Lock));
        book.Add("icon_cheat", Icon(Cheat));
    }

    /// <summary>
    /// Returns a painter and draws nothing itself; the glyph runs inside WithShadow when that
    /// painter is called.
    /// </summary>
    private static Painter Icon(Action<SKCanvas> glyph) => (c, w, h) =>
        WithShadow(c, 0, 3, 3, new SKColor(0, 0, 0, 120), () => glyph(c));

    private static SKPaint Solid() => Fill(Glyph);

    private static SKPaint Line(float width) => Stroke(Glyph, width);

    private static void Play(SKCanvas c)
    {
        using var p = Solid();
        c.DrawPath(Polygon(P(30, 16), P(80, 47), P(30, 78)), p);
        // Stroking the filled triangle again widens it by half the stroke, 4 units, on every side.
        // The points must match the fill above.
        using var round = Stroke(Glyph, 8);
        c.DrawPath(Polygon(P(30, 16), P(80, 47), P(30, 78)), round);
    }

    private static void Resume(SKCanvas c)
    {
        using var p = Solid();
        c.DrawRoundRect(new SKRect(14, 18, 28, 78), 4, 4, p);
        using var round = Stroke(Glyph, 7);
        var tri = Polygon(P(42, 20), P(84, 48), P(42, 76));
        c.DrawPath(tri, p);
        c.DrawPath(tri, round);
    }

    private static void Quit(SKCanvas c)
    {
        using var frame = Line(7);
        frame.StrokeCap = SKStrokeCap.Round;
        // The frame is left open on the right between y = 24 and y = 72, which gives the arrow at
        // y = 48 a way out.
        c.DrawPath(Polyline(P(50, 24), P(50, 14), P(16, 14), P(16, 82), P(50, 82), P(50, 72)), frame);
        using var arrow = Line(9);
        c.DrawLine(34, 48, 76, 48, arrow);
        c.DrawPath(Polyline(P(62, 32), P(80, 48), P(62, 64)), arrow);
    }

    private static void Characters(SKCanvas c)
    {
        using var p = Solid();
        // The rear figure is part transparent and goes first, so the solid front one stands out
        // where the bodies overlap, from x = 48 to x = 60.
        using var back = Fill(Glyph.WithAlpha(170));
        c.DrawCircle(64, 30, 12, back);
        c.DrawRoundRect(new SKRect(48, 46, 82, 80), 14, 14, back);
        c.DrawCircle(38, 34, 15, p);
        c.DrawRoundRect(new SKRect(16, 54, 60, 86), 16, 16, p);
    }

    private static void Info(SKCanvas c)
    {
        using var ring = Line(7);
        c.DrawCircle(48, 48, 36, ring);
        using var p = Solid();
        c.DrawCircle(48, 29, 6, p);
        c.DrawRoundRect(new SKRect(42, 42, 54, 72), 5, 5, p);
    }

    private static void Modes(SKCanvas c)
    {
        using var p = Solid();
        // Tiles of 30 starting at 14 and 52 leave a gap of 8 between them and a margin of 14 on
        // both sides.
        foreach (var (x, y) in new[] { (14f, 14f), (52f, 14f), (14f, 52f), (52f, 52f) })
        {
            c.DrawRoundRect(new SKRect(x, y, x + 30, y + 30), 8, 8, p);
        }
    }

    private static void Settings(SKCanvas c)
    {
        using var gear = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees alternate between radius 38 and 29, which makes eight
            // teeth. A step adds two points, 0.17 radians either side of its angle, so teeth and
            // gaps get flat ends: step 0 runs from about (85.5, 41.6) to (85.5, 54.4).
            float a = i * MathF.PI / 8;
            float r = i % 2 == 0 ? 38 : 29;
            float a0 = a - 0.17f, a1 = a + 0.17f;
            var p0 = P(48 + (MathF.Cos(a0) * r), 48 + (MathF.Sin(a0) * r));
            var p1 = P(48 + (MathF.Cos(a1) * r), 48 + (MathF.Sin(a1) * r));
            if (i == 0)
            {
                gear.MoveTo(p0);
            }
            else
            {
                gear.LineTo(p0);
            }

            gear.LineTo(p1);
        }

        gear.Close();
        using var hole = new SKPath();
        hole.AddCircle(48, 48, 12);
        // Cuts the hole out of the shape instead of painting over it, so the button colour shows
        // through.
        using var shape = gear.Op(hole, SKPathOp.Difference);
        using var p = Solid();
        c.DrawPath(shape, p);
    }

    private static void Back(SKCanvas c)
    {
        using var arrow = Line(11);
        c.DrawLine(22, 48, 78, 48, arrow);
        c.DrawPath(Polyline(P(46, 22), P(20, 48), P(46, 74)), arrow);
    }

    private static void Reload(SKCanvas c)
    {
        using var arc = new SKPath();
        // Sweeps clockwise from -60 degrees to 230, leaving a 70-degree gap at the top for the
        // arrowhead.
        arc.AddArc(new SKRect(18, 18, 78, 78), -60, 290);
        using var line = Line(9);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(arc, line);
        float a = -60 * MathF.PI / 180;
        // The point where the arc begins, about (63, 22). The radius of 30 is half the side of the
        // arc's rectangle; change them together or the arrowhead comes off the line.
        var end = P(48 + (MathF.Cos(a) * 30), 48 + (MathF.Sin(a) * 30));
        using var p = Solid();
        c.DrawPath(Polygon(P(end.X - 14, end.Y - 10), P(end.X + 14, end.Y - 6), P(end.X + 2, end.Y + 16)), p);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = Line(9);
        using var arc = new SKPath();
        arc.MoveTo(30, 46);
        arc.LineTo(30, 34);
        // The half circle starts at (30, 34), where the left leg stops, and ends at (66, 34).
        // Passing false keeps it joined to that leg as one line.
        arc.ArcTo(new SKRect(30, 16, 66, 52), 180, 180, false);
        arc.LineTo(66, 46);
        c.DrawPath(arc, shackle);
        // The body starts at y = 44 and is drawn after the shackle, so it covers the leg ends at y
        // = 46.
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(18, 44, 78, 84), 9, 9);
        // Circle and slot overlap in one path, so a single Difference removes the whole keyhole.
        using var key = new SKPath();
        key.AddCircle(48, 60, 6);
        key.AddRect(new SKRect(45, 60, 51, 74));
        using var shape = body.Op(key, SKPathOp.Difference);
        using var p = Solid();
        c.DrawPath(shape, p);
    }

    private static void Cheat(SKCanvas c)
    {
        using var wand = Line(9);
        c.DrawLine(18, 80, 60, 38, wand);
        // Drawn after the wand so the star sits over its upper end.
        using var star = Star(66, 30, 20, 9);
        using var p = Solid();
        c.DrawPath(star, p);
        Sparkle(c, 30, 24, 9, Glyph);
        Sparkle(c, 80, 66, 8, Glyph);
        Sparkle(c, 50, 14, 5, Glyph);
    }
}
