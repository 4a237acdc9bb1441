/*
 * Turns a scene's "objects" list into a flat list in which each include is replaced, at its
 * position, by the objects of its piece. ExpandList and Include call each other, one level for
 * each nested include, and pass up mutable Entry objects so that an outer include can still
 * override what an inner one produced. Overrides therefore apply from the innermost include
 * outwards, and the outermost wins. Faults go to the Failure callback rather than being thrown,
 * and an include that cannot be resolved adds no objects. Entries become ObjectSource records only
 * once all merging is done.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Stickabout.Host.Resources;

namespace Stickabout.Host.Scenes;

/// <summary>One entry of a scene's expanded object list: the object's JSON, its place in its file list, and where it was written.</summary>
internal sealed record ObjectSource(JsonElement Element, int Index, SourcePlace Place);

/// <summary>
/// Expands the includes of a scene's object list: an entry <c>{ "include": "player-rig", "overrides": { … } }</c>
/// stands for every object of the piece "scenes/pieces/player-rig.json" (whose own includes are expanded
/// first), with the overrides merged into the objects they name: field by field, and a behaviour into
/// the piece's behaviour of the same class. A missing piece, a loop of includes and an override that
/// names no object are errors, as strict as the rest of the loader.
/// </summary>
internal sealed class SceneIncludes
{
    public const string PiecesFolder = "pieces";

    /// <summary>The error sink of the reader: the piece named, the field of the include, the sentence, the place.</summary>
    public delegate void Failure(string label, string? field, string message, SourcePlace place);

    /// <summary>
    /// Matches the reader options of JsonLines. Were the scan stricter than this parse, it would
    /// stop early and later paths would have no line.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly string[] PieceFields = ["$schema", "objects"];

    private readonly string sceneFile;
    private readonly SceneLibrary? pieces;
    private readonly Failure fail;

    private SceneIncludes(string sceneFile, SceneLibrary? pieces, Failure fail)
    {
        this.sceneFile = sceneFile;
        this.pieces = pieces;
        this.fail = fail;
    }

    /// <summary>
    /// The scene itself starts with an empty chain and no include trail.
    /// </summary>
    public static IReadOnlyList<ObjectSource> Expand(JsonElement objects, string sceneFile, JsonLines lines, SceneLibrary? pieces, Failure fail) =>
        new SceneIncludes(sceneFile, pieces, fail).ExpandList(objects, sceneFile, lines, "objects", [], "").Select(e => e.ToSource()).ToList();

    /// <summary>A scene file's objects with its includes expanded, as the loader reads them; null when the text or an include is faulty.</summary>
    public static IReadOnlyList<JsonElement>? ExpandText(string json, string sceneFile, SceneLibrary pieces)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                return null;
            // The callback only sets a flag, so expansion runs to its end; the flag is complete
            // here because Expand builds its whole list before returning.
            bool failed = false;
            var expanded = Expand(objects, sceneFile, JsonLines.Scan(json), pieces, (_, _, _, _) => failed = true);
            // The clones must be made before the document is disposed, since the scene's own
            // elements still point into it; hence the ToList inside the using scope.
            return failed ? null : expanded.Select(o => o.Element.Clone()).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class Entry(JsonElement element, int index, SourcePlace place)
    {
        /// <summary>
        /// Null until the first override; from then on it replaces the parsed element as the source
        /// of both the name and the result.
        /// </summary>
        private JsonObject? merged;

        public int Index { get; } = index;
        public SourcePlace Place { get; set; } = place;
        public string? Name => merged is not null
            ? (merged["name"] is JsonValue v && v.TryGetValue(out string? s) ? s : null)
            : element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        private JsonElement Current => merged is null ? element : JsonSerializer.SerializeToElement(merged);

        public void Override(JsonElement changes)
        {
            // The editable copy is made once, so overrides from several levels of includes pile up
            // in it. The caller must pass a JSON object as changes, or the cast below throws.
            merged ??= JsonSerializer.SerializeToNode(element) as JsonObject ?? [];
            Merge(merged, (JsonObject)JsonSerializer.SerializeToNode(changes)!);
        }

        public ObjectSource ToSource() => new(Current, Index, Place);
    }

    /// <param name="includedAt">How this list's file was reached from the scene, innermost include first; empty in the scene itself.</param>
    private List<Entry> ExpandList(JsonElement list, string file, JsonLines lines, string listPath, List<string> chain, string includedAt)
    {
        var result = new List<Entry>();
        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            // The path counts from 0, but the increment happens here, so the Index handed to the
            // Entry below counts from 1: the third item has path "objects[2]" and Index 3.
            string path = $"{listPath}[{index++}]";
            var place = new SourcePlace(sceneFile, [new SourceLayer(file, lines, path, element)], includedAt);
            if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty("include", out _))
                result.AddRange(Include(element, file, lines, path, place, chain, includedAt));
            else
                result.Add(new Entry(element, index, place));
        }
        return result;
    }

    private List<Entry> Include(JsonElement entry, string file, JsonLines lines, string path, SourcePlace place, List<string> chain, string includedAt)
    {
        // The question mark stands for a value that is not a string, so that the failures below
        // still have a label.
        string label = entry.GetProperty("include") is { ValueKind: JsonValueKind.String } n ? n.GetString()! : "?";
        // An unknown field is reported, but the include is still expanded, which lets one run show
        // further faults.
        foreach (var p in entry.EnumerateObject())
            if (!SceneFields.Include.Names.Contains(p.Name))
                fail(label, p.Name, $"is not a known field of an include (known: {string.Join(", ", SceneFields.Include.Names)})", place);
        void Fail(string? field, string message) => fail(label, field, message, place);

        if (label == "?" || !ResourceStore.IsPlainName(label))
        {
            Fail("include", "expected the name of a piece, a file in scenes/pieces without .json");
            return [];
        }
        // The chain holds just the pieces on the way down to this include, so using one piece
        // twice side by side is allowed, while "a" including "b" including "a" is caught.
        if (chain.Contains(label))
        {
            Fail("include", $"the pieces include each other in a loop: {string.Join(" → ", chain)} → {label}");
            return [];
        }
        // Covers a missing library, an unknown name and a piece file that cannot be read.
        if (pieces?.ReadPiece(label) is not { } piece)
        {
            var known = pieces?.PieceNames.ToList() ?? [];
            Fail("include", $"no piece \"{label}\" in scenes/pieces ({(known.Count == 0 ? "there are none" : "pieces: " + string.Join(", ", known))})");
            return [];
        }

        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(piece.Text, Options);
            // Cloned because the document is disposed at the end of this block while the entries
            // go on using its elements.
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            // JsonException counts lines and byte positions from 0, so 1 is added to each.
            Fail("include", $"{piece.Origin} is not valid JSON at line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}");
            return [];
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            Fail("include", $"{piece.Origin} must hold one JSON object with an \"objects\" list");
            return [];
        }
        foreach (var p in root.EnumerateObject())
            if (!PieceFields.Contains(p.Name))
                Fail("include", $"{piece.Origin}: \"{p.Name}\" is not a field of a piece (a piece holds only \"objects\")");

        var site = lines.Line(path) is int line ? $"{file} line {line}" : file;
        // Each level puts its own site before the trail it was given, so messages read from the
        // innermost include out to the scene. The spread makes a new chain, leaving the caller's
        // unchanged for its other includes.
        var inner = ExpandList(objects, piece.Origin, JsonLines.Scan(piece.Text), "objects", [.. chain, label], $", included at {site} as \"{label}\"{includedAt}");
        var layers = new Dictionary<Entry, SourceLayer>();
        if (entry.TryGetProperty("overrides", out var overrides))
        {
            if (overrides.ValueKind != JsonValueKind.Object)
                Fail("overrides", "expected a JSON object: object names, each with the fields to change");
            else
                foreach (var o in overrides.EnumerateObject())
                {
                    // Names are read afresh for each key, so once an override changes an object's
                    // "name", later keys and outer includes must use the new one. If several
                    // objects share a name, the first is taken.
                    var target = inner.FirstOrDefault(x => x.Name == o.Name);
                    if (target is null)
                        Fail($"overrides.{o.Name}", $"names no object of piece \"{label}\" (objects: {string.Join(", ", inner.Select(x => x.Name).OfType<string>())})");
                    else if (o.Value.ValueKind != JsonValueKind.Object)
                        Fail($"overrides.{o.Name}", "expected a JSON object with the fields to change");
                    else
                    {
                        target.Override(o.Value);
                        // The path has the form JsonLines records, such as
                        // "objects[3].overrides.Player", so the line of the override can be looked
                        // up. An object named twice keeps only its last layer, though both changes
                        // are merged.
                        layers[target] = new SourceLayer(file, lines, $"{path}.overrides.{o.Name}", o.Value);
                    }
                }
        }
        foreach (var (x, layer) in layers)
            x.Place = x.Place.Within(layer);
        return inner;
    }

    /// <summary>Objects merge field by field; a behaviour list merges by class; anything else is replaced.</summary>
    private static void Merge(JsonObject target, JsonObject changes)
    {
        foreach (var (key, value) in changes.ToList())
        {
            // With a piece's body of type "dynamic" and gravityScale 2, an override of
            // gravityScale 0 keeps the type. Other lists, such as a position, are replaced whole,
            // and a null is written as null rather than removing the field.
            if (key == "behaviours" && value is JsonArray added && target[key] is JsonArray own)
                MergeBehaviours(own, added);
            else if (value is JsonObject inner && target[key] is JsonObject existing)
                Merge(existing, inner);
            else
                target[key] = value?.DeepClone();
        }
    }

    /// <summary>
    /// Changing [Mover speed 2] by [Mover speed 5, Blink] gives [Mover speed 5, Blink]. A matched
    /// behaviour has its fields replaced outright, without merging nested objects.
    /// </summary>
    private static void MergeBehaviours(JsonArray own, JsonArray changes)
    {
        foreach (var change in changes)
        {
            var cls = (change as JsonObject)?["class"]?.GetValueKind() == JsonValueKind.String ? (string?)change!["class"] : null;
            var match = cls is null ? null : own.OfType<JsonObject>().FirstOrDefault(b => b["class"]?.GetValueKind() == JsonValueKind.String && (string?)b["class"] == cls);
            // An entry without a class text, or with a class not found, is appended. It is cloned
            // because a JsonNode can have only one parent.
            if (match is null) own.Add(change?.DeepClone());
            else
                foreach (var (key, value) in ((JsonObject)change!).ToList())
                    match[key] = value?.DeepClone();
        }
    }
}
