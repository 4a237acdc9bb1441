using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;

namespace Stickabout.Game.World;

/// <summary>A hazard that bumps the player up by <see cref="height"/> and sounds, for each point of the touch.</summary>
public class Damaged : Behaviour
{
    /// <summary>Lift per contact point in world units, not scaled by time.</summary>
    public float height = 2.0f;
    public SoundClip? impact;

    protected override void ContactBegin(Contact2D contact)
    {
        foreach (var _ in contact.Points)
        {
            if (contact.OtherTag == Tags.Player)
            {
                FindWithTag(Tags.Player)!.Transform.Translate(0, height);
                Sound.PlayAt(impact, Transform.Position);
            }
        }
    }
}
