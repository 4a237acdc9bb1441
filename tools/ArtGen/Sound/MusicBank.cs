namespace Stickabout.ArtGen.Sound;

/// <summary>
/// The game's music: one loop for the title and for each kind of place, each composed the same way
/// from its own style (tempo, key, chords, instruments, drums) and its own seed, so a run always
/// writes the same tunes. Every loop lasts 30 to 32 seconds.
/// </summary>
internal static class MusicBank
{
    // Loud enough to carry, with room left for every effect on top.
    private const float PeakDb = -9f;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Harmonic = [0, 2, 3, 5, 7, 8, 11];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    private enum Voice { Lead, Pluck, Bell }

    private enum Drums { None, Soft, Pop, March, Clank }

    /// <param name="Chords">one chord a bar, as scale degrees from 0, repeated over the song.</param>
    /// <param name="Arpeggio">whether the chords ripple as a pluck or hold as a pad.</param>
    private sealed record Style(float Bpm, int Bars, int Root, int[] Scale, int[] Chords, Voice Melody, Drums Beat, bool Arpeggio, float Busy, int Seed);

    private static readonly (string Name, Style Style)[] Tracks =
    [
        ("title", new Style(120, 16, 60, Major, [0, 5, 3, 4], Voice.Lead, Drums.Pop, Arpeggio: true, Busy: 0.6f, Seed: 201)),
        ("meadow", new Style(128, 16, 67, Major, [0, 3, 4, 0, 5, 3, 1, 4], Voice.Pluck, Drums.Soft, Arpeggio: true, Busy: 0.7f, Seed: 202)),
        ("snow", new Style(96, 12, 62, Major, [0, 4, 5, 3], Voice.Bell, Drums.None, Arpeggio: false, Busy: 0.4f, Seed: 203)),
        ("space", new Style(80, 10, 57, Dorian, [0, 3, 6, 4, 0], Voice.Bell, Drums.None, Arpeggio: true, Busy: 0.3f, Seed: 204)),
        ("spooky", new Style(96, 12, 50, Harmonic, [0, 5, 3, 4], Voice.Lead, Drums.Soft, Arpeggio: true, Busy: 0.35f, Seed: 205)),
        ("sweets", new Style(128, 16, 65, Major, [0, 1, 4, 0, 3, 4, 5, 4], Voice.Pluck, Drums.Pop, Arpeggio: true, Busy: 0.85f, Seed: 206)),
        ("castle", new Style(112, 14, 52, Minor, [0, 5, 6, 0, 3, 4, 0], Voice.Lead, Drums.March, Arpeggio: false, Busy: 0.55f, Seed: 207)),
        ("mine", new Style(112, 14, 57, Dorian, [0, 0, 6, 3, 0, 4, 6], Voice.Pluck, Drums.Clank, Arpeggio: true, Busy: 0.5f, Seed: 208)),
        ("water", new Style(96, 12, 64, Major, [0, 3, 5, 4], Voice.Bell, Drums.Soft, Arpeggio: true, Busy: 0.45f, Seed: 209)),
        ("games", new Style(144, 18, 60, Major, [0, 4, 5, 3, 0, 4, 1, 4, 0], Voice.Lead, Drums.Pop, Arpeggio: true, Busy: 0.8f, Seed: 210)),
    ];

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        foreach (var (name, style) in Tracks) yield return (name, Compose(style));
    }

    private static float[] Compose(Style s)
    {
        var song = new Song(s.Bpm, s.Bars, s.Seed);
        var rnd = new Random(s.Seed);
        // Two bars of melody, made once and sung again over the changing chords, with a second motif between.
        var motifA = Motif(rnd, s.Busy);
        var motifB = Motif(rnd, s.Busy);
        for (int bar = 0; bar < s.Bars; bar++)
        {
            int chord = s.Chords[bar % s.Chords.Length];
            float at = bar * Song.BeatsPerBar;
            Harmony(song, s, chord, at);
            Drum(song, s.Beat, at, bar);
            var motif = (bar / 2 % 4) == 2 ? motifB : motifA;
            // The last bar of every four breathes: only its first note.
            bool rest = bar % 4 == 3;
            foreach (var (beat, length, step) in motif[bar % 2])
            {
                if (rest && beat > 0) break;
                int midi = Note(s, chord, step) + 12;
                float len = rest ? 2f : length;
                switch (s.Melody)
                {
                    case Voice.Lead: song.Lead(at + beat, len, midi, 0.32f); break;
                    case Voice.Pluck: song.Pluck(at + beat, len, midi, 0.4f); break;
                    default: song.Bell(at + beat, midi, 0.3f); break;
                }
            }
        }
        return song.Loop(PeakDb);
    }

    /// <summary>Two bars of (beat, length, scale step from the chord's root) notes; the strong beats land on chord tones.</summary>
    private static List<(float Beat, float Length, int Step)>[] Motif(Random rnd, float busy)
    {
        var bars = new List<(float, float, int)>[2];
        int step = rnd.Next(0, 3) * 2;
        for (int b = 0; b < 2; b++)
        {
            var notes = new List<(float, float, int)>();
            float beat = 0;
            while (beat < Song.BeatsPerBar)
            {
                float length = rnd.NextDouble() < busy ? 0.5f : (rnd.NextDouble() < 0.7 ? 1f : 2f);
                length = MathF.Min(length, Song.BeatsPerBar - beat);
                bool strong = beat % 2 == 0;
                step += rnd.Next(-2, 3);
                step = Math.Clamp(step, -2, 9);
                if (strong && step % 2 != 0) step += step > 4 ? -1 : 1;
                notes.Add((beat, length, step));
                beat += length;
            }
            bars[b] = notes;
        }
        return bars;
    }

    /// <summary>The MIDI note of a scale step counted from a chord's root within the song's key.</summary>
    private static int Note(Style s, int chord, int step)
    {
        int degree = chord + step;
        int octave = (int)Math.Floor(degree / 7.0);
        int inScale = degree - (octave * 7);
        return s.Root + (octave * 12) + s.Scale[inScale];
    }

    private static void Harmony(Song song, Style s, int chord, float at)
    {
        int root = Note(s, chord, 0) - 24;
        song.Bass(at, 1.5f, root, 0.5f);
        song.Bass(at + 2, 1f, root, 0.4f);
        song.Bass(at + 3, 1f, Note(s, chord, 4) - 24, 0.35f);
        int[] tones = [Note(s, chord, 0) - 12, Note(s, chord, 2) - 12, Note(s, chord, 4) - 12];
        if (s.Arpeggio)
        {
            int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
            for (int i = 0; i < order.Length; i++) song.Pluck(at + (i * 0.5f), 0.5f, tones[order[i]], 0.14f);
        }
        else
        {
            foreach (int t in tones) song.Pad(at, Song.BeatsPerBar, t, 0.12f);
        }
    }

    private static void Drum(Song song, Drums kit, float at, int bar)
    {
        switch (kit)
        {
            case Drums.Soft:
                song.Kick(at, 0.5f);
                song.Kick(at + 2.5f, 0.35f);
                for (int i = 0; i < 4; i++) song.Hat(at + i + 0.5f, 0.12f);
                break;
            case Drums.Pop:
                song.Kick(at, 0.6f);
                song.Kick(at + 2, 0.6f);
                song.Snare(at + 1, 0.35f);
                song.Snare(at + 3, 0.35f);
                for (int i = 0; i < 8; i++) song.Hat(at + (i * 0.5f), i % 2 == 0 ? 0.12f : 0.07f);
                if (bar % 4 == 3) song.Snare(at + 3.5f, 0.25f);
                break;
            case Drums.March:
                song.Kick(at, 0.55f);
                song.Kick(at + 2, 0.45f);
                for (int i = 0; i < 4; i++) song.Snare(at + i + 0.5f, 0.15f);
                song.Snare(at + 3.75f, 0.12f);
                break;
            case Drums.Clank:
                song.Kick(at, 0.5f);
                song.Kick(at + 2.5f, 0.4f);
                song.Knock(at + 1, 76, 0.25f);
                song.Knock(at + 3, 79, 0.25f);
                song.Knock(at + 3.5f, 72, 0.15f);
                break;
        }
    }
}
