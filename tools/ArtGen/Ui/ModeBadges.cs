/*
 * Builds round badges for the game modes from one shared medallion and a picture callback.
 * Register chooses the colour and picture for a mode, and Badge returns a painter that draws the
 * face, the rings, the picture and last a gloss over everything. Pictures draw straight onto the
 * badge's canvas around (100, 100), without a clip, so they must keep within the rim and leave the
 * canvas state as they found it.
 */
using SkiaSharp;
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Core;
using Stickabout.ArtGen.World;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Ui;

/// <summary>200 x 200 round badges for the game modes: a coloured medallion with a picture.</summary>
internal static class ModeBadges
{
    public static void Register(ArtBook book)
    {
        book.Add("mode_explore", Badge(Palette.Green, Compass));
        book.Add("mode_old", Badge(Palette.Sepia, OldPhoto));
        book.Add("mode_egg", Badge(Palette.Pink, c => Emblems.Egg(c, 100, 100, 78, Palette.Yellow, Palette.Sky)));
        book.Add("mode_hide", Badge(Palette.Purple, c => Emblems.ClosedEye(c, 100, 88, 84, Palette.White)));
        book.Add("mode_tac", Badge(Palette.Blue, c => Emblems.TicTacToe(c, 100, 100, 96)));
        book.Add("mode_ball", Badge(Palette.Teal, c => Accessories.TennisBall(c, P(100, 100), 52, 5)));
    }

    private static Painter Badge(SKColor color, Action<SKCanvas> picture) => (c, w, h) =>
    {
        WithShadow(c, 0, 6, 6, new SKColor(0, 0, 0, 90), () =>
        {
            // The gradient is centred up and left of the disc, at (80, 70), so the light seems to
            // come from there.
            using var face = Shader(Radial(P(80, 70), 120, Palette.Lighten(color, 0.35f), color, Palette.Darken(color, 0.25f)));
            c.DrawCircle(100, 98, 88, face);
        });
        // The white rim covers radii 78 to 86 and the dark edge 85.5 to 90.5, so they meet without
        // a gap. A picture has about 78 units from the centre before it touches the rim.
        using var rim = Stroke(Palette.White, 8);
        c.DrawCircle(100, 98, 82, rim);
        using var edge = Stroke(Palette.Outline, 5);
        c.DrawCircle(100, 98, 88, edge);
        picture(c);
        using var gloss = Shader(Vertical(14, 98, Palette.White.WithAlpha(90), Palette.White.WithAlpha(0)));
        c.DrawOval(new SKRect(40, 18, 160, 90), gloss);
    };

    private static void Compass(SKCanvas c)
    {
        Circle(c, 100, 100, 56, Palette.Cream, line: 5, shade: 0.1f);
        // Both needles share the base from (86, 100) to (114, 100), and the gold hub drawn
        // afterwards covers the middle of that seam.
        using var north = Polygon(P(100, 52), P(114, 100), P(86, 100));
        using var south = Polygon(P(100, 148), P(114, 100), P(86, 100));
        Shape(c, north, Palette.Red, line: 3);
        Shape(c, south, Palette.Grey, line: 3);
        Circle(c, 100, 100, 7, Palette.Gold, line: 3);
        foreach (float a in new[] { 0f, 90f, 180f, 270f })
        {
            float r = a * MathF.PI / 180;
            // Dots lie 46 units out on a face of radius 56. Those at 90 and 270 degrees land on
            // (100, 146) and (100, 54), over the needle tips.
            Dot(c, 100 + (MathF.Cos(r) * 46), 100 + (MathF.Sin(r) * 46), 3.5f, Palette.Outline);
        }
    }

    private static void OldPhoto(SKCanvas c)
    {
        // A curled sepia snapshot of a tree on a hill.
        c.Save();
        c.RotateDegrees(-8, 100, 100);
        RoundRect(c, new SKRect(46, 50, 154, 150), 4, Palette.Cream, line: 5);
        // Leaves 10 units of paper at the top and sides but 20 at the bottom.
        var inner = new SKRect(56, 60, 144, 130);
        using var sky = Shader(Vertical(inner.Top, inner.Bottom, Palette.ToSepia(Palette.Sky), Palette.ToSepia(Palette.Grass)));
        c.DrawRect(inner, sky);
        using var hill = Fill(Palette.ToSepia(Palette.Darken(Palette.Grass, 0.2f)));
        c.Save();
        // The hill's oval runs from x = 40 to 160, wider than the picture, so it is clipped to the
        // picture area.
        c.ClipRect(inner);
        c.DrawOval(new SKRect(40, 110, 160, 160), hill);
        c.Restore();
        Circle(c, 80, 94, 12, Palette.ToSepia(Palette.Green), line: 2.5f);
        Line2(c, Palette.ToSepia(Palette.Brown), 4, P(80, 104), P(80, 118));
        Circle(c, 126, 76, 7, Palette.ToSepia(Palette.Yellow), line: 2);
        using var frame = Stroke(Palette.Outline, 3);
        c.DrawRect(inner, frame);
        // Undoes the tilt; otherwise the gloss that Badge adds next would be rotated as well.
        c.Restore();
    }
}
