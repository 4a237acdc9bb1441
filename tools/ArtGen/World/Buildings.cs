/*
 * Draws eight standalone scenery sprites and registers them with an ArtBook under their keys. Each
 * painter works in fixed pixel coordinates of its own picture, building from back to front so that
 * later parts cover the joins and loose ends of earlier ones. Surface patterns such as tiles, snow
 * blocks and mortar are drawn as overlong lines inside a clip, between a Save and a Restore that
 * must stay paired. Window is the pane used by both houses, and Bat is also called by the night
 * scene in Backgrounds.
 */
using SkiaSharp;
using Stickabout.ArtGen.Characters;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;

namespace Stickabout.ArtGen.World;

/// <summary>Large scenery pieces: the hub house, igloo, castle tower, volcano, mine, haunted house, well, cake.</summary>
internal static class Buildings
{
    /// <summary>
    /// Line width for the outlines of main shapes. Smaller details pass their own values, from 2 to
    /// 4, so that fine parts are not swamped by their outlines.
    /// </summary>
    private const float Thick = 5f;

    public static void Register(ArtBook book)
    {
        book.Add("house", House);
        book.Add("igloo", Igloo);
        book.Add("castle_tower", CastleTower);
        book.Add("volcano_mountain", Volcano);
        book.Add("mine_entrance", MineEntrance);
        book.Add("crooked_house", CrookedHouse);
        book.Add("well", Well);
        book.Add("cake_tower", CakeTower);
    }

    /// <summary>
    /// The rectangle is the glass alone; the frame adds 6 pixels on each side, so leave room for
    /// it. Being lit changes just the glass colours, from pale blue to warm yellow.
    /// </summary>
    private static void Window(SKCanvas c, SKRect r, SKColor frame, bool lit = false)
    {
        RoundRect(c, new SKRect(r.Left - 6, r.Top - 6, r.Right + 6, r.Bottom + 6), 4, frame, line: 4);
        using var glass = Shader(Vertical(r.Top, r.Bottom, lit ? new SKColor(0xFF, 0xF0, 0xA0) : new SKColor(0xD8, 0xF2, 0xFF), lit ? new SKColor(0xFF, 0xB0, 0x40) : new SKColor(0x6C, 0xB8, 0xF0)));
        using var pane = new SKPath();
        pane.AddRect(r);
        Shape(c, pane, glass, 3);
        // The cross bars use the frame's colour and follow the glass so that they lie over it.
        Line2(c, frame, 4, P(r.MidX, r.Top), P(r.MidX, r.Bottom));
        Line2(c, frame, 4, P(r.Left, r.MidY), P(r.Right, r.MidY));
        // A glint in the upper left pane, from 6 above the middle to 6 below the top. It rises
        // only if the glass is taller than 24; the attic window in House, at 28, leaves it a rise
        // of 2.
        Line2(c, Palette.White.WithAlpha(170), 4, P(r.Left + 6, r.MidY - 6), P(r.Left + 14, r.Top + 6));
    }

    private static void House(SKCanvas c, int w, int h)
    {
        var wall = new SKColor(0xFF, 0xE6, 0xB0);
        // The chimney is drawn first so that the roof can cover its foot. At its right side, x =
        // 330, the roof slope is at about y 136, just above the chimney's end at 140.
        RoundRect(c, new SKRect(290, 40, 330, 140), 4, Palette.DeepRed, line: Thick);
        RoundRect(c, new SKRect(40, 170, 360, 396), 6, wall, line: Thick);
        var rnd = Seed.For("house");
        using var brick = Stroke(Palette.Darken(wall, 0.12f), 2);
        // Short dashes hint at brickwork. The largest start, 330 plus a length of 18, stays inside
        // the wall's right edge at 360, so no clip is needed; windows and door later cover some
        // dashes.
        for (int i = 0; i < 14; i++)
        {
            float x = rnd.Range(60, 330), y = rnd.Range(190, 380);
            c.DrawLine(x, y, x + 18, y, brick);
        }

        using var roof = Polygon(P(12, 184), P(200, 30), P(388, 184));
        Shape(c, roof, Palette.Red, Thick);
        // Tile lines run across the whole width and are trimmed to the roof by the clip. Without
        // Restore, the windows, door and flowers below would be cut to the roof as well.
        c.Save();
        c.ClipPath(roof, antialias: true);
        using var tile = Stroke(Palette.Darken(Palette.Red, 0.25f), 3);
        for (float y = 60; y < 190; y += 26)
        {
            c.DrawLine(0, y, w, y, tile);
        }

        c.Restore();
        Circle(c, 200, 122, 26, Palette.Cream, line: 4);
        Window(c, new SKRect(186, 108, 214, 136), Palette.White);
        Window(c, new SKRect(76, 220, 146, 290), Palette.White, lit: true);
        Window(c, new SKRect(254, 220, 324, 290), Palette.White, lit: true);
        // Front door with a step, flower boxes under the windows.
        RoundRect(c, new SKRect(166, 262, 234, 396), 8, Palette.Blue, line: Thick);
        RoundRect(c, new SKRect(178, 276, 222, 320), 4, Palette.Lighten(Palette.Blue, 0.2f), line: 3);
        Circle(c, 222, 336, 6, Palette.Gold);
        // The step spans 386 to 398 and covers the door's lower edge at 396, so it must follow the
        // door.
        RoundRect(c, new SKRect(150, 386, 250, 398), 3, Palette.Grey, line: 4);
        foreach (float x in new[] { 70f, 248f })
        {
            RoundRect(c, new SKRect(x, 300, x + 82, 316), 3, Palette.Brown, line: 3);
            for (int i = 0; i < 4; i++)
            {
                // Flowers are centred at 298, just above the box's top at 300, and drawn over it
                // so that they seem to grow out of it. The offsets 12, 31, 50 and 69 fit the box
                // width of 82.
                using var flower = Star(x + 12 + (i * 19), 298, 8, 4, 5);
                Shape(c, flower, i % 2 == 0 ? Palette.Pink : Palette.Yellow, line: 2);
            }
        }
    }

    private static void Igloo(SKCanvas c, int w, int h)
    {
        using var dome = new SKPath();
        dome.MoveTo(20, 246);
        // The control points at y = 40 pull the curve upwards without being reached. Halfway
        // along, the dome's top is at (246 + 3 * 40 + 3 * 40 + 246) / 8 = 91.5.
        dome.CubicTo(20, 40, 320, 40, 320, 246);
        dome.Close();
        using var snow = Shader(Radial(P(120, 90), 260, Palette.White, new SKColor(0xDC, 0xEE, 0xFF), new SKColor(0xA8, 0xCC, 0xF0)));
        Shape(c, dome, snow, Thick);
        c.Save();
        c.ClipPath(dome, antialias: true);
        using var joint = Stroke(new SKColor(0x9C, 0xC0, 0xE8), 3);
        // Courses are counted up from the ground, 34 pixels each. Alternate ones shift by 30, half
        // a block, so that the upright joints do not line up; the clip removes what falls outside
        // the dome.
        for (int row = 0; row < 6; row++)
        {
            float y = 246 - (row * 34);
            c.DrawLine(0, y, w, y, joint);
            for (float x = 20 + (row % 2 * 30); x < 330; x += 60)
            {
                c.DrawLine(x, y, x, y - 34, joint);
            }
        }

        c.Restore();
        // Entrance tunnel on the right, dark inside.
        using var tunnel = new SKPath();
        tunnel.MoveTo(250, 246);
        tunnel.LineTo(250, 170);
        tunnel.QuadTo(250, 120, 320, 120);
        tunnel.QuadTo(392, 120, 392, 180);
        tunnel.LineTo(392, 246);
        tunnel.Close();
        // The tunnel reuses the dome's snow gradient, so the light falls from the same point on
        // both. Drawing it after the blocks hides the joints behind it.
        Shape(c, tunnel, snow, Thick);
        using var hole = new SKPath();
        hole.MoveTo(300, 246);
        // The opening leaves 50 pixels of snow on its left and 12 on its right, which makes the
        // tunnel look turned to the side.
        hole.LineTo(300, 190);
        hole.QuadTo(300, 150, 340, 150);
        hole.QuadTo(380, 150, 380, 190);
        hole.LineTo(380, 246);
        hole.Close();
        using var dark = Shader(Vertical(150, 246, new SKColor(0x2A, 0x3A, 0x6A), new SKColor(0x12, 0x1A, 0x3A)));
        Shape(c, hole, dark, Thick);
        Gloss(c, new SKRect(70, 80, 150, 110), 120);
    }

    private static void CastleTower(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("castle_tower");
        var body = new SKRect(50, 140, 250, 498);
        using var tower = new SKPath();
        tower.AddRect(body);
        using var stone = Shader(Horizontal(body.Left, body.Right, Palette.Lighten(Palette.Stone, 0.2f), Palette.Stone, Palette.Darken(Palette.Stone, 0.3f)));
        Shape(c, tower, stone, Thick);
        c.Save();
        c.ClipRect(body);
        using var mortar = Stroke(Palette.Darken(Palette.Stone, 0.35f), 2.5f);
        for (float y = body.Top + 30; y < body.Bottom; y += 30)
        {
            c.DrawLine(body.Left, y, body.Right, y, mortar);
            // Dividing y by 30 as a float alternates the courses. At y = 170 the shift is about
            // 41.7 and at y = 200 about 16.7, a difference of 25, half the block width. The random
            // 0 to 4 is drawn once per course, so its joints move together.
            for (float x = body.Left + ((y / 30 % 2) * 25) + rnd.Range(0, 4); x < body.Right; x += 50)
            {
                c.DrawLine(x, y - 30, x, y, mortar);
            }
        }

        c.Restore();
        // Battlements, then the pointed roof with a flag.
        for (int i = 0; i < 5; i++)
        {
            // Battlements are 24 wide with 24 between them, from x 36 to 252. Their feet at 160
            // are covered by the ledge drawn next, which spans 148 to 168.
            RoundRect(c, new SKRect(36 + (i * 48), 128, 60 + (i * 48), 160), 2, Palette.Stone, line: 4);
        }

        RoundRect(c, new SKRect(36, 148, 264, 168), 2, Palette.Lighten(Palette.Stone, 0.1f), line: 4);
        using var roof = Polygon(P(60, 130), P(150, 24), P(240, 130));
        Shape(c, roof, Palette.Blue, Thick);
        Limb(c, Palette.DarkGrey, 4, P(150, 26), P(150, 2));
        using var flag = Polygon(P(152, 2), P(190, 10), P(152, 20));
        Shape(c, flag, Palette.Red, line: 3);
        foreach (var (x, y) in new[] { (150f, 220f), (150f, 330f) })
        {
            using var arch = new SKPath();
            arch.MoveTo(x - 18, y + 40);
            arch.LineTo(x - 18, y);
            // The arc begins at the left middle of its square, exactly where the line before it
            // ended, and goes over the top to the right side. Passing false continues the same
            // outline instead of starting a new one.
            arch.ArcTo(new SKRect(x - 18, y - 18, x + 18, y + 18), 180, 180, false);
            arch.LineTo(x + 18, y + 40);
            arch.Close();
            using var glow = Shader(Vertical(y - 18, y + 40, new SKColor(0xFF, 0xE8, 0x90), new SKColor(0xFF, 0xA0, 0x30)));
            Shape(c, arch, glow, 4);
        }

        using var door = new SKPath();
        door.MoveTo(110, 498);
        door.LineTo(110, 440);
        // Built like the window arches: the square's left middle is (110, 440), the end of the
        // previous line. Changing the door's width or height means keeping those two points equal.
        door.ArcTo(new SKRect(110, 400, 190, 480), 180, 180, false);
        door.LineTo(190, 498);
        door.Close();
        Shape(c, door, Palette.DarkBrown, Thick);
    }

    private static void Volcano(SKCanvas c, int w, int h)
    {
        // Smoke and glow are painted first so that the mountain covers their lower parts and they
        // seem to come from inside the crater.
        using var smoke = Fill(new SKColor(0x8A, 0x80, 0x88, 200));
        foreach (var (x, y, r) in new[] { (300f, 40f, 34f), (330f, 22f, 26f), (270f, 20f, 22f) })
        {
            c.DrawCircle(x, y, r, smoke);
        }

        using var glow = Glow(new SKColor(0xFF, 0x70, 0x20, 200), 30);
        c.DrawOval(new SKRect(220, 40, 380, 130), glow);
        using var mountain = new SKPath();
        mountain.MoveTo(0, 400);
        // Both flanks mirror each other about x = 300: 120 pairs with 480, 200 with 400 and 250
        // with 350. Change them in pairs to keep the cone even.
        mountain.CubicTo(120, 360, 200, 200, 250, 96);
        mountain.LineTo(350, 96);
        mountain.CubicTo(400, 200, 480, 360, 600, 400);
        mountain.Close();
        using var rock = Shader(Vertical(96, 400, new SKColor(0x6A, 0x52, 0x5A), new SKColor(0x3A, 0x2C, 0x34)));
        Shape(c, mountain, rock, Thick);
        using var flow = new SKPath();
        // The flow starts inside the crater's edges, 256 to 344 against 250 to 350, and then runs
        // down in two tongues of different length.
        flow.MoveTo(256, 98);
        flow.LineTo(344, 98);
        flow.CubicTo(330, 150, 360, 200, 340, 260);
        flow.QuadTo(326, 300, 320, 240);
        flow.CubicTo(310, 180, 300, 160, 290, 200);
        flow.CubicTo(280, 250, 270, 330, 256, 300);
        flow.CubicTo(246, 240, 280, 150, 256, 98);
        flow.Close();
        using var lava = Shader(Vertical(96, 330, Palette.Yellow, Palette.Orange, Palette.Red));
        Shape(c, flow, lava, 4);
        // The lip spans 86 to 104 and hides the straight top of the lava at 98, so it has to come
        // after the flow.
        RoundRect(c, new SKRect(240, 86, 360, 104), 8, new SKColor(0x5A, 0x46, 0x4E), line: 4);
        foreach (var (x, y, r) in new[] { (280f, 60f, 9f), (322f, 46f, 7f), (300f, 28f, 5f) })
        {
            Circle(c, x, y, r, Palette.Orange, line: 3);
        }

        using var ridge = Stroke(new SKColor(0x7A, 0x62, 0x6A), 4);
        c.DrawLine(200, 220, 150, 330, ridge);
        c.DrawLine(420, 240, 470, 340, ridge);
    }

    private static void MineEntrance(SKCanvas c, int w, int h)
    {
        using var hill = new SKPath();
        hill.MoveTo(0, 300);
        hill.CubicTo(10, 120, 120, 20, 200, 20);
        hill.CubicTo(290, 20, 390, 120, 400, 300);
        hill.Close();
        using var rock = Shader(Vertical(20, 300, new SKColor(0x9A, 0x8C, 0x80), new SKColor(0x5E, 0x52, 0x4C)));
        Shape(c, hill, rock, Thick);
        var rnd = Seed.For("mine_entrance");
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.Range(40, 360), y = rnd.Range(80, 280);
            // Stones that would land where the tunnel and its timbers go are dropped and not
            // placed again, so fewer than twelve may appear. Both coordinates are drawn before the
            // test, so a skip does not alter the random sequence.
            if (x > 110 && x < 290 && y > 100)
            {
                continue;
            }

            Oval(c, new SKRect(x - 14, y - 8, x + 14, y + 8), new SKColor(0x8A, 0x7C, 0x72), line: 3);
        }

        using var tunnel = new SKPath();
        tunnel.MoveTo(130, 300);
        tunnel.LineTo(130, 170);
        tunnel.QuadTo(130, 120, 200, 120);
        tunnel.QuadTo(270, 120, 270, 170);
        tunnel.LineTo(270, 300);
        tunnel.Close();
        using var dark = Shader(Vertical(120, 300, new SKColor(0x1A, 0x12, 0x10), new SKColor(0x3A, 0x2A, 0x22)));
        Shape(c, tunnel, dark, Thick);
        // Rails disappearing into the dark.
        Limb(c, Palette.Grey, 4, P(170, 300), P(188, 200));
        Limb(c, Palette.Grey, 4, P(230, 300), P(212, 200));
        // Sleepers shrink with height to match the converging rails: the first is at y 290 with a
        // half width of 40, the last at 210 with 20. Changing the rails' slope means adjusting the
        // 5 per step.
        for (int i = 0; i < 5; i++)
        {
            float y = 290 - (i * 20), spread = 34 - (i * 5);
            RoundRect(c, new SKRect(200 - spread - 6, y - 3, 200 + spread + 6, y + 3), 1, Palette.DarkBrown, line: 2);
        }

        // The timbers cover the tunnel's outline on three sides. The posts follow the beam, so
        // their tops lie over its ends.
        RoundRect(c, new SKRect(112, 110, 288, 134), 4, Palette.Wood, line: Thick);
        RoundRect(c, new SKRect(112, 120, 136, 300), 4, Palette.Wood, line: Thick);
        RoundRect(c, new SKRect(264, 120, 288, 300), 4, Palette.Wood, line: Thick);
        foreach (float x in new[] { 124f, 276f })
        {
            Dot(c, x, 140, 3.5f, Palette.DarkGrey);
        }

        Limb(c, Palette.DarkGrey, 3, P(300, 130), P(300, 146));
        // The glow precedes the lamp so that the yellow case stays sharp in front of it.
        using var lampGlow = Glow(new SKColor(0xFF, 0xD0, 0x60, 200), 12);
        c.DrawCircle(300, 162, 18, lampGlow);
        RoundRect(c, new SKRect(290, 146, 310, 176), 4, Palette.Yellow, line: 3);
    }

    private static void CrookedHouse(SKCanvas c, int w, int h)
    {
        // Everything leans a little further the higher it goes.
        var wall = new SKColor(0x7A, 0x64, 0x8E);
        // The lean comes from the middle of each level drifting right: 200 at the ground, 213 at
        // the top of this storey, 230 at the top of the next and 250 at the roof's peak.
        using var body = Polygon(P(60, 496), P(340, 496), P(352, 200), P(74, 186));
        Shape(c, body, wall, Thick);
        using var upper = Polygon(P(90, 200), P(320, 206), P(340, 90), P(120, 70));
        Shape(c, upper, Palette.Darken(wall, 0.1f), Thick);
        using var roof = Polygon(P(90, 86), P(250, 4), P(370, 100));
        Shape(c, roof, new SKColor(0x3A, 0x2C, 0x44), Thick);
        RoundRect(c, new SKRect(276, 20, 306, 70), 3, new SKColor(0x4A, 0x3C, 0x52), line: 4);
        c.Save();
        // The windows are upright rectangles, so the canvas is turned 4 degrees clockwise to tilt
        // them with the walls. Restore puts it back before the door, whose points already include
        // the lean.
        c.RotateDegrees(4, 200, 300);
        foreach (var r in new[] { new SKRect(100, 240, 160, 310), new SKRect(250, 250, 310, 320), new SKRect(180, 110, 240, 170) })
        {
            Window(c, r, new SKColor(0x4A, 0x3C, 0x52), lit: true);
        }

        c.Restore();
        using var door = new SKPath();
        door.MoveTo(170, 496);
        door.LineTo(172, 400);
        door.QuadTo(202, 370, 232, 404);
        door.LineTo(236, 496);
        door.Close();
        Shape(c, door, new SKColor(0x3A, 0x24, 0x2A), Thick);
        Circle(c, 222, 450, 6, Palette.Gold);
        // Loose boards and a few bats.
        c.Save();
        // The board turns about its own centre, (130, 370), so it tilts without moving. If it is
        // moved, the pivot must move with it.
        c.RotateDegrees(-14, 130, 370);
        RoundRect(c, new SKRect(80, 362, 180, 378), 2, new SKColor(0x8A, 0x6A, 0x4A), line: 3);
        c.Restore();
        foreach (var (x, y) in new[] { (60f, 60f), (370f, 160f), (30f, 150f) })
        {
            Bat(c, x, y, 1.6f);
        }
    }

    /// <summary>
    /// Draws a bat around (x, y), with every offset multiplied by s. The wings reach 14 * s to each
    /// side, so s = 1.6 gives a span of about 45 pixels and s = 2.6 about 73. Callers must leave
    /// that much room to avoid cut wings.
    /// </summary>
    public static void Bat(SKCanvas c, float x, float y, float s)
    {
        using var bat = new SKPath();
        bat.MoveTo(x, y - (3 * s));
        bat.QuadTo(x - (6 * s), y - (8 * s), x - (14 * s), y - (4 * s));
        bat.QuadTo(x - (10 * s), y, x - (11 * s), y + (3 * s));
        bat.QuadTo(x - (5 * s), y, x, y + (4 * s));
        // From here the right wing repeats the left one in reverse order with the signs of the x
        // offsets flipped, ending where the path began.
        bat.QuadTo(x + (5 * s), y, x + (11 * s), y + (3 * s));
        bat.QuadTo(x + (10 * s), y, x + (14 * s), y - (4 * s));
        bat.QuadTo(x + (6 * s), y - (8 * s), x, y - (3 * s));
        bat.Close();
        Shape(c, bat, Palette.Charcoal, line: 2);
        Dot(c, x - (1.5f * s), y - (1 * s), 0.8f * s, Palette.Yellow);
        Dot(c, x + (1.5f * s), y - (1 * s), 0.8f * s, Palette.Yellow);
    }

    private static void Well(SKCanvas c, int w, int h)
    {
        RoundRect(c, new SKRect(56, 40, 72, 170), 3, Palette.Wood, line: 4);
        RoundRect(c, new SKRect(228, 40, 244, 170), 3, Palette.Wood, line: 4);
        using var roof = Polygon(P(30, 56), P(150, 6), P(270, 56));
        Shape(c, roof, Palette.DeepRed, Thick);
        Limb(c, Palette.DarkBrown, 6, P(64, 90), P(236, 90));
        Line2(c, Palette.Outline, 2, P(150, 92), P(150, 130));
        // The bucket is drawn before the wall, which then covers whatever hangs below its top edge
        // and makes the bucket look lowered into the well.
        Emblems.Bucket(c, 150, 146, 30);
        var rnd = Seed.For("well");
        var wall = new SKRect(40, 150, 260, 248);
        RoundRect(c, wall, 8, Palette.Stone, line: Thick);
        // The stone blocks fill a plain rectangle, so they are clipped to the wall's rounded
        // corners.
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(wall, 8, 8);
        c.ClipPath(clip, antialias: true);
        TileKit.Blocks(c, 300, 150, 248, 44, 24, Palette.Stone, 4, rnd);
        c.Restore();
        // The blocks paint over the inner half of the wall's first outline, so the outline is
        // drawn again once the clip is lifted.
        using var o = Stroke(Palette.Outline, Thick);
        c.DrawRoundRect(wall, 8, 8, o);
        RoundRect(c, new SKRect(30, 140, 270, 160), 6, Palette.Lighten(Palette.Stone, 0.15f), line: 4);
    }

    private static void CakeTower(SKCanvas c, int w, int h)
    {
        (SKRect R, SKColor Sponge, SKColor Icing)[] tiers =
        [
            (new SKRect(14, 170, 236, 246), Palette.Chocolate, Palette.Frosting),
            (new SKRect(44, 106, 206, 174), Palette.Sponge, Palette.White),
            (new SKRect(74, 56, 176, 110), Palette.Pink, Palette.Cream),
        ];
        // The plate comes first, so the lowest tier stands in front of it and leaves a thin edge
        // showing below 246.
        RoundRect(c, new SKRect(4, 238, 246, 249), 4, Palette.White, line: 3);
        // Tiers are listed from the bottom up, and each reaches 4 pixels below the top of the one
        // beneath it, so no gap appears: 174 against 170, and 110 against 106.
        foreach (var (r, sponge, icing) in tiers)
        {
            RoundRect(c, r, 10, sponge, line: 4);
            Line2(c, Palette.Red, 5, P(r.Left + 6, r.MidY + 8), P(r.Right - 6, r.MidY + 8));
            // The icing is 2 pixels wider than its tier on each side. The last argument grows with
            // the width and is cut to a whole number: 222, 162 and 102 give 10, 7 and 4.
            Accessories.Frosting(c, new SKRect(r.Left - 2, r.Top - 2, r.Right + 2, r.Top + 14), icing, (int)(r.Width / 22));
        }

        foreach (float x in new[] { 100f, 125f, 150f })
        {
            Accessories.Candle(c, P(x, 58), 22);
        }

        // These sit nearly on the red filling lines, which the loop above puts at MidY + 8: 148
        // for the middle tier and 216 for the bottom one. Resizing a tier means moving them as
        // well.
        foreach (var (x, y) in new[] { (60f, 150f), (190f, 150f), (40f, 215f), (125f, 215f), (210f, 215f) })
        {
            Circle(c, x, y, 8, Palette.Red, line: 2.5f);
            Gloss(c, new SKRect(x - 5, y - 6, x - 1, y - 2), 170);
        }
    }
}
