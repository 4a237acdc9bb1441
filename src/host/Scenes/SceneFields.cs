/*
 * Holds the scene format as data: one FieldGroup for each kind of JSON object, pairing its field
 * names with fragments of JSON Schema. Names is derived from Fields, so a field added to a group
 * is accepted wherever that group's Names is checked, as SceneIncludes does for includes. Rules
 * holds bare schema members without enclosing braces, such as a "required" list. References to
 * vec2, vec23, resource, color and behaviour match no group key here, so the finished schema has
 * to define them separately.
 */
namespace Stickabout.Host.Scenes;

/// <summary>One kind of JSON object in a scene file: its fields, each with its schema (JSON text), and any rule for the whole object.</summary>
internal sealed record FieldGroup(string Key, (string Name, string Schema)[] Fields, string? Rules = null)
{
    /// <summary>The names the loader accepts here, in the file's usual order.</summary>
    public string[] Names { get; } = [.. Fields.Select(f => f.Name)];
}

/// <summary>
/// The one table of the scene format: the loader knows exactly these fields, and the schema that
/// editors check scenes with is written from them, so the two cannot drift apart. A field whose
/// schema is "@key" holds an object of the group of that key.
/// </summary>
internal static class SceneFields
{
    /// <summary>
    /// An entry of "objects" may be an include or a plain object; SceneIncludes tells them apart by
    /// the presence of an "include" property. The space inside the quotes of the rule keeps its
    /// first quote apart from the raw string's delimiter.
    /// </summary>
    public static readonly FieldGroup Scene = new("scene",
    [
        ("$schema", """{ "type": "string" }"""),
        ("name", """{ "type": "string", "description": "Optional; must equal the file name without .json." }"""),
        ("canvas", "@canvas"),
        ("objects", """{ "type": "array", "items": { "anyOf": [ { "$ref": "#/$defs/include" }, { "$ref": "#/$defs/object" } ] } }"""),
    ], """ "required": ["objects"] """);

    /// <summary>
    /// There is no rule for the whole object, so an empty canvas satisfies the schema.
    /// </summary>
    public static readonly FieldGroup Canvas = new("canvas",
    [
        ("reference", """{ "$ref": "#/$defs/vec2", "description": "The screen size the UI is laid out for, in pixels (default 1280 x 720)." }"""),
    ]);

    /// <summary>
    /// SceneIncludes checks the fields of an include against these names but reads "include" and
    /// "overrides" by literal, so a field added here is accepted without having any effect until
    /// code there reads it.
    /// </summary>
    public static readonly FieldGroup Include = new("include",
    [
        ("include", """{ "$ref": "#/$defs/resource", "description": "A piece: the objects of scenes/pieces/NAME.json, in its order, here." }"""),
        ("overrides", """{ "type": "object", "description": "By object name of the piece, the fields to change: objects merge field by field, behaviours by class.", "additionalProperties": { "type": "object" } }"""),
    ], """ "required": ["include"] """);

    /// <summary>
    /// Overrides find their target by "name" and merge "behaviours" by class, both as literals in
    /// SceneIncludes; renaming either field here means changing them there too.
    /// </summary>
    public static readonly FieldGroup Object = new("object",
    [
        ("name", """{ "type": "string", "minLength": 1, "description": "Unique within the scene; behaviours and references find objects by it." }"""),
        ("tag", """{ "type": "string" }"""),
        ("active", """{ "type": "boolean", "default": true }"""),
        ("parent", """{ "type": "string", "description": "The name of another object of this scene. Positions stay world positions." }"""),
        ("position", """{ "$ref": "#/$defs/vec23", "description": "World position; one unit is about a metre." }"""),
        ("rotation", """{ "$ref": "#/$defs/vec23", "description": "Euler angles in degrees, applied about z, then x, then y." }"""),
        ("sprite", "@sprite"),
        ("body", "@body"),
        ("camera", "@camera"),
        ("ui", "@ui"),
        ("behaviours", """{ "type": "array", "items": { "$ref": "#/$defs/behaviour" } }"""),
    ], """ "required": ["name"] """);

    /// <summary>
    /// At the default of 100 pixels per unit a picture 200 pixels wide covers 2 world units. A
    /// "size" 6 units wide stretches it to 6, or with "tiled" repeats it three times across.
    /// </summary>
    public static readonly FieldGroup Sprite = new("sprite",
    [
        ("name", """{ "$ref": "#/$defs/resource" }"""),
        ("pixelsPerUnit", """{ "type": "number", "exclusiveMinimum": 0, "default": 100 }"""),
        ("order", """{ "type": "integer", "description": "Sorting order: higher draws on top." }"""),
        ("color", """{ "$ref": "#/$defs/color" }"""),
        ("size", """{ "$ref": "#/$defs/vec2", "description": "World size to stretch (or, tiled, to fill) instead of the picture's own size." }"""),
        ("tiled", """{ "type": "boolean", "description": "Repeat the picture at its own size over 'size'." }"""),
    ]);

    /// <summary>
    /// An empty collider list fails "minItems" just as a missing one fails "required". The range of
    /// "gravityScale" also stands in SceneLimits.GravityScale; keep the two equal.
    /// </summary>
    public static readonly FieldGroup Body = new("body",
    [
        ("type", """{ "enum": ["static", "kinematic", "dynamic"], "default": "static" }"""),
        ("fixedRotation", """{ "type": "boolean" }"""),
        ("gravityScale", """{ "type": "number", "minimum": -10, "maximum": 10, "default": 1 }"""),
        ("colliders", """{ "type": "array", "minItems": 1, "items": { "$ref": "#/$defs/collider" } }"""),
    ], """ "required": ["colliders"] """);

    /// <summary>
    /// The "oneOf" asks for exactly one shape: none matches no branch, and a box together with a
    /// circle matches two, so both fail. Rules on geometry, such as the least area of a polygon,
    /// cannot be put this way and live in SceneLimits.ShapeProblem.
    /// </summary>
    public static readonly FieldGroup Collider = new("collider",
    [
        ("box", """{ "$ref": "#/$defs/vec2" }"""),
        ("circle", """{ "type": "number", "exclusiveMinimum": 0 }"""),
        ("polygon", """{ "type": "array", "items": { "$ref": "#/$defs/vec2" }, "minItems": 3, "maxItems": 8 }"""),
        ("edge", """{ "type": "array", "items": { "$ref": "#/$defs/vec2" }, "minItems": 2, "maxItems": 2 }"""),
        ("offset", """{ "$ref": "#/$defs/vec2" }"""),
        ("sensor", """{ "type": "boolean" }"""),
        ("friction", """{ "type": "number", "minimum": 0, "maximum": 10 }"""),
        ("restitution", """{ "type": "number", "minimum": 0, "maximum": 1 }"""),
        ("density", """{ "type": "number", "exclusiveMinimum": 0, "maximum": 1000 }"""),
    ], """ "oneOf": [ { "required": ["box"] }, { "required": ["circle"] }, { "required": ["polygon"] }, { "required": ["edge"] } ] """);

    /// <summary>
    /// Since "size" is half the height, a value of 5 shows 10 world units from bottom to top.
    /// </summary>
    public static readonly FieldGroup Camera = new("camera",
    [
        ("size", """{ "type": "number", "exclusiveMinimum": 0, "description": "Orthographic size: half the view's height in world units." }"""),
        ("background", """{ "$ref": "#/$defs/color" }"""),
        ("backdrop", """{ "$ref": "#/$defs/resource", "description": "A picture that fills the screen behind the world." }"""),
        ("parallax", """{ "type": "number", "minimum": 0, "maximum": 1, "description": "How far the backdrop drifts with the camera (0 stays put)." }"""),
    ]);

    /// <summary>
    /// On a screen of the reference size 1280 x 720, anchor (0.5, 0) with offset (0, 40) gives the
    /// point (640, 40) from the bottom left, and the element's pivot is laid on it.
    /// </summary>
    public static readonly FieldGroup Ui = new("ui",
    [
        ("anchor", """{ "$ref": "#/$defs/vec2", "description": "Point of the screen, 0..1 from the bottom left." }"""),
        ("pivot", """{ "$ref": "#/$defs/vec2", "description": "Point of the element that sits on the anchor, 0..1." }"""),
        ("offset", """{ "$ref": "#/$defs/vec2", "description": "From the anchor, in reference pixels, y up." }"""),
        ("size", """{ "$ref": "#/$defs/vec2", "description": "In reference pixels." }"""),
        ("order", """{ "type": "integer" }"""),
        ("text", "@text"),
        ("image", "@image"),
        ("button", "@button"),
        ("joystick", "@joystick"),
    ]);

    /// <summary>
    /// The bounds of "fontSize" repeat SceneLimits.FontSize, and a change to one belongs in both.
    /// </summary>
    public static readonly FieldGroup Text = new("text",
    [
        ("text", """{ "type": "string" }"""),
        ("fontSize", """{ "type": "integer", "minimum": 0, "maximum": 10000 }"""),
        ("color", """{ "$ref": "#/$defs/color" }"""),
        ("align", """{ "enum": ["left", "center", "right"] }"""),
    ]);

    /// <summary>
    /// Here "sprite" is a resource name, unlike the field of the same name on an object, which
    /// holds a whole sprite group.
    /// </summary>
    public static readonly FieldGroup Image = new("image",
    [
        ("sprite", """{ "$ref": "#/$defs/resource" }"""),
        ("color", """{ "$ref": "#/$defs/color" }"""),
        ("preserveAspect", """{ "type": "boolean", "default": true }"""),
    ]);

    /// <summary>
    /// The pattern wants two identifiers around one dot: "Door.Open" passes, "Door" and
    /// "Door.Open.Now" do not. The raw string leaves both backslashes for JSON, which turns them
    /// into the single one that makes the dot literal.
    /// </summary>
    public static readonly FieldGroup Button = new("button",
    [
        ("interactable", """{ "type": "boolean", "default": true }"""),
        ("onClick", """{ "type": "string", "pattern": "^[A-Za-z_][A-Za-z0-9_]*\\.[A-Za-z_][A-Za-z0-9_]*$", "description": "Class.Operation of a behaviour on this object, called on click." }"""),
    ]);

    /// <summary>
    /// The minimum is exclusive, so a range of 0 is refused.
    /// </summary>
    public static readonly FieldGroup Joystick = new("joystick",
    [
        ("range", """{ "type": "number", "exclusiveMinimum": 0 }"""),
    ]);

    /// <summary>
    /// Must stay below the groups: static fields are initialised in the order they are written, and
    /// a group declared after this one would enter the array as null.
    /// </summary>
    public static readonly FieldGroup[] All = [Scene, Canvas, Include, Object, Sprite, Body, Collider, Camera, Ui, Text, Image, Button, Joystick];
}
