using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.Travel;

/// <summary>
/// A teleporter within a scene: when a body tagged <see cref="trigger"/> touches it, the first object
/// tagged <see cref="target"/> (not necessarily the one that touched) jumps to (<see cref="X"/>, <see cref="Y"/>, 0).
/// </summary>
public class TPLocation : Behaviour
{
    public float X;
    public float Y;
    public string target = "";
    public string trigger = "";

    protected override void ContactBegin(Contact2D contact)
    {
        // An empty tag names nothing: an unset trigger must not fire on every untagged floor,
        // and an unset target must not pick up the first untagged object (the camera).
        if (trigger.Length == 0 || contact.OtherTag != trigger) return;
        var moved = target.Length == 0 ? null : FindWithTag(target);
        Log("Hit");
        if (moved is not null) moved.Transform.Position = new Vector3(X, Y, 0);
    }
}
