using Stickabout.Host.Objects;

namespace Stickabout.Game.Minigames;

/// <summary>A shadow on the court under the ball, so the player can run to where it will come down while it is still out of sight above.</summary>
public class BallShadow : Behaviour
{
    public GameObject? ball;

    protected override void Frame()
    {
        var under = Transform.Position;
        Transform.Position = under with { X = ball!.Transform.Position.X };
    }
}
