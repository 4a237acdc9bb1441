using Stickabout.ArtGen.Core;
using Stickabout.Game.Characters;

namespace Stickabout.ArtGen.Characters;

/// <summary>Registers the motion drawings of every character sprite, each made by <see cref="FigureRig"/> from the sprite's own painter.</summary>
internal static class FigureFrames
{
    /// <summary>Where each character's legs begin in its picture (pixels from the top).</summary>
    private static readonly Dictionary<string, float> LegTops = new(StringComparer.Ordinal)
    {
        ["lad"] = 134, ["boomer"] = 132, ["muzzy"] = 172, ["neon"] = 132, ["egg"] = 172,
    };

    // Legs that start this low belong to a round body on short legs.
    private const float RoundLegTop = 160;

    /// <summary>Every motion drawing's name, beside its standing sprite.</summary>
    public static IEnumerable<string> Names =>
        Manifest.CharacterSprites.SelectMany(sprite => FigureRig.Suffixes.Select(suffix => Name(sprite, suffix)));

    public static string Name(string sprite, string suffix) => sprite + "." + suffix;

    public static void Register(ArtBook book)
    {
        foreach (string sprite in Manifest.CharacterSprites)
        {
            var standing = book.Painters[sprite];
            float legTop = LegTopOf(sprite);
            foreach (var (suffix, stance) in FigureRig.StancesFor(round: legTop >= RoundLegTop))
            {
                book.Add(Name(sprite, suffix), FigureRig.Rig(standing, stance, legTop));
            }
        }
    }

    /// <summary>A shared sprite takes the legs of the first character that wears it.</summary>
    private static float LegTopOf(string sprite) =>
        LegTops[SkinTable.Characters.First(c => SkinTable.BaseOf(c) == sprite
            || SkinTable.Locations.Any(l => SkinTable.Lookup(c, l)!.Value.Worn == sprite))];
}
