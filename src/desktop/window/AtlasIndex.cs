using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Stickabout.Desktop.Window;

/// <summary>One page of the atlas: its file and the size of its first level.</summary>
public sealed record AtlasPage(string File, int Width, int Height, int Levels);

/// <summary>
/// The atlas the art generator packed (atlas/atlas.json under the assets): which page and rectangle
/// holds each sprite. An entry counts only while the sprite's own file is still the one that was
/// packed (same length, same hash), so a picture changed in an assets folder draws from its file.
/// </summary>
public sealed class AtlasIndex
{
    public const string Folder = "atlas";
    public const string ManifestFile = "atlas.json";

    private readonly Dictionary<string, (int Page, Rectangle Source)> entries;

    private readonly string folder;

    private AtlasIndex(string folder, List<AtlasPage> pages, Dictionary<string, (int, Rectangle)> entries)
    {
        this.folder = folder;
        Pages = pages;
        this.entries = entries;
    }

    public static AtlasIndex None { get; } = new("", [], []);

    public IReadOnlyList<AtlasPage> Pages { get; }
    public int Count => entries.Count;

    public string PagePath(int page) => Path.Combine(folder, Pages[page].File);

    public bool TryGet(string sprite, out int page, out Rectangle source)
    {
        bool found = entries.TryGetValue(sprite, out var e);
        (page, source) = e;
        return found;
    }

    /// <summary>
    /// Reads the atlas of an assets folder and checks each entry against the sprite files; no atlas
    /// (or a broken one, with the reason in <paramref name="problem"/>) means every sprite loads from its file.
    /// </summary>
    public static AtlasIndex Load(string assetsRoot, out string? problem)
    {
        problem = null;
        string folder = Path.Combine(assetsRoot, Folder);
        string manifest = Path.Combine(folder, ManifestFile);
        if (!File.Exists(manifest)) return None;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(manifest));
            var pages = new List<AtlasPage>();
            foreach (var p in doc.RootElement.GetProperty("pages").EnumerateArray())
                pages.Add(new AtlasPage(p.GetProperty("file").GetString()!, p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32(), p.GetProperty("levels").GetInt32()));
            var entries = new Dictionary<string, (int, Rectangle)>(StringComparer.Ordinal);
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateObject())
            {
                var e = s.Value;
                int page = e.GetProperty("page").GetInt32();
                if (page < 0 || page >= pages.Count) continue;
                var file = Path.Combine(assetsRoot, "sprites", s.Name + ".png");
                if (!StillPacked(file, e.GetProperty("bytes").GetInt64(), e.GetProperty("sha256").GetString())) continue;
                entries[s.Name] = (page, new Rectangle(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32()));
            }
            return new AtlasIndex(folder, pages, entries);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IOException or FormatException)
        {
            problem = $"{manifest} cannot be read ({e.Message}); every sprite is drawn from its own file";
            return None;
        }
    }

    private static bool StillPacked(string file, long bytes, string? sha256)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length != bytes || sha256 is null) return false;
        return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file))) == sha256;
    }
}
