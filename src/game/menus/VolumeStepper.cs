using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// One of the − and + buttons beside a volume: a tap moves the music's or the sound effects' volume
/// one step (kept from 0 to 10), and the <see cref="readout"/> shows the level.
/// </summary>
public class VolumeStepper : Behaviour
{
    /// <summary>Set for the music's volume; otherwise the sound effects'.</summary>
    public bool isMusic = false;
    /// <summary>How far a tap moves the volume: −1 or +1.</summary>
    public int step = 1;
    /// <summary>The text that shows the level.</summary>
    public GameObject? readout;

    private int Level => isMusic ? SoundSettings.MusicVolume : SoundSettings.SoundVolume;

    protected override void Start() => Show();

    protected override void Click()
    {
        if (isMusic) SoundSettings.SetMusicVolume(Level + step);
        else SoundSettings.SetSoundVolume(Level + step);
        Show();
    }

    private void Show()
    {
        if (readout?.GetComponent<UIText>() is { } text) text.Text = Readouts[Level];
    }

    // Made once, so a tap allocates nothing.
    private static readonly string[] Readouts = [.. Enumerable.Range(SoundSettings.Min, SoundSettings.Max - SoundSettings.Min + 1).Select(n => $"{n} / {SoundSettings.Max}")];
}
