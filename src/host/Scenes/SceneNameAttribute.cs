namespace Stickabout.Host.Scenes;

/// <summary>
/// Marks a behaviour's string field whose value is the name of a scene (a door's destination), so
/// that the scene check can say when it names no scene of the build.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;
