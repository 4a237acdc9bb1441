using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>
/// Shows which mode is chosen on a button of the mode chooser: its mark (a frame, a check) appears
/// while the chosen mode is <see cref="mode"/>. Put it on the button beside its <see cref="Gamemode"/>.
/// </summary>
public class ChosenMode : Behaviour
{
    /// <summary>The mode of this button, as the mode chooser stores it ("Explore", "Old", …).</summary>
    public string mode = "";
    /// <summary>Also chosen while no mode has been chosen yet: the mode that play starts then.</summary>
    public bool isDefault = false;
    /// <summary>The object shown while this mode is chosen.</summary>
    public GameObject? mark;

    protected override void Frame()
    {
        bool chosen = IConstants.gamemode == mode || (isDefault && IConstants.gamemode is null);
        mark!.SetActive(chosen);
    }
}
