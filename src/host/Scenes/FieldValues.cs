/*
 * Decides which JSON values may fill a behaviour's public field, describes them as JSON schema,
 * and turns them into .NET values. Check, Schema and Convert each walk the same chain of field
 * types, so a new type needs a branch in all three. Check must pass before Convert runs, because
 * Convert reads the value without testing its kind again. Nothing is stored between calls.
 */
using System.Numerics;
using System.Text.Json;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;

namespace Stickabout.Host.Scenes;

/// <summary>The kinds of value a behaviour's public field may take from a scene file, and how each is written.</summary>
internal static class FieldValues
{
    /// <summary>Null when <paramref name="value"/> suits a field of <paramref name="type"/>; otherwise what is wrong.</summary>
    public static string? Check(Type type, JsonElement value)
    {
        // A JSON null passes for strings, objects, sounds and sprites, which can hold no value;
        // for bool, int, vectors and colours it is refused.
        bool isNull = value.ValueKind == JsonValueKind.Null;
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "expected true or false";
        // The kind is tested first because TryGetInt32 throws on anything but a number. It also
        // refuses 2.5 and values beyond 32 bits, such as 3000000000.
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _) ? null : "expected a whole number";
        if (type == typeof(float) || type == typeof(double)) return SceneLimits.NumberProblem(value, SceneLimits.Any);
        if (type == typeof(string)) return isNull || value.ValueKind == JsonValueKind.String ? null : "expected a string";
        if (type == typeof(GameObject)) return isNull || value.ValueKind == JsonValueKind.String ? null : "expected the name of an object of this scene";
        // Only the form of the name is judged here; whether the file exists shows when Convert
        // asks the store.
        if (type == typeof(SoundClip) || type == typeof(Sprite))
            return isNull || (value.ValueKind == JsonValueKind.String && ResourceStore.IsPlainName(value.GetString()!))
                ? null : $"expected the name of a {(type == typeof(Sprite) ? "sprite" : "sound")}";
        // Shape comes before range: [1, 2, 3] or [1, "a"] gets the list message, and only two real
        // numbers go on to the limits.
        if (type == typeof(Vector2)) return Numbers(value, 2) is null ? "expected a list of 2 numbers" : SceneLimits.NumbersProblem(value, SceneLimits.Any);
        if (type == typeof(Vector3)) return Numbers(value, 3) is null ? "expected a list of 3 numbers" : SceneLimits.NumbersProblem(value, SceneLimits.Any);
        if (type == typeof(Color)) return value.ValueKind == JsonValueKind.String && Color.TryParse(value.GetString()!, out _) ? null : "expected a colour \"#rrggbb\"";
        return $"a field of type {type.Name} cannot be set from a scene file";
    }

    /// <summary>How a scene file writes a value for a field of <paramref name="type"/>, as JSON schema; null for a type it cannot set.</summary>
    public static string? Schema(Type type)
    {
        if (type == typeof(bool)) return """{ "type": "boolean" }""";
        if (type == typeof(int)) return """{ "type": "integer" }""";
        if (type == typeof(float) || type == typeof(double)) return """{ "type": "number" }""";
        if (type == typeof(string)) return """{ "type": ["string", "null"] }""";
        if (type == typeof(GameObject)) return """{ "type": ["string", "null"], "description": "The name of an object of this scene." }""";
        // The $ref entries resolve only if the schema that embeds this text defines resource,
        // vec2, vec3 and color under $defs.
        if (type == typeof(Sprite)) return """{ "anyOf": [ { "$ref": "#/$defs/resource" }, { "type": "null" } ], "description": "The name of a sprite." }""";
        if (type == typeof(SoundClip)) return """{ "anyOf": [ { "$ref": "#/$defs/resource" }, { "type": "null" } ], "description": "The name of a sound." }""";
        if (type == typeof(Vector2)) return """{ "$ref": "#/$defs/vec2" }""";
        if (type == typeof(Vector3)) return """{ "$ref": "#/$defs/vec3" }""";
        if (type == typeof(Color)) return """{ "$ref": "#/$defs/color" }""";
        return null;
    }

    /// <summary>The field's value; object references are looked up in <paramref name="objects"/>, resources by name.</summary>
    public static object? Convert(Type type, JsonElement value, IReadOnlyDictionary<string, GameObject> objects, ResourceStore resources, string where)
    {
        // Must stay ahead of the type branches, since getters such as GetBoolean and GetSingle
        // throw on a JSON null.
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (type == typeof(bool)) return value.GetBoolean();
        if (type == typeof(int)) return value.GetInt32();
        if (type == typeof(float)) return value.GetSingle();
        if (type == typeof(double)) return value.GetDouble();
        if (type == typeof(string)) return value.GetString();
        // The indexer throws for an unknown name, and Check tests only that the value is a string,
        // so the name must already be in the dictionary.
        if (type == typeof(GameObject)) return objects[value.GetString()!];
        if (type == typeof(SoundClip)) return resources.Sound(value.GetString()!, where);
        if (type == typeof(Sprite)) return resources.Sprite(value.GetString()!, where);
        // Only vectors and colours get this far. A colour is a string, so Numbers gives null for
        // it and n goes unused.
        var n = Numbers(value, type == typeof(Vector2) ? 2 : 3);
        if (type == typeof(Vector2)) return new Vector2(n![0], n[1]);
        if (type == typeof(Vector3)) return new Vector3(n![0], n[1], n[2]);
        Color.TryParse(value.GetString()!, out var c);
        return c;
    }

    public static float[]? Numbers(JsonElement value, int count)
    {
        // GetArrayLength throws on a non-array, so the kind test has to come first.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) return null;
        var result = new float[count];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) return null;
            result[i++] = item.GetSingle();
        }
        return result;
    }
}
