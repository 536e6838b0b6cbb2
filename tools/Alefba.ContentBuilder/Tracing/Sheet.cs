/*
 * Draws built letters into a grid of cells, seven to a row, and returns the sheet as one bitmap.
 * In each cell Draw lays down the pale glyph first, then the coloured stroke lines with their
 * arrowheads and number badges, then a caption. Glyph and strokes reach the canvas by two routes,
 * a canvas matrix and the local function P, which must describe the same mapping or the lines
 * drift off the ink. A letter's Lines and Layouts are read by the same index, so they must run in
 * parallel.
 */
using System.Numerics;
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>A review sheet of every letter: the glyph, each stroke's line with its arrow, and the numbers.</summary>
public static class Sheet
{
    private static readonly SKColor[] Colors =
    [
        new(230, 90, 40), new(40, 150, 90), new(60, 110, 220), new(170, 70, 190), new(200, 150, 20),
    ];

    public static SKBitmap Draw(SKTypeface face, List<BuiltLetter> letters)
    {
        const int cols = 7, cell = 300, label = 40;
        // Rounds up so a partly filled last row still gets its height: 32 letters give (32 + 6) /
        // 7 = 5 rows.
        int rows = (letters.Count + cols - 1) / cols;
        var info = new SKImageInfo(cols * cell, rows * (cell + label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(new SKColor(246, 247, 251));
        using var labelFont = new SKFont(face, 26);
        using var numberFont = new SKFont(face, 30);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(60, 60, 80) };
        using var glyphPaint = new SKPaint { IsAntialias = true, Color = new SKColor(205, 212, 230) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (int i = 0; i < letters.Count; i++)
        {
            var b = letters[i];
            float ox = i % cols * cell, oy = i / cols * (cell + label);
            // Fit the ink and the numbers into the cell, all letters at one scale where they fit.
            float span = MathF.Max(b.Box.Width, b.Box.Height) + 260f;
            // The 0.24 cap holds until span passes about 1167 units, a box side of about 907. A
            // side of 1100 gives 280 / 1360, about 0.21.
            float k = MathF.Min(0.24f, (cell - 20) / span);
            var mid = new Vector2(b.Box.MidX, b.Box.MidY);
            // Maps font units to sheet pixels with the box's middle at the cell's centre; y is
            // negated because the canvas runs downward.
            SKPoint P(Vector2 f) => new(ox + cell / 2f + (f.X - mid.X) * k, oy + cell / 2f - (f.Y - mid.Y) * k);

            c.Save();
            c.Translate(ox + cell / 2f - mid.X * k, oy + cell / 2f + mid.Y * k);
            c.Scale(k, -k);
            c.DrawPath(b.Glyph, glyphPaint);
            c.Restore();

            for (int s = 0; s < b.Lines.Count; s++)
            {
                var line = b.Lines[s];
                // Strokes with the same number share a colour, and number 6 returns to the first
                // one.
                var color = Colors[(b.Layouts[s].Drawing.Number - 1) % Colors.Length];
                using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                using var dot = new SKPaint { IsAntialias = true, Color = color };
                // A single point has no direction, and line[^2] below needs at least two.
                if (line.Count == 1) { c.DrawCircle(P(line[0]), 9, dot); }
                else
                {
                    using var path = new SKPath();
                    path.MoveTo(P(line[0]));
                    foreach (var p in line.Skip(1)) path.LineTo(P(p));
                    c.DrawPath(path, pen);
                    Arrowhead(c, P(line[^2]), P(line[^1]), dot);
                }
                // A continuing stroke carries the number of the one before it, so only the stroke
                // that opens a number gets a badge.
                if (!b.Layouts[s].Drawing.Continues)
                {
                    var outward = line[0] - new Vector2(b.Centre.X, b.Centre.Y);
                    // A start within one unit of the centre gives no usable direction, so its
                    // badge goes straight up.
                    outward = outward.LengthSquared() < 1 ? Vector2.UnitY : Vector2.Normalize(outward);
                    var at = P(line[0] + outward * 105f);
                    c.DrawCircle(at, 17, white);
                    c.DrawCircle(at, 14, dot);
                    var text = Badges.Digit(b.Layouts[s].Drawing.Number);
                    numberFont.MeasureText(text, out var bounds, white);
                    // Centres the digit by its measured ink bounds, since DrawText positions text
                    // by its baseline origin.
                    c.DrawText(text, at.X - bounds.MidX, at.Y - bounds.MidY, SKTextAlign.Left, numberFont, white);
                }
            }
            c.DrawText($"{b.Source.Id}  {b.Source.Letter}  ({b.Layouts.Count})", ox + 12, oy + cell + 28, SKTextAlign.Left, labelFont, ink);
        }
        // ReadPixels converts the premultiplied surface to straight alpha here. The bitmap
        // outlives the surface and is the caller's to dispose.
        var bmp = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bmp.Info, bmp.GetPixels(), bmp.RowBytes, 0, 0);
        return bmp;
    }

    private static void Arrowhead(SKCanvas c, SKPoint from, SKPoint to, SKPaint paint)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        // Points closer than 0.01 pixel give no reliable direction, so no head is drawn.
        if (d.LengthSquared() < 1e-4f) return;
        d = Vector2.Normalize(d);
        var n = new Vector2(-d.Y, d.X);
        // The tip lies 6 pixels past the line's end and the base 12 pixels before it, 20 pixels
        // wide.
        var tip = new Vector2(to.X, to.Y) + d * 6;
        using var p = new SKPath();
        p.MoveTo(tip.X, tip.Y);
        var a = tip - d * 18 + n * 10;
        var b = tip - d * 18 - n * 10;
        p.LineTo(a.X, a.Y);
        p.LineTo(b.X, b.Y);
        p.Close();
        c.DrawPath(p, paint);
    }
}
