using System.Numerics;
using Alefba.Content;

namespace Alefba.Gameplay;

/// <summary>
/// What the feeding demonstration reads of the board: whether play runs, when the board waits
/// for the child, the segment's request, where the monster's hand is, and what it may do with
/// the stones (<see cref="IStoneDemonstration"/>). The board hands it over when it starts the
/// demonstration.
/// </summary>
public interface IDemonstrationBoard
{
    bool IsDestroyed { get; }
    bool IsRunning { get; }
    GameplayController.GameState State { get; }
    Segment? CurrentSegment { get; }
    IStoneDemonstration Demonstration { get; }
    Vector2 getMonsterHandPosition();
    /// <summary>Where the hand points before play: the start button the first time a child meets it, else the monster.</summary>
    Vector2 StartHintPosition();
}
