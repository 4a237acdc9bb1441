using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Minigames;

/// <summary>
/// A mark that moves onto a square when asked: whoever asks writes the square's key under
/// "RequestTacToe" and the mark's sprite name under "CharTacToe". The placer shows the mark there
/// and checks for a win; it never writes the square's own key, so the asker must do that for the
/// mark to count.
/// </summary>
public class TicTacTeleport : Behaviour
{
    public string Recieve = "";
    private string? turn;

    /// <summary>Where each square's mark stands on the board, one unit apart.</summary>
    private static readonly Dictionary<string, Vector3> Places = new(StringComparer.Ordinal)
    {
        ["Tac1"] = new(-6, 3, 0), ["Tac2"] = new(-5, 3, 0), ["Tac3"] = new(-4, 3, 0),
        ["Tac4"] = new(-6, 2, 0), ["Tac5"] = new(-5, 2, 0), ["Tac6"] = new(-4, 2, 0),
        ["Tac7"] = new(-6, 1, 0), ["Tac8"] = new(-5, 1, 0), ["Tac9"] = new(-4, 1, 0),
    };

    protected override void Start() =>
        IConstants.setGlobalVar(TicTacBoard.WinTypeKey, IConstants.getGlobalVar(TicTacBoard.BlankKey));

    protected override void Frame()
    {
        if (IConstants.getGlobalVar(TicTacBoard.RequestKey) != Recieve) return;
        IConstants.setGlobalVar(TicTacBoard.RequestKey, "");

        if (Places.TryGetValue(Recieve, out var place))
        {
            turn = IConstants.getGlobalVar(TicTacBoard.MarkKey);
            Log(turn);
            GameObject.GetComponent<SpriteRenderer>()!.Sprite = Resources.Sprite(turn ?? "", GameObject);
            Transform.Position = place;
        }

        Wincheck();
    }

    public void Wincheck() => TicTacBoard.Wincheck(Log);
}
