using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Stickabout.Host.Objects;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Stickabout.Host.Physics;

/// <summary>
/// The bridge to Aether: one world for all loaded scenes, one gravity vector that stays as set, and
/// fixed steps of <see cref="StepSeconds"/> of scaled time. Nothing touches the Aether world while
/// it steps; contacts are read after each step and handed to the engine to dispatch.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 0.02f;

    // One frame may carry up to a third of a second: at most 17 steps, never a spiral.
    private const int MaxStepsPerFrame = 20;

    private readonly World world = new(new AVector2(0, -10));
    private readonly List<Body2D> bodies = [];
    private readonly ContactTracker tracker = new();
    private readonly List<Body2D> mobileNonDynamic = [];
    private double accumulator;
    private long stepAllocatedBytes;
    private int nextId = 1;

    public Vector2 Gravity
    {
        get => new(world.Gravity.X, world.Gravity.Y);
        set => world.Gravity = new AVector2(value.X, value.Y);
    }

    public int StepCount { get; private set; }

    /// <summary>How far the time carried over to the next step has run towards it, 0 to 1.</summary>
    public float StepFraction => (float)Math.Clamp(accumulator / StepSeconds, 0, 1);

    /// <summary>The bytes Aether itself allocated so far (its steps, overlap tests and fixture bakes), told apart from the game's own garbage.</summary>
    public long AetherAllocatedBytes => stepAllocatedBytes + tracker.AetherAllocatedBytes;
    public IReadOnlyList<Body2D> Bodies => bodies;

    internal void Register(Body2D body)
    {
        var t = body.Transform;
        var p = t.Position;
        var native = world.CreateBody(new AVector2(p.X, p.Y), 0f, body.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        });
        native.Tag = body;
        native.FixedRotation = body.FixedRotation;
        native.IgnoreGravity = body.GravityScale == 0f;
        // A body that sleeps misses sensors it is moved into; small scenes can afford to keep all awake.
        native.SleepingAllowed = false;
        body.Native = native;
        body.World = this;
        body.Id = nextId++;
        bodies.Add(body);
        SyncPose(body, force: true);
        native.Enabled = body.GameObject.ActiveInHierarchy;
    }

    /// <summary>Takes the body out of the world, ending its touches for the other side.</summary>
    internal void Unregister(Body2D body, ContactEvents events)
    {
        if (body.Native is null) return;
        tracker.EndAllOf(body, events);
        world.Remove(body.Native);
        body.Native = null;
        bodies.Remove(body);
    }

    /// <summary>Runs as many fixed steps as the scaled frame time allows, collecting contact events.</summary>
    internal void Advance(float scaledDeltaTime, ContactEvents events)
    {
        SyncActivation(events);
        accumulator += scaledDeltaTime;
        int steps = 0;
        // The tolerance keeps 1/60 s frames from losing a step to rounding.
        while (accumulator >= StepSeconds - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= StepSeconds;
            steps++;
            Step(events);
        }
        if (steps == MaxStepsPerFrame) accumulator = 0;
    }

    private void Step(ContactEvents events)
    {
        foreach (var b in bodies)
            if (b.IsSimulated && b.Transform.ChangedSince(b.SyncedStamp)) SyncPose(b, force: false);
        ApplyGravityScale();
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(StepSeconds);
        stepAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        StepCount++;
        mobileNonDynamic.Clear();
        foreach (var b in bodies)
        {
            if (!b.IsSimulated) continue;
            WriteBack(b);
            if (b.Kind != BodyKind.Dynamic && ContactTracker.IsMobile(b)) mobileNonDynamic.Add(b);
        }
        tracker.Update(world, mobileNonDynamic, events);
    }

    /// <summary>Hidden objects leave the simulation (ending their touches); shown ones come back.</summary>
    private void SyncActivation(ContactEvents events)
    {
        foreach (var b in bodies)
        {
            bool active = b.GameObject.ActiveInHierarchy;
            if (active == b.Native!.Enabled) continue;
            if (!active) tracker.EndAllOf(b, events);
            b.Native.Enabled = active;
            if (active) SyncPose(b, force: true);
        }
    }

    private void SyncPose(Body2D body, bool force)
    {
        var native = body.Native!;
        var t = body.Transform;
        var euler = t.EulerAngles;
        var (axisX, axisY) = TiltAxes(euler);
        if (force || !Near(axisX, body.BakedAxisX) || !Near(axisY, body.BakedAxisY))
        {
            // Baking is nearly all Aether's own work (fixtures, shapes, proxies), so it counts as Aether's.
            long before = GC.GetAllocatedBytesForCurrentThread();
            FixtureBaker.Bake(native, body.Colliders, axisX, axisY);
            stepAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            body.BakedAxisX = axisX;
            body.BakedAxisY = axisY;
        }
        var p = t.Position;
        var position = new Vector2(p.X, p.Y);
        float angle = euler.Z * (MathF.PI / 180f);
        // A body whose transform has not changed since this point is not looked at again until it does.
        body.SyncedStamp = Transform.LatestStamp;
        if (!force && position == body.SyncedPosition && angle == body.SyncedAngle) return;
        if (!force && body.Kind != BodyKind.Dynamic) body.MovedByTransform = true;
        var target = new AVector2(position.X, position.Y);
        native.SetTransform(ref target, angle);
        body.SyncedPosition = position;
        body.SyncedAngle = angle;
    }

    private static void WriteBack(Body2D body)
    {
        var native = body.Native!;
        if (body.Kind == BodyKind.Static) return;
        var position = new Vector2(native.Position.X, native.Position.Y);
        bool turns = body.Kind == BodyKind.Dynamic && !body.FixedRotation;
        body.LastStepMove = position - body.SyncedPosition;
        body.LastStepTurn = turns ? (native.Rotation - body.SyncedAngle) * (180f / MathF.PI) : 0f;
        if (position == body.SyncedPosition && (!turns || native.Rotation == body.SyncedAngle)) return;
        var t = body.Transform;
        float z = t.Position.Z;
        t.Position = new Vector3(position.X, position.Y, z);
        if (turns)
        {
            var e = t.EulerAngles;
            t.EulerAngles = new Vector3(e.X, e.Y, native.Rotation * (180f / MathF.PI));
        }
        // Remember what the transform now reads, so rounding in a parent's frame is not taken for a move.
        var now = t.Position;
        body.SyncedPosition = new Vector2(now.X, now.Y);
        body.SyncedAngle = t.EulerAngles.Z * (MathF.PI / 180f);
        body.SyncedStamp = Transform.LatestStamp;
    }

    private void ApplyGravityScale()
    {
        foreach (var b in bodies)
        {
            if (!b.IsSimulated || b.Kind != BodyKind.Dynamic || b.GravityScale is 1f or 0f) continue;
            var extra = world.Gravity * (b.Native!.Mass * (b.GravityScale - 1f));
            b.Native.ApplyForce(extra);
        }
    }

    private static (Vector2, Vector2) TiltAxes(Vector3 euler)
    {
        var q = EulerRotation.ToQuaternion(new Vector3(euler.X, euler.Y, 0));
        var m = Matrix4x4.CreateFromQuaternion(q);
        return (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The objects whose colliders contain a world point, most recently registered first.</summary>
    public IEnumerable<GameObject> ObjectsAt(Vector2 point)
    {
        var p = new AVector2(point.X, point.Y);
        var box = new AABB(p - new AVector2(0.001f, 0.001f), p + new AVector2(0.001f, 0.001f));
        var hits = new List<Body2D>();
        world.QueryAABB(f =>
        {
            if (f.Body.Tag is Body2D b && f.TestPoint(ref p) && !hits.Contains(b)) hits.Add(b);
            return true;
        }, ref box);
        return hits.OrderByDescending(b => b.Id).Select(b => b.GameObject);
    }

    public bool AreTouching(Body2D a, Body2D b) => tracker.AreTouching(a, b);

    /// <summary>
    /// What the physics sees, for a debug view: the outline of every fixture of the simulated bodies
    /// in world units (corners of a polygon, the two ends of an edge, a circle as a ring of points)
    /// and every point where two bodies touch. The lists are cleared first.
    /// </summary>
    public void CollectOutlines(List<ColliderOutline> outlines, List<Vector2> corners, List<Vector2> touches)
    {
        outlines.Clear();
        corners.Clear();
        touches.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsSimulated) continue;
            var native = body.Native!;
            foreach (var fixture in native.FixtureList)
            {
                int start = corners.Count;
                bool closed = true;
                switch (fixture.Shape)
                {
                    case nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon:
                        foreach (var v in polygon.Vertices) corners.Add(World(native, v));
                        break;
                    case nkast.Aether.Physics2D.Collision.Shapes.EdgeShape edge:
                        corners.Add(World(native, edge.Vertex1));
                        corners.Add(World(native, edge.Vertex2));
                        closed = false;
                        break;
                    case nkast.Aether.Physics2D.Collision.Shapes.CircleShape circle:
                        for (int i = 0; i < CirclePoints; i++)
                        {
                            float a = i * MathF.Tau / CirclePoints;
                            corners.Add(World(native, circle.Position + new AVector2(MathF.Cos(a), MathF.Sin(a)) * circle.Radius));
                        }
                        break;
                }
                if (corners.Count > start) outlines.Add(new ColliderOutline(body, fixture.IsSensor, start, corners.Count - start, closed));
            }
        }
        tracker.CollectPoints(touches);
    }

    private const int CirclePoints = 20;

    private static Vector2 World(Body native, AVector2 local)
    {
        var p = native.GetWorldPoint(local);
        return new Vector2(p.X, p.Y);
    }

    private Body2D? solidExcept;
    private Body2D? solidFound;
    private AVector2 solidPoint;
    private QueryReportFixtureDelegate? solidQuery;

    /// <summary>
    /// The object of the most recently registered solid (non-sensor) collider that contains a world
    /// point, leaving out one body; null when there is none. Asked every frame, so it allocates nothing.
    /// </summary>
    public GameObject? SolidAt(Vector2 point, Body2D? except)
    {
        solidExcept = except;
        solidFound = null;
        solidPoint = new AVector2(point.X, point.Y);
        var box = new AABB(solidPoint - new AVector2(0.001f, 0.001f), solidPoint + new AVector2(0.001f, 0.001f));
        solidQuery ??= f =>
        {
            if (f.IsSensor || f.Body.Tag is not Body2D b || b == solidExcept || !b.IsSimulated) return true;
            if ((solidFound is null || b.Id > solidFound.Id) && f.TestPoint(ref solidPoint)) solidFound = b;
            return true;
        };
        world.QueryAABB(solidQuery, ref box);
        return solidFound?.GameObject;
    }

    /// <summary>
    /// The lower-left and upper-right corners around a body's colliders where its object is now (a
    /// move since the last step included); false for a body outside the world.
    /// </summary>
    public static bool TryGetBounds(Body2D body, out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        if (body.Native is not { } native || native.FixtureList.Count == 0) return false;
        var t = body.Transform;
        var at = new AVector2(t.Position.X, t.Position.Y);
        var xf = new nkast.Aether.Physics2D.Common.Transform(at, t.EulerAngles.Z * (MathF.PI / 180f));
        bool first = true;
        foreach (var f in native.FixtureList)
        {
            f.Shape.ComputeAABB(out AABB box, ref xf, 0);
            var lo = new Vector2(box.LowerBound.X, box.LowerBound.Y);
            var hi = new Vector2(box.UpperBound.X, box.UpperBound.Y);
            min = first ? lo : Vector2.Min(min, lo);
            max = first ? hi : Vector2.Max(max, hi);
            first = false;
        }
        return true;
    }
}

/// <summary>One fixture's outline: <see cref="Count"/> points from <see cref="Start"/> of the shared corner list, closed unless it is an edge.</summary>
public readonly record struct ColliderOutline(Body2D Body, bool Sensor, int Start, int Count, bool Closed);
