/*
 * Turns changes in the game's static state into feedback events by comparing it with what was kept
 * from the frame before. Observe makes the comparisons for eggs, board, ball, mode and unlocks,
 * then calls Remember, which must come last or no change would show. The rocket keeps its own
 * state, tied to the active scene, and button presses need no memory because the engine lists the
 * clicks.
 */
using System.Numerics;
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Game.World;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Scenes;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Events;

/// <summary>
/// Reads what the modes and the world keep from frame to frame: eggs found, marks on the board and
/// its end, the ball's hits and its loss, the hiding turn, unlocks, rockets that climb, and button presses.
/// </summary>
internal sealed class GameWatch
{
    private const string ScoreKey = StoreKeys.TennisScore;
    private const string DogFoundKey = StoreKeys.DogFound;
    private const string Unlocked = "true";
    private const string HideMode = "Hide";
    private const string SeekMode = "Seek";
    private const int EggsToUnlock = 50;
    private const int Squares = 9;
    private const int RocketEvery = 4;
    private const float LeastClimbPerFrame = 0.001f;

    /// <summary>
    /// An index here is the same square in squares. Each key serves twice: it finds the mark in the
    /// store and, in SquareAt, the scene object of that name.
    /// </summary>
    private static readonly string[] SquareKeys = ["Tac1", "Tac2", "Tac3", "Tac4", "Tac5", "Tac6", "Tac7", "Tac8", "Tac9"];

    private readonly string?[] squares = new string?[Squares];
    private bool started;
    private int eggs;
    private string? winner;
    private bool drawn;
    private int score;
    private string? mode;
    private bool dogFound;
    private bool cheat;
    private Scene? rocketScene;
    private GameObject? rocket;
    private float rocketY;
    private int rocketFrames;

    public void Observe(Engine engine, Vector2 playerAt, List<FeedbackEvent> events)
    {
        // The first call only remembers. Otherwise the fields' defaults would count as the past,
        // and a state that already holds 3 eggs would sound like a find.
        if (!started)
        {
            Remember();
            started = true;
            return;
        }

        if (IConstants.eggs > eggs) events.Add(new FeedbackEvent(FeedbackKind.EggFound, playerAt));
        Board(engine, events);
        Ball(playerAt, events);
        // Only a direct change from Hide to Seek between two calls counts; Seek reached from
        // another mode is silent.
        if (mode == HideMode && IConstants.gamemode == SeekMode) events.Add(new FeedbackEvent(FeedbackKind.Hide, playerAt));
        bool nowDog = IConstants.hashtable[DogFoundKey] is Unlocked;
        // The three unlocks share one event, so two in the same frame sound once. The eggs must
        // cross the mark: 49 to 50 counts, 50 to 51 does not.
        if ((nowDog && !dogFound) || (IConstants.Charcheat && !cheat) || (IConstants.eggs >= EggsToUnlock && eggs < EggsToUnlock))
            events.Add(new FeedbackEvent(FeedbackKind.Unlock, playerAt));
        Rocket(engine, events);
        Buttons(engine, events);
        Remember();
    }

    private void Remember()
    {
        eggs = IConstants.eggs;
        for (int i = 0; i < Squares; i++) squares[i] = IConstants.hashtable[SquareKeys[i]] as string;
        winner = IConstants.hashtable[TicTacBoard.WinnerKey] as string;
        drawn = IsDraw();
        score = IConstants.hashtable[ScoreKey] is int s ? s : 0;
        mode = IConstants.gamemode;
        dogFound = IConstants.hashtable[DogFoundKey] is Unlocked;
        cheat = IConstants.Charcheat;
    }

    private void Board(Engine engine, List<FeedbackEvent> events)
    {
        for (int i = 0; i < Squares; i++)
        {
            var now = IConstants.hashtable[SquareKeys[i]] as string;
            // A square that is emptied has changed but holds no mark, so clearing the board is
            // silent.
            if (now == squares[i] || !TicTacBoard.IsMark(now)) continue;
            events.Add(new FeedbackEvent(FeedbackKind.BoardMark, SquareAt(engine, i), Side: SideOf(now), OnScreen: true));
        }
        var won = IConstants.hashtable[TicTacBoard.WinnerKey] as string;
        if (TicTacBoard.IsMark(won) && won != winner)
        {
            // Against the computer the dino's line is the player's loss.
            bool computer = IConstants.hashtable[StoreKeys.TacOpponent] is TicTacOpponent.Easy or TicTacOpponent.Perfect;
            var kind = computer && won == TicTacBoard.Dino ? FeedbackKind.BoardLoss : FeedbackKind.BoardWin;
            events.Add(new FeedbackEvent(kind, ClickedAt(engine), Side: SideOf(won), OnScreen: true));
        }
        else if (IsDraw() && !drawn)
            events.Add(new FeedbackEvent(FeedbackKind.BoardDraw, ClickedAt(engine), OnScreen: true));
    }

    private static bool IsDraw()
    {
        // All nine squares can be marked in a won game too, so the win has to be ruled out before
        // they are counted.
        if (TicTacBoard.IsWon()) return false;
        foreach (var key in SquareKeys)
            if (!TicTacBoard.IsMark(IConstants.hashtable[key] as string)) return false;
        return true;
    }

    /// <summary>
    /// Anything but the dino's mark gives 0, even null, so callers test IsMark first.
    /// </summary>
    private static int SideOf(string? mark) => mark == TicTacBoard.Dino ? 1 : 0;

    private void Ball(Vector2 playerAt, List<FeedbackEvent> events)
    {
        // A score that is not an int gives no event, while Remember keeps it as 0; a later score
        // of 1 is then a hit.
        if (IConstants.hashtable[ScoreKey] is not int now) return;
        // A hit carries the new score and a loss the score that was lost: 6 to 7 gives BallHit 7,
        // and 7 to 0 gives BallLost 7. A drop to anything above 0 gives nothing.
        if (now > score) events.Add(new FeedbackEvent(FeedbackKind.BallHit, playerAt, now));
        else if (now == 0 && score > 0) events.Add(new FeedbackEvent(FeedbackKind.BallLost, playerAt, score));
    }

    /// <summary>A climbing rocket puffs every few frames, as strong as it is fast.</summary>
    private void Rocket(Engine engine, List<FeedbackEvent> events)
    {
        // The frame that looks for a rocket only notes its height, as there is no earlier one to
        // measure from. If none is found, the search waits for the next scene change.
        if (rocketScene != engine.Scenes.Active || rocket is { IsDestroyed: true })
        {
            rocketScene = engine.Scenes.Active;
            rocket = engine.Scenes.FindFirstComponent<Rocket>()?.GameObject;
            rocketY = rocket?.Transform.Position.Y ?? 0f;
            rocketFrames = 0;
            return;
        }
        if (rocket is null) return;
        var p = rocket.Transform.Position;
        float climb = p.Y - rocketY;
        // Updated before the early return below, so a climb after a rest is measured over one
        // frame only.
        rocketY = p.Y;
        if (climb <= LeastClimbPerFrame)
        {
            rocketFrames = 0;
            return;
        }
        // The count rises after the test, so frames 1, 5 and 9 of an unbroken climb puff. The
        // factor 60 turns climb per frame into climb per second at 60 frames a second: 0.05 gives
        // 3.
        if (rocketFrames++ % RocketEvery == 0) events.Add(new FeedbackEvent(FeedbackKind.Rocket, new Vector2(p.X, p.Y), climb * 60f));
    }

    private static void Buttons(Engine engine, List<FeedbackEvent> events)
    {
        var clicked = engine.ClickedButtons;
        for (int i = 0; i < clicked.Count; i++)
            events.Add(new FeedbackEvent(FeedbackKind.ButtonPress, CentreOf(engine, clicked[i]), OnScreen: true));
    }

    /// <summary>The middle of a square's button, or of the last click when the square is gone.</summary>
    private static Vector2 SquareAt(Engine engine, int square) =>
        engine.Scenes.FindByName(SquareKeys[square]) is { } o && o.GetComponent<UIElement>() is not null ? CentreOf(engine, o) : ClickedAt(engine);

    /// <summary>
    /// A mark or a result that comes in a frame without a click falls back to (0, 0).
    /// </summary>
    private static Vector2 ClickedAt(Engine engine) =>
        engine.ClickedButtons.Count > 0 ? CentreOf(engine, engine.ClickedButtons[^1]) : Vector2.Zero;

    private static Vector2 CentreOf(Engine engine, GameObject button)
    {
        if (button.GetComponent<UIElement>() is not { } ui) return Vector2.Zero;
        return ui.ScreenRect(engine.Screen.Width, engine.Screen.Height).Center;
    }
}
