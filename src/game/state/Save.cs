using Stickabout.Host.App;

namespace Stickabout.Game.State;

/// <summary>
/// Writes the keyed store to "savedGames.gd" in the data folder and reads it back. The game never
/// calls these; they are kept for tools and a future save slot. A save replaces the old file only
/// once the new one is complete, and a file that cannot be read leaves the current table alone.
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

    private static string FilePath => Path.Combine(dataFolder ?? AppServices.DefaultDataFolder(), FileName);

    public static void SaveData()
    {
        log?.Game("save called");
        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, SaveFile.Write(IConstants.hashtable));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Host($"cannot save the game to {path}: {e.Message}; the previous save is kept");
            TryDelete(temporary);
        }
    }

    public static void Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return;
        log?.Game("load called");
        try
        {
            IConstants.hashtable = SaveFile.Read(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log?.Host($"cannot load the saved game {path}: {e.Message}; the current state is kept");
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
