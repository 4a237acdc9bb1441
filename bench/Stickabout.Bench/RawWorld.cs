/*
 * Copies an engine's simulated bodies into a separate Aether world, so that the same shapes can be
 * stepped without the game around them. The copy is taken once, in the constructor; after that the
 * two worlds drift apart as each is stepped on its own. Callers therefore build it before they
 * warm either side up.
 */
using nkast.Aether.Physics2D.Dynamics;
using Stickabout.Host;
using Stickabout.Host.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stickabout.Bench;

/// <summary>The same bodies as a running scene, in a plain Aether world stepped once a frame: what the physics costs with nothing around it.</summary>
internal sealed class RawWorld
{
    private readonly World world = new(new AVector2(0, -10));

    public RawWorld(Engine engine)
    {
        foreach (var b in engine.Physics.Bodies)
        {
            if (!b.IsSimulated) continue;
            var p = b.Transform.Position;
            var body = world.CreateBody(new AVector2(p.X, p.Y), 0f, b.Kind switch
            {
                BodyKind.Dynamic => BodyType.Dynamic,
                BodyKind.Kinematic => BodyType.Kinematic,
                _ => BodyType.Static,
            });
            body.FixedRotation = b.FixedRotation;
            // As the game keeps them: awake, so that both worlds do the same work.
            body.SleepingAllowed = false;
            foreach (var c in b.Colliders)
            {
                // Boxes and circles hand their offset to Aether, while polygon points are shifted
                // one by one: (1, 0) with offset (0, 2) becomes (1, 2). An unknown shape stops the
                // bench instead of quietly making the raw world cheaper.
                var fixture = c.Shape switch
                {
                    BoxShape box => body.CreateRectangle(box.Size.X, box.Size.Y, c.Density, new AVector2(box.Offset.X, box.Offset.Y)),
                    CircleShape circle => body.CreateCircle(circle.Radius, c.Density, new AVector2(circle.Offset.X, circle.Offset.Y)),
                    PolygonShape poly => body.CreatePolygon(new nkast.Aether.Physics2D.Common.Vertices(poly.Points.Select(q => new AVector2(q.X + poly.Offset.X, q.Y + poly.Offset.Y))), c.Density),
                    EdgeShape edge => body.CreateEdge(new AVector2(edge.From.X, edge.From.Y), new AVector2(edge.To.X, edge.To.Y)),
                    _ => throw new NotSupportedException(),
                };
                fixture.IsSensor = c.IsSensor;
                fixture.Friction = c.Friction;
                fixture.Restitution = c.Restitution;
            }
        }
    }

    public int BodyCount => world.BodyList.Count;

    /// <summary>
    /// The same 1/60 s that WindowBench gives the engine for a frame, so one call here matches one
    /// game frame.
    /// </summary>
    public void Step() => world.Step(1f / 60f);
}
