using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.UI;

namespace Stickabout.Game.Player;

/// <summary>
/// The player in every game scene. It never sets a velocity: every move is a translation along the
/// object's own axes by a speed times the smoothed frame time, so facing left turns every step around.
/// Each frame: the Escape toggle of the pause overlay, <see cref="Movement"/>, the fall check
/// <see cref="General"/>, then the world gravity <see cref="gravity"/>.
/// </summary>
public class CharacterMovement : Behaviour
{
    private bool right = true;

    // Shared by every player of every scene and kept across scene loads; the menus reset them.
    public static float horizSpeed = 4.0f;
    public static float jumpHeight = 6.0f;
    public static float duckSize = 60.0f;
    public static float gravityValue = -10.0f;

    private const float StartWalkSpeed = 4.0f;
    private const float StartJumpSpeed = 6.0f;
    private const float StartDuckTilt = 60.0f;

    /// <summary>Walking, rising and ducking as a new game starts them; the menus' resets call this.</summary>
    public static void RestoreStartTuning()
    {
        horizSpeed = StartWalkSpeed;
        jumpHeight = StartJumpSpeed;
        duckSize = StartDuckTilt;
    }

    public GameObject? menu;
    public GameObject? textobject;
    private string currentScene = "";
    public bool space = false;
    public bool quick = false;
    protected Joystick? joystick;
    protected Joybutton? jumpbutton;
    protected Joybutton? duckbutton;
    private bool isDucking = false;

    // Named tuning of the steps below.
    private const double StickDeadZone = 0.1;
    private const float CrouchWalkSpeed = 1.0f;
    private const int RollStep = 10;
    private const float FallDepth = -10f;
    private const float SpaceCeiling = 12f;
    private const float MoonGravity = -1.0f;
    private const float SpaceGravity = -1.0f;
    private const float NormalGravity = -10.0f;
    private const float QuicksandPull = 50f;
    private const float WaterJump = 12.0f;
    private const float LandJump = 6.0f;
    private const float TennisSpeed = 10.0f;
    private const float TennisJump = 0.0f;
    private const int ScoreFontSize = 30;
    private static readonly Vector3 LavaRespawn = new(10, 10, 0);

    private const string HeadStander = "muzzy";

    protected override void Start()
    {
        joystick = FindFirst<Joystick>();
        jumpbutton = Find(ObjectNames.JumpButton)!.GetComponent<Joybutton>();
        duckbutton = Find(ObjectNames.DuckButton)!.GetComponent<Joybutton>();

        string text;
        if (quick)
        {
            horizSpeed = TennisSpeed;
            jumpHeight = TennisJump;
            Log(Scenes.ActiveName);
            textobject = Find(ObjectNames.ScoreText);
            text = "Score " + IConstants.getGlobalObj(StoreKeys.TennisScore);
        }
        else
        {
            Log(Scenes.ActiveName);
            textobject = Find(ObjectNames.ScoreText);
            text = "Eggs: " + IConstants.eggs + " / 50";
        }
        var label = textobject!.GetComponent<UIText>()!;
        label.Text = text;
        label.FontSize = ScoreFontSize;

        currentScene = Scenes.ActiveName;

        // Leaving the haunted house does not end the search: a door flag below still wins.
        if (IConstants.getMap(DoorTable.HouseExit.Flag))
        {
            Transform.Position = DoorTable.HouseExit.Arrival;
            IConstants.setMap(DoorTable.HouseExit.Flag, false);
        }
        foreach (var door in DoorTable.Arrivals)
        {
            if (!IConstants.getMap(door.Flag)) continue;
            Transform.Position = door.Arrival;
            IConstants.setMap(door.Flag, false);
            break;
        }

        IConstants.setMap(StoreKeys.Paused, false);
    }

    protected override void ContactBegin(Contact2D contact)
    {
        string tag = contact.OtherTag;

        // Each point of the contact pulls once, so a flat landing on quicksand pulls twice.
        foreach (var _ in contact.Points)
            if (tag == Tags.Quicksand)
                Transform.Translate(0, -QuicksandPull * Time.SmoothDeltaTime);

        if (tag == Tags.Lava)
        {
            Log("Hit");
            Transform.Position = LavaRespawn;
        }
        if (tag == Tags.Car)
        {
            Log("enter");
            Transform.SetParent(contact.Other.Transform);
        }
        if (tag == Tags.Bed)
        {
            // The head-stander lies upside down.
            IConstants.rotation = IConstants.getGlobalVar(StoreKeys.Character) == HeadStander ? 180 : 90;
            Transform.EulerAngles = new Vector3(0, 0, IConstants.rotation);
        }
        if (tag == Tags.Water)
            jumpHeight = WaterJump;
        if (tag == Tags.Land)
            jumpHeight = LandJump;
    }

    protected override void ContactEnd(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Car) return;
        Transform.DetachFromParent();
        Log("exit");
    }

    protected override void Frame()
    {
        if (Input.WentDown(Key.Escape))
        {
            if (IConstants.getMap(StoreKeys.Paused))
            {
                Scenes.UnloadAsync(SceneNames.MainMenu);
                IConstants.setMap(StoreKeys.Paused, false);
            }
            else
            {
                Scenes.LoadOnTopAsync(SceneNames.MainMenu);
                IConstants.setMap(StoreKeys.Paused, true);
            }
        }
        Movement();
        General();
        gravity();
    }

    private void Movement()
    {
        if (duckbutton!.Pressed)
            isDucking = true;

        if (Input.IsHeld(Key.Right) || Stick() > StickDeadZone)
        {
            Step(horizSpeed, 0);
            Transform.EulerAngles = new Vector3(0, 0, 0);
            right = true;
        }
        // The step comes before the turn, so the first frame after turning still goes the old way.
        if (Input.IsHeld(Key.Left) || Stick() < -StickDeadZone)
        {
            Step(horizSpeed, 0);
            Transform.EulerAngles = new Vector3(0, 180, 0);
            right = false;
        }
        if (Input.IsHeld(Key.Up) || jumpbutton!.Pressed)
            Step(0, jumpHeight);
        if (IConstants.getMap(StoreKeys.Jetpack) && (Input.IsHeld(Key.Down) || duckbutton.Pressed))
            Step(0, -jumpHeight);
        if (Input.WentDown(Key.Down) || duckbutton.Pressed)
            Transform.EulerAngles = new Vector3(duckSize, right ? 0 : 180, 0);
        if (Input.WentUp(Key.Down) || (isDucking && !duckbutton.Pressed))
        {
            isDucking = false;
            Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);
        }

        // Crouch-walking adds its own slow step on top of the walk above.
        bool down = Input.IsHeld(Key.Down) || duckbutton.Pressed;
        if ((Input.IsHeld(Key.Right) || Stick() > StickDeadZone) && down)
        {
            Step(CrouchWalkSpeed, 0);
            Transform.EulerAngles = new Vector3(duckSize, 0, 0);
        }
        if ((Input.IsHeld(Key.Left) || Stick() < -StickDeadZone) && down)
        {
            Step(CrouchWalkSpeed, 0);
            Transform.EulerAngles = new Vector3(duckSize, 180, 0);
        }

        if (currentScene != SceneNames.Old)
        {
            if (Input.IsHeld(Key.LeftControl))
            {
                IConstants.rotation += RollStep;
                Transform.EulerAngles = new Vector3(0, 0, IConstants.rotation);
            }
            if (Input.IsHeld(Key.RightControl))
            {
                IConstants.rotation -= RollStep;
                Transform.EulerAngles = new Vector3(0, 0, IConstants.rotation);
            }
        }

        // The arrow keys crouch-walk a second time, so they are faster than the joystick.
        if (Input.IsHeld(Key.Right) && Input.IsHeld(Key.Down))
        {
            Step(CrouchWalkSpeed, 0);
            Transform.EulerAngles = new Vector3(duckSize, 0, 0);
        }
        if (Input.IsHeld(Key.Left) && Input.IsHeld(Key.Down))
        {
            Step(CrouchWalkSpeed, 0);
            Transform.EulerAngles = new Vector3(duckSize, 180, 0);
        }
    }

    /// <summary>The fall check: below the world the game pauses under the menu, again whenever the menu is closed.</summary>
    private void General()
    {
        if (Transform.Position.Y < FallDepth && !IConstants.getMap(StoreKeys.Paused))
        {
            Time.TimeScale = 0;
            Scenes.LoadOnTop(SceneNames.MainMenu);
            IConstants.setMap(StoreKeys.Paused, true);
        }
    }

    private void gravity()
    {
        if (Scenes.ActiveName == SceneNames.Moon)
            gravityValue = MoonGravity;
        else if (Transform.Position.Y > SpaceCeiling && space)
        {
            // High in space the jetpack keeps whatever gravity was in force.
            if (IConstants.getMap(StoreKeys.Jetpack)) return;
            gravityValue = SpaceGravity;
        }
        else
            gravityValue = IConstants.getMap(StoreKeys.Jetpack) ? 0.0f : NormalGravity;
        Physics.Gravity = new Vector2(0, gravityValue);
    }

    /// <summary>Moves along the object's own axes at the given speeds for one smoothed frame.</summary>
    private void Step(float speedX, float speedY) =>
        Transform.Translate(speedX * Time.SmoothDeltaTime, speedY * Time.SmoothDeltaTime);

    /// <summary>
    /// The stick's horizontal value, widened to double through its decimal value: a stick reading of
    /// 0.1 is then exactly the double 0.1 and stays inside the dead zone, as a designer would read it.
    /// </summary>
    private double Stick()
    {
        float h = joystick!.Horizontal;
        return float.IsFinite(h) ? (double)(decimal)h : 0.0;
    }
}
