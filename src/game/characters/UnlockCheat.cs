using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Characters;

/// <summary>Holding X unlocks every character for the rest of the run.</summary>
public class UnlockCheat : Behaviour
{
    protected override void Frame()
    {
        if (!Input.IsHeld(Key.X)) return;
        IConstants.Charcheat = true;
        Log(IConstants.Charcheat);
    }
}
