using Alefba.Platform.Core;

namespace Alefba.Minigames.Tracing;

/// <summary>Whether the system cursor shows over a tracing screen (the hand stands in for it).</summary>
public sealed class TR_OSCursorManager : Component
{
    public enum CursorStatus { ENABLED = 0, DISABLED = 1 }

    public CursorStatus Status { get; } = CursorStatus.ENABLED;
}
