namespace Stickabout.Desktop.Window;

/// <summary>
/// Decodes every picture the window will draw on background threads: the atlas pages first, then every
/// sprite file outside the atlas; begun at once, or (held) once the window's first picture is shown. A picture asked for before a background thread took it up is decoded
/// there and then by the asker, so nothing waits in the queue behind pictures it does not need.
/// </summary>
public sealed class PicturePreload
{
    private readonly string assetsRoot;
    private readonly Task<(AtlasIndex Index, string? Problem)> atlas;
    private readonly Dictionary<int, DecodeJob> pages = [];
    private readonly Dictionary<string, DecodeJob> loose = new(StringComparer.Ordinal);
    private readonly object gate = new();
    // A few cores at most: the game's own start-up and frames come first.
    private readonly SemaphoreSlim decoders = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    private readonly TaskCompletionSource go = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private PicturePreload(string assetsRoot, bool held)
    {
        this.assetsRoot = assetsRoot;
        atlas = Task.Run(() =>
        {
            var index = AtlasIndex.Load(assetsRoot, out var problem);
            // Not held, everything has started by the time the atlas is known, as its readers expect.
            if (held) _ = go.Task.ContinueWith(_ => StartAll(index), TaskScheduler.Default);
            else StartAll(index);
            return (index, problem);
        });
    }

    /// <summary>True once every picture's decoding has started (a held preload: some time after its release).</summary>
    public bool AllStarted => Volatile.Read(ref allStarted);

    private bool allStarted;

    public static PicturePreload Start(string assetsRoot) => new(assetsRoot, held: false);

    /// <summary>
    /// A preload that reads the atlas index at once but decodes its pages and the other sprite files only
    /// once <see cref="Release"/> is called: until then the cores are the first picture's.
    /// </summary>
    public static PicturePreload StartHeld(string assetsRoot) => new(assetsRoot, held: true);

    /// <summary>Lets a held preload decode everything; once is enough, again does nothing.</summary>
    public void Release() => go.TrySetResult();

    public string AssetsRoot => assetsRoot;

    /// <summary>The atlas in use, waiting for it to be read; the problem that made it unusable, if any.</summary>
    public (AtlasIndex Index, string? Problem) Atlas => atlas.GetAwaiter().GetResult();

    public DecodeJob Page(int page)
    {
        var index = Atlas.Index;
        lock (gate)
        {
            if (!pages.TryGetValue(page, out var work))
            {
                var info = index.Pages[page];
                var path = index.PagePath(page);
                pages[page] = work = Decode(() => PictureDecoder.Page(path, info.Width, info.Height, info.Levels));
            }
            return work;
        }
    }

    public DecodeJob Loose(string name, string path)
    {
        lock (gate)
        {
            if (!loose.TryGetValue(name, out var work)) loose[name] = work = Decode(() => PictureDecoder.Loose(path));
            return work;
        }
    }

    /// <summary>Every started piece of work, pages by number and sprite files by name, into the given lists.</summary>
    public void Started(List<int> startedPages, List<string> startedLoose)
    {
        lock (gate)
        {
            startedPages.Clear();
            startedPages.AddRange(pages.Keys);
            startedLoose.Clear();
            startedLoose.AddRange(loose.Keys);
        }
    }

    /// <summary>
    /// Decodes these sprites' own files (backdrops above all) now, each on a thread of its own ahead of
    /// the queue: what the first scene shows. The first picture draws from them, atlas sprites too, since
    /// a small file goes to the card far sooner than a whole page; the pages keep their order and follow.
    /// </summary>
    public void Prefer(IEnumerable<Host.Resources.Sprite> sprites)
    {
        _ = Atlas;
        var jobs = new HashSet<DecodeJob>();
        foreach (var sprite in sprites) jobs.Add(Loose(sprite.Name, sprite.FilePath));
        foreach (var job in jobs)
            if (!job.IsCompleted) _ = Task.Run(job.Run);
    }

    /// <summary>Forgets a sprite file's decoded pixels: the file changed, the next ask decodes it anew.</summary>
    public void Redo(string name)
    {
        lock (gate) loose.Remove(name);
    }

    /// <summary>Lets go of a piece of work's pixels once they are on the card.</summary>
    public void Forget(int? page, string? name)
    {
        lock (gate)
        {
            if (page is { } p) pages[p] = Uploaded;
            if (name is not null) loose[name] = Uploaded;
        }
    }

    private static readonly DecodeJob Uploaded = DecodeJob.Done(new DecodedPicture(0, 0, [], false));

    private void StartAll(AtlasIndex index)
    {
        var folder = Path.Combine(assetsRoot, "sprites");
        lock (gate)
        {
            for (int page = 0; page < index.Pages.Count; page++)
            {
                var info = index.Pages[page];
                var path = index.PagePath(page);
                if (!pages.ContainsKey(page)) pages[page] = Decode(() => PictureDecoder.Page(path, info.Width, info.Height, info.Levels));
            }
            try
            {
                if (Directory.Exists(folder))
                    foreach (var file in Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal))
                    {
                        var name = Path.GetFileNameWithoutExtension(file);
                        if (!index.TryGet(name, out _, out _) && !loose.ContainsKey(name)) loose[name] = Decode(() => PictureDecoder.Loose(file));
                    }
            }
            finally
            {
                // A folder that cannot be listed starts no more than this; the rest decode when asked for.
                Volatile.Write(ref allStarted, true);
            }
        }
    }

    private DecodeJob Decode(Func<DecodedPicture> work)
    {
        var job = new DecodeJob(work);
        _ = Task.Run(async () =>
        {
            await decoders.WaitAsync().ConfigureAwait(false);
            try
            {
                job.Run();
            }
            finally
            {
                decoders.Release();
            }
        });
        return job;
    }
}

/// <summary>One picture to decode, done once by whichever thread takes it up first.</summary>
public sealed class DecodeJob
{
    private readonly Func<DecodedPicture>? work;
    private readonly TaskCompletionSource<DecodedPicture> result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int taken;

    public DecodeJob(Func<DecodedPicture> work) => this.work = work;

    private DecodeJob(DecodedPicture done)
    {
        taken = 1;
        result.SetResult(done);
    }

    public static DecodeJob Done(DecodedPicture picture) => new(picture);

    public bool IsCompleted => result.Task.IsCompleted;

    /// <summary>Decodes the picture on this thread unless another has taken it up.</summary>
    public void Run()
    {
        if (Interlocked.Exchange(ref taken, 1) != 0) return;
        try
        {
            result.SetResult(work!());
        }
        // Whatever the decoder throws is handed to whoever waits for the picture.
        catch (Exception e)
        {
            result.SetException(e);
        }
    }

    /// <summary>The pixels, decoding them here if no thread has started yet, else waiting for that one.</summary>
    public DecodedPicture Now()
    {
        Run();
        return result.Task.GetAwaiter().GetResult();
    }
}
