using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.World;

/// <summary>
/// Walks to and fro between two markers: "Tree1" turns it to walk right, "Tree2" to walk left. It walks
/// along its own negative x axis, so its facing alone decides the direction.
/// </summary>
public class AutoMove : Behaviour
{
    public float speed = 2.0f;
    private bool forward = true;

    private const float NanaLift = 80f;

    protected override void Frame()
    {
        float step = speed * Time.DeltaTime;
        Transform.Translate(forward ? -step : step, 0);
    }

    protected override void ContactBegin(Contact2D contact)
    {
        // Once per contact point: a flat touch runs its case twice.
        foreach (var _ in contact.Points)
        {
            switch (contact.OtherTag)
            {
                case Tags.Tree1:
                    Transform.EulerAngles = new(0, 180, 0);
                    forward = true;
                    break;
                case Tags.Tree2:
                    forward = true;
                    Transform.EulerAngles = new(0, 0, 0);
                    break;
                case Tags.Nana:
                    FindWithTag(Tags.Nana)!.Transform.Translate(0, NanaLift * Time.SmoothDeltaTime);
                    break;
            }
        }
    }
}
