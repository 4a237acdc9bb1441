using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Desktop.Cli;
using Stickabout.Host;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The game window: one fixed 1/60 s step of the run per update, the same frames as a headless run,
/// then every loaded scene drawn in load order — its world through its own camera, its canvas on top.
/// Only the first scene clears the screen with its camera's background; overlays lie over it.
/// </summary>
public sealed class StickaboutGame : Microsoft.Xna.Framework.Game
{
    public const string Title = "Stickabout";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly GameRun run;
    private readonly RunOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowInput input = new();
    private Parts? parts;
    private bool shotPending;
    private bool resizing;
    private (int Width, int Height) windowedSize = (StartWidth, StartHeight);

    public StickaboutGame(GameRun run, RunOptions options)
    {
        this.run = run;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>True once the window is open and drawing; a failure before that means there is no usable display.</summary>
    public bool Opened { get; private set; }

    private Engine Engine => run.Engine;

    /// <summary>Everything that needs the graphics device, made once it exists.</summary>
    private sealed class Parts : IDisposable
    {
        private readonly Texture2D white;
        private readonly Texture2D disc;
        private readonly SpriteBatch sprites;
        private readonly QuadBatch quads;
        private readonly TextureCache textures;
        private readonly TextPainter text;

        public Parts(GraphicsDevice device, Engine engine)
        {
            white = Shapes.White(device);
            disc = Shapes.Disc(device, 128);
            sprites = new SpriteBatch(device);
            quads = new QuadBatch(device);
            textures = new TextureCache(device, engine.Log);
            text = new TextPainter(FontFinder.Find(), white, engine.Log);
            Speakers = SpeakerOutput.Open(engine.Log);
            World = new WorldRenderer(quads, textures);
            Canvas = new CanvasRenderer(sprites, textures, text, white, disc, engine.Resources);
        }

        public SpeakerOutput Speakers { get; }
        public WorldRenderer World { get; }
        public CanvasRenderer Canvas { get; }

        public void Dispose()
        {
            Speakers.Dispose();
            text.Dispose();
            textures.Dispose();
            quads.Dispose();
            sprites.Dispose();
            disc.Dispose();
            white.Dispose();
        }
    }

    protected override void LoadContent()
    {
        parts = new Parts(GraphicsDevice, Engine);
        Engine.Sound.Output = parts.Speakers;
        run.Sound.Speakers = parts.Speakers;
        Opened = true;
    }

    protected override void Update(GameTime gameTime)
    {
        // A picture asked for at this frame is taken before the game moves on.
        if (shotPending) return;
        if (!run.Running)
        {
            Exit();
            return;
        }
        var (w, h) = SyncScreen();
        input.Collect(Engine, w, h, IsActive);
        if (input.FullscreenToggled) ToggleFullscreen();
        run.Step(FrameSeconds);
        if (options.ScreenshotFrame == Engine.Time.FrameCount && options.ScreenshotFile is not null) shotPending = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (parts is null) return;
        var (w, h) = SyncScreen();
        var scenes = Engine.Scenes.Loaded.ToList();
        var background = scenes.Count > 0 && scenes[0].Camera is { } first ? first.Background : Host.Rendering.Color.Black;
        GraphicsDevice.Clear(new XnaColor(background.R, background.G, background.B));
        foreach (var scene in scenes)
        {
            if (scene.Camera is { } camera) parts.World.Draw(scene, camera, w, h);
            parts.Canvas.Draw(scene, w, h);
        }
        if (shotPending)
        {
            Screenshot.Save(GraphicsDevice, options.ScreenshotFile!, Engine.Log);
            shotPending = false;
        }
        base.Draw(gameTime);
    }

    /// <summary>Keeps the engine's screen the size of the back buffer; returns that size.</summary>
    private (int Width, int Height) SyncScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Engine.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        return (Engine.Screen.Width, Engine.Screen.Height);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    private void ToggleFullscreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            var pp = GraphicsDevice.PresentationParameters;
            windowedSize = (pp.BackBufferWidth, pp.BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.Width;
            graphics.PreferredBackBufferHeight = windowedSize.Height;
        }
        graphics.ApplyChanges();
        resizing = false;
    }

    protected override void UnloadContent()
    {
        Engine.Sound.Output = null;
        run.Sound.Speakers = null;
        parts?.Dispose();
        parts = null;
        base.UnloadContent();
    }
}
