using System.Reflection;
using System.Runtime.InteropServices;
using Stickabout.Host.App;
using Stickabout.Host.Input;

namespace Stickabout.Desktop.Window.Touch;

/// <summary>One finger event as SDL reports it: the finger's id and its position, 0..1 across the window from the top left.</summary>
public readonly record struct FingerEvent(PointerPhase Phase, long Finger, float X, float Y);

/// <summary>
/// Every finger of a touch screen, read from the SDL library that the window runs on: the window's
/// own touch panel stays empty on this platform, so an event watch takes SDL's finger events as
/// they arrive and keeps them until the next frame collects them. SDL's mouse made from touches is
/// switched off, so a finger is never counted twice. The same watch notes each press of the mouse's
/// left button, so a click that goes down and up between two frames is not lost to polling.
/// </summary>
public sealed class SdlFingers : IDisposable
{
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const uint MouseButtonDown = 0x401;
    private const int EventSize = 56;
    // Offsets in SDL_MouseButtonEvent: which mouse, button, x, y; touches made into a mouse say so in "which".
    private const int MouseWhichAt = 12, ButtonAt = 16, MouseXAt = 20, MouseYAt = 24;
    private const uint TouchMouse = 0xFFFFFFFF;
    private const byte LeftButton = 1;
    // Offsets in SDL_TouchFingerEvent: type, timestamp, touch id, finger id, x, y.
    private const int TouchIdAt = 8, FingerIdAt = 16, XAt = 24, YAt = 28;
    // The touch device that pushed (scripted) fingers claim to come from.
    private const long PushedTouchDevice = 0x5354;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(EventFilter filter, IntPtr userdata);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEventCall(IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintCall([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    private readonly object gate = new();
    private readonly EventFilter watch;
    private readonly EventWatchCall? removeWatch;
    private readonly PushEventCall? push;
    private readonly IntPtr pushBuffer;
    private List<FingerEvent> arriving = [];
    private List<FingerEvent> collected = [];
    private (int X, int Y)? leftPress;

    private SdlFingers(IntPtr library)
    {
        watch = OnEvent;
        var add = Export<EventWatchCall>(library, "SDL_AddEventWatch");
        removeWatch = Export<EventWatchCall>(library, "SDL_DelEventWatch");
        push = Export<PushEventCall>(library, "SDL_PushEvent");
        Export<SetHintCall>(library, "SDL_SetHint")?.Invoke("SDL_TOUCH_MOUSE_EVENTS", "0");
        pushBuffer = Marshal.AllocHGlobal(EventSize);
        add?.Invoke(watch, IntPtr.Zero);
        Listening = add is not null;
    }

    /// <summary>True once the watch is in place.</summary>
    public bool Listening { get; }

    /// <summary>Starts listening, once the window (and so SDL) exists; null, with one log line, where the library cannot be found.</summary>
    public static SdlFingers? Open(DebugLog log)
    {
        if (Library() is not { } library)
        {
            log.Host("no SDL library found for touch input; fingers on a touch screen are not read");
            return null;
        }
        var fingers = new SdlFingers(library);
        if (!fingers.Listening) log.Host("the SDL library has no event watch; fingers on a touch screen are not read");
        return fingers;
    }

    private static IntPtr? Library()
    {
        string[] files = OperatingSystem.IsWindows() ? ["SDL2.dll"] : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0"];
        var root = AppContext.BaseDirectory;
        foreach (var file in files)
            foreach (var path in new[] { Path.Combine(root, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file), Path.Combine(root, file), file })
                if (NativeLibrary.TryLoad(path, Assembly.GetExecutingAssembly(), null, out var handle)) return handle;
        return null;
    }

    private static T? Export<T>(IntPtr library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        PointerPhase? phase = type switch
        {
            FingerDown => PointerPhase.Down,
            FingerMotion => PointerPhase.Move,
            FingerUp => PointerPhase.Up,
            _ => null,
        };
        if (phase is { } p)
        {
            var finger = new FingerEvent(p, Marshal.ReadInt64(e, FingerIdAt),
                BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, XAt)), BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, YAt)));
            lock (gate) arriving.Add(finger);
        }
        else if (type == MouseButtonDown && Marshal.ReadByte(e, ButtonAt) == LeftButton && (uint)Marshal.ReadInt32(e, MouseWhichAt) != TouchMouse)
        {
            var at = (Marshal.ReadInt32(e, MouseXAt), Marshal.ReadInt32(e, MouseYAt));
            lock (gate) leftPress ??= at;
        }
        // A watch only looks; the event goes on to the window as usual.
        return 1;
    }

    /// <summary>The finger events since the last call, oldest first; the list is reused.</summary>
    public IReadOnlyList<FingerEvent> Collect()
    {
        lock (gate)
        {
            (collected, arriving) = (arriving, collected);
            arriving.Clear();
        }
        return collected;
    }

    /// <summary>Where the mouse's left button first went down since the last call (window pixels from the top left), if it did.</summary>
    public (int X, int Y)? TakeLeftPress()
    {
        lock (gate)
        {
            var press = leftPress;
            leftPress = null;
            return press;
        }
    }

    /// <summary>Puts a finger event into SDL's queue as a touch screen would (scripted fingers in window tests).</summary>
    public void Push(FingerEvent finger)
    {
        if (push is null) return;
        for (int i = 0; i < EventSize; i += 4) Marshal.WriteInt32(pushBuffer, i, 0);
        Marshal.WriteInt32(pushBuffer, 0, (int)(finger.Phase switch { PointerPhase.Down => FingerDown, PointerPhase.Move => FingerMotion, _ => FingerUp }));
        Marshal.WriteInt64(pushBuffer, TouchIdAt, PushedTouchDevice);
        Marshal.WriteInt64(pushBuffer, FingerIdAt, finger.Finger);
        Marshal.WriteInt32(pushBuffer, XAt, BitConverter.SingleToInt32Bits(finger.X));
        Marshal.WriteInt32(pushBuffer, YAt, BitConverter.SingleToInt32Bits(finger.Y));
        push(pushBuffer);
    }

    public void Dispose()
    {
        removeWatch?.Invoke(watch, IntPtr.Zero);
        Marshal.FreeHGlobal(pushBuffer);
    }
}
