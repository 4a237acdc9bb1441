namespace Stickabout.Host.Scenes;

/// <summary>
/// The scenes of the build: every "scenes/NAME.json" under the assets folder, plus scenes given as
/// text (tests, tools). A scene name is only ever a key here, never part of a path.
/// </summary>
public sealed class SceneLibrary
{
    private readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> origins = new(StringComparer.Ordinal);

    public static SceneLibrary FromFolder(string scenesFolder)
    {
        var library = new SceneLibrary();
        if (!Directory.Exists(scenesFolder)) return library;
        foreach (var file in Directory.EnumerateFiles(scenesFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var path = file;
            library.Add(Path.GetFileNameWithoutExtension(path), () => File.ReadAllText(path), Path.GetRelativePath(Directory.GetCurrentDirectory(), path));
        }
        return library;
    }

    public void Add(string name, string json) => Add(name, () => json, name + ".json");

    private void Add(string name, Func<string> source, string origin)
    {
        sources[name] = source;
        origins[name] = origin;
    }

    public IEnumerable<string> Names => sources.Keys.Order(StringComparer.Ordinal);

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>Where the scene comes from, as error messages name it.</summary>
    public string OriginOf(string name) => origins.GetValueOrDefault(name, name);

    public string? ReadText(string name) => sources.TryGetValue(name, out var read) ? read() : null;
}
