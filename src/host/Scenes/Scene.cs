using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;

namespace Stickabout.Host.Scenes;

/// <summary>One loaded scene: its objects in file order, its canvas and, through its camera object, its view.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = [];
    // Behaviours look objects up by name and tag every frame; each list keeps the objects in file order.
    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    internal Scene(string name, Engine engine, Canvas canvas)
    {
        Name = name;
        Engine = engine;
        Canvas = canvas;
    }

    public string Name { get; }
    public Canvas Canvas { get; }
    public IReadOnlyList<GameObject> Objects => objects;
    internal List<GameObject> ObjectList => objects;
    internal Engine Engine { get; }

    /// <summary>The first active camera of the scene, through which it is drawn and tapped.</summary>
    public Camera? Camera
    {
        get
        {
            foreach (var o in objects)
                if (o.ActiveInHierarchy && o.GetComponent<Camera>() is { } c) return c;
            return null;
        }
    }

    internal void Add(GameObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
        Index(byName, obj.Name, obj);
        Index(byTag, obj.Tag, obj);
        Engine.StructureChanged();
    }

    internal void Remove(GameObject obj)
    {
        objects.Remove(obj);
        Unindex(byName, obj.Name, obj);
        Unindex(byTag, obj.Tag, obj);
        Engine.StructureChanged();
    }

    /// <summary>The first object of this scene with that name that is active in the hierarchy, or null.</summary>
    internal GameObject? FirstActiveNamed(string name) => FirstActive(byName, name);

    /// <summary>The first object of this scene with that tag that is active in the hierarchy, or null.</summary>
    internal GameObject? FirstActiveTagged(string tag) => FirstActive(byTag, tag);

    internal void Renamed(GameObject obj, string before, string after) => Reindex(byName, obj, before, after);
    internal void Retagged(GameObject obj, string before, string after) => Reindex(byTag, obj, before, after);

    private static GameObject? FirstActive(Dictionary<string, List<GameObject>> index, string key)
    {
        if (!index.TryGetValue(key, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    private void Reindex(Dictionary<string, List<GameObject>> index, GameObject obj, string before, string after)
    {
        Unindex(index, before, obj);
        // A renamed object keeps its place in file order among the objects that share its new key.
        if (!index.TryGetValue(after, out var list)) index[after] = list = [];
        int at = 0;
        int mine = objects.IndexOf(obj);
        while (at < list.Count && objects.IndexOf(list[at]) < mine) at++;
        list.Insert(at, obj);
    }

    private static void Index(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = [];
        list.Add(obj);
    }

    private static void Unindex(Dictionary<string, List<GameObject>> index, string key, GameObject obj)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(obj);
    }

    public override string ToString() => Name;
}
