/*
 * Drops a player with a 1 by 2 dynamic box onto or beside small tagged bodies and checks what the
 * touch does to its position, pose, parent and jump height. Block writes the JSON for one body,
 * Scene boots it together with the player, and StepUntil runs frames until the effect shows.
 * Results are read from the player's transform, from the lines the game prints, and from the
 * static fields of IConstants and CharacterMovement. Box sizes are full widths and heights, so a
 * resting player's centre is 1 above the surface under it.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Physics;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Player;

/// <summary>What the player's body touches, in tiny scenes with real physics.</summary>
public class ContactTests
{
    /// <summary>
    /// Numbers go through F because a culture with a decimal comma would break the JSON, and the
    /// flag is spelled out because C# would print it as "True".
    /// </summary>
    private static string Block(string name, string tag, float x, float y, float w, float h, bool sensor = false, string type = "static") =>
        $$"""{ "name": "{{name}}", "tag": "{{tag}}", "position": [{{F(x)}}, {{F(y)}}], "body": { "type": "{{type}}", "colliders": [{ "box": [{{F(w)}}, {{F(h)}}], "sensor": {{(sensor ? "true" : "false")}} }] } }""";

    private static GameHarness Scene(float manX, float manY, params string[] objects) =>
        GameHarness.WithScenes(("A", With([Man(manX, manY, body: true), .. objects]))).Boot("A");

    /// <summary>Steps until <paramref name="done"/> holds; the frames taken.</summary>
    private static int StepUntil(GameHarness game, Func<bool> done, int limit = 240)
    {
        // The condition is tested only after a step, so the smallest result is 1. The default
        // limit of 240 frames is four seconds, and running out fails the test instead of returning
        // a count.
        for (int i = 1; i <= limit; i++)
        {
            game.Step();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException("the awaited contact never came");
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Quicksand_pulls_down_once_for_every_point_of_the_contact(bool sensor, int points)
    {
        // Twin scenes, one floor tagged quicksand: they differ only by the pull in the frame of the touch.
        using var sand = Scene(0, 2, Block("pit", "quicksand", 0, -0.5f, 6, 1, sensor));
        // The twin has the same size and sensor setting but an empty tag, so falling and landing
        // cancel out in the comparison.
        using var plain = Scene(0, 2, Block("pit", "", 0, -0.5f, 6, 1, sensor));
        var man = sand.Behaviour<Body2D>("man");
        var pit = sand.Behaviour<Body2D>("pit");
        int frames = StepUntil(sand, () => sand.Engine.Physics.AreTouching(man, pit));
        // Both scenes must have run the same number of frames, or the fall itself would show up as
        // a difference.
        plain.Step(frames);
        // One contact point pulls 50 / 60, about 0.833. The solid floor touches the box at two
        // points, about 1.667 in all, and the sensor counts as one.
        Assert.Equal(plain.Position().Y - points * 50 * Dt, sand.Position().Y, 3);
    }

    [Fact]
    public void Lava_throws_the_player_back_to_the_same_point_in_any_scene()
    {
        // The player starts at x = 40, far from the expected (10, 10), so the result can't come
        // from falling or bouncing.
        using var game = Scene(40, 3, Block("lava", "lava", 40, 0, 4, 1, sensor: true));
        StepUntil(game, () => game.GameLines.Contains("Hit"));
        AssertNear(new Vector3(10, 10, 0), game.Position(), 0.2f);
    }

    [Theory]
    [InlineData("muzzy", 180)]
    [InlineData("lad", 90)]
    [InlineData("", 90)]
    public void A_bed_lays_the_player_down_and_the_head_stander_upside_down(string character, int rotation)
    {
        using var game = Scene(0, 1.5f, Block("bed", "Bed", 0, 0, 3, 0.5f));
        IConstants.setGlobalVar("man", character);
        // The rotation is 1 while the player stands, so any other value means the bed has acted.
        // The character must be set before this, since it decides between 90 and 180.
        StepUntil(game, () => IConstants.rotation != 1);
        Assert.Equal(rotation, IConstants.rotation);
        AssertNear(new Vector3(0, 0, rotation), game.Pose());

        // Walking stands the player up again.
        game.Hold(Key.Right);
        game.Step();
        AssertNear(Vector3.Zero, game.Pose());
    }

    [Fact]
    public void Water_raises_the_jump_and_land_lowers_it_again()
    {
        // The pool is a sensor, so the player falls through it and lands on the shore, whose top
        // is at -2.5.
        using var game = Scene(0, 3, Block("pool", "water", 0, 0, 4, 4, sensor: true), Block("shore", "land", 0, -3, 4, 1));
        // The order of the two waits matters: the jump height is 6 by default, so waiting for 6
        // first would end before the water was reached.
        StepUntil(game, () => CharacterMovement.jumpHeight == 12f);
        StepUntil(game, () => CharacterMovement.jumpHeight == 6f);
        // Land counts even for a player who never swam; a second splash raises it again.
        Assert.Equal(6f, CharacterMovement.jumpHeight);
    }

    [Fact]
    public void A_car_carries_its_rider_as_a_child_and_lets_go_when_the_touch_ends()
    {
        const string Car = """{ "name": "car", "tag": "Car", "position": [0, 0.5], "body": { "type": "kinematic", "colliders": [{ "box": [3, 1] }] } }""";
        using var game = Scene(0, 2.2f, Car);
        StepUntil(game, () => game.GameLines.Contains("enter"));
        var man = game.Object("man");
        Assert.Equal(game.Object("car").Transform, man.Transform.Parent);

        // The car drives: the rider goes along, standing on the roof.
        var start = man.Transform.Position;
        for (int i = 0; i < 60; i++)
        {
            // The car is moved by its transform, 0.05 a frame for 60 frames, which gives the 3
            // units checked below. Its roof is at 1, so the rider's centre stays near 2.
            game.Object("car").Transform.Position += new Vector3(0.05f, 0, 0);
            game.Step();
        }
        Assert.Equal(start.X + 3, man.Transform.Position.X, 1);
        Assert.InRange(man.Transform.Position.Y, 1.9f, 2.1f);

        // Jumping off ends the touch: the player is on its own again, where it was.
        game.Hold(Key.Up);
        StepUntil(game, () => game.GameLines.Contains("exit"));
        game.Release(Key.Up);
        Assert.Null(man.Transform.Parent);
        var free = man.Transform.Position;
        // Moving the car once more shows that the link is really gone: a player who was still its
        // child would shift by 2 as well.
        game.Object("car").Transform.Position += new Vector3(2, 0, 0);
        game.Step();
        Assert.Equal(free.X, man.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_low_ceiling_lets_only_a_ducked_player_through(bool ducked, bool passes)
    {
        // The gap is 1.3 high, from the ground's top at 0 to the ceiling's underside at 2.3 - 1. A
        // standing player is 2 high and gets stuck.
        using var game = Scene(0, 1, Block("ground", "", 0, -0.5f, 20, 1), Block("ceiling", "", 4, 2.3f, 3, 2));
        game.Step(10);
        game.Hold(Key.Right);
        if (ducked) game.Hold(Key.Down);
        game.Step(120);
        // The ceiling ends at x = 5.5 and the player is half a unit wide to either side, so beyond
        // 6 it is fully through.
        Assert.Equal(passes, game.Position().X > 6);
    }

    [Fact]
    public void Other_tags_and_contact_ends_of_other_bodies_do_nothing()
    {
        using var game = Scene(0, 1.5f, Block("ground", "Tree1", 0, 0, 6, 1));
        game.Step(60);
        // The only line printed is the scene's name; a touch that counted could add "Hit" or
        // "enter".
        Assert.Equal(["A"], game.GameLines);
        Assert.Equal((4f, 6f, 1), (CharacterMovement.horizSpeed, CharacterMovement.jumpHeight, IConstants.rotation));
        AssertNear(Vector3.Zero, game.Pose());
    }
}
