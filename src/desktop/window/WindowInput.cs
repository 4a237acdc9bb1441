using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stickabout.Desktop.Window.Controls;
using Stickabout.Desktop.Window.Touch;
using Stickabout.Host;
using Stickabout.Host.Input;
using Joystick = Stickabout.Host.UI.Joystick;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Turns the window's devices into engine input once per frame: keys from the keyboard and the
/// gamepad as presses and releases, the mouse as pointer 0 and every finger of a touch screen (read from SDL) as a pointer of its own
/// (pixels, y up), and the gamepad's stick and d-pad as the on-screen joystick. A key or click that went
/// down and up between two frames is latched: down in one frame, up in the next. While a menu is up,
/// Tab, the arrows, the pad's d-pad, stick and shoulder buttons move its focus, and Enter or A taps the focused button.
/// </summary>
public sealed class WindowInput
{
    private const float StickToArrow = 0.5f;
    private const float StickDeadZone = 0.15f;
    private const int MousePointer = 0;
    // The pointer of a press made by the menu focus: apart from the mouse and the fingers.
    private const int FocusPointer = 99;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).Distinct().ToArray();

    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> now = [];
    private readonly HashSet<Key> typed = [];
    private readonly HashSet<Key> typedHeld = [];
    private readonly HashSet<Key> tapped = [];
    private GamePadState lastPad;
    private Num.Vector2? focusTapUp;
    private readonly Dictionary<long, (int Pointer, Num.Vector2 At)> fingers = [];
    private bool mouseDown;
    private Num.Vector2 mouseAt;
    private int framesSinceTouch = int.MaxValue;
    private Joystick? padStick;

    /// <summary>The touch screen's fingers, once the window has opened them.</summary>
    public SdlFingers? Fingers { get; set; }

    /// <summary>The focus over the buttons of a menu.</summary>
    public MenuFocus Focus { get; } = new();

    /// <summary>A key went down (the window's key event): it counts even if it is up again before the next frame.</summary>
    public void KeyWentDown(Keys key)
    {
        if (Enum.IsDefined((Key)(int)key)) tapped.Add((Key)(int)key);
    }

    /// <summary>True in a frame in which F11 or Alt+Enter went down.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Collect(Engine engine, int width, int height, bool windowActive)
    {
        var keyboard = Keyboard.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        CollectKeys(engine, keyboard, pad);
        CollectFocus(engine, pad, width, height);
        CollectStick(engine, pad);
        CollectTouches(engine, width, height, windowActive);
        CollectMouse(engine, width, height, windowActive);
    }

    private void CollectKeys(Engine engine, KeyboardState keyboard, GamePadState pad)
    {
        now.Clear();
        foreach (var key in Keys)
            if (keyboard.IsKeyDown((Keys)(int)key)) now.Add(key);
        // A key tapped between two polls is down for this frame; the next poll finds it up and releases it.
        foreach (var key in tapped)
            if (!held.Contains(key)) now.Add(key);
        tapped.Clear();
        typed.Clear();
        typed.UnionWith(now);
        if (pad.IsConnected)
        {
            float x = pad.ThumbSticks.Left.X, y = pad.ThumbSticks.Left.Y;
            if (x < -StickToArrow || pad.DPad.Left == ButtonState.Pressed) now.Add(Key.Left);
            if (x > StickToArrow || pad.DPad.Right == ButtonState.Pressed) now.Add(Key.Right);
            if (pad.DPad.Up == ButtonState.Pressed || pad.Buttons.A == ButtonState.Pressed) now.Add(Key.Up);
            if (y < -StickToArrow || pad.DPad.Down == ButtonState.Pressed || pad.Buttons.B == ButtonState.Pressed) now.Add(Key.Down);
            if (pad.Buttons.Start == ButtonState.Pressed) now.Add(Key.Escape);
        }

        bool alt = now.Contains(Key.LeftAlt) || now.Contains(Key.RightAlt);
        FullscreenToggled = (now.Contains(Key.F11) && !held.Contains(Key.F11)) || (alt && now.Contains(Key.Enter) && !held.Contains(Key.Enter));

        foreach (var key in now)
            if (!held.Contains(key)) engine.Feed.KeyDown(key);
        foreach (var key in held)
            if (!now.Contains(key)) engine.Feed.KeyUp(key);
        held.Clear();
        held.UnionWith(now);
    }

    /// <summary>The menu keys of the keyboard (not the pad's A, which is also Up) and of the pad, by what went down this frame; a press taps the focused button for one frame.</summary>
    private void CollectFocus(Engine engine, GamePadState pad, int width, int height)
    {
        if (focusTapUp is { } up)
        {
            engine.Feed.PointerUp(FocusPointer, up);
            focusTapUp = null;
        }
        bool Typed(Key k) => typed.Contains(k) && !typedHeld.Contains(k);
        bool shift = typed.Contains(Key.LeftShift) || typed.Contains(Key.RightShift);
        bool alt = typed.Contains(Key.LeftAlt) || typed.Contains(Key.RightAlt);
        var keys = new MenuKeys(
            Next: (Typed(Key.Tab) && !shift) || PadWent(pad, p => p.Buttons.RightShoulder == ButtonState.Pressed),
            Previous: (Typed(Key.Tab) && shift) || PadWent(pad, p => p.Buttons.LeftShoulder == ButtonState.Pressed),
            Up: Typed(Key.Up) || PadWent(pad, p => p.DPad.Up == ButtonState.Pressed || p.ThumbSticks.Left.Y > StickToArrow),
            Down: Typed(Key.Down) || PadWent(pad, p => p.DPad.Down == ButtonState.Pressed || p.ThumbSticks.Left.Y < -StickToArrow),
            Left: Typed(Key.Left) || PadWent(pad, p => p.DPad.Left == ButtonState.Pressed || p.ThumbSticks.Left.X < -StickToArrow),
            Right: Typed(Key.Right) || PadWent(pad, p => p.DPad.Right == ButtonState.Pressed || p.ThumbSticks.Left.X > StickToArrow),
            Press: (Typed(Key.Enter) && !alt) || PadWent(pad, p => p.Buttons.A == ButtonState.Pressed));
        typedHeld.Clear();
        typedHeld.UnionWith(typed);
        lastPad = pad;
        if (Focus.Step(engine, keys, width, height) is { } tap)
        {
            engine.Feed.PointerDown(FocusPointer, tap);
            focusTapUp = tap;
        }
    }

    private bool PadWent(GamePadState pad, Func<GamePadState, bool> down) => pad.IsConnected && down(pad) && !(lastPad.IsConnected && down(lastPad));

    /// <summary>The stick (or d-pad) moves the first joystick of the loaded scenes, unless a finger holds it.</summary>
    private void CollectStick(Engine engine, GamePadState pad)
    {
        float axis = 0f;
        if (pad.IsConnected)
        {
            float x = pad.ThumbSticks.Left.X;
            if (MathF.Abs(x) > StickDeadZone) axis = x;
            else if (pad.DPad.Left == ButtonState.Pressed) axis = -1f;
            else if (pad.DPad.Right == ButtonState.Pressed) axis = 1f;
        }
        var stick = engine.Scenes.FindFirstComponent<Joystick>();
        if (padStick is not null && padStick != stick) padStick = null;
        if (stick is null) return;
        if (axis != 0f && (!stick.IsHeld || padStick == stick))
        {
            stick.Hold(axis);
            padStick = stick;
        }
        else if (axis == 0f && padStick == stick)
        {
            // Centred once and then forgotten, so an idle pad sends nothing more and does not
            // disturb a finger on the joystick.
            stick.Hold(0f);
            padStick = null;
        }
    }

    /// <summary>Each finger becomes a pointer of its own for as long as it touches; one that stays when the window loses focus is lifted where it was.</summary>
    private void CollectTouches(Engine engine, int width, int height, bool windowActive)
    {
        var events = Fingers?.Collect() ?? [];
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = new Num.Vector2(e.X * width, height - e.Y * height);
            switch (e.Phase)
            {
                case PointerPhase.Down when !fingers.ContainsKey(e.Finger):
                    int pointer = FreePointer();
                    Focus.Shown = false;
                    fingers[e.Finger] = (pointer, at);
                    engine.Feed.PointerDown(pointer, at);
                    break;
                case PointerPhase.Down or PointerPhase.Move when fingers.TryGetValue(e.Finger, out var f):
                    if (f.At != at) engine.Feed.PointerMove(f.Pointer, at);
                    fingers[e.Finger] = (f.Pointer, at);
                    break;
                case PointerPhase.Up when fingers.Remove(e.Finger, out var lifted):
                    engine.Feed.PointerUp(lifted.Pointer, at);
                    break;
            }
        }
        if (!windowActive && fingers.Count > 0)
        {
            foreach (var (_, lost) in fingers) engine.Feed.PointerUp(lost.Pointer, lost.At);
            fingers.Clear();
        }
        if (events.Count > 0 || fingers.Count > 0) framesSinceTouch = 0;
        else if (framesSinceTouch < int.MaxValue) framesSinceTouch++;
    }

    private int FreePointer()
    {
        for (int id = MousePointer + 1; ; id++)
        {
            bool taken = false;
            foreach (var (_, f) in fingers) taken |= f.Pointer == id;
            if (!taken) return id;
        }
    }

    private void CollectMouse(Engine engine, int width, int height, bool windowActive)
    {
        var m = Mouse.GetState();
        int x = m.X, y = m.Y;
        bool pressed = m.LeftButton == ButtonState.Pressed;
        // A click that went down and up since the last poll is pressed for this frame, where it went down.
        if (Fingers?.TakeLeftPress() is { } click && !pressed && !mouseDown)
        {
            pressed = true;
            (x, y) = click;
        }
        var at = new Num.Vector2(x, height - y);
        // Touch screens also report their fingers as a mouse; the fingers are already counted.
        bool fromTouch = framesSinceTouch <= 1;
        bool inside = x >= 0 && y >= 0 && x < width && y < height;
        if (pressed && !mouseDown && inside && windowActive && !fromTouch)
        {
            mouseDown = true;
            Focus.Shown = false;
            engine.Feed.PointerDown(MousePointer, at);
        }
        else if (pressed && mouseDown && at != mouseAt)
        {
            engine.Feed.PointerMove(MousePointer, at);
        }
        else if (!pressed && mouseDown)
        {
            mouseDown = false;
            engine.Feed.PointerUp(MousePointer, at);
        }
        mouseAt = at;
    }
}
