using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>A door that breaks when a body tagged "TXT" touches it.</summary>
public class BlueDoor : Behaviour
{
    private const string BrokenLine = "fdn";

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag == Tags.Txt)
        {
            Destroy(GameObject);
            Log(BrokenLine);
        }
    }
}
