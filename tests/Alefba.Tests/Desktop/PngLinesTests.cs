/*
 * Builds PNG bytes in memory, some valid and some damaged, and checks what PngRows.Parse and
 * PictureDecoder make of them. Fixture supplies raw pixels, Png.Make filters, compresses and wraps
 * them, and Premultiplied works out the expected result without a decoder. The layout and asset
 * tests assert Outcome.Ours first, because Decode also returns pictures that Parse reports as
 * NotOurs, and a fallback would otherwise pass unnoticed. Shrunk results are compared with
 * PictureScaler.Shrink of the full picture. The last test repeats these comparisons on the PNG
 * files of the checkout, so it needs them on disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Alefba.Desktop.Rendering;

namespace Alefba.Tests.Desktop;

/// <summary>
/// Our own PNG reader: every line filter, data split over chunks, RGB and RGBA, broken files,
/// and the shrink fed line by line, checked against pixels worked out by hand and against the
/// general decoder.
/// </summary>
public class PngLinesTests
{
    /// <summary>A small writer of PNGs with any filter per line and the compressed data cut into chunks of a given size.</summary>
    internal static class Png
    {
        /// <summary>
        /// Filters the lines one by one, compresses them as a single zlib stream, then cuts that
        /// stream into IDAT chunks wherever idatSize falls, without regard to line ends. The pixels
        /// must hold height * width * channels * (depth / 8) bytes, with 16-bit samples high byte
        /// first.
        /// </summary>
        public static byte[] Make(int width, int height, byte[] pixels, int channels = 4, Func<int, byte>? filterOf = null,
            int idatSize = int.MaxValue, bool textBetweenIdats = false, byte depth = 8, byte colour = 0)
        {
            // A colour of 0 means "work it out": four channels give type 6 (RGBA), one channel
            // stays 0 (grey), and other counts give 2 (RGB).
            colour = colour != 0 || channels == 1 ? colour : channels == 4 ? (byte)6 : (byte)2;
            int stride = width * channels * (depth / 8);
            var raw = new MemoryStream();
            // Starts as zeros, which is what PNG prescribes as the line above the top one.
            var above = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                // The byte goes into the file as given, even when it is no real filter, so a test
                // can ask for 7 and get a file that must be refused.
                byte f = filterOf?.Invoke(y) ?? 0;
                var line = pixels.AsSpan(y * stride, stride);
                raw.WriteByte(f);
                raw.Write(FilterLine(f, line, above, channels * (depth / 8)));
                // Keeps the unfiltered line: the predictors work on real pixel values, which is
                // what a reader has once it has restored the line above.
                line.CopyTo(above);
            }
            var packed = new MemoryStream();
            // The stream has to be disposed before the bytes are taken, as that writes the last
            // block and the checksum; leaveOpen keeps the memory stream usable.
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
            var data = packed.ToArray();

            var png = new MemoryStream();
            png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
            // The last three bytes stay zero: deflate compression, the standard filter method and
            // no interlacing.
            var ihdr = new byte[13];
            BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
            BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
            ihdr[8] = depth;
            ihdr[9] = colour;
            Chunk(png, "IHDR", ihdr);
            // With the default idatSize the first step already passes the end, so the data goes
            // out as one chunk.
            for (int at = 0; at < data.Length; at += idatSize)
            {
                Chunk(png, "IDAT", data.AsSpan(at, Math.Min(idatSize, data.Length - at)));
                if (textBetweenIdats) Chunk(png, "tEXt", "Comment\0between"u8);
            }
            Chunk(png, "IEND", []);
            return png.ToArray();
        }

        /// <summary>
        /// Writes the length, the four-letter type, the data and four bytes in the CRC's place. The
        /// length counts the data alone, so a chunk takes 12 bytes more than its data.
        /// </summary>
        public static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
        {
            Span<byte> word = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            s.Write(word);
            foreach (var c in type) s.WriteByte((byte)c);
            s.Write(data);
            s.Write(word); // the CRC is not checked by any reader here
        }

        /// <summary>
        /// Stores the difference from the prediction, modulo 256: a value of 5 predicted as 10 is
        /// written as 251, and the reader's addition wraps back to 5. Filter bytes above 4 are
        /// computed as Paeth.
        /// </summary>
        private static byte[] FilterLine(byte f, ReadOnlySpan<byte> line, ReadOnlySpan<byte> above, int bpp)
        {
            var o = new byte[line.Length];
            for (int i = 0; i < line.Length; i++)
            {
                // The neighbours are whole pixels away, so a red byte is predicted from red; to
                // the left of the first pixel they count as zero.
                int a = i >= bpp ? line[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                int predicted = f switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                o[i] = (byte)(line[i] - predicted);
            }
            return o;
        }

        /// <summary>
        /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        /// 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins. Another tie
        /// order would write lines that a standard reader restores wrongly.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }

    /// <summary>Colours that change in both directions, with alpha from clear to opaque, so every predictor matters.</summary>
    internal static byte[] Fixture(int width, int height, int channels)
    {
        // Values wrap past 255, which gives the filters large jumps to handle. Clear pixels keep
        // their colour here, so a decoder that fails to premultiply them to zero is caught.
        var p = new byte[width * height * channels];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * channels;
                p[i] = (byte)(x * 37 + y * 11);
                p[i + 1] = (byte)(255 - x * 23 + y * y * 5);
                p[i + 2] = (byte)((x ^ y) * 29);
                if (channels == 4) p[i + 3] = (byte)((x + y) % 4 == 0 ? 0 : (x + y) % 4 == 1 ? 255 : x * 40 + y * 7);
            }
        return p;
    }

    /// <summary>The pixels as the game wants them: RGBA, premultiplied, rounding to nearest.</summary>
    private static byte[] Premultiplied(byte[] pixels, int channels)
    {
        int n = pixels.Length / channels;
        var o = new byte[n * 4];
        for (int i = 0; i < n; i++)
        {
            int a = channels == 4 ? pixels[i * 4 + 3] : 255;
            // Adding 127 before the division rounds to nearest: 201 at alpha 128 gives 25855 / 255
            // = 101, where plain division gives 100.
            for (int c = 0; c < 3; c++) o[i * 4 + c] = (byte)((pixels[i * channels + c] * a + 127) / 255);
            o[i * 4 + 3] = (byte)a;
        }
        return o;
    }

    /// <summary>
    /// One-byte chunks split even the two-byte zlib header. The case with 4 - y % 5 begins with
    /// Paeth on the top line, where the line above counts as zeros.
    /// </summary>
    public static TheoryData<string, int, Func<int, byte>?, int, bool> Layouts => new()
    {
        { "none", 4, _ => 0, int.MaxValue, false },
        { "sub", 4, _ => 1, int.MaxValue, false },
        { "up", 4, _ => 2, int.MaxValue, false },
        { "average", 4, _ => 3, int.MaxValue, false },
        { "paeth", 4, _ => 4, int.MaxValue, false },
        { "a different filter on each line", 4, y => (byte)(y % 5), int.MaxValue, false },
        { "data cut into one-byte chunks", 4, y => (byte)((y + 2) % 5), 1, false },
        { "data in chunks with text between them", 4, y => (byte)(4 - y % 5), 7, true },
        { "rgb, every filter", 3, y => (byte)(y % 5), 5, false },
        { "rgb paeth", 3, _ => 4, int.MaxValue, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Hand_made_pictures_decode_to_their_premultiplied_pixels(string layout, int channels, Func<int, byte>? filterOf, int idatSize, bool text)
    {
        // The odd sides make the shrink uneven: 13 x 0.667 = 8.67 and 11 x 0.667 = 7.34, and both
        // are expected to round up, to 9 x 8.
        const int w = 13, h = 11;
        var pixels = Fixture(w, h, channels);
        var png = Png.Make(w, h, pixels, channels, filterOf, idatSize, text);
        Assert.True(PngRows.Parse(png, PictureDecoder.MaxSide, PictureDecoder.MaxPixels, out _) == PngRows.Outcome.Ours, layout + " is read line by line");

        var whole = PictureDecoder.Decode(png)!.Value;
        Assert.Equal((w, h), (whole.Width, whole.Height));
        Assert.Equal(Premultiplied(pixels, channels), whole.Rgba.ToArray());
        // The general decoder agrees.
        Assert.Equal(PictureDecoder.DecodeWhole(png, null)!.Value.Rgba.ToArray(), whole.Rgba.ToArray());

        // Shrunk as the lines come, it is the shrink of the whole picture.
        var small = PictureDecoder.Decode(png, 0.667f, null)!.Value;
        var expected = PictureScaler.Shrink(whole, 9, 8);
        Assert.Equal((expected.Width, expected.Height), (small.Width, small.Height));
        Assert.Equal(expected.Rgba.ToArray(), small.Rgba.ToArray());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.667f)]
    [InlineData(0.25f)]
    public void A_filter_sees_each_line_straight_and_ends_as_it_did_on_the_whole_picture(float scale)
    {
        // The alpha varies, so running the filter after premultiplying would show: whitened first,
        // a pixel of alpha 100 ends as 100 in all four bytes, not as 255 with alpha 100.
        var pixels = Fixture(20, 9, 4);
        var png = Png.Make(20, 9, pixels, 4, y => (byte)(y % 5));
        static void Whiten(Span<byte> rgba)
        {
            // Looks at nothing but the span it is given, so it gives the same result on one line
            // as on the whole picture.
            for (int i = 0; i + 3 < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        }
        var ours = PictureDecoder.Decode(png, scale, Whiten)!.Value;
        var before = PictureDecoder.DecodeWhole(png, Whiten)!.Value;
        // The reference is filtered at full size and shrunk afterwards; at scale 1 there is
        // nothing to shrink.
        if (scale < 1f) before = PictureScaler.Shrink(before, PictureDecoder.SideAt(20, scale), PictureDecoder.SideAt(9, scale));
        Assert.Equal(before.Rgba.ToArray(), ours.Rgba.ToArray());
    }

    [Fact]
    public void Other_kinds_of_png_go_to_the_general_decoder()
    {
        // Grey, one byte a pixel, and 16-bit RGBA: not ours, but still pictures.
        var grey = Png.Make(3, 2, [0, 100, 255, 7, 8, 9], channels: 1);
        Assert.Equal(PngRows.Outcome.NotOurs, PngRows.Parse(grey, PictureDecoder.MaxSide, PictureDecoder.MaxPixels, out _));
        Assert.Equal(new byte[] { 0, 0, 0, 255, 100, 100, 100, 255 }, PictureDecoder.Decode(grey)!.Value.Rgba[..8]);

        // Samples are two bytes, high byte first, and the expected result keeps the high ones.
        // Full alpha leaves the colours unchanged by premultiplying.
        var deep = Png.Make(1, 1, [0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC, 0xFF, 0xFF], channels: 4, depth: 16);
        Assert.Equal(PngRows.Outcome.NotOurs, PngRows.Parse(deep, PictureDecoder.MaxSide, PictureDecoder.MaxPixels, out _));
        Assert.Equal(new byte[] { 0x12, 0x56, 0x9A, 0xFF }, PictureDecoder.Decode(deep)!.Value.Rgba.ToArray());
    }

    /// <summary>
    /// Built anew on each access with the same contents. The small idatSize spreads the data over
    /// several chunks, which the cuts in Broken rely on.
    /// </summary>
    internal static byte[] Good => Png.Make(16, 12, Fixture(16, 12, 4), 4, y => (byte)(y % 5), idatSize: 64);

    /// <summary>
    /// Changes a copy, so the array passed in stays as it was.
    /// </summary>
    internal static byte[] With(byte[] png, Action<byte[]> change)
    {
        var copy = (byte[])png.Clone();
        change(copy);
        return copy;
    }

    /// <summary>The byte offset of the first IDAT chunk's data in <see cref="Good"/>.</summary>
    internal const int FirstIdatData = 8 + 25 + 8;

    /// <summary>
    /// Offsets follow the fixed layout: 8 bytes of signature, then a 25-byte IHDR chunk with the
    /// width at 16, the height at 20 and the compression and filter methods at 26 and 27. Hence
    /// Good[..33] is all before the first IDAT, and the last 12 bytes are IEND. The pictures built
    /// too large are complete files, so the size limits alone can refuse them.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "cut inside the header", Good[..20] },
        { "cut inside the compressed data", Good[..(Good.Length / 2)] },
        { "cut in a chunk's length", Good[..(FirstIdatData + 64 + 4 + 2)] },
        { "no data chunk", Good[..33].Concat(Good[^12..]).ToArray() },
        { "zero width", With(Good, p => BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(16), 0)) },
        { "unknown compression method", With(Good, p => p[26] = 1) },
        { "unknown filter method", With(Good, p => p[27] = 1) },
        { "wider than any picture", With(Png.Make(1, 1, [1, 2, 3, 4]), p => BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(16), PictureDecoder.MaxSide + 1)) },
        { "a whole picture of more pixels than the game draws", Png.Make(2900, 2900, new byte[2900 * 2900 * 3], 3) },
        { "a whole picture wider than the game draws", Png.Make(PictureDecoder.MaxSide + 1, 2, new byte[(PictureDecoder.MaxSide + 1) * 2 * 3], 3) },
        { "a grey picture (the general decoder's) wider than the game draws", Png.Make(PictureDecoder.MaxSide + 1, 1, new byte[PictureDecoder.MaxSide + 1], 1) },
        { "a zlib header asking for a preset dictionary", With(Good, p => { p[FirstIdatData] = 0x78; p[FirstIdatData + 1] = 0xBB; }) },
        { "8000x8000 claimed over a few bytes", With(Good, p => { BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(16), 8000); BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(20), 8000); }) },
        { "taller than its data", With(Good, p => BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(20), 13)) },
        { "a chunk longer than the file", With(Good, p => BinaryPrimitives.WriteInt32BigEndian(p.AsSpan(FirstIdatData - 8), 1 << 30)) },
        { "not zlib data", With(Good, p => { p[FirstIdatData] = 0x12; p[FirstIdatData + 1] = 0x34; }) },
        { "garbled deflate data", With(Good, p => p.AsSpan(FirstIdatData + 2, 40).Fill(0xFF)) },
        { "a line with filter 7", Png.Make(4, 3, Fixture(4, 3, 4), 4, y => y == 1 ? (byte)7 : (byte)0) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_files_give_null_without_throwing(string _, byte[] png)
    {
        // Both calls matter, as a full-size decode and a shrinking one must each turn the damage
        // into null.
        Assert.Null(PictureDecoder.Decode(png));
        Assert.Null(PictureDecoder.Decode(png, 0.5f, null));
    }

    [Fact]
    public void Every_picture_of_the_game_decodes_as_the_general_decoder_does_and_shrinks_as_the_whole_picture_does()
    {
        var files = Directory.GetFiles(Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(), "*.png", SearchOption.AllDirectories);
        // Without this an empty folder would pass, having compared nothing.
        Assert.NotEmpty(files);
        // The shrink a 1280x720 window asks for.
        const float scale = 1280f / 1920f;
        // Filled from several threads at once, and gathered so that one bad picture does not hide
        // the others.
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = 4 }, file =>
        {
            var png = File.ReadAllBytes(file);
            var name = Path.GetFileName(file);
            // The return ends the work on this file alone; the loop goes on with the rest.
            if (PngRows.Parse(png, PictureDecoder.MaxSide, PictureDecoder.MaxPixels, out _) != PngRows.Outcome.Ours) { wrong.Add(name + ": not read line by line"); return; }
            var reference = PictureDecoder.DecodeWhole(png, null);
            var ours = PictureDecoder.Decode(png);
            if (reference is not { } r || ours is not { } o) { wrong.Add(name + ": did not decode"); return; }
            if (r.Width != o.Width || r.Height != o.Height || !r.Rgba.Span.SequenceEqual(o.Rgba.Span)) wrong.Add(name + ": pixels differ");
            var small = PictureDecoder.Decode(png, scale, null)!.Value;
            // Shrinks the general decoder's pixels, not ours, so the expected result does not
            // depend on the line reader.
            var shrunk = PictureScaler.Shrink(r, PictureDecoder.SideAt(r.Width, scale), PictureDecoder.SideAt(r.Height, scale));
            if (small.Width != shrunk.Width || small.Height != shrunk.Height || !small.Rgba.Span.SequenceEqual(shrunk.Rgba.Span)) wrong.Add(name + ": shrunk pixels differ");
        });
        Assert.Empty(wrong);
    }
}
