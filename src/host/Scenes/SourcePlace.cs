using System.Text.Json;

namespace Stickabout.Host.Scenes;

/// <summary>One JSON object as written in one file: which file, its line table and its path there.</summary>
internal sealed record SourceLayer(string File, JsonLines Lines, string Path, JsonElement Element);

/// <summary>
/// Where an object of a scene was written, for error messages. An object taken from a piece has
/// layers: the overrides of each include around it, outermost first, then its own definition in the
/// piece; a field's line is that of the outermost layer that sets it.
/// </summary>
internal sealed class SourcePlace(string sceneFile, IReadOnlyList<SourceLayer> layers, string includedAt)
{
    public static SourcePlace InScene(string sceneFile, JsonLines lines, string path, JsonElement element) =>
        new(sceneFile, [new SourceLayer(sceneFile, lines, path, element)], "");

    public IReadOnlyList<SourceLayer> Layers => layers;

    /// <summary>", included at Scene1.json line 4 as \"player-rig\"" for an object from a piece; empty otherwise.</summary>
    public string IncludedAt => includedAt;

    /// <summary>The same object under the overrides of one more include around it.</summary>
    public SourcePlace Within(SourceLayer overrides) => new(sceneFile, [overrides, .. layers], includedAt);

    /// <summary>" (line 12)", or " (pieces/player-rig.json line 7, included at …)" for an object from a piece.</summary>
    public string Describe(string? field)
    {
        foreach (var layer in layers)
            if (field is not null && layer.Lines.Line(Join(layer.Path, JsonPath(layer.Element, field))) is int line)
                return Format(layer.File, line);
        var own = layers[^1];
        return own.Lines.Line(own.Path) is int at ? Format(own.File, at) : includedAt.Length > 0 ? $" ({own.File}{includedAt})" : "";
    }

    private string Format(string file, int line) =>
        file == sceneFile && includedAt.Length == 0 ? $" (line {line})" : $" ({file} line {line}{includedAt})";

    private static string Join(string path, string field) => path.Length == 0 ? field : path + "." + field;

    /// <summary>Errors name a behaviour's field by its class ("Egg.ding"); the file holds it under "behaviours[i]".</summary>
    private static string JsonPath(JsonElement element, string field)
    {
        int dot = field.IndexOf('.');
        if (dot <= 0 || element.ValueKind != JsonValueKind.Object) return field;
        var head = field[..dot];
        if (element.TryGetProperty(head, out _) || !element.TryGetProperty("behaviours", out var list) || list.ValueKind != JsonValueKind.Array) return field;
        int index = 0;
        foreach (var b in list.EnumerateArray())
        {
            if (b.ValueKind == JsonValueKind.Object && b.TryGetProperty("class", out var c) && c.ValueKind == JsonValueKind.String && c.GetString() == head)
                return $"behaviours[{index}]{field[dot..]}";
            index++;
        }
        return field;
    }
}
