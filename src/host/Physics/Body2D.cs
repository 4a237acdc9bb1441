using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Host.Physics;

public enum BodyKind { Static, Kinematic, Dynamic }

/// <summary>A collider's outline in the object's own units, before the object's rotation.</summary>
public abstract record ColliderShape(Vector2 Offset);
public sealed record BoxShape(Vector2 Size, Vector2 Offset) : ColliderShape(Offset);
public sealed record CircleShape(float Radius, Vector2 Offset) : ColliderShape(Offset);
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Vector2 Offset) : ColliderShape(Offset);
public sealed record EdgeShape(Vector2 From, Vector2 To, Vector2 Offset) : ColliderShape(Offset);

/// <summary>One collider of a body: a shape and how it touches. A sensor reports contacts but does not push.</summary>
public sealed record Collider2D(ColliderShape Shape, bool IsSensor = false, float Friction = 0.3f, float Restitution = 0f, float Density = 1f);

/// <summary>
/// A 2D physics body for its object. The object's transform is the truth: a move through the
/// transform puts the body there before the next step, keeping its velocity; what the physics does
/// to a moving body is written back to the transform after each step. The colliders follow the drawn
/// pose, so an object tilted to half its height has half-height colliders.
/// </summary>
public sealed class Body2D : Component
{
    public BodyKind Kind { get; init; } = BodyKind.Static;
    public bool FixedRotation { get; init; }
    public float GravityScale { get; init; } = 1f;
    public IReadOnlyList<Collider2D> Colliders { get; init; } = [];

    internal PhysicsWorld? World { get; set; }
    internal nkast.Aether.Physics2D.Dynamics.Body? Native { get; set; }
    internal int Id { get; set; }

    /// <summary>Set once something moved a non-dynamic body through its transform; from then on its touches are searched for.</summary>
    internal bool MovedByTransform { get; set; }

    // The pose last given to or taken from the native body, to tell a move through the transform.
    internal Vector2 SyncedPosition { get; set; }
    internal float SyncedAngle { get; set; }
    internal long SyncedStamp { get; set; }
    internal Vector2 BakedAxisX { get; set; }
    internal Vector2 BakedAxisY { get; set; }

    /// <summary>
    /// How far the last physics step moved and turned the body (degrees), apart from moves through its
    /// transform; with <see cref="PhysicsWorld.StepFraction"/> a front end draws the body between steps.
    /// </summary>
    public Vector2 LastStepMove { get; internal set; }
    public float LastStepTurn { get; internal set; }

    public Vector2 Velocity
    {
        get => Native is null ? Vector2.Zero : new Vector2(Native.LinearVelocity.X, Native.LinearVelocity.Y);
        set
        {
            if (Native is not null) Native.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(value.X, value.Y);
        }
    }

    /// <summary>
    /// True while a solid (not a sensor) touches the body from below: it stands on something. Read by
    /// a front end to pose figures; nothing in the game's rules depends on it.
    /// </summary>
    public bool StandsOnSomething
    {
        get
        {
            if (Native is not { Enabled: true } native) return false;
            for (var edge = native.ContactList; edge is not null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (!contact.IsTouching || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
                contact.GetWorldManifold(out var normal, out _);
                // The normal points from A to B; seen from this body, support pushes it up.
                float up = contact.FixtureB.Body == native ? normal.Y : -normal.Y;
                if (up > SupportNormal) return true;
            }
            return false;
        }
    }

    // About 45 degrees: a slope still carries the figure, a wall does not.
    private const float SupportNormal = 0.7f;

    /// <summary>True while the body takes part in the simulation (its object is active and in a loaded scene).</summary>
    public bool IsSimulated => Native is { Enabled: true };
}
