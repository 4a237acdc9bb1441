/*
 * Paints the parts of a backdrop straight onto the caller's canvas, from sky and sun down to trees
 * and edge shading. Nothing is kept between calls, so the caller layers a scene by its call order,
 * and later shapes cover earlier ones. Methods that scatter things take numbers from the caller's
 * Random, so adding or reordering a draw changes everything after it for the same seed. Hills
 * takes its outline from Ridge, and Clouds places single shapes with Cloud.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>
/// Soft, outline-free shapes for full-screen backdrops. Distant layers are paler so the playfield,
/// which has outlines, always stands out in front.
/// </summary>
internal static class Scenery
{
    public static void Sky(SKCanvas c, int w, int h, params SKColor[] colors)
    {
        using var p = Shader(Vertical(0, h, colors));
        c.DrawRect(0, 0, w, h, p);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The circle has the same radius as the gradient, so the glow has faded out where it ends
        // and shows no ring. For r = 100 both are 320.
        using var halo = Shader(Radial(P(x, y), r * 3.2f, color.WithAlpha(110), color.WithAlpha(0)));
        c.DrawCircle(x, y, r * 3.2f, halo);
        using var disc = Shader(Radial(P(x - (r * 0.3f), y - (r * 0.3f)), r * 1.3f, Palette.Lighten(color, 0.6f), color));
        c.DrawCircle(x, y, r, disc);
    }

    /// <summary>Height of a rolling skyline at x: a few sine waves added together.</summary>
    public static float Ridge(float x, float baseY, float amp, float scale, float phase) =>
        baseY - (amp * ((0.6f * MathF.Sin((x / scale) + phase)) + (0.3f * MathF.Sin((x / (scale * 0.45f)) + (phase * 2.1f))) + (0.1f * MathF.Sin((x / (scale * 0.2f)) + (phase * 3.3f)))));

    public static void Hills(SKCanvas c, int w, int h, float baseY, float amp, float scale, float phase, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        for (float x = 0; x <= w; x += 8)
        {
            path.LineTo(x, Ridge(x, baseY, amp, scale, phase));
        }

        path.LineTo(w, h);
        path.Close();
        // Ridge's weights 0.6, 0.3 and 0.1 add up to 1, so no crest rises above baseY - amp and
        // the gradient can start there.
        using var p = Shader(Vertical(baseY - amp, h, top, bottom));
        c.DrawPath(path, p);
        using var rim = Stroke(Palette.Lighten(top, 0.25f).WithAlpha(150), 4);
        // The rim needs its own open path, since stroking the closed one would also line the sides
        // and bottom.
        using var edge = new SKPath();
        edge.MoveTo(0, Ridge(0, baseY, amp, scale, phase));
        for (float x = 8; x <= w; x += 8)
        {
            edge.LineTo(x, Ridge(x, baseY, amp, scale, phase));
        }

        c.DrawPath(edge, rim);
    }

    /// <summary>Jagged mountains with optional snow caps.</summary>
    public static void Mountains(SKCanvas c, int w, int h, Random rnd, float baseY, float height, int peaks, SKColor color, SKColor? snow)
    {
        float step = w / (float)peaks;
        // Peak -1 covers the left edge. A peak starts at most 0.4 step into its slot and its base
        // is at least 1.4 steps wide, so with step 200 peak -1 reaches x = 80 or more, peak 0
        // starts at 80 or less, and no gap opens.
        for (int i = -1; i <= peaks; i++)
        {
            float x = (i * step) + rnd.Range(0, step * 0.4f);
            float peakH = height * rnd.Range(0.6f, 1f);
            float half = step * rnd.Range(0.7f, 1.0f);
            var top = P(x + half, baseY - peakH);
            using var m = Polygon(P(x, h), P(x, baseY), top, P(x + (half * 2), baseY), P(x + (half * 2), h));
            using var fill = Shader(Horizontal(x, x + (half * 2), Palette.Lighten(color, 0.12f), color, Palette.Darken(color, 0.12f)));
            c.DrawPath(m, fill);
            if (snow is { } s)
            {
                float k = 0.3f;
                // The outer corners lie on the mountain's flanks because both offsets use the same
                // k: half 100 and peakH 200 put them 30 across and 60 down. The points between
                // make the ragged edge.
                using var cap = Polygon(top, P(top.X + (half * k), top.Y + (peakH * k)), P(top.X + (half * k * 0.4f), top.Y + (peakH * k * 0.8f)), P(top.X, top.Y + (peakH * k)), P(top.X - (half * k * 0.5f), top.Y + (peakH * k * 0.75f)), P(top.X - (half * k), top.Y + (peakH * k)));
                using var sp = Fill(s);
                c.DrawPath(cap, sp);
            }
        }
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var p = Fill(color);
        foreach (var (dx, dy, r) in new[] { (-60f, 10f, 40f), (-10f, -14f, 55f), (50f, 4f, 44f), (95f, 18f, 30f), (10f, 22f, 40f) })
        {
            c.DrawCircle(x + (dx * s), y + (dy * s), r * s, p);
        }

        // Fills the dips between the lower puffs.
        using var bottom = Fill(color);
        c.DrawRoundRect(new SKRect(x - (95 * s), y + (5 * s), x + (120 * s), y + (48 * s)), 22 * s, 22 * s, bottom);
    }

    public static void Clouds(SKCanvas c, Random rnd, int w, int count, float yMin, float yMax, float sMin, float sMax, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            // Clouds get equal slots of the width, then up to 60 pixels of drift. With w = 1200
            // and count = 4, cloud 1 lands between 330 and 570 before drift.
            float x = ((i + rnd.Range(0.1f, 0.9f)) / count * w) + rnd.Range(-60, 60);
            Cloud(c, x, rnd.Range(yMin, yMax), rnd.Range(sMin, sMax), color);
        }
    }

    public static void Stars(SKCanvas c, Random rnd, int w, float h, int count, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(0, h), r = rnd.Range(0.8f, 2.6f);
            byte a = (byte)rnd.Next(120, 255);
            Dot(c, x, y, r, color.WithAlpha(a));
            if (r > 2.3f)
            {
                Sparkle(c, x, y, r * 4, color.WithAlpha(a));
            }
        }
    }

    public static void RoundTree(SKCanvas c, float x, float baseY, float s, SKColor leaf, SKColor trunk)
    {
        using var t = Fill(trunk);
        c.DrawRect(x - (8 * s), baseY - (70 * s), 16 * s, 70 * s, t);
        // The crown must follow the trunk to hide its top: the main circle comes down to 50 * s
        // above the ground, and the trunk is 70 * s tall.
        using var l = Fill(leaf);
        c.DrawCircle(x, baseY - (100 * s), 50 * s, l);
        c.DrawCircle(x - (34 * s), baseY - (76 * s), 34 * s, l);
        c.DrawCircle(x + (34 * s), baseY - (78 * s), 36 * s, l);
        using var shine = Fill(Palette.Lighten(leaf, 0.2f));
        c.DrawCircle(x - (14 * s), baseY - (118 * s), 20 * s, shine);
    }

    public static void PineTree(SKCanvas c, float x, float baseY, float s, SKColor leaf, SKColor? snow = null)
    {
        using var l = Fill(leaf);
        using var sn = Fill(snow ?? leaf);
        for (int i = 0; i < 3; i++)
        {
            float top = baseY - (170 * s) + (i * 45 * s), half = (40 + (i * 18)) * s;
            c.DrawPath(Polygon(P(x, top), P(x + half, top + (70 * s)), P(x - half, top + (70 * s))), l);
            if (snow != null)
            {
                // At 28 of a tier's 70 units down, the flank is 0.4 * half from the centre, so the
                // cap's outer points sit on the tier's edges.
                c.DrawPath(Polygon(P(x, top), P(x + (half * 0.4f), top + (28 * s)), P(x, top + (22 * s)), P(x - (half * 0.4f), top + (28 * s))), sn);
            }
        }

        using var t = Fill(Palette.Darken(leaf, 0.3f));
        c.DrawRect(x - (7 * s), baseY - (30 * s), 14 * s, 30 * s, t);
    }

    public static void BareTree(SKCanvas c, float x, float baseY, float s, SKColor color, Random rnd)
    {
        // Draws one limb, then two shorter, thinner ones from its tip until depth is 0, so a start
        // at 5 gives 63 lines. The first subtree is finished before the second angle is taken from
        // rnd.
        void Branch(SKPoint from, float angle, float len, float width, int depth)
        {
            var to = P(from.X + (MathF.Cos(angle) * len), from.Y + (MathF.Sin(angle) * len));
            Line2(c, color, width, from, to);
            if (depth == 0)
            {
                return;
            }

            Branch(to, angle - rnd.Range(0.3f, 0.6f), len * 0.7f, width * 0.65f, depth - 1);
            Branch(to, angle + rnd.Range(0.3f, 0.6f), len * 0.7f, width * 0.65f, depth - 1);
        }

        Branch(P(x, baseY), -MathF.PI / 2, 160 * s, 26 * s, 5);
    }

    public static void Vignette(SKCanvas c, int w, int h, SKColor color, byte alpha)
    {
        // Stays clear out to 0.6 of the radius, then fades in: for w = 1000 it is clear to 420
        // pixels from the centre and full at 700. The clear stops keep the same hue, so only alpha
        // changes.
        using var p = Shader(SKShader.CreateRadialGradient(P(w / 2f, h / 2f), w * 0.7f, [color.WithAlpha(0), color.WithAlpha(0), color.WithAlpha(alpha)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp));
        c.DrawRect(0, 0, w, h, p);
    }

    public static void Band(SKCanvas c, int w, float top, float bottom, SKColor a, SKColor b)
    {
        using var p = Shader(Vertical(top, bottom, a, b));
        c.DrawRect(0, top, w, bottom - top, p);
    }
}
