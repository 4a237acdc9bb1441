/*
 * Builds a scenes folder with a working Good.json and a Bad.json that is broken as a file, not as
 * JSON, and then meets the bad one by three routes: the engine's check and boot, a load from the
 * running good scene, and the command-line check of the whole assets folder. Make prepares the
 * folder first, and each harness opened afterwards has its own log, so lines can be counted per
 * route. Dispose removes the folder after each case.
 */
using System.Diagnostics;
using System.Text;
using Stickabout.Desktop.Cli;
using Stickabout.Host.Scenes;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

/// <summary>
/// Scene files that are not what they claim: each is refused with one line naming the file, at the
/// scene check, at boot and at a door, and a scene that is running goes on.
/// </summary>
public sealed class SceneFileTests : IDisposable
{
    /// <summary>
    /// The Probe asks for Bad in its first frame and does so once, so the running game should log
    /// the problem a single time.
    /// </summary>
    private const string Good = """{ "objects": [ { "name": "door", "behaviours": [ { "class": "Probe", "atFrame": 1, "action": "load Bad", "logFrames": false } ] } ] }""";

    private readonly string assets = Path.Combine(Path.GetTempPath(), "stickabout-scene-files", Guid.NewGuid().ToString("N"));

    private string Scenes => Path.Combine(assets, "scenes");
    private string BadFile => Path.Combine(Scenes, "Bad.json");

    /// <summary>
    /// Each text is the part of the message after "the file ". In the UTF-8 case the 16 bytes of `{
    /// "objects": [ "` fill offsets 0 to 15, which puts the bad byte at 16.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "dangling link", "is a link to \"" },
        { "link to a device", "is empty or not a regular file" },
        { "pipe", "is empty or not a regular file" },
        { "folder", "is a folder, not a file" },
        { "empty", "is empty or not a regular file" },
        { "over the cap", $"is {SceneLibrary.MaxSceneBytes + 1} bytes, more than the {SceneLibrary.MaxSceneBytes} bytes allowed" },
        { "not UTF-8", "is not UTF-8 text (a bad byte at offset 16)" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_scene_file_that_is_no_readable_text_gives_one_line_everywhere(string kind, string expected)
    {
        // Passes without checking anything where the system cannot make this kind of file.
        if (!Make(kind)) return;

        using (var game = GameHarness.WithSceneFolder(Scenes))
        {
            // The check returns its problem and the boot logs it; the single host line below
            // covers both calls together.
            var problem = Assert.Single(game.Engine.Check("Bad"));
            Assert.Contains("Bad.json: the file " + expected, problem, StringComparison.Ordinal);
            Assert.False(game.Engine.Boot("Bad"));
            Assert.Single(game.HostLines, l => l.Contains(expected, StringComparison.Ordinal));
        }

        using (var game = GameHarness.WithSceneFolder(Scenes).Boot("Good"))
        {
            // The load is asked for in frame 1. Two more frames show that the failed load neither
            // replaced Good nor is tried again.
            game.Step(3);
            Assert.Equal("Good", game.Engine.Scenes.ActiveName);
            Assert.Single(game.HostLines, l => l.Contains(expected, StringComparison.Ordinal));
        }

        var output = new StringWriter();
        // Takes the assets root, not the scenes folder, and returns 1 when something is wrong.
        Assert.Equal(1, SceneCheck.CheckAll(assets, output));
        Assert.Contains(expected, output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The assets folder is created but left empty, so the message must name the missing scenes
    /// folder instead of blaming the scene asked for.
    /// </summary>
    [Fact]
    public void An_assets_folder_without_scenes_says_so_at_the_check_and_at_boot()
    {
        Directory.CreateDirectory(assets);
        var output = new StringWriter();
        Assert.Equal(1, SceneCheck.CheckAll(assets, output));
        Assert.Equal($"there is no scenes folder {Scenes}", output.ToString().Trim());

        using var game = GameHarness.WithSceneFolder(Scenes);
        Assert.False(game.Engine.Boot("MainMenu"));
        Assert.Equal([$"[host] cannot load scene \"MainMenu\": there is no scenes folder {Scenes}"], game.HostLines);
    }

    /// <summary>Puts the good scene and a bad "Bad.json" of the given kind in place; false where this system cannot make one.</summary>
    private bool Make(string kind)
    {
        Directory.CreateDirectory(Scenes);
        File.WriteAllText(Path.Combine(Scenes, "Good.json"), Good);
        switch (kind)
        {
            case "dangling link":
                // The target is not created, which leaves the link dangling.
                File.CreateSymbolicLink(BadFile, Path.Combine(assets, "gone.json"));
                break;
            case "link to a device":
                if (!File.Exists("/dev/zero")) return false;
                File.CreateSymbolicLink(BadFile, "/dev/zero");
                break;
            case "pipe":
                // Pipes are tried on Linux alone, and also skipped if mkfifo cannot do it.
                if (!OperatingSystem.IsLinux() || !MakeFifo(BadFile)) return false;
                break;
            case "folder":
                Directory.CreateDirectory(BadFile);
                break;
            case "empty":
                File.WriteAllBytes(BadFile, []);
                break;
            case "over the cap":
                // Setting the length gives the file its size without writing any content, one byte
                // past the cap, the smallest size that must be refused.
                using (var big = File.Create(BadFile)) big.SetLength(SceneLibrary.MaxSceneBytes + 1);
                break;
            case "not UTF-8":
                File.WriteAllBytes(BadFile, [.. Encoding.UTF8.GetBytes("{ \"objects\": [ \""), 0xff, .. Encoding.UTF8.GetBytes("\" ] }")]);
                break;
        }
        return true;
    }

    /// <summary>
    /// True just when mkfifo started, ended within 30 seconds and returned 0. A missing program
    /// raises Win32Exception, which counts as "cannot make one" and not as a test failure.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        try
        {
            using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false });
            return mkfifo is not null && mkfifo.WaitForExit(TimeSpan.FromSeconds(30)) && mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// A recursive delete removes the links themselves and leaves their targets, such as /dev/zero,
    /// alone.
    /// </summary>
    public void Dispose()
    {
        try
        {
            if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
