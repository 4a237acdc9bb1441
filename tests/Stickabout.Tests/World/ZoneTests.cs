/*
 * Checks the zones that mark a key in the shared IConstants.hashtable while the player is inside,
 * and the rocket that lifts off when touched. Zone tests move a weightless Floater in and out by
 * setting its position, then step so that the physics notices the change. Rocket tests drop a
 * crate onto the rocket and follow its height, its recorded sounds and its acceleration field,
 * which holds the current climbing speed and grows by 0.01 each frame up to the cap.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Game.World;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

public class ZoneTests
{
    private static string Zone(string behaviour, bool sensor) =>
        $$"""{ "name": "zone", "position": [0, 0], "body": { "colliders": [{ "box": [4, 1], "sensor": {{(sensor ? "true" : "false")}} }] }, "behaviours": [{ "class": "{{behaviour}}" }] }""";

    /// <summary>
    /// Without gravity the body stays where a test puts it, so it enters and leaves the zone only
    /// when moved.
    /// </summary>
    private static string Floater(string tag) =>
        $$"""{ "name": "floater", "tag": "{{tag}}", "position": [0, 5], "body": { "type": "dynamic", "gravityScale": 0, "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    [Theory]
    [InlineData("Water", "inWater", true)]
    [InlineData("Jetpack", "jetpack", true)]
    [InlineData("Water", "inWater", false)]    // a solid zone touched flat: two points, one entry
    [InlineData("Jetpack", "jetpack", false)]
    public void The_player_touching_a_zone_marks_its_key_and_leaving_clears_it(string behaviour, string key, bool sensor)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Zone(behaviour, sensor), Floater("Player")))).Boot("A");
        var floater = game.Object("floater").Transform;
        game.Step(2);
        // Before the first touch the key is absent altogether; after leaving it is present and
        // holds false.
        Assert.False(IConstants.hashtable.ContainsKey(key));

        // A sensor can be entered, so the body goes to its centre. A solid zone is touched from
        // above: its top at 0.5 plus the body's half height of 0.5 puts the body at y = 1.
        floater.Position = new Vector3(0, sensor ? 0 : 1, 0);
        game.Step(2);
        Assert.Equal(true, IConstants.hashtable[key]);
        Assert.Single(IConstants.hashtable);

        floater.Position = new Vector3(0, 5, 0);
        game.Step(2);
        Assert.Equal(false, IConstants.hashtable[key]);
    }

    [Theory]
    [InlineData("Water", "inWater")]
    [InlineData("Jetpack", "jetpack")]
    public void Other_bodies_in_a_zone_leave_the_key_as_it_was(string behaviour, string key)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Zone(behaviour, true), Floater("player")))).Boot("A");
        // Starting from true shows that a body with another tag does not clear the key on its way
        // out.
        IConstants.setMap(key, true);

        game.Object("floater").Transform.Position = Vector3.Zero;
        game.Step(2);
        game.Object("floater").Transform.Position = new Vector3(0, 5, 0);
        game.Step(2);

        Assert.Equal(true, IConstants.hashtable[key]);
    }

    private static string RocketAt(float y, float acceleration, float maxSpeed) =>
        $$"""{ "name": "rocket", "position": [10, {{y}}], "body": { "type": "kinematic", "colliders": [{ "box": [1, 2] }] }, "behaviours": [{ "class": "Rocket", "takeoff": "takeoff", "acceleration": {{acceleration}}, "maxSpeed": {{maxSpeed}} }] }""";

    private const string Crate = """{ "name": "crate", "position": [10, 3], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    /// <summary>
    /// The values are the starting speed, the cap and the speed expected at the end; a start above
    /// the cap is kept, not lowered, as 2.0 with a cap of 1.0 shows.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.5f, 1.5f)]
    [InlineData(1.0f, 1.0f, 1.0f)]    // a cap no higher than the start: a steady climb
    [InlineData(2.0f, 1.0f, 2.0f)]
    public void A_touched_rocket_sounds_once_and_climbs_faster_each_frame_up_to_its_cap(float start, float cap, float cruise)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(RocketAt(0, start, cap), Crate))).Boot("A");
        var rocket = game.Object("rocket").Transform;
        // The rise of each frame from the touch on, as a speed; it climbs in the frame of the touch.
        var steps = new List<float>();
        // Ends after 120 recorded frames, or after 240 in all should the crate never set the
        // rocket off.
        for (int i = 0; i < 240 && steps.Count < 120; i++)
        {
            float y = rocket.Position.Y;
            game.Step();
            // The first sound marks the touch, and multiplying by 60 turns the rise of one frame
            // into units per second.
            if (game.Sounds.Count > 0) steps.Add((rocket.Position.Y - y) * 60);
        }
        Assert.Equal("takeoff", game.Sounds[0].Clip);

        Assert.Equal(start, steps[0], 3);
        // From one frame to the next the speed may hold or gain 0.01, but not drop; the extra
        // 0.0001 absorbs rounding.
        Assert.All(steps.Zip(steps.Skip(1)), s => Assert.InRange(s.Second - s.First, -1e-3f, 0.0101f));
        // The cap is tested before the gain is added, so the speed may end one step of 0.01 above
        // it. From 1.0 to 1.5 takes about 50 frames, well within the 120 recorded.
        Assert.InRange(steps[^1], cruise - 1e-3f, cruise + 0.0101f);
        Assert.Equal(10f, rocket.Position.X, 4);
        Assert.Single(game.Sounds);
    }

    [Fact]
    public void Holding_space_keeps_the_rocket_on_its_pad_even_when_touched_and_it_rests_there_after()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(RocketAt(0, 1, 3), Crate))).Boot("A");
        var rocket = game.Object("rocket");
        game.Step(120);
        Assert.True(rocket.Transform.Position.Y > 1f, "the crate set it off");

        // Back on the pad, the crate falls onto it again: a fresh touch that sounds but cannot lift it.
        game.Hold(Key.Space);
        for (int i = 0; i < 90; i++)
        {
            game.Step();
            // Space puts the rocket back at its starting place and its speed back to the starting
            // 1 in each frame it is held, undoing the climb of the first 120 frames.
            Assert.Equal(new Vector3(10, 0, 0), rocket.Transform.Position);
            Assert.Equal(1f, rocket.GetComponent<Rocket>()!.acceleration);
        }
        // One sound for the first touch and one for the crate landing again while Space is held.
        Assert.Equal(2, game.Sounds.Count);

        game.Release(Key.Space);
        game.Step(60);
        // The touch made under Space must not be remembered, or the rocket would rise in these 60
        // frames.
        Assert.Equal(new Vector3(10, 0, 0), rocket.Transform.Position);
    }

    [Fact]
    public void A_paused_rocket_stays_where_it_is_but_keeps_speeding_up_to_its_cap()
    {
        const string Pauser = """{ "name": "pauser", "behaviours": [{ "class": "Probe", "logFrames": false, "atFrame": 60, "action": "timescale 0" }] }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(RocketAt(0, 1, 5), Crate, Pauser))).Boot("A");
        // One frame more than the pauser's 60, so time has already stopped when the position and
        // speed are read.
        game.Step(61);
        var rocket = game.Object("rocket");
        var at = rocket.Transform.Position;
        float speed = rocket.GetComponent<Rocket>()!.acceleration;

        game.Step(100);

        Assert.Equal(at, rocket.Transform.Position);
        // The climb is scaled by time and stops, but the gain is added per frame: 100 frames of
        // 0.01 make 1.
        Assert.Equal(speed + 1f, rocket.GetComponent<Rocket>()!.acceleration, 2);
        // 400 more frames would add 4 and carry the speed past 5, so this run reaches the cap.
        game.Step(400);
        Assert.InRange(rocket.GetComponent<Rocket>()!.acceleration, 5f, 5.01f);
    }
}
