using System.Numerics;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Window;

/// <summary>
/// What the world renderer draws for one sprite: which picture, where its centre is, the images of
/// its object's x and y axes seen from the side (a tilt shortens, a half turn mirrors, a roll turns,
/// parents included), its size in world units and its depth.
/// </summary>
public readonly record struct SpritePose(Sprite Sprite, Vector2 Centre, float Depth, Vector2 AxisX, Vector2 AxisY, Vector2 Size)
{
    /// <summary>The drawn pose of a renderer this frame: the look's picture and pose when there is one, else the engine's own.</summary>
    public static SpritePose Of(SpriteRenderer renderer, Func<SpriteRenderer, (Sprite Sprite, DrawnPose Pose)>? look)
    {
        var (sprite, pose) = look?.Invoke(renderer) ?? (renderer.Sprite!, DrawnPose.Exact(renderer.Transform));
        var p = pose.Position;
        return new SpritePose(sprite, new Vector2(p.X, p.Y), p.Z, pose.AxisX, pose.AxisY, renderer.WorldSize);
    }

    /// <summary>A point given in the sprite's own units (from its centre) in the world.</summary>
    public Vector2 World(float x, float y) => Centre + AxisX * x + AxisY * y;

    /// <summary>Half the extent, along world x and y, of a box of this half size centred on a local point.</summary>
    public Vector2 Extent(Vector2 half) =>
        new(MathF.Abs(AxisX.X) * half.X + MathF.Abs(AxisY.X) * half.Y, MathF.Abs(AxisX.Y) * half.X + MathF.Abs(AxisY.Y) * half.Y);
}
