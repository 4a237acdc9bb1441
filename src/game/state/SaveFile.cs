using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stickabout.Game.State;

/// <summary>
/// The keyed store on disk as JSON: every entry with its key, the kind of its value and the value.
/// Only the five kinds the store holds can be read back; nothing in the file decides which types get built.
/// </summary>
internal static class SaveFile
{
    private const string Format = "stickabout-keyed-store";
    private const int Version = 1;

    /// <summary>
    /// The table as text, and the keys left out: a position that is not finite cannot be written as a
    /// number and would not be read back, so its entry is skipped and the rest is saved.
    /// </summary>
    public static (string Text, IReadOnlyList<string> Unsaved) Write(KeyedStore store)
    {
        var entries = new JsonArray();
        var unsaved = new List<string>();
        foreach (var (key, value) in store)
        {
            if (value is Vector3 v && !(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)))
            {
                unsaved.Add(key);
                continue;
            }
            entries.Add(new JsonObject { ["key"] = key, ["kind"] = KeyedStore.KindOf(value), ["value"] = ValueNode(value) });
        }
        var root = new JsonObject { ["format"] = Format, ["version"] = Version, ["entries"] = entries };
        return (root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }), unsaved);
    }

    /// <summary>The table the text holds; throws <see cref="FormatException"/> saying what is wrong, and nothing else.</summary>
    public static KeyedStore Read(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON ({e.Message})");
        }
        if (root is not JsonObject obj || Text(obj["format"]) != Format)
            throw new FormatException("not a saved keyed store");
        if (!(obj["version"] is JsonValue version && version.GetValueKind() == JsonValueKind.Number && version.TryGetValue(out int number) && number == Version))
            throw new FormatException($"a save of another version ({obj["version"]?.ToJsonString() ?? "none"})");
        if (obj["entries"] is not JsonArray entries)
            throw new FormatException("no entries");

        var store = new KeyedStore();
        foreach (var node in entries)
        {
            if (node is not JsonObject e || Text(e["key"]) is not { } key || Text(e["kind"]) is not { } kind)
                throw new FormatException("an entry without a key or a kind that is text");
            store[key] = ReadValue(key, kind, e["value"]);
        }
        return store;
    }

    /// <summary>The string a node holds, or null when it is missing or holds anything else.</summary>
    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.TryGetValue(out string? s) ? s : null;

    private static JsonNode? ValueNode(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        _ => throw new InvalidOperationException($"the keyed store holds a {value.GetType().Name}"),
    };

    private static object? ReadValue(string key, string kind, JsonNode? node)
    {
        object? value = kind switch
        {
            "null" => node is null ? null : Bad(),
            "string" => Text(node) ?? Bad(),
            "bool" => node is JsonValue b && b.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? b.GetValue<bool>() : Bad(),
            "int" => node is JsonValue i && i.GetValueKind() == JsonValueKind.Number && i.TryGetValue(out int n) ? n : Bad(),
            "position" => node is JsonArray { Count: 3 } a && Finite(a[0]) is { } x && Finite(a[1]) is { } y && Finite(a[2]) is { } z ? new Vector3(x, y, z) : Bad(),
            _ => throw new FormatException($"entry \"{key}\" has an unknown kind \"{kind}\""),
        };
        return value;

        object Bad() => throw new FormatException($"entry \"{key}\" does not hold a {kind}");
    }

    /// <summary>A coordinate that is a number and finite as a float, or null.</summary>
    private static float? Finite(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && float.IsFinite((float)d) ? (float)d : null;
}
