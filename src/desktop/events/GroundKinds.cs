using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Desktop.Events;

/// <summary>
/// Tells the ground kind of what the feet stand on from its picture's name; an object without a
/// picture it knows sounds like the place it is in, and anywhere else like grass.
/// </summary>
public static class GroundKinds
{
    // The first word found in the sprite's name wins; the order puts the specific words first.
    private static readonly (string Word, GroundKind Kind)[] BySprite =
    [
        ("snow", GroundKind.Snow), ("ice", GroundKind.Snow), ("igloo", GroundKind.Snow),
        ("candy", GroundKind.Candy), ("cake", GroundKind.Candy),
        ("wood", GroundKind.Wood), ("bed", GroundKind.Wood), ("seat", GroundKind.Wood), ("house", GroundKind.Wood), ("sign", GroundKind.Wood),
        ("stone", GroundKind.Stone), ("rock", GroundKind.Stone), ("brick", GroundKind.Stone), ("castle", GroundKind.Stone),
        ("metal", GroundKind.Stone), ("mine", GroundKind.Stone), ("moon", GroundKind.Stone), ("dark", GroundKind.Stone),
        ("rail", GroundKind.Stone), ("crater", GroundKind.Stone), ("well", GroundKind.Stone), ("car", GroundKind.Stone),
        ("sand", GroundKind.Sand),
        ("grass", GroundKind.Grass), ("dirt", GroundKind.Grass), ("old", GroundKind.Grass), ("cloud", GroundKind.Grass),
    ];

    private static readonly (string Scene, GroundKind Kind)[] ByScene =
    [
        ("Igloo", GroundKind.Snow),
        ("CakeLand", GroundKind.Candy),
        ("Castle", GroundKind.Stone), ("Mine", GroundKind.Stone), ("Scene4", GroundKind.Stone), ("Space", GroundKind.Stone),
        ("Volcano", GroundKind.Stone), ("Well", GroundKind.Stone), ("ThreeD", GroundKind.Stone),
        ("HauntedHouse", GroundKind.Wood), ("VarrowHouse", GroundKind.Wood),
    ];

    public static GroundKind Of(GameObject ground)
    {
        if (ground.GetComponent<SpriteRenderer>()?.Sprite?.Name is { } sprite)
            foreach (var (word, kind) in BySprite)
                if (sprite.Contains(word, StringComparison.OrdinalIgnoreCase)) return kind;
        if (ground.Scene?.Name is { } scene)
            foreach (var (name, kind) in ByScene)
                if (scene == name) return kind;
        return GroundKind.Grass;
    }
}
