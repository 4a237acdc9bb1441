/*
 * Registers the chick's pictures under their names in an ArtBook, each with its own costume.
 * Register builds each ChickLook once, and the painter made by Chick keeps that look and hands it
 * to the shared drawing code with new joints for each painting. The costume methods switch off
 * body parts that would clash and add layers to the list with the right depth. Most coordinates
 * are literal and match the fixed egg, which spans x 12 to 88 and y 24 to 174, so a change to the
 * egg's shape affects them too.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>"egg": the chick, in each location's outfit.</summary>
internal static class EggOutfits
{
    public static void Register(ArtBook book)
    {
        book.Add("LongChick", Chick(new ChickLook()));
        book.Add("santastic", Chick(Santa()));
        book.Add("Astro", Chick(Astronaut()));
        book.Add("SpookChick", Chick(Ghost()));
        book.Add("Cakein", Chick(Cupcake()));
        book.Add("SuperChicken", Chick(Super()));
        book.Add("KingChicken", Chick(King()));
        book.Add("Mine", Chick(Miner()));
        book.Add("ChickMan", Chick(Everyday()));
    }

    /// <summary>
    /// The class needs its Characters prefix because this method has the same name and would hide
    /// it. The painter ignores its other two arguments.
    /// </summary>
    private static Painter Chick(ChickLook look) => (c, _, _) => Characters.Chick.Draw(c, look, Characters.Chick.Joints());

    /// <summary>A band of clothing across the egg between two heights (clipped by the egg).</summary>
    private static Layer Band(SKColor color, float top, float bottom, bool hem = true) => (c, p) =>
    {
        // The band is a plain rectangle 100 wide that relies on the egg clip for its shape, so it
        // belongs in OnBody; in OverBody it would show as a block across the frame. The gradient
        // runs from 15% lighter at the top to 15% darker at the bottom.
        using var paint = Shader(Vertical(top, bottom, Palette.Lighten(color, 0.15f), Palette.Darken(color, 0.15f)));
        c.DrawRect(0, top, 100, bottom - top, paint);
        using var edge = Stroke(Palette.Outline, Line);
        c.DrawLine(0, top, 100, top, edge);
        if (hem)
        {
            c.DrawLine(0, bottom, 100, bottom, edge);
        }
    };

    private static ChickLook Santa()
    {
        var l = new ChickLook { Tuft = false };
        // The coat runs to y 180, past the egg's end at 174, so there is no lower edge to outline
        // and hem is off.
        l.OnBody.Add(Band(Palette.Red, 108, 180, hem: false));
        l.OnBody.Add((c, p) =>
        {
            // The fur strip, from y 104 to 114, lies over the coat's top line at 108, so it has to
            // follow the band.
            Accessories.Fluff(c, new SKRect(0, 104, 100, 114));
            RoundRect(c, new SKRect(0, 140, 100, 150), 0, Palette.Charcoal, line: 2.5f);
            RoundRect(c, new SKRect(44, 138, 58, 152), 2, Palette.Gold, line: 2.5f);
        });
        l.OverBody.Add((c, p) => Accessories.Scarf(c, new SKPoint(50, 96), 60, Palette.Green, Palette.White));
        l.OnHead.Add((c, p) => Accessories.SantaHat(c, new SKPoint(p.Head.X - 2, p.Head.Y - 2), p.HeadR));
        return l;
    }

    private static ChickLook Astronaut()
    {
        var l = new ChickLook { Tuft = false };
        l.Behind.Add((c, p) => Accessories.AirPack(c, new SKPoint(26, 98), 54));
        l.OnBody.Add(Band(new SKColor(0xEE, 0xF0, 0xF6), 98, 180, hem: false));
        l.OnBody.Add((c, p) =>
        {
            using var stripe = Fill(Palette.Red);
            c.DrawRect(0, 140, 100, 6, stripe);
            RoundRect(c, new SKRect(56, 110, 72, 126), 2, Palette.Navy, line: 2f);
            Dot(c, 61, 115, 2, Palette.Yellow);
            Dot(c, 67, 121, 2, Palette.Lime);
        });
        l.OnHead.Add((c, p) =>
        {
            // A visor bubble over the face, collar ring at the neck.
            using var glass = Fill(new SKColor(0xB8, 0xE8, 0xFF, 70));
            var bubble = new SKRect(20, 16, 97, 98);
            c.DrawOval(bubble, glass);
            using var edge = Stroke(Palette.Outline, Line);
            c.DrawOval(bubble, edge);
            using var shine = Stroke(Palette.White.WithAlpha(190), 3.5f);
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so 200 degrees with a sweep of 60
            // puts the shine at the upper left.
            arc.AddArc(new SKRect(26, 22, 91, 92), 200, 60);
            c.DrawPath(arc, shine);
            // The collar ring covers y 92 to 102 and so hides both the bottom of the bubble and
            // the top edge of the suit, each at 98. It must stay the last step.
            RoundRect(c, new SKRect(24, 92, 94, 102), 5, Palette.Red);
        });
        return l;
    }

    private static ChickLook Ghost()
    {
        // A bedsheet ghost: the sheet covers the egg, the beak pokes through, feet show below.
        var l = new ChickLook { Tuft = false, ShowFace = false, ShowWing = false };
        l.OverBody.Add((c, p) =>
        {
            using var sheet = new SKPath();
            sheet.MoveTo(50, 18);
            sheet.CubicTo(76, 18, 92, 70, 92, 120);
            sheet.LineTo(94, 176);
            for (int i = 0; i < 6; i++)
            {
                // Six scallops, each 14 wide, run from right to left: the first goes from x 94 to
                // 80 and the last ends at x 10. The control point alternates between y 188 and
                // 184, so the folds hang to 182 and 180 in turn, and the feet still show
                // underneath.
                float x0 = 94 - (i * 14f);
                sheet.QuadTo(x0 - 7, 188 - ((i % 2) * 4), x0 - 14, 176);
            }

            sheet.LineTo(8, 120);
            sheet.CubicTo(8, 70, 24, 18, 50, 18);
            sheet.Close();
            Shape(c, sheet, new SKColor(0xF6, 0xF4, 0xFF), shade: 0.12f);
            using var fold = Stroke(new SKColor(0xC8, 0xC4, 0xE0), 2);
            c.DrawLine(30, 100, 24, 170, fold);
            c.DrawLine(58, 120, 62, 172, fold);
            using var hole = Fill(Palette.Outline);
            c.DrawOval(new SKRect(58, 46, 70, 62), hole);
            c.DrawOval(new SKRect(72, 46, 82, 62), hole);
            Dot(c, 66, 51, 2, Palette.White);
            Dot(c, 79, 51, 2, Palette.White);
            using var mouth = Fill(Palette.Outline);
            c.DrawOval(new SKRect(70, 70, 78, 82), mouth);
        });
        // The small beak goes into OnHead because that list runs after the sheet, which would
        // otherwise cover it.
        l.OnHead.Add((c, p) =>
        {
            using var beak = new SKPath();
            beak.MoveTo(86, 62);
            beak.QuadTo(94, 62, 99, 67);
            beak.QuadTo(94, 71, 87, 70);
            beak.Close();
            Shape(c, beak, Palette.Beak, line: 2.5f);
        });
        return l;
    }

    private static ChickLook Cupcake()
    {
        // The chick sits in a cupcake case with frosting on its head.
        var l = new ChickLook { Tuft = false };
        l.OverBody.Add((c, p) =>
        {
            using var wrapper = Polygon(P(10, 118), P(90, 118), P(80, 178), P(20, 178));
            Shape(c, wrapper, Palette.Sky);
            using var pleat = Stroke(Palette.Darken(Palette.Sky, 0.25f), 2.2f);
            for (int i = 1; i < 8; i++)
            {
                // The seven pleats divide the case into eighths and follow its taper. At t = 1/8 a
                // pleat runs from x 20 at the top to 27.5 at the bottom, while at t = 1/2 it is
                // vertical at x 50.
                float t = i / 8f;
                c.DrawLine(10 + (80 * t), 120, 20 + (60 * t), 176, pleat);
            }

            // Frosting comes last to cover the upper edge of the case at y 118.
            Accessories.Frosting(c, new SKRect(8, 112, 92, 122), Palette.White, 6);
        });
        l.OnHead.Add((c, p) =>
        {
            using var swirl = Blob(P(26, 44), P(34, 24), P(50, 14), P(68, 22), P(76, 42), P(62, 36), P(50, 34), P(38, 38));
            Shape(c, swirl, Palette.Frosting, shade: 0.12f);
            Line2(c, Palette.Darken(Palette.Frosting, 0.15f), 2, P(34, 32), P(64, 28));
            Circle(c, 52, 12, 7, Palette.Red);
            Gloss(c, new SKRect(48, 7, 52, 11), 170);
            // The stem ends at y 0, the very top of the frame, so the topping has no room to move
            // up.
            Line2(c, Palette.Green, 2.2f, P(53, 6), P(58, 0));
        });
        return l;
    }

    private static ChickLook Super()
    {
        var l = new ChickLook();
        // The cape sweeps out to the left, behind a chick that faces right, and its inner edge is
        // hidden by the egg.
        l.Behind.Add((c, p) =>
        {
            using var cape = new SKPath();
            cape.MoveTo(40, 92);
            cape.CubicTo(20, 110, 6, 150, 4, 186);
            cape.QuadTo(30, 180, 50, 172);
            cape.Close();
            Accessories.RainbowFill(c, cape);
        });
        l.OnBody.Add((c, p) =>
        {
            using var belt = Fill(Palette.Rainbow[5]);
            c.DrawRect(0, 150, 100, 8, belt);
        });
        // The wing is painted after OverBody and overlaps the left side of the ball, which makes
        // the chick seem to hold it.
        l.OverBody.Add((c, p) => Accessories.RainbowBall(c, new SKPoint(56, 120), 14));
        l.OnHead.Add((c, p) =>
        {
            // Eye mask across the face.
            using var mask = Blob(P(54, 48), P(76, 46), P(82, 56), P(74, 64), P(58, 64), P(52, 56));
            Shape(c, mask, Palette.Rainbow[0], line: 2.5f);
            // The mask covers the eye painted by Face, so the same eye and glint are drawn again
            // here. Keep these numbers equal to those in Face.
            using var eye = Fill(Palette.Outline);
            c.DrawOval(new SKRect(62, 50, 70, 62), eye);
            Dot(c, 67.5f, 53.5f, 1.8f, Palette.White);
            Limb(c, Palette.Rainbow[0], 3, P(52, 54), P(38, 50), P(28, 56));
        });
        return l;
    }

    private static ChickLook King()
    {
        var l = new ChickLook { Tuft = false };
        l.Behind.Add((c, p) => Accessories.Cape(c, new SKPoint(48, 92), 184, Palette.DeepRed, Palette.Gold));
        l.OverBody.Add((c, p) => Accessories.Ermine(c, new SKRect(18, 92, 84, 102)));
        l.OnHead.Add((c, p) => Accessories.Crown(c, new SKPoint(p.Head.X - 3, p.Head.Y - 2), p.HeadR));
        // The chick has no drawn hand; the sceptre is placed at the FrontHand joint, (74, 122).
        l.Front.Add((c, p) => Outfits.Sceptre(c, p.FrontHand));
        return l;
    }

    private static ChickLook Miner()
    {
        var l = new ChickLook { Tuft = false };
        l.OnBody.Add((c, p) =>
        {
            using var vest = Fill(new SKColor(0xFF, 0x7A, 0x1A));
            c.DrawRect(0, 110, 100, 70, vest);
            using var stripe = Fill(new SKColor(0xE8, 0xF4, 0xF0));
            // The vest's fill must come before the two stripes and the top edge, or it would cover
            // them.
            c.DrawRect(0, 130, 100, 6, stripe);
            c.DrawRect(0, 150, 100, 6, stripe);
            using var edge = Stroke(Palette.Outline, Line);
            c.DrawLine(0, 110, 100, 110, edge);
        });
        l.OnHead.Add((c, p) =>
        {
            // The light fades from alpha 160 to zero at x 100, so it does not end in a hard line
            // at the frame's edge. It is drawn before the hat, which then covers its starting
            // point.
            using var beam = Shader(Horizontal(74, 100, new SKColor(0xFF, 0xF6, 0xA0, 160), new SKColor(0xFF, 0xF6, 0xA0, 0)));
            c.DrawPath(Polygon(P(72, 26), P(100, 14), P(100, 50)), beam);
            Accessories.HardHat(c, new SKPoint(p.Head.X - 2, p.Head.Y + 2), p.HeadR, Palette.Yellow, lamp: true);
        });
        l.Front.Add((c, p) => Accessories.Pickaxe(c, P(74, 150), 0.9f));
        return l;
    }

    private static ChickLook Everyday()
    {
        var hoodie = new SKColor(0xE8, 0x4A, 0x6A);
        // Trousers uses the same denim as the waistband below, so the legs appear to continue the
        // jeans.
        var l = new ChickLook { Trousers = Palette.Denim };
        l.OnBody.Add(Band(hoodie, 100, 180, hem: false));
        l.OnBody.Add((c, p) =>
        {
            using var pocket = Polygon(P(40, 140), P(76, 140), P(80, 160), P(36, 160));
            Shape(c, pocket, Palette.Darken(hoodie, 0.1f), line: 2.2f);
            Line2(c, Palette.White, 2f, P(58, 102), P(57, 124));
            Line2(c, Palette.White, 2f, P(68, 102), P(69, 122));
        });
        // The jeans are the last clipped layer and overlap the hoodie from y 164 down, which gives
        // it a lower edge. The pocket ends at 160 and stays clear.
        l.OnBody.Add((c, p) =>
        {
            using var jeans = Fill(Palette.Denim);
            c.DrawRect(0, 164, 100, 20, jeans);
            using var edge = Stroke(Palette.Outline, Line);
            c.DrawLine(0, 164, 100, 164, edge);
        });
        return l;
    }
}
