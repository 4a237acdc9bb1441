using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Audio;

/// <summary>What the sound layer needs of the window's speakers; headless runs have none.</summary>
public interface ISpeakers
{
    /// <summary>The loudness of every sound effect, the behaviours' own included, from 0 to 1.</summary>
    float EffectsGain { get; set; }

    /// <summary>
    /// Plays a clip once at <paramref name="volume"/> (0 to 1, before <see cref="EffectsGain"/>), panned
    /// from -1 (left) to 1, its pitch shifted by <paramref name="pitch"/> octaves (-1 to 1).
    /// </summary>
    void PlayFeedback(SoundClip clip, float volume, float pan, float pitch = 0f);

    /// <summary>Decodes clips now, so that none is read from disk on the frame that first plays it.</summary>
    void Preload(IEnumerable<SoundClip> clips);
}
