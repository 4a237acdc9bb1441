using Stickabout.Host.Resources;
using System.Security.Cryptography;
using System.Text.Json;
using SkiaSharp;

namespace Stickabout.ArtGen.Core;

/// <summary>
/// Packs every sprite file into a few texture pages, so that a scene draws in a handful of calls.
/// Takes whatever PNGs are in sprites/ (new ones too) except screen-sized backdrops, which draw on
/// their own. Each page holds premultiplied pixels, a gutter of repeated edge pixels round every
/// sprite, and its mip levels beside it (level 0 on the left, the smaller levels stacked in a column
/// on the right), so the game decodes and uploads without any work of its own. atlas.json names
/// every sprite's page and rectangle, with its file's length and hash so the game can tell a stale entry.
/// </summary>
internal static class AtlasBuilder
{
    public const string Folder = "atlas";
    public const string ManifestFile = "atlas.json";
    public const int PageSize = 2048;

    // Cells and gutters on an 8-pixel grid keep sprites apart down to the third mip level.
    private const int Grid = 8;
    private const int Gutter = 8;
    private const int LargestPacked = 1024;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private sealed record Picture(string Name, int Width, int Height, byte[] Pixels, long Bytes, string Hash);

    private sealed record Placed(Picture Picture, int Page, int X, int Y);

    public static void Build(string assets)
    {
        string spriteDir = Path.Combine(assets, "sprites");
        string outDir = Path.Combine(assets, Folder);
        Directory.CreateDirectory(outDir);
        foreach (var old in Directory.GetFiles(outDir, "page*.png"))
        {
            File.Delete(old);
        }

        var pictures = Directory.GetFiles(spriteDir, "*.png")
            .Order(StringComparer.Ordinal)
            .AsParallel().AsOrdered()
            .Select(Read)
            .Where(p => p.Width <= LargestPacked && p.Height <= LargestPacked)
            .ToList();

        var (placed, heights) = Place(pictures, UseOrder(pictures.Select(p => p.Name).ToHashSet(StringComparer.Ordinal)));
        var pages = new List<object>();
        for (int page = 0; page < heights.Count; page++)
        {
            string file = $"page{page}.png";
            var (width, height, levels) = WritePage(Path.Combine(outDir, file), PageSize, heights[page], placed.Where(p => p.Page == page));
            pages.Add(new { file, width, height, levels });
        }

        var sprites = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var p in placed)
        {
            sprites[p.Picture.Name] = new
            {
                page = p.Page,
                x = p.X,
                y = p.Y,
                w = p.Picture.Width,
                h = p.Picture.Height,
                bytes = p.Picture.Bytes,
                sha256 = p.Picture.Hash,
            };
        }

        var json = JsonSerializer.Serialize(new { pages, sprites }, Indented);
        File.WriteAllText(Path.Combine(outDir, ManifestFile), json.Replace("\r\n", "\n") + "\n");
        Console.WriteLine($"Packed {placed.Count} sprites into {heights.Count} atlas pages in {outDir}");
    }

    private static Picture Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        using var codec = SKCodec.Create(new MemoryStream(file));
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        codec.GetPixels(info, bitmap.GetPixels());
        byte[] pixels = bitmap.Bytes;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }

        return new Picture(Path.GetFileNameWithoutExtension(path), info.Width, info.Height, pixels, file.LongLength, Convert.ToHexStringLower(SHA256.HashData(file)));
    }

    /// <summary>
    /// Which sprites go together, as a rank: the title's first (so its first frame needs one small
    /// page), then the world's art (so a place draws mostly from one page), then the characters, then
    /// the rest of the manifest (menus, boards), then files the manifest does not know. Only the
    /// generator's own lists decide, so the pages depend on the sprites alone and regenerate byte for byte.
    /// </summary>
    private static Dictionary<string, int> UseOrder(HashSet<string> names)
    {
        var known = Manifest.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var rank = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            rank[name] = Manifest.TitleSprites.Contains(name) ? 0
                : Manifest.IsWorldArt(name) ? 1
                : Manifest.IsCharacter(name) ? 2
                : known.Contains(name) ? 3 : 4;
        }

        return rank;
    }

    /// <summary>
    /// Rank by rank, tallest first, onto the first page with room; a new page when none has. The
    /// title's sprites get a page of their own, only as tall as they need, so the first frame waits
    /// for one small page.
    /// </summary>
    private static (List<Placed> Placed, List<int> Heights) Place(List<Picture> pictures, Dictionary<string, int> rank)
    {
        var pages = new List<Skyline>();
        var placed = new List<Placed>();
        int firstOpen = 0;
        var order = pictures
            .OrderBy(p => rank.GetValueOrDefault(p.Name, int.MaxValue))
            .ThenByDescending(p => p.Height)
            .ThenByDescending(p => p.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal);
        bool titleGroup = true;
        foreach (var picture in order)
        {
            if (titleGroup && rank.GetValueOrDefault(picture.Name, int.MaxValue) != 0)
            {
                titleGroup = false;
                firstOpen = pages.Count;
            }

            int cellW = picture.Width + 2 * Gutter, cellH = picture.Height + 2 * Gutter;
            (int X, int Y)? at = null;
            int page = firstOpen;
            for (; page < pages.Count && at is null; page++)
            {
                at = pages[page].Place(cellW, cellH);
            }

            if (at is null)
            {
                pages.Add(new Skyline(PageSize, PageSize, Grid));
                page = pages.Count;
                at = pages[^1].Place(cellW, cellH) ?? throw new InvalidOperationException($"sprite {picture.Name} does not fit a page");
            }

            placed.Add(new Placed(picture, page - 1, at.Value.X + Gutter, at.Value.Y + Gutter));
        }

        // The title's page and the last page only as tall as they need, in a whole power of two so their mip levels halve evenly.
        var heights = pages.Select(p => PageSize).ToList();
        foreach (int trimmed in new[] { 0, pages.Count - 1 }.Distinct())
        {
            if (trimmed < 0 || trimmed >= pages.Count)
            {
                continue;
            }

            int h = Grid;
            while (h < pages[trimmed].UsedHeight)
            {
                h *= 2;
            }

            heights[trimmed] = h;
        }

        return (placed, heights);
    }

    private static (int Width, int Height, int Levels) WritePage(string path, int width, int height, IEnumerable<Placed> sprites)
    {
        var level = new byte[width * height * 4];
        foreach (var s in sprites)
        {
            Blit(level, width, height, s);
        }

        // Level 0 on the left; each smaller level below the one before, in a column half as wide.
        int sheetW = width + Math.Max(1, width / 2);
        int sheetH = height;
        for (int lw = width / 2, lh = height / 2, column = 0; lw >= 1 || lh >= 1; lw /= 2, lh /= 2)
        {
            // A page wider than tall has more levels than its height halves into; the sheet grows to hold them.
            column += Math.Max(1, lh);
            sheetH = Math.Max(sheetH, column);
            if (lw <= 1 && lh <= 1)
            {
                break;
            }
        }

        var sheet = new byte[sheetW * sheetH * 4];
        Copy(level, width, height, sheet, sheetW, 0, 0);
        int levels = 1, w = width, h = height, y = 0;
        while (w > 1 || h > 1)
        {
            (level, w, h) = MipLevels.Halve(level, w, h);
            Copy(level, w, h, sheet, sheetW, width, y);
            y += h;
            levels++;
        }

        var info = new SKImageInfo(sheetW, sheetH, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(sheet, 0, bitmap.GetPixels(), sheet.Length);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"cannot encode {path}");
        File.WriteAllBytes(path, data.ToArray());
        return (width, height, levels);
    }

    /// <summary>Draws a sprite into its place with its edge pixels repeated across the gutter.</summary>
    private static void Blit(byte[] page, int pageW, int pageH, Placed s)
    {
        var p = s.Picture;
        for (int y = -Gutter; y < p.Height + Gutter; y++)
        {
            int py = s.Y + y;
            if (py < 0 || py >= pageH)
            {
                continue;
            }

            int sy = Math.Clamp(y, 0, p.Height - 1);
            for (int x = -Gutter; x < p.Width + Gutter; x++)
            {
                int px = s.X + x;
                if (px < 0 || px >= pageW)
                {
                    continue;
                }

                int sx = Math.Clamp(x, 0, p.Width - 1);
                Buffer.BlockCopy(p.Pixels, (sy * p.Width + sx) * 4, page, (py * pageW + px) * 4, 4);
            }
        }
    }

    private static void Copy(byte[] src, int w, int h, byte[] dst, int dstW, int atX, int atY)
    {
        for (int y = 0; y < h; y++)
        {
            Buffer.BlockCopy(src, y * w * 4, dst, ((atY + y) * dstW + atX) * 4, w * 4);
        }
    }
}
