using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Alefba.Platform.Diagnostics;

namespace Alefba.Desktop.Window;

/// <summary>
/// Collects the window's mouse, finger and focus events as SDL (under MonoGame's window) queues
/// them, through an SDL event watch. A per-frame look at the mouse misses what happens between
/// two frames (a 5 ms tap), and on X11 the cached mouse state can stand still for the whole of
/// a press while the pointer moves; the events carry every change, in order, with the position
/// it happened at.
/// </summary>
public sealed unsafe class SdlPointerEvents : IDisposable
{
    // SDL2's event types and the fields read from its SDL_Event union (byte offsets).
    private const uint SdlWindowEvent = 0x200, SdlMouseMotion = 0x400, SdlMouseButtonDown = 0x401, SdlMouseButtonUp = 0x402;
    private const uint SdlFingerDown = 0x700, SdlFingerUp = 0x701, SdlFingerMotion = 0x702;
    private const byte SdlWindowEventFocusLost = 13, SdlButtonLeft = 1;
    // Key presses the game acts on, by scancode: a tap shorter than a frame is still a press.
    private const uint SdlKeyDown = 0x300, SdlScancodeEscape = 41, SdlScancodeF11 = 68;
    // Mouse events SDL makes up from touches, and touches it makes up from the mouse: the real
    // ones are read instead.
    private const uint SdlTouchMouseId = uint.MaxValue;
    private const long SdlMouseTouchId = -1;
    // A frame that never comes (the window hangs) must not grow the queue without end: past
    // this, motion is dropped; presses and releases are always kept.
    private const int MotionLimit = 4096;

    private static readonly object Gate = new();
    private static List<RawPointerEvent> _incoming = new();
    private static SdlPointerEvents? _active;
    private static int _escapePresses, _f11Presses;

    private readonly IntPtr _library;
    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void> _delWatch;
    private List<RawPointerEvent> _drained = new();

    private SdlPointerEvents(IntPtr library, IntPtr add, IntPtr del)
    {
        _library = library;
        _delWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void>)del;
        var addWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void>)add;
        addWatch(&OnEvent, IntPtr.Zero);
    }

    /// <summary>
    /// Starts watching, once the window exists; null (and one log line) when the SDL library or
    /// its event watch cannot be found, so the caller falls back to reading the mouse per frame.
    /// </summary>
    public static SdlPointerEvents? TryStart(DevLog log)
    {
        lock (Gate)
        {
            if (_active != null) return _active;
            foreach (var name in LibraryNames())
            {
                if (!NativeLibrary.TryLoad(name, typeof(SdlPointerEvents).Assembly, null, out var lib) && !NativeLibrary.TryLoad(name, out lib)) continue;
                if (NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add) && NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del))
                    return _active = new SdlPointerEvents(lib, add, del);
                NativeLibrary.Free(lib);
            }
        }
        log.Warning("Pointer events cannot be watched (no SDL library found); the mouse is read once per frame");
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    /// <summary>Whether Escape and F11 went down since the last call.</summary>
    public (bool Escape, bool F11) TakeKeyPresses()
    {
        lock (Gate)
        {
            var pressed = (_escapePresses > 0, _f11Presses > 0);
            _escapePresses = _f11Presses = 0;
            return pressed;
        }
    }

    /// <summary>Every event since the last call, oldest first. The list is reused by the next call.</summary>
    public List<RawPointerEvent> Drain()
    {
        lock (Gate)
        {
            (_incoming, _drained) = (_drained, _incoming);
            _incoming.Clear();
        }
        return _drained;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userdata, byte* e)
    {
        uint type = *(uint*)e;
        RawPointerEvent ev;
        switch (type)
        {
            case SdlMouseMotion:
                if (*(uint*)(e + 12) == SdlTouchMouseId) return 0;
                ev = new RawPointerEvent(RawPointerKind.MouseMove, *(int*)(e + 20), *(int*)(e + 24));
                break;
            case SdlMouseButtonDown or SdlMouseButtonUp:
                if (*(uint*)(e + 12) == SdlTouchMouseId || e[16] != SdlButtonLeft) return 0;
                ev = new RawPointerEvent(type == SdlMouseButtonDown ? RawPointerKind.MouseDown : RawPointerKind.MouseUp, *(int*)(e + 20), *(int*)(e + 24));
                break;
            case SdlFingerDown or SdlFingerUp or SdlFingerMotion:
                if (*(long*)(e + 8) == SdlMouseTouchId) return 0;
                var kind = type == SdlFingerDown ? RawPointerKind.FingerDown : type == SdlFingerUp ? RawPointerKind.FingerUp : RawPointerKind.FingerMove;
                ev = new RawPointerEvent(kind, *(float*)(e + 24), *(float*)(e + 28), *(long*)(e + 16));
                break;
            case SdlKeyDown:
                // Repeats of a held key are not new presses.
                if (e[13] != 0) return 0;
                uint scancode = *(uint*)(e + 16);
                lock (Gate)
                {
                    if (scancode == SdlScancodeEscape) _escapePresses++;
                    else if (scancode == SdlScancodeF11) _f11Presses++;
                }
                return 0;
            case SdlWindowEvent:
                if (e[12] != SdlWindowEventFocusLost) return 0;
                ev = new RawPointerEvent(RawPointerKind.FocusLost, 0, 0);
                break;
            default:
                return 0;
        }
        lock (Gate)
        {
            bool motion = ev.Kind is RawPointerKind.MouseMove or RawPointerKind.FingerMove;
            if (!motion || _incoming.Count < MotionLimit) _incoming.Add(ev);
        }
        return 0;
    }

    public void Dispose()
    {
        lock (Gate)
        {
            if (_active != this) return;
            _delWatch(&OnEvent, IntPtr.Zero);
            _active = null;
            _incoming.Clear();
        }
        NativeLibrary.Free(_library);
    }
}
