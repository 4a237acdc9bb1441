using Stickabout.Host.Objects;

namespace Stickabout.Game.World;

/// <summary>Marks the parts of a boss in the scene data; it does nothing of its own.</summary>
public class Boss : Behaviour
{
    public bool isHead = false;
}
