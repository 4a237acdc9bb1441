/*
 * Registers a painter for each ground tile under a name, and each painter fills its canvas from
 * back to front: base colour, scattered detail, then the top edge. Most use shared helpers such as
 * Body, Pebbles, Flecks and TopBand. Details that may cross a side go through Ink.Wrapped with the
 * tile width, while wavy lines run the full width using Wave. Random values come from a generator
 * requested with the tile's own name, so adding, removing or reordering a draw shifts all later
 * ones and changes the look of that tile.
 */
using SkiaSharp;
using Stickabout.ArtGen.Core;
using static Stickabout.ArtGen.Core.Ink;
using static Stickabout.ArtGen.World.TileKit;

namespace Stickabout.ArtGen.World;

/// <summary>100 x 100 ground tiles that repeat left-right; the top edge is where feet land.</summary>
internal static class GroundTiles
{
    /// <summary>
    /// The painters repeat these names as their seed strings, and method names don't always match:
    /// ground_dark is painted by Volcanic. Grass serves two entries, so it receives its seed as an
    /// argument.
    /// </summary>
    public static void Register(ArtBook book)
    {
        // The identity function leaves the colours as they are, while ground_old passes the sepia
        // conversion in the same place.
        book.Add("ground_grass", (c, w, h) => Grass(c, w, h, col => col, "ground_grass"));
        book.Add("ground_old", (c, w, h) => Grass(c, w, h, Palette.ToSepia, "ground_old"));
        book.Add("ground_dirt", Dirt);
        book.Add("ground_snow", Snow);
        book.Add("ground_ice", Ice);
        book.Add("ground_rock", Rock);
        book.Add("ground_dark", Volcanic);
        book.Add("ground_candy", Candy);
        book.Add("ground_moon", Moon);
        book.Add("ground_stone", CastleStone);
        book.Add("ground_wood", Floorboards);
        book.Add("ground_mine", Mine);
        book.Add("ground_sand", Sand);
    }

    /// <summary>Turf over soil; <paramref name="tone"/> lets the old-photo world reuse it in sepia.</summary>
    private static void Grass(SKCanvas c, int w, int h, Func<SKColor, SKColor> tone, string seed)
    {
        var rnd = Seed.For(seed);
        // Lightening and darkening happen first and tone is applied to the result. Each colour in
        // this method passes through tone; one added without it would stay unconverted in the
        // sepia tile.
        Body(c, w, h, tone(Palette.Dirt), tone(Palette.Darken(Palette.Dirt, 0.3f)));
        Pebbles(c, rnd, w, 34, h - 6, 9, 3, 6, tone(Palette.Lighten(Palette.Dirt, 0.25f)), 1.2f);
        Flecks(c, rnd, w, 30, h, 30, 0.8f, 1.8f, tone(Palette.Darken(Palette.Dirt, 0.35f)));
        TopBand(c, w, 20, 4, 5, tone(Palette.Lighten(Palette.Grass, 0.25f)), tone(Palette.Darken(Palette.Grass, 0.1f)));
        // Blades poking down past the turf edge and lighter ones on top.
        for (int i = 0; i < 20; i++)
        {
            // Twenty blades at 5-unit spacing plus up to 3 units of jitter cover the 100-unit
            // width without bunching.
            float x = i * 5f + rnd.Range(0, 3);
            // Uses the same wave numbers (20, 4, 5) as the TopBand call above, so that blades
            // start on the turf's lower edge. Change both together.
            float y = Wave(x, w, 20, 4, 5);
            var col = tone(Palette.Darken(Palette.Grass, 0.1f));
            float len = rnd.Range(2, 5);
            // Position, length and colour are settled before the lambda, so it paints the same
            // blade however often it is run. A random draw inside it could make the two sides of a
            // seam disagree.
            Ink.Wrapped(c, w, () => Line2(c, col, 2.2f, P(x, y - 2), P(x + 1, y + len)));
        }

        for (int i = 0; i < 14; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(6, 15);
            var col = tone(Palette.Lighten(Palette.Grass, 0.45f));
            Ink.Wrapped(c, w, () => Line2(c, col, 1.8f, P(x, y), P(x + 2, y - 4)));
        }

        SurfaceLine(c, w, tone(Palette.Lighten(Palette.Grass, 0.55f)), 1.5f, 3);
    }

    /// <summary>
    /// Pebbles, flecks and cracks are laid over the base, and the lighter top band comes last so
    /// that it covers whatever reaches into it.
    /// </summary>
    private static void Dirt(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_dirt");
        Body(c, w, h, Palette.Lighten(Palette.Dirt, 0.08f), Palette.Darken(Palette.Dirt, 0.3f));
        Pebbles(c, rnd, w, 12, h - 6, 12, 3, 7, Palette.Lighten(Palette.Dirt, 0.3f), 1.2f);
        Flecks(c, rnd, w, 6, h, 40, 0.8f, 2f, Palette.Darken(Palette.Dirt, 0.35f));
        for (int i = 0; i < 3; i++)
        {
            // A crack extends 12 units to the right of x, so one starting near 90 can end at 102,
            // past the edge, and needs wrapping.
            float x = rnd.Range(10, 90), y = rnd.Range(30, 80);
            Ink.Wrapped(c, w, () => Line2(c, Palette.Darken(Palette.Dirt, 0.4f), 1.6f, P(x, y), P(x + 8, y + 5), P(x + 12, y + 3)));
        }

        TopBand(c, w, 6, 1.5f, 4, Palette.Lighten(Palette.Dirt, 0.3f), Palette.Lighten(Palette.Dirt, 0.1f), 2f);
    }

    /// <summary>
    /// Cold base and drift lines come first, then the white band, with flecks and sparkles over
    /// both.
    /// </summary>
    private static void Snow(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_snow");
        Body(c, w, h, new SKColor(0xE4, 0xF0, 0xFC), new SKColor(0xB4, 0xCC, 0xEA));
        for (int i = 0; i < 3; i++)
        {
            // Drift lines lie at 40, 60 and 80, below the snow cap. Passing i as the last Wave
            // argument gives each its own curve.
            float y = 40 + (i * 20);
            using var drift = Stroke(new SKColor(0xA8, 0xC2, 0xE4, 140), 2.5f);
            using var path = new SKPath();
            path.MoveTo(0, Wave(0, w, y, 3, 2, i));
            // Steps of 2 reach x = w exactly when w is even, as with 100. An odd width would leave
            // the line one unit short of the right edge.
            for (float x = 2; x <= w; x += 2)
            {
                path.LineTo(x, Wave(x, w, y, 3, 2, i));
            }

            c.DrawPath(path, drift);
        }

        TopBand(c, w, 16, 4, 3, Palette.White, new SKColor(0xEC, 0xF6, 0xFF), 2.5f);
        Flecks(c, rnd, w, 4, h, 14, 0.8f, 1.6f, Palette.White);
        for (int i = 0; i < 4; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(6, 90);
            Ink.Wrapped(c, w, () => Sparkle(c, x, y, 3.5f, Palette.White));
        }

        SurfaceLine(c, w, Palette.White, 1.5f, 3);
    }

    private static void Ice(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_ice");
        Body(c, w, h, new SKColor(0xBE, 0xEC, 0xFF), new SKColor(0x5C, 0xB0, 0xE8));
        using var streak = Fill(Palette.White.WithAlpha(80));
        // Each streak leans right by 30 units from bottom to top. The one at 58 ends at 102 along
        // the top, so it crosses the right edge.
        foreach (float x in new[] { 10f, 58f })
        {
            Ink.Wrapped(c, w, () => c.DrawPath(Polygon(P(x, h), P(x + 14, h), P(x + 44, 0), P(x + 30, 0)), streak));
        }

        using var crack = Stroke(Palette.White.WithAlpha(170), 1.5f);
        for (int i = 0; i < 3; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(30, 80);
            // Three lines share the point (x+10, y+6): one leads in and two fork out. They sit in
            // one lambda so that the whole crack is wrapped as a unit.
            Ink.Wrapped(c, w, () =>
            {
                c.DrawLine(x, y, x + 10, y + 6, crack);
                c.DrawLine(x + 10, y + 6, x + 14, y + 16, crack);
                c.DrawLine(x + 10, y + 6, x + 20, y + 4, crack);
            });
        }

        TopBand(c, w, 10, 2.5f, 4, Palette.White, new SKColor(0xDC, 0xF6, 0xFF), 2f);
        // Frost flecks between 2 and 12 come after the top band because they would otherwise be
        // hidden under it.
        Flecks(c, rnd, w, 2, 12, 10, 0.8f, 1.6f, Palette.White);
    }

    /// <summary>
    /// The boulders go between base and top band: the base shows through the gaps, and the band
    /// finishes the walking edge.
    /// </summary>
    private static void Rock(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_rock");
        Body(c, w, h, Palette.Rock, Palette.Darken(Palette.Rock, 0.35f));
        Stones(c, rnd, w, h, Palette.Rock);
        TopBand(c, w, 9, 2, 3, Palette.Lighten(Palette.Rock, 0.35f), Palette.Lighten(Palette.Rock, 0.15f), 2.5f);
    }

    /// <summary>Big angular boulders packed together, wrapped.</summary>
    private static void Stones(SKCanvas c, Random rnd, int w, int h, SKColor color)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 3; i++)
            {
                // Odd rows move 16 units sideways, about half the 33-unit spacing, so joints don't
                // line up. Row centres are near 26, 56 and 86. With the largest jitter and radius
                // a stone still starts no higher than y = 11, which leaves the strip above free
                // for the top band.
                float cx = (i * 33f) + (row % 2 * 16) + rnd.Range(-3, 3), cy = 26 + (row * 30) + rnd.Range(-3, 3);
                float r = rnd.Range(11, 15);
                var pts = new SKPoint[6];
                for (int k = 0; k < 6; k++)
                {
                    // Corners are 60 degrees apart and move by at most 0.3 radians, about 17
                    // degrees. Two neighbours can't swap places, so the outline never crosses
                    // itself.
                    float a = (k / 6f * MathF.PI * 2) + rnd.Range(-0.3f, 0.3f);
                    pts[k] = P(cx + (MathF.Cos(a) * r * rnd.Range(0.8f, 1.1f)), cy + (MathF.Sin(a) * r * 0.8f));
                }

                // Up to a fifth of white is mixed in so that neighbouring stones differ slightly
                // in tone.
                var col = Palette.Mix(color, Palette.White, rnd.Range(0f, 0.2f));
                // Points and colour are fixed beforehand, so both sides of a wrapped stone match.
                // The path is built inside and released after each run.
                Ink.Wrapped(c, w, () =>
                {
                    using var stone = Polygon(pts);
                    Shape(c, stone, col, line: 2f, shade: 0.22f);
                });
            }
        }
    }

    private static void Volcanic(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_dark");
        Body(c, w, h, Palette.Basalt, Palette.Darken(Palette.Basalt, 0.4f));
        // Glowing cracks of lava running through the rock.
        for (int i = 0; i < 3; i++)
        {
            // Cracks start near 12, 45 and 78 and wander by up to 10 units further down, so the
            // first can stray past the left edge.
            float x = 12 + (i * 33) + rnd.Range(-4, 4);
            // The last point lies 2 units below the tile, so the crack runs off the bottom instead
            // of ending in view.
            var pts = new[] { P(x, 20), P(x + rnd.Range(-8, 8), 45), P(x + rnd.Range(-10, 10), 70), P(x + rnd.Range(-6, 6), h + 2) };
            Ink.Wrapped(c, w, () =>
            {
                using var glow = GlowStroke(Palette.Lava.WithAlpha(200), 6, 4);
                using var line = Polyline(pts);
                c.DrawPath(line, glow);
                Line2(c, Palette.Yellow, 2, pts);
            });
        }

        // Boulders are painted over the finished cracks, leaving lava visible only in the gaps
        // between them.
        Stones(c, rnd, w, h, new SKColor(0x4E, 0x42, 0x4A));
        TopBand(c, w, 8, 2, 3, new SKColor(0x6A, 0x5A, 0x62), new SKColor(0x52, 0x44, 0x4C), 2.5f);
        SurfaceLine(c, w, Palette.Lava.WithAlpha(160), 1, 2);
    }

    private static void Candy(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_candy");
        Body(c, w, h, new SKColor(0xFF, 0x9E, 0xCE), new SKColor(0xD8, 0x5A, 0xA0));
        // Candy-cane stripes on the sponge.
        using var stripe = Fill(Palette.White.WithAlpha(90));
        // Four stripes at 25-unit spacing divide the 100-unit width evenly, so the rhythm
        // continues into the next tile. The last one leans out to 115 at its upper end and has to
        // be wrapped.
        for (int i = 0; i < 4; i++)
        {
            float x = i * 25f;
            Ink.Wrapped(c, w, () => c.DrawPath(Polygon(P(x, h), P(x + 10, h), P(x + 40, 30), P(x + 30, 30)), stripe));
        }

        Pebbles(c, rnd, w, 40, h - 8, 6, 4, 6, Palette.Yellow, 1.5f);
        Pebbles(c, rnd, w, 40, h - 8, 5, 3, 5, Palette.Sky, 1.5f);
        // Frosting with round drips hanging down.
        TopBand(c, w, 22, 7, 4, Palette.White, new SKColor(0xFF, 0xEC, 0xF6), 2.5f);
        // Sprinkles come after the frosting so that they lie on it. Starting between 5 and 18 and
        // being 4 long, they reach down to 22 at most.
        for (int i = 0; i < 18; i++)
        {
            float x = rnd.Range(0, w), y = rnd.Range(5, 18);
            var col = Palette.Rainbow[rnd.Next(Palette.Rainbow.Length)];
            // Half a turn is enough, because a plain line looks the same from either end.
            float a = rnd.Range(0, MathF.PI);
            Ink.Wrapped(c, w, () => Line2(c, col, 2.4f, P(x, y), P(x + (MathF.Cos(a) * 4), y + (MathF.Sin(a) * 4))));
        }
    }

    private static void Moon(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_moon");
        Body(c, w, h, Palette.Moon, Palette.Darken(Palette.Moon, 0.35f));
        Flecks(c, rnd, w, 8, h, 40, 0.6f, 1.8f, Palette.Darken(Palette.Moon, 0.25f));
        // Craters have fixed places and sizes, which keeps them apart from one another. The
        // highest rim is at about y = 24, well below the top band.
        foreach (var (x, y, r) in new[] { (22f, 38f, 11f), (70f, 30f, 7f), (58f, 72f, 13f), (10f, 80f, 6f), (90f, 60f, 5f) })
        {
            Ink.Wrapped(c, w, () => Crater(c, x, y, r));
        }

        TopBand(c, w, 8, 1.5f, 3, Palette.Lighten(Palette.Moon, 0.3f), Palette.Lighten(Palette.Moon, 0.1f), 2f);
    }

    /// <summary>
    /// Paints at the given point without wrapping, so a caller placing a crater near a side has to
    /// wrap it. Height is 0.6 of the width, as if seen at a slant.
    /// </summary>
    public static void Crater(SKCanvas c, float x, float y, float r)
    {
        var rect = new SKRect(x - r, y - (r * 0.6f), x + r, y + (r * 0.6f));
        using var rim = Fill(Palette.Lighten(Palette.Moon, 0.35f));
        // The rim is a light oval 1.5 units larger on all sides. The pit covers its middle and
        // leaves only a thin ring.
        c.DrawOval(new SKRect(rect.Left - 1.5f, rect.Top - 1.5f, rect.Right + 1.5f, rect.Bottom + 1.5f), rim);
        // Darker at the top than at the bottom, which makes the oval read as a hollow and not a
        // bump.
        using var pit = Shader(Vertical(rect.Top, rect.Bottom, Palette.Darken(Palette.Moon, 0.4f), Palette.Darken(Palette.Moon, 0.1f)));
        c.DrawOval(rect, pit);
    }

    private static void CastleStone(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_stone");
        // A base darker than the stone colour sets off the blocks laid over it.
        Body(c, w, h, Palette.Darken(Palette.Stone, 0.35f), Palette.Darken(Palette.Stone, 0.5f));
        Blocks(c, w, 0, h, 50, 25, Palette.Stone, 4, rnd);
        SurfaceLine(c, w, Palette.Lighten(Palette.Stone, 0.5f), 2, 3);
    }

    /// <summary>
    /// No base fill is needed: five boards, each 20 high, cover the tile from 0 to 100.
    /// </summary>
    private static void Floorboards(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_wood");
        // A thick floor seen edge-on: the top board, then joists and planks stacked below.
        for (int i = 0; i < 5; i++)
        {
            float y = i * 20;
            // The share of dark brown rises by 0.1 per board while the random part stays below
            // 0.05, so each board has a darker mix than the one above.
            var col = Palette.Mix(Palette.Wood, Palette.DarkBrown, (i * 0.1f) + rnd.Range(0f, 0.05f));
            using var plank = Shader(Vertical(y, y + 20, Palette.Lighten(col, 0.15f), Palette.Darken(col, 0.1f)));
            c.DrawRect(0, y, w, 20, plank);
            // Two grain lines sit 6 and 13 units below the board's top, and i + g varies their
            // waves.
            for (int g = 0; g < 2; g++)
            {
                float gy = y + 6 + (g * 7);
                using var grain = Stroke(Palette.Darken(col, 0.2f), 1.2f);
                using var path = new SKPath();
                path.MoveTo(0, Wave(0, w, gy, 1.2f, 2, i + g));
                for (float x = 2; x <= w; x += 2)
                {
                    path.LineTo(x, Wave(x, w, gy, 1.2f, 2, i + g));
                }

                c.DrawPath(path, grain);
            }

            // Spreads the joints without using the generator: boards 0 to 4 get 10, 47, 84, 21 and
            // 58. With a nail 5 units to either side, joints stay inside the tile and need no
            // wrapping.
            float seam = (i * 37 % 100) + 10;
            using var joint = Stroke(Palette.Darken(col, 0.45f), 2);
            c.DrawLine(seam, y, seam, y + 20, joint);
            Dot(c, seam - 5, y + 10, 1.6f, Palette.Darken(col, 0.5f));
            Dot(c, seam + 5, y + 10, 1.6f, Palette.Darken(col, 0.5f));
            // The gap line is centred on the board's lower edge, so the next board covers its
            // lower half and about one unit remains visible.
            using var gap = Stroke(Palette.Darken(col, 0.5f), 2);
            c.DrawLine(0, y + 20, w, y + 20, gap);
        }

        SurfaceLine(c, w, Palette.Lighten(Palette.Wood, 0.45f), 1.5f, 3);
    }

    private static void Mine(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_mine");
        var rock = new SKColor(0x6A, 0x60, 0x6C);
        Body(c, w, h, rock, Palette.Darken(rock, 0.4f));
        Stones(c, rnd, w, h, rock);
        // Ore is placed after the boulders so that it shows on top of them. Its fixed positions
        // use no random draws.
        foreach (var (x, y, col) in new[] { (20f, 40f, Palette.Gold), (64f, 62f, new SKColor(0x4A, 0xD8, 0xFF)), (86f, 28f, Palette.Gold), (40f, 82f, new SKColor(0xE8, 0x5A, 0xFF)) })
        {
            Ink.Wrapped(c, w, () => Ore(c, x, y, col));
        }

        TopBand(c, w, 8, 2, 3, Palette.Lighten(rock, 0.3f), Palette.Lighten(rock, 0.12f), 2.5f);
    }

    /// <summary>A cluster of faceted crystals with a glint.</summary>
    public static void Ore(SKCanvas c, float x, float y, SKColor color)
    {
        // Three diamonds with half heights of 6, 4.2 and 3.6. The largest is drawn first, so the
        // two lower side gems overlap it.
        foreach (var (dx, dy, s) in new[] { (0f, 0f, 1f), (-6f, 3f, 0.7f), (6f, 4f, 0.6f) })
        {
            float cx = x + dx, cy = y + dy, r = 6 * s;
            using var gem = Polygon(P(cx, cy - r), P(cx + (r * 0.7f), cy), P(cx, cy + r), P(cx - (r * 0.7f), cy));
            Shape(c, gem, color, line: 1.8f, shade: 0.3f);
        }

        Sparkle(c, x + 2, y - 3, 3, Palette.White);
    }

    /// <summary>
    /// Ripples lie under the grains and pebbles, and the pale top band goes on last.
    /// </summary>
    private static void Sand(SKCanvas c, int w, int h)
    {
        var rnd = Seed.For("ground_sand");
        Body(c, w, h, Palette.Sand, Palette.Darken(Palette.Sand, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            // Ripples at 24, 44, 64 and 84 all start below the top band.
            float y = 24 + (i * 20);
            using var ripple = Stroke(Palette.Darken(Palette.Sand, 0.2f), 2);
            using var path = new SKPath();
            // The last argument grows by 1.3 per ripple so that they don't repeat the same curve.
            // The loop below must pass the same values, or the line would jump after its first
            // point.
            path.MoveTo(0, Wave(0, w, y, 3, 3, i * 1.3f));
            for (float x = 2; x <= w; x += 2)
            {
                path.LineTo(x, Wave(x, w, y, 3, 3, i * 1.3f));
            }

            c.DrawPath(path, ripple);
        }

        // Many dark grains and then fewer light ones give the sand its texture. Both calls and the
        // pebbles share one generator, so changing a count here moves everything drawn after it.
        Flecks(c, rnd, w, 6, h, 50, 0.6f, 1.4f, Palette.Darken(Palette.Sand, 0.3f));
        Flecks(c, rnd, w, 6, h, 20, 0.6f, 1.2f, Palette.Lighten(Palette.Sand, 0.5f));
        Pebbles(c, rnd, w, 30, h - 6, 3, 2.5f, 4, Palette.Lighten(Palette.Sand, 0.3f), 1.2f);
        TopBand(c, w, 8, 1.5f, 3, Palette.Lighten(Palette.Sand, 0.35f), Palette.Lighten(Palette.Sand, 0.15f), 2f);
    }
}
