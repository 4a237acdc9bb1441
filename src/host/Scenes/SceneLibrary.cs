namespace Stickabout.Host.Scenes;

/// <summary>
/// The scenes of the build: every "scenes/NAME.json" under the assets folder, plus scenes given as
/// text (tests, tools). A scene name is only ever a key here, never part of a path. The pieces that
/// scenes include live in "scenes/pieces/NAME.json": they are never listed or loaded as scenes.
/// </summary>
public sealed class SceneLibrary
{
    private readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> origins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Func<string> Read, string Origin)> pieces = new(StringComparer.Ordinal);

    public static SceneLibrary FromFolder(string scenesFolder)
    {
        var library = new SceneLibrary();
        if (!Directory.Exists(scenesFolder)) return library;
        foreach (var file in Directory.EnumerateFiles(scenesFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var path = file;
            library.Add(Path.GetFileNameWithoutExtension(path), () => File.ReadAllText(path), Path.GetRelativePath(Directory.GetCurrentDirectory(), path));
        }
        var piecesFolder = Path.Combine(scenesFolder, SceneIncludes.PiecesFolder);
        if (Directory.Exists(piecesFolder))
            foreach (var file in Directory.EnumerateFiles(piecesFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var path = file;
                library.pieces[Path.GetFileNameWithoutExtension(path)] = (() => File.ReadAllText(path), Path.GetRelativePath(Directory.GetCurrentDirectory(), path));
            }
        return library;
    }

    public void Add(string name, string json) => Add(name, () => json, name + ".json");

    private void Add(string name, Func<string> source, string origin)
    {
        sources[name] = source;
        origins[name] = origin;
    }

    /// <summary>A piece that scenes may include, given as text.</summary>
    public void AddPiece(string name, string json) => pieces[name] = (() => json, $"{SceneIncludes.PiecesFolder}/{name}.json");

    public IEnumerable<string> PieceNames => pieces.Keys.Order(StringComparer.Ordinal);

    /// <summary>The piece's text and where it comes from; null when there is no such piece (or it cannot be read).</summary>
    public (string Origin, string Text)? ReadPiece(string name)
    {
        if (!pieces.TryGetValue(name, out var piece)) return null;
        try
        {
            return (piece.Origin, piece.Read());
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public IEnumerable<string> Names => sources.Keys.Order(StringComparer.Ordinal);

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>Where the scene comes from, as error messages name it.</summary>
    public string OriginOf(string name) => origins.GetValueOrDefault(name, name);

    public string? ReadText(string name) => sources.TryGetValue(name, out var read) ? read() : null;
}
