/*
 * Draws each symbol straight onto a Skia canvas from fractions of a size s around a centre (x, y),
 * with y growing downwards, so one routine serves a large door or a small badge. Only widths and
 * corner values given as plain numbers stay fixed while the rest scales. The methods hold no state
 * and don't depend on one another, except that Balls builds its pile from Ball. Inside each one
 * the order of calls is the depth order: later shapes cover earlier ones, and several joins rely
 * on that to hide their ends.
 */
using SkiaSharp;
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>
/// Small picture symbols (tree, moon, rocket...) drawn centred on a point with a size, used on
/// doors and mode badges so a place is recognisable without words.
/// </summary>
internal static class Emblems
{
    /// <summary>
    /// The trunk goes down first so that the lowest tier, drawn last, hides its top end.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float y, float s)
    {
        RoundRect(c, new SKRect(x - (s * 0.12f), y + (s * 0.2f), x + (s * 0.12f), y + (s * 0.75f)), 2, Palette.Brown);
        for (int i = 0; i < 3; i++)
        {
            // Each tier starts 0.3s lower and is 0.15s wider per side than the one above. Tiers
            // are 0.55s tall, so neighbours overlap by 0.25s. With s = 100 the tops are at y-80,
            // y-50 and y-20, and the half widths are 30, 45 and 60.
            float top = y - (s * 0.8f) + (i * s * 0.3f), half = s * (0.3f + (i * 0.15f));
            using var tier = Polygon(P(x, top), P(x + half, top + (s * 0.55f)), P(x - half, top + (s * 0.55f)));
            Shape(c, tier, Palette.Green);
        }
    }

    /// <summary>
    /// One closed outline runs clockwise from the tip. The left-hand curves mirror the right-hand
    /// ones, so a change to one control point needs the same change with the opposite sign on the
    /// other side.
    /// </summary>
    public static void Drop(SKCanvas c, float x, float y, float s)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - (s * 0.8f));
        drop.CubicTo(x + (s * 0.2f), y - (s * 0.4f), x + (s * 0.55f), y, x + (s * 0.55f), y + (s * 0.3f));
        drop.CubicTo(x + (s * 0.55f), y + (s * 0.65f), x + (s * 0.28f), y + (s * 0.8f), x, y + (s * 0.8f));
        drop.CubicTo(x - (s * 0.28f), y + (s * 0.8f), x - (s * 0.55f), y + (s * 0.65f), x - (s * 0.55f), y + (s * 0.3f));
        drop.CubicTo(x - (s * 0.55f), y, x - (s * 0.2f), y - (s * 0.4f), x, y - (s * 0.8f));
        drop.Close();
        Shape(c, drop, Palette.Water);
        Gloss(c, new SKRect(x - (s * 0.35f), y + (s * 0.05f), x - (s * 0.1f), y + (s * 0.45f)), 150);
    }

    /// <summary>
    /// Painted back to front: handle, pail, hoops, then the water oval, which lies across the
    /// pail's rim and meets the handle's ends there.
    /// </summary>
    public static void Bucket(SKCanvas c, float x, float y, float s)
    {
        using var handle = Stroke(Palette.Outline, s * 0.08f);
        using var arc = new SKPath();
        // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180 gives
        // the upper half of the oval. Its ends land at y-0.35s, just above the pail's rim at
        // y-0.3s.
        arc.AddArc(new SKRect(x - (s * 0.45f), y - (s * 0.8f), x + (s * 0.45f), y + (s * 0.1f)), 180, 180);
        c.DrawPath(arc, handle);
        using var pail = Polygon(P(x - (s * 0.55f), y - (s * 0.3f)), P(x + (s * 0.55f), y - (s * 0.3f)), P(x + (s * 0.4f), y + (s * 0.65f)), P(x - (s * 0.4f), y + (s * 0.65f)));
        Shape(c, pail, Palette.Wood);
        // The pail narrows from 0.55s to 0.4s per side, so hoop ends must follow the taper. At
        // y-0.05s the side is about 0.51s out and the hoop stops at 0.5s; at y+0.42s it is about
        // 0.436s out and the hoop stops at 0.43s.
        Line2(c, Palette.DarkGrey, s * 0.08f, P(x - (s * 0.5f), y - (s * 0.05f)), P(x + (s * 0.5f), y - (s * 0.05f)));
        Line2(c, Palette.DarkGrey, s * 0.08f, P(x - (s * 0.43f), y + (s * 0.42f)), P(x + (s * 0.43f), y + (s * 0.42f)));
        Oval(c, new SKRect(x - (s * 0.5f), y - (s * 0.4f), x + (s * 0.5f), y - (s * 0.2f)), Palette.Water, line: 2f);
    }

    public static void Balls(SKCanvas c, float x, float y, float s)
    {
        (float dx, float dy, SKColor col)[] balls =
        [
            (-0.38f, 0.3f, Palette.Red), (0.38f, 0.3f, Palette.Blue), (0f, 0.35f, Palette.Yellow),
            (-0.2f, -0.25f, Palette.Green), (0.22f, -0.25f, Palette.Pink), (0f, -0.7f, Palette.Orange),
        ];
        // The array order is the stacking order: the bottom row first, then the two above it, then
        // the top one. The pile isn't evenly centred, reaching from y-s down to y+0.65s.
        foreach (var (dx, dy, col) in balls)
        {
            Ball(c, x + (dx * s), y + (dy * s), s * 0.3f, col);
        }
    }

    /// <summary>
    /// Takes a true radius r, unlike the emblems that take a size s. The gradient's centre sits up
    /// and to the left, where the light appears to come from, and its 1.5r radius carries the dark
    /// tone almost to the far lower-right rim, about 1.53r away.
    /// </summary>
    public static void Ball(SKCanvas c, float x, float y, float r, SKColor col, float line = Line)
    {
        using var fill = Shader(Radial(P(x - (r * 0.35f), y - (r * 0.4f)), r * 1.5f, Palette.Lighten(col, 0.45f), col, Palette.Darken(col, 0.3f)));
        c.DrawCircle(x, y, r, fill);
        using var o = Stroke(Palette.Outline, line);
        c.DrawCircle(x, y, r, o);
        Gloss(c, new SKRect(x - (r * 0.6f), y - (r * 0.7f), x - (r * 0.05f), y - (r * 0.3f)), 170);
    }

    /// <summary>
    /// The crescent is one circle with a second, offset circle subtracted, which gives a single
    /// path that can be filled and outlined in one go. Moving the bite changes both the thickness
    /// and the direction of the opening, now to the upper right.
    /// </summary>
    public static void Moon(SKCanvas c, float x, float y, float s)
    {
        using var full = new SKPath();
        full.AddCircle(x, y, s * 0.7f);
        using var bite = new SKPath();
        bite.AddCircle(x + (s * 0.35f), y - (s * 0.2f), s * 0.6f);
        using var crescent = full.Op(bite, SKPathOp.Difference);
        Shape(c, crescent, Palette.Yellow);
        // The star's centre is about 0.56s from the centre of the bite, whose radius is 0.6s, so
        // it sits in the opening near its lower edge.
        using var star = Star(x + (s * 0.45f), y + (s * 0.35f), s * 0.22f, s * 0.1f);
        Shape(c, star, Palette.Yellow, line: 2f);
    }

    /// <summary>
    /// The body is a single path: up the left side, over the head, down the right side and back
    /// along a wavy hem. Eyes and mouth are shifted right of centre, which turns the face that way.
    /// </summary>
    public static void GhostFace(SKCanvas c, float x, float y, float s)
    {
        using var ghost = new SKPath();
        ghost.MoveTo(x - (s * 0.55f), y + (s * 0.7f));
        ghost.LineTo(x - (s * 0.55f), y - (s * 0.1f));
        ghost.CubicTo(x - (s * 0.55f), y - (s * 0.95f), x + (s * 0.55f), y - (s * 0.95f), x + (s * 0.55f), y - (s * 0.1f));
        ghost.LineTo(x + (s * 0.55f), y + (s * 0.7f));
        // Four scallops of 0.275s cover the full 1.1s width from right to left, ending where the
        // path began. Even steps pull the curve up and odd ones pull it down. A different count
        // needs a matching step width, or the hem won't meet the left side.
        for (int i = 0; i < 4; i++)
        {
            float x0 = x + (s * 0.55f) - (i * s * 0.275f);
            ghost.QuadTo(x0 - (s * 0.14f), y + (s * (i % 2 == 0 ? 0.45f : 0.95f)), x0 - (s * 0.275f), y + (s * 0.7f));
        }

        ghost.Close();
        Shape(c, ghost, new SKColor(0xF4, 0xF2, 0xFF));
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(x - (s * 0.05f), y - (s * 0.35f), x + (s * 0.13f), y - (s * 0.1f)), eye);
        c.DrawOval(new SKRect(x + (s * 0.22f), y - (s * 0.35f), x + (s * 0.4f), y - (s * 0.1f)), eye);
        c.DrawOval(new SKRect(x + (s * 0.08f), y, x + (s * 0.28f), y + (s * 0.2f)), eye);
    }

    /// <summary>
    /// Six arms stand 60 degrees apart, each with two twigs leaving it at 0.45s, turned 0.8 radians
    /// either way from the arm's direction.
    /// </summary>
    public static void Snowflake(SKCanvas c, float x, float y, float s)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var tip = P(x + (MathF.Cos(a) * s * 0.75f), y + (MathF.Sin(a) * s * 0.75f));
            var mid = P(x + (MathF.Cos(a) * s * 0.45f), y + (MathF.Sin(a) * s * 0.45f));
            Limb(c, Palette.Snow, s * 0.1f, P(x, y), tip);
            Limb(c, Palette.Snow, s * 0.08f, mid, P(mid.X + (MathF.Cos(a + 0.8f) * s * 0.2f), mid.Y + (MathF.Sin(a + 0.8f) * s * 0.2f)));
            Limb(c, Palette.Snow, s * 0.08f, mid, P(mid.X + (MathF.Cos(a - 0.8f) * s * 0.2f), mid.Y + (MathF.Sin(a - 0.8f) * s * 0.2f)));
        }

        // The same segments are repeated with LimbFill only after all the Limb calls are done.
        // Done arm by arm, a later arm's Limb would paint over the fill of earlier arms where they
        // meet in the centre. Both loops must keep identical geometry.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var tip = P(x + (MathF.Cos(a) * s * 0.75f), y + (MathF.Sin(a) * s * 0.75f));
            var mid = P(x + (MathF.Cos(a) * s * 0.45f), y + (MathF.Sin(a) * s * 0.45f));
            LimbFill(c, Palette.Lighten(Palette.Ice, 0.4f), s * 0.1f, P(x, y), tip);
            LimbFill(c, Palette.Lighten(Palette.Ice, 0.4f), s * 0.08f, mid, P(mid.X + (MathF.Cos(a + 0.8f) * s * 0.2f), mid.Y + (MathF.Sin(a + 0.8f) * s * 0.2f)));
            LimbFill(c, Palette.Lighten(Palette.Ice, 0.4f), s * 0.08f, mid, P(mid.X + (MathF.Cos(a - 0.8f) * s * 0.2f), mid.Y + (MathF.Sin(a - 0.8f) * s * 0.2f)));
        }
    }

    /// <summary>
    /// An impossible cube: a wire-frame box where one back edge is drawn across a front edge,
    /// so the eye can never settle on which way it faces.
    /// </summary>
    public static void ImpossibleCube(SKCanvas c, float x, float y, float s, SKColor bar)
    {
        // Here a is half a face's side, d the shift between the two faces and w the bar width.
        // With s = 100 they are 45, 32 and 14, so corner (1, -1) is at (x+29, y-29) on the front
        // face and (x+61, y-61) on the back one.
        float a = s * 0.45f, d = s * 0.32f, w = s * 0.14f;
        // F and B turn a corner given as -1 or 1 per axis into a canvas point. The front face
        // moves half of d left and down and the back face half of d right and up, which keeps the
        // whole cube centred on (x, y).
        SKPoint F(float sx, float sy) => P(x - (d / 2) + (sx * a), y + (d / 2) + (sy * a));
        SKPoint B(float sx, float sy) => P(x + (d / 2) + (sx * a), y - (d / 2) + (sy * a));
        (SKPoint, SKPoint)[] back = [(B(-1, -1), B(1, -1)), (B(1, -1), B(1, 1)), (B(1, 1), B(-1, 1)), (B(-1, 1), B(-1, -1))];
        (SKPoint, SKPoint)[] links = [(F(-1, -1), B(-1, -1)), (F(1, -1), B(1, -1)), (F(1, 1), B(1, 1)), (F(-1, 1), B(-1, 1))];
        (SKPoint, SKPoint)[] front = [(F(-1, -1), F(1, -1)), (F(1, -1), F(1, 1)), (F(1, 1), F(-1, 1)), (F(-1, 1), F(-1, -1))];
        // Back edges and connecting bars come first, in a darker tone, so the front face drawn
        // next covers them where they cross.
        foreach (var (p0, p1) in back.Concat(links))
        {
            Limb(c, Palette.Darken(bar, 0.25f), w, p0, p1);
        }

        foreach (var (p0, p1) in front)
        {
            Limb(c, bar, w, p0, p1);
        }

        // The trick: the back-right edge passes in front of the front-top edge.
        var from = B(1, -1);
        var to = B(1, 1);
        Limb(c, Palette.Darken(bar, 0.25f), w, StickFigure.Lerp(from, to, 0.15f), StickFigure.Lerp(from, to, 0.55f));
        var l0 = F(1, -1);
        var l1 = B(1, -1);
        Limb(c, Palette.Darken(bar, 0.25f), w, StickFigure.Lerp(l0, l1, 0.1f), l1);
    }

    /// <summary>
    /// Icing overhangs the slice by 0.05s on both sides and is drawn after it, hiding the sloping
    /// top edge. The cherry comes last so that it rests on the icing.
    /// </summary>
    public static void CakeSlice(SKCanvas c, float x, float y, float s)
    {
        using var slice = Polygon(P(x - (s * 0.7f), y - (s * 0.1f)), P(x + (s * 0.7f), y - (s * 0.5f)), P(x + (s * 0.7f), y + (s * 0.55f)), P(x - (s * 0.7f), y + (s * 0.55f)));
        Shape(c, slice, Palette.Sponge);
        Line2(c, Palette.Pink, s * 0.12f, P(x - (s * 0.65f), y + (s * 0.22f)), P(x + (s * 0.65f), y + (s * 0.22f)));
        using var icing = Polygon(P(x - (s * 0.75f), y - (s * 0.12f)), P(x + (s * 0.75f), y - (s * 0.55f)), P(x + (s * 0.75f), y - (s * 0.3f)), P(x - (s * 0.75f), y + (s * 0.05f)));
        Shape(c, icing, Palette.Frosting, line: 2.5f);
        Circle(c, x + (s * 0.35f), y - (s * 0.62f), s * 0.16f, Palette.Red, line: 2f);
    }

    /// <summary>
    /// Straight top and upper sides run into two mirrored curves that meet in a point at y+0.85s.
    /// The crown is drawn afterwards, on top of the finished shield.
    /// </summary>
    public static void Shield(SKCanvas c, float x, float y, float s)
    {
        using var shield = new SKPath();
        shield.MoveTo(x - (s * 0.6f), y - (s * 0.7f));
        shield.LineTo(x + (s * 0.6f), y - (s * 0.7f));
        shield.LineTo(x + (s * 0.6f), y);
        shield.QuadTo(x + (s * 0.5f), y + (s * 0.6f), x, y + (s * 0.85f));
        shield.QuadTo(x - (s * 0.5f), y + (s * 0.6f), x - (s * 0.6f), y);
        shield.Close();
        Shape(c, shield, Palette.Blue);
        Accessories.Crown(c, P(x, y + (s * 0.25f)), s * 0.45f);
    }

    /// <summary>
    /// The roof comes after the wall and reaches 0.05s below the wall's top, so no gap shows
    /// between them, and its eaves stick out 0.25s on each side.
    /// </summary>
    public static void House(SKCanvas c, float x, float y, float s, SKColor wall, SKColor roof)
    {
        RoundRect(c, new SKRect(x - (s * 0.55f), y - (s * 0.15f), x + (s * 0.55f), y + (s * 0.7f)), 3, wall);
        using var roofPath = Polygon(P(x - (s * 0.8f), y - (s * 0.1f)), P(x, y - (s * 0.8f)), P(x + (s * 0.8f), y - (s * 0.1f)));
        Shape(c, roofPath, roof);
        RoundRect(c, new SKRect(x - (s * 0.15f), y + (s * 0.2f), x + (s * 0.15f), y + (s * 0.7f)), 2, Palette.Brown, line: 2.5f);
        RoundRect(c, new SKRect(x + (s * 0.25f), y, x + (s * 0.45f), y + (s * 0.2f)), 1, Palette.Sky, line: 2f);
    }

    /// <summary>
    /// The glow is painted first so that the mountain hides its lower part and light appears only
    /// above the crater.
    /// </summary>
    public static void Volcano(SKCanvas c, float x, float y, float s)
    {
        using var glow = Glow(Palette.Lava.WithAlpha(180), s * 0.2f);
        c.DrawCircle(x, y - (s * 0.5f), s * 0.3f, glow);
        using var mountain = Polygon(P(x - (s * 0.85f), y + (s * 0.7f)), P(x - (s * 0.2f), y - (s * 0.4f)), P(x + (s * 0.2f), y - (s * 0.4f)), P(x + (s * 0.85f), y + (s * 0.7f)));
        Shape(c, mountain, Palette.Basalt);
        // The first two points repeat the crater corners of the mountain, so both polygons must
        // change together. The other three form two tongues of unequal length with a notch between
        // them.
        using var lava = Polygon(P(x - (s * 0.2f), y - (s * 0.4f)), P(x + (s * 0.2f), y - (s * 0.4f)), P(x + (s * 0.1f), y), P(x + (s * 0.02f), y - (s * 0.15f)), P(x - (s * 0.1f), y + (s * 0.1f)));
        Shape(c, lava, Palette.Lava, line: 2f);
        Circle(c, x - (s * 0.1f), y - (s * 0.65f), s * 0.1f, Palette.Orange, line: 2f);
        Circle(c, x + (s * 0.15f), y - (s * 0.8f), s * 0.07f, Palette.Yellow, line: 2f);
    }

    /// <summary>
    /// Flame and fins are drawn before the body, which covers their inner parts. The fins are
    /// therefore one trapezium passing behind the hull, and the flame starts at y+0.45s, slightly
    /// above the hull's base at y+0.5s.
    /// </summary>
    public static void Rocket(SKCanvas c, float x, float y, float s)
    {
        using var flame = Blob(P(x - (s * 0.15f), y + (s * 0.45f)), P(x + (s * 0.15f), y + (s * 0.45f)), P(x, y + (s * 0.95f)));
        Shape(c, flame, Palette.Orange, line: 2f);
        using var fins = Polygon(P(x - (s * 0.45f), y + (s * 0.55f)), P(x - (s * 0.2f), y + (s * 0.05f)), P(x + (s * 0.2f), y + (s * 0.05f)), P(x + (s * 0.45f), y + (s * 0.55f)));
        Shape(c, fins, Palette.Red);
        using var body = new SKPath();
        body.MoveTo(x, y - (s * 0.85f));
        body.CubicTo(x + (s * 0.35f), y - (s * 0.5f), x + (s * 0.28f), y + (s * 0.2f), x + (s * 0.2f), y + (s * 0.5f));
        body.LineTo(x - (s * 0.2f), y + (s * 0.5f));
        body.CubicTo(x - (s * 0.28f), y + (s * 0.2f), x - (s * 0.35f), y - (s * 0.5f), x, y - (s * 0.85f));
        body.Close();
        Shape(c, body, Palette.Snow);
        Circle(c, x, y - (s * 0.2f), s * 0.13f, Palette.Sky, line: 2.5f);
    }

    public static void Egg(SKCanvas c, float x, float y, float s, SKColor shell, SKColor stripe)
    {
        using var egg = new SKPath();
        egg.AddOval(new SKRect(x - (s * 0.55f), y - (s * 0.75f), x + (s * 0.55f), y + (s * 0.7f)));
        Shape(c, egg, shell);
        // Clipping to the egg lets the zigzag be drawn too wide and still end at the shell.
        // Restore has to come before anything meant to be unclipped, and it must stay paired with
        // this Save.
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var zig = Stroke(stripe, s * 0.12f);
        using var path = new SKPath();
        path.MoveTo(x - s, y);
        // Eight steps of 0.25s go from x-s to x+s, well past the shell at 0.55s on either side.
        // The height alternates between 0.12s above and below the middle.
        for (int i = 0; i < 8; i++)
        {
            path.LineTo(x - s + ((i + 1) * s * 0.25f), y + (i % 2 == 0 ? -s * 0.12f : s * 0.12f));
        }

        c.DrawPath(path, zig);
        c.Restore();
        Gloss(c, new SKRect(x - (s * 0.35f), y - (s * 0.55f), x - (s * 0.05f), y - (s * 0.2f)), 130);
    }

    /// <summary>
    /// Grid first, then marks: a cross, a ring and a cross along one diagonal.
    /// </summary>
    public static void TicTacToe(SKCanvas c, float x, float y, float s)
    {
        float g = s * 0.3f;
        // Each offset gives one vertical and one horizontal line, so two passes complete the grid.
        // With s = 100 the lines are at -15 and 15 from the centre.
        foreach (float d in new[] { -g / 2, g / 2 })
        {
            Limb(c, Palette.White, s * 0.08f, P(x + d, y - (s * 0.75f)), P(x + d, y + (s * 0.75f)));
            Limb(c, Palette.White, s * 0.08f, P(x - (s * 0.75f), y + d), P(x + (s * 0.75f), y + d));
        }

        Limb(c, Palette.Red, s * 0.09f, P(x - (s * 0.6f), y - (s * 0.6f)), P(x - (s * 0.3f), y - (s * 0.3f)));
        Limb(c, Palette.Red, s * 0.09f, P(x - (s * 0.3f), y - (s * 0.6f)), P(x - (s * 0.6f), y - (s * 0.3f)));
        using var ring = new SKPath();
        ring.AddCircle(x, y, s * 0.15f);
        // The outline stroke is 4 units wider than the coloured one on the same circle, so 2 units
        // show along each edge. It must be drawn first.
        using var ringOut = Stroke(Palette.Outline, s * 0.1f + 4);
        using var ringIn = Stroke(Palette.Yellow, s * 0.1f);
        c.DrawPath(ring, ringOut);
        c.DrawPath(ring, ringIn);
        Limb(c, Palette.Red, s * 0.09f, P(x + (s * 0.3f), y + (s * 0.3f)), P(x + (s * 0.6f), y + (s * 0.6f)));
        Limb(c, Palette.Red, s * 0.09f, P(x + (s * 0.6f), y + (s * 0.3f)), P(x + (s * 0.3f), y + (s * 0.6f)));
    }

    /// <summary>
    /// The point (x, y) is level with the corners of the eye, and the lid hangs below it. Since
    /// LidY divides by half, s must be greater than zero.
    /// </summary>
    public static void ClosedEye(SKCanvas c, float x, float y, float s, SKColor color)
    {
        // The lid is a downward arc; lashes hang off it, spread like a fan.
        float half = s * 0.7f, sag = s * 0.32f;
        // A parabola that is lowest in the middle and returns to y at both ends. With s = 100 it
        // gives y+32 at dx = 0, y+24 at dx = 35 and y at dx = 70.
        float LidY(float dx) => y + (sag * (1 - ((dx / half) * (dx / half))));
        using var lid = new SKPath();
        lid.MoveTo(x - half, LidY(-half));
        // The curve is approximated by short straight pieces 2 units wide, so the last point lies
        // less than 2 units from the right-hand corner.
        for (float dx = -half; dx <= half; dx += 2)
        {
            lid.LineTo(x + dx, LidY(dx));
        }

        using var o = Stroke(Palette.Outline, (s * 0.12f) + 4);
        using var f = Stroke(color, s * 0.12f);
        // Five lashes start on the lid itself, at up to 0.52s from the middle. Their tips lean
        // outwards in proportion to i, so the middle one hangs straight and the outer ones lean by
        // 0.14s.
        for (int i = -2; i <= 2; i++)
        {
            float dx = i * s * 0.26f;
            var from = P(x + dx, LidY(dx));
            var to = P(from.X + (i * s * 0.07f), from.Y + (s * 0.2f));
            Limb(c, color, s * 0.075f, from, to);
        }

        // The lid is stroked after the lashes so that it covers their roots.
        c.DrawPath(lid, o);
        c.DrawPath(lid, f);
    }
}
