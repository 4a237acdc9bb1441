using Stickabout.Game.Travel;
using Stickabout.Host;
using Stickabout.Host.Rendering;
using Stickabout.Host.Scenes;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// The view the window draws for a scene whose camera follows a target. The engine's camera keeps
/// its own state; this view follows the same target more calmly: small jumps leave the ground where
/// it is, the view leads a little in the walking direction, and a new scene starts settled on its
/// target instead of panning to it. The difference is handed to the camera as its view offset, so
/// taps go through what is drawn.
/// </summary>
public sealed class CalmCamera
{
    /// <summary>How far the target may rise above the view's centre before the view follows.</summary>
    public const float RoomAbove = 2.2f;
    /// <summary>How far it may drop below it; a fall of a few units moves the view.</summary>
    public const float RoomBelow = 1.6f;
    /// <summary>How far ahead of a walking target the view looks.</summary>
    public const float LookAhead = 1.5f;

    private const float FollowSeconds = 0.2f;
    private const float SettleSeconds = 0.45f;
    private const float LeadSeconds = 0.6f;
    private const float LeadSpeed = 1f;

    private Camera? camera;
    private Scene? scene;
    private Num.Vector2 centre;
    private Num.Vector2 velocity;
    private float groundY;
    private float groundVelocity;
    private float lead;
    private float leadVelocity;
    private Num.Vector2 lastTarget;

    /// <summary>The centre of the drawn view, in world units.</summary>
    public Num.Vector2 Centre => centre;

    /// <summary>Once per engine frame: follows the active scene's target, then offsets its camera's drawing.</summary>
    public void Update(Engine engine, float stepFraction)
    {
        var active = engine.Scenes.Active;
        var cam = active?.Camera;
        if (cam is null || cam.GameObject.GetComponent<FollowCamera>() is not { target: { IsDestroyed: false } target })
        {
            camera = null;
            return;
        }
        var drawn = DrawnPose.Between(target.Transform, stepFraction).Position;
        var at = new Num.Vector2(drawn.X, drawn.Y);
        bool onGround = target.GetComponent<Host.Physics.Body2D>() is not { IsSimulated: true } body || body.StandsOnSomething;
        float seconds = engine.Time.UnscaledDeltaTime;
        if (cam != camera || active != scene)
        {
            // A new view starts where it will settle: no pan from the scene's camera position.
            camera = cam;
            scene = active;
            Reset(at);
        }
        else
        {
            Follow(at, onGround, seconds);
        }
        var eye = cam.Transform.Position;
        cam.ViewOffset = centre - new Num.Vector2(eye.X, eye.Y);
    }

    /// <summary>One frame of following <paramref name="at"/>; public for the tests of the view's feel.</summary>
    public void Follow(Num.Vector2 at, bool onGround, float seconds)
    {
        if (seconds <= 0) return;
        float speedX = (at.X - lastTarget.X) / seconds;
        float wantLead = MathF.Abs(speedX) > LeadSpeed ? MathF.Sign(speedX) * LookAhead : lead;
        lead = Damp(lead, wantLead, ref leadVelocity, LeadSeconds, seconds);

        // The view rests at the height the target last stood at; in the air it moves only to keep the target in its band.
        if (onGround) groundY = Damp(groundY, at.Y, ref groundVelocity, SettleSeconds, seconds);
        float y = Math.Clamp(groundY, at.Y - RoomAbove, at.Y + RoomBelow);
        if (y != groundY)
        {
            groundY = y;
            groundVelocity = 0;
        }

        float x = Damp(centre.X, at.X + lead, ref velocity.X, FollowSeconds, seconds);
        centre = new Num.Vector2(x, groundY);
        lastTarget = at;
    }

    /// <summary>Starts a view on <paramref name="at"/>, settled.</summary>
    public void Reset(Num.Vector2 at)
    {
        centre = at;
        groundY = at.Y;
        lastTarget = at;
        velocity = Num.Vector2.Zero;
        groundVelocity = lead = leadVelocity = 0;
    }

    private static float Damp(float from, float to, ref float speed, float smoothTime, float seconds)
    {
        var v = new Num.Vector3(speed, 0, 0);
        float result = Host.Time.Smoothing.SmoothDamp(new Num.Vector3(from, 0, 0), new Num.Vector3(to, 0, 0), ref v, smoothTime, float.PositiveInfinity, seconds).X;
        speed = v.X;
        return result;
    }
}
