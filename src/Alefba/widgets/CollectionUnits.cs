using System.Numerics;

namespace Alefba.Widgets;

/// <summary>
/// The monster screens were tuned in camera units where an orthographic size of 5 shows the whole
/// board; our board camera shows it at 540. These helpers convert those tuned values.
/// </summary>
public static class CollectionUnits
{
    /// <summary>Board units per tuned camera unit.</summary>
    public const float World = 540f / 5f;

    /// <summary>The camera size that shows the whole board, as tuned (5).</summary>
    public const float FullView = 5f;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return to;
        return from + d / len * maxStep;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    /// <summary>Linear blend with the weight clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
