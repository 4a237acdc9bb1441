/*
 * Boots shipped scenes headless through FeedbackRun, steps them a counted number of frames and
 * reads the track, fade and volume that the sound layer's music reports. Creating a harness puts
 * the game's statics back, so a test must change sound settings after its run is built, never
 * before. Frame counts carry the timing: scripts name absolute frames, and successive Run calls
 * continue the same count.
 */
using Stickabout.Desktop.Audio;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Feedback;

/// <summary>The tune follows the place, fades across a change, ducks under the pause menu and obeys the settings at once.</summary>
public class MusicDirectorTests
{
    [Theory]
    [InlineData("MainMenu", "title")]
    [InlineData("Scene1", "meadow")]
    [InlineData("Igloo", "snow")]
    [InlineData("Space", "space")]
    [InlineData("HauntedHouse", "spooky")]
    [InlineData("CakeLand", "sweets")]
    [InlineData("Castle", "castle")]
    [InlineData("Mine", "mine")]
    [InlineData("Waterfall", "water")]
    [InlineData("Scene15", "games")]
    [InlineData("Scene16", "games")]
    public void Each_kind_of_place_has_its_tune_and_the_file_ships(string scene, string track)
    {
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot(scene)).Run(2);
        Assert.Equal(track, run.Sound.Music.Track);
        Assert.True(File.Exists(Path.Combine(GameHarness.AssetsRoot, "music", track + ".wav")), $"no music/{track}.wav");
    }

    [Fact]
    public void Every_scene_of_the_build_plays_a_tune_that_ships()
    {
        // This harness is never booted; it only supplies the scene names, while each scene plays
        // in a harness of its own, so no tune carries over from the scene before.
        using var game = GameHarness.WithBuildScenes();
        foreach (var scene in game.Engine.Scenes.Library.Names.Where(n => n != "WorldTest"))
        {
            using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot(scene)).Run(1);
            Assert.True(run.Sound.Music.Track is { } t && File.Exists(Path.Combine(GameHarness.AssetsRoot, "music", t + ".wav")), $"{scene} plays {run.Sound.Music.Track ?? "nothing"}");
        }
    }

    [Fact]
    public void A_door_cross_fades_from_the_hub_tune_to_the_place_tune_in_a_second()
    {
        // Seventy frames outlast a whole fade, so the hub tune stands alone at full before the
        // door is taken.
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("Scene1")).Run(70);
        var music = run.Sound.Music;
        Assert.Equal(("meadow", 1f), (music.Track, music.Fade));
        run.Game.Engine.Scenes.Load("Igloo");
        // The frame that notices the new scene starts the fade at 0, so progress counts from the
        // next one: 30 frames later it is 30/60 = 0.5.
        run.Run(1);
        Assert.Equal(("snow", "meadow", 0f), (music.Track, music.FadingFrom, music.Fade));
        run.Run(30);
        Assert.Equal(0.5f, music.Fade, 0.001f);
        run.Run(MusicDirector.FadeFrames - 30);
        Assert.Equal(("snow", null, 1f), (music.Track, music.FadingFrom, music.Fade));
    }

    /// <summary>
    /// A null volume sets 10 and a null mute leaves that setting alone. Volume counts in tenths, so
    /// 4 while paused expects 0.4 times DuckLevel.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 1f)]
    [InlineData(10, null, false, 1f)]
    [InlineData(5, null, false, 0.5f)]
    [InlineData(10, true, false, 0f)]
    [InlineData(10, null, true, MusicDirector.DuckLevel)]
    [InlineData(4, false, true, 0.4f * MusicDirector.DuckLevel)]
    public void The_music_is_as_loud_as_the_settings_and_ducks_under_the_pause_menu(int? volume, bool? mute, bool paused, float expected)
    {
        // Stopping at frame 5 puts the settings in place before the scripted Escape at frame 10,
        // which falls in the second Run.
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("Scene1"), paused ? "10 press Escape" : "").Run(5);
        // The default, 8 of 10, unless a test sets another.
        SoundSettings.SetMusicVolume(volume ?? 10);
        if (mute is { } m) SoundSettings.SetMute(m);
        run.Run(20);
        Assert.Equal(paused, run.Sound.Music.Ducked);
        Assert.Equal("meadow", run.Sound.Music.Track);
        Assert.Equal(expected, run.Sound.Music.Volume, 0.001f);
    }

    [Fact]
    public void The_default_music_volume_is_eight_of_ten()
    {
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("MainMenu")).Run(2);
        Assert.Equal(0.8f, run.Sound.Music.Volume, 0.001f);
    }

    [Fact]
    public void The_settings_page_turns_the_music_down_at_once_and_its_buttons_click()
    {
        // Three taps take the default 8 down to 5, hence 0.5. A tap releases one frame after its
        // press, so clicks land on 11, 21 and 31; stopping at 35 reads the volume before the mute
        // tap at 40.
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("NSettings"), "10 tap @music-down\n20 tap @music-down\n30 tap @music-down\n40 tap @mute").Run(35);
        Assert.Equal(0.5f, run.Sound.Music.Volume, 0.001f);
        Assert.Equal([11, 21, 31], run.Sounds.Where(s => s.Clip == "click").Select(s => s.Frame));
        run.Run(10);
        Assert.Equal(0f, run.Sound.Music.Volume);
    }
}
