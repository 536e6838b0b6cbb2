using System.Numerics;
using Alefba.Desktop.Rendering;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Desktop;

public class TexelForPixelTests
{
    private static DrawCommand Quad(float x0, float y0, float x1, float y1) =>
        new() { Kind = DrawKind.Quad, P0 = new(x0, y0), P1 = new(x1, y0), P2 = new(x1, y1), P3 = new(x0, y1) };

    [Theory]
    // A back layer decoded at the window's size, at its corner: the nearest texel is the smooth read.
    [InlineData(0, 0, 1280, 720, 1280, 720, 0, 0, 1, 1, true)]
    // A picture from part of a larger one, at whole pixels and starting on a whole texel.
    [InlineData(10, 20, 138, 148, 512, 512, 0.125, 0.25, 0.375, 0.5, true)]
    // Shrunk or grown on the way to the window: smooth sampling mixes texels.
    [InlineData(0, 0, 1280, 720, 1920, 1080, 0, 0, 1, 1, false)]
    [InlineData(0, 0, 1281, 720, 1280, 720, 0, 0, 1, 1, false)]
    // Half a pixel off: every pixel lies between two texels.
    [InlineData(0.5, 0, 1280.5, 720, 1280, 720, 0, 0, 1, 1, false)]
    [InlineData(0, 0, 128, 128, 512, 512, 0.001, 0, 0.251, 0.25, false)]
    // Mirrored.
    [InlineData(1280, 0, 0, 720, 1280, 720, 0, 0, 1, 1, false)]
    public void Nearest_texels_are_read_only_where_they_are_the_smooth_read(
        float x0, float y0, float x1, float y1, int texWidth, int texHeight, float u0, float v0, float u1, float v1, bool exact)
    {
        Assert.Equal(exact, DrawListRenderer.TexelForPixel(Quad(x0, y0, x1, y1), texWidth, texHeight, u0, v0, u1, v1));
    }

    [Fact]
    public void A_turned_quad_is_read_smoothly()
    {
        var c = Quad(0, 0, 100, 100);
        c.P1 = new Vector2(100, 1);
        Assert.False(DrawListRenderer.TexelForPixel(c, 100, 100, 0, 0, 1, 1));
    }
}
