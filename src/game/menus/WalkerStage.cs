using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.Menus;

/// <summary>
/// Keeps the figure behind the menus on its little stage: it walks far too fast for any wall, so it
/// leaves one side of its camera's view and comes back at the other, and it cannot rise out of sight.
/// Put it after the walker on the same object, so it tidies up after the walker's own step.
/// </summary>
public class WalkerStage : Behaviour
{
    /// <summary>How far past the visible edge the figure goes before it comes back at the other side.</summary>
    public float margin = 0.6f;
    /// <summary>The highest the figure's centre may go, measured down from the top of the view.</summary>
    public float headroom = 1.2f;

    protected override void Frame()
    {
        if (GameObject.Scene?.Camera is not { } camera) return;
        var eye = camera.Transform.Position;
        float halfWidth = camera.ViewSize.X / 2 + margin;
        float ceiling = eye.Y + camera.OrthographicSize - headroom;
        var p = Transform.Position;
        var placed = p;
        if (p.X > eye.X + halfWidth) placed.X -= 2 * halfWidth;
        else if (p.X < eye.X - halfWidth) placed.X += 2 * halfWidth;
        if (p.Y > ceiling)
        {
            placed.Y = ceiling;
            // Pressed against the ceiling it must not gather speed for a plunge through the floor.
            if (GameObject.GetComponent<Body2D>() is { Velocity: var v } body && v.Y < 0) body.Velocity = new Vector2(v.X, 0);
        }
        if (placed != p) Transform.Position = placed;
    }
}
