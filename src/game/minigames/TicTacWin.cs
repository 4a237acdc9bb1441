using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Minigames;

/// <summary>The winner's banner: it keeps the look and place the scene gives it until a side wins, then shows that side's mark in the middle.</summary>
public class TicTacWin : Behaviour
{
    private static readonly Vector3 ShowPlace = new(0, 3, 0);

    protected override void Frame()
    {
        string? winner = IConstants.getGlobalVar(TicTacBoard.WinnerKey);
        if (winner == TicTacBoard.Dog) Show(TicTacBoard.Dog);
        if (winner == TicTacBoard.Dino) Show(TicTacBoard.Dino);
    }

    private void Show(string mark)
    {
        GameObject.GetComponent<SpriteRenderer>()!.Sprite = Resources.Sprite(mark, GameObject);
        Transform.Position = ShowPlace;
    }
}
