using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// What a finger does to trace the current stroke of a letter, as gestures (a press at the first
/// point, moves through the others, a release at the last), in world units. With a mistake the
/// finger first starts on a later stroke or on the body of the letter, or slips off the letter
/// halfway; the stroke is then traced again.
/// </summary>
public static class TracingGestures
{
    /// <summary>World units the finger moves per frame while drawing.</summary>
    public const float FingerStep = 9f;

    /// <summary>Null while the letter is not ready to be traced.</summary>
    public static List<List<Vector2>>? Next(GameWorld world, TR_GameManager manager, float mistakes)
    {
        var shape = manager.shape;
        if (shape == null || shape.completed || !manager.isRunning || manager.path != null) return null;
        int current = shape.GetCurrentPathIndex();
        if (current < 0) return null;
        var motion = Steps(Motion(shape, current));
        var gestures = new List<List<Vector2>>();
        if (mistakes > 0 && world.Random.Range(0f, 1f) < mistakes)
        {
            if (world.Random.Range(0, 2) == 0 || motion.Count < 4)
            {
                var wrong = current + 1 < shape.paths.Count
                    ? shape.paths[current + 1].WorldTrail.First()
                    : shape.Transform.TransformPoint(Vector2.Zero);
                gestures.Add([wrong, wrong, wrong]);
            }
            else
            {
                int half = motion.Count / 2;
                var slip = motion.Take(half + 1).ToList();
                var along = motion[half] - motion[half - 1];
                along = along.LengthSquared() < 1e-6f ? Vector2.UnitX : Vector2.Normalize(along);
                var away = motion[half] + new Vector2(-along.Y, along.X) * 400f;
                for (int i = 1; i <= 16; i++) slip.Add(Vector2.Lerp(motion[half], away, i / 16f));
                gestures.Add(slip);
            }
        }
        // Down for a frame first, and held a few frames at the end, as a finger is.
        motion.Insert(0, motion[0]);
        motion.AddRange(Enumerable.Repeat(motion[^1], 3));
        gestures.Add(motion);
        return gestures;
    }

    /// <summary>The world points of the stroke and of the strokes that go on from it.</summary>
    private static List<Vector2> Motion(TR_Shape shape, int from)
    {
        var points = new List<Vector2>();
        for (int i = from; i < shape.paths.Count; i++)
        {
            var p = shape.paths[i];
            if (i > from && p.Transform.Find("Numbers/Arrow") == null) break;
            points.AddRange(p.WorldTrail);
        }
        return points;
    }

    /// <summary>The line cut into steps a frame apart.</summary>
    private static List<Vector2> Steps(List<Vector2> points)
    {
        var steps = new List<Vector2> { points[0] };
        for (int k = 1; k < points.Count; k++)
        {
            var from = points[k - 1];
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, points[k]) / FingerStep));
            for (int i = 1; i <= n; i++) steps.Add(Vector2.Lerp(from, points[k], i / (float)n));
        }
        return steps;
    }
}
