namespace Stickabout.Host.Objects;

/// <summary>Anything attached to a scene object: a sprite, a body, a camera, a UI element or a behaviour.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject gameObject) => owner = gameObject;
}
