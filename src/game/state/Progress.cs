using Stickabout.Game.Characters;
using Stickabout.Game.Minigames;
using Stickabout.Game.Travel;

namespace Stickabout.Game.State;

/// <summary>
/// What lasts from one run to the next, in one place: what a player earns or chooses is kept, what
/// only makes sense inside one visit is dropped, so a restart never begins paused, inside a door,
/// in the air or halfway through a board. Every key of the store is kept unless it is listed here as
/// dropped (the eggs' keys are scene data and cannot be listed); of the static fields only the egg
/// count and the chosen mode are kept.
/// </summary>
public static class Progress
{
    /// <summary>
    /// Keys that belong to one visit: never written to the progress, never read back from it. The
    /// doors' arrival flags and the board's squares come from their own tables, so a new door or a
    /// renamed key cannot slip into the saved progress.
    /// </summary>
    public static readonly IReadOnlySet<string> Dropped = new HashSet<string>(
        [
            // the pause overlay and the menus open right now
            StoreKeys.Paused, StoreKeys.OpenMenu, StoreKeys.SplashReloading,
            // where the player stands, and what it touches
            StoreKeys.Place, StoreKeys.Jetpack, StoreKeys.InWater,
            // the arrival flags of the doors home
            DoorTable.HouseExit.Flag, .. DoorTable.Arrivals.Select(door => door.Flag),
            // a ball game, a round of hide and seek, a board of tic-tac-toe in play
            StoreKeys.TennisScore, HideSeek.PositionKey, HideSeek.SceneKey,
            .. Enumerable.Range(1, TicTacBoard.SquareCount).Select(TicTacBoard.SquareKey),
            TicTacBoard.TurnKey, TicTacBoard.WinnerKey, TicTacBoard.WinTypeKey, TicTacBoard.BlankKey,
            TicTacBoard.RequestKey, TicTacBoard.MarkKey,
        ],
        StringComparer.Ordinal);

    /// <summary>Kept keys whose readers expect one kind of value; a saved value of another kind is dropped rather than handed to them.</summary>
    public static readonly IReadOnlyDictionary<string, string> KindOf = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [StoreKeys.Character] = "string",
        [StoreKeys.DogFound] = "string",
        [StoreKeys.Barriers] = "string",
        [StoreKeys.TacOpponent] = "string",
        [StoreKeys.Fullscreen] = "bool",
    };

    // The kept static fields travel in the saved table under names no store key uses.
    public const string EggsEntry = "#eggs";
    public const string ModeEntry = "#gamemode";

    // A round of hide and seek does not outlast the run: a seeker coming back finds a new round to hide in.
    private const string Seeking = HideSeek.SeekMode;
    private const string Hiding = HideSeek.HideMode;

    /// <summary>
    /// The progress as it stands: the kept keys of the store, and the kept fields: the eggs counted
    /// from <paramref name="eggsBefore"/>, the mode unless <paramref name="withMode"/> is off.
    /// </summary>
    public static KeyedStore Capture(int eggsBefore = 0, bool withMode = true)
    {
        var saved = new KeyedStore();
        foreach (var (key, value) in IConstants.hashtable)
            if (IsKept(key)) saved[key] = value;
        int eggs = IConstants.eggs - eggsBefore;
        if (eggs > 0) saved[EggsEntry] = eggs;
        if (withMode && IConstants.gamemode is { } mode) saved[ModeEntry] = mode == Seeking ? Hiding : mode;
        return saved;
    }

    /// <summary>Puts saved progress in place of the store's table and the kept fields; each entry that cannot be used is skipped with one line to <paramref name="report"/>.</summary>
    public static void Restore(KeyedStore saved, Action<string> report)
    {
        var store = new KeyedStore();
        int eggs = 0;
        string? mode = null;
        foreach (var (key, value) in saved)
        {
            if (key == EggsEntry)
            {
                if (value is int n and >= 0) eggs = n;
                else report($"the saved egg count {Describe(value)} is not a count; it starts at 0");
            }
            else if (key == ModeEntry)
            {
                if (value is string s) mode = s == Seeking ? Hiding : s;
                else report($"the saved mode {Describe(value)} is not a mode name; no mode is chosen");
            }
            else if (!IsKept(key)) continue;
            else if (KindOf.TryGetValue(key, out var kind) && KeyedStore.KindOf(value) != kind)
                report($"the saved \"{key}\" holds a {KeyedStore.KindOf(value)}, not a {kind}; it is left out");
            else store[key] = value;
        }
        IConstants.hashtable = store;
        IConstants.eggs = eggs;
        IConstants.gamemode = mode;
        // The cheat lasts one run; a locked character chosen under it does not outlast it either.
        if (store[StoreKeys.Character] is string character && !CharSelection.IsUnlocked(character))
        {
            IConstants.hashtable = Without(store, StoreKeys.Character);
            report($"the saved character \"{character}\" is not unlocked without the cheat; the game starts with the first character");
        }
    }

    private static KeyedStore Without(KeyedStore store, string dropped)
    {
        var kept = new KeyedStore();
        foreach (var (key, value) in store)
            if (key != dropped) kept[key] = value;
        return kept;
    }

    public static bool IsKept(string key) => !Dropped.Contains(key) && key != EggsEntry && key != ModeEntry;

    private static string Describe(object? value) => $"({KeyedStore.KindOf(value)} {value ?? "null"})";
}
