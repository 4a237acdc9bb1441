using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;
using static Stickabout.Tests.Player.PlayerScene;

namespace Stickabout.Tests.Minigames;

/// <summary>Both turns of hide and seek across tiny scenes: the hider's "Scene7", the hub and the end "Scene14".</summary>
public class HideAndSeekTests
{
    private const string HideButton = """{ "name": "hide", "ui": { "anchor": [1, 1], "pivot": [1, 1], "offset": [-20, -20], "size": [120, 120], "button": {} }, "behaviours": [{ "class": "HideSeek" }] }""";

    /// <summary>The seek marker: a static sensor that the scene puts at (0, 0).</summary>
    private const string Marker = """{ "name": "marker", "position": [0, 0], "body": { "type": "static", "colliders": [{ "box": [1, 2], "sensor": true }] }, "behaviours": [{ "class": "Find" }] }""";

    /// <summary>A body-less player where the hider leaves it.</summary>
    private static string Hider(float x, float y) => $$"""{ "name": "man", "tag": "Player", "position": [{{F(x)}}, {{F(y)}}] }""";

    /// <summary>A dynamic body that drops onto what stands below it.</summary>
    private static string Faller(string tag, float x, float y) =>
        $$"""{ "name": "seeker", "tag": "{{tag}}", "position": [{{F(x)}}, {{F(y)}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    private static GameHarness World(string first, params (string Name, string Json)[] scenes)
    {
        var all = new List<(string, string)>(scenes);
        foreach (var name in new[] { "Scene1", "Scene7", "Scene14" })
            if (!all.Any(s => s.Item1 == name)) all.Add((name, SceneText.With(HideButton, Marker)));
        return GameHarness.WithScenes([.. all]).Boot(first);
    }

    private static void Hide(GameHarness game, string how)
    {
        if (how == "key") game.Press(Key.C);
        else game.Tap("hide");
    }

    [Theory]
    [InlineData("key", "Scene7")]
    [InlineData("tap", "Scene7")]
    // Hiding in the hub itself: the hub built for the seeker already knows where the hider stood.
    [InlineData("key", "Scene1")]
    public void Hiding_keeps_the_spot_and_its_scene_and_the_seeker_finds_the_marker_there(string how, string scene)
    {
        using var game = World(scene, (scene, SceneText.With(HideButton, Marker, Hider(12.5f, 4))));
        IConstants.gamemode = "Hide";
        game.Step();
        Assert.False(game.Exists("marker"));

        Hide(game, how);
        Assert.Equal(new Vector3(12.5f, 4, 0), IConstants.hashtable["HidePosition"]);
        Assert.Equal(scene, IConstants.getGlobalVar("HideScene"));
        Assert.Equal(["12.5"], game.GameLines);
        Assert.Equal("Seek", IConstants.gamemode);
        Assert.Equal(["load " + scene, "load Scene1"], game.SceneHistory);

        // The seeker's turn: every hide button is gone, and only the hiding scene keeps its marker, at the spot.
        game.Engine.Scenes.Load(scene);
        game.Step(2);
        Assert.False(game.Exists("hide"));
        Assert.Equal(new Vector3(12.5f, 4, 0), game.Object("marker").Transform.Position);
        foreach (var other in new[] { "Scene1", "Scene7" }.Where(s => s != scene))
        {
            game.Engine.Scenes.Load(other);
            game.Step(2);
            Assert.False(game.Exists("marker"));
            Assert.False(game.Exists("hide"));
        }
        Assert.Empty(game.HostLines);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ball", false)]
    public void Walking_into_the_marker_ends_the_game_and_other_bodies_pass_it(string tag, bool found)
    {
        // The marker starts at (0, 0) but stands at the stored spot, where the body falls.
        using var game = World("Scene7", ("Scene7", SceneText.With(Marker, Faller(tag, 12.5f, 7))));
        IConstants.gamemode = "Seek";
        IConstants.setGlobalVar("HideScene", "Scene7");
        IConstants.hashtable["HidePosition"] = new Vector3(12.5f, 4, 0);
        game.Engine.Scenes.Load("Scene7");
        game.Step(90);

        Assert.Equal(found ? ["found!"] : [], game.GameLines);
        Assert.Equal(found ? "Scene14" : "Scene7", game.Engine.Scenes.ActiveName);
        Assert.Equal("Seek", IConstants.gamemode);
    }

    public static TheoryData<string?, string, bool, bool> Markers => new()
    {
        // mode, "HideScene" when the scene is built, whether a spot is stored, whether the marker of "Cave" stays
        { "Seek", "Cave", true, true },
        { "Seek", "cave", true, false },
        { "Seek", "Cave ", true, false },
        { "Seek", "", true, false },
        { "Hide", "Cave", true, false },
        { null, "Cave", true, false },
        // A scene without a spot to stand on (a store emptied and refilled by hand) has no marker either.
        { "Seek", "Cave", false, false },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void Only_the_marker_of_the_hiding_scene_stays_and_only_while_seeking(string? mode, string hideScene, bool spot, bool stays)
    {
        using var game = GameHarness.WithScenes(("Start", SceneText.With()), ("Cave", SceneText.With(Marker))).Boot("Start");
        IConstants.gamemode = mode;
        IConstants.setGlobalVar("HideScene", hideScene);
        if (spot) IConstants.hashtable["HidePosition"] = new Vector3(1, 2, 3);
        game.Engine.Scenes.Load("Cave");
        game.Step(2);
        Assert.Equal(stays, game.Exists("marker"));
        if (stays) Assert.Equal(new Vector3(1, 2, 3), game.Object("marker").Transform.Position);
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_marker_that_leaves_as_its_scene_starts_is_not_found_by_a_touch_in_that_frame()
    {
        // The seeker starts inside the marker of a scene that is not the hiding one; a slow first frame steps physics before the removal.
        using var game = GameHarness.WithScenes(("Start", SceneText.With()), ("Cave", SceneText.With(Marker, Faller("Player", 0, 0))), ("Scene14", SceneText.With())).Boot("Start");
        IConstants.gamemode = "Seek";
        IConstants.setGlobalVar("HideScene", "Elsewhere");
        game.Engine.Scenes.Load("Cave");
        game.Step();
        game.Engine.RunFrame(1.0 / 20);
        Assert.False(game.Exists("marker"));
        Assert.Empty(game.GameLines);
        Assert.Equal("Cave", game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_marker_keeps_the_hiding_scene_it_saw_when_its_scene_was_built()
    {
        using var game = GameHarness.WithScenes(("Start", SceneText.With()), ("Cave", SceneText.With(Marker))).Boot("Start");
        IConstants.gamemode = "Seek";
        IConstants.setGlobalVar("HideScene", "Cave");
        IConstants.hashtable["HidePosition"] = new Vector3(1, 2, 3);
        game.Engine.Scenes.Load("Cave");
        game.Step();
        // Built at the end of that frame; a later change of the key does not reach it.
        IConstants.setGlobalVar("HideScene", "Elsewhere");
        game.Step();
        Assert.True(game.Exists("marker"));
    }

    [Theory]
    [InlineData("Explore")]
    [InlineData(null)]
    [InlineData("Seek")]
    public void Outside_the_hiding_turn_the_hide_button_is_gone_and_C_does_nothing(string? mode)
    {
        using var game = World("Scene7", ("Scene7", SceneText.With(HideButton, Hider(3, 1))));
        IConstants.gamemode = mode;
        // C already down in the first frame, while the button is on its way out.
        game.Hold(Key.C);
        game.Step();
        game.Release(Key.C);
        game.Step();
        Assert.False(game.Exists("hide"));
        game.Press(Key.C);

        Assert.Equal(mode, IConstants.gamemode);
        Assert.Empty(IConstants.hashtable);
        Assert.Equal(["load Scene7"], game.SceneHistory);
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void Without_a_player_hiding_does_nothing()
    {
        using var game = World("Scene7", ("Scene7", SceneText.With(HideButton)));
        IConstants.gamemode = "Hide";
        game.Step();
        game.Press(Key.C);
        game.Tap("hide");

        Assert.Equal("Hide", IConstants.gamemode);
        Assert.Empty(IConstants.hashtable);
        Assert.Equal(["load Scene7"], game.SceneHistory);
        Assert.Empty(game.Lines);
    }
}
