using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>A button of the mode chooser: a click records its mode, which the play button then starts.</summary>
public class Gamemode : Behaviour
{
    public bool isExplore = false;
    public bool isOld = false;
    public bool isEgg = false;
    public bool isHide = false;
    public bool isTac = false;
    public bool isBall = false;

    /// <summary>The mode name each flag stores; with several flags set, the last one wins.</summary>
    private IEnumerable<(bool Set, string Mode)> Flags =>
    [
        (isExplore, "Explore"),
        (isOld, "Old"),
        (isEgg, "Egg"),
        (isHide, "Hide"),
        (isTac, "Tac"),
        (isBall, "Ball"),
    ];

    protected override void Click()
    {
        foreach (var (set, mode) in Flags)
        {
            if (!set) continue;
            IConstants.gamemode = mode;
            Log(IConstants.gamemode);
        }
    }
}
