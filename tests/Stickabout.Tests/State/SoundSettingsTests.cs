/*
 * Puts raw values under the SoundSettings keys in the static store and reads them back through its
 * properties, or calls its setters and looks at what they stored. Each test creates its harness
 * first, because it relies on starting from a store without sound entries.
 */
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.State;

/// <summary>The sound settings read from the keyed store: defaults, the range, and bad values that never break the sound.</summary>
public class SoundSettingsTests
{
    /// <summary>
    /// Numbers are clamped to 0 to 10, so 14 reads as 10 and -2 as 0. Numeric text counts as a
    /// number; other text or a bool gives the default. The null row leaves the key unset.
    /// </summary>
    public static TheoryData<object?, int> Levels => new()
    {
        { null, SoundSettings.DefaultMusicVolume },
        { 3, 3 },
        { 0, 0 },
        { 10, 10 },
        { 14, 10 },
        { -2, 0 },
        { "5", 5 },
        { "loud", SoundSettings.DefaultMusicVolume },
        { true, SoundSettings.DefaultMusicVolume },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_music_volume_is_read_inside_its_range(object? stored, int level)
    {
        using var game = GameHarness.WithScenes();
        if (stored is not null) IConstants.hashtable[SoundSettings.MusicVolumeKey] = stored;
        Assert.Equal(level, SoundSettings.MusicVolume);
        Assert.Equal(SoundSettings.DefaultSoundVolume, SoundSettings.SoundVolume);
    }

    /// <summary>
    /// The gain is the volume divided by 10, so 5 gives 0.5. Either true or the text "true" mutes,
    /// while a number such as 3 does not.
    /// </summary>
    [Theory]
    [InlineData(null, 10, 1f)]
    [InlineData(false, 5, 0.5f)]
    [InlineData(true, 10, 0f)]
    [InlineData("true", 10, 0f)]
    [InlineData(3, 10, 1f)]
    public void Mute_silences_the_effects_whatever_their_volume(object? mute, int volume, float gain)
    {
        using var game = GameHarness.WithScenes();
        if (mute is not null) IConstants.hashtable[SoundSettings.MuteKey] = mute;
        // Set after the mute entry, which shows that choosing a volume does not lift the mute.
        SoundSettings.SetSoundVolume(volume);
        Assert.Equal(gain, SoundSettings.SoundGain);
    }

    [Fact]
    public void Setting_a_volume_keeps_it_in_range_as_an_int()
    {
        using var game = GameHarness.WithScenes();
        SoundSettings.SetMusicVolume(42);
        SoundSettings.SetSoundVolume(-1);
        Assert.Equal((10, 0), (IConstants.hashtable[SoundSettings.MusicVolumeKey], IConstants.hashtable[SoundSettings.SoundVolumeKey]));
    }
}
