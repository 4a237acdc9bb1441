/*
 * Builds an engine on the same base options as a real run, but boots no scene, and uses its scene
 * library to print the names or to check each scene and report through the exit code.
 */
using Stickabout.Host;
using Stickabout.Host.App;

namespace Stickabout.Desktop.Cli;

/// <summary>--check-scenes and --list-scenes: what a level designer runs before trying a scene.</summary>
public static class SceneCheck
{
    public static int CheckAll(string? assetsDir, TextWriter output)
    {
        using var log = new DebugLog();
        var engine = new Engine(GameRun.BaseOptions(assetsDir, log));
        int failures = 0, scenes = 0;
        foreach (var name in engine.Scenes.Library.Names)
        {
            scenes++;
            var errors = engine.Check(name);
            foreach (var e in errors) output.WriteLine(e);
            // Counts scenes, not errors: a scene with three errors prints three lines and adds one
            // here.
            if (errors.Count > 0) failures++;
        }
        output.WriteLine(failures == 0 ? $"{scenes} scenes checked, no errors" : $"{scenes} scenes checked, {failures} with errors");
        // An empty library also returns 1, so an assets folder with no scenes does not pass as a
        // good check.
        return failures == 0 && scenes > 0 ? 0 : 1;
    }

    public static int List(string? assetsDir, TextWriter output)
    {
        using var log = new DebugLog();
        var engine = new Engine(GameRun.BaseOptions(assetsDir, log));
        foreach (var name in engine.Scenes.Library.Names) output.WriteLine(name);
        return 0;
    }
}
