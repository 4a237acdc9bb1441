using Stickabout.Desktop.Cli;
using Stickabout.Host.App;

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
            if (HeadlessDriver() is { } driver)
                throw new InvalidOperationException($"no display: the window library fell back to its \"{driver}\" driver, which shows nothing");
            game.Run();
        }
        catch (Exception e) when (game is not { Opened: true })
        {
            // Failing before the first frame means no display or no graphics driver; a failure later is a bug and surfaces as one.
            Console.Error.WriteLine($"Stickabout: cannot open the game window ({LogText.Escape(e.Message)}); --headless runs without one");
            return 1;
        }
        finally
        {
            game?.Dispose();
        }
        return run.Finish() ? 0 : 1;
    }

    /// <summary>
    /// The driver SDL took when no display answered (no DISPLAY, a wrong one): it draws into nothing, so a
    /// window run would go on unseen. Null when the driver shows a window or was asked for by name.
    /// </summary>
    private static string? HeadlessDriver()
    {
        var driver = NativeWindow.VideoDriver();
        if (driver is not ("offscreen" or "dummy")) return null;
        var asked = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        return asked is not null && asked.Contains(driver, StringComparison.OrdinalIgnoreCase) ? null : driver;
    }
}
