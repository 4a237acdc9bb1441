using Xunit.Abstractions;

namespace Stickabout.Tests.Desktop;

/// <summary>A window session recorded with --record replays headless to the very same state.</summary>
public sealed class RecordReplayTests(XvfbServer xvfb, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    // Walks, jumps, taps the jump button, drags the stick with a finger and holds it with the pad's stick, all in the hub;
    // then taps the egg in the tree where the window drew it, through the window's own calm view.
    private const string Session = """
        5 down Right
        40 up Right
        41 press Up
        60 tap @JumpButton
        70 touch-down 150 500 3
        75 touch-move 230 500 3
        100 touch-up 230 500 3
        110 stick -0.75
        150 stick 0
        155 down LeftControl
        160 up LeftControl
        165 tap @eggclick-1
        """;

    private readonly string root = Path.Combine(Path.GetTempPath(), "stickabout-replay-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_recorded_window_session_replays_headless_to_the_same_dump()
    {
        if (xvfb.Display is null)
        {
            output.WriteLine($"SKIPPED: the replay test needs an X display: {xvfb.Problem}");
            return;
        }
        Directory.CreateDirectory(root);
        var script = Path.Combine(root, "session.txt");
        File.WriteAllText(script, Session);
        string recorded = Path.Combine(root, "recorded.txt"), windowDump = Path.Combine(root, "window.json"), replayDump = Path.Combine(root, "replay.json");

        Assert.Equal(0, GameProcess.Run(output, xvfb.Display, Path.Combine(root, "window-data"),
            "--scene", "Scene1", "--seed", "7", "--window", "1024x640", "--script", script, "--frames", "180", "--record", recorded, "--dump-state", windowDump));
        Assert.Equal(0, GameProcess.Run(output, null, Path.Combine(root, "replay-data"),
            "--headless", "--scene", "Scene1", "--seed", "7", "--script", recorded, "--dump-state", replayDump));

        var lines = File.ReadAllLines(recorded);
        Assert.Contains("1 screen 1024 640", lines);
        Assert.Contains("110 stick -0.75", lines);
        Assert.Contains("180 stop", lines);
        Assert.Contains(lines, l => l.Contains(" view ", StringComparison.Ordinal));
        var window = File.ReadAllText(windowDump);
        Assert.Contains("\"frame\": 180", window, StringComparison.Ordinal);
        Assert.DoesNotContain("\"eggclick-1\"", window, StringComparison.Ordinal);
        Assert.Equal(window, File.ReadAllText(replayDump));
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
