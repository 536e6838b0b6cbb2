using Alefba.Platform.Diagnostics;
using Alefba.Tests.Content;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

public class RTLTests
{
    private static RTLTables Shipped => TestContent.Tables;

    private static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));

    [Theory]
    // Empty text.
    [InlineData("", "")]
    // A lone letter keeps its plain form.
    [InlineData("ب", "\u0628")]
    // Two joining letters: beh initial, then the result is reversed.
    [InlineData("بب", "\uFE90\uFE91")]
    // Beh medial between two joining letters.
    [InlineData("ببب", "\uFE90\uFE92\uFE91")]
    // Alef never joins forward: the beh after it stands alone, the beh before it joins it.
    [InlineData("باب", "\u0628\uFE8E\uFE91")]
    // Tatweel forces the form and is removed afterwards.
    [InlineData("ـبـ", "\uFE92")]
    [InlineData("ـب", "\uFE90")]
    [InlineData("بـ", "\uFE91")]
    // One diacritic between two letters does not stop joining.
    [InlineData("بَب", "\uFE90\u064E\uFE91")]
    // A diacritic at the very end: the letter does not join forward.
    [InlineData("بَ", "\u064E\u0628")]
    // Lam + alef become the ligature, which then shapes as its own letter (final after beh).
    [InlineData("بلا", "\uFEFC\uFE91")]
    [InlineData("لا", "\uFEFB")]
    // Lam + alef with madda likewise (isolated, then final after beh), and the letter after
    // either ligature stands alone: neither joins forward.
    [InlineData("لآ", "\uFEF5")]
    [InlineData("بلآ", "\uFEF6\uFE91")]
    [InlineData("لآب", "\u0628\uFEF5")]
    [InlineData("سلام", "\u0645\uFEFC\uFEB3")]
    // Hamza joins neither side: the beh before it does not join forward, the beh after it stands
    // alone; hamza itself takes its (isolated-looking) final form.
    [InlineData("بءب", "\u0628\uFE80\u0628")]
    // A letter after hamza still joins the next one.
    [InlineData("ءبب", "\uFE90\uFE91\u0621")]
    // Digits and anything else are reversed as they stand.
    [InlineData("12", "21")]
    // Persian letters from Forms-A: keheh initial and farsi yeh final.
    [InlineData("کی", "\uFBFD\uFB90")]
    // A tatweel that carries a kasra stays, as the kasra's letter; one that forces a form does not.
    [InlineData("ـِ", "\u0650\u0640")]
    [InlineData("ـبِ", "\u0650\uFE90")]
    [InlineData("بِـ", "\u0650\uFE91")]
    public void Fix_shapes_and_reverses(string text, string expected)
    {
        Assert.Equal(Hex(expected), Hex(RTL.Fix(text, Shipped, null)));
    }

    [Theory]
    // Words as the primer writes them: one mark or two (a shadda with its vowel) on any letter,
    // after letters that join and letters that do not, and at the end of the word.
    [InlineData("بابا")]
    [InlineData("مَداد")]
    [InlineData("سَبَد")]
    [InlineData("کِتاب")]
    [InlineData("اُردَک")]
    [InlineData("بَّبَّبَّ")]
    [InlineData("تِلِفُن")]
    [InlineData("مُرغِ")]
    [InlineData("زَنبور")]
    [InlineData("شَلغَم")]
    [InlineData("اَ")]
    public void Marks_stay_with_their_letter_and_never_break_a_join(string marked)
    {
        var plain = new string(marked.Where(c => Array.IndexOf(RTL.punctuation, c) < 0).ToArray());
        var shaped = RTL.Fix(marked, Shipped, null);
        // Every letter takes the form it has without its marks.
        var letters = new string(shaped.Where(c => Array.IndexOf(RTL.punctuation, c) < 0).ToArray());
        Assert.Equal(Hex(RTL.Fix(plain, Shipped, null)), Hex(letters));
        // And in drawing order every mark comes just before the letter it follows in writing: the
        // marks in front of each letter, read back to front, are those written after it.
        var written = Clusters(marked.Select(c => c).ToList());
        var drawn = Clusters(shaped.Reverse().ToList());
        Assert.Equal(written.Select(c => c.Marks), drawn.Select(c => c.Marks));
    }

    private static List<(char Letter, string Marks)> Clusters(List<char> text)
    {
        var result = new List<(char, string)>();
        foreach (char c in text)
        {
            if (Array.IndexOf(RTL.punctuation, c) >= 0 && result.Count > 0) result[^1] = (result[^1].Item1, result[^1].Item2 + c);
            else result.Add((c, ""));
        }
        return result;
    }

    [Fact]
    public void A_letter_in_exceptions_never_takes_initial_or_medial_form()
    {
        foreach (char c in Shipped.exceptions)
        {
            var shaped = RTL.Fix("ب" + c + "ب", Shipped, null);
            // Reversed: [beh alone][c final][beh initial].
            Assert.Equal('\u0628', shaped[0]);
            Assert.Equal(Shipped.letters![c].l[0], shaped[1]);
            Assert.False(RTL.ConnectToNext("ب" + c + "ب", 1, Shipped));
            Assert.False(RTL.ConnectToPrevious("ب" + c + "ب", 2, Shipped));
        }
    }

    [Theory]
    // Two diacritics before a letter: it looks through them to the letter before them.
    [InlineData("بَّب", 3, false, true)]
    [InlineData("اَّب", 3, false, false)]
    // Two diacritics after a letter: it joins the letter after them, and nothing at the end.
    [InlineData("بَّب", 0, true, true)]
    [InlineData("بَّ", 0, true, false)]
    public void Diacritics_between_letters_are_looked_through(string text, int index, bool forward, bool joins) =>
        Assert.Equal(joins, forward ? RTL.ConnectToNext(text, index, Shipped) : RTL.ConnectToPrevious(text, index, Shipped));

    public static TheoryData<string, string, int> FailedLookups => new()
    {
        // Before the letters load: reversed, tatweel dropped, every letter as written.
        { "no tables", "بـبا", 4 },
        // A letter whose forms are empty stays as written.
        { "empty forms", "بب", 2 },
    };

    [Theory]
    [MemberData(nameof(FailedLookups))]
    public void A_failed_lookup_logs_one_line_per_letter_and_leaves_it_as_written(string tables, string text, int letters)
    {
        var used = tables == "no tables" ? RTLTables.Empty
            : RTLTables.FromLists([new RTLLetter { r = "ب", f = "", m = "", l = "" }], null, null, null);
        var log = new DevLog();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        Assert.Equal(new string(RTL.Clean(text).Reverse().ToArray()), RTL.Fix(text, used, log));
        Assert.Equal(letters, sink.Lines.Count(l => l.StartsWith("Error: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("بـابـا", "بابا")]
    [InlineData("سیب", "سیب")]
    [InlineData(null, "")]
    public void Clean_removes_only_tatweel(string? text, string cleaned) => Assert.Equal(cleaned, RTL.Clean(text));

    // Texts built in code: xunit stores attribute texts as UTF-8, which turns a lone surrogate
    // into U+FFFD before a theory row reaches the test.
    public static TheoryData<string, string> SupplementaryTexts => new()
    {
        // A pair stays a pair, in order, while the letters around it are reversed and shaped
        // (like any character outside the joining lists, it lets its neighbours join it).
        { "ب\U0001F600ب", "\uFE90\U0001F600\uFE91" },
        { "بب\U0001F600", "\U0001F600\uFE92\uFE91" },
        { "\U0001F600\U0001F436", "\U0001F436\U0001F600" },
        // A surrogate without its partner becomes the replacement mark, never half a pair.
        { "ب\uD83D", "\uFFFD\uFE91" },
        { "\uDE00بب", "\uFE90\uFE92\uFFFD" },
    };

    // One test case at discovery (the rows cannot be written out), each row still run and reported on its own.
    [Theory]
    [MemberData(nameof(SupplementaryTexts), DisableDiscoveryEnumeration = true)]
    public void Supplementary_characters_are_shaped_as_one_character(string text, string expected) =>
        Assert.Equal(Hex(expected), Hex(RTL.Fix(text, Shipped, null)));

    [Fact]
    public void A_letter_form_outside_the_basic_plane_is_used_whole()
    {
        // A letters file whose initial form of beh is an emoji: the shaped text carries the whole
        // pair, in order, and the font never sees half of it.
        var tables = RTLTables.FromLists([new RTLLetter { r = "ب", f = "\U0001F600", m = "\U0001F436", l = "ب" }], null, null, null);
        Assert.Equal(Hex("\u0628\U0001F436\U0001F600"), Hex(RTL.Fix("ببب", tables, null)));
    }

    [Fact]
    public void A_text_shaped_before_with_the_same_tables_comes_back_without_allocating()
    {
        var tables = RTLTables.FromLists(Shipped.letters!.Values, Shipped.letterReaplace, Shipped.exceptions.Select(c => c.ToString()), Shipped.superExceptions.Select(c => c.ToString()));
        var first = RTL.Fix("سلام", tables, null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = RTL.Fix("سلام", tables, null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        // Other tables shape it their own way, not from these tables' memory.
        Assert.Equal(Hex(new string("سلام".Reverse().ToArray())), Hex(RTL.Fix("سلام", RTLTables.NoLetters, null)));
        Assert.NotEqual(Hex(first), Hex(RTL.Fix("سلام", RTLTables.NoLetters, null)));
    }

    [Fact]
    public void A_long_text_is_shaped_as_a_short_one_is()
    {
        // Past the length shaped in stack memory, the same rules hold.
        var word = "سلام";
        var longText = string.Concat(Enumerable.Repeat(word + " ", 100));
        var shaped = RTL.Fix(longText, Shipped, null);
        Assert.Equal(string.Concat(Enumerable.Repeat(" " + RTL.Fix(word, Shipped, null), 100)), shaped);
    }
}
