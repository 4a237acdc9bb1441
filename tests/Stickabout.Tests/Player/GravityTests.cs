/*
 * Checks which world gravity the player controller picks in a frame from the scene's name, its
 * "space" field, the player's height and the "jetpack" entry in the store. The tests first put
 * recognisable values in place, then step and see whether they were replaced or kept. The player
 * has no body, so gravity never moves it and the height changes only by the controller's own
 * steps.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Player;

public class GravityTests
{
    /// <summary>The gravity left by whatever ran before, to see when the controller keeps it.</summary>
    private const float Before = -7f;

    /// <summary>
    /// The rows bear out this order: Scene4 gives -1 whatever else is set. Elsewhere, a space
    /// player above 12 gets -1 without the jetpack and no change with it. In the remaining cases
    /// the jetpack gives 0 and its absence -10. Height 12 itself still counts as below the line.
    /// </summary>
    public static TheoryData<string, bool, float, string, float> Cases => new()
    {
        // scene, space, height, "jetpack" in the store, world gravity after one frame
        { "A", false, 0, "absent", -10 },
        { "A", false, 0, "false", -10 },
        { "A", false, 0, "true", 0 },
        { "A", true, 12, "absent", -10 },
        { "A", true, 12, "true", 0 },
        { "A", true, 13, "absent", -1 },
        { "A", true, 13, "false", -1 },
        { "A", true, 13, "true", Before },
        { "A", false, 13, "absent", -10 },
        { "A", false, 13, "true", 0 },
        { "Scene4", false, 0, "absent", -1 },
        { "Scene4", false, 0, "true", -1 },
        { "Scene4", true, 13, "true", -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_controller_chooses_the_world_gravity(string scene, bool space, float y, string jetpack, float expected)
    {
        using var game = GameHarness.WithScenes((scene, With(Man(y: y, fields: space ? "\"space\": true" : "")))).Boot(scene);
        // "absent" leaves the key out of the store altogether, which must act the same as a stored
        // false.
        if (jetpack != "absent") IConstants.setMap("jetpack", jetpack == "true");
        game.Engine.Physics.Gravity = new Vector2(0, Before);
        CharacterMovement.gravityValue = 99;
        game.Step();
        Assert.Equal(new Vector2(0, expected), game.Engine.Physics.Gravity);
        // The static copy follows the world gravity. Where the controller keeps the old gravity it
        // leaves this field alone too, so the 99 survives.
        Assert.Equal(expected == Before ? 99 : expected, CharacterMovement.gravityValue);
    }

    [Fact]
    public void Water_in_the_store_leaves_the_gravity_alone()
    {
        using var game = GameHarness.WithScenes(("A", Plain())).Boot("A");
        // Water is marked both in the store and in the static field, and the result is still the
        // ordinary -10.
        IConstants.hashtable["inWater"] = true;
        IConstants.inWater = true;
        game.Step();
        Assert.Equal(new Vector2(0, -10), game.Engine.Physics.Gravity);
    }

    [Fact]
    public void Rising_above_the_space_line_with_the_jetpack_keeps_the_zero_gravity_it_had()
    {
        using var game = GameHarness.WithScenes(("A", With(Man(y: 11.9f, fields: "\"space\": true")))).Boot("A");
        IConstants.setMap("jetpack", true);
        game.Hold(Stickabout.Host.Input.Key.Up);
        game.Step();
        Assert.Equal(Vector2.Zero, game.Engine.Physics.Gravity);
        // Rising at 6 a second is 0.1 a frame, so six frames take the player from 11.9 to about
        // 12.5. Above 12 nothing is chosen, and the 0 set below the line stays.
        game.Step(5);
        Assert.True(game.Position().Y > 12);
        Assert.Equal(Vector2.Zero, game.Engine.Physics.Gravity);
        // The jetpack goes off up there: low space gravity.
        IConstants.setMap("jetpack", false);
        game.Step();
        Assert.Equal(new Vector2(0, -1), game.Engine.Physics.Gravity);
    }
}
