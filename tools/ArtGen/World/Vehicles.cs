/*
 * Draws three side-view sprites, which Register adds to an ArtBook under the names "car", "rocket"
 * and "bed". The drawings use fixed pixel positions and do not scale to w and h; only the rocket
 * reads w, for the length of its stripes. Parts go on from back to front, so moving a statement
 * changes what covers what. Where stripes are clipped to a body, the clip is saved and restored
 * around them and the outline is stroked again afterwards.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>The car, the rocket and the bed: the big things players get into.</summary>
internal static class Vehicles
{
    /// <summary>
    /// The drawing methods are private, so a new vehicle also needs an Add line here.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.Add("car", Car);
        book.Add("rocket", Rocket);
        book.Add("bed", Bed);
    }

    /// <summary>
    /// Needs a canvas a little over 300 wide and 142 high: the bottom strip ends at x = 300 and the
    /// wheels at 114 + 28 = 142, with outlines beyond that.
    /// </summary>
    private static void Car(SKCanvas c, int w, int h)
    {
        var paint = Palette.Red;
        using var body = new SKPath();
        body.MoveTo(14, 112);
        body.LineTo(14, 84);
        body.QuadTo(16, 70, 40, 68);
        body.LineTo(80, 66);
        body.LineTo(110, 26);
        body.QuadTo(116, 20, 128, 20);
        body.LineTo(200, 20);
        body.QuadTo(212, 20, 220, 30);
        body.LineTo(248, 64);
        body.LineTo(272, 68);
        body.QuadTo(292, 72, 292, 92);
        body.LineTo(292, 112);
        body.Close();
        Shape(c, body, paint);
        // Windows, split by the door pillar.
        using var back = Polygon(P(96, 64), P(118, 32), P(158, 32), P(158, 64));
        using var front = Polygon(P(168, 32), P(206, 32), P(232, 64), P(168, 64));
        // Both panes share this paint, whose gradient spans their common top and bottom, 32 to 64,
        // so they shade alike.
        using var glass = Shader(Vertical(32, 64, new SKColor(0xD8, 0xF2, 0xFF), new SKColor(0x7C, 0xC4, 0xF0)));
        Shape(c, back, glass, 3);
        Shape(c, front, glass, 3);
        Line2(c, Palette.White.WithAlpha(180), 3, P(124, 58), P(138, 38));
        Line2(c, Palette.White.WithAlpha(180), 3, P(184, 58), P(198, 38));
        Line2(c, Palette.Darken(paint, 0.3f), 2.5f, P(162, 70), P(162, 108));
        RoundRect(c, new SKRect(176, 78, 192, 83), 2, Palette.Lighten(Palette.Grey, 0.4f), line: 1.5f);
        Line2(c, Palette.Lighten(paint, 0.35f), 3, P(26, 80), P(280, 80));
        RoundRect(c, new SKRect(278, 80, 294, 92), 3, Palette.Yellow, line: 2);
        RoundRect(c, new SKRect(10, 82, 20, 94), 2, Palette.DeepRed, line: 2);
        // Hides the body's lower edge at y = 112. The wheels must come after it to stand in front.
        RoundRect(c, new SKRect(6, 104, 300, 116), 5, Palette.DarkGrey);
        foreach (float x in new[] { 72f, 238f })
        {
            Circle(c, x, 114, 28, Palette.Charcoal, shade: 0.1f);
            Circle(c, x, 114, 14, Palette.Lighten(Palette.Grey, 0.3f), line: 2.5f);
            Dot(c, x, 114, 4, Palette.DarkGrey);
        }
    }

    private static void Rocket(SKCanvas c, int w, int h)
    {
        // Fins, then the hull, then the window and the nozzle.
        using var leftFin = new SKPath();
        // Fins and hull mirror around x = 60: a point at x has its twin at 120 - x, as with 6 and
        // 114. Move both together.
        leftFin.MoveTo(30, 190);
        leftFin.QuadTo(6, 220, 6, 262);
        leftFin.LineTo(34, 246);
        leftFin.Close();
        using var rightFin = new SKPath();
        rightFin.MoveTo(90, 190);
        rightFin.QuadTo(114, 220, 114, 262);
        rightFin.LineTo(86, 246);
        rightFin.Close();
        Shape(c, leftFin, Palette.Red);
        Shape(c, rightFin, Palette.Red);
        RoundRect(c, new SKRect(42, 244, 78, 270), 4, Palette.DarkGrey);
        using var hull = new SKPath();
        hull.MoveTo(60, 6);
        hull.CubicTo(92, 40, 96, 120, 92, 180);
        hull.CubicTo(90, 220, 86, 244, 82, 250);
        hull.LineTo(38, 250);
        hull.CubicTo(34, 244, 30, 220, 28, 180);
        hull.CubicTo(24, 120, 28, 40, 60, 6);
        hull.Close();
        using var metal = Shader(Horizontal(26, 96, new SKColor(0xC8, 0xCE, 0xDC), Palette.White, new SKColor(0xA8, 0xB0, 0xC2)));
        Shape(c, hull, metal);
        c.Save();
        // The stripes are full-width rectangles that this clip cuts to the hull. Without the
        // Restore below, the flame under the hull would be cut away too.
        c.ClipPath(hull, antialias: true);
        using var nose = Fill(Palette.Red);
        c.DrawRect(0, 0, w, 50, nose);
        using var band = Fill(Palette.Blue);
        c.DrawRect(0, 200, w, 14, band);
        using var edge = Stroke(Palette.Outline, 2.5f);
        c.DrawLine(0, 50, w, 50, edge);
        c.DrawLine(0, 200, w, 200, edge);
        c.DrawLine(0, 214, w, 214, edge);
        c.Restore();
        // The stripes cover the inner half of the hull's outline. Under the clip only that half
        // could be redrawn, so this waits for Restore.
        using var rim = Stroke(Palette.Outline, Line);
        c.DrawPath(hull, rim);
        Circle(c, 60, 110, 22, Palette.Lighten(Palette.Grey, 0.3f));
        // Centred 6 left of and 6 above the pane's middle, as if lit from there. The pane's far
        // edge is about 23.5 away, so a radius of 24 takes in the whole pane.
        using var glass = Shader(Radial(P(54, 104), 24, new SKColor(0xD8, 0xF4, 0xFF), new SKColor(0x3A, 0x8C, 0xD8)));
        using var win = new SKPath();
        win.AddCircle(60, 110, 15);
        Shape(c, win, glass, 3);
        Gloss(c, new SKRect(50, 100, 60, 108), 200);
        Line2(c, Palette.Lighten(Palette.Grey, 0.5f), 3, P(44, 60), P(40, 180));
        Line2(c, Palette.White, 3, P(46, 150), P(46, 190));
        Dot(c, 60, 180, 4, Palette.DarkGrey);
        // Nozzle flame so it reads as ready to fly.
        using var glow = Glow(new SKColor(0xFF, 0xA0, 0x30, 140), 8);
        c.DrawOval(new SKRect(40, 266, 80, 300), glow);
        // Placed at the middle of the nozzle's lower edge, y = 270, so the two must move together.
        Hazards.FlameShape(c, 60, 270, 30, -30);
    }

    private static void Bed(SKCanvas c, int w, int h)
    {
        RoundRect(c, new SKRect(6, 14, 28, 98), 6, Palette.Wood);
        RoundRect(c, new SKRect(222, 40, 244, 98), 6, Palette.Wood);
        RoundRect(c, new SKRect(18, 60, 234, 84), 5, Palette.Darken(Palette.Wood, 0.1f));
        RoundRect(c, new SKRect(22, 46, 230, 66), 8, Palette.White, shade: 0.1f);
        Oval(c, new SKRect(28, 30, 84, 54), Palette.Snow, shade: 0.12f);
        using var blanket = new SKPath();
        // Starts at x = 70, over the pillow that ends at 84, so the pillow looks tucked in.
        blanket.MoveTo(70, 44);
        blanket.QuadTo(150, 36, 232, 44);
        blanket.LineTo(232, 72);
        blanket.QuadTo(150, 78, 70, 72);
        blanket.Close();
        Shape(c, blanket, Palette.Sky);
        c.Save();
        c.ClipPath(blanket, antialias: true);
        using var stripe = Fill(Palette.Lighten(Palette.Sky, 0.4f));
        // Gives six stripes, at x = 80 to 230. They run from y = 30 to 80, past the blanket above
        // and below, and the clip trims the last one from 242 to 232.
        for (float x = 80; x < 240; x += 30)
        {
            c.DrawRect(x, 30, 12, 50, stripe);
        }

        c.Restore();
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(blanket, o);
        // Sits over the centre of the taller post, (6 + 28) / 2 = 17.
        Dot(c, 17, 24, 5, Palette.Gold);
    }
}
