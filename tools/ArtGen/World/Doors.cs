/*
 * Paints every door from one shared routine, driven by a Style of colours and drawing delegates.
 * Register pairs each name with a Style, and Add wraps it in a callback that ends in Draw. Draw
 * lays down frame, door, boards or panel, plaque and knob, and calls the style's Behind, Emblem
 * and Trim delegates at set points between them. The trim methods are tied to Draw only by
 * repeated numbers: side posts at x 8 to 24 and 126 to 142, and an arch centred on (75, 75).
 * Changing the geometry in Draw therefore means revisiting each trim.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>
/// 150 x 250 doors. All share one arched shape so players learn "this is a door", and each carries
/// a picture of where it leads on a round plaque plus themed trim.
/// </summary>
internal static class Doors
{
    /// <summary>
    /// Centre of the plaque disc only. The emblems in Register spell out their own positions near
    /// it, so moving this alone would leave them behind.
    /// </summary>
    private static readonly SKPoint Plaque = new(75, 100);

    /// <summary>
    /// Planks picks vertical boards with two crossbars; without it the door gets a single raised
    /// panel. Behind runs before the frame and is covered by it, while Trim runs late and may cover
    /// the knob. Either may be null and is then skipped.
    /// </summary>
    private sealed record Style(SKColor Frame, SKColor Door, SKColor PlaqueColor, Action<SKCanvas> Emblem, bool Planks = true, Action<SKCanvas>? Trim = null, Action<SKCanvas>? Behind = null);

    /// <summary>
    /// Each lambda fixes an emblem's position and size. Several sit at y 104 rather than 100, a
    /// little below the plaque's centre.
    /// </summary>
    public static void Register(ArtBook book)
    {
        Add(book, "door_forest", new Style(Palette.DarkBrown, Palette.Wood, new SKColor(0xCC, 0xF0, 0xB0), c => Emblems.Tree(c, 75, 100, 34), Trim: Vines));
        Add(book, "door_waterfall", new Style(Palette.Stone, Palette.Teal, new SKColor(0xD0, 0xF0, 0xFF), c => Emblems.Drop(c, 75, 100, 32), Trim: Streams));
        Add(book, "door_well", new Style(Palette.Stone, Palette.Brown, new SKColor(0xE0, 0xE8, 0xF0), c => Emblems.Bucket(c, 75, 104, 36), Trim: StoneBlocks));
        Add(book, "door_ballpit", new Style(Palette.Blue, Palette.Yellow, Palette.White, c => Emblems.Balls(c, 75, 104, 30), Planks: false, Trim: Confetti));
        Add(book, "door_moon", new Style(new SKColor(0x8A, 0x8C, 0xA8), Palette.Navy, new SKColor(0x2A, 0x30, 0x6A), c => Emblems.Moon(c, 72, 100, 34), Planks: false, Trim: Stars));
        Add(book, "door_haunted", new Style(new SKColor(0x4A, 0x3A, 0x52), new SKColor(0x6A, 0x4C, 0x8A), new SKColor(0x2E, 0x24, 0x3A), c => Emblems.GhostFace(c, 75, 100, 34), Trim: Cobwebs));
        Add(book, "door_igloo", new Style(Palette.Snow, new SKColor(0x7C, 0xC8, 0xF0), new SKColor(0x3C, 0x8C, 0xD0), c => Emblems.Snowflake(c, 75, 100, 36), Planks: false, Trim: IceBlocks));
        Add(book, "door_3d", new Style(Palette.Charcoal, new SKColor(0x3A, 0x2C, 0x6A), new SKColor(0x1C, 0x18, 0x34), c => Emblems.ImpossibleCube(c, 75, 100, 50, Palette.NeonCyan), Planks: false, Trim: Skewed));
        Add(book, "door_cake", new Style(Palette.Chocolate, Palette.Pink, Palette.Cream, c => Emblems.CakeSlice(c, 75, 104, 34), Planks: false, Trim: Icing));
        Add(book, "door_castle", new Style(Palette.Stone, Palette.DarkBrown, new SKColor(0xE8, 0xE0, 0xC8), c => Emblems.Shield(c, 75, 100, 36), Trim: Portcullis));
        Add(book, "door_house", new Style(Palette.White, Palette.Blue, Palette.Cream, c => Emblems.House(c, 75, 104, 34, Palette.Cream, Palette.Red), Planks: false, Trim: Porch));
        Add(book, "door_volcano", new Style(Palette.Basalt, new SKColor(0x6A, 0x2A, 0x22), new SKColor(0x2A, 0x1A, 0x1A), c => Emblems.Volcano(c, 75, 104, 36), Trim: LavaGlow));
        Add(book, "door_mine", new Style(Palette.DarkBrown, new SKColor(0x4A, 0x40, 0x48), new SKColor(0xF0, 0xE0, 0xB8), c => Outfits(c), Trim: Beams));
        Add(book, "door_space", new Style(new SKColor(0xB8, 0xC0, 0xCC), new SKColor(0x5A, 0x66, 0x7A), new SKColor(0x16, 0x1C, 0x3A), c => Emblems.Rocket(c, 75, 98, 36), Planks: false, Trim: SciFi));
        Add(book, "door_home", new Style(Palette.White, Palette.Green, Palette.White, c => Emblems.House(c, 75, 104, 38, Palette.Yellow, Palette.Red), Planks: true, Trim: HomeTrim));
    }

    /// <summary>
    /// The mine has two props in place of a single emblem, both anchored inside the plaque's radius
    /// of 36.
    /// </summary>
    private static void Outfits(SKCanvas c)
    {
        Characters.Accessories.Pickaxe(c, P(68, 122), 1.3f);
        Characters.Accessories.Headlamp(c, P(90, 84), 6);
    }

    private static void Add(ArtBook book, string name, Style style) => book.Add(name, (c, w, h) => Draw(c, w, h, style));

    /// <summary>
    /// Goes up the left side, over a half circle and down the right. The radius is half the width,
    /// so the height must be at least that. The frame, 8 to 142, has radius 67 and the door, 24 to
    /// 126, has radius 51; both curves centre on (75, 75), which keeps the frame 16 thick all
    /// round. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Arch(float left, float top, float right, float bottom)
    {
        float r = (right - left) / 2;
        var path = new SKPath();
        path.MoveTo(left, bottom);
        path.LineTo(left, top + r);
        path.ArcTo(new SKRect(left, top, right, top + (r * 2)), 180, 180, false);
        path.LineTo(right, bottom);
        path.Close();
        return path;
    }

    private static void Draw(SKCanvas c, int w, int h, Style s)
    {
        s.Behind?.Invoke(c);
        using var frame = Arch(8, 8, 142, 246);
        Shape(c, frame, s.Frame);
        using var door = Arch(24, 24, 126, 246);
        Shape(c, door, s.Door);
        if (s.Planks)
        {
            c.Save();
            // Seams start at y 20, above the door's top, and the crossbars span its full width, so
            // the clip is what trims them to the arch. Restore must follow, or the plaque and trim
            // would be cut as well.
            c.ClipPath(door, antialias: true);
            using var seam = Stroke(Palette.Darken(s.Door, 0.3f), 2.5f);
            foreach (float x in new[] { 50f, 75f, 100f })
            {
                c.DrawLine(x, 20, x, 246, seam);
            }

            foreach (float y in new[] { 150f, 205f })
            {
                RoundRect(c, new SKRect(24, y, 126, y + 10), 2, Palette.Darken(s.Door, 0.2f), line: 2f);
            }

            c.Restore();
        }
        else
        {
            // Needs no clip because it lies wholly in the straight-sided part of the door. Stars
            // and Porch place their details within this rectangle.
            RoundRect(c, new SKRect(36, 148, 114, 232), 6, Palette.Lighten(s.Door, 0.08f), line: 2.5f);
        }

        // Inner shadow along the frame so the door sits back.
        c.Save();
        c.ClipPath(door, antialias: true);
        // The stroke straddles the door's edge and the clip discards its outer half, leaving a
        // shadow 5 wide that never darkens the frame.
        using var shadow = Stroke(new SKColor(0, 0, 0, 60), 10);
        c.DrawPath(door, shadow);
        c.Restore();
        using var edge = Stroke(Palette.Outline, Line);
        // Stroked once the clip is lifted, so the line keeps its full width and lies over the
        // planks and shadow.
        c.DrawPath(door, edge);

        Circle(c, Plaque.X, Plaque.Y, 36, s.PlaqueColor, shade: 0.1f);
        // The emblem is not clipped to the plaque, so its size has to keep it inside.
        s.Emblem(c);
        Circle(c, 108, 175, 6.5f, Palette.Gold);
        Gloss(c, new SKRect(104, 171, 108, 174), 180);
        s.Trim?.Invoke(c);
        // The threshold comes last to cover the foot of the frame and any trim that runs below y
        // 240.
        RoundRect(c, new SKRect(2, 240, 148, 250), 3, Palette.Darken(s.Frame, 0.2f), line: 2.5f);
    }

    private static void Vines(SKCanvas c)
    {
        using var vine = Curve(P(12, 240), P(18, 180), P(10, 120), P(24, 60), P(60, 16), P(100, 20), P(132, 60), P(140, 120));
        using var o = Stroke(Palette.Outline, 6);
        using var g = Stroke(Palette.Darken(Palette.Green, 0.15f), 3.5f);
        c.DrawPath(vine, o);
        // The 3.5 stroke over the 6 leaves a dark rim of 1.25 on each side.
        c.DrawPath(vine, g);
        // Each entry is x, y and an angle in degrees. The leaf is drawn with its stem at the
        // origin, so it turns about the point where it meets the vine: for (118, 36, 70) the tip
        // lands near (123.5, 51). Save and Restore stop one leaf's transform from carrying into
        // the next.
        foreach (var (x, y, a) in new[] { (14f, 200f, 20f), (12f, 140f, -30f), (20f, 78f, 30f), (44f, 26f, -10f), (82f, 14f, 40f), (118f, 36f, 70f), (138f, 92f, 110f), (16f, 110f, 160f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(a);
            using var leaf = Blob(P(0, 0), P(8, -6), P(16, 0), P(8, 6));
            Shape(c, leaf, Palette.Green, line: 2f);
            c.Restore();
        }
    }

    private static void Streams(SKCanvas c)
    {
        using var water = Fill(new SKColor(0x7C, 0xD0, 0xFF, 190));
        foreach (float x in new[] { 10f, 134f })
        {
            c.DrawRoundRect(new SKRect(x, 60, x + 6, 240), 3, 3, water);
        }

        using var foam = Fill(Palette.White.WithAlpha(220));
        // These are the centres of the two streams, 3 right of their left edges, so each foam oval
        // sits squarely under its water.
        foreach (float x in new[] { 13f, 137f })
        {
            c.DrawOval(new SKRect(x - 8, 232, x + 8, 242), foam);
        }
    }

    private static void StoneBlocks(SKCanvas c)
    {
        using var mortar = Stroke(Palette.Darken(Palette.Stone, 0.35f), 2);
        // Gives five joints per post, at y 120, 144, 168, 192 and 216; 240 is excluded, where the
        // threshold begins.
        for (float y = 120; y < 240; y += 24)
        {
            c.DrawLine(8, y, 24, y, mortar);
            c.DrawLine(126, y, 142, y, mortar);
        }
    }

    private static void Confetti(SKCanvas c)
    {
        var rnd = Seed.For("door_ballpit");
        for (int i = 0; i < 14; i++)
        {
            // Angles from pi to two pi have a negative sine, which is upwards here, so the balls
            // stay on the top half of the arch. Radius 60 falls within the frame's band of 51 to
            // 67; an angle of 1.5 pi gives (75, 15).
            float a = rnd.Range(MathF.PI, MathF.PI * 2), r = 60;
            float x = 75 + (MathF.Cos(a) * r), y = 75 + (MathF.Sin(a) * r);
            Emblems.Ball(c, x, y, 6, Palette.Rainbow[i % Palette.Rainbow.Length], 2f);
        }
    }

    private static void Stars(SKCanvas c)
    {
        var rnd = Seed.For("door_moon");
        for (int i = 0; i < 9; i++)
        {
            // The ranges keep star centres inside the door's panel. Each star takes x, y and then
            // size from one random sequence, so reordering or adding a draw shifts the stars that
            // follow.
            float x = rnd.Range(38, 112), y = rnd.Range(150, 228);
            Sparkle(c, x, y, rnd.Range(3, 6), Palette.Yellow);
        }
    }

    private static void Cobwebs(SKCanvas c)
    {
        using var web = Stroke(Palette.White.WithAlpha(200), 1.3f);
        var corner = P(24, 60);
        for (int i = 0; i < 5; i++)
        {
            // With the extra pi added below, the spokes point at 18 degrees and then every 21.6 up
            // to 104.4, fanning right and down from the hub at (34, 40).
            float a = MathF.PI * (1.1f + (i * 0.12f));
            c.DrawLine(corner.X + 10, corner.Y - 20, corner.X + 10 + (MathF.Cos(a + MathF.PI) * 40), corner.Y - 20 + (MathF.Sin(a + MathF.PI) * 40), web);
        }

        for (int r = 12; r <= 36; r += 12)
        {
            using var arc = new SKPath();
            // Rings of radius 12, 24 and 36 share the spokes' hub and stop short of their length
            // of 40. Each sweeps from 10 to 90 degrees.
            arc.AddArc(new SKRect(corner.X + 10 - r, corner.Y - 20 - r, corner.X + 10 + r, corner.Y - 20 + r), 10, 80);
            c.DrawPath(arc, web);
        }

        // Crooked boards nailed across.
        c.Save();
        // Turns about a point near the board's middle, so it tilts in place with its right end
        // raised by about 12.
        c.RotateDegrees(-12, 75, 190);
        RoundRect(c, new SKRect(18, 184, 132, 198), 2, new SKColor(0x8A, 0x6A, 0x4A), line: 2.5f);
        c.Restore();
    }

    private static void IceBlocks(SKCanvas c)
    {
        using var line = Stroke(new SKColor(0xA8, 0xD0, 0xF0), 2);
        using var arc1 = new SKPath();
        // Radius 59 runs midway through the frame's band, splitting the arch into two rows of
        // blocks.
        arc1.AddArc(new SKRect(16, 16, 134, 134), 180, 180);
        c.DrawPath(arc1, line);
        foreach (float a in new[] { 200f, 240f, 280f, 320f })
        {
            float rad = a * MathF.PI / 180;
            // Joints run from the door's radius of 51 to the frame's 67. At 240 degrees that is
            // from about (49.5, 30.8) to (41.5, 17).
            c.DrawLine(75 + (MathF.Cos(rad) * 51), 75 + (MathF.Sin(rad) * 51), 75 + (MathF.Cos(rad) * 67), 75 + (MathF.Sin(rad) * 67), line);
        }

        for (float y = 100; y < 240; y += 28)
        {
            c.DrawLine(8, y, 24, y, line);
            c.DrawLine(126, y, 142, y, line);
        }
    }

    private static void Skewed(SKCanvas c)
    {
        // Glowing edges at odd angles: the box looks deeper than the wall it stands in.
        using var glow = GlowStroke(Palette.NeonCyan.WithAlpha(200), 4, 3);
        using var line = Stroke(Palette.NeonCyan, 2);
        // Four slanted edges lead from the frame's outer sides to inner points, and the fifth
        // joins the two lower ones to suggest a floor.
        var pts = new[] { (P(8, 75), P(30, 55)), (P(142, 75), P(120, 55)), (P(8, 246), P(30, 225)), (P(142, 246), P(120, 225)), (P(30, 225), P(120, 225)) };
        foreach (var (a, b) in pts)
        {
            c.DrawLine(a, b, glow);
            c.DrawLine(a, b, line);
        }
    }

    private static void Icing(SKCanvas c)
    {
        // The frosting spans the top of the arch, the cherry sits on its centre line, and the
        // candles stand 45 to either side.
        Characters.Accessories.Frosting(c, new SKRect(14, 8, 136, 26), Palette.White, 6);
        Circle(c, 75, 8, 7, Palette.Red);
        Characters.Accessories.Candle(c, P(30, 40), 10);
        Characters.Accessories.Candle(c, P(120, 40), 10);
    }

    private static void Portcullis(SKCanvas c)
    {
        using var bar = Stroke(Palette.Outline, 3);
        using var iron = Stroke(Palette.DarkGrey, 2);
        // Bars stand 17 and 35 either side of the centre and start at y 140, just below the
        // plaque's edge at 136. The crossbars come second and so pass in front.
        foreach (float x in new[] { 40f, 58f, 92f, 110f })
        {
            c.DrawLine(x, 140, x, 240, bar);
            c.DrawLine(x, 140, x, 240, iron);
        }

        foreach (float y in new[] { 160f, 200f })
        {
            c.DrawLine(28, y, 122, y, bar);
            c.DrawLine(28, y, 122, y, iron);
        }

        using var flag = Polygon(P(75, 0), P(75, 10), P(90, 5));
        Shape(c, flag, Palette.Red, line: 1.5f);
    }

    private static void Porch(SKCanvas c)
    {
        RoundRect(c, new SKRect(50, 152, 100, 186), 4, Palette.Sky, line: 2.5f);
        Line2(c, Palette.White, 2, P(75, 154), P(75, 184));
        Line2(c, Palette.White, 2, P(52, 169), P(98, 169));
        RoundRect(c, new SKRect(58, 206, 92, 214), 2, Palette.Gold, line: 2);
    }

    private static void LavaGlow(SKCanvas c)
    {
        using var glow = Glow(Palette.Lava.WithAlpha(200), 8);
        // This overload takes width and height, not right and bottom, so the glow spans the door
        // from x 24 to 126. The threshold later covers its part below y 240.
        c.DrawRect(24, 236, 102, 8, glow);
        using var crack = Stroke(Palette.Yellow, 2);
        c.DrawLine(14, 150, 20, 180, crack);
        c.DrawLine(20, 180, 14, 210, crack);
        c.DrawLine(136, 120, 130, 160, crack);
    }

    private static void Beams(SKCanvas c)
    {
        // The lintel goes first so the posts overlap its lower edge. The nails at x 14 and 136 are
        // centred on the posts.
        RoundRect(c, new SKRect(4, 10, 146, 30), 3, Palette.Wood);
        RoundRect(c, new SKRect(6, 24, 22, 246), 3, Palette.Wood);
        RoundRect(c, new SKRect(128, 24, 144, 246), 3, Palette.Wood);
        Dot(c, 14, 40, 2.5f, Palette.DarkGrey);
        Dot(c, 136, 40, 2.5f, Palette.DarkGrey);
    }

    private static void SciFi(SKCanvas c)
    {
        using var seam = Stroke(Palette.Outline, 2.5f);
        c.DrawLine(75, 140, 75, 246, seam);
        using var light = Glow(Palette.NeonLime.WithAlpha(220), 4);
        c.DrawCircle(75, 16, 6, light);
        Dot(c, 75, 16, 4, Palette.NeonLime);
        // The slats mirror each other, stopping 7 short of the centre seam on both sides so the
        // door reads as two sliding halves.
        foreach (float y in new[] { 160f, 190f, 220f })
        {
            Line2(c, Palette.Lighten(Palette.Grey, 0.4f), 2, P(42, y), P(68, y));
            Line2(c, Palette.Lighten(Palette.Grey, 0.4f), 2, P(82, y), P(108, y));
        }
    }

    private static void HomeTrim(SKCanvas c)
    {
        // A welcoming arrow pointing back through the door.
        using var arrow = Polygon(P(50, 186), P(70, 170), P(70, 180), P(100, 180), P(100, 192), P(70, 192), P(70, 202));
        Shape(c, arrow, Palette.White, line: 2.5f);
        foreach (float x in new[] { 6f, 144f })
        {
            using var flower = Star(x, 236, 6, 3, 5);
            Shape(c, flower, Palette.Pink, line: 1.5f);
            Dot(c, x, 236, 2, Palette.Yellow);
        }
    }
}
