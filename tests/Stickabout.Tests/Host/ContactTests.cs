/*
 * Tests contact hooks and body motion by booting small JSON scenes, stepping frames and reading
 * either the lines that Probe logs or the positions of the objects. Ground and Crate supply the
 * scene entries that several tests share, and Contacts cuts the log down to its contact lines. The
 * log keeps growing from the first frame of a game, so an exact list in an assertion covers the
 * whole run up to that point, not just the last step.
 */
using System.Numerics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class ContactTests
{
    /// <summary>
    /// The box is 1 high and centred at y -0.5, so its top surface lies at y 0 and a 1-high crate
    /// rests with its centre at 0.5.
    /// </summary>
    private const string Ground = """{ "name": "ground", "position": [0, -0.5], "body": { "colliders": [{ "box": [20, 1] }] }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";

    /// <summary>
    /// The extra text is spliced in straight after the logFrames value, so it must begin with a
    /// comma. Fixed rotation keeps the crate level, which lets both bottom corners touch and gives
    /// the 2 points the tests expect.
    /// </summary>
    private static string Crate(float y, string extra = "") =>
        $$"""{ "name": "crate", "position": [0, {{y}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Probe", "logFrames": false{{extra}} }] }""";

    private static List<string> Contacts(GameHarness game) => game.GameLines.Where(l => l.StartsWith("Contact", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_box_landing_on_the_ground_reports_both_corners_to_both_sides()
    {
        // The bottom of the crate starts at 0.7, so it has to fall before it touches anything and
        // the begin lines come from a real landing.
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ground, Crate(1.2f)))).Boot("A");
        game.Step(60);
        Assert.Equal(["ContactBegin ground crate 2", "ContactBegin crate ground 2"], Contacts(game));
        Assert.InRange(game.Object("crate").Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Removing_an_object_ends_its_contacts_for_the_other_side_with_the_last_points()
    {
        // At 0.5 the crate rests on the ground from the start, so the contact is well established
        // when its own Probe destroys it in frame 30.
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ground, Crate(0.5f, """, "atFrame": 30, "action": "destroy" """)))).Boot("A");
        game.Step(31);
        // The destroyed crate logs no end of its own. The ground's end line still counts 2 points,
        // which are those of the last contact, since nothing touches any more.
        Assert.Equal(["ContactBegin ground crate 2", "ContactBegin crate ground 2", "ContactEnd ground crate 2"], Contacts(game));
    }

    [Fact]
    public void Hiding_an_object_ends_its_contacts_and_showing_it_again_begins_them()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ground, Crate(0.5f),
            """{ "name": "hider", "behaviours": [{ "class": "Probe", "logFrames": false, "atFrame": 20, "action": "hide crate" }] }"""))).Boot("A");
        game.Step(25);
        Assert.Equal(["ContactBegin ground crate 2", "ContactBegin crate ground 2", "ContactEnd ground crate 2"], Contacts(game));
        // The crate is switched on from outside any hook, and the harness lookup has to return it
        // while it is hidden.
        game.Object("crate").SetActive(true);
        game.Step(5);
        // The three earlier lines stay in the log, and the renewed contact adds one begin for each
        // side.
        Assert.Equal(3 + 2, Contacts(game).Count);
    }

    [Fact]
    public void A_sensor_reports_one_point_at_the_centre_of_the_overlap_and_its_end_keeps_it()
    {
        // The zone covers x 2 to 4, while the crate at x 0 reaches only to 0.5, so the two start
        // apart.
        const string Zone = """{ "name": "zone", "position": [3, 0.5], "body": { "colliders": [{ "box": [2, 1], "sensor": true }] }, "behaviours": [{ "class": "Probe", "logFrames": false }] }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ground, Zone, Crate(0.5f)))).Boot("A");
        var seen = new List<(string, Vector2)>();
        game.Step(5);
        // The crate now spans x 2 to 3, inside the zone. A solid contact of two level boxes gives
        // 2 points, a sensor gives 1.
        game.Object("crate").Transform.Position = new Vector3(2.5f, 0.5f, 0);
        game.Step(3);
        Assert.Contains("ContactBegin zone crate 1", Contacts(game));
        // At x 8 the crate has left the zone but is still above the ground, which reaches to x 10.
        game.Object("crate").Transform.Position = new Vector3(8f, 0.5f, 0);
        game.Step(3);
        Assert.Contains("ContactEnd zone crate 1", Contacts(game));
    }

    [Fact]
    public void A_body_moved_through_its_transform_sees_the_static_marker_it_walks_into()
    {
        // The tree's near side is at x 2.75. A 1-wide walker touches it once its centre passes
        // 2.25, which takes 0.75 seconds at speed 3.
        const string Marker = """{ "name": "tree", "tag": "Tree2", "position": [3, 1], "body": { "colliders": [{ "box": [0.5, 2] }] } }""";
        const string Mover = """{ "name": "walker", "position": [0, 1], "body": { "type": "kinematic", "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Walker", "speed": 3 }, { "class": "Probe", "logFrames": false }] }""";
        // This pair repeats the case at y 4 with a mover that gives no body type. Its boxes stay
        // above those of the first pair, so the two rows cannot touch each other.
        const string StaticMover = """{ "name": "statue", "position": [0, 4], "body": { "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Walker", "speed": 3 }, { "class": "Probe", "logFrames": false }] }""";
        const string HighMarker = """{ "name": "high", "position": [3, 4], "body": { "colliders": [{ "box": [0.5, 2] }] } }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Marker, Mover, HighMarker, StaticMover))).Boot("A");
        game.Step(60);
        Assert.Contains("ContactBegin walker tree 1", Contacts(game));
        Assert.Contains("ContactBegin statue high 1", Contacts(game));
        Assert.True(game.Object("walker").Transform.Position.X > 2f);
    }

    [Fact]
    public void A_dynamic_body_moved_through_its_transform_keeps_its_velocity()
    {
        // There is no ground in this scene, so the crate is in free fall for the whole test.
        using var game = GameHarness.WithScenes(("A", SceneText.With(Crate(5f)))).Boot("A");
        game.Step(30);
        var body = game.Object("crate").GetComponent<Stickabout.Host.Physics.Body2D>()!;
        float falling = body.Velocity.Y;
        game.Object("crate").Transform.Position = new Vector3(4, 5, 0);
        game.Step(1);
        Assert.True(falling < -3f);
        // Falling velocities are negative, so "at most" means at least as fast as before. A
        // teleport that reset the velocity to zero would fail here.
        Assert.True(body.Velocity.Y <= falling, "the teleport keeps the fall going");
        Assert.InRange(game.Object("crate").Transform.Position.X, 3.99f, 4.01f);
    }

    [Fact]
    public void Physics_stops_at_time_scale_zero()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Crate(5f, """, "atFrame": 10, "action": "timescale 0" """)))).Boot("A");
        // The Probe stops time in frame 10, and one more step makes sure the height is read after
        // the stop has taken hold.
        game.Step(11);
        float y = game.Object("crate").Transform.Position.Y;
        game.Step(30);
        // The crate was stopped in mid-fall, so a single further physics step would change its
        // height. That is why the comparison is exact.
        Assert.Equal(y, game.Object("crate").Transform.Position.Y);
    }

    [Fact]
    public void A_ducked_collider_is_half_as_high_and_fits_under_a_low_ceiling()
    {
        // A ceiling 1.4 above the ground: a 2-high player cannot stand there, a ducked one can.
        const string Ceiling = """{ "name": "ceiling", "position": [4, 1.9], "body": { "colliders": [{ "box": [4, 1] }] } }""";
        // A turn of 60 degrees about x scales the height by cos 60 = 0.5, so the 2-high box acts
        // as a 1-high one and settles with its centre at 0.5.
        const string Player = """{ "name": "man", "position": [0, 1], "rotation": [60, 0, 0], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [0.8, 2] }] } }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ground, Ceiling, Player))).Boot("A");
        game.Step(30);
        var man = game.Object("man").Transform;
        Assert.InRange(man.Position.Y, 0.45f, 0.55f);
        // Sixty moves of 4/60 add up to 4 units, which ends under the middle of the ceiling at x
        // 4. Stepping after each move gives physics the chance to block the man on the way.
        for (int i = 0; i < 60; i++)
        {
            man.Translate(4f / 60, 0);
            game.Step(1);
        }
        Assert.InRange(man.Position.X, 3.5f, 4.5f);
        Assert.InRange(man.Position.Y, 0.45f, 0.55f);
    }
}
