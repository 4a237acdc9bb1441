namespace Stickabout.ArtGen.Core;

/// <summary>Works out where assets/ is from an optional argument.</summary>
internal static class AssetsDir
{
    private const string SolutionFile = "Stickabout.slnx";

    public static string Resolve(string? argument)
    {
        if (argument == null)
        {
            return Path.Combine(FindRepoRoot(Directory.GetCurrentDirectory()), "assets");
        }

        string full = Path.GetFullPath(argument);
        // A repo root (or any folder that has assets/ in it) means "its assets folder".
        if (File.Exists(Path.Combine(full, SolutionFile)) || Directory.Exists(Path.Combine(full, "assets")))
        {
            return Path.Combine(full, "assets");
        }

        return full;
    }

    private static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No {SolutionFile} above {start}; pass the repo root or the assets folder.");
    }
}
