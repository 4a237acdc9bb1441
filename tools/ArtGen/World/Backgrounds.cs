/*
 * Registers sixteen scene painters with an ArtBook, each under the key by which that picture is
 * known. A painter receives a canvas with its width and height, lays down a sky or wall gradient
 * first, and then paints forward, so the order of calls is what decides which shape hides which.
 * Random placement comes from a generator local to the painter and taken from Seed.For with a
 * scene name; no state is shared between painters. Trees and lollipops that stand on a hill get
 * their height from Ridge, which must be given the same four shape numbers as the Hills call that
 * later covers their feet. Many coordinates are fixed pixels for 1920 x 1080 and do not scale with
 * w and h.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;
using static Stickabout.ArtGen.World.Scenery;

namespace Stickabout.ArtGen.World;

/// <summary>1920 x 1080 opaque backdrops, layered far-to-near like parallax scenery, with no text.</summary>
internal static class Backgrounds
{
    public static void Register(ArtBook book)
    {
        // Meadow needs a colour filter and a seed name besides the usual three arguments, so a
        // lambda adapts it. The filter here returns each colour unchanged; OldMeadow supplies
        // another one.
        book.Add("bg_meadow", (c, w, h) => Meadow(c, w, h, col => col, "bg_meadow"));
        book.Add("bg_old", OldMeadow);
        book.Add("bg_snow", Snow);
        book.Add("bg_space", Space);
        book.Add("bg_moon", Moon);
        book.Add("bg_night", Night);
        book.Add("bg_candy", Candy);
        book.Add("bg_volcano", Volcano);
        book.Add("bg_cave", Cave);
        book.Add("bg_castle", Castle);
        book.Add("bg_forest", Forest);
        book.Add("bg_waterfall", Waterfall);
        book.Add("bg_menu", Menu);
        book.Add("bg_court", Court);
        book.Add("bg_board", Board);
        book.Add("bg_house", House);
    }

    /// <summary>
    /// Each colour used here passes through tone, so a caller can recolour the whole scene without
    /// touching its layout. A colour added without tone would stay in full colour in the sepia
    /// version. The seed decides where clouds, trees and flowers fall.
    /// </summary>
    private static void Meadow(SKCanvas c, int w, int h, Func<SKColor, SKColor> tone, string seed)
    {
        // One generator feeds the clouds, then the trees, then the flowers. Changing a count or
        // adding a draw early on moves what is placed after it.
        var rnd = Seed.For(seed);
        Sky(c, w, h, tone(new SKColor(0x5C, 0xB8, 0xF8)), tone(new SKColor(0xB8, 0xE4, 0xFF)), tone(new SKColor(0xE8, 0xF8, 0xFF)));
        Sun(c, 1550, 210, 90, tone(new SKColor(0xFF, 0xE0, 0x6A)));
        Clouds(c, rnd, w, 5, 120, 380, 0.8f, 1.4f, tone(Palette.White.WithAlpha(230)));
        Hills(c, w, h, 640, 90, 260, 0.5f, tone(new SKColor(0xA8, 0xDC, 0x9A)), tone(new SKColor(0x8C, 0xCC, 0x84)));
        // Trees go in before the hill at 760 so that the hill hides their trunk ends. The + 30
        // plants each foot 30 pixels below the ridge line, since y grows downwards.
        for (int i = 0; i < 9; i++)
        {
            float x = rnd.Range(0, w);
            RoundTree(c, x, Ridge(x, 760, 70, 200, 2.2f) + 30, rnd.Range(0.6f, 0.9f), tone(new SKColor(0x6C, 0xB8, 0x5C)), tone(new SKColor(0x8A, 0x6A, 0x4A)));
        }

        Hills(c, w, h, 760, 70, 200, 2.2f, tone(new SKColor(0x7C, 0xCC, 0x5C)), tone(new SKColor(0x5C, 0xB0, 0x48)));
        Hills(c, w, h, 900, 50, 170, 4.1f, tone(new SKColor(0x66, 0xC4, 0x4C)), tone(new SKColor(0x48, 0xA0, 0x3C)));
        for (int i = 0; i < 60; i++)
        {
            // Flowers start 20 pixels below the crest of the nearest hill, so these Ridge numbers
            // must match the 900 hill just drawn. The upper bound keeps their centres 10 pixels
            // clear of the bottom edge.
            float x = rnd.Range(0, w), y = rnd.Range(Ridge(x, 900, 50, 170, 4.1f) + 20, h - 10);
            // The 4 is the length of the array written in the same line; adding a colour means
            // raising it too, or the new one is not picked.
            var col = tone(new[] { Palette.White, Palette.Yellow, Palette.Pink, Palette.Red }[rnd.Next(4)]);
            using var flower = Star(x, y, 7, 3, 5);
            using var fp = Fill(col);
            c.DrawPath(flower, fp);
            Dot(c, x, y, 2.5f, tone(Palette.Yellow));
        }
    }

    private static void OldMeadow(SKCanvas c, int w, int h)
    {
        // The seed name differs from the one bg_meadow uses, so this is not the same layout merely
        // tinted. Meadow paints its full scene first because the ageing effects must lie on top.
        Meadow(c, w, h, Palette.ToSepia, "bg_old");
        // Aged photo: darker corners and a few faint scratches.
        Vignette(c, w, h, new SKColor(0x3A, 0x24, 0x10), 170);
        // The scratches have their own generator because Meadow keeps its generator to itself.
        // Changes to the number of trees or flowers therefore leave the scratches where they are.
        var rnd = Seed.For("bg_old scratches");
        using var scratch = Stroke(new SKColor(0xFF, 0xF4, 0xD8, 60), 2);
        for (int i = 0; i < 7; i++)
        {
            // Each scratch runs the full height and drifts at most 30 pixels sideways, which keeps
            // it close to vertical.
            float x = rnd.Range(0, w);
            c.DrawLine(x, 0, x + rnd.Range(-30, 30), h, scratch);
        }
    }

    /// <summary>
    /// Two mountain rows share the generator with the pines and flakes, so altering a mountain row
    /// can also move the trees and the snowfall.
    /// </summary>
    private static void Snow(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_snow");
        Sky(c, w, h, new SKColor(0x8C, 0xC4, 0xF0), new SKColor(0xD4, 0xEC, 0xFF), new SKColor(0xF0, 0xF8, 0xFF));
        Sun(c, 380, 220, 70, new SKColor(0xFF, 0xF4, 0xC8));
        Mountains(c, w, h, rnd, 620, 380, 5, new SKColor(0xA8, 0xC4, 0xE4), Palette.White);
        Mountains(c, w, h, rnd, 720, 260, 7, new SKColor(0x8C, 0xB0, 0xDC), Palette.White);
        Hills(c, w, h, 800, 60, 240, 1.3f, new SKColor(0xEC, 0xF6, 0xFF), new SKColor(0xD0, 0xE4, 0xF8));
        // The pines stand on the 900 hill, which is painted after them to bury their feet, and in
        // front of the 800 hill already drawn.
        for (int i = 0; i < 14; i++)
        {
            float x = rnd.Range(0, w);
            PineTree(c, x, Ridge(x, 900, 40, 200, 3.0f) + 20, rnd.Range(0.7f, 1.1f), new SKColor(0x3C, 0x8A, 0x7A), Palette.White);
        }

        Hills(c, w, h, 900, 40, 200, 3.0f, Palette.White, new SKColor(0xDC, 0xEC, 0xFC));
        // Flakes come last so that they fall in front of the trees and hills as well as the sky.
        // The alpha range of 140 to 230 fits a byte, so the cast loses nothing.
        for (int i = 0; i < 160; i++)
        {
            Dot(c, rnd.Range(0, w), rnd.Range(0, h), rnd.Range(2, 6), Palette.White.WithAlpha((byte)rnd.Next(140, 230)));
        }
    }

    private static void Space(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_space");
        Sky(c, w, h, new SKColor(0x0A, 0x08, 0x24), new SKColor(0x1C, 0x12, 0x48), new SKColor(0x2A, 0x16, 0x52));
        // Each nebula is a position, a radius and a colour with low alpha. The gradient ends at
        // the same colour with alpha 0 exactly at the circle's radius, so no hard rim shows.
        foreach (var (x, y, r, col) in new[] { (500f, 300f, 420f, new SKColor(0x8A, 0x3C, 0xD8, 70)), (1400f, 700f, 500f, new SKColor(0x2E, 0x9C, 0xE8, 55)), (1100f, 200f, 300f, new SKColor(0xFF, 0x5C, 0xB0, 40)) })
        {
            using var neb = Shader(Radial(P(x, y), r, col, col.WithAlpha(0)));
            c.DrawCircle(x, y, r, neb);
        }

        // Stars lie over the nebulae but under the planet and moon, whose opaque discs then blot
        // out the stars behind them.
        Stars(c, rnd, w, h, 420, Palette.White);
        // Ringed planet and a small moon.
        float px = 1450, py = 330, pr = 170;
        // The ring is drawn in two halves with the planet between them, which makes it seem to
        // pass behind and then in front. This back half is also fainter, with alpha 150 against
        // 210.
        using var ringBack = Stroke(new SKColor(0xFF, 0xD8, 0x9A, 150), 18);
        c.Save();
        c.RotateDegrees(-18, px, py);
        // Angles run clockwise from the right, so starting at 180 and sweeping 180 traces the
        // upper half of the oval. The canvas is turned by -18 degrees about the planet's centre,
        // and the front half must use the same oval and turn for the ends to meet.
        c.DrawArc(new SKRect(px - 300, py - 70, px + 300, py + 70), 180, 180, false, ringBack);
        c.Restore();
        // The gradient's centre sits up and to the left of the planet's, which lights it from that
        // side. Its radius of 272 still reaches the far edge, about 262 away.
        using var planet = Shader(Radial(P(px - 60, py - 70), pr * 1.6f, new SKColor(0xFF, 0xB0, 0x7A), new SKColor(0xE0, 0x60, 0x5A), new SKColor(0x6A, 0x20, 0x4A)));
        c.DrawCircle(px, py, pr, planet);
        // The bands are plain rectangles as wide as the planet, so the disc is set as a clip to
        // give them round ends. Restore must follow before the front ring, or the ring would be
        // cut off at the planet's edge.
        c.Save();
        using var clip = new SKPath();
        clip.AddCircle(px, py, pr);
        c.ClipPath(clip, antialias: true);
        using var band = Fill(new SKColor(0xFF, 0xE0, 0xB0, 60));
        c.DrawRect(px - pr, py - 40, pr * 2, 26, band);
        c.DrawRect(px - pr, py + 30, pr * 2, 18, band);
        c.Restore();
        using var ringFront = Stroke(new SKColor(0xFF, 0xE8, 0xB8, 210), 18);
        c.Save();
        c.RotateDegrees(-18, px, py);
        // Starting at 0 gives the lower half of the oval, painted over the planet and its bands.
        c.DrawArc(new SKRect(px - 300, py - 70, px + 300, py + 70), 0, 180, false, ringFront);
        c.Restore();
        // The highlight is offset by 20 pixels each way from the moon's centre. The farthest edge
        // is then about 108 from the gradient centre, just inside its radius of 110.
        using var moon = Shader(Radial(P(360, 760), 110, new SKColor(0xE8, 0xE8, 0xF4), new SKColor(0x8A, 0x8C, 0xA8)));
        c.DrawCircle(380, 780, 80, moon);
        GroundTiles.Crater(c, 350, 760, 16);
        GroundTiles.Crater(c, 410, 810, 11);
    }

    private static void Moon(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_moon");
        Sky(c, w, h, new SKColor(0x04, 0x04, 0x14), new SKColor(0x12, 0x10, 0x30));
        // The star field is limited to a height of 760, the base level of the farther hill,
        // instead of the full canvas.
        Stars(c, rnd, w, 760, 300, Palette.White);
        // Earth hanging in the sky.
        float ex = 1500, ey = 250, er = 120;
        // The halo reaches 180 pixels, half as far again as the planet's radius of 120, and fades
        // to clear there. The opaque sea then covers its middle.
        using var halo = Shader(Radial(P(ex, ey), er * 1.5f, new SKColor(0x6C, 0xB8, 0xFF, 90), new SKColor(0x6C, 0xB8, 0xFF, 0)));
        c.DrawCircle(ex, ey, er * 1.5f, halo);
        using var sea = Shader(Radial(P(ex - 40, ey - 40), er * 1.4f, new SKColor(0x7C, 0xC8, 0xFF), new SKColor(0x2A, 0x6C, 0xD0)));
        c.DrawCircle(ex, ey, er, sea);
        // Land, cloud and shadow are confined to the disc. The lower land mass needs this: its
        // point at (80, 90) from the centre is about 120.4 away, just past the radius of 120.
        c.Save();
        using var clip = new SKPath();
        clip.AddCircle(ex, ey, er);
        c.ClipPath(clip, antialias: true);
        using var land = Fill(new SKColor(0x5C, 0xC0, 0x6A));
        c.DrawPath(Ink.Blob(P(ex - 80, ey - 60), P(ex - 10, ey - 80), P(ex + 20, ey - 20), P(ex - 30, ey + 30), P(ex - 90, ey + 10)), land);
        c.DrawPath(Ink.Blob(P(ex + 30, ey + 30), P(ex + 90, ey + 20), P(ex + 80, ey + 90), P(ex + 40, ey + 80)), land);
        using var cloud = Fill(Palette.White.WithAlpha(170));
        c.DrawOval(new SKRect(ex - 60, ey + 40, ex + 20, ey + 60), cloud);
        // The first two stops are both clear, which keeps the left side bright and confines the
        // darkening to the right. It comes after the land and cloud so that it shades them too.
        using var night = Shader(Horizontal(ex - er, ex + er, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 20, 150)));
        c.DrawCircle(ex, ey, er, night);
        c.Restore();
        Hills(c, w, h, 760, 50, 300, 0.7f, new SKColor(0x7A, 0x7A, 0x8C), new SKColor(0x5A, 0x5A, 0x6C));
        Hills(c, w, h, 880, 30, 220, 2.4f, new SKColor(0xB0, 0xB0, 0xC0), new SKColor(0x8A, 0x8A, 0x9C));
        // Craters are placed after both hills and no higher than y 930, which puts them on the
        // nearer one, whose base level is 880.
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(930, 1060);
            GroundTiles.Crater(c, x, y, rnd.Range(20, 60));
        }
    }

    /// <summary>
    /// The trees, fog and bats are stacked so that distance reads through haze: the fog covers the
    /// hills and tree feet, while the bats stay crisp above it.
    /// </summary>
    private static void Night(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_night");
        Sky(c, w, h, new SKColor(0x16, 0x0E, 0x30), new SKColor(0x3A, 0x22, 0x5A), new SKColor(0x6A, 0x3C, 0x6A));
        Stars(c, rnd, w, 600, 160, new SKColor(0xFF, 0xF4, 0xD8));
        Sun(c, 1380, 260, 120, new SKColor(0xFF, 0xF0, 0xC0));
        Hills(c, w, h, 720, 80, 280, 1.1f, new SKColor(0x4A, 0x30, 0x5C), new SKColor(0x3A, 0x24, 0x4A));
        // Trees are spaced evenly and then nudged. Steps of 340 with up to 60 either way leave at
        // least 220 pixels between neighbours, and the unnudged centres run from 120 to 1820.
        for (int i = 0; i < 6; i++)
        {
            float x = 120 + (i * 340) + rnd.Range(-60, 60);
            BareTree(c, x, Ridge(x, 860, 50, 220, 2.7f) + 30, rnd.Range(0.8f, 1.2f), new SKColor(0x22, 0x16, 0x2A), rnd);
        }

        Hills(c, w, h, 860, 50, 220, 2.7f, new SKColor(0x2E, 0x1E, 0x3A), new SKColor(0x1E, 0x12, 0x26));
        // The fog begins fully clear at 820 and thickens towards 1080, so its top edge is
        // invisible. The rectangle's height of 260 spans that same range and must change with it.
        using var fog = Shader(Vertical(820, 1080, new SKColor(0xC8, 0xB8, 0xE8, 0), new SKColor(0xC8, 0xB8, 0xE8, 90)));
        c.DrawRect(0, 820, w, 260, fog);
        // The bat shape is borrowed from Buildings, enlarged to 2.6. Going last puts the bats in
        // front of the pale disc that Sun painted.
        foreach (var (x, y) in new[] { (1200f, 200f), (1290f, 250f), (1500f, 180f), (400f, 300f), (600f, 240f) })
        {
            Buildings.Bat(c, x, y, 2.6f);
        }
    }

    private static void Candy(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_candy");
        Sky(c, w, h, new SKColor(0xFF, 0xB8, 0xE0), new SKColor(0xFF, 0xE0, 0xF0), new SKColor(0xFF, 0xF4, 0xE0));
        Clouds(c, rnd, w, 5, 120, 360, 0.9f, 1.4f, new SKColor(0xFF, 0xFF, 0xFF, 220));
        Hills(c, w, h, 660, 100, 240, 0.3f, new SKColor(0xD8, 0xB4, 0xFF), new SKColor(0xC0, 0x98, 0xF0));
        // Lollipops are painted before the 800 hill, which covers the lower end of each stick.
        for (int i = 0; i < 8; i++)
        {
            // All sizes are multiples of s measured up from baseY. At s = 1 the stick rises 160
            // while the sweet is centred at 190 with radius 55, so the stick's top 25 pixels are
            // tucked behind it.
            float x = rnd.Range(0, w), baseY = Ridge(x, 800, 70, 210, 1.9f) + 30, s = rnd.Range(0.8f, 1.3f);
            using var stick = Fill(Palette.White);
            c.DrawRect(x - (6 * s), baseY - (160 * s), 12 * s, 160 * s, stick);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            using var pop = Fill(Palette.Lighten(col, 0.3f));
            c.DrawCircle(x, baseY - (190 * s), 55 * s, pop);
            using var swirl = Stroke(Palette.White.WithAlpha(200), 10 * s);
            c.DrawCircle(x, baseY - (190 * s), 30 * s, swirl);
        }

        Hills(c, w, h, 800, 70, 210, 1.9f, new SKColor(0xFF, 0x9C, 0xCC), new SKColor(0xF0, 0x7C, 0xB4));
        Hills(c, w, h, 930, 45, 160, 3.5f, new SKColor(0xFF, 0xD8, 0x8C), new SKColor(0xF0, 0xB8, 0x6C));
        for (int i = 0; i < 90; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(960, h);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            // Half a turn is enough, because a stroke looks the same when reversed. It also means
            // the second end is never higher than the first.
            float a = rnd.Range(0, MathF.PI);
            Line2(c, col, 6, P(x, y), P(x + (MathF.Cos(a) * 14), y + (MathF.Sin(a) * 14)));
        }
    }

    /// <summary>
    /// The big cone, its glow and its lava share a crater centred on x = 980 with its rim at y =
    /// 380. Moving the mountain means moving all of them and the smoke together.
    /// </summary>
    private static void Volcano(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_volcano");
        Sky(c, w, h, new SKColor(0x3A, 0x14, 0x1E), new SKColor(0x9A, 0x30, 0x22), new SKColor(0xFF, 0x8A, 0x3A));
        using var smoke = Fill(new SKColor(0x4A, 0x30, 0x34, 150));
        foreach (var (x, y, r) in new[] { (980f, 200f, 140f), (1100f, 120f, 110f), (860f, 110f, 90f), (1240f, 60f, 90f) })
        {
            c.DrawCircle(x, y, r, smoke);
        }

        // The glow is drawn before the mountain, so the rock masks its lower part and the light
        // appears to rise from behind the rim.
        using var glow = Shader(Radial(P(980, 420), 420, new SKColor(0xFF, 0x8A, 0x20, 160), new SKColor(0xFF, 0x8A, 0x20, 0)));
        c.DrawCircle(980, 420, 420, glow);
        using var mountain = Polygon(P(380, 1080), P(860, 380), P(1100, 380), P(1600, 1080));
        using var rock = Shader(Vertical(380, 1080, new SKColor(0x5A, 0x34, 0x3A), new SKColor(0x2A, 0x18, 0x1E)));
        c.DrawPath(mountain, rock);
        using var lava = Shader(Vertical(380, 900, Palette.Yellow, Palette.Orange, new SKColor(0xC8, 0x28, 0x10)));
        // The lava starts at y 384, slightly below the rim, and stays 20 pixels in from each rim
        // corner, so it looks poured out of the crater.
        c.DrawPath(Ink.Blob(P(880, 384), P(1080, 384), P(1020, 600), P(1060, 820), P(960, 700), P(900, 860), P(920, 560)), lava);
        // This row crosses the foot of the cone and hides its flat base. Its final argument is the
        // colour that Snow sets to white; null is passed here.
        Mountains(c, w, h, rnd, 860, 220, 6, new SKColor(0x3A, 0x22, 0x28), null);
        Hills(c, w, h, 960, 40, 200, 1.7f, new SKColor(0x2A, 0x18, 0x1C), new SKColor(0x1A, 0x0E, 0x12));
        // Embers are scattered last, over rock as well as sky, but start no lower than 900.
        for (int i = 0; i < 80; i++)
        {
            Dot(c, rnd.Range(0, w), rnd.Range(0, 900), rnd.Range(2, 5), new SKColor(0xFF, 0xC0, 0x40, (byte)rnd.Next(120, 230)));
        }
    }

    private static void Cave(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_cave");
        Sky(c, w, h, new SKColor(0x24, 0x1A, 0x1C), new SKColor(0x3E, 0x2E, 0x2C), new SKColor(0x2A, 0x1E, 0x1E));
        // This warm light is clear at 800 pixels from its centre and is painted over the entire
        // canvas. It precedes the stone shapes, so they stay dark against it.
        using var light = Shader(Radial(P(960, 560), 800, new SKColor(0x8A, 0x6A, 0x50, 110), new SKColor(0x8A, 0x6A, 0x50, 0)));
        c.DrawRect(0, 0, w, h, light);
        // Stalactites from the ceiling in two depths.
        foreach (var (col, len, count) in new[] { (new SKColor(0x4E, 0x3C, 0x38), 260f, 16), (new SKColor(0x36, 0x28, 0x26), 360f, 11) })
        {
            using var p = Fill(col);
            for (int i = 0; i < count; i++)
            {
                // Each length is between half and all of len: 130 to 260 for the far set and 180
                // to 360 for the near one. The far set is listed first so that the near one
                // overlaps it.
                float x = rnd.Range(0, w), half = rnd.Range(30, 70), l = len * rnd.Range(0.5f, 1f);
                // The base sits 5 pixels above the canvas so that its edge is not visible, and the
                // tip wanders up to 10 pixels sideways to avoid perfect triangles.
                c.DrawPath(Polygon(P(x - half, -5), P(x + half, -5), P(x + rnd.Range(-10, 10), l)), p);
            }

            // A solid strip joins the separate spikes into one ceiling, filling the gaps that
            // random placement leaves.
            c.DrawRect(0, 0, w, 40, p);
        }

        Hills(c, w, h, 820, 80, 220, 0.8f, new SKColor(0x4A, 0x38, 0x34), new SKColor(0x36, 0x28, 0x26));
        // Crystal clusters stand between two hills: they cover the 820 one, while the 940 one is
        // painted afterwards over any glow that spreads down to it.
        foreach (var (x, y, colour) in new[] { (300f, 760f, new SKColor(0x4A, 0xD8, 0xFF)), (1450f, 720f, new SKColor(0xE8, 0x5A, 0xFF)), (900f, 800f, Palette.Gold), (1700f, 820f, new SKColor(0x4A, 0xD8, 0xFF)) })
        {
            using var glow = Shader(Radial(P(x, y), 140, colour.WithAlpha(110), colour.WithAlpha(0)));
            c.DrawCircle(x, y, 140, glow);
            for (int k = 0; k < 4; k++)
            {
                // Subtracting 1.5 centres four crystals on x, at offsets -36, -12, 12 and 36. Each
                // base is 28 wide at a spacing of 24, so neighbours overlap by 4.
                float gx = x + ((k - 1.5f) * 24), gh = rnd.Range(50, 90);
                using var gem = Fill(Palette.Lighten(colour, rnd.Range(0f, 0.3f)));
                c.DrawPath(Polygon(P(gx - 14, y + 20), P(gx - 4, y + 20 - gh), P(gx + 6, y + 20 - gh), P(gx + 14, y + 20)), gem);
            }
        }

        Hills(c, w, h, 940, 40, 180, 2.6f, new SKColor(0x2E, 0x22, 0x20), new SKColor(0x1E, 0x16, 0x14));
    }

    private static void Castle(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_castle");
        Sky(c, w, h, new SKColor(0x6A, 0xB0, 0xF0), new SKColor(0xC8, 0xE4, 0xFF), new SKColor(0xFF, 0xE8, 0xC8));
        Clouds(c, rnd, w, 4, 120, 320, 0.8f, 1.2f, Palette.White.WithAlpha(210));
        Hills(c, w, h, 700, 80, 300, 0.9f, new SKColor(0x9C, 0xC8, 0xA8), new SKColor(0x84, 0xB8, 0x94));
        // Distant castle silhouette on the hill.
        var stone = new SKColor(0x9A, 0x9C, 0xB8);
        using var wall = Fill(stone);
        using var roof = Fill(new SKColor(0x6A, 0x70, 0xB8));
        c.DrawRect(700, 420, 520, 260, wall);
        // Thirteen battlements, from x 700 to 1180, each 24 wide with gaps of 16. They reach 4
        // pixels into the wall below, so no seam appears.
        for (float x = 700; x < 1220; x += 40)
        {
            c.DrawRect(x, 400, 24, 24, wall);
        }

        // Each tower is given by its left edge, its top and its width. The height is worked out as
        // 700 - top, so all three stand on one line however tall they are.
        foreach (var (x, top, width) in new[] { (660f, 300f, 110f), (1150f, 300f, 110f), (900f, 220f, 130f) })
        {
            c.DrawRect(x, top, width, 700 - top, wall);
            // The roof overhangs by 12 pixels on both sides and peaks 150 above the tower; the
            // flag below hangs from that same peak.
            c.DrawPath(Polygon(P(x - 12, top), P(x + (width / 2), top - 150), P(x + width + 12, top)), roof);
            using var flag = Fill(Palette.Red);
            c.DrawPath(Polygon(P(x + (width / 2), top - 150), P(x + (width / 2) + 50, top - 135), P(x + (width / 2), top - 120)), flag);
            using var window = Fill(new SKColor(0xFF, 0xE8, 0xA0));
            // The corner radius of 14 is half the window's width of 28, which turns the top and
            // bottom into full half circles.
            c.DrawRoundRect(new SKRect(x + (width / 2) - 14, top + 60, x + (width / 2) + 14, top + 110), 14, 14, window);
        }

        using var gate = Fill(new SKColor(0x5A, 0x4A, 0x5A));
        c.DrawRoundRect(new SKRect(920, 560, 1000, 700), 40, 40, gate);
        // The two nearer hills follow the castle so that it sits in the distance, behind them but
        // in front of the 700 hill.
        Hills(c, w, h, 820, 60, 240, 2.1f, new SKColor(0x7C, 0xC0, 0x6C), new SKColor(0x5C, 0xA8, 0x50));
        Hills(c, w, h, 940, 40, 180, 3.9f, new SKColor(0x66, 0xB4, 0x54), new SKColor(0x4A, 0x98, 0x40));
    }

    private static void Forest(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_forest");
        Sky(c, w, h, new SKColor(0x9C, 0xD8, 0xC0), new SKColor(0xD8, 0xF4, 0xDC));
        // Light shafts through the canopy.
        using var ray = Fill(Palette.White.WithAlpha(45));
        // Each shaft widens from 160 pixels at the top to 260 at the bottom while leaning right.
        // The trees come later, so the light stays behind the trunks.
        foreach (float x in new[] { 300f, 820f, 1400f })
        {
            c.DrawPath(Polygon(P(x, 0), P(x + 160, 0), P(x + 460, h), P(x + 200, h)), ray);
        }

        // Rows run from far to near: fewer trees, larger scale, darker colour and a lower base
        // line. Reordering them would put distant trees in front.
        foreach (var (count, scale, color, baseY) in new[] { (16, 1.1f, new SKColor(0x8C, 0xC4, 0x9A), 760f), (13, 1.5f, new SKColor(0x5C, 0xA8, 0x6C), 880f), (10, 2.0f, new SKColor(0x3C, 0x88, 0x50), 1000f) })
        {
            for (int i = 0; i < count; i++)
            {
                // Each tree has its own slot and moves only inside it, which avoids bare patches.
                // With w = 1920 and 16 trees a slot is 132.5 wide, so the first lands between -100
                // and 32.5, and the row overruns both sides. Adding the float to i first avoids
                // integer division.
                float x = ((i + rnd.Range(0f, 1f)) / count * (w + 200)) - 100;
                if (rnd.Next(2) == 0)
                {
                    PineTree(c, x, baseY, scale * rnd.Range(0.8f, 1.2f), color);
                }
                else
                {
                    RoundTree(c, x, baseY, scale * rnd.Range(0.8f, 1.1f), color, Palette.Darken(color, 0.35f));
                }
            }

            // This strip of ground starts 6 pixels above the trees' base line to hide where they
            // end. It runs to the bottom, and the next row is drawn over it.
            Band(c, w, baseY - 6, h, Palette.Darken(color, 0.05f), Palette.Darken(color, 0.2f));
        }
    }

    private static void Waterfall(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_waterfall");
        Sky(c, w, h, new SKColor(0x7C, 0xC8, 0xF4), new SKColor(0xD4, 0xF0, 0xFF));
        Clouds(c, rnd, w, 3, 100, 260, 0.8f, 1.1f, Palette.White.WithAlpha(220));
        var cliff = new SKColor(0x8A, 0x7A, 0x72);
        using var cliffs = Shader(Vertical(200, 1080, Palette.Lighten(cliff, 0.15f), Palette.Darken(cliff, 0.2f)));
        // Points outside the canvas, such as -100 and 1100, push the outline out of sight, leaving
        // just the top and the side facing the water visible.
        c.DrawPath(Ink.Blob(P(-100, 300), P(500, 240), P(760, 280), P(800, 1100), P(-100, 1100)), cliffs);
        c.DrawPath(Ink.Blob(P(1160, 280), P(1500, 220), P(2020, 260), P(2020, 1100), P(1120, 1100)), cliffs);
        // The falling water itself, with streaks and mist at the bottom.
        using var water = Shader(Horizontal(760, 1160, new SKColor(0x8C, 0xD8, 0xFF), new SKColor(0xD8, 0xF6, 0xFF), new SKColor(0x8C, 0xD8, 0xFF)));
        // The fall ends at 970, below the pool's surface at 900, so the pool drawn later gives it
        // a clean lower edge.
        c.DrawRect(760, 270, 400, 700, water);
        for (int i = 0; i < 40; i++)
        {
            // A streak can start as low as 900 and be 160 long, ending at 1060. Such overshoot is
            // covered by the pool, which must therefore come after this loop.
            float x = rnd.Range(770, 1150), y = rnd.Range(270, 900);
            Line2(c, Palette.White.WithAlpha((byte)rnd.Next(100, 220)), rnd.Range(3, 8), P(x, y), P(x, y + rnd.Range(60, 160)));
        }

        using var pool = Shader(Vertical(880, 1080, new SKColor(0x5C, 0xB8, 0xF0), new SKColor(0x2A, 0x7C, 0xD0)));
        c.DrawRect(0, 900, w, 180, pool);
        using var mist = Fill(Palette.White.WithAlpha(150));
        // The mist is centred around the line where the fall meets the pool, and softens that
        // join.
        for (int i = 0; i < 14; i++)
        {
            c.DrawCircle(rnd.Range(720, 1200), rnd.Range(880, 960), rnd.Range(40, 90), mist);
        }

        foreach (float x in new[] { 120f, 380f, 1380f, 1700f })
        {
            RoundTree(c, x, 320, 1.1f, new SKColor(0x5C, 0xB0, 0x5C), new SKColor(0x6A, 0x4A, 0x3A));
        }

        // Moss follows the upper points of the cliffs, for example (500, 240) in both shapes. If a
        // cliff top moves, its moss must move too.
        using var moss = Fill(new SKColor(0x6C, 0xC0, 0x5C));
        c.DrawPath(Ink.Blob(P(-100, 300), P(500, 240), P(760, 290), P(500, 330), P(-100, 340)), moss);
        c.DrawPath(Ink.Blob(P(1160, 290), P(1500, 222), P(2020, 262), P(2020, 320), P(1400, 300)), moss);
    }

    private static void Menu(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_menu");
        Sky(c, w, h, new SKColor(0x4A, 0xA8, 0xFF), new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0xFF, 0xF0, 0xD0));
        // A big soft rainbow arcing behind everything.
        for (int i = 0; i < Palette.Rainbow.Length; i++)
        {
            // Stroke width and radius step are both 34, so the bands touch without gaps: the first
            // covers radii 883 to 917 and the second 849 to 883. Change the two together.
            using var band = Stroke(Palette.Rainbow[i].WithAlpha(120), 34);
            float r = 900 - (i * 34);
            // Only the upper half circle is traced, around a centre at y = 1000. The hills painted
            // later cover the rainbow's feet.
            c.DrawArc(new SKRect(960 - r, 1000 - r, 960 + r, 1000 + r), 180, 180, false, band);
        }

        Sun(c, 1680, 170, 80, new SKColor(0xFF, 0xE0, 0x6A));
        Clouds(c, rnd, w, 6, 100, 420, 0.8f, 1.3f, Palette.White.WithAlpha(235));
        Hills(c, w, h, 780, 90, 260, 0.2f, new SKColor(0x9C, 0xE0, 0x8C), new SKColor(0x7C, 0xCC, 0x70));
        Hills(c, w, h, 920, 60, 180, 2.9f, new SKColor(0x6C, 0xD0, 0x5C), new SKColor(0x4C, 0xB0, 0x44));
        for (int i = 0; i < 40; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(0, 700);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            Sparkle(c, x, y, rnd.Range(6, 14), Palette.Lighten(col, 0.4f).WithAlpha(200));
        }
    }

    private static void Court(SKCanvas c, int w, int h)
    {
        Sky(c, w, h, new SKColor(0x5C, 0xB4, 0xF4), new SKColor(0xC8, 0xEC, 0xFF));
        var rnd = Seed.For("bg_court");
        Clouds(c, rnd, w, 3, 80, 200, 0.7f, 1f, Palette.White.WithAlpha(220));
        // Stands with a crowd of coloured dots, then the green back wall, then the court.
        Band(c, w, 300, 560, new SKColor(0x8A, 0x94, 0xA8), new SKColor(0x6A, 0x74, 0x8A));
        for (int row = 0; row < 6; row++)
        {
            // Odd rows start at 30 instead of 10, half the spacing of 40, so each spectator sits
            // between two in the row above.
            for (float x = 10 + (row % 2 * 20); x < w; x += 40)
            {
                var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
                // The body goes in before the head, which overlaps its top. Working from the top
                // row down lets nearer rows overlap those behind, and the last bodies end at 543,
                // above the wall at 560.
                Dot(c, x, 330 + (row * 40), 13, Palette.Lighten(col, 0.25f));
                Dot(c, x, 318 + (row * 40), 8, Palette.SkinWarm);
            }
        }

        Band(c, w, 560, 760, new SKColor(0x2E, 0x7A, 0x4E), new SKColor(0x22, 0x62, 0x3E));
        using var stripe = Fill(Palette.White.WithAlpha(200));
        c.DrawRect(0, 600, w, 10, stripe);
        Band(c, w, 760, h, new SKColor(0x4A, 0x8C, 0xD8), new SKColor(0x2E, 0x68, 0xB8));
        using var line = Fill(Palette.White);
        c.DrawRect(0, 770, w, 12, line);
        // The centre line is 12 wide and starts at 954, which centres it on x = 960.
        c.DrawRect(954, 770, 12, h - 770, line);
    }

    private static void Board(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("bg_board");
        Sky(c, w, h, new SKColor(0xC8, 0xE8, 0xFF), new SKColor(0xE8, 0xDC, 0xFF), new SKColor(0xFF, 0xE4, 0xEC));
        // Soft floating bubbles, nothing busy behind the board.
        for (int i = 0; i < 26; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(0, h), r = rnd.Range(30, 140);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            // Bubbles fade to clear at their own radius and peak at alpha 90, so overlaps stay
            // soft. Centres may lie near an edge, where the canvas cuts the bubble off.
            using var bubble = Shader(Radial(P(x, y), r, Palette.Lighten(col, 0.6f).WithAlpha(90), Palette.Lighten(col, 0.6f).WithAlpha(0)));
            c.DrawCircle(x, y, r, bubble);
        }

        Vignette(c, w, h, new SKColor(0x6A, 0x5A, 0xA8), 60);
    }

    /// <summary>
    /// A fixed scene with no random draws. The wall, dado and skirting meet at y 760 and 1000, and
    /// these levels recur in several calls below.
    /// </summary>
    private static void House(SKCanvas c, int w, int h)
    {
        // Striped wallpaper with a little flower motif, a panelled dado and skirting.
        Sky(c, w, h, new SKColor(0xFF, 0xF0, 0xD8), new SKColor(0xF8, 0xE2, 0xC4));
        using var stripe = Fill(new SKColor(0xF4, 0xD8, 0xB8));
        for (float x = 0; x < w; x += 120)
        {
            c.DrawRect(x, 0, 50, 760, stripe);
        }

        for (float y = 60; y < 740; y += 120)
        {
            // The float division staggers the rows. At y = 60 the term is 0.5 * 60 = 30, giving a
            // start of 115; at y = 180 it is 1.5 * 60 = 90, giving 175; at y = 300 it is back to
            // 115. An integer y would change the pattern.
            for (float x = 85 + ((y / 120 % 2) * 60); x < w; x += 120)
            {
                using var flower = Star(x, y, 12, 6, 5);
                using var fp = Fill(new SKColor(0xF0, 0xB0, 0xA0));
                c.DrawPath(flower, fp);
                Dot(c, x, y, 4, new SKColor(0xFF, 0xE0, 0x80));
            }
        }

        // A window showing a sunny day, and a picture frame.
        var win = new SKRect(1240, 180, 1640, 560);
        using var frame = Fill(Palette.White);
        c.DrawRoundRect(new SKRect(win.Left - 24, win.Top - 24, win.Right + 24, win.Bottom + 24), 10, 10, frame);
        using var view = Shader(Vertical(win.Top, win.Bottom, new SKColor(0x6C, 0xC0, 0xFF), new SKColor(0xC8, 0xEC, 0xFF)));
        c.DrawRect(win, view);
        // The grass oval is 100 pixels wider than the window on each side and 150 deeper. Clipping
        // to the pane leaves just its low crest in view.
        c.Save();
        c.ClipRect(win);
        using var grass = Fill(new SKColor(0x7C, 0xD0, 0x6C));
        c.DrawOval(new SKRect(win.Left - 100, win.Bottom - 90, win.Right + 100, win.Bottom + 150), grass);
        Cloud(c, win.Left + 140, win.Top + 110, 0.6f, Palette.White);
        c.Restore();
        // Bars and curtains come after Restore: the bars must cover the view, and the curtains
        // hang outside the pane, which the clip would have cut away.
        using var mullion = Fill(Palette.White);
        c.DrawRect(win.MidX - 8, win.Top, 16, win.Height, mullion);
        c.DrawRect(win.Left, win.MidY - 8, win.Width, 16, mullion);
        using var curtain = Fill(new SKColor(0xE8, 0x6A, 0x7A));
        c.DrawPath(Ink.Blob(P(win.Left - 60, win.Top - 40), P(win.Left + 40, win.Top - 40), P(win.Left - 10, win.MidY), P(win.Left + 20, win.Bottom + 40), P(win.Left - 70, win.Bottom + 40)), curtain);
        c.DrawPath(Ink.Blob(P(win.Right - 40, win.Top - 40), P(win.Right + 60, win.Top - 40), P(win.Right + 70, win.Bottom + 40), P(win.Right - 20, win.Bottom + 40), P(win.Right + 10, win.MidY)), curtain);
        using var pic = Fill(new SKColor(0xB8, 0x84, 0x4C));
        c.DrawRoundRect(new SKRect(380, 220, 700, 460), 8, 8, pic);
        // The picture is inset by 20 pixels on all sides of the brown rectangle, which leaves that
        // much showing as its frame.
        using var canvasFill = Shader(Vertical(240, 440, new SKColor(0xA8, 0xDC, 0xFF), new SKColor(0x9C, 0xD8, 0x8C)));
        c.DrawRect(400, 240, 280, 200, canvasFill);
        Sun(c, 620, 290, 26, new SKColor(0xFF, 0xE0, 0x6A));
        Band(c, w, 760, 1000, new SKColor(0xB0, 0x78, 0x4C), new SKColor(0x94, 0x62, 0x3C));
        using var panel = Stroke(new SKColor(0x84, 0x56, 0x34), 6);
        // Panels are 240 wide at a spacing of 300. The seventh begins at 1840 and is cut off by
        // the canvas edge at 1920, as if the wall went on.
        for (float x = 40; x < w; x += 300)
        {
            c.DrawRoundRect(new SKRect(x, 800, x + 240, 960), 10, 10, panel);
        }

        using var rail = Fill(new SKColor(0xC8, 0x90, 0x60));
        // The rail spans 748 to 770 and hides the seam at 760 between wallpaper and dado, so it
        // has to follow both.
        c.DrawRect(0, 748, w, 22, rail);
        Band(c, w, 1000, h, new SKColor(0xF4, 0xEC, 0xE0), new SKColor(0xD8, 0xCC, 0xBC));
    }
}
