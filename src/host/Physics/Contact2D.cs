using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.Physics;

/// <summary>
/// What a contact hook is told: the other object, its tag, the world points where the two touch and
/// the other body's velocity relative to this one. A contact end carries the points last seen.
/// </summary>
public sealed class Contact2D(GameObject other, IReadOnlyList<Vector2> points, Vector2 relativeVelocity)
{
    public GameObject Other { get; } = other;
    public string OtherTag => Other.Tag;
    public IReadOnlyList<Vector2> Points { get; } = points;
    public Vector2 RelativeVelocity { get; } = relativeVelocity;
}

/// <summary>A begin or end between two objects, collected during the physics steps and dispatched after them.</summary>
internal readonly record struct ContactEvent(Body2D A, Body2D B, bool Begin, IReadOnlyList<Vector2> Points, Vector2 VelocityA, Vector2 VelocityB);
