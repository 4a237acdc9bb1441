/*
 * Builds PNG review sheets from sprite files that are already on disk, so the generator has to run
 * first. Write sorts Manifest.Sprites into named groups, draws one labelled grid per group, then
 * calls WriteTiling for the strips of repeated tiles. WriteSelection is a separate entry point
 * that enlarges a chosen list of sprites. All three paint over DrawChecker's pattern, which makes
 * transparent pixels visible.
 */
using SkiaSharp;

namespace Stickabout.ArtGen.Core;

/// <summary>
/// Lays the generated sprites out on checkerboards so the art can be reviewed at a glance.
/// Reads the PNGs back from disk, so it shows exactly what the game will load.
/// </summary>
internal static class ContactSheets
{
    public static void Write(string assets, string outDir)
    {
        Directory.CreateDirectory(outDir);
        string spriteDir = Path.Combine(assets, "sprites");
        var groups = new Dictionary<string, List<SpriteEntry>>(StringComparer.Ordinal)
        {
            ["characters"] = [], ["tiles"] = [], ["doors"] = [], ["props"] = [], ["big"] = [], ["ui"] = [], ["board"] = [], ["backgrounds"] = [],
        };
        foreach (var s in Manifest.Sprites)
        {
            // The first match wins, so order matters: the 480-pixel TicTac boards must be caught
            // by name before the size test would call them big. The width test keeps "white",
            // which is opaque but only 4 pixels wide, out of the backgrounds so that it reaches
            // "ui".
            string g = Manifest.IsCharacter(s.Name) ? "characters"
                : s.Opaque && s.Width > 100 ? "backgrounds"
                : s.Name.StartsWith("ground_", StringComparison.Ordinal) || s.Name.StartsWith("platform_", StringComparison.Ordinal) ? "tiles"
                : s.Name.StartsWith("door_", StringComparison.Ordinal) ? "doors"
                : s.Name.StartsWith("TicTac", StringComparison.Ordinal) || s.Name is "TillyDog" or "Rex" or "invisible" or "board_back" ? "board"
                : s.Name.StartsWith("icon_", StringComparison.Ordinal) || s.Name.StartsWith("mode_", StringComparison.Ordinal)
                    || s.Name.StartsWith("Logo", StringComparison.Ordinal) || s.Name.StartsWith("button", StringComparison.Ordinal)
                    || s.Name.StartsWith("joystick", StringComparison.Ordinal) || s.Name is "panel" or "check" or "white" or "Y" or "N" ? "ui"
                : Math.Max(s.Width, s.Height) > 250 ? "big"
                : "props";
            // Every group name chosen above needs a key in the dictionary, because this lookup
            // throws on an unknown one.
            groups[g].Add(s);
        }

        foreach (var (name, entries) in groups)
        {
            int cell = name switch { "backgrounds" => 480, "big" => 320, "characters" => 210, "board" => 240, "ui" => 230, _ => 170 };
            // The extra 18 pixels give the label a strip of its own under the sprite.
            int cellH = name == "backgrounds" ? 290 : cell + 18;
            int cols = name == "backgrounds" ? 4 : name == "characters" ? 9 : 8;
            // Rounds up so a part-filled last row still gets space: 17 entries in 8 columns give
            // (17 + 7) / 8 = 3 rows.
            int rows = (entries.Count + cols - 1) / cols;
            using var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * cellH));
            var c = surface.Canvas;
            DrawChecker(c, cols * cell, rows * cellH);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 12);
            using var label = Ink.Fill(SKColors.Black);
            for (int i = 0; i < entries.Count; i++)
            {
                var s = entries[i];
                float x = (i % cols) * cell, y = (i / cols) * cellH;
                string path = Path.Combine(spriteDir, s.Name + ".png");
                if (File.Exists(path))
                {
                    using var bmp = SKBitmap.Decode(path);
                    // Shrinks to fit but never enlarges, because of the cap at 1. volcano_mountain
                    // is 600x400 in a 320x338 cell, so the scale is min(312 / 600, 312 / 400) =
                    // 0.52 and it is drawn at 312x208.
                    float scale = Math.Min(1f, Math.Min((cell - 8f) / bmp.Width, (cellH - 26f) / bmp.Height));
                    if (name == "characters")
                    {
                        // A 100x200 character already comes out at 1 from the formula, as 202 /
                        // 200 is capped, so this only changes a file on disk that is larger than
                        // that.
                        scale = 1f;
                    }

                    // Centred across the cell but pinned 4 pixels from its top, which keeps the
                    // bottom free for the label.
                    var dst = SKRect.Create(x + ((cell - (bmp.Width * scale)) / 2), y + 4, bmp.Width * scale, bmp.Height * scale);
                    using var frame = Ink.Stroke(new SKColor(0, 0, 0, 60), 1);
                    c.DrawRect(dst, frame);
                    using var img = SKImage.FromBitmap(bmp);
                    c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                }

                // Drawn even when the file is absent, so a missing sprite shows up as a name over
                // bare checkerboard. The size printed is the manifest's, not the one read from the
                // file.
                c.DrawText($"{s.Name} {s.Width}x{s.Height}", x + 4, y + cellH - 6, SKTextAlign.Left, font, label);
            }

            using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(outDir, $"sheet_{name}.png"), png.ToArray());
        }

        WriteTiling(spriteDir, outDir);
        Console.WriteLine($"Contact sheets written to {outDir}");
    }

    /// <summary>Each repeating tile laid three times in a row, to spot seams.</summary>
    private static void WriteTiling(string spriteDir, string outDir)
    {
        // Ground and platforms come from the manifest lists, so new ones appear here by
        // themselves; other repeating art has to be named by hand.
        string[] names = [.. Manifest.GroundTiles, .. Manifest.Platforms, "water", "lava", "quicksand", "spikes", "rail", "jetpack"];
        int cols = 4, cellW = 620, cellH = 120;
        int rows = (names.Length + cols - 1) / cols;
        using var surface = SKSurface.Create(new SKImageInfo(cols * cellW, rows * cellH));
        DrawChecker(surface.Canvas, cols * cellW, rows * cellH);
        for (int i = 0; i < names.Length; i++)
        {
            string path = Path.Combine(spriteDir, names[i] + ".png");
            if (!File.Exists(path))
            {
                continue;
            }

            using var bmp = SKBitmap.Decode(path);
            using var img = SKImage.FromBitmap(bmp);
            // The 10-pixel inset matches the 20 pixels taken off the cell width in the loop below,
            // leaving a 600-pixel strip.
            float x = (i % cols) * cellW + 10, y = (i / cols) * cellH + 10;
            // Repeats until the 600 pixels are covered: a 100-pixel tile is laid six times and a
            // 200-pixel platform three times. Copies are drawn at their own size and touch
            // exactly, so scaling cannot blur or invent a seam.
            for (int k = 0; k * bmp.Width < cellW - 20; k++)
            {
                surface.Canvas.DrawImage(img, x + (k * bmp.Width), y);
            }
        }

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(outDir, "sheet_tiling.png"), png.ToArray());
    }

    /// <summary>A close-up of chosen sprites side by side, enlarged for detail checks.</summary>
    public static void WriteSelection(string assets, string outDir, IReadOnlyList<string> names, float scale)
    {
        Directory.CreateDirectory(outDir);
        var bitmaps = names.Select(n => SKBitmap.Decode(Path.Combine(assets, "sprites", n + ".png"))).ToList();
        // Each sprite takes its scaled width plus a 10-pixel gap, with one more gap at the left
        // edge. Two 100-pixel sprites at scale 3 need 310 + 310 + 10 = 630 pixels.
        int w = (int)(bitmaps.Sum(b => (b.Width * scale) + 10) + 10);
        // The tallest sprite sets the height, with 10 pixels above and below. Max throws on an
        // empty list, so at least one name is needed.
        int h = (int)((bitmaps.Max(b => b.Height) * scale) + 20);
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        DrawChecker(surface.Canvas, w, h);
        float x = 10;
        foreach (var b in bitmaps)
        {
            using var img = SKImage.FromBitmap(b);
            surface.Canvas.DrawImage(img, SKRect.Create(x, 10, b.Width * scale, b.Height * scale), new SKSamplingOptions(SKFilterMode.Linear));
            x += (b.Width * scale) + 10;
            b.Dispose();
        }

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(outDir, "sheet_selection.png"), png.ToArray());
    }

    private static void DrawChecker(SKCanvas c, int w, int h)
    {
        using var light = Ink.Fill(new SKColor(0xEE, 0xEE, 0xEE));
        using var dark = Ink.Fill(new SKColor(0xC8, 0xC8, 0xD0));
        c.DrawRect(0, 0, w, h, light);
        for (int y = 0; y < h; y += 16)
        {
            // Odd rows start one square in: at y = 16 the first dark square is at x = 16, at y =
            // 32 it is back at 0. The step of 32 leaves the light fill showing between them.
            for (int x = (y / 16 % 2) * 16; x < w; x += 32)
            {
                c.DrawRect(x, y, 16, 16, dark);
            }
        }
    }
}
