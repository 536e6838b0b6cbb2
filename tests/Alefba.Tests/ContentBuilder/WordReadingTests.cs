using Alefba.ContentBuilder.Voice;

namespace Alefba.Tests.ContentBuilder;

/// <summary>
/// The voice verb's listen: espeak's phonemes lined up with the letters tell what each letter is
/// heard as, so a vowel clip that the word does not have is caught (the phonemes are espeak's own).
/// </summary>
public class WordReadingTests
{
    [Theory]
    [InlineData("دود", "d'u:d", "d|u|d")]
    [InlineData("کیک", "k'ejk", "k|j|k")]              // "keyk": the yeh is the glide after a short e, not the vowel i
    [InlineData("میمون", "m'ejmun", "m|j|m|u|n")]
    [InlineData("لیوان", "l'ivAn", "l|i|v|A|n")]
    [InlineData("خواهر", "x'AhaR", "x||A|h|R")]         // the waw of khâhar is silent
    [InlineData("حوله", "h'ole:", "h|o|l|e")]
    [InlineData("حمام", "h'ammAm", "h|mm|A|m")]        // a doubled letter
    [InlineData("ایران", "'i:RAn", "|i|R|A|n")]        // the first alef carries the i of its yeh
    [InlineData("اتاق", "'otA:q1", "o|t|A|q1")]
    [InlineData("ماه", "m'Ah", "m|A|h")]
    [InlineData("خانه", "x'Ane:", "x|A|n|e")]
    [InlineData("تئاتر", "t'eA:tR", "t||A|t|R")]
    public void Each_letter_is_heard_as_espeak_reads_the_word(string word, string phonemes, string expected) =>
        Assert.Equal(expected, string.Join('|', WordReading.Letters(word, phonemes)!));

    [Fact]
    public void A_reading_that_does_not_fit_the_letters_is_none() =>
        Assert.Null(WordReading.Letters("دود", "b'Ab'A"));
}
