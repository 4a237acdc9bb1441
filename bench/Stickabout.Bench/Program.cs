using Stickabout.Bench;

// Runs the game's own engine and renderer and the raw libraries side by side, in one invocation:
//   dotnet run --project bench/Stickabout.Bench -c Release      (needs a display; under Xvfb with DISPLAY set)
if (args is [Startup.EmptyWindowArgument])
{
    using var empty = new Startup.EmptyWindow();
    empty.Run();
    return 0;
}

var data = Path.Combine(Path.GetTempPath(), "stickabout-bench-" + Environment.ProcessId);
Directory.CreateDirectory(data);
// The runs inside this process keep their logs and saves here too, never in the player's own folder.
Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
try
{
    var output = Console.Out;
    output.WriteLine("Stickabout bench: medians of 5 interleaved rounds; the ratios count more than the times on a busy machine.");
    var here = AppContext.BaseDirectory;
    var game = Path.Combine(here, "Stickabout");
    var self = Path.Combine(here, "Stickabout.Bench");
    // A first launch compiles everything on the main thread; every later one has the note of what to
    // compile ahead (written when a run ends normally). Both are measured, each against the empty window.
    var cold = new List<double>();
    var warm = new List<double>();
    var empty = new List<double>();
    for (int round = 0; round < 5; round++)
    {
        var fresh = Path.Combine(data, "cold" + round);
        Directory.CreateDirectory(fresh);
        cold.Add(Startup.TimeToFirstFrame(game, "--report-first-frame", fresh));
        empty.Add(Startup.TimeToFirstFrame(self, Startup.EmptyWindowArgument, data));
    }
    var launched = Path.Combine(data, "launched");
    Directory.CreateDirectory(launched);
    Startup.RunToEnd(game, "--frames 30", launched);
    for (int round = 0; round < 5; round++)
    {
        warm.Add(Startup.TimeToFirstFrame(game, "--report-first-frame", launched));
        empty.Add(Startup.TimeToFirstFrame(self, Startup.EmptyWindowArgument, data));
    }
    double c = Measure.Median(cold), w = Measure.Median(warm), e = Measure.Median(empty);
    output.WriteLine($"start-up to the first drawn frame: title {w:F0} ms (first launch ever {c:F0} ms), empty window {e:F0} ms, ratio {w / e:F2} ({c / e:F2})");
    output.Flush();

    using var bench = new WindowBench(data, output);
    bench.Run();
    return 0;
}
finally
{
    Directory.Delete(data, recursive: true);
}
