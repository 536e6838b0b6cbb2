using System.Numerics;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// The visible part of a radially filled rectangle as a triangle fan, in the rectangle's own
/// unit square (u right, v down, both 0..1; the centre is (0.5, 0.5)). Angles are radians
/// measured clockwise on screen from "up", the convention the platform's images use.
/// </summary>
public static class RadialFill
{
    /// <summary>Enough room for the centre, both edge points and the four corners.</summary>
    public const int MaxPoints = 7;

    private const float QuarterTurn = MathF.PI / 2f;
    private const float FirstCorner = MathF.PI / 4f;

    /// <summary>
    /// Writes the fan's points into <paramref name="points"/> (centre first, then the outline in
    /// sweep order) and returns how many there are; 0 when nothing is visible.
    /// </summary>
    public static int Build(float startAngle, float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException("needs room for " + MaxPoints + " points", nameof(points));
        if (!(amount > 0f)) return 0;
        amount = MathF.Min(amount, 1f);
        float sweep = amount * 2f * MathF.PI;
        float direction = clockwise ? 1f : -1f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = EdgePoint(startAngle);
        // Corners of the square sit at odd multiples of 45 degrees; every corner the sweep passes
        // strictly inside is an outline vertex, in the order the sweep meets it.
        // Offset of the start from one corner, measured in the sweep direction; corners repeat
        // every quarter turn, so the first one ahead is at the next whole multiple.
        float behind = direction * (startAngle - FirstCorner);
        float firstStep = MathF.Floor(behind / QuarterTurn) + 1f;
        for (int k = 0; k < 4; k++)
        {
            float travelled = (firstStep + k) * QuarterTurn - behind;
            if (travelled <= 1e-5f) continue;
            if (travelled >= sweep - 1e-5f) break;
            points[n++] = EdgePoint(startAngle + direction * travelled);
        }
        points[n++] = EdgePoint(startAngle + direction * sweep);
        return n;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the unit square.</summary>
    public static Vector2 EdgePoint(float angle)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + 0.5f * dx / m, 0.5f + 0.5f * dy / m);
    }
}
