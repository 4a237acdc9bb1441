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
    private const string Draw = "A draw! Play again?";

    // Every line it can show, made once: the hint is set every frame and must not build a string each time.
    private string dogWins = "", dinoWins = "", dogToMove = "", dinoToMove = "";

    protected override void Start()
    {
        dogWins = dogName + " wins!";
        dinoWins = dinoName + " wins!";
        dogToMove = dogName + " to move";
        dinoToMove = dinoName + " to move";
    }

    protected override void Frame()
    {
        string? winner = IConstants.getGlobalVar(TicTacBoard.WinnerKey);
        string text;
        if (TicTacBoard.IsMark(winner)) text = winner == TicTacBoard.Dino ? dinoWins : dogWins;
        else if (TicTacBoard.IsFull()) text = Draw;
        else text = IConstants.getGlobalVar(TicTacBoard.TurnKey) == TicTacBoard.Dino ? dinoToMove : dogToMove;
        GameObject.GetComponent<UIText>()!.Text = text;

        if (picture?.GetComponent<UIImage>() is { } image)
        {
            bool playing = !TicTacBoard.IsMark(winner) && !TicTacBoard.IsFull();
            string? mark = IConstants.getGlobalVar(TicTacBoard.TurnKey);
            image.Sprite = Resources.Sprite(playing && TicTacBoard.IsMark(mark) ? mark! : Hidden, GameObject);
        }
    }
}
