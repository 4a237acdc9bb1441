/*
 * Draws the non-player sprites and registers each with the ArtBook as a name paired with a drawing
 * callback. The callbacks paint in fixed coordinates and ignore the w and h they are given, so
 * resizing a sprite means changing its numbers. Shapes go down back to front, which makes
 * statement order part of the picture. The plain zombie, Boss and BossHead share one recipe:
 * Zombie builds the look, ZombiePose places the joints and StickFigure draws the two together,
 * with face, rags and regalia attached to the look as hooks.
 */
using SkiaSharp;
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>Non-player characters: ghosts, zombies and their king, Tilly the dog, the banana, the snowman.</summary>
internal static class Creatures
{
    public static readonly SKColor ZombieShirt = new(0x7A, 0x6A, 0x9A);

    public static void Register(ArtBook book)
    {
        book.Add("ghost", Ghost);
        book.Add("zombie", (c, w, h) => StickFigure.Draw(c, Zombie(king: false), ZombiePose()));
        book.Add("boss", Boss);
        book.Add("boss_head", BossHead);
        book.Add("dog", Tilly);
        book.Add("nana", Banana);
        book.Add("snowman", Snowman);
    }

    private static void Ghost(SKCanvas c, int w, int h)
    {
        using var glow = Glow(new SKColor(0xC8, 0xD8, 0xFF, 120), 6);
        c.DrawOval(new SKRect(12, 8, 88, 112), glow);
        using var body = new SKPath();
        body.MoveTo(14, 104);
        body.LineTo(14, 52);
        body.CubicTo(14, 4, 86, 4, 86, 52);
        body.LineTo(86, 104);
        // Four scallops, each 18 wide, run right to left from x 86 to x 14, where the outline
        // began, so Close has no gap to bridge. Even passes bulge down towards 118 and odd ones up
        // towards 96; the first runs from (86, 104) by control point (77, 118) to (68, 104).
        // Changing the count means changing the width, since together they must span 72.
        for (int i = 0; i < 4; i++)
        {
            float x0 = 86 - (i * 18);
            body.QuadTo(x0 - 9, i % 2 == 0 ? 118 : 96, x0 - 18, 104);
        }

        body.Close();
        // Both gradient ends are slightly transparent, so the glow painted earlier tints the body
        // from behind.
        using var fill = Shader(Vertical(8, 118, new SKColor(0xFF, 0xFF, 0xFF, 245), new SKColor(0xDC, 0xE2, 0xFF, 220)));
        Shape(c, body, fill);
        Limb(c, new SKColor(0xF4, 0xF6, 0xFF), 9, P(80, 64), P(94, 56));
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(50, 34, 60, 50), eye);
        c.DrawOval(new SKRect(66, 34, 76, 50), eye);
        Dot(c, 57, 38, 2, Palette.White);
        Dot(c, 73, 38, 2, Palette.White);
        c.DrawOval(new SKRect(58, 56, 70, 70), eye);
        Dot(c, 46, 56, 5, Palette.Pink.WithAlpha(110));
    }

    /// <summary>
    /// Starts from the standing pose and moves only the arms and head. Both hands end up 20 units
    /// ahead of their elbows, giving the outstretched reach. BossHead also reads Head from here to
    /// centre its picture.
    /// </summary>
    public static Pose ZombiePose()
    {
        var p = Pose.Standing();
        p.FrontElbow = new SKPoint(68, 84);
        p.FrontHand = new SKPoint(88, 84);
        p.BackElbow = new SKPoint(62, 88);
        p.BackHand = new SKPoint(82, 92);
        p.Head = new SKPoint(54, 43);
        return p;
    }

    /// <summary>
    /// The standard face is switched off because ZombieFace is hooked onto the head instead. The
    /// king differs by colour, belly and three extra hooks; his crown is added after the face and
    /// his ermine after the torn hem.
    /// </summary>
    public static Look Zombie(bool king)
    {
        var l = new Look
        {
            Skin = Palette.Zombie,
            Top = king ? Palette.Purple : ZombieShirt,
            Legs = new SKColor(0x4A, 0x4E, 0x6A),
            Shoes = Palette.DarkBrown,
            ShoeTrim = null,
            HairStyle = HairStyle.Messy,
            Hair = new SKColor(0x3A, 0x4A, 0x2A),
            ShowFace = false,
            Belly = king ? 8 : 0,
        };
        // The hook captures l itself, so TopLength is read when the hook runs and the tear follows
        // a length changed after this method returns.
        l.OnTorso.Add((c, p) =>
        {
            // Torn hem and a patch.
            using var tear = Fill(Palette.Zombie);
            float y = p.Hip.Y + l.TopLength;
            // A skin-coloured triangle over the hem reads as a hole: its base sits 1 below the hem
            // and its tip 8 above.
            c.DrawPath(Polygon(P(p.Shoulder.X - 6, y + 1), P(p.Shoulder.X, y - 8), P(p.Shoulder.X + 5, y + 1)), tear);
            RoundRect(c, new SKRect(p.Shoulder.X - 10, p.Shoulder.Y + 10, p.Shoulder.X - 2, p.Shoulder.Y + 18), 1, Palette.Sand, line: 1.5f);
        });
        l.OnHead.Add((c, p) => ZombieFace(c, p.Head, p.HeadR));
        if (king)
        {
            l.Behind.Add((c, p) => Accessories.Cape(c, p.Shoulder, 190, Palette.DeepRed, Palette.Gold));
            l.OnTorso.Add((c, p) => Accessories.Ermine(c, new SKRect(p.Shoulder.X - 16, p.Shoulder.Y - 9, p.Shoulder.X + 15, p.Shoulder.Y)));
            l.OnHead.Add((c, p) => Accessories.Crown(c, p.Head, p.HeadR));
        }

        return l;
    }

    /// <summary>Mismatched eyes, a stitched scar and a groaning mouth, looking right.</summary>
    public static void ZombieFace(SKCanvas c, SKPoint h, float r)
    {
        // Offsets are designed for a head of radius 22, where s is 1; a radius of 44 doubles them.
        // The outlines of the eyes and mouth stay 2 wide whatever the radius, while brow, teeth
        // and scar widths scale.
        float s = r / 22f;
        Circle(c, h.X + (7 * s), h.Y - (3 * s), 5.5f * s, Palette.Cream, line: 2f, shade: 0);
        Dot(c, h.X + (8 * s), h.Y - (2 * s), 2.2f * s, Palette.Outline);
        Circle(c, h.X + (17 * s), h.Y - (2 * s), 3.8f * s, Palette.Cream, line: 2f, shade: 0);
        Dot(c, h.X + (18 * s), h.Y - (1.5f * s), 1.6f * s, Palette.Outline);
        Line2(c, Palette.Outline, 2f * s, P(h.X + (2 * s), h.Y - (10 * s)), P(h.X + (12 * s), h.Y - (8 * s)));
        Oval(c, new SKRect(h.X + (8 * s), h.Y + (7 * s), h.X + (18 * s), h.Y + (13 * s)), new SKColor(0x4A, 0x1A, 0x2A), line: 2f, shade: 0);
        Line2(c, Palette.White, 1.6f * s, P(h.X + (10 * s), h.Y + (8 * s)), P(h.X + (10 * s), h.Y + (10 * s)));
        Line2(c, Palette.White, 1.6f * s, P(h.X + (15 * s), h.Y + (8 * s)), P(h.X + (15 * s), h.Y + (10 * s)));
        using var scar = Stroke(Palette.Darken(Palette.Zombie, 0.45f), 1.5f * s);
        c.DrawLine(h.X - (12 * s), h.Y + (2 * s), h.X - (2 * s), h.Y + (10 * s), scar);
        // Stitches cross the scar at a quarter, half and three quarters of its length, keeping
        // clear of both ends. With s at 1, the middle one is centred at (-7, 6) from the head and
        // slants from (-9, 8) to (-5, 4), against the scar's own slope.
        for (int i = 0; i < 3; i++)
        {
            float t = (i + 1) / 4f;
            float x = h.X - (12 * s) + (10 * s * t), y = h.Y + (2 * s) + (8 * s * t);
            c.DrawLine(x - (2 * s), y + (2 * s), x + (2 * s), y - (2 * s), scar);
        }
    }

    private static void Boss(SKCanvas c, int w, int h)
    {
        c.Save();
        // Translating before scaling keeps the offset in unscaled units. It is 150 - 78 = 72, so
        // figure x 52 lands on 72 + 52 * 1.5 = 150.
        c.Translate(150 - (52 * 1.5f), 0);
        c.Scale(1.5f);
        StickFigure.Draw(c, Zombie(king: true), ZombiePose());
        c.Restore();
    }

    private static void BossHead(SKCanvas c, int w, int h)
    {
        var pose = ZombiePose();
        float scale = 2.25f;
        c.Save();
        // Puts the head centre at (72, 88) whatever the pose or scale. With the head at (54, 43)
        // the shift is (-49.5, -8.75), and 54 * 2.25 - 49.5 gives 72.
        c.Translate(72 - (pose.Head.X * scale), 88 - (pose.Head.Y * scale));
        c.Scale(scale);
        // Uses the plain look and adds only the crown, leaving out cape and ermine. The king's
        // look already carries a crown, so asking for it here would add a second.
        var look = Zombie(king: false);
        look.OnHead.Add((cc, p) => Accessories.Crown(cc, p.Head, p.HeadR));
        StickFigure.DrawHead(c, look, pose);
        c.Restore();
    }

    private static void Tilly(SKCanvas c, int w, int h)
    {
        var fur = Palette.DogFur;
        var patch = Palette.DogPatch;
        using var tail = Curve(P(26, 50), P(14, 36), P(10, 20));
        // The outline is a wider stroke under the fur stroke, so one Line width shows on each side
        // of the tail.
        using var to = Stroke(Palette.Outline, 9 + (Line * 2));
        using var tf = Stroke(fur, 9);
        c.DrawPath(tail, to);
        c.DrawPath(tail, tf);
        // The far pair comes first, darkened and set 6 to the right, so the near legs overlap it.
        // The body is painted afterwards and hides the tops of all four.
        foreach (var (x, back) in new[] { (34f, true), (74f, true), (28f, false), (68f, false) })
        {
            var col = back ? Palette.Darken(fur, 0.15f) : fur;
            Limb(c, col, 10, P(x, 62), P(x + 2, 90));
            Oval(c, new SKRect(x - 4, 86, x + 14, 97), back ? Palette.Darken(patch, 0.1f) : patch, line: 2.5f);
        }

        Oval(c, new SKRect(14, 36, 88, 76), fur);
        Oval(c, new SKRect(36, 56, 78, 76), patch, line: 0, shade: 0.05f);
        // The belly patch reaches down to y 76, the body's own lower edge, and covers part of its
        // outline, so that outline is stroked again.
        using var bodyEdge = Stroke(Palette.Outline, Line);
        c.DrawOval(new SKRect(14, 36, 88, 76), bodyEdge);
        // Only holds the head's centre and radius. Muzzle, nose, eye, mouth and ear are offsets
        // from it, but the collar and tag have fixed positions and must be moved by hand if the
        // head moves.
        var pose = new Pose { Head = new SKPoint(88, 34), HeadR = 20 };
        RoundRect(c, new SKRect(74, 44, 90, 52), 3, Palette.Red, line: 2f);
        Circle(c, 84, 55, 3.5f, Palette.Gold, line: 1.5f);
        Circle(c, pose.Head.X, pose.Head.Y, pose.HeadR, fur, shade: 0.12f);
        var hx = pose.Head.X;
        var hy = pose.Head.Y;
        using var muzzle = Blob(P(hx + 2, hy + 2), P(hx + 16, hy - 1), P(hx + 29, hy + 5), P(hx + 27, hy + 14), P(hx + 14, hy + 16), P(hx + 2, hy + 13));
        Shape(c, muzzle, patch, shade: 0.1f);
        Oval(c, new SKRect(hx + 23, hy + 1, hx + 31, hy + 8), Palette.Outline, line: 0, shade: 0);
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(hx + 4, hy - 10, hx + 10, hy - 2), eye);
        Dot(c, hx + 8, hy - 8, 1.4f, Palette.White);
        using var smile = Stroke(Palette.Outline, 2f);
        using var mouth = Curve(P(hx + 14, hy + 11), P(hx + 20, hy + 13), P(hx + 26, hy + 10));
        c.DrawPath(mouth, smile);
        using var ear = Blob(P(hx - 6, hy - 18), P(hx - 18, hy - 12), P(hx - 20, hy + 6), P(hx - 12, hy + 12), P(hx - 6, hy));
        Shape(c, ear, Palette.DogEar);
    }

    private static void Banana(SKCanvas c, int w, int h)
    {
        Limb(c, Palette.DarkBrown, 3.5f, P(24, 78), P(20, 96));
        Limb(c, Palette.DarkBrown, 3.5f, P(36, 78), P(40, 96));
        Oval(c, new SKRect(12, 92, 26, 99), Palette.Red, line: 2f);
        Oval(c, new SKRect(34, 92, 50, 99), Palette.Red, line: 2f);
        using var body = new SKPath();
        body.MoveTo(30, 6);
        body.CubicTo(44, 14, 52, 40, 46, 64);
        body.CubicTo(42, 78, 32, 84, 22, 82);
        body.CubicTo(14, 80, 10, 70, 14, 62);
        body.CubicTo(22, 44, 24, 26, 26, 8);
        // Closing joins (26, 8) to (30, 6) with a short straight edge, which the stem cap drawn
        // below covers. Legs come before the body and arms after it, so only the arms lie on top.
        body.Close();
        Shape(c, body, Palette.Yellow);
        Line2(c, Palette.Darken(Palette.Yellow, 0.2f), 2, P(30, 16), P(38, 50), P(34, 72));
        RoundRect(c, new SKRect(24, 0, 32, 10), 2, Palette.DarkBrown, line: 2f);
        Limb(c, Palette.DarkBrown, 3, P(44, 52), P(56, 40));
        Limb(c, Palette.DarkBrown, 3, P(16, 56), P(6, 64));
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(30, 36, 35, 44), eye);
        c.DrawOval(new SKRect(38, 36, 43, 44), eye);
        Dot(c, 33.5f, 38, 1.2f, Palette.White);
        Dot(c, 41.5f, 38, 1.2f, Palette.White);
        using var smile = Stroke(Palette.Outline, 2);
        using var mouth = Curve(P(30, 50), P(36, 55), P(43, 50));
        c.DrawPath(mouth, smile);
        Dot(c, 28, 48, 3, Palette.Pink.WithAlpha(120));
    }

    private static void Snowman(SKCanvas c, int w, int h)
    {
        Limb(c, Palette.Brown, 4, P(34, 92), P(12, 74), P(6, 64));
        Limb(c, Palette.Brown, 4, P(86, 92), P(108, 76), P(114, 66));
        // The balls are stacked from the bottom up so each overlaps the one beneath, and they hide
        // the inner ends of the arms drawn before them. The scarf at y 72 then sits where head and
        // middle ball overlap, from 64 to 74.
        Circle(c, 60, 156, 42, Palette.Snow, shade: 0.15f);
        Circle(c, 60, 96, 32, Palette.Snow, shade: 0.15f);
        Circle(c, 60, 50, 24, Palette.Snow, shade: 0.15f);
        foreach (float y in new[] { 84f, 100f, 144f, 162f })
        {
            Dot(c, 64, y, 3.5f, Palette.Charcoal);
        }

        Accessories.Scarf(c, new SKPoint(60, 72), 44, Palette.Red, Palette.White);
        Dot(c, 64, 44, 3.2f, Palette.Charcoal);
        Dot(c, 75, 44, 3.2f, Palette.Charcoal);
        using var carrot = Polygon(P(70, 50), P(98, 56), P(70, 58));
        Shape(c, carrot, Palette.Orange, line: 2f);
        for (int i = 0; i < 5; i++)
        {
            // Half a sine wave bends the row into a smile: y is 62 at the first dot, about 63.5 at
            // the third and back near 62 at the last, and larger y is lower.
            Dot(c, 62 + (i * 3.2f), 62 + (MathF.Sin(i * 0.8f) * 1.5f), 1.6f, Palette.Charcoal);
        }

        RoundRect(c, new SKRect(32, 26, 88, 32), 2, Palette.Charcoal);
        RoundRect(c, new SKRect(42, 2, 78, 28), 3, Palette.Charcoal);
        RoundRect(c, new SKRect(42, 20, 78, 25), 0, Palette.Red, line: 1.5f);
    }
}
