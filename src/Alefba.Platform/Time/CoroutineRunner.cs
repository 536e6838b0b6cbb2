using System.Collections;
using Alefba.Platform.Core;

namespace Alefba.Platform.Time;

/// <summary>Steps every running routine once per frame, after the updates.</summary>
public sealed class CoroutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Coroutine> _running = new();

    internal CoroutineRunner(GameClock clock) { _clock = clock; }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
            throw new InvalidOperationException($"cannot start a routine on inactive or destroyed {owner}");
        var co = new Coroutine { Owner = owner };
        co.Stack.Push(routine);
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.isDone = true;
        co.Stack.Clear();
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) Stop(co);
    }

    internal void Run()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _running[i];
            if (co.isDone) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { Stop(co); continue; }
            if (co.LastStepFrame == _clock.FrameCount || !Ready(co)) continue;
            Advance(co);
        }
        _running.RemoveAll(static c => c.isDone);
    }

    private bool Ready(Coroutine co) => co.Waiting switch
    {
        null => true,
        WaitForSeconds => _clock.Time >= co.WaitUntilTime,
        WaitForFrames => _clock.FrameCount >= co.WaitUntilFrame,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        Coroutine other => other.isDone,
        _ => true,
    };

    /// <summary>Runs the routine until it yields a wait (or ends). Nested routines run at once.</summary>
    private void Advance(Coroutine co)
    {
        co.LastStepFrame = _clock.FrameCount;
        while (co.Stack.Count > 0 && !co.isDone)
        {
            var top = co.Stack.Peek();
            bool more = top.MoveNext();
            // The step may have stopped this routine (its object deactivated or destroyed from
            // inside it); the stack is gone then and nothing more may run.
            if (co.isDone) return;
            if (!more)
            {
                co.Stack.Pop();
                continue; // the parent goes on in the same frame
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    co.WaitUntilTime = _clock.Time + s.Seconds;
                    break;
                case WaitForFrames f:
                    co.WaitUntilFrame = _clock.FrameCount + Math.Max(1, f.Frames);
                    break;
                case Coroutine other when other.isDone:
                    continue;
            }
            co.Waiting = y;
            return;
        }
        co.isDone = true;
    }
}
