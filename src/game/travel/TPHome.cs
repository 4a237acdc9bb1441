using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.Travel;

/// <summary>
/// The door out of a location: the player touching it goes back to the hub (the forest's door to its
/// path, "Scene7") and leaves an arrival flag named after the location, so the hub's player starts by
/// that location's door.
/// </summary>
public class TPHome : Behaviour
{
    /// <summary>The location this door leads out of: one of the sources of <see cref="DoorTable"/>, exactly.</summary>
    public string? source;

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Player) return;
        if (DoorTable.BySource(source) is not { } way) return;
        // The load waits for the end of the frame, so the flag written after it is there when the new scene starts.
        Scenes.Load(way.Scene);
        IConstants.setMap(way.Flag, true);
    }
}
