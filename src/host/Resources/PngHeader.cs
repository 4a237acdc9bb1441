/*
 * Checks the signature and takes the size from the first 24 bytes; failures to open or read the
 * file reach the caller as exceptions.
 */
using System.Buffers.Binary;

namespace Stickabout.Host.Resources;

/// <summary>Reads a PNG's pixel size from its header, so headless runs never decode pictures.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        if (!head[..8].SequenceEqual(Signature)) return false;
        // PNG stores both sizes big-endian, after the signature and the first chunk's length and
        // type.
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        // Zero is refused, as is a value that overflows int and reads as negative.
        return width > 0 && height > 0;
    }
}
