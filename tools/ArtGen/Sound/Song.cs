namespace Stickabout.ArtGen.Sound;

/// <summary>
/// A loop of music on the synth, written in beats: a handful of instruments (lead, pluck, bell, pad,
/// bass) and a drum kit. Notes that ring past the end are folded back onto the start, so the loop
/// joins without a click or a gap.
/// </summary>
internal sealed class Song
{
    // Room for the last notes to ring out before they are folded back to the start.
    private const float TailSeconds = 3f;

    private readonly Synth synth;

    public Song(float bpm, int bars, int seed)
    {
        Beat = 60f / bpm;
        Bars = bars;
        Seconds = bars * BeatsPerBar * Beat;
        synth = new Synth(Seconds + TailSeconds, seed, WavFile.SmallRate);
    }

    public const int BeatsPerBar = 4;

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }

    public int Bars { get; }

    public float Seconds { get; }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A singing lead: soft square with a gentle swell and release.</summary>
    public void Lead(float beat, float beats, int midi, float amp)
    {
        float f = Hz(midi), len = beats * Beat;
        synth.Tone(beat * Beat, len, f, f, amp, new Envelope(0.015f, len * 0.6f, 0.6f, Math.Min(0.08f, len * 0.3f)), Wave.SoftSquare);
        synth.Tone(beat * Beat, len, f * 1.004f, f * 1.004f, amp * 0.25f, new Envelope(0.02f, len * 0.5f, 0.5f, Math.Min(0.08f, len * 0.3f)));
    }

    /// <summary>A plucked string: bright attack, quick die-away.</summary>
    public void Pluck(float beat, float beats, int midi, float amp)
    {
        float f = Hz(midi), len = beats * Beat + 0.2f;
        synth.Tone(beat * Beat, len, f, f, amp, Envelope.Percussive(0.002f, 0.18f), Wave.Triangle);
        synth.Tone(beat * Beat, len * 0.5f, f * 2f, f * 2f, amp * 0.2f, Envelope.Percussive(0.002f, 0.06f));
    }

    /// <summary>A bell for sparkle: the synth's struck partials.</summary>
    public void Bell(float beat, int midi, float amp) => synth.Bell(beat * Beat, Hz(midi), amp, 0.35f);

    /// <summary>A held pad: two slightly detuned voices that swell in and out.</summary>
    public void Pad(float beat, float beats, int midi, float amp)
    {
        float f = Hz(midi), len = beats * Beat;
        var env = new Envelope(len * 0.25f, 0f, 1f, len * 0.3f);
        synth.Tone(beat * Beat, len, f, f, amp, env, Wave.Triangle);
        synth.Tone(beat * Beat, len, f * 1.006f, f * 1.006f, amp * 0.6f, env);
    }

    /// <summary>A round bass note.</summary>
    public void Bass(float beat, float beats, int midi, float amp)
    {
        float f = Hz(midi), len = beats * Beat;
        synth.Tone(beat * Beat, len, f, f, amp, new Envelope(0.005f, len * 0.5f, 0.5f, Math.Min(0.06f, len * 0.3f)), Wave.Triangle);
        synth.Tone(beat * Beat, len, f * 2f, f * 2f, amp * 0.2f, new Envelope(0.005f, len * 0.2f, 0f, 0.03f));
    }

    public void Kick(float beat, float amp)
    {
        synth.Tone(beat * Beat, 0.25f, 130f, 42f, amp, Envelope.Percussive(0.002f, 0.07f));
    }

    public void Snare(float beat, float amp)
    {
        synth.Noise(beat * Beat, 0.2f, 6000f, 2500f, amp, Envelope.Percussive(0.001f, 0.05f), highPass: 700f);
        synth.Tone(beat * Beat, 0.1f, 210f, 160f, amp * 0.5f, Envelope.Percussive(0.001f, 0.03f), Wave.Triangle);
    }

    public void Hat(float beat, float amp)
    {
        synth.Noise(beat * Beat, 0.06f, 11000f, 8000f, amp, Envelope.Percussive(0.0005f, 0.012f), highPass: 5000f);
    }

    /// <summary>A wooden knock for quieter rhythms.</summary>
    public void Knock(float beat, int midi, float amp)
    {
        float f = Hz(midi);
        synth.Tone(beat * Beat, 0.12f, f, f * 0.8f, amp, Envelope.Percussive(0.001f, 0.03f), Wave.Triangle);
    }

    /// <summary>The finished loop: the tail folded onto the start, scaled to the given peak.</summary>
    public float[] Loop(float peakDb)
    {
        var all = synth.Samples;
        int length = (int)MathF.Round(Seconds * synth.Rate);
        var loop = new float[length];
        for (int i = 0; i < all.Length; i++) loop[i % length] += all[i];
        float peak = loop.Max(MathF.Abs);
        float gain = peak > 0 ? MathF.Pow(10f, peakDb / 20f) / peak : 0f;
        for (int i = 0; i < length; i++) loop[i] *= gain;
        return loop;
    }
}
