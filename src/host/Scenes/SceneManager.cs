using Stickabout.Host.Objects;

namespace Stickabout.Host.Scenes;

/// <summary>
/// The loaded scenes and the requests to change them. A load in place and every asynchronous load or
/// unload wait for the end of the frame; a load on top at once adds its objects immediately, and they
/// start at the next frame. The active scene is the first loaded; the last loaded scene stays.
/// </summary>
public sealed class SceneManager
{
    private enum RequestKind { InPlace, OnTopAsync, UnloadAsync }

    private readonly Engine engine;
    private readonly List<Scene> loaded = [];
    private readonly List<(RequestKind Kind, string Name)> requests = [];
    private readonly List<string> history = [];

    // Without full records only the recent changes stay: enough for whoever reads them frame by frame.
    private const int RecentChanges = 64;
    private readonly bool keepHistory;

    internal SceneManager(Engine engine, SceneLibrary library, bool keepHistory = true)
    {
        this.engine = engine;
        Library = library;
        this.keepHistory = keepHistory;
    }

    public SceneLibrary Library { get; }
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The first loaded scene: the one that the last load in place brought.</summary>
    public Scene? Active => loaded.Count > 0 ? loaded[0] : null;
    public string ActiveName => Active?.Name ?? "";

    /// <summary>
    /// Every change that took effect, as "load NAME", "add NAME" or "unload NAME", in order; when the
    /// engine keeps no full records, only the recent ones, the first of them change number <see cref="HistoryStart"/>.
    /// </summary>
    public IReadOnlyList<string> History => history;

    /// <summary>How many changes came before the first one <see cref="History"/> still holds (0 with full records).</summary>
    public int HistoryStart { get; private set; }

    /// <summary>Replaces every loaded scene with <paramref name="name"/> after this frame's hooks.</summary>
    public void Load(string name) => requests.Add((RequestKind.InPlace, name));

    /// <summary>Adds <paramref name="name"/> beside the loaded scenes now; its objects start next frame.</summary>
    public void LoadOnTop(string name)
    {
        if (engine.Build(name) is { } scene) Add(scene, "add");
    }

    /// <summary>Adds <paramref name="name"/> beside the loaded scenes at the end of this frame.</summary>
    public void LoadOnTopAsync(string name) => requests.Add((RequestKind.OnTopAsync, name));

    /// <summary>Removes the loaded scene <paramref name="name"/> at the end of this frame, if it is loaded then.</summary>
    public void UnloadAsync(string name) => requests.Add((RequestKind.UnloadAsync, name));

    /// <summary>
    /// Raised by a load in place once the new scene is built, while the old scenes are still whole:
    /// the last chance to see them (a front end keeps their picture for a fade).
    /// </summary>
    public event Action? Replacing;

    public bool IsLoaded(string name) => loaded.Any(s => s.Name == name);

    /// <summary>Applies the requests of this frame in the order they were made.</summary>
    internal void ApplyRequests()
    {
        if (requests.Count == 0) return;
        var pending = requests.ToList();
        requests.Clear();
        foreach (var (kind, name) in pending)
        {
            switch (kind)
            {
                case RequestKind.InPlace:
                    if (engine.Build(name) is not { } fresh) break;
                    Replacing?.Invoke();
                    foreach (var old in loaded.ToList()) engine.Dismantle(old);
                    loaded.Clear();
                    engine.StructureChanged();
                    Add(fresh, "load");
                    break;
                case RequestKind.OnTopAsync:
                    if (engine.Build(name) is { } extra) Add(extra, "add");
                    break;
                case RequestKind.UnloadAsync:
                    var target = loaded.LastOrDefault(s => s.Name == name);
                    if (target is null || loaded.Count == 1) break;
                    engine.Dismantle(target);
                    loaded.Remove(target);
                    engine.StructureChanged();
                    Record("unload " + name);
                    break;
            }
        }
    }

    private void Record(string change)
    {
        history.Add(change);
        if (keepHistory || history.Count < 2 * RecentChanges) return;
        history.RemoveRange(0, RecentChanges);
        HistoryStart += RecentChanges;
    }

    internal bool HasRequests => requests.Count > 0;

    /// <summary>
    /// Builds every loaded scene afresh from its file, in its place in the load order, for a designer
    /// who just changed the file. The objects <paramref name="keepPlace"/> picks (the player, the
    /// camera) stay where they are, matched by name. If any scene fails to load nothing changes and
    /// the errors come back. Call it between frames; the new objects start in the next one.
    /// </summary>
    public IReadOnlyList<string> Reload(Func<GameObject, bool> keepPlace)
    {
        Library.Refresh();
        var definitions = new List<SceneDefinition>();
        var errors = new List<string>();
        foreach (var scene in loaded)
        {
            var (definition, problems) = engine.ReadDefinition(scene.Name);
            if (definition is null) errors.AddRange(problems);
            else definitions.Add(definition);
        }
        if (errors.Count > 0) return errors;

        var old = loaded.ToList();
        loaded.Clear();
        for (int i = 0; i < old.Count; i++)
        {
            var kept = old[i].Objects.Where(o => !o.IsDestroyed && keepPlace(o))
                .Select(o => (o.Name, o.Transform.Position, o.Transform.EulerAngles, Velocity: o.GetComponent<Physics.Body2D>()?.Velocity)).ToList();
            engine.Dismantle(old[i]);
            var fresh = engine.BuildFrom(definitions[i]);
            foreach (var (name, position, angles, velocity) in kept)
                if (fresh.Objects.FirstOrDefault(o => o.Name == name) is { } o)
                {
                    o.Transform.Position = position;
                    o.Transform.EulerAngles = angles;
                    if (velocity is { } v && o.GetComponent<Physics.Body2D>() is { } body) body.Velocity = v;
                }
            loaded.Add(fresh);
        }
        return [];
    }

    private void Add(Scene scene, string verb)
    {
        loaded.Add(scene);
        engine.StructureChanged();
        Record(verb + " " + scene.Name);
    }

    /// <summary>
    /// Every object of the loaded scenes, scene by scene in load order, each in file order. Lookups run
    /// every frame, so nothing is copied: whoever changes scenes or objects while going through them
    /// takes a snapshot first.
    /// </summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in loaded)
            foreach (var obj in scene.Objects)
                yield return obj;
    }

    /// <summary>The first active object of that name, scene by scene in load order.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var scene in loaded)
            if (scene.FirstActiveNamed(name) is { } found) return found;
        return null;
    }

    /// <summary>The first active object with that tag, scene by scene in load order.</summary>
    public GameObject? FindByTag(string tag)
    {
        foreach (var scene in loaded)
            if (scene.FirstActiveTagged(tag) is { } found) return found;
        return null;
    }

    public T? FindFirstComponent<T>() where T : class
    {
        foreach (var scene in loaded)
        {
            var objects = scene.Objects;
            for (int i = 0; i < objects.Count; i++)
                if (objects[i].ActiveInHierarchy && objects[i].GetComponent<T>() is { } c) return c;
        }
        return null;
    }
}
