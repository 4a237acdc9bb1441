using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;

namespace Stickabout.Game.World;

/// <summary>
/// A flame that stands still and flickers: mirrored for two seconds of game time, plain for ten
/// frames, over and over. It bumps the player, and the object tagged "nana", upward when it touches them.
/// </summary>
public class Fire : Behaviour
{
    private float t = 0.5f;
    private int count = 0;
    public SoundClip? impact;

    private const float MirroredSeconds = 2.0f;
    private const int PlainFrames = 10;
    private const float Lift = 80f;
    private static readonly Vector3 Mirrored = new(0, 180, 0);
    private static readonly Vector3 Plain = Vector3.Zero;

    protected override void Frame()
    {
        float now = Time.GameTime;
        if (now < t)
        {
            Transform.EulerAngles = Mirrored;
            return;
        }

        // Counting frames, not seconds: while time is paused the plain phase still ends, and then the
        // mirrored phase waits for game time to run again.
        Transform.EulerAngles = Plain;
        Log("terst");
        count++;
        if (count == PlainFrames)
        {
            t = now + MirroredSeconds;
            count = 0;
        }
    }

    protected override void ContactBegin(Contact2D contact)
    {
        // Once per contact point: a flat touch bumps twice and sounds twice.
        foreach (var _ in contact.Points)
        {
            switch (contact.OtherTag)
            {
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
