using System.Numerics;
using Stickabout.Host;

namespace Stickabout.Desktop.Events;

/// <summary>
/// The feedback events of the last frame, read from the engine after each frame, headless and in the
/// window alike, so the same script gives the same events. Sounds, particles and flashes all read
/// <see cref="Current"/>; the list is reused from frame to frame, so keep no reference to it.
/// </summary>
public sealed class FeedbackEvents
{
    private readonly List<FeedbackEvent> current = [];
    private readonly PlayerWatch player = new();
    private readonly SceneWatch scenes = new();
    private readonly GameWatch game = new();
    private readonly HazardWatch hazards = new();
    private Vector2? lastPlayerAt;

    public IReadOnlyList<FeedbackEvent> Current => current;

    /// <summary>The frame whose events <see cref="Current"/> holds.</summary>
    public int Frame { get; private set; }

    public void Observe(Engine engine)
    {
        current.Clear();
        Frame = engine.Time.FrameCount;
        // Scene changes first: a door trip's sound belongs where the player was when it went through.
        scenes.Observe(engine, lastPlayerAt, current);
        player.Observe(engine, current);
        lastPlayerAt = player.Position;
        game.Observe(engine, lastPlayerAt ?? Vector2.Zero, current);
        hazards.Observe(engine, current);
    }
}
