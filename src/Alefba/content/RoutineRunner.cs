using System.Collections;

namespace Alefba.Content;

/// <summary>
/// Runs a loading routine to its end at once, skipping its pauses (frames and seconds alike): for the single-shot loader, the
/// content validator, the benchmarks and any caller without a frame loop.
/// </summary>
public static class RoutineRunner
{
    public static void RunToEnd(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            if (top.Current is IEnumerator inner) stack.Push(inner);
        }
    }
}
