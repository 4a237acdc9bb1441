using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// A button of the menu scene that only means something over a game (Resume): on the title, where
/// there is no game beneath, it is dimmed and takes no taps.
/// </summary>
public class OverlayOnlyButton : Behaviour
{
    protected override void Start()
    {
        bool isTitle = Scenes.Active == GameObject.Scene;
        if (GameObject.GetComponent<UIButton>() is { } button) button.Interactable = !isTitle;
    }
}
