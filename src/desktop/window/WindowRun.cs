using Stickabout.Desktop.Cli;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Window;

/// <summary>A run of the game in its window, from the first scene to the quit button, the window's close or the frame limit.</summary>
public static class WindowRun
{
    public static int Run(RunOptions options)
    {
        StartupJit.Begin();
        // The font is read and the engine boots while the window opens; the first scene's pictures follow the
        // boot, and the rest wait for the first picture to be shown, so that they take no core it needs.
        var preload = PicturePreload.StartHeld(GameRun.AssetsRootOf(options));
        var font = Task.Run(FontFinder.Find);
        var booting = Task.Run(() =>
        {
            var run = new GameRun(options);
            bool booted = run.Boot();
            if (booted) preload.Prefer(PicturesOf(run.Engine));
            return (Run: run, Booted: booted);
        });
        StickaboutGame? game = null;
        try
        {
            try
            {
                game = new StickaboutGame(booting.ContinueWith(t => t.GetAwaiter().GetResult() is (var run, true) ? run : null, TaskScheduler.Default), options, preload, font);
                if (HeadlessDriver() is { } driver)
                    throw new InvalidOperationException($"no display: the window library fell back to its \"{driver}\" driver, which shows nothing");
                // The graphics device is made while the engine still boots; the game waits for the boot only
                // when it loads its content, still before the window shows, and ends there if the boot failed.
                game.Run();
            }
            catch (Exception e) when (game is not { Opened: true } && e is not ScriptException)
            {
                return NoWindow(booting, e);
            }
            return booting.GetAwaiter().GetResult().Run.Finish() ? 0 : 1;
        }
        finally
        {
            // An open window means the run booted; a run that ended before that was let go on the way out.
            if (game is { Opened: true }) booting.GetAwaiter().GetResult().Run.Dispose();
            game?.Dispose();
        }
    }

    /// <summary>Every picture the loaded scenes show: their sprites, images and backdrops.</summary>
    private static IEnumerable<Sprite> PicturesOf(Engine engine)
    {
        foreach (var scene in engine.Scenes.Loaded)
            foreach (var o in scene.Objects)
            {
                if (o.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) yield return sprite;
                if (o.GetComponent<UIImage>()?.Sprite is { } image) yield return image;
                if (o.GetComponent<Camera>()?.Backdrop is { } backdrop) yield return backdrop;
            }
    }

    /// <summary>
    /// Failing before the first frame means no display or no graphics driver, or a boot that failed (a failure
    /// later is a bug and surfaces as one). A bad script or first scene still speaks first, as it would without a window.
    /// </summary>
    private static int NoWindow(Task<(GameRun Run, bool Booted)> booting, Exception e)
    {
        var (run, booted) = booting.GetAwaiter().GetResult();
        run.Dispose();
        if (!booted) return 1;
        Console.Error.WriteLine($"Stickabout: cannot open the game window ({LogText.Escape(e.Message)}); --headless runs without one");
        return 1;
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
