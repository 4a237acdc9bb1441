using System.Buffers.Binary;

namespace Stickabout.Host.Resources;

/// <summary>
/// Walks a WAV file's chunks without reading the sound, so that a damaged header is found when the
/// sound is named, not when it is first played: the decoder believes the data chunk's size and
/// would allocate it whole, gigabytes for a header that lies.
/// </summary>
internal static class WavHeader
{
    /// <summary>Null when the file is a RIFF WAVE with a format and a data chunk inside it; otherwise what is wrong.</summary>
    public static string? Problem(string path)
    {
        using var file = File.OpenRead(path);
        long length = file.Length;
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length
            || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            return "is not a WAV file";
        bool format = false;
        Span<byte> chunk = stackalloc byte[8];
        while (file.Position + 8 <= length)
        {
            file.ReadExactly(chunk);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (file.Position + size > length)
                return $"has a \"{System.Text.Encoding.ASCII.GetString(chunk[..4])}\" chunk of {size} bytes in a file of {length}";
            if (chunk[..4].SequenceEqual("fmt "u8)) format = true;
            else if (chunk[..4].SequenceEqual("data"u8)) return format ? null : "has its sound before its format";
            file.Position += size + (size & 1);
        }
        return "has no sound data";
    }
}
