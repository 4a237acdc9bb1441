/*
 * Tests how pointer input reaches colliders, buttons, the joystick and the touch list. Every test
 * boots the same scene, then either taps through the harness or queues presses, moves and releases
 * on the engine's Feed. Queued events show their effect only after a Step, so each assertion
 * follows one.
 */
using System.Numerics;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class PointerTests
{
    private const string Egg = """{ "name": "egg", "position": [2, 0], "body": { "colliders": [{ "circle": 0.5 }] }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
    private const string Button = """{ "name": "button", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-20, 20], "size": [160, 160], "button": {} }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
    private const string Locked = """{ "name": "locked", "ui": { "anchor": [0.5, 0.5], "size": [200, 100], "button": { "interactable": false } }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
    private const string Stick = """{ "name": "stick", "ui": { "anchor": [0, 0], "pivot": [0, 0], "offset": [20, 20], "size": [200, 200], "joystick": {} } }""";

    private static GameHarness Game() => GameHarness.WithScenes(("A", SceneText.With(Egg, Button, Locked, Stick))).Boot("A");

    /// <summary>
    /// Frame logging is off in this scene, so dropping the start lines leaves just the pointer
    /// hooks.
    /// </summary>
    private static List<string> Pointer(GameHarness g) => g.GameLines.Where(l => !l.StartsWith("Start", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_tap_on_a_collider_clicks_it_and_a_tap_beside_it_does_not()
    {
        using var game = Game();
        game.Tap("egg");
        game.Tap(new Vector2(5, 400));
        // A collider gets the click alone. Probe would also log a pointer down or up, so the exact
        // list proves that neither was sent.
        Assert.Equal(["Click egg"], Pointer(game));
    }

    [Fact]
    public void A_press_that_slides_off_the_collider_before_release_is_no_click()
    {
        using var game = Game();
        var egg = Stickabout.Desktop.Cli.InputScript.ScreenCentreOf(game.Engine, "egg");
        game.Engine.Feed.PointerDown(0, egg);
        // This step lets the press be handled on the egg in a frame of its own before the release
        // arrives elsewhere.
        game.Step();
        game.Engine.Feed.PointerUp(0, egg + new Vector2(300, 0));
        game.Step();
        Assert.Empty(Pointer(game));
    }

    [Fact]
    public void A_button_gets_down_up_and_click_and_a_locked_one_gets_nothing()
    {
        using var game = Game();
        game.Tap("button");
        game.Tap("locked");
        // The order is fixed as down, up, click. The locked button has the same Probe, so a hook
        // sent to it would show up here.
        Assert.Equal(["PointerDown button", "PointerUp button", "Click button"], Pointer(game));
    }

    [Fact]
    public void The_joystick_gives_the_drag_as_an_axis_and_falls_back_to_zero()
    {
        using var game = Game();
        var stick = game.Object("stick").GetComponent<Joystick>()!;
        var centre = Stickabout.Desktop.Cli.InputScript.ScreenCentreOf(game.Engine, "stick");
        game.Engine.Feed.PointerDown(1, centre);
        game.Engine.Feed.PointerMove(1, centre + new Vector2(50, 0));
        game.Step();
        // The stick is 200 wide, so full deflection is 100 from its centre and a drag of 50 gives
        // 0.5.
        Assert.Equal(0.5f, stick.Horizontal, 3);
        game.Engine.Feed.PointerMove(1, centre + new Vector2(-500, 0));
        game.Step();
        // A drag of 500 to the left would be -5 by that measure; the axis is held at -1.
        Assert.Equal(-1f, stick.Horizontal);
        game.Engine.Feed.PointerUp(1, centre);
        game.Step();
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void Touches_count_the_fingers_that_are_down()
    {
        using var game = Game();
        game.Engine.Feed.PointerDown(1, new Vector2(100, 100));
        game.Engine.Feed.PointerDown(2, new Vector2(900, 600));
        game.Step();
        Assert.Equal(2, game.Engine.Input.TouchCount);
        game.Engine.Feed.PointerUp(1, new Vector2(100, 100));
        game.Step();
        // Finger 1 was released, so the one touch left must be finger 2 at its own position. This
        // catches a release that removes the wrong finger.
        Assert.Equal(new Vector2(900, 600), Assert.Single(game.Engine.Input.Touches).Position);
    }
}
