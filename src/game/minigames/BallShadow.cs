using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Minigames;

/// <summary>
/// A shadow on the court under the ball, so the player can run to where it will come down while it
/// is still out of sight above. It shrinks the higher the ball flies.
/// </summary>
public class BallShadow : Behaviour
{
    public GameObject? ball;
    public float fullWidth = 0.8f;
    public float height = 0.16f;
    /// <summary>How high above the shadow the ball must be for the shadow to reach its smallest.</summary>
    public float fadeHeight = 14f;

    private const float SmallestShare = 0.35f;

    protected override void Frame()
    {
        var under = Transform.Position;
        var above = ball!.Transform.Position;
        Transform.Position = under with { X = above.X };

        float rise = Math.Clamp((above.Y - under.Y) / fadeHeight, 0f, 1f);
        float share = 1f - (rise * (1f - SmallestShare));
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Size = new Vector2(fullWidth * share, height * share);
    }
}
