using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The computer playing the dino, when the board's switch asks for it. On the dino's turn it waits
/// a moment, so the player sees the dog's mark land, then asks a placer to put its mark on the
/// square it chose: the square's key, the turn and the request, as a tap would leave them. It never
/// moves once the game is won or the board is full. Once the game is won the placed marks clear
/// away with the squares.
/// </summary>
public class TicTacOpponent : Behaviour
{
    /// <summary>The levels of the board's switch, stored under "TacOpponent".</summary>
    public const string TwoPlayers = "two";
    public const string Easy = "easy";
    public const string Perfect = "perfect";

    /// <summary>How long the computer thinks before it moves, in game seconds (a paused game does not think).</summary>
    public float thinkSeconds = 0.6f;
    /// <summary>The parent of the placers; hidden once a side has won.</summary>
    public GameObject? placers;

    private float waited;

    protected override void Frame()
    {
        if (TicTacBoard.IsWon())
        {
            placers?.SetActive(false);
            return;
        }
        string? level = IConstants.getGlobalVar(StoreKeys.TacOpponent);
        bool computer = IsComputer(level);
        bool itsTurn = IConstants.getGlobalVar(TicTacBoard.TurnKey) == TicTacBoard.Dino;
        // A request still on its way to a placer is the computer's last move, not yet shown.
        bool answered = IConstants.getGlobalVar(TicTacBoard.RequestKey) == "";
        if (!computer || !itsTurn || !answered || TicTacBoard.IsFull())
        {
            waited = 0;
            return;
        }
        waited += Time.DeltaTime;
        if (waited < thinkSeconds) return;
        waited = 0;

        int cell = Choose(level == Perfect);
        if (cell >= 0) Place(TicTacBoard.SquareKey(cell + 1));
    }

    /// <summary>Whether the computer plays this side now: a tap must not move for it.</summary>
    public static bool Plays(string? side) =>
        side == TicTacBoard.Dino && IsComputer(IConstants.getGlobalVar(StoreKeys.TacOpponent));

    private static bool IsComputer(string? level) => level == Easy || level == Perfect;

    private int Choose(bool perfect)
    {
        var board = TicTacMoves.FromStore();
        if (!perfect) return TicTacMoves.EasyCell(board, TicTacMoves.Dino, count => Random.Range(0, count));
        var best = TicTacMoves.BestCells(board, TicTacMoves.Dino);
        return best.Count == 0 ? -1 : best[Random.Range(0, best.Count)];
    }

    private static void Place(string square)
    {
        IConstants.setGlobalVar(square, TicTacBoard.Dino);
        IConstants.setGlobalVar(TicTacBoard.TurnKey, TicTacBoard.Dog);
        IConstants.setGlobalVar(TicTacBoard.MarkKey, TicTacBoard.Dino);
        IConstants.setGlobalVar(TicTacBoard.RequestKey, square);
    }
}
