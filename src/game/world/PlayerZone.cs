using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>
/// A body that marks a bool in the keyed store while the player touches it: true at each point of
/// a touch's beginning, false at each point of its end.
/// </summary>
public abstract class PlayerZone(string key) : Behaviour
{
    protected override void ContactBegin(Contact2D contact)
    {
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.setMap(key, true);
    }

    protected override void ContactEnd(Contact2D contact)
    {
        // The end of a touch carries the points last seen, so leaving always clears the mark.
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.hashtable[key] = false;
    }
}
