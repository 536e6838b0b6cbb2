using System.Collections;
using Alefba.Platform.Core;

namespace Alefba.Platform.Time;

/// <summary>A running routine. Yield one of: null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForFrames"/>, <see cref="WaitUntil"/>, another <see cref="Coroutine"/>, or an
/// <see cref="IEnumerator"/> (run as a nested routine).</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component Owner = null!;
    internal object? Waiting;
    internal float WaitUntilTime;
    internal long WaitUntilFrame;
    internal long LastStepFrame = -1;
    public bool isDone { get; internal set; }
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = frames;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
