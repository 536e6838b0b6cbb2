/*
 * Checks how often text is measured and at which sizes glyphs are rastered. CountingFonts stands
 * in for the font service and counts calls, so a repeated layout shows up as a higher count. Each
 * layout test builds a world with Make, draws what it expects to be laid out, notes the count,
 * then draws many more frames and requires the count to stay put. Draw steps the world before
 * rendering it. The last two tests need no world and call FontLibrary.RasterSize directly.
 */
using System.Numerics;
using Alefba.Desktop.Text;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

/// <summary>
/// A text is laid out once per string and size: an animated scale stretches the laid-out runs,
/// and a text cycling through a few strings (the request's pulse) lays each out once.
/// </summary>
public class TextLayoutTests
{
    private sealed class CountingFonts : IFontService
    {
        public int Measures;
        /// <summary>
        /// Sizes are plain arithmetic, so layout does not depend on a real font: "ab" at size 40 is
        /// 2 * 40 * 0.5 = 40 wide and 48 high.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, bool bold)
        {
            Measures++;
            return new Vector2(text.Length * fontSize * 0.5f, fontSize * 1.2f);
        }
    }

    /// <summary>
    /// The caller owns the world and must dispose it. The 400-wide box leaves ample room for the
    /// short test strings, which come to 70 at most.
    /// </summary>
    private static (GameWorld World, Text Text, CountingFonts Fonts) Make()
    {
        var fonts = new CountingFonts();
        var world = GameWorld.Create(new WorldOptions { Fonts = fonts });
        var o = world.CreateObject("Bubble");
        o.Transform.SizeDelta = new Vector2(400, 100);
        var text = o.AddComponent<Text>();
        text.FontSize = 40;
        return (world, text, fonts);
    }

    private static DrawCommand[] Draw(GameWorld world)
    {
        // A fresh list for each call keeps commands of earlier frames out of the result.
        var list = new DrawList();
        world.Step(TestWorlds.Frame);
        world.Render(list);
        return list.Span.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
    }

    [Fact]
    public void A_growing_text_is_laid_out_once_and_drawn_at_its_scale()
    {
        var (world, text, fonts) = Make();
        using var _ = world;
        // The size tag splits the string into two runs, which the check on the distance between
        // them at the end relies on.
        text.text = "ab<size=60>c</size>";
        var plain = Draw(world);
        // The baseline is taken after the first draw, so it includes the one layout that is
        // allowed.
        int measured = fonts.Measures;

        text.Transform.LocalScale = new Vector3(2, 2, 1);
        var grown = Draw(world);
        for (int frame = 0; frame < 30; frame++)
        {
            // Runs through 30 scales from 1 to nearly 2, so a layout keyed on the scaled size
            // would measure again on nearly every frame.
            float k = 1 + frame / 30f;
            text.Transform.LocalScale = new Vector3(k, k, 1);
            Draw(world);
        }
        Assert.Equal(measured, fonts.Measures);

        Assert.Equal(plain.Length, grown.Length);
        for (int i = 0; i < plain.Length; i++)
        {
            // A scale of 2 has to show in the drawn size: 40 becomes 80 and 60 becomes 120.
            Assert.Equal(plain[i].FontSize * 2, grown[i].FontSize, 3);
            Assert.Equal(plain[i].Text, grown[i].Text);
        }
        // The runs keep their places relative to one another, twice as far apart.
        Assert.Equal((plain[1].P0 - plain[0].P0).X * 2, (grown[1].P0 - grown[0].P0).X, 3);
    }

    [Fact]
    public void A_text_cycling_through_a_few_strings_lays_each_out_once()
    {
        var (world, text, fonts) = Make();
        using var _ = world;
        string[] pulse = ["<size=40>ب</size>", "<size=44>ب</size>", "<size=48>ب</size>", "<size=44>ب</size>"];
        // Draws each string once before the baseline; the 44 appears twice, so three distinct
        // layouts are in play.
        foreach (var s in pulse) { text.text = s; Draw(world); }
        int measured = fonts.Measures;
        for (int i = 0; i < 40; i++)
        {
            // New string objects with the same contents, as a rebuilt tag string would be.
            text.text = new string(pulse[i % pulse.Length].AsSpan());
            Draw(world);
        }
        Assert.Equal(measured, fonts.Measures);
    }

    /// <summary>
    /// Sizes round up to a member of the set (13 to 16) and are held at its ends, 12 and 320.
    /// </summary>
    [Theory]
    [InlineData(5f, 12f)]
    [InlineData(12f, 12f)]
    [InlineData(13f, 16f)]
    [InlineData(60.5f, 64f)]
    [InlineData(320f, 320f)]
    [InlineData(400f, 320f)]
    public void Sizes_draw_from_a_fixed_set_of_raster_sizes(float size, float raster) =>
        Assert.Equal(raster, FontLibrary.RasterSize(size));

    [Fact]
    public void Every_size_in_the_set_s_range_is_drawn_from_at_most_a_quarter_larger()
    {
        for (float size = 12; size <= 320; size += 0.25f)
        {
            float raster = FontLibrary.RasterSize(size);
            // The upper bound 1 means a glyph is never enlarged from its raster; the lower means
            // it shrinks to no less than three quarters, as 13 from 16 does at 0.8125.
            Assert.InRange(size / raster, 0.75f, 1f);
        }
    }
}
