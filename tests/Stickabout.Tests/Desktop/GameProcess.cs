using System.Diagnostics;
using Xunit.Abstractions;

namespace Stickabout.Tests.Desktop;

/// <summary>The built game as its own process, on a display or headless, with its own data folder and no sound device.</summary>
public static class GameProcess
{
    /// <summary>Runs the game to its end (at most a minute); returns its exit code.</summary>
    public static int Run(ITestOutputHelper output, string? display, string dataFolder, params string[] args)
    {
        Directory.CreateDirectory(dataFolder);
        var alsoft = Path.Combine(dataFolder, "alsoft-none.conf");
        File.WriteAllText(alsoft, "[general]\ndrivers=no-such-device\n");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stickabout.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment["ALSOFT_CONF"] = alsoft;
        start.Environment["XDG_DATA_HOME"] = dataFolder;

        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within a minute");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        return game.ExitCode;
    }
}
