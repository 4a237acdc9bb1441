namespace Stickabout.Tests.Harness;

/// <summary>Small scene files for tests, written as JSON objects one per line.</summary>
public static class SceneText
{
    public const string Camera = """{ "name": "Camera", "position": [0, 0, -10], "camera": { "size": 5 } }""";

    /// <summary>A scene holding a camera and the given object entries.</summary>
    public static string With(params string[] objects) =>
        "{ \"objects\": [\n  " + string.Join(",\n  ", new[] { Camera }.Concat(objects)) + "\n] }";
}
