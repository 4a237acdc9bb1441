using Stickabout.Host.Scenes;

namespace Stickabout.Host.Objects;

/// <summary>A scene object: a name, a tag, an active switch, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf;
    private string name;
    private string tag;

    public GameObject(string name, string tag = "", bool active = true)
    {
        this.name = name;
        this.tag = tag;
        activeSelf = active;
        Transform = new Transform(this);
    }

    public string Name
    {
        get => name;
        set
        {
            var before = name;
            name = value;
            Scene?.Renamed(this, before, value);
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            var before = tag;
            tag = value;
            Scene?.Retagged(this, before, value);
        }
    }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    // The list itself, for the engine's walks: a foreach over the read-only view would box its enumerator.
    internal List<Component> ComponentList => components;

    /// <summary>True once the engine has removed the object at the end of a frame (or its scene went).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Asked to go; the removal itself happens at the end of the frame.</summary>
    public bool IsMarkedForRemoval { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>Shows or hides the object and its children; a hidden object's body leaves the physics world.</summary>
    public void SetActive(bool active) => activeSelf = active;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.Engine?.OnComponentAdded(component);
        return component;
    }

    public override string ToString() => Scene is null ? $"'{Name}'" : $"'{Name}' in {Scene.Name}";
}
