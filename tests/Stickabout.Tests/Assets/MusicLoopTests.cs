using System.Buffers.Binary;

namespace Stickabout.Tests.Assets;

/// <summary>The shipped tunes: small mono loops of half a minute or more that join without a click and leave room for the effects.</summary>
public class MusicLoopTests
{
    public static TheoryData<string> Tunes()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "music"), "*.wav").Order()) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_is_a_quiet_mono_loop_of_thirty_to_sixty_seconds_that_joins_smoothly(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "music", file));
        Assert.Equal((1, 1, 22050, 16), (Read16(bytes, 20), Read16(bytes, 22), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), Read16(bytes, 34)));
        var samples = new short[(bytes.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (i * 2)));

        Assert.InRange(samples.Length / 22050.0, 30, 60);
        Assert.InRange(samples.Max(s => Math.Abs((int)s)) / 32768.0, 0.05, 0.36);
        // From the last sample back to the first is no bigger a step than the tune takes anywhere on average.
        double meanStep = 0;
        for (int i = 1; i < samples.Length; i++) meanStep += Math.Abs(samples[i] - samples[i - 1]);
        meanStep /= samples.Length - 1;
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= 3 * meanStep, $"the seam steps {Math.Abs(samples[0] - samples[^1])}, the tune {meanStep:F0} on average");
    }

    private static int Read16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
}
