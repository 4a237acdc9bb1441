using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;

namespace Stickabout.Game.World;

/// <summary>
/// Floats to and fro on a diagonal of its own axes: "Tree1" marks the lower left end, "Tree2" the
/// upper right. It bumps the player, and the object tagged "nana", upward when it touches them.
/// </summary>
public class Ghost : Behaviour
{
    public float speed = 2.0f;
    public SoundClip? impact;
    private bool forward = true;

    private const float Lift = 80f;

    protected override void Frame()
    {
        // Two moves a frame, across then down (or across then up): a diagonal at the same speed on each axis.
        float step = speed * Time.DeltaTime;
        if (forward)
        {
            Transform.Translate(-step, 0);
            Transform.Translate(0, -step);
        }
        else
        {
            Transform.Translate(step, 0);
            Transform.Translate(0, step);
        }
    }

    protected override void ContactBegin(Contact2D contact)
    {
        // Once per contact point: a flat touch bumps twice and sounds twice.
        foreach (var _ in contact.Points)
        {
            switch (contact.OtherTag)
            {
                case Tags.Tree1:
                    forward = false;
                    break;
                case Tags.Tree2:
                    forward = true;
                    break;
                case Tags.Player:
                    FindWithTag(Tags.Player)!.Transform.Translate(0, Lift * Time.SmoothDeltaTime);
                    Sound.PlayAt(impact, Transform.Position);
                    break;
                case Tags.Nana:
                    FindWithTag(Tags.Nana)!.Transform.Translate(0, Lift * Time.SmoothDeltaTime);
                    break;
            }
        }
    }
}
