using System.Globalization;

namespace Stickabout.Game.State;

/// <summary>
/// The player's sound settings, kept in the keyed store so they are saved with the rest: two volumes
/// in whole steps from <see cref="Min"/> to <see cref="Max"/> and a mute switch. The sound layer reads
/// them every frame, so a change applies at once. A missing or unreadable value counts as its default,
/// and a number out of range as the nearest end, so a bad save never silences or deafens the game.
/// </summary>
public static class SoundSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MuteKey = "Mute";

    public const int Min = 0;
    public const int Max = 10;
    public const int DefaultMusicVolume = 8;
    public const int DefaultSoundVolume = 10;
    public const bool DefaultMute = false;

    public static int MusicVolume => Level(MusicVolumeKey, DefaultMusicVolume);
    public static int SoundVolume => Level(SoundVolumeKey, DefaultSoundVolume);

    public static bool Mute => IConstants.hashtable[MuteKey] switch
    {
        bool b => b,
        string s when bool.TryParse(s, out var b) => b,
        _ => DefaultMute,
    };

    /// <summary>The music's loudness as a factor from 0 to 1, mute included.</summary>
    public static float MusicGain => Mute ? 0f : MusicVolume / (float)Max;

    /// <summary>The sound effects' loudness as a factor from 0 to 1, mute included.</summary>
    public static float SoundGain => Mute ? 0f : SoundVolume / (float)Max;

    /// <summary>Stores a volume, kept inside the range.</summary>
    public static void SetMusicVolume(int level) => IConstants.hashtable[MusicVolumeKey] = Math.Clamp(level, Min, Max);

    public static void SetSoundVolume(int level) => IConstants.hashtable[SoundVolumeKey] = Math.Clamp(level, Min, Max);

    public static void SetMute(bool mute) => IConstants.hashtable[MuteKey] = mute;

    private static int Level(string key, int fallback) => IConstants.hashtable[key] switch
    {
        int i => Math.Clamp(i, Min, Max),
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => Math.Clamp(i, Min, Max),
        _ => fallback,
    };
}
