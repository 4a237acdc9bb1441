using System.Runtime.InteropServices;

namespace Stickabout.Desktop.Window;

/// <summary>
/// What the window library under MonoGame (SDL2) and the X server know about the window that
/// MonoGame does not pass on: which video driver SDL chose, and the window's real size on X11.
/// Each answer is null where it cannot be had; nothing here is needed to draw.
/// </summary>
internal static unsafe class NativeWindow
{
    // SDL_SYSWM_X11 in SDL's SDL_SYSWM_TYPE.
    private const int X11Subsystem = 2;
    private const int WmInfoBytes = 256;

    private static readonly IntPtr Sdl = Load(OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0");
    private static readonly IntPtr X11 = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Load("libX11.so.6") : IntPtr.Zero;

    private static readonly delegate* unmanaged<IntPtr> GetCurrentVideoDriver = (delegate* unmanaged<IntPtr>)Export(Sdl, "SDL_GetCurrentVideoDriver");
    private static readonly delegate* unmanaged<IntPtr, byte*, int> GetWindowWMInfo = (delegate* unmanaged<IntPtr, byte*, int>)Export(Sdl, "SDL_GetWindowWMInfo");
    private static readonly delegate* unmanaged<IntPtr, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> XGetGeometry =
        (delegate* unmanaged<IntPtr, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)Export(X11, "XGetGeometry");

    /// <summary>The name of SDL's video driver ("x11", "wayland", "windows", "offscreen", …), or null.</summary>
    public static string? VideoDriver()
    {
        if (GetCurrentVideoDriver == null) return null;
        var name = GetCurrentVideoDriver();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(name);
    }

    /// <summary>The size of the window as the X server has it, or null when it is no X11 window.</summary>
    public static (int Width, int Height)? X11Size(IntPtr sdlWindow)
    {
        if (GetWindowWMInfo == null || XGetGeometry == null || sdlWindow == IntPtr.Zero) return null;
        // SDL_SysWMinfo: the caller's SDL version (2.0.0 is enough for X11), the subsystem, then the
        // union whose X11 member starts with the Display pointer and the Window id.
        byte* info = stackalloc byte[WmInfoBytes];
        new Span<byte>(info, WmInfoBytes).Clear();
        info[0] = 2;
        if (GetWindowWMInfo(sdlWindow, info) == 0 || *(int*)(info + 4) != X11Subsystem) return null;
        var display = *(IntPtr*)(info + 8);
        var window = *(nuint*)(info + 8 + sizeof(IntPtr));
        nuint root;
        int x, y;
        uint width, height, border, depth;
        if (display == IntPtr.Zero || XGetGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth) == 0) return null;
        return ((int)width, (int)height);
    }

    private static IntPtr Load(string name) => NativeLibrary.TryLoad(name, out var handle) ? handle : IntPtr.Zero;

    private static void* Export(IntPtr library, string name) =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var address) ? (void*)address : null;
}
