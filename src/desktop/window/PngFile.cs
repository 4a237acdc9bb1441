/*
 * Encodes a picture in memory as a PNG file: signature, header, one block of compressed pixels and
 * the end mark. Compress tries all five row filters on each row and keeps the one with the lowest
 * score from Filter, then sends it through zlib. Chunk wraps each part with its length and a
 * checksum, which uses a table built once when the class is first used. Rows depend on the
 * unfiltered row above them, so the input must be tightly packed and run from the top.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stickabout.Desktop.Window;

/// <summary>Writes 8-bit RGB or RGBA pictures as PNG files, choosing a row filter per row as the format suggests.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <param name="pixels">Rows from the top, <paramref name="channels"/> bytes a pixel (3 = RGB, 4 = RGBA).</param>
    public static void Write(string path, int width, int height, int channels, ReadOnlySpan<byte> pixels)
    {
        // Both checks come before the file is created, so a bad call leaves an existing file
        // alone. Extra bytes after the last row are ignored.
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), "a PNG here is RGB or RGBA");
        if (pixels.Length < width * height * channels) throw new ArgumentException("fewer pixels than the size says", nameof(pixels));
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel, then the colour type: 6 is RGBA, 2 is RGB. The last three bytes
        // stay 0, for the standard compression and filter methods and no interlacing.
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, channels, pixels));
        Chunk(file, "IEND", []);
    }

    private static byte[] Compress(int width, int height, int channels, ReadOnlySpan<byte> pixels)
    {
        int stride = width * channels;
        using var packed = new MemoryStream();
        // The inner block closes the zlib stream before ToArray reads the result; otherwise its
        // last bytes would be missing. Because of leaveOpen, packed survives that close.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var best = new byte[stride + 1];
            var trial = new byte[stride + 1];
            // Stays all zero: PNG treats the row above the first one as zeros.
            var none = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                var row = pixels.Slice(y * stride, stride);
                var above = y == 0 ? none : pixels.Slice((y - 1) * stride, stride);
                long bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long score = Filter(filter, row, above, channels, trial);
                    // Filter 0 beats the starting score, so best is filled anew for each row.
                    // Swapping the two buffers keeps the winner without a copy, and a tie keeps
                    // the lower filter number.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        (best, trial) = (trial, best);
                    }
                }
                z.Write(best);
            }
        }
        return packed.ToArray();
    }

    /// <summary>Filters one row into <paramref name="output"/> (filter byte first); the score is the sum of the bytes as signed values.</summary>
    private static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, byte[] output)
    {
        output[0] = filter;
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // The neighbours are the same channel of the pixel to the left, above, and above left.
            // Stepping back by bpp bytes keeps red with red; the first pixel has zeros on its
            // left.
            int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps to a byte, which a decoder undoes by adding: 3 - 5 is stored as
            // 254. The score takes that as 2, so small changes either way count as cheap.
            byte v = (byte)(row[i] - predicted);
            output[i + 1] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. For 10, 20 and 15 the estimate is 15, so c wins.
    /// Ties must go to a, then b, as a decoder repeats the same choice.
    /// </summary>
    public static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data but not
    /// the length.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The running value passes from the type bytes to the data without being inverted in
        // between, which gives the checksum of both as one sequence. It starts with all bits set
        // and is inverted once at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is the remainder of the byte n after eight steps, lowest bit first, so Crc can
    /// handle a whole byte with one lookup. The constant is the bit-reversed CRC-32 polynomial that
    /// PNG uses.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
