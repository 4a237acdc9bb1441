/*
 * Builds reusable clothing and costume details as Layer functions. Each method captures its
 * colours and sizes and returns a function, and nothing is painted until a figure's drawing code
 * calls that function with a canvas and a Pose. Positions are offsets from the pose's shoulder,
 * hip, neck or head, so a detail follows a figure of another height. Layers paint over whatever is
 * already there, so the order in which an outfit adds them matters.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>Details drawn on a stick person's torso: belts, buttons, pockets, hoods, prints.</summary>
internal static class Clothes
{
    public static Layer Belt(SKColor strap, SKColor buckle) => (c, p) =>
    {
        // The belt sits 6 above the hip joint. The buckle below is centred 6.5 to the right of the
        // shoulder line, not on it, which suits a body turned to the right.
        float y = p.Hip.Y - 6;
        RoundRect(c, new SKRect(p.Shoulder.X - 15, y - 4, p.Shoulder.X + 14 + 1, y + 4), 2, strap, line: 2.5f);
        RoundRect(c, new SKRect(p.Shoulder.X + 2, y - 5, p.Shoulder.X + 11, y + 5), 2, buckle, line: 2.2f, shade: 0.1f);
    };

    public static Layer Buttons(SKColor color, int count = 3) => (c, p) =>
    {
        for (int i = 0; i < count; i++)
        {
            // Spacing is the torso height divided by count, starting 4 below the shoulder. With a
            // torso of 60 and three buttons the offsets are 4, 24 and 44, so the last stays a full
            // step short of the hip. A count of zero skips the loop, and with it the division.
            Circle(c, p.Shoulder.X + 7, p.Shoulder.Y + 4 + (i * ((p.Hip.Y - p.Shoulder.Y) / count)), 2.2f, color, line: 1.4f);
        }
    };

    /// <summary>Open front of a cardigan or coat: a shirt panel showing down the middle.</summary>
    public static Layer OpenFront(SKColor shirt) => (c, p) =>
    {
        // The panel narrows from 10 wide above the shoulder to 4 wide just below the hip, so the
        // coat seems to close towards the bottom.
        using var panel = Polygon(P(p.Shoulder.X + 1, p.Shoulder.Y - 6), P(p.Shoulder.X + 11, p.Shoulder.Y - 6), P(p.Shoulder.X + 8, p.Hip.Y + 2), P(p.Shoulder.X + 4, p.Hip.Y + 2));
        Shape(c, panel, shirt, line: 2.2f, shade: 0.05f);
    };

    public static Layer Collar(SKColor color) => (c, p) =>
    {
        var n = new SKPoint(p.Shoulder.X, p.Shoulder.Y - 6);
        // Both collar halves share the point (n.X + 2, n.Y + 1), which keeps them joined at the
        // throat; move it in both polygons together.
        using var left = Polygon(P(n.X - 6, n.Y - 1), P(n.X + 2, n.Y + 1), P(n.X - 2, n.Y + 8));
        using var right = Polygon(P(n.X + 2, n.Y + 1), P(n.X + 11, n.Y - 1), P(n.X + 8, n.Y + 8));
        Shape(c, left, color, line: 2f, shade: 0.05f);
        Shape(c, right, color, line: 2f, shade: 0.05f);
    };

    public static Layer Pocket(SKColor color) => (c, p) =>
    {
        var r = new SKRect(p.Shoulder.X - 8, p.Hip.Y - 20, p.Shoulder.X + 11, p.Hip.Y - 4);
        using var pouch = new SKPath();
        // The top edge is inset by 4 on each side, so a pouch 19 wide at the bottom is 11 wide at
        // the top.
        pouch.MoveTo(r.Left + 4, r.Top);
        pouch.LineTo(r.Right - 4, r.Top);
        pouch.LineTo(r.Right, r.Bottom);
        pouch.LineTo(r.Left, r.Bottom);
        pouch.Close();
        Shape(c, pouch, color, line: 2.2f);
    };

    /// <summary>A hood lying behind the neck; drawn before the head so the head covers most of it.</summary>
    public static Layer Hood(SKColor color) => (c, p) =>
    {
        using var hood = Blob(P(p.Head.X - p.HeadR - 5, p.Head.Y + 2), P(p.Head.X - p.HeadR + 2, p.Neck.Y + 4), P(p.Neck.X + 10, p.Neck.Y + 10), P(p.Neck.X - 4, p.Neck.Y - 8));
        Shape(c, hood, Palette.Darken(color, 0.1f));
    };

    public static Layer DrawStrings() => (c, p) =>
    {
        Line2(c, Palette.White, 1.8f, P(p.Shoulder.X + 3, p.Shoulder.Y - 3), P(p.Shoulder.X + 2, p.Shoulder.Y + 14));
        Line2(c, Palette.White, 1.8f, P(p.Shoulder.X + 9, p.Shoulder.Y - 3), P(p.Shoulder.X + 10, p.Shoulder.Y + 13));
    };

    /// <summary>A star printed on the chest of a t-shirt.</summary>
    public static Layer StarPrint(SKColor color) => (c, p) =>
    {
        using var star = Star(p.Shoulder.X + 1, p.Shoulder.Y + 20, 9, 4);
        Shape(c, star, color, line: 2f, shade: 0.05f);
    };

    public static Layer Stripe(SKColor color, float y, float thickness = 5) => (c, p) =>
    {
        // A layer receives just the canvas and the pose, so the clipping torso is built from a
        // default Look and not from the wearer's. The clip is what trims the band, which is drawn
        // 100 wide; y counts down from the shoulder.
        using var torso = StickFigure.TorsoPath(new Look(), p);
        c.Save();
        c.ClipPath(torso, antialias: true);
        using var band = Fill(color);
        c.DrawRect(0, p.Shoulder.Y + y, 100, thickness, band);
        c.Restore();
    };

    /// <summary>Skeleton bones painted on a black suit.</summary>
    public static Layer Bones() => (c, p) =>
    {
        var bone = new SKColor(0xF4, 0xF0, 0xE6);
        Limb(c, bone, 3.5f, P(p.Shoulder.X, p.Shoulder.Y - 2), P(p.Shoulder.X, p.Hip.Y - 2));
        for (int i = 0; i < 4; i++)
        {
            // Ribs step down by 8 and shrink by 1.2 on each side: the offsets are 6, 14, 22 and
            // 30, the half-widths 10, 8.8, 7.6 and 6.4. Their ends lie 3 lower than the middle,
            // which arches them.
            float y = p.Shoulder.Y + 6 + (i * 8);
            float half = 10 - (i * 1.2f);
            using var rib = Curve(P(p.Shoulder.X - half, y + 3), P(p.Shoulder.X, y), P(p.Shoulder.X + half, y + 3));
            using var ribPaint = Stroke(bone, 3f);
            c.DrawPath(rib, ribPaint);
        }

        Oval(c, new SKRect(p.Hip.X - 10, p.Hip.Y - 8, p.Hip.X + 10, p.Hip.Y + 2), bone, line: 2f, shade: 0.05f);
        foreach (var (hip, knee, foot) in new[] { (P(p.Hip.X - 5, p.Hip.Y), p.BackKnee, p.BackFoot), (P(p.Hip.X + 5, p.Hip.Y), p.FrontKnee, p.FrontFoot) })
        {
            // Each bone covers part of its segment, here 25% to 85%, so gaps stay open at the hip,
            // knee and ankle. The pose must supply both knees.
            Line2(c, bone, 3f, StickFigure.Lerp(hip, knee, 0.25f), StickFigure.Lerp(hip, knee, 0.85f));
            Line2(c, bone, 3f, StickFigure.Lerp(knee, foot, 0.15f), StickFigure.Lerp(knee, foot, 0.75f));
        }
    };

    /// <summary>A skull mask over the face, keeping the same right-facing layout as a face.</summary>
    public static Layer SkullFace() => (c, p) =>
    {
        var h = p.Head;
        float r = p.HeadR;
        // The disc covers the whole head, so hats have to be added after this layer. The disc
        // follows HeadR, but the sockets and teeth use fixed offsets reaching 20 to the right, and
        // a much smaller head would not contain them.
        Circle(c, h.X, h.Y, r, new SKColor(0xF4, 0xF0, 0xE6), shade: 0.12f);
        using var dark = Fill(Palette.Outline);
        c.DrawOval(new SKRect(h.X + 2, h.Y - 9, h.X + 11, h.Y + 1), dark);
        c.DrawOval(new SKRect(h.X + 12, h.Y - 9, h.X + 20, h.Y + 1), dark);
        c.DrawPath(Polygon(P(h.X + 12, h.Y + 3), P(h.X + 15, h.Y + 8), P(h.X + 10, h.Y + 8)), dark);
        using var teeth = Stroke(Palette.Outline, 1.6f);
        c.DrawLine(h.X + 4, h.Y + 13, h.X + 19, h.Y + 12, teeth);
        for (int i = 0; i < 4; i++)
        {
            // Four upright strokes at offsets 6, 10, 14 and 18 cross the mouth line and divide it
            // into teeth.
            c.DrawLine(h.X + 6 + (i * 4), h.Y + 10, h.X + 6 + (i * 4), h.Y + 16, teeth);
        }

        Dot(c, h.X + 8.5f, h.Y - 5, 1.4f, Palette.White);
        Dot(c, h.X + 17.5f, h.Y - 5, 1.4f, Palette.White);
    };

    /// <summary>Fur trim around a coat's hem and cuffs (santa coats).</summary>
    public static Layer Hem(float below) => (c, p) =>
        Accessories.Fluff(c, new SKRect(p.Shoulder.X - 16, p.Hip.Y + below - 6, p.Shoulder.X + 16, p.Hip.Y + below + 2));

    /// <summary>An apron tied over the front.</summary>
    public static Layer Apron(SKColor color, SKColor trim) => (c, p) =>
    {
        // The lower edge bows down: its corners are 22 below the hip and the curve's control point
        // 26, so the middle hangs at 24. The tie string is level with the line used by Belt, 6
        // above the hip.
        using var apron = new SKPath();
        apron.MoveTo(p.Shoulder.X - 4, p.Shoulder.Y + 2);
        apron.LineTo(p.Shoulder.X + 12, p.Shoulder.Y + 2);
        apron.LineTo(p.Shoulder.X + 16, p.Hip.Y + 22);
        apron.QuadTo(p.Shoulder.X + 2, p.Hip.Y + 26, p.Shoulder.X - 10, p.Hip.Y + 22);
        apron.Close();
        Shape(c, apron, color, line: 2.6f, shade: 0.06f);
        Line2(c, trim, 2.5f, P(p.Shoulder.X - 8, p.Hip.Y + 18), P(p.Shoulder.X + 14, p.Hip.Y + 18));
        Line2(c, Palette.Outline, 1.8f, P(p.Shoulder.X - 13, p.Hip.Y - 6), P(p.Shoulder.X + 14, p.Hip.Y - 6));
    };
}
