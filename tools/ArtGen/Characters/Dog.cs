/*
 * Paints an upright dog whose colours and costume come from a DogLook. Draw builds it from the far
 * side to the near side: tail, back paw and back leg, then body, front leg, head and front paw,
 * with the costume lists run in between. The head and front paws follow the Pose, but the body,
 * tail and hind legs stand at fixed coordinates. Changing the hip or foot joints therefore moves
 * costume layers without moving those parts.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>Colours and costume layers for the upright dog.</summary>
internal sealed class DogLook
{
    public SKColor Fur = Palette.DogFur;
    public SKColor Patch = Palette.DogPatch;
    public SKColor Ear = Palette.DogEar;
    /// <summary>
    /// Null leaves out the collar together with the gold tag that hangs from it.
    /// </summary>
    public SKColor? Collar = Palette.Red;
    /// <summary>
    /// Takes effect just while ShowFace is on, because the tongue is drawn as part of the face.
    /// </summary>
    public bool Tongue = true;
    public bool ShowFace = true;
    public List<Layer> Behind { get; } = [];

    /// <summary>Drawn clipped to the body, so clothing follows its round shape.</summary>
    public List<Layer> OnBody { get; } = [];

    /// <summary>Drawn over the body without clipping (belts, vests' outlines, badges).</summary>
    public List<Layer> OverBody { get; } = [];
    public List<Layer> OnHead { get; } = [];
    public List<Layer> Front { get; } = [];
}

/// <summary>
/// The dog standing on its hind legs in a 100 x 200 frame, snout to the right.
/// Its joints are given as a <see cref="Pose"/> so the shared hats and capes fit.
/// </summary>
internal static class Dog
{
    public static Pose Joints() => new()
    {
        Head = new SKPoint(52, 60),
        HeadR = 24,
        Neck = new SKPoint(52, 84),
        Shoulder = new SKPoint(52, 98),
        Hip = new SKPoint(50, 150),
        FrontElbow = new SKPoint(66, 108),
        FrontHand = new SKPoint(76, 120),
        BackElbow = new SKPoint(38, 110),
        BackHand = new SKPoint(32, 126),
        FrontFoot = new SKPoint(62, 192),
        BackFoot = new SKPoint(38, 192),
    };

    /// <summary>
    /// The outline is deliberately uneven, bulging to x 76 on the right and 26 on the left, and
    /// runs from y 80 to 176. It is a new path on each call, for the caller to dispose.
    /// </summary>
    public static SKPath BodyPath()
    {
        var path = new SKPath();
        path.MoveTo(52, 80);
        path.CubicTo(70, 80, 78, 110, 76, 140);
        path.CubicTo(75, 166, 64, 176, 50, 176);
        path.CubicTo(34, 176, 25, 164, 26, 138);
        path.CubicTo(27, 108, 34, 80, 52, 80);
        path.Close();
        return path;
    }

    public static void Draw(SKCanvas c, DogLook look, Pose p)
    {
        foreach (var layer in look.Behind)
        {
            layer(c, p);
        }

        Tail(c, look);
        // SKPoint is a struct, so the with expression shifts a copy and the pose keeps its
        // shoulder. The back arm starts at x 42 and the front arm at x 60 when the shoulder is at
        // 52.
        Paw(c, look, p.Shoulder with { X = p.Shoulder.X - 10 }, p.BackElbow, p.BackHand, back: true);
        HindLeg(c, look, back: true);
        using var body = BodyPath();
        Shape(c, body, look.Fur, shade: 0.14f);
        c.Save();
        c.ClipPath(body, antialias: true);
        // The belly patch reaches x 82, beyond the body's right side, and relies on the clip to
        // cut it to the outline. It comes before OnBody so that clothes cover it.
        Oval(c, new SKRect(48, 96, 82, 172), look.Patch, line: 0, shade: 0.08f);
        foreach (var layer in look.OnBody)
        {
            layer(c, p);
        }

        c.Restore();
        // Patch and clothes paint up to the edge of the path, so the outline is stroked again once
        // the clip has been lifted.
        using var rim = Stroke(Palette.Outline, Line);
        c.DrawPath(body, rim);
        foreach (var layer in look.OverBody)
        {
            layer(c, p);
        }

        HindLeg(c, look, back: false);
        Head(c, look, p);
        foreach (var layer in look.OnHead)
        {
            layer(c, p);
        }

        // The near paw follows the head and hats, so a raised paw passes in front of them; items
        // meant to lie over the paw belong in Front.
        Paw(c, look, p.Shoulder with { X = p.Shoulder.X + 8 }, p.FrontElbow, p.FrontHand, back: false);
        foreach (var layer in look.Front)
        {
            layer(c, p);
        }
    }

    private static void Tail(SKCanvas c, DogLook look)
    {
        using var tail = Curve(P(32, 152), P(18, 140), P(12, 118), P(16, 104));
        // A wide dark stroke goes under a fur stroke 10 wide, which leaves a border of one Line on
        // each side. The tail's root at (32, 152) lies inside the body, which is painted later and
        // hides the join.
        using var o = Stroke(Palette.Outline, 10 + (Line * 2));
        using var f = Stroke(look.Fur, 10);
        c.DrawPath(tail, o);
        c.DrawPath(tail, f);
        Dot(c, 16, 106, 4.5f, look.Patch);
    }

    private static void Paw(SKCanvas c, DogLook look, SKPoint shoulder, SKPoint elbow, SKPoint hand, bool back)
    {
        var fur = back ? Palette.Darken(look.Fur, 0.12f) : look.Fur;
        Limb(c, fur, 11, shoulder, elbow, hand);
        Circle(c, hand.X, hand.Y, 7, back ? Palette.Darken(look.Patch, 0.1f) : look.Patch);
    }

    private static void HindLeg(SKCanvas c, DogLook look, bool back)
    {
        var fur = back ? Palette.Darken(look.Fur, 0.12f) : look.Fur;
        // Both legs share one shape, shifted sideways. The foot runs from about x - 8 to x + 20,
        // so the front one, at x 58, points right and ends at 78.
        float x = back ? 36 : 58;
        Oval(c, new SKRect(x - 14, 146, x + 14, 182), fur);
        Limb(c, fur, 11, P(x, 170), P(x + 2, 190));
        using var foot = new SKPath();
        foot.MoveTo(x - 8, 198);
        foot.QuadTo(x - 10, 186, x + 2, 186);
        foot.CubicTo(x + 14, 186, x + 20, 190, x + 20, 194);
        foot.QuadTo(x + 20, 198, x + 15, 198);
        foot.Close();
        Shape(c, foot, back ? Palette.Darken(look.Patch, 0.1f) : look.Patch);
        Line2(c, Palette.Outline, 1.6f, P(x + 10, 193), P(x + 10, 198));
        Line2(c, Palette.Outline, 1.6f, P(x + 15, 193), P(x + 15, 198));
    }

    private static void Head(SKCanvas c, DogLook look, Pose p)
    {
        // Features sit at fixed offsets from the head's centre, and HeadR changes the circle
        // alone. A different radius therefore needs the ears, muzzle and collar adjusted as well.
        var h = p.Head;
        // Far ear peeks out behind the head.
        using var far = Blob(P(h.X + 4, h.Y - 20), P(h.X + 16, h.Y - 24), P(h.X + 12, h.Y - 8));
        Shape(c, far, Palette.Darken(look.Ear, 0.15f), line: 2.5f);
        Circle(c, h.X, h.Y, p.HeadR, look.Fur, shade: 0.12f);
        if (look.Collar is { } collar)
        {
            RoundRect(c, new SKRect(h.X - 16, h.Y + 20, h.X + 18, h.Y + 28), 4, collar, line: 2.5f);
            Circle(c, h.X + 10, h.Y + 31, 4, Palette.Gold, line: 2f);
        }

        // Muzzle and nose point right.
        using var muzzle = Blob(P(h.X + 4, h.Y + 2), P(h.X + 22, h.Y - 2), P(h.X + 38, h.Y + 4), P(h.X + 36, h.Y + 16), P(h.X + 18, h.Y + 20), P(h.X + 4, h.Y + 16));
        Shape(c, muzzle, look.Patch, shade: 0.1f);
        Oval(c, new SKRect(h.X + 31, h.Y - 1, h.X + 41, h.Y + 7), Palette.Outline, line: 0, shade: 0f);
        Gloss(c, new SKRect(h.X + 33, h.Y, h.X + 37, h.Y + 3), 180);
        // Muzzle and nose are already painted and stay visible with the face off; the mouth,
        // tongue, eye, brow and cheek disappear.
        if (look.ShowFace)
        {
            using var mouth = Curve(P(h.X + 20, h.Y + 12), P(h.X + 27, h.Y + 15), P(h.X + 35, h.Y + 11));
            using var line = Stroke(Palette.Outline, 2.2f);
            c.DrawPath(mouth, line);
            if (look.Tongue)
            {
                using var tongue = Blob(P(h.X + 23, h.Y + 14), P(h.X + 30, h.Y + 14), P(h.X + 29, h.Y + 22), P(h.X + 24, h.Y + 21));
                Shape(c, tongue, Palette.Pink, line: 2f, shade: 0.1f);
            }

            using var eye = Fill(Palette.Outline);
            c.DrawOval(new SKRect(h.X + 8, h.Y - 12, h.X + 15, h.Y - 2), eye);
            Dot(c, h.X + 12.5f, h.Y - 9.5f, 1.6f, Palette.White);
            Line2(c, Palette.Darken(look.Fur, 0.35f), 2f, P(h.X + 7, h.Y - 17), P(h.X + 15, h.Y - 18));
            Dot(c, h.X + 6, h.Y + 4, 3.5f, Palette.Pink.WithAlpha(110));
        }

        // Near ear flops down the back of the head.
        using var ear = Blob(P(h.X - 8, h.Y - 22), P(h.X - 22, h.Y - 16), P(h.X - 26, h.Y + 6), P(h.X - 18, h.Y + 16), P(h.X - 10, h.Y + 2));
        // Painted last so that the ear lies over the head circle and the back end of the collar.
        Shape(c, ear, look.Ear);
    }
}
