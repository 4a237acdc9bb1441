/*
 * Compares the asset folder with Manifest and prints what does not match. Run checks the sprites
 * through PngSize and the sounds through CheckWav, gathers the problems in a list so that one
 * failure does not hide the next, and turns the count into an exit code. Both helpers read the
 * file bytes directly, without decoding pixels or samples.
 */
using System.Buffers.Binary;

namespace Stickabout.ArtGen.Core;

/// <summary>Checks that every file the game loads exists with the size and format it expects.</summary>
internal static class Verifier
{
    /// <summary>
    /// Returns 0 when nothing is wrong and 1 otherwise; Main passes this on as the exit code of the
    /// process.
    /// </summary>
    public static int Run(string assets)
    {
        var problems = new List<string>();
        string spriteDir = Path.Combine(assets, "sprites");
        foreach (var entry in Manifest.Sprites)
        {
            string path = Path.Combine(spriteDir, entry.Name + ".png");
            if (!File.Exists(path))
            {
                problems.Add($"missing   sprites/{entry.Name}.png");
                continue;
            }

            var (w, h) = PngSize(path);
            if (w != entry.Width || h != entry.Height)
            {
                problems.Add($"odd size  sprites/{entry.Name}.png is {w}x{h}, expected {entry.Width}x{entry.Height}");
            }
        }

        foreach (string name in Manifest.Sounds)
        {
            string path = Path.Combine(assets, "sounds", name + ".wav");
            if (!File.Exists(path))
            {
                problems.Add($"missing   sounds/{name}.wav");
                continue;
            }

            string? wavProblem = CheckWav(path);
            if (wavProblem != null)
            {
                problems.Add($"bad wav   sounds/{name}.wav: {wavProblem}");
            }
        }

        // GetFiles throws on a missing folder, and in that case the loop above has already listed
        // each sprite as missing.
        if (Directory.Exists(spriteDir))
        {
            var known = Manifest.Sprites.Select(s => s.Name + ".png").ToHashSet(StringComparer.Ordinal);
            foreach (string file in Directory.GetFiles(spriteDir).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal))
            {
                if (!known.Contains(file))
                {
                    // Extra files are only noted. They do not enter the problem list, so they
                    // leave the exit code alone.
                    Console.WriteLine($"note: sprites/{file} is not one the generator makes");
                }
            }
        }

        foreach (string p in problems)
        {
            Console.WriteLine(p);
        }

        Console.WriteLine(problems.Count == 0
            ? $"All {Manifest.Sprites.Count} sprites and {Manifest.Sounds.Length} sounds are present and the right size."
            : $"{problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A PNG starts with an 8-byte signature, then a 4-byte length and the IHDR tag, which puts the
    /// big-endian width at byte 16 and the height at byte 20. A short or foreign file gives -1 by
    /// -1, which matches no entry and so shows up as an odd size.
    /// </summary>
    private static (int W, int H) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24 || head[1] != 'P' || head[2] != 'N' || head[3] != 'G')
        {
            return (-1, -1);
        }

        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>
    /// Returns null for a good file, otherwise the reason. It walks the chunks, as others may sit
    /// before the samples.
    /// </summary>
    private static string? CheckWav(string path)
    {
        byte[] b = File.ReadAllBytes(path);
        if (b.Length < 44 || Tag(b, 0) != "RIFF" || Tag(b, 8) != "WAVE")
        {
            return "not a RIFF/WAVE file";
        }

        int pos = 12;
        bool fmtOk = false;
        while (pos + 8 <= b.Length)
        {
            string id = Tag(b, pos);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (id == "fmt ")
            {
                var fmt = b.AsSpan(pos + 8);
                fmtOk = BinaryPrimitives.ReadInt16LittleEndian(fmt) == 1
                    && BinaryPrimitives.ReadInt16LittleEndian(fmt[2..]) == 1
                    && BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]) == 44100
                    && BinaryPrimitives.ReadInt16LittleEndian(fmt[14..]) == 16;
            }
            else if (id == "data")
            {
                // The walk ends at the data chunk, so a fmt chunk has to come before it to count.
                return fmtOk ? (size > 0 ? null : "no samples") : "not 16-bit PCM mono 44100 Hz";
            }

            // Chunks are padded to an even length: one of 5 bytes takes 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }

        return "no data chunk";
    }

    private static string Tag(byte[] b, int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
}
