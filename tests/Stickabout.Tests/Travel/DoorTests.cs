using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Travel;

/// <summary>Doors and teleporters, touched by real bodies falling into their sensors.</summary>
public class DoorTests
{
    /// <summary>A door: a static sensor 2 wide and 2 tall at the origin, carrying one behaviour.</summary>
    private static string Door(string behaviour) =>
        $$"""{ "name": "door", "position": [0, 0], "body": { "type": "static", "colliders": [{ "box": [2, 2], "sensor": true }] }, "behaviours": [{{behaviour}}] }""";

    /// <summary>A dynamic box that drops into whatever stands below it.</summary>
    private static string Faller(string name, string tag, float x = 0, float y = 2.5f) =>
        $$"""{ "name": "{{name}}", "tag": "{{tag}}", "position": [{{F(x)}}, {{F(y)}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    private static readonly string Empty = SceneText.With();

    /// <summary>A location holding the door and the falling body; "Scene1", "Scene7" and "Igloo" exist as empty scenes.</summary>
    private static GameHarness Location(string door, string tag = "Player") =>
        GameHarness.WithScenes(
            ("Location", SceneText.With(Door(door), Faller("body", tag))),
            ("Scene1", Empty), ("Scene7", Empty), ("Igloo", Empty)).Boot("Location");

    private static string Home(string source) => $$"""{ "class": "TPHome", "source": "{{source}}" }""";

    /// <summary>Long enough for the body to fall into the door and for a load to take effect.</summary>
    private const int Fall = 60;

    public static TheoryData<string, string, string> Ways => new()
    {
        // source, scene loaded, arrival flag left
        { "moon", "Scene1", "moon" }, { "ballpit", "Scene1", "ballpit" }, { "igloo", "Scene1", "igloo" },
        { "OLD", "Scene1", "OLD" }, { "forest", "Scene7", "forest" }, { "Cake", "Scene1", "Cake" },
        { "Haunted", "Scene1", "exithouse" }, { "Volcano", "Scene1", "Volcano" }, { "Well", "Scene1", "Well" },
        { "3D", "Scene1", "3D" }, { "Castle", "Scene1", "Castle" }, { "Mine", "Scene1", "Mine" },
        { "Waterfall", "Scene1", "Waterfall" }, { "VarrowHouse", "Scene1", "VarrowHouse" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_door_home_loads_its_scene_and_leaves_only_its_own_flag(string source, string scene, string flag)
    {
        using var game = Location(Home(source));
        game.Step(Fall);
        Assert.Equal(["load Location", "load " + scene], game.SceneHistory);
        Assert.Equal([flag], IConstants.hashtable.Keys);
        Assert.True(IConstants.getMap(flag));
    }

    public static TheoryData<string, string> Passers => new()
    {
        // the door's behaviour, the tag of the body that falls into it
        { Home("moon"), "Enemy" },
        { Home("moon"), "player" },
        { Home("moon"), "" },
        { """{ "class": "TPLand", "Location": "Igloo" }""", "Ball" },
        // Door names are exact: letter case, a stray space or no name at all lead nowhere.
        { Home("haunted"), "Player" },
        { Home("Moon"), "Player" },
        { Home("igloo "), "Player" },
        { Home(""), "Player" },
        { """{ "class": "TPHome" }""", "Player" },
    };

    [Theory]
    [MemberData(nameof(Passers))]
    public void A_door_lets_other_bodies_and_wrongly_named_doors_pass_without_effect(string door, string tag)
    {
        using var game = Location(door, tag);
        game.Step(Fall);
        Assert.Equal(["load Location"], game.SceneHistory);
        Assert.Empty(IConstants.hashtable);
        Assert.Empty(game.Lines);
    }

    [Theory]
    [InlineData("Igloo", false)]
    [InlineData("Glacier", true)]
    public void A_door_in_loads_the_scene_it_names_or_leaves_the_player_where_it_is(string location, bool missing)
    {
        using var game = Location($$"""{ "class": "TPLand", "Location": "{{location}}" }""");
        game.Step(Fall);
        Assert.Equal(missing ? ["load Location"] : ["load Location", "load " + location], game.SceneHistory);
        Assert.Equal([location], game.GameLines);
        Assert.Equal(missing ? 1 : 0, game.HostLines.Count(l => l.Contains("Glacier")));
    }

    [Fact]
    public void The_player_of_the_hub_starts_at_the_door_of_the_location_it_left()
    {
        // The hub's player starts at (0, 1) unless a flag says where it came from; the igloo's door
        // stands on snow two units lower, where the arriving player lands on its feet.
        string hub = With(Man(0, 1, body: true), """{ "name": "floor", "position": [0, -3], "body": { "type": "static", "colliders": [{ "box": [400, 2] }] } }""");
        string igloo = With(Man(0, 3, body: true), Door(Home("igloo")));
        using var game = GameHarness.WithScenes(("Igloo", igloo), ("Scene1", hub)).Boot("Igloo");
        game.Step(Fall);

        Assert.Equal(["load Igloo", "load Scene1"], game.SceneHistory);
        var man = game.Object("man");
        Assert.Equal("Scene1", man.Scene!.Name);
        AssertNear(new Vector3(-95, -1, 0), man.Transform.Position, 0.05f);
        Assert.False(IConstants.getMap("igloo"));
        Assert.Empty(game.HostLines);
    }

    private static string Teleporter(string target, string trigger, float x = 5, float y = 2) =>
        $$"""{ "class": "TPLocation", "X": {{F(x)}}, "Y": {{F(y)}}, "target": "{{target}}", "trigger": "{{trigger}}" }""";

    public static TheoryData<string, string, string, bool, string?> Teleports => new()
    {
        // target, trigger, tag of the body falling in, "Hit" written, object moved to (5, 2, 0)
        { "Player", "Player", "Player", true, "body" },
        // The one moved need not be the one that touched; it loses its depth.
        { "Crate", "Ball", "Ball", true, "crate" },
        { "Crate", "Ball", "Player", false, null },
        { "Ghost", "Player", "Player", true, null },
        // Unset tags name nothing: untagged bodies do not fire it and untagged objects (the camera) are not moved.
        { "Crate", "", "", false, null },
        { "", "Player", "Player", true, null },
    };

    [Theory]
    [MemberData(nameof(Teleports))]
    public void A_teleporter_moves_the_object_of_its_target_tag_when_its_trigger_touches(string target, string trigger, string tag, bool hit, string? moved)
    {
        const string crate = """{ "name": "crate", "tag": "Crate", "position": [-3, 0, 3] }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Door(Teleporter(target, trigger)), Faller("body", tag), crate))).Boot("A");
        var start = new[] { "body", "crate", "Camera" }.ToDictionary(n => n, n => game.Object(n).Transform.Position);
        for (int i = 0; i < Fall && !game.GameLines.Any(); i++) game.Step();

        Assert.Equal(hit ? ["Hit"] : [], game.GameLines);
        if (moved is not null) Assert.Equal(new Vector3(5, 2, 0), game.Object(moved).Transform.Position);
        Assert.Equal(start["Camera"], game.Object("Camera").Transform.Position);
        Assert.Equal(moved == "crate" ? new Vector3(5, 2, 0) : start["crate"], game.Object("crate").Transform.Position);
    }
}
