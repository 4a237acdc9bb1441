using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Stickabout.Desktop.Window;
using Xunit.Abstractions;

namespace Stickabout.Tests.Desktop;

/// <summary>
/// The real executable in a real window under Xvfb: scripted input, a screenshot read back pixel by
/// pixel, and the sound captured through the audio library's wave-file device.
/// </summary>
public sealed class WindowSmokeTests(XvfbServer xvfb, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    private static readonly (int R, int G, int B) Background = (32, 48, 72);
    private static readonly (int R, int G, int B) Red = (230, 40, 40);
    private static readonly (int R, int G, int B) Green = (40, 200, 60);
    private static readonly (int R, int G, int B) Magenta = (255, 0, 255);
    private static readonly (int R, int G, int B) White = (255, 255, 255);

    // The camera shows 10 units of height on 720 pixels: 72 pixels a unit, (0, 0) at the centre (640, 360).
    private const string PosesScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5, "background": "#203048" } },
          { "name": "standing", "position": [-4, 0], "sprite": { "name": "marker" } },
          { "name": "ducked", "position": [0, 0], "rotation": [60, 0, 0], "sprite": { "name": "marker" } },
          { "name": "mirrored", "position": [4, 0], "rotation": [0, 180, 0], "sprite": { "name": "marker" } },
          { "name": "label", "ui": { "anchor": [0.5, 0.85], "size": [800, 100], "text": { "text": "STICKABOUT", "fontSize": 60 } } },
          { "name": "stick", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-40, 40], "size": [200, 200], "joystick": {} } }
        ] }
        """;

    // The stick's centre is at window pixel (1140, 580); a drag to its right edge pushes the knob there.
    private const string DragScript = """
        2 touch-down 1140 580
        3 touch-move 1240 580
        """;

    // A body tagged "Player" drops onto the speaker and touches it after about a third of a second.
    private const string SoundScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } },
          { "name": "speaker", "body": { "colliders": [ { "box": [4, 1] } ] }, "behaviours": [ { "class": "Audio", "impact": "tone" } ] },
          { "name": "faller", "tag": "Player", "position": [0, 1.5], "body": { "type": "dynamic", "colliders": [ { "box": [1, 1] } ] } }
        ] }
        """;

    // The faller starts inside the door, so the first physics step takes it through: "Away" comes in place at once.
    private const string DoorScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5, "background": "#e62828" } },
          { "name": "door", "body": { "colliders": [ { "box": [2, 2], "sensor": true } ] }, "behaviours": [ { "class": "TPLand", "Location": "Away" } ] },
          { "name": "faller", "tag": "Player", "body": { "type": "dynamic", "gravityScale": 0, "colliders": [ { "box": [1, 1] } ] } }
        ] }
        """;

    private const string AwayScene = """{ "objects": [ { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5, "background": "#28c83c" } } ] }""";

    // A player on the ground with the on-screen controls of every game scene.
    private const string ControlsScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } },
          { "name": "ground", "position": [0, -0.5], "body": { "colliders": [ { "box": [40, 1] } ] } },
          { "name": "man", "tag": "Player", "position": [0, 1], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [ { "box": [1, 2] } ] },
            "behaviours": [ { "class": "CharacterMovement" } ] },
          { "name": "Joystick", "ui": { "anchor": [0, 0], "pivot": [0, 0], "offset": [40, 40], "size": [240, 240], "joystick": {} } },
          { "name": "JumpButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-40, 40], "size": [140, 140] }, "behaviours": [ { "class": "Joybutton" } ] },
          { "name": "DuckButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-200, 40], "size": [140, 140] }, "behaviours": [ { "class": "Joybutton" } ] },
          { "name": "dctext", "ui": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [600, 50], "text": { "text": "", "fontSize": 12 } } }
        ] }
        """;

    // Finger 0 holds the stick (centre (160, 560)) pushed right; finger 1 holds the jump button (centre (1170, 610)) meanwhile.
    private const string TwoFingersScript = """
        5 finger-down 160 560 0
        6 finger-move 270 560 0
        10 finger-down 1170 610 1
        40 finger-up 1170 610 1
        41 finger-up 270 560 0
        """;

    // A figure of the build ducks on a floor whose top is the line y = 0, window row 360.
    private const string DuckScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5, "background": "#203048" } },
          { "name": "ground", "position": [0, -0.5], "sprite": { "name": "floor", "size": [40, 1] }, "body": { "colliders": [ { "box": [40, 1] } ] } },
          { "name": "man", "tag": "Player", "position": [0, 1], "sprite": { "name": "boomer", "order": 10 },
            "body": { "type": "dynamic", "fixedRotation": true, "colliders": [ { "box": [0.8, 2] } ] }, "behaviours": [ { "class": "CharacterMovement" } ] },
          { "name": "Joystick", "ui": { "anchor": [0, 0], "pivot": [0, 0], "offset": [40, 40], "size": [240, 240], "joystick": {} } },
          { "name": "JumpButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-40, 40], "size": [140, 140] }, "behaviours": [ { "class": "Joybutton" } ] },
          { "name": "DuckButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-200, 40], "size": [140, 140] }, "behaviours": [ { "class": "Joybutton" } ] },
          { "name": "dctext", "ui": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [600, 50], "text": { "text": "", "fontSize": 12 } } }
        ] }
        """;


    private const string NoSoundDeviceLine = "[host] no sound device (the audio library found none); the game runs silent";

    private readonly string root = Path.Combine(Path.GetTempPath(), "stickabout-window-tests", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("")]
    [InlineData("none")]
    public void The_window_draws_poses_texts_and_the_dragged_stick(string font)
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Poses", PosesScene));
        var shot = Path.Combine(root, "poses.png");
        var (code, log) = Run(font, NoAudioConfig(), "--scene", "Poses", "--script", Script(DragScript), "--frames", "5", "--screenshot", shot, "--at-frame", "5");

        Assert.Equal(0, code);
        var expectedHostLines = font == "none"
            ? new[] { NoSoundDeviceLine, "[host] no TrueType font; texts are drawn in block letters" }
            : [NoSoundDeviceLine];
        Assert.Equal(expectedHostLines.Order(), log.Where(l => l.StartsWith("[host]", StringComparison.Ordinal)).Order());

        var picture = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(Near(picture[5, 5], Background), $"background {picture[5, 5]}");

        // Standing at x = -4: 72 × 144 pixels around (352, 360), red on its left, green on its right.
        Assert.True(Near(picture[334, 360], Red), $"standing, left half {picture[334, 360]}");
        Assert.True(Near(picture[370, 360], Green), $"standing, right half {picture[370, 360]}");
        Assert.InRange(Extent(picture, 340), 141, 147);

        // Ducked by 60 degrees: half as high, still centred on its object.
        Assert.InRange(Extent(picture, 630), 69, 75);
        Assert.True(Near(picture[622, 360], Red), $"ducked, left half {picture[622, 360]}");

        // Turned half about y: the same picture, mirrored.
        Assert.True(Near(picture[910, 360], Green), $"mirrored, left half {picture[910, 360]}");
        Assert.True(Near(picture[946, 360], Red), $"mirrored, right half {picture[946, 360]}");
        Assert.InRange(Extent(picture, 928), 141, 147);

        // The label: letters, not a filled box, inside its rectangle 800 × 100 around (640, 108).
        int lit = 0, area = 0;
        for (int y = 58; y < 158; y++)
            for (int x = 240; x < 1040; x++, area++)
                if (Near(picture[x, y], White, 30)) lit++;
        Assert.InRange(lit, 400, area / 2);

        // The knob followed the finger to the stick's right edge.
        Assert.True(Near(picture[1225, 580], Magenta), $"knob {picture[1225, 580]}");
        Assert.False(Near(picture[1140, 580], Magenta), "the knob left the centre");
    }

    [Fact]
    public void The_first_frame_is_the_whole_picture_at_the_window_size()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Poses", PosesScene));
        var shot = Path.Combine(root, "first.png");
        var (code, _) = Run("none", NoAudioConfig(), "--scene", "Poses", "--frames", "1", "--screenshot", shot, "--at-frame", "1");

        Assert.Equal(0, code);
        var picture = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        foreach (var (x, y) in new[] { (4, 4), (1275, 4), (4, 715), (1275, 715) })
            Assert.True(Near(picture[x, y], Background), $"corner ({x}, {y}) {picture[x, y]}");
    }

    [Fact]
    public void Without_a_display_a_window_run_says_it_cannot_open_the_window_and_ends_with_1()
    {
        WriteAssets(("Poses", PosesScene));
        var (code, _, errors) = RunOn(null, "none", NoAudioConfig(), "--scene", "Poses", "--frames", "3");
        Assert.Equal(1, code);
        Assert.Contains("Stickabout: cannot open the game window", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_font_gives_one_line_and_texts_in_block_letters()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Poses", PosesScene));
        var font = Path.Combine(root, "damaged.ttf");
        File.WriteAllBytes(font, new TinyFont().With("glyf", 10, 0x7fff));
        var (code, log) = Run(font, NoAudioConfig(), "--scene", "Poses", "--frames", "3");

        Assert.Equal(0, code);
        var line = Assert.Single(log, l => l.Contains("font", StringComparison.Ordinal));
        Assert.StartsWith($"[host] cannot use the font {font} (the file has glyph 1 running past the end of its glyph table)", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_far_taller_than_the_font_atlas_is_drawn()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Huge", PosesScene.Replace("\"fontSize\": 60", "\"fontSize\": 1700", StringComparison.Ordinal)));
        var shot = Path.Combine(root, "huge.png");
        var (code, _) = Run("", NoAudioConfig(), "--scene", "Huge", "--frames", "2", "--screenshot", shot, "--at-frame", "2");

        Assert.Equal(0, code);
        var picture = PngPicture.Read(shot);
        int lit = 0;
        for (int y = 0; y < 720; y += 4)
            for (int x = 0; x < 1280; x += 4)
                if (Near(picture[x, y], White, 30)) lit++;
        Assert.True(lit > 2000, $"only {lit} white samples: the letters are missing");
    }

    [Fact]
    public void A_clip_is_heard_in_the_captured_sound_from_the_frame_it_was_played()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Sound", SoundScene));
        var wave = Path.Combine(root, "captured.wav");
        var config = Path.Combine(root, "alsoft-wave.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        var dump = Path.Combine(root, "dump.json");
        var (code, log) = Run("", config, "--scene", "Sound", "--frames", "50", "--dump-state", dump);

        Assert.Equal(0, code);
        Assert.DoesNotContain(log, l => l.Contains("no sound device", StringComparison.Ordinal));
        var played = JsonNode.Parse(File.ReadAllText(dump))!["sounds"]!.AsArray();
        Assert.NotEmpty(played);
        int frame = played[0]!["frame"]!.GetValue<int>();
        Assert.InRange(frame, 5, 45);

        var (samples, rate) = ReadWave(wave);
        int first = Array.FindIndex(samples, s => MathF.Abs(s) > 0.05f);
        Assert.True(first >= 0, "the captured sound is silent");
        // The device opens before frame 1 and frames never run ahead of real time, so the clip cannot start sooner.
        double heardAt = (double)first / rate;
        Assert.True(heardAt >= (frame - 1) / 60.0 - 0.02, $"sound at {heardAt:F3} s, before frame {frame} asked for it");
        Assert.True(samples.Count(s => MathF.Abs(s) > 0.05f) > rate / 20, "the clip is heard for less than 50 ms");
    }

    [Fact]
    public void Two_fingers_on_the_touch_screen_hold_the_stick_and_the_jump_button_at_once()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Controls", ControlsScene));
        var dumps = new List<JsonNode>();
        foreach (int frames in new[] { 35, 60 })
        {
            var dump = Path.Combine(root, $"dump-{frames}.json");
            var (code, _) = Run("", NoAudioConfig(), "--scene", "Controls", "--script", Script(TwoFingersScript), "--frames", $"{frames}", "--dump-state", dump);
            Assert.Equal(0, code);
            dumps.Add(JsonNode.Parse(File.ReadAllText(dump))!);
        }
        var (x, y) = ManAt(dumps[0]);
        // Both at once: walking right and rising while the two fingers are down.
        Assert.True(x > 1f, $"the stick finger did not walk the player: x {x}");
        Assert.True(y > 2f, $"the jump finger did not lift the player: y {y}");
        // Both fingers lifted: back on the ground, standing.
        var (x2, y2) = ManAt(dumps[1]);
        Assert.InRange(y2, 0.9f, 1.1f);
        Assert.True(x2 > x, "the player walked on after the jump finger lifted");
    }

    private static (float X, float Y) ManAt(JsonNode dump)
    {
        var man = dump["objects"]!.AsArray().First(o => o!["name"]!.GetValue<string>() == "man")!;
        var p = man["position"]!.AsArray();
        return (p[0]!.GetValue<float>(), p[1]!.GetValue<float>());
    }

    [Theory]
    [InlineData(9, 60, 160, 0, 20)]     // halfway out: the old red scene, darkened
    [InlineData(17, 0, 20, 0, 20)]      // between the two: black
    [InlineData(25, 0, 40, 40, 140)]    // coming in: the new green scene, still dark
    [InlineData(45, 0, 60, 170, 230)]   // done: the new scene as it is
    public void A_scene_change_fades_out_and_in(int frame, int redLow, int redHigh, int greenLow, int greenHigh)
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Door", DoorScene), ("Away", AwayScene));
        var shot = Path.Combine(root, $"fade-{frame}.png");
        var (code, _) = Run("", NoAudioConfig(), "--scene", "Door", "--frames", $"{frame}", "--screenshot", shot, "--at-frame", $"{frame}");
        Assert.Equal(0, code);
        var p = PngPicture.Read(shot)[200, 600];
        Assert.InRange(p.R, redLow, redHigh);
        Assert.InRange(p.G, greenLow, greenHigh);
    }

    [Fact]
    public void A_ducked_figure_is_drawn_crouching_with_its_feet_on_the_ground_line()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Duck", DuckScene));
        var sprites = Path.Combine(root, "assets", "sprites");
        PngFile.Write(Path.Combine(sprites, "floor.png"), 100, 100, 4, Solid(100, 100, _ => Green));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sprites"), "boomer*.png"))
            File.Copy(file, Path.Combine(sprites, Path.GetFileName(file)));
        var shot = Path.Combine(root, "duck.png");
        var (code, _) = Run("", NoAudioConfig(), "--scene", "Duck", "--script", Script("5 down Down"), "--frames", "40", "--screenshot", shot, "--at-frame", "40");
        Assert.Equal(0, code);

        var picture = PngPicture.Read(shot);
        int top = int.MaxValue, bottom = -1;
        for (int x = 580; x < 700; x++)
            for (int y = 150; y < 360; y++)
                if (!Near(picture[x, y], Background, 30) && !Near(picture[x, y], Green, 30))
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        // Feet on the line (the shoes' outline may reach a row into the floor's antialiased edge).
        Assert.InRange(bottom, 354, 359);
        // Crouching: lower than standing (144 rows), taller than the half-high squashed picture (72 rows).
        Assert.InRange(bottom - top, 80, 130);
    }

    // A character button in the middle of the window, and the two locked buttons every chooser has.
    private const string PickScene = """
        { "objects": [
          { "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } },
          { "name": "lad", "ui": { "size": [200, 200], "image": {}, "button": {} }, "behaviours": [ { "class": "CharSelection", "isLad": true } ] },
          { "name": "Image3", "ui": { "anchor": [0, 0], "size": [10, 10], "button": {} } },
          { "name": "Image4", "ui": { "anchor": [1, 0], "size": [10, 10], "button": {} } }
        ] }
        """;

    [Fact]
    public void A_window_restart_keeps_the_chosen_character_and_a_fresh_run_starts_without_it()
    {
        if (SkippedWithoutDisplay()) return;
        WriteAssets(("Pick", PickScene));
        var (code, _) = Run("", NoAudioConfig(), "--scene", "Pick", "--script", Script("3 tap 640 360\n"), "--frames", "8");
        Assert.Equal(0, code);

        string StoredCharacter(params string[] extra)
        {
            var dump = Path.Combine(root, $"dump-{Guid.NewGuid():N}.json");
            Assert.Equal(0, Run("", NoAudioConfig(), ["--scene", "Pick", "--frames", "2", "--dump-state", dump, .. extra]).Code);
            return (string?)JsonNode.Parse(File.ReadAllText(dump))!["store"]!["man"]?["value"] ?? "";
        }
        Assert.Equal("lad", StoredCharacter());
        Assert.Equal("", StoredCharacter("--fresh"));
        Assert.Equal("lad", StoredCharacter());
    }

    /// <summary>
    /// A tap on the button with press and release between two frames, as a touchpad's tap-to-click or a quick key
    /// gives it, still reaches it: by the mouse on it, or by Enter on the menu's focus, which starts on its first button.
    /// </summary>
    [Theory]
    [InlineData("mousemove 640 360 click --delay 1 1")]
    [InlineData("mousemove 20 20 key --delay 1 Return")]
    public void A_click_or_key_shorter_than_a_frame_presses_the_button(string xdotool)
    {
        if (SkippedWithoutDisplay()) return;
        if (!File.Exists("/usr/bin/xdotool"))
        {
            output.WriteLine("SKIPPED: the click test needs xdotool");
            Console.WriteLine("SKIPPED: the click test needs xdotool");
            return;
        }
        WriteAssets(("Pick", PickScene));
        var dump = Path.Combine(root, "dump.json");
        var (code, _, _) = RunOn(xvfb.Display, "", NoAudioConfig(), ["--scene", "Pick", "--frames", "600", "--dump-state", dump, "--report-first-frame"], whenShown: () =>
        {
            using var drive = Process.Start(new ProcessStartInfo("xdotool") { ArgumentList = { "-" }, RedirectStandardInput = true, UseShellExecute = false, Environment = { ["DISPLAY"] = xvfb.Display } })!;
            drive.StandardInput.WriteLine(xdotool);
            drive.StandardInput.Close();
            Assert.True(drive.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool did not end");
        });
        Assert.Equal(0, code);
        Assert.Equal("lad", (string?)JsonNode.Parse(File.ReadAllText(dump))!["store"]!["man"]?["value"]);
    }

    private bool SkippedWithoutDisplay()
    {
        if (xvfb.Display is not null) return false;
        var message = $"SKIPPED: the window test needs an X display: {xvfb.Problem}";
        output.WriteLine(message);
        Console.WriteLine(message);
        return true;
    }

    /// <summary>Starts the built game on the test display; returns its exit code and its debug log.</summary>
    private (int Code, string[] Log) Run(string font, string alsoftConfig, params string[] args)
    {
        var (code, log, _) = RunOn(xvfb.Display, font, alsoftConfig, args);
        return (code, log);
    }

    /// <summary>Starts the built game on <paramref name="display"/> (none: no display at all); also returns its error output.</summary>
    private (int Code, string[] Log, string Errors) RunOn(string? display, string font, string alsoftConfig, params string[] args) =>
        RunOn(display, font, alsoftConfig, args, whenShown: null);

    /// <summary>As above; <paramref name="whenShown"/> runs once the game says its window shows the first picture (it needs "--report-first-frame").</summary>
    private (int Code, string[] Log, string Errors) RunOn(string? display, string font, string alsoftConfig, string[] args, Action? whenShown)
    {
        var logFile = Path.Combine(root, $"run-{Guid.NewGuid():N}.log");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stickabout.dll"));
        foreach (var a in new[] { "--assets", Path.Combine(root, "assets"), "--log", logFile }.Concat(args)) start.ArgumentList.Add(a);
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
        else start.Environment["DISPLAY"] = display;
        start.Environment["ALSOFT_CONF"] = alsoftConfig;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        if (font.Length > 0) start.Environment[FontFinder.OverrideVariable] = font;
        else start.Environment.Remove(FontFinder.OverrideVariable);

        using var game = Process.Start(start)!;
        if (whenShown is not null)
        {
            string? line;
            while ((line = game.StandardOutput.ReadLine()) is not null && line != "first frame") output.WriteLine(line);
            whenShown();
        }
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within a minute");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        return (game.ExitCode, File.Exists(logFile) ? File.ReadAllLines(logFile) : [], stderr.Result);
    }

    private string NoAudioConfig()
    {
        // A device list naming no real backend: the audio library opens nothing, as on a machine without sound.
        var config = Path.Combine(root, "alsoft-none.conf");
        File.WriteAllText(config, "[general]\ndrivers=no-such-device\n");
        return config;
    }

    private string Script(string text)
    {
        var path = Path.Combine(root, "input.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The scenes, and pictures and a sound made for the checks: a marker red on the left and green on the right, a magenta knob, a tone.</summary>
    private void WriteAssets(params (string Name, string Json)[] scenes)
    {
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        foreach (var (name, json) in scenes) File.WriteAllText(Path.Combine(assets, "scenes", name + ".json"), json);
        Directory.CreateDirectory(Path.Combine(assets, "sprites"));
        PngFile.Write(Path.Combine(assets, "sprites", "marker.png"), 100, 200, 4, Solid(100, 200, x => x < 50 ? Red : Green));
        PngFile.Write(Path.Combine(assets, "sprites", "joystick_knob.png"), 64, 64, 4, Solid(64, 64, _ => Magenta));
        Directory.CreateDirectory(Path.Combine(assets, "sounds"));
        WriteTone(Path.Combine(assets, "sounds", "tone.wav"));
    }

    private static byte[] Solid(int w, int h, Func<int, (int R, int G, int B)> colourAtColumn)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, b) = colourAtColumn(x);
                int i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        return pixels;
    }

    /// <summary>0.4 s of 440 Hz, 16-bit mono PCM.</summary>
    private static void WriteTone(string path)
    {
        const int rate = 22050, count = rate * 4 / 10;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + count * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(count * 2);
        for (int i = 0; i < count; i++) w.Write((short)(MathF.Sin(2 * MathF.PI * 440 * i / rate) * 0.6f * short.MaxValue));
    }

    /// <summary>
    /// Every sample of a captured WAV (all channels, -1..1) and its frame rate. The data runs to the
    /// end of the file, since the device may not have finished the header's sizes.
    /// </summary>
    internal static (float[] Samples, int Rate) ReadWave(string path)
    {
        var (samples, rate, channels) = ReadWaveFrames(path);
        return (samples, rate * channels);
    }

    /// <summary>The file's samples interleaved as stored, with its frame rate and channel count.</summary>
    internal static (float[] Samples, int Rate, int Channels) ReadWaveFrames(string path)
    {
        var file = File.ReadAllBytes(path);
        int at = 12, format = 0, channels = 1, rate = 0, bits = 0;
        while (at + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (id == "fmt ")
            {
                var f = file.AsSpan(at + 8);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
            }
            else if (id == "data")
            {
                var data = file.AsSpan(at + 8);
                int bytes = bits / 8, n = data.Length / bytes;
                var samples = new float[n];
                for (int i = 0; i < n; i++)
                {
                    var s = data.Slice(i * bytes, bytes);
                    samples[i] = (format, bits) switch
                    {
                        (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                        (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                        (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                        (1, 8) => (s[0] - 128) / 128f,
                        _ => throw new InvalidDataException($"WAV format {format} with {bits} bits"),
                    };
                }
                return (samples, rate, channels);
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sound data");
    }

    private static bool Near((byte R, byte G, byte B) p, (int R, int G, int B) c, int tolerance = 40) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    /// <summary>
    /// How many rows a sprite spans in column <paramref name="x"/>, from its first to its last pixel off
    /// the background, in the band of the world between the label and the stick.
    /// </summary>
    private static int Extent(PngPicture picture, int x)
    {
        int top = -1, bottom = -1;
        for (int y = 200; y < 520; y++)
            if (!Near(picture[x, y], Background, 30))
            {
                if (top < 0) top = y;
                bottom = y;
            }
        return top < 0 ? 0 : bottom - top + 1;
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
