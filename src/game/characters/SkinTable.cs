using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;

namespace Stickabout.Game.Characters;

/// <summary>
/// Which sprite each character wears: its everyday sprite, and its outfit in the eight locations that
/// have one. Every behaviour that dresses a character asks here, so a new outfit is one cell of this table.
/// </summary>
public static class SkinTable
{
    /// <summary>The character keys the chooser stores under "man".</summary>
    public static readonly IReadOnlyList<string> Characters = ["lad", "boomer", "muzzy", "neon", "egg"];

    /// <summary>The locations with outfits, in the order a location key is compared with them.</summary>
    public static readonly IReadOnlyList<string> Locations = ["igloo", "space", "spook", "Cake", "Ball", "Castle", "Mine", "Real"];

    // Before anyone is chosen the key is "", and the figure on the title is the boomer.
    private const string Unchosen = "";
    private const string UnchosenWears = "boomer";

    // One row per character: the base sprite, then one cell per location, in the order of Locations.
    private static readonly Dictionary<string, string[]> Rows = new(StringComparer.Ordinal)
    {
        ["lad"] = ["lad2", "ladsanta", "SpaceLad", "spookladdoot", "CakeLad", "Rainbow", "KingLad", "buildr", "JeanDude"],
        ["boomer"] = ["boomer", "mansanta", "SpaceBoomer", "StickmanHalloween", "CakeMate", "Rainbowdude", "King", "Builder", "Real"],
        ["muzzy"] = ["muzzy", "snomuzzy", "SpaceMuz", "scaremuzz", "Cakemuzzy", "Tennis", "KingTilly", "buildrdog", "muzzy"],
        // The neon figure borrows the muzzy's cake outfit.
        ["neon"] = ["neon", "neonsanta", "Neobby", "pumpkina", "Cakemuzzy", "BlueCircle", "KingSquare", "Miner", "RealCube"],
        ["egg"] = ["LongChick", "santastic", "Astro", "SpookChick", "Cakein", "SuperChicken", "KingChicken", "Mine", "ChickMan"],
    };

    /// <summary>A character's sprites for one place: its base sprite, and the outfit if the place has a column.</summary>
    public readonly record struct Skin(string Base, string? Outfit)
    {
        /// <summary>What the character shows there.</summary>
        public string Worn => Outfit ?? Base;
    }

    /// <summary>True for the five keys the chooser stores; "" and anything else are no character of their own.</summary>
    public static bool IsCharacter(string? character) => character is not null && Rows.ContainsKey(character);

    /// <summary>
    /// The skin of <paramref name="character"/> at <paramref name="location"/>; null for a key without a row.
    /// "" dresses as the boomer. Location keys match exactly, case included; any other location, null
    /// among them, has no column.
    /// </summary>
    public static Skin? Lookup(string? character, string? location)
    {
        if (RowOf(character) is not { } row) return null;
        for (int column = 0; column < Locations.Count; column++)
            if (location == Locations[column]) return new Skin(row[0], row[column + 1]);
        return new Skin(row[0], null);
    }

    /// <summary>The everyday sprite of one of the five characters; null for "" and any other key.</summary>
    public static string? BaseOf(string? character) =>
        IsCharacter(character) ? Rows[character!][0] : null;

    /// <summary>
    /// Dresses <paramref name="target"/> (an object with a sprite renderer) for a character at a location.
    /// A key without a row leaves its sprite alone; a missing outfit sprite leaves it showing none.
    /// </summary>
    public static void Dress(GameObject target, string? character, string? location, ResourceStore resources)
    {
        if (Lookup(character, location) is not { } skin) return;
        var renderer = target.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = resources.Sprite(skin.Base, target);
        if (skin.Outfit is { } outfit)
            renderer.Sprite = resources.Sprite(outfit, target);
    }

    private static string[]? RowOf(string? character) =>
        character == Unchosen ? Rows[UnchosenWears] : character is not null && Rows.TryGetValue(character, out var row) ? row : null;
}
