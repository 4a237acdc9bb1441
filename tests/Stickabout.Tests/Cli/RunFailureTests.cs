/*
 * Points the game's output at a path below a regular file, where nothing can be created, and
 * checks what is reported and whether play continues. The dump test goes through Program.Main,
 * with RunMain capturing the console, while the data folder test builds an engine directly and
 * reads its log. A third test dumps a stored vector holding NaN and infinity to a writable path.
 * Each test works under its own temp root, which Dispose removes.
 */
using System.Text.Json.Nodes;
using Stickabout.Desktop;
using Stickabout.Desktop.Cli;
using Stickabout.Game;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Cli;

/// <summary>Places the game cannot write to: it says so in one line and goes on, or ends with exit code 1.</summary>
public sealed class RunFailureTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "stickabout-run-failures", Guid.NewGuid().ToString("N"));

    public RunFailureTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "a-file"), "not a folder");
    }

    /// <summary>
    /// The parent is a regular file, so no folder can be made here whatever rights the user has.
    /// </summary>
    private string UnderAFile => Path.Combine(root, "a-file", "inside");

    [Fact]
    public void A_dump_to_a_path_that_cannot_be_written_ends_with_exit_code_1_and_one_line()
    {
        var (code, output) = RunMain(["--headless", "--scene", "MainMenu", "--frames", "2", "--dump-state", Path.Combine(UnderAFile, "dump.json")]);
        Assert.Equal(1, code);
        Assert.Single(output, l => l.StartsWith("[host] cannot write the state dump", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dump_writes_a_position_that_is_not_finite_as_text()
    {
        using var game = GameHarness.WithBuildScenes().Boot("MainMenu");
        IConstants.hashtable["Lost"] = new System.Numerics.Vector3(float.NaN, float.PositiveInfinity, 0);
        var dump = Path.Combine(root, "dump.json");
        Assert.True(StateDump.Write(game.Engine, game.Catalog, dump));
        var lost = JsonNode.Parse(File.ReadAllText(dump))!["store"]!["Lost"]!["value"]!.AsArray();
        // JSON has no number for NaN or infinity, so those arrive as quoted strings while 0 is a
        // plain number; trimming the quotes lets one list check all three.
        Assert.Equal(["NaN", "Infinity", "0"], lost.Select(v => v!.ToJsonString().Trim('"')));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_one_line_and_the_game_runs_on_without_saving()
    {
        var log = new DebugLog();
        var engine = GameSetup.CreateEngine(new EngineOptions
        {
            AssetsRoot = GameHarness.AssetsRoot,
            Catalog = GameSetup.Catalog(),
            DataFolder = UnderAFile,
            Log = log,
        });
        Assert.False(engine.App.HasDataFolder);
        Assert.True(engine.Boot("MainMenu"));
        engine.RunFrame(GameHarness.FrameSeconds);
        // Saving and loading must neither throw nor lose the value, though there is no folder to
        // read it back from.
        IConstants.setGlobalVar("man", "lad");
        Save.SaveData();
        Save.Load();
        Assert.Equal("lad", IConstants.getGlobalVar("man"));
        // One host line for the whole run: a further warning from the save or the load would fail
        // here.
        var line = Assert.Single(log.Lines, l => l.StartsWith(DebugLog.HostPrefix, StringComparison.Ordinal));
        Assert.StartsWith($"[host] cannot make the data folder {UnderAFile}", line, StringComparison.Ordinal);
        Assert.EndsWith("the game runs on without saving", line, StringComparison.Ordinal);
    }

    /// <summary>Runs the game in this process with its console captured and its data folder under the test's own folder.</summary>
    private (int Code, string[] Output) RunMain(string[] args)
    {
        var output = new StringWriter();
        var before = Console.Out;
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Console.SetOut(output);
        // The console and the environment belong to the whole process, so both are put back in the
        // finally block.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "data"));
        try
        {
            // The tuple is evaluated left to right, so Main has finished before its output is
            // read.
            return (Program.Main(args), output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetOut(before);
            // If the variable was unset before, the null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
