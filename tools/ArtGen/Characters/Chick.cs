/*
 * Paints an upright chick in fixed frame coordinates, coloured and dressed by a ChickLook. Draw
 * works from back to front and runs each layer list at its own depth, so the list a costume piece
 * goes into decides what it covers. The body, legs, wing and face use literal coordinates, while
 * the Pose is just passed on to the layers. Moving a joint therefore shifts hats and props but not
 * the bird itself, so both sets of numbers have to change together.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>Colours and costume layers for the tall egg-shaped chick.</summary>
internal sealed class ChickLook
{
    public SKColor Feathers = Palette.ChickYellow;
    public SKColor Beak = Palette.Beak;
    public bool Tuft = true;
    public bool ShowFace = true;
    public bool ShowWing = true;

    /// <summary>Human legs in trousers instead of bird legs.</summary>
    public SKColor? Trousers;
    /// <summary>
    /// Colours the bird legs and toes; once Trousers has a value, Legs draws white shoes instead
    /// and this colour has no effect.
    /// </summary>
    public SKColor Feet = Palette.Beak;
    public List<Layer> Behind { get; } = [];

    /// <summary>Drawn clipped to the egg body, so clothes wrap around it.</summary>
    public List<Layer> OnBody { get; } = [];
    public List<Layer> OverBody { get; } = [];
    public List<Layer> OnHead { get; } = [];
    public List<Layer> Front { get; } = [];
}

/// <summary>
/// The chick: a tall egg of a body with a beak pointing right, little wings and bird feet.
/// </summary>
internal static class Chick
{
    /// <summary>
    /// Elbows and knees are not set here, so a layer that reads them, as Clothes.Bones reads the
    /// knees, gets no points fitted to the chick.
    /// </summary>
    public static Pose Joints() => new()
    {
        Head = new SKPoint(52, 54),
        HeadR = 27,
        Neck = new SKPoint(50, 90),
        Shoulder = new SKPoint(50, 96),
        Hip = new SKPoint(50, 168),
        FrontHand = new SKPoint(74, 122),
        BackHand = new SKPoint(28, 122),
        FrontFoot = new SKPoint(60, 192),
        BackFoot = new SKPoint(38, 192),
    };

    /// <summary>
    /// Four curves run clockwise from the top at (50, 24), are widest at y 114, where x spans 12 to
    /// 88, and reach down to y 174. Each call builds a new path, which the caller must dispose.
    /// </summary>
    public static SKPath EggPath()
    {
        var path = new SKPath();
        path.MoveTo(50, 24);
        path.CubicTo(73, 24, 88, 72, 88, 114);
        path.CubicTo(88, 152, 72, 174, 50, 174);
        path.CubicTo(28, 174, 12, 152, 12, 114);
        path.CubicTo(12, 72, 27, 24, 50, 24);
        path.Close();
        return path;
    }

    public static void Draw(SKCanvas c, ChickLook look, Pose p)
    {
        foreach (var layer in look.Behind)
        {
            layer(c, p);
        }

        Legs(c, look);
        if (look.Tuft)
        {
            // Each tuple holds a feather's base offset, height and lean. The first gives a base
            // from x 41 to 47 at y 28 and a tip at (38, 16). The egg is painted afterwards and
            // hides the bases, since its top is at y 24.
            foreach (var (dx, h, lean) in new[] { (-6f, 12f, -5f), (0f, 16f, 0f), (6f, 11f, 6f) })
            {
                using var feather = Blob(P(50 + dx - 3, 28), P(50 + dx + lean - 1, 28 - h), P(50 + dx + 3, 28));
                Shape(c, feather, look.Feathers, line: 2.5f);
            }
        }

        using var egg = EggPath();
        using var body = Shader(Radial(P(38, 60), 130, Palette.Lighten(look.Feathers, 0.35f), look.Feathers, Palette.Darken(look.Feathers, 0.18f)));
        c.DrawPath(egg, body);
        // Save and Restore must enclose the clip, or later parts that reach outside the egg, such
        // as the beak, would be cut off.
        c.Save();
        c.ClipPath(egg, antialias: true);
        foreach (var layer in look.OnBody)
        {
            layer(c, p);
        }

        c.Restore();
        // The rim waits until the clothes are done, because they run up to the path's edge and
        // would cover the inner half of the stroke.
        using var rim = Stroke(Palette.Outline, Line);
        c.DrawPath(egg, rim);
        foreach (var layer in look.OverBody)
        {
            layer(c, p);
        }

        if (look.ShowWing)
        {
            Wing(c, look);
        }

        if (look.ShowFace)
        {
            Face(c, look);
        }

        foreach (var layer in look.OnHead)
        {
            layer(c, p);
        }

        foreach (var layer in look.Front)
        {
            layer(c, p);
        }
    }

    /// <summary>
    /// Draw calls this after OverBody, so a costume in that list that hides the head must also turn
    /// ShowFace off, as the ghost sheet does.
    /// </summary>
    public static void Face(SKCanvas c, ChickLook look)
    {
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(62, 50, 70, 62), eye);
        Dot(c, 67.5f, 53.5f, 1.8f, Palette.White);
        Dot(c, 64, 72, 5, Palette.Pink.WithAlpha(120));
        using var upper = new SKPath();
        upper.MoveTo(78, 64);
        upper.QuadTo(90, 64, 99, 71);
        upper.QuadTo(90, 74, 79, 73);
        upper.Close();
        Shape(c, upper, look.Beak, line: 2.5f, shade: 0.1f);
        using var lower = new SKPath();
        lower.MoveTo(79, 73);
        lower.QuadTo(89, 74, 95, 74);
        lower.QuadTo(88, 80, 80, 79);
        lower.Close();
        Shape(c, lower, Palette.Darken(look.Beak, 0.12f), line: 2.5f, shade: 0.1f);
    }

    private static void Wing(SKCanvas c, ChickLook look)
    {
        using var wing = new SKPath();
        wing.MoveTo(38, 104);
        wing.CubicTo(52, 98, 62, 112, 58, 126);
        wing.QuadTo(50, 138, 36, 142);
        wing.LineTo(40, 134);
        wing.LineTo(32, 136);
        wing.LineTo(36, 128);
        wing.CubicTo(30, 122, 30, 108, 38, 104);
        wing.Close();
        Shape(c, wing, Palette.Darken(look.Feathers, 0.08f), line: 2.8f);
    }

    private static void Legs(SKCanvas c, ChickLook look)
    {
        // The back leg goes first and 15% darker, so the front one overlaps it and looks nearer.
        foreach (var (x, back) in new[] { (40f, true), (60f, false) })
        {
            var col = back ? Palette.Darken(look.Feet, 0.15f) : look.Feet;
            if (look.Trousers is { } pants)
            {
                Limb(c, back ? Palette.Darken(pants, 0.15f) : pants, 13, P(x, 165), P(x + 1, 186));
                Shoe(c, x, back ? Palette.Darken(Palette.White, 0.15f) : Palette.White);
                continue;
            }

            Limb(c, col, 5, P(x, 168), P(x + 1, 193));
            // Three toes fanning forward (right) and one behind.
            Limb(c, col, 4, P(x + 1, 195), P(x + 13, 196));
            Limb(c, col, 4, P(x + 1, 195), P(x + 10, 189));
            Limb(c, col, 4, P(x + 1, 195), P(x - 7, 196));
        }
    }

    /// <summary>
    /// The shoe reaches 9 behind x but 16 ahead of it, because the chick faces right: for x 60 it
    /// spans 51 to 76.
    /// </summary>
    private static void Shoe(SKCanvas c, float x, SKColor color)
    {
        using var shoe = new SKPath();
        shoe.MoveTo(x - 9, 197);
        shoe.LineTo(x - 9, 189);
        shoe.QuadTo(x - 8, 185, x, 185);
        shoe.CubicTo(x + 8, 185, x + 16, 188, x + 16, 193);
        shoe.QuadTo(x + 16, 197, x + 12, 197);
        shoe.Close();
        Shape(c, shoe, color);
        Line2(c, Palette.Red, 2.2f, P(x - 7, 195), P(x + 13, 195));
    }
}
