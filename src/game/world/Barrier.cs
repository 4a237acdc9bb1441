using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.World;

/// <summary>
/// Stays only when barriers are switched on in the settings ("Barriers" holds exactly "true");
/// decided once, as its scene starts.
/// </summary>
public class Barrier : Behaviour
{
    private const string On = "true";
    private const string KeptLine = "a";

    protected override void Start()
    {
        if (IConstants.getGlobalVar(StoreKeys.Barriers) == On) Log(KeptLine);
        else Destroy(GameObject);
    }
}
