/*
 * Walks the chunks of a WAV file until it meets the sample data, then streams those samples as
 * floats. Open either hands its open stream to a new reader, which the caller must dispose, or
 * closes it and returns a reason. Read carries on where the last call stopped, because the
 * stream's own offset and the position field move together. Both are unguarded state, so calls to
 * Read must not overlap.
 */
using System.Buffers.Binary;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Reads one music loop from its WAV file a piece at a time, round and round: 16-bit mono PCM at
/// <see cref="Rate"/>. The file stays open while it plays; nothing is read twice into memory.
/// </summary>
internal sealed class MusicTrackReader : IDisposable
{
    public const int Rate = 22050;

    private readonly FileStream file;
    private readonly long dataStart;
    /// <summary>
    /// In bytes, not samples; Open makes it even and above zero.
    /// </summary>
    private readonly long dataLength;
    /// <summary>
    /// Bytes already played, counted from dataStart rather than from the start of the file.
    /// </summary>
    private long position;

    private MusicTrackReader(FileStream file, long dataStart, long dataLength)
    {
        this.file = file;
        this.dataStart = dataStart;
        this.dataLength = dataLength;
        file.Position = dataStart;
    }

    /// <summary>Opens a loop; null with the reason when the file is missing or not a WAV it can play.</summary>
    public static MusicTrackReader? Open(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = $"no file {path}";
            return null;
        }
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 16384);
            Span<byte> head = stackalloc byte[12];
            if (file.Read(head) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
                return Refuse(file, path, "not a WAV file", out problem);
            // Allocated outside the loop, since stackalloc inside it would take more stack for
            // each chunk.
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            bool formatOk = false;
            while (file.Read(chunk) == 8)
            {
                int size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16 || file.Read(fmt) != 16) return Refuse(file, path, "a broken format chunk", out problem);
                    // Checks format tag 1 (PCM), one channel, the sample rate and 16 bits per
                    // sample, at offsets 0, 2, 4 and 14.
                    formatOk = BinaryPrimitives.ReadUInt16LittleEndian(fmt) == 1 && BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]) == 1
                        && BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]) == Rate && BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]) == 16;
                    // Skips what is left of the chunk; odd sizes carry a pad byte, so 17 skips 1 +
                    // 1 bytes.
                    file.Position += size - 16 + (size & 1);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    // Also refuses a file whose data chunk comes before its format chunk.
                    if (!formatOk) return Refuse(file, path, $"not 16-bit mono PCM at {Rate} Hz", out problem);
                    // Cuts a size that overstates the file to the bytes present, then to whole
                    // samples: 1001 becomes 1000.
                    long length = Math.Min(size, file.Length - file.Position) & ~1L;
                    if (length <= 0) return Refuse(file, path, "no samples", out problem);
                    return new MusicTrackReader(file, file.Position, length);
                }
                else file.Position += size + (size & 1);
            }
            return Refuse(file, path, "no samples", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            problem = $"{path} cannot be read ({e.Message})";
            return null;
        }
    }

    private static MusicTrackReader? Refuse(FileStream file, string path, string why, out string problem)
    {
        file.Dispose();
        problem = $"{path} is {why}";
        return null;
    }

    /// <summary>Fills <paramref name="samples"/> with the next samples (-1 to 1), from the start again after the end.</summary>
    public void Read(Span<float> samples, Span<byte> scratch)
    {
        int done = 0;
        while (done < samples.Length)
        {
            // The scratch buffer bounds each pass: 1000 samples through 512 bytes take passes of
            // 256, 256, 256 and 232.
            int want = Math.Min(samples.Length - done, scratch.Length / 2);
            // Stops at the end of the data, so chunks stored after it are not played as sound.
            want = (int)Math.Min(want, (dataLength - position) / 2);
            int got = file.Read(scratch[..(want * 2)]) / 2;
            // Maps -32768 to -1 and 32767 to just under 1.
            for (int i = 0; i < got; i++) samples[done + i] = BinaryPrimitives.ReadInt16LittleEndian(scratch[(i * 2)..]) / 32768f;
            done += got;
            position += got * 2;
            if (position >= dataLength || got == 0)
            {
                position = 0;
                file.Position = dataStart;
            }
        }
    }

    public void Dispose() => file.Dispose();
}
