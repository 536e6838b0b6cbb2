using Alefba.Platform.Diagnostics;
using Alefba.TextAudio;
using Alefba.Tests.Content;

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
    public void Fix_shapes_and_reverses(string text, string expected)
    {
        Assert.Equal(Hex(expected), Hex(RTL.Fix(text, Shipped, null)));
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

    [Fact]
    public void Two_diacritics_before_a_letter_look_through_to_the_letter_before_them()
    {
        Assert.True(RTL.ConnectToPrevious("بَّب", 3, Shipped));
        Assert.False(RTL.ConnectToPrevious("اَّب", 3, Shipped));
        Assert.True(RTL.ConnectToNext("بَّب", 0, Shipped));
        Assert.False(RTL.ConnectToNext("بَّ", 0, Shipped));
    }

    [Fact]
    public void Before_the_letters_load_text_is_reversed_unshaped_with_one_log_line_per_letter()
    {
        var log = new DevLog();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        Assert.Equal("بـبا".Replace("ـ", "").Reverse(), RTL.Fix("بـبا", RTLTables.Empty, log).ToCharArray());
        Assert.Equal(4, sink.Lines.Count(l => l.StartsWith("Error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Clean_removes_only_tatweel()
    {
        Assert.Equal("بابا", RTL.Clean("بـابـا"));
        Assert.Equal("سیب", RTL.Clean("سیب"));
        Assert.Equal("", RTL.Clean(null));
    }

    [Fact]
    public void Letter_with_an_empty_form_logs_and_stays_as_written()
    {
        var broken = RTLTables.FromLists([new RTLLetter { r = "ب", f = "", m = "", l = "" }], null, null, null);
        var log = new DevLog();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        Assert.Equal("بب", RTL.Fix("بب", broken, log));
        Assert.Equal(2, sink.Lines.Count(l => l.StartsWith("Error: ", StringComparison.Ordinal)));
    }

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

    [Fact]
    public void Supplementary_characters_are_shaped_as_one_character()
    {
        foreach (var (text, expected) in SupplementaryTexts.Select(r => ((string)r[0], (string)r[1])))
        {
            Assert.Equal(Hex(expected), Hex(RTL.Fix(text, Shipped, null)));
        }
    }

    [Fact]
    public void A_letter_form_outside_the_basic_plane_is_used_whole()
    {
        // A letters file whose initial form of beh is an emoji: the shaped text carries the whole
        // pair, in order, and the font never sees half of it.
        var tables = RTLTables.FromLists([new RTLLetter { r = "ب", f = "\U0001F600", m = "\U0001F436", l = "ب" }], null, null, null);
        Assert.Equal(Hex("\u0628\U0001F436\U0001F600"), Hex(RTL.Fix("ببب", tables, null)));
    }
}
