/*
 * Paints the game title in three styles and registers them as Logo1 to Logo3. SunnyLogo and
 * NeonLogo get the whole word from TitlePath as one outline and stack strokes and fills on it,
 * while BouncyLogo builds a path per letter so that it can turn and colour them separately. All
 * three measure the text before placing it. The figures and stars sit at fixed positions, so title
 * centres and maximum widths are chosen to leave room for them. Paint order matters throughout,
 * because later layers cover parts of earlier ones.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Ui;

/// <summary>Three 900 x 260 title logos with the game's name in different playful styles.</summary>
internal static class Logos
{
    private const string Title = "Stickabout";

    public static void Register(ArtBook book)
    {
        book.Add("Logo1", SunnyLogo);
        book.Add("Logo2", BouncyLogo);
        book.Add("Logo3", NeonLogo);
    }

    /// <summary>
    /// Makes a new font per call, which the caller disposes. The typeface is looked up by family
    /// name on the machine that runs this, so callers measure the text and do not assume a width.
    /// </summary>
    private static SKFont TitleFont(float size) => new(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), size) { Edging = SKFontEdging.Antialias };

    /// <summary>The title as one path, scaled to fit <paramref name="maxWidth"/> and centred on (cx, baseline).</summary>
    private static SKPath TitlePath(float cx, float baseline, float maxWidth, float size)
    {
        using var font = TitleFont(size);
        float width = font.MeasureText(Title);
        // Only ever shrinks: a title that already fits keeps its size. If the text measures 900 at
        // size 150 and the limit is 720, the size becomes 120. It is measured again because the
        // centring below needs the width at the new size.
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(Title);
        }

        return font.GetTextPath(Title, P(cx - (width / 2), baseline));
    }

    /// <summary>Yellow-to-orange letters, fat outline, drop shadow, and a stick figure leaping off the end.</summary>
    private static void SunnyLogo(SKCanvas c, int w, int h)
    {
        // Centred on 420 and at most 720 wide, the title stays roughly within x = 60 to 780, clear
        // of the figure at 830.
        using var text = TitlePath(420, 178, 720, 150);
        using var shadow = Fill(new SKColor(0x40, 0x20, 0x10, 110));
        c.Save();
        c.Translate(6, 9);
        c.DrawPath(text, shadow);
        c.Restore();
        // Strokes straddle the letter edge, so the 20-unit one reaches 10 outside and the 9-unit
        // white one 4.5. That leaves a dark ring outside a white rim, and the gradient fill
        // painted later hides the inner halves.
        using var thick = Stroke(Palette.Outline, 20);
        c.DrawPath(text, thick);
        using var white = Stroke(Palette.White, 9);
        c.DrawPath(text, white);
        var b = text.Bounds;
        using var fill = Shader(Vertical(b.Top, b.Bottom, new SKColor(0xFF, 0xF0, 0x5A), Palette.Orange, new SKColor(0xF0, 0x4A, 0x2A)));
        c.DrawPath(text, fill);
        // The clip keeps the shine, a plain rectangle over the top 35 percent of the bounds,
        // inside the letters. It has to be restored before the figure is drawn, or the figure
        // would be clipped to the letters too.
        c.Save();
        c.ClipPath(text, antialias: true);
        using var shine = Fill(Palette.White.WithAlpha(90));
        c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.35f, shine);
        c.Restore();
        LeapingFigure(c, 830, 120, 1.2f, Palette.Blue);
        foreach (var (x, y, r) in new[] { (60f, 40f, 16f), (770f, 40f, 12f), (880f, 210f, 10f), (30f, 200f, 10f) })
        {
            World.Props.StarShape(c, x, y, r);
        }
    }

    /// <summary>Each letter its own rainbow colour, tilted and bobbing like it is bouncing along.</summary>
    private static void BouncyLogo(SKCanvas c, int w, int h)
    {
        using var font = TitleFont(150);
        float total = font.MeasureText(Title);
        // Capped at 1, so the title is never enlarged. A width of 950 gives 760 / 950 = 0.8 and
        // size 120; the new total is then used to centre the word in w.
        float scale = Math.Min(1f, 760 / total);
        font.Size *= scale;
        total = font.MeasureText(Title);
        float x = (w - total) / 2;
        for (int i = 0; i < Title.Length; i++)
        {
            string ch = Title[i].ToString();
            float adv = font.MeasureText(ch);
            // Up to 16 units either way, and positive moves down. Letter 0 stays on the baseline
            // and letter 1 drops by about 14.
            float bob = MathF.Sin(i * 1.1f) * 16;
            using var glyph = font.GetTextPath(ch, P(0, 0));
            c.Save();
            // Moves to the middle of the letter on its baseline, turns there by at most 8 degrees,
            // then steps back half the advance. Without the half steps the letter would swing
            // about its left edge.
            c.Translate(x + (adv / 2), 180 + bob);
            c.RotateDegrees(MathF.Sin((i * 1.7f) + 0.5f) * 8);
            c.Translate(-adv / 2, 0);
            // The remainder lets the palette start again if it has fewer colours than the title
            // has letters.
            var col = Palette.Rainbow[i % Palette.Rainbow.Length];
            using var shadow = Fill(new SKColor(0x20, 0x10, 0x40, 100));
            c.Save();
            c.Translate(4, 7);
            c.DrawPath(glyph, shadow);
            c.Restore();
            using var outer = Stroke(Palette.Outline, 18);
            c.DrawPath(glyph, outer);
            using var rim = Stroke(Palette.White, 8);
            c.DrawPath(glyph, rim);
            // Measured in the letter's own space, since the path was made at (0, 0), so the
            // gradient and gloss tilt and bob with it.
            var gb = glyph.Bounds;
            using var fill = Shader(Vertical(gb.Top, gb.Bottom, Palette.Lighten(col, 0.35f), col, Palette.Darken(col, 0.2f)));
            c.DrawPath(glyph, fill);
            Gloss(c, new SKRect(gb.Left + (gb.Width * 0.15f), gb.Top + 6, gb.Left + (gb.Width * 0.55f), gb.Top + 22), 120);
            c.Restore();
            // Moves on by the plain advance, so tilt and bob do not affect the spacing.
            x += adv;
        }

        foreach (var (sx, sy, r) in new[] { (40f, 60f, 12f), (860f, 60f, 14f), (450f, 24f, 9f), (70f, 230f, 8f), (830f, 230f, 9f) })
        {
            Sparkle(c, sx, sy, r, Palette.Yellow);
        }
    }

    /// <summary>Glowing cyan-to-pink tube lettering with a stick figure drawn in light.</summary>
    private static void NeonLogo(SKCanvas c, int w, int h)
    {
        using var backing = Shader(Vertical(20, 240, new SKColor(0x1A, 0x14, 0x3A, 230), new SKColor(0x10, 0x0C, 0x24, 230)));
        c.DrawRoundRect(new SKRect(10, 16, w - 10, h - 16), 40, 40, backing);
        using var frame = GlowStroke(Palette.NeonPink.WithAlpha(200), 6, 6);
        c.DrawRoundRect(new SKRect(18, 24, w - 18, h - 24), 34, 34, frame);
        using var frameLine = Stroke(Palette.Lighten(Palette.NeonPink, 0.4f), 3);
        c.DrawRoundRect(new SKRect(18, 24, w - 18, h - 24), 34, 34, frameLine);
        // Shifted right to centre 496 with a limit of 680, which keeps the left edge near x = 156
        // or beyond and leaves space for the figure around x = 84.
        using var text = TitlePath(496, 172, 680, 140);
        var b = text.Bounds;
        var gradient = Horizontal(b.Left, b.Right, Palette.NeonCyan, Palette.NeonViolet, Palette.NeonPink);
        // No style is set, so this paint fills: the blurred letter bodies give the glow, and the
        // tube and thin white core then trace their edges.
        using var glow = new SKPaint { Shader = gradient, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
        c.DrawPath(text, glow);
        using var tube = new SKPaint { Shader = Horizontal(b.Left, b.Right, Palette.NeonCyan, Palette.NeonViolet, Palette.NeonPink), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(text, tube);
        using var core = Stroke(Palette.White.WithAlpha(230), 2.5f);
        c.DrawPath(text, core);
        NeonStickFigure(c, 84, 130);
        foreach (var (x, y, r) in new[] { (60f, 58f, 7f), (860f, 70f, 9f), (840f, 200f, 6f) })
        {
            using var g = Glow(Palette.NeonLime.WithAlpha(220), 4);
            c.DrawCircle(x, y, r, g);
            Sparkle(c, x, y, r * 1.6f, Palette.White);
        }
    }

    /// <summary>A stick figure mid-leap, arms up, facing right.</summary>
    private static void LeapingFigure(SKCanvas c, float x, float y, float s, SKColor shirt)
    {
        var hip = P(x, y + (30 * s));
        var neck = P(x + (6 * s), y - (8 * s));
        LimbOutline(c, 7 * s, hip, P(x + (18 * s), y + (52 * s)), P(x + (34 * s), y + (50 * s)));
        LimbOutline(c, 7 * s, hip, P(x - (14 * s), y + (46 * s)), P(x - (18 * s), y + (70 * s)));
        LimbOutline(c, 7 * s, neck, P(x + (22 * s), y - (28 * s)));
        LimbOutline(c, 7 * s, neck, P(x - (14 * s), y - (30 * s)));
        LimbOutline(c, 9 * s, hip, neck);
        // The fills repeat the points of the outlines above. Doing all outlines first lets the
        // limbs merge at hip and neck without dark lines across the joints, so a change of pose
        // has to be made in both groups.
        LimbFill(c, Palette.SkinLight, 7 * s, hip, P(x + (18 * s), y + (52 * s)), P(x + (34 * s), y + (50 * s)));
        LimbFill(c, Palette.SkinLight, 7 * s, hip, P(x - (14 * s), y + (46 * s)), P(x - (18 * s), y + (70 * s)));
        LimbFill(c, Palette.SkinLight, 7 * s, neck, P(x + (22 * s), y - (28 * s)));
        LimbFill(c, Palette.SkinLight, 7 * s, neck, P(x - (14 * s), y - (30 * s)));
        LimbFill(c, shirt, 9 * s, hip, neck);
        Circle(c, x + (10 * s), y - (26 * s), 15 * s, Palette.SkinLight);
        Dot(c, x + (16 * s), y - (28 * s), 2.2f * s, Palette.Outline);
        using var smile = Stroke(Palette.Outline, 2f * s);
        using var mouth = Curve(P(x + (12 * s), y - (20 * s)), P(x + (17 * s), y - (17 * s)), P(x + (22 * s), y - (21 * s)));
        c.DrawPath(mouth, smile);
    }

    private static void NeonStickFigure(SKCanvas c, float x, float y)
    {
        var col = Palette.NeonLime;
        // Draws a bent line in three passes, wide blur, coloured line and thin white core, so a
        // limb needs only its points.
        void Tube(params SKPoint[] pts)
        {
            using var path = Polyline(pts);
            using var glow = GlowStroke(col.WithAlpha(200), 10, 5);
            using var line = Stroke(col, 5);
            using var core = Stroke(Palette.White, 1.8f);
            c.DrawPath(path, glow);
            c.DrawPath(path, line);
            c.DrawPath(path, core);
        }

        Tube(P(x, y - 20), P(x, y + 30));
        Tube(P(x - 20, y - 34), P(x, y - 10), P(x + 22, y - 30));
        Tube(P(x - 18, y + 70), P(x, y + 30), P(x + 22, y + 66));
        // Tube accepts only points, so the circle repeats its three passes by hand with the same
        // widths. The head's lower edge is at y - 26, 6 units above the top of the spine.
        using var head = new SKPath();
        head.AddCircle(x + 2, y - 42, 16);
        using var glowHead = GlowStroke(col.WithAlpha(200), 10, 5);
        using var lineHead = Stroke(col, 5);
        using var coreHead = Stroke(Palette.White, 1.8f);
        c.DrawPath(head, glowHead);
        c.DrawPath(head, lineHead);
        c.DrawPath(head, coreHead);
    }
}
