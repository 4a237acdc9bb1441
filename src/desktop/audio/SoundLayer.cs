using System.Numerics;
using System.Text.Json.Nodes;
using Stickabout.Desktop.Events;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Audio;

/// <summary>
/// The front end's sound, frame by frame: the feedback clips that answer the frame's events and the
/// music of the place, at the volumes the settings ask for now. It decides the same headless and in
/// the window; only the window gives it speakers.
/// </summary>
public sealed class SoundLayer
{
    private readonly Engine engine;
    private readonly Action<SoundClip, float, float, Vector2> play;

    public SoundLayer(Engine engine)
    {
        this.engine = engine;
        Feedback = new FeedbackSounds(engine.Resources.AssetsRoot) { KeepPlayed = engine.KeepsRecords };
        play = PlayOnSpeakers;
    }

    public FeedbackSounds Feedback { get; }

    public MusicDirector Music { get; } = new();

    public ISpeakers? Speakers
    {
        get => speakers;
        set
        {
            speakers = value;
            speakers?.Preload(Feedback.Available);
        }
    }

    private ISpeakers? speakers;

    /// <summary>Runs after each frame of the engine, once its events are read.</summary>
    public void Update(FeedbackEvents events)
    {
        if (speakers is not null) speakers.EffectsGain = SoundSettings.SoundGain;
        Feedback.Answer(events.Frame, events.Current, speakers is null ? null : play);
        Music.Update(engine);
    }

    private void PlayOnSpeakers(SoundClip clip, float volume, float pitch, Vector2 at)
    {
        float pan = 0f;
        if (float.IsFinite(at.X) && engine.Scenes.Active?.Camera?.Transform.Position.X is { } cx)
            pan = Math.Clamp((at.X - cx) / engine.Sound.PanDistance, -1f, 1f);
        speakers!.PlayFeedback(clip, volume, pan, pitch);
    }

    /// <summary>The feedback sounds played so far, for the state dump.</summary>
    public JsonArray DumpFeedback()
    {
        var list = new JsonArray();
        foreach (var s in Feedback.Played)
            list.Add(new JsonObject
            {
                ["frame"] = s.Frame,
                ["clip"] = s.Clip,
                ["kind"] = s.Kind.ToString(),
                ["position"] = new JsonArray(s.Position.X, s.Position.Y),
                ["volume"] = s.Volume,
                ["pitch"] = s.Pitch,
            });
        return list;
    }
}
