using SkiaSharp;
using Stickabout.ArtGen.Core;

namespace Stickabout.ArtGen.Characters;

/// <summary>
/// The drawings of a figure in motion, made from its own standing picture so that every outfit of
/// every character gets them: the body above the hips is moved (and leant) as one piece, and each
/// leg, the back one left of the middle and the front one right of it, is bent at the knee by
/// shearing its thigh and its shin apart. Facing right, feet on the bottom edge, as the standing picture.
/// </summary>
internal static class FigureRig
{
    /// <summary>Where one foot goes: the knee's and the foot's shift forward, and how far the foot is lifted (pixels).</summary>
    public readonly record struct Leg(float Knee, float Foot, float Lift = 0);

    /// <summary>A whole drawing: the upper body's drop, shift and forward lean (degrees), and the two legs.</summary>
    public readonly record struct Stance(float Drop, float Shift, float Lean, Leg Back, Leg Front);

    /// <summary>The drawings by the names the window looks for after the sprite's own ("boomer.walk1").</summary>
    public static IEnumerable<string> Suffixes => Stances.Select(s => s.Suffix);

    /// <summary>
    /// The stances of a figure: a stick person leans well into a duck; a round body on short legs
    /// (the dog, the chick, the cake suit) would tip over that far, so it sinks and leans less.
    /// </summary>
    public static IEnumerable<(string Suffix, Stance Stance)> StancesFor(bool round) =>
        round ? Stances.Select(s => Round.FirstOrDefault(r => r.Suffix == s.Suffix) is { Suffix: not null } r ? r : s) : Stances;

    private static readonly (string Suffix, Stance Stance)[] Round =
    [
        ("land", new Stance(7, -2, 5, new Leg(6, 0), new Leg(8, 2))),
        ("crouch", new Stance(14, -11, 12, new Leg(6, -2), new Leg(8, 0))),
        ("crouchstep", new Stance(14, -10, 11, new Leg(1, -10, 3), new Leg(11, 7))),
    ];

    private static readonly (string Suffix, Stance Stance)[] Stances =
    [
        // Contact: the front leg reaches forward, the back one pushes off behind; the body at its lowest.
        ("walk1", new Stance(2, 0, 2, new Leg(-3, -11), new Leg(6, 12))),
        // Passing: the front leg carries the weight, the back one swings by with its foot up; the body at its highest.
        ("walk2", new Stance(-1, 0, 1, new Leg(6, 1, 9), new Leg(-1, -3))),
        ("walk3", new Stance(2, 0, 2, new Leg(6, 12), new Leg(-3, -11))),
        ("walk4", new Stance(-1, 0, 1, new Leg(-1, -3), new Leg(6, 1, 9))),
        // Jump: knees tucked up, feet off the ground.
        ("jump", new Stance(0, 0, -3, new Leg(7, -2, 12), new Leg(10, 3, 16))),
        // Fall: legs apart and straight, reaching for the ground.
        ("fall", new Stance(0, 0, -2, new Leg(-4, -9, 3), new Leg(4, 9, 3))),
        // Landing: a squat that takes the fall, knees forward.
        ("land", new Stance(12, -3, 10, new Leg(9, 0), new Leg(12, 2))),
        // Ducked: hips low, the body leant well forward so that it keeps low.
        ("crouch", new Stance(34, -24, 32, new Leg(14, 0), new Leg(18, 4))),
        ("crouchstep", new Stance(34, -22, 30, new Leg(8, -10, 3), new Leg(22, 12))),
    ];

    private const float Middle = 50f;

    /// <summary>The painter of one drawing of the figure that <paramref name="standing"/> paints, its legs starting at <paramref name="legTop"/>.</summary>
    public static Painter Rig(Painter standing, Stance stance, float legTop) => (c, w, h) =>
    {
        using var picture = Standing(standing, w, h);
        float hip = legTop + stance.Drop;

        // Legs first, so the body covers their tops; the back leg under the front one.
        DrawLeg(c, picture, new SKRect(0, legTop, Middle, h), stance.Back, legTop, hip, stance.Shift, h);
        DrawLeg(c, picture, new SKRect(Middle, legTop, w, h), stance.Front, legTop, hip, stance.Shift, h);

        c.Save();
        c.Translate(stance.Shift, stance.Drop);
        c.RotateDegrees(stance.Lean, Middle, legTop);
        // A hair past the hip line, so the body and the legs meet without a seam.
        c.ClipRect(new SKRect(0, 0, w, legTop + 1));
        c.DrawBitmap(picture, 0, 0);
        c.Restore();
    };

    private static SKBitmap Standing(Painter standing, int w, int h)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        standing(canvas, w, h);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// One leg in two sheared bands: the thigh from the hip line to the knee, the shin from the knee
    /// to the foot. Their shared edge moves together, so the leg stays whole and bends there.
    /// </summary>
    private static void DrawLeg(SKCanvas c, SKBitmap picture, SKRect side, Leg leg, float legTop, float hip, float shift, float bottom)
    {
        float knee = (legTop + bottom) / 2;
        float foot = bottom - leg.Lift;
        float kneeTo = (hip + foot) / 2;
        Band(c, picture, side with { Top = legTop, Bottom = knee + 0.5f }, legTop, knee, hip, kneeTo, shift, leg.Knee);
        Band(c, picture, side with { Top = knee - 0.5f, Bottom = bottom }, knee, bottom, kneeTo, foot, leg.Knee, leg.Foot);
    }

    /// <summary>Maps the rows <paramref name="y0"/>..<paramref name="y1"/> onto <paramref name="to0"/>..<paramref name="to1"/>, shifted by <paramref name="dx0"/> at the top and <paramref name="dx1"/> at the bottom.</summary>
    private static void Band(SKCanvas c, SKBitmap picture, SKRect clip, float y0, float y1, float to0, float to1, float dx0, float dx1)
    {
        float sy = (to1 - to0) / (y1 - y0);
        float skew = (dx1 - dx0) / (y1 - y0);
        var m = new SKMatrix
        {
            ScaleX = 1,
            SkewX = skew,
            TransX = dx0 - skew * y0,
            SkewY = 0,
            ScaleY = sy,
            TransY = to0 - sy * y0,
            Persp2 = 1,
        };
        c.Save();
        c.Concat(in m);
        c.ClipRect(clip);
        c.DrawBitmap(picture, 0, 0);
        c.Restore();
    }
}
