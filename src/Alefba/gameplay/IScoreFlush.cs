namespace Alefba.Gameplay;

/// <summary>
/// What a score animation asks of the board: the points that wait for it, and the flush that
/// counts them into the level score at its flash. Whoever makes a score animation hands it this
/// (<see cref="UIScoreAnimationController.Board"/>).
/// </summary>
public interface IScoreFlush
{
    bool IsDestroyed { get; }
    int AddLevelScoreToFlush { get; }
    void FlushLevelScore();
}
