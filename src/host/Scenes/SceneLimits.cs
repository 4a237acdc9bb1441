using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Stickabout.Host.Physics;

namespace Stickabout.Host.Scenes;

/// <summary>The range a number of a scene file must lie in, both ends included.</summary>
internal readonly record struct Limit(double Min, double Max)
{
    public bool Holds(double value) => value >= Min && value <= Max;

    public override string ToString() => $"from {Show(Min)} to {Show(Max)}";

    public static string Show(double value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

/// <summary>
/// The limits a real level keeps: every number finite and of a sane size, bodies that the physics
/// engine can move, shapes with an area. A number outside them is a typo or a broken export, and it
/// would otherwise turn into infinities, NaN positions or a player flung through the level.
/// </summary>
internal static class SceneLimits
{
    /// <summary>Any number of a scene: far beyond every real use, well inside what a float holds exactly enough.</summary>
    public static readonly Limit Any = new(-1e6, 1e6);
    public static readonly Limit Coordinate = new(-100_000, 100_000);
    public static readonly Limit Angle = new(-3600, 3600);
    public static readonly Limit ShapeCoordinate = new(-10_000, 10_000);
    public static readonly Limit CanvasSide = new(1, 16_384);
    public static readonly Limit PixelsPerUnit = new(0.01, 100_000);
    public static readonly Limit SpriteSize = new(0, 100_000);
    public static readonly Limit GravityScale = new(-10, 10);
    public static readonly Limit Friction = new(0, 10);
    public static readonly Limit Restitution = new(0, 1);
    public static readonly Limit Density = new(0, 1000);
    public static readonly Limit CameraSize = new(0.01, 10_000);
    public static readonly Limit Parallax = new(0, 1);
    public static readonly Limit UiPlace = new(-100, 100);
    public static readonly Limit UiPixels = new(-100_000, 100_000);
    public static readonly Limit UiSize = new(0, 100_000);
    public static readonly Limit FontSize = new(0, 10_000);
    public static readonly Limit StickRange = new(0.001, 10_000);

    /// <summary>The smallest side of a box and the smallest edge: below this the physics engine's tolerances swallow the shape.</summary>
    public const float MinimumExtent = 0.01f;
    public const float MinimumRadius = 0.005f;
    /// <summary>The smallest area of a polygon; points on one line or on top of each other have none and give NaN positions.</summary>
    public const float MinimumArea = 0.0001f;
    /// <summary>Points closer than this are one point to the physics engine.</summary>
    public const float MinimumPointGap = 0.005f;

    /// <summary>Null when <paramref name="item"/> is a number within <paramref name="limit"/>; otherwise what is wrong with it.</summary>
    public static string? NumberProblem(JsonElement item, Limit limit)
    {
        if (item.ValueKind != JsonValueKind.Number) return "expected a number";
        if (!item.TryGetDouble(out double value) || !double.IsFinite(value) || Math.Abs(value) > float.MaxValue)
            return $"{item.GetRawText()} is too large to be a number here; numbers must be {limit}";
        return limit.Holds(value) ? null : $"{item.GetRawText()} is out of range; it must be {limit}";
    }

    /// <summary>The first problem of any number in a list (or list of lists) of numbers, or null.</summary>
    public static string? NumbersProblem(JsonElement list, Limit limit)
    {
        if (list.ValueKind == JsonValueKind.Number) return NumberProblem(list, limit);
        if (list.ValueKind != JsonValueKind.Array) return null;
        foreach (var item in list.EnumerateArray())
            if (NumbersProblem(item, limit) is { } problem) return problem;
        return null;
    }

    /// <summary>Null when the physics engine can build <paramref name="shape"/>; otherwise why it cannot.</summary>
    public static string? ShapeProblem(ColliderShape shape) => shape switch
    {
        BoxShape box when box.Size.X < MinimumExtent || box.Size.Y < MinimumExtent =>
            $"a box of {Limit.Show(box.Size.X)} by {Limit.Show(box.Size.Y)} is too small; each side must be at least {Limit.Show(MinimumExtent)}",
        CircleShape circle when circle.Radius < MinimumRadius =>
            $"a radius of {Limit.Show(circle.Radius)} is too small; it must be at least {Limit.Show(MinimumRadius)}",
        EdgeShape edge when Vector2.Distance(edge.From, edge.To) < MinimumExtent =>
            $"the edge's ends are {Limit.Show(Vector2.Distance(edge.From, edge.To))} apart; they must be at least {Limit.Show(MinimumExtent)} apart",
        PolygonShape polygon => PolygonProblem(polygon.Points),
        _ => null,
    };

    private static string? PolygonProblem(IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                if (Vector2.Distance(points[i], points[j]) < MinimumPointGap)
                    return $"points {i + 1} and {j + 1} lie on top of each other; keep them at least {Limit.Show(MinimumPointGap)} apart";
        float area = HullArea(points);
        return area < MinimumArea
            ? $"the points lie on one line (an area of {Limit.Show(area)}); a polygon needs an area of at least {Limit.Show(MinimumArea)}"
            : null;
    }

    /// <summary>The area of the convex hull, which is the shape the physics engine builds from the points.</summary>
    private static float HullArea(IReadOnlyList<Vector2> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        float twice = 0;
        for (int i = 0; i < hull.Count; i++) twice += Cross(Vector2.Zero, hull[i], hull[(i + 1) % hull.Count]);
        return MathF.Abs(twice) / 2;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
