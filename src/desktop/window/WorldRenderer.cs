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
/// then in file order. Each sprite goes through its drawn pose (<see cref="SpritePose"/>, which takes
/// <see cref="Look"/>'s picture and pose when set) and the frame's <see cref="ViewTransform"/>. What lies outside the view is not drawn; a tiled sprite is
/// its picture repeated, one quad a copy. Sprites that share an atlas page are sent together: a
/// sprite moves forward to an earlier run of its page only past sprites it does not overlap, so
/// the picture is the one the order gives.
/// </summary>
public sealed class WorldRenderer(QuadBatch batch, TextureCache textures)
{
    private struct Item
    {
        public SpriteRenderer Renderer;
        public int Index;
        public int Order;
        public float Depth;
        public SpritePose Pose;
        public SpriteImage Image;
        public Num.Vector2 Min, Max;
    }

    private static readonly Comparison<Item> DrawOrder = static (a, b) =>
    {
        int byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0) return byOrder;
        int byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
    };

    private Item[] items = new Item[256];
    private int count;
    private readonly DrawRuns runs = new();

    /// <summary>The picture and pose each sprite is drawn with; without it, the engine's own.</summary>
    public Func<SpriteRenderer, (Sprite Sprite, DrawnPose Pose)>? Look { get; set; }

    /// <summary>Sprites drawn and texture runs sent in the last <see cref="Draw"/>, for the benchmark and the debug view.</summary>
    public int LastSpriteCount => count;
    public int LastRunCount => runs.Count;

    public void Draw(Scene scene, Camera camera, int width, int height)
    {
        var view = ViewTransform.Of(camera, width, height);
        Gather(scene, view);
        items.AsSpan(0, count).Sort(DrawOrder);
        GroupByTexture();

        batch.Begin(width, height);
        DrawBackdrop(camera, width, height);
        for (int r = 0; r < runs.Count; r++)
            foreach (int i in runs.Items(r)) DrawItem(ref items[i], view);
        batch.End();
    }

    /// <summary>The sprites of the scene that the view shows, with their poses and pictures.</summary>
    private void Gather(Scene scene, ViewTransform view)
    {
        count = 0;
        var (viewMin, viewMax) = view.VisibleWorld;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy || o.GetComponent<SpriteRenderer>() is not { Sprite: not null } r || r.Color.A == 0) continue;
            var pose = SpritePose.Of(r, Look);
            var sprite = pose.Sprite;
            var extent = pose.Extent(pose.Size / 2);
            var min = pose.Centre - extent;
            var max = pose.Centre + extent;
            if (max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y) continue;
            if (textures.Get(sprite) is not { } image) continue;
            if (count == items.Length) Array.Resize(ref items, count * 2);
            items[count++] = new Item
            {
                Renderer = r, Index = i, Order = r.SortingOrder, Depth = pose.Depth, Pose = pose, Image = image,
                Min = Num.Vector2.Max(min, viewMin), Max = Num.Vector2.Min(max, viewMax),
            };
        }
    }

    /// <summary>Puts each sprite, in draw order, into the latest run of its texture that nothing between overlaps it.</summary>
    private void GroupByTexture()
    {
        runs.Clear();
        for (int i = 0; i < count; i++) runs.Add(items[i].Image.Texture, items[i].Min, items[i].Max);
    }

    private void DrawItem(ref Item item, ViewTransform view)
    {
        var r = item.Renderer;
        var color = Premultiplied(r.Color);
        var half = item.Pose.Size / 2;
        if (r.Tiled && r.Size is not null)
        {
            DrawTiles(ref item, view, color);
            return;
        }
        Quad(item.Image, item.Pose, view, -half.X, half.Y, half.X, -half.Y, 1f, 1f, color);
    }

    /// <summary>
    /// Tiles keep the picture's own size and start at the top left, so a ground's grass edge stays on
    /// top; the last row and column show as much of the picture as fits. Only the copies in view are drawn.
    /// </summary>
    private void DrawTiles(ref Item item, ViewTransform view, XnaColor color)
    {
        var pose = item.Pose;
        var image = item.Image;
        float ppu = item.Renderer.PixelsPerUnit;
        float tileW = image.Width / ppu, tileH = image.Height / ppu;
        if (tileW <= 0 || tileH <= 0) return;
        var half = pose.Size / 2;
        int columns = (int)MathF.Ceiling(pose.Size.X / tileW - 1e-4f), rows = (int)MathF.Ceiling(pose.Size.Y / tileH - 1e-4f);
        var (c0, c1, r0, r1) = TilesInView(pose, view, half, tileW, tileH, columns, rows);
        var tileHalf = new Num.Vector2(tileW, tileH) / 2;
        var (viewMin, viewMax) = view.VisibleWorld;
        for (int row = r0; row < r1; row++)
        {
            float top = half.Y - row * tileH, bottom = MathF.Max(top - tileH, -half.Y);
            for (int col = c0; col < c1; col++)
            {
                float left = -half.X + col * tileW, right = MathF.Min(left + tileW, half.X);
                var centre = pose.World((left + right) / 2, (top + bottom) / 2);
                var extent = pose.Extent(tileHalf);
                if (centre.X + extent.X < viewMin.X || centre.X - extent.X > viewMax.X || centre.Y + extent.Y < viewMin.Y || centre.Y - extent.Y > viewMax.Y) continue;
                Quad(image, pose, view, left, top, right, bottom, (right - left) / tileW, (top - bottom) / tileH, color);
            }
        }
    }

    /// <summary>The columns and rows (from, to) that can be in view, found by taking the view back into the sprite's own units.</summary>
    private static (int, int, int, int) TilesInView(SpritePose pose, ViewTransform view, Num.Vector2 half, float tileW, float tileH, int columns, int rows)
    {
        float det = pose.AxisX.X * pose.AxisY.Y - pose.AxisY.X * pose.AxisX.Y;
        if (MathF.Abs(det) < 1e-6f) return (0, 0, 0, 0); // seen edge on: nothing to draw
        var (viewMin, viewMax) = view.VisibleWorld;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        Span<Num.Vector2> corners = [viewMin, new(viewMax.X, viewMin.Y), viewMax, new(viewMin.X, viewMax.Y)];
        foreach (var c in corners)
        {
            var d = c - pose.Centre;
            float x = (d.X * pose.AxisY.Y - d.Y * pose.AxisY.X) / det;
            float y = (pose.AxisX.X * d.Y - pose.AxisX.Y * d.X) / det;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        int c0 = Math.Clamp((int)MathF.Floor((minX + half.X) / tileW), 0, columns);
        int c1 = Math.Clamp((int)MathF.Floor((maxX + half.X) / tileW) + 1, 0, columns);
        int r0 = Math.Clamp((int)MathF.Floor((half.Y - maxY) / tileH), 0, rows);
        int r1 = Math.Clamp((int)MathF.Floor((half.Y - minY) / tileH) + 1, 0, rows);
        return (c0, c1, r0, r1);
    }

    /// <summary>One quad of the sprite between local left/top and right/bottom, showing the picture from its top left to the given shares.</summary>
    private void Quad(SpriteImage image, SpritePose pose, ViewTransform view, float left, float top, float right, float bottom, float uShare, float vShare, XnaColor color)
    {
        var (uv0, uv1) = image.Uv(0, 0, uShare, vShare);
        batch.Draw(image.Texture, SamplerState.LinearClamp,
            Xna(view.ToScreen(pose.World(left, top))), Xna(view.ToScreen(pose.World(right, top))),
            Xna(view.ToScreen(pose.World(right, bottom))), Xna(view.ToScreen(pose.World(left, bottom))),
            uv0, uv1, color);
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
        if (camera.Backdrop is null || textures.GetStandalone(camera.Backdrop) is not { } image) return;
        var (_, u0, u1, v0, v1) = BackdropSpan(image.Width, image.Height, camera, width, height);
        // A picture without see-through pixels covers everything behind it: no blending needed.
        batch.Draw(image.Texture, BackdropSampler, new XnaVector2(0, 0), new XnaVector2(width, 0), new XnaVector2(width, height), new XnaVector2(0, height),
            new XnaVector2(u0, v0), new XnaVector2(u1, v1), XnaColor.White, image.Opaque ? BlendState.Opaque : BlendState.AlphaBlend);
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

    /// <summary>Where a picture of <paramref name="size"/> world units, drawn at <paramref name="drawn"/>, falls on the screen.</summary>
    public static SpriteCorners Corners(DrawnPose drawn, Num.Vector2 size, Camera camera, int screenHeight)
    {
        var view = ViewTransform.Of(camera, (int)MathF.Round(screenHeight * camera.Aspect), screenHeight);
        var pose = new SpritePose(null!, new Num.Vector2(drawn.Position.X, drawn.Position.Y), drawn.Position.Z, drawn.AxisX, drawn.AxisY, size);
        var half = pose.Size / 2;
        return new SpriteCorners(
            view.ToScreen(pose.World(-half.X, half.Y)), view.ToScreen(pose.World(half.X, half.Y)),
            view.ToScreen(pose.World(half.X, -half.Y)), view.ToScreen(pose.World(-half.X, -half.Y)));
    }

    internal static XnaVector2 Xna(Num.Vector2 v) => new(v.X, v.Y);

    /// <summary>A tint as the premultiplied blend wants it, optionally faded further.</summary>
    internal static XnaColor Premultiplied(HostColor c, float fade = 1f)
    {
        float a = c.A / 255f * fade;
        return new XnaColor(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
