/*
 * Builds one JSON tree from the running engine and the game's static state, and can save it as a
 * file. Build gathers the keyed store, the public static fields of IConstants and of the
 * catalogue's types, and an entry for each scene object. Write calls Build, serializes the tree
 * with the Layout options and reports a path it cannot write. Loosely typed values go through
 * Value, which picks the JSON shape by their runtime type.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Stickabout.Desktop.Audio;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.Rendering;
using Stickabout.Host.Scenes;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Cli;

/// <summary>The game's state as JSON, for scripted checks: the store, the statics, the scenes and every object.</summary>
public static class StateDump
{
    /// <param name="sound">the front end's sound layer; its feedback sounds are listed apart from the behaviours' sounds.</param>
    public static JsonObject Build(Engine engine, BehaviourCatalog catalog, SoundLayer? sound = null)
    {
        var store = new JsonObject();
        // The kind goes beside the value because JSON alone cannot always tell the type: the int 1
        // and the float 1 are both written as 1.
        foreach (var (key, value) in IConstants.hashtable)
            store[key] = new JsonObject { ["kind"] = KeyedStore.KindOf(value), ["value"] = Value(value) };

        var constants = new JsonObject();
        // Reflection promises no order for GetFields, so sorting by token keeps the keys of two
        // dumps from the same build in line.
        foreach (var f in typeof(IConstants).GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken))
            if (f.FieldType != typeof(KeyedStore)) constants[f.Name] = Value(f.GetValue(null));

        var statics = new JsonObject();
        foreach (var type in catalog.Types)
        {
            // Const fields are left out, as they cannot change while the game runs; static
            // readonly fields are not literals and stay in.
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Where(f => !f.IsLiteral).ToList();
            if (fields.Count == 0) continue;
            var entry = new JsonObject();
            foreach (var f in fields.OrderBy(f => f.MetadataToken)) entry[f.Name] = Value(f.GetValue(null));
            // The key is the type's name without its namespace, so it must be unique in the
            // catalogue for each type to keep its entry.
            statics[type.Name] = entry;
        }

        var objects = new JsonArray();
        foreach (var o in engine.Scenes.AllObjects())
        {
            var t = o.Transform;
            var entry = new JsonObject
            {
                ["name"] = o.Name,
                ["tag"] = o.Tag,
                ["scene"] = o.Scene?.Name,
                ["active"] = o.ActiveInHierarchy,
                ["position"] = Value(t.Position),
                ["eulerAngles"] = Value(t.EulerAngles),
                ["parent"] = t.Parent?.GameObject.Name,
            };
            // From here on a key appears only when the object has the component. A sprite of null
            // therefore means a renderer without a picture, and a missing key means no renderer.
            if (o.GetComponent<SpriteRenderer>() is { } sr) entry["sprite"] = sr.Sprite?.Name;
            if (o.GetComponent<UIImage>() is { } img) entry["image"] = img.Sprite?.Name;
            if (o.GetComponent<UIText>() is { } text)
            {
                entry["text"] = text.Text;
                entry["fontSize"] = text.FontSize;
            }
            if (o.GetComponent<UIButton>() is { } button) entry["interactable"] = button.Interactable;
            if (o.GetComponent<Camera>() is { } camera) entry["orthographicSize"] = camera.OrthographicSize;
            objects.Add(entry);
        }

        // A JsonNode can have only one parent, so each tree built above is attached here once and
        // cannot be added elsewhere too.
        var dump = new JsonObject
        {
            ["frame"] = engine.Time.FrameCount,
            ["gameTime"] = engine.Time.GameTime,
            ["timeScale"] = engine.Time.TimeScale,
            ["gravity"] = new JsonArray(engine.Physics.Gravity.X, engine.Physics.Gravity.Y),
            ["activeScene"] = engine.Scenes.ActiveName,
            ["loadedScenes"] = new JsonArray(engine.Scenes.Loaded.Select(s => (JsonNode?)s.Name).ToArray()),
            ["sceneHistory"] = new JsonArray(engine.Scenes.History.Select(h => (JsonNode?)h).ToArray()),
            ["store"] = store,
            ["constants"] = constants,
            ["statics"] = statics,
            ["sounds"] = new JsonArray(engine.Sound.Played.Select(s => (JsonNode?)new JsonObject { ["frame"] = s.Frame, ["clip"] = s.Clip, ["position"] = Value(s.Position) }).ToArray()),
            ["objects"] = objects,
        };
        // Without a sound layer these keys are absent, not null.
        if (sound is not null)
        {
            dump["feedbackSounds"] = sound.DumpFeedback();
            dump["music"] = sound.Music.Dump();
        }
        return dump;
    }

    // A broken body can leave NaN in a position; the dump says "NaN" rather than failing to be written.
    private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>Writes the dump to <paramref name="path"/>; false, with one line in the log, when the path cannot be written.</summary>
    public static bool Write(Engine engine, BehaviourCatalog catalog, string path, SoundLayer? sound = null)
    {
        // Built outside the try, so an error while reading the state reaches the caller; only
        // trouble with the path or the file becomes false.
        var json = Build(engine, catalog, sound).ToJsonString(Layout);
        try
        {
            // GetFullPath turns a bare name such as dump.json into a path with a folder; without
            // it the folder would be an empty string, which CreateDirectory rejects. A root path
            // gives null.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            File.WriteAllText(path, json);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            engine.Log.Host($"cannot write the state dump {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Vectors become arrays, so (1, 2) is written as [1,2]. A type not listed here falls to its
    /// ToString text: an enum shows its name, a long 5 becomes the string "5", and a list gives its
    /// type name, not its elements.
    /// </summary>
    private static JsonNode? Value(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b,
        int i => i,
        float f => f,
        double d => d,
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Vector2 v => new JsonArray(v.X, v.Y),
        _ => value.ToString(),
    };
}
