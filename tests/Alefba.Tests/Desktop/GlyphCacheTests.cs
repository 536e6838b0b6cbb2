using Alefba.Desktop.Text;

namespace Alefba.Tests.Desktop;

/// <summary>
/// Glyphs are made ahead of time for every ladder size a text can pass through; one met first in
/// a frame of play is counted; what a scene drew comes back as wanted on its next visit.
/// </summary>
public class GlyphCacheTests
{
    private static List<(int Cp, int Size, bool Bold)> MakeAll(GlyphCache cache)
    {
        var made = new List<(int, int, bool)>();
        cache.MakeQueued(TimeSpan.FromSeconds(10), key => made.Add(GlyphCache.Split(key)));
        return made;
    }

    [Fact]
    public void A_text_is_made_at_every_size_up_to_its_own_once_and_pairs_stay_whole()
    {
        var cache = new GlyphCache();
        cache.Want("ب\U0001F600ب", maxIndex: 2, bold: true);
        Assert.Equal(6, cache.Pending);
        var made = MakeAll(cache);
        Assert.Equal(
            new[] { 0x628, 0x1F600 }.SelectMany(cp => Enumerable.Range(0, 3).Select(s => (cp, s, true))).Order(),
            made.Order());
        cache.Want("ب", maxIndex: 3, bold: true);   // only the size not made yet
        Assert.Equal([(0x628, 3, true)], MakeAll(cache));
        Assert.Equal(0, cache.Pending);
    }

    [Theory]
    [InlineData(true, 1)]    // a frame of play: the glyph not made ahead is counted
    [InlineData(false, 0)]   // behind the cover it is expected
    public void Only_glyphs_first_met_in_play_count(bool inPlay, int counted)
    {
        var cache = new GlyphCache();
        cache.Want("ab", maxIndex: 0, bold: false);
        MakeAll(cache);
        cache.InPlay = inPlay;
        cache.BeginFrame();
        cache.NoteDrawn("abc", sizeIndex: 0, sizePx: 12, bold: false);
        cache.NoteDrawn("abc", sizeIndex: 0, sizePx: 12, bold: false);
        Assert.Equal(counted, cache.MadeThisFrame);
        Assert.Equal(counted, cache.MadeDuringPlay);
        Assert.Equal(inPlay ? "abc" : null, cache.FirstMadeThisFrame);
    }

    [Theory]
    [InlineData(5, new[] { 2, 3, 4, 6, 7, 8 })]
    [InlineData(1, new[] { 0, 2, 3, 4 })]
    [InlineData(17, new[] { 14, 15, 16, 18 })]
    public void A_glyph_first_met_in_play_has_its_neighbours_on_the_ladder_made_next(int size, int[] neighbours)
    {
        var cache = new GlyphCache { LadderSizes = 19, InPlay = true };
        cache.NoteDrawn("ک", sizeIndex: size, sizePx: 40, bold: false);
        Assert.Equal(neighbours, MakeAll(cache).Select(g => g.Size).Order());
        cache.InPlay = false;
        cache.NoteDrawn("گ", sizeIndex: size, sizePx: 40, bold: false);
        Assert.Empty(MakeAll(cache));   // behind the cover it is already on its way with its scene
    }

    [Fact]
    public void What_a_scene_drew_is_wanted_on_its_next_visit_even_after_a_restart()
    {
        var first = new GlyphCache();
        first.BeginVisit("Board");
        first.NoteDrawn("س", sizeIndex: 4, sizePx: 28, bold: false);
        first.BeginVisit("Map");
        first.NoteDrawn("م", sizeIndex: 2, sizePx: 20, bold: true);
        var saved = first.Save();

        var again = new GlyphCache();
        again.Load(saved + "Board\tnot a number\nBoard\t" + GlyphCache.Key('x', 25, false) + "\nno tab\n", ladderSizes: 19);
        again.BeginVisit("Board");
        Assert.Equal([(0x633, 4, false)], MakeAll(again));
        again.BeginVisit("Map");
        Assert.Equal([(0x645, 2, true)], MakeAll(again));
    }

    [Theory]
    [InlineData(0x645, 4, false, 0)]
    [InlineData(0x10FFFF, 18, true, 0)]
    [InlineData(0x10FFFF, 18, true, 7)]
    [InlineData(0x628, 0, false, 3)]
    public void A_key_gives_back_its_glyph_and_stroke(int cp, int size, bool bold, int stroke)
    {
        int key = GlyphCache.Key(cp, size, bold, stroke);
        Assert.True(key >= 0);
        Assert.Equal((cp, size, bold), GlyphCache.Split(key));
        Assert.Equal(stroke, GlyphCache.StrokeOf(key));
        // Keys written before outlines had glyphs of their own read as the glyph itself.
        if (stroke == 0) Assert.Equal((cp << 6) | (size << 1) | (bold ? 1 : 0), key);
    }

    [Fact]
    public void An_outline_met_in_play_is_its_own_glyph_and_comes_back_on_the_next_visit()
    {
        var cache = new GlyphCache { InPlay = true };
        cache.BeginVisit("Board");
        cache.NoteDrawn("ب", sizeIndex: 5, sizePx: 32, bold: true);
        MakeAll(cache);
        cache.NoteDrawn("ب", sizeIndex: 5, sizePx: 32, bold: true, stroke: 3);
        Assert.Equal(2, cache.MadeDuringPlay);
        var again = new GlyphCache();
        again.Load(cache.Save(), ladderSizes: 19);
        again.BeginVisit("Board");
        var made = new List<int>();
        again.MakeQueued(TimeSpan.FromSeconds(10), made.Add);
        Assert.Contains(GlyphCache.Key(0x628, 5, true, 3), made);
        Assert.Contains(GlyphCache.Key(0x628, 5, true), made);
    }
}

public class OutlineGlyphsTests
{
    [Theory]
    [InlineData(2f, 1f, 2)]
    [InlineData(2f, 0.5f, 4)]    // a glyph drawn at half its raster size needs twice the stroke
    [InlineData(0.2f, 1f, 1)]    // a hairline is still an outline
    [InlineData(30f, 1f, OutlineGlyphs.MaxStroke)]
    [InlineData(0f, 1f, 0)]
    [InlineData(2f, 0f, 0)]
    [InlineData(float.NaN, 1f, 0)]
    public void The_stroke_is_the_outline_in_raster_pixels(float outline, float scale, int stroke) =>
        Assert.Equal(stroke, OutlineGlyphs.StrokeFor(outline, scale));

    [Theory]
    [InlineData(2, 0, 255)]     // the covered pixel itself
    [InlineData(2, 2, 255)]     // straight out, within the stroke
    [InlineData(2, 3, 0)]       // past it
    [InlineData(3, 3, 255)]
    public void A_grown_glyph_covers_the_stroke_around_the_glyph(int stroke, int distance, int alpha)
    {
        const int w = 15, h = 15;
        var input = new byte[w * h];
        input[7 * w + 7] = 255; // one covered pixel in the middle
        var output = new byte[w * h * 4];
        OutlineGlyphs.Grow(input, output, w, h, stroke);
        int o = (7 * w + 7 + distance) * 4;
        Assert.Equal(alpha, output[o + 3]);
        // White, premultiplied: every channel is the alpha, so the draw's colour is the outline's.
        Assert.Equal(output[o + 3], output[o]);
        // Round, not square: the corner at the stroke's distance on both axes is not covered fully.
        Assert.True(output[((7 + stroke) * w + 7 + stroke) * 4 + 3] < 255);
    }
}
