using Stickabout.Host.Input;

namespace Stickabout.Game.Player;

/// <summary>
/// The older controller: W, A, S, D or one finger on a screen half. S always sinks, and only
/// crouch-walking ducks. Each frame: <see cref="TouchWalker.TouchMovement"/>, <see cref="Movement"/>,
/// the fall check, the gravity.
/// </summary>
public class Character2 : TouchWalker
{
    public static float horizSpeed = 4.0f;
    public static float jumpHeight = 6.0f;
    public static float duckSize = 60.0f;
    public static float gravityValue = -10.0f;

    protected override float WalkSpeed => horizSpeed;
    protected override float RiseSpeed => jumpHeight;
    protected override float DuckTilt => duckSize;
    protected override float WorldGravity { get => gravityValue; set => gravityValue = value; }

    protected override void Frame()
    {
        TouchMovement();
        Movement();
        General();
        gravity();
    }

    private void Movement()
    {
        if (Input.IsHeld(Key.D)) WalkRight();
        if (Input.IsHeld(Key.A)) WalkLeft();
        if (Input.IsHeld(Key.W)) Rise();
        if (Input.IsHeld(Key.S)) Sink();
        if (Input.WentUp(Key.S)) StandUp();
        if (Input.IsHeld(Key.D) && Input.IsHeld(Key.S)) CrouchWalk(towardRight: true);
        if (Input.IsHeld(Key.A) && Input.IsHeld(Key.S)) CrouchWalk(towardRight: false);
    }
}
