/*
 * Compares the committed icon files with what AppIcon draws, so a change to the drawing fails here
 * until the files are made again. The theme PNGs are checked byte for byte against a fresh
 * drawing, and the images inside the Windows icon against those PNGs. The last test looks at the
 * pixels themselves.
 */
using Alefba.ContentBuilder.Art;
using SkiaSharp;

namespace Alefba.Tests.Packaging;

public class IconTests
{
    private static string ThemeIcon(int size) =>
        Path.Combine(Repo.Package, "icons", "hicolor", $"{size}x{size}", "apps", AppIcon.Name + ".png");

    [Fact]
    public void The_committed_icons_are_what_the_icon_verb_draws_now()
    {
        foreach (int size in AppIcon.ThemeSizes)
        {
            using var drawn = AppIcon.Draw(size);
            Assert.True(Png.Encode(drawn).AsSpan().SequenceEqual(File.ReadAllBytes(ThemeIcon(size))),
                $"{ThemeIcon(size)} is out of date: run the content builder's icon verb");
        }
    }

    [Fact]
    public void The_windows_icon_holds_the_theme_icons_at_the_windows_sizes()
    {
        var ico = File.ReadAllBytes(Path.Combine(Repo.Package, "icons", "alefba.ico"));
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BitConverter.ToUInt16(ico, 4);
        Assert.Equal(AppIcon.WindowsSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            // An .ico has a 6 byte header and then 16 bytes for each image, so the entry of image
            // 2 starts at 6 + 32 = 38.
            int entry = 6 + 16 * i;
            // Width and height are one byte each, which cannot hold 256, so the format writes that
            // size as 0.
            int size = ico[entry] == 0 ? 256 : ico[entry];
            Assert.Equal(ico[entry], ico[entry + 1]);
            int length = BitConverter.ToInt32(ico, entry + 8), offset = BitConverter.ToInt32(ico, entry + 12);
            var image = ico.AsSpan(offset, length);
            Assert.True(image.SequenceEqual(File.ReadAllBytes(ThemeIcon(size))), $"image {i} ({size}px) is not the theme icon of that size");
            using var bmp = SKBitmap.Decode(image.ToArray());
            Assert.Equal((size, size), (bmp.Width, bmp.Height));
        }
    }

    [Fact]
    public void Every_icon_is_mostly_the_round_portrait_with_clear_corners()
    {
        foreach (int size in new[] { 16, 48, 512 })
        {
            using var bmp = AppIcon.Draw(size);
            Assert.Equal(0, bmp.GetPixel(0, 0).Alpha);
            Assert.Equal(255, bmp.GetPixel(size / 2, size / 2).Alpha);
            // Edge pixels are partly transparent, so a pixel counts once it is more than half
            // opaque. The range leaves room around π/4, about 0.785, for small sizes where the
            // edge is coarse.
            int opaque = 0;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    if (bmp.GetPixel(x, y).Alpha > 128) opaque++;
            // A disk touching the edges covers π/4 of the square.
            Assert.InRange(opaque / (double)(size * size), 0.70, 0.85);
        }
    }
}
