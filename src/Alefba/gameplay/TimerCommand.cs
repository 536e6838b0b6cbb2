using Alefba.Gameplay;

namespace Alefba.Gameplay;

/// <summary>
/// A callback the interval timer fires every <see cref="Interval"/> seconds of unpaused play,
/// optionally only while the gameplay is in one state.
/// </summary>
public sealed class TimerCommand
{
    public float Interval { get; private set; }
    public Action<float> action { get; private set; }
    public GameplayController.GameState MaskState { get; private set; }
    public float passedTime;
    internal bool Removed;

    public TimerCommand(float interval, Action<float> action) : this(interval, action, GameplayController.GameState.None) { }

    public TimerCommand(float interval, Action<float> action, GameplayController.GameState maskState)
    {
        Interval = interval;
        this.action = action;
        MaskState = maskState;
    }
}
