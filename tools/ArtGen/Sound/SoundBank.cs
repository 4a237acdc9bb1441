namespace Stickabout.ArtGen.Sound;

/// <summary>The game's sound effects, each built from the little synth.</summary>
internal static class SoundBank
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("chime", Chime());
        yield return ("impact", Impact());
        yield return ("takeoff", Takeoff());
        yield return ("click", Click());
        yield return ("jump", Jump());
        yield return ("win", Win());
        yield return ("splash", Splash());
    }

    /// <summary>Egg found: two bright bell strikes a fifth apart.</summary>
    private static float[] Chime()
    {
        var s = new Synth(0.6f, 1);
        s.Bell(0f, 1046.5f, 0.6f, 0.22f);
        s.Bell(0.11f, 1568f, 0.7f, 0.28f);
        return s.Finish();
    }

    /// <summary>A bonk: a fast downward pitch drop with a puff of low noise.</summary>
    private static float[] Impact()
    {
        var s = new Synth(0.25f, 2);
        s.Tone(0f, 0.25f, 150f, 45f, 1f, Envelope.Percussive(0.002f, 0.06f));
        s.Tone(0f, 0.08f, 420f, 180f, 0.25f, Envelope.Percussive(0.001f, 0.015f), Wave.Triangle);
        s.Noise(0f, 0.12f, 900f, 200f, 0.5f, Envelope.Percussive(0.001f, 0.025f));
        return s.Finish(fadeOut: 0.03f);
    }

    /// <summary>Rocket launch: rumble underneath a hiss that opens up as it climbs.</summary>
    private static float[] Takeoff()
    {
        var s = new Synth(1.5f, 3);
        s.Noise(0f, 1.5f, 250f, 5000f, 0.8f, new Envelope(0.5f, 0f, 1f, 0.45f), highPass: 120f);
        s.Noise(0f, 1.5f, 90f, 160f, 1.2f, new Envelope(0.15f, 0f, 1f, 0.6f));
        s.Tone(0f, 1.5f, 48f, 70f, 0.35f, new Envelope(0.2f, 0f, 1f, 0.7f));
        s.Tone(0.1f, 1.35f, 180f, 900f, 0.08f, new Envelope(0.6f, 0f, 1f, 0.5f), Wave.Triangle);
        return s.Finish(fadeIn: 0.01f, fadeOut: 0.05f);
    }

    /// <summary>A tiny woody tick for buttons.</summary>
    private static float[] Click()
    {
        var s = new Synth(0.05f, 4);
        s.Tone(0f, 0.05f, 2200f, 1600f, 0.8f, Envelope.Percussive(0.0005f, 0.006f));
        s.Noise(0f, 0.02f, 6000f, 3000f, 0.4f, Envelope.Percussive(0.0003f, 0.003f), highPass: 1500f);
        return s.Finish(fadeIn: 0.0005f, fadeOut: 0.005f);
    }

    /// <summary>A springy rising blip.</summary>
    private static float[] Jump()
    {
        var s = new Synth(0.15f, 5);
        s.Tone(0f, 0.15f, 320f, 860f, 0.8f, new Envelope(0.005f, 0.08f, 0f, 0.03f), Wave.SoftSquare);
        s.Tone(0f, 0.15f, 640f, 1720f, 0.15f, new Envelope(0.005f, 0.05f, 0f, 0.03f));
        return s.Finish(fadeOut: 0.015f);
    }

    /// <summary>A little fanfare: C major arpeggio that lands on a held chord.</summary>
    private static float[] Win()
    {
        var s = new Synth(1.0f, 6);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.11f, 0.16f, notes[i], notes[i], 0.5f, new Envelope(0.005f, 0.1f, 0.3f, 0.04f), Wave.SoftSquare);
        }

        float[] chord = [1046.5f, 783.99f, 659.25f];
        foreach (float f in chord)
        {
            s.Tone(0.33f, 0.67f, f, f, 0.3f, new Envelope(0.01f, 0.35f, 0.25f, 0.25f), Wave.Triangle);
            s.Tone(0.33f, 0.67f, f * 1.003f, f * 1.003f, 0.12f, new Envelope(0.01f, 0.3f, 0.2f, 0.25f)); // slight detune = sparkle
        }

        s.Bell(0.33f, 2093f, 0.15f, 0.2f);
        return s.Finish(fadeOut: 0.05f);
    }

    /// <summary>A splash: a burst of bright noise with a few droplet blips after it.</summary>
    private static float[] Splash()
    {
        var s = new Synth(0.4f, 7);
        s.Noise(0f, 0.4f, 5000f, 900f, 1f, new Envelope(0.008f, 0.09f, 0f, 0.05f), highPass: 400f);
        s.Noise(0f, 0.2f, 600f, 200f, 0.6f, Envelope.Percussive(0.004f, 0.05f));
        var rnd = new Random(70);
        for (int i = 0; i < 6; i++)
        {
            float start = 0.05f + ((float)rnd.NextDouble() * 0.28f);
            float f = 700f + ((float)rnd.NextDouble() * 900f);
            s.Tone(start, 0.05f, f, f * 1.8f, 0.18f, Envelope.Percussive(0.002f, 0.015f));
        }

        return s.Finish(fadeOut: 0.04f);
    }
}
