using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Stickabout.Tests.Desktop;

/// <summary>
/// The built game in its window with the shipped assets, its sound captured through the audio
/// library's wave-file device: actions heard when they happen, music on the title and in the hub,
/// the settings' volumes, and the whole mix under full scale.
/// </summary>
public sealed class SoundCaptureTests(XvfbServer xvfb, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    // Loud enough to be a sound, not the hiss of a quiet tail.
    private const float HeardRms = 0.01f;
    // How alike the mix and a clip must be where the clip plays: other sounds under it lower this, a different clip scores far below.
    private const double Alike = 0.5;
    private const double Tolerance = 0.1;

    private readonly string root = Path.Combine(Path.GetTempPath(), "stickabout-sound-tests", Guid.NewGuid().ToString("N"));

    private sealed record Capture(float[] Samples, int Rate, int Channels, JsonNode Dump, Dictionary<int, double> FrameTimes)
    {
        public double RmsBetween(double from, double to)
        {
            int a = Math.Clamp((int)(from * Rate), 0, Samples.Length), b = Math.Clamp((int)(to * Rate), a, Samples.Length);
            double sum = 0;
            for (int i = a; i < b; i++) sum += Samples[i] * Samples[i];
            return b > a ? Math.Sqrt(sum / (b - a)) : 0;
        }

        public float Peak => Samples.Length == 0 ? 0 : Samples.Max(MathF.Abs);

        /// <summary>
        /// Where a clip's own waveform, played <paramref name="pitch"/> octaves up, best lines up with the mix for a start
        /// between <paramref name="from"/> and <paramref name="to"/>, and how alike the two are there (1 = the same shape).
        /// Other sounds under the clip only lower the likeness; a clip that is not there, or starts elsewhere, scores low.
        /// </summary>
        public (double Start, double Likeness) BestMatch(float[] clip, int clipRate, float pitch, double from, double to)
        {
            int frameRate = Rate / Channels;
            var mix = new float[Samples.Length / Channels];
            for (int i = 0; i < mix.Length; i++)
                for (int c = 0; c < Channels; c++) mix[i] += Samples[(i * Channels) + c];

            // The clip from its first audible sample, stepped at the mix's rate as the voice plays it.
            float loudest = clip.Max(MathF.Abs);
            int onset = Array.FindIndex(clip, s => MathF.Abs(s) > loudest / 50);
            double step = clipRate * Math.Pow(2, pitch) / frameRate;
            int first = (int)Math.Floor(from * frameRate), last = (int)Math.Ceiling(to * frameRate);
            int length = (int)Math.Min((clip.Length - 1 - onset) / step, Math.Min(0.3 * frameRate, mix.Length - last - (onset / step)));
            Assert.True(length > 0.03 * frameRate, $"the capture ends {mix.Length / (double)frameRate:F3} s, too soon after {to:F3} s");
            var shape = new double[length];
            double shapeEnergy = 0;
            for (int i = 0; i < length; i++)
            {
                double x = onset + (i * step);
                int j = (int)x;
                shape[i] = clip[j] + ((x - j) * (clip[j + 1] - clip[j]));
                shapeEnergy += shape[i] * shape[i];
            }

            (double Start, double Likeness) best = (from, 0);
            for (int start = Math.Max(first, 0); start <= last; start++)
            {
                int at = start + (int)Math.Round(onset / step);
                double dot = 0, energy = 0;
                for (int i = 0; i < length; i++)
                {
                    dot += mix[at + i] * shape[i];
                    energy += mix[at + i] * mix[at + i];
                }
                double likeness = energy > 0 ? dot / Math.Sqrt(energy * shapeEnergy) : 0;
                if (likeness > best.Likeness) best = (start / (double)frameRate, likeness);
            }
            return best;
        }
    }

    [Theory]
    // The frames are those of the same script headless: the dump must name the same.
    [InlineData("Scene1", "10 down Right\n70 up Right", 90, "step_grass", 10, "step_snow")]
    [InlineData("Scene1", "30 down Up\n50 up Up", 90, "jump", 30, "land")]
    [InlineData("Scene1", "1 down Left\n20 down Up\n60 up Up\n90 up Left", 80, "door_in", 45, "door_out")]
    [InlineData("Scene15", "10 tap @Tac1\n20 tap @Tac4\n30 tap @Tac2\n40 tap @Tac5\n50 tap @Tac3", 80, "win", 51, "draw")]
    public void A_scripted_action_is_heard_within_a_tenth_of_a_second_of_its_frame(string scene, string script, int frames, string clip, int frame, string decoy)
    {
        if (SkippedWithoutDisplay()) return;
        var capture = Run("--scene", scene, "--script", Write("input.txt", script), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--set", "MusicVolume=0");

        var played = capture.Dump["feedbackSounds"]!.AsArray().First(s => s!["clip"]!.GetValue<string>() == clip)!;
        Assert.Equal(frame, played["frame"]!.GetValue<int>());
        double at = capture.FrameTimes[frame];
        // Found by its own waveform, not by a rise in loudness: frames caught up after a stall run back to back, so
        // the sound of the frame before can start a few milliseconds earlier and hide where this one begins.
        (double Start, double Likeness) Match(string name)
        {
            var (samples, rate, _) = WindowSmokeTests.ReadWaveFrames(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", name + ".wav"));
            var found = capture.BestMatch(samples, rate, played["pitch"]!.GetValue<float>(), at - Tolerance, at + Tolerance);
            output.WriteLine($"{name} best matches at {found.Start:F3} s, likeness {found.Likeness:F3}; frame {frame} at {at:F3} s");
            return found;
        }
        var (start, likeness) = Match(clip);
        Assert.True(likeness > Alike, $"no {clip} starts within {Tolerance * 1000} ms of {at:F3} s (frame {frame}): at best likeness {likeness:F2} at {start:F3} s");
        // A clip of the same kind that did not play must not pass for it, or the match would hear anything.
        Assert.True(Match(decoy).Likeness < Alike, $"{decoy}, never played, matches as well as {clip}");
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Scene1")]
    public void Music_is_heard_on_the_title_and_in_the_hub(string scene)
    {
        if (SkippedWithoutDisplay()) return;
        var capture = Run("--scene", scene, "--frames", "150");
        Assert.Empty(capture.Dump["feedbackSounds"]!.AsArray());
        double rms = capture.RmsBetween(capture.FrameTimes[90], capture.FrameTimes[150]);
        Assert.True(rms > HeardRms, $"the music's RMS is {rms:F4}");
    }

    [Fact]
    public void The_hub_tune_ducks_under_the_pause_menu()
    {
        if (SkippedWithoutDisplay()) return;
        var c = Run("--scene", "Scene1", "--script", Write("pause.txt", "150 press Escape"), "--frames", "300");
        Assert.Equal("meadow", (string?)c.Dump["music"]!["track"]);
        Assert.True((bool)c.Dump["music"]!["ducked"]!);
        // A second after the menu opened, past its own sound and the stream's short lead.
        double open = c.RmsBetween(c.FrameTimes[90], c.FrameTimes[150]), ducked = c.RmsBetween(c.FrameTimes[220], c.FrameTimes[300]);
        Assert.InRange(ducked / open, 0.15, 0.6);
    }

    [Fact]
    public void The_settings_change_the_loudness_that_is_heard()
    {
        if (SkippedWithoutDisplay()) return;
        double Music(params string[] set)
        {
            var c = Run(["--scene", "Scene1", "--frames", "150", .. set.SelectMany(s => new[] { "--set", s })]);
            return c.RmsBetween(c.FrameTimes[90], c.FrameTimes[150]);
        }
        double full = Music("MusicVolume=10"), low = Music("MusicVolume=3"), muted = Music("MusicVolume=10", "Mute=true");
        Assert.InRange(low / full, 0.15, 0.5);
        Assert.True(muted < HeardRms / 5, $"muted music at RMS {muted:F4}");

        float Steps(string volume)
        {
            var c = Run("--scene", "Scene1", "--script", Write("walk.txt", "10 down Right\n70 up Right"), "--frames", "80", "--set", "MusicVolume=0", "--set", volume);
            return c.Peak;
        }
        float loud = Steps("SoundVolume=10"), quiet = Steps("SoundVolume=4");
        Assert.True(loud > 0.05f, $"steps at peak {loud:F3}");
        Assert.InRange(quiet / loud, 0.25, 0.6);
    }

    [Fact]
    public void Every_clip_at_once_over_the_music_stays_under_full_scale()
    {
        if (SkippedWithoutDisplay()) return;
        // The title plays its tune while one speaker for each clip of the build plays it as the scene starts.
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        foreach (var folder in new[] { "sprites", "sounds", "music" })
            Directory.CreateSymbolicLink(Path.Combine(assets, folder), Path.Combine(AppContext.BaseDirectory, "assets", folder));
        var clips = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sounds"), "*.wav").Select(Path.GetFileNameWithoutExtension).ToList();
        var speakers = clips.Select(c => $$"""{ "name": "play-{{c}}", "behaviours": [{ "class": "Audio", "impact": "{{c}}", "onStart": true }] }""");
        File.WriteAllText(Path.Combine(assets, "scenes", "MainMenu.json"), $$"""{ "objects": [ { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } }, {{string.Join(",\n", speakers)}} ] }""");

        var capture = Run("--assets", assets, "--frames", "120", "--set", "MusicVolume=10");
        Assert.Equal(clips.Count, capture.Dump["sounds"]!.AsArray().Count);
        Assert.True(capture.Peak > 0.05f, $"the mix peaks at {capture.Peak:F3}");
        Assert.True(capture.Peak < 1f, $"the mix peaks at {capture.Peak:F3}");
    }

    private bool SkippedWithoutDisplay()
    {
        if (xvfb.Display is not null) return false;
        output.WriteLine($"SKIPPED: the sound capture needs an X display: {xvfb.Problem}");
        return true;
    }

    private string Write(string name, string text)
    {
        Directory.CreateDirectory(root);
        var path = Path.Combine(root, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Runs the built game in the window on the test display with the wave-file device; returns what it played and when.</summary>
    private Capture Run(params string[] args)
    {
        var id = Guid.NewGuid().ToString("N");
        var wave = Path.Combine(root, id + ".wav");
        var config = Write(id + ".conf", $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        var dump = Path.Combine(root, id + ".json");
        var times = Path.Combine(root, id + ".times");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stickabout.dll"));
        foreach (var a in args.Concat(["--dump-state", dump, "--frame-times", times])) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = xvfb.Display;
        start.Environment["ALSOFT_CONF"] = config;
        // Each run a new player: progress saved by one run must not carry its settings into the next.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data-" + id);

        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within a minute and a half");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.Equal(0, game.ExitCode);
        var (samples, rate, channels) = WindowSmokeTests.ReadWaveFrames(wave);
        var frameTimes = File.ReadAllLines(times).Select(l => l.Split(' '))
            .ToDictionary(p => int.Parse(p[0], CultureInfo.InvariantCulture), p => double.Parse(p[1], CultureInfo.InvariantCulture));
        return new Capture(samples, rate * channels, channels, JsonNode.Parse(File.ReadAllText(dump))!, frameTimes);
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
