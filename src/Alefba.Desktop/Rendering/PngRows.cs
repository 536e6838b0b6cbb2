using System.Buffers.Binary;
using System.IO.Compression;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// Reads the PNGs our content builder writes (8-bit RGBA, or RGB, not interlaced) one scanline at
/// a time: the compressed data is inflated as a stream straight from the file's IDAT chunks and
/// each line is unfiltered against the one before it, so reading holds two lines, never the whole
/// picture. Every length in the file is checked against the bytes really there before it is used.
/// Safe to call from worker threads.
/// </summary>
internal static class PngRows
{
    internal enum Outcome
    {
        /// <summary>A picture this reader takes.</summary>
        Ours,
        /// <summary>Some other kind of file or PNG (palette, grey, 16-bit, interlaced...): for the general decoder.</summary>
        NotOurs,
        /// <summary>Claims to be one of ours but cannot be read.</summary>
        Broken,
    }

    /// <summary>What <see cref="Parse"/> learnt: the size, bytes per pixel, and where the compressed data starts.</summary>
    internal readonly record struct Layout(int Width, int Height, int Channels, int FirstIdat, long IdatBytes);

    /// <summary>Receives each finished line, top first; the span holds Width × Channels bytes and is reused for the next line.</summary>
    internal interface ISink
    {
        void Row(int y, ReadOnlySpan<byte> line);
    }

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const uint Ihdr = 0x49484452, Idat = 0x49444154, Iend = 0x49454E44;

    /// <summary>Deflate never packs more than about this many bytes into one: a larger claim is a lie.</summary>
    private const long MostInflation = 1032;

    /// <summary>The width and height of a PNG from its header, when the header is whole.</summary>
    internal static bool TrySize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature)
            || BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || BinaryPrimitives.ReadUInt32BigEndian(png[12..]) != Ihdr)
            return false;
        uint w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]), h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (w > int.MaxValue || h > int.MaxValue) return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    /// <summary>Walks the chunks: whether this reader takes the file, and if so its layout.</summary>
    internal static Outcome Parse(ReadOnlySpan<byte> png, int maxSide, long maxPixels, out Layout layout)
    {
        layout = default;
        if (!TrySize(png, out int w, out int h)) return Outcome.NotOurs;
        if (w == 0 || h == 0 || w > maxSide || h > maxSide || (long)w * h > maxPixels) return Outcome.Broken;
        byte depth = png[24], colour = png[25], compression = png[26], filtering = png[27], interlace = png[28];
        if (depth != 8 || (colour != 2 && colour != 6) || interlace != 0) return Outcome.NotOurs;
        if (compression != 0 || filtering != 0) return Outcome.Broken;
        int channels = colour == 6 ? 4 : 3;

        int first = -1;
        long idat = 0;
        int at = 8 + 12 + 13;
        while (at < png.Length)
        {
            if (png.Length - at < 12) return Outcome.Broken;
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            uint type = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 4)..]);
            if (length > (uint)(png.Length - at - 12)) return Outcome.Broken;
            if (type == Iend) break;
            if (type == Idat)
            {
                if (first < 0) first = at;
                idat += length;
            }
            // Any other chunk a reader must understand (a palette, a transparent colour key read
            // as a critical feature by other decoders, a second header) goes to the general
            // decoder, which knows what to make of it. Ancillary chunks are skipped.
            else if ((png[at + 4] & 0x20) == 0 || type == 0x74524E53 /* tRNS */) return Outcome.NotOurs;
            at += 12 + (int)length;
        }
        if (first < 0) return Outcome.Broken;
        long raw = (long)h * (1 + (long)w * channels);
        if (raw > idat * MostInflation + 64) return Outcome.Broken;
        layout = new Layout(w, h, channels, first, idat);
        return Outcome.Ours;
    }

    /// <summary>
    /// Inflates and unfilters every line of <paramref name="png"/> into <paramref name="sink"/>.
    /// False when the data runs short or is not valid (the sink may have had some lines by then).
    /// </summary>
    internal static bool Read(byte[] png, in Layout layout, ISink sink)
    {
        int stride = layout.Width * layout.Channels, bpp = layout.Channels;
        var previous = new byte[stride + 1];
        var current = new byte[stride + 1];
        try
        {
            using var inflate = new ZLibStream(new IdatStream(png, layout.FirstIdat), CompressionMode.Decompress);
            for (int y = 0; y < layout.Height; y++)
            {
                inflate.ReadExactly(current);
                if (!Unfilter(current[0], current.AsSpan(1), previous.AsSpan(1), bpp)) return false;
                sink.Row(y, current.AsSpan(1));
                (previous, current) = (current, previous);
            }
        }
        catch (InvalidDataException) { return false; }  // not valid zlib data
        catch (EndOfStreamException) { return false; }  // fewer lines than the header claims
        catch (IOException) { return false; }           // the inflater's own refusals (a preset dictionary, say)
        return true;
    }

    /// <summary>Undoes one line's filter in place; <paramref name="above"/> is the finished line before it (zeros for the first).</summary>
    internal static bool Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> above, int bpp)
    {
        int n = line.Length;
        switch (filter)
        {
            case 0:
                return true;
            case 1: // Sub: the byte one pixel to the left
                for (int i = bpp; i < n; i++) line[i] += line[i - bpp];
                return true;
            case 2: // Up: the byte above
                for (int i = 0; i < n; i++) line[i] += above[i];
                return true;
            case 3: // Average of left and above
                for (int i = 0; i < bpp; i++) line[i] += (byte)(above[i] >> 1);
                for (int i = bpp; i < n; i++) line[i] += (byte)((line[i - bpp] + above[i]) >> 1);
                return true;
            case 4: // Paeth: whichever of left, above and above-left is nearest their gradient
                for (int i = 0; i < bpp; i++) line[i] += above[i];
                for (int i = bpp; i < n; i++)
                {
                    int a = line[i - bpp], b = above[i], c = above[i - bpp];
                    int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - 2 * c);
                    line[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The payloads of the IDAT chunks from <c>first</c> on, read as one stream without copying;
    /// other chunks between them are stepped over and IEND or the end of the file ends it. The
    /// chunk lengths were checked by <see cref="Parse"/>.
    /// </summary>
    private sealed class IdatStream(byte[] png, int first) : Stream
    {
        private int _chunk = first;   // the chunk being read
        private int _at = first + 8;  // next byte of it
        private int _end = first + 8 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(first));

        public override int Read(Span<byte> buffer)
        {
            while (_at >= _end)
            {
                int next = _end + 4; // past the CRC
                if (_chunk < 0 || png.Length - next < 12) { _chunk = -1; return 0; }
                uint length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(next));
                uint type = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(next + 4));
                if (type == Iend || length > (uint)(png.Length - next - 12)) { _chunk = -1; return 0; }
                _chunk = next;
                _at = next + 8;
                _end = _at + (int)length;
                if (type != Idat) _at = _end;
            }
            int n = Math.Min(buffer.Length, _end - _at);
            png.AsSpan(_at, n).CopyTo(buffer);
            _at += n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
