using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;

namespace Stickabout.Host.Scenes;

/// <summary>One loaded scene: its objects in file order, its canvas and, through its camera object, its view.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = [];

    internal Scene(string name, Engine engine, Canvas canvas)
    {
        Name = name;
        Engine = engine;
        Canvas = canvas;
    }

    public string Name { get; }
    public Canvas Canvas { get; }
    public IReadOnlyList<GameObject> Objects => objects;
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
    }

    internal void Remove(GameObject obj) => objects.Remove(obj);

    public override string ToString() => Name;
}
