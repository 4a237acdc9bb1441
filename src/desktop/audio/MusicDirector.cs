using System.Text.Json.Nodes;
using Stickabout.Game.State;
using Stickabout.Host;

namespace Stickabout.Desktop.Audio;

/// <summary>
/// Chooses the music frame by frame: the tune of the active scene's kind of place, cross-faded over
/// <see cref="FadeFrames"/> when it changes, ducked while the pause menu lies over a place, and as loud
/// as the settings say now. It decides by frames, so headless runs and the window agree; the window's
/// stream follows what it decides.
/// </summary>
public sealed class MusicDirector
{
    public const int FadeFrames = 60;
    /// <summary>How loud the music stays under the pause menu.</summary>
    public const float DuckLevel = 0.35f;

    // Every scene of the build with its tune; a scene not named here plays none.
    private static readonly Dictionary<string, string> TrackOf = new(StringComparer.Ordinal)
    {
        ["MainMenu"] = "title", ["NCharacter"] = "title", ["Info"] = "title", ["NGamemodes"] = "title", ["NSettings"] = "title",
        ["Scene1"] = "meadow", ["Scene2"] = "meadow", ["Scene7"] = "meadow", ["Forest"] = "meadow", ["VarrowHouse"] = "meadow", ["ThreeD"] = "meadow",
        ["Igloo"] = "snow",
        ["Scene4"] = "space", ["Space"] = "space",
        ["HauntedHouse"] = "spooky",
        ["CakeLand"] = "sweets",
        ["Castle"] = "castle",
        ["Mine"] = "mine", ["Volcano"] = "mine",
        ["Waterfall"] = "water", ["Well"] = "water",
        ["Scene14"] = "games", ["Scene15"] = "games", ["Scene16"] = "games", ["BallPit"] = "games",
    };

    /// <summary>The tune playing (or fading in); null for silence.</summary>
    public string? Track { get; private set; }

    /// <summary>The tune fading out under <see cref="Track"/>, until the fade is done.</summary>
    public string? FadingFrom { get; private set; }

    /// <summary>How far the cross-fade has come, from 0 (all <see cref="FadingFrom"/>) to 1 (all <see cref="Track"/>).</summary>
    public float Fade => fadeFrame / (float)FadeFrames;

    private int fadeFrame = FadeFrames;

    public bool Ducked { get; private set; }

    /// <summary>The music's loudness from 0 to 1: the settings, and the duck under the pause menu.</summary>
    public float Volume { get; private set; }

    /// <summary>Counts up each time a new tune starts, so the stream can tell a restart of the same tune.</summary>
    public int Changes { get; private set; }

    public void Update(Engine engine)
    {
        var scenes = engine.Scenes;
        string? wanted = TrackOf.GetValueOrDefault(scenes.ActiveName);
        if (wanted != Track)
        {
            FadingFrom = Fade >= 0.5f ? Track : FadingFrom;
            Track = wanted;
            fadeFrame = 0;
            Changes++;
        }
        else if (fadeFrame < FadeFrames && ++fadeFrame == FadeFrames)
        {
            FadingFrom = null;
        }

        Ducked = false;
        var loaded = scenes.Loaded;
        for (int i = 1; i < loaded.Count; i++)
            if (loaded[i].Name == SceneNames.MainMenu) Ducked = true;
        Volume = SoundSettings.MusicGain * (Ducked ? DuckLevel : 1f);
    }

    public JsonObject Dump() => new()
    {
        ["track"] = Track,
        ["fadingFrom"] = FadingFrom,
        ["fade"] = Fade,
        ["ducked"] = Ducked,
        ["volume"] = Volume,
    };
}
