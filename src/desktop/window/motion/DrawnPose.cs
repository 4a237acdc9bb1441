using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// Where an object is drawn: its position and the screen images of its x and y axes. Physics runs
/// in fixed steps that do not line up with the frames, so a moving body is drawn between its last
/// two steps (one step behind), which moves it in every frame; moves through the transform show at once.
/// </summary>
public readonly record struct DrawnPose(Num.Vector3 Position, Num.Vector2 AxisX, Num.Vector2 AxisY)
{
    /// <summary>The object's pose as the engine holds it.</summary>
    public static DrawnPose Exact(Transform t)
    {
        var (ax, ay) = t.ProjectedAxes();
        return new DrawnPose(t.Position, ax, ay);
    }

    /// <summary>The pose drawn at <paramref name="stepFraction"/> of the way to the next physics step.</summary>
    public static DrawnPose Between(Transform t, float stepFraction)
    {
        var pose = Exact(t);
        if (MovingBody(t) is not { } body) return pose;
        float behind = 1f - Math.Clamp(stepFraction, 0f, 1f);
        var lag = body.LastStepMove * behind;
        pose = pose with { Position = pose.Position - new Num.Vector3(lag, 0) };
        // Only the body's own turn is undone; a child keeps its angle while it rides along.
        if (body.GameObject == t.GameObject && body.LastStepTurn != 0f)
        {
            float radians = -body.LastStepTurn * behind * (MathF.PI / 180f);
            pose = pose with { AxisX = Turn(pose.AxisX, radians), AxisY = Turn(pose.AxisY, radians) };
        }
        return pose;
    }

    /// <summary>How far <see cref="Between"/> draws the object from its engine position.</summary>
    public static Num.Vector2 Lag(Transform t, float stepFraction) =>
        MovingBody(t) is { } body ? -body.LastStepMove * (1f - Math.Clamp(stepFraction, 0f, 1f)) : Num.Vector2.Zero;

    /// <summary>The object's own body, or else the nearest parent's, that physics moves.</summary>
    private static Body2D? MovingBody(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<Body2D>() is { Kind: not BodyKind.Static, IsSimulated: true } body) return body;
        return null;
    }

    private static Num.Vector2 Turn(Num.Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Num.Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
