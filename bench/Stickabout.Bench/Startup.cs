using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Stickabout.Bench;

/// <summary>
/// Start-up as a player sees it: from starting the process to its first picture in the window,
/// for the game's title and for an empty MonoGame window, each run as its own process.
/// </summary>
internal static class Startup
{
    public const string EmptyWindowArgument = "--empty-window";

    public static double TimeToFirstFrame(string executable, string arguments, string dataFolder)
    {
        var info = new ProcessStartInfo(executable, arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {executable}");
        double ms = double.NaN;
        // A generous cap: a run that never shows a frame is reported as such, not waited for forever.
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.Trim() == "first frame") return clock.Elapsed.TotalMilliseconds;
            return double.NaN;
        });
        if (reading.Wait(TimeSpan.FromSeconds(60))) ms = reading.Result;
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return ms;
    }

    /// <summary>A whole run to its normal end, as a player's earlier launch.</summary>
    public static void RunToEnd(string executable, string arguments, string dataFolder)
    {
        var info = new ProcessStartInfo(executable, arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {executable}");
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill(entireProcessTree: true);
    }

    /// <summary>The empty window the game's start-up is measured against: clear, show, say so.</summary>
    public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
    {
        private bool reported;

        public EmptyWindow()
        {
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(Color.CornflowerBlue);
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            base.EndDraw();
            if (reported) return;
            reported = true;
            Console.WriteLine("first frame");
        }
    }
}
