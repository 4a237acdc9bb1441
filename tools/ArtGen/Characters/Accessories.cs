/*
 * Paints hats, garments, balls and hand props straight onto the caller's canvas, with no state
 * kept between calls. Y grows downwards, so subtracting moves up, and the order of statements is
 * the layering: later shapes cover the joins of earlier ones. Larger pieces are built from smaller
 * ones here: SantaHat and Ermine use Fluff, HardHat uses Headlamp, and CakeHat uses Frosting and
 * Candle. Many shapes mix fractions of the radius with fixed offsets, so they do not scale evenly
 * at very small or large sizes. Paths and paints made here are disposed on return, while the path
 * given to HiVis or RainbowFill stays the caller's to dispose.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.Characters;

/// <summary>
/// Hats, helmets, capes and other pieces that fit any character: each is placed from the
/// head centre and radius (or shoulder point), so the same santa hat suits a person, a dog or a chick.
/// </summary>
internal static class Accessories
{
    public static void SantaHat(SKCanvas c, SKPoint h, float r)
    {
        // With r = 20 the brim lies 11 above the head centre and the tip only 15 above it but 24
        // to the left. The first curve climbs to roughly 1.5 r before falling to that tip, which
        // makes the hat flop over.
        float baseY = h.Y - (r * 0.55f);
        var tip = new SKPoint(h.X - (r * 1.2f), h.Y - (r * 0.75f));
        using var cone = new SKPath();
        cone.MoveTo(h.X + r, baseY);
        cone.CubicTo(h.X + (r * 0.9f), h.Y - (r * 1.55f), h.X - (r * 0.1f), h.Y - (r * 1.95f), tip.X + 2, tip.Y - 2);
        cone.CubicTo(h.X - (r * 0.6f), h.Y - (r * 1.3f), h.X - (r * 0.75f), h.Y - (r * 0.9f), h.X - r, baseY);
        cone.Close();
        Shape(c, cone, Palette.Red);
        // The fur goes on after the cone to hide its flat base, and the pompom goes last to hide
        // the point where the two curves meet.
        Fluff(c, new SKRect(h.X - r - 3, baseY - 5, h.X + r + 3, baseY + 6));
        Circle(c, tip.X, tip.Y, r * 0.3f, Palette.Snow, shade: 0.12f);
    }

    /// <summary>A white fur band, bumpy so it reads as fluffy.</summary>
    public static void Fluff(SKCanvas c, SKRect band)
    {
        // The points run along the top edge from left to right and back along the bottom from
        // right to left, so they form one loop. Walking both edges the same way would make the
        // outline cross itself.
        var pts = new List<SKPoint>();
        // One bump per 7 units, but at least 4 so a narrow band still looks ragged. A width of 46
        // gives 6 bumps, hence 7 points per edge and 14 in all.
        int bumps = Math.Max(4, (int)(band.Width / 7));
        for (int i = 0; i <= bumps; i++)
        {
            // Odd points rise 1.5 above the band, and on the way back even points drop 1.5 below
            // it, so the fur spills slightly outside the rectangle passed in.
            pts.Add(P(band.Left + (band.Width * i / bumps), band.Top + (i % 2 == 0 ? 0 : -1.5f)));
        }

        for (int i = bumps; i >= 0; i--)
        {
            pts.Add(P(band.Left + (band.Width * i / bumps), band.Bottom + (i % 2 == 0 ? 1.5f : 0)));
        }

        using var path = Blob([.. pts]);
        Shape(c, path, Palette.Snow, line: 2.8f, shade: 0.12f);
    }

    /// <summary>
    /// Leaving gem out, or passing null, gives a red centre stone. The two side stones keep their
    /// own colours.
    /// </summary>
    public static void Crown(SKCanvas c, SKPoint h, float r, SKColor? gem = null)
    {
        float bottom = h.Y - (r * 0.62f), top = bottom - (r * 0.95f);
        float l = h.X - (r * 0.78f), w = r * 1.56f;
        using var crown = new SKPath();
        crown.MoveTo(l, bottom);
        crown.LineTo(l - 2, top);
        // Each pass adds the dip halfway back to the previous spike, then the next spike. With l =
        // 84 and w = 32, the first pass dips at x = 88 and peaks at x = 92. The first spike was
        // already drawn before the loop, so four passes make five.
        for (int i = 1; i <= 4; i++)
        {
            float x = l + (w * i / 4f);
            crown.LineTo(x - (w / 8f), top + (r * 0.45f));
            crown.LineTo(x + (i == 4 ? 2 : 0), top);
        }

        crown.LineTo(l + w, bottom);
        crown.Close();
        Shape(c, crown, Palette.Gold);
        // The headband overlaps the crown's lower edge, so it must follow the crown and come
        // before the stones set on it.
        RoundRect(c, new SKRect(l - 2, bottom - (r * 0.28f), l + w + 2, bottom + 2), 2, Palette.Lighten(Palette.Gold, 0.1f), line: 2.5f);
        Circle(c, h.X, bottom - (r * 0.13f), r * 0.12f, gem ?? Palette.Red, line: 1.5f);
        Circle(c, l + (w * 0.2f), bottom - (r * 0.13f), r * 0.08f, Palette.Blue, line: 1.2f);
        Circle(c, l + (w * 0.8f), bottom - (r * 0.13f), r * 0.08f, Palette.Green, line: 1.2f);
        // Uses the same spacing as the spikes, including the 2-unit outward lean of the first and
        // last, so the balls sit on the points. Change both loops together.
        for (int i = 0; i <= 4; i++)
        {
            Circle(c, l + (w * i / 4f) + (i == 0 ? -2 : i == 4 ? 2 : 0), top, r * 0.09f, Palette.Cream, line: 1.2f);
        }

        Sparkle(c, l + (w * 0.35f), top + (r * 0.55f), 3.5f, Palette.White);
    }

    /// <summary>
    /// The brim reaches 4 past the head on the left and 10 on the right, which makes the hat face
    /// right. It is drawn after the dome and its ridge to cover their lower ends, and the optional
    /// lamp comes last, on the front of the dome.
    /// </summary>
    public static void HardHat(SKCanvas c, SKPoint h, float r, SKColor color, bool lamp)
    {
        float baseY = h.Y - (r * 0.38f);
        using var dome = new SKPath();
        dome.MoveTo(h.X - r - 1, baseY);
        dome.CubicTo(h.X - r - 1, h.Y - (r * 1.5f), h.X + r + 1, h.Y - (r * 1.5f), h.X + r + 1, baseY);
        dome.Close();
        Shape(c, dome, color);
        Limb(c, Palette.Lighten(color, 0.15f), 4, P(h.X - 2, h.Y - (r * 1.08f)), P(h.X + (r * 0.1f), baseY - 2));
        RoundRect(c, new SKRect(h.X - r - 4, baseY - 3, h.X + r + 10, baseY + 4), 3, Palette.Darken(color, 0.05f));
        if (lamp)
        {
            Headlamp(c, new SKPoint(h.X + (r * 0.62f), baseY - (r * 0.42f)), r * 0.28f);
        }
    }

    public static void Headlamp(SKCanvas c, SKPoint at, float size)
    {
        // The glow is larger than the lamp and has to be painted first, otherwise it would wash
        // over the housing and lens.
        using var glow = Glow(new SKColor(0xFF, 0xF2, 0x9A, 150), size * 1.5f);
        c.DrawCircle(at.X + 2, at.Y, size * 1.6f, glow);
        RoundRect(c, new SKRect(at.X - size, at.Y - size, at.X + size * 0.6f, at.Y + size), 2, Palette.DarkGrey, line: 2f);
        // The lens reaches 1.15 times size to the right while the housing stops at 0.6, so the
        // glass sticks out at the front.
        Circle(c, at.X + (size * 0.4f), at.Y, size * 0.75f, new SKColor(0xFF, 0xF6, 0xB0), line: 2f, shade: 0.05f);
    }

    public static void Cap(SKCanvas c, SKPoint h, float r, SKColor color)
    {
        float baseY = h.Y - (r * 0.42f);
        // The peak starts under the dome at 0.2 r and reaches 14 past the head. Drawing it before
        // the dome hides its inner end.
        Oval(c, new SKRect(h.X + (r * 0.2f), baseY - 4, h.X + r + 14, baseY + 4), Palette.Darken(color, 0.12f));
        using var dome = new SKPath();
        dome.MoveTo(h.X - r - 1, baseY + 2);
        dome.CubicTo(h.X - r - 2, h.Y - (r * 1.45f), h.X + r + 2, h.Y - (r * 1.45f), h.X + r + 1, baseY);
        dome.Close();
        Shape(c, dome, color);
        Dot(c, h.X - 1, h.Y - r - 3, 2.5f, Palette.Darken(color, 0.3f));
        Line2(c, Palette.Darken(color, 0.25f), 1.6f, P(h.X - 1, h.Y - r - 2), P(h.X + (r * 0.6f), baseY));
    }

    /// <summary>A glass bubble helmet with a metal collar; drawn over the head.</summary>
    public static void SpaceHelmet(SKCanvas c, SKPoint h, float r, SKColor rim)
    {
        // The bubble is wider than the head, 28.4 for r = 20. Its fill has alpha 70 out of 255, so
        // a face painted earlier shows through; drawn before the head, it would be covered
        // instead.
        float br = r * 1.42f;
        var centre = new SKPoint(h.X + 1, h.Y + 1);
        using var glass = Fill(new SKColor(0xB8, 0xE8, 0xFF, 70));
        c.DrawCircle(centre, br, glass);
        using var edge = Stroke(Palette.Outline, Line);
        c.DrawCircle(centre, br, edge);
        using var shine = Stroke(Palette.White.WithAlpha(190), 3.5f);
        using var arc = new SKPath();
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper left.
        // The rectangle is inset by 5 to keep the shine inside the rim.
        arc.AddArc(new SKRect(centre.X - br + 5, centre.Y - br + 5, centre.X + br - 5, centre.Y + br - 5), 200, 60);
        c.DrawPath(arc, shine);
        Dot(c, centre.X + (br * 0.45f), centre.Y - (br * 0.5f), 2.5f, Palette.White.WithAlpha(200));
        // Spans from 7 above the bubble's lowest point to 5 below it, and comes last to cover the
        // glass edge there.
        RoundRect(c, new SKRect(centre.X - (br * 0.8f), centre.Y + br - 7, centre.X + (br * 0.8f), centre.Y + br + 5), 5, rim);
    }

    public static void CakeHat(SKCanvas c, SKPoint h, float r)
    {
        float bottom = h.Y - (r * 0.62f), w = r * 1.5f, top = bottom - (r * 0.55f);
        var body = new SKRect(h.X - (w / 2), top, h.X + (w / 2), bottom);
        RoundRect(c, body, 4, Palette.Sponge);
        Line2(c, Palette.Pink, 3, P(body.Left + 2, (top + bottom) / 2 + 2), P(body.Right - 2, (top + bottom) / 2 + 2));
        Frosting(c, new SKRect(body.Left - 2, top - 4, body.Right + 2, top + 6), Palette.Frosting, 4);
        // The candle's foot is at top - 3, inside the frosting that begins at top - 4, so it must
        // be drawn after the frosting to look planted in it.
        Candle(c, P(h.X + 2, top - 3), r * 0.3f);
    }

    /// <summary>A frosting cap with drips hanging from its bottom edge.</summary>
    public static void Frosting(SKCanvas c, SKRect band, SKColor color, int drips)
    {
        // The two top corners come first, then the loop adds the lower edge from right to left to
        // complete the circuit.
        var pts = new List<SKPoint> { P(band.Left, band.Top + 2), P(band.Right, band.Top + 2) };
        // Two steps per drip, one down and one up, so drips must be at least 1: zero would make
        // the step infinite and the point's x not a number. For a width of 32 and 4 drips the step
        // is 4, and the odd points hang 3.6 below the band.
        float step = band.Width / (drips * 2);
        for (int i = drips * 2; i >= 0; i--)
        {
            float x = band.Left + (i * step);
            float y = i % 2 == 1 ? band.Bottom + (step * 0.9f) : band.Bottom - 1;
            pts.Add(P(x, y));
        }

        using var path = Blob([.. pts]);
        Shape(c, path, color, line: 2.8f, shade: 0.1f);
        Gloss(c, new SKRect(band.Left + 4, band.Top + 1, band.Left + (band.Width * 0.45f), band.Top + 4), 150);
        // The seed text holds just the band's left and top, so bands sharing that corner ask for
        // the same seed whatever their width or colour. Moving a band, or reordering the random
        // calls below, changes the sprinkles.
        var rnd = Seed.For($"sprinkles{band.Left}{band.Top}");
        // One sprinkle per 6 units of width, rounded down: 52 gives 8, and under 6 gives none.
        for (int i = 0; i < (int)(band.Width / 6); i++)
        {
            float x = rnd.Range(band.Left + 3, band.Right - 3), y = rnd.Range(band.Top + 1, band.Bottom);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            // Half a turn covers all slants, because a short line looks the same from either end.
            float a = rnd.Range(0, MathF.PI);
            Line2(c, col, 1.8f, P(x, y), P(x + (MathF.Cos(a) * 3), y + (MathF.Sin(a) * 3)));
        }
    }

    /// <summary>
    /// The height is that of the wax alone. The flame always adds 11 more above it, so allow for
    /// that when placing a candle near the top of the canvas.
    /// </summary>
    public static void Candle(SKCanvas c, SKPoint bottom, float height)
    {
        RoundRect(c, new SKRect(bottom.X - 3, bottom.Y - height, bottom.X + 3, bottom.Y), 1.5f, Palette.Sky, line: 2f);
        Line2(c, Palette.White, 1.5f, P(bottom.X - 3, bottom.Y - (height * 0.3f)), P(bottom.X + 3, bottom.Y - (height * 0.5f)));
        using var glow = Glow(new SKColor(0xFF, 0xD0, 0x40, 160), 4);
        c.DrawCircle(bottom.X, bottom.Y - height - 5, 6, glow);
        using var flame = Blob(P(bottom.X, bottom.Y - height - 11), P(bottom.X + 3.5f, bottom.Y - height - 3), P(bottom.X, bottom.Y - height), P(bottom.X - 3.5f, bottom.Y - height - 3));
        Shape(c, flame, Palette.Orange, line: 1.5f);
    }

    public static void ChefHat(SKCanvas c, SKPoint h, float r)
    {
        float bottom = h.Y - (r * 0.55f);
        using var puff = Blob(P(h.X - (r * 0.7f), bottom - 4), P(h.X - (r * 1.0f), bottom - (r * 1.1f)), P(h.X - (r * 0.4f), bottom - (r * 1.55f)), P(h.X + (r * 0.3f), bottom - (r * 1.6f)), P(h.X + (r * 1.0f), bottom - (r * 1.1f)), P(h.X + (r * 0.75f), bottom - 4));
        Shape(c, puff, Palette.White, shade: 0.1f);
        // The puff's lower points lie at bottom - 4, within this band, so the band has to come
        // second to hide them.
        RoundRect(c, new SKRect(h.X - (r * 0.8f), bottom - 8, h.X + (r * 0.85f), bottom + 3), 3, Palette.Snow, shade: 0.1f);
    }

    public static void WitchHat(SKCanvas c, SKPoint h, float r, SKColor color, SKColor band)
    {
        float brimY = h.Y - (r * 0.6f);
        Oval(c, new SKRect(h.X - (r * 1.45f), brimY - 5, h.X + (r * 1.5f), brimY + 5), Palette.Darken(color, 0.1f));
        using var cone = new SKPath();
        cone.MoveTo(h.X - (r * 0.8f), brimY);
        // The tip leans left: for r = 20 it is 25 left of centre and 32 above the brim.
        cone.QuadTo(h.X - (r * 0.6f), brimY - (r * 1.0f), h.X - (r * 1.25f), brimY - (r * 1.6f));
        cone.QuadTo(h.X + (r * 0.2f), brimY - (r * 1.2f), h.X + (r * 0.8f), brimY);
        cone.Close();
        Shape(c, cone, color);
        // The hatband narrows as it rises to follow the cone's taper. With r = 20 it reaches 15.6
        // either side at the foot, then 14 left and 13.2 right at the top.
        using var stripe = new SKPath();
        stripe.MoveTo(h.X - (r * 0.78f), brimY - 1);
        stripe.LineTo(h.X + (r * 0.78f), brimY - 1);
        stripe.LineTo(h.X + (r * 0.66f), brimY - (r * 0.32f));
        stripe.LineTo(h.X - (r * 0.7f), brimY - (r * 0.32f));
        stripe.Close();
        Shape(c, stripe, band, line: 2.2f);
        Sparkle(c, h.X - (r * 0.5f), brimY - (r * 0.95f), 4, Palette.Yellow);
    }

    /// <summary>A scarf wrapped at the neck with one end hanging down the front.</summary>
    public static void Scarf(SKCanvas c, SKPoint neck, float width, SKColor color, SKColor stripe)
    {
        // The hanging end starts 4 below the neck point and the wrap reaches 7 below it, so
        // drawing the wrap afterwards hides the join. The width parameter affects the wrap only;
        // the tail stays 9 wide.
        var tail = new SKRect(neck.X + 2, neck.Y + 4, neck.X + 11, neck.Y + 32);
        using var tailPath = new SKPath();
        tailPath.AddRoundRect(tail, 3, 3);
        Shape(c, tailPath, Palette.Darken(color, 0.08f));
        Line2(c, stripe, 3, P(tail.Left + 1, tail.Bottom - 8), P(tail.Right - 1, tail.Bottom - 8));
        // Fringe threads start 2 in from the left and step by 3, giving three threads at 2, 5 and
        // 8 across the 9-unit tail.
        for (float x = tail.Left + 2; x < tail.Right; x += 3)
        {
            Line2(c, Palette.Darken(color, 0.2f), 1.5f, P(x, tail.Bottom), P(x, tail.Bottom + 4));
        }

        RoundRect(c, new SKRect(neck.X - (width / 2), neck.Y - 4, neck.X + (width / 2), neck.Y + 7), 5, color);
        Line2(c, stripe, 2.5f, P(neck.X - (width / 2) + 4, neck.Y + 1.5f), P(neck.X + (width / 2) - 4, neck.Y + 1.5f));
    }

    /// <summary>A cape hanging from the shoulders and swinging out behind (to the left).</summary>
    public static void Cape(SKCanvas c, SKPoint shoulder, float bottom, SKColor color, SKColor lining)
    {
        // Here bottom is the canvas y of the hem, not a length, so a taller or shorter figure
        // needs a different value even though the top follows the shoulder.
        using var back = new SKPath();
        back.MoveTo(shoulder.X + 10, shoulder.Y - 6);
        back.CubicTo(shoulder.X - 10, shoulder.Y - 10, shoulder.X - 26, bottom - 60, shoulder.X - 32, bottom);
        back.QuadTo(shoulder.X - 10, bottom + 4, shoulder.X + 10, bottom - 4);
        back.CubicTo(shoulder.X + 6, bottom - 40, shoulder.X + 14, shoulder.Y + 20, shoulder.X + 10, shoulder.Y - 6);
        back.Close();
        Shape(c, back, color);
        // The lining is placed from the hem alone, in the lower left corner of the cape, so it
        // moves with bottom and must be painted over the outer cloth.
        using var inner = new SKPath();
        inner.MoveTo(shoulder.X - 24, bottom - 30);
        inner.QuadTo(shoulder.X - 28, bottom - 10, shoulder.X - 30, bottom - 1);
        inner.QuadTo(shoulder.X - 16, bottom + 2, shoulder.X - 6, bottom - 1);
        inner.QuadTo(shoulder.X - 16, bottom - 12, shoulder.X - 24, bottom - 30);
        inner.Close();
        Shape(c, inner, lining, line: 2f);
    }

    /// <summary>Ermine trim: white fur with little black tail marks.</summary>
    public static void Ermine(SKCanvas c, SKRect band)
    {
        Fluff(c, band);
        // Marks start 5 in and repeat every 8, stopping short of the last 2 units. A band 33 wide
        // gets four, at 5, 13, 21 and 29.
        for (float x = band.Left + 5; x < band.Right - 2; x += 8)
        {
            Dot(c, x, band.MidY, 1.4f, Palette.Outline);
        }
    }

    /// <summary>Life-support pack worn on the back of a space suit.</summary>
    public static void AirPack(SKCanvas c, SKPoint shoulder, float height)
    {
        // The pack's width is fixed at 21, but its lower end follows height. The lights sit at
        // fixed drops from the top, so a height under about 17 would leave the lower one hanging
        // off the pack.
        var pack = new SKRect(shoulder.X - 27, shoulder.Y - 4, shoulder.X - 6, shoulder.Y + height);
        RoundRect(c, pack, 5, Palette.Grey);
        RoundRect(c, new SKRect(pack.Left + 4, pack.Top + 6, pack.Left + 10, pack.Bottom - 6), 3, Palette.Lighten(Palette.Grey, 0.35f), line: 2f);
        Dot(c, pack.Left + 15, pack.Top + 10, 2.5f, Palette.Red);
        Dot(c, pack.Left + 15, pack.Top + 18, 2.5f, Palette.Lime);
    }

    /// <summary>A high-visibility vest over a top: orange with reflective stripes.</summary>
    public static void HiVis(SKCanvas c, SKPath torso)
    {
        // Clipping to the torso lets plain rectangles take its shape. The clip must be restored
        // before the outline, or the outer half of that stroke would be cut away.
        c.Save();
        c.ClipPath(torso, antialias: true);
        var b = torso.Bounds;
        using var vest = Fill(new SKColor(0xFF, 0x7A, 0x1A));
        // Covers the upper 82% only, so the top painted beneath still shows at the waist. On a
        // torso 50 high the vest ends at 41, with stripes starting at 19 and 29.
        c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.82f, vest);
        using var stripe = Fill(new SKColor(0xE8, 0xF4, 0xF0));
        c.DrawRect(b.Left, b.Top + (b.Height * 0.38f), b.Width, 5, stripe);
        c.DrawRect(b.Left, b.Top + (b.Height * 0.58f), b.Width, 5, stripe);
        using var zip = Stroke(Palette.Darken(new SKColor(0xFF, 0x7A, 0x1A), 0.3f), 1.5f);
        c.DrawLine(b.MidX + 4, b.Top, b.MidX + 4, b.Top + (b.Height * 0.82f), zip);
        c.Restore();
        using var outline = Stroke(Palette.Outline, Line);
        c.DrawPath(torso, outline);
    }

    /// <summary>Horizontal rainbow bands clipped to a shape.</summary>
    public static void RainbowFill(SKCanvas c, SKPath shape, float line = Line)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        float band = b.Height / Palette.Rainbow.Length;
        for (int i = 0; i < Palette.Rainbow.Length; i++)
        {
            using var p = Shader(Vertical(b.Top + (i * band), b.Top + ((i + 1) * band), Palette.Lighten(Palette.Rainbow[i], 0.12f), Palette.Rainbow[i]));
            // Each band starts half a unit early and is one unit taller than its share, so
            // neighbours overlap and no thin gap shows between them.
            c.DrawRect(b.Left - 1, b.Top + (i * band) - 0.5f, b.Width + 2, band + 1, p);
        }

        Gloss(c, new SKRect(b.Left + 3, b.Top + 3, b.Left + (b.Width * 0.45f), b.Top + (b.Height * 0.2f)), 90);
        c.Restore();
        using var outline = Stroke(Palette.Outline, line);
        c.DrawPath(shape, outline);
    }

    /// <summary>A beach ball with rainbow panels; the theme prop of the ball pit.</summary>
    public static void RainbowBall(SKCanvas c, SKPoint centre, float r)
    {
        using var clip = new SKPath();
        clip.AddCircle(centre.X, centre.Y, r);
        c.Save();
        c.ClipPath(clip, antialias: true);
        // Six wedges of 60 degrees, coloured from the first six rainbow entries, so the palette
        // must hold at least that many.
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(centre);
            // The first wedge starts at -90 degrees, straight up, and they proceed clockwise. The
            // arc's radius is 2 larger than the ball, leaving the clip to cut a clean rim.
            wedge.ArcTo(new SKRect(centre.X - r - 2, centre.Y - r - 2, centre.X + r + 2, centre.Y + r + 2), (i * 360f / n) - 90, 360f / n, false);
            wedge.Close();
            using var p = Fill(Palette.Rainbow[i]);
            c.DrawPath(wedge, p);
        }

        // Darkens away from a point at the upper left. It must follow the wedges to shade them,
        // while the white hub is drawn later and stays bright.
        using var shade = Shader(Radial(P(centre.X - (r * 0.35f), centre.Y - (r * 0.4f)), r * 1.6f, SKColors.Transparent, new SKColor(0, 0, 0, 90)));
        c.DrawCircle(centre, r, shade);
        c.Restore();
        Circle(c, centre.X, centre.Y, r * 0.2f, Palette.White, line: 1.8f, shade: 0f);
        using var outline = Stroke(Palette.Outline, Line);
        c.DrawCircle(centre, r, outline);
        Gloss(c, new SKRect(centre.X - (r * 0.7f), centre.Y - (r * 0.75f), centre.X - (r * 0.1f), centre.Y - (r * 0.4f)), 150);
    }

    /// <summary>A fuzzy yellow-green tennis ball with its curved seams.</summary>
    public static void TennisBall(SKCanvas c, SKPoint centre, float r, float line = Line)
    {
        using var ball = Shader(Radial(P(centre.X - (r * 0.3f), centre.Y - (r * 0.35f)), r * 1.4f, new SKColor(0xF2, 0xFF, 0x7A), new SKColor(0xC8, 0xE8, 0x2C), new SKColor(0x8E, 0xB0, 0x14)));
        c.DrawCircle(centre, r, ball);
        // Seam width grows with the ball but never falls below 2: r = 15 gives 2, r = 40 gives
        // 3.6.
        using var seam = Stroke(Palette.White, Math.Max(2f, r * 0.09f));
        using var s1 = new SKPath();
        // The seam ends lie on the rim, since 0.75 squared plus 0.66 squared is almost 1. That is
        // why no clip is needed, and the outline drawn later covers the ends.
        s1.MoveTo(centre.X - (r * 0.75f), centre.Y - (r * 0.66f));
        s1.CubicTo(centre.X - (r * 0.1f), centre.Y - (r * 0.2f), centre.X - (r * 0.1f), centre.Y + (r * 0.2f), centre.X - (r * 0.75f), centre.Y + (r * 0.66f));
        using var s2 = new SKPath();
        s2.MoveTo(centre.X + (r * 0.75f), centre.Y - (r * 0.66f));
        s2.CubicTo(centre.X + (r * 0.1f), centre.Y - (r * 0.2f), centre.X + (r * 0.1f), centre.Y + (r * 0.2f), centre.X + (r * 0.75f), centre.Y + (r * 0.66f));
        c.DrawPath(s1, seam);
        c.DrawPath(s2, seam);
        using var outline = Stroke(Palette.Outline, line);
        c.DrawCircle(centre, r, outline);
        Gloss(c, new SKRect(centre.X - (r * 0.55f), centre.Y - (r * 0.7f), centre.X, centre.Y - (r * 0.4f)), 120);
    }

    /// <summary>A small trumpet held to the right (the skeleton's party trick).</summary>
    public static void Trumpet(SKCanvas c, SKPoint mouthpiece)
    {
        var m = mouthpiece;
        Limb(c, Palette.Gold, 4, m, P(m.X + 22, m.Y - 6));
        // Starts at x + 20 while the tube ends at x + 22, so the bell overlaps the tube and hides
        // its end.
        using var bell = Polygon(P(m.X + 20, m.Y - 7), P(m.X + 31, m.Y - 16), P(m.X + 34, m.Y - 4), P(m.X + 21, m.Y - 4));
        Shape(c, bell, Palette.Gold, line: 2.5f);
        RoundRect(c, new SKRect(m.X + 7, m.Y - 13, m.X + 15, m.Y - 5), 2, Palette.Gold, line: 2f);
        Sparkle(c, m.X + 30, m.Y - 11, 3, Palette.White);
    }

    public static void Hammer(SKCanvas c, SKPoint hand)
    {
        // The handle passes through the grip point, from 8 below it to 24 above, and the head then
        // covers the top 2 units.
        Limb(c, Palette.Wood, 4.5f, P(hand.X - 3, hand.Y + 8), P(hand.X + 4, hand.Y - 24));
        RoundRect(c, new SKRect(hand.X - 5, hand.Y - 32, hand.X + 15, hand.Y - 22), 2, Palette.Grey, line: 2.5f);
    }

    /// <summary>
    /// Scale multiplies line widths as well as offsets, so a smaller pickaxe keeps its proportions.
    /// </summary>
    public static void Pickaxe(SKCanvas c, SKPoint hand, float scale = 1f)
    {
        var top = P(hand.X + (6 * scale), hand.Y - (30 * scale));
        Limb(c, Palette.Wood, 4.5f * scale, P(hand.X - (3 * scale), hand.Y + (10 * scale)), top);
        // Two curves share both ends but bend by different amounts, leaving a crescent. At scale 1
        // it is 3.5 thick in the middle, narrows to points, and covers the top of the handle.
        using var head = new SKPath();
        head.MoveTo(top.X - (16 * scale), top.Y + (6 * scale));
        head.QuadTo(top.X, top.Y - (10 * scale), top.X + (18 * scale), top.Y + (8 * scale));
        head.QuadTo(top.X, top.Y - (3 * scale), top.X - (16 * scale), top.Y + (6 * scale));
        head.Close();
        Shape(c, head, Palette.Grey, line: 2.5f * scale);
    }
}
