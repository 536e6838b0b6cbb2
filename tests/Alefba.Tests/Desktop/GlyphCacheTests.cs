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
}
