/*
 * Builds the schema for scene files as a tree of JSON nodes and turns it into text. Write gathers
 * the shared types, the field groups and the behaviour rules under "$defs", merges the scene's own
 * group into the root and hands the tree to Pretty. A "$ref" finds its definition by name, so that
 * name has to be a key of "$defs". Pretty calls itself down the tree and leaves what fits on one
 * line to Spaced.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stickabout.Host.Scenes;

/// <summary>
/// Writes "scene.schema.json", the JSON schema editors check scene files with, from the loader's
/// own field table and the public fields of every behaviour class: what the schema accepts is what
/// the loader accepts.
/// </summary>
public static class SceneSchema
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // Short parts stay on one line, so the file reads like a hand-written one.
    private const int LineWidth = 110;

    /// <summary>
    /// Backslashes in a raw string reach the JSON parser as typed: the four in "resource" become
    /// two in the pattern, which there stand for one literal backslash.
    /// </summary>
    private const string Basics = """
        {
          "vec2": { "type": "array", "items": { "type": "number" }, "minItems": 2, "maxItems": 2 },
          "vec3": { "type": "array", "items": { "type": "number" }, "minItems": 3, "maxItems": 3 },
          "vec23": { "type": "array", "items": { "type": "number" }, "minItems": 2, "maxItems": 3 },
          "color": { "type": "string", "pattern": "^#([0-9a-fA-F]{6}|[0-9a-fA-F]{8})$" },
          "resource": { "type": "string", "pattern": "^[^/\\\\:]+$", "description": "A sprite or sound name: a file name under assets/sprites or assets/sounds without its extension." }
        }
        """;

    public static string Write(BehaviourCatalog catalog)
    {
        // Parsed anew on each call, because the groups are added to this object and it then
        // becomes a child of this call's root.
        var defs = JsonNode.Parse(Basics)!.AsObject();
        // The first group gets no definition here; the scene's fields go into the root below.
        foreach (var group in SceneFields.All.Skip(1)) defs[group.Key] = Group(group);
        defs["behaviour"] = Behaviours(catalog);

        var root = new JsonObject
        {
            ["$schema"] = "https://json-schema.org/draft/2020-12/schema",
            ["$id"] = "stickabout-scene",
            ["title"] = "Stickabout scene",
            ["description"] = "One scene of the game (or a piece that scenes include): its objects, their sprites, bodies, cameras, UI and behaviours. The scene's name is its file name.",
        };
        // A node can have only one parent and these still belong to the group's object, so
        // assigning them without a clone would throw.
        foreach (var (key, value) in Group(SceneFields.Scene)) root[key] = value?.DeepClone();
        root["$defs"] = defs;
        var text = new System.Text.StringBuilder();
        Pretty(root, "", text);
        return text.Append('\n').ToString();
    }

    private static void Pretty(JsonNode? node, string indent, System.Text.StringBuilder text)
    {
        var compact = node?.ToJsonString(Compact) ?? "null";
        // The width counts the compact text and the indent, not the key before it or the spaces
        // added later. A plain value cannot be split, so it stays on one line at any length.
        if (compact.Length + indent.Length <= LineWidth || node is not (JsonObject or JsonArray))
        {
            text.Append(Spaced(compact, node));
            return;
        }
        var inner = indent + "  ";
        bool first = true;
        if (node is JsonObject o)
        {
            text.Append("{\n");
            foreach (var (key, value) in o)
            {
                if (!first) text.Append(",\n");
                first = false;
                text.Append(inner).Append(JsonValue.Create(key).ToJsonString(Compact)).Append(": ");
                Pretty(value, inner, text);
            }
            text.Append('\n').Append(indent).Append('}');
        }
        else
        {
            text.Append("[\n");
            foreach (var value in node.AsArray())
            {
                if (!first) text.Append(",\n");
                first = false;
                text.Append(inner);
                Pretty(value, inner, text);
            }
            text.Append('\n').Append(indent).Append(']');
        }
    }

    /// <summary>A one-line part with a space after each colon and comma, as people write JSON.</summary>
    private static string Spaced(string compact, JsonNode? node)
    {
        if (node is not (JsonObject or JsonArray)) return compact;
        var text = new System.Text.StringBuilder();
        bool quoted = false;
        // For example, {"a":[1,2]} comes out as { "a": [1, 2] }.
        for (int i = 0; i < compact.Length; i++)
        {
            char c = compact[i];
            text.Append(c);
            // Punctuation inside strings has to stay as it is: a space put into the {6} of the
            // colour pattern would change what it matches.
            if (c == '"' && (i == 0 || compact[i - 1] != '\\')) quoted = !quoted;
            else if (!quoted && (c == ',' || c == ':')) text.Append(' ');
            else if (!quoted && c == '{' && compact[i + 1] != '}') text.Append(' ');
            // Looks one character ahead to put the space before a closing brace; the test on c
            // keeps an empty {} closed up.
            if (!quoted && i + 1 < compact.Length && compact[i + 1] == '}' && c != '{') text.Append(' ');
        }
        return text.ToString();
    }

    private static JsonObject Group(FieldGroup group)
    {
        var properties = new JsonObject();
        foreach (var (name, schema) in group.Fields)
            properties[name] = schema.StartsWith('@') ? new JsonObject { ["$ref"] = "#/$defs/" + schema[1..] } : JsonNode.Parse(schema);
        var result = new JsonObject { ["type"] = "object", ["additionalProperties"] = false, ["properties"] = properties };
        // The rules are object members without the outer braces, added here for parsing. They are
        // set last, so a rule with a key used above replaces that value.
        if (group.Rules is { } rules)
            foreach (var (key, value) in JsonNode.Parse("{" + rules + "}")!.AsObject().ToList())
                result[key] = value?.DeepClone();
        return result;
    }

    /// <summary>"class" names a behaviour; then exactly its settable public fields are allowed, with their defaults.</summary>
    private static JsonObject Behaviours(BehaviourCatalog catalog)
    {
        var classes = new JsonArray();
        var rules = new JsonArray();
        foreach (var type in catalog.Types)
        {
            classes.Add(type.Name);
            // "class" must be listed too, since "additionalProperties" below rejects names missing
            // from this object; its value is checked by the "enum".
            var fields = new JsonObject { ["class"] = true };
            var defaults = Defaults(type);
            foreach (var f in BehaviourCatalog.TuningFields(type))
            {
                // A field whose type has no schema is left out, so the schema refuses it in a
                // scene file.
                if (FieldValues.Schema(f.FieldType) is not { } schema) continue;
                var field = JsonNode.Parse(schema)!.AsObject();
                if (defaults is not null && Default(f.GetValue(defaults)) is { } value) field["default"] = value;
                fields[f.Name] = field;
            }
            // An "if" made only of "properties" also holds when "class" is absent; "required"
            // below catches that case.
            rules.Add(new JsonObject
            {
                ["if"] = new JsonObject { ["properties"] = new JsonObject { ["class"] = new JsonObject { ["const"] = type.Name } } },
                ["then"] = new JsonObject { ["properties"] = fields, ["additionalProperties"] = false },
            });
        }
        return new JsonObject
        {
            ["type"] = "object",
            ["required"] = new JsonArray("class"),
            ["properties"] = new JsonObject { ["class"] = new JsonObject { ["enum"] = classes, ["description"] = "A behaviour class of the game; the other fields set its public fields by name." } },
            ["allOf"] = rules,
        };
    }

    /// <summary>
    /// Makes an instance to read the fields' starting values from. If its constructor throws, the
    /// result is null and the fields are listed without defaults; other failures, such as a missing
    /// parameterless constructor, reach the caller.
    /// </summary>
    private static object? Defaults(Type type)
    {
        try
        {
            return Activator.CreateInstance(type);
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null, for a null string or a type not listed, means that no "default" is written.
    /// </summary>
    private static JsonNode? Default(object? value) => value switch
    {
        bool b => b,
        int i => i,
        float f => f,
        double d => d,
        string s => s,
        Vector2 v => new JsonArray(v.X, v.Y),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Rendering.Color c => c.ToString(),
        _ => null,
    };
}
