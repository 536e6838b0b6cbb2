namespace Alefba.Platform.Animation;

public enum ParameterType { Int, Float, Bool, Trigger }
public enum ConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }

public sealed record AnimatorParameter(string Name, ParameterType Type, float Default = 0);
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);

/// <summary>
/// A move from one state to another when all conditions hold (and, with an exit time, once the
/// state has played that fraction of its clip). A null source means "from any state".
/// </summary>
public sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions, float? ExitTime = null)
{
    public bool CanTransitionToSelf { get; init; }
}

public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);

/// <summary>The state machine an <see cref="Animator"/> runs: parameters, states with clips, transitions.</summary>
public sealed class AnimatorController
{
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    public string? DefaultState { get; set; }

    public AnimatorController Param(string name, ParameterType type, float defaultValue = 0)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        States.Add(new AnimatorState(name, clip, speed));
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Transition(string? from, string to, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        Transitions.Add(new AnimatorTransition(from, to, conditions, exitTime));
        return this;
    }

    public AnimatorState? FindState(string name) => States.Find(s => s.Name == name);
}
