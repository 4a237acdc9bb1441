/*
 * Draws diagnostics on top of the game in a sprite batch of its own, so Draw must run outside any
 * other Begin and End pair. Measure takes the timings of each frame, whether or not the view is
 * visible, and turns them into the line of text that Draw later shows. Draw converts world points
 * to window pixels through the active scene's camera, then writes its text panels directly in
 * window pixels. Visible switches the debug view only; a non-empty error list is drawn either way.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Num = System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Stickabout.Desktop.Window;

/// <summary>
/// What the level designer sees over the game: the F3 debug view (every collider as the physics
/// sees it, the points where bodies touch, the names of the world's objects, the frame's CPU time
/// and rate, the loaded scenes) and the errors of a live reload that failed.
/// </summary>
public sealed class DevOverlay(SpriteBatch batch, TextPainter text, Texture2D white)
{
    private const string PlayerTag = "Player";
    private const float Line = 2f;
    private const float NameSize = 14f;
    private const float InfoSize = 18f;
    private const double StatsEverySeconds = 0.25;

    private static readonly XnaColor StaticBody = new(60, 220, 90);
    private static readonly XnaColor DynamicBody = new(255, 210, 40);
    private static readonly XnaColor KinematicBody = new(60, 200, 255);
    private static readonly XnaColor Sensor = new(255, 80, 220);
    private static readonly XnaColor Touch = new(255, 40, 40);
    /// <summary>
    /// AlphaBlend expects premultiplied colours, and this constructor does not multiply. Alpha 170
    /// of 255 leaves a third of the picture showing through; in the error panel the red of 90 is
    /// added as it stands.
    /// </summary>
    private static readonly XnaColor Panel = new(0, 0, 0, 170);
    private static readonly XnaColor ErrorPanel = new(90, 0, 0, 220);

    /// <summary>
    /// One outline is a slice of the shared corner list: Count points beginning at Start. The lists
    /// are fields so that drawing need not allocate new ones each frame.
    /// </summary>
    private readonly List<ColliderOutline> outlines = [];
    private readonly List<Num.Vector2> corners = [];
    private readonly List<Num.Vector2> touches = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double statsSince;
    private int framesSince;
    private double updateMs, drawMs, worstMs;
    private string stats = "";

    public bool Visible { get; set; }

    /// <summary>Counts one drawn frame and the CPU time its update and its drawing took.</summary>
    public void Measure(double updateMilliseconds, double drawMilliseconds)
    {
        // Counting comes before the early return, so the divisions below always have at least one
        // frame. With 15 frames in 0.25 s and 30 ms of updates, the text reads 60 fps and update
        // 2.00 ms.
        framesSince++;
        updateMs += updateMilliseconds;
        drawMs += drawMilliseconds;
        // The worst figure is the largest update plus draw of a single frame, not the two separate
        // maxima added up.
        worstMs = Math.Max(worstMs, updateMilliseconds + drawMilliseconds);
        double now = clock.Elapsed.TotalSeconds;
        if (now - statsSince < StatsEverySeconds) return;
        // Refreshed a few times a second: readable, and no new text in every frame.
        double seconds = now - statsSince;
        stats = $"{framesSince / seconds:F0} fps   update {updateMs / framesSince:F2} ms   draw {drawMs / framesSince:F2} ms   worst {worstMs:F1} ms";
        statsSince = now;
        framesSince = 0;
        updateMs = drawMs = worstMs = 0;
    }

    public void Draw(Engine engine, int width, int height, IReadOnlyList<string> errors)
    {
        if (!Visible && errors.Count == 0) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        if (Visible) DrawDebugView(engine, width, height);
        if (errors.Count > 0) DrawErrors(errors, width, height);
        batch.End();
    }

    private void DrawDebugView(Engine engine, int width, int height)
    {
        // Without an active scene or camera nothing can be placed in the world, but the text panel
        // below is still drawn.
        var camera = engine.Scenes.Active?.Camera;
        if (camera is not null)
        {
            engine.Physics.CollectOutlines(outlines, corners, touches);
            foreach (var o in outlines)
            {
                // A sensor keeps its own colour whatever its body kind.
                var colour = o.Sensor ? Sensor : o.Body.Kind switch { BodyKind.Dynamic => DynamicBody, BodyKind.Kinematic => KinematicBody, _ => StaticBody };
                // A closed outline of 4 corners gets 4 segments, the last wrapping from corner 3
                // to corner 0; an open one gets 3 and never wraps.
                int last = o.Closed ? o.Count : o.Count - 1;
                for (int i = 0; i < last; i++)
                    Segment(Pixel(camera, corners[o.Start + i], height), Pixel(camera, corners[o.Start + (i + 1) % o.Count], height), colour);
            }
            foreach (var p in touches)
            {
                var at = Pixel(camera, p, height);
                batch.Draw(white, new XnaVector2(at.X - 4, at.Y - 4), null, Touch, 0f, XnaVector2.Zero, new XnaVector2(8, 8), SpriteEffects.None, 0f);
            }
            foreach (var scene in engine.Scenes.Loaded)
                foreach (var obj in scene.Objects)
                {
                    if (!obj.ActiveInHierarchy || obj.GetComponent<UIElement>() is not null || obj.GetComponent<Camera>() is not null) continue;
                    if (obj.GetComponent<Body2D>() is null && obj.GetComponent<SpriteRenderer>() is null) continue;
                    var at = Pixel(camera, new Num.Vector2(obj.Transform.Position.X, obj.Transform.Position.Y), height);
                    // The label box reaches 150 pixels to each side and 10 up and down, so these
                    // wider margins drop a name only when its box is wholly outside the window.
                    if (at.X < -200 || at.X > width + 200 || at.Y < -50 || at.Y > height + 50) continue;
                    text.Draw(batch, obj.Name, NameSize, new PixelRect(at.X - 150, at.Y - 10, 300, 20), TextAlignment.Center, XnaColor.White);
                }
        }

        var player = engine.Scenes.FindByTag(PlayerTag);
        // Must match the number of Info calls below, or the panel will not fit its text. Two
        // scenes and a player make 5 lines, 128 pixels high.
        int lines = 2 + engine.Scenes.Loaded.Count + (player is null ? 0 : 1);
        Fill(new PixelRect(8, 8, 560, lines * (InfoSize + 6) + 8), Panel);
        float y = 12;
        Info(stats.Length > 0 ? stats : "measuring…", ref y);
        Info($"frame {engine.Time.FrameCount}   bodies {engine.Physics.Bodies.Count}   scenes (active first):", ref y);
        foreach (var scene in engine.Scenes.Loaded) Info($"  {scene.Name}   {scene.Objects.Count} objects", ref y);
        if (player is not null)
        {
            var p = player.Transform.Position;
            var v = player.GetComponent<Body2D>()?.Velocity ?? Num.Vector2.Zero;
            Info($"{player.Name} at ({p.X:F2}, {p.Y:F2})   moving ({v.X:F2}, {v.Y:F2})   turned {player.Transform.EulerAngles.Y:F0}°", ref y);
        }
    }

    private void DrawErrors(IReadOnlyList<string> errors, int width, int height)
    {
        // A sentence may wrap once on a narrow window: each error gets two lines.
        float lineHeight = InfoSize + 6;
        int shown = Math.Min(errors.Count, 6);
        // The extra line is the heading. Two errors make 5 lines: the top is at height - 136 and
        // the panel is 128 high, leaving 8 pixels below it.
        var panel = new PixelRect(8, height - 16 - (2 * shown + 1) * lineHeight, width - 16, (2 * shown + 1) * lineHeight + 8);
        Fill(panel, ErrorPanel);
        float y = panel.Top + 4;
        Info("The changed files do not load; the game goes on with the last good scene:", ref y, width - 32);
        for (int i = 0; i < shown; i++) Info(errors[i], ref y, width - 32, lines: 2);
    }

    /// <summary>
    /// Moves y past the lines it reserved, so successive calls stack downwards.
    /// </summary>
    private void Info(string line, ref float y, float width = 540, int lines = 1)
    {
        text.Draw(batch, line, InfoSize, new PixelRect(16, y, width, lines * (InfoSize + 6) - 2), TextAlignment.Left, XnaColor.White);
        y += lines * (InfoSize + 6);
    }

    /// <summary>
    /// The scale equals the size in pixels only because the white texture is taken to be one pixel.
    /// </summary>
    private void Fill(PixelRect r, XnaColor colour) =>
        batch.Draw(white, new XnaVector2(r.Left, r.Top), null, colour, 0f, XnaVector2.Zero, new XnaVector2(r.Width, r.Height), SpriteEffects.None, 0f);

    private void Segment(XnaVector2 from, XnaVector2 to, XnaColor colour)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 0.5f) return;
        // The origin at half the texture's height centres the thickness on the line, and the
        // rotation turns about the starting point.
        batch.Draw(white, from, null, colour, MathF.Atan2(d.Y, d.X), new XnaVector2(0, 0.5f), new XnaVector2(length, Line), SpriteEffects.None, 0f);
    }

    private static XnaVector2 Pixel(Camera camera, Num.Vector2 world, int height)
    {
        var p = camera.WorldToScreen(new Num.Vector3(world, 0));
        // The camera counts rows from the bottom, the sprite batch from the top: in a window 720
        // high, 700 becomes 20.
        return new XnaVector2(p.X, height - p.Y);
    }
}
