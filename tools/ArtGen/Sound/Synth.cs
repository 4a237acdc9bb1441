namespace Stickabout.ArtGen.Sound;

/// <summary>
/// A tiny additive/noise synthesizer: enough to build bleeps, bells, thuds and whooshes.
/// All times are seconds, all frequencies hertz.
/// </summary>
internal sealed class Synth
{
    private const float Tau = MathF.PI * 2f;
    private readonly Random noise;

    public Synth(float seconds, int seed, int rate = WavFile.SampleRate)
    {
        Rate = rate;
        Samples = new float[(int)(seconds * rate)];
        noise = new Random(seed);
    }

    public float[] Samples { get; }

    public float Rate { get; }

    /// <summary>A tone whose pitch glides from <paramref name="f0"/> to <paramref name="f1"/>, shaped by an envelope.</summary>
    public void Tone(float start, float length, float f0, float f1, float amp, Envelope env, Wave wave = Wave.Sine)
    {
        int first = (int)(start * Rate), count = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < count && first + i < Samples.Length; i++)
        {
            float t = i / (float)count;
            float f = f0 * MathF.Pow(f1 / f0, t); // exponential glide sounds natural
            phase += f / Rate;
            Samples[first + i] += amp * env.At(i / Rate, length) * Shape(wave, (float)(phase % 1.0));
        }
    }

    /// <summary>A struck bell: a few inharmonic partials that die away at different speeds.</summary>
    public void Bell(float start, float freq, float amp, float decay)
    {
        (float Ratio, float Gain, float Decay)[] partials = [(1f, 1f, 1f), (2f, 0.45f, 0.7f), (2.76f, 0.3f, 0.5f), (5.4f, 0.12f, 0.3f), (8.9f, 0.05f, 0.2f)];
        foreach (var (ratio, gain, d) in partials)
        {
            Tone(start, decay * 2.5f, freq * ratio, freq * ratio, amp * gain, Envelope.Percussive(0.002f, decay * d));
        }
    }

    /// <summary>Filtered white noise; the low-pass cutoff glides from <paramref name="cut0"/> to <paramref name="cut1"/>.</summary>
    public void Noise(float start, float length, float cut0, float cut1, float amp, Envelope env, float highPass = 0f)
    {
        int first = (int)(start * Rate), count = (int)(length * Rate);
        float low = 0, low2 = 0, hp = 0;
        for (int i = 0; i < count && first + i < Samples.Length; i++)
        {
            float t = i / (float)count;
            float cut = cut0 * MathF.Pow(cut1 / cut0, t);
            float a = 1f - MathF.Exp(-Tau * cut / Rate);
            float white = ((float)noise.NextDouble() * 2f) - 1f;
            low += a * (white - low);
            low2 += a * (low - low2);
            float s = low2;
            if (highPass > 0)
            {
                float b = 1f - MathF.Exp(-Tau * highPass / Rate);
                hp += b * (s - hp);
                s -= hp;
            }

            Samples[first + i] += amp * env.At(i / Rate, length) * s * 2.5f;
        }
    }

    /// <summary>Scales to the given peak (in dBFS) and fades the ends so nothing clicks.</summary>
    public float[] Finish(float peakDb = -3f, float fadeIn = 0.003f, float fadeOut = 0.02f)
    {
        float peak = Samples.Max(MathF.Abs);
        float gain = peak > 0 ? MathF.Pow(10f, peakDb / 20f) / peak : 0f;
        int inCount = (int)(fadeIn * Rate), outCount = (int)(fadeOut * Rate);
        for (int i = 0; i < Samples.Length; i++)
        {
            float g = gain;
            if (i < inCount)
            {
                g *= i / (float)inCount;
            }

            int fromEnd = Samples.Length - 1 - i;
            if (fromEnd < outCount)
            {
                g *= fromEnd / (float)outCount;
            }

            Samples[i] *= g;
        }

        return Samples;
    }

    private static float Shape(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(p * Tau),
        // Soft square and triangle: a few harmonics only, so they stay gentle on phone speakers.
        Wave.SoftSquare => MathF.Sin(p * Tau) + (MathF.Sin(3 * p * Tau) / 3f) + (MathF.Sin(5 * p * Tau) / 5f),
        Wave.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
        _ => 0f,
    };
}

internal enum Wave
{
    Sine,
    SoftSquare,
    Triangle,
}

/// <summary>Attack, hold and exponential release of a sound's loudness.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Quick attack then a natural exponential die-away.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Swells in, holds, and fades out over the last <paramref name="release"/> seconds.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    public float At(float t, float length)
    {
        float a = Attack > 0 ? Math.Clamp(t / Attack, 0f, 1f) : 1f;
        float body = Decay > 0 ? MathF.Exp(-(t - Attack) / Decay) : 1f;
        body = t < Attack ? 1f : Math.Max(body, Sustain);
        float r = Release > 0 ? Math.Clamp((length - t) / Release, 0f, 1f) : 1f;
        return a * body * r;
    }
}
