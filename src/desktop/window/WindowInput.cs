using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stickabout.Desktop.Window.Touch;
using Stickabout.Host;
using Stickabout.Host.Input;
using Joystick = Stickabout.Host.UI.Joystick;
using Num = System.Numerics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Turns the window's devices into engine input once per frame: keys from the keyboard and the
/// gamepad as presses and releases, the mouse as pointer 0 and every finger of a touch screen (read from SDL) as a pointer of its own
/// (pixels, y up), and the gamepad's stick and d-pad as the on-screen joystick.
/// </summary>
public sealed class WindowInput
{
    private const float StickToArrow = 0.5f;
    private const float StickDeadZone = 0.15f;
    private const int MousePointer = 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).Distinct().ToArray();

    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> now = [];
    private readonly Dictionary<long, (int Pointer, Num.Vector2 At)> fingers = [];
    private bool mouseDown;
    private Num.Vector2 mouseAt;
    private int framesSinceTouch = int.MaxValue;
    private Joystick? padStick;

    /// <summary>The touch screen's fingers, once the window has opened them.</summary>
    public SdlFingers? Fingers { get; set; }

    /// <summary>True in a frame in which F11 or Alt+Enter went down.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Collect(Engine engine, int width, int height, bool windowActive)
    {
        var keyboard = Keyboard.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        CollectKeys(engine, keyboard, pad);
        CollectStick(engine, pad);
        CollectTouches(engine, width, height, windowActive);
        CollectMouse(engine, width, height, windowActive);
    }

    private void CollectKeys(Engine engine, KeyboardState keyboard, GamePadState pad)
    {
        now.Clear();
        foreach (var key in Keys)
            if (keyboard.IsKeyDown((Keys)(int)key)) now.Add(key);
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
        var at = new Num.Vector2(m.X, height - m.Y);
        bool pressed = m.LeftButton == ButtonState.Pressed;
        // Touch screens also report their fingers as a mouse; the fingers are already counted.
        bool fromTouch = framesSinceTouch <= 1;
        bool inside = m.X >= 0 && m.Y >= 0 && m.X < width && m.Y < height;
        if (pressed && !mouseDown && inside && windowActive && !fromTouch)
        {
            mouseDown = true;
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
