/*
 * Drives a component's animation from a state machine whose description lives in a shared-shape
 * AnimatorController, while the live values and current state live here. Game code sets
 * parameters, and each tick tests the transitions against them, enters any target found, then
 * advances the single ClipPlayer that applies curves and fires events. Entering a state can call
 * component methods synchronously, so parameters and even the state may change in the middle of a
 * tick. Assigning the controller comes first, since it declares the parameters that the setters
 * accept.
 */
using Alefba.Platform.Core;

namespace Alefba.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: int, float, bool and trigger
/// parameters, one current state whose clip plays, transitions checked every frame (from-any
/// first), and clip events that call methods of this object's components at their times.
/// </summary>
public sealed class Animator : Component, IPlatformTicker
{
    private AnimatorController? _controller;
    /// <summary>
    /// Every parameter type is stored as a float: bools and triggers as 0 or 1, ints converted, so
    /// ints beyond 16,777,216 may be rounded.
    /// </summary>
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ParameterType> _types = new(StringComparer.Ordinal);
    private ClipPlayer? _player;
    private AnimatorState? _state;

    public float speed { get; set; } = 1f;

    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            _types.Clear();
            // With no state, the next enable or tick enters the new controller's default.
            _state = null;
            if (value == null) return;
            foreach (var p in value.Parameters) { _values[p.Name] = p.Default; _types[p.Name] = p.Type; }
        }
    }

    private ClipPlayer Player => _player ??= new ClipPlayer(GameObject);

    protected internal override void OnEnable()
    {
        if (_state == null && _controller?.DefaultState is { } d) Play(d);
    }

    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state's clip divided by its length (1 = played once).</summary>
    public float NormalizedTime
    {
        get
        {
            var c = _state?.Clip;
            // A state without a playable clip reads as 1, so exit times up to 1 pass at once.
            // Looping time is not wrapped: 2.5 s into a 1 s loop gives 2.5.
            return c == null || c.length <= 0 ? 1f : (_player?.Time ?? 0) / c.length;
        }
    }

    public void SetInteger(string name, int value) => Set(name, value, ParameterType.Int);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, ParameterType.Bool);
    public void SetTrigger(string name) => Set(name, 1, ParameterType.Trigger);
    public int GetInteger(string name) => (int)Get(name);
    public bool GetBool(string name) => Get(name) != 0;

    private void Set(string name, float value, ParameterType type)
    {
        if (!_types.TryGetValue(name, out var actual))
        {
            World.Log.Warning($"Animator parameter '{name}' does not exist on {GameObject.name}");
            return;
        }
        // Types must match, except that an int may be written to a float parameter.
        if (actual != type && !(actual == ParameterType.Float && type == ParameterType.Int))
        {
            World.Log.Warning($"Animator parameter '{name}' on {GameObject.name} is {actual}, not {type}");
            return;
        }
        _values[name] = value;
    }

    private float Get(string name) => _values.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Jumps to a state by name, its clip from <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = _controller?.FindState(stateName);
        if (s == null)
        {
            World.Log.Warning($"Animator state '{stateName}' does not exist on {GameObject.name}");
            return;
        }
        Enter(s, normalizedTime);
    }

    private void Enter(AnimatorState s, float normalizedTime = 0f)
    {
        // Set before the player starts, because Start fires events up to the start time at once. A
        // handler that calls Play then has the last word, instead of being overwritten here. A
        // normalized time of 0.5 in a 2 s clip starts at 1 s.
        _state = s;
        if (s.Clip != null) Player.Start(s.Clip, normalizedTime * s.Clip.length);
        else Player.Stop();
    }

    void IPlatformTicker.PlatformTick(float deltaTime)
    {
        if (_controller == null) return;
        if (_state == null && _controller.DefaultState is { } d) Play(d);
        // At most a few transitions per frame, so two states that point at each other cannot spin.
        for (int i = 0; i < 4 && TryTransition(); i++) { }
        // Runs after the transitions, so a newly entered clip advances in the same frame, and exit
        // times are judged on the time reached earlier. A product of zero or less leaves the clip
        // where it is.
        if (_state != null) Player.Advance(deltaTime * speed * _state.Speed);
    }

    private bool TryTransition()
    {
        var c = _controller!;
        foreach (var pass in PassOrder)
        {
            foreach (var t in c.Transitions)
            {
                if ((t.From == null) != pass) continue;
                if (t.From != null && t.From != _state?.Name) continue;
                // Without this, a from-any transition whose condition stays true would restart its
                // own state on every check.
                if (t.From == null && !t.CanTransitionToSelf && t.To == _state?.Name) continue;
                if (t.ExitTime is float exit && NormalizedTime < exit) continue;
                if (!ConditionsHold(t.Conditions)) continue;
                // Triggers are used up only by the transition that is taken; until then they stay
                // set. Clearing them before Enter keeps a trigger that an event handler sets again
                // during the entry.
                foreach (var cond in t.Conditions)
                    if (_types.TryGetValue(cond.Parameter, out var ty) && ty == ParameterType.Trigger) _values[cond.Parameter] = 0;
                var target = c.FindState(t.To);
                if (target == null) return false;
                Enter(target);
                return true;
            }
        }
        return false;
    }

    private static readonly bool[] PassOrder = [true, false];

    /// <summary>
    /// An empty list holds, leaving only the exit time, if any, to delay the transition. An
    /// undeclared parameter reads as 0, so IfNot holds for it and If does not.
    /// </summary>
    private bool ConditionsHold(AnimatorCondition[] conditions)
    {
        foreach (var cond in conditions)
        {
            float v = Get(cond.Parameter);
            bool ok = cond.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Equals => v == cond.Threshold,
                ConditionMode.NotEqual => v != cond.Threshold,
                ConditionMode.Greater => v > cond.Threshold,
                ConditionMode.Less => v < cond.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}
