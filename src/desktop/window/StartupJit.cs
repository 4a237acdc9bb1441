using System.Runtime;
using Stickabout.Host.App;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The runtime's multicore start-up compilation: each window run notes which methods it compiled
/// while starting, and the next run compiles those on spare cores ahead of the main thread.
/// The note lives in the data folder; without one the game simply starts as it would anyway.
/// </summary>
public static class StartupJit
{
    private const string ProfileFile = "startup.jitprofile";

    public static void Begin()
    {
        try
        {
            var folder = AppServices.DefaultDataFolder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot be written only costs the faster start.
        }
    }
}
