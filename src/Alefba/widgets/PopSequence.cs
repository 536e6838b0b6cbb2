using System.Collections;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Widgets;

/// <summary>
/// The pop-in and pop-out scale sequences: the scale runs through target factors of the resting
/// scale, one stage per factor, each stage starting from the scale it finds and easing in with
/// weight t² while t grows by speed × frame time; a finished stage hands over in the same frame.
/// </summary>
public static class PopSequence
{
    public static readonly float[] InFactors = [0f, 1.1f, 0.9f, 1f];
    public static readonly float[] OutFactors = [0.9f, 1.1f, 0f];

    /// <summary>Pop in from zero: the element is set to scale 0 at once, then waits, then runs the stages.</summary>
    public static IEnumerator In(Transform element, Vector3 resting, float delay, float speed, Action? onDone = null)
    {
        element.LocalScale = Vector3.Zero;
        return Run(element, resting, InFactors, delay, speed, onDone);
    }

    public static IEnumerator Out(Transform element, Vector3 resting, float delay, float speed, Action? onDone = null) =>
        Run(element, resting, OutFactors, delay, speed, onDone);

    public static IEnumerator Run(Transform element, Vector3 resting, float[] factors, float delay, float speed, Action? onDone)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        var world = element.GameObject.World;
        int stage = 0;
        var start = element.LocalScale;
        float t = 0f;
        while (stage < factors.Length)
        {
            t += speed * world.Time.DeltaTime;
            // A finished stage lands exactly on its target; the next starts from there in this frame.
            if (t > 1f)
            {
                element.LocalScale = resting * factors[stage];
                start = element.LocalScale;
                t = 0f;
                stage++;
            }
            if (stage >= factors.Length) break;
            var target = resting * factors[stage];
            element.LocalScale = Vector3.Lerp(start, target, t * t);
            yield return null;
        }
        onDone?.Invoke();
        // The callback may deactivate this routine's own object, which stops the routine while
        // it runs; yielding once more lets the routine runner see that at its next step.
        yield return null;
    }
}
