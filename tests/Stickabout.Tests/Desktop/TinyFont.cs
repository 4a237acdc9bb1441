using System.Buffers.Binary;

namespace Stickabout.Tests.Desktop;

/// <summary>
/// A TrueType font of three glyphs built byte by byte: an empty one, a square (mapped to 'A') and a
/// composite of the square (mapped to 'B'). Small enough to damage on purpose, field by field.
/// </summary>
public sealed class TinyFont
{
    private static readonly string[] Order = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    private readonly Dictionary<string, int> offsets = [];

    public TinyFont()
    {
        var tables = new Dictionary<string, byte[]>
        {
            ["cmap"] = Cmap(),
            ["glyf"] = [.. Square(), .. Composite()],
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = Words(600, 0, 600, 0, 600, 0),
            ["loca"] = Words(0, 0, 17, 26),
            ["maxp"] = [0, 0, 0x50, 0, 0, 3],
        };
        var file = new List<byte>();
        file.AddRange(Words(1, 0, Order.Length, 64, 2, 48));
        int at = 12 + 16 * Order.Length;
        foreach (var name in Order)
        {
            file.AddRange(System.Text.Encoding.ASCII.GetBytes(name));
            file.AddRange(Words(0, 0));
            file.AddRange(Words(at >> 16, at & 0xFFFF, 0, tables[name].Length));
            offsets[name] = at;
            at += (tables[name].Length + 3) & ~3;
        }
        foreach (var name in Order)
        {
            file.AddRange(tables[name]);
            while (file.Count % 4 != 0) file.Add(0);
        }
        Bytes = [.. file];
    }

    public byte[] Bytes { get; }

    /// <summary>Where a table starts in <see cref="Bytes"/>.</summary>
    public int Offset(string table) => offsets[table];

    /// <summary>A copy with one big-endian 16-bit field changed.</summary>
    public byte[] With(string table, int at, int value)
    {
        var copy = (byte[])Bytes.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(Offset(table) + at), (ushort)value);
        return copy;
    }

    // Format 4: 'A'..'B' to glyphs 1..2, and the closing segment at U+FFFF.
    private static byte[] Cmap() => Words(
        0, 1, 3, 1, 0, 12,
        4, 32, 0, 4, 4, 1, 0,
        0x42, 0xFFFF, 0, 0x41, 0xFFFF, (1 - 0x41) & 0xFFFF, 1, 0, 0);

    // One contour of four on-curve points with word coordinates: 34 bytes.
    private static byte[] Square() => [.. Words(1, 0, 0, 500, 500, 3, 0), 1, 1, 1, 1, .. Words(0, 500, 0, (-500) & 0xFFFF, 0, 0, 500, 0)];

    // Glyph 1 placed at (0, 0): flags ARG_1_AND_2_ARE_WORDS | ARGS_ARE_XY_VALUES.
    private static byte[] Composite() => Words(0xFFFF, 0, 0, 500, 500, 3, 1, 0, 0);

    private static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(40), 500);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(42), 500);
        return head;
    }

    private static byte[] Hhea()
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 3);
        return hhea;
    }

    private static byte[] Words(params int[] words)
    {
        var bytes = new byte[words.Length * 2];
        for (int i = 0; i < words.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2 * i), (ushort)words[i]);
        return bytes;
    }
}
