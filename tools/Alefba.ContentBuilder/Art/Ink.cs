/*
 * Draws shapes with Skia in one shared look and builds the paths they are made of. The colour
 * helpers derive lighter and darker tints from a base colour, the paint factories wrap those
 * colours, and the drawing methods apply them to a canvas. Body layers Soft, Gloss and Stroke in
 * that order. The class keeps no state: drawing methods dispose the paints and shaders they
 * create, while paints and paths that are returned belong to the caller. Coordinates follow the
 * canvas, with y growing downwards.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The house style in a few strokes: soft gradient fills lit from the upper left, a darker
/// outline of the same hue, a glossy highlight and soft contact shadows.
/// </summary>
public static class Ink
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b: 100 towards 200
    /// at t = 0.25 gives 125. Keep t within 0..1, since a result outside 0..255 does not fit the
    /// byte cast.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t), (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The white target takes c's own alpha, so a translucent colour stays equally translucent.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
    /// <summary>
    /// The target is c's own channels scaled down, not black, which keeps the hue; blue drops
    /// least, so shades lean cool. Green 200 has target 60, and t = 0.5 gives 130.
    /// </summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor((byte)(c.Red * 0.35f), (byte)(c.Green * 0.3f), (byte)(c.Blue * 0.45f), c.Alpha), t);
    /// <summary>
    /// Replaces the alpha rather than multiplying it; alpha runs 0..1, so 0.5 becomes 128.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(255 * alpha));

    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint StrokePaint(SKColor c, float w) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Fill(SKCanvas c, SKPath p, SKColor col)
    {
        using var paint = FillPaint(col);
        c.DrawPath(p, paint);
    }

    public static void Stroke(SKCanvas c, SKPath p, SKColor col, float w)
    {
        using var paint = StrokePaint(col, w);
        c.DrawPath(p, paint);
    }

    /// <summary>Fills with a radial light from the upper left: light tint, base colour, darker rim.</summary>
    public static void Soft(SKCanvas c, SKPath p, SKColor baseCol, float light = 0.35f, float shade = 0.22f)
    {
        // Light placement follows the bounding box. For a 100 × 100 shape the centre is (35, 30)
        // and the radius 95, so the pure base colour lies about 52 units out and the far corner,
        // 95.5 away, gets the full shade.
        var b = p.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f);
        float radius = MathF.Max(b.Width, b.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            new[] { Light(baseCol, light), baseCol, Dark(baseCol, shade) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
    }

    /// <summary>The full treatment: soft fill, glossy highlight, outline.</summary>
    public static void Body(SKCanvas c, SKPath p, SKColor baseCol, float outline = 7f, bool gloss = true)
    {
        Soft(c, p, baseCol);
        if (gloss) Gloss(c, p);
        // The outline comes last so it covers the rim of the fill and gloss. It is centred on the
        // path, so half its width lies outside the shape.
        Stroke(c, p, Dark(baseCol, 0.55f), outline);
    }

    /// <summary>A soft white highlight near the upper-left of the shape, clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath p, float strength = 0.38f)
    {
        var b = p.Bounds;
        c.Save();
        // The oval is placed by the bounding box, so on an uneven shape it could spill over the
        // edge; the clip stops that, and Restore lifts it for later drawing.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        var r = SKRect.Create(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.08f, b.Width * 0.36f, b.Height * 0.22f);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.6f,
            new[] { new SKColor(255, 255, 255, (byte)(255 * strength)), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawOval(r, paint);
        c.Restore();
    }

    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.22f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(30, 20, 60, (byte)(255 * alpha)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.35f),
        };
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A soft glow ring around a shape (for selected looks).</summary>
    public static void Glow(SKCanvas c, SKPath p, SKColor col, float radius)
    {
        // The blurred stroke straddles the path, so draw the glow before the shape if the shape
        // should cover its inner half.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = radius,
            Color = col,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.45f),
        };
        c.DrawPath(p, paint);
    }

    /// <summary>A five-petal flower on a short stem; <paramref name="petalOffset"/> sets its size (petals one size step smaller, the heart three).</summary>
    public static void Flower(SKCanvas c, float x, float y, SKColor col, int petalOffset)
    {
        // The stem goes first so the petals and heart cover its top. With petalOffset 12, petals
        // of radius 10 sit 12 from the centre and the heart has radius 7; the offset must exceed 5
        // for the heart to have a size.
        using var stem = new SKPath();
        stem.MoveTo(x, y); stem.LineTo(x, y + 40);
        Stroke(c, stem, Hex("#558B2F"), 5);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            using var petal = Circle(x + petalOffset * MathF.Cos(a), y + petalOffset * MathF.Sin(a), petalOffset - 2);
            Fill(c, petal, col);
        }
        using var mid = Circle(x, y, petalOffset - 5);
        Fill(c, mid, Hex("#FFB300"));
    }

    public static SKPath Circle(float cx, float cy, float r) { var p = new SKPath(); p.AddCircle(cx, cy, r); return p; }
    public static SKPath Oval(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }
    public static SKPath RRect(float x, float y, float w, float h, float r) { var p = new SKPath(); p.AddRoundRect(SKRect.Create(x, y, w, h), r, r); return p; }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starts from a copy so the callers' paths stay untouched, and disposes each intermediate
        // result. At least one path is required.
        var acc = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            var next = acc.Op(paths[i], SKPathOp.Union);
            acc.Dispose();
            acc = next;
        }
        return acc;
    }

    /// <summary>A star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float rOuter, float rInner, int points = 5, float rotDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are notches: five points give ten vertices 36°
            // apart, and −90° puts the first tip at the top.
            float r = i % 2 == 0 ? rOuter : rInner;
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        using var effect = SKPathEffect.CreateCorner(rOuter * 0.14f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // Bakes the corner rounding into the geometry, so the result can be filled, stroked or
        // clipped without the path effect.
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>A smooth closed blob through the given points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round to close the curve; adding n keeps i − 1 from going negative at
            // the first point. The list must not be empty.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Each handle is a sixth of the chord between the point's neighbours: if they are 60
            // apart in x, it reaches 10. Tension 0 gives straight sides.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }
}
