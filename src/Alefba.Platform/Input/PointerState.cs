using System.Numerics;

namespace Alefba.Platform.Input;

/// <summary>
/// The raw pointer and keys for one frame, written by the backend (or a test) before the frame runs.
/// Positions are screen pixels, origin top-left.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PrimaryDown;
    public bool BackPressed;
    /// <summary>Keys the backend saw pressed this frame, by name ("F1", "Space"); for developer tools.</summary>
    public readonly HashSet<string> KeysPressed = new();
}
