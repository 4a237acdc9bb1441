using System.Numerics;
using System.Security.Cryptography;
using Stickabout.Desktop.Window;

namespace Stickabout.Tests.Desktop;

/// <summary>The atlas as the window reads it, and the grouping of sprites by texture that must never change the picture.</summary>
public class AtlasDrawingTests
{
    // Each picture: its texture letter and its box as "x0 x1" on one line (y 0..1 for all).
    [Theory]
    [InlineData("A:0-1 B:2-3 A:4-5", "0 2 1")]          // nothing overlaps: the second A joins the first
    [InlineData("A:0-1 B:2-3 A:2.5-5", "0 1 2")]        // the second A lies on B: it stays after it
    [InlineData("A:0-1 B:2-3 A:0.5-1.5", "0 2 1")]      // overlapping only its own run is fine
    [InlineData("A:0-1 B:2-3 C:4-5 A:2.5-3.5", "0 1 2 3")] // it may pass C but not B, and B's run is not A's
    [InlineData("A:0-1 B:2-3 C:4-5 B:6-7", "0 1 3 2")]
    [InlineData("A:0-9 A:0-9 B:0-9 A:0-9", "0 1 2 3")]
    public void Sprites_share_a_texture_run_only_past_sprites_they_do_not_overlap(string pictures, string order)
    {
        var runs = new DrawRuns();
        var textures = new Dictionary<string, object>();
        foreach (var p in pictures.Split(' '))
        {
            var (key, span) = (p.Split(':')[0], p.Split(':')[1].Split('-'));
            if (!textures.TryGetValue(key, out var texture)) textures[key] = texture = new object();
            runs.Add(texture, new Vector2(float.Parse(span[0]), 0), new Vector2(float.Parse(span[1]), 1));
        }
        var drawn = Enumerable.Range(0, runs.Count).SelectMany(r => runs.Items(r));
        Assert.Equal(order, string.Join(" ", drawn));
    }

    [Fact]
    public void An_atlas_entry_counts_only_while_the_sprite_file_is_the_one_packed()
    {
        var root = Directory.CreateTempSubdirectory("stickabout-atlas-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sprites"));
            Directory.CreateDirectory(Path.Combine(root, "atlas"));
            byte[] same = [1, 2, 3, 4], packed = [9, 9, 9, 9];
            File.WriteAllBytes(Path.Combine(root, "sprites", "kept.png"), same);
            File.WriteAllBytes(Path.Combine(root, "sprites", "edited.png"), same); // same length, other bytes than packed
            string Entry(string name, byte[] bytes) =>
                $$"""
                "{{name}}": { "page": 0, "x": 8, "y": 16, "w": 4, "h": 2, "bytes": {{bytes.Length}}, "sha256": "{{Convert.ToHexStringLower(SHA256.HashData(bytes))}}" }
                """;
            File.WriteAllText(Path.Combine(root, "atlas", "atlas.json"), $$"""
                { "pages": [ { "file": "page0.png", "width": 64, "height": 64, "levels": 7 } ],
                  "sprites": { {{Entry("kept", same)}}, {{Entry("edited", packed)}}, {{Entry("gone", same)}} } }
                """);

            var atlas = AtlasIndex.Load(root, out var problem);

            Assert.Null(problem);
            Assert.True(atlas.TryGet("kept", out int page, out var source));
            Assert.Equal((0, 8, 16, 4, 2), (page, source.X, source.Y, source.Width, source.Height));
            Assert.False(atlas.TryGet("edited", out _, out _));
            Assert.False(atlas.TryGet("gone", out _, out _));

            File.WriteAllText(Path.Combine(root, "atlas", "atlas.json"), "{ \"pages\": [ ");
            var broken = AtlasIndex.Load(root, out problem);
            Assert.Equal(0, broken.Count);
            Assert.Contains("every sprite is drawn from its own file", problem);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // A page's sheet: level 0 on the left, the smaller levels stacked in a column on the right,
    // running below level 0 when the page is wider than tall.
    [Theory]
    [InlineData(8, 8, 4, 8)]
    [InlineData(8, 2, 4, 3)]
    public void A_page_is_read_level_by_level_from_its_sheet(int width, int height, int levels, int sheetHeight)
    {
        int sheetWidth = width + width / 2;
        var sheet = new byte[sheetWidth * sheetHeight * 4];
        void Fill(int x0, int y0, int w, int h, byte level)
        {
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                    sheet[(y * sheetWidth + x) * 4] = level;
        }
        Fill(0, 0, width, height, 10);
        int lw = width, lh = height, at = 0;
        for (int level = 1; level < levels; level++)
        {
            (lw, lh) = (Math.Max(1, lw / 2), Math.Max(1, lh / 2));
            Fill(width, at, lw, lh, (byte)(10 + level));
            at += lh;
        }
        var file = Path.Combine(Path.GetTempPath(), $"stickabout-page-{Guid.NewGuid():N}.png");
        try
        {
            PngFile.Write(file, sheetWidth, sheetHeight, 4, sheet);
            var page = PictureDecoder.Page(file, width, height, levels);
            Assert.Equal(levels, page.Levels.Count);
            for (int level = 0; level < levels; level++)
                Assert.All(Enumerable.Range(0, page.Levels[level].Length / 4), i => Assert.Equal(10 + level, page.Levels[level][i * 4]));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_picture_is_decoded_once_by_whichever_thread_takes_it_first_and_its_failure_reaches_the_asker()
    {
        int decodes = 0;
        var picture = new DecodedPicture(1, 1, [new byte[4]], Opaque: false);
        var job = new DecodeJob(() =>
        {
            Interlocked.Increment(ref decodes);
            return picture;
        });
        Assert.False(job.IsCompleted);
        Assert.Same(picture, job.Now()); // nobody had taken it up: decoded right here
        job.Run();
        Assert.Same(picture, job.Now());
        Assert.Equal(1, decodes);

        var broken = new DecodeJob(() => throw new InvalidDataException("not a PNG"));
        broken.Run();
        Assert.True(broken.IsCompleted);
        Assert.Equal("not a PNG", Assert.Throws<InvalidDataException>(() => broken.Now()).Message);
    }
}
