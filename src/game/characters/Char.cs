using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Characters;

/// <summary>
/// Dresses a player for the chosen character and the place it stands in, once as its scene starts,
/// and records that place under "scene" so the character chooser, opened over this scene, dresses
/// the player in the same outfit.
/// </summary>
public class Char : Behaviour
{
    /// <summary>The location key of this scene ("igloo", "Cake", …); unset where there is no outfit.</summary>
    public string? location;

    private const string PlaceKey = "scene";
    private const string CharacterKey = "man";

    protected override void Start()
    {
        IConstants.setGlobalVar(PlaceKey, location);
        string? character = IConstants.getGlobalVar(CharacterKey);
        Log(character);
        SkinTable.Dress(GameObject, character, location, Resources);
    }
}
