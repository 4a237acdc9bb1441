using System.Numerics;
using Stickabout.Desktop.Events;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Audio;

/// <summary>A feedback sound as it was played: the frame, the clip, what it answered, where, and how loud before the settings.</summary>
public readonly record struct FeedbackSound(int Frame, string Clip, FeedbackKind Kind, Vector2 Position, float Volume, float Pitch = 0f);

/// <summary>
/// Answers feedback events with the front end's own clips, beside the sounds the behaviours play
/// (those stay theirs). Each kind has its clip and loudness here; a kind that a behaviour already
/// voices (the egg's chime, the rocket's take-off, the found fanfare) stays quiet. Clips are found
/// once, when the run starts; one missing from the assets is simply not played.
/// </summary>
public sealed class FeedbackSounds
{
    // A fall from this height or more lands with the heavy thud; the light one grows louder up to it.
    private const float HardFall = 3f;

    private static readonly string[] Clips =
    [
        "step_grass", "step_snow", "step_stone", "step_wood", "step_candy", "step_sand", "jump", "land", "land_hard", "roll",
        "door_in", "door_out", "boing", "water_in", "water_out", "jetpack", "mark_dog", "mark_dino", "win", "draw",
        "ball_hit", "ball_lost", "hide", "unlock", "pause_open", "pause_close", "click", "lose",
    ];

    // Footsteps take turns through these small pitch shifts (in octaves), so a walk is no machine gun.
    private static readonly float[] StepPitches = [0f, -0.06f, 0.03f, -0.03f];

    private int steps;
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    // Room for a long session's sounds before the list has to grow.
    private readonly List<FeedbackSound> played = new(4096);

    public FeedbackSounds(string assetsRoot)
    {
        foreach (var name in Clips)
        {
            var path = Path.Combine(assetsRoot, "sounds", name + ".wav");
            if (File.Exists(path)) clips[name] = new SoundClip(name, path);
        }
    }

    /// <summary>Every feedback sound played so far, when they are kept for a dump or a test.</summary>
    public IReadOnlyList<FeedbackSound> Played => played;

    /// <summary>Keep every sound in <see cref="Played"/>; a real run without a dump need not.</summary>
    public bool KeepPlayed { get; init; } = true;

    /// <summary>The clips found, for the speakers to decode before the first frame.</summary>
    public IEnumerable<SoundClip> Available => clips.Values;

    /// <summary>Plays the answer to each event of a frame; hands each to <paramref name="play"/> with its loudness, its pitch shift and where it was.</summary>
    public void Answer(int frame, IReadOnlyList<FeedbackEvent> events, Action<SoundClip, float, float, Vector2>? play)
    {
        // A button that does something audible (a mark, the pause, hiding) lets that sound speak for it.
        bool buttonSpoken = false;
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind is not (FeedbackKind.ButtonPress or FeedbackKind.Step or FeedbackKind.JetpackLift) && Voice(events[i]).Clip is not null)
                buttonSpoken = true;

        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == FeedbackKind.ButtonPress && buttonSpoken) continue;
            var (name, volume) = Voice(e);
            if (name is null || !clips.TryGetValue(name, out var clip)) continue;
            float pitch = e.Kind == FeedbackKind.Step ? StepPitches[steps++ % StepPitches.Length] : 0f;
            if (KeepPlayed) played.Add(new FeedbackSound(frame, name, e.Kind, e.Position, volume, pitch));
            play?.Invoke(clip, volume, pitch, e.OnScreen ? new Vector2(float.NaN) : e.Position);
        }
    }

    /// <summary>The clip and loudness (0 to 1) that answer an event; no clip for what a behaviour voices itself.</summary>
    public static (string? Clip, float Volume) Voice(FeedbackEvent e) => e.Kind switch
    {
        FeedbackKind.Step => (e.Ground switch
        {
            GroundKind.Snow => "step_snow",
            GroundKind.Stone => "step_stone",
            GroundKind.Wood => "step_wood",
            GroundKind.Candy => "step_candy",
            GroundKind.Sand => "step_sand",
            _ => "step_grass",
        }, 0.45f),
        FeedbackKind.Jump => ("jump", 0.5f),
        FeedbackKind.Land => e.Strength >= HardFall ? ("land_hard", 0.8f) : ("land", 0.35f + (0.45f * e.Strength / HardFall)),
        FeedbackKind.Roll => ("roll", 0.5f),
        FeedbackKind.DoorIn => ("door_in", 0.7f),
        FeedbackKind.DoorOut => ("door_out", 0.7f),
        FeedbackKind.Trampoline => ("boing", 0.7f),
        FeedbackKind.WaterIn => ("water_in", 0.6f),
        FeedbackKind.WaterOut => ("water_out", 0.5f),
        FeedbackKind.JetpackLift => ("jetpack", 0.35f),
        FeedbackKind.BoardMark => (e.Side == 1 ? "mark_dino" : "mark_dog", 0.7f),
        FeedbackKind.BoardWin => ("win", 0.8f),
        FeedbackKind.BoardDraw => ("draw", 0.7f),
        FeedbackKind.BoardLoss => ("lose", 0.7f),
        FeedbackKind.BallHit => ("ball_hit", 0.6f),
        FeedbackKind.BallLost => ("ball_lost", 0.6f),
        FeedbackKind.Hide => ("hide", 0.7f),
        FeedbackKind.Unlock => ("unlock", 0.8f),
        FeedbackKind.PauseOpen => ("pause_open", 0.6f),
        FeedbackKind.PauseClose => ("pause_close", 0.6f),
        FeedbackKind.ButtonPress => ("click", 0.6f),
        _ => (null, 0f),
    };
}
