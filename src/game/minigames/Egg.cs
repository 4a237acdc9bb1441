using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Resources;
using Stickabout.Host.UI;

namespace Stickabout.Game.Minigames;

/// <summary>
/// One egg of the egg hunt. In the mode "Egg" it waits until the player walks into it, then counts
/// itself, chimes and updates the counter in "dctext"; once found it stays gone for the rest of the
/// run. In every other mode the egg and the counter leave as the scene starts.
/// </summary>
public class Egg : Behaviour
{
    /// <summary>This egg's key in the keyed store, holding "true" once it is found; unique per egg.</summary>
    public string egg = "";
    public SoundClip? ding;
    /// <summary>The counter text; looked up by name again every time it is used.</summary>
    public GameObject? textobject;

    private const string Mode = "Egg";
    private const int Total = 50;
    private const int CounterFontSize = 30;
    private const string Found = "true";

    // Removal waits for the end of the frame, and the physics step comes before it: an egg on its
    // way out (found, or not in play) must not be counted by a touch in that frame.
    private bool gone;

    private static string CounterText(int eggs) => $"Eggs: {eggs} / {Total}";

    protected override void Start()
    {
        bool live = IsLive;
        // A scene without a counter still gets its eggs (and its found eggs still leave).
        textobject = Find(ObjectNames.ScoreText);
        var label = textobject?.GetComponent<UIText>();
        if (live)
        {
            if (label is not null) Show(label);
        }
        else if (textobject is not null)
        {
            EmptyCounter(textobject);
            Destroy(textobject);
        }
        if (IConstants.getGlobalVar(egg) == Found || !live)
        {
            gone = true;
            Destroy(GameObject);
        }
    }

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Player || gone) return;
        gone = true;
        IConstants.setGlobalVar(egg, Found);
        Log(IConstants.getGlobalVar(egg));
        Destroy(GameObject);
        if (ding is null) Log($"egg \"{egg}\" in {Scenes.ActiveName} has no chime");
        Sound.PlayAt(ding, Transform.Position);
        IConstants.eggs++;
        Log(IConstants.eggs);
        textobject = Find(ObjectNames.ScoreText);
        if (textobject?.GetComponent<UIText>() is { } label) Show(label);
        else Log($"egg \"{egg}\" found, but {Scenes.ActiveName} has no \"{ObjectNames.ScoreText}\" text to count it in");
    }

    /// <summary>Whether the egg hunt is the mode being played.</summary>
    internal static bool IsLive => IConstants.gamemode == Mode;

    /// <summary>Empties the counter, which then goes: outside the egg hunt there is nothing to count.</summary>
    internal static void EmptyCounter(GameObject counter)
    {
        if (counter.GetComponent<UIText>() is { } label)
        {
            label.Text = "";
            label.FontSize = 0;
        }
    }

    private static void Show(UIText label)
    {
        label.Text = CounterText(IConstants.eggs);
        label.FontSize = CounterFontSize;
    }
}
