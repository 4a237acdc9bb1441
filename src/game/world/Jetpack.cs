using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>
/// Marks in the keyed store that the player is wearing the jetpack while its body touches this one; the
/// player controllers read "jetpack" and change how they move.
/// </summary>
public class Jetpack : Behaviour
{
    private const string JetpackKey = "jetpack";

    protected override void ContactBegin(Contact2D contact)
    {
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.setMap(JetpackKey, true);
    }

    protected override void ContactEnd(Contact2D contact)
    {
        // The end of a touch carries the points last seen, so leaving always clears the mark.
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.hashtable[JetpackKey] = false;
    }
}
