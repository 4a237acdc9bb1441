using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>Falls, and jumps back up to (<see cref="X"/>, 5, 0) whenever it touches a body tagged "TXT".</summary>
public class Rain : Behaviour
{
    /// <summary>World x of the place it jumps back to.</summary>
    public float X = 0f;

    private const float TopY = 5f;

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag == Tags.Txt) Transform.Position = new Vector3(X, TopY, 0);
    }
}
