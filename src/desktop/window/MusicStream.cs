using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Audio;
using Stickabout.Desktop.Audio;
using Stickabout.Host.App;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Plays the music the director chooses. A worker thread reads the loops from disk and mixes the
/// cross-fade, the duck and the volume into short pieces ahead of time; the game thread only hands
/// the ready pieces to the audio library, which wants them from the thread that drives it. Gains
/// glide across each piece, so a change of loudness never clicks.
/// </summary>
public sealed class MusicStream : IDisposable
{
    private const int PieceSamples = MusicTrackReader.Rate / 20;
    private const int ReadyPieces = 4;
    private const int QueuedPieces = 4;
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(20);

    private readonly string musicFolder;
    private readonly DynamicSoundEffectInstance output;
    private readonly byte[][] ring = new byte[ReadyPieces][];
    private readonly float[] mixA = new float[PieceSamples];
    private readonly float[] mixB = new float[PieceSamples];
    private readonly byte[] scratch = new byte[PieceSamples * 2];
    private readonly AutoResetEvent wake = new(false);
    private readonly ConcurrentQueue<string> problems = new();
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private readonly Thread worker;
    private readonly object targetLock = new();
    private readonly DebugLog log;

    // What the game thread asks for, read by the worker under the lock.
    private string? wantTrack;
    private string? wantFrom;
    private float wantTrackGain;
    private float wantFromGain;
    private int wantChanges;

    // The worker's own state.
    private MusicTrackReader? current;
    private MusicTrackReader? previous;
    private float currentGain;
    private float previousGain;
    private int heardChanges;

    private int readIndex;
    private int writeIndex;
    private int ready;
    private volatile bool stopping;

    private MusicStream(string musicFolder, DynamicSoundEffectInstance output, DebugLog log)
    {
        this.musicFolder = musicFolder;
        this.output = output;
        this.log = log;
        for (int i = 0; i < ring.Length; i++) ring[i] = new byte[PieceSamples * 2];
        worker = new Thread(Work) { IsBackground = true, Name = "music" };
        worker.Start();
    }

    /// <summary>The stream on the speakers; null (with one line) when the audio library cannot give one.</summary>
    public static MusicStream? Open(string assetsRoot, DebugLog log)
    {
        try
        {
            var output = new DynamicSoundEffectInstance(MusicTrackReader.Rate, AudioChannels.Mono);
            return new MusicStream(Path.Combine(assetsRoot, "music"), output, log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Host($"no music: the audio library gives no stream ({e.Message})");
            return null;
        }
    }

    /// <summary>Takes the director's choice for this frame and hands the ready pieces on; called on the game thread once a frame.</summary>
    public void Follow(MusicDirector director)
    {
        lock (targetLock)
        {
            wantTrack = director.Track;
            wantFrom = director.FadingFrom;
            wantTrackGain = director.Volume * director.Fade;
            wantFromGain = director.Volume * (1f - director.Fade);
            wantChanges = director.Changes;
        }
        while (problems.TryDequeue(out var problem))
            if (told.Add(problem)) log.Host($"music: {problem}; that tune stays silent");
        try
        {
            while (Volatile.Read(ref ready) > 0 && output.PendingBufferCount < QueuedPieces)
            {
                output.SubmitBuffer(ring[readIndex], 0, PieceSamples * 2);
                readIndex = (readIndex + 1) % ring.Length;
                Interlocked.Decrement(ref ready);
                wake.Set();
            }
            if (output.State != SoundState.Playing && output.PendingBufferCount > 0) output.Play();
        }
        catch (Exception e) when (e is InvalidOperationException or NoAudioHardwareException)
        {
            if (told.Add("device")) log.Host($"music stopped: {e.Message}");
        }
    }

    private void Work()
    {
        while (!stopping)
        {
            if (Volatile.Read(ref ready) >= ring.Length)
            {
                wake.WaitOne(IdleWait);
                continue;
            }
            MixPiece(ring[writeIndex]);
            writeIndex = (writeIndex + 1) % ring.Length;
            Interlocked.Increment(ref ready);
        }
    }

    private void MixPiece(byte[] piece)
    {
        string? track, from;
        float trackGain, fromGain;
        int changes;
        lock (targetLock)
        {
            (track, from, trackGain, fromGain, changes) = (wantTrack, wantFrom, wantTrackGain, wantFromGain, wantChanges);
        }
        if (changes != heardChanges)
        {
            heardChanges = changes;
            // The tune that was playing fades out under the new one; an older one under it stops.
            previous?.Dispose();
            previous = from is null ? null : current;
            previousGain = previous is null ? 0f : currentGain;
            if (previous is null) current?.Dispose();
            current = track is null ? null : OpenTrack(track);
            currentGain = 0f;
        }
        if (from is null && previous is not null && fromGain <= 0f)
        {
            previous.Dispose();
            previous = null;
        }

        Array.Clear(mixA);
        if (current is not null) AddVoice(current, ref currentGain, trackGain);
        if (previous is not null) AddVoice(previous, ref previousGain, fromGain);
        for (int i = 0; i < PieceSamples; i++)
        {
            short s = (short)Math.Clamp(MathF.Round(mixA[i] * 32767f), -32768f, 32767f);
            piece[i * 2] = (byte)s;
            piece[(i * 2) + 1] = (byte)(s >> 8);
        }
    }

    private void AddVoice(MusicTrackReader reader, ref float gain, float target)
    {
        reader.Read(mixB, scratch);
        float step = (target - gain) / PieceSamples;
        float g = gain;
        for (int i = 0; i < PieceSamples; i++)
        {
            g += step;
            mixA[i] += mixB[i] * g;
        }
        gain = target;
    }

    private MusicTrackReader? OpenTrack(string track)
    {
        // An assets folder without music is a designer's choice (a test scene, a trial level), not a fault.
        if (!Directory.Exists(musicFolder)) return null;
        var reader = MusicTrackReader.Open(Path.Combine(musicFolder, track + ".wav"), out var problem);
        if (problem is not null) problems.Enqueue(problem);
        return reader;
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        worker.Join(TimeSpan.FromSeconds(2));
        output.Stop();
        output.Dispose();
        current?.Dispose();
        previous?.Dispose();
        wake.Dispose();
    }
}
