/*
 * Renders one PNG per letter so that stroke coordinates can be read straight off the picture.
 * Write lays a labelled grid on a white canvas, draws the half-transparent glyph over it so the
 * lines stay visible through the ink, and saves the result under the letter's id, replacing a file
 * already there.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>Draws each letter's glyph over a grid in font units (1000 to the em, y up from the baseline) for authoring strokes.</summary>
public static class GlyphPreview
{
    public static void Write(SKTypeface face, IEnumerable<(string id, string glyph)> letters, string outDir)
    {
        Directory.CreateDirectory(outDir);
        foreach (var (id, glyph) in letters)
        {
            const int size = 1000, pad = 300, w = 1600, h = 1700, baseY = 1200;
            // At 1000 pixels to the em one pixel equals one font unit, so grid positions need no
            // scaling.
            using var font = new SKFont(face, size);
            float adv = font.MeasureText(glyph);
            // Centres the advance width: an advance of 600 puts the pen origin, grid x = 0, at
            // pixel 500.
            float x0 = (w - adv) / 2f;
            using var bmp = new SKBitmap(w, h);
            using var c = new SKCanvas(bmp);
            c.Clear(SKColors.White);
            using var grid = new SKPaint { Color = new SKColor(220, 220, 230), StrokeWidth = 1 };
            using var grid2 = new SKPaint { Color = new SKColor(150, 150, 200), StrokeWidth = 2 };
            using var label = new SKFont(SKTypeface.Default, 22);
            using var ink = new SKPaint { Color = new SKColor(40, 40, 40, 140), IsAntialias = true };
            using var red = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            for (int u = -600; u <= 1400; u += 50)
            {
                var p = u % 100 == 0 ? grid2 : grid;
                c.DrawLine(x0 + u, 0, x0 + u, h, p);
                // Canvas y runs down, so height u above the baseline is drawn at baseY - u: u =
                // 700 lands on row 500.
                c.DrawLine(0, baseY - u, w, baseY - u, p);
                if (u % 100 == 0)
                {
                    c.DrawText(u.ToString(), x0 + u + 2, 24, label, red);
                    c.DrawText(u.ToString(), 2, baseY - u - 2, label, red);
                }
            }
            c.DrawText(glyph, x0, baseY, font, ink);
            c.DrawText($"{id} adv {adv:0}", 40, h - 30, label, red);
            _ = pad;
            using var img = SKImage.FromBitmap(bmp);
            using var data = img.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(outDir, id + ".png"), data.ToArray());
        }
    }
}
