using System.Numerics;

namespace Stickabout.Host.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>A pointer event in screen pixels, origin at the bottom left, y up.</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position);

/// <summary>
/// What the outside world did since the last frame, in order: the window, a script or a test pushes
/// events here and the engine takes them all at the start of the next frame.
/// </summary>
public sealed class InputFeed
{
    internal readonly List<(Key Key, bool Down)> Keys = [];
    internal readonly List<PointerEvent> Pointers = [];

    /// <summary>What was pushed for the coming frame, in order (a recorder reads it).</summary>
    public IReadOnlyList<(Key Key, bool Down)> PendingKeys => Keys;
    public IReadOnlyList<PointerEvent> PendingPointers => Pointers;

    public void KeyDown(Key key) => Keys.Add((key, true));
    public void KeyUp(Key key) => Keys.Add((key, false));

    public void PointerDown(int id, Vector2 position) => Pointers.Add(new PointerEvent(id, PointerPhase.Down, position));
    public void PointerMove(int id, Vector2 position) => Pointers.Add(new PointerEvent(id, PointerPhase.Move, position));
    public void PointerUp(int id, Vector2 position) => Pointers.Add(new PointerEvent(id, PointerPhase.Up, position));

    internal void Clear()
    {
        Keys.Clear();
        Pointers.Clear();
    }
}
