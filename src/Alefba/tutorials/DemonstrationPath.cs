using System.Numerics;

namespace Alefba.Tutorials;

/// <summary>
/// The way the guiding hand carries a ghost stone: straight where the way is clear, and around
/// every other stone it would pass too close to, so the move it teaches is one that works.
/// </summary>
public static class DemonstrationPath
{
    private const int MaxDetours = 32;

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> whose every leg keeps at least
    /// <paramref name="clearance"/> from each obstacle's middle. An obstacle that stands within the
    /// clearance of either end cannot be kept away from and is not steered around.
    /// </summary>
    public static List<Vector2> Around(Vector2 from, Vector2 to, IReadOnlyList<Vector2> obstacles, float clearance)
    {
        var path = new List<Vector2> { from, to };
        var avoid = obstacles.Where(o => Vector2.Distance(o, from) >= clearance && Vector2.Distance(o, to) >= clearance).ToList();
        for (int round = 0; round < MaxDetours; round++)
        {
            int leg = -1;
            Vector2 worst = default, closest = default;
            float deepest = 0f;
            for (int i = 0; i + 1 < path.Count; i++)
                foreach (var o in avoid)
                {
                    var c = ClosestOnLeg(path[i], path[i + 1], o);
                    float depth = clearance - Vector2.Distance(c, o);
                    if (depth > deepest + 0.01f) (deepest, leg, worst, closest) = (depth, i, o, c);
                }
            if (leg < 0) break;
            // Out to the side of the obstacle the leg already leans to; straight through, to the leg's left.
            var side = closest - worst;
            if (side.LengthSquared() < 1e-4f)
            {
                var along = path[leg + 1] - path[leg];
                side = along.LengthSquared() < 1e-6f ? Vector2.UnitY : new Vector2(-along.Y, along.X);
            }
            var detour = worst + Vector2.Normalize(side) * clearance * 1.25f;
            path.Insert(leg + 1, detour);
        }
        return path;
    }

    /// <summary>The point at <paramref name="fraction"/> (0 to 1) of the path's length.</summary>
    public static Vector2 At(IReadOnlyList<Vector2> path, float fraction)
    {
        if (path.Count == 0) return Vector2.Zero;
        float total = 0f;
        for (int i = 0; i + 1 < path.Count; i++) total += Vector2.Distance(path[i], path[i + 1]);
        float want = Math.Clamp(fraction, 0f, 1f) * total;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            float len = Vector2.Distance(path[i], path[i + 1]);
            if (want <= len && len > 0f) return Vector2.Lerp(path[i], path[i + 1], want / len);
            want -= len;
        }
        return path[^1];
    }

    private static Vector2 ClosestOnLeg(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-6f) return a;
        return a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
    }
}
