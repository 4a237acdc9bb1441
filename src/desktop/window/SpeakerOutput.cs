using System.Numerics;
using Microsoft.Xna.Framework.Audio;
using Stickabout.Desktop.Audio;
using Stickabout.Host.App;
using Stickabout.Host.Audio;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Plays the game's clips on the speakers, once each, panned as the engine says: the behaviours'
/// sounds at full volume and the feedback at its own, both scaled by the player's sound volume and
/// kept together under full scale.
/// Without a sound device (or when the audio library fails) it logs one line and stays silent;
/// a clip that does not decode is logged once and skipped.
/// </summary>
public sealed class SpeakerOutput : ISoundOutput, ISpeakers, IDisposable
{
    private const int ProbeRate = 44100;
    private const int ProbeSamples = 441;

    private readonly DebugLog log;
    private readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    private readonly EffectVoices voices = new();

    private readonly System.Diagnostics.Stopwatch sinceOpen = new();

    private SpeakerOutput(DebugLog log) => this.log = log;

    /// <summary>Seconds since the sound device opened: where a sound started now lies in what the device has played.</summary>
    public double SecondsSinceOpen => sinceOpen.Elapsed.TotalSeconds;

    public bool Silent { get; private set; }

    public float EffectsGain { get; set; } = 1f;

    /// <summary>Opens the sound device now, so that a missing one is found before the first frame.</summary>
    public static SpeakerOutput Open(DebugLog log)
    {
        var output = new SpeakerOutput(log);
        try
        {
            // Making a clip makes the audio library open the device; a short silent one costs nothing.
            using var probe = new SoundEffect(new byte[ProbeSamples * 2], ProbeRate, AudioChannels.Mono);
            output.sinceOpen.Start();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            output.GoSilent(e);
        }
        return output;
    }

    public void Play(SoundClip clip, Vector3 position, float pan) => PlayFeedback(clip, 1f, pan);

    public void PlayFeedback(SoundClip clip, float volume, float pan, float pitch = 0f)
    {
        if (Silent) return;
        float loudness = Math.Clamp(volume * EffectsGain, 0f, 1f);
        if (loudness <= 0f) return;
        try
        {
            if (Effect(clip) is { } effect) voices.Play(effect, loudness, Math.Clamp(pan, -1f, 1f), Math.Clamp(pitch, -1f, 1f));
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped, the next may play.
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            GoSilent(e);
        }
    }

    public void Preload(IEnumerable<SoundClip> clips)
    {
        if (Silent) return;
        foreach (var clip in clips) Effect(clip);
    }

    private SoundEffect? Effect(SoundClip clip)
    {
        if (effects.TryGetValue(clip.FilePath, out var cached)) return cached;
        SoundEffect? effect = null;
        try
        {
            using var stream = File.OpenRead(clip.FilePath);
            effect = SoundEffect.FromStream(stream);
        }
        // The WAV reader may fail in its own ways on a damaged file; a bad clip must not end the game.
        catch (Exception e) when (e is not (OutOfMemoryException or NoAudioHardwareException))
        {
            log.Host($"cannot play sound \"{clip.Name}\": {clip.FilePath} is not a WAV file it can read ({e.Message})");
        }
        effects[clip.FilePath] = effect;
        return effect;
    }

    private void GoSilent(Exception e)
    {
        Silent = true;
        var reason = e is NoAudioHardwareException ? "the audio library found none" : $"{e.GetType().Name}: {e.Message}";
        log.Host($"no sound device ({reason}); the game runs silent");
    }

    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException;

    public void Dispose()
    {
        voices.Dispose();
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }
}
