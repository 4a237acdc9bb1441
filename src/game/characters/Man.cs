using Stickabout.Host.Objects;

namespace Stickabout.Game.Characters;

/// <summary>Marks a character figure in a scene; it has no behaviour of its own.</summary>
public class Man : Behaviour
{
}
