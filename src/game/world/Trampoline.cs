using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>Bumps the player, or the object tagged "nana", upward by <see cref="bounce"/> for each point where it lands.</summary>
public class Trampoline : Behaviour
{
    /// <summary>Lift per contact point, in units per second of smoothed frame time.</summary>
    public float bounce = 0f;

    protected override void ContactBegin(Contact2D contact)
    {
        foreach (var _ in contact.Points)
        {
            switch (contact.OtherTag)
            {
                case Tags.Player:
                    FindWithTag(Tags.Player)!.Transform.Translate(0, bounce * Time.SmoothDeltaTime);
                    break;
                case Tags.Nana:
                    FindWithTag(Tags.Nana)!.Transform.Translate(0, bounce * Time.SmoothDeltaTime);
                    break;
            }
        }
    }
}
