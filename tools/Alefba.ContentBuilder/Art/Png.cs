using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// PNG output. PNG stores straight (non-premultiplied) alpha; the bitmaps handed in are
/// unpremultiplied already, so the bytes depend only on the pixels and the fixed encoder settings.
/// </summary>
public static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>The smallest rectangle (in pixels) holding every pixel with alpha above zero, or null.</summary>
    public static SKRectI? OpaqueBounds(SKBitmap bmp)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var span = bmp.GetPixelSpan();
        int stride = bmp.RowBytes;
        for (int y = 0; y < bmp.Height; y++)
        {
            int row = y * stride;
            for (int x = 0; x < bmp.Width; x++)
            {
                if (span[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        return maxX < 0 ? null : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    public static SKBitmap Crop(SKBitmap bmp, SKRectI r)
    {
        var dst = new SKBitmap(new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!bmp.ExtractSubset(dst, r)) throw new InvalidOperationException("crop failed");
        // ExtractSubset shares pixels; copy so the caller may dispose the source.
        return dst.Copy();
    }
}
