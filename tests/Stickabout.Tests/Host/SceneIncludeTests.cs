/*
 * Checks how scenes take in shared pieces through "include", and how the overrides beside an
 * include change what the piece brings. The first two tests run the inline JSON of Pieces through
 * GameHarness, then compare the expanded JSON, the live objects or both with what the merge should
 * give. The other two work on the shipped assets, reading the scene files as raw text and asking
 * the scene library which names are pieces.
 */
using System.Numerics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class SceneIncludeTests
{
    /// <summary>
    /// "rig" itself includes "label", so a scene that includes "rig" gets both objects, and the
    /// Pointer on "man" targets an object from the inner piece.
    /// </summary>
    private static readonly (string, string)[] Pieces =
    [
        ("rig", """
            { "objects": [
              { "name": "man", "tag": "Player", "position": [1, 2],
                "sprite": { "name": "boomer", "order": 10, "color": "#ff0000" },
                "behaviours": [ { "class": "Pointer", "target": "label", "speed": 2, "note": "rig" } ] },
              { "include": "label" }
            ] }
            """),
        ("label", """{ "objects": [ { "name": "label", "ui": { "text": { "text": "hello", "fontSize": 20 } } } ] }"""),
    ];

    [Fact]
    public void Overrides_merge_field_by_field_and_behaviours_by_class_through_nested_pieces()
    {
        // Overrides are keyed by object name and reach through nesting: the include names only
        // "rig", yet "label" is changed too. The sprite override gives just an order, so name and
        // color must survive from the piece.
        const string Scene = """
            { "objects": [
              { "name": "before" },
              { "include": "rig", "overrides": {
                  "man": { "position": [5, 1], "sprite": { "order": 3 },
                           "behaviours": [ { "class": "Pointer", "speed": 7 }, { "class": "Probe" } ] },
                  "label": { "ui": { "text": { "text": "changed" } } } } },
              { "name": "after", "behaviours": [ { "class": "Pointer", "target": "man" } ] }
            ] }
            """;
        using var game = GameHarness.WithPieces(Pieces, ("S", Scene)).Boot("S");

        Assert.Equal(["before", "man", "label", "after"], game.Engine.Scenes.Active!.Objects.Select(o => o.Name));
        var expanded = game.Engine.ExpandedObjects("S")!;
        Assert.Equal(["before", "man", "label", "after"], expanded.Select(o => o.GetProperty("name").GetString()));
        // The expanded JSON already holds 7 in place of the piece's 2, so the merge shows there as
        // well as in the built component.
        Assert.Equal(7, expanded[1].GetProperty("behaviours")[0].GetProperty("speed").GetInt32());
        var man = game.Object("man");
        // The override [5, 1] replaces [1, 2], and the missing third number becomes z = 0.
        Assert.Equal(new Vector3(5, 1, 0), man.Transform.Position);
        var sprite = man.GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!;
        Assert.Equal(3, sprite.SortingOrder);
        Assert.Equal("boomer", sprite.Sprite?.Name);
        Assert.Equal(new Stickabout.Host.Rendering.Color(255, 0, 0), sprite.Color);
        var pointer = man.GetComponent<Pointer>()!;
        Assert.Equal(7f, pointer.speed);
        Assert.Equal("rig", pointer.note);
        Assert.Same(game.Object("label"), pointer.target);
        Assert.NotNull(man.GetComponent<Probe>());
        // Behaviours merge by class: the override's Pointer must alter the piece's one, keeping
        // its note and target, not add a second.
        Assert.Single(man.Components.OfType<Pointer>());
        var text = game.Object("label").GetComponent<Stickabout.Host.UI.UIText>()!;
        Assert.Equal(("changed", 20), (text.Text, text.FontSize));
        Assert.Same(man, game.Object("after").GetComponent<Pointer>()!.target);
    }

    [Fact]
    public void A_piece_included_twice_gives_each_scene_its_own_objects()
    {
        using var game = GameHarness.WithPieces(Pieces,
            ("A", """{ "objects": [ { "include": "label" } ] }"""),
            ("B", """{ "objects": [ { "include": "label", "overrides": { "label": { "ui": { "text": { "text": "b" } } } } } ] }"""));
        game.Boot("A");
        game.Engine.Scenes.LoadOnTop("B");
        var texts = game.Engine.Scenes.AllObjects().Select(o => o.GetComponent<Stickabout.Host.UI.UIText>()!.Text);
        // Only B overrides the text, so "hello" in A shows that the override did not leak into the
        // other scene's object.
        Assert.Equal(["hello", "b"], texts);
    }

    [Fact]
    public void The_shipped_scenes_take_the_touch_controls_and_the_status_line_from_their_pieces_only()
    {
        string[] shared = ["Joystick", "JumpButton", "DuckButton", "dctext"];
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameHarness.AssetsRoot, "scenes"), "*.json"))
        {
            // The unexpanded text is searched, because after expansion an object from a piece
            // looks like one the scene defines itself.
            var text = File.ReadAllText(file);
            foreach (var name in shared)
                Assert.False(text.Contains($"\"name\": \"{name}\"", StringComparison.Ordinal), $"{Path.GetFileName(file)} defines {name} itself instead of including its piece");
        }
        using var game = GameHarness.WithBuildScenes();
        var withControls = game.Engine.Scenes.Library.Names.Count(n => game.Engine.ExpandedObjects(n)!.Any(o => o.GetProperty("name").GetString() == "JumpButton"));
        // A lower bound, so that the check above cannot pass merely because the controls have
        // vanished from the scenes.
        Assert.True(withControls >= 18, $"only {withControls} scenes have the touch controls");
    }

    [Fact]
    public void Pieces_of_the_build_are_never_scenes()
    {
        using var game = GameHarness.WithBuildScenes();
        var library = game.Engine.Scenes.Library;
        // Assert.All passes on an empty list and First throws on one, so there must be a piece
        // first.
        Assert.NotEmpty(library.PieceNames);
        Assert.All(library.PieceNames, p => Assert.False(library.Contains(p)));
        Assert.False(game.Engine.Boot(library.PieceNames.First()));
    }
}
