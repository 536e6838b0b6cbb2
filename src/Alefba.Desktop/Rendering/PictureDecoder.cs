using StbImageSharp;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// PNG bytes to premultiplied RGBA pixels, in one buffer handed to the GPU as it is. Our own
/// pictures (8-bit RGBA or RGB) are read a line at a time and each line is filtered,
/// premultiplied and, for a smaller size, shrunk as it comes, so a decode holds the result and a
/// few lines; any other picture goes through the general decoder. Safe to call from worker threads.
/// </summary>
public static class PictureDecoder
{
    /// <summary>A decoded picture; its owner disposes of <paramref name="Rgba"/> once the pixels are on the GPU.</summary>
    public readonly record struct Pixels(int Width, int Height, PixelMemory Rgba);

    /// <summary>
    /// The largest picture the game draws: pictures are made for a 1920×1080 window, and the
    /// largest (a cover drawn past the window's edges, 3360×1890) is well inside twice that
    /// window's size. A picture with a longer side, or more pixels, than this is refused as broken
    /// before decoding, so a small file cannot claim hundreds of megabytes (4096×4096 would be
    /// 64 MB decoded; 3840×2160 is 32 MB).
    /// </summary>
    public const int MaxSide = 4096;

    /// <inheritdoc cref="MaxSide"/>
    public const long MaxPixels = 3840L * 2160;

    /// <summary>Whether a picture of this size is one the game draws (see <see cref="MaxSide"/>).</summary>
    public static bool IsDrawable(int width, int height) =>
        width > 0 && height > 0 && width <= MaxSide && height <= MaxSide && (long)width * height <= MaxPixels;

    /// <summary>Null when the bytes are not a readable picture; <paramref name="filter"/> sees the straight-alpha pixels.</summary>
    public static Pixels? Decode(byte[] encoded, Alefba.Platform.Drawing.PixelFilter? filter = null) => Decode(encoded, 1f, filter);

    /// <summary>
    /// As <see cref="Decode(byte[], Alefba.Platform.Drawing.PixelFilter?)"/>, shrunk by area
    /// averaging to <paramref name="scale"/> of the file's size (each side rounded up, at least one
    /// pixel); a scale of 1 or more keeps the file's size.
    /// </summary>
    public static Pixels? Decode(byte[] encoded, float scale, Alefba.Platform.Drawing.PixelFilter? filter)
    {
        switch (PngRows.Parse(encoded, MaxSide, MaxPixels, out var layout))
        {
            case PngRows.Outcome.Broken:
                return null;
            case PngRows.Outcome.NotOurs:
                // (A PNG header claiming more than the largest side was already refused as broken.)
                // (Its array is left to the collector when shrunk: such pictures are rare.)
                var whole = DecodeWhole(encoded, filter);
                if (whole is not { } p || !(scale < 1f)) return whole;
                return PictureScaler.Shrink(p, SideAt(p.Width, scale), SideAt(p.Height, scale));
        }
        var sink = !(scale < 1f)
            ? new Lines(layout, filter, null)
            : new Lines(layout, filter, new PictureScaler.Rows(layout.Width, layout.Height, SideAt(layout.Width, scale), SideAt(layout.Height, scale)));
        if (PngRows.Read(encoded, layout, sink)) return sink.Finish();
        sink.Abandon();
        return null;
    }

    /// <summary>A side of <paramref name="side"/> pixels at <paramref name="scale"/>: rounded up, at least one, never larger.</summary>
    public static int SideAt(int side, float scale) => Math.Clamp((int)MathF.Ceiling(side * scale - SideSlack), 1, side);

    /// <summary>Float rounding in a scale worked out from pixel sizes (1280 / 2880 × 2880 is 1280.0001): not a pixel more.</summary>
    private const float SideSlack = 0.01f;

    /// <summary>Any picture the general decoder reads, whole, then filtered and premultiplied.</summary>
    internal static Pixels? DecodeWhole(byte[] encoded, Alefba.Platform.Drawing.PixelFilter? filter)
    {
        ImageResult image;
        try
        {
            // The header's size is checked before anything is decoded.
            using (var header = new MemoryStream(encoded, writable: false))
                if (ImageInfo.FromStream(header) is not { } info || !IsDrawable(info.Width, info.Height)) return null;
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
        return new Pixels(image.Width, image.Height, new PixelMemory(image.Data));
    }

    /// <summary>
    /// Takes each decoded line to RGBA, lets the filter see it, premultiplies it, and either keeps
    /// it in the result or passes it on to the shrink.
    /// </summary>
    private sealed class Lines : PngRows.ISink
    {
        private readonly int _width, _channels;
        private readonly Alefba.Platform.Drawing.PixelFilter? _filter;
        private readonly PictureScaler.Rows? _shrink;
        private readonly PixelMemory? _result;  // the whole result, unless it is shrunk
        private readonly byte[]? _line;          // one line on its way to the shrink

        public Lines(PngRows.Layout layout, Alefba.Platform.Drawing.PixelFilter? filter, PictureScaler.Rows? shrink)
        {
            (_width, _channels, _filter, _shrink) = (layout.Width, layout.Channels, filter, shrink);
            // Every byte of the result is written line by line before it is handed out.
            if (shrink == null) _result = PixelMemory.Allocate(layout.Width * layout.Height * 4);
            else _line = new byte[layout.Width * 4];
        }

        public void Row(int y, ReadOnlySpan<byte> line)
        {
            var rgba = _result != null ? _result.Span.Slice(y * _width * 4, _width * 4) : _line.AsSpan();
            if (_channels == 4) line.CopyTo(rgba);
            else
                for (int x = 0, s = 0, d = 0; x < _width; x++, s += 3, d += 4)
                {
                    rgba[d] = line[s];
                    rgba[d + 1] = line[s + 1];
                    rgba[d + 2] = line[s + 2];
                    rgba[d + 3] = 255;
                }
            _filter?.Invoke(rgba);
            Premultiply(rgba);
            _shrink?.Add(rgba);
        }

        public Pixels Finish() => _shrink?.Finish() ?? new Pixels(_width, _result!.Length / (_width * 4), _result);

        /// <summary>The file broke off part way: what was decoded goes back at once.</summary>
        public void Abandon()
        {
            _result?.Dispose();
            _shrink?.Abandon();
        }
    }

    /// <summary>Whether every pixel of <paramref name="rgba"/> has full alpha.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba[..(rgba.Length & ~3)]);
        // Alpha is the fourth byte: the top one of each little-endian pixel.
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        int i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            var mask = new System.Numerics.Vector<uint>(alpha);
            var vectors = System.Runtime.InteropServices.MemoryMarshal.Cast<uint, System.Numerics.Vector<uint>>(pixels);
            foreach (var v in vectors)
                if ((v & mask) != mask) return false;
            i = vectors.Length * System.Numerics.Vector<uint>.Count;
        }
        for (; i < pixels.Length; i++)
            if ((pixels[i] & alpha) != alpha) return false;
        return true;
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
