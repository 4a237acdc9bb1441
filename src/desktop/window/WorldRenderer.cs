using Microsoft.Xna.Framework.Graphics;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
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

    /// <summary>The picture and pose each sprite is drawn with; without it, the engine's own.</summary>
    public Func<SpriteRenderer, (Sprite Sprite, DrawnPose Pose)>? Look { get; set; }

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
        DrawBackdrop(camera, width, height);
        foreach (var (renderer, _) in visible)
        {
            var (sprite, pose) = Look?.Invoke(renderer) ?? (renderer.Sprite!, DrawnPose.Exact(renderer.Transform));
            var texture = textures.Get(sprite);
            if (texture is null) continue;
            var c = Corners(pose, renderer.WorldSize, camera, height);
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

    /// <summary>
    /// The camera's backdrop covers the screen, keeping its shape, and drifts sideways by its parallax
    /// share of the camera's moves, repeating so that no edge ever shows.
    /// </summary>
    // Every other copy mirrored: backdrops are not drawn to tile, and a mirror never shows a seam.
    private static readonly SamplerState BackdropSampler = new()
    {
        AddressU = TextureAddressMode.Mirror,
        AddressV = TextureAddressMode.Clamp,
        Filter = TextureFilter.Linear,
    };

    private void DrawBackdrop(Camera camera, int width, int height)
    {
        if (camera.Backdrop is null || textures.Get(camera.Backdrop) is not { } texture) return;
        var (_, u0, u1, v0, v1) = BackdropSpan(texture.Width, texture.Height, camera, width, height);
        batch.Draw(texture, BackdropSampler, new XnaVector2(0, 0), new XnaVector2(width, 0), new XnaVector2(width, height), new XnaVector2(0, height),
            new XnaVector2(u0, v0), new XnaVector2(u1, v1), XnaColor.White);
    }

    /// <summary>Where the backdrop's left edge falls on the screen, and the span of the picture (0..1 a copy) that the screen shows.</summary>
    public static (float Left, float U0, float U1, float V0, float V1) BackdropSpan(int pictureWidth, int pictureHeight, Camera camera, int width, int height)
    {
        float scale = MathF.Max((float)width / pictureWidth, (float)height / pictureHeight);
        float shownWidth = pictureWidth * scale, shownHeight = pictureHeight * scale;
        float pixelsPerUnit = height / (2 * camera.OrthographicSize);
        float left = (width - shownWidth) / 2 - (camera.Transform.Position.X + camera.ViewOffset.X) * camera.BackdropParallax * pixelsPerUnit;
        float top = (height - shownHeight) / 2;
        return (left, -left / shownWidth, (width - left) / shownWidth, -top / shownHeight, (height - top) / shownHeight);
    }

    /// <summary>Where the sprite's corners fall on a screen of the given height, through the camera.</summary>
    public static SpriteCorners Corners(SpriteRenderer renderer, Camera camera, int screenHeight) =>
        Corners(DrawnPose.Exact(renderer.Transform), renderer.WorldSize, camera, screenHeight);

    /// <summary>Where a picture of <paramref name="size"/> world units, drawn at <paramref name="pose"/>, falls on the screen.</summary>
    public static SpriteCorners Corners(DrawnPose pose, Num.Vector2 size, Camera camera, int screenHeight)
    {
        var p = pose.Position;
        var (ax, ay) = (pose.AxisX, pose.AxisY);
        var half = size / 2;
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
