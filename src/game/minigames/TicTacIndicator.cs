using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The board's picture: the plain board on a new game's first frame, the board with the winning
/// line after a win. It shows each new result once and then rests with "0", keeping the picture.
/// </summary>
public class TicTacIndicator : Behaviour
{
    private const string AtRest = "0";
    private const string Hidden = "invisible";
    private const string PicturePrefix = "TicTac";

    protected override void Start() => Show(Hidden);

    protected override void Frame()
    {
        string? line = IConstants.getGlobalVar(TicTacBoard.WinTypeKey);
        if (line == AtRest) return;
        Log(PicturePrefix + line);
        Show(PicturePrefix + line);
        IConstants.setGlobalVar(TicTacBoard.WinTypeKey, AtRest);
    }

    private void Show(string sprite) =>
        GameObject.GetComponent<UIImage>()!.Sprite = Resources.Sprite(sprite, GameObject);
}
