using Alefba.Tests.Content;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

public class MarkedPiecesTests
{
    [Theory]
    // Each letter keeps the vowel written after it, inside the tatweels of its joins.
    [InlineData("مِداد", "مِـ|ـد|ا|د")]
    [InlineData("سَبَد", "سَـ|ـبَـ|ـد")]
    // A shadda and its vowel stay together on their letter; a letter without a mark is as before.
    [InlineData("بَّبا", "بَّـ|ـبـ|ـا")]
    [InlineData("بابا", "بـ|ـا|بـ|ـا")]
    // A syllable of one letter is one stone.
    [InlineData("بُ", "بُ")]
    public void A_marked_word_breaks_into_letters_with_their_vowels(string word, string expected)
    {
        var pieces = WordForms.MarkedPieces(word, TestContent.Tables);
        Assert.Equal(expected, string.Join("|", pieces));
        // Without the vowels the pieces are exactly those of the plain word.
        Assert.Equal(WordForms.Pieces(VowelMarks.Strip(word), TestContent.Tables), pieces.Select(VowelMarks.Strip));
        // And each piece shaped alone shows the letter's form in the word.
        Assert.Equal(VowelMarks.Strip(RTL.Fix(word, TestContent.Tables, null)),
            VowelMarks.Strip(string.Concat(pieces.Reverse().Select(p => RTL.Fix(p, TestContent.Tables, null)))));
    }
}
