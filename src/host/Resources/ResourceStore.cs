using Stickabout.Host.App;

namespace Stickabout.Host.Resources;

/// <summary>
/// Sprites from "sprites/NAME.png" and sounds from "sounds/NAME.wav" under the assets folder, by name.
/// Every answer is cached, a missing one too, so a lookup repeated every frame does no I/O and a
/// missing resource is logged once.
/// </summary>
public sealed class ResourceStore(string assetsRoot, DebugLog log)
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip?> sounds = new(StringComparer.Ordinal);

    public string AssetsRoot { get; } = assetsRoot;

    /// <param name="where">Who asks (an object, a field), named in the log line if the sprite is missing; only formatted then.</param>
    public Sprite? Sprite(string name, object? where = null)
    {
        if (sprites.TryGetValue(name, out var cached)) return cached;
        var sprite = LoadSprite(name, where);
        sprites[name] = sprite;
        return sprite;
    }

    public SoundClip? Sound(string name, object? where = null)
    {
        if (sounds.TryGetValue(name, out var cached)) return cached;
        SoundClip? clip = null;
        var path = ResolveFile("sounds", name, ".wav", out var unusable);
        if (path is not null) unusable = WavProblem(path);
        if (unusable is null && path is not null) clip = new SoundClip(name, path);
        else if (unusable is not null) log.Host($"bad sound \"{name}\"{For(where)}: sounds/{name}.wav {unusable}");
        else log.Host($"missing sound \"{name}\"{For(where)}: no file sounds/{name}.wav under {AssetsRoot}");
        sounds[name] = clip;
        return clip;
    }

    private static string? WavProblem(string path)
    {
        try
        {
            return WavHeader.Problem(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }

    /// <summary>Drops what is known of a sprite's or a sound's file, so that the next lookup reads it again (its file changed).</summary>
    public void Forget(string name)
    {
        sprites.Remove(name);
        sounds.Remove(name);
    }

    /// <summary>Whether a sprite's file is there; nothing is loaded, cached or logged (the scene check asks).</summary>
    public bool HasSprite(string name) => IsPlainName(name) && File.Exists(Path.Combine(AssetsRoot, "sprites", name + ".png"));

    public bool HasSound(string name) => IsPlainName(name) && File.Exists(Path.Combine(AssetsRoot, "sounds", name + ".wav"));

    /// <summary>The number of file lookups done so far; repeated loads of a cached name add none.</summary>
    public int FileLookups { get; private set; }

    private static string For(object? where) => where is null ? "" : " for " + where;

    private Sprite? LoadSprite(string name, object? where)
    {
        var path = ResolveFile("sprites", name, ".png", out var unusable);
        if (unusable is not null)
        {
            log.Host($"bad sprite \"{name}\"{For(where)}: sprites/{name}.png {unusable}");
            return null;
        }
        if (path is null)
        {
            log.Host($"missing sprite \"{name}\"{For(where)}: no file sprites/{name}.png under {AssetsRoot}");
            return null;
        }
        try
        {
            if (PngHeader.TryReadSize(path, out int w, out int h))
            {
                // A picture this large would fill the memory when decoded, and no graphics card takes it whole.
                if (w <= MaxPictureSide && h <= MaxPictureSide) return new Sprite(name, path, w, h);
                log.Host($"bad sprite \"{name}\"{For(where)}: sprites/{name}.png is {w} × {h} pixels; a picture may be at most {MaxPictureSide} on a side");
                return null;
            }
            log.Host($"bad sprite \"{name}\": {path} is not a PNG file");
        }
        catch (IOException e)
        {
            log.Host($"bad sprite \"{name}\": {path} cannot be read ({e.Message})");
        }
        return null;
    }

    public const int MaxPictureSide = 8192;

    /// <summary>A picture or a sound far larger than this is no game asset; decoding it would only fill the memory.</summary>
    public const long MaxResourceBytes = 64L * 1024 * 1024;

    // Names come from scene data and behaviours: only plain names are looked up, never paths.
    // A file that is there but is no regular file of a sane size (a pipe would block the reader forever) says why.
    private string? ResolveFile(string folder, string name, string extension, out string? unusable)
    {
        FileLookups++;
        unusable = null;
        if (!IsPlainName(name)) return null;
        var path = Path.Combine(AssetsRoot, folder, name + extension);
        if (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget is null) return null;
        unusable = BoundedFile.Problem(path, MaxResourceBytes);
        return unusable is null ? path : null;
    }

    internal static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name != "." && name != "..";
}
