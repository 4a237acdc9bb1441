namespace Stickabout.Host.App;

/// <summary>
/// The debug log. Game lines are written exactly as the behaviours give them; the host's own lines
/// (failures, load errors, missing resources) start with "[host] " so they never pass for game output.
/// A line break or control character inside a line is escaped, so every entry stays one line.
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const string HostPrefix = "[host] ";

    private readonly List<string> lines = [];
    private readonly List<(string Path, TextWriter Writer)> files = [];
    // Lines come from the main thread and from start-up work on others (the boot, the sound device).
    private readonly object gate = new();

    public bool EchoToConsole { get; set; }

    /// <summary>Keep every line in memory for <see cref="Lines"/>; tests read them, a long game session need not.</summary>
    public bool KeepLines { get; init; } = true;

    /// <summary>Every line written so far, in order (none when <see cref="KeepLines"/> is off).</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also writes every line to <paramref name="path"/>, replacing an older file.</summary>
    public void AddFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            files.Add((path, new StreamWriter(path, append: false) { AutoFlush = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Host($"cannot write the log file {path}: {e.Message}");
        }
    }

    public void Game(object? message) => Write(Format(message));

    public void Host(string message) => Write(HostPrefix + message);

    private void Write(string text)
    {
        var line = LogText.Escape(text);
        lock (gate) WriteLine(line);
    }

    private void WriteLine(string line)
    {
        if (KeepLines) lines.Add(line);
        if (EchoToConsole) Console.WriteLine(line);
        for (int i = 0; i < files.Count; i++)
        {
            try
            {
                files[i].Writer.WriteLine(line);
            }
            catch (IOException e)
            {
                // A full disk (or a log on /dev/full) must not stop the game: that file is given up, once.
                var (path, writer) = files[i];
                files.RemoveAt(i--);
                DisposeQuietly(writer);
                Host($"cannot write the log file {path} any more ({e.Message}); the log goes on without it");
            }
        }
    }

    private static string Format(object? message) => message switch
    {
        null => "Null",
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };

    public void Dispose()
    {
        foreach (var (_, writer) in files) DisposeQuietly(writer);
        files.Clear();
    }

    // Closing flushes what could not be written before; that fails the same way and changes nothing.
    private static void DisposeQuietly(TextWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // Already reported when the write failed.
        }
    }
}
