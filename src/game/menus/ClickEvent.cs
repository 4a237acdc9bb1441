using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>
/// Starts over: the store is emptied and the tuning set back, then the title (on click) or the hub
/// (<see cref="StartGame"/>, for a control bound to it). The chosen mode, the eggs found, the cheat
/// and the roll angle stay.
/// </summary>
public class ClickEvent : Behaviour
{
    private const float Running = 1.0f;

    public void StartGame()
    {
        reset();
        Scenes.Load(SceneNames.Hub);
    }

    protected override void Click()
    {
        reset();
        Scenes.Load(SceneNames.MainMenu);
    }

    private void reset()
    {
        IConstants.inWater = false;
        IConstants.menuVisible = false;
        CharacterMovement.RestoreStartTuning();
        IConstants.hashtable.Clear();
        Time.TimeScale = Running;
        // Starting afresh holds for the next run too.
        ProgressKeeper.Forget();
    }
}
