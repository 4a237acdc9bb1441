/*
 * Paints the glowing figure from back to front on the canvas, taking colours, head shape and extra
 * layers from a NeonLook and joint positions from a Pose. Draw runs the Behind layers, then the
 * back arm, legs, torso, OnBody layers, neck, head, OnHead layers, front arm and lastly the Front
 * layers, so later parts cover earlier ones. Limbs go through Tube, while the closed outlines go
 * through NeonShape, which outfits also call for emblems. The torso is a fixed rectangle, whereas
 * limbs and most head shapes follow the pose.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

internal enum NeonHead
{
    Square,
    Circle,
    Cube,
    /// <summary>
    /// Draw has no case for this value, so it paints neither head nor face. A look that uses it
    /// must supply both through OnHead.
    /// </summary>
    Custom,
}

/// <summary>Colours and shapes of the glowing geometric figure.</summary>
internal sealed class NeonLook
{
    public SKColor Body = Palette.NeonCyan;
    public SKColor Limbs = Palette.NeonPink;
    public SKColor Eyes = Palette.White;
    public SKColor Core = Palette.NeonCore;
    public NeonHead Head = NeonHead.Square;

    /// <summary>When set, the torso wears solid clothes of this colour instead of a glowing outline.</summary>
    public SKColor? Clothes;

    /// <summary>When set, the legs wear trousers of this colour.</summary>
    public SKColor? Trousers;
    public List<Layer> Behind { get; } = [];
    public List<Layer> OnBody { get; } = [];
    public List<Layer> OnHead { get; } = [];
    public List<Layer> Front { get; } = [];
}

/// <summary>
/// A figure built from glowing tubes, squares and circles, looking right.
/// Dark cores behind the glow keep it readable on bright backgrounds.
/// </summary>
internal static class NeonFigure
{
    /// <summary>
    /// Fixed in canvas units and shared with the outfits, which place clothes and emblems from it.
    /// It does not follow the pose, so moving the shoulder or hip joints leaves it where it is. Its
    /// middle is (49, 98).
    /// </summary>
    public static readonly SKRect Torso = new(35, 68, 63, 128);

    public static void Draw(SKCanvas c, NeonLook look, Pose p)
    {
        foreach (var layer in look.Behind)
        {
            layer(c, p);
        }

        Tube(c, Palette.Darken(look.Limbs, 0.25f), 6, p.Shoulder, p.BackElbow, p.BackHand);
        Joint(c, p.BackHand, 5, Palette.Darken(look.Limbs, 0.25f));
        // The back leg comes first, in a darker shade, so the front leg overlaps it. The hips sit
        // 6 either side of the joint, at 42 and 54 in the standing pose, where the torso painted
        // later hides their ends.
        foreach (bool back in new[] { true, false })
        {
            var hip = new SKPoint(p.Hip.X + (back ? -6 : 6), p.Hip.Y);
            var knee = back ? p.BackKnee : p.FrontKnee;
            var foot = back ? p.BackFoot : p.FrontFoot;
            var col = back ? Palette.Darken(look.Limbs, 0.25f) : look.Limbs;
            if (look.Trousers is { } pants)
            {
                // Trousers stop nine tenths of the way from knee to foot. For the standing front
                // leg that is y 159 + 0.9 × 31 = 186.9, just above the shoe's top at 187.
                Limb(c, back ? Palette.Darken(pants, 0.15f) : pants, 12, hip, knee, StickFigure.Lerp(knee, foot, 0.9f));
            }
            else
            {
                Tube(c, col, 6, hip, knee, foot);
                Joint(c, knee, 4, col);
            }

            // Only the horizontal position follows the foot; the height is fixed at 187 to 197.
            // Reaching 15 forward but 8 back makes the shoe point right.
            var shoe = new SKRect(foot.X - 8, 187, foot.X + 15, 197);
            Box(c, shoe, 4, col);
        }

        var torso = new SKPath();
        torso.AddRoundRect(Torso, 7, 7);
        if (look.Clothes is { } clothes)
        {
            Shape(c, torso, clothes);
        }
        else
        {
            NeonShape(c, torso, look.Body, look.Core);
        }

        // No clip is set here, so a layer that should stay within the torso has to keep to its
        // bounds itself.
        foreach (var layer in look.OnBody)
        {
            layer(c, p);
        }

        // Painted before the head so that the head hides the upper end. In the standing pose the
        // tube starts at y 62, while the head reaches down to 64.
        Tube(c, look.Body, 5, p.Neck, new SKPoint(p.Neck.X, Torso.Top));
        switch (look.Head)
        {
            case NeonHead.Square:
                {
                    using var head = new SKPath();
                    head.AddRoundRect(HeadRect(p), 9, 9);
                    NeonShape(c, head, look.Body, look.Core);
                    Face(c, look, p);
                    break;
                }

            case NeonHead.Circle:
                {
                    using var head = new SKPath();
                    head.AddCircle(p.Head.X, p.Head.Y, p.HeadR);
                    NeonShape(c, head, look.Body, look.Core);
                    Face(c, look, p);
                    break;
                }

            case NeonHead.Cube:
                Cube(c, look, p);
                break;
        }

        foreach (var layer in look.OnHead)
        {
            layer(c, p);
        }

        Tube(c, look.Limbs, 6, p.Shoulder, p.FrontElbow, p.FrontHand);
        Joint(c, p.FrontElbow, 4, look.Limbs);
        Joint(c, p.FrontHand, 5.5f, look.Limbs);
        foreach (var layer in look.Front)
        {
            layer(c, p);
        }
    }

    public static SKRect HeadRect(Pose p) => new(p.Head.X - p.HeadR, p.Head.Y - p.HeadR, p.Head.X + p.HeadR, p.Head.Y + p.HeadR);

    /// <summary>A neon tube: soft glow, dark casing, bright colour, white-hot centre.</summary>
    public static void Tube(SKCanvas c, SKColor color, float width, params SKPoint[] pts)
    {
        using var path = Polyline(pts);
        // The strokes share one path and go from widest to narrowest, so each leaves the edges of
        // the one beneath visible. A width of 6 gives 12 for the glow, 10 for the casing, 6 for
        // the colour and 2.1 for the centre.
        using var glow = GlowStroke(color.WithAlpha(170), width + 6, 4);
        using var casing = Stroke(Palette.NeonCore, width + 4);
        using var tube = Stroke(color, width);
        using var core = Stroke(Palette.Lighten(color, 0.7f), width * 0.35f);
        c.DrawPath(path, glow);
        c.DrawPath(path, casing);
        c.DrawPath(path, tube);
        c.DrawPath(path, core);
    }

    /// <summary>A closed shape with a dark glassy inside and a glowing rim.</summary>
    public static void NeonShape(SKCanvas c, SKPath path, SKColor color, SKColor core)
    {
        // The bounds stretch the gradient over the height of whatever path is passed. The path is
        // only read, so the caller still owns it.
        var b = path.Bounds;
        using var glow = GlowStroke(color.WithAlpha(170), 8, 5);
        c.DrawPath(path, glow);
        using var fill = Shader(Vertical(b.Top, b.Bottom, Palette.Mix(core, color, 0.3f), core));
        c.DrawPath(path, fill);
        // Strokes are centred on the path, so the casing covers 3.25 units inside the edge. In a
        // joint of radius 4 that leaves almost no fill showing.
        using var casing = Stroke(Palette.NeonCore, 6.5f);
        using var rim = Stroke(color, 3.5f);
        using var hot = Stroke(Palette.Lighten(color, 0.7f), 1.2f);
        c.DrawPath(path, casing);
        c.DrawPath(path, rim);
        c.DrawPath(path, hot);
    }

    private static void Box(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        NeonShape(c, path, color, Palette.NeonCore);
    }

    private static void Joint(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var path = new SKPath();
        path.AddCircle(at.X, at.Y, r);
        NeonShape(c, path, color, Palette.Mix(Palette.NeonCore, color, 0.3f));
    }

    /// <summary>
    /// Reads only the head centre from the pose, never the radius, so the features keep their size
    /// on any head. Eyes and mouth lie 4 to 19 right of centre, which turns the gaze to the right.
    /// </summary>
    public static void Face(SKCanvas c, NeonLook look, Pose p)
    {
        var h = p.Head;
        using var glow = Glow(look.Eyes.WithAlpha(200), 3);
        using var eye = Fill(look.Eyes);
        foreach (float x in new[] { h.X + 4, h.X + 13 })
        {
            var r = new SKRect(x, h.Y - 9, x + 6, h.Y + 1);
            c.DrawRoundRect(r, 2, 2, glow);
            c.DrawRoundRect(r, 2, 2, eye);
        }

        using var mouth = Stroke(look.Eyes, 2.5f);
        using var smile = Curve(P(h.X + 4, h.Y + 8), P(h.X + 11, h.Y + 12), P(h.X + 19, h.Y + 7));
        using var mouthGlow = GlowStroke(look.Eyes.WithAlpha(160), 4, 2);
        c.DrawPath(smile, mouthGlow);
        c.DrawPath(smile, mouth);
    }

    private static void Cube(SKCanvas c, NeonLook look, Pose p)
    {
        // Seen from a little above and to the left, so the right face shows and it looks right.
        float s = p.HeadR * 1.6f, d = p.HeadR * 0.5f;
        // Shifting by half the depth centres the whole cube, not just its front, on the head
        // joint. With a radius of 22, s is 35.2 and d is 11, so it spans x 28.9 to 75.1 around 52
        // and y 18.9 to 65.1 around 42.
        float l = p.Head.X - (s / 2) - (d / 2), t = p.Head.Y - (s / 2) + (d / 2);
        var front = Polygon(P(l, t), P(l + s, t), P(l + s, t + s), P(l, t + s));
        var top = Polygon(P(l, t), P(l + d, t - d), P(l + s + d, t - d), P(l + s, t));
        var side = Polygon(P(l + s, t), P(l + s + d, t - d), P(l + s + d, t + s - d), P(l + s, t + s));
        NeonShape(c, top, Palette.Lighten(look.Body, 0.3f), Palette.Mix(look.Core, look.Body, 0.35f));
        NeonShape(c, side, Palette.Darken(look.Body, 0.2f), look.Core);
        // The front goes last so that its rim lies over the edges it shares with the top and side.
        NeonShape(c, front, look.Body, look.Core);
        // A throwaway pose moves the face to the middle of the front square. The extra 2 to the
        // left matters: at radius 22 the second eye then ends at 63.5, inside the square's right
        // edge at 64.1.
        var face = new Pose { Head = new SKPoint(l + (s / 2) - 2, t + (s / 2)), HeadR = p.HeadR };
        Face(c, look, face);
    }
}
