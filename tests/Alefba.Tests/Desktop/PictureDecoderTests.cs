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
        var png = PngEncoder.Encode(2, 1, [r, g, b, a, 9, 9, 9, 255]);
        var pixels = PictureDecoder.Decode(png)!.Value;
        Assert.Equal((2, 1), (pixels.Width, pixels.Height));
        Assert.Equal(new byte[] { er, eg, eb, a, 9, 9, 9, 255 }, pixels.Rgba[..8]);
    }

    [Theory]
    [InlineData(1.0f)]   // decoded whole
    [InlineData(0.5f)]   // shrunk on the way
    public void A_reused_pixel_buffer_is_written_over_entirely(float scale)
    {
        // 256 × 64 (and its half) are sizes whose buffers are kept for the next decode.
        var straight = new byte[512 * 128 * 4];
        for (int i = 0; i < straight.Length; i += 4) { straight[i] = 10; straight[i + 1] = 20; straight[i + 2] = 30; straight[i + 3] = 255; }
        var png = PngEncoder.Encode(512, 128, straight);
        var first = PictureDecoder.Decode(png, scale, null)!.Value;
        Array.Fill(first.Rgba, (byte)0xEE);
        PixelBuffers.Shared.Return(first.Rgba);
        var again = PictureDecoder.Decode(png, scale, null)!.Value;
        Assert.All(Enumerable.Range(0, again.Rgba.Length / 4), p => Assert.Equal(new byte[] { 10, 20, 30, 255 }, again.Rgba.AsSpan(p * 4, 4).ToArray()));
    }

    [Fact]
    public void A_returned_buffer_goes_to_the_next_rent_of_its_size_only_while_there_is_room()
    {
        var buffers = new PixelBuffers();
        const int length = PixelBuffers.SmallestKept + 4 * 777;
        var buffer = new byte[length];
        Assert.True(buffers.Return(buffer));
        Assert.NotSame(buffer, buffers.Rent(length + 4));
        Assert.Same(buffer, buffers.Rent(length));
        Assert.NotSame(buffer, buffers.Rent(length));
        var small = new byte[PixelBuffers.SmallestKept - 4];
        Assert.False(buffers.Return(small));
        Assert.NotSame(small, buffers.Rent(small.Length));
        // Full: what does not fit is left to the collector.
        int big = (int)(PixelBuffers.MaxKeptBytes / 2) + 4;
        Assert.True(buffers.Return(new byte[big]));
        Assert.False(buffers.Return(new byte[big]));
        Assert.Equal(big, buffers.KeptBytes);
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
        var pixels = PictureDecoder.Decode(png, rgba => { for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255; })!.Value;
        // A white silhouette: each colour channel ends as the pixel's own alpha.
        Assert.Equal(new byte[] { 128, 128, 128, 128, 0, 0, 0, 0 }, pixels.Rgba[..8]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13 })]
    public void Broken_pictures_give_null(byte[] bytes) => Assert.Null(PictureDecoder.Decode(bytes));
}
