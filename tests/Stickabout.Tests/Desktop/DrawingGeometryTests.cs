/*
 * Checks the arithmetic that turns scene objects into pixels, comparing it with positions worked
 * out by hand. Sprite and backdrop cases boot a small scene, pose its objects or camera, and ask
 * WorldRenderer for the result. Picture fitting, text wrapping and block letters are called
 * directly with plain values. Screen positions here have y growing downwards, while the world's y
 * grows upwards, so a higher point has a smaller pixel y.
 */
using System.Numerics;
using Stickabout.Desktop.Window;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Desktop;

/// <summary>Where the window puts things, worked out without a graphics card: sprite corners, fitted images, wrapped lines, dimmed buttons.</summary>
public class DrawingGeometryTests
{
    // Camera size 5 on a 1280 × 720 screen: 72 pixels a unit, the world's origin at pixel (640, 360).
    [Theory]
    [InlineData(0f, 0f, 0f, 604f, 288f, 676f, 432f)]      // standing: 72 × 144
    [InlineData(60f, 0f, 0f, 604f, 324f, 676f, 396f)]     // ducked: half as high
    [InlineData(0f, 180f, 0f, 676f, 288f, 604f, 432f)]    // mirrored: left and right swap
    [InlineData(60f, 180f, 0f, 676f, 324f, 604f, 396f)]   // ducked and mirrored
    [InlineData(0f, 0f, 90f, 568f, 396f, 712f, 324f)]     // rolled a quarter turn anticlockwise
    public void A_sprite_is_drawn_through_its_pose(float rx, float ry, float rz, float topLeftX, float topLeftY, float bottomRightX, float bottomRightY)
    {
        // The figure is 1 × 2 units, so its top left corner lies 36 pixels left of and 72 above
        // the origin: (604, 288). A 60 degree pitch halves the height, as cos 60° = 0.5, and a
        // half turn about y negates x. A quarter roll takes the corner (-0.5, 1) to (-1, -0.5),
        // which is pixel (568, 396).
        using var game = GameHarness.WithScenes(("Pose", SceneText.With(
            $$"""{ "name": "figure", "rotation": [{{rx}}, {{ry}}, {{rz}}], "sprite": { "size": [1, 2] } }"""))).Boot("Pose");

        var corners = CornersOf(game, "figure");

        AssertNear(new Vector2(topLeftX, topLeftY), corners.TopLeft);
        AssertNear(new Vector2(bottomRightX, bottomRightY), corners.BottomRight);
    }

    [Fact]
    public void A_child_is_drawn_through_its_parents_move_and_turn()
    {
        // Positions in the scene text are in world space, for a child too: [3, 1] under a parent
        // at [2, 0] is a local offset of (1, 1).
        using var game = GameHarness.WithScenes(("Family", SceneText.With(
            """{ "name": "parent", "position": [2, 0] }""",
            """{ "name": "child", "parent": "parent", "position": [3, 1], "sprite": { "size": [1, 2] } }"""))).Boot("Family");

        var parent = game.Object("parent").Transform;
        // The parent moves after the boot, so the child's corners must come from the transforms as
        // they now stand. The half turn makes the offset (-1, 1), which added to the parent's new
        // place gives (0, 1).
        parent.Position = new Vector3(1, 0, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var corners = CornersOf(game, "child");

        // One unit to the parent's right and one up becomes, turned, one unit to its left: (0, 1), mirrored.
        AssertNear(new Vector2(640 + 0.5f * 72, 360 - 2 * 72), corners.TopLeft);
        AssertNear(new Vector2(640 - 0.5f * 72, 360), corners.BottomRight);
    }

    // A 1920 × 1080 picture covers the 1280 × 720 screen exactly; a camera 2 units to the right moves it by its parallax share of 144 pixels.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0.5f, 2f, -72f, 0.05625f, 1.05625f)]
    [InlineData(1f, 2f, -144f, 0.1125f, 1.1125f)]
    [InlineData(1f, -2f, 144f, -0.1125f, 0.8875f)]
    public void A_backdrop_covers_the_screen_and_drifts_with_the_camera(float parallax, float cameraX, float left, float u0, float u1)
    {
        using var game = GameHarness.WithScenes(("Sky", SceneText.With())).Boot("Sky");
        var camera = game.Object("Camera").GetComponent<Camera>()!;
        camera.BackdropParallax = parallax;
        camera.Transform.Position = new Vector3(cameraX, 0, -10);

        // The drift is camera x × 72 × parallax: for 2 units at 0.5 that is 72 pixels, so Left is
        // -72 and U0 is 72 / 1280 = 0.05625. The span stays exactly one picture wide.
        var span = WorldRenderer.BackdropSpan(1920, 1080, camera, 1280, 720);

        Assert.Equal(left, span.Left, 3);
        Assert.Equal(u0, span.U0, 4);
        Assert.Equal(u1, span.U1, 4);
        // The camera only moves sideways here, and the picture covers the screen's height exactly,
        // so V runs from 0 to 1 in each case.
        Assert.Equal((0f, 1f), (span.V0, span.V1));
    }

    [Theory]
    [InlineData(200f, 100f, 0f, 25f, 100f, 50f)]    // a wide picture in a square: full width, centred vertically
    [InlineData(50f, 100f, 25f, 0f, 50f, 100f)]     // a tall one: full height, centred horizontally
    [InlineData(10f, 10f, 0f, 0f, 100f, 100f)]      // the square's own shape fills it
    public void A_preserved_aspect_fits_the_picture_inside_its_rectangle(float picW, float picH, float left, float top, float width, float height)
    {
        // The smaller of the two ratios sets the scale: for 200 × 100 it is min(0.5, 1) = 0.5,
        // giving 100 × 50 with (100 - 50) / 2 = 25 left above. The 10 × 10 case shows that small
        // pictures are enlarged too.
        var fitted = CanvasRenderer.Fit(new PixelRect(0, 0, 100, 100), picW, picH);

        Assert.Equal(new PixelRect(left, top, width, height), fitted);
    }

    /// <summary>
    /// "Press play" measures exactly 100, so a line equal to the width still fits, while adding "
    /// to" would make it 130. A word wider than the rectangle stays whole on its own line, a
    /// newline breaks whatever the width, and empty text gives one empty line rather than none.
    /// </summary>
    [Theory]
    [InlineData("Press play", 100f, new[] { "Press play" })]
    [InlineData("Press play to play!", 100f, new[] { "Press play", "to play!" })]
    [InlineData("unbreakableword ok", 50f, new[] { "unbreakableword", "ok" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("", 100f, new[] { "" })]
    public void Text_wraps_between_words_at_the_width_of_its_rectangle(string text, float width, string[] lines)
    {
        // Ten pixels a character, spaces included.
        Assert.Equal(lines, TextPainter.Wrap(text, width, s => s.Length * 10f));
    }

    [Fact]
    public void A_button_that_cannot_be_used_is_dimmed_with_everything_under_it()
    {
        // The labels have no button of their own, so they can only be dimmed through the parent
        // that has one; the open pair shows that a usable button does not dim its label.
        using var game = GameHarness.WithScenes(("Menu", SceneText.With(
            """{ "name": "locked", "ui": { "image": {}, "button": { "interactable": false } } }""",
            """{ "name": "lockedLabel", "parent": "locked", "ui": { "text": { "text": "Locked" } } }""",
            """{ "name": "open", "ui": { "image": {}, "button": {} } }""",
            """{ "name": "openLabel", "parent": "open", "ui": { "text": { "text": "Play" } } }"""))).Boot("Menu");

        Assert.True(CanvasRenderer.Dimmed(game.Object("locked")));
        Assert.True(CanvasRenderer.Dimmed(game.Object("lockedLabel")));
        Assert.False(CanvasRenderer.Dimmed(game.Object("open")));
        Assert.False(CanvasRenderer.Dimmed(game.Object("openLabel")));

        // No frame is stepped before the next check, so Dimmed must read the switch when asked
        // instead of keeping an earlier answer.
        game.Object("locked").GetComponent<UIButton>()!.Interactable = true;
        Assert.False(CanvasRenderer.Dimmed(game.Object("lockedLabel")));
    }

    [Theory]
    [InlineData('a', 'A')]
    [InlineData('z', 'Z')]
    [InlineData('~', '?')]
    [InlineData('é', '?')]
    public void Block_letters_show_lower_case_as_capitals_and_unknown_characters_as_a_question_mark(char asked, char shown)
    {
        // The glyph is compared with that of the character expected in its place, so the letter
        // shapes can be redrawn without touching the test. The length check holds a glyph to one
        // entry per cell of the grid.
        Assert.Equal(BlockFont.Glyph(shown), BlockFont.Glyph(asked));
        Assert.Equal(BlockFont.Columns * BlockFont.Rows, BlockFont.Glyph(asked).Length);
    }

    /// <summary>
    /// Computes the corners at the moment of the call, so poses must be set first. It needs a scene
    /// that holds an object called "Camera".
    /// </summary>
    private static SpriteCorners CornersOf(GameHarness game, string name)
    {
        var renderer = game.Object(name).GetComponent<SpriteRenderer>()!;
        var camera = game.Object("Camera").GetComponent<Camera>()!;
        return WorldRenderer.Corners(renderer, camera, game.Engine.Screen.Height);
    }

    /// <summary>
    /// The tolerance of a hundredth of a pixel absorbs float rounding from the rotations, where a
    /// cosine of 90° need not come out as exactly 0.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
