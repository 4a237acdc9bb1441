using System.Runtime.InteropServices;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// Watches every figure once per frame and picks its drawing from its motion; then gives the
/// renderer each sprite's drawn picture and pose. The engine's sprites, poses and colliders stay as
/// they are: a ducked figure keeps its tilt in the engine and is drawn crouching on its feet instead.
/// </summary>
public sealed class FigureAnimator(FigureArt art)
{
    private struct Watch
    {
        public Num.Vector2 Last;
        public bool Seen;
        public bool WasOnGround;
        public float Stride;
        public float SinceLanding;
        public float Air;
        public int Frame;
        public FigurePose? Pose;
    }

    private const float TiltDegrees = 1f;
    private const float AirGrace = 0.05f;
    private const float LandingAir = 0.2f;
    private readonly Dictionary<SpriteRenderer, Watch> watches = [];
    private readonly List<SpriteRenderer> gone = [];
    private int frame;

    /// <summary>How far the physics has run towards its next step, as the renderer draws it.</summary>
    public float StepFraction { get; private set; } = 1f;

    /// <summary>Once per engine frame, after it ran.</summary>
    public void Update(Engine engine)
    {
        frame++;
        StepFraction = engine.Physics.StepFraction;
        float seconds = engine.Time.UnscaledDeltaTime;
        // Walked by index: a foreach over the read-only lists would box an enumerator every frame.
        var scenes = engine.Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var objects = scenes[s].Objects;
            for (int i = 0; i < objects.Count; i++)
                if (objects[i] is { ActiveInHierarchy: true } o && o.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } r && art.Of(sprite) is not null)
                    Observe(r, seconds);
        }
        // Figures that went (a scene change, a removal) are forgotten.
        foreach (var (r, w) in watches)
            if (w.Frame != frame) gone.Add(r);
        foreach (var r in gone) watches.Remove(r);
        gone.Clear();
    }

    private void Observe(SpriteRenderer r, float seconds)
    {
        ref var w = ref CollectionsMarshal.GetValueRefOrAddDefault(watches, r, out bool existed);
        var t = r.Transform;
        var p = DrawnPose.Between(t, StepFraction).Position;
        var at = new Num.Vector2(p.X, p.Y);
        var speed = existed && w.Seen && seconds > 0 ? (at - w.Last) / seconds : Num.Vector2.Zero;
        var body = t.GameObject.GetComponent<Body2D>();
        bool onGround = body is { IsSimulated: true, Kind: BodyKind.Dynamic } ? body.StandsOnSomething : MathF.Abs(speed.Y) < FigureFrames.RiseSpeed;
        if (!existed) w.SinceLanding = float.MaxValue;
        // Only a real time in the air lands with a squat; a seam in the floor or a scene's first settle does not.
        else if (onGround && !w.WasOnGround && w.Air >= LandingAir) w.SinceLanding = 0;
        else if (w.SinceLanding < float.MaxValue) w.SinceLanding += seconds;
        w.Air = onGround ? 0 : w.Air + seconds;
        var euler = t.EulerAngles;
        bool ducked = MathF.Abs(euler.X) > TiltDegrees;
        if (onGround || ducked) w.Stride += MathF.Abs(speed.X) * seconds;
        // A moment off the ground (a bump, a step down) does not yet show the fall.
        bool grounded = onGround || w.Air < AirGrace;
        w.Pose = FigureFrames.Choose(new FigureMotion(speed.X, speed.Y, grounded, w.Stride, w.SinceLanding, ducked,
            Turned: MathF.Abs(euler.Z) > TiltDegrees, Riding: t.Parent is not null));
        w.Last = at;
        w.Seen = true;
        w.WasOnGround = onGround;
        w.Frame = frame;
    }

    /// <summary>The picture and pose to draw for <paramref name="r"/> in this frame.</summary>
    public (Sprite Sprite, DrawnPose Pose) Look(SpriteRenderer r)
    {
        var pose = DrawnPose.Between(r.Transform, StepFraction);
        var sprite = r.Sprite!;
        if (!watches.TryGetValue(r, out var w) || w.Pose is not { } chosen || art.Of(sprite) is not { } frames) return (sprite, pose);
        if (chosen is FigurePose.Crouch or FigurePose.CrouchStep) pose = StandUp(pose, r.WorldSize.Y);
        return (frames[(int)chosen], pose);
    }

    /// <summary>
    /// A figure tilted about x is drawn upright instead, its feet where the tilted picture's bottom
    /// edge (and the collider's) is: the crouching drawing fills the lower part of the same picture.
    /// </summary>
    public static DrawnPose StandUp(DrawnPose tilted, float height)
    {
        float shown = tilted.AxisY.Length();
        if (shown <= 0f || shown >= 1f) return tilted;
        var up = tilted.AxisY / shown;
        var lift = up * ((1f - shown) * height / 2);
        return tilted with { Position = tilted.Position + new Num.Vector3(lift, 0), AxisY = up };
    }
}
