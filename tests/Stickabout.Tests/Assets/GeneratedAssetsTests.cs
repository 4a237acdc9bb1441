using Stickabout.ArtGen.Core;

namespace Stickabout.Tests.Assets;

/// <summary>The shipped pictures, sounds and tunes are exactly what the art generator makes today, byte for byte.</summary>
public sealed class GeneratedAssetsTests : IDisposable
{
    private static readonly string[] Generated = ["sprites", "sounds", "music"];

    private readonly string fresh = Path.Combine(Path.GetTempPath(), "stickabout-artgen", Guid.NewGuid().ToString("N"));

    [Fact]
    public void Regenerating_every_asset_reproduces_the_shipped_files()
    {
        Assert.Equal(0, Generator.Run(fresh, null));
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        var problems = new List<string>();
        foreach (var folder in Generated)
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

    private static HashSet<string> Files(string dir) =>
        Directory.Exists(dir) ? Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().ToHashSet(StringComparer.Ordinal) : [];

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
