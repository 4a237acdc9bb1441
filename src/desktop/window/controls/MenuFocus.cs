using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Scenes;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Window.Controls;

/// <summary>The menu moves of one frame, each true in the frame its key or pad button went down.</summary>
public readonly record struct MenuKeys(bool Next, bool Previous, bool Up, bool Down, bool Left, bool Right, bool Press)
{
    public bool Any => Next || Previous || Up || Down || Left || Right || Press;
    public bool AnyArrow => Up || Down || Left || Right;
}

/// <summary>
/// The focus a keyboard or pad player moves over the usable buttons of the topmost scene while it is a menu
/// (a scene without the on-screen stick): Tab order is the scene's file order, the arrows go to the
/// nearest button that way. The arrows are left alone where a figure of that scene walks on them.
/// A press becomes a tap on the focused button's centre, so the button's own rules decide.
/// </summary>
public sealed class MenuFocus
{
    private readonly List<GameObject> buttons = [];
    private Scene? scene;

    /// <summary>The button that a press would tap; null while no menu is up.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>True once the keys or the pad worked the menu; a pointer press hides the focus again.</summary>
    public bool Shown { get; set; }

    /// <summary>Moves the focus by this frame's keys; the point to tap (pixels, y up) when a press went down.</summary>
    public Vector2? Step(Engine engine, MenuKeys keys, int width, int height)
    {
        Gather(engine);
        if (buttons.Count == 0)
        {
            Focused = null;
            return null;
        }
        int at = Focused is null ? -1 : buttons.IndexOf(Focused);
        if (at < 0) at = 0;
        if (keys.Next) at = (at + 1) % buttons.Count;
        else if (keys.Previous) at = (at + buttons.Count - 1) % buttons.Count;
        else if (keys.AnyArrow && !WalksOnArrows(scene!))
        {
            var way = keys.Up ? Vector2.UnitY : keys.Down ? -Vector2.UnitY : keys.Left ? -Vector2.UnitX : Vector2.UnitX;
            at = Nearest(at, way, width, height);
        }
        Focused = buttons[at];
        if (keys.Any) Shown = true;
        return keys.Press ? CentreOf(Focused, width, height) : null;
    }

    private void Gather(Engine engine)
    {
        buttons.Clear();
        var loaded = engine.Scenes.Loaded;
        scene = loaded.Count > 0 ? loaded[^1] : null;
        if (scene is null) return;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            // A scene with the on-screen stick is a game being played, not a menu.
            if (o.GetComponent<Joystick>() is not null)
            {
                buttons.Clear();
                return;
            }
            // A dimmed button would refuse the tap: it is no stop.
            if (o.GetComponent<UIButton>() is { Interactable: true } && o.GetComponent<UIElement>() is not null) buttons.Add(o);
        }
    }

    private static bool WalksOnArrows(Scene scene)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && (o.GetComponent<TouchWalker>() is not null || o.GetComponent<CharacterMovement>() is not null)) return true;
        }
        return false;
    }

    /// <summary>The closest button whose centre lies that way, a step aside counting twice a step ahead; the same one where none does.</summary>
    private int Nearest(int from, Vector2 way, int width, int height)
    {
        var origin = CentreOf(buttons[from], width, height);
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (i == from) continue;
            var d = CentreOf(buttons[i], width, height) - origin;
            float ahead = Vector2.Dot(d, way);
            if (ahead <= 0.5f) continue;
            float aside = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = ahead + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static Vector2 CentreOf(GameObject o, int width, int height) => o.GetComponent<UIElement>()!.ScreenRect(width, height).Center;
}
