/*
 * Reads the command line, resolves the assets directory and runs one job, whose result becomes the
 * exit code. When several modes are given, verify wins over atlas, atlas over sheets, and with
 * none of them everything is generated.
 */
using Stickabout.ArtGen.Core;

// Draws every sprite and sound the game ships with.
//   dotnet run --project tools/ArtGen -- [repo root or assets dir] [--only a,b] [--verify] [--atlas] [--sheets dir [--scale n]]
namespace Stickabout.ArtGen;

internal static class Program
{
    private static int Main(string[] args)
    {
        string? target = null;
        string? sheets = null;
        HashSet<string>? only = null;
        bool verify = false;
        bool atlasOnly = false;
        float scale = 1f;
        for (int i = 0; i < args.Length; i++)
        {
            // The guards on options that take a value keep ++i from reading past the end of the
            // array. Any argument no case accepts becomes the target, and the last such one wins.
            switch (args[i])
            {
                case "--verify":
                    verify = true;
                    break;
                case "--atlas":
                    atlasOnly = true;
                    break;
                case "--sheets" when i + 1 < args.Length:
                    sheets = args[++i];
                    break;
                case "--scale" when i + 1 < args.Length:
                    // The invariant culture makes "1.5" mean the same on machines whose decimal
                    // sign is a comma.
                    scale = float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--only" when i + 1 < args.Length:
                    only = new HashSet<string>(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
                    break;
                default:
                    target = args[i];
                    break;
            }
        }

        string assets = AssetsDir.Resolve(target);
        if (verify)
        {
            return Verifier.Run(assets);
        }

        if (atlasOnly)
        {
            AtlasBuilder.Build(assets);
            return 0;
        }

        if (sheets != null)
        {
            // With sheets, the name filter switches to one enlarged sheet of just those sprites;
            // scale has an effect only here.
            if (only != null)
            {
                ContactSheets.WriteSelection(assets, sheets, [.. only], scale);
            }
            else
            {
                ContactSheets.Write(assets, sheets);
            }

            return 0;
        }

        return Generator.Run(assets, only);
    }
}
