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
/// or transform-moved bodies and static ones are found with Aether's own overlap test.
/// </summary>
internal sealed class ContactTracker
{
    private sealed class Pair(Body2D a, Body2D b, List<Vector2> points)
    {
        public Body2D A { get; } = a;
        public Body2D B { get; } = b;
        public List<Vector2> Points { get; set; } = points;
    }

    private Dictionary<(int, int), Pair> touching = [];

    /// <summary>Compares what touches now with what touched after the last step.</summary>
    public void Update(World world, IEnumerable<Body2D> mobileNonDynamic, List<ContactEvent> events)
    {
        var now = new Dictionary<(int, int), Pair>();
        CollectAetherContacts(world, now);
        CollectOverlaps(world, mobileNonDynamic, now);

        foreach (var (key, pair) in now)
            if (!touching.ContainsKey(key)) events.Add(Event(pair, begin: true));
        foreach (var (key, pair) in touching)
            if (!now.ContainsKey(key)) events.Add(Event(pair, begin: false));
        touching = now;
    }

    /// <summary>Ends every touch of <paramref name="body"/>: it is being removed or hidden.</summary>
    public void EndAllOf(Body2D body, List<ContactEvent> events)
    {
        foreach (var (key, pair) in touching.Where(p => p.Value.A == body || p.Value.B == body).ToList())
        {
            events.Add(Event(pair, begin: false));
            touching.Remove(key);
        }
    }

    public bool AreTouching(Body2D a, Body2D b) => touching.ContainsKey(Key(a, b));

    private static void CollectAetherContacts(World world, Dictionary<(int, int), Pair> now)
    {
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Body.Tag is not Body2D a || fb.Body.Tag is not Body2D b || a == b) continue;
            var points = Add(now, a, b);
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

    private static void CollectOverlaps(World world, IEnumerable<Body2D> mobile, Dictionary<(int, int), Pair> now)
    {
        foreach (var body in mobile)
        {
            var native = body.Native!;
            var xfA = native.GetTransform();
            foreach (var fa in native.FixtureList)
            {
                var box = BoundsOf(fa);
                world.QueryAABB(fb =>
                {
                    if (fb.Body.Tag is not Body2D other || other == body) return true;
                    if (other.Kind == BodyKind.Dynamic) return true; // Aether already reports it.
                    if (IsMobile(other) && other.Id < body.Id) return true; // the other side finds this pair.
                    var xfB = fb.Body.GetTransform();
                    if (Collision.TestOverlap(fa.Shape, 0, fb.Shape, 0, ref xfA, ref xfB))
                        Add(now, body, other).Add(OverlapCentre(fa, fb));
                    return true;
                }, ref box);
            }
        }
    }

    internal static bool IsMobile(Body2D b) => b.Kind == BodyKind.Kinematic || b.MovedByTransform;

    private static List<Vector2> Add(Dictionary<(int, int), Pair> now, Body2D a, Body2D b)
    {
        var key = Key(a, b);
        if (!now.TryGetValue(key, out var pair))
        {
            pair = a.Id < b.Id ? new Pair(a, b, []) : new Pair(b, a, []);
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

    private static ContactEvent Event(Pair pair, bool begin) =>
        new(pair.A, pair.B, begin, pair.Points.ToArray(), pair.A.Velocity, pair.B.Velocity);
}
