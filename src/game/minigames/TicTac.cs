using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>
/// One square of the board. A tap on an empty square places the mark of the side to move, shows it,
/// passes the turn and checks for a win; once a side has won, the squares clear away. A side that
/// the computer plays takes no taps.
/// </summary>
public class TicTac : Behaviour
{
    public string toe = "";

    protected override void Start()
    {
        // Every square runs the same reset, so it does not matter which starts first.
        IConstants.setGlobalVar(TicTacBoard.WinTypeKey, IConstants.getGlobalVar(TicTacBoard.BlankKey));
        IConstants.setGlobalVar(toe, "");
        IConstants.setGlobalVar(TicTacBoard.TurnKey, TicTacBoard.Dog);
    }

    protected override void Frame()
    {
        if (TicTacBoard.IsWon()) Destroy(GameObject);
    }

    protected override void Click()
    {
        if (IConstants.getGlobalVar(toe) != "") return;
        // While the computer thinks, the dino's move is its own.
        if (TicTacOpponent.Plays(IConstants.getGlobalVar(TicTacBoard.TurnKey))) return;

        IConstants.setGlobalVar(toe, IConstants.getGlobalVar(TicTacBoard.TurnKey));
        string placed;
        if (IConstants.getGlobalVar(TicTacBoard.TurnKey) == TicTacBoard.Dog)
        {
            IConstants.setGlobalVar(TicTacBoard.TurnKey, TicTacBoard.Dino);
            placed = TicTacBoard.Dog;
        }
        else
        {
            IConstants.setGlobalVar(TicTacBoard.TurnKey, TicTacBoard.Dog);
            placed = TicTacBoard.Dino;
        }
        GameObject.GetComponent<UIImage>()!.Sprite = Resources.Sprite(placed, GameObject);

        Wincheck();
    }

    public void Wincheck() => TicTacBoard.Wincheck(Log);
}
