using Stickabout.Game.State;

namespace Stickabout.Game.Minigames;

/// <summary>
/// How the computer picks a square. A board is nine cells, row by row from the top left, each
/// <see cref="Empty"/>, <see cref="Dog"/> or <see cref="Dino"/>. The perfect side searches the whole
/// game tree (a few thousand boards once a mark is down); the easy side takes a win when it sees one
/// and otherwise any free square.
/// </summary>
public static class TicTacMoves
{
    public const byte Empty = 0;
    public const byte Dog = 1;
    public const byte Dino = 2;
    public const int Squares = 9;

    // A win is worth more the sooner it comes, a loss costs less the later it comes.
    private const int WinValue = 10;

    /// <summary>The board's lines as cell numbers, taken from the keys of <see cref="TicTacBoard.Lines"/>.</summary>
    private static readonly int[][] Lines = [.. TicTacBoard.Lines.Select(line => line.Select(CellOf).ToArray())];

    private static int CellOf(string squareKey) => int.Parse(squareKey.AsSpan(TicTacBoard.SquarePrefix.Length), provider: System.Globalization.CultureInfo.InvariantCulture) - 1;

    public static byte Other(byte side) => side == Dog ? Dino : Dog;

    /// <summary>The board as the store holds it now.</summary>
    public static byte[] FromStore()
    {
        var board = new byte[Squares];
        for (int i = 0; i < Squares; i++)
        {
            string? mark = IConstants.getGlobalVar(TicTacBoard.SquareKey(i + 1));
            board[i] = mark == TicTacBoard.Dog ? Dog : mark == TicTacBoard.Dino ? Dino : Empty;
        }
        return board;
    }

    /// <summary>The side with a complete line, or <see cref="Empty"/>.</summary>
    public static byte Winner(byte[] board)
    {
        foreach (var line in Lines)
        {
            byte a = board[line[0]];
            if (a != Empty && a == board[line[1]] && a == board[line[2]]) return a;
        }
        return Empty;
    }

    public static bool IsFull(byte[] board) => Array.IndexOf(board, Empty) < 0;

    public static List<int> EmptyCells(byte[] board)
    {
        var cells = new List<int>(Squares);
        for (int i = 0; i < Squares; i++)
            if (board[i] == Empty) cells.Add(i);
        return cells;
    }

    /// <summary>A cell that completes a line for <paramref name="side"/> at once, or -1.</summary>
    public static int WinningCell(byte[] board, byte side)
    {
        for (int i = 0; i < Squares; i++)
        {
            if (board[i] != Empty) continue;
            board[i] = side;
            bool wins = Winner(board) == side;
            board[i] = Empty;
            if (wins) return i;
        }
        return -1;
    }

    /// <summary>The easy side: a win when there is one, otherwise the free cell that <paramref name="pick"/> chooses (given how many there are).</summary>
    public static int EasyCell(byte[] board, byte side, Func<int, int> pick)
    {
        int win = WinningCell(board, side);
        if (win >= 0) return win;
        var free = EmptyCells(board);
        return free.Count == 0 ? -1 : free[pick(free.Count)];
    }

    /// <summary>Every free cell that gives <paramref name="side"/> the best result against the best replies: the quickest win, else a draw, else the latest loss.</summary>
    public static List<int> BestCells(byte[] board, byte side)
    {
        var best = new List<int>();
        int bestValue = int.MinValue;
        for (int i = 0; i < Squares; i++)
        {
            if (board[i] != Empty) continue;
            board[i] = side;
            int value = Value(board, side, Other(side), 1);
            board[i] = Empty;
            if (value > bestValue)
            {
                bestValue = value;
                best.Clear();
            }
            if (value == bestValue) best.Add(i);
        }
        return best;
    }

    /// <summary>What the board is worth to <paramref name="side"/> with <paramref name="toMove"/> to play, <paramref name="plies"/> moves into the search.</summary>
    private static int Value(byte[] board, byte side, byte toMove, int plies)
    {
        byte winner = Winner(board);
        if (winner == side) return WinValue - plies;
        if (winner != Empty) return plies - WinValue;
        if (IsFull(board)) return 0;

        bool mine = toMove == side;
        int best = mine ? int.MinValue : int.MaxValue;
        for (int i = 0; i < Squares; i++)
        {
            if (board[i] != Empty) continue;
            board[i] = toMove;
            int value = Value(board, side, Other(toMove), plies + 1);
            board[i] = Empty;
            best = mine ? Math.Max(best, value) : Math.Min(best, value);
        }
        return best;
    }
}
