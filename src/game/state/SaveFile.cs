/*
 * Turns a KeyedStore into indented JSON text and back; Save does the file access around it. Write
 * labels each entry with the kind name from KeyedStore.KindOf, and Read hands that name to
 * ReadValue to choose the conversion. The kind names in KindOf, the arms of ValueNode and those of
 * ReadValue therefore have to change together. Read checks the header before it touches an entry.
 */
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

    public static string Write(KeyedStore store)
    {
        var entries = new JsonArray();
        foreach (var (key, value) in store)
            entries.Add(new JsonObject { ["key"] = key, ["kind"] = KeyedStore.KindOf(value), ["value"] = ValueNode(value) });
        var root = new JsonObject { ["format"] = Format, ["version"] = Version, ["entries"] = entries };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>The table the text holds; throws <see cref="FormatException"/> saying what is wrong.</summary>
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
        if (root is not JsonObject obj || (string?)obj["format"] != Format)
            throw new FormatException("not a saved keyed store");
        // A missing version yields null, which also differs from 1, so such a file is refused just
        // like one marked 2.
        if (obj["version"]?.GetValue<int>() != Version)
            throw new FormatException($"a save of another version ({obj["version"]})");
        if (obj["entries"] is not JsonArray entries)
            throw new FormatException("no entries");

        // Entries go into a fresh table that is returned only after the last one converts, so a
        // bad third entry leaves the caller's table as it was. If a key occurs twice, the later
        // entry wins.
        var store = new KeyedStore();
        foreach (var node in entries)
        {
            if (node is not JsonObject e || (string?)e["key"] is not { } key || (string?)e["kind"] is not { } kind)
                throw new FormatException("an entry without key or kind");
            store[key] = ReadValue(key, kind, e["value"]);
        }
        return store;
    }

    private static JsonNode? ValueNode(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        _ => throw new InvalidOperationException($"the keyed store holds a {value.GetType().Name}"),
    };

    /// <summary>
    /// A "null" entry ignores its value. For other kinds a JSON null arrives as a null node, whose
    /// dereference the catch below turns into a FormatException. A position needs exactly three
    /// numbers: [1, 2] matches no position arm and is refused.
    /// </summary>
    private static object? ReadValue(string key, string kind, JsonNode? node)
    {
        try
        {
            return kind switch
            {
                "null" => null,
                "string" => node!.GetValue<string>(),
                "bool" => node!.GetValue<bool>(),
                "int" => node!.GetValue<int>(),
                "position" when node is JsonArray { Count: 3 } a => new Vector3(a[0]!.GetValue<float>(), a[1]!.GetValue<float>(), a[2]!.GetValue<float>()),
                _ => throw new FormatException($"entry \"{key}\" has an unknown kind \"{kind}\""),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or FormatException)
        {
            throw new FormatException($"entry \"{key}\" does not hold a {kind}");
        }
    }
}
