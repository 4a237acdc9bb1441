using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;
using Stickabout.Game.State;

namespace Stickabout.Game.World;

/// <summary>A sound source: plays its clip once when its scene starts, or each time the player touches it.</summary>
public class Audio : Behaviour
{
    public SoundClip? impact;
    public bool onStart;

    protected override void Start()
    {
        if (onStart) Sound.PlayAt(impact, Transform.Position);
    }

    protected override void ContactBegin(Contact2D contact)
    {
        // Once per contact point: a touch at two points plays the clip twice at once.
        foreach (var _ in contact.Points)
            if (!onStart && contact.OtherTag == Tags.Player) Sound.PlayAt(impact, Transform.Position);
    }
}
