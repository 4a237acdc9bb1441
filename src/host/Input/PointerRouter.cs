/*
 * Turns a frame's pointer events into joystick drags and into calls of the engine's pointer and
 * click hooks. A press runs the hit test and keeps its result under the pointer's id; later moves
 * and the release go to that stored target, whatever lies under the pointer by then. Events are
 * handled one by one, so a hook run for one event can change what the next one hits.
 */
using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.Scenes;
using Stickabout.Host.UI;

namespace Stickabout.Host.Input;

/// <summary>
/// Sends each pointer press and release to what lies under it: the UI of the topmost scene first
/// (joysticks, buttons, images), then the colliders of that scene's world, then the scenes beneath.
/// A click is a press and a release on the same thing.
/// </summary>
internal sealed class PointerRouter(Engine engine)
{
    private abstract record Target;
    private sealed record UiTarget(GameObject Object) : Target;
    private sealed record StickTarget(Joystick Stick, GameObject Object) : Target;
    private sealed record WorldTarget(GameObject Object) : Target;

    /// <summary>
    /// An entry lives from press to release, across frames; pointers with different ids are tracked
    /// independently.
    /// </summary>
    private readonly Dictionary<int, Target> pressed = [];

    public void Route(IReadOnlyList<PointerEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down: Press(e); break;
                case PointerPhase.Move: Move(e); break;
                case PointerPhase.Up: Release(e); break;
            }
        }
    }

    private void Press(PointerEvent e)
    {
        var target = HitTest(e.Position);
        if (target is null) return;
        pressed[e.Id] = target;
        // A world target gets no call on the press, only a possible click on the release.
        switch (target)
        {
            case StickTarget s: s.Stick.Drag(e.Position, RectOf(s.Object)); break;
            case UiTarget u: engine.CallPointerDown(u.Object); break;
        }
    }

    private void Move(PointerEvent e)
    {
        // No hit test here, so a stick keeps following a pointer that has left its rectangle.
        if (pressed.GetValueOrDefault(e.Id) is StickTarget s && !s.Object.IsDestroyed)
            s.Stick.Drag(e.Position, RectOf(s.Object));
    }

    private void Release(PointerEvent e)
    {
        // A release whose press hit nothing ends here.
        if (!pressed.Remove(e.Id, out var target)) return;
        switch (target)
        {
            case StickTarget s:
                s.Stick.Release();
                break;
            case UiTarget u:
                if (u.Object.IsDestroyed) break;
                engine.CallPointerUp(u.Object);
                // Checked after the PointerUp hooks, which may have hidden the object or disabled
                // its button. Only the rectangle counts, so another element now on top does not
                // stop the click.
                if (u.Object.ActiveInHierarchy && RectOf(u.Object).Contains(e.Position) && Clickable(u.Object))
                    engine.CallClick(u.Object);
                break;
            case WorldTarget w:
                // The full hit test runs again, so UI that now covers the object prevents the
                // click.
                if (!w.Object.IsDestroyed && HitTest(e.Position) is WorldTarget again && again.Object == w.Object)
                    engine.CallClick(w.Object);
                break;
        }
    }

    private Target? HitTest(Vector2 position)
    {
        var scenes = engine.Scenes.Loaded;
        for (int i = scenes.Count - 1; i >= 0; i--)
        {
            var scene = scenes[i];
            // The highest Order wins, and among equals the later object: with orders 1, 5, 5 at
            // indices 0, 1, 2, index 2 is tried first.
            var ui = scene.Objects
                .Where(o => o.ActiveInHierarchy && o.GetComponent<UIElement>() is { TakesPointer: true })
                .OrderByDescending(o => o.GetComponent<UIElement>()!.Order)
                .ThenByDescending(o => IndexIn(scene, o))
                .FirstOrDefault(o => RectOf(o).Contains(position));
            if (ui is not null)
            {
                if (ui.GetComponent<Joystick>() is { } stick) return new StickTarget(stick, ui);
                // A button that cannot be used swallows the press: nothing beneath it reacts either.
                return ui.GetComponent<UIButton>() is { Interactable: false } ? null : new UiTarget(ui);
            }
            if (scene.Camera is { } camera)
            {
                var world = camera.ScreenToWorld(position);
                // The physics world is shared by the loaded scenes, so hits from other scenes must
                // be filtered out.
                var hit = engine.Physics.ObjectsAt(world).FirstOrDefault(o => o.Scene == scene && o.ActiveInHierarchy);
                if (hit is not null) return new WorldTarget(hit);
            }
        }
        return null;
    }

    private static int IndexIn(Scene scene, GameObject o)
    {
        for (int i = 0; i < scene.Objects.Count; i++)
            if (scene.Objects[i] == o) return i;
        return -1;
    }

    /// <summary>
    /// True also for an object with no button, such as a plain image.
    /// </summary>
    private static bool Clickable(GameObject o) => o.GetComponent<UIButton>() is not { Interactable: false };

    private ScreenRect RectOf(GameObject o) => o.GetComponent<UIElement>()!.ScreenRect(engine.Screen.Width, engine.Screen.Height);
}
