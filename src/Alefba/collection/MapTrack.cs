using System.Numerics;

namespace Alefba.Collection;

/// <summary>
/// The winding track of the map, bottom to top: one point per pin and one between each two
/// pins, so the avatar's walk bends with the track. Units are those of the map's content.
/// </summary>
public static class MapTrack
{
    public const float PinSpacing = 170f;
    public const float BottomMargin = 260f;
    public const float TopMargin = 520f;
    public const float Swing = 430f;

    public static float ContentHeight(int levels) => BottomMargin + (levels - 1) * PinSpacing + TopMargin;

    /// <summary>Where pin <paramref name="level"/> stands, relative to the content's centre.</summary>
    public static Vector2 PinPoint(int level, int levels)
    {
        float y = -ContentHeight(levels) / 2f + BottomMargin + level * PinSpacing;
        return new Vector2(Swing * MathF.Sin(level * 0.55f), y);
    }

    public static int PointIdOf(int level) => level * 2;

    public static List<Vector2> Points(int levels)
    {
        var points = new List<Vector2>(levels * 2);
        for (int i = 0; i < levels; i++)
        {
            var p = PinPoint(i, levels);
            points.Add(p);
            if (i + 1 == levels) break;
            var q = PinPoint(i + 1, levels);
            // The track bows outward between pins.
            var mid = (p + q) / 2f;
            points.Add(mid + new Vector2(MathF.Sign(mid.X) * 60f, 0));
        }
        return points;
    }
}
