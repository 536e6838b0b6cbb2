namespace Alefba.Desktop.Window;

public enum RawPointerKind : byte
{
    MouseMove,
    MouseDown,
    MouseUp,
    FingerDown,
    FingerMove,
    FingerUp,
    /// <summary>The window lost the keyboard focus: a held button may never report its release.</summary>
    FocusLost,
}

/// <summary>
/// One pointer event as the window system sent it. Mouse positions are window points; finger
/// positions are fractions of the window (0 to 1), as touch screens report them.
/// </summary>
public readonly record struct RawPointerEvent(RawPointerKind Kind, float X, float Y, long Finger = 0);
