using Stickabout.Host.Input;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>
/// Escape closes the page this object stands on, as its back button would. Over a paused game the
/// same Escape also closes the pause menu beneath, so no page is left standing over a running game.
/// </summary>
public class BackOnEscape : Behaviour
{
    protected override void Frame()
    {
        if (Input.WentDown(Key.Escape) && GameObject.Scene is { } page) Scenes.UnloadAsync(page.Name);
    }
}
