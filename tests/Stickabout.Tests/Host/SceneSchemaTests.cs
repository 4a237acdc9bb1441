/*
 * Keeps the JSON schema for scene files in step with the loader that reads them. The schema is
 * written from the game's behaviour catalog and compared with the committed copy, then with the
 * loader's own answers. For the fixed parts of a scene, a test plants an unknown field and reads
 * the accepted names out of the refusal. For behaviours, each field is loaded alone, both those
 * the schema lists and those it leaves out.
 */
using System.Text.Json.Nodes;
using Stickabout.Game;
using Stickabout.Host.Scenes;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class SceneSchemaTests
{
    /// <summary>Where each kind of object of the schema sits in a scene; "X" is replaced by the object under test.</summary>
    public static TheoryData<string, string> Groups => new()
    {
        { "scene", "X" },
        { "canvas", """{ "canvas": X, "objects": [] }""" },
        { "include", """{ "objects": [ X ] }""" },
        { "object", """{ "objects": [ X ] }""" },
        { "sprite", """{ "objects": [ { "name": "o", "sprite": X } ] }""" },
        { "body", """{ "objects": [ { "name": "o", "body": X } ] }""" },
        { "collider", """{ "objects": [ { "name": "o", "body": { "colliders": [ X ] } } ] }""" },
        { "camera", """{ "objects": [ { "name": "o", "camera": X } ] }""" },
        { "ui", """{ "objects": [ { "name": "o", "ui": X } ] }""" },
        { "text", """{ "objects": [ { "name": "o", "ui": { "text": X } } ] }""" },
        { "image", """{ "objects": [ { "name": "o", "ui": { "image": X } } ] }""" },
        { "button", """{ "objects": [ { "name": "o", "ui": { "button": X } } ] }""" },
        { "joystick", """{ "objects": [ { "name": "o", "ui": { "joystick": X } } ] }""" },
    };

    /// <summary>
    /// Each read writes and parses the schema again, so a test should read it once and keep the
    /// result.
    /// </summary>
    private static JsonObject Schema => JsonNode.Parse(SceneSchema.Write(GameSetup.Catalog()))!.AsObject();

    [Fact]
    public void The_committed_schema_is_the_one_the_game_writes()
    {
        // Only the committed text has its line endings normalised, so the writer must emit "\n"
        // for the two to match on a checkout with other endings.
        var committed = File.ReadAllText(Path.Combine(GameHarness.AssetsRoot, "scene.schema.json")).ReplaceLineEndings("\n");
        Assert.True(committed == SceneSchema.Write(GameSetup.Catalog()),
            "assets/scene.schema.json is behind the loader or the behaviours: run ./play.sh --write-schema assets/scene.schema.json");
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_loader_knows_exactly_the_fields_the_schema_lists(string group, string context)
    {
        var schema = Schema;
        // The scene is the root of the schema; the other groups sit under "$defs" by the same
        // name.
        var def = group == "scene" ? schema : schema["$defs"]![group]!.AsObject();
        var listed = def["properties"]!.AsObject().Select(p => p.Key).Where(k => k != "$schema").ToList();
        // Includes and objects share the same place in a scene, so the probe needs an "include"
        // key to be taken as an include. Its piece "p" exists and is empty, so the include itself
        // resolves.
        var probe = group == "include" ? """{ "include": "p", "unknown-field": 1 }""" : """{ "unknown-field": 1 }""";

        using var game = GameHarness.WithPieces([("p", """{ "objects": [] }""")], ("S", context.Replace("X", probe, StringComparison.Ordinal)));
        var refusal = Assert.Single(game.Engine.Check("S"), e => e.Contains("unknown-field'", StringComparison.Ordinal));
        // The 8 skips the length of "(known: ", so a message ending in "(known: a, b)" yields a
        // and b. The cut ends at the first ")" of the whole message, so none may come before the
        // list.
        var known = refusal[(refusal.IndexOf("(known: ", StringComparison.Ordinal) + 8)..refusal.IndexOf(')', StringComparison.Ordinal)].Split(", ");
        // Order counts as well: the schema must list the fields in the order the loader reports
        // them.
        Assert.Equal(listed, known);
    }

    [Fact]
    public void Every_behaviour_field_the_schema_lists_loads_and_every_other_is_refused()
    {
        var rules = Schema["$defs"]!["behaviour"]!["allOf"]!.AsArray();
        // Each rule is an if/then pair: the "const" under "if" names the class and "then" holds
        // its fields. ToDictionary throws if two rules name the same class.
        var listed = rules.ToDictionary(
            r => (string)r!["if"]!["properties"]!["class"]!["const"]!,
            r => r!["then"]!["properties"]!.AsObject().Select(p => (p.Key, p.Value)).Where(p => p.Key != "class").ToList());
        var catalog = GameSetup.Catalog();
        Assert.Equal(catalog.Types.Select(t => t.Name), listed.Keys);

        // Problems are gathered instead of asserted one by one, so a single run reports every
        // mismatch.
        var problems = new List<string>();
        foreach (var type in catalog.Types)
        {
            var fields = listed[type.Name];
            foreach (var f in BehaviourCatalog.TuningFields(type).Where(f => fields.All(l => l.Key != f.Name)))
            {
                // A field the schema leaves out must be one the loader refuses.
                var errors = Load(type.Name, f.Name, "null");
                if (errors.Count == 0) problems.Add($"{type.Name}.{f.Name} loads but the schema leaves it out");
            }
            foreach (var (name, schema) in fields)
                foreach (var error in Load(type.Name, name, Sample(schema!)))
                    problems.Add($"{type.Name}.{name}: {error}");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// The value is pasted into the JSON as it stands, so a string must arrive with its own quotes,
    /// as the color from Sample does. Check reports the errors without the scene being booted.
    /// </summary>
    private static IReadOnlyList<string> Load(string cls, string field, string value)
    {
        using var game = GameHarness.WithScenes(("S", $$"""{ "objects": [ { "name": "o", "behaviours": [ { "class": "{{cls}}", "{{field}}": {{value}} } ] } ] }"""));
        return game.Engine.Check("S");
    }

    /// <summary>A value the schema allows: null where it may be absent, else one of its kind.</summary>
    private static string Sample(JsonNode schema)
    {
        // The kind is found by searching the node's whole text, so the order of the tests matters:
        // a number that may also be null gives "null", not "2".
        var text = schema.ToJsonString();
        if (text.Contains("null", StringComparison.Ordinal)) return "null";
        if (text.Contains("boolean", StringComparison.Ordinal)) return "true";
        // A whole number suits both integer and number fields.
        if (text.Contains("integer", StringComparison.Ordinal) || text.Contains("number", StringComparison.Ordinal)) return "2";
        if (text.Contains("vec2", StringComparison.Ordinal)) return "[1, 2]";
        if (text.Contains("vec3", StringComparison.Ordinal)) return "[1, 2, 3]";
        if (text.Contains("color", StringComparison.Ordinal)) return "\"#ff8800\"";
        // A new kind of field in the schema fails here until it is given a sample above.
        throw new InvalidOperationException("no sample for " + text);
    }
}
