using System.Globalization;
using System.Numerics;
using Stickabout.Host;
using Stickabout.Host.Input;
using Stickabout.Host.Physics;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Cli;

/// <summary>A scripted line that failed to parse, with its line number.</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Scripted input: what to press, tap and touch in which frame. Positions are window pixels from the
/// top left; "@NAME" taps the centre of that object's UI rectangle or collider on screen. A recorded
/// window session also sets the screen's size, holds the gamepad's stick, moves the view the window
/// drew (taps go through it) and says when the run stopped.
/// </summary>
public sealed class InputScript
{
    private abstract record Command(int Frame);
    private sealed record KeyCommand(int Frame, Key Key, bool Down) : Command(Frame);
    // Y counts from the top and is turned over by the screen's height: kept in double, so any y of the engine's comes back exactly.
    private sealed record PointerCommand(int Frame, PointerPhase Phase, float X, double Y, string? Target, int Id) : Command(Frame);
    private sealed record ScreenCommand(int Frame, int Width, int Height) : Command(Frame);
    private sealed record StickCommand(int Frame, float Axis) : Command(Frame);
    private sealed record StopCommand(int Frame) : Command(Frame);
    private sealed record ViewCommand(int Frame, Vector2 Offset) : Command(Frame);
    private sealed record FingerCommand(int Frame, PointerPhase Phase, float X, float Y, int Finger) : Command(Frame);

    /// <summary>Where scripted fingers go in a window: into its touch screen's event queue, to arrive as real fingers do.</summary>
    public interface IFingerSink
    {
        /// <summary>A finger event at window pixels from the top left.</summary>
        void Finger(PointerPhase phase, int finger, float x, float y);
    }

    /// <summary>The pointer a scripted finger is without a window: fingers come after the mouse's pointer 0.</summary>
    public static int PointerOfFinger(int finger) => finger + 1;

    // Commands by frame, each frame's in script order, so a frame's feed costs the same whatever the script's length.
    private readonly Dictionary<int, List<Command>> byFrame = [];

    private InputScript(List<Command> commands)
    {
        foreach (var c in commands)
        {
            if (!byFrame.TryGetValue(c.Frame, out var list)) byFrame[c.Frame] = list = [];
            list.Add(c);
        }
        LastFrame = byFrame.Count == 0 ? 0 : byFrame.Keys.Max();
        StopFrame = commands.OfType<StopCommand>().Select(c => (int?)c.Frame).Min();
    }

    /// <summary>The frame after which the run ends ("F stop"), if the script says.</summary>
    public int? StopFrame { get; }

    public static InputScript Empty { get; } = new([]);

    public static InputScript Parse(string text)
    {
        var commands = new List<Command>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            // The comment is cut before the line is split, so a '#' ends the command even in the
            // middle of a word.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits at all white space, which also removes the '\r' of Windows
            // line ends.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                commands.AddRange(ParseLine(words));
            }
            catch (ScriptException e)
            {
                throw new ScriptException($"script line {n + 1}: {e.Message}");
            }
        }
        return new InputScript(commands);
    }

    private static IEnumerable<Command> ParseLine(string[] w)
    {
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw new ScriptException($"'{w[0]}' is not a frame number (frames count from 1)");
        if (w.Length < 2) throw new ScriptException("a frame number needs a command after it");
        string verb = w[1];
        switch (verb)
        {
            case "down" or "up" or "press":
                if (w.Length != 3) throw new ScriptException($"'{verb}' takes one key name");
                if (!Enum.TryParse<Key>(w[2], ignoreCase: false, out var key) || !Enum.IsDefined(key))
                    throw new ScriptException($"'{w[2]}' is not a key name (such as Left, Space, LeftControl, W)");
                if (verb == "press") return [new KeyCommand(frame, key, true), new KeyCommand(frame + 1, key, false)];
                return [new KeyCommand(frame, key, verb == "down")];
            case "tap":
                if (w.Length == 3 && w[2].StartsWith('@') && w[2].Length > 1)
                    return [new PointerCommand(frame, PointerPhase.Down, 0, 0, w[2][1..], 0), new PointerCommand(frame + 1, PointerPhase.Up, 0, 0, w[2][1..], 0)];
                var (x, y) = Position(w, 2, 4, verb);
                return [new PointerCommand(frame, PointerPhase.Down, x, y, null, 0), new PointerCommand(frame + 1, PointerPhase.Up, x, y, null, 0)];
            case "touch-down" or "touch-move" or "touch-up":
                var (tx, ty) = Position(w, 2, 5, verb);
                return [new PointerCommand(frame, PhaseOf(verb), tx, ty, null, Id(w, "a touch id"))];
            case "finger-down" or "finger-move" or "finger-up":
                var (fx, fy) = Position(w, 2, 5, verb);
                return [new FingerCommand(frame, PhaseOf(verb), fx, (float)fy, Id(w, "a finger id"))];
            case "screen":
                if (w.Length != 4 || !int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int sw) ||
                    !int.TryParse(w[3], NumberStyles.None, CultureInfo.InvariantCulture, out int sh) || sw < 1 || sh < 1)
                    throw new ScriptException("'screen' takes the width and height in pixels");
                return [new ScreenCommand(frame, sw, sh)];
            case "stick":
                if (w.Length != 3) throw new ScriptException("'stick' takes the gamepad stick's position, -1 to 1");
                return [new StickCommand(frame, Math.Clamp(Number(w[2], "the stick"), -1f, 1f))];
            case "view":
                if (w.Length != 4) throw new ScriptException("'view' takes the drawn view's offset from the camera, X Y in world units");
                return [new ViewCommand(frame, new Vector2(Number(w[2], "X"), Number(w[3], "Y")))];
            case "stop":
                if (w.Length != 2) throw new ScriptException("'stop' takes nothing after it");
                return [new StopCommand(frame)];
            default:
                throw new ScriptException($"unknown command '{verb}' (down, up, press, tap, touch-down, touch-move, touch-up, finger-down, finger-move, finger-up, screen, stick, view, stop)");
        }
    }

    private static PointerPhase PhaseOf(string verb) =>
        verb.EndsWith("-down", StringComparison.Ordinal) ? PointerPhase.Down : verb.EndsWith("-move", StringComparison.Ordinal) ? PointerPhase.Move : PointerPhase.Up;

    private static int Id(string[] w, string what)
    {
        if (w.Length != 5) return 0;
        float f = Number(w[4], what);
        return f == MathF.Floor(f) && f >= 0 && f <= int.MaxValue - 1 ? (int)f : throw new ScriptException($"{what} is a whole number from 0");
    }

    private static (float, double) Position(string[] w, int at, int maxWords, string verb)
    {
        if (w.Length < at + 2 || w.Length > maxWords) throw new ScriptException($"'{verb}' takes X Y in window pixels");
        var y = double.TryParse(w[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : throw new ScriptException($"Y '{w[at + 1]}' is not a number");
        return (Number(w[at], "X"), y);
    }

    private static float Number(string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : throw new ScriptException($"{what} '{text}' is not a number");

    /// <summary>
    /// Feeds the commands of <paramref name="frame"/> to the engine, before that frame runs. Fingers
    /// go to <paramref name="fingers"/> when a window takes them, else straight in as pointers.
    /// </summary>
    public void Feed(Engine engine, int frame, IFingerSink? fingers = null)
    {
        if (!byFrame.TryGetValue(frame, out var due)) return;
        foreach (var c in due)
        {
            switch (c)
            {
                case ScreenCommand sc:
                    engine.Screen.Resize(sc.Width, sc.Height);
                    break;
                case StickCommand st:
                    engine.Scenes.FindFirstComponent<Joystick>()?.Hold(st.Axis);
                    break;
                case ViewCommand v:
                    if (engine.Scenes.Active?.Camera is { } camera) camera.ViewOffset = v.Offset;
                    break;
                case FingerCommand f when fingers is not null:
                    fingers.Finger(f.Phase, f.Finger, f.X, f.Y);
                    break;
                case FingerCommand f:
                    var touch = new Vector2(f.X, engine.Screen.Height - f.Y);
                    int pointer = PointerOfFinger(f.Finger);
                    switch (f.Phase)
                    {
                        case PointerPhase.Down: engine.Feed.PointerDown(pointer, touch); break;
                        case PointerPhase.Move: engine.Feed.PointerMove(pointer, touch); break;
                        default: engine.Feed.PointerUp(pointer, touch); break;
                    }
                    break;
                case KeyCommand k:
                    if (k.Down) engine.Feed.KeyDown(k.Key); else engine.Feed.KeyUp(k.Key);
                    break;
                case PointerCommand p:
                    var at = p.Target is null ? new Vector2(p.X, (float)(engine.Screen.Height - p.Y)) : ScreenCentreOf(engine, p.Target);
                    switch (p.Phase)
                    {
                        case PointerPhase.Down: engine.Feed.PointerDown(p.Id, at); break;
                        case PointerPhase.Move: engine.Feed.PointerMove(p.Id, at); break;
                        default: engine.Feed.PointerUp(p.Id, at); break;
                    }
                    break;
            }
        }
    }

    public int LastFrame { get; }

    /// <summary>Where an object shows on screen (y up): its UI rectangle's centre, else its position through its scene's camera.</summary>
    public static Vector2 ScreenCentreOf(Engine engine, string name)
    {
        var obj = engine.Scenes.FindByName(name);
        if (obj is null)
        {
            engine.Log.Host($"script: no active object named \"{name}\" to tap");
            // A point outside the screen stands for "nowhere", so the caller still feeds a pointer
            // event, and the log tells why it hit nothing there.
            return new Vector2(-1, -1);
        }
        if (obj.GetComponent<UIElement>() is { } ui) return ui.ScreenRect(engine.Screen.Width, engine.Screen.Height).Center;
        var camera = obj.Scene?.Camera;
        var p = obj.Transform.Position;
        // The body's position need not be the middle of its collider, so the first collider's
        // offset is added. A body without colliders keeps its plain position.
        if (obj.GetComponent<Body2D>() is { Colliders: [{ Shape: var shape }, ..] }) p += new Vector3(shape.Offset, 0);
        return camera?.WorldToScreen(p) ?? new Vector2(-1, -1);
    }
}
