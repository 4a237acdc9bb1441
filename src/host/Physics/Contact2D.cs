using System.Collections;
using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.Physics;

/// <summary>
/// What a contact hook is told: the other object, its tag, the world points where the two touch and
/// the other body's velocity relative to this one. A contact end carries the points last seen.
/// The engine fills one of these afresh for every hook call: read it during the hook, do not keep it.
/// </summary>
public sealed class Contact2D
{
    public Contact2D(GameObject other, IReadOnlyList<Vector2> points, Vector2 relativeVelocity)
    {
        Other = other;
        Points = new ContactPoints([.. points]);
        RelativeVelocity = relativeVelocity;
    }

    internal Contact2D() => Points = new ContactPoints([]);

    public GameObject Other { get; private set; } = null!;
    public string OtherTag => Other.Tag;
    public ContactPoints Points { get; }
    public Vector2 RelativeVelocity { get; private set; }

    internal void Refill(GameObject other, List<Vector2> source, int start, int count, Vector2 relativeVelocity)
    {
        Other = other;
        Points.View(source, start, count);
        RelativeVelocity = relativeVelocity;
    }
}

/// <summary>The points of one contact: a window on the engine's point store, walked without garbage.</summary>
public sealed class ContactPoints : IReadOnlyList<Vector2>
{
    private List<Vector2> source;
    private int start;

    internal ContactPoints(List<Vector2> points)
    {
        source = points;
        Count = points.Count;
    }

    public int Count { get; private set; }

    public Vector2 this[int index] =>
        (uint)index < (uint)Count ? source[start + index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void View(List<Vector2> points, int from, int count)
    {
        source = points;
        start = from;
        Count = count;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Vector2> IEnumerable<Vector2>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(ContactPoints points) : IEnumerator<Vector2>
    {
        private int index = -1;

        public readonly Vector2 Current => points[index];
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => ++index < points.Count;
        public void Reset() => index = -1;
        public readonly void Dispose() { }
    }
}

/// <summary>A begin or end between two objects, collected during the physics steps and dispatched after them.</summary>
internal readonly record struct ContactEvent(Body2D A, Body2D B, bool Begin, int PointStart, int PointCount, Vector2 VelocityA, Vector2 VelocityB);

/// <summary>The contact events waiting for dispatch and the points they carry, refilled in place frame after frame.</summary>
internal sealed class ContactEvents
{
    private readonly List<ContactEvent> events = [];

    public List<Vector2> Points { get; } = [];
    public int Count => events.Count;
    public ContactEvent this[int index] => events[index];

    public void Add(Body2D a, Body2D b, bool begin, List<Vector2> points)
    {
        events.Add(new ContactEvent(a, b, begin, Points.Count, points.Count, a.Velocity, b.Velocity));
        Points.AddRange(points);
    }

    public void Clear()
    {
        events.Clear();
        Points.Clear();
    }
}
