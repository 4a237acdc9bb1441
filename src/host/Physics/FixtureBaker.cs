using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Stickabout.Host.Physics;

/// <summary>
/// Builds a body's Aether fixtures from its colliders, bent by the object's tilt and mirror (the
/// projected x and y axes without the roll, which the body's own angle carries).
/// </summary>
internal static class FixtureBaker
{
    // A tilt of 90 degrees would flatten a shape to nothing; Aether needs some area.
    private const float MinimumScale = 0.02f;

    public static void Bake(Body body, IReadOnlyList<Collider2D> colliders, Vector2 axisX, Vector2 axisY)
    {
        while (body.FixtureList.Count > 0) body.Remove(body.FixtureList[0]);
        (axisX, axisY) = KeepArea(axisX, axisY);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var fixture = c.Shape switch
            {
                BoxShape box => body.CreatePolygon(BoxCorners(box, axisX, axisY), c.Density),
                PolygonShape poly => body.CreatePolygon(Outline(poly, axisX, axisY), c.Density),
                CircleShape circle => body.CreateCircle(
                    circle.Radius * MathF.Sqrt(MathF.Abs(Cross(axisX, axisY))), c.Density, ToAether(Apply(circle.Offset, axisX, axisY))),
                EdgeShape edge => body.CreateEdge(
                    ToAether(Apply(edge.From + edge.Offset, axisX, axisY)), ToAether(Apply(edge.To + edge.Offset, axisX, axisY))),
                _ => throw new NotSupportedException(c.Shape.GetType().Name),
            };
            fixture.IsSensor = c.IsSensor;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Restitution;
        }
        body.ResetMassData();
    }

    // Walkers turn round often, and each turn bakes anew: the outlines are built without iterators or queries.
    private static Vertices BoxCorners(BoxShape box, Vector2 axisX, Vector2 axisY)
    {
        var h = box.Size / 2;
        var vertices = new Vertices(4)
        {
            ToAether(Apply(box.Offset + new Vector2(-h.X, -h.Y), axisX, axisY)),
            ToAether(Apply(box.Offset + new Vector2(h.X, -h.Y), axisX, axisY)),
            ToAether(Apply(box.Offset + new Vector2(h.X, h.Y), axisX, axisY)),
            ToAether(Apply(box.Offset + new Vector2(-h.X, h.Y), axisX, axisY)),
        };
        return CounterClockwise(vertices);
    }

    private static Vertices Outline(PolygonShape poly, Vector2 axisX, Vector2 axisY)
    {
        var vertices = new Vertices(poly.Points.Count);
        for (int i = 0; i < poly.Points.Count; i++) vertices.Add(ToAether(Apply(poly.Points[i] + poly.Offset, axisX, axisY)));
        return CounterClockwise(vertices);
    }

    // A mirror turns the outline over; Aether wants it counter-clockwise.
    private static Vertices CounterClockwise(Vertices vertices)
    {
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        return vertices;
    }

    private static (Vector2, Vector2) KeepArea(Vector2 axisX, Vector2 axisY)
    {
        if (axisX.Length() < MinimumScale) axisX = new Vector2(MinimumScale, 0);
        if (axisY.Length() < MinimumScale) axisY = new Vector2(0, MinimumScale);
        // Axes that are long enough can still be nearly parallel. axisY then becomes a
        // perpendicular of axisX with length 0.02: (1, 0) gives (0, 0.02).
        if (MathF.Abs(Cross(axisX, axisY)) < MinimumScale * MinimumScale)
            axisY = new Vector2(-axisX.Y, axisX.X) * (MinimumScale / MathF.Max(axisX.Length(), MinimumScale));
        return (axisX, axisY);
    }

    private static Vector2 Apply(Vector2 p, Vector2 axisX, Vector2 axisY) => axisX * p.X + axisY * p.Y;
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
