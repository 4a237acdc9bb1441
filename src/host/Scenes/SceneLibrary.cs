using Stickabout.Host.App;

namespace Stickabout.Host.Scenes;

/// <summary>
/// The scenes of the build: every "scenes/NAME.json" under the assets folder, plus scenes given as
/// text (tests, tools). A scene name is only ever a key here, never part of a path. The pieces that
/// scenes include live in "scenes/pieces/NAME.json": they are never listed or loaded as scenes.
/// </summary>
public sealed class SceneLibrary
{
    /// <summary>A scene file larger than this is no hand-made level; reading it would only fill the memory.</summary>
    public const long MaxSceneBytes = 8 * 1024 * 1024;

    private readonly Dictionary<string, Func<(string? Text, string? Problem)>> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> origins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Func<string> Read, string Origin)> pieces = new(StringComparer.Ordinal);

    private string? folder;

    public static SceneLibrary FromFolder(string scenesFolder)
    {
        var library = new SceneLibrary { folder = scenesFolder };
        library.Refresh();
        return library;
    }

    /// <summary>Takes in the scene and piece files of the folder again, new ones too (a library of texts stays as it is).</summary>
    public void Refresh()
    {
        if (folder is null) return;
        var scenesFolder = folder;
        Problem = null;
        if (!Directory.Exists(scenesFolder))
        {
            Problem = $"there is no scenes folder {scenesFolder}";
            return;
        }
        try
        {
            // Folders and links named like scenes are listed too, so that the check says what is wrong with them.
            foreach (var file in Directory.EnumerateFileSystemEntries(scenesFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var path = file;
                var origin = Shown(path);
                Add(Path.GetFileNameWithoutExtension(path), () => Read(path, origin), origin);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"the scenes folder {scenesFolder} cannot be read ({e.Message})";
        }
        if (Problem is null && sources.Count == 0) Problem = $"the scenes folder {scenesFolder} holds no scene (NAME.json)";
        var piecesFolder = Path.Combine(scenesFolder, SceneIncludes.PiecesFolder);
        if (Directory.Exists(piecesFolder))
            foreach (var file in Directory.EnumerateFiles(piecesFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var path = file;
                pieces[Path.GetFileNameWithoutExtension(path)] = (() => ReadPieceFile(path), Shown(path));
            }
    }

    /// <summary>A file as messages name it: from the working folder when it lies below it, else in full.</summary>
    private static string Shown(string path)
    {
        var relative = Path.GetRelativePath(Directory.GetCurrentDirectory(), path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? Path.GetFullPath(path) : relative;
    }

    // A piece that is no readable text counts as missing; the include that names it says so.
    private static string ReadPieceFile(string path) =>
        BoundedFile.ReadText(path, MaxSceneBytes, out var problem) ?? throw new IOException($"{path} {problem}");

    private static (string?, string?) Read(string path, string origin)
    {
        var text = BoundedFile.ReadText(path, MaxSceneBytes, out var problem);
        return (text, problem is null ? null : $"{origin}: the file {problem}");
    }

    public void Add(string name, string json) => Add(name, () => (json, null), name + ".json");

    private void Add(string name, Func<(string?, string?)> source, string origin)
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

    /// <summary>Why the folder gave no scenes (no such folder, an empty one), or null.</summary>
    public string? Problem { get; private set; }

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>Where the scene comes from, as error messages name it.</summary>
    public string OriginOf(string name) => origins.GetValueOrDefault(name, name);

    /// <summary>The scene's text, or null with <paramref name="problem"/> naming the file and what is wrong with it.</summary>
    public string? ReadText(string name, out string? problem)
    {
        problem = null;
        if (!sources.TryGetValue(name, out var read))
        {
            problem = Problem ?? $"no scene of that name in the build (scenes: {string.Join(", ", Names)})";
            return null;
        }
        (var text, problem) = read();
        return text;
    }
}
