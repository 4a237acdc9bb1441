using Stickabout.Host.Objects;

namespace Stickabout.Game.Player;

/// <summary>An on-screen touch button that reports whether a finger is on it; the player controller polls <see cref="Pressed"/>.</summary>
public class Joybutton : Behaviour
{
    public bool Pressed = false;

    protected override void PointerDown() => Pressed = true;

    protected override void PointerUp() => Pressed = false;
}
