using System.Text;

namespace Stickabout.ArtGen.Sound;

/// <summary>Writes mono 16-bit PCM WAV files with a plain RIFF header.</summary>
internal static class WavFile
{
    public const int SampleRate = 44100;

    /// <summary>The rate of the front end's feedback clips and the music: half the effects' rate keeps the repository small.</summary>
    public const int SmallRate = 22050;

    public static void Write(string path, float[] samples, int rate = SampleRate)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);               // fmt chunk size
        w.Write((short)1);         // PCM
        w.Write((short)1);         // mono
        w.Write(rate);
        w.Write(rate * 2);         // byte rate
        w.Write((short)2);         // block align
        w.Write((short)16);        // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
        }
    }
}
