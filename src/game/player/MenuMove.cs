using Stickabout.Game.Characters;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Host.Input;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Player;

/// <summary>
/// The figure behind the menus: dressed every frame as the chosen character, walked with the arrow
/// keys or one finger on a screen half, much faster than the player. Each frame: dressing,
/// <see cref="TouchWalker.TouchMovement"/>, <see cref="Movement"/>, the fall check, the gravity.
/// </summary>
public class MenuMove : TouchWalker
{
    public static float horizSpeed = 50.0f;
    public static float jumpHeight = 50.0f;
    public static float duckSize = 60.0f;
    public static float gravityValue = -10.0f;

    protected override float WalkSpeed => horizSpeed;
    protected override float RiseSpeed => jumpHeight;
    protected override float DuckTilt => duckSize;
    protected override float WorldGravity { get => gravityValue; set => gravityValue = value; }

    protected override void Start()
    {
        if (IConstants.getMap(DoorTable.HouseExit.Flag))
        {
            Transform.Position = DoorTable.HouseExit.Arrival;
            IConstants.setMap(DoorTable.HouseExit.Flag, false);
        }
    }

    protected override void Frame()
    {
        if (SkinTable.BaseOf(IConstants.getGlobalVar(StoreKeys.Character)) is { } sprite)
            GameObject.GetComponent<SpriteRenderer>()!.Sprite = Resources.Sprite(sprite, GameObject);
        TouchMovement();
        Movement();
        General();
        gravity();
    }

    private void Movement()
    {
        if (Input.IsHeld(Key.Right)) WalkRight();
        if (Input.IsHeld(Key.Left)) WalkLeft();
        if (Input.IsHeld(Key.Up)) Rise();
        if (IConstants.getMap(StoreKeys.Jetpack) && Input.IsHeld(Key.Down)) Sink();
        if (Input.WentDown(Key.Down)) Duck();
        if (Input.WentUp(Key.Down)) StandUp();
        if (Input.IsHeld(Key.Right) && Input.IsHeld(Key.Down)) CrouchWalk(towardRight: true);
        if (Input.IsHeld(Key.Left) && Input.IsHeld(Key.Down)) CrouchWalk(towardRight: false);
    }
}
