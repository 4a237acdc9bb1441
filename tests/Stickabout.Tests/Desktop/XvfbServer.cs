using System.Diagnostics;

namespace Stickabout.Tests.Desktop;

/// <summary>
/// A virtual X display for the window tests, started once for the test class on a display number
/// that Xvfb picks itself. <see cref="Display"/> is null when this machine has no Xvfb.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process? server;

    public XvfbServer()
    {
        var binary = FindOnPath("Xvfb");
        if (binary is null)
        {
            Problem = "no Xvfb on this machine (install the xvfb package)";
            return;
        }
        try
        {
            // -displayfd makes Xvfb choose a free display and print its number once it accepts clients.
            server = Process.Start(new ProcessStartInfo(binary, ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (server is null)
            {
                Problem = "Xvfb did not start";
                return;
            }
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
            {
                Problem = "Xvfb gave no display number";
                return;
            }
            Display = ":" + line.Result.Trim();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Problem = $"Xvfb could not be started ({e.Message})";
        }
    }

    public string? Display { get; }

    /// <summary>Why there is no display, for the skip message.</summary>
    public string? Problem { get; }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (server is null) return;
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
