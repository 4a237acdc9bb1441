using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Stickabout.Host.Physics;

/// <summary>
/// Knows which pairs of bodies touch, and turns the change after each step into begin and end
/// events. Aether makes contacts only where a dynamic body takes part; touches between kinematic
/// or transform-moved bodies and static ones are found with Aether's own overlap test. The two
/// tables of pairs, the pairs and their point lists are reused step after step.
/// </summary>
internal sealed class ContactTracker
{
    private sealed class Pair
    {
        public Body2D A { get; private set; } = null!;
        public Body2D B { get; private set; } = null!;
        public List<Vector2> Points { get; } = [];

        public Pair Set(Body2D a, Body2D b)
        {
            A = a;
            B = b;
            Points.Clear();
            return this;
        }
    }

    private Dictionary<(int, int), Pair> touching = [];
    private Dictionary<(int, int), Pair> now = [];
    private readonly Stack<Pair> spare = [];
    private readonly List<(int, int)> ending = [];

    // The overlap query's state, so that one delegate serves every query without a closure.
    private readonly QueryReportFixtureDelegate overlapQuery;
    private Body2D queryBody = null!;
    private Fixture queryFixture = null!;
    private Transform queryTransform;

    public ContactTracker() => overlapQuery = OnOverlapCandidate;

    /// <summary>What Aether's overlap test allocated inside itself so far.</summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>Compares what touches now with what touched after the last step.</summary>
    public void Update(World world, List<Body2D> mobileNonDynamic, ContactEvents events)
    {
        foreach (var pair in now.Values) spare.Push(pair);
        now.Clear();
        CollectAetherContacts(world);
        CollectOverlaps(world, mobileNonDynamic);

        foreach (var (key, pair) in now)
            if (!touching.ContainsKey(key)) Emit(events, pair, begin: true);
        foreach (var (key, pair) in touching)
            if (!now.ContainsKey(key)) Emit(events, pair, begin: false);
        (touching, now) = (now, touching);
    }

    /// <summary>Ends every touch of <paramref name="body"/>: it is being removed or hidden.</summary>
    public void EndAllOf(Body2D body, ContactEvents events)
    {
        ending.Clear();
        foreach (var (key, pair) in touching)
            if (pair.A == body || pair.B == body) ending.Add(key);
        foreach (var key in ending)
        {
            touching.Remove(key, out var pair);
            Emit(events, pair!, begin: false);
            spare.Push(pair!);
        }
    }

    public bool AreTouching(Body2D a, Body2D b) => touching.ContainsKey(Key(a, b));

    /// <summary>Every point where two bodies touch after the last step.</summary>
    public void CollectPoints(List<Vector2> into)
    {
        foreach (var pair in touching.Values) into.AddRange(pair.Points);
    }

    private void CollectAetherContacts(World world)
    {
        // Walked by hand: the list's own enumerator is a fresh object every time.
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Body.Tag is not Body2D a || fb.Body.Tag is not Body2D b || a == b) continue;
            var points = Add(a, b);
            if (fa.IsSensor || fb.IsSensor)
            {
                points.Add(OverlapCentre(fa, fb));
                continue;
            }
            contact.GetWorldManifold(out _, out FixedArray2<AVector2> manifold);
            for (int i = 0; i < contact.Manifold.PointCount; i++)
                points.Add(new Vector2(manifold[i].X, manifold[i].Y));
        }
    }

    private void CollectOverlaps(World world, List<Body2D> mobile)
    {
        foreach (var body in mobile)
        {
            var native = body.Native!;
            queryBody = body;
            queryTransform = native.GetTransform();
            foreach (var fa in native.FixtureList)
            {
                var box = BoundsOf(fa);
                queryFixture = fa;
                world.QueryAABB(overlapQuery, ref box);
            }
        }
    }

    private bool OnOverlapCandidate(Fixture fb)
    {
        var body = queryBody;
        if (fb.Body.Tag is not Body2D other || other == body) return true;
        if (other.Kind == BodyKind.Dynamic) return true; // Aether already reports it.
        if (IsMobile(other) && other.Id < body.Id) return true; // the other side finds this pair.
        var xfB = fb.Body.GetTransform();
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool overlap = Collision.TestOverlap(queryFixture.Shape, 0, fb.Shape, 0, ref queryTransform, ref xfB);
        AetherAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        if (overlap) Add(body, other).Add(OverlapCentre(queryFixture, fb));
        return true;
    }

    internal static bool IsMobile(Body2D b) => b.Kind == BodyKind.Kinematic || b.MovedByTransform;

    private List<Vector2> Add(Body2D a, Body2D b)
    {
        var key = Key(a, b);
        if (!now.TryGetValue(key, out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new Pair();
            if (a.Id < b.Id) pair.Set(a, b); else pair.Set(b, a);
            now[key] = pair;
        }
        return pair.Points;
    }

    // Aether's stored bounds lag behind a body that was only put somewhere; compute them from where it is now.
    private static AABB BoundsOf(Fixture f)
    {
        var xf = f.Body.GetTransform();
        f.Shape.ComputeAABB(out AABB box, ref xf, 0);
        return box;
    }

    private static Vector2 OverlapCentre(Fixture fa, Fixture fb)
    {
        var a = BoundsOf(fa);
        var b = BoundsOf(fb);
        float minX = MathF.Max(a.LowerBound.X, b.LowerBound.X), maxX = MathF.Min(a.UpperBound.X, b.UpperBound.X);
        float minY = MathF.Max(a.LowerBound.Y, b.LowerBound.Y), maxY = MathF.Min(a.UpperBound.Y, b.UpperBound.Y);
        return new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
    }

    private static (int, int) Key(Body2D a, Body2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static void Emit(ContactEvents events, Pair pair, bool begin) => events.Add(pair.A, pair.B, begin, pair.Points);
}
