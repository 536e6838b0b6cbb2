using System.Numerics;
using Alefba.Platform.Input;

namespace Alefba.Desktop.Window;

/// <summary>
/// Turns the mouse's and the touch screen's events into the game's one pointer. The first finger
/// down drives it; later fingers are ignored. Mouse and touch never fight: while one of them is
/// held, the other's events are ignored, and when neither is held the last one to move places
/// the pointer. Losing the focus lets go of whatever was held, so a release is never lost.
/// </summary>
public sealed class PointerSources
{
    private enum Owner { None, Mouse, Finger }

    private Owner _held;
    private long _finger;
    private Vector2 _position;

    /// <summary>Applies one event; changes of the pointer are queued on <paramref name="input"/>.</summary>
    /// <param name="windowSize">The window's client size in window points.</param>
    /// <param name="screenSize">The drawn frame's size in pixels.</param>
    public void Apply(in RawPointerEvent e, Vector2 windowSize, Vector2 screenSize, InputState input)
    {
        var windowPoint = e.Kind is RawPointerKind.FingerDown or RawPointerKind.FingerMove or RawPointerKind.FingerUp
            ? new Vector2(e.X, e.Y) * windowSize
            : new Vector2(e.X, e.Y);
        var at = PointerMapping.WindowToScreen(windowPoint, windowSize, screenSize);
        switch (e.Kind)
        {
            case RawPointerKind.MouseMove:
                if (_held is Owner.None or Owner.Mouse) Queue(at, _held == Owner.Mouse, input);
                break;
            case RawPointerKind.MouseDown:
                if (_held != Owner.None) break;
                _held = Owner.Mouse;
                Queue(at, true, input);
                break;
            case RawPointerKind.MouseUp:
                if (_held != Owner.Mouse) break;
                _held = Owner.None;
                Queue(at, false, input);
                break;
            case RawPointerKind.FingerDown:
                if (_held != Owner.None) break;
                _held = Owner.Finger;
                _finger = e.Finger;
                Queue(at, true, input);
                break;
            case RawPointerKind.FingerMove:
                if (_held == Owner.Finger && e.Finger == _finger) Queue(at, true, input);
                break;
            case RawPointerKind.FingerUp:
                if (_held != Owner.Finger || e.Finger != _finger) break;
                _held = Owner.None;
                Queue(at, false, input);
                break;
            case RawPointerKind.FocusLost:
                if (_held == Owner.None) break;
                _held = Owner.None;
                Queue(_position, false, input);
                break;
        }
    }

    private void Queue(Vector2 at, bool down, InputState input)
    {
        _position = at;
        input.QueuePointer(at, down);
    }
}
