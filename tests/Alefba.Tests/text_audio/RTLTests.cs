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
}
