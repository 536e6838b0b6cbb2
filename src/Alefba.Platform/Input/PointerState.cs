using System.Numerics;

namespace Alefba.Platform.Input;

/// <summary>
/// The raw pointer and keys for one frame, written by the backend (or a test) before the frame runs.
/// Positions are screen pixels, origin top-left.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerChange> _pending = new();

    /// <summary>Where the pointer is now. A backend that reads events leaves it at the last queued change.</summary>
    public Vector2 PointerPosition;
    public bool PrimaryDown;
    public bool BackPressed;
    /// <summary>Keys the backend saw pressed this frame, by name ("F1", "Space"); for developer tools.</summary>
    public readonly HashSet<string> KeysPressed = new();

    /// <summary>
    /// Changes queued since the last frame, oldest first. The next frame delivers each of them in
    /// turn, so a press and its release that both fall between two frames still make a click
    /// where the press was.
    /// </summary>
    public IReadOnlyList<PointerChange> PendingPointer => _pending;

    /// <summary>
    /// Queues a change and makes it the current state. A move that follows a move with the button
    /// in the same state replaces it: only the latest position of a stretch of motion matters,
    /// while every press and release keeps its own place and position.
    /// </summary>
    public void QueuePointer(Vector2 position, bool down)
    {
        int n = _pending.Count;
        if (n == 0) _stateBeforeQueue = PrimaryDown;
        var change = new PointerChange(position, down);
        if (n > 0 && IsMove(n - 1) && down == _pending[n - 1].Down) _pending[n - 1] = change;
        else _pending.Add(change);
        PointerPosition = position;
        PrimaryDown = down;
    }

    // The button state before the oldest queued change, so that each change can tell whether it
    // pressed, released or only moved.
    private bool _stateBeforeQueue;

    private bool IsMove(int i) => _pending[i].Down == (i > 0 ? _pending[i - 1].Down : _stateBeforeQueue);

    internal void ClearPending() => _pending.Clear();
}
