/*
 * Plays tic-tac-toe by tapping nine squares and checks the marks, the turn, the winning line and
 * the winner's banner. The objects work together through string keys in the static IConstants
 * store: "Tac1" to "Tac9" hold the marks, "turntactoe" the side to move, "WinnerTacToe" the winner
 * and "WinTypeToe" the line to show. The squares clear old marks as they start, so a test that
 * wants marks of its own must write them after the first Step, while a standing winner must be
 * written before it. Some tests run the indicator, the banner or a placer without squares, feeding
 * them by keys alone.
 */
using System.Numerics;
using Stickabout.Game.Menus;
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Minigames;

public class TicTacToeTests
{
    // A 3 x 3 grid of tappable squares in the middle of the screen, named after their keys.
    private static string Square(int n) =>
        $$"""{ "name": "Tac{{n}}", "ui": { "anchor": [0.5, 0.5], "offset": [{{((n - 1) % 3 - 1) * 100}}, {{(1 - (n - 1) / 3) * 100}}], "size": [90, 90], "order": 2, "image": { "sprite": "invisible" }, "button": {} }, "behaviours": [{ "class": "TicTac", "toe": "Tac{{n}}" }] }""";

    private const string Indicator = """{ "name": "indicator", "ui": { "anchor": [0.5, 0.5], "size": [300, 300], "order": 1, "image": {} }, "behaviours": [{ "class": "TicTacIndicator" }] }""";
    /// <summary>
    /// Waits at (12, 3) with an invisible sprite. A move to (0, 3) is how the tests tell that a
    /// winner was seen.
    /// </summary>
    private const string Banner = """{ "name": "banner", "position": [12, 3, 0], "sprite": { "name": "invisible" }, "behaviours": [{ "class": "TicTacWin" }] }""";

    /// <summary>
    /// The behaviour is given its square under the name "Recieve", so the spelling here has to stay
    /// as it is.
    /// </summary>
    private static string Placer(string recieve) =>
        $$"""{ "name": "placer", "position": [9, 9, 0], "sprite": { "name": "invisible" }, "behaviours": [{ "class": "TicTacTeleport", "Recieve": "{{recieve}}" }] }""";

    private static string Board(params string[] extra) =>
        SceneText.With([.. Enumerable.Range(1, 9).Select(Square), Indicator, Banner, .. extra]);

    /// <summary>A board as the play button leaves it: no winner yet.</summary>
    private static GameHarness NewGame(string scene)
    {
        // "0" means no winner, and it must be in place before the first step because a board that
        // starts with a winner standing removes its squares at once.
        var game = GameHarness.WithScenes(("Board", scene));
        IConstants.setGlobalVar("WinnerTacToe", "0");
        game.Boot("Board").Step();
        return game;
    }

    private static string? Key(string key) => IConstants.getGlobalVar(key);
    /// <summary>
    /// Gives null when the image has no sprite, which is what a picture name that does not exist
    /// leads to.
    /// </summary>
    private static string? ImageOf(GameHarness game, string name) => game.Object(name).GetComponent<UIImage>()!.Sprite?.Name;
    private static string? SpriteOf(GameHarness game, string name) => game.Object(name).GetComponent<SpriteRenderer>()!.Sprite?.Name;

    /// <summary>
    /// Each row holds the taps, the winner, the side to move afterwards and the log. The first
    /// "TicTac" is the indicator drawing the plain board in the first step. Line numbers run from 1
    /// for the top row and 3 for the bottom row to 4 for the left column, 7 for the diagonal 1-5-9
    /// and 8 for 3-5-7.
    /// </summary>
    public static TheoryData<int[], string, string, string[]> Games => new()
    {
        // Dog takes the top row.
        { [1, 4, 2, 5, 3], "TillyDog", "Rex", ["TicTac", "win", "TicTac1"] },
        // Dino takes the left column.
        { [2, 1, 3, 4, 9, 7], "Rex", "TillyDog", ["TicTac", "win", "TicTac4"] },
        // The last tap completes the top row and a diagonal: both are recorded, the later one is shown.
        { [1, 4, 2, 6, 5, 8, 7, 9, 3], "TillyDog", "Rex", ["TicTac", "win", "win", "TicTac8"] },
        // A full board with no line: nothing happens, the squares stay.
        { [1, 2, 3, 5, 4, 6, 8, 7, 9], "0", "Rex", ["TicTac"] },
        // Taps after a win find no squares left.
        { [5, 1, 9, 2, 7, 3, 4, 6, 8], "Rex", "TillyDog", ["TicTac", "win", "TicTac1"] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_of_taps_ends_with_its_winner_its_line_shown_and_the_squares_gone(int[] taps, string winner, string toMove, string[] lines)
    {
        using var game = NewGame(Board());

        // The squares vanish on a win, so taps left over in the list are skipped. In the last row
        // Dino wins with the sixth tap and the remaining three find nothing.
        foreach (int n in taps)
            if (game.Exists("Tac" + n)) game.Tap("Tac" + n);
        // One more frame lets the objects that watch the keys react to the last tap.
        game.Step();

        Assert.Equal(lines, game.GameLines);
        // The line key is back at "0" even after a win, because the indicator resets it once it
        // has shown the line.
        Assert.Equal((winner, toMove, "0"), (Key("WinnerTacToe"), Key("turntactoe"), Key("WinTypeToe")));
        bool won = winner != "0";
        Assert.All(Enumerable.Range(1, 9), n => Assert.Equal(!won, game.Exists("Tac" + n)));
        // Takes the last character of the last log line as the line's number, so "TicTac8" gives
        // the picture "TicTac8".
        Assert.Equal(won ? "TicTac" + lines[^1][^1] : "TicTac", ImageOf(game, "indicator"));
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void Marks_alternate_from_the_dog_and_a_taken_square_ignores_its_tap()
    {
        using var game = NewGame(Board());

        game.Tap("Tac5");
        // The second tap must neither change the mark nor pass the turn, or Dog would be to move
        // again in the next check.
        game.Tap("Tac5");
        Assert.Equal(("TillyDog", "Rex"), (Key("Tac5"), Key("turntactoe")));
        Assert.Equal("TillyDog", ImageOf(game, "Tac5"));

        game.Tap("Tac1");
        Assert.Equal(("Rex", "TillyDog"), (Key("Tac1"), Key("turntactoe")));
        Assert.Equal("Rex", ImageOf(game, "Tac1"));
        Assert.Equal("invisible", ImageOf(game, "Tac2"));
    }

    [Fact]
    public void A_new_board_empties_the_last_games_squares_and_gives_the_first_move_to_the_dog()
    {
        using var game = GameHarness.WithScenes(("Board", Board()));
        // Only the winner is cleared. The turn, the line and all nine marks are left over from a
        // finished game, so the board itself has to reset them.
        IConstants.setGlobalVar("WinnerTacToe", "0");
        IConstants.setGlobalVar("turntactoe", "Rex");
        IConstants.setGlobalVar("WinTypeToe", "3");
        for (int n = 1; n <= 9; n++) IConstants.setGlobalVar("Tac" + n, "Rex");

        game.Boot("Board").Step();

        Assert.All(Enumerable.Range(1, 9), n => Assert.Equal("", Key("Tac" + n)));
        Assert.Equal(("TillyDog", "0"), (Key("turntactoe"), Key("WinTypeToe")));
        // The squares' start wiped the old line before the indicator's first frame looked.
        Assert.Equal(["TicTac"], game.GameLines);
    }

    /// <summary>
    /// The picture is "TicTac" followed by the key: an empty key gives the plain board and "6"
    /// gives "TicTac6". "0" means there is nothing new, so nothing is drawn or logged.
    /// </summary>
    [Theory]
    [InlineData("0", "invisible", new string[0])]
    [InlineData("", "TicTac", new[] { "TicTac" })]
    [InlineData("6", "TicTac6", new[] { "TicTac6" })]
    [InlineData("9", null, new[] { "TicTac9" })]  // no such picture: the key still goes back to rest
    public void The_indicator_shows_a_new_result_once_and_rests(string winType, string? picture, string[] lines)
    {
        using var game = GameHarness.WithScenes(("Board", SceneText.With(Indicator)));
        IConstants.setGlobalVar("WinTypeToe", winType);
        // Three frames, although one would show the picture, prove that the result is logged once
        // and not again while the key rests at "0".
        game.Boot("Board").Step(3);

        Assert.Equal(picture, ImageOf(game, "indicator"));
        Assert.Equal(lines, game.GameLines);
        Assert.Equal("0", Key("WinTypeToe"));
        Assert.Equal(picture is null ? 1 : 0, game.HostLines.Count());
    }

    /// <summary>
    /// The winner's name must match exactly: "rex", an empty key and "0" leave the banner invisible
    /// at its starting place.
    /// </summary>
    [Theory]
    [InlineData("TillyDog", "TillyDog", 0, 3)]
    [InlineData("Rex", "Rex", 0, 3)]
    [InlineData("0", "invisible", 12, 3)]
    [InlineData("rex", "invisible", 12, 3)]
    [InlineData("", "invisible", 12, 3)]
    public void The_banner_moves_to_the_middle_with_the_winners_mark_and_waits_aside_until_then(string winner, string sprite, float x, float y)
    {
        using var game = GameHarness.WithScenes(("Board", SceneText.With(Banner)));
        IConstants.setGlobalVar("WinnerTacToe", winner);
        game.Boot("Board").Step();

        Assert.Equal(sprite, SpriteOf(game, "banner"));
        Assert.Equal(new Vector3(x, y, 0), game.Object("banner").Transform.Position);
    }

    [Fact]
    public void A_board_entered_while_a_winner_stands_clears_its_squares_at_once_and_shows_that_winner()
    {
        using var game = GameHarness.WithScenes(("Board", Board()));
        IConstants.setGlobalVar("WinnerTacToe", "Rex");
        game.Boot("Board").Step();

        Assert.All(Enumerable.Range(1, 9), n => Assert.False(game.Exists("Tac" + n)));
        Assert.Equal("Rex", SpriteOf(game, "banner"));
    }

    [Fact]
    public void A_placer_asked_for_its_square_shows_the_mark_there_and_leaves_the_square_key_alone()
    {
        using var game = NewGame(SceneText.With(Placer("Tac5")));
        IConstants.setGlobalVar("CharTacToe", "Rex");
        // A request for another square must be ignored and left standing, so that the placer it is
        // meant for can still answer it.
        IConstants.setGlobalVar("RequestTacToe", "Tac6");
        game.Step();
        Assert.Equal(new Vector3(9, 9, 0), game.Object("placer").Transform.Position);
        Assert.Equal("Tac6", Key("RequestTacToe"));

        IConstants.setGlobalVar("RequestTacToe", "Tac5");
        game.Step();

        // The place for "Tac5" comes from the placer's code, not from the scene, which put the
        // object at (9, 9).
        Assert.Equal(new Vector3(-5, 2, 0), game.Object("placer").Transform.Position);
        Assert.Equal("Rex", SpriteOf(game, "placer"));
        Assert.Equal(["Rex"], game.GameLines);
        // The request is cleared once answered, but "Tac5" is still empty: writing the mark into
        // the square's key is left to whoever asked.
        Assert.Equal(("", ""), (Key("RequestTacToe"), Key("Tac5")));
    }

    [Fact]
    public void A_placer_checks_the_board_so_a_mark_it_places_can_win_when_the_asker_writes_the_square()
    {
        using var game = NewGame(SceneText.With(Placer("Tac9"), Banner));
        IConstants.setGlobalVar("Tac1", "Rex");
        IConstants.setGlobalVar("Tac5", "Rex");
        // Here the test plays the asker and writes the square itself, which completes the diagonal
        // 1-5-9 before the placer looks at the board.
        IConstants.setGlobalVar("Tac9", "Rex");
        IConstants.setGlobalVar("CharTacToe", "Rex");
        IConstants.setGlobalVar("RequestTacToe", "Tac9");
        game.Step();

        // The mark is logged before the win, so the placer shows its sprite first and checks the
        // board afterwards.
        Assert.Equal(["Rex", "win"], game.GameLines);
        Assert.Equal(("Rex", "7"), (Key("WinnerTacToe"), Key("WinTypeToe")));
        // Gives the banner a full frame with the winner already stored, whichever of the two
        // objects runs first.
        game.Step();
        Assert.Equal("Rex", SpriteOf(game, "banner"));
    }

    [Fact]
    public void A_placer_with_no_square_answers_the_empty_request_every_frame_without_moving()
    {
        // The placer's own square is empty and so is a request at rest, so the two match in every
        // frame and the board is checked each time.
        using var game = NewGame(SceneText.With(Placer("")));
        IConstants.setGlobalVar("Tac3", "TillyDog");
        IConstants.setGlobalVar("Tac6", "TillyDog");
        IConstants.setGlobalVar("Tac9", "TillyDog");
        // The right column was filled after NewGame's own step, so exactly these three frames find
        // it and log three wins.
        game.Step(3);

        Assert.Equal(["win", "win", "win"], game.GameLines);
        Assert.Equal(new Vector3(9, 9, 0), game.Object("placer").Transform.Position);
        Assert.Equal("", Key("RequestTacToe"));
    }

    [Fact]
    public void The_shipped_board_plays_a_game_to_its_winner_and_plays_again()
    {
        using var game = GameHarness.WithBuildScenes();
        IConstants.gamemode = "Tac";
        IConstants.setGlobalVar("WinnerTacToe", "0");
        game.Boot("Scene15").Step();
        Assert.Equal("Dog to move", game.Object("turn-hint").GetComponent<UIText>()!.Text);
        var bannerBefore = game.Object("banner").Transform.Position;
        // (0, 3, 0) is where a winner's banner goes, so the later check would mean nothing if the
        // banner started there.
        Assert.NotEqual(new Vector3(0, 3, 0), bannerBefore);

        foreach (int n in new[] { 7, 1, 8 }) game.Tap("Tac" + n);
        Assert.Equal("Dino to move", game.Object("turn-hint").GetComponent<UIText>()!.Text);
        game.Tap("Tac2");
        game.Tap("Tac9");
        game.Step();

        Assert.Equal("TillyDog", Key("WinnerTacToe"));
        Assert.Equal("TicTac3", ImageOf(game, "indicator"));
        Assert.Equal(("TillyDog", new Vector3(0, 3, 0)), (SpriteOf(game, "banner"), game.Object("banner").Transform.Position));
        Assert.Equal("Dog wins!", game.Object("turn-hint").GetComponent<UIText>()!.Text);
        Assert.False(game.Exists("Tac8"));
        Assert.NotNull(game.Behaviour<Return>("to-title"));

        game.Tap("play-again");
        game.Step();
        // The last two loads are the boot and the one made by the play-again button, so a new game
        // is the same scene loaded afresh.
        Assert.Equal(["load Scene15", "load Scene15"], game.SceneHistory.TakeLast(2));
        Assert.Equal("0", Key("WinnerTacToe"));
        Assert.True(game.Exists("Tac8"));
        Assert.Equal(bannerBefore, game.Object("banner").Transform.Position);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void The_hint_calls_a_full_board_with_no_line_a_draw()
    {
        using var game = NewGame(Board("""{ "name": "hint", "ui": { "size": [300, 40], "text": {} }, "behaviours": [{ "class": "TicTacHint" }] }"""));
        // Eight marks without a line return the turn to Dog. The ninth fills the board, and only
        // then may the hint speak of a draw.
        foreach (int n in new[] { 1, 2, 3, 5, 4, 6, 8, 7 }) game.Tap("Tac" + n);
        Assert.Equal("Dog to move", game.Object("hint").GetComponent<UIText>()!.Text);
        game.Tap("Tac9");
        Assert.Equal("A draw! Play again?", game.Object("hint").GetComponent<UIText>()!.Text);
    }
}
