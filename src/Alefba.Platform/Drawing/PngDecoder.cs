/*
 * Turns PNG bytes into a flat RGBA array in three stages: walk the chunks to collect header,
 * palette and compressed data, inflate that data, then undo each row's filter and widen its pixels
 * to four bytes. Decode wraps DecodeOrThrow so that both its explicit null returns and the
 * exceptions raised by damaged input reach the caller as null. Rows must be handled top to bottom,
 * because a filter may refer to the row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Alefba.Platform.Drawing;

/// <summary>
/// Reads the pictures the game makes and ships (8-bit PNG, not interlaced: grey, grey with alpha,
/// RGB, palette, RGBA) into straight-alpha RGBA rows, top row first, for code that works on a
/// picture's pixels. Anything else, or a damaged file, is refused with null.
/// </summary>
public static class PngDecoder
{
    /// <summary>Largest picture accepted, in pixels (a 4K picture is 8.3 million).</summary>
    public const long MaxPixels = 16L << 20;

    public static (int Width, int Height, byte[] Rgba)? Decode(ReadOnlySpan<byte> png)
    {
        try
        {
            // Chunk fields are read without separate length checks: a header chunk that is too
            // short throws from a slice or an index, and corrupt compressed data throws
            // InvalidDataException. The filter below turns these into null.
            return DecodeOrThrow(png);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static (int, int, byte[])? DecodeOrThrow(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 8 || !png[..8].SequenceEqual(signature)) return null;
        int pos = 8, width = 0, height = 0, colourType = -1;
        byte[]? palette = null, alphaTable = null;
        // Image data may be split over several IDAT chunks; joined in file order they form one
        // zlib stream, so nothing is inflated until the walk ends.
        using var data = new MemoryStream();
        while (pos + 8 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            // The 12 bytes are the chunk's length, type and CRC fields around its body. The sum is
            // done in long so that a huge length can't wrap round and pass.
            if (length < 0 || pos + 12 + (long)length > png.Length) return null;
            var kind = png.Slice(pos + 4, 4);
            var body = png.Slice(pos + 8, length);
            if (kind.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Byte 8 is the bit depth and byte 12 the interlace method.
                if (body[8] != 8 || body[12] != 0) return null;
                colourType = body[9];
                // Checked before any pixel array is allocated, so the header alone can't cause a
                // huge allocation; the product is long to avoid overflow.
                if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return null;
            }
            else if (kind.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (kind.SequenceEqual("tRNS"u8)) alphaTable = body.ToArray();
            else if (kind.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (kind.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        // Gives the bytes per pixel. Without a header chunk colourType is still -1, which lands on
        // 0 and is refused.
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || colourType == 3 && palette == null) return null;

        int stride = width * channels;
        // Each row is preceded by one filter byte: an RGB row 2 pixels wide has a stride of 6 and
        // takes 7 bytes.
        var raw = new byte[(long)(stride + 1) * height];
        data.Position = 0;
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                // Read may return less than asked, hence the loop; 0 means the data ended before
                // the last row.
                if (n == 0) return null;
                read += n;
            }
        }

        var rgba = new byte[(long)width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so this one holds the unfiltered bytes.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            byte filter = raw[row];
            Array.Copy(raw, row + 1, line, 0, stride);
            Unfilter(filter, line, previous, channels);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4, i = x * channels;
                switch (colourType)
                {
                    case 0: rgba[o] = rgba[o + 1] = rgba[o + 2] = line[i]; rgba[o + 3] = 255; break;
                    case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = line[i]; rgba[o + 3] = line[i + 1]; break;
                    case 2: rgba[o] = line[i]; rgba[o + 1] = line[i + 1]; rgba[o + 2] = line[i + 2]; rgba[o + 3] = 255; break;
                    case 6: rgba[o] = line[i]; rgba[o + 1] = line[i + 1]; rgba[o + 2] = line[i + 2]; rgba[o + 3] = line[i + 3]; break;
                    case 3:
                        int p = line[i];
                        if (p * 3 + 2 >= palette!.Length) return null;
                        rgba[o] = palette[p * 3]; rgba[o + 1] = palette[p * 3 + 1]; rgba[o + 2] = palette[p * 3 + 2];
                        // The alpha table may be shorter than the palette; entries beyond it are
                        // opaque.
                        rgba[o + 3] = alphaTable != null && p < alphaTable.Length ? alphaTable[p] : (byte)255;
                        break;
                }
            }
            (previous, line) = (line, previous);
        }
        return (width, height, rgba);
    }

    private static void Unfilter(byte filter, byte[] line, byte[] up, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // Left, above and above-left bytes, one whole pixel back, or 0 before the row's start.
            // Going left to right in place matters: line[i - bpp] must already be unfiltered.
            int a = i >= bpp ? line[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) >> 1)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException("unknown PNG filter " + filter),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20,
        // c = 12, p is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
