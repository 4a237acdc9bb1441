using System.Numerics;

namespace Stickabout.Desktop.Window.Feedback;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook { Dust, Sparkle, Spark }

/// <summary>One short-lived speck in world units: where it is, where it goes, how long it lasts and how it looks.</summary>
public struct Particle
{
    public Vector2 At;
    public Vector2 Velocity;
    /// <summary>Pull down (units per second squared); negative floats up.</summary>
    public float Gravity;
    /// <summary>Share of the speed lost per second.</summary>
    public float Drag;
    public float Age;
    public float Life;
    public float Size;
    /// <summary>Size change per second, in units.</summary>
    public float Grow;
    public float Spin;
    public float Turn;
    public Vector4 Color;
    public ParticleLook Look;
}

/// <summary>
/// A fixed number of particles, made once and reused: spawning into a full pool replaces the
/// oldest, and a finished particle's place goes to the last one, so no frame allocates.
/// </summary>
public sealed class ParticlePool
{
    public const int Capacity = 256;

    private readonly Particle[] items = new Particle[Capacity];
    private int count;

    public int Count => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Live => items.AsSpan(0, count);

    public void Spawn(in Particle p)
    {
        if (count < Capacity)
        {
            items[count++] = p;
            return;
        }
        int oldest = 0;
        for (int i = 1; i < count; i++)
            if (items[i].Age / items[i].Life > items[oldest].Age / items[oldest].Life) oldest = i;
        items[oldest] = p;
    }

    public void Update(float seconds)
    {
        for (int i = 0; i < count;)
        {
            ref var p = ref items[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                items[i] = items[--count];
                continue;
            }
            p.Velocity *= MathF.Max(0f, 1f - p.Drag * seconds);
            p.Velocity.Y -= p.Gravity * seconds;
            p.At += p.Velocity * seconds;
            p.Size = MathF.Max(0f, p.Size + p.Grow * seconds);
            p.Spin += p.Turn * seconds;
            i++;
        }
    }

    public void Clear() => count = 0;
}
