using Stickabout.Host.Input;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>Escape shows its menu object and stops time; Escape again hides it and lets time run.</summary>
public class MenuScript : Behaviour
{
    public GameObject? menu;
    private bool isShowing = false;

    private const float Paused = 0.0f;
    private const float Running = 1.0f;

    protected override void Frame()
    {
        if (!Input.WentDown(Key.Escape)) return;
        isShowing = !isShowing;
        menu!.SetActive(isShowing);
        Time.TimeScale = isShowing ? Paused : Running;
    }
}
