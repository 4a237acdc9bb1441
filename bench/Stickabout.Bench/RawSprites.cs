/*
 * Draws a scene's sprites through one SpriteBatch, as the plain yardstick for the game's renderer.
 * The constructor collects the renderers and loads their pictures once. Draw then reads positions,
 * sizes and rotations live from the scene, so it shows them wherever the game last left them.
 * Renderers added after construction are not picked up.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Scenes;

namespace Stickabout.Bench;

/// <summary>
/// The scene's sprites drawn the plain way: every one, in file order, through one SpriteBatch, each
/// picture loaded from its own file, over the camera's backdrop stretched across the screen. No
/// culling, no atlas, no tiling: what a first program would do.
/// </summary>
internal sealed class RawSprites : IDisposable
{
    private readonly SpriteBatch batch;
    private readonly List<(SpriteRenderer Renderer, Texture2D Texture)> sprites = [];
    private readonly Dictionary<string, Texture2D> textures = [];
    private readonly Texture2D? backdrop;

    public RawSprites(GraphicsDevice device, Scene scene)
    {
        batch = new SpriteBatch(device);
        if (scene.Camera?.Backdrop is { } picture) backdrop = Load(device, picture.Name, picture.FilePath);
        foreach (var o in scene.Objects)
        {
            // An object whose renderer has no sprite at this moment is left out for good.
            if (o.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } r) continue;
            sprites.Add((r, Load(device, sprite.Name, sprite.FilePath)));
        }
    }

    private Texture2D Load(GraphicsDevice device, string name, string path)
    {
        // Kept by name, so sprites that share a picture share one texture and its file is read
        // once.
        if (!textures.TryGetValue(name, out var texture))
        {
            using var file = File.OpenRead(path);
            // Premultiplied to match BlendState.AlphaBlend in Draw.
            textures[name] = texture = Texture2D.FromStream(device, file, DefaultColorProcessors.PremultiplyAlpha);
        }
        return texture;
    }

    public int Count => sprites.Count;

    public void Draw(Camera camera, int width, int height)
    {
        var eye = camera.Transform.Position;
        // Pixels per world unit: a height of 720 and an orthographic size of 5 give 720 / 10 = 72.
        float ppu = height / (2 * camera.OrthographicSize);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        if (backdrop is not null) batch.Draw(backdrop, new Rectangle(0, 0, width, height), Microsoft.Xna.Framework.Color.White);
        foreach (var (r, texture) in sprites)
        {
            if (!r.GameObject.ActiveInHierarchy) continue;
            var p = r.Transform.Position;
            var size = r.WorldSize;
            // World y grows upwards and screen y downwards, so y is subtracted from the middle;
            // the angle below is negated for the same reason.
            var at = new Vector2((p.X - eye.X) * ppu + width / 2f, height / 2f - (p.Y - eye.Y) * ppu);
            var scale = new Vector2(size.X * ppu / texture.Width, size.Y * ppu / texture.Height);
            float angle = -r.Transform.EulerAngles.Z * MathF.PI / 180f;
            batch.Draw(texture, at, null, Microsoft.Xna.Framework.Color.White, angle, new Vector2(texture.Width / 2f, texture.Height / 2f), scale, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    public void Dispose()
    {
        // The backdrop came through Load too, so it is freed here with the rest.
        foreach (var t in textures.Values) t.Dispose();
        batch.Dispose();
    }
}
