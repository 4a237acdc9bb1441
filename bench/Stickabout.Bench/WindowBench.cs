/*
 * Compares the cost of the game's frames with that of the raw libraries and writes the results to
 * the given writer. The first Update runs it all in one blocking call and then asks the window to
 * exit. The side-by-side and growth parts build the game's side first, copy its bodies into a
 * RawWorld, warm both up, and then take interleaved rounds through Measure. Present is called by
 * hand, because the window's own loop is held up meanwhile.
 */
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Desktop.Cli;
using Stickabout.Desktop.Window;
using Stickabout.Desktop.Window.Motion;
using Stickabout.Game;
using Stickabout.Host;
using Stickabout.Host.App;
using Stickabout.Host.Scenes;

namespace Stickabout.Bench;

/// <summary>
/// Every measurement that needs the graphics device, run in the first update of a MonoGame window
/// and printed as it goes: the game's engine and renderer against raw Aether and SpriteBatch on the
/// shipped scenes, a door trip's slowest frame, and the growth with ten times the balls.
/// </summary>
internal sealed class WindowBench : Microsoft.Xna.Framework.Game
{
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// An interleaved figure is the median of 5 rounds of 240 frames, so 1200 frames a side. The
    /// 120 warm-up frames, two seconds of game time, are thrown away.
    /// </summary>
    private const int Rounds = 5, FramesPerRound = 240, WarmUp = 120;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly string dataFolder;
    private readonly TextWriter report;

    public WindowBench(string dataFolder, TextWriter report)
    {
        this.dataFolder = dataFolder;
        this.report = report;
        // The manager registers itself with the game, so the reference can be dropped. Present
        // does not wait for the vertical retrace; otherwise the frame time that includes it would
        // be tied to the display's rate.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    protected override void Update(GameTime gameTime)
    {
        foreach (var scene in new[] { "Scene1", "BallPit" }) SceneSideBySide(scene);
        DoorTrip();
        Growth();
        Exit();
    }

    /// <summary>
    /// An engine without a GameRun around it, for measuring its frame alone. The caller still has
    /// to boot it.
    /// </summary>
    private Engine NewEngine(SceneLibrary? library = null)
    {
        var log = new DebugLog { EchoToConsole = false, KeepLines = false };
        var options = GameRun.BaseOptions(null, log) with { DataFolder = dataFolder, Library = library };
        var engine = GameSetup.CreateEngine(options);
        engine.Screen.Resize(Width, Height);
        return engine;
    }

    /// <summary>A run as the window makes one: the engine, the feedback events and the sound layer, stepped together.</summary>
    private static GameRun NewRun(string scene)
    {
        var run = new GameRun(new RunOptions { Scene = scene, Fresh = true }, echoLog: false);
        run.Boot();
        run.Engine.Screen.Resize(Width, Height);
        return run;
    }

    private void SceneSideBySide(string sceneName)
    {
        using var run = NewRun(sceneName);
        var engine = run.Engine;
        using var drawer = Drawer(engine, out var figures);
        var scene = engine.Scenes.Active!;
        var camera = scene.Camera!;
        // Taken before the first step, so both worlds start from the same positions.
        var raw = new RawWorld(engine);
        using var rawSprites = new RawSprites(GraphicsDevice, scene);

        void GameFrame()
        {
            run.Step(FrameSeconds);
            figures.Update(engine);
            drawer.Draw(Width, Height);
        }
        // The sprites are placed by the game's scene, not by the raw world, whose step is here for
        // its cost alone. The game stands still during a raw round, so the same picture is drawn
        // over and over.
        void RawFrame()
        {
            raw.Step();
            GraphicsDevice.Clear(Color.CornflowerBlue);
            rawSprites.Draw(camera, Width, Height);
        }
        // Handed to Measure as the between action, so it runs after each frame but outside the
        // timed and weighed part.
        var present = GraphicsDevice.Present;
        Measure.Frames(WarmUp, GameFrame, between: present);
        Measure.Frames(WarmUp, RawFrame, between: present);
        // The game's side subtracts what Aether itself allocated, which leaves the bytes added
        // around it.
        var (game, naive) = Measure.Interleaved(Rounds,
            () => Measure.Frames(FramesPerRound, GameFrame, () => engine.Physics.AetherAllocatedBytes, present),
            () => Measure.Frames(FramesPerRound, RawFrame, between: present));

        var (gameCalls, gameTextures) = Calls(GameFrame);
        var (rawCalls, rawTextures) = Calls(RawFrame);
        // Updates only: neither side draws, animates figures or presents here.
        var (engineOnly, worldOnly) = Measure.Interleaved(Rounds,
            () => Measure.Frames(FramesPerRound, () => engine.RunFrame(FrameSeconds)),
            () => Measure.Frames(FramesPerRound, raw.Step));
        // Here Present is inside the timed work, so this is the figure that can be turned into
        // frames per second: 4 ms gives 250.
        var withPresent = Measure.Frames(FramesPerRound, () =>
        {
            GameFrame();
            GraphicsDevice.Present();
        });

        // LastSpriteCount comes from the latest game frame drawn; the raw count is what was
        // collected at the start, active or not.
        report.WriteLine($"{sceneName}: {drawer.World.LastSpriteCount} of {rawSprites.Count} sprites in view, {raw.BodyCount} bodies");
        Row("  CPU per frame (update + physics + draw, Present excluded)", game.Ms, naive.Ms);
        report.WriteLine($"  draw calls: game {gameCalls} ({gameTextures} texture binds), raw {rawCalls} ({rawTextures})");
        Row("  engine frame alone (headless work)", engineOnly.Ms, worldOnly.Ms);
        report.WriteLine($"  bytes per steady frame beyond Aether's own: {game.Bytes:F0} B");
        report.WriteLine($"  whole window frame with Present: {withPresent.Ms:F2} ms ({1000 / withPresent.Ms:F0} fps possible)");
        report.Flush();
    }

    private (int Calls, int Textures) Calls(Action frame)
    {
        // MonoGame starts its metrics afresh at Present. This call clears the earlier counts, and
        // the metrics must be read before the second one.
        GraphicsDevice.Present();
        frame();
        var m = GraphicsDevice.Metrics;
        GraphicsDevice.Present();
        return ((int)m.DrawCount, (int)m.TextureCount);
    }

    /// <summary>
    /// A ratio above 1 means the game's side is slower: 3 ms against 2 ms prints 1.50.
    /// </summary>
    private void Row(string what, double game, double raw) =>
        report.WriteLine($"{what}: game {Ms(game)}, raw {Ms(raw)}, ratio {game / raw:F2}");

    /// <summary>
    /// Short times switch to microseconds: 0.05 prints as 50.0 µs, while 0.1 prints as 0.10 ms.
    /// </summary>
    private static string Ms(double ms) => ms < 0.1 ? $"{ms * 1000:F1} µs" : $"{ms:F2} ms";

    /// <summary>From the hub to the ball pit and back, the started game's every frame timed; the slowest counts.</summary>
    private void DoorTrip()
    {
        using var run = NewRun("Scene1");
        var engine = run.Engine;
        using var drawer = Drawer(engine, out var figures);
        for (int i = 0; i < WarmUp; i++) Frame(run, drawer, figures);
        double slowest = 0;
        string where = "";
        foreach (var target in new[] { "BallPit", "Scene1", "BallPit", "Scene1" })
        {
            // The Load call itself is not timed; the 60 frames after it are, with whatever work it
            // leaves to them.
            engine.Scenes.Load(target);
            for (int i = 0; i < 60; i++)
            {
                double ms = Frame(run, drawer, figures);
                if (ms > slowest) (slowest, where) = (ms, $"frame {i} of the trip to {target}");
            }
        }
        report.WriteLine($"door trips hub → ball pit → hub, twice: slowest frame {slowest:F2} ms ({where})");
        report.Flush();
    }

    /// <summary>The game's own drawing, figures animated as in the window, with every picture uploaded.</summary>
    private SceneDrawer Drawer(Engine engine, out FigureAnimator figures)
    {
        // The caller owns the drawer and updates the animator itself before each draw.
        var drawer = new SceneDrawer(GraphicsDevice, engine);
        // Pictures decoded at once, then on the card: the measured frames are a started game's.
        figures = new FigureAnimator(new FigureArt(engine.Resources));
        drawer.World.Look = figures.Look;
        while (!drawer.Textures.AllUploaded) drawer.Textures.UploadReady();
        return drawer;
    }

    /// <summary>
    /// Times a single frame, since a mean over many would hide a spike. UploadReady is inside the
    /// timing, so pictures uploaded during a trip count; Present is not.
    /// </summary>
    private double Frame(GameRun run, SceneDrawer drawer, FigureAnimator figures)
    {
        var sample = Measure.Frames(1, () =>
        {
            run.Step(FrameSeconds);
            figures.Update(run.Engine);
            drawer.Draw(Width, Height);
            drawer.Textures.UploadReady();
        });
        GraphicsDevice.Present();
        return sample.Ms;
    }

    /// <summary>The ball pit as shipped and with ten times its balls: the engine's frame against Aether stepping the same bodies.</summary>
    private void Growth()
    {
        foreach (int times in new[] { 1, 10 })
        {
            var library = SceneLibrary.FromFolder(Path.Combine(AppContext.BaseDirectory, "assets", "scenes"));
            // Both sizes take the same path; with times at 1 no ball is added. The text goes in
            // under the name that Boot is given next.
            library.Add("BallPit", MoreBalls(library.ReadText("BallPit", out _)!, times));
            var engine = NewEngine(library);
            engine.Boot("BallPit");
            var raw = new RawWorld(engine);
            for (int i = 0; i < WarmUp; i++)
            {
                engine.RunFrame(FrameSeconds);
                raw.Step();
            }
            var (game, aether) = Measure.Interleaved(Rounds,
                () => Measure.Frames(FramesPerRound, () => engine.RunFrame(FrameSeconds), () => engine.Physics.AetherAllocatedBytes),
                () => Measure.Frames(FramesPerRound, raw.Step));
            Row($"ball pit with {times}× the balls ({raw.BodyCount} bodies), engine frame", game.Ms, aether.Ms);
            report.WriteLine($"  bytes per frame beyond Aether's own: {game.Bytes:F0} B");
        }
        report.Flush();
    }

    /// <summary>The scene with every ball copied <paramref name="times"/> − 1 more times, stacked above the first.</summary>
    private static string MoreBalls(string json, int times)
    {
        // The parser rejects comments and trailing commas by default; these options let scene
        // files have both. Neither is in the returned text.
        var root = JsonNode.Parse(json, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var objects = root["objects"]!.AsArray();
        // Include entries of shared pieces have no name of their own.
        var balls = objects.Where(o => o!["name"]?.GetValue<string>().StartsWith("ball-", StringComparison.Ordinal) == true).ToList();
        // The balls were put in a list first, so adding to the array does not disturb this loop.
        // With times at 10, k runs from 1 to 9.
        for (int k = 1; k < times; k++)
            foreach (var ball in balls)
            {
                // A JsonNode can have only one parent, so the original cannot be added a second
                // time.
                var copy = ball!.DeepClone();
                copy["name"] = $"{ball["name"]!.GetValue<string>()}-{k}";
                var position = copy["position"]!.AsArray();
                // Counted from the original's height: a ball at y 2 gets copies from 2.5 up to 6.5
                // for k = 9.
                position[1] = position[1]!.GetValue<double>() + 0.5 * k;
                objects.Add(copy);
            }
        return root.ToJsonString();
    }
}
