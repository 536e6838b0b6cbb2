using StbImageSharp;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// PNG bytes to premultiplied RGBA pixels, in one buffer: the decoder's own array is
/// premultiplied in place and handed to the GPU as it is. Safe to call from worker threads.
/// </summary>
public static class PictureDecoder
{
    public readonly record struct Pixels(int Width, int Height, byte[] Rgba);

    /// <summary>Null when the bytes are not a readable picture; <paramref name="filter"/> sees the straight-alpha pixels.</summary>
    public static Pixels? Decode(byte[] encoded, Alefba.Platform.Drawing.PixelFilter? filter = null)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // The image decoder reports corrupt data with plain exceptions of several types; any
            // of them means "not a readable picture", and the store writes the log line.
            return null;
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4) return null;
        filter?.Invoke(image.Data);
        Premultiply(image.Data);
        return new Pixels(image.Width, image.Height, image.Data);
    }

    /// <summary>Straight alpha to premultiplied, rounding to nearest, in place.</summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
