namespace Stickabout.ArtGen.Characters;

/// <summary>
/// Which sprite each character wears in each location. The engine reads the same table,
/// so names here must match it exactly (case included).
/// </summary>
internal static class SkinTable
{
    public static readonly string[] Locations = ["base", "igloo", "space", "spook", "Cake", "Ball", "Castle", "Mine", "Real"];

    public static readonly (string Character, string[] Sprites)[] Rows =
    [
        ("lad", ["lad2", "ladsanta", "SpaceLad", "spookladdoot", "CakeLad", "Rainbow", "KingLad", "buildr", "JeanDude"]),
        ("boomer", ["boomer", "mansanta", "SpaceBoomer", "StickmanHalloween", "CakeMate", "Rainbowdude", "King", "Builder", "Real"]),
        ("muzzy", ["muzzy", "snomuzzy", "SpaceMuz", "scaremuzz", "Cakemuzzy", "Tennis", "KingTilly", "buildrdog", "muzzy"]),
        ("neon", ["neon", "neonsanta", "Neobby", "pumpkina", "Cakemuzzy", "BlueCircle", "KingSquare", "Miner", "RealCube"]),
        ("egg", ["LongChick", "santastic", "Astro", "SpookChick", "Cakein", "SuperChicken", "KingChicken", "Mine", "ChickMan"]),
    ];

    /// <summary>Every distinct character sprite; some cells share a file.</summary>
    public static IEnumerable<string> AllSprites => Rows.SelectMany(r => r.Sprites).Distinct(StringComparer.Ordinal);
}
