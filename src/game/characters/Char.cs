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

    protected override void Start()
    {
        IConstants.setGlobalVar(StoreKeys.Place, location);
        string? character = IConstants.getGlobalVar(StoreKeys.Character);
        Log(character);
        SkinTable.Dress(GameObject, character, location, Resources);
    }
}
