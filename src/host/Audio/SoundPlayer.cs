using System.Numerics;
using Stickabout.Host.Resources;

namespace Stickabout.Host.Audio;

/// <summary>Where played sounds go: the speakers in the window, a list in tests and headless runs.</summary>
public interface ISoundOutput
{
    void Play(SoundClip clip, Vector3 position, float pan);
}

public sealed record PlayedSound(int Frame, string Clip, Vector3 Position, float Pan);

/// <summary>Plays clips once at a world position, panned by x against the camera, at full volume; remembers what played.</summary>
public sealed class SoundPlayer
{
    private readonly List<PlayedSound> played = [];
    private readonly Func<int> frame;
    private readonly Func<float?> cameraX;

    private readonly bool keep;

    internal SoundPlayer(Func<int> frame, Func<float?> cameraX, bool keep = true)
    {
        this.frame = frame;
        this.cameraX = cameraX;
        this.keep = keep;
    }

    public ISoundOutput? Output { get; set; }

    /// <summary>Every sound played so far, when the engine keeps its records; otherwise none.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Half the width of the view over which a sound pans fully to one side.</summary>
    public float PanDistance { get; set; } = 10f;

    public void PlayAt(SoundClip? clip, Vector3 position)
    {
        if (clip is null) return;
        float pan = cameraX() is { } cx ? Math.Clamp((position.X - cx) / PanDistance, -1f, 1f) : 0f;
        if (keep) played.Add(new PlayedSound(frame(), clip.Name, position, pan));
        Output?.Play(clip, position, pan);
    }
}
