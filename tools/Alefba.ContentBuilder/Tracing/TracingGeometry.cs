using System.Numerics;
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>Outlines and bands in font units (y up), turned into rings of points.</summary>
public static class TracingGeometry
{
    /// <summary>How far, in font units, the finger may stray past the ink before it has left the letter.</summary>
    public const float Margin = 55f;
    /// <summary>Half the width, in font units, of a stroke's start area.</summary>
    public const float StartHalf = 85f;

    /// <summary>The glyph's outline, y up, from the font at 1000 units to the em.</summary>
    public static SKPath GlyphPath(SKTypeface face, string glyph)
    {
        using var font = new SKFont(face, 1000);
        using var raw = font.GetTextPath(glyph, new SKPoint(0, 0));
        var flipped = new SKPath();
        raw.Transform(SKMatrix.CreateScale(1, -1), flipped);
        return flipped;
    }

    /// <summary>A band of the given half width around a line of points, with round ends.</summary>
    public static SKPath Band(IReadOnlyList<Vector2> points, float half)
    {
        using var line = new SKPath();
        line.MoveTo(points[0].X, points[0].Y);
        if (points.Count == 1) line.LineTo(points[0].X + 0.01f, points[0].Y);
        for (int i = 1; i < points.Count; i++) line.LineTo(points[i].X, points[i].Y);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2 * half, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var band = new SKPath();
        paint.GetFillPath(line, band);
        return band.Simplify() ?? band;
    }

    /// <summary>The area the finger may move in: the ink, widened by the margin.</summary>
    public static SKPath Outline(SKPath glyph)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2 * Margin, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        using var rim = new SKPath();
        paint.GetFillPath(glyph, rim);
        using var rimSimple = rim.Simplify() ?? new SKPath(rim);
        return glyph.Op(rimSimple, SKPathOp.Union) ?? new SKPath(glyph);
    }

    /// <summary>The contours of a path as rings of points about <paramref name="step"/> apart.</summary>
    public static List<List<Vector2>> Rings(SKPath path, float step)
    {
        var rings = new List<List<Vector2>>();
        using var measure = new SKPathMeasure(path, true);
        do
        {
            float length = measure.Length;
            if (length < step * 3) continue;
            int n = Math.Max(8, (int)MathF.Ceiling(length / step));
            var ring = new List<Vector2>(n);
            for (int i = 0; i < n; i++)
                if (measure.GetPosition(length * i / n, out var p)) ring.Add(new Vector2(p.X, p.Y));
            rings.Add(ring);
        } while (measure.NextContour());
        return rings;
    }

    /// <summary>Even-odd inside test over rings (the same rule as the game's outline collider).</summary>
    public static bool Inside(IEnumerable<IReadOnlyList<Vector2>> rings, Vector2 p)
    {
        bool inside = false;
        foreach (var pts in rings)
            for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
                if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) && p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                    inside = !inside;
        return inside;
    }
}
