using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;

namespace Stickabout.Game.World;

/// <summary>
/// Jumps next to the player on W, A, S or D: above, left, below or right. Keys that go down in the
/// same frame are taken in that order, so the last of them wins.
/// </summary>
public class Pickaxe : Behaviour
{
    private static readonly (Key Key, Vector3 Offset)[] Reaches =
    [
        (Key.W, new Vector3(0, 1, 0)),
        (Key.A, new Vector3(-1, 0, 0)),
        (Key.S, new Vector3(0, -1, 0)),
        (Key.D, new Vector3(1, 0, 0)),
    ];

    protected override void Frame()
    {
        foreach (var (key, offset) in Reaches)
            if (Input.WentDown(key))
                Transform.Position = FindWithTag(Tags.Player)!.Transform.Position + offset;
    }
}
