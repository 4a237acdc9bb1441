using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>
/// A walking layer-cake costume worn by both the dog and the neon figure (they share the sprite),
/// so it only hints at the wearer: floppy costume ears, a button nose and a neon glow.
/// </summary>
internal static class CakeSuit
{
    public static void Draw(SKCanvas c)
    {
        var glow = Palette.NeonPink;
        using var halo = GlowStroke(glow.WithAlpha(150), 6, 6);
        using var outlinePath = new SKPath();
        outlinePath.AddRoundRect(new SKRect(16, 70, 84, 170), 14, 14);
        c.DrawPath(outlinePath, halo);

        // Legs and arms of the suit.
        var suit = Palette.Chocolate;
        Limb(c, Palette.Darken(suit, 0.15f), 11, P(40, 160), P(38, 188));
        Limb(c, suit, 11, P(58, 160), P(62, 188));
        Boot(c, 38);
        Boot(c, 62);
        Limb(c, Palette.Darken(suit, 0.15f), 9, P(22, 96), P(10, 118));
        Circle(c, 10, 120, 6, Palette.Frosting);

        // Three tiers: chocolate, strawberry, vanilla sponge.
        Tier(c, new SKRect(14, 134, 86, 170), Palette.Sponge, Palette.Chocolate);
        Tier(c, new SKRect(18, 104, 82, 138), Palette.Pink, Palette.White);
        Tier(c, new SKRect(22, 72, 78, 108), Palette.Sponge, Palette.Frosting);

        // Hood with costume ears and the wearer's face peeking out.
        Oval(c, new SKRect(18, 14, 34, 52), Palette.Darken(Palette.Frosting, 0.12f));
        Oval(c, new SKRect(66, 14, 82, 52), Palette.Darken(Palette.Frosting, 0.12f));
        Circle(c, 50, 44, 28, Palette.Frosting, shade: 0.12f);
        Accessories.Frosting(c, new SKRect(24, 18, 76, 30), Palette.White, 4);
        Oval(c, new SKRect(34, 32, 74, 68), Palette.Cream, shade: 0.08f);
        using var eye = Fill(Palette.Outline);
        c.DrawOval(new SKRect(53, 40, 59, 49), eye);
        c.DrawOval(new SKRect(63, 40, 69, 49), eye);
        Dot(c, 57.5f, 42.5f, 1.3f, Palette.White);
        Dot(c, 67.5f, 42.5f, 1.3f, Palette.White);
        Oval(c, new SKRect(68, 50, 76, 56), Palette.Outline, line: 0, shade: 0);
        using var smile = Stroke(Palette.Outline, 2.2f);
        using var mouth = Curve(P(58, 56), P(64, 61), P(70, 57));
        c.DrawPath(mouth, smile);
        Dot(c, 52, 54, 3.5f, Palette.Pink.WithAlpha(120));

        // Cherry and candle on top.
        Circle(c, 42, 14, 7, Palette.Red);
        Gloss(c, new SKRect(38, 9, 42, 13), 170);
        Line2(c, Palette.Green, 2.2f, P(43, 8), P(48, 1));
        Accessories.Candle(c, P(60, 17), 7);

        // Front arm holding a fork.
        Limb(c, suit, 9, P(76, 96), P(88, 112));
        Limb(c, Palette.Grey, 3, P(88, 118), P(92, 84));
        Line2(c, Palette.Outline, 2f, P(89, 86), P(88, 78));
        Line2(c, Palette.Outline, 2f, P(92, 86), P(92, 78));
        Line2(c, Palette.Outline, 2f, P(95, 86), P(96, 78));
        Circle(c, 88, 114, 6, Palette.Frosting);
    }

    private static void Tier(SKCanvas c, SKRect r, SKColor sponge, SKColor icing)
    {
        RoundRect(c, r, 8, sponge);
        Line2(c, Palette.Lighten(Palette.Red, 0.2f), 3, P(r.Left + 4, r.MidY + 4), P(r.Right - 4, r.MidY + 4));
        Accessories.Frosting(c, new SKRect(r.Left - 1, r.Top - 1, r.Right + 1, r.Top + 8), icing, 4);
    }

    private static void Boot(SKCanvas c, float x)
    {
        using var foot = new SKPath();
        foot.MoveTo(x - 9, 198);
        foot.QuadTo(x - 10, 186, x, 186);
        foot.CubicTo(x + 10, 186, x + 16, 190, x + 16, 194);
        foot.QuadTo(x + 16, 198, x + 12, 198);
        foot.Close();
        Shape(c, foot, Palette.Pink);
    }
}
