using System.Numerics;

namespace Alefba.Gameplay;

/// <summary>
/// When a carried stone touches another: by the shapes the child sees, not by where the pointer
/// is. A pebble is drawn as a disc, a tile as a square; two stones touch when their drawn shapes
/// overlap by more than <see cref="TouchShare"/> of the narrower stone's width, so that carrying
/// a stone close past another, or brushing its edge, touches nothing.
/// </summary>
public static class StoneTouch
{
    /// <summary>
    /// How deep the shapes must overlap, as a share of a stone's width: half a width means the
    /// carried stone covers the other's middle.
    /// </summary>
    public const float TouchShare = 0.5f;

    /// <summary>How far apart a bumped stone is pushed, in stone widths between the two middles.</summary>
    public const float BumpDistance = 1.05f;

    /// <summary>The stone's drawn middle and width, in world units (its rectangle through its own scale and rotation).</summary>
    public static (Vector2 centre, float width) Drawn(LetterController stone)
    {
        var t = stone.Transform;
        var (x, y, w, h) = t.rect;
        var centre = t.TransformPoint(new Vector2(x + w / 2, y + h / 2));
        var side = t.TransformPoint(new Vector2(x + w, y + h / 2));
        return (centre, Vector2.Distance(centre, side) * 2f);
    }

    /// <summary>
    /// How deep two shapes of the given middles and widths overlap, along the line between their
    /// middles (discs) or along the shallower axis (squares); 0 when they do not meet.
    /// </summary>
    public static float Overlap(Vector2 a, float widthA, Vector2 b, float widthB, bool round)
    {
        float reach = (widthA + widthB) / 2f;
        if (round) return MathF.Max(0f, reach - Vector2.Distance(a, b));
        float dx = reach - MathF.Abs(a.X - b.X), dy = reach - MathF.Abs(a.Y - b.Y);
        return dx <= 0 || dy <= 0 ? 0f : MathF.Min(dx, dy);
    }

    /// <summary>True when the two stones' drawn shapes overlap by more than <see cref="TouchShare"/> of the narrower one's width.</summary>
    public static bool Touches(LetterController carried, LetterController other, bool round)
    {
        var (a, wa) = Drawn(carried);
        var (b, wb) = Drawn(other);
        return Touches(a, wa, b, wb, round);
    }

    public static bool Touches(Vector2 a, float widthA, Vector2 b, float widthB, bool round) =>
        Overlap(a, widthA, b, widthB, round) > TouchShare * MathF.Min(widthA, widthB);

    /// <summary>
    /// Where a stone at <paramref name="other"/> goes when the carried stone at
    /// <paramref name="carried"/> bumps it: straight away from the carried stone until their
    /// shapes just clear, kept inside <paramref name="bounds"/> (min and max corners) when given.
    /// </summary>
    public static Vector2 BumpedTo(Vector2 carried, Vector2 other, float width, (Vector2 min, Vector2 max)? bounds)
    {
        var away = other - carried;
        // Right on top: aside upwards, the way a child's hand pushes.
        away = away.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(away);
        var to = carried + away * width * BumpDistance;
        if (bounds is var (min, max)) to = Vector2.Clamp(to, min, Vector2.Max(min, max));
        return to;
    }
}
