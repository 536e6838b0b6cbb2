using Alefba.Tests.Content;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

/// <summary>
/// Sentences (titles, instructions) shaped with the game's letters file: words end at spaces,
/// punctuation and the zero-width non-joiner, as a reader expects.
/// </summary>
public class SentenceShapingTests
{
    private static RTLTables Tables() => TestContent.Tables;

    [Theory]
    // "friend" + space + "ra": the teh before the space takes its final form, not its medial one;
    // the reh after the space starts a word (letters that join nothing stay as written).
    [InlineData("دوست را", "ار \uFE96\uFEB3ود")]
    // zero-width non-joiner: heh before it ends its word, yeh after it stands alone.
    [InlineData("همه\u200Cی", "ی\u200C\uFEEA\uFEE4\uFEEB")]
    // punctuation does not join: "ab!" keeps beh alone, and "sib!" ends on a final beh.
    [InlineData("آب!", "!بآ")]
    [InlineData("سیب!", "!\uFE90\uFBFF\uFEB3")]
    public void Words_end_at_spaces_non_joiners_and_punctuation(string text, string expected)
    {
        Assert.Equal(expected, RTL.Fix(text, Tables(), null));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("\u200C")]
    [InlineData("!")]
    [InlineData(".")]
    [InlineData("\u060C")] // Arabic comma
    [InlineData("\u061F")] // Arabic question mark
    public void Each_word_ending_mark_ends_the_word_before_it_and_starts_the_next(string mark)
    {
        // Two words of two behs: each ends on a final beh and starts on an initial one, read backwards.
        Assert.Equal("\uFE90\uFE91" + mark + "\uFE90\uFE91", RTL.Fix("بب" + mark + "بب", Tables(), null));
    }
}
