using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Desktop.Window.Controls;

/// <summary>
/// How strongly the on-screen stick and buttons are drawn: fully while fingers or the mouse play,
/// fading out after a few seconds of keys or a gamepad alone, and back at the next touch. A button
/// that does nothing where it stands (jump where jumping is off) is not drawn at all. They stay
/// where they are and keep working: only their drawing fades.
/// </summary>
public sealed class OnScreenControls
{
    /// <summary>Frames of key play before the controls start to fade: three seconds.</summary>
    public const int FadeAfterFrames = 180;
    /// <summary>Frames the fade takes.</summary>
    public const int FadeFrames = 30;

    private int keyFrames;

    /// <summary>The share of full strength they are drawn with, 0 to 1.</summary>
    public float Strength { get; private set; } = 1f;

    /// <summary>Once per engine frame, from the input the engine took.</summary>
    public void Update(Engine engine)
    {
        var input = engine.Input;
        if (input.TouchCount > 0 || input.PointerEvents.Count > 0)
            keyFrames = 0;
        else if (input.HeldKeys.Count > 0 || keyFrames > 0)
        {
            // Once keys have been played the count runs on, so standing still does not bring the controls back.
            keyFrames++;
        }
        Strength = FadeFor(keyFrames);
    }

    /// <summary>Strength after <paramref name="framesOfKeys"/> frames since keys took over from touch.</summary>
    public static float FadeFor(int framesOfKeys) =>
        framesOfKeys <= FadeAfterFrames ? 1f : Math.Max(0f, 1f - (float)(framesOfKeys - FadeAfterFrames) / FadeFrames);

    /// <summary>True for the stick and the touch buttons, and anything inside them.</summary>
    public static bool IsControl(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Joystick>() is not null || t.GameObject.GetComponent<Joybutton>() is not null) return true;
        return false;
    }

    /// <summary>The strength to draw <paramref name="o"/> with: 1 for what is not a control.</summary>
    public float StrengthOf(GameObject o)
    {
        if (!IsControl(o)) return 1f;
        if (DoesNothing(o)) return 0f;
        return Strength;
    }

    /// <summary>The jump button where the player cannot rise (the ball game).</summary>
    public static bool DoesNothing(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == ObjectNames.JumpButton && t.GameObject.GetComponent<Joybutton>() is not null)
                return CharacterMovement.jumpHeight == 0f;
        return false;
    }
}
