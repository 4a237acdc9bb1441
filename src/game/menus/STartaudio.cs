using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>Marks the title's music object; it has no behaviour of its own.</summary>
public class STartaudio : Behaviour
{
}
