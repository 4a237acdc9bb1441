using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// The line under a locked character's card that says how to unlock it: it goes once the card's
/// button takes taps, so an unlocked card does not still ask for the dog or the eggs.
/// </summary>
public class UnlockHint : Behaviour
{
    /// <summary>The card whose button the chooser unlocks.</summary>
    public GameObject? card;

    // Checked every frame: the cheat unlocks the cards while the chooser is open.
    protected override void Frame()
    {
        if (card?.GetComponent<UIButton>() is { Interactable: true }) GameObject.SetActive(false);
    }
}
