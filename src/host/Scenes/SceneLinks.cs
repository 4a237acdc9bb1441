using System.Reflection;
using System.Text.Json;

namespace Stickabout.Host.Scenes;

/// <summary>
/// What a scene says about other scenes: every field marked <see cref="SceneNameAttribute"/> must
/// name a scene of the build. A load does not ask this (a door to nowhere only logs when it is
/// used); the scene check does, so a typo is found before anyone walks through that door.
/// </summary>
internal static class SceneLinks
{
    public static IReadOnlyList<string> Problems(SceneDefinition scene, string origin, Func<string, bool> sceneExists)
    {
        var problems = new List<string>();
        foreach (var o in scene.Objects)
            foreach (var b in o.Behaviours)
                foreach (var (field, value) in b.Fields)
                    if (field.GetCustomAttribute<SceneNameAttribute>() is not null && value.ValueKind == JsonValueKind.String
                        && value.GetString() is { } target && !sceneExists(target))
                        problems.Add($"{origin}: object '{o.Name}', field '{b.Type.Name}.{field.Name}': names no scene of the build (\"{target}\")");
        return problems;
    }
}
