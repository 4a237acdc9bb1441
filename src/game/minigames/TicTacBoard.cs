using Stickabout.Game.State;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The tic-tac-toe board as the keyed store holds it: one key per square, "Tac1" to "Tac9" row by
/// row from the top left, and the keys for the turn and the result. The squares and the placers
/// share its win check.
/// </summary>
public static class TicTacBoard
{
    public const string Dog = "TillyDog";
    public const string Dino = "Rex";

    public const string TurnKey = "turntactoe";
    public const string WinnerKey = StoreKeys.TicTacWinner;
    public const string WinTypeKey = "WinTypeToe";
    public const string BlankKey = "0";
    public const string RequestKey = "RequestTacToe";
    public const string MarkKey = "CharTacToe";

    /// <summary>The eight lines in the order they are checked; a line's number is its place here plus one.</summary>
    public static readonly string[][] Lines =
    [
        ["Tac1", "Tac2", "Tac3"],
        ["Tac4", "Tac5", "Tac6"],
        ["Tac7", "Tac8", "Tac9"],
        ["Tac1", "Tac4", "Tac7"],
        ["Tac2", "Tac5", "Tac8"],
        ["Tac3", "Tac6", "Tac9"],
        ["Tac1", "Tac5", "Tac9"],
        ["Tac3", "Tac5", "Tac7"],
    ];

    public const string SquarePrefix = "Tac";
    public const int SquareCount = 9;

    /// <summary>The key of square <paramref name="n"/>, 1 to 9.</summary>
    public static string SquareKey(int n) => SquareNames[n - 1];

    private static readonly string[] SquareNames = [.. Enumerable.Range(1, SquareCount).Select(n => SquarePrefix + n)];

    public static bool IsMark(string? value) => value == Dog || value == Dino;

    /// <summary>True once a side has won; the board then clears itself away.</summary>
    public static bool IsWon() => IsMark(IConstants.getGlobalVar(WinnerKey));

    /// <summary>True when every square holds a mark; with no line, the game is a draw.</summary>
    public static bool IsFull()
    {
        for (int n = 1; n <= SquareCount; n++)
            if (IConstants.getGlobalVar(SquareKey(n)) == "") return false;
        return true;
    }

    /// <summary>
    /// Records every complete line: all eight are checked each time, so a move that completes two
    /// says "win" twice and leaves the later line's number.
    /// </summary>
    public static void Wincheck(Action<string> log)
    {
        for (int i = 0; i < Lines.Length; i++)
        {
            string? a = IConstants.getGlobalVar(Lines[i][0]);
            string? b = IConstants.getGlobalVar(Lines[i][1]);
            string? c = IConstants.getGlobalVar(Lines[i][2]);
            if (a == b && b == c && IsMark(a))
            {
                IConstants.setGlobalVar(WinTypeKey, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                IConstants.setGlobalVar(WinnerKey, a);
                log("win");
            }
        }
    }
}
