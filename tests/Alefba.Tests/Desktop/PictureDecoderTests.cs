using Alefba.Desktop.Rendering;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Desktop;

public class PictureDecoderTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]   // opaque stays as it is
    [InlineData(200, 100, 50, 0, 0, 0, 0)]          // transparent loses its colour
    [InlineData(255, 128, 1, 128, 128, 64, 1)]      // half alpha halves, rounding to nearest
    [InlineData(10, 20, 30, 51, 2, 4, 6)]
    public void Pixels_come_out_premultiplied(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        // The opaque second pixel must come through unchanged beside the first. In the half alpha
        // row 128 x 128 / 255 = 64.25 gives 64, and 1 x 128 / 255 = 0.502 gives 1.
        var png = PngEncoder.Encode(2, 1, [r, g, b, a, 9, 9, 9, 255]);
        var pixels = PictureDecoder.Decode(png)!.Value;
        Assert.Equal((2, 1), (pixels.Width, pixels.Height));
        Assert.Equal(new byte[] { er, eg, eb, a, 9, 9, 9, 255 }, pixels.Rgba[..8]);
    }

    [Theory]
    [InlineData(1.0f)]   // decoded whole
    [InlineData(0.5f)]   // shrunk on the way
    public void Memory_given_back_and_taken_again_is_written_over_entirely(float scale)
    {
        // The C heap hands a freed block to the next request of its size: a decode into it must
        // write every byte, or the last picture's pixels would show through.
        var straight = new byte[512 * 128 * 4];
        for (int i = 0; i < straight.Length; i += 4) { straight[i] = 10; straight[i + 1] = 20; straight[i + 2] = 30; straight[i + 3] = 255; }
        var png = PngEncoder.Encode(512, 128, straight);
        for (int round = 0; round < 3; round++)
        {
            var first = PictureDecoder.Decode(png, scale, null)!.Value;
            first.Rgba.Span.Fill(0xEE);
            first.Rgba.Dispose();
            var again = PictureDecoder.Decode(png, scale, null)!.Value;
            Assert.All(Enumerable.Range(0, again.Rgba.Length / 4), p => Assert.Equal(new byte[] { 10, 20, 30, 255 }, again.Rgba.Slice(p * 4, 4)));
            again.Rgba.Dispose();
        }
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void Decoded_pixels_are_not_managed_garbage(float scale)
    {
        // A scene's pictures are tens of megabytes: left in the managed heap after their upload
        // they kept the process that much larger until a full collection.
        var png = PngEncoder.Encode(1024, 512, new byte[1024 * 512 * 4]);
        PictureDecoder.Decode(png, scale, null)!.Value.Rgba.Dispose();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var pixels = PictureDecoder.Decode(png, scale, null)!.Value;
        long managed = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(pixels.Rgba.IsNative);
        Assert.True(managed < pixels.Rgba.Length / 8, $"{managed} managed bytes for {pixels.Rgba.Length} bytes of pixels");
        pixels.Rgba.Dispose();
        Assert.Throws<ObjectDisposedException>(() => pixels.Rgba.Span.Length);
    }

    [Theory]
    [InlineData(37, -1, true)]    // not a whole number of vectors: the tail is looked at too
    [InlineData(37, 0, false)]
    [InlineData(37, 36, false)]   // the last pixel, past the vectors
    [InlineData(64, 17, false)]
    [InlineData(0, -1, true)]
    public void A_picture_is_opaque_only_when_every_pixel_has_full_alpha(int pixels, int translucent, bool opaque)
    {
        var rgba = new byte[pixels * 4];
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        if (translucent >= 0) rgba[translucent * 4 + 3] = 254;
        Assert.Equal(opaque, PictureDecoder.IsOpaque(rgba));
    }

    [Fact]
    public void A_filter_sees_the_straight_pixels_before_they_are_premultiplied()
    {
        var png = PngEncoder.Encode(2, 1, [200, 100, 50, 128, 9, 9, 9, 0]);
        // The filter leaves alpha alone. The clear second pixel also turns white, and
        // premultiplying by its zero alpha brings it back to 0.
        var pixels = PictureDecoder.Decode(png, rgba => { for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255; })!.Value;
        // A white silhouette: each colour channel ends as the pixel's own alpha.
        Assert.Equal(new byte[] { 128, 128, 128, 128, 0, 0, 0, 0 }, pixels.Rgba[..8]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13 })]
    public void Broken_pictures_give_null(byte[] bytes) => Assert.Null(PictureDecoder.Decode(bytes));
}
