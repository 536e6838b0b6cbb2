using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.Physics;

/// <summary>A 2D shape an object answers ray casts with.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset { get; set; }
    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);
}

/// <summary>A rectangle; a zero size takes the object's rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - offset;
        var s = size == Vector2.Zero ? Transform.SizeDelta : size;
        if (size == Vector2.Zero)
        {
            var (x, y, w, h) = Transform.rect;
            local += offset;
            return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
        }
        return MathF.Abs(local.X) <= s.X / 2 && MathF.Abs(local.Y) <= s.Y / 2;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - offset;
        return local.LengthSquared() <= Radius * Radius;
    }
}

/// <summary>A closed polygon in local coordinates (letter shapes for tracing).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = Transform.InverseTransformPoint(worldPoint) - offset;
        bool inside = false;
        var pts = Points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }
}
