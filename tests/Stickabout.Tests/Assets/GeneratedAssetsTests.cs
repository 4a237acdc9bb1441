/*
 * Runs the art generator into a temp folder and compares each folder it made with the shipped one,
 * first by file names in both directions, then by the bytes of the files both have. Differences
 * are collected, so one failing run names them all. xUnit disposes the instance after the test,
 * which removes the temp folder.
 */
using Stickabout.ArtGen.Core;

namespace Stickabout.Tests.Assets;

/// <summary>
/// The shipped pictures, sounds and tunes (and whatever else the art generator makes) are exactly what
/// it makes today, byte for byte: every folder it writes is compared whole with the shipped one.
/// </summary>
public sealed class GeneratedAssetsTests : IDisposable
{
    /// <summary>
    /// The new Guid keeps leftovers of an earlier run out of the comparison.
    /// </summary>
    private readonly string fresh = Path.Combine(Path.GetTempPath(), "stickabout-artgen", Guid.NewGuid().ToString("N"));

    [Fact]
    public void Regenerating_every_asset_reproduces_the_shipped_files()
    {
        Assert.Equal(0, Generator.Run(fresh, null));
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        var problems = new List<string>();
        var folders = Directory.GetDirectories(fresh).Select(Path.GetFileName).OfType<string>().Order().ToList();
        // Without these three checks a generator that wrote no folders would pass, as the loop
        // below would have nothing to compare.
        Assert.Contains("sprites", folders);
        Assert.Contains("sounds", folders);
        Assert.Contains("music", folders);
        foreach (var folder in folders)
        {
            var made = Files(Path.Combine(fresh, folder));
            var have = Files(Path.Combine(shipped, folder));
            problems.AddRange(made.Except(have).Select(f => $"{folder}/{f} is made but not shipped"));
            problems.AddRange(have.Except(made).Select(f => $"{folder}/{f} is shipped but not made"));
            foreach (var f in made.Intersect(have))
                if (!File.ReadAllBytes(Path.Combine(fresh, folder, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(shipped, folder, f))))
                    problems.Add($"{folder}/{f} differs from what the generator makes");
        }
        Assert.True(problems.Count == 0, "run `dotnet run --project tools/ArtGen` and commit its output:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Paths are relative so that the two roots can be compared. A missing folder counts as empty,
    /// so its files are reported as not shipped instead of the test stopping with an exception.
    /// </summary>
    private static HashSet<string> Files(string dir) =>
        Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir, f)).ToHashSet(StringComparer.Ordinal)
            : [];

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(fresh)) Directory.Delete(fresh, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
