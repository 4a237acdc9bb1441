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
try
{
    var output = Console.Out;
    output.WriteLine("Stickabout bench: medians of 5 interleaved rounds; the ratios count more than the times on a busy machine.");
    var here = AppContext.BaseDirectory;
    var game = Path.Combine(here, "Stickabout");
    var self = Path.Combine(here, "Stickabout.Bench");
    var title = new List<double>();
    var empty = new List<double>();
    for (int round = 0; round < 5; round++)
    {
        title.Add(Startup.TimeToFirstFrame(game, "--report-first-frame", data));
        empty.Add(Startup.TimeToFirstFrame(self, Startup.EmptyWindowArgument, data));
    }
    double t = Measure.Median(title), e = Measure.Median(empty);
    output.WriteLine($"start-up to the first drawn frame: title {t:F0} ms, empty window {e:F0} ms, ratio {t / e:F2}");
    output.Flush();

    using var bench = new WindowBench(data, output);
    bench.Run();
    return 0;
}
finally
{
    Directory.Delete(data, recursive: true);
}
