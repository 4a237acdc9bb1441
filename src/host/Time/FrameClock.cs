namespace Stickabout.Host.Time;

/// <summary>
/// Frame time, smoothed frame time and game time, all scaled by <see cref="TimeScale"/>; a time scale
/// of 0 stops every move that uses them while the hooks go on running.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A long stall (a breakpoint, a dragged window) must not fling objects across the world.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private const float Smoothing = 0.2f;
    private float smoothedUnscaled = -1f;
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started; the same throughout one frame.</summary>
    public float GameTime { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(double realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)Math.Clamp(realSeconds, 0, MaxFrameTime);
        smoothedUnscaled = smoothedUnscaled < 0
            ? UnscaledDeltaTime
            : smoothedUnscaled + (UnscaledDeltaTime - smoothedUnscaled) * Smoothing;
        DeltaTime = UnscaledDeltaTime * timeScale;
        SmoothDeltaTime = smoothedUnscaled * timeScale;
        GameTime += DeltaTime;
    }
}
