using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Game.World;
using Stickabout.Host;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Desktop.Events;

/// <summary>
/// Watches the player of the active scene from frame to frame: its feet on the ground (steps, the
/// jump off it, the landing with the height fallen), a roll, the water and the jetpack's lift. It
/// only reads the engine; a new player (a scene change) starts it afresh without any event.
/// </summary>
internal sealed class PlayerWatch
{
    // A step sounds every stride of walking; the first one as soon as the player sets off.
    private const float Stride = 1.3f;
    // Still for this many frames is standing; a push against a wall that settles back in fewer is not a new start.
    private const int StandFrames = 6;
    // Back by more than this from the furthest point reached is a turn; less is a wall pushing back.
    private const float TurnBack = 0.2f;
    // Less than this sideways in a frame is standing still; more is a teleport, not a walk.
    private const float StillPerFrame = 0.001f;
    private const float MaxWalkPerFrame = 0.5f;
    // How far under the feet the ground is looked for, and how far in from the sides.
    private const float FeetProbe = 0.06f;
    private const float FeetInset = 0.1f;
    private const float LeastFall = 0.25f;
    private const float LeastRise = 0.001f;
    private const int RollTurn = 360;
    private const int MaxRollPerFrame = 20;
    private const int JetpackEvery = 10;
    private const string WaterKey = StoreKeys.InWater;
    private const string JetpackKey = StoreKeys.Jetpack;

    private GameObject? player;
    private Body2D? body;
    private Joybutton? jumpButton;
    private Vector3 last;
    private bool grounded;
    private float peakY;
    // The walk: its way (+1, -1, 0 standing), where its current stride began and the furthest point it reached.
    private int walkWay;
    private float strideFrom;
    private float furthest;
    private int stillFrames;
    private int lastRotation;
    private int rolled;
    private bool inWater;
    private int jetpackFrames;
    // The trampolines of the player's scene, and which of them it touched after the last frame.
    private readonly List<Body2D> trampolines = [];
    private readonly List<bool> onTrampoline = [];

    /// <summary>The player's position, or null when the active scene has none.</summary>
    public Vector2? Position => player is { IsDestroyed: false } p ? new Vector2(p.Transform.Position.X, p.Transform.Position.Y) : null;

    public void Observe(Engine engine, List<FeedbackEvent> events)
    {
        if (player is null || player.IsDestroyed || !player.ActiveInHierarchy || player.Scene != engine.Scenes.Active)
        {
            Adopt(engine);
            return;
        }

        var now = player.Transform.Position;
        var at = new Vector2(now.X, now.Y);
        var ground = GroundUnder(engine, out var feet);
        bool onGround = ground is not null;

        // A trampoline throws the player up in the frame it lands, so its touch is what tells.
        bool bounced = Trampolines(engine, feet, events);
        if (onGround && !grounded && !bounced)
        {
            float fall = peakY - now.Y;
            if (fall >= LeastFall) events.Add(new FeedbackEvent(FeedbackKind.Land, feet, fall, GroundKinds.Of(ground!)));
            walkWay = 0;
        }
        else if (!onGround && grounded && now.Y - last.Y > LeastRise && JumpHeld(engine) && !Flag(JetpackKey))
        {
            events.Add(new FeedbackEvent(FeedbackKind.Jump, at));
        }

        if (onGround) Walk(now.X - last.X, now.X, ground!, feet, events);
        peakY = onGround ? now.Y : MathF.Max(peakY, now.Y);
        grounded = onGround;

        Roll(at, events);
        Water(at, events);
        Jetpack(now.Y - last.Y, at, events);
        last = now;
    }

    private void Adopt(Engine engine)
    {
        player = FindPlayer(engine);
        body = player?.GetComponent<Body2D>();
        jumpButton = engine.Scenes.FindByName(ObjectNames.JumpButton)?.GetComponent<Joybutton>();
        if (player is null) return;
        last = player.Transform.Position;
        grounded = GroundUnder(engine, out _) is not null;
        peakY = last.Y;
        walkWay = 0;
        stillFrames = StandFrames;
        lastRotation = IConstants.rotation;
        rolled = 0;
        inWater = Flag(WaterKey);
        jetpackFrames = 0;
        trampolines.Clear();
        onTrampoline.Clear();
        foreach (var o in engine.Scenes.AllObjects())
            if (o.GetComponent<Trampoline>() is not null && o.GetComponent<Body2D>() is { } pad)
            {
                trampolines.Add(pad);
                onTrampoline.Add(false);
            }
    }

    private bool Trampolines(Engine engine, Vector2 feet, List<FeedbackEvent> events)
    {
        bool bounced = false;
        for (int i = 0; i < trampolines.Count; i++)
        {
            bool touching = body is not null && engine.Physics.AreTouching(body, trampolines[i]);
            if (touching && !onTrampoline[i])
            {
                events.Add(new FeedbackEvent(FeedbackKind.Trampoline, feet));
                bounced = true;
            }
            onTrampoline[i] = touching;
        }
        return bounced;
    }

    private static GameObject? FindPlayer(Engine engine)
    {
        if (engine.Scenes.Active is not { } scene) return null;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.Tag == Tags.Player && o.GetComponent<CharacterMovement>() is not null) return o;
        }
        return null;
    }

    /// <summary>The solid thing under the player's feet (middle first, then either side), or null in the air.</summary>
    private GameObject? GroundUnder(Engine engine, out Vector2 feet)
    {
        var p = player!.Transform.Position;
        feet = new Vector2(p.X, p.Y);
        if (body is null || !PhysicsWorld.TryGetBounds(body, out var min, out var max)) return null;
        float y = min.Y - FeetProbe;
        feet = new Vector2((min.X + max.X) / 2, min.Y);
        return engine.Physics.SolidAt(new Vector2(feet.X, y), body)
            ?? engine.Physics.SolidAt(new Vector2(min.X + FeetInset, y), body)
            ?? engine.Physics.SolidAt(new Vector2(max.X - FeetInset, y), body);
    }

    /// <summary>
    /// Steps go by the ground covered, not by every frame's motion: a player pressing into a wall
    /// jitters to and fro and gets nowhere, so it makes no steps.
    /// </summary>
    private void Walk(float dx, float x, GameObject ground, Vector2 feet, List<FeedbackEvent> events)
    {
        float moved = MathF.Abs(dx);
        // Riding the car is not walking (the player is its child then), and a jump across the world is no walk either.
        if (moved > MaxWalkPerFrame || player!.Transform.Parent is not null)
        {
            walkWay = 0;
            return;
        }
        if (moved < StillPerFrame)
        {
            if (++stillFrames >= StandFrames) walkWay = 0;
            return;
        }
        stillFrames = 0;
        int way = dx > 0 ? 1 : -1;
        if (walkWay == 0)
        {
            walkWay = way;
            strideFrom = furthest = x;
            Step(ground, feet, events);
            return;
        }
        if ((x - furthest) * walkWay > 0) furthest = x;
        else if (MathF.Abs(x - furthest) > TurnBack)
        {
            walkWay = -walkWay;
            strideFrom = furthest;
            furthest = x;
        }
        if ((x - strideFrom) * walkWay < Stride) return;
        strideFrom += walkWay * Stride;
        Step(ground, feet, events);
    }

    private static void Step(GameObject ground, Vector2 feet, List<FeedbackEvent> events) =>
        events.Add(new FeedbackEvent(FeedbackKind.Step, feet, 1f, GroundKinds.Of(ground)));

    /// <summary>A roll sounds as it begins and again at each full turn.</summary>
    private void Roll(Vector2 at, List<FeedbackEvent> events)
    {
        int turn = IConstants.rotation - lastRotation;
        lastRotation = IConstants.rotation;
        if (turn == 0 || Math.Abs(turn) > MaxRollPerFrame)
        {
            rolled = 0;
            return;
        }
        if (rolled == 0 || Math.Abs(rolled + turn) / RollTurn > Math.Abs(rolled) / RollTurn)
            events.Add(new FeedbackEvent(FeedbackKind.Roll, at));
        rolled += turn;
    }

    private void Water(Vector2 at, List<FeedbackEvent> events)
    {
        bool now = Flag(WaterKey);
        if (now != inWater) events.Add(new FeedbackEvent(now ? FeedbackKind.WaterIn : FeedbackKind.WaterOut, at));
        inWater = now;
    }

    /// <summary>While the jetpack lifts the player, a hum every few frames, as strong as the climb is fast.</summary>
    private void Jetpack(float dy, Vector2 at, List<FeedbackEvent> events)
    {
        if (!Flag(JetpackKey) || dy <= LeastRise)
        {
            jetpackFrames = 0;
            return;
        }
        if (jetpackFrames++ % JetpackEvery == 0) events.Add(new FeedbackEvent(FeedbackKind.JetpackLift, at, dy * 60f));
    }

    private bool JumpHeld(Engine engine) => engine.Input.IsHeld(Key.Up) || jumpButton is { Pressed: true };

    private static bool Flag(string key) => IConstants.hashtable[key] is true;
}
