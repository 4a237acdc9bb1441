using Stickabout.Desktop.Cli;

namespace Stickabout.Desktop.Window;

/// <summary>A run of the game in its window, from the first scene to the quit button, the window's close or the frame limit.</summary>
public static class WindowRun
{
    public static int Run(RunOptions options)
    {
        using var run = new GameRun(options);
        if (!run.Boot()) return 1;
        var game = new StickaboutGame(run, options);
        try
        {
            game.Run();
        }
        catch (Exception e) when (!game.Opened)
        {
            Console.Error.WriteLine($"Stickabout: cannot open the game window ({e.Message}); --headless runs without one");
            return 1;
        }
        finally
        {
            game.Dispose();
        }
        run.Finish();
        return 0;
    }
}
