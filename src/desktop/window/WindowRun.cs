using Stickabout.Desktop.Cli;

namespace Stickabout.Desktop.Window;

/// <summary>A run of the game in its window, from the first scene to the quit button, the window's close or the frame limit.</summary>
public static class WindowRun
{
    public static int Run(RunOptions options)
    {
        using var run = new GameRun(options);
        if (!run.Boot()) return 1;
        StickaboutGame? game = null;
        try
        {
            game = new StickaboutGame(run, options);
            game.Run();
        }
        catch (Exception e) when (game is not { Opened: true })
        {
            // Failing before the first frame means no display or no graphics driver; a failure later is a bug and surfaces as one.
            Console.Error.WriteLine($"Stickabout: cannot open the game window ({e.Message}); --headless runs without one");
            return 1;
        }
        finally
        {
            game?.Dispose();
        }
        run.Finish();
        return 0;
    }
}
