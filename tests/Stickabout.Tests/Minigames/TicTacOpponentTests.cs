/*
 * Checks the computer player of the board game at two levels. The first tests call the move
 * choosers of TicTacMoves on plain byte arrays and walk the game tree, with the dog always
 * opening. The others boot the shipped "Scene15" and work through the store, where "Tac1" to
 * "Tac9" hold the marks and "turntactoe" says who moves. They tap squares or write a position
 * straight into those keys, step past the computer's pause and read the squares back.
 */
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Host.Rendering;
using Stickabout.Tests.Harness;
using static Stickabout.Game.Minigames.TicTacMoves;

namespace Stickabout.Tests.Minigames;

public class TicTacOpponentTests
{
    /// <summary>
    /// Walks every game the dog can play against the perfect dino, following every square the dino
    /// rates best, and calls <paramref name="dinoToMove"/> on each board where the dino is to move.
    /// </summary>
    private static void EveryGame(byte[] board, Action<byte[]> dinoToMove, Action<byte[]> ended)
    {
        // Catches a game ended by the dino's last mark; one ended by the dog is caught further
        // down, before the dino is asked for a move it cannot make.
        if (Winner(board) != Empty || IsFull(board))
        {
            ended(board);
            return;
        }
        foreach (int dog in EmptyCells(board))
        {
            board[dog] = Dog;
            if (Winner(board) != Empty || IsFull(board)) ended(board);
            else
            {
                dinoToMove(board);
                // Follows equally good squares one by one, so a loss cannot hide behind whichever
                // of them the game would happen to pick.
                foreach (int dino in BestCells(board, Dino))
                {
                    board[dino] = Dino;
                    EveryGame(board, dinoToMove, ended);
                    // All levels of the walk share one array, so each mark is taken back before
                    // the next square is tried.
                    board[dino] = Empty;
                }
            }
            board[dog] = Empty;
        }
    }

    [Fact]
    public void The_perfect_dino_never_loses_whatever_the_dog_plays_and_takes_every_win_it_is_offered()
    {
        int games = 0;
        EveryGame(new byte[Squares],
            board =>
            {
                // A negative result means that no square wins at once, and then there is nothing
                // to check on this board.
                if (WinningCell(board, Dino) < 0) return;
                // Every square rated best has to win right now; one that only wins a move later
                // fails here.
                foreach (int cell in BestCells(board, Dino))
                {
                    board[cell] = Dino;
                    Assert.Equal(Dino, Winner(board));
                    board[cell] = Empty;
                }
            },
            board =>
            {
                games++;
                Assert.NotEqual(Dog, Winner(board));
            });
        // The checks sit in callbacks, so a walk that ended early would pass without testing
        // anything; the count rules that out.
        Assert.True(games > 100, $"only {games} games walked");
    }

    [Fact]
    public void The_easy_dino_plays_only_free_squares_and_takes_a_win_it_sees()
    {
        var seen = new HashSet<string>();
        void Visit(byte[] board, byte toMove)
        {
            // The cells and the side to move form the key, so a position reached by several orders
            // of moves is visited once. Finished boards return before the key is added and do not
            // enter the count.
            if (Winner(board) != Empty || IsFull(board) || !seen.Add(string.Concat(board) + toMove)) return;
            if (toMove == Dino)
            {
                int free = EmptyCells(board).Count;
                int win = WinningCell(board, Dino);
                for (int pick = 0; pick < free; pick++)
                {
                    // The last argument takes the place of chance: it is given the number of
                    // choices and returns an index. Running through every index covers each
                    // possible draw, and the cap keeps it in range when the list is shorter than
                    // the free squares: pick 5 of 2 choices gives 1.
                    int cell = EasyCell(board, Dino, count => Math.Min(pick, count - 1));
                    Assert.Equal(Empty, board[cell]);
                    // If a win is open, every draw must take one, so even the easy level leaves no
                    // win to luck.
                    if (win >= 0)
                    {
                        board[cell] = Dino;
                        Assert.Equal(Dino, Winner(board));
                        board[cell] = Empty;
                    }
                }
            }
            // Both sides try every free square here, unlike the walk for the perfect dino, so the
            // easy level also meets boards that good play would never reach.
            foreach (int cell in EmptyCells(board))
            {
                board[cell] = toMove;
                Visit(board, Other(toMove));
                board[cell] = Empty;
            }
        }
        Visit(new byte[Squares], Dog);
        Assert.True(seen.Count > 1000);
    }

    // The shipped board, with the computer set before the board starts.
    private static GameHarness Board(string opponent)
    {
        var game = GameHarness.WithBuildScenes();
        IConstants.setGlobalVar(StoreKeys.TacOpponent, opponent);
        IConstants.setGlobalVar("WinnerTacToe", "0");
        game.Boot("Scene15").Step();
        return game;
    }

    /// <summary>
    /// Turns the pause set in the scene into frames at 60 a second, rounded up, with two to spare:
    /// 0.51 seconds would give 31 + 2 = 33. Reading it from the scene keeps the tests right when
    /// the pause changes.
    /// </summary>
    private static int ThinkFrames(GameHarness game) =>
        (int)Math.Ceiling(game.Behaviour<TicTacOpponent>("opponent").thinkSeconds * 60) + 2;

    /// <summary>
    /// Reads the marks from the store, not from the sprites, in rising order of square.
    /// </summary>
    private static string[] DinoSquares() =>
        [.. Enumerable.Range(1, 9).Select(n => "Tac" + n).Where(k => IConstants.getGlobalVar(k) == "Rex")];

    [Theory]
    [InlineData(TicTacOpponent.Easy)]
    [InlineData(TicTacOpponent.Perfect)]
    public void After_a_pause_the_computer_answers_the_dog_through_the_placer_of_its_square(string level)
    {
        using var game = Board(level);
        game.Tap("Tac5");
        Assert.Empty(DinoSquares()); // not at once: the player sees the dog's mark land first
        game.Step(ThinkFrames(game));

        var square = Assert.Single(DinoSquares());
        Assert.Equal("TillyDog", IConstants.getGlobalVar("turntactoe"));
        // The computer asks for its square through this key, and it must be empty again once the
        // mark is placed.
        Assert.Equal("", IConstants.getGlobalVar("RequestTacToe"));
        // Finds the placer by the square it answers to; Single fails unless exactly one does.
        var placer = game.Engine.Scenes.AllObjects().Single(o => o.GetComponent<TicTacTeleport>()?.Recieve == square);
        Assert.Equal("Rex", placer.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        int n = square[3] - '0';
        // Squares run from left to right and then down, one unit apart, from (-6, 3). "Tac6" gives
        // n = 6, so x = -6 + 5 % 3 = -4 and y = 3 - 5 / 3 = 2 in whole numbers.
        Assert.Equal(new System.Numerics.Vector3(-6 + (n - 1) % 3, 3 - (n - 1) / 3, 0), placer.Transform.Position);

        // Its square is taken: a tap there changes nothing, and the dog is still to move.
        game.Tap(square);
        Assert.Equal("Rex", IConstants.getGlobalVar(square));
        Assert.Equal("TillyDog", IConstants.getGlobalVar("turntactoe"));
    }

    [Theory]
    [InlineData(TicTacOpponent.Easy)]
    [InlineData(TicTacOpponent.Perfect)]
    public void A_tap_while_the_computer_thinks_places_nothing_and_the_computer_still_moves(string level)
    {
        using var game = Board(level);
        game.Tap("Tac5");
        game.Tap("Tac1");
        Assert.Equal("", IConstants.getGlobalVar("Tac1"));
        // The second tap must not use up the computer's turn, or it would never answer the first
        // one.
        Assert.Equal("Rex", IConstants.getGlobalVar("turntactoe"));

        game.Step(ThinkFrames(game));
        Assert.Single(DinoSquares());
        Assert.Equal("TillyDog", IConstants.getGlobalVar("turntactoe"));
    }

    [Fact]
    public void The_computers_winning_move_is_seen_by_the_win_check_and_the_board_clears_as_for_two_players()
    {
        using var game = Board(TicTacOpponent.Perfect);
        // Dog on 1 and 2, dino on 4 and 5, the dino to move: only 6 wins at once (3 would only block).
        foreach (var (key, mark) in new[] { ("Tac1", "TillyDog"), ("Tac2", "TillyDog"), ("Tac4", "Rex"), ("Tac5", "Rex") })
            IConstants.setGlobalVar(key, mark);
        IConstants.setGlobalVar("turntactoe", "Rex");
        // The two extra frames leave time for the win check to see the mark and for the board to
        // clear.
        game.Step(ThinkFrames(game) + 2);

        Assert.Equal("Rex", IConstants.getGlobalVar("Tac6"));
        Assert.Equal("Rex", IConstants.getGlobalVar("WinnerTacToe"));
        Assert.Contains("win", game.GameLines);
        Assert.Contains("TicTac2", game.GameLines);
        Assert.False(game.Exists("Tac1"));
        Assert.False(game.Object("placers").ActiveSelf);
    }

    /// <summary>
    /// Each row gives the level and the dog's squares, and the test reads the case from their
    /// number: three are a won row, five a full board.
    /// </summary>
    public static TheoryData<string, string[]> NoMove => new()
    {
        // Two players: the dino waits for a tap.
        { TicTacOpponent.TwoPlayers, ["Tac5"] },
        // Won by the dog already.
        { TicTacOpponent.Perfect, ["Tac1", "Tac2", "Tac3"] },
        // A full board with no line.
        { TicTacOpponent.Perfect, ["Tac1", "Tac3", "Tac4", "Tac8", "Tac9"] },
    };

    [Theory]
    [MemberData(nameof(NoMove))]
    public void The_computer_never_moves_for_two_players_after_a_win_or_on_a_full_board(string level, string[] dogSquares)
    {
        using var game = Board(level);
        foreach (var key in dogSquares) IConstants.setGlobalVar(key, "TillyDog");
        // Fills the other four squares for a full board, D R D, D R R, R D D from the top, in
        // which no row, column or diagonal has one mark.
        if (dogSquares.Length == 5)
            foreach (var key in new[] { "Tac2", "Tac5", "Tac6", "Tac7" }) IConstants.setGlobalVar(key, "Rex");
        // Hands the turn to the dino, so that it is not merely the dog's turn that keeps the
        // computer still.
        IConstants.setGlobalVar("turntactoe", "Rex");
        // Runs the win check by hand, so the dog's row is known as won before the first frame in
        // which the computer could move.
        if (dogSquares.Length == 3) TicTacBoard.Wincheck(_ => { });
        var before = Enumerable.Range(1, 9).Select(n => IConstants.getGlobalVar("Tac" + n)).ToArray();

        // Waits three pauses, so a move that came late would show as well.
        game.Step(ThinkFrames(game) * 3);
        Assert.Equal(before, Enumerable.Range(1, 9).Select(n => IConstants.getGlobalVar("Tac" + n)).ToArray());
        Assert.Equal("", IConstants.getGlobalVar("RequestTacToe"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    [InlineData(720, 1280)]
    public void On_a_screen_of_any_shape_each_placed_mark_stands_on_its_square(int width, int height)
    {
        using var game = GameHarness.WithBuildScenes();
        // The size is set before the boot, so the scene starts on the screen it is tested with.
        game.Engine.Screen.Resize(width, height);
        IConstants.setGlobalVar("WinnerTacToe", "0");
        game.Boot("Scene15").Step();
        var camera = game.Object("Main Camera").GetComponent<Camera>()!;
        for (int n = 1; n <= 9; n++)
        {
            IConstants.setGlobalVar("CharTacToe", "Rex");
            // Asks each placer directly for its square, without taps or turns, so all nine can be
            // checked in one run.
            IConstants.setGlobalVar("RequestTacToe", "Tac" + n);
            game.Step();
            var placer = game.Object("placer" + n);
            var onScreen = camera.WorldToScreen(placer.Transform.Position);
            var square = game.Object("Tac" + n).GetComponent<Stickabout.Host.UI.UIElement>()!.ScreenRect(width, height).Center;
            // The mark stands in the world and the square in the interface, so both are compared
            // in window pixels and may differ by less than one.
            Assert.True(System.Numerics.Vector2.Distance(onScreen, square) < 1f, $"square {n}: mark at {onScreen}, square at {square}");
        }
    }

    [Fact]
    public void The_board_switch_goes_round_two_players_easy_and_perfect_and_names_the_choice()
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.setGlobalVar("WinnerTacToe", "0");
        game.Boot("Scene15").Step();
        var seen = new List<(string?, string?)>();
        // Three choices and four readings: the last shows the round closing. The choice is empty
        // until the first tap and "two" after a full round, with the same label for both.
        for (int i = 0; i < 4; i++)
        {
            seen.Add((IConstants.getGlobalVar(StoreKeys.TacOpponent), game.Object("opponent-label").GetComponent<Stickabout.Host.UI.UIText>()!.Text));
            game.Tap("opponent-switch");
        }
        Assert.Equal([("", "Two players"), ("easy", "Computer: easy"), ("perfect", "Computer: perfect"), ("two", "Two players")], seen);
    }
}
