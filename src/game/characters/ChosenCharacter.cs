using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Characters;

/// <summary>
/// Marks the chooser's card of the character the player is now: its <see cref="mark"/> (a frame, a
/// check) shows while "man" holds <see cref="character"/>. Put it on the card's button beside its
/// <see cref="CharSelection"/>.
/// </summary>
public class ChosenCharacter : Behaviour
{
    /// <summary>The character key of this card ("boomer", "lad", …).</summary>
    public string character = "";
    /// <summary>Also chosen while no character has been chosen yet: the one a new player is dressed as.</summary>
    public bool isDefault = false;
    /// <summary>The object shown while this character is chosen.</summary>
    public GameObject? mark;

    protected override void Frame()
    {
        string? chosen = IConstants.getGlobalVar(StoreKeys.Character);
        mark!.SetActive(chosen == character || (isDefault && string.IsNullOrEmpty(chosen)));
    }
}
