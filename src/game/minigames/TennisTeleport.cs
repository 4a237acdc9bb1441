using System.Globalization;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The ball of the ball game. Each touch by the player counts a hit and throws the ball back in from
/// high above at a random place across the court; a touch on a "TXT" body (the floor) ends the run of
/// hits. The ball keeps its velocity when thrown back in.
/// </summary>
public class TennisTeleport : Behaviour
{
    public GameObject? textobject;
    private float test = 0f;
    private const float CourtHalfWidth = 4.5f;
    private const float ThrowInHeight = 14f;
    private const int ScoreFontSize = 30;

    protected override void Start() => IConstants.setGlobalObj(StoreKeys.TennisScore, 0);

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag == Tags.Player)
        {
            test = Random.Range(-CourtHalfWidth, CourtHalfWidth);
            Transform.Position = new(test, ThrowInHeight, 0);
            IConstants.setGlobalObj(StoreKeys.TennisScore, Score() + 1);
            ShowScore();
        }
        if (contact.OtherTag == Tags.Txt)
        {
            IConstants.setGlobalObj(StoreKeys.TennisScore, 0);
            ShowScore();
        }
    }

    // Something else may have left a string or nothing under the key; count from 0 then.
    private static int Score() => IConstants.getGlobalObj(StoreKeys.TennisScore) is int score ? score : 0;

    private void ShowScore()
    {
        string score = Score().ToString(CultureInfo.InvariantCulture);
        Log(score);
        textobject = Find(ObjectNames.ScoreText);
        var label = textobject!.GetComponent<UIText>()!;
        label.Text = "Score = " + score;
        label.FontSize = ScoreFontSize;
    }
}
