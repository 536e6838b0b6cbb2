/*
 * Draws the small bitmaps that guide tracing: a numbered disc for each stroke number and one
 * arrow. All yields them by name, Number and Arrow describe the shapes, and both paint through
 * Draw, which sets up the surface and converts the pixels.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>The stroke numbers (Persian digits on a round badge) and the arrow of a stroke that goes on.</summary>
public static class Badges
{
    /// <summary>
    /// Bitmaps are drawn lazily, one per step of the enumeration, and belong to the caller;
    /// enumerating again draws new ones.
    /// </summary>
    public static IEnumerable<(string Name, SKBitmap Bitmap)> All(SKTypeface face, int highest)
    {
        for (int n = 1; n <= highest; n++) yield return ("Numbers/" + n, Number(face, n));
        yield return ("arrow", Arrow());
    }

    /// <summary>
    /// Shifts each decimal digit into the block starting at U+06F0, so 12 becomes U+06F1 U+06F2.
    /// </summary>
    public static string Digit(int n) => string.Concat(n.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => (char)('\u06F0' + (c - '0'))));

    private static SKBitmap Number(SKTypeface face, int n)
    {
        const int size = 112;
        return Draw(size, c =>
        {
            using var ring = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255) };
            using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(86, 120, 214) };
            c.DrawCircle(size / 2f, size / 2f, size / 2f - 2, ring);
            c.DrawCircle(size / 2f, size / 2f, size / 2f - 10, disc);
            using var font = new SKFont(face, 74);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            var text = Digit(n);
            font.MeasureText(text, out var bounds, ink);
            // Text is drawn from its baseline origin, so subtracting the middle of the measured
            // ink box centres the visible digits on the disc.
            c.DrawText(text, size / 2f - bounds.MidX, size / 2f - bounds.MidY, SKTextAlign.Left, font, ink);
        });
    }

    private static SKBitmap Arrow()
    {
        const int size = 88;
        return Draw(size, c =>
        {
            using var p = new SKPath();
            p.MoveTo(14, 18); p.LineTo(76, 44); p.LineTo(14, 70); p.LineTo(30, 44); p.Close();
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(86, 120, 214) };
            // The rim goes first: the fill then covers its inner half, leaving 5 of its 10 pixels
            // showing outside the arrow.
            c.DrawPath(p, rim);
            c.DrawPath(p, fill);
        });
    }

    private static SKBitmap Draw(int size, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Skia draws on a premultiplied surface; reading into an unpremultiplied bitmap converts
        // the colours.
        surface.ReadPixels(bmp.Info, bmp.GetPixels(), bmp.RowBytes, 0, 0);
        return bmp;
    }
}
