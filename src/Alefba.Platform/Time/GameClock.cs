namespace Alefba.Platform.Time;

/// <summary>
/// The clock of one game world. The host advances it once per frame; game logic reads it and
/// never the wall clock, so a run is repeatable and tests can step time exactly.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game time in seconds since the world started (scaled).</summary>
    public float time { get; private set; }
    /// <summary>Duration of the current frame in seconds (scaled, capped at <see cref="maximumDeltaTime"/>).</summary>
    public float deltaTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime { get; set; } = 0.02f;
    public float maximumDeltaTime { get; set; } = 1f / 3f;
    public float fixedTime { get; private set; }
    public long frameCount { get; private set; }
    /// <summary>Local date and time as the game sees it; tests may set it.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    private float _fixedAccumulator;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        deltaTime = Math.Min(realDelta, maximumDeltaTime) * timeScale;
        time += deltaTime;
        _fixedAccumulator += deltaTime;
    }

    /// <summary>True while another fixed step is due this frame.</summary>
    internal bool NextFixedStep()
    {
        if (_fixedAccumulator + 1e-6f < fixedDeltaTime) return false;
        _fixedAccumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        return true;
    }
}
