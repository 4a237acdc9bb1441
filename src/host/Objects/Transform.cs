using System.Numerics;

namespace Stickabout.Host.Objects;

/// <summary>
/// Where an object stands: a position and Euler angles relative to its parent, or to the world
/// for a top-level object. World values are derived on demand, so a parent's move carries its children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Quaternion localRotation = Quaternion.Identity;
    // Every change takes the next stamp of one rising count, so "moved since" is one comparison per ancestor.
    private static long latestStamp;
    private long stamp;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = EulerRotation.ToQuaternion(value);
            Touch();
        }
    }

    public Quaternion Rotation => Parent is null ? localRotation : Parent.Rotation * localRotation;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.Position + Vector3.Transform(localPosition, Parent.Rotation);
        set
        {
            localPosition = Parent is null
                ? value
                : Vector3.Transform(value - Parent.Position, Quaternion.Inverse(Parent.Rotation));
            Touch();
        }
    }

    /// <summary>World Euler angles. Without a turned parent they read back exactly as they were set.</summary>
    public Vector3 EulerAngles
    {
        get => ParentIsTurned ? EulerRotation.FromQuaternion(Rotation) : localEuler;
        set
        {
            if (!ParentIsTurned)
            {
                LocalEulerAngles = value;
                return;
            }
            var local = Quaternion.Inverse(Parent!.Rotation) * EulerRotation.ToQuaternion(value);
            localRotation = local;
            localEuler = EulerRotation.FromQuaternion(local);
            Touch();
        }
    }

    private bool ParentIsTurned => Parent is not null && !Parent.Rotation.IsIdentity;

    /// <summary>Moves along the object's own axes, after its rotation.</summary>
    public void Translate(float x, float y, float z = 0f) =>
        Position += Vector3.Transform(new Vector3(x, y, z), Rotation);

    /// <summary>The images of the object's x and y axes seen along the depth axis: what the side view shows.</summary>
    public (Vector2 X, Vector2 Y) ProjectedAxes()
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        return (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }

    /// <summary>Makes this a child of <paramref name="parent"/> (or top-level for null), keeping the world pose.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'.");
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldEuler = EulerAngles;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Touch();
        Position = worldPosition;
        if (parent is null || parent.Rotation.IsIdentity)
            LocalEulerAngles = worldEuler;
        else
        {
            localRotation = Quaternion.Inverse(parent.Rotation) * worldRotation;
            localEuler = EulerRotation.FromQuaternion(localRotation);
            Touch();
        }
    }

    public void DetachFromParent() => SetParent(null);

    /// <summary>The stamp of the latest change to any transform so far.</summary>
    internal static long LatestStamp => Interlocked.Read(ref latestStamp);

    /// <summary>True if this transform or one of its parents changed after <paramref name="since"/> was the latest stamp.</summary>
    internal bool ChangedSince(long since)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t.stamp > since) return true;
        return false;
    }

    // Interlocked, so that engines on two threads (a bench, a test host) never share a stamp.
    private void Touch() => stamp = Interlocked.Increment(ref latestStamp);
}
