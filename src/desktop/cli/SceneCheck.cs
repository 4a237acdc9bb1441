/*
 * Checks or lists the scenes of the library, or writes the scene schema, with 0 returned for
 * success; checking and listing each build their own Engine over a DebugLog that is disposed on
 * return, while the schema needs only the catalogue.
 */
using Stickabout.Host;
using Stickabout.Game;
using Stickabout.Host.App;
using Stickabout.Host.Scenes;

namespace Stickabout.Desktop.Cli;

/// <summary>--check-scenes, --list-scenes and --write-schema: what a level designer runs before trying a scene.</summary>
public static class SceneCheck
{
    public static int CheckAll(string? assetsDir, TextWriter output)
    {
        using var log = new DebugLog();
        var engine = new Engine(GameRun.BaseOptions(assetsDir, log));
        // A library with a problem ends the check here: its message is the whole output, and no
        // count of scenes follows.
        if (engine.Scenes.Library.Problem is { } missing)
        {
            output.WriteLine(LogText.Escape(missing));
            return 1;
        }
        int failures = 0, scenes = 0;
        foreach (var name in engine.Scenes.Library.Names)
        {
            scenes++;
            var errors = engine.Check(name);
            foreach (var e in errors) output.WriteLine(LogText.Escape(e));
            // Counts scenes, not errors: a scene with three errors prints three lines and adds one
            // failure.
            if (errors.Count > 0) failures++;
        }
        output.WriteLine(failures == 0 ? $"{scenes} scenes checked, no errors" : $"{scenes} scenes checked, {failures} with errors");
        // Zero scenes also gives 1, so a run that found nothing to check does not pass.
        return failures == 0 && scenes > 0 ? 0 : 1;
    }

    public static int WriteSchema(string path, TextWriter errors)
    {
        try
        {
            File.WriteAllText(path, SceneSchema.Write(GameSetup.Catalog()));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Stickabout: cannot write the schema to {path} ({e.Message})");
            return 1;
        }
    }

    public static int List(string? assetsDir, TextWriter output)
    {
        using var log = new DebugLog();
        var engine = new Engine(GameRun.BaseOptions(assetsDir, log));
        foreach (var name in engine.Scenes.Library.Names) output.WriteLine(LogText.Escape(name));
        return 0;
    }
}
