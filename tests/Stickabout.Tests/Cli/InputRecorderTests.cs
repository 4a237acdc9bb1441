/*
 * Plays four frames of keys, touches, stick, screen size and view offset into a live engine while
 * a recorder writes them to a temp file, then parses that file as a script and feeds it to a
 * second engine booted from the same scene. Describe turns what an engine has been fed into one
 * string, taken after feeding and before Step in both runs. The replay passes when the strings
 * match frame by frame.
 */
using System.Numerics;
using Stickabout.Desktop.Cli;
using Stickabout.Host.Input;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Cli;

/// <summary>What the recorder writes, read back as a script, feeds the engine exactly what it recorded.</summary>
public sealed class InputRecorderTests : IDisposable
{
    private const string Stick = """{ "name": "stick", "ui": { "anchor": [0, 0], "pivot": [0, 0], "size": [200, 200], "joystick": {} } }""";

    private readonly string file = Path.Combine(Path.GetTempPath(), $"stickabout-record-{Guid.NewGuid():N}.txt");

    [Fact]
    public void A_recording_replays_keys_touches_at_odd_positions_the_stick_the_screen_and_the_view()
    {
        // Frame by frame: what the "window" feeds, and the pad's stick it holds.
        var keys = new[] { (1, Key.Right, true), (3, Key.Right, false), (3, Key.Up, true) };
        // Pointer 2 is never lifted, so the recording ends with a touch still down. Positions such
        // as 1e-3 and 333.3333 would come back with other bits if the script rounded them.
        var pointers = new[]
        {
            (2, new PointerEvent(0, PointerPhase.Down, new Vector2(100.3f, 200.7f))),
            (2, new PointerEvent(2, PointerPhase.Down, new Vector2(0.1f, 719.9f))),
            (3, new PointerEvent(2, PointerPhase.Move, new Vector2(1e-3f, 333.3333f))),
            (4, new PointerEvent(0, PointerPhase.Up, new Vector2(1279.99f, 0.01f))),
        };
        var recorded = new List<(int, string)>();
        using (var game = GameHarness.WithScenes(("A", SceneText.With(Stick))).Boot("A"))
        using (var recorder = new InputRecorder(file, new RunOptions { Scene = "A" }))
        {
            // Resized here but not in the replay below, so the size has to travel through the
            // script.
            game.Engine.Screen.Resize(1024, 600);
            for (int frame = 1; frame <= 4; frame++)
            {
                foreach (var (f, key, down) in keys)
                    if (f == frame) { if (down) game.Engine.Feed.KeyDown(key); else game.Engine.Feed.KeyUp(key); }
                foreach (var (f, p) in pointers)
                    if (f == frame) Feed(game.Engine.Feed, p);
                if (frame == 2) game.Object("stick").GetComponent<Joystick>()!.Hold(-0.3f);
                if (frame == 3) game.Engine.Scenes.Active!.Camera!.ViewOffset = new Vector2(0.25f, -1.5f);
                // Must come before Step, as it does in the replay, or the two strings would show
                // different moments of a frame.
                recorded.Add((frame, Describe(game.Engine)));
                recorder.Capture(game.Engine, frame);
                game.Step();
                recorder.AfterFrame(game.Engine);
            }
        }

        // The recorder's using block has ended, so it is disposed before its file is read.
        var script = InputScript.Parse(File.ReadAllText(file));
        Assert.Equal(4, script.StopFrame);
        using var replay = GameHarness.WithScenes(("A", SceneText.With(Stick))).Boot("A");
        for (int frame = 1; frame <= 4; frame++)
        {
            script.Feed(replay.Engine, frame);
            // Frames count from 1 and the list from 0: frame 1 is checked against recorded[0].
            Assert.Equal(recorded[frame - 1].Item2, Describe(replay.Engine));
            replay.Step();
        }
    }

    private static void Feed(InputFeed feed, PointerEvent p)
    {
        switch (p.Phase)
        {
            case PointerPhase.Down: feed.PointerDown(p.Id, p.Position); break;
            case PointerPhase.Move: feed.PointerMove(p.Id, p.Position); break;
            default: feed.PointerUp(p.Id, p.Position); break;
        }
    }

    /// <summary>Everything a frame is fed, to the last bit of each position.</summary>
    private static string Describe(Stickabout.Host.Engine engine)
    {
        var stick = engine.Scenes.FindFirstComponent<Joystick>()!;
        var view = engine.Scenes.Active!.Camera!.ViewOffset;
        // Bit patterns tell 0.1f from its nearest neighbour, and joining in queue order makes a
        // swapped pair of events fail too.
        return $"{engine.Screen.Width}x{engine.Screen.Height} stick {stick.IsHeld} {stick.Horizontal} view {view} keys "
            + string.Join(",", engine.Feed.PendingKeys) + " pointers "
            + string.Join(",", engine.Feed.PendingPointers.Select(p => $"{p.Id}:{p.Phase}:{BitConverter.SingleToInt32Bits(p.Position.X)}:{BitConverter.SingleToInt32Bits(p.Position.Y)}"));
    }

    /// <summary>
    /// File.Delete does not throw for a missing file, so this also works after a test that failed
    /// before recording.
    /// </summary>
    public void Dispose() => File.Delete(file);
}
