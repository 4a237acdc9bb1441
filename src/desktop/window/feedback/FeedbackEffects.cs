using System.Numerics;
using Stickabout.Desktop.Events;
using Stickabout.Game.State;
using Stickabout.Game.World;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Scenes;

namespace Stickabout.Desktop.Window.Feedback;

/// <summary>
/// What the window shows in answer to the frame's feedback events: a sparkle where an egg is found
/// and a pulse of the egg counter (of the score for a ball hit), dust where a jump leaves and a
/// landing hits the ground, a splash into water, the trampoline squashed under a bounce, a flash and
/// a burst of stars when a hider is found, sparks at a hazard. Only
/// drawing: nothing here touches the game. Its own random numbers keep the game's untouched.
/// </summary>
public sealed class FeedbackEffects
{
    public const float PulseSeconds = 0.45f;
    public const float FlashSeconds = 0.35f;
    public const float SquashSeconds = 0.3f;
    /// <summary>The counter's largest size in a pulse, as a share of its own.</summary>
    public const float PulseGrowth = 0.3f;
    private const int Squashes = 4;
    // A landing from less than this raises no dust; from higher, more of it.
    private const float LeastDustFall = 0.6f;
    private const float DustPerUnit = 2.5f;
    private const int MostDust = 14;

    private static readonly Vector4 DustColour = new(0.8f, 0.72f, 0.58f, 0.9f);
    private static readonly Vector4 Gold = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 SparkColour = new(1f, 0.55f, 0.15f, 1f);
    private static readonly Vector4 Water = new(0.55f, 0.8f, 1f, 0.9f);
    private static readonly Vector4 Foam = new(0.92f, 0.97f, 1f, 0.9f);

    private readonly (GameObject? Object, float Age)[] squashes = new (GameObject?, float)[Squashes];
    private uint seed = 0x9E3779B9;
    private Scene? scene;
    private float pulse = PulseSeconds;
    private float flash = FlashSeconds;
    private bool foundWaiting;

    public ParticlePool Particles { get; } = new();

    /// <summary>How white the screen is flashed now, 0 to 1.</summary>
    public float Flash => flash >= FlashSeconds ? 0f : 0.55f * (1f - flash / FlashSeconds);

    /// <summary>
    /// Once per engine frame, with that frame's events. While <paramref name="viewHidden"/> (a fade
    /// over a scene change) the found flash waits, so the player sees it.
    /// </summary>
    public void Update(Engine engine, IReadOnlyList<FeedbackEvent> events, float seconds, bool viewHidden = false)
    {
        if (engine.Scenes.Active != scene)
        {
            // A new view starts clean: nothing of the last place floats into it.
            scene = engine.Scenes.Active;
            Particles.Clear();
            Array.Clear(squashes);
        }
        Particles.Update(seconds);
        if (pulse < PulseSeconds) pulse += seconds;
        if (flash < FlashSeconds) flash += seconds;
        for (int i = 0; i < Squashes; i++)
            if (squashes[i].Object is not null && (squashes[i].Age += seconds) >= SquashSeconds) squashes[i] = default;

        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.OnScreen) continue;
            switch (e.Kind)
            {
                case FeedbackKind.EggFound:
                    Burst(e.Position, 16, ParticleLook.Sparkle, Gold, White, speed: 4f, size: 0.34f, life: 0.65f);
                    pulse = 0;
                    break;
                case FeedbackKind.Land when e.Strength >= LeastDustFall:
                    Dust(e.Position, Math.Min(MostDust, 4 + (int)(e.Strength * DustPerUnit)), e.Strength);
                    break;
                case FeedbackKind.Trampoline:
                    Squash(NearestTrampoline(engine, e.Position));
                    Dust(e.Position, 5, 1f);
                    break;
                case FeedbackKind.Found:
                    foundWaiting = true;
                    break;
                case FeedbackKind.BallHit:
                    // The score is the same counter: it pulses for every hit.
                    pulse = 0;
                    break;
                case FeedbackKind.Jump:
                    // The player's centre is a unit above its feet.
                    Dust(e.Position - new Vector2(0, 1f), 3, 0.5f);
                    break;
                case FeedbackKind.WaterIn:
                    Splash(e.Position - new Vector2(0, 0.5f));
                    break;
                case FeedbackKind.Hazard:
                    Sparks(e.Position, e.Strength > 1f ? 16 : 10);
                    break;
            }
        }
        // Finding the hider brings its own scene: the flash and the stars go off in the middle of it once it shows.
        if (foundWaiting && !viewHidden && engine.Scenes.Active?.Camera is { } camera)
        {
            foundWaiting = false;
            flash = 0;
            var eye = camera.Transform.Position;
            Burst(new Vector2(eye.X, eye.Y) + camera.ViewOffset, 24, ParticleLook.Sparkle, White, Gold, speed: 5f, size: 0.36f, life: 0.9f);
        }
    }

    /// <summary>The size the egg counter is drawn at now, as a share of its own: up and back in a pulse.</summary>
    public float CounterScale(GameObject o)
    {
        if (pulse >= PulseSeconds || o.Name != ObjectNames.ScoreText) return 1f;
        float t = pulse / PulseSeconds;
        // A quick swell and a slower settle, in a few steps so the font keeps a handful of sizes.
        float swell = t < 0.25f ? t / 0.25f : 1f - (t - 0.25f) / 0.75f;
        return 1f + MathF.Round(swell * 4f) / 4f * PulseGrowth;
    }

    /// <summary>True while the counter pulses: it is drawn golden then.</summary>
    public bool CounterGlows => pulse < PulseSeconds;

    /// <summary>A pose squashed to <paramref name="squash"/> (width and height shares) about its bottom edge, <paramref name="height"/> units high.</summary>
    public static Motion.DrawnPose Squashed(Motion.DrawnPose pose, Vector2 squash, float height)
    {
        if (squash == Vector2.One) return pose;
        var sink = pose.AxisY * ((1f - squash.Y) * height / 2);
        return new Motion.DrawnPose(pose.Position - new Vector3(sink, 0), pose.AxisX * squash.X, pose.AxisY * squash.Y);
    }

    /// <summary>How much <paramref name="o"/> is squashed now: its height and width as shares of its own (1, 1 when not).</summary>
    public Vector2 SquashOf(GameObject o)
    {
        for (int i = 0; i < Squashes; i++)
        {
            if (squashes[i].Object != o) continue;
            // Down at once, then springing back with a little overshoot.
            float t = squashes[i].Age / SquashSeconds;
            float down = MathF.Cos(t * MathF.PI * 1.5f) * (1f - t) * 0.35f;
            return new Vector2(1f + down * 0.5f, 1f - down);
        }
        return Vector2.One;
    }

    private void Squash(GameObject? pad)
    {
        if (pad is null) return;
        int free = 0;
        for (int i = 0; i < Squashes; i++)
        {
            if (squashes[i].Object == pad) { free = i; break; }
            if (squashes[i].Object is null) free = i;
        }
        squashes[free] = (pad, 0f);
    }

    private static GameObject? NearestTrampoline(Engine engine, Vector2 at)
    {
        if (engine.Scenes.Active is not { } active) return null;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        var objects = active.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy || o.GetComponent<Trampoline>() is null) continue;
            var p = o.Transform.Position;
            float d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), at);
            if (d < bestDistance) (best, bestDistance) = (o, d);
        }
        return best;
    }

    private void Dust(Vector2 feet, int count, float strength)
    {
        float speed = 1.2f + 0.4f * MathF.Min(strength, 6f);
        for (int i = 0; i < count; i++)
        {
            float side = (i % 2 == 0 ? 1f : -1f) * (0.4f + 0.6f * Next());
            Particles.Spawn(new Particle
            {
                At = feet + new Vector2(side * 0.25f, 0.05f),
                Velocity = new Vector2(side * speed, 0.3f + 0.6f * Next()),
                Gravity = -0.4f,
                Drag = 2.5f,
                Life = 0.45f + 0.25f * Next(),
                Size = 0.22f + 0.12f * Next(),
                Grow = 0.45f,
                Color = DustColour,
                Look = ParticleLook.Dust,
            });
        }
    }

    private void Burst(Vector2 at, int count, ParticleLook look, Vector4 first, Vector4 second, float speed, float size, float life)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i + Next() * 0.6f) / count * MathF.Tau;
            float v = speed * (0.55f + 0.45f * Next());
            Particles.Spawn(new Particle
            {
                At = at,
                Velocity = new Vector2(MathF.Cos(angle) * v, MathF.Sin(angle) * v),
                Gravity = 2.5f,
                Drag = 2.2f,
                Life = life * (0.7f + 0.3f * Next()),
                Size = size * (0.7f + 0.5f * Next()),
                Grow = -size * 0.6f,
                Turn = 4f * (Next() - 0.5f),
                Color = i % 3 == 0 ? second : first,
                Look = look,
            });
        }
    }

    private void Splash(Vector2 at)
    {
        for (int i = 0; i < 12; i++)
        {
            float side = (i % 2 == 0 ? 1f : -1f) * (0.3f + 0.7f * Next());
            Particles.Spawn(new Particle
            {
                At = at + new Vector2(side * 0.3f, 0),
                Velocity = new Vector2(side * 1.8f, 3f + 2.5f * Next()),
                Gravity = 12f,
                Drag = 0.5f,
                Life = 0.55f + 0.2f * Next(),
                Size = 0.13f + 0.08f * Next(),
                Grow = -0.08f,
                Color = i % 3 == 0 ? Foam : Water,
                Look = ParticleLook.Dust,
            });
        }
    }

    /// <summary>Sparks where a hazard bites (lava, fire, a breaking brick).</summary>
    public void Sparks(Vector2 at, int count = 10) =>
        Burst(at, count, ParticleLook.Spark, SparkColour, Gold, speed: 4f, size: 0.14f, life: 0.4f);

    /// <summary>0 to 1, from the effects' own sequence.</summary>
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
