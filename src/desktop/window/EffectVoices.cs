using Microsoft.Xna.Framework.Audio;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The sound effects playing now, on reused instances, kept under a loudness budget: when a new one
/// would make the loudness of all of them together more than <see cref="Budget"/>, all are turned down
/// to fit, so every sound at once (over the music) still stays under full scale.
/// </summary>
internal sealed class EffectVoices : IDisposable
{
    /// <summary>
    /// The most that the effects' volumes may add up to. Clips peak at -3 dBFS and the music at -9 dBFS,
    /// so effects adding up to this much leave the mix a little under full scale.
    /// </summary>
    public const float Budget = 0.85f;

    private const int MaxVoices = 24;

    private readonly List<(SoundEffectInstance Instance, SoundEffect Effect, float Volume)> playing = [];
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> spare = [];

    /// <summary>Plays <paramref name="effect"/> once at <paramref name="volume"/> (0 to 1), turning the others down if the budget needs it.</summary>
    public void Play(SoundEffect effect, float volume, float pan, float pitch)
    {
        Reclaim();
        if (playing.Count >= MaxVoices) StopOldest();
        float total = volume;
        foreach (var p in playing) total += p.Volume;
        if (total > Budget)
        {
            float scale = Budget / total;
            for (int i = 0; i < playing.Count; i++)
            {
                var p = playing[i];
                p.Volume *= scale;
                p.Instance.Volume = p.Volume;
                playing[i] = p;
            }
            volume *= scale;
        }

        var instance = Take(effect);
        instance.Volume = volume;
        instance.Pan = pan;
        instance.Pitch = pitch;
        instance.Play();
        playing.Add((instance, effect, volume));
    }

    private void Reclaim()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var p = playing[i];
            if (p.Instance.State != SoundState.Stopped) continue;
            playing.RemoveAt(i);
            spare[p.Effect].Push(p.Instance);
        }
    }

    private void StopOldest()
    {
        var oldest = playing[0];
        oldest.Instance.Stop();
        playing.RemoveAt(0);
        spare[oldest.Effect].Push(oldest.Instance);
    }

    private SoundEffectInstance Take(SoundEffect effect)
    {
        if (!spare.TryGetValue(effect, out var stack))
        {
            stack = new Stack<SoundEffectInstance>();
            spare[effect] = stack;
        }
        return stack.Count > 0 ? stack.Pop() : effect.CreateInstance();
    }

    public void Dispose()
    {
        foreach (var p in playing) p.Instance.Dispose();
        foreach (var stack in spare.Values)
            foreach (var instance in stack) instance.Dispose();
        playing.Clear();
        spare.Clear();
    }
}
