using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Resources;

namespace Stickabout.Game.Minigames;

/// <summary>
/// An egg found by tapping it, in every mode. It remembers that it was found and chimes, but it is
/// not one of the hunt's counted eggs and leaves the counter alone.
/// </summary>
public class EggClick : Behaviour
{
    /// <summary>This egg's key in the keyed store, holding "true" once it is found; unique per egg.</summary>
    public string egg = "";
    public SoundClip? ding;

    private const string Found = "true";

    protected override void Start()
    {
        if (IConstants.getGlobalVar(egg) == Found) Destroy(GameObject);
    }

    protected override void Click()
    {
        IConstants.setGlobalVar(egg, Found);
        Log(IConstants.getGlobalVar(egg));
        Destroy(GameObject);
        if (ding is null) Log($"egg \"{egg}\" in {Scenes.ActiveName} has no chime");
        Sound.PlayAt(ding, Transform.Position);
    }
}
