/*
 * Draws a carved pumpkin that can serve as a head or, smaller, as a hand-held bucket. Head paints
 * strictly back to front: optional halo, stalk, overlapping ribs, then the lit face and a
 * highlight, so moving a step changes what covers what. Bucket draws a handle and then calls Head
 * with the halo off. Sizes come from the radii passed in, apart from line widths and a few small
 * pixel offsets at the stalk.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>Jack-o'-lantern pieces for the spooky outfits.</summary>
internal static class Pumpkin
{
    public static readonly SKColor Skin = new(0xFF, 0x8C, 0x1A);
    public static readonly SKColor Light = new(0xFF, 0xE0, 0x5A);

    /// <summary>A ribbed pumpkin with a carved face glowing from inside, looking right.</summary>
    public static void Head(SKCanvas c, SKPoint centre, float rx, float ry, bool glow = true)
    {
        if (glow)
        {
            // The halo reaches 1.15 radii, just past the ribs, whose outer edges lie at 0.62 +
            // 0.48 = 1.10 rx, so a soft rim shows around the body.
            using var halo = Glow(new SKColor(0xFF, 0x9A, 0x20, 120), rx * 0.5f);
            c.DrawOval(centre, new SKSize(rx * 1.15f, ry * 1.15f), halo);
        }

        Limb(c, Palette.Green, rx * 0.16f, P(centre.X - 1, centre.Y - ry + 2), P(centre.X + 3, centre.Y - ry - (ry * 0.35f)));
        float[] ribs = [-0.62f, -0.22f, 0.22f, 0.62f];
        // Sorting by distance from the middle and reversing gives 0.62, -0.62, 0.22, -0.22, so the
        // inner ribs are painted last and overlap the outer pair.
        foreach (float k in ribs.OrderBy(MathF.Abs).Reverse())
        {
            var rib = new SKRect(centre.X + (k * rx) - (rx * 0.48f), centre.Y - ry, centre.X + (k * rx) + (rx * 0.48f), centre.Y + ry);
            // Only the two outer ribs pass the 0.5 test and get the darker skin, which makes the
            // body look round.
            Oval(c, rib, Math.Abs(k) > 0.5f ? Palette.Darken(Skin, 0.1f) : Skin, shade: 0.15f);
        }

        // Carved face, offset to the right.
        float fx = centre.X + (rx * 0.22f), fy = centre.Y;
        // One gradient centred on the face fills both eyes and mouth, so the light fades outwards
        // across all the cut-outs as if from a single source.
        using var lit = Shader(Radial(P(fx, fy), rx, Palette.White, Light, Palette.Orange));
        using var eyes = new SKPath();
        eyes.AddPoly([P(fx - (rx * 0.42f), fy - (ry * 0.12f)), P(fx - (rx * 0.18f), fy - (ry * 0.5f)), P(fx + (rx * 0.02f), fy - (ry * 0.12f))]);
        eyes.AddPoly([P(fx + (rx * 0.18f), fy - (ry * 0.12f)), P(fx + (rx * 0.4f), fy - (ry * 0.5f)), P(fx + (rx * 0.6f), fy - (ry * 0.12f))]);
        using var mouth = new SKPath();
        mouth.MoveTo(fx - (rx * 0.5f), fy + (ry * 0.18f));
        mouth.LineTo(fx - (rx * 0.3f), fy + (ry * 0.3f));
        mouth.LineTo(fx - (rx * 0.15f), fy + (ry * 0.18f));
        mouth.LineTo(fx, fy + (ry * 0.32f));
        mouth.LineTo(fx + (rx * 0.18f), fy + (ry * 0.18f));
        mouth.LineTo(fx + (rx * 0.34f), fy + (ry * 0.3f));
        mouth.LineTo(fx + (rx * 0.56f), fy + (ry * 0.14f));
        mouth.QuadTo(fx + (rx * 0.2f), fy + (ry * 0.75f), fx - (rx * 0.5f), fy + (ry * 0.18f));
        mouth.Close();
        c.DrawPath(eyes, lit);
        c.DrawPath(mouth, lit);
        using var edge = Stroke(Palette.Darken(Skin, 0.45f), 1.6f);
        c.DrawPath(eyes, edge);
        c.DrawPath(mouth, edge);
        Gloss(c, new SKRect(centre.X - (rx * 0.7f), centre.Y - (ry * 0.75f), centre.X - (rx * 0.35f), centre.Y - (ry * 0.35f)), 90);
    }

    /// <summary>A trick-or-treat bucket hanging from a paw or hand.</summary>
    public static void Bucket(SKCanvas c, SKPoint centre, float r)
    {
        using var handle = Stroke(Palette.Outline, 2.5f);
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 180 plus a sweep of 180 traces the upper half of
        // the oval; its ends sit 0.9 r above the centre.
        arc.AddArc(new SKRect(centre.X - r, centre.Y - (r * 1.9f), centre.X + r, centre.Y + (r * 0.1f)), 180, 180);
        c.DrawPath(arc, handle);
        Head(c, centre, r, r * 0.85f, glow: false);
    }
}
