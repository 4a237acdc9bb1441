using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>The board's switch of who plays the dino: each tap goes on to the next of two players, the easy computer and the perfect one.</summary>
public class TicTacOpponentSwitch : Behaviour
{
    /// <summary>The text that names the choice.</summary>
    public GameObject? caption;

    private static readonly (string Level, string Words)[] Choices =
    [
        (TicTacOpponent.TwoPlayers, "Two players"),
        (TicTacOpponent.Easy, "Computer: easy"),
        (TicTacOpponent.Perfect, "Computer: perfect"),
    ];

    protected override void Start() => Show(Current());

    protected override void Click()
    {
        int next = (Current() + 1) % Choices.Length;
        IConstants.setGlobalVar(StoreKeys.TacOpponent, Choices[next].Level);
        Log("opponent " + Choices[next].Level);
        Show(next);
    }

    /// <summary>The choice stored now; anything unknown (or nothing yet) counts as two players.</summary>
    private static int Current()
    {
        string? level = IConstants.getGlobalVar(StoreKeys.TacOpponent);
        for (int i = 0; i < Choices.Length; i++)
            if (Choices[i].Level == level) return i;
        return 0;
    }

    private void Show(int choice)
    {
        if (caption?.GetComponent<UIText>() is { } text) text.Text = Choices[choice].Words;
    }
}
