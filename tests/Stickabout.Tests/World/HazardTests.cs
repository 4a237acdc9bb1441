/*
 * Checks the objects that react to a touch, a setting or a key: breakables, zombie switches,
 * barriers, rain, a pickup and the pickaxe. Each test builds a one-scene game from JSON strings,
 * steps it, then reads which objects are left, the lines written and the settings in IConstants.
 * Where a touch is needed, Block supplies the thing under test and Dropped a tagged box whose
 * bottom starts 0.5 above it, so the two meet well within the 60 frames stepped.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

public class HazardTests
{
    /// <summary>
    /// The fields text is pasted straight after the class value, so it must be empty or begin with
    /// a comma.
    /// </summary>
    private static string Block(string name, string behaviour, float x = 0, string fields = "") =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, 0], "body": { "colliders": [{ "box": [3, 1] }] }, "behaviours": [{ "class": "{{behaviour}}"{{fields}} }] }""";

    /// <summary>A box that lands flat on the block at the origin: one contact with two points.</summary>
    private static string Dropped(string tag) =>
        $$"""{ "name": "dropped", "tag": "{{tag}}", "position": [0, 1.5], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    [Theory]
    [InlineData("KillBrick", "Pick", "Pick")]
    [InlineData("KillBrick", "Explosion", "Explosion")]
    [InlineData("KillBrick", "TXT", null)]
    [InlineData("KillBrick", "pick", null)]
    [InlineData("KillBrick", "", null)]
    [InlineData("BlueDoor", "TXT", "fdn")]
    [InlineData("BlueDoor", "Pick", null)]
    public void A_breakable_goes_once_at_the_first_touch_of_its_breaker(string behaviour, string tag, string? line)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Block("brick", behaviour), Dropped(tag)))).Boot("A");

        game.Step(60);

        Assert.Equal(line is null, game.Exists("brick"));
        // The flat landing has two contact points, yet one line is expected: the breakable must
        // react only once.
        Assert.Equal(line is null ? [] : [line], game.GameLines);
        // Resting on the brick, the box would sit at y = 0.5 + 0.5 = 1, so a height below 0 shows
        // that the collider went with the object.
        if (line is not null) Assert.True(game.Object("dropped").Transform.Position.Y < 0, "with the brick gone the box falls on");
    }

    private const string Zombie = """{ "name": "zombie", "position": [6, 0] }""";

    [Theory]
    [InlineData("Player", false)]
    [InlineData("TXT", true)]
    public void The_player_touching_a_zombie_switch_removes_the_zombie_and_the_switch(string tag, bool stay)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Zombie, Block("switch", "ZombieKill", fields: """, "Zombie": "zombie" """), Dropped(tag)))).Boot("A");

        game.Step(60);

        Assert.Equal((stay, stay), (game.Exists("zombie"), game.Exists("switch")));
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_zombie_switch_without_its_zombie_is_logged_once_and_stays()
    {
        // No "Zombie" field is given, so the switch has nothing to remove when the player lands on
        // it.
        using var game = GameHarness.WithScenes(("A", SceneText.With(Block("switch", "ZombieKill"), Dropped("Player")))).Boot("A");

        game.Step(60);

        Assert.Single(game.HostLines);
        Assert.True(game.Exists("switch"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    [InlineData("true ", false)]
    [InlineData("", false)]
    [InlineData("true", true)]
    public void Barriers_stay_only_when_the_setting_is_exactly_true(string? setting, bool stay)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Block("left", "Barrier", -4), Block("right", "Barrier", 4))));
        // The setting has to be in place before Boot, because a barrier reads it as it starts;
        // null leaves it unset.
        if (setting is not null) IConstants.setGlobalVar("Barriers", setting);
        game.Boot("A");

        game.Step(2);

        Assert.Equal((stay, stay), (game.Exists("left"), game.Exists("right")));
        // Each barrier that stays writes one "a", so the two blocks give two lines.
        Assert.Equal(stay ? ["a", "a"] : [], game.GameLines);

        // The setting counts only as a barrier starts.
        IConstants.setGlobalVar("Barriers", stay ? "false" : "true");
        game.Step(2);
        Assert.Equal(stay, game.Exists("left"));
    }

    [Theory]
    [InlineData("TXT", 0f, true)]
    [InlineData("TXT", 3f, true)]    // whatever its depth before
    [InlineData("Player", 0f, false)]
    public void Rain_touching_its_reset_jumps_back_up_to_its_column_at_depth_zero(string tag, float depth, bool jumps)
    {
        string rain = $$"""{ "name": "rain", "position": [0, 1.5, {{depth}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Rain", "X": -4 }] }""";
        string floor = $$"""{ "name": "floor", "tag": "{{tag}}", "position": [0, 0], "body": { "colliders": [{ "box": [3, 1] }] } }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(floor, rain))).Boot("A");
        var drop = game.Object("rain").Transform;

        // Stops in the very frame the drop leaves x = 0, before gravity can pull it away from the
        // exact spot compared below. Without a jump it runs all 60 frames and the drop comes to
        // rest.
        for (int i = 0; i < 60 && drop.Position.X == 0; i++) game.Step();

        // The jump takes x from the behaviour's X field and sets height 5 and depth 0. A drop that
        // stays rests at y = 0.5 + 0.5 = 1 and keeps its depth, within the tolerance for a settled
        // body.
        if (jumps) Assert.Equal(new Vector3(-4, 5, 0), drop.Position);
        else Assert.Equal(new Vector3(0, 1, depth), drop.Position, new Near(0.05f));
    }

    [Theory]
    [InlineData("Player", "true")]
    [InlineData("nana", "")]
    public void Touching_the_pickup_unlocks_its_character(string tag, string unlock)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Block("dog", "Tilly"), Dropped(tag)))).Boot("A");

        game.Step(60);

        Assert.Equal(unlock, IConstants.getGlobalVar("UnlockTilly"));
        Assert.True(game.Exists("dog"), "the pickup stays where it is");
    }

    private const string Player = """{ "name": "man", "tag": "Player", "position": [2, 3] }""";
    private const string Pick = """{ "name": "pick", "tag": "Pick", "position": [-5, -5], "behaviours": [{ "class": "Pickaxe" }] }""";

    /// <summary>
    /// The keys are weighed in the order W, A, S, D and the last one down wins alone, without
    /// adding up: "W A S D" gives the offset of D, (1, 0), and "W S" that of S, (0, -1).
    /// </summary>
    [Theory]
    [InlineData("W", 0, 1)]
    [InlineData("A", -1, 0)]
    [InlineData("S", 0, -1)]
    [InlineData("D", 1, 0)]
    [InlineData("A D", 1, 0)]
    [InlineData("D A", 1, 0)]    // the order of the keys, not of the presses, decides
    [InlineData("W S", 0, -1)]
    [InlineData("W A S D", 1, 0)]
    public void The_pickaxe_jumps_beside_the_player_for_the_last_of_its_keys_down_this_frame(string keys, float dx, float dy)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Player, Pick))).Boot("A");
        game.Step();

        foreach (var key in keys.Split(' ')) game.Hold(Enum.Parse<Key>(key));
        game.Step();

        Assert.Equal(new Vector3(2 + dx, 3 + dy, 0), game.Object("pick").Transform.Position);
    }

    [Fact]
    public void A_held_key_leaves_the_pickaxe_behind_when_the_player_moves_on()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Player, Pick))).Boot("A");
        game.Hold(Key.D);
        game.Step();

        game.Object("man").Transform.Position = new Vector3(7, 3, 0);
        game.Step(10);

        // The place was taken in the frame D went down, 2 + 1 = 3; following the player while the
        // key is held would give 7 + 1 = 8.
        Assert.Equal(new Vector3(3, 3, 0), game.Object("pick").Transform.Position);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal may differ in their bits, so they all share one hash code to
        /// keep the contract with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
