using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>The player touching it removes its zombie, and then itself.</summary>
public class ZombieKill : Behaviour
{
    public GameObject? Zombie;

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag == Tags.Player)
        {
            // A switch without its zombie stops here and stays, so the scene's fault stays in sight.
            Destroy(Zombie!);
            Destroy(GameObject);
        }
    }
}
