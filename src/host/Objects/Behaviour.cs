using Stickabout.Host.Physics;

namespace Stickabout.Host.Objects;

/// <summary>
/// Game logic attached to a scene object. Public fields are the tuning that scene data sets;
/// the constructor gives their defaults. The engine calls the hooks, each frame in this order:
/// <list type="number">
/// <item><see cref="Start"/> once, at the beginning of the first frame in which the object is active,
/// before any <see cref="Frame"/> of its scene (a scene loaded in one frame starts at the next).</item>
/// <item><see cref="ContactBegin"/> and <see cref="ContactEnd"/> after the frame's physics steps, when
/// the object's body begins or ends touching another body.</item>
/// <item><see cref="PointerDown"/>, <see cref="PointerUp"/> on a press or release over the object's UI
/// element, and <see cref="Click"/> when a press that began on the object is released over it.</item>
/// <item><see cref="Frame"/> once per frame while the object is active, also when time is paused.</item>
/// </list>
/// An exception inside a hook is logged by the host and ends only that call.
/// </summary>
public abstract class Behaviour : Component
{
    private Engine? engine;

    internal bool HasStarted { get; set; }

    internal void Bind(Engine owner) => engine = owner;

    protected internal virtual void Start() { }
    protected internal virtual void Frame() { }
    protected internal virtual void ContactBegin(Contact2D contact) { }
    protected internal virtual void ContactEnd(Contact2D contact) { }
    protected internal virtual void Click() { }
    protected internal virtual void PointerDown() { }
    protected internal virtual void PointerUp() { }

    /// <summary>The engine that runs this behaviour; every service of the host is reached through it.</summary>
    protected Engine Engine => engine ?? throw new InvalidOperationException($"{GetType().Name} on {GameObject} runs outside an engine.");

    protected Input.InputState Input => Engine.Input;
    protected Time.FrameClock Time => Engine.Time;
    protected Scenes.SceneManager Scenes => Engine.Scenes;
    protected PhysicsWorld Physics => Engine.Physics;
    protected Resources.ResourceStore Resources => Engine.Resources;
    protected Audio.SoundPlayer Sound => Engine.Sound;
    protected App.GameRandom Random => Engine.Random;
    protected App.AppServices App => Engine.App;
    protected Rendering.Screen Screen => Engine.Screen;

    /// <summary>Writes a game line to the debug log, exactly as given.</summary>
    protected void Log(object? message) => Engine.Log.Game(message);

    protected GameObject? Find(string name) => Engine.Scenes.FindByName(name);
    protected GameObject? FindWithTag(string tag) => Engine.Scenes.FindByTag(tag);
    protected T? FindFirst<T>() where T : class => Engine.Scenes.FindFirstComponent<T>();

    /// <summary>Removes the object at the end of this frame; the running hook goes on.</summary>
    protected void Destroy(GameObject target) => Engine.Destroy(target);
}
