using System.Runtime.InteropServices;

namespace Alefba.Desktop.Window;

/// <summary>
/// The size the X server really gives the game's window. Asked for full screen with no window
/// manager to grant it, SDL reports the screen's size while the window stays as it was, so the
/// game would lay out for a size no one sees. This asks the server itself, through SDL's handle
/// on the window; elsewhere (no X11, no library) it knows nothing and the game trusts SDL.
/// </summary>
public sealed unsafe class RealWindowSize
{
    private const int SysWmX11 = 2; // SDL_SYSWM_X11

    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> _getWmInfo;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> _getGeometry;

    private RealWindowSize(IntPtr getWmInfo, IntPtr getGeometry)
    {
        _getWmInfo = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)getWmInfo;
        _getGeometry = (delegate* unmanaged[Cdecl]<IntPtr, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)getGeometry;
    }

    /// <summary>The reader, or null where the window is not an X11 one or a library is missing.</summary>
    public static RealWindowSize? TryMake()
    {
        if (!OperatingSystem.IsLinux()) return null;
        IntPtr sdl = Load(["libSDL2-2.0.so.0", "libSDL2.so"]), x11 = Load(["libX11.so.6", "libX11.so"]);
        if (sdl == IntPtr.Zero || x11 == IntPtr.Zero) return null;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_GetWindowWMInfo", out var info) || !NativeLibrary.TryGetExport(x11, "XGetGeometry", out var geometry)) return null;
        return new RealWindowSize(info, geometry);
    }

    private static IntPtr Load(string[] names)
    {
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, typeof(RealWindowSize).Assembly, null, out var lib) || NativeLibrary.TryLoad(name, out lib)) return lib;
        return IntPtr.Zero;
    }

    /// <summary>The window's size in pixels as the X server has it, or null when it cannot be asked.</summary>
    public (int width, int height)? Read(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return null;
        // SDL_SysWMinfo: the caller's SDL version (3 bytes), the subsystem (int at 4), then for
        // X11 the display pointer and the window id.
        byte* wm = stackalloc byte[256];
        new Span<byte>(wm, 256).Clear();
        wm[0] = 2;
        if (_getWmInfo(sdlWindow, wm) == 0 || *(int*)(wm + 4) != SysWmX11) return null;
        var display = *(IntPtr*)(wm + 8);
        var window = *(nuint*)(wm + 16);
        if (display == IntPtr.Zero || window == 0) return null;
        nuint root;
        int x, y;
        uint w, h, border, depth;
        if (_getGeometry(display, window, &root, &x, &y, &w, &h, &border, &depth) == 0 || w == 0 || h == 0) return null;
        return ((int)w, (int)h);
    }
}
