using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>A brick that the pickaxe or an explosion breaks; the log names what broke it.</summary>
public class KillBrick : Behaviour
{
    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag is Tags.Pick or Tags.Explosion)
        {
            Destroy(GameObject);
            Log(contact.OtherTag);
        }
    }
}
