using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Stickabout.Desktop.Cli;
using Stickabout.Desktop.Window.Controls;
using Stickabout.Desktop.Window.Feedback;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Desktop.Window.Touch;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The game window: one fixed 1/60 s step of the run per update, the same frames as a headless run,
/// then every loaded scene drawn in load order — its world through its own camera, its canvas on top.
/// Only the first scene clears the screen with its camera's background; overlays lie over it.
/// Between the engine's frames and the picture sit the front end's own motion: bodies drawn between
/// physics steps, figures animated, a calm view, a fade over scene changes and fading touch controls.
/// On top, for designers: the F3 debug view and the errors of a live reload (--watch), never in a
/// screenshot unless --debug-view asks for them.
/// </summary>
public sealed class StickaboutGame : Microsoft.Xna.Framework.Game, InputScript.IFingerSink
{
    public const string Title = "Stickabout";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly Task<GameRun?> booting;
    private readonly RunOptions options;
    private readonly PicturePreload? preload;
    private readonly Task<string?>? font;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowInput input = new();
    private readonly CalmCamera view = new();
    private readonly SceneFade fade = new();
    private readonly OnScreenControls controls = new();
    private readonly FeedbackEffects effects = new();
    private readonly DrawableSize drawable = new();
    private Parts? parts;
    private Task<(SpeakerOutput Speakers, MusicStream? Music)>? soundOpening;
    private StreamWriter? frameTimes;
    private bool shotPending;
    private bool resizing;
    private bool debugKeyHeld;
    private double updateMs;
    private (int Width, int Height) windowedSize;

    public StickaboutGame(GameRun run, RunOptions options)
        : this(Task.FromResult<GameRun?>(run), options, null, null)
    {
    }

    /// <summary>
    /// A window that opens while the run still boots (null when the boot failed), with its pictures and font
    /// already on the way. A failed boot ends <see cref="Microsoft.Xna.Framework.Game.Run()"/> with
    /// <see cref="BootFailedException"/> before the window shows.
    /// </summary>
    public StickaboutGame(Task<GameRun?> booting, RunOptions options, PicturePreload? preload, Task<string?>? font)
    {
        this.booting = booting;
        this.options = options;
        this.preload = preload;
        this.font = font;
        windowedSize = options.WindowSize ?? (StartWidth, StartHeight);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedSize.Width,
            PreferredBackBufferHeight = windowedSize.Height,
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
        // Starting in fullscreen is the player's choice for this run; the window follows the stored choice.
        if (options.Fullscreen) IConstants.setMap(StoreKeys.Fullscreen, true);
    }

    /// <summary>True once the window is open and drawing; a failure before that means there is no usable display.</summary>
    public bool Opened { get; private set; }

    // The window opens while the run boots; everything after that waits for it here.
    private GameRun run => booting.GetAwaiter().GetResult() ?? throw new BootFailedException();

    private Engine Engine => run.Engine;

    /// <summary>Everything that needs the graphics device, made once it exists.</summary>
    private sealed class Parts : IDisposable
    {
        private readonly Texture2D star;
        private readonly Texture2D puff;
        private readonly GraphicsDevice device;
        private RenderTarget2D? kept;

        public Parts(GraphicsDevice device, Engine engine, bool watch, PicturePreload? preload, Task<string?>? font)
        {
            this.device = device;
            Drawer = new SceneDrawer(device, engine, preload, font);
            star = Shapes.Star(device, 64);
            puff = Shapes.Puff(device, 64);
            Figures = new FigureAnimator(new FigureArt(engine.Resources));
            Particles = new ParticleRenderer(Drawer.Sprites, puff, star);
            Fingers = SdlFingers.Open(engine.Log);
            Overlay = new DevOverlay(Drawer.Sprites, Drawer.Text, Drawer.White);
            if (watch) Reload = new LiveReload(engine, new AssetWatcher(engine.Resources.AssetsRoot), Drawer.Textures);
        }

        public SceneDrawer Drawer { get; }
        /// <summary>The speakers, null until <see cref="OpenSound"/>.</summary>
        public SpeakerOutput? Speakers { get; private set; }
        public WorldRenderer World => Drawer.World;
        public CanvasRenderer Canvas => Drawer.Canvas;
        public MusicStream? Music { get; private set; }
        public FigureAnimator Figures { get; }
        public SdlFingers? Fingers { get; }
        public DevOverlay Overlay { get; }
        public LiveReload? Reload { get; }
        public ParticleRenderer Particles { get; }

        /// <summary>The opened sound device and music, closed with the rest.</summary>
        public void UseSound(SpeakerOutput speakers, MusicStream? music)
        {
            Speakers = speakers;
            Music = music;
        }

        /// <summary>The picture of the scenes that a load in place is about to replace, kept for the fade.</summary>
        public RenderTarget2D Keep(int width, int height)
        {
            if (kept is null || kept.Width != width || kept.Height != height)
            {
                kept?.Dispose();
                kept = new RenderTarget2D(device, width, height);
            }
            return kept;
        }

        public RenderTarget2D? Kept => kept;

        public void Dispose()
        {
            Reload?.Dispose();
            Music?.Dispose();
            Fingers?.Dispose();
            kept?.Dispose();
            Speakers?.Dispose();
            star.Dispose();
            puff.Dispose();
            Drawer.Dispose();
        }
    }

    protected override void LoadContent()
    {
        // The boot is waited for here, still before the window shows: a failed one ends the run unseen.
        var engine = Engine;
        // The sound device and the music open on a thread of their own, off the first picture's path;
        // no frame can play a sound before the first update that steps the run, which waits for them.
        soundOpening = Task.Run(() => OpenSound(engine));
    }

    /// <summary>Opens the sound device and the music; a missing device is logged and the game goes on silent.</summary>
    private static (SpeakerOutput Speakers, MusicStream? Music) OpenSound(Engine engine)
    {
        var speakers = SpeakerOutput.Open(engine.Log);
        return (speakers, speakers.Silent ? null : MusicStream.Open(engine.Resources.AssetsRoot, engine.Log));
    }

    /// <summary>
    /// Everything the drawing needs, made in the first update: it runs before the window shows, while
    /// the loop would otherwise only wait for its first tick.
    /// </summary>
    private void Prepare()
    {
        parts = new Parts(GraphicsDevice, Engine, options.Watch, preload, font);
        parts.Overlay.Visible = options.DebugView;
        if (options.Watch) Engine.Log.Host($"watching {Engine.Resources.AssetsRoot} for changed scenes, pieces, sprites and sounds");
        // The first picture draws every sprite from its own small file; the atlas pages follow once it is shown.
        parts.Drawer.Textures.HoldPages = true;
        if (options.FrameTimesFile is { } file)
        {
            try
            {
                frameTimes = new StreamWriter(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Host($"cannot write the frame times to {file}: {e.Message}");
            }
        }
        input.Fingers = parts.Fingers;
        Window.KeyDown += (_, e) => input.KeyWentDown(e.Key);
        parts.Canvas.Strength = controls.StrengthOf;
        parts.Canvas.TextScale = effects.CounterScale;
        parts.World.Look = LookOf;
        parts.Drawer.OverFirstWorld = DrawParticles;
        Engine.Scenes.Replacing += KeepPicture;
        Opened = true;
    }

    protected override void Update(GameTime gameTime)
    {
        // A picture asked for at this frame is taken before the game moves on.
        if (shotPending) return;
        if (parts is null) Prepare();
        // The first frame waits until the window shows the whole picture, so no frame is drawn cut off.
        if (!drawable.Settled) return;
        if (!run.Running)
        {
            Exit();
            return;
        }
        if (soundOpening is { } opening) UseSound(opening, parts!);
        var (w, h) = SyncScreen();
        run.FeedScript(parts?.Fingers is null ? null : this);
        input.Collect(Engine, w, h, IsActive);
        FollowFullscreenSetting();
        fade.Advance();
        ToggleDebugViewOnF3();
        parts?.Reload?.Update();
        long started = Stopwatch.GetTimestamp();
        run.Step(FrameSeconds);
        updateMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        parts?.Music?.Follow(run.Sound.Music);
        if (parts?.Speakers is { } speakers) frameTimes?.WriteLine(FormattableString.Invariant($"{Engine.Time.FrameCount} {speakers.SecondsSinceOpen:F4}"));
        if (parts is not null)
        {
            parts.Figures.Update(Engine);
            view.Update(Engine, parts.Figures.StepFraction);
        }
        controls.Update(Engine);
        effects.Update(Engine, run.Events.Current, (float)FrameSeconds, viewHidden: fade.Active);
        if (options.ScreenshotFrame == Engine.Time.FrameCount && options.ScreenshotFile is not null) shotPending = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (parts is null) return;
        long started = Stopwatch.GetTimestamp();
        // The viewport is the part of the back buffer that the window really shows.
        var (w, h) = drawable.Update(GraphicsDevice, Window.Handle);
        Engine.Screen.Resize(w, h);
        if (fade.ShowsOldPicture && parts.Kept is { } old) parts.Drawer.Cover(old, XnaColor.White, w, h);
        else
        {
            DrawScenes(w, h);
            DrawFocus(w, h);
        }
        if (fade.Active) parts.Drawer.Cover(null, XnaColor.Black * fade.Darkness, w, h);
        var errors = parts.Reload?.Errors ?? [];
        // Asked for with --debug-view, the overlay is part of the picture; otherwise the picture is the game's alone.
        if (options.DebugView) parts.Overlay.Draw(Engine, w, h, errors);
        if (shotPending)
        {
            Screenshot.Save(GraphicsDevice, options.ScreenshotFile!, Engine.Log);
            shotPending = false;
        }
        // Pictures decoded in the background go to the card a piece a frame, after this frame's drawing.
        parts.Drawer.Textures.UploadReady();
        if (!options.DebugView) parts.Overlay.Draw(Engine, w, h, errors);
        parts.Overlay.Measure(updateMs, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstFrameShown) return;
        firstFrameShown = true;
        if (parts is not null) parts.Drawer.Textures.HoldPages = false;
        preload?.Release();
        if (options.ReportFirstFrame) Console.WriteLine("first frame");
    }

    /// <summary>Every loaded scene, with the feedback over the active scene's world and the flash over all.</summary>
    private void DrawScenes(int w, int h)
    {
        parts!.Drawer.Draw(w, h);
        parts.Particles.Wash(parts.Drawer.White, XnaColor.White, effects.Flash, w, h);
    }

    /// <summary>
    /// A white frame edged in dark around the button that Enter or the pad's A would press, once the keys or the pad
    /// worked the menu: unlike the menus' own golden marks, and plain on light and dark backdrops alike.
    /// </summary>
    private void DrawFocus(int w, int h)
    {
        if (!input.Focus.Shown || input.Focus.Focused is not { ActiveInHierarchy: true } focused || focused.GetComponent<Host.UI.UIElement>() is not { } element) return;
        var rect = PixelRect.FromScreen(element.ScreenRect(w, h), h);
        float scale = focused.Scene?.Canvas.ScaleFor(w, h) ?? 1f;
        int line = Math.Max(2, (int)MathF.Round(4 * scale)), edge = Math.Max(1, (int)MathF.Round(2 * scale)), gap = Math.Max(2, (int)MathF.Round(5 * scale));
        int outside = gap + line + edge;
        var box = new Microsoft.Xna.Framework.Rectangle((int)rect.Left - outside, (int)rect.Top - outside, (int)rect.Width + 2 * outside, (int)rect.Height + 2 * outside);
        var sprites = parts!.Drawer.Sprites;
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        Ring(box, line + 2 * edge, new XnaColor(20, 24, 40) * 0.85f);
        box.Inflate(-edge, -edge);
        Ring(box, line, XnaColor.White);
        sprites.End();

        void Ring(Microsoft.Xna.Framework.Rectangle r, int t, XnaColor color)
        {
            var white = parts.Drawer.White;
            sprites.Draw(white, new Microsoft.Xna.Framework.Rectangle(r.Left, r.Top, r.Width, t), color);
            sprites.Draw(white, new Microsoft.Xna.Framework.Rectangle(r.Left, r.Bottom - t, r.Width, t), color);
            sprites.Draw(white, new Microsoft.Xna.Framework.Rectangle(r.Left, r.Top + t, t, r.Height - 2 * t), color);
            sprites.Draw(white, new Microsoft.Xna.Framework.Rectangle(r.Right - t, r.Top + t, t, r.Height - 2 * t), color);
        }
    }

    // The feedback belongs to the active scene: over its world, under its canvas and any overlay.
    private void DrawParticles(Host.Rendering.Camera camera, int w, int h) => parts!.Particles.Draw(effects.Particles, camera, w, h);

    /// <summary>The picture and pose each sprite is drawn with: the figure's drawing, a follower kept with what it follows, squashed while a bounce squashes it.</summary>
    private (Host.Resources.Sprite Sprite, DrawnPose Pose) LookOf(Host.Rendering.SpriteRenderer r)
    {
        var (sprite, pose) = parts!.Figures.Look(r);
        pose = Followers.Follow(r.GameObject, pose, parts.Figures.StepFraction);
        return (sprite, FeedbackEffects.Squashed(pose, effects.SquashOf(r.GameObject), r.WorldSize.Y));
    }

    private bool firstFrameShown;

    private void UseSound(Task<(SpeakerOutput Speakers, MusicStream? Music)> opening, Parts parts)
    {
        soundOpening = null;
        var (speakers, music) = opening.GetAwaiter().GetResult();
        parts.UseSound(speakers, music);
        Engine.Sound.Output = speakers;
        run.Sound.Speakers = speakers;
    }

    /// <summary>A load in place is about to replace the scenes: their last picture is kept to fade out from.</summary>
    private void KeepPicture()
    {
        if (parts is null) return;
        var (w, h) = SyncScreen();
        var target = parts.Keep(w, h);
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Viewport = new Viewport(0, 0, w, h);
        DrawScenes(w, h);
        GraphicsDevice.SetRenderTarget(null);
        fade.Start(havePicture: true);
    }

    /// <summary>A scripted finger goes into SDL's queue, to come back through the event watch like a real one.</summary>
    void InputScript.IFingerSink.Finger(PointerPhase phase, int finger, float x, float y)
    {
        var (w, h) = SyncScreen();
        parts?.Fingers?.Push(new FingerEvent(phase, finger, x / w, y / h));
    }

    private void ToggleDebugViewOnF3()
    {
        bool down = IsActive && Keyboard.GetState().IsKeyDown(Keys.F3);
        if (down && !debugKeyHeld && parts is not null) parts.Overlay.Visible = !parts.Overlay.Visible;
        debugKeyHeld = down;
    }

    /// <summary>Keeps the engine's screen the size the window really shows; returns that size.</summary>
    private (int Width, int Height) SyncScreen()
    {
        var (w, h) = drawable.Shown;
        if (w > 0 && h > 0) Engine.Screen.Resize(w, h);
        return (Engine.Screen.Width, Engine.Screen.Height);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        // A minimised window can report an empty area, which is no valid back buffer size.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>The keyed store holds the player's choice (the settings switch, or F11 here); the window follows it.</summary>
    private void FollowFullscreenSetting()
    {
        bool wanted = IConstants.hashtable[StoreKeys.Fullscreen] is true;
        if (input.FullscreenToggled)
        {
            wanted = !graphics.IsFullScreen;
            IConstants.setMap(StoreKeys.Fullscreen, wanted);
        }
        if (wanted != graphics.IsFullScreen) SetFullscreen(wanted);
    }

    private void SetFullscreen(bool on)
    {
        resizing = true;
        if (on)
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
        // Speakers still being opened are waited for, so that they close with the rest.
        if (soundOpening is { } opening)
        {
            soundOpening = null;
            var (speakers, music) = opening.GetAwaiter().GetResult();
            if (parts is null)
            {
                music?.Dispose();
                speakers.Dispose();
            }
            else
            {
                parts.UseSound(speakers, music);
            }
        }
        if (parts is null)
        {
            base.UnloadContent();
            return;
        }
        Engine.Sound.Output = null;
        run.Sound.Speakers = null;
        frameTimes?.Dispose();
        frameTimes = null;
        Engine.Scenes.Replacing -= KeepPicture;
        input.Fingers = null;
        parts?.Dispose();
        parts = null;
        base.UnloadContent();
    }
}
