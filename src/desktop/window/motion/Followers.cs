using Stickabout.Game.Minigames;
using Stickabout.Host.Objects;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// Objects without a body of their own that copy a body's position in their frame hook: the ball's
/// shadow keeps under the ball. The ball is drawn between its physics steps, so its followers are
/// drawn with the same lag; else they would stand still in every frame without a step.
/// </summary>
public static class Followers
{
    public static DrawnPose Follow(GameObject o, DrawnPose pose, float stepFraction)
    {
        if (o.GetComponent<BallShadow>() is not { ball: { IsDestroyed: false } ball }) return pose;
        var lag = DrawnPose.Lag(ball.Transform, stepFraction);
        return pose with { Position = pose.Position + new Num.Vector3(lag.X, 0, 0) };
    }
}
