/*
 * Turns the JSON text of one scene into a SceneDefinition, or into a list of sentences about what
 * is wrong with it. Read creates a reader for a single call and parses the text; ReadScene then
 * expands the includes, reads the objects one by one and last runs CheckNames, which needs the
 * full list to test references between objects. The nested Fields class does the typed reads: it
 * returns null for a missing value and also for a bad one, but a bad one has first gone into the
 * shared error list. Reading carries on with defaults after an error, so one pass can report
 * several; a single entry in that list makes Read withhold the scene.
 */
using System.Numerics;
using System.Text.Json;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
using Stickabout.Host.UI;

namespace Stickabout.Host.Scenes;

/// <summary>
/// Reads a scene file strictly. Every problem becomes one sentence naming the file, the object and
/// the field, so a level designer can fix it without opening the code; a scene with any problem is
/// not loaded at all. Every sentence ends with the line it is about (and, for an object that came
/// from a piece, the piece's file and the include that brought it).
/// </summary>
internal sealed class SceneReader
{
    /// <summary>
    /// Comments and trailing commas are let through because people edit these files by hand; by
    /// default System.Text.Json rejects both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly string origin;
    private readonly BehaviourCatalog catalog;
    /// <summary>
    /// Errors in the order they were found. An empty list at the end of Read is the one sign of
    /// success, so a check that rejects something must add to it and not just return null.
    /// </summary>
    private readonly List<string> errors = [];
    private readonly SceneLibrary? pieces;
    private readonly ResourceStore? resources;
    private readonly JsonLines lines;
    /// <summary>
    /// Where each object came from, by its label (its name, or "#index" without one). A repeated
    /// label overwrites the earlier entry, so a sentence about a duplicate name points at the later
    /// object.
    /// </summary>
    private readonly Dictionary<string, SourcePlace> places = new(StringComparer.Ordinal);
    /// <summary>
    /// Place used for errors that belong to no object. It is null until the text has parsed, which
    /// is why the syntax error in Read is added straight to the list, with its own line and column.
    /// </summary>
    private SourcePlace? scenePlace;
    /// <summary>
    /// The object that ReadObject started last. It keeps its value after the last object, while
    /// CheckNames runs, so Fail compares the label before using the place.
    /// </summary>
    private (string Label, SourcePlace Place)? reading;

    private SceneReader(string origin, BehaviourCatalog catalog, SceneLibrary? pieces, ResourceStore? resources, JsonLines lines)
    {
        this.origin = origin;
        this.catalog = catalog;
        this.pieces = pieces;
        this.resources = resources;
        this.lines = lines;
    }

    /// <param name="pieces">Where included pieces come from; without it an include is an error.</param>
    /// <param name="resources">When given, every sprite and sound named must be a file there.</param>
    public static (SceneDefinition? Scene, IReadOnlyList<string> Errors) Read(string name, string origin, string json, BehaviourCatalog catalog,
        SceneLibrary? pieces = null, ResourceStore? resources = null)
    {
        var reader = new SceneReader(origin, catalog, pieces, resources, JsonLines.Scan(json));
        SceneDefinition? scene = null;
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            // Must be set before ReadScene, whose scene-level errors take their line from it.
            reader.scenePlace = SourcePlace.InScene(origin, reader.lines, "", doc.RootElement);
            scene = reader.ReadScene(name, doc.RootElement);
        }
        catch (JsonException e)
        {
            reader.errors.Add($"{origin}: not valid JSON at line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}");
        }
        // All or nothing: one error discards the scene, even when ReadScene returned a complete
        // one. That is what allows the reading methods to go on with defaults and half-read parts
        // after a failure.
        return reader.errors.Count == 0 ? (scene, []) : (null, reader.errors);
    }

    private SceneDefinition? ReadScene(string name, JsonElement root)
    {
        // Checked before anything else because TryGetProperty throws on an element that is not an
        // object, and that exception is not a JsonException, so Read would not catch it.
        if (root.ValueKind != JsonValueKind.Object)
        {
            Fail(null, null, "the file must hold one JSON object with an \"objects\" list");
            return null;
        }
        var fields = new Fields(this, null, "", root, SceneFields.Scene.Names);
        // The name is optional in the file; only a differing one is an error. The definition takes
        // the name passed in, not the declared one.
        if (fields.String("name") is { } declared && declared != name)
            Fail(null, "name", $"the scene is called \"{declared}\" but its file is {name}.json; they must agree");
        var reference = Canvas.DefaultReference;
        if (fields.Object("canvas") is { } canvas)
            reference = new Fields(this, null, "canvas.", canvas, SceneFields.Canvas.Names).Vector2("reference", SceneLimits.CanvasSide) ?? reference;

        var objects = new List<ObjectDefinition>();
        if (!root.TryGetProperty("objects", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            Fail(null, "objects", "a scene needs an \"objects\" list");
            return null;
        }
        // The objects read here include those that pieces bring in, so the checks in CheckNames
        // treat them like objects written in the scene itself. Problems with an include come back
        // through FailInclude.
        foreach (var source in SceneIncludes.Expand(list, origin, lines, pieces, FailInclude))
            if (ReadObject(source) is { } o) objects.Add(o);
        // Runs after the loop because a parent or an object field may name an object that stands
        // later in the list.
        CheckNames(objects);
        return new SceneDefinition(name, reference, objects);
    }

    private ObjectDefinition? ReadObject(ObjectSource source)
    {
        var (element, index, place) = source;
        if (element.ValueKind != JsonValueKind.Object)
        {
            // Passes the place directly: this entry has not been registered under a label yet, so
            // a lookup by label could not find it.
            Fail($"#{index}", null, "each entry of \"objects\" must be a JSON object", place);
            return null;
        }
        // Takes the label from the raw element, without reporting anything, because the Fields
        // constructor below can already fail and needs a label to name the object. A nameless
        // object at index 4 is called "#4" in its errors.
        string label = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : $"#{index}";
        reading = (label, place);
        // Both records must be written before Fields is created; otherwise its complaint about an
        // unknown property would find no place or that of an earlier object.
        places[label] = place;
        var f = new Fields(this, label, "", element, SceneFields.Object.Names);
        var name = f.String("name");
        if (string.IsNullOrEmpty(name)) Fail(label, "name", "every object needs a non-empty name");

        // A missing part stays null, which means the object has no sprite, body, camera or ui;
        // missing behaviours become an empty list. The ?? defaults also fill in for values that
        // failed, which does no harm since Read then returns no scene.
        return new ObjectDefinition(
            name ?? label,
            f.String("tag") ?? "",
            f.Bool("active") ?? true,
            f.String("parent"),
            f.Vector3("position", SceneLimits.Coordinate) ?? Vector3.Zero,
            f.Vector3("rotation", SceneLimits.Angle) ?? Vector3.Zero,
            f.Object("sprite") is { } s ? ReadSprite(label, s) : null,
            f.Object("body") is { } b ? ReadBody(label, b) : null,
            f.Object("camera") is { } c ? ReadCamera(label, c) : null,
            f.Object("ui") is { } u ? ReadUi(label, u) : null,
            f.Array("behaviours") is { } list ? ReadBehaviours(label, list) : []);
    }

    private SpriteDefinition ReadSprite(string obj, JsonElement e)
    {
        var f = new Fields(this, obj, "sprite.", e, SceneFields.Sprite.Names);
        var ppu = f.Float("pixelsPerUnit", SceneLimits.PixelsPerUnit) ?? 100f;
        return new SpriteDefinition(f.ResourceName("name"), ppu, f.Int("order") ?? 0, f.Color("color") ?? Color.White, f.Vector2("size", SceneLimits.SpriteSize), f.Bool("tiled") ?? false);
    }

    private BodyDefinition ReadBody(string obj, JsonElement e)
    {
        var f = new Fields(this, obj, "body.", e, SceneFields.Body.Names);
        var kind = f.Enum("type", BodyKind.Static, ("static", BodyKind.Static), ("kinematic", BodyKind.Kinematic), ("dynamic", BodyKind.Dynamic));
        var colliders = new List<Collider2D>();
        if (f.Array("colliders") is { } list)
        {
            int i = 0;
            // The index rises for rejected colliders too, so it is the position in the file: if
            // the first of two is bad, errors about the second still say body.colliders[1].
            foreach (var c in list.EnumerateArray())
                if (ReadCollider(obj, $"body.colliders[{i++}].", c) is { } collider) colliders.Add(collider);
        }
        // Counts the colliders that were accepted, so a missing list, an empty one and one whose
        // entries were all rejected end here alike.
        if (colliders.Count == 0) Fail(obj, "body.colliders", "a body needs at least one collider (box, circle, polygon or edge)");
        return new BodyDefinition(kind, f.Bool("fixedRotation") ?? false, f.Float("gravityScale", SceneLimits.GravityScale) ?? 1f, colliders);
    }

    private Collider2D? ReadCollider(string obj, string path, JsonElement e)
    {
        var f = new Fields(this, obj, path, e, SceneFields.Collider.Names);
        var offset = f.Vector2("offset", SceneLimits.ShapeCoordinate) ?? Vector2.Zero;
        // Has treats a JSON null as absent, so "box": null beside "circle": 1 counts as one shape.
        // The count comes first so that at most one of the four reads below can set the shape and
        // none overwrites another.
        if (new[] { "box", "circle", "polygon", "edge" }.Count(f.Has) != 1)
        {
            Fail(obj, path.TrimEnd('.'), "give exactly one shape: \"box\", \"circle\", \"polygon\" or \"edge\"");
            return null;
        }
        // Stays null when the one shape given has a malformed value. That error is recorded by
        // then, so the method returns null at the end without adding a second sentence.
        ColliderShape? shape = null;
        if (f.Vector2("box", SceneLimits.ShapeCoordinate) is { } size) shape = new BoxShape(size, offset);
        if (f.Float("circle", SceneLimits.ShapeCoordinate) is { } radius) shape = new CircleShape(radius, offset);
        if (f.Points("polygon", SceneLimits.ShapeCoordinate) is { } points)
        {
            if (points.Count is < 3 or > 8) Fail(obj, path + "polygon", "a polygon needs 3 to 8 points");
            else shape = new PolygonShape(points, offset);
        }
        if (f.Points("edge", SceneLimits.ShapeCoordinate) is { } ends)
        {
            if (ends.Count != 2) Fail(obj, path + "edge", "an edge needs exactly 2 points");
            else shape = new EdgeShape(ends[0], ends[1], offset);
        }
        // The limits applied so far look at single numbers; this asks about the finished shape as
        // a whole, and ShapeField turns the shape back into its JSON field so that the error names
        // what the designer wrote.
        if (shape is not null && SceneLimits.ShapeProblem(shape) is { } problem)
        {
            Fail(obj, path + ShapeField(shape), problem);
            return null;
        }
        return shape is null ? null : new Collider2D(shape, f.Bool("sensor") ?? false,
            f.Float("friction", SceneLimits.Friction) ?? 0.3f, f.Float("restitution", SceneLimits.Restitution) ?? 0f, f.Float("density", SceneLimits.Density) ?? 1f);
    }

    /// <summary>
    /// The last arm stands for EdgeShape, the only other shape ReadCollider creates. A new kind of
    /// shape needs its own arm here, or its errors would be reported under "edge".
    /// </summary>
    private static string ShapeField(ColliderShape shape) => shape switch
    {
        BoxShape => "box",
        CircleShape => "circle",
        PolygonShape => "polygon",
        _ => "edge",
    };

    private CameraDefinition ReadCamera(string obj, JsonElement e)
    {
        var f = new Fields(this, obj, "camera.", e, SceneFields.Camera.Names);
        var size = f.Float("size", SceneLimits.CameraSize) ?? 5f;
        return new CameraDefinition(size, f.Color("background") ?? new Color(110, 180, 235), f.ResourceName("backdrop"), f.Float("parallax", SceneLimits.Parallax) ?? 0f);
    }

    private UiDefinition ReadUi(string obj, JsonElement e)
    {
        // Each part of the ui is read only when its object is present and stays null otherwise, so
        // one element can combine text, image, button and joystick. The nested paths, such as
        // "ui.text.", make errors show the full way to the field.
        var f = new Fields(this, obj, "ui.", e, SceneFields.Ui.Names);
        TextDefinition? text = null;
        if (f.Object("text") is { } t)
        {
            var tf = new Fields(this, obj, "ui.text.", t, SceneFields.Text.Names);
            text = new TextDefinition(tf.String("text") ?? "", tf.Int("fontSize", SceneLimits.FontSize) ?? 30, tf.Color("color") ?? Color.White,
                tf.Enum("align", TextAlignment.Center, ("left", TextAlignment.Left), ("center", TextAlignment.Center), ("right", TextAlignment.Right)));
        }
        ImageDefinition? image = null;
        if (f.Object("image") is { } i)
        {
            var imf = new Fields(this, obj, "ui.image.", i, SceneFields.Image.Names);
            image = new ImageDefinition(imf.ResourceName("sprite"), imf.Color("color") ?? Color.White, imf.Bool("preserveAspect") ?? true);
        }
        ButtonDefinition? button = null;
        if (f.Object("button") is { } b)
        {
            var bf = new Fields(this, obj, "ui.button.", b, SceneFields.Button.Names);
            button = new ButtonDefinition(bf.Bool("interactable") ?? true, bf.String("onClick"));
        }
        JoystickDefinition? joystick = null;
        if (f.Object("joystick") is { } j)
            joystick = new JoystickDefinition(new Fields(this, obj, "ui.joystick.", j, SceneFields.Joystick.Names).Float("range", SceneLimits.StickRange) ?? 1f);
        return new UiDefinition(
            f.Vector2("anchor", SceneLimits.UiPlace) ?? new Vector2(0.5f, 0.5f), f.Vector2("pivot", SceneLimits.UiPlace) ?? new Vector2(0.5f, 0.5f),
            f.Vector2("offset", SceneLimits.UiPixels) ?? Vector2.Zero, f.Vector2("size", SceneLimits.UiSize) ?? new Vector2(100, 100), f.Int("order") ?? 0,
            text, image, button, joystick);
    }

    /// <summary>
    /// Finds the class of each entry in the catalog and pairs its JSON properties with that class's
    /// tuning fields. Values are checked here but kept as JSON. Only fields written in the file
    /// enter the list, in file order.
    /// </summary>
    private List<BehaviourDefinition> ReadBehaviours(string obj, JsonElement list)
    {
        var result = new List<BehaviourDefinition>();
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            string path = $"behaviours[{index++}]";
            // The kind test must come first, since TryGetProperty throws on anything but an
            // object.
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("class", out var cls) || cls.ValueKind != JsonValueKind.String)
            {
                Fail(obj, path, "each behaviour is an object whose \"class\" names a behaviour class");
                continue;
            }
            var className = cls.GetString()!;
            var type = catalog.Find(className);
            if (type is null)
            {
                Fail(obj, path + ".class", $"\"{className}\" is no behaviour class of the game");
                continue;
            }
            // Names compare ordinally, so "speed" in the file does not match a field called Speed
            // and is reported as unknown.
            var fields = BehaviourCatalog.TuningFields(type).ToDictionary(f => f.Name, StringComparer.Ordinal);
            var values = new List<(System.Reflection.FieldInfo, JsonElement)>();
            foreach (var p in entry.EnumerateObject())
            {
                if (p.Name == "class") continue;
                if (!fields.TryGetValue(p.Name, out var field))
                {
                    Fail(obj, $"{className}.{p.Name}", $"{className} has no public field \"{p.Name}\"");
                    continue;
                }
                if (FieldValues.Check(field.FieldType, p.Value) is { } problem)
                    Fail(obj, $"{className}.{p.Name}", problem);
                else
                {
                    if (p.Value.ValueKind == JsonValueKind.String) CheckFile(obj, $"{className}.{p.Name}", field.FieldType, p.Value.GetString()!);
                    // The clone is needed because Read disposes its JsonDocument on return, while
                    // the definition lives on; an element still tied to a disposed document throws
                    // when it is read.
                    values.Add((field, p.Value.Clone()));
                }
            }
            result.Add(new BehaviourDefinition(type, values));
        }
        return result;
    }

    private void CheckNames(List<ObjectDefinition> objects)
    {
        // This loop has to finish before the next one starts: the set must hold every name before
        // a parent or a GameObject field is looked up in it.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in objects)
            if (!names.Add(o.Name)) Fail(o.Name, "name", $"two objects are named \"{o.Name}\"; names must be unique within a scene");

        foreach (var o in objects)
        {
            if (o.Parent is { } parent && !names.Contains(parent))
                Fail(o.Name, "parent", $"names no object of this scene (\"{parent}\")");
            foreach (var b in o.Behaviours)
                foreach (var (field, value) in b.Fields)
                    if (field.FieldType == typeof(GameObject) && value.ValueKind == JsonValueKind.String && !names.Contains(value.GetString()!))
                        Fail(o.Name, $"{b.Type.Name}.{field.Name}", $"names no object of this scene (\"{value.GetString()}\")");
            if (o.Ui?.Button?.OnClick is { } binding) CheckBinding(o, binding);
        }
        CheckParentCycles(objects);
    }

    /// <summary>In a scene check, a sprite or sound named must be a file of the assets.</summary>
    private void CheckFile(string? obj, string field, Type kind, string name)
    {
        // Without a resource store the file checks are skipped, so a missing sprite or sound is
        // not an error in that case. Field types other than Sprite and SoundClip pass untouched.
        if (resources is null) return;
        if (kind == typeof(Sprite) && !resources.HasSprite(name))
            Fail(obj, field, $"no sprite \"{name}\": there is no file sprites/{name}.png");
        else if (kind == typeof(SoundClip) && !resources.HasSound(name))
            Fail(obj, field, $"no sound \"{name}\": there is no file sounds/{name}.wav");
    }

    private void CheckBinding(ObjectDefinition o, string binding)
    {
        // "Door.Open" splits into class Door and operation Open, and Door must be a behaviour on
        // the same object. "Open" or "A.B.C" does not give two parts, so no owner is found and the
        // general sentence is used.
        var parts = binding.Split('.');
        var owner = parts.Length == 2 ? o.Behaviours.FirstOrDefault(b => b.Type.Name == parts[0]) : null;
        if (owner is null)
        {
            Fail(o.Name, "ui.button.onClick", $"\"{binding}\" must be \"Class.Operation\" for a behaviour on this object");
            return;
        }
        if (SceneBuilder.FindOperation(owner.Type, parts[1]) is null)
            Fail(o.Name, "ui.button.onClick", $"{parts[0]} has no public operation \"{parts[1]}\" without arguments");
    }

    private void CheckParentCycles(List<ObjectDefinition> objects)
    {
        // Grouping by name keeps ToDictionary from throwing when two objects share a name, which
        // CheckNames has reported but not stopped; the first one's parent is used.
        var parentOf = objects.Where(o => o.Parent is not null).GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.First().Parent!);
        foreach (var o in objects)
        {
            var seen = new HashSet<string>();
            // Follows the parents upward until an object has none or the name is unknown. With a
            // under b and b under a, the walk from a visits a, b and then a again, where Add
            // returns false. An object that merely hangs below such a loop is reported too, since
            // its walk also enters it.
            for (var n = o.Name; parentOf.TryGetValue(n, out var p); n = p)
            {
                if (!seen.Add(n))
                {
                    Fail(o.Name, "parent", "the parents form a loop");
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Picks the place for an error: the scene's own without an object, otherwise that of the
    /// object being read, or the recorded one for its label. A label with no record gives null, and
    /// the sentence then ends without a place.
    /// </summary>
    private void Fail(string? obj, string? field, string message) =>
        Fail(obj, field, message, obj is null ? scenePlace : reading is { } r && r.Label == obj ? r.Place : places.GetValueOrDefault(obj));

    private void Fail(string? obj, string? field, string message, SourcePlace? place) =>
        Add(obj is null ? origin : $"{origin}: object '{obj}'", field, message, place);

    private void FailInclude(string piece, string? field, string message, SourcePlace place) =>
        Add($"{origin}: include '{piece}'", field, message, place);

    /// <summary>
    /// Builds a sentence such as "origin: object 'door', field 'sprite.name': message" and appends
    /// the place. The field path goes to Describe as well, so the paths built by the reading
    /// methods serve for locating as well as for display.
    /// </summary>
    private void Add(string where, string? field, string message, SourcePlace? place) =>
        errors.Add((field is null ? $"{where}: {message}" : $"{where}, field '{field}': {message}") + (place?.Describe(field) ?? ""));

    private static string FirstSentence(string message)
    {
        // Cuts the message before " Path:". A message without that marker, or one that starts with
        // it, is returned whole, so the result is not empty because of the cut.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>Typed reads of one JSON object's properties; unknown properties are errors.</summary>
    private sealed class Fields
    {
        private readonly SceneReader reader;
        private readonly string? obj;
        /// <summary>
        /// Prefix put before a field name in errors, with its closing dot, as in
        /// "body.colliders[0]."; empty for the scene and for an object's own fields. The dot is
        /// trimmed when the error is about the whole element.
        /// </summary>
        private readonly string path;
        private readonly JsonElement element;

        public Fields(SceneReader reader, string? obj, string path, JsonElement element, params string[] known)
        {
            this.reader = reader;
            this.obj = obj;
            this.path = path;
            this.element = element;
            if (element.ValueKind != JsonValueKind.Object)
            {
                // Construction still succeeds after this error. Get then answers null for every
                // name, so the caller can go on with its reads and gets defaults without an
                // exception.
                reader.Fail(obj, path.TrimEnd('.'), "must be a JSON object");
                return;
            }
            // A misspelt optional field would otherwise go unnoticed and its default be used. A
            // new field must therefore be added to the matching SceneFields list before a file may
            // use it. "$schema" is accepted where the list has it but left out of the names shown.
            foreach (var p in element.EnumerateObject())
                if (!known.Contains(p.Name))
                    reader.Fail(obj, path + p.Name, $"is not a known field here (known: {string.Join(", ", known.Where(k => k != "$schema"))})");
        }

        public bool Has(string name) => Get(name) is not null;

        /// <summary>
        /// The single way to a property for the typed reads. A JSON null counts as absent, so
        /// writing null gives the default and not a type error.
        /// </summary>
        private JsonElement? Get(string name) =>
            element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;

        /// <summary>
        /// Records the error and returns null in one expression, so that the value-typed reads can
        /// return it directly.
        /// </summary>
        private T? Wrong<T>(string name, string expected) where T : struct
        {
            reader.Fail(obj, path + name, $"expected {expected}");
            return null;
        }

        public string? String(string name)
        {
            if (Get(name) is not { } v) return null;
            if (v.ValueKind == JsonValueKind.String) return v.GetString();
            reader.Fail(obj, path + name, "expected a string");
            return null;
        }

        public string? ResourceName(string name)
        {
            var s = String(name);
            // A file is looked up only for a plain name, so a bad name gives one sentence and not
            // a second about a missing file. The file is checked as a sprite, so this read does
            // not suit sound names.
            if (s is not null && !ResourceStore.IsPlainName(s)) reader.Fail(obj, path + name, $"\"{s}\" is not a plain resource name");
            else if (s is not null) reader.CheckFile(obj, path + name, typeof(Sprite), s);
            return s;
        }

        public bool? Bool(string name) => Get(name) switch
        {
            null => null,
            { ValueKind: JsonValueKind.True } => true,
            { ValueKind: JsonValueKind.False } => false,
            _ => Wrong<bool>(name, "true or false"),
        };

        public float? Float(string name, Limit? limit = null)
        {
            if (Get(name) is not { } v) return null;
            if (v.ValueKind != JsonValueKind.Number) return Wrong<float>(name, "a number");
            // The limit is checked on the JSON value before the conversion to float, and without a
            // limit Within falls back to SceneLimits.Any.
            return Within(name, v, limit) ? v.GetSingle() : null;
        }

        public int? Int(string name, Limit? limit = null)
        {
            if (Get(name) is not { } v) return null;
            // TryGetInt32 refuses fractions and numbers beyond 32 bits, so 2.5 and 3000000000 both
            // give "a whole number". With no limit an int needs no further check, unlike a float.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return Wrong<int>(name, "a whole number");
            return limit is null || Within(name, v, limit) ? i : null;
        }

        /// <summary>True when every number in <paramref name="v"/> is finite and within the limit; otherwise the field fails.</summary>
        private bool Within(string name, JsonElement v, Limit? limit)
        {
            if (SceneLimits.NumbersProblem(v, limit ?? SceneLimits.Any) is not { } problem) return true;
            reader.Fail(obj, path + name, problem);
            return false;
        }

        public JsonElement? Object(string name)
        {
            if (Get(name) is not { } v) return null;
            if (v.ValueKind == JsonValueKind.Object) return v;
            reader.Fail(obj, path + name, "expected a JSON object");
            return null;
        }

        public JsonElement? Array(string name)
        {
            if (Get(name) is not { } v) return null;
            if (v.ValueKind == JsonValueKind.Array) return v;
            reader.Fail(obj, path + name, "expected a list");
            return null;
        }

        public Vector2? Vector2(string name, Limit? limit = null)
        {
            if (Get(name) is not { } v) return null;
            if (FieldValues.Numbers(v, 2) is not { } n) return Wrong<Vector2>(name, "a list of 2 numbers");
            return Within(name, v, limit) ? new Vector2(n[0], n[1]) : null;
        }

        public Vector3? Vector3(string name, Limit? limit = null)
        {
            if (Get(name) is not { } v) return null;
            // Tries three numbers first, then two, with z set to 0: [4, 2] becomes (4, 2, 0).
            var n = FieldValues.Numbers(v, 3) ?? FieldValues.Numbers(v, 2);
            if (n is null) return Wrong<Vector3>(name, "a list of 2 or 3 numbers");
            if (!Within(name, v, limit)) return null;
            return new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 0);
        }

        public List<Vector2>? Points(string name, Limit? limit = null)
        {
            if (Get(name) is not { } v) return null;
            // One call covers the numbers of the whole nested list, so the points need no check of
            // their own afterwards.
            if (!Within(name, v, limit)) return null;
            var points = new List<Vector2>();
            if (v.ValueKind == JsonValueKind.Array)
                foreach (var p in v.EnumerateArray())
                {
                    // One bad point rejects the whole list; skipping it would change the shape and
                    // the count that ReadCollider tests. An empty list is returned as it is and
                    // left for that count to refuse.
                    if (FieldValues.Numbers(p, 2) is not { } n) return Fail();
                    points.Add(new Vector2(n[0], n[1]));
                }
            else return Fail();
            return points;

            List<Vector2>? Fail()
            {
                reader.Fail(obj, path + name, "expected a list of points, each a list of 2 numbers");
                return null;
            }
        }

        public Color? Color(string name)
        {
            if (String(name) is not { } s) return null;
            // The type is written with its namespace because inside this class the plain name
            // Color means this method.
            if (Rendering.Color.TryParse(s, out var c)) return c;
            reader.Fail(obj, path + name, $"\"{s}\" is not a colour; write \"#rrggbb\" or \"#rrggbbaa\"");
            return null;
        }

        /// <summary>
        /// Matches the exact text, so "Left" is not "left". A missing value gives the fallback
        /// silently; an unknown one gives it too, but with an error that lists the choices.
        /// </summary>
        public T Enum<T>(string name, T fallback, params (string Text, T Value)[] choices)
        {
            if (String(name) is not { } s) return fallback;
            foreach (var (text, value) in choices)
                if (text == s) return value;
            reader.Fail(obj, path + name, $"\"{s}\" is not one of {string.Join(", ", choices.Select(c => c.Text))}");
            return fallback;
        }
    }
}
