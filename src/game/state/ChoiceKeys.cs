namespace Stickabout.Game.State;

/// <summary>The keys of the store that hold a player's choices made in the menus and on the board.</summary>
public static class ChoiceKeys
{
    /// <summary>Who plays the dino on the tic-tac-toe board: <see cref="TwoPlayers"/> (also when absent), <see cref="Easy"/> or <see cref="Perfect"/>.</summary>
    public const string TacOpponent = "TacOpponent";
    public const string TwoPlayers = "two";
    public const string Easy = "easy";
    public const string Perfect = "perfect";

    /// <summary>A bool: the window fills the screen. The front end applies it and writes it back when the player toggles it.</summary>
    public const string Fullscreen = "Fullscreen";
}
