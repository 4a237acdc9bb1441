namespace Stickabout.ArtGen.Sound;

/// <summary>
/// The front end's feedback clips: footsteps on each ground, landings, doors, the board's voices and
/// the rest. Short and at <see cref="WavFile.SmallRate"/>, so the whole set stays small.
/// </summary>
internal static class FeedbackBank
{
    private const int Rate = WavFile.SmallRate;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("step_grass", StepGrass());
        yield return ("step_snow", StepSnow());
        yield return ("step_stone", StepStone());
        yield return ("step_wood", StepWood());
        yield return ("step_candy", StepCandy());
        yield return ("step_sand", StepSand());
        yield return ("land", Land());
        yield return ("land_hard", LandHard());
        yield return ("roll", Roll());
        yield return ("door_in", Door(rising: true));
        yield return ("door_out", Door(rising: false));
        yield return ("boing", Boing());
        yield return ("water_in", WaterIn());
        yield return ("water_out", WaterOut());
        yield return ("jetpack", Jetpack());
        yield return ("mark_dog", MarkDog());
        yield return ("mark_dino", MarkDino());
        yield return ("draw", Draw());
        yield return ("lose", Lose());
        yield return ("ball_hit", BallHit());
        yield return ("ball_lost", BallLost());
        yield return ("hide", Hide());
        yield return ("unlock", Unlock());
        yield return ("pause_open", Pause(opening: true));
        yield return ("pause_close", Pause(opening: false));
    }

    /// <summary>A soft brush of low noise over a faint thump.</summary>
    private static float[] StepGrass()
    {
        var s = new Synth(0.1f, 101, Rate);
        s.Noise(0f, 0.09f, 2200f, 500f, 0.8f, Envelope.Percussive(0.006f, 0.025f), highPass: 200f);
        s.Tone(0f, 0.06f, 130f, 90f, 0.35f, Envelope.Percussive(0.002f, 0.02f));
        return s.Finish(fadeOut: 0.01f);
    }

    /// <summary>A dry shuffle: a longer, duller hiss than grass, with no thump under it.</summary>
    private static float[] StepSand()
    {
        var s = new Synth(0.12f, 131, Rate);
        s.Noise(0f, 0.1f, 1400f, 700f, 0.7f, Envelope.Percussive(0.012f, 0.04f), highPass: 300f);
        s.Noise(0.03f, 0.06f, 3000f, 1500f, 0.25f, Envelope.Percussive(0.004f, 0.02f), highPass: 1200f);
        return s.Finish(fadeOut: 0.012f);
    }

    /// <summary>A crunch: a few tiny bright bursts close together.</summary>
    private static float[] StepSnow()
    {
        var s = new Synth(0.14f, 102, Rate);
        for (int i = 0; i < 4; i++)
            s.Noise(i * 0.022f, 0.05f, 5000f, 2500f, 0.7f - (i * 0.12f), Envelope.Percussive(0.001f, 0.01f), highPass: 900f);
        s.Tone(0f, 0.05f, 110f, 80f, 0.2f, Envelope.Percussive(0.002f, 0.015f));
        return s.Finish(fadeOut: 0.01f);
    }

    /// <summary>A hard heel click.</summary>
    private static float[] StepStone()
    {
        var s = new Synth(0.08f, 103, Rate);
        s.Tone(0f, 0.05f, 950f, 600f, 0.5f, Envelope.Percussive(0.0005f, 0.008f), Wave.Triangle);
        s.Noise(0f, 0.04f, 7000f, 3000f, 0.5f, Envelope.Percussive(0.0005f, 0.006f), highPass: 1500f);
        s.Tone(0f, 0.05f, 160f, 120f, 0.3f, Envelope.Percussive(0.001f, 0.012f));
        return s.Finish(fadeOut: 0.008f);
    }

    /// <summary>A hollow knock on planks.</summary>
    private static float[] StepWood()
    {
        var s = new Synth(0.1f, 104, Rate);
        s.Tone(0f, 0.09f, 430f, 320f, 0.7f, Envelope.Percussive(0.001f, 0.025f), Wave.Triangle);
        s.Tone(0f, 0.06f, 860f, 640f, 0.2f, Envelope.Percussive(0.001f, 0.012f));
        s.Noise(0f, 0.03f, 3000f, 1200f, 0.3f, Envelope.Percussive(0.0005f, 0.005f));
        return s.Finish(fadeOut: 0.01f);
    }

    /// <summary>A sticky squish that bends up.</summary>
    private static float[] StepCandy()
    {
        var s = new Synth(0.12f, 105, Rate);
        s.Tone(0f, 0.1f, 260f, 480f, 0.6f, Envelope.Percussive(0.004f, 0.03f));
        s.Noise(0f, 0.08f, 1200f, 2500f, 0.35f, Envelope.Percussive(0.004f, 0.02f), highPass: 300f);
        return s.Finish(fadeOut: 0.015f);
    }

    /// <summary>A light landing: a short low thud.</summary>
    private static float[] Land()
    {
        var s = new Synth(0.2f, 106, Rate);
        s.Tone(0f, 0.18f, 120f, 55f, 1f, Envelope.Percussive(0.002f, 0.04f));
        s.Noise(0f, 0.1f, 900f, 200f, 0.5f, Envelope.Percussive(0.002f, 0.02f));
        return s.Finish(fadeOut: 0.02f);
    }

    /// <summary>A heavy landing: a deeper, longer thud with grit.</summary>
    private static float[] LandHard()
    {
        var s = new Synth(0.4f, 107, Rate);
        s.Tone(0f, 0.38f, 95f, 35f, 1f, Envelope.Percussive(0.002f, 0.09f));
        s.Noise(0f, 0.25f, 1400f, 150f, 0.8f, Envelope.Percussive(0.002f, 0.05f));
        s.Noise(0.03f, 0.2f, 4000f, 1500f, 0.2f, Envelope.Percussive(0.002f, 0.03f), highPass: 1000f);
        return s.Finish(fadeOut: 0.04f);
    }

    /// <summary>A whoosh that swells and passes.</summary>
    private static float[] Roll()
    {
        var s = new Synth(0.3f, 108, Rate);
        s.Noise(0f, 0.3f, 500f, 3000f, 1f, new Envelope(0.12f, 0f, 1f, 0.16f), highPass: 250f);
        return s.Finish(fadeIn: 0.01f, fadeOut: 0.03f);
    }

    /// <summary>Through a door: a soft whoomp that rises going in and falls coming out.</summary>
    private static float[] Door(bool rising)
    {
        var s = new Synth(0.35f, rising ? 109 : 110, Rate);
        float from = rising ? 220f : 440f, to = rising ? 440f : 220f;
        s.Tone(0f, 0.3f, from, to, 0.6f, new Envelope(0.02f, 0.12f, 0f, 0.08f), Wave.Triangle);
        s.Tone(0.02f, 0.28f, from * 1.5f, to * 1.5f, 0.2f, new Envelope(0.02f, 0.1f, 0f, 0.08f));
        s.Noise(0f, 0.3f, rising ? 600f : 2400f, rising ? 2400f : 600f, 0.3f, new Envelope(0.05f, 0.1f, 0f, 0.1f), highPass: 200f);
        return s.Finish(fadeOut: 0.03f);
    }

    /// <summary>The trampoline: a springy glide up with a wobble.</summary>
    private static float[] Boing()
    {
        var s = new Synth(0.45f, 111, Rate);
        s.Tone(0f, 0.4f, 140f, 560f, 0.7f, new Envelope(0.004f, 0.2f, 0f, 0.1f), Wave.SoftSquare);
        s.Tone(0.02f, 0.38f, 150f, 600f, 0.3f, new Envelope(0.004f, 0.18f, 0f, 0.1f));
        return s.Finish(fadeOut: 0.04f);
    }

    /// <summary>Into the water: a plunge and rising bubbles.</summary>
    private static float[] WaterIn()
    {
        var s = new Synth(0.4f, 112, Rate);
        s.Noise(0f, 0.25f, 3000f, 500f, 0.8f, Envelope.Percussive(0.005f, 0.06f), highPass: 300f);
        for (int i = 0; i < 4; i++)
            s.Tone(0.06f + (i * 0.07f), 0.06f, 300f + (i * 90f), 800f + (i * 150f), 0.3f, Envelope.Percussive(0.003f, 0.02f));
        return s.Finish(fadeOut: 0.04f);
    }

    /// <summary>Out of the water: a few drips.</summary>
    private static float[] WaterOut()
    {
        var s = new Synth(0.35f, 113, Rate);
        float[] drips = [0f, 0.09f, 0.21f];
        for (int i = 0; i < drips.Length; i++)
            s.Tone(drips[i], 0.05f, 1100f + (i * 250f), 1900f + (i * 300f), 0.5f - (i * 0.1f), Envelope.Percussive(0.002f, 0.015f));
        s.Noise(0f, 0.12f, 2500f, 800f, 0.3f, Envelope.Percussive(0.004f, 0.03f), highPass: 400f);
        return s.Finish(fadeOut: 0.03f);
    }

    /// <summary>The jetpack's hum: a low buzz in a breath of noise, swelling in and out so repeats blend.</summary>
    private static float[] Jetpack()
    {
        var s = new Synth(0.3f, 114, Rate);
        s.Tone(0f, 0.3f, 95f, 100f, 0.6f, new Envelope(0.06f, 0f, 1f, 0.12f), Wave.SoftSquare);
        s.Noise(0f, 0.3f, 700f, 900f, 0.8f, new Envelope(0.06f, 0f, 1f, 0.12f), highPass: 150f);
        return s.Finish(fadeIn: 0.02f, fadeOut: 0.05f);
    }

    /// <summary>The dog's mark: a bright two-note yip.</summary>
    private static float[] MarkDog()
    {
        var s = new Synth(0.22f, 115, Rate);
        s.Tone(0f, 0.08f, 700f, 900f, 0.6f, new Envelope(0.003f, 0.04f, 0f, 0.02f), Wave.SoftSquare);
        s.Tone(0.09f, 0.12f, 900f, 1200f, 0.6f, new Envelope(0.003f, 0.05f, 0f, 0.03f), Wave.SoftSquare);
        return s.Finish(fadeOut: 0.02f);
    }

    /// <summary>The dino's mark: a low stomping grunt.</summary>
    private static float[] MarkDino()
    {
        var s = new Synth(0.25f, 116, Rate);
        s.Tone(0f, 0.22f, 200f, 130f, 0.7f, new Envelope(0.005f, 0.08f, 0f, 0.04f), Wave.SoftSquare);
        s.Noise(0f, 0.15f, 700f, 250f, 0.4f, Envelope.Percussive(0.004f, 0.04f));
        return s.Finish(fadeOut: 0.03f);
    }

    /// <summary>A draw: two even notes stepping down, neither glad nor sad.</summary>
    private static float[] Draw()
    {
        var s = new Synth(0.6f, 117, Rate);
        s.Tone(0f, 0.25f, 523.25f, 523.25f, 0.5f, new Envelope(0.01f, 0.12f, 0.3f, 0.06f), Wave.Triangle);
        s.Tone(0.26f, 0.32f, 392f, 392f, 0.5f, new Envelope(0.01f, 0.15f, 0.3f, 0.1f), Wave.Triangle);
        return s.Finish(fadeOut: 0.04f);
    }

    /// <summary>Beaten by the computer: a slow minor slide down, kind rather than harsh.</summary>
    private static float[] Lose()
    {
        var s = new Synth(0.9f, 124, Rate);
        float[] notes = [392f, 349.23f, 311.13f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.2f, i == 2 ? 0.5f : 0.22f, notes[i], i == 2 ? notes[i] * 0.94f : notes[i], 0.45f, new Envelope(0.01f, 0.15f, 0.3f, 0.08f), Wave.Triangle);
        return s.Finish(fadeOut: 0.06f);
    }

    /// <summary>A ball hit: a round pop.</summary>
    private static float[] BallHit()
    {
        var s = new Synth(0.15f, 118, Rate);
        s.Tone(0f, 0.12f, 650f, 380f, 0.8f, Envelope.Percussive(0.001f, 0.03f));
        s.Noise(0f, 0.03f, 5000f, 2000f, 0.4f, Envelope.Percussive(0.0005f, 0.005f), highPass: 1000f);
        return s.Finish(fadeOut: 0.015f);
    }

    /// <summary>The ball lost: a sagging two-step whistle.</summary>
    private static float[] BallLost()
    {
        var s = new Synth(0.6f, 119, Rate);
        s.Tone(0f, 0.25f, 392f, 370f, 0.5f, new Envelope(0.01f, 0.15f, 0.2f, 0.05f), Wave.SoftSquare);
        s.Tone(0.27f, 0.33f, 330f, 262f, 0.5f, new Envelope(0.01f, 0.2f, 0.2f, 0.1f), Wave.SoftSquare);
        return s.Finish(fadeOut: 0.05f);
    }

    /// <summary>Hidden: three tiptoe notes going down.</summary>
    private static float[] Hide()
    {
        var s = new Synth(0.45f, 120, Rate);
        float[] notes = [880f, 698.46f, 587.33f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.12f, 0.1f, notes[i], notes[i], 0.5f, Envelope.Percussive(0.003f, 0.03f), Wave.Triangle);
        return s.Finish(fadeOut: 0.03f);
    }

    /// <summary>A character unlocked: a rising sparkle of bells.</summary>
    private static float[] Unlock()
    {
        var s = new Synth(1.0f, 121, Rate);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.09f, notes[i], 0.5f, 0.2f);
        s.Tone(0.36f, 0.6f, 1046.5f, 1046.5f, 0.25f, new Envelope(0.01f, 0.3f, 0.2f, 0.2f), Wave.Triangle);
        return s.Finish(fadeOut: 0.05f);
    }

    /// <summary>The pause menu: two soft notes, up as it opens and down as it closes.</summary>
    private static float[] Pause(bool opening)
    {
        var s = new Synth(0.25f, opening ? 122 : 123, Rate);
        float a = opening ? 523.25f : 783.99f, b = opening ? 783.99f : 523.25f;
        s.Tone(0f, 0.1f, a, a, 0.5f, new Envelope(0.004f, 0.05f, 0.2f, 0.02f), Wave.Triangle);
        s.Tone(0.08f, 0.15f, b, b, 0.5f, new Envelope(0.004f, 0.06f, 0.2f, 0.05f), Wave.Triangle);
        return s.Finish(fadeOut: 0.02f);
    }
}
