using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Gameplay;

/// <summary>
/// The interval timer of the gameplay. Commands accumulate frame time only while a gameplay
/// controller exists, is not paused and (for masked commands) is in their state; each fires at
/// most once per frame with the time it accumulated, and does not catch up.
/// </summary>
public sealed class Timer : Component, IPlayTimer
{
    // Copy-on-write: commands change rarely, frames are many, and a callback may add or remove.
    private TimerCommand[] _commands = [];

    public static Timer? Instance => SharedInstance.Get<Timer>();

    protected override void Awake()
    {
        if (!SharedInstance.Register(this)) return;
        WorldService.Offer<IPlayTimer>(World, this);
        SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy()
    {
        SharedInstance.Unregister(this);
        WorldService.Withdraw<IPlayTimer>(World, this);
    }

    void IPlayTimer.Every(float interval, Action<float> action) => Create(new TimerCommand(interval, action));
    void IPlayTimer.Remove(Action<float> action) => Remove(action);

    public static void Create(TimerCommand command)
    {
        var t = Instance;
        if (t == null) return;
        command.Removed = false;
        t._commands = [.. t._commands, command];
    }

    /// <summary>Removes every command carrying this callback.</summary>
    public static void Remove(Action<float> action)
    {
        var t = Instance;
        if (t == null) return;
        foreach (var c in t._commands) if (c.action == action) c.Removed = true;
        t._commands = Array.FindAll(t._commands, c => !c.Removed);
    }

    public int Count => _commands.Length;

    protected override void Update()
    {
        var gameplay = GameplayController.Instance;
        if (gameplay == null || !gameplay.IsRunning) return;
        float dt = World.Time.DeltaTime;
        var snapshot = _commands;
        foreach (var c in snapshot)
        {
            if (c.Removed) continue;
            if (c.MaskState != GameplayController.GameState.None && c.MaskState != gameplay.State) continue;
            c.passedTime += dt;
            if (c.passedTime >= c.Interval)
            {
                float passed = c.passedTime;
                c.passedTime = 0;
                c.action(passed);
            }
        }
    }
}
