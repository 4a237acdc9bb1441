using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>A pickup: the player touching it unlocks a character in the chooser.</summary>
public class Tilly : Behaviour
{
    private const string Unlocked = "true";

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag == Tags.Player) IConstants.setGlobalVar(StoreKeys.DogFound, Unlocked);
    }
}
