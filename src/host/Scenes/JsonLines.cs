/*
 * Walks a JSON text once with a forward-only reader and notes the one-based line on which each
 * property and list item starts. Scan keeps a stack of the objects and lists still open and builds
 * each path from the one on top; Line then answers from the finished dictionary, with null for a
 * path that was not met.
 */
using System.Text;
using System.Text.Json;

namespace Stickabout.Host.Scenes;

/// <summary>
/// The line on which every property and list item of a JSON text begins, by its path
/// ("objects[2].body.colliders[0].box"), so that a loader error can say where to look.
/// </summary>
internal sealed class JsonLines
{
    private static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly Dictionary<string, int> lines = new(StringComparer.Ordinal);

    public int? Line(string path) => lines.TryGetValue(path, out int line) ? line : null;

    public static JsonLines Scan(string text)
    {
        var result = new JsonLines();
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, Options);
        var open = new List<Container>();
        string property = "";
        int line = 1;
        long counted = 0;
        try
        {
            while (reader.Read())
            {
                // Token positions are byte offsets, so newlines are counted in the UTF-8 bytes,
                // not in the string. The count resumes where the previous token left it.
                for (; counted < reader.TokenStartIndex; counted++)
                    if (bytes[counted] == (byte)'\n') line++;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        property = Join(open[^1].Path, reader.GetString()!);
                        // A repeated property keeps the line of its first appearance.
                        result.lines.TryAdd(property, line);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        open.Add(new Container(ValuePath(), reader.TokenType == JsonTokenType.StartArray));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        break;
                    default:
                        // A plain value opens nothing, but inside a list it must still advance the
                        // index and record its line.
                        ValuePath();
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The reader reports the syntax error itself; the lines found so far still serve.
        }
        return result;

        string ValuePath()
        {
            if (open.Count == 0) return "";
            var top = open[^1];
            // In an object the value belongs to the property name just read. In a list Index
            // starts at -1, so the first item of "objects" becomes "objects[0]".
            if (!top.IsList) return property;
            var path = $"{top.Path}[{++top.Index}]";
            result.lines.TryAdd(path, line);
            return path;
        }
    }

    private static string Join(string parent, string name) => parent.Length == 0 ? name : parent + "." + name;

    private sealed class Container(string path, bool isList)
    {
        public string Path { get; } = path;
        public bool IsList { get; } = isList;
        public int Index { get; set; } = -1;
    }
}
