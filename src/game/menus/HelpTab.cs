using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>
/// A tab of the how-to-play pages: a tap shows its <see cref="page"/> and hides the other tabs'.
/// The pages open on the chosen mode's tab, or on the default tab while no mode is chosen.
/// </summary>
public class HelpTab : Behaviour
{
    /// <summary>The mode this tab explains, as the mode chooser stores it ("Explore", "Old", …); "" for none.</summary>
    public string mode = "";
    /// <summary>The tab shown first when no other tab's mode is chosen.</summary>
    public bool isDefault = false;
    /// <summary>The page shown while this tab is picked.</summary>
    public GameObject? page;
    /// <summary>The highlight shown on this tab while it is picked.</summary>
    public GameObject? mark;

    protected override void Start()
    {
        // A seeker reads the rules of hide and seek as well.
        string chosen = IConstants.gamemode == HideSeek.SeekMode ? HideSeek.HideMode : IConstants.gamemode ?? "";
        bool anyMatches = false;
        foreach (var tab in TabsOfScene())
            anyMatches |= tab.mode.Length > 0 && tab.mode == chosen;
        Show(anyMatches ? mode.Length > 0 && mode == chosen : isDefault);
    }

    protected override void Click()
    {
        foreach (var tab in TabsOfScene()) tab.Show(tab == this);
    }

    private IEnumerable<HelpTab> TabsOfScene()
    {
        if (GameObject.Scene is not { } scene) yield break;
        foreach (var o in scene.Objects)
            if (o.GetComponent<HelpTab>() is { } tab) yield return tab;
    }

    private void Show(bool picked)
    {
        page?.SetActive(picked);
        mark?.SetActive(picked);
    }
}
