using System.Numerics;
using Stickabout.Host.App;
using Stickabout.Host.Audio;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
using Stickabout.Host.Scenes;
using Stickabout.Host.Time;

namespace Stickabout.Host;

/// <summary>How to set up an engine: where the assets are, which behaviours scenes may name, and the run's settings.</summary>
public sealed record EngineOptions
{
    public required string AssetsRoot { get; init; }
    public required BehaviourCatalog Catalog { get; init; }
    public string DataFolder { get; init; } = AppServices.DefaultDataFolder();
    public int Seed { get; init; }
    public DebugLog Log { get; init; } = new();
    /// <summary>
    /// Keep every sound played and every scene change, for the state dump and for tests. A real run
    /// need not: it would hold them for hours; it keeps only the recent changes the front end reads.
    /// </summary>
    public bool KeepRecords { get; init; } = true;
    /// <summary>The scenes of the build; by default every file in the assets' "scenes" folder.</summary>
    public SceneLibrary? Library { get; init; }
}

/// <summary>
/// The host engine: loaded scenes, their objects and behaviours, the physics world, input, time and
/// the services behaviours use. It knows nothing of the game, draws nothing and plays nothing; the
/// window and the headless runner both drive it one <see cref="RunFrame"/> at a time.
/// </summary>
public sealed class Engine
{
    private readonly HookRunner hooks;
    private readonly PointerRouter pointers;
    // Events fill one list while the other is dispatched; the two swap, so nothing is copied.
    private ContactEvents contacts = new();
    private ContactEvents dispatching = new();
    private readonly Contact2D contact = new();
    private List<GameObject> removals = [];
    private List<GameObject> removing = [];
    private readonly List<GameObject> clicked = [];
    // Hooks may add or remove objects, so each phase walks a snapshot; one list serves every phase,
    // rebuilt only after objects, components or scenes came or went.
    private readonly List<Behaviour> snapshot = [];
    private int structureVersion;
    private int snapshotVersion = -1;
    // Behaviours not yet started: a frame whose none of them can start skips the walk over every object.
    private readonly List<Behaviour> unstarted = [];
    // The behaviours of one object that a contact or pointer hook goes through, taken before the first call.
    private readonly List<Behaviour> targets = [];
    private readonly BehaviourCatalog catalog;

    public Engine(EngineOptions options)
    {
        catalog = options.Catalog;
        Log = options.Log;
        App = new AppServices(options.DataFolder, Log);
        Random = new GameRandom(options.Seed);
        Resources = new ResourceStore(options.AssetsRoot, Log);
        KeepsRecords = options.KeepRecords;
        Scenes = new SceneManager(this, options.Library ?? SceneLibrary.FromFolder(Path.Combine(options.AssetsRoot, "scenes")), KeepsRecords);
        Sound = new SoundPlayer(() => Time.FrameCount, () => Scenes.Active?.Camera?.Transform.Position.X, KeepsRecords);
        hooks = new HookRunner(Log);
        pointers = new PointerRouter(this);
    }

    public DebugLog Log { get; }

    /// <summary>Whether every sound played and every scene change are kept (see <see cref="EngineOptions.KeepRecords"/>).</summary>
    public bool KeepsRecords { get; }
    public AppServices App { get; }
    public GameRandom Random { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public SoundPlayer Sound { get; }
    public FrameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public InputFeed Feed { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public Screen Screen { get; } = new();

    /// <summary>The UI buttons clicked in the last frame, in click order; the front end's feedback reads them.</summary>
    public IReadOnlyList<GameObject> ClickedButtons => clicked;

    /// <summary>Loads the first scene. False (with the reason in the log) when it cannot be loaded.</summary>
    public bool Boot(string sceneName)
    {
        Scenes.Load(sceneName);
        Scenes.ApplyRequests();
        return Scenes.Active?.Name == sceneName;
    }

    /// <summary>
    /// One frame, always in this order: input snapshot, pending starts, physics steps, contact hooks,
    /// pointer and click hooks, frame hooks, removals, scene changes.
    /// </summary>
    public void RunFrame(double realSeconds)
    {
        Input.TakeSnapshot(Feed);
        Time.BeginFrame(realSeconds);
        clicked.Clear();
        RunPendingStarts();
        Physics.Advance(Time.DeltaTime, contacts);
        DispatchContacts();
        pointers.Route(Input.PointerEvents);
        RunFrameHooks();
        ApplyRemovals();
        Scenes.ApplyRequests();
    }

    private void RunPendingStarts()
    {
        if (!AnyReadyToStart()) return;
        foreach (var b in SnapshotBehaviours())
            if (!b.HasStarted && b.GameObject.ActiveInHierarchy && !b.GameObject.IsDestroyed)
            {
                b.HasStarted = true;
                hooks.Run(b, "Start", static b => b.Start());
            }
    }

    /// <summary>Drops the started and the gone from the waiting list; true if one of the rest can start now.</summary>
    private bool AnyReadyToStart()
    {
        bool ready = false;
        unstarted.RemoveAll(static b => b.HasStarted || b.GameObject.IsDestroyed);
        foreach (var b in unstarted)
            if (b.GameObject.ActiveInHierarchy) ready = true;
        return ready;
    }

    private void RunFrameHooks()
    {
        foreach (var b in SnapshotBehaviours())
            if (b.HasStarted && b.GameObject.ActiveInHierarchy)
                hooks.Run(b, "Frame", static b => b.Frame());
    }

    private List<Behaviour> SnapshotBehaviours()
    {
        if (snapshotVersion == structureVersion) return snapshot;
        snapshot.Clear();
        var scenes = Scenes.Loaded;
        for (int i = 0; i < scenes.Count; i++)
            foreach (var obj in scenes[i].ObjectList)
                foreach (var c in obj.ComponentList)
                    if (c is Behaviour b) snapshot.Add(b);
        snapshotVersion = structureVersion;
        return snapshot;
    }

    /// <summary>Called whenever objects, components or scenes come or go, so the next phase takes a fresh snapshot.</summary>
    internal void StructureChanged() => structureVersion++;

    private void DispatchContacts()
    {
        if (contacts.Count == 0) return;
        var events = contacts;
        (contacts, dispatching) = (dispatching, contacts);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Tell(e.A, e.B, e, events.Points, e.VelocityB - e.VelocityA);
            Tell(e.B, e.A, e, events.Points, e.VelocityA - e.VelocityB);
        }
        events.Clear();
    }

    private void Tell(Body2D self, Body2D other, ContactEvent e, List<Vector2> points, Vector2 relative)
    {
        // The side that went (or was hidden) hears nothing; the side that stays always does.
        var obj = self.GameObject;
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        CollectTargets(obj);
        foreach (var b in targets)
        {
            // Refilled for each call: the hook before may itself have been told of another touch.
            contact.Refill(other.GameObject, points, e.PointStart, e.PointCount, relative);
            if (e.Begin) hooks.Run(b, "ContactBegin", static (b, c) => b.ContactBegin(c), contact);
            else hooks.Run(b, "ContactEnd", static (b, c) => b.ContactEnd(c), contact);
        }
    }

    internal void CallPointerDown(GameObject obj) => ForEachBehaviour(obj, "PointerDown", static b => b.PointerDown());
    internal void CallPointerUp(GameObject obj) => ForEachBehaviour(obj, "PointerUp", static b => b.PointerUp());

    internal void CallClick(GameObject obj)
    {
        if (obj.GetComponent<UI.UIButton>() is not null) clicked.Add(obj);
        ForEachBehaviour(obj, "Click", static b => b.Click());
        if (obj.GetComponent<UI.UIButton>() is { OnClick: { } bound } button && obj.GetComponent<Behaviour>() is { } owner)
            hooks.Run(owner, button.OnClickName ?? "OnClick", bound);
    }

    private void ForEachBehaviour(GameObject obj, string hook, Action<Behaviour> call)
    {
        CollectTargets(obj);
        foreach (var b in targets)
            if (b.HasStarted) hooks.Run(b, hook, call);
    }

    private void CollectTargets(GameObject obj)
    {
        targets.Clear();
        foreach (var c in obj.ComponentList)
            if (c is Behaviour b) targets.Add(b);
    }

    /// <summary>Asks for <paramref name="obj"/> (and its children) to go at the end of this frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsMarkedForRemoval) return;
        obj.IsMarkedForRemoval = true;
        removals.Add(obj);
    }

    private void ApplyRemovals()
    {
        if (removals.Count > 0)
        {
            var going = removals;
            (removals, removing) = (removing, removals);
            foreach (var obj in going)
                if (!obj.IsDestroyed) Remove(obj);
            going.Clear();
        }
        DispatchContacts();
    }

    private void Remove(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToList()) Remove(child.GameObject);
        obj.IsDestroyed = true;
        if (obj.GetComponent<Body2D>() is { } body) Physics.Unregister(body, contacts);
        obj.Transform.DetachFromParent();
        obj.Scene?.Remove(obj);
    }

    /// <summary>Reads, checks and builds a scene of the build; null (with every error logged) when it cannot.</summary>
    internal Scene? Build(string name)
    {
        var (definition, errors) = Read(name);
        if (definition is null)
        {
            foreach (var error in errors) Log.Host($"cannot load scene \"{name}\": {error}");
            return null;
        }
        // Components register themselves (bodies, cameras, behaviours) as the builder adds them.
        return SceneBuilder.Build(definition, this);
    }

    /// <summary>
    /// A scene's objects as the loader sees them, each piece it includes in its place with the
    /// overrides merged (for tools and tests that read scenes as data); null when it does not read.
    /// </summary>
    public IReadOnlyList<System.Text.Json.JsonElement>? ExpandedObjects(string name) =>
        Scenes.Library.ReadText(name, out _) is { } text ? SceneIncludes.ExpandText(text, Scenes.Library.OriginOf(name), Scenes.Library) : null;

    /// <summary>Reads and checks a scene of the build without building anything.</summary>
    internal (SceneDefinition? Definition, IReadOnlyList<string> Errors) ReadDefinition(string name) => Read(name);

    internal Scene BuildFrom(SceneDefinition definition) => SceneBuilder.Build(definition, this);

    /// <summary>Every problem of a scene of the build, or none; also the scenes it names that the build lacks.</summary>
    /// <remarks>Stricter than a load: every sprite and sound the scene names must also be a file.</remarks>
    public IReadOnlyList<string> Check(string name)
    {
        var (definition, errors) = Read(name, checkFiles: true);
        if (definition is null) return errors;
        var links = SceneLinks.Problems(definition, Scenes.Library.OriginOf(name), Scenes.Library.Contains);
        return links.Count == 0 ? errors : [.. errors, .. links];
    }

    private (SceneDefinition? Definition, IReadOnlyList<string> Errors) Read(string name, bool checkFiles = false)
    {
        var library = Scenes.Library;
        var text = library.ReadText(name, out var problem);
        if (text is null) return (null, [problem ?? "cannot be read"]);
        return SceneReader.Read(name, library.OriginOf(name), text, catalog, library, checkFiles ? Resources : null);
    }

    /// <summary>Takes a whole scene down: its objects go, and their touches end for the scenes that stay.</summary>
    internal void Dismantle(Scene scene)
    {
        var objects = scene.Objects.ToList();
        foreach (var obj in objects) obj.IsDestroyed = true;
        foreach (var obj in objects)
            if (obj.GetComponent<Body2D>() is { } body) Physics.Unregister(body, contacts);
        foreach (var obj in objects)
            foreach (var child in obj.Transform.Children.ToList())
                if (!child.GameObject.IsDestroyed) child.DetachFromParent();
        DispatchContacts();
    }

    internal void OnComponentAdded(Component component)
    {
        StructureChanged();
        switch (component)
        {
            case Behaviour b:
                b.Bind(this);
                unstarted.Add(b);
                break;
            case Body2D body when body.Native is null: Physics.Register(body); break;
            case Camera camera: camera.UseScreen(Screen); break;
        }
    }
}
