using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Desktop.Window;

/// <summary>
/// --watch: when a scene, a piece, a sprite or a sound changes on disk, the loaded scenes are built
/// again from their files with the player and the camera kept where they are. A scene that no longer
/// loads leaves the running one as it was; its errors stay on screen (and go to the log) until a
/// change loads again.
/// </summary>
public sealed class LiveReload(Engine engine, AssetWatcher watcher, TextureCache textures) : IDisposable
{
    private const string PlayerTag = "Player";

    /// <summary>The errors of the last reload that failed; empty once one succeeds.</summary>
    public IReadOnlyList<string> Errors { get; private set; } = [];

    /// <summary>Between frames: applies the changes that have settled.</summary>
    public void Update()
    {
        var files = watcher.TakeSettled();
        if (files.Count == 0) return;

        bool rebuild = false;
        var otherScenes = new List<string>();
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            switch (Path.GetDirectoryName(file)?.Replace('\\', '/'), Path.GetExtension(file))
            {
                case ("sprites", ".png"):
                    engine.Resources.Forget(name);
                    textures.Forget(name);
                    rebuild = true;
                    break;
                case ("sounds", ".wav"):
                    engine.Resources.Forget(name);
                    rebuild = true;
                    break;
                case ("scenes/pieces", ".json"):
                    rebuild = true;
                    break;
                case ("scenes", ".json"):
                    if (engine.Scenes.IsLoaded(name)) rebuild = true;
                    else otherScenes.Add(name);
                    break;
            }
        }

        if (!rebuild && otherScenes.Count == 0) return;
        var errors = new List<string>();
        if (rebuild)
        {
            errors.AddRange(engine.Scenes.Reload(KeepsItsPlace));
            if (errors.Count == 0) engine.Log.Host($"reloaded {string.Join(", ", engine.Scenes.Loaded.Select(s => s.Name))} after a change to {string.Join(", ", files)}");
        }
        // A scene not running now is checked, so that its mistakes show before the player walks in.
        engine.Scenes.Library.Refresh();
        foreach (var name in otherScenes)
            if (engine.Scenes.Library.Contains(name)) errors.AddRange(engine.Check(name));
        foreach (var error in errors) engine.Log.Host($"reload: {error}");
        Errors = errors;
    }

    private static bool KeepsItsPlace(GameObject o) => o.Tag == PlayerTag || o.GetComponent<Camera>() is not null;

    public void Dispose() => watcher.Dispose();
}
