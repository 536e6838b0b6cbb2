/*
 * Draws the whole chart into one in-memory bitmap and saves it as a PNG under the repository root.
 * Two local functions, X and Y, map level index and value to pixels, and everything plotted goes
 * through them. Later drawing covers earlier, so the order is bands, grid and labels, lines, then
 * markers.
 */
using System.Globalization;
using Alefba.Content;
using SkiaSharp;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// docs/curriculum-difficulty.png: the difficulty figure of every level as a line over the 120
/// levels, on bands that mark the letter groups, with the stones to leave alone, the moving and
/// the blinking stones beneath it; letter levels as round dots, word levels as squares.
/// </summary>
public static class CurriculumCurve
{
    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why file calls below are written
    /// in full.
    /// </summary>
    public const string File = "docs/curriculum-difficulty.png";

    public static string Write(BuilderContext context, IReadOnlyList<(int Group, bool Word, LevelMeasure Measure)> levels)
    {
        const int width = 1600, height = 560, left = 60, right = 20, top = 30, bottom = 50;
        // Adding 1 before rounding up leaves headroom: a top score of 7.3 gives an axis up to 9.
        // The list must not be empty, or Max throws.
        double maxScore = Math.Ceiling(levels.Max(l => l.Measure.Score) + 1);
        // Centres each level in its own slot: with 120 levels a slot is 1520 / 120 ≈ 12.7 pixels
        // wide and level 0 sits at x ≈ 66.3.
        float X(int i) => left + (width - left - right) * (i + 0.5f) / levels.Count;
        // Pixel rows grow downward, so the value is subtracted: 0 lands at y = 510 and maxScore at
        // y = 30.
        float Y(double v) => (float)(height - bottom - (height - top - bottom) * v / maxScore);

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        using var band = new SKPaint { Color = new SKColor(0xEE, 0xF2, 0xF8) };
        // Shades the slots of even-numbered groups. Each rectangle starts half a slot left of the
        // level's centre, so neighbours meet and a group reads as one band.
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].Group % 2 == 0)
                canvas.DrawRect(X(i) - (X(1) - X(0)) / 2, top, X(1) - X(0), height - top - bottom, band);

        var fontFile = context.Asset("Fonts/Vazirmatn-Regular.ttf");
        // Without the font file both face and font stay null, and the chart is drawn without its
        // text.
        using var face = System.IO.File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : null;
        using var font = face == null ? null : new SKFont(face, 14);
        using var ink = new SKPaint { Color = new SKColor(0x44, 0x44, 0x44), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xCC, 0xCC, 0xCC), StrokeWidth = 1 };
        for (int v = 0; v <= maxScore; v += 2)
        {
            canvas.DrawLine(left, Y(v), width - right, Y(v), grid);
            if (font != null) canvas.DrawText(v.ToString(CultureInfo.InvariantCulture), left - 28, Y(v) + 5, font, ink);
        }
        for (int i = 0; i < levels.Count; i += 10)
            if (font != null) canvas.DrawText(i.ToString(CultureInfo.InvariantCulture), X(i) - 8, height - bottom + 22, font, ink);
        if (font != null)
            canvas.DrawText("level (shaded bands: letter groups)    blue: difficulty    orange: stones to leave alone    green: moving    purple: blinking",
                left, height - 10, font, ink);

        // Each series uses the same vertical scale, which is taken from the scores alone, so
        // counts and difficulty can be read against one grid.
        void Line(Func<LevelMeasure, double> value, SKColor color, float stroke)
        {
            using var paint = new SKPaint { Color = color, StrokeWidth = stroke, IsStroke = true, IsAntialias = true };
            using var path = new SKPath();
            for (int i = 0; i < levels.Count; i++)
                if (i == 0) path.MoveTo(X(i), Y(value(levels[i].Measure))); else path.LineTo(X(i), Y(value(levels[i].Measure)));
            canvas.DrawPath(path, paint);
        }
        Line(m => m.Distractors, new SKColor(0xF0, 0x90, 0x30), 2);
        Line(m => m.Moving, new SKColor(0x30, 0xA0, 0x50), 2);
        Line(m => m.Blinking, new SKColor(0x90, 0x50, 0xC0), 2);
        // Drawn last and thicker, so the difficulty line stays on top where lines cross.
        Line(m => m.Score, new SKColor(0x20, 0x60, 0xD0), 3);
        using var dot = new SKPaint { Color = new SKColor(0x20, 0x60, 0xD0), IsAntialias = true };
        for (int i = 0; i < levels.Count; i++)
        {
            float x = X(i), y = Y(levels[i].Measure.Score);
            if (levels[i].Word) canvas.DrawRect(x - 4, y - 4, 8, 8, dot); else canvas.DrawCircle(x, y, 4, dot);
        }
        canvas.Flush();
        // The constant is relative to the repository; the same relative form is returned to the
        // caller.
        var path = Path.Combine(context.RepoRoot, File);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, Art.Png.Encode(bitmap));
        return File;
    }
}
