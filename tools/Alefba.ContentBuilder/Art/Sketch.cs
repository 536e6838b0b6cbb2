using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The small strokes the things a child knows are drawn with (memory cards and word pictures): a
/// glossy body with its outline, a dot, a pair of eyes, a polygon, a smooth blob through points,
/// a line, a heart. Each path passed to <see cref="Body"/> is disposed by it.
/// </summary>
public static class Sketch
{
    public static readonly SKColor Eye = Ink.Hex("#2B2340");

    public static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.6f, cy - r * 0.2f, cx - r * 0.7f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.7f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.2f, cx, cy + r);
        p.Close();
        return p;
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor col) { using var p = Ink.Circle(x, y, r); Ink.Fill(c, p, col); }

    public static void Eyes(SKCanvas c, float x, float y, float gap, float r)
    {
        Dot(c, x - gap, y, r, Eye); Dot(c, x + gap, y, r, Eye);
        Dot(c, x - gap + r * 0.35f, y - r * 0.35f, r * 0.35f, SKColors.White); Dot(c, x + gap + r * 0.35f, y - r * 0.35f, r * 0.35f, SKColors.White);
    }

    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    public static SKPath Smooth(params float[] xy) => Ink.Blob(Enumerable.Range(0, xy.Length / 2).Select(i => new SKPoint(xy[2 * i], xy[2 * i + 1])).ToList());

    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor col, float w)
    {
        using var paint = Ink.StrokePaint(col, w);
        c.DrawLine(x1, y1, x2, y2, paint);
    }

    public static void Body(SKCanvas c, SKPath p, string hex) { Ink.Body(c, p, Ink.Hex(hex), 5); p.Dispose(); }
}
