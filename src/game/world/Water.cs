using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>
/// Marks in the keyed store that the player is in water while its body touches this one; the
/// player controllers read "inWater" and change how they move.
/// </summary>
public class Water : Behaviour
{
    private const string WaterKey = "inWater";

    protected override void ContactBegin(Contact2D contact)
    {
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.setMap(WaterKey, true);
    }

    protected override void ContactEnd(Contact2D contact)
    {
        // The end of a touch carries the points last seen, so leaving always clears the mark.
        foreach (var _ in contact.Points)
            if (contact.OtherTag == Tags.Player) IConstants.hashtable[WaterKey] = false;
    }
}
