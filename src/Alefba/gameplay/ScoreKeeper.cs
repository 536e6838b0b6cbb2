using Alefba.Content;

namespace Alefba.Gameplay;

/// <summary>
/// The level's points that wait for the score animation: queued raised by the level's factor and
/// kept fractional, handed over whole when the animation flushes them into the level score.
/// </summary>
public sealed class ScoreKeeper(Func<int> levelNumber)
{
    private float _pending;

    /// <summary>The waiting points, truncated.</summary>
    public int Pending => (int)_pending;

    public void Queue(int points) => _pending += ScoreRules.WithLevelFactor(points, levelNumber());

    /// <summary>The waiting points, truncated, and none wait any more.</summary>
    public int TakePending()
    {
        int points = (int)_pending;
        _pending = 0;
        return points;
    }

    public void Clear() => _pending = 0;
}
