/*
 * Feeds scene JSON to the engine and compares what the check reports with what a boot does.
 * Malformed scenes fail both, while a missing sprite, sound or target scene fails the check but
 * still loads. Further tests run the check over the build's own scenes and read back the values of
 * a well-formed scene. Harness scenes are given as name and text pairs, and the name becomes the
 * file name in the messages, so "Bad" is reported as Bad.json. Pointer, at the end, supplies the
 * behaviour fields that the JSON sets.
 */
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

/// <summary>
/// Check and Boot are called separately because they differ in strictness: the check also wants the
/// things a scene names to exist, whereas a boot needs just a scene that can be built.
/// </summary>
public class SceneFormatTests
{
    public static TheoryData<string, string> Malformed => new()
    {
        { "{ \"objects\": [ { \"name\": \"a\" } ", "Bad.json: not valid JSON at line" },
        { "[]", "Bad.json: the file must hold one JSON object" },
        { "{ \"things\": [] }", "Bad.json, field 'things': is not a known field here" },
        { "{ \"objects\": [ { \"name\": \"a\" }, { \"name\": \"a\" } ] }", "Bad.json: object 'a', field 'name': two objects are named \"a\"" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"NoSuchThing\" } ] } ] }", "Bad.json: object 'a', field 'behaviours[0].class': \"NoSuchThing\" is no behaviour class of the game" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Probe\", \"lable\": \"x\" } ] } ] }", "Bad.json: object 'a', field 'Probe.lable': Probe has no public field \"lable\"" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Probe\", \"atFrame\": \"soon\" } ] } ] }", "Bad.json: object 'a', field 'Probe.atFrame': expected a whole number" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Probe\", \"atFrame\": 1.5 } ] } ] }", "Bad.json: object 'a', field 'Probe.atFrame': expected a whole number" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Pointer\", \"target\": \"ghost\" } ] } ] }", "Bad.json: object 'a', field 'Pointer.target': names no object of this scene (\"ghost\")" },
        { "{ \"objects\": [ { \"name\": \"a\", \"parent\": \"b\" } ] }", "Bad.json: object 'a', field 'parent': names no object of this scene (\"b\")" },
        { "{ \"objects\": [ { \"name\": \"a\", \"position\": [1] } ] }", "Bad.json: object 'a', field 'position': expected a list of 2 or 3 numbers" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"type\": \"wobbly\", \"colliders\": [ { \"box\": [1, 1] } ] } } ] }", "Bad.json: object 'a', field 'body.type': \"wobbly\" is not one of static, kinematic, dynamic" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [] } } ] }", "Bad.json: object 'a', field 'body.colliders': a body needs at least one collider" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"box\": [1, 1], \"circle\": 2 } ] } } ] }", "field 'body.colliders[0]': give exactly one shape" },
        { "{ \"objects\": [ { \"name\": \"a\", \"sprite\": { \"name\": \"../secret\" } } ] }", "field 'sprite.name': \"../secret\" is not a plain resource name" },
        { "{ \"objects\": [ { \"name\": \"a\", \"ui\": { \"text\": { \"color\": \"red\" } } } ] }", "field 'ui.text.color': \"red\" is not a colour" },
        { "{ \"objects\": [ { \"name\": \"a\", \"ui\": { \"button\": { \"onClick\": \"Probe.Nothing\" } }, \"behaviours\": [ { \"class\": \"Probe\" } ] } ] }", "field 'ui.button.onClick': Probe has no public operation \"Nothing\"" },
        { "{ \"name\": \"Other\", \"objects\": [] }", "Bad.json, field 'name': the scene is called \"Other\" but its file is Bad.json" },
        // Numbers a float cannot hold or a level never needs, and shapes the physics engine cannot build.
        { "{ \"objects\": [ { \"name\": \"a\", \"position\": [1e39, 0] } ] }", "object 'a', field 'position': 1e39 is too large to be a number here" },
        { "{ \"objects\": [ { \"name\": \"a\", \"position\": [0, 2e5] } ] }", "object 'a', field 'position': 2e5 is out of range; it must be from -100000 to 100000" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"type\": \"dynamic\", \"gravityScale\": 1000, \"colliders\": [ { \"box\": [1, 1] } ] } } ] }", "field 'body.gravityScale': 1000 is out of range; it must be from -10 to 10" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"box\": [1, 1], \"restitution\": 40 } ] } } ] }", "field 'body.colliders[0].restitution': 40 is out of range; it must be from 0 to 1" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"box\": [1e-25, 1] } ] } } ] }", "field 'body.colliders[0].box': a box of 1E-25 by 1 is too small" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"circle\": 0 } ] } } ] }", "field 'body.colliders[0].circle': a radius of 0 is too small" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"type\": \"dynamic\", \"colliders\": [ { \"polygon\": [[0, 0], [1, 1], [2, 2]] } ] } } ] }", "field 'body.colliders[0].polygon': the points lie on one line" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"polygon\": [[0, 0], [1, 0], [1, 0.001], [0, 1]] } ] } } ] }", "field 'body.colliders[0].polygon': points 2 and 3 lie on top of each other" },
        { "{ \"objects\": [ { \"name\": \"a\", \"body\": { \"colliders\": [ { \"edge\": [[1, 1], [1, 1]] } ] } } ] }", "field 'body.colliders[0].edge': the edge's ends are 0 apart" },
        { "{ \"objects\": [ { \"name\": \"a\", \"camera\": { \"parallax\": 3 } } ] }", "field 'camera.parallax': 3 is out of range; it must be from 0 to 1" },
        { "{ \"objects\": [ { \"name\": \"a\", \"ui\": { \"text\": { \"fontSize\": -4 } } } ] }", "field 'ui.text.fontSize': -4 is out of range" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Pointer\", \"speed\": 1e39 } ] } ] }", "field 'Pointer.speed': 1e39 is too large to be a number here" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Pointer\", \"speed\": -3e7 } ] } ] }", "field 'Pointer.speed': -3e7 is out of range; it must be from -1000000 to 1000000" },
        // Every sentence ends with the line it is about.
        { "{ \"objects\": [\n { \"name\": \"a\",\n \"tag\": 5 } ] }", "Bad.json: object 'a', field 'tag': expected a string (line 3)" },
        { "{ \"objects\": [\n { \"name\": \"a\", \"behaviours\": [\n { \"class\": \"Probe\",\n\n \"atFrame\": \"soon\" } ] } ] }", "field 'Probe.atFrame': expected a whole number (line 5)" },
        { "{\n \"objects\": [\n { \"name\": \"a\" },\n { \"name\": \"a\" } ] }", "two objects are named \"a\"; names must be unique within a scene (line 4)" },
        // Includes: the piece, a loop, an override that misses, and errors inside a piece that name its file and the include.
        { "{ \"objects\": [\n { \"include\": \"nothing\" } ] }", "Bad.json: include 'nothing', field 'include': no piece \"nothing\" in scenes/pieces (pieces: broken, loop-a, loop-b, rig) (line 2)" },
        { "{ \"objects\": [ { \"include\": \"loop-a\" } ] }", "Bad.json: include 'loop-a', field 'include': the pieces include each other in a loop: loop-a → loop-b → loop-a (pieces/loop-b.json line 1, included at pieces/loop-a.json line 1 as \"loop-b\", included at Bad.json line 1 as \"loop-a\")" },
        { "{ \"objects\": [\n { \"include\": \"rig\", \"overrides\": {\n \"hero\": { \"tag\": \"x\" } } } ] }", "Bad.json: include 'rig', field 'overrides.hero': names no object of piece \"rig\" (objects: man, label) (line 3)" },
        { "{ \"objects\": [ { \"include\": \"rig\", \"overrides\": { \"man\": { \"active\": 1 } } } ] }", "Bad.json: object 'man', field 'active': expected true or false (Bad.json line 1, included at Bad.json line 1 as \"rig\")" },
        { "{ \"objects\": [\n\n { \"include\": \"broken\" } ] }", "Bad.json: object 'ghost', field 'sprite.order': expected a whole number (pieces/broken.json line 2, included at Bad.json line 3 as \"broken\")" },
        { "{ \"objects\": [ { \"include\": \"rig\", \"with\": {} } ] }", "Bad.json: include 'rig', field 'with': is not a known field of an include (known: include, overrides)" },
        { "{ \"objects\": [ { \"include\": \"rig\" }, { \"name\": \"man\" } ] }", "two objects are named \"man\"" },
    };

    /// <summary>The pieces every malformed scene may include.</summary>
    private static readonly (string, string)[] Pieces =
    [
        ("rig", """{ "objects": [ { "name": "man", "tag": "Player", "behaviours": [ { "class": "Pointer", "speed": 2 } ] }, { "name": "label" } ] }"""),
        ("loop-a", """{ "objects": [ { "include": "loop-b" } ] }"""),
        ("loop-b", """{ "objects": [ { "include": "loop-a" } ] }"""),
        ("broken", "{ \"objects\": [\n { \"name\": \"ghost\", \"sprite\": { \"order\": 0.5 } } ] }"),
    ];

    /// <summary>
    /// Each row gets a new game with the same four pieces beside it, though few rows include one.
    /// Two pieces are at fault themselves: loop-a and loop-b include each other, and broken gives a
    /// sprite order of 0.5 where a whole number is needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_scene_is_refused_with_a_sentence_naming_file_object_and_field(string json, string expected)
    {
        // The row for the unknown piece "nothing" lists the known ones in alphabetical order, not
        // in the order of Pieces, so adding or renaming a piece changes that expected text too.
        using var game = GameHarness.WithPieces(Pieces, ("Bad", json));
        var errors = game.Engine.Check("Bad");
        // One match is enough, as a scene may cause several errors. Ordinal comparison keeps the
        // result independent of the machine's culture.
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        // What the check refuses here must also stop the boot, so a half-valid scene does not
        // start.
        Assert.False(game.Engine.Boot("Bad"));
    }

    /// <summary>
    /// One row for each kind of resource and each way to name it: a sprite in a built-in component,
    /// and a sound in a behaviour's field. The sentence gives the path that was looked for, with
    /// the folder and ending the host adds to the plain name.
    /// </summary>
    public static TheoryData<string, string> MissingFiles => new()
    {
        { "{ \"objects\": [ { \"name\": \"a\", \"ui\": { \"image\": { \"sprite\": \"no_such\" } } } ] }", "Bad.json: object 'a', field 'ui.image.sprite': no sprite \"no_such\": there is no file sprites/no_such.png (line 1)" },
        { "{ \"objects\": [ { \"name\": \"a\", \"behaviours\": [ { \"class\": \"Audio\", \"impact\": \"no_such\" } ] } ] }", "Bad.json: object 'a', field 'Audio.impact': no sound \"no_such\": there is no file sounds/no_such.wav (line 1)" },
    };

    /// <summary>
    /// The same scene goes through both calls. The check reports the missing file, and the boot
    /// returns true all the same, so a lost picture or sound does not keep a level from running.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingFiles))]
    public void The_check_wants_every_sprite_and_sound_named_to_be_a_file_while_a_load_goes_on_without_it(string json, string expected)
    {
        using var game = GameHarness.WithScenes(("Bad", json));
        Assert.Contains(game.Engine.Check("Bad"), e => e.Contains(expected, StringComparison.Ordinal));
        Assert.True(game.Engine.Boot("Bad"));
    }

    /// <summary>
    /// The door's target matters when somebody goes through it, so a wrong one does not stop its
    /// own scene from loading; the check is where it is found.
    /// </summary>
    [Fact]
    public void A_door_to_a_scene_the_build_lacks_fails_the_check_but_not_the_load()
    {
        const string Json = "{ \"objects\": [ { \"name\": \"door\", \"behaviours\": [ { \"class\": \"TPLand\", \"Location\": \"Nowhere\" } ] } ] }";
        using var game = GameHarness.WithScenes(("Door", Json));
        // Compares the whole list, so a second problem would fail the test as well. Unlike the
        // missing-file sentences, this one ends without a line number.
        Assert.Equal(["Door.json: object 'door', field 'TPLand.Location': names no scene of the build (\"Nowhere\")"], game.Engine.Check("Door"));
        Assert.True(game.Engine.Boot("Door"));
    }

    /// <summary>
    /// Put after the scenes folder, this name would lead back to MainMenu in that same folder.
    /// Being refused as an unknown name shows that the text is compared with the library's names
    /// and not followed as a path.
    /// </summary>
    [Fact]
    public void A_scene_name_is_only_ever_looked_up_never_turned_into_a_path()
    {
        using var game = GameHarness.WithBuildScenes();
        Assert.False(game.Engine.Boot("../scenes/MainMenu"));
        Assert.Contains(game.HostLines, l => l.Contains("no scene of that name in the build", StringComparison.Ordinal));
    }

    /// <summary>
    /// Goes through the library's own list of names, so a scene added to the build is covered
    /// without touching this test.
    /// </summary>
    [Fact]
    public void Every_scene_of_the_build_passes_the_check()
    {
        using var game = GameHarness.WithBuildScenes();
        // The problems of all scenes are gathered before the assertion, so one failing run shows
        // them together instead of stopping at the first bad scene.
        var problems = game.Engine.Scenes.Library.Names.SelectMany(n => game.Engine.Check(n)).ToList();
        Assert.Empty(problems);
    }

    /// <summary>
    /// One scene carries several kinds of value at once: a reference to an object listed later, a
    /// number, an explicit null, a parent with a rotation, a hidden child and a sprite whose file
    /// is missing.
    /// </summary>
    [Fact]
    public void Fields_references_and_components_arrive_as_the_file_gives_them()
    {
        const string Json = """
            { "canvas": { "reference": [800, 600] }, "objects": [
              { "name": "holder", "tag": "T", "position": [1, 2, 3], "rotation": [0, 180, 0],
                "sprite": { "name": "no_such_sprite", "order": 4, "color": "#ff000080" },
                "behaviours": [ { "class": "Pointer", "target": "child", "speed": 2.5, "note": null } ] },
              { "name": "child", "parent": "holder", "position": [2, 2, 3], "active": false,
                "ui": { "anchor": [0, 1], "text": { "text": "hi", "fontSize": 12 }, "button": { "interactable": false } } }
            ] }
            """;
        using var game = GameHarness.WithScenes(("S", Json)).Boot("S");
        var holder = game.Object("holder");
        var pointer = holder.GetComponent<Pointer>()!;
        // The file holds just the name "child", and that object comes after holder in the list, so
        // references must be resolved once the objects exist.
        Assert.Same(game.Object("child"), pointer.target);
        Assert.Equal(2.5f, pointer.speed);
        // The field starts as "default", so null here shows that an explicit null in the file is
        // applied and not treated as a field left out.
        Assert.Null(pointer.note);
        Assert.Equal(new System.Numerics.Vector3(0, 180, 0), holder.Transform.EulerAngles);
        // Positions in a scene file are world positions, also for a child. Were [2, 2, 3] taken as
        // local, the parent at (1, 2, 3) turned 180 degrees about y would put the child at (-1, 4,
        // 0).
        Assert.Equal(new System.Numerics.Vector3(2, 2, 3), game.Object("child").Transform.Position);
        // Hidden objects are still built and can be found by the harness; the file's "active" sets
        // the object's own flag.
        Assert.False(game.Object("child").ActiveSelf);
        var sprite = holder.GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!;
        // The renderer is kept with no picture, and its other settings still apply, as the order
        // of 4 below shows.
        Assert.Null(sprite.Sprite);
        Assert.Equal(4, sprite.SortingOrder);
        // The line names the sprite, the object and the scene, and appears once for the load.
        Assert.Single(game.HostLines, l => l.Contains("missing sprite \"no_such_sprite\" for object 'holder' in S", StringComparison.Ordinal));
    }
}

/// <summary>A test behaviour with a reference, a number and a string, for the loader's field tests.</summary>
public sealed class Pointer : Stickabout.Host.Objects.Behaviour
{
    /// <summary>
    /// Written in a scene as an object's name. A name the scene lacks is an error, as the "ghost"
    /// row of Malformed expects.
    /// </summary>
    public Stickabout.Host.Objects.GameObject? target;
    /// <summary>
    /// Starts at 1 so that the 2.5 from the file can be told from a field that was not set. The
    /// loader refuses values beyond a million either way, and 1e39 is more than a float can hold.
    /// </summary>
    public float speed = 1f;
    /// <summary>
    /// Starts as text so that a null given by the file makes a visible difference.
    /// </summary>
    public string? note = "default";
}
