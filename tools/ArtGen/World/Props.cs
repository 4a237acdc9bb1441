/*
 * Paints pick-ups, markers and furniture and registers each painter in an ArtBook under its key.
 * Simple entries pass fixed positions and sizes to painters in Accessories and Emblems, while the
 * rest have a method here. These methods draw back to front, with later shapes hiding the ends and
 * joints of earlier ones, so reordering calls changes the picture. Both eggs share EggPath, and
 * the star and the seek marker share StarShape. Nearly all coordinates are fixed pixels matched to
 * one canvas size per key, so resizing an image means changing its numbers too.
 */
using SkiaSharp;
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>Small pick-ups, markers and furniture placed around the levels.</summary>
internal static class Props
{
    public static void Register(ArtBook book)
    {
        book.Add("egg_hunt", HuntEgg);
        book.Add("egg_click", GoldenEgg);
        book.Add("tree_marker", Tree);
        book.Add("trampoline", Trampoline);
        book.Add("brick", Brick);
        book.Add("blue_door", BlueDoor);
        book.Add("pickaxe", (c, w, h) => Accessories.Pickaxe(c, P(30, 58), 1.45f));
        book.Add("ball", (c, w, h) => Accessories.TennisBall(c, P(50, 50), 46));
        // The four pit balls differ only in colour; they share centre and radius, so a change to
        // one should be made to all.
        book.Add("pit_ball_red", (c, w, h) => Emblems.Ball(c, 25, 25, 22, Palette.Red, 3));
        book.Add("pit_ball_blue", (c, w, h) => Emblems.Ball(c, 25, 25, 22, Palette.Blue, 3));
        book.Add("pit_ball_yellow", (c, w, h) => Emblems.Ball(c, 25, 25, 22, Palette.Yellow, 3));
        book.Add("pit_ball_green", (c, w, h) => Emblems.Ball(c, 25, 25, 22, Palette.Green, 3));
        book.Add("hide_button", HideButton);
        book.Add("seek_marker", SeekMarker);
        book.Add("rail", Rail);
        book.Add("sign", Sign);
        book.Add("cloud", CloudProp);
        book.Add("star", (c, w, h) => StarShape(c, 20, 21, 18));
        book.Add("crater", Crater);
        book.Add("candy", Lollipop);
        book.Add("net", NetPost);
        book.Add("seat", Seat);
        book.Add("moon_flag", MoonFlag);
    }

    /// <summary>
    /// Builds an egg outline that is symmetric about w / 2, with its widest point at 0.62 of the
    /// height and a margin of 3 to 4 px for the outline. The caller owns the returned path and must
    /// dispose it.
    /// </summary>
    private static SKPath EggPath(float w, float h)
    {
        var path = new SKPath();
        path.MoveTo(w / 2, 4);
        // The control points before and after the widest point share its x, so the curves meet
        // there in a vertical tangent and the side has no corner.
        path.CubicTo(w * 0.85f, 4, w - 4, h * 0.45f, w - 4, h * 0.62f);
        path.CubicTo(w - 4, h * 0.85f, w * 0.75f, h - 3, w / 2, h - 3);
        path.CubicTo(w * 0.25f, h - 3, 4, h * 0.85f, 4, h * 0.62f);
        path.CubicTo(4, h * 0.45f, w * 0.15f, 4, w / 2, 4);
        path.Close();
        return path;
    }

    private static void HuntEgg(SKCanvas c, int w, int h)
    {
        using var egg = EggPath(w, h);
        Shape(c, egg, Palette.Sky);
        // The band and zigzag run straight across the canvas; the clip trims them to the egg.
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var band = Fill(Palette.Pink);
        c.DrawRect(0, 30, w, 10, band);
        using var zig = Stroke(Palette.Yellow, 4);
        using var path = Polyline(P(0, 54), P(10, 48), P(20, 54), P(30, 48), P(40, 54), P(50, 48), P(60, 54));
        c.DrawPath(path, zig);
        foreach (var (x, y) in new[] { (18f, 18f), (40f, 20f), (16f, 66f), (44f, 66f) })
        {
            Dot(c, x, y, 3.5f, Palette.White);
        }

        c.Restore();
        // The decorations have painted over the inner half of the first outline, so it is drawn
        // again, after Restore so that the clip does not narrow it.
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(egg, o);
        Gloss(c, new SKRect(14, 12, 24, 28), 150);
    }

    private static void GoldenEgg(SKCanvas c, int w, int h)
    {
        using var glow = Glow(new SKColor(0xFF, 0xE0, 0x60, 140), 6);
        c.DrawOval(new SKRect(6, 8, w - 6, h - 4), glow);
        using var egg = EggPath(w, h);
        // The gradient's centre lies up and to the left of the egg's middle, which puts the light
        // on that side and the dark gold at the lower right.
        using var fill = Shader(Radial(P(22, 26), 60, new SKColor(0xFF, 0xF8, 0xC0), Palette.Gold, new SKColor(0xB0, 0x70, 0x10)));
        Shape(c, egg, fill);
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var band = Stroke(Palette.Lighten(Palette.Gold, 0.4f), 3);
        c.DrawLine(0, 44, w, 40, band);
        c.Restore();
        Sparkle(c, 18, 26, 7, Palette.White);
        Sparkle(c, 44, 56, 5, Palette.White);
        Sparkle(c, 50, 16, 4, Palette.Cream);
    }

    private static void Tree(SKCanvas c, int w, int h)
    {
        // The trunk and branch come first so that the leaves hide their upper ends: the trunk
        // stops at y = 170, while the lower leaf circles reach down to 190 and 186.
        using var trunk = Polygon(P(62, 300), P(66, 170), P(84, 170), P(90, 300));
        Shape(c, trunk, Palette.Brown);
        Line2(c, Palette.DarkBrown, 2, P(72, 290), P(74, 200));
        Limb(c, Palette.Brown, 8, P(76, 200), P(104, 170));
        foreach (var (x, y, r, shade) in new[] { (44f, 150f, 40f, 0.15f), (106f, 146f, 40f, 0.15f), (75f, 110f, 52f, 0f), (40f, 96f, 32f, 0f), (110f, 92f, 32f, 0f), (75f, 56f, 40f, 0f) })
        {
            // The first two circles are darkened by 0.15 and painted before the others, so they
            // read as leaves further back.
            Circle(c, x, y, r, Palette.Darken(Palette.Grass, shade), shade: 0.2f);
        }

        foreach (var (x, y) in new[] { (60f, 80f), (96f, 120f), (52f, 136f), (88f, 60f) })
        {
            Circle(c, x, y, 6, Palette.Red, line: 2f);
        }

        Gloss(c, new SKRect(50, 36, 80, 56), 70);
    }

    private static void Trampoline(SKCanvas c, int w, int h)
    {
        foreach (float x in new[] { 24f, 176f })
        {
            // Two limbs from one point spread 8 px to each side, forming a leg like an upturned V.
            Limb(c, Palette.DarkGrey, 6, P(x, 24), P(x - 8, 58));
            Limb(c, Palette.DarkGrey, 6, P(x, 24), P(x + 8, 58));
        }

        using var springs = Stroke(Palette.Grey, 2.5f);
        // The distance from 24 to 176 is 152, or eight steps of 19, so nine springs fit with one
        // exactly at each end.
        for (float x = 24; x <= 176; x += 19)
        {
            c.DrawLine(x, 16, x, 28, springs);
        }

        // Painted over the springs so that the frame hides their lower ends.
        RoundRect(c, new SKRect(8, 22, 192, 32), 5, Palette.Blue);
        using var mat = new SKPath();
        mat.MoveTo(16, 14);
        // A quadratic curve goes only halfway to its control point, so the lower edge sags from 14
        // to 19 in the middle and the upper one from 10 to 14.
        mat.QuadTo(100, 24, 184, 14);
        mat.LineTo(184, 10);
        mat.QuadTo(100, 18, 16, 10);
        mat.Close();
        Shape(c, mat, Palette.Charcoal, line: 2.5f);
        // The corner pads come last and cover the ends of the mat, which reach 4 px under each of
        // them.
        RoundRect(c, new SKRect(4, 6, 20, 22), 4, Palette.Red);
        RoundRect(c, new SKRect(180, 6, 196, 22), 4, Palette.Red);
    }

    private static void Brick(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("brick");
        RoundRect(c, new SKRect(2, 2, 98, 98), 6, new SKColor(0x8A, 0x3A, 0x2A));
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(4, 4, 96, 96), 5, 5);
        c.ClipPath(clip, antialias: true);
        // The blocks span the full 100 px, so the clip is what gives them rounded corners. Two 50
        // px blocks fit the width and four 23 px rows fit the 92 px height.
        TileKit.Blocks(c, 100, 4, 96, 50, 23, new SKColor(0xD8, 0x5A, 0x3A), 4, rnd);
        c.Restore();
        using var o = Stroke(Palette.Outline, Line);
        // Repeats the outline because the blocks may have covered its inner half.
        c.DrawRoundRect(new SKRect(2, 2, 98, 98), 6, 6, o);
    }

    private static void BlueDoor(SKCanvas c, int w, int h)
    {
        RoundRect(c, new SKRect(4, 4, 96, 248), 6, new SKColor(0xE8, 0xEC, 0xF4));
        // The door leaf is 10 px smaller than the frame at the top and sides but ends at the same
        // 248, so no frame runs along the floor.
        RoundRect(c, new SKRect(14, 14, 86, 248), 4, new SKColor(0x2F, 0x6F, 0xE0));
        RoundRect(c, new SKRect(24, 28, 76, 110), 4, new SKColor(0x4A, 0x88, 0xF0), line: 2.5f);
        RoundRect(c, new SKRect(24, 130, 76, 230), 4, new SKColor(0x4A, 0x88, 0xF0), line: 2.5f);
        // The knob spans y 118 to 130 and so sits in the space between the upper panel, which ends
        // at 110, and the lower one.
        Circle(c, 74, 124, 6, Palette.Gold);
        Gloss(c, new SKRect(70, 120, 74, 123), 200);
    }

    private static void HideButton(SKCanvas c, int w, int h)
    {
        // The disc and the eye are drawn inside one shadow call, so they are treated as a single
        // object; the gloss follows outside and casts no shadow.
        WithShadow(c, 0, 4, 4, Palette.SoftShadow, () =>
        {
            Circle(c, 60, 58, 52, Palette.Purple, line: 4, shade: 0.22f);
            Emblems.ClosedEye(c, 60, 54, 56, Palette.White);
        });
        Gloss(c, new SKRect(28, 14, 70, 30), 70);
    }

    private static void SeekMarker(SKCanvas c, int w, int h)
    {
        using var glow = Glow(new SKColor(0xFF, 0xE0, 0x40, 150), 8);
        c.DrawCircle(50, 52, 36, glow);
        StarShape(c, 50, 53, 44);
    }

    /// <summary>
    /// Draws a shaded star centred on (x, y). Gradient, outline and gloss are all derived from r,
    /// so it can be used at different sizes.
    /// </summary>
    public static void StarShape(SKCanvas c, float x, float y, float r)
    {
        using var star = Star(x, y, r, r * 0.48f);
        using var fill = Shader(Radial(P(x - (r * 0.2f), y - (r * 0.3f)), r * 1.2f, new SKColor(0xFF, 0xF6, 0xA0), Palette.Yellow, Palette.Gold));
        // The outline grows with the star but never drops below 2 px: r = 44 gives 3.52, while r =
        // 18 would give 1.44 and is raised to 2.
        Shape(c, star, fill, line: Math.Max(2f, r * 0.08f));
        Gloss(c, new SKRect(x - (r * 0.35f), y - (r * 0.45f), x - (r * 0.05f), y - (r * 0.15f)), 170);
    }

    private static void Rail(SKCanvas c, int w, int h)
    {
        // Sleepers every 25 px, so the track repeats.
        for (int i = 0; i < 4; i++)
        {
            // Each sleeper is 16 px wide with 9 px to the next, and the gap across the border is
            // the same (95 to 104). The top 2 px are covered by the rail.
            RoundRect(c, new SKRect((i * 25) + 4, 12, (i * 25) + 20, 28), 2, Palette.DarkBrown, line: 2f);
        }

        using var rail = Shader(Vertical(4, 14, Palette.Lighten(Palette.Grey, 0.5f), Palette.DarkGrey));
        c.DrawRect(0, 4, w, 10, rail);
        TileKit.StripEdges(c, w, 4, 14, 2.5f);
    }

    private static void Sign(SKCanvas c, int w, int h)
    {
        // The post goes first so that the board covers its upper part, and the grass drawn at the
        // end hides its foot.
        RoundRect(c, new SKRect(66, 40, 84, 148), 3, Palette.Brown);
        using var board = Polygon(P(14, 30), P(118, 30), P(142, 56), P(118, 82), P(14, 82));
        Shape(c, board, Palette.Wood);
        Line2(c, Palette.Darken(Palette.Wood, 0.25f), 2, P(20, 48), P(112, 48));
        Line2(c, Palette.Darken(Palette.Wood, 0.25f), 2, P(20, 66), P(116, 66));
        Dot(c, 28, 56, 3, Palette.DarkGrey);
        Dot(c, 108, 56, 3, Palette.DarkGrey);
        Oval(c, new SKRect(50, 140, 100, 150), Palette.Grass, line: 2f);
    }

    private static void CloudProp(SKCanvas c, int w, int h)
    {
        using var shape = new SKPath();
        foreach (var (x, y, r) in new[] { (70f, 95f, 45f), (130f, 70f, 55f), (195f, 78f, 50f), (245f, 100f, 38f), (150f, 108f, 40f) })
        {
            using var puff = new SKPath();
            puff.AddCircle(x, y, r);
            // Merging gives one contour, so the outline shows no arcs inside the cloud. The first
            // pass joins a circle to an empty path and yields that circle.
            using var merged = shape.Op(puff, SKPathOp.Union);
            shape.Reset();
            shape.AddPath(merged);
        }

        // The gradient starts at 15, the top of the highest puff (70 - 55); the start should move
        // with that puff.
        using var fill = Shader(Vertical(15, 145, Palette.White, new SKColor(0xD4, 0xE4, 0xFA)));
        c.DrawPath(shape, fill);
        using var o = Stroke(new SKColor(0x9C, 0xB4, 0xDC), 4);
        c.DrawPath(shape, o);
        Gloss(c, new SKRect(100, 28, 160, 52), 200);
    }

    private static void Crater(SKCanvas c, int w, int h)
    {
        using var mound = new SKPath();
        mound.MoveTo(0, 58);
        mound.CubicTo(20, 58, 24, 18, 48, 16);
        mound.LineTo(152, 16);
        mound.CubicTo(176, 18, 180, 58, 200, 58);
        mound.Close();
        Shape(c, mound, Palette.Moon);
        using var pit = new SKPath();
        // The oval is centred near the flat top of the mound at y = 16 and rises 4 px above it, so
        // its outline forms the rim.
        pit.AddOval(new SKRect(44, 12, 156, 34));
        using var pitFill = Shader(Vertical(12, 34, Palette.Darken(Palette.Moon, 0.5f), Palette.Darken(Palette.Moon, 0.2f)));
        Shape(c, pit, pitFill, 2.5f);
        // The class name is needed here, since plain Crater would mean this painter itself.
        GroundTiles.Crater(c, 30, 48, 5);
        GroundTiles.Crater(c, 168, 46, 4);
    }

    private static void Lollipop(SKCanvas c, int w, int h)
    {
        Limb(c, Palette.White, 6, P(40, 46), P(40, 78));
        // Painted after the stick, whose upper end at y = 46 is hidden because the disc reaches
        // down to 57.
        Circle(c, 40, 30, 27, Palette.Pink);
        using var swirl = new SKPath();
        for (float t = 0; t < 5 * MathF.PI; t += 0.1f)
        {
            // The radius grows evenly to 24 over two and a half turns. Half of the 5 px stroke
            // takes it to 26.5, just inside the 27 px disc.
            float r = 24 * t / (5 * MathF.PI);
            var pt = P(40 + (MathF.Cos(t) * r), 30 + (MathF.Sin(t) * r));
            if (t == 0)
            {
                swirl.MoveTo(pt);
            }
            else
            {
                swirl.LineTo(pt);
            }
        }

        using var white = Stroke(Palette.White, 5);
        c.DrawPath(swirl, white);
        using var o = Stroke(Palette.Outline, Line);
        c.DrawCircle(40, 30, 27, o);
        Gloss(c, new SKRect(22, 12, 36, 22), 170);
    }

    private static void NetPost(SKCanvas c, int w, int h)
    {
        RoundRect(c, new SKRect(5, 6, 15, 146), 4, Palette.White, shade: 0.25f);
        // The cap and the foot are wider than the post and overlap both its ends, so they must
        // follow it.
        RoundRect(c, new SKRect(3, 2, 17, 12), 4, Palette.DarkGrey);
        RoundRect(c, new SKRect(2, 138, 18, 149), 3, Palette.DarkGrey);
        Line2(c, Palette.Outline.WithAlpha(120), 1, P(8, 30), P(8, 130));
    }

    private static void Seat(SKCanvas c, int w, int h)
    {
        // A cushioned chair seen from the side, back on the left so whoever sits faces right.
        var frame = Palette.DarkBrown;
        // The legs start at y = 66 and the seat cushion, painted later, reaches down to 70, so
        // their upper ends are hidden.
        Limb(c, frame, 6, P(22, 66), P(20, 96));
        Limb(c, frame, 6, P(80, 66), P(82, 96));
        RoundRect(c, new SKRect(10, 6, 30, 66), 8, Palette.Red);
        RoundRect(c, new SKRect(12, 52, 92, 70), 7, Palette.Red);
        Gloss(c, new SKRect(18, 54, 60, 59), 120);
        Line2(c, Palette.Darken(Palette.Red, 0.3f), 2, P(20, 14), P(20, 56));
    }

    private static void MoonFlag(SKCanvas c, int w, int h)
    {
        Oval(c, new SKRect(6, 136, 50, 148), Palette.Moon, line: 2.5f);
        // The pole's lower end is at the middle of the mound and painted over it, so it appears to
        // stand in the ground.
        Limb(c, Palette.Lighten(Palette.Grey, 0.4f), 5, P(26, 142), P(26, 10));
        using var flag = new SKPath();
        flag.MoveTo(28, 14);
        // The lower edge follows the same curve as this one 48 px further down (8 to 56, 22 to
        // 70), so the cloth keeps an even height while it waves.
        flag.CubicTo(50, 8, 70, 22, 94, 14);
        flag.LineTo(94, 62);
        flag.CubicTo(70, 70, 50, 56, 28, 62);
        flag.Close();
        Shape(c, flag, Palette.Blue);
        using var star = Star(60, 38, 14, 6);
        Shape(c, star, Palette.Yellow, line: 2);
        Dot(c, 26, 9, 4, Palette.Gold);
    }
}
