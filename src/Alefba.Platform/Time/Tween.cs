using Alefba.Platform.Core;

namespace Alefba.Platform.Time;

/// <summary>
/// A value as a function of time: from, to, a start time, a duration and an easing. The runner
/// writes the value each frame through the setter; at the end it writes the final value and calls
/// the completion. Looping tweens restart (or reverse, with ping-pong) instead of completing.
/// </summary>
public sealed class Tween
{
    internal object? Owner; // a component or an object; the tween dies with it
    internal Action<float> Setter = null!;
    public float From { get; internal set; }
    public float To { get; internal set; }
    public float StartTime { get; internal set; }
    public float Duration { get; internal set; }
    public Ease Ease { get; internal set; }
    /// <summary>Remaining extra cycles; -1 for ever.</summary>
    public int Loops { get; internal set; }
    public bool PingPong { get; internal set; }
    public bool UseUnscaledTime { get; internal set; }
    public bool IsDone { get; internal set; }
    internal Action? Completed;
    /// <summary>Unscaled time minus game time when the tween was made (seconds).</summary>
    internal float UnscaledLead;

    public Tween OnComplete(Action onComplete) { Completed += onComplete; return this; }
    public Tween SetLoops(int loops, bool pingPong = false) { Loops = loops; PingPong = pingPong; return this; }
    public Tween SetDelay(float delay) { StartTime += delay; return this; }
    public Tween SetUnscaled()
    {
        // The start was taken on the game clock; move it onto the real-time clock.
        if (!UseUnscaledTime) { UseUnscaledTime = true; StartTime += UnscaledLead; }
        return this;
    }
    public void Kill() => IsDone = true;

    /// <summary>Value at a given time, without side effects.</summary>
    public float ValueAt(float t)
    {
        if (Duration <= 0) return To;
        float p = (t - StartTime) / Duration;
        if (p < 0) p = 0;
        float cycles = Loops < 0 ? float.PositiveInfinity : Loops + 1;
        float cycle, frac;
        if (p >= cycles) { cycle = cycles - 1; frac = 1; }
        else { cycle = MathF.Floor(p); frac = p - cycle; }
        if (PingPong && ((long)cycle & 1) == 1) frac = 1 - frac;
        return From + (To - From) * Easing.Evaluate(Ease, frac);
    }
}
