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

    private static string? dataFolder;
    private static DebugLog? log;

    /// <summary>Where saves go and where their lines are logged; the game's setup calls this.</summary>
    public static void Attach(string folder, DebugLog debugLog)
    {
        dataFolder = folder;
        log = debugLog;
    }

    public static string FilePath => Path.Combine(dataFolder ?? AppServices.DefaultDataFolder(), FileName);

    public static void SaveData()
    {
        log?.Game("save called");
        Write(IConstants.hashtable);
    }

    public static void Load()
    {
        if (!File.Exists(FilePath)) return;
        log?.Game("load called");
        var (table, problem) = Read();
        if (table is not null) IConstants.hashtable = table;
        else log?.Host($"cannot load the saved game {FilePath}: {problem}; the current state is kept");
    }

    /// <summary>Writes <paramref name="table"/> as the save file; false (with one log line) when it cannot, and the old file stays whole.</summary>
    public static bool Write(KeyedStore table)
    {
        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, SaveFile.Write(table));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Host($"cannot save the game to {path}: {e.Message}; the previous save is kept");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The table the save file holds; null with what is wrong when it cannot be read, null with no problem when there is no file.</summary>
    public static (KeyedStore? Table, string? Problem) Read()
    {
        var path = FilePath;
        try
        {
            if (!File.Exists(path)) return (null, null);
            return (SaveFile.Read(File.ReadAllText(path)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return (null, e.Message);
        }
    }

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
