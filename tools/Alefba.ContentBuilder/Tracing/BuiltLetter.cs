/*
 * Turns one letter's authored strokes and its font glyph into the pictures and the record the
 * tracing game loads. Build samples the strokes, traces the widened outline and draws the bitmaps;
 * TracingVerb then calls Check, and goes on to Record when that returns null. Layouts and Lines
 * share one stroke index, which also numbers the stroke pictures from "stroke1". Points pass
 * through font units, letter units (centred and halved) and a stroke's own turned local units,
 * with StrokeLayout converting between them.
 */
using System.Numerics;
using Alefba.Minigames.Tracing;
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>One letter made ready for the game: its layout, outline and pictures.</summary>
public sealed class BuiltLetter : IDisposable
{
    /// <summary>Font units between points of a stroke's line.</summary>
    public const float TrailStep = 12f;
    /// <summary>Font units of padding around the glyph picture.</summary>
    public const int Pad = 10;

    public LetterStrokes Source { get; private init; } = null!;
    public int Group { get; private init; }
    public SKPath Glyph { get; private init; } = null!;
    /// <summary>The glyph's ink box, font units, y up.</summary>
    public SKRect Box { get; private init; }
    /// <summary>
    /// Origin of the letter units, rounded to whole font units: a box from x 20.3 to 301.5 has its
    /// middle at 160.9, so X is 161.
    /// </summary>
    public Vector2 Centre { get; private init; }
    public List<StrokeLayout> Layouts { get; } = new();
    public List<List<Vector2>> Lines { get; } = new();
    /// <summary>The outline's rings, font units.</summary>
    public List<List<Vector2>> Outline { get; private set; } = new();
    /// <summary>
    /// Dispose leaves these bitmaps alone; whoever takes them frees them, as TracingVerb does after
    /// encoding each one.
    /// </summary>
    public List<(string Name, SKBitmap Bitmap)> Pictures { get; } = new();

    public static BuiltLetter Build(SKTypeface face, LetterStrokes letter, int group)
    {
        var glyph = TracingGeometry.GlyphPath(face, letter.Glyph);
        var box = glyph.Bounds;
        var b = new BuiltLetter
        {
            Source = letter,
            Group = group,
            Glyph = glyph,
            Box = box,
            Centre = new Vector2(MathF.Round(box.MidX), MathF.Round(box.MidY)),
        };
        foreach (var s in letter.Strokes)
        {
            b.Layouts.Add(new StrokeLayout(s, b.Centre));
            b.Lines.Add(s.Sample(TrailStep).Select(p => new Vector2(p.x, p.y)).ToList());
        }
        using (var outline = TracingGeometry.Outline(glyph)) b.Outline = TracingGeometry.Rings(outline, 8f);
        // Has to follow the loop above: DrawPictures shares out the ink by the distances that
        // Layouts gives.
        b.DrawPictures(b.Ink());
        return b;
    }

    /// <summary>Null when the letter can be traced as authored, else what is wrong.</summary>
    public string? Check()
    {
        // Tests the sampled points, about 12 units apart, against the outline already widened by
        // TracingGeometry.Margin, so a line may run some 55 units outside the ink and still pass.
        for (int i = 0; i < Lines.Count; i++)
            foreach (var p in Lines[i])
                if (!TracingGeometry.Inside(Outline, p))
                    return $"stroke {i + 1} leaves the letter's outline at ({p.X:0}, {p.Y:0})";
        // StrokeRecord reads Lines[k - 1] for a continuing stroke, and index 0 has none before it.
        // Layouts[0] needs at least one stroke; TracingVerb turns away empty letters before Build.
        if (Layouts[0].Drawing.Continues) return "the first stroke cannot go on from another";
        return null;
    }

    // ----- pictures -----

    private int PicLeft => (int)MathF.Floor(Box.Left) - Pad;
    /// <summary>
    /// With y up, the rectangle's Bottom holds the largest y. A box from y -200.4 to 500.2 gives
    /// PicTop 501 + 10 = 511 and PicHeight 511 - (-211) = 722, at one pixel per font unit.
    /// </summary>
    private int PicTop => (int)MathF.Ceiling(Box.Bottom) + Pad;
    private int PicWidth => (int)MathF.Ceiling(Box.Right) + Pad - PicLeft;
    private int PicHeight => PicTop - ((int)MathF.Floor(Box.Top) - Pad);

    /// <summary>From font units (y up) to the glyph picture's pixels (y down).</summary>
    private SKMatrix FontToPicture => SKMatrix.CreateScale(1, -1).PostConcat(SKMatrix.CreateTranslation(-PicLeft, PicTop));

    /// <summary>
    /// In font units. Rounding the box outward can move this off Centre, so Record places the glyph
    /// sprite by this point instead.
    /// </summary>
    public Vector2 GlyphPictureCentre => new(PicLeft + PicWidth / 2f, PicTop - PicHeight / 2f);

    /// <summary>The glyph's ink as coverage per pixel of the glyph picture.</summary>
    private byte[] Ink()
    {
        using var path = new SKPath();
        Glyph.Transform(FontToPicture, path);
        using var mask = new SKBitmap(new SKImageInfo(PicWidth, PicHeight, SKColorType.Alpha8, SKAlphaType.Premul));
        mask.Erase(SKColors.Transparent);
        using (var c = new SKCanvas(mask))
        using (var fill = new SKPaint { IsAntialias = true, Color = SKColors.White })
            c.DrawPath(path, fill);
        var ink = new byte[PicWidth * PicHeight];
        var span = mask.GetPixelSpan();
        // Copied row by row because RowBytes may be larger than PicWidth; the result is packed, so
        // pixel (x, y) is at y * PicWidth + x.
        for (int y = 0; y < PicHeight; y++) span.Slice(y * mask.RowBytes, PicWidth).CopyTo(ink.AsSpan(y * PicWidth, PicWidth));
        return ink;
    }

    private void DrawPictures(byte[] ink)
    {
        using var path = new SKPath();
        Glyph.Transform(FontToPicture, path);
        // The glyph under the strokes: white ink with a soft rim, tinted by the game.
        var glyphBmp = NewBitmap(PicWidth, PicHeight);
        // Drawn premultiplied for blending, then converted by ReadPixels to the unpremultiplied
        // bitmap. The 9-pixel rim reaches 4.5 pixels past the contour, which Pad leaves room for.
        using (var surface = SKSurface.Create(new SKImageInfo(PicWidth, PicHeight, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = new SKColor(150, 160, 190), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, fill);
            c.DrawPath(path, rim);
            surface.ReadPixels(glyphBmp.Info, glyphBmp.GetPixels(), glyphBmp.RowBytes, 0, 0);
        }
        Pictures.Add(("glyph", glyphBmp));

        // For every inked pixel, the stroke whose line is nearest.
        var owner = new sbyte[ink.Length];
        for (int y = 0; y < PicHeight; y++)
            for (int x = 0; x < PicWidth; x++)
            {
                int i = y * PicWidth + x;
                owner[i] = -1;
                if (ink[i] == 0) continue;
                // The pixel's centre, taken back to font units by undoing FontToPicture.
                var f = new Vector2(PicLeft + x + 0.5f, PicTop - y - 0.5f);
                float best = float.MaxValue;
                for (int k = 0; k < Layouts.Count; k++)
                {
                    float d = Layouts[k].DistanceTo(f);
                    // The strict comparison gives a tie to the earlier stroke. An sbyte holds
                    // stroke indices up to 127.
                    if (d < best) { best = d; owner[i] = (sbyte)k; }
                }
            }

        for (int k = 0; k < Layouts.Count; k++)
        {
            var l = Layouts[k];
            // Two pixels per board unit: one per font unit.
            int w = (int)MathF.Ceiling(l.Size.X * 2), h = (int)MathF.Ceiling(l.Size.Y * 2);
            var bmp = NewBitmap(Math.Max(1, w), Math.Max(1, h));
            var pixels = bmp.GetPixelSpan();
            for (int v = 0; v < h; v++)
                for (int u = 0; u < w; u++)
                {
                    // Works back from each target pixel to the glyph, so a turned stroke gets no
                    // holes. In a line's picture, 95 board units or 190 pixels wide, u = 0 lies at
                    // 0.25 - 47.5 = -47.25 from the middle.
                    var local = new Vector2((u + 0.5f) / 2f - l.Size.X / 2f, l.Size.Y / 2f - (v + 0.5f) / 2f);
                    var f = l.ToFont(l.FromLocal(local));
                    int x = (int)MathF.Floor(f.X - PicLeft), y = (int)MathF.Floor(PicTop - f.Y);
                    if (x < 0 || y < 0 || x >= PicWidth || y >= PicHeight) continue;
                    int i = y * PicWidth + x;
                    // Stroke rectangles can overlap; skipping a neighbour's ink keeps a pixel from
                    // being filled by two strokes.
                    if (owner[i] != k) continue;
                    int o = (v * w + u) * 4;
                    pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                    // Coverage goes into alpha alone while the colour stays white, which relies on
                    // NewBitmap's unpremultiplied format.
                    pixels[o + 3] = ink[i];
                }
            Pictures.Add(("stroke" + (k + 1), bmp));
        }
    }

    private static SKBitmap NewBitmap(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }

    // ----- the record -----

    public TracingLetterTO Record(string spriteFolder)
    {
        var l0 = Layouts[0];
        // ToLetter depends on the letter's centre and Scale, which all its layouts share, so the
        // first stroke's layout serves the whole letter.
        var glyphAt = l0.ToLetter(GlyphPictureCentre);
        var to = new TracingLetterTO
        {
            id = Source.Id,
            letter = Source.Letter,
            Group = Group,
            Glyph = spriteFolder + "glyph",
            GlyphX = TracingVerb.R(glyphAt.X),
            GlyphY = TracingVerb.R(glyphAt.Y),
            Outline = Outline.Select(r => TracingVerb.Flat(r.Select(l0.ToLetter))).ToArray(),
        };
        for (int k = 0; k < Layouts.Count; k++) to.Strokes.Add(StrokeRecord(k, spriteFolder));
        return to;
    }

    private TracingStrokeTO StrokeRecord(int k, string spriteFolder)
    {
        var l = Layouts[k];
        var s = l.Drawing;
        var line = Lines[k];
        var startFont = line[0];
        // Where the stroke may begin: its first stretch, and going on, the end of the stroke before.
        var startLine = Along(line, 0f, MathF.Max(60f, 0.2f * Length(line)));
        if (s.Continues) startLine = Along(Lines[k - 1], 0.7f * Length(Lines[k - 1]), float.MaxValue).Concat(startLine).ToList();
        List<List<Vector2>> startRings;
        using (var band = TracingGeometry.Band(startLine, TracingGeometry.StartHalf)) startRings = TracingGeometry.Rings(band, 8f);

        var outward = startFont - Centre;
        // A start within one unit of the centre gives no dependable direction, and normalizing a
        // zero vector yields NaN, so the number goes straight up.
        outward = outward.LengthSquared() < 1 ? Vector2.UnitY : Vector2.Normalize(outward);
        var numberAt = s.Continues ? startFont : startFont + outward * 105f;
        // A dot has a single sample, so its arrow falls back to +x, an angle of 0.
        var next = line.Count > 1 ? line[1] - line[0] : Vector2.UnitX;
        // Start rings, number and trail are in the stroke's local units, while ArrowAngle keeps
        // the letter's axes. completeOffset keeps three decimals because a tenth is too coarse: a
        // 120° arc gives 0.85 / 3, stored as 0.283 rather than 0.3.
        return new TracingStrokeTO
        {
            Number = s.Number,
            Continues = s.Continues,
            Fill = l.Fill,
            x = TracingVerb.R(l.Position.X),
            y = TracingVerb.R(l.Position.Y),
            Width = TracingVerb.R(l.Size.X),
            Height = TracingVerb.R(l.Size.Y),
            Rotation = TracingVerb.R(l.Rotation),
            Clockwise = l.Clockwise,
            Origin = l.Origin,
            radialAngleOffset = TracingVerb.R(l.RadialAngleOffset),
            completeOffset = MathF.Round(l.CompleteOffset * 1000f) / 1000f,
            Sprite = spriteFolder + "stroke" + (k + 1),
            start = startRings.Select(r => TracingVerb.Flat(r.Select(p => l.ToLocal(l.ToLetter(p))))).ToArray(),
            NumberX = TracingVerb.R(l.ToLocal(l.ToLetter(numberAt)).X),
            NumberY = TracingVerb.R(l.ToLocal(l.ToLetter(numberAt)).Y),
            ArrowAngle = TracingVerb.R(MathF.Atan2(next.Y, next.X) * 180f / MathF.PI),
            Trail = TracingVerb.Flat(line.Select(p => l.ToLocal(l.ToLetter(p)))),
        };
    }

    /// <summary>
    /// Sums straight chords, so an arc measures slightly under its true length; a single point
    /// gives 0.
    /// </summary>
    internal static float Length(List<Vector2> line)
    {
        float len = 0;
        for (int i = 1; i < line.Count; i++) len += Vector2.Distance(line[i - 1], line[i]);
        return len;
    }

    /// <summary>The points of a line between two distances along it.</summary>
    internal static List<Vector2> Along(List<Vector2> line, float from, float to)
    {
        var pts = new List<Vector2>();
        float walked = 0;
        for (int i = 0; i < line.Count; i++)
        {
            if (i > 0) walked += Vector2.Distance(line[i - 1], line[i]);
            if (walked >= from && walked <= to) pts.Add(line[i]);
        }
        // Keeps the result non-empty, since TracingGeometry.Band reads its first point. Points are
        // picked, not interpolated, so a narrow range can fall between two samples.
        if (pts.Count == 0) pts.Add(line[from <= 0 ? 0 : line.Count - 1]);
        return pts;
    }

    public void Dispose() => Glyph.Dispose();
}
