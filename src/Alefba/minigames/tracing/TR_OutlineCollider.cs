using System.Numerics;
using Alefba.Platform.Physics;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// A collider made of closed rings in local units, read even-odd: a ring inside another is a hole
/// (the eye of heh, the loop of feh). Traces the outline of a letter, or the place a stroke starts.
/// </summary>
public sealed class TR_OutlineCollider : Collider2D
{
    public Vector2[][] Rings { get; set; } = [];

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = Transform.InverseTransformPoint(worldPoint) - offset;
        bool inside = false;
        foreach (var pts in Rings)
        {
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                    p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                    inside = !inside;
            }
        }
        return inside;
    }
}
