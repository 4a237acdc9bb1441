using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Player;

/// <summary>
/// What the menu walker and the older controller share: walking by one finger on a screen half,
/// the fall that shows their own menu object once, and their gravity rule, which counts water.
/// Each subclass keeps its own tuning statics and reaches them through the properties below.
/// </summary>
public abstract class TouchWalker : Behaviour
{
    private bool right = true;
    public GameObject? menu;
    private bool isShowing = false;

    protected abstract float WalkSpeed { get; }
    protected abstract float RiseSpeed { get; }
    protected abstract float DuckTilt { get; }
    protected abstract float WorldGravity { get; set; }

    private const float CrouchWalkSpeed = 1.0f;
    private const float FallDepth = -10f;
    private const float HighUp = 10f;
    private const float HighGravity = -1.0f;
    private const float WaterGravity = -4.0f;
    private const float JetpackGravity = 0.0f;
    private const float NormalGravity = -10.0f;
    private const float Paused = 0.0f;

    /// <summary>One finger walks toward the half of the screen it touches and, in the upper half, rises too.</summary>
    protected void TouchMovement()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0).Position;
        float middle = Screen.Width / 2, level = Screen.Height / 2;
        if (touch.X > middle) WalkRight();
        else if (touch.X < middle) WalkLeft();
        if (touch.Y > level) Rise();
    }

    /// <summary>Below the world time stops and the menu object shows, once for this walker.</summary>
    protected void General()
    {
        if (Transform.Position.Y < FallDepth && !isShowing)
        {
            Time.TimeScale = Paused;
            isShowing = !isShowing;
            menu!.SetActive(true);
        }
    }

    protected void gravity()
    {
        if (Transform.Position.Y > HighUp) WorldGravity = HighGravity;
        else if (IConstants.getMap(StoreKeys.InWater)) WorldGravity = WaterGravity;
        else if (IConstants.getMap(StoreKeys.Jetpack)) WorldGravity = JetpackGravity;
        else WorldGravity = NormalGravity;
        Physics.Gravity = new Vector2(0, WorldGravity);
    }

    protected void WalkRight()
    {
        Step(WalkSpeed, 0);
        Transform.EulerAngles = new Vector3(0, 0, 0);
        right = true;
    }

    // The step comes before the turn, as for the player: the first frame after turning goes the old way.
    protected void WalkLeft()
    {
        Step(WalkSpeed, 0);
        Transform.EulerAngles = new Vector3(0, 180, 0);
        right = false;
    }

    protected void Rise() => Step(0, RiseSpeed);

    protected void Sink() => Step(0, -RiseSpeed);

    protected void Duck() => Transform.EulerAngles = new Vector3(DuckTilt, right ? 0 : 180, 0);

    /// <summary>Back on its feet, still facing the way it faced.</summary>
    protected void StandUp() => Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);

    protected void CrouchWalk(bool towardRight)
    {
        Step(CrouchWalkSpeed, 0);
        Transform.EulerAngles = new Vector3(DuckTilt, towardRight ? 0 : 180, 0);
    }

    /// <summary>Moves along the object's own axes at the given speeds for one smoothed frame.</summary>
    private void Step(float speedX, float speedY) =>
        Transform.Translate(speedX * Time.SmoothDeltaTime, speedY * Time.SmoothDeltaTime);
}
