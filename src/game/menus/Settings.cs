using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>The barrier switch: whether the barriers of the world stay, shown as "Y" or "N".</summary>
public class Settings : Behaviour
{
    public bool isBarrier = false;
    public GameObject? textobject;
    private const string On = "true";
    private const string Off = "false";

    protected override void Start()
    {
        if (!isBarrier) return;
        Show(IConstants.getGlobalVar(StoreKeys.Barriers) == On);
    }

    protected override void Click()
    {
        if (!isBarrier) return;
        string? current = IConstants.getGlobalVar(StoreKeys.Barriers);
        Log(current);
        // Anything but "true" counts as off, so a click always lands on one of the two values.
        bool nowOn = current != On;
        IConstants.setGlobalVar(StoreKeys.Barriers, nowOn ? On : Off);
        Show(nowOn);
    }

    private void Show(bool on) =>
        GameObject.GetComponent<UIImage>()!.Sprite = Resources.Sprite(on ? "Y" : "N", GameObject);
}
