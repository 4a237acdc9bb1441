using Stickabout.Host.App;

namespace Stickabout.Game.State;

/// <summary>
/// Writes the keyed store to "savedGames.gd" in the data folder and reads it back. A save replaces
/// the old file only once the new one is complete, and a file that cannot be read leaves the current
/// table alone. The lasting progress goes through <see cref="Write"/> and <see cref="Read"/>.
/// </summary>
public static class Save
{
    public const string FileName = "savedGames.gd";

    /// <summary>A saved keyed store is a few kilobytes; a file far larger is not ours and is not read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static string? dataFolder;
    private static bool attached;
    private static DebugLog? log;

    /// <summary>
    /// Where saves go and where their lines are logged; the game's setup calls this. A null folder
    /// (one that could not be made, which the host has said once) means the game runs without saving.
    /// </summary>
    public static void Attach(string? folder, DebugLog debugLog)
    {
        dataFolder = folder;
        attached = true;
        log = debugLog;
    }

    /// <summary>The save file's path; null when the run has no data folder and so saves nothing.</summary>
    public static string? FilePath => attached ? (dataFolder is null ? null : Path.Combine(dataFolder, FileName)) : Path.Combine(AppServices.DefaultDataFolder(), FileName);

    public static void SaveData()
    {
        log?.Game("save called");
        Write(IConstants.hashtable);
    }

    public static void Load()
    {
        if (FilePath is not { } path) return;
        // No save yet is the normal case and says nothing; anything else standing there is worth a line.
        if (!Exists(path)) return;
        log?.Game("load called");
        var (table, problem) = Read();
        if (table is not null) IConstants.hashtable = table;
        else log?.Host($"cannot load the saved game {path}: {problem}; the current state is kept");
    }

    /// <summary>Writes <paramref name="table"/> as the save file; false (with one log line) when it cannot, and the old file stays whole.</summary>
    public static bool Write(KeyedStore table)
    {
        if (FilePath is not { } path) return false;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var (text, unsaved) = SaveFile.Write(table);
            foreach (var key in unsaved) log?.Host($"cannot save the entry \"{key}\": its position is not a finite number; the other entries are saved");
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Host($"cannot save the game to {path}: {e.Message}; the previous save is kept");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The table the save file holds; null with what is wrong when it cannot be read, null with no problem when there is no file.</summary>
    public static (KeyedStore? Table, string? Problem) Read()
    {
        if (FilePath is not { } path || !Exists(path)) return (null, null);
        try
        {
            var text = BoundedFile.ReadText(path, MaxFileBytes, out var problem);
            if (text is null) return (null, $"the file {problem}");
            return (SaveFile.Read(text), null);
        }
        catch (FormatException e)
        {
            return (null, e.Message);
        }
    }

    // A dangling link or a folder in the file's place is not "no save": it is worth a line.
    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next save overwrites it.
        }
    }
}
