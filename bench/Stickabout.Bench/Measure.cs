using System.Diagnostics;

namespace Stickabout.Bench;

/// <summary>Times and weighs a piece of work over many frames; the medians of interleaved rounds keep a busy machine's noise down.</summary>
internal static class Measure
{
    public readonly record struct Sample(double Ms, double Bytes);

    /// <summary>Runs <paramref name="frame"/> <paramref name="frames"/> times; the mean time and the bytes a frame beyond <paramref name="excluded"/>'s count.</summary>
    public static Sample Frames(int frames, Action frame, Func<long>? excluded = null, Action? between = null)
    {
        long ticks = 0, bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            long ex0 = excluded?.Invoke() ?? 0;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            frame();
            ticks += Stopwatch.GetTimestamp() - t0;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0 - ((excluded?.Invoke() ?? 0) - ex0);
            between?.Invoke();
        }
        return new Sample(ticks * 1000.0 / Stopwatch.Frequency / frames, (double)bytes / frames);
    }

    /// <summary>Rounds of a then b, one after the other; the median of each side.</summary>
    public static (Sample A, Sample B) Interleaved(int rounds, Func<Sample> a, Func<Sample> b)
    {
        var sa = new List<Sample>();
        var sb = new List<Sample>();
        for (int r = 0; r < rounds; r++)
        {
            sa.Add(a());
            sb.Add(b());
        }
        return (Median(sa), Median(sb));
    }

    public static Sample Median(List<Sample> samples)
    {
        var ms = samples.Select(s => s.Ms).Order().ToList();
        var by = samples.Select(s => s.Bytes).Order().ToList();
        return new Sample(ms[ms.Count / 2], by[by.Count / 2]);
    }

    public static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
