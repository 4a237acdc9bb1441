namespace Stickabout.Game.State;

/// <summary>
/// The keyed-store names that more than one behaviour reads or writes. A key used by a single
/// behaviour stays in that behaviour; a key a second behaviour needs moves here, so the two can never drift.
/// </summary>
public static class StoreKeys
{
    /// <summary>The chosen character (a string of the skin table).</summary>
    public const string Character = "man";
    /// <summary>The place whose outfit the player wears (a string, set by <c>Char</c>).</summary>
    public const string Place = "scene";
    /// <summary>The tennis count (an integer object).</summary>
    public const string TennisScore = "ScoreKU";
    /// <summary>True while the player touches a jetpack zone.</summary>
    public const string Jetpack = "jetpack";
    /// <summary>True while the player touches water.</summary>
    public const string InWater = "inWater";
    /// <summary>The tic-tac-toe winner: "0" none yet.</summary>
    public const string TicTacWinner = "WinnerTacToe";
    /// <summary>True while the pause overlay lies over a game scene.</summary>
    public const string Paused = "currScene";
    /// <summary>The menu scene laid over the game as an overlay, which "back" unloads (differs from <see cref="Paused"/> only by letter case).</summary>
    public const string OpenMenu = "currscene";
    /// <summary>"true" asks the splash line for a new text; the splash answers and clears it.</summary>
    public const string SplashReloading = "SplashReloading";
    /// <summary>The barriers switch of the settings ("true" or "false").</summary>
    public const string Barriers = "Barriers";
    /// <summary>Set once the dog has been found; unlocks its character.</summary>
    public const string DogFound = "UnlockTilly";
    /// <summary>Arrival flag left by the haunted house's door; read before the door table.</summary>
    public const string HouseExit = "exithouse";
    /// <summary>Who plays the dino on the tic-tac-toe board (<see cref="Minigames.TicTacOpponent"/>'s levels); absent means two players.</summary>
    public const string TacOpponent = "TacOpponent";
    /// <summary>True: the window fills the screen. The settings switch and F11 set it; the front end applies it.</summary>
    public const string Fullscreen = "Fullscreen";
}
