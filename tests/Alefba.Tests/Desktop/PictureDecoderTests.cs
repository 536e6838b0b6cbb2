/*
 * Pins what PictureDecoder.Decode promises: PNG bytes in, premultiplied RGBA out, an optional
 * filter run on the straight pixels in between, and null for bytes that hold no whole picture.
 */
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
