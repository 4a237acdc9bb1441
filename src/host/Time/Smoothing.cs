using System.Numerics;

namespace Stickabout.Host.Time;

/// <summary>Critically damped smoothing toward a moving target: no overshoot, a lag of about the smoothing time.</summary>
public static class Smoothing
{
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A close polynomial fit of exp(-x), stable for any step.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var change = current - target;
        float maxChange = maxSpeed * smoothTime;
        if (float.IsFinite(maxChange) && change.LengthSquared() > maxChange * maxChange)
            change = Vector3.Normalize(change) * maxChange;
        var clampedTarget = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = clampedTarget + (change + temp) * decay;

        // Never pass the target.
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = deltaTime > 0 ? (result - target) / deltaTime : Vector3.Zero;
        }
        return result;
    }
}
