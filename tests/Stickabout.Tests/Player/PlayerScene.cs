using System.Globalization;
using System.Numerics;
using Stickabout.Host.Input;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Player;

/// <summary>
/// The smallest game scene a player controller lives in: the player "man", the joystick, the jump
/// and duck buttons and "dctext". Without a body the player moves only by its own steps, which
/// makes every translation exact.
/// </summary>
public static class PlayerScene
{
    public const string Joystick = """{ "name": "Joystick", "ui": { "anchor": [0, 0], "pivot": [0, 0], "offset": [40, 40], "size": [240, 240], "joystick": {} } }""";
    public const string JumpButton = """{ "name": "JumpButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-40, 40], "size": [140, 140] }, "behaviours": [{ "class": "Joybutton" }] }""";
    public const string DuckButton = """{ "name": "DuckButton", "ui": { "anchor": [1, 0], "pivot": [1, 0], "offset": [-200, 40], "size": [140, 140] }, "behaviours": [{ "class": "Joybutton" }] }""";
    public const string ScoreText = """{ "name": "dctext", "ui": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [600, 50], "text": { "text": "", "fontSize": 12 } } }""";

    public const string Body = """ "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 2] }] }, """;

    /// <summary>The player at (<paramref name="x"/>, <paramref name="y"/>); <paramref name="fields"/> are extra controller fields such as <c>"space": true</c>.</summary>
    public static string Man(float x = 0, float y = 0, string fields = "", bool body = false) =>
        $$"""{ "name": "man", "tag": "Player", "position": [{{F(x)}}, {{F(y)}}], {{(body ? Body : "")}} "behaviours": [{ "class": "CharacterMovement"{{(fields.Length > 0 ? ", " + fields : "")}} }] }""";

    /// <summary>A scene with a camera, the controls and the given objects.</summary>
    public static string With(params string[] objects) => SceneText.With([Joystick, JumpButton, DuckButton, ScoreText, .. objects]);

    /// <summary>A scene with the controls and a body-less player at the origin.</summary>
    public static string Plain(string fields = "") => With(Man(fields: fields));

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static Vector3 Position(this GameHarness game) => game.Object("man").Transform.Position;
    public static Vector3 Pose(this GameHarness game) => game.Object("man").Transform.EulerAngles;

    public static void Stick(this GameHarness game, float horizontal) =>
        game.Object("Joystick").GetComponent<Joystick>()!.Hold(horizontal);

    /// <summary>A finger goes down on (or lifts off) one of the on-screen buttons; seen in the next frame.</summary>
    public static void Finger(this GameHarness game, string button, bool down)
    {
        int id = button == "JumpButton" ? 7 : 8;
        var at = Stickabout.Desktop.Cli.InputScript.ScreenCentreOf(game.Engine, button);
        if (down) game.Engine.Feed.PointerDown(id, at);
        else game.Engine.Feed.PointerUp(id, at);
    }

    /// <summary>The smoothed frame time at the harness's steady 60 frames per second.</summary>
    public const float Dt = (float)GameHarness.FrameSeconds;

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static Key KeyOf(string name) => Enum.Parse<Key>(name);
}
