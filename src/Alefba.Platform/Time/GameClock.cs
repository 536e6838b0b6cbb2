namespace Alefba.Platform.Time;

/// <summary>
/// The clock of one game world. The host advances it once per frame; game logic reads it and
/// never the wall clock, so a run is repeatable and tests can step time exactly.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game time in seconds since the world started (scaled).</summary>
    public float Time { get; private set; }
    /// <summary>Duration of the current frame in seconds (scaled, capped at <see cref="MaximumDeltaTime"/>).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Local date and time as the game sees it; tests may set it.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    private float _fixedAccumulator;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = Math.Min(realDelta, MaximumDeltaTime) * TimeScale;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>True while another fixed step is due this frame.</summary>
    internal bool NextFixedStep()
    {
        if (_fixedAccumulator + 1e-6f < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
