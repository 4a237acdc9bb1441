using System.Numerics;

namespace Stickabout.Host.Input;

/// <summary>A finger (or the mouse) on the screen, in pixels with y growing upwards.</summary>
public readonly record struct Touch(int Id, Vector2 Position);

/// <summary>
/// The input as it stands in this frame: which keys are held, which went down or up since the last
/// frame, and where the pointers touch. It changes only at the start of a frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wentDown = [];
    private readonly HashSet<Key> wentUp = [];
    private readonly Dictionary<int, Vector2> touching = [];
    private readonly List<Touch> touches = [];
    private readonly List<PointerEvent> pointerEvents = [];

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WentDown(Key key) => wentDown.Contains(key);
    public bool WentUp(Key key) => wentUp.Contains(key);

    public IReadOnlyCollection<Key> HeldKeys => held;

    public int TouchCount => touches.Count;
    public IReadOnlyList<Touch> Touches => touches;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The pointer presses, moves and releases of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    internal void TakeSnapshot(InputFeed feed)
    {
        wentDown.Clear();
        wentUp.Clear();
        foreach (var (key, down) in feed.Keys)
        {
            if (down)
            {
                if (held.Add(key)) wentDown.Add(key);
            }
            else if (held.Remove(key)) wentUp.Add(key);
        }

        pointerEvents.Clear();
        pointerEvents.AddRange(feed.Pointers);
        foreach (var e in feed.Pointers)
        {
            if (e.Phase == PointerPhase.Up) touching.Remove(e.Id);
            else touching[e.Id] = e.Position;
        }
        touches.Clear();
        foreach (var (id, pos) in touching) touches.Add(new Touch(id, pos));
        touches.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        feed.Clear();
    }
}
