using System.Diagnostics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Finds a TrueType font on the machine: what fontconfig picks for a bold sans, else a list of
/// well-known files on Linux, Windows and macOS. STICKABOUT_FONT names a file to use instead, or
/// "none" to use the built-in block letters.
/// </summary>
public static class FontFinder
{
    public const string OverrideVariable = "STICKABOUT_FONT";
    private const string FontconfigPattern = "DejaVu Sans:bold";
    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(3);

    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arialbd.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "segoeuib.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arial.ttf"),
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    /// <summary>A font file that exists, or null when the game must draw its own letters.</summary>
    public static string? Find()
    {
        var chosen = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(chosen)) return chosen == "none" || !File.Exists(chosen) ? null : chosen;
        if (AskFontconfig() is { } matched) return matched;
        return KnownFiles.FirstOrDefault(f => f.Length > 0 && Path.IsPathRooted(f) && File.Exists(f));
    }

    private static string? AskFontconfig()
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", FontconfigPattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (fc is null) return null;
            var output = fc.StandardOutput.ReadToEndAsync();
            if (!fc.WaitForExit(FontconfigTimeout))
            {
                fc.Kill();
                return null;
            }
            var file = output.Result.Trim();
            bool usable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine: the well-known paths are next.
            return null;
        }
    }
}
