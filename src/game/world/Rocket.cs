using System.Numerics;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;

namespace Stickabout.Game.World;

/// <summary>
/// Takes off when anything touches it and climbs along its own up axis, faster each frame up to
/// <see cref="maxSpeed"/>. Holding Space puts it back on its pad, at rest.
/// </summary>
public class Rocket : Behaviour
{
    private bool rockTakeOff = false;
    public SoundClip? takeoff;
    public float maxSpeed = 0f;
    /// <summary>The current climbing speed in units per second.</summary>
    public float acceleration = 0f;

    private static readonly Vector3 Pad = new(10, 0, 0);
    private const float PadSpeed = 1.0f;
    private const float SpeedUpPerFrame = 0.01f;

    protected override void Frame()
    {
        if (Input.IsHeld(Key.Space))
        {
            rockTakeOff = false;
            acceleration = PadSpeed;
            Transform.Position = Pad;
        }

        if (rockTakeOff)
        {
            Transform.Translate(0, acceleration * Time.DeltaTime);
            // Per frame, not per second, so it speeds up even while time is paused.
            if (acceleration < maxSpeed) acceleration += SpeedUpPerFrame;
        }
    }

    protected override void ContactBegin(Contact2D contact)
    {
        // Once per contact, whatever touched it.
        rockTakeOff = true;
        Sound.PlayAt(takeoff, Transform.Position);
    }
}
