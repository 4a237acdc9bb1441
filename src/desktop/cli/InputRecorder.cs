using System.Globalization;
using Stickabout.Host;
using Stickabout.Host.Input;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Cli;

/// <summary>
/// Writes what a session fed the engine, frame by frame, as a script that <c>--headless --script</c>
/// replays to the same state: keys, the mouse and every finger (as touches with their pointer ids),
/// the gamepad's stick, the screen's size and the offset of the view the window drew whenever they
/// change (a tap on the world goes through what was drawn), and at the end the frame the session stopped.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private (int Width, int Height) screen;
    private Joystick? stick;
    private (bool Held, float Axis) stickState;
    private Camera? camera;
    private System.Numerics.Vector2 viewOffset;
    private int lastFrame;
    private bool closed;

    public InputRecorder(string path, RunOptions options)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        writer = new StreamWriter(path, append: false) { NewLine = "\n" };
        writer.WriteLine($"# Stickabout session, recorded {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC in the window.");
        var assets = options.AssetsDir is null ? "" : $" --assets {options.AssetsDir}";
        // A recorded session starts as a new game, as its replay does.
        writer.WriteLine($"# Replay: --headless --scene {options.Scene} --seed {options.Seed}{assets} --script THIS-FILE");
    }

    /// <summary>Records the input pending for <paramref name="frame"/>, just before it runs.</summary>
    public void Capture(Engine engine, int frame)
    {
        lastFrame = frame;
        var size = (engine.Screen.Width, engine.Screen.Height);
        if (size != screen)
        {
            screen = size;
            Line(frame, $"screen {size.Width} {size.Height}");
        }
        CaptureStick(engine, frame);
        CaptureView(engine, frame);
        foreach (var (key, down) in engine.Feed.PendingKeys)
            Line(frame, $"{(down ? "down" : "up")} {key}");
        foreach (var p in engine.Feed.PendingPointers)
        {
            var verb = p.Phase switch { PointerPhase.Down => "touch-down", PointerPhase.Move => "touch-move", _ => "touch-up" };
            Line(frame, $"{verb} {Number(p.Position.X)} {((double)screen.Height - p.Position.Y).ToString("R", CultureInfo.InvariantCulture)} {p.Id}");
        }
    }

    /// <summary>Between frames only the gamepad moves the stick: a change since the last frame is the pad's.</summary>
    private void CaptureStick(Engine engine, int frame)
    {
        var current = engine.Scenes.FindFirstComponent<Joystick>();
        if (current != stick)
        {
            stick = current;
            stickState = (false, 0f);
        }
        if (current is null) return;
        var state = (current.IsHeld, current.Horizontal);
        if (state != stickState && (state.IsHeld || stickState.Held) && current.Vertical == 0f)
            Line(frame, $"stick {Number(current.IsHeld ? current.Horizontal : 0f)}");
        stickState = state;
    }

    /// <summary>The window moves its view between frames; a new camera starts without an offset, as it does headless.</summary>
    private void CaptureView(Engine engine, int frame)
    {
        var current = engine.Scenes.Active?.Camera;
        if (current != camera)
        {
            camera = current;
            viewOffset = System.Numerics.Vector2.Zero;
        }
        if (current is null || current.ViewOffset == viewOffset) return;
        viewOffset = current.ViewOffset;
        Line(frame, $"view {Number(viewOffset.X)} {Number(viewOffset.Y)}");
    }

    /// <summary>Remembers the stick as the frame left it, so that the next change seen is the pad's.</summary>
    public void AfterFrame(Engine engine)
    {
        stick = engine.Scenes.FindFirstComponent<Joystick>();
        stickState = stick is null ? (false, 0f) : (stick.IsHeld, stick.Horizontal);
    }

    private void Line(int frame, string command) => writer.WriteLine($"{frame} {command}");

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (lastFrame > 0) Line(lastFrame, "stop");
        writer.Dispose();
    }
}
