using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Everything that draws, made once the graphics device exists: every loaded scene in load order,
/// its world through its own camera and its canvas on top. Only the first scene clears the screen
/// with its camera's background; overlays lie over it.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly Engine engine;
    private readonly GraphicsDevice device;
    private readonly Texture2D white;
    private readonly Texture2D disc;
    private readonly SpriteBatch sprites;
    private readonly QuadBatch quads;
    private readonly TextPainter text;

    public SceneDrawer(GraphicsDevice device, Engine engine, PicturePreload? preload = null, Task<string?>? font = null)
    {
        this.engine = engine;
        this.device = device;
        white = Shapes.White(device);
        disc = Shapes.Disc(device, 128);
        sprites = new SpriteBatch(device);
        quads = new QuadBatch(device);
        // A preload made for another assets folder (a watched checkout) is not this run's.
        if (preload is null || preload.AssetsRoot != engine.Resources.AssetsRoot) preload = PicturePreload.Start(engine.Resources.AssetsRoot);
        Textures = new TextureCache(device, engine.Log, preload);
        text = new TextPainter(font is null ? FontFinder.Find() : font.GetAwaiter().GetResult(), white, engine.Log);
        World = new WorldRenderer(quads, Textures);
        Canvas = new CanvasRenderer(sprites, Textures, text, white, disc, engine.Resources);
    }

    public TextureCache Textures { get; }
    public SpriteBatch Sprites => sprites;
    public TextPainter Text => text;
    public Texture2D White => white;
    public Texture2D Disc => disc;

    /// <summary>Drawn over the first scene's world, under its canvas: the front end's feedback.</summary>
    public Action<Host.Rendering.Camera, int, int>? OverFirstWorld { get; set; }
    public WorldRenderer World { get; }
    public CanvasRenderer Canvas { get; }

    /// <summary>Every loaded scene into the current viewport, which the caller has set.</summary>
    public void Draw(int width, int height)
    {
        device.ScissorRectangle = device.Viewport.Bounds;
        var scenes = engine.Scenes.Loaded;
        var background = scenes.Count > 0 && scenes[0].Camera is { } first ? first.Background : Host.Rendering.Color.Black;
        device.Clear(new XnaColor(background.R, background.G, background.B));
        for (int i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            if (scene.Camera is { } camera)
            {
                World.Draw(scene, camera, width, height);
                if (i == 0) OverFirstWorld?.Invoke(camera, width, height);
            }
            Canvas.Draw(scene, width, height);
        }
    }

    /// <summary>A picture over the whole screen, or plain colour over it when <paramref name="picture"/> is null.</summary>
    public void Cover(Texture2D? picture, XnaColor color, int width, int height)
    {
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        sprites.Draw(picture ?? white, new Microsoft.Xna.Framework.Rectangle(0, 0, width, height), color);
        sprites.End();
    }

    public void Dispose()
    {
        text.Dispose();
        Textures.Dispose();
        quads.Dispose();
        sprites.Dispose();
        disc.Dispose();
        white.Dispose();
    }
}
