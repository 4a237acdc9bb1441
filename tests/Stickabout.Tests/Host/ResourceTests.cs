/*
 * Checks how ResourceStore reads pictures and sounds: a good one is read once and shared, and a
 * bad one gives null and one log line. The first tests use the harness's assets, while the others
 * write a single damaged file into a temporary root, point a new store and log at it, and compare
 * the exact log text. Each of those deletes its root in a finally block.
 */
using Stickabout.Host.App;
using Stickabout.Host.Resources;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class ResourceTests
{
    [Fact]
    public void A_sprite_asked_for_every_frame_is_read_from_disk_once()
    {
        using var game = GameHarness.WithScenes();
        var resources = game.Engine.Resources;
        var first = resources.Sprite("boomer");
        for (int i = 0; i < 100; i++) Assert.Same(first, resources.Sprite("boomer"));
        // 101 requests for the same name cost one file lookup; the others must come from the
        // store's memory.
        Assert.Equal(1, resources.FileLookups);
        Assert.Equal((100, 200), (first!.Width, first.Height));
    }

    /// <summary>
    /// The seven requests leave three lines: one for the sprite "nope", one for the sound "nope"
    /// and one for the path-like name. A sprite and a sound of the same name are thus remembered
    /// separately.
    /// </summary>
    [Fact]
    public void A_missing_resource_is_logged_once_per_name_and_gives_nothing()
    {
        using var game = GameHarness.WithScenes();
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(game.Engine.Resources.Sprite("nope"));
            Assert.Null(game.Engine.Resources.Sound("nope"));
        }
        // Joined to the sprites folder this would lead back to the existing boomer picture, so
        // null shows that the name itself is refused.
        Assert.Null(game.Engine.Resources.Sprite("../sprites/boomer"));
        Assert.Equal(3, game.HostLines.Count());
    }

    /// <summary>
    /// These must be turned down before reading: /dev/zero has no end, and opening a pipe that has
    /// no writer would block the test.
    /// </summary>
    [Theory]
    [InlineData("link to a device", "is empty or not a regular file")]
    [InlineData("pipe", "is empty or not a regular file")]
    [InlineData("folder", "is a folder, not a file")]
    public void A_picture_or_sound_that_is_no_regular_file_gives_one_line_and_nothing(string kind, string expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "stickabout-resources", Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (folder, file) in new[] { ("sprites", "odd.png"), ("sounds", "odd.wav") })
            {
                var path = Path.Combine(root, folder, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                switch (kind)
                {
                    case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
                    case "pipe": using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit(30_000); break;
                    case "folder": Directory.CreateDirectory(path); break;
                }
            }
            var log = new DebugLog();
            var resources = new ResourceStore(root, log);
            // The optional second argument says who asked and appears in the line as "for object
            // 'a'"; the sound below is asked for without it.
            Assert.Null(resources.Sprite("odd", "object 'a'"));
            Assert.Null(resources.Sound("odd"));
            // The explanation in brackets is cut out, so one expected text serves each kind,
            // whether or not its message has the brackets.
            Assert.Equal([$"[host] bad sprite \"odd\" for object 'a': sprites/odd.png {expected}", $"[host] bad sound \"odd\": sounds/odd.wav {expected}"],
                log.Lines.Select(l => l.Replace(" (a device, a pipe or a socket)", "", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The width and height bytes 0x75 0x30 are 117 × 256 + 48 = 30000. No pixel data follows, so
    /// the size message can come from the header alone; decoding at 4 bytes a pixel would take 3.6
    /// billion bytes.
    /// </summary>
    [Fact]
    public void A_picture_too_large_to_decode_gives_one_line_and_nothing()
    {
        var root = Path.Combine(Path.GetTempPath(), "stickabout-resources", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sprites"));
            // Only the header: the signature and an IHDR chunk claiming 30000 × 30000 pixels.
            byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0x75, 0x30, 0, 0, 0x75, 0x30, 8, 6, 0, 0, 0];
            File.WriteAllBytes(Path.Combine(root, "sprites", "huge.png"), header);
            var log = new DebugLog();
            Assert.Null(new ResourceStore(root, log).Sprite("huge"));
            Assert.Equal(["[host] bad sprite \"huge\": sprites/huge.png is 30000 × 30000 pixels; a picture may be at most 8192 on a side"], log.Lines);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The file is a 44-byte header and 1000 bytes of sound, hence 1044 in the message, and
    /// 0x7ffffff0 is the 2147483632 it claims. Each case damages one header field and leaves the
    /// rest a valid mono 16-bit file.
    /// </summary>
    [Theory]
    [InlineData("a data chunk larger than the file", "has a \"data\" chunk of 2147483632 bytes in a file of 1044")]
    [InlineData("no RIFF header", "is not a WAV file")]
    [InlineData("no data chunk", "has no sound data")]
    public void A_sound_whose_header_lies_gives_one_line_before_it_is_ever_decoded(string damage, string expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "stickabout-resources", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sounds"));
            // The block closes the writer before the store opens the file; otherwise the bytes
            // could still sit in its buffer.
            using (var w = new BinaryWriter(File.Create(Path.Combine(root, "sounds", "odd.wav"))))
            {
                w.Write(damage == "no RIFF header" ? "JUNK"u8 : "RIFF"u8);
                w.Write(1036);
                w.Write("WAVEfmt "u8);
                w.Write(16);
                w.Write((short)1);
                w.Write((short)1);
                w.Write(22050);
                w.Write(44100);
                w.Write((short)2);
                w.Write((short)16);
                // Renaming the chunk keeps its length right, so a reader can step over it and
                // reach the end without having met any sound.
                w.Write(damage == "no data chunk" ? "LIST"u8 : "data"u8);
                w.Write(damage == "a data chunk larger than the file" ? 0x7ffffff0 : 1000);
                w.Write(new byte[1000]);
            }
            var log = new DebugLog();
            Assert.Null(new ResourceStore(root, log).Sound("odd"));
            Assert.Equal([$"[host] bad sound \"odd\": sounds/odd.wav {expected}"], log.Lines);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
