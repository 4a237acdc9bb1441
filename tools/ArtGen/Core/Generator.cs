/*
 * Regenerates the sprites, atlas, sounds and music under the assets directory. Run matches the
 * painters from Catalogue against Manifest.Sprites, renders the PNGs in parallel through Render,
 * has AtlasBuilder pack them, then writes the clips of the three sound banks as WAV files. The
 * optional name set filters sprites, sounds and tunes alike, and null means everything. The result
 * is the process exit code.
 */
using SkiaSharp;
using Stickabout.ArtGen.Sound;

namespace Stickabout.ArtGen.Core;

/// <summary>Renders every sprite in the manifest to PNG and every sound to WAV.</summary>
internal static class Generator
{
    public static int Run(string assets, HashSet<string>? only)
    {
        string spriteDir = Path.Combine(assets, "sprites");
        string soundDir = Path.Combine(assets, "sounds");
        Directory.CreateDirectory(spriteDir);
        Directory.CreateDirectory(soundDir);

        var book = Catalogue.Build();
        // The two mismatches are treated differently: an extra painter stops the run before any
        // file is written, while a missing one is only reported at the end. Neither check looks at
        // the name filter, so a filtered run can still return 1.
        var missing = Manifest.Sprites.Where(s => !book.Painters.ContainsKey(s.Name)).Select(s => s.Name).ToList();
        var extra = book.Painters.Keys.Where(k => Manifest.Sprites.All(s => s.Name != k)).ToList();
        if (extra.Count > 0)
        {
            throw new InvalidOperationException($"Painters for sprites the game does not load: {string.Join(", ", extra)}.");
        }

        var jobs = Manifest.Sprites.Where(s => book.Painters.ContainsKey(s.Name) && (only == null || only.Contains(s.Name))).ToList();
        // Painters run at the same time, each on its own surface, so they must not change shared
        // state. ForEach returns only when every PNG is written, which the atlas step relies on.
        Parallel.ForEach(jobs, entry =>
        {
            byte[] png = Render(entry, book.Painters[entry.Name]);
            File.WriteAllBytes(Path.Combine(spriteDir, entry.Name + ".png"), png);
        });
        Console.WriteLine($"Drew {jobs.Count} sprites into {spriteDir}");
        AtlasBuilder.Build(assets);

        int sounds = 0;
        foreach (var (name, samples) in SoundBank.All())
        {
            if (only != null && !only.Contains(name))
            {
                continue;
            }

            WavFile.Write(Path.Combine(soundDir, name + ".wav"), samples);
            sounds++;
        }

        foreach (var (name, samples) in FeedbackBank.All())
        {
            if (only != null && !only.Contains(name))
            {
                continue;
            }

            // The clips are synthesised at SmallRate, so the file must be written with the same
            // rate or they would play at the wrong speed and pitch.
            WavFile.Write(Path.Combine(soundDir, name + ".wav"), samples, WavFile.SmallRate);
            sounds++;
        }

        Console.WriteLine($"Made {sounds} sounds into {soundDir}");

        string musicDir = Path.Combine(assets, "music");
        Directory.CreateDirectory(musicDir);
        // Turned into a list so the tunes can be both written and counted without asking the bank
        // for them twice.
        var tunes = MusicBank.All().Where(t => only == null || only.Contains(t.Name)).ToList();
        foreach (var (name, samples) in tunes)
        {
            WavFile.Write(Path.Combine(musicDir, name + ".wav"), samples, WavFile.SmallRate);
        }

        Console.WriteLine($"Made {tunes.Count} tunes into {musicDir}");
        if (missing.Count > 0)
        {
            Console.WriteLine($"No painter yet for: {string.Join(", ", missing)}");
            return 1;
        }

        return 0;
    }

    public static byte[] Render(SpriteEntry entry, Painter painter)
    {
        var info = new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, entry.Opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        // Painting happens on a premultiplied surface, while the bitmap that gets encoded holds
        // straight alpha unless the sprite is opaque.
        using var surface = SKSurface.Create(new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // An opaque sprite starts black, so any pixel its painter leaves alone is black rather
        // than see-through.
        canvas.Clear(entry.Opaque ? SKColors.Black : SKColors.Transparent);
        painter(canvas, entry.Width, entry.Height);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var bitmap = new SKBitmap(info);
        // Converts between the two alpha forms while copying: a half-transparent red held as (128,
        // 0, 0, 128) becomes (255, 0, 0, 128).
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
