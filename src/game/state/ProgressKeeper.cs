using Stickabout.Host.App;

namespace Stickabout.Game.State;

/// <summary>
/// Keeps the player's progress in the save file while a run lasts: read once at the start, written
/// after every frame in which something kept changed (a door trip, a found egg, an unlock, a choice
/// in the menus) and once more at the end of the run, so quitting, closing the window or a crash
/// lose nothing. Off until <see cref="Start"/>: scripted runs stay reproducible.
/// </summary>
public static class ProgressKeeper
{
    public const string SetAsideSuffix = ".bad";

    private static bool enabled;
    private static DebugLog? log;
    // What the file holds now, as far as this run knows; a write happens only when the progress differs.
    private static KeyedStore lastSaved = new();
    // The frame loop compares these cheaply and looks closer only when one of them moved.
    private static KeyedStore? watched;
    private static int seenVersion;
    private static int seenEggs;
    private static string? seenMode;
    // The reset clears the eggs' keys but not their count, and keeps the mode for the rest of the run;
    // the progress counts only the eggs found since, and takes the mode again once another is chosen.
    private static int eggsBefore;
    private static bool modeForgotten;
    // An unreadable file is left as it is until there is progress to save; then it is kept beside.
    private static bool setAsideUnreadable;

    public static bool Enabled => enabled;

    /// <summary>Turns the keeper off and forgets everything about the last run; every new engine starts so.</summary>
    public static void Detach()
    {
        enabled = false;
        log = null;
        lastSaved = new KeyedStore();
        watched = null;
        eggsBefore = 0;
        modeForgotten = false;
        setAsideUnreadable = false;
    }

    /// <summary>Reads the saved progress into the game's state and keeps it from now on.</summary>
    public static void Start(DebugLog debugLog)
    {
        Detach();
        log = debugLog;
        enabled = true;
        var (saved, problem) = Save.Read();
        if (saved is not null) Progress.Restore(saved, line => log.Host($"progress in {Save.FilePath}: {line}"));
        else if (problem is not null)
        {
            log.Host($"cannot read the progress in {Save.FilePath}: {problem}; starting as a new game " +
                     $"(the file stays as it is until there is progress to save, then it is kept as {Save.FileName}{SetAsideSuffix})");
            setAsideUnreadable = true;
        }
        lastSaved = Progress.Capture();
        Watch();
    }

    /// <summary>Called after each frame: saves when something kept has changed. Nothing is built on a frame where nothing moved.</summary>
    public static void AfterFrame()
    {
        if (!enabled) return;
        if (ReferenceEquals(IConstants.hashtable, watched) && IConstants.hashtable.Version == seenVersion
            && IConstants.eggs == seenEggs && IConstants.gamemode == seenMode) return;
        if (IConstants.gamemode != seenMode) modeForgotten = false;
        Watch();
        Flush();
    }

    /// <summary>Writes the progress now if it differs from what the file holds.</summary>
    public static void Flush()
    {
        if (!enabled) return;
        var progress = Progress.Capture(eggsBefore, withMode: !modeForgotten);
        if (Same(progress, lastSaved)) return;
        if (setAsideUnreadable) SetAsideUnreadable();
        if (Save.Write(progress)) lastSaved = progress;
    }

    /// <summary>The reset starts a new game: the saved progress is emptied at once, and the eggs counted and the mode chosen so far no longer count.</summary>
    public static void Forget()
    {
        if (!enabled) return;
        eggsBefore = IConstants.eggs;
        modeForgotten = true;
        Watch();
        lastSaved = new KeyedStore { [Progress.EggsEntry] = -1 }; // differs from any progress, so the next flush writes
        Flush();
    }

    private static void Watch()
    {
        watched = IConstants.hashtable;
        seenVersion = watched.Version;
        seenEggs = IConstants.eggs;
        seenMode = IConstants.gamemode;
    }

    private static void SetAsideUnreadable()
    {
        setAsideUnreadable = false;
        try
        {
            if (File.Exists(Save.FilePath)) File.Copy(Save.FilePath, Save.FilePath + SetAsideSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Host($"cannot keep the unreadable progress as {Save.FilePath}{SetAsideSuffix}: {e.Message}; it is replaced by the new progress");
        }
    }

    private static bool Same(KeyedStore a, KeyedStore b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (key, value) in a)
            if (!b.ContainsKey(key) || !Equals(b[key], value)) return false;
        return true;
    }
}
