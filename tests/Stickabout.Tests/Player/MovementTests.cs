/*
 * Checks the player controller's own steps, frame by frame: walking, turning, ducking, rolling,
 * sinking and rising. The player has no body, so a distance is simply speed times Dt, for example
 * 4 / 60 for one walking frame. Boot runs one frame without input, and then a test holds keys, the
 * stick or a finger and steps again. Position and Pose read the result, while the roll count and
 * the jump speed live in static fields of IConstants and CharacterMovement.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Player;

public class MovementTests
{
    private static GameHarness Boot(string sceneName = "A", string fields = "")
    {
        var game = GameHarness.WithScenes((sceneName, Plain(fields))).Boot(sceneName);
        game.Step();
        return game;
    }

    /// <summary>
    /// Exactly 0.1 is still inside the dead zone. Beyond it the speed is 4 however far the stick is
    /// pushed: 0.11 and 1 advance equally.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(-0.1f, 0f, 0f)]
    [InlineData(0.099f, 0f, 0f)]
    [InlineData(0.11f, 4f, 0f)]
    // Turning left: the first step still goes the way the player faced.
    [InlineData(-0.11f, 4f, 180f)]
    [InlineData(1f, 4f, 0f)]
    public void The_stick_walks_only_beyond_its_dead_zone(float stick, float advance, float facing)
    {
        using var game = Boot();
        game.Stick(stick);
        game.Step();
        AssertNear(new Vector3(advance * Dt, 0, 0), game.Position());
        AssertNear(new Vector3(0, facing, 0), game.Pose());
    }

    [Fact]
    public void Turning_goes_the_old_way_for_one_frame_and_the_new_way_after()
    {
        using var game = Boot();
        game.Hold(Key.Right);
        game.Step(5);
        float x = game.Position().X;
        game.Release(Key.Right);
        game.Hold(Key.Left);
        var xs = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            game.Step();
            xs.Add(game.Position().X - x);
        }
        // The offsets are measured from where the left key went down: one step of 4 * Dt onward,
        // then back to that point, then one step beyond it to the left.
        Assert.Equal([4 * Dt, 0, -4 * Dt], xs, new Near());
        AssertNear(new Vector3(0, 180, 0), game.Pose());
    }

    [Fact]
    public void Both_arrows_held_end_every_frame_facing_left_and_stand_still_after_the_first()
    {
        using var game = Boot();
        game.Hold(Key.Right);
        game.Hold(Key.Left);
        game.Step();
        // The right arrow walks one step. The left arrow walks another while the player still
        // faces right, and only then turns it, which makes 8 * Dt.
        AssertNear(new Vector3(8 * Dt, 0, 0), game.Position());
        // From now on the frame starts facing left: the right arrow's step goes left and turns the
        // player, and the left arrow's step goes right and turns it back, so the two cancel.
        game.Step(3);
        AssertNear(new Vector3(8 * Dt, 0, 0), game.Position());
        AssertNear(new Vector3(0, 180, 0), game.Pose());
    }

    [Theory]
    [InlineData(false, 60f, 0f)]
    [InlineData(true, 60f, 180f)]
    public void The_duck_button_ducks_while_held_and_stands_up_in_the_first_frame_after(bool facingLeft, float tilt, float facing)
    {
        using var game = Boot();
        // One frame of the left key turns the player, and the frame after its release shows that
        // the facing outlasts the key. The duck must then tilt without changing it.
        if (facingLeft)
        {
            game.Hold(Key.Left);
            game.Step();
            game.Release(Key.Left);
            game.Step();
        }
        game.Finger("DuckButton", down: true);
        game.Step(3);
        AssertNear(new Vector3(tilt, facing, 0), game.Pose());
        game.Finger("DuckButton", down: false);
        game.Step();
        AssertNear(new Vector3(0, facing, 0), game.Pose());
        Assert.False(game.Behaviour<Joybutton>("DuckButton").Pressed);
    }

    [Fact]
    public void The_down_arrow_ducks_in_the_frame_it_goes_down_and_stays_ducked_until_it_goes_up()
    {
        using var game = Boot();
        game.Hold(Key.Down);
        game.Step();
        AssertNear(new Vector3(60, 0, 0), game.Pose());
        game.Step(10);
        AssertNear(new Vector3(60, 0, 0), game.Pose());
        AssertNear(Vector3.Zero, game.Position());
        game.Release(Key.Down);
        game.Step();
        AssertNear(Vector3.Zero, game.Pose());
    }

    public static TheoryData<string, float, float> CrouchWalks => new()
    {
        // The arrow keys crouch-walk twice on top of the walk; the stick with the duck button once.
        { "Right+Down", 4 + 2, 0 },
        { "Left+Down", -(4 + 2), 180 },
        { "stick+DuckButton", 4 + 1, 0 },
        { "-stick+DuckButton", -(4 + 1), 180 },
    };

    [Theory]
    [MemberData(nameof(CrouchWalks))]
    public void Crouch_walking_advances_on_top_of_walking_in_the_duck_pose(string input, float speed, float facing)
    {
        using var game = Boot();
        // The input is split at the plus sign, so "-stick+DuckButton" means the stick to the left
        // and a finger on the button. Other parts are taken as key names, and one that is not a
        // Key throws.
        foreach (var part in input.Split('+'))
        {
            switch (part)
            {
                case "stick": game.Stick(0.5f); break;
                case "-stick": game.Stick(-0.5f); break;
                case "DuckButton": game.Finger("DuckButton", down: true); break;
                default: game.Hold(KeyOf(part)); break;
            }
        }
        game.Step(2); // the first frame may still turn
        float x = game.Position().X;
        game.Step();
        // Only the third frame is measured, when the facing has settled. Right with Down gives 6 /
        // 60 = 0.1, the stick with the button 5 / 60.
        Assert.Equal(speed * Dt, game.Position().X - x, 4);
        AssertNear(new Vector3(60, facing, 0), game.Pose());
    }

    /// <summary>
    /// The count starts at 1, so three frames give 1 + 30 = 31 or 1 - 30 = -29. In Scene2 it stays
    /// at 1 and the pose stays at 0, since the resting 1 is not itself shown as a tilt.
    /// </summary>
    [Theory]
    [InlineData("A", "LeftControl", 31, 31f)]
    [InlineData("A", "RightControl", -29, -29f)]
    [InlineData("Scene2", "LeftControl", 1, 0f)]
    [InlineData("Scene2", "RightControl", 1, 0f)]
    public void Control_rolls_by_ten_a_frame_without_wrapping_except_in_the_old_world(string scene, string key, int rotation, float z)
    {
        using var game = Boot(scene);
        game.Hold(KeyOf(key));
        game.Step(3);
        Assert.Equal(rotation, IConstants.rotation);
        AssertNear(new Vector3(0, 0, z), game.Pose());
    }

    [Fact]
    public void A_long_roll_keeps_counting_past_a_full_turn()
    {
        using var game = Boot();
        IConstants.rotation = 355;
        game.Hold(Key.LeftControl);
        game.Step();
        Assert.Equal(365, IConstants.rotation);
        // The pose must read 365 as well, not 5: the transform hands back the angle as it was set.
        AssertNear(new Vector3(0, 0, 365), game.Pose());
    }

    [Theory]
    [InlineData(true, "DuckButton")]
    [InlineData(true, "Down")]
    [InlineData(false, "DuckButton")]
    [InlineData(false, "Down")]
    public void With_the_jetpack_on_ducking_also_sinks(bool jetpack, string input)
    {
        using var game = Boot();
        // Without the jetpack the entry is never stored, and the expected sink of 0 shows that
        // ducking alone does not move the player down.
        if (jetpack) IConstants.setMap("jetpack", true);
        if (input == "DuckButton") game.Finger(input, down: true);
        else game.Hold(KeyOf(input));
        float sink = jetpack ? 6 * Dt : 0;
        // The first frame sinks upright; the frames after sink along the tilted own axis, which shows half its length.
        game.Step();
        Assert.Equal(-sink, game.Position().Y, 5);
        game.Step();
        // With the jetpack the first frame sinks 6 / 60 = 0.1. At a tilt of 60 degrees the second
        // adds 0.1 * cos 60 = 0.05, which makes 0.15.
        Assert.Equal(-sink * 1.5f, game.Position().Y, 5);
        AssertNear(new Vector3(60, 0, 0), game.Pose());
    }

    [Theory]
    [InlineData(6f, "Up", 6f)]
    [InlineData(6f, "JumpButton", 6f)]
    [InlineData(0f, "Up", 0f)]
    [InlineData(0f, "JumpButton", 0f)]
    public void The_jump_input_rises_at_the_jump_speed(float jumpHeight, string input, float speed)
    {
        using var game = Boot();
        // Despite its name the field acts as a speed per second: 6 over two frames lifts the
        // player 0.2, and 0 leaves it where it is.
        CharacterMovement.jumpHeight = jumpHeight;
        if (input == "JumpButton") game.Finger(input, down: true);
        else game.Hold(KeyOf(input));
        game.Step(2);
        AssertNear(new Vector3(0, 2 * speed * Dt, 0), game.Position());
    }

    [Fact]
    public void A_finger_that_slides_off_the_duck_button_still_lets_go_of_it()
    {
        using var game = Boot();
        var button = game.Behaviour<Joybutton>("DuckButton");
        game.Finger("DuckButton", down: true);
        game.Step();
        Assert.True(button.Pressed);
        // Pointer 8 is the id Finger uses for the duck button. The move and the lift must carry
        // the same id to count as the finger that pressed it.
        game.Engine.Feed.PointerMove(8, new Vector2(640, 360));
        // The finger lifts away from the button, so the release has to reach the button by the
        // pointer and not by what lies under it.
        game.Engine.Feed.PointerUp(8, new Vector2(640, 360));
        game.Step();
        Assert.False(button.Pressed);
        AssertNear(Vector3.Zero, game.Pose());
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash code, and closeness can't be hashed, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
