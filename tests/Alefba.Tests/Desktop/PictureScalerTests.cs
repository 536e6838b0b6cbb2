using Alefba.Desktop.Rendering;

namespace Alefba.Tests.Desktop;

/// <summary>Pictures shrunk for a small window keep their colours: each pixel is the mean of the area it covers.</summary>
public class PictureScalerTests
{
    private static PictureDecoder.Pixels Grey(int w, int h, Func<int, int, byte> value)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = value(x, y);
                rgba[i + 3] = 255;
            }
        return new PictureDecoder.Pixels(w, h, new PixelMemory(rgba));
    }

    private static byte[] Reds(PictureDecoder.Pixels p) => Enumerable.Range(0, p.Width * p.Height).Select(i => p.Rgba[i * 4]).ToArray();

    [Fact]
    public void Halving_averages_each_block_of_four()
    {
        // 4x2: left block 0,40 / 80,120 → 60; right block all 200 → 200.
        var source = Grey(4, 2, (x, y) => x < 2 ? (byte)(x * 40 + y * 80) : (byte)200);
        var small = PictureScaler.Shrink(source, 2, 1);
        Assert.Equal((2, 1), (small.Width, small.Height));
        Assert.Equal(new byte[] { 60, 200 }, Reds(small));
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(255, small.Rgba[i * 4 + 3]));
    }

    [Theory]
    // Three pixels into two: each new pixel covers one and a half old ones.
    [InlineData(new byte[] { 0, 90, 180 }, 2, new byte[] { 30, 150 })]
    [InlineData(new byte[] { 90, 90, 90 }, 2, new byte[] { 90, 90 })]
    [InlineData(new byte[] { 0, 0, 255, 255, 255 }, 2, new byte[] { 51, 255 })]
    [InlineData(new byte[] { 10, 20, 30, 40, 50, 60 }, 1, new byte[] { 35 })]
    public void Fractional_steps_weigh_split_pixels_by_their_share(byte[] row, int width, byte[] expected)
    {
        var small = PictureScaler.Shrink(Grey(row.Length, 1, (x, _) => row[x]), width, 1);
        Assert.Equal(expected, Reds(small));
    }

    [Fact]
    public void A_flat_picture_stays_flat_at_any_size_and_an_edge_against_transparency_stays_clean()
    {
        var flat = PictureScaler.Shrink(Grey(97, 61, (_, _) => 137), 64, 41);
        Assert.All(flat.Rgba.ToArray(), b => Assert.True(b == 137 || b == 255));

        // Premultiplied white next to transparent: the mixed pixel is half white, half alpha, never a dark fringe.
        var rgba = new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 };
        var edge = PictureScaler.Shrink(new PictureDecoder.Pixels(2, 1, new PixelMemory(rgba)), 1, 1);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, edge.Rgba.ToArray());
    }

    [Fact]
    public void Growing_is_refused_and_the_same_size_is_the_same_pixels()
    {
        var p = Grey(4, 4, (x, y) => (byte)(x + y));
        Assert.Same(p.Rgba, PictureScaler.Shrink(p, 4, 4).Rgba);
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureScaler.Shrink(p, 5, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureScaler.Shrink(p, 0, 2));
    }
}
