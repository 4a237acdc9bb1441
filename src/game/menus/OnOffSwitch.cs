using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// A settings switch for one bool of the keyed store (fullscreen, mute): a tap flips it, and the
/// switch shows "Y" while it is on and "N" while it is off or not set yet.
/// </summary>
public class OnOffSwitch : Behaviour
{
    /// <summary>The store key this switch sets, "Fullscreen" or "Mute".</summary>
    public string key = "";

    protected override void Start() => Show();

    // Fullscreen also follows F11 in the window, so the switch keeps looking.
    protected override void Frame() => Show();

    protected override void Click()
    {
        bool on = !IsOn();
        IConstants.setMap(key, on);
        Log(key + " " + (on ? "on" : "off"));
        Show();
    }

    private bool IsOn() => IConstants.hashtable[key] is true;

    private void Show()
    {
        var image = GameObject.GetComponent<UIImage>()!;
        string sprite = IsOn() ? "Y" : "N";
        if (image.Sprite?.Name != sprite) image.Sprite = Resources.Sprite(sprite, GameObject);
    }
}
