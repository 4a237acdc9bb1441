/*
 * Boots small scenes to check three things: a steady frame allocates nothing outside Aether, a
 * static body moves with its parent, and name and tag lookups stay right after changes. The
 * garbage test depends on Seeker, which looks up a name and a tag each frame and counts contact
 * events, and on the Busy scene, which keeps those events coming. It steps the game once to warm
 * up and once more to measure. The lookup test edits objects, runs one frame and then asks the
 * scenes.
 */
using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

/// <summary>Looks things up and reads its touches every frame, as the game's behaviours do, without logging.</summary>
public sealed class Seeker : Behaviour
{
    /// <summary>
    /// Counts begins and ends alike, so passing through one gate adds 2. A failed lookup sets it to
    /// -1000 in that frame, which makes the garbage test's checks on the count fail.
    /// </summary>
    public int touches;
    /// <summary>
    /// Summing the points makes each begin walk the contact's point list, so the cost of reading it
    /// falls inside the measured frames.
    /// </summary>
    public float pointSum;

    protected override void Frame()
    {
        if (Find("ground") is null || FindWithTag("Player") is null) touches = -1000;
    }

    protected override void ContactBegin(Contact2D contact)
    {
        touches++;
        foreach (var p in contact.Points) pointSum += p.X;
    }

    protected override void ContactEnd(Contact2D contact) => touches++;
}

public class FrameCostTests
{
    // A box resting on the ground, and a transform-moved body walking through a row of gates.
    private static readonly string Busy = SceneText.With(
        """{ "name": "ground", "position": [0, -1], "body": { "colliders": [{ "box": [40, 1] }] } }""",
        """{ "name": "box", "tag": "Player", "position": [0, 0.2], "body": { "type": "dynamic", "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Seeker" }] }""",
        """{ "name": "walker", "position": [-3, 3], "body": { "colliders": [{ "box": [0.5, 0.5], "sensor": true }] }, "behaviours": [{ "class": "Walker", "speed": 3 }, { "class": "Seeker" }] }""",
        """{ "name": "gate1", "position": [-1, 3], "body": { "colliders": [{ "box": [0.5, 2], "sensor": true }] } }""",
        """{ "name": "gate2", "position": [2, 3], "body": { "colliders": [{ "box": [0.5, 2], "sensor": true }] } }""",
        """{ "name": "gate3", "position": [5, 3], "body": { "colliders": [{ "box": [0.5, 2], "sensor": true }] } }""",
        """{ "name": "gate4", "position": [8, 3], "body": { "colliders": [{ "box": [0.5, 2], "sensor": true }] } }""");

    /// <summary>
    /// At 60 frames a second and speed 3 the walker goes from x = -3 to 1.5 in the 90 warm-up
    /// frames, then to 10.5 in the 180 measured ones, past gate2, gate3 and gate4.
    /// </summary>
    [Fact]
    public void A_steady_frame_with_lookups_and_touches_leaves_no_garbage_beyond_aethers_own()
    {
        using var game = GameHarness.WithScenes(("A", Busy)).Boot("A");
        game.Step(90); // the walker has passed the first gate: every path has run once
        var walker = game.Behaviour<Seeker>("walker");
        int touchesBefore = walker.touches;

        // Aether's own allocations are read before and after and subtracted, so what remains
        // belongs to the host and the behaviours. The counter below covers the current thread
        // alone, and the assertion messages are built after the sum is taken.
        long aetherBefore = game.Engine.Physics.AetherAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(180);
        long own = GC.GetAllocatedBytesForCurrentThread() - before - (game.Engine.Physics.AetherAllocatedBytes - aetherBefore);

        // Guards against an empty measurement: zero bytes would prove little if no contact had
        // been delivered. Three gates give up to 6 touches, and 4 leaves room for one that falls
        // on the edge of the warm-up.
        Assert.True(walker.touches - touchesBefore >= 4, $"the walker crossed gates: {walker.touches - touchesBefore} touches");
        Assert.True(game.Behaviour<Seeker>("box").touches > 0);
        Assert.Equal(0, own);
    }

    [Fact]
    public void A_static_body_follows_its_moving_parent()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(
            """{ "name": "cart", "position": [0, 0], "behaviours": [{ "class": "Walker", "speed": 6 }] }""",
            """{ "name": "seat", "parent": "cart", "position": [0, 0], "body": { "colliders": [{ "box": [0.5, 0.5] }] } }"""))).Boot("A");
        game.Step(30); // half a second: the cart has gone three units
        var seatAt = game.Object("seat").Transform.Position;
        Assert.InRange(seatAt.X, 2.5f, 3.5f);
        // Asking the physics world, not the transform, shows that the body itself moved: it is hit
        // at its new place and no longer at the origin, which a box 0.5 wide has left far behind.
        Assert.Contains(game.Object("seat"), game.Engine.Physics.ObjectsAt(new Vector2(seatAt.X, seatAt.Y)));
        Assert.DoesNotContain(game.Object("seat"), game.Engine.Physics.ObjectsAt(Vector2.Zero));
    }

    /// <summary>
    /// With no changes "tag Thing" gives c, because a carries the tag too but is hidden. After
    /// "retag b Thing" both b and c match, and b wins by file order.
    /// </summary>
    public static TheoryData<string, string, string?> Lookups => new()
    {
        // changes made during play (';' between them), the lookup, the object found (by its first name)
        { "", "name a", null },                      // hidden
        { "", "tag Thing", "c" },
        { "show a", "tag Thing", "a" },
        { "rename c a", "name a", "c" },
        { "rename c a; show a", "name a", "a" },     // two of one name: the first in file order
        { "rename b c", "name c", "b" },
        { "rename c z", "name c", null },
        { "rename c z", "name z", "c" },
        { "retag c Other", "tag Thing", null },
        { "retag b Thing", "tag Thing", "b" },
        { "destroy c", "tag Thing", null },
        { "destroy c; show a", "tag Thing", "a" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Lookups_by_name_and_tag_follow_renames_hides_and_removals(string changes, string lookup, string? expected)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(
            """{ "name": "a", "active": false, "tag": "Thing" }""",
            """{ "name": "b", "tag": "Solo" }""",
            """{ "name": "c", "tag": "Thing" }"""))).Boot("A");
        // Taken before any change, so both the changes and the expected result go by first names.
        // In "rename c a; show a" the second step still means the object that was a from the
        // start.
        var first = game.Engine.Scenes.Active!.Objects.ToDictionary(o => o.Name);
        // Dropping empty entries makes "" mean no change, and trimming removes the space after
        // each ';'.
        foreach (var change in changes.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var w = change.Split(' ');
            var obj = first[w[1]];
            switch (w[0])
            {
                case "show": obj.SetActive(true); break;
                case "rename": obj.Name = w[2]; break;
                case "retag": obj.Tag = w[2]; break;
                case "destroy": game.Engine.Destroy(obj); break;
            }
        }
        // A whole frame passes before the lookup, so the rows describe the state after a frame,
        // not within the one that made the change.
        game.Step();

        var (kind, key) = (lookup.Split(' ')[0], lookup.Split(' ')[1]);
        var found = kind == "name" ? game.Engine.Scenes.FindByName(key) : game.Engine.Scenes.FindByTag(key);
        Assert.Same(expected is null ? null : first[expected], found);
    }
}
