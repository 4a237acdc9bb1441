using System.Text;

namespace Stickabout.Host.App;

/// <summary>
/// Reads a whole file that comes from outside (a scene, a save, a font) only when it is what it
/// claims: a regular file, or a link to one, that is not empty and not larger than a cap. A device
/// or a pipe would never end, a huge file would fill the memory, and a dangling link or a folder has
/// nothing to read; each of these gives one sentence saying what is wrong instead of an exception.
/// </summary>
public static class BoundedFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Null when <paramref name="path"/> may be read whole; otherwise why not, without opening it.</summary>
    public static string? Problem(string path, long maxBytes)
    {
        Inspect(path, maxBytes, out var problem);
        return problem;
    }

    /// <summary>The file to open and its length, or null with <paramref name="problem"/> saying why not ("… is a folder").</summary>
    private static (string Path, long Length)? Inspect(string path, long maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            FileSystemInfo file = new FileInfo(path);
            if (file.LinkTarget is { } link)
            {
                var target = file.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null || !target.Exists)
                    return Fail(Directory.Exists(path) ? "is a folder, not a file" : $"is a link to \"{link}\", which does not exist", out problem);
                file = target;
            }
            if (Directory.Exists(file.FullName)) return Fail("is a folder, not a file", out problem);
            if (!file.Exists) return Fail("does not exist", out problem);
            // Devices, pipes and sockets report no size; neither does an empty file, which holds nothing either.
            long length = ((FileInfo)file).Length;
            if (length == 0) return Fail("is empty or not a regular file (a device, a pipe or a socket)", out problem);
            if (length > maxBytes) return Fail($"is {length} bytes, more than the {maxBytes} bytes allowed", out problem);
            return (file.FullName, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot be read ({e.Message})", out problem);
        }

        static (string, long)? Fail(string why, out string? problem)
        {
            problem = why;
            return null;
        }
    }

    /// <summary>The file's bytes, or null with <paramref name="problem"/> saying why not ("… is a folder").</summary>
    public static byte[]? ReadBytes(string path, long maxBytes, out string? problem)
    {
        if (Inspect(path, maxBytes, out problem) is not var (file, length)) return null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[length];
            int read = 0;
            while (read < buffer.Length && stream.Read(buffer, read, buffer.Length - read) is var n and > 0) read += n;
            // A file that grows while it is read is cut at the size it had; the cap holds either way.
            return read == buffer.Length ? buffer : buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or ArgumentException or NotSupportedException)
        {
            return Refuse($"cannot be read ({e.Message})", out problem);
        }
    }

    /// <summary>The file as UTF-8 text (a byte order mark dropped), or null with <paramref name="problem"/> saying why not.</summary>
    public static string? ReadText(string path, long maxBytes, out string? problem)
    {
        if (ReadBytes(path, maxBytes, out problem) is not { } bytes) return null;
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            problem = $"is not UTF-8 text (a bad byte at offset {start + Math.Max(0, e.Index)})";
            return null;
        }
    }

    private static byte[]? Refuse(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
