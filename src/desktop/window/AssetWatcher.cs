namespace Stickabout.Desktop.Window;

/// <summary>
/// Notices files that change under the assets folder (scenes, pieces, sprites, sounds) while the
/// game runs. Editors save in several steps, so the changes are handed over only once the folder has
/// been quiet for a few frames.
/// </summary>
public sealed class AssetWatcher : IDisposable
{
    private const int QuietFrames = 8;

    private readonly FileSystemWatcher watcher;
    private readonly string root;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private int quiet;

    public AssetWatcher(string assetsRoot)
    {
        root = Path.GetFullPath(assetsRoot);
        watcher = new FileSystemWatcher(root)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        watcher.Changed += OnChange;
        watcher.Created += OnChange;
        watcher.Deleted += OnChange;
        watcher.Renamed += (_, e) =>
        {
            Note(e.OldFullPath);
            Note(e.FullPath);
        };
        watcher.EnableRaisingEvents = true;
    }

    public string Root => root;

    private void OnChange(object sender, FileSystemEventArgs e) => Note(e.FullPath);

    private void Note(string path)
    {
        var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
        lock (gate)
        {
            changed.Add(relative);
            quiet = 0;
        }
    }

    /// <summary>Called once a frame: the files changed since the last answer (paths under the assets folder), once they have settled; else none.</summary>
    public IReadOnlyList<string> TakeSettled()
    {
        lock (gate)
        {
            if (changed.Count == 0 || ++quiet < QuietFrames) return [];
            var files = changed.Order(StringComparer.Ordinal).ToList();
            changed.Clear();
            return files;
        }
    }

    public void Dispose() => watcher.Dispose();
}
