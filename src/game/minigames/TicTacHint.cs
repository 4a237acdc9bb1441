using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The turn line beside the board: whose turn it is, who won, or that the board filled up with no
/// line. Its <see cref="picture"/>, when set, shows the mark of the side to move until the game ends.
/// </summary>
public class TicTacHint : Behaviour
{
    public string dogName = "Dog";
    public string dinoName = "Dino";
    public GameObject? picture;

    private const string Hidden = "invisible";

    protected override void Frame()
    {
        string? winner = IConstants.getGlobalVar(TicTacBoard.WinnerKey);
        string text;
        if (TicTacBoard.IsMark(winner)) text = NameOf(winner) + " wins!";
        else if (TicTacBoard.IsFull()) text = "A draw! Play again?";
        else text = NameOf(IConstants.getGlobalVar(TicTacBoard.TurnKey)) + " to move";
        GameObject.GetComponent<UIText>()!.Text = text;

        if (picture?.GetComponent<UIImage>() is { } image)
        {
            bool playing = !TicTacBoard.IsMark(winner) && !TicTacBoard.IsFull();
            string? mark = IConstants.getGlobalVar(TicTacBoard.TurnKey);
            image.Sprite = Resources.Sprite(playing && TicTacBoard.IsMark(mark) ? mark! : Hidden, GameObject);
        }
    }

    private string NameOf(string? mark) => mark == TicTacBoard.Dino ? dinoName : dogName;
}
