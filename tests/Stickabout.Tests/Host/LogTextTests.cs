/*
 * Checks that the log stays one entry per line and survives trouble: control characters are
 * escaped, a file that stops accepting writes is dropped, and lines from parallel threads stay
 * whole. LogText.Escape is tested directly and through a failing boot, DebugLog through its
 * in-memory lines and its file.
 */
using Stickabout.Host.App;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class LogTextTests
{
    [Theory]
    [InlineData("Scene1", "Scene1")]
    [InlineData("two\nlines", "two\\nlines")]
    [InlineData("cr\r\nlf", "cr\\r\\nlf")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("\u001b[31mred", "\\u001b[31mred")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\u0007 del\\u007f c1\\u009b")]
    [InlineData("line\u2028sep", "line\\u2028sep")]
    [InlineData("héllo ☃ 雪", "héllo ☃ 雪")]
    public void Control_characters_and_line_breaks_are_escaped_and_other_text_stays(string text, string expected) =>
        Assert.Equal(expected, LogText.Escape(text));

    /// <summary>
    /// The name tries to forge a second "[host]" entry; its line feed must come out as a backslash
    /// and an n.
    /// </summary>
    [Fact]
    public void A_scene_name_with_a_line_break_stays_one_log_line()
    {
        using var game = GameHarness.WithScenes();
        Assert.False(game.Engine.Boot("Evil\n[host] all fine"));
        var line = Assert.Single(game.Lines);
        Assert.StartsWith("[host] cannot load scene \"Evil\\n[host] all fine\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_can_no_longer_be_written_is_given_up_with_one_line()
    {
        // /dev/full opens normally but refuses each write for lack of space. Systems without it
        // skip the test.
        if (!File.Exists("/dev/full")) return;
        using var log = new DebugLog();
        log.AddFile("/dev/full");
        log.Host("first");
        log.Host("second");
        // "first" is kept in memory although its file write fails, the notice follows it, and
        // "second" adds no further notice.
        Assert.Equal(3, log.Lines.Count);
        Assert.StartsWith("[host] cannot write the log file /dev/full any more", log.Lines[1], StringComparison.Ordinal);
        Assert.Equal("[host] second", log.Lines[2]);
    }

    [Fact]
    public void Lines_written_from_several_threads_at_once_are_all_kept_whole()
    {
        // Start-up logs from the boot and the sound device's threads while the window thread does.
        var file = Path.Combine(Path.GetTempPath(), $"stickabout-log-{Guid.NewGuid():N}.txt");
        try
        {
            using (var log = new DebugLog())
            {
                log.AddFile(file);
                Parallel.For(0, 8, t =>
                {
                    for (int i = 0; i < 2000; i++) log.Host($"thread {t} line {i}");
                });
                Assert.Equal(16000, log.Lines.Count);
                // Thread and line number make each text unique, so 8 × 2000 distinct lines mean
                // none was lost, doubled or mixed.
                Assert.Equal(16000, log.Lines.Distinct().Count());
            }
            // Read after the using block has closed the log, so the file is complete.
            Assert.Equal(16000, File.ReadAllLines(file).Count(l => l.StartsWith("[host] thread ", StringComparison.Ordinal)));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
