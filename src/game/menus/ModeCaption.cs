using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>Writes the mode that play will start into its caption text, so the title says what comes next.</summary>
public class ModeCaption : Behaviour
{
    /// <summary>The text object that shows the mode.</summary>
    public GameObject? caption;

    /// <summary>What players read for each mode; play starts exploring when none is chosen.</summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["Explore"] = "Explore",
        ["Old"] = "Old world",
        ["Egg"] = "Egg hunt",
        ["Hide"] = "Hide and seek",
        ["Seek"] = "Seek the star",
        ["Tac"] = "Tic-tac-toe",
        ["Ball"] = "Ball game",
    };

    protected override void Frame()
    {
        string mode = IConstants.gamemode ?? "Explore";
        caption!.GetComponent<UIText>()!.Text = Names.GetValueOrDefault(mode, mode);
    }
}
