/*
 * Holds a scene as plain records between its two stages: SceneReader fills them from JSON and
 * SceneBuilder turns them into objects. References are still names here, and an optional part that
 * the file leaves out is null. SceneReader hands a SceneDefinition on only when it found no error,
 * so the builder can rely on the checks.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.UI;

namespace Stickabout.Host.Scenes;

/// <summary>A scene file once read and checked: everything needed to build its objects, nothing yet built.</summary>
internal sealed record SceneDefinition(string Name, Vector2 CanvasReference, IReadOnlyList<ObjectDefinition> Objects);

internal sealed record ObjectDefinition(
    string Name, string Tag, bool Active, string? Parent, Vector3 Position, Vector3 Rotation,
    SpriteDefinition? Sprite, BodyDefinition? Body, CameraDefinition? Camera, UiDefinition? Ui,
    IReadOnlyList<BehaviourDefinition> Behaviours);

/// <summary>
/// SceneReader lets through only a PixelsPerUnit above 0; a null Size means that the file gives
/// none.
/// </summary>
internal sealed record SpriteDefinition(string? Name, float PixelsPerUnit, int Order, Color Color, Vector2? Size, bool Tiled);

internal sealed record BodyDefinition(BodyKind Kind, bool FixedRotation, float GravityScale, IReadOnlyList<Collider2D> Colliders);

internal sealed record CameraDefinition(float Size, Color Background, string? Backdrop, float BackdropParallax);

internal sealed record UiDefinition(
    Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size, int Order,
    TextDefinition? Text, ImageDefinition? Image, ButtonDefinition? Button, JoystickDefinition? Joystick);

internal sealed record TextDefinition(string Text, int FontSize, Color Color, TextAlignment Alignment);
internal sealed record ImageDefinition(string? Sprite, Color Color, bool PreserveAspect);
/// <summary>
/// OnClick has the form "Class.Operation" and names a behaviour on the same object.
/// </summary>
internal sealed record ButtonDefinition(bool Interactable, string? OnClick);
internal sealed record JoystickDefinition(float Range);

/// <summary>A behaviour to attach, with the values its public fields get (checked against their types).</summary>
internal sealed record BehaviourDefinition(Type Type, IReadOnlyList<(FieldInfo Field, JsonElement Value)> Fields);
