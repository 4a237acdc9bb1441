using System.Text.Json.Nodes;
using Stickabout.Desktop.Cli;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Player;

/// <summary>Plays a stretch of the hub with scripted touches and keys and reads the state dump on the way.</summary>
public class HubSliceTests
{
    // Window pixels from the top left of a 1280 x 720 window: the stick's centre is (160, 560), its right
    // end (280, 560); the jump button's centre (1160, 580), the duck button's (980, 600).
    private const string Script = """
        # Walk right on the stick, jump with the jump button over the rocket and onto the first step
        1 touch-down 160 560 0
        2 touch-move 280 560 0
        119 touch-down 1160 580 1
        173 touch-up 1160 580 1
        # Over the trampoline under the ball pit's platform
        412 touch-down 1160 580 1
        464 touch-up 1160 580 1
        # Duck under the overhang with the duck button, still on the stick
        530 touch-down 980 600 2
        640 touch-up 980 600 2
        # Keys from here: jump onto the car as it comes and ride it
        640 touch-up 280 560 0
        640 down Right
        750 down Up
        780 up Up
        790 up Right
        # Off at the east end, over the bed and on into the quicksand
        1282 down Right
        1282 down Up
        1310 up Up
        1365 down Up
        1395 up Up
        """;

    private const int LastFrame = 1480;

    [Fact]
    public void Walking_jumping_ducking_riding_and_sinking_through_the_hub()
    {
        using var game = GameHarness.WithBuildScenes();
        // The egg hunt keeps the counter on screen (outside it the eggs take it away); no egg lies on this path.
        IConstants.gamemode = "Egg";
        game.Boot("Scene1");
        var script = InputScript.Parse(Script);
        var seen = new Dictionary<int, JsonObject>();
        int[] checkpoints = [1, 200, 580, 900, 1340, LastFrame];
        for (int frame = 1; frame <= LastFrame; frame++)
        {
            script.Feed(game.Engine, frame);
            game.Step();
            if (checkpoints.Contains(frame)) seen[frame] = StateDump.Build(game.Engine, game.Catalog);
        }

        var start = Man(seen[1]);
        Assert.Equal("Eggs: 0 / 50", Object(seen[1], "dctext")["text"]!.GetValue<string>());
        Assert.False(seen[1]["store"]!["currScene"]!["value"]!.GetValue<bool>());
        Assert.InRange(X(start), -0.1f, 0.1f);

        // On the first wooden step, standing.
        var onStep = Man(seen[200]);
        Assert.InRange(X(onStep), 11.5f, 13.3f);
        Assert.InRange(Y(onStep), 2.2f, 2.4f);

        // Under the overhang: ducked to half height, low enough to pass.
        var ducked = Man(seen[580]);
        Assert.InRange(X(ducked), 36.5f, 41.5f);
        Assert.InRange(Y(ducked), 0.4f, 0.6f);
        Assert.Equal([60f, 0f, 0f], Floats(ducked["eulerAngles"]));

        // On the car's roof, carried as its child.
        var riding = Man(seen[900]);
        Assert.Equal("car", riding["parent"]!.GetValue<string>());
        Assert.InRange(Y(riding), 2.2f, 2.4f);

        // Off the car again, past the bed, which laid the player down for a moment.
        Assert.Null(Man(seen[1340])["parent"]);

        var end = seen[LastFrame];
        var sunk = Man(end);
        Assert.InRange(X(sunk), 73f, 78f);
        Assert.InRange(Y(sunk), -0.7f, -0.3f);
        Assert.Equal(90, end["constants"]!["rotation"]!.GetValue<int>());
        Assert.Equal(6f, end["statics"]!["CharacterMovement"]!["jumpHeight"]!.GetValue<float>());
        Assert.Equal(1f, end["timeScale"]!.GetValue<float>());
        // The scene's name from the player, the (unchosen) character from its dresser, then the ride.
        Assert.Equal(["Scene1", "", "enter", "exit"], game.GameLines.Distinct());
        Assert.DoesNotContain(game.HostLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    private static JsonObject Object(JsonObject dump, string name) =>
        dump["objects"]!.AsArray().Select(o => o!.AsObject()).Single(o => o["name"]!.GetValue<string>() == name);

    private static JsonObject Man(JsonObject dump) => Object(dump, "man");
    private static float[] Floats(JsonNode? node) => node!.AsArray().Select(v => MathF.Round(v!.GetValue<float>(), 3)).ToArray();
    private static float X(JsonObject o) => Floats(o["position"])[0];
    private static float Y(JsonObject o) => Floats(o["position"])[1];
}
