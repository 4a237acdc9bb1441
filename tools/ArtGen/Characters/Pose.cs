using SkiaSharp;

namespace Stickabout.ArtGen.Characters;

/// <summary>
/// Joint positions of a 100 x 200 character facing right, feet on the bottom edge.
/// Outfits read these so hats, capes and held props land on any body.
/// </summary>
internal sealed class Pose
{
    public SKPoint Head = new(52, 42);
    public float HeadR = 22;
    public SKPoint Neck = new(49, 62);
    public SKPoint Shoulder = new(48, 74);
    public SKPoint Hip = new(48, 126);
    public SKPoint BackElbow = new(37, 100);
    public SKPoint BackHand = new(33, 124);
    public SKPoint FrontElbow = new(60, 99);
    public SKPoint FrontHand = new(70, 118);
    public SKPoint BackKnee = new(42, 160);
    public SKPoint BackFoot = new(36, 190);
    public SKPoint FrontKnee = new(57, 159);
    public SKPoint FrontFoot = new(62, 190);

    /// <summary>The relaxed standing pose with a little stride, so the figure reads as facing right.</summary>
    public static Pose Standing() => new();

    /// <summary>Front arm raised and bent forward, as if holding something up.</summary>
    public Pose Holding()
    {
        FrontElbow = new SKPoint(63, 96);
        FrontHand = new SKPoint(77, 92);
        return this;
    }

    /// <summary>Front arm up in a wave.</summary>
    public Pose Waving()
    {
        FrontElbow = new SKPoint(66, 84);
        FrontHand = new SKPoint(74, 62);
        return this;
    }

    /// <summary>A slightly bigger head and shorter body: reads younger.</summary>
    public Pose Young()
    {
        Head = new SKPoint(52, 44);
        HeadR = 24;
        Neck = new SKPoint(49, 67);
        Shoulder = new SKPoint(48, 78);
        Hip = new SKPoint(48, 128);
        return this;
    }

    public SKPoint Mid(SKPoint a, SKPoint b, float t = 0.5f) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
}
