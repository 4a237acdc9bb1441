using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.Time;

namespace Stickabout.Game.Travel;

/// <summary>
/// Glides the camera after <see cref="target"/> with critically damped smoothing, so the target drifts
/// back to the centre of the view after every move. Idle while there is no target.
/// </summary>
public abstract class FollowCamera : Behaviour
{
    public float dampTime = 0.15f;
    private Vector3 velocity = Vector3.Zero;
    public GameObject? target;

    // The viewport's centre, where the target should sit.
    private const float ViewCentre = 0.5f;

    protected override void Frame()
    {
        // A removed target leaves the camera where it is; the velocity waits for the next target.
        if (target is null || target.IsDestroyed) return;
        var camera = GameObject.GetComponent<Camera>();
        if (camera is null) return;

        var targetPosition = target.Transform.Position;
        float depth = camera.WorldToViewportPoint(targetPosition).Z;
        var centre = camera.ViewportToWorldPoint(new Vector3(ViewCentre, ViewCentre, depth));
        var delta = targetPosition - centre;
        var destination = Transform.Position + delta;
        Transform.Position = Smoothing.SmoothDamp(Transform.Position, destination, ref velocity, dampTime, float.PositiveInfinity, Time.DeltaTime);
    }
}
