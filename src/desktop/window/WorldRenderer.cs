using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Scenes;
using HostColor = Stickabout.Host.Rendering.Color;
using Num = System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Stickabout.Desktop.Window;

/// <summary>The four screen corners of a sprite (pixels, origin top left, y down), in the order top left, top right, bottom right, bottom left of the picture.</summary>
public readonly record struct SpriteCorners(Num.Vector2 TopLeft, Num.Vector2 TopRight, Num.Vector2 BottomRight, Num.Vector2 BottomLeft);

/// <summary>
/// Draws the sprites of one scene through its camera: by sorting order, then the farther first,
/// then in file order. Each sprite goes through its object's projected axes, so a tilt about x
/// shortens it, a half turn about y mirrors it and a roll about z turns it, parents included.
/// </summary>
public sealed class WorldRenderer(QuadBatch batch, TextureCache textures)
{
    private readonly List<(SpriteRenderer Renderer, int Index)> visible = [];

    public void Draw(Scene scene, Camera camera, int width, int height)
    {
        visible.Clear();
        for (int i = 0; i < scene.Objects.Count; i++)
        {
            var o = scene.Objects[i];
            if (o.ActiveInHierarchy && o.GetComponent<SpriteRenderer>() is { Sprite: not null } r) visible.Add((r, i));
        }
        visible.Sort((a, b) =>
        {
            int byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            if (byOrder != 0) return byOrder;
            int byDepth = b.Renderer.Transform.Position.Z.CompareTo(a.Renderer.Transform.Position.Z);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });

        batch.Begin(width, height);
        foreach (var (renderer, _) in visible)
        {
            var texture = textures.Get(renderer.Sprite!);
            if (texture is null) continue;
            var c = Corners(renderer, camera, height);
            var uv = XnaVector2.One;
            var sampler = SamplerState.LinearClamp;
            if (renderer.Tiled && renderer.Size is { } area)
            {
                // Tiles keep the picture's own size and start at the top left, so a ground's grass edge stays on top.
                uv = new XnaVector2(area.X * renderer.PixelsPerUnit / texture.Width, area.Y * renderer.PixelsPerUnit / texture.Height);
                sampler = SamplerState.LinearWrap;
            }
            batch.Draw(texture, sampler, Xna(c.TopLeft), Xna(c.TopRight), Xna(c.BottomRight), Xna(c.BottomLeft), XnaVector2.Zero, uv, Premultiplied(renderer.Color));
        }
        batch.End();
    }

    /// <summary>Where the sprite's corners fall on a screen of the given height, through the camera.</summary>
    public static SpriteCorners Corners(SpriteRenderer renderer, Camera camera, int screenHeight)
    {
        var t = renderer.Transform;
        var p = t.Position;
        var (ax, ay) = t.ProjectedAxes();
        var half = renderer.WorldSize / 2;
        Num.Vector2 At(float x, float y)
        {
            var world = new Num.Vector2(p.X, p.Y) + ax * x + ay * y;
            var s = camera.WorldToScreen(new Num.Vector3(world, p.Z));
            return new Num.Vector2(s.X, screenHeight - s.Y);
        }
        return new SpriteCorners(At(-half.X, half.Y), At(half.X, half.Y), At(half.X, -half.Y), At(-half.X, -half.Y));
    }

    internal static XnaVector2 Xna(Num.Vector2 v) => new(v.X, v.Y);

    /// <summary>A tint as the premultiplied blend wants it, optionally faded further.</summary>
    internal static XnaColor Premultiplied(HostColor c, float fade = 1f)
    {
        float a = c.A / 255f * fade;
        return new XnaColor(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
