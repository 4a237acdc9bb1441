/*
 * Turns the command line into one job and its outcome into an exit code. Main answers help and the
 * scene commands first, the first match winning, and otherwise plays the game headless or in a
 * window. Code 2 stands for bad usage, a script error or a missing file; a headless run gives 1
 * when Boot or Finish reports failure.
 */
using Stickabout.Desktop.Cli;
using Stickabout.Host.App;

namespace Stickabout.Desktop;

public static class Program
{
    /// <summary>
    /// Game time per headless step: 60 steps make one second, however long they take to compute.
    /// </summary>
    public const double HeadlessFrameSeconds = 1.0 / 60.0;

    public static int Main(string[] args)
    {
        RunOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"Stickabout: {LogText.Escape(e.Message)}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        if (options.ListScenes) return SceneCheck.List(options.AssetsDir, Console.Out);
        if (options.CheckScenes) return SceneCheck.CheckAll(options.AssetsDir, Console.Out);
        if (options.SchemaFile is not null) return SceneCheck.WriteSchema(options.SchemaFile, Console.Error);

        // These catches cover both kinds of run, but not the scene commands above.
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"Stickabout: {LogText.Escape(e.Message)}");
            return 2;
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"Stickabout: {LogText.Escape(e.Message)}");
            return 2;
        }
    }

    private static int RunHeadless(RunOptions options)
    {
        using var run = new GameRun(options);
        if (!run.Boot()) return 1;
        while (run.Running) run.Step(HeadlessFrameSeconds);
        return run.Finish() ? 0 : 1;
    }

    private static int RunWindow(RunOptions options) => Window.WindowRun.Run(options);
}
