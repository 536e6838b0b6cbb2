/*
 * Tests the lookup from a round's letters to the picture of the word they spell. The index is
 * built either from parsed words or through a text loader that logs when the file is missing or
 * broken. Lookups take joined stones, so joining forms, tatweels and vowel signs must not matter.
 * A round without a whole word, a syllable or an unlisted word gives null.
 */
using Alefba.Content;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Content;

public class WordPicturesTests
{
    /// <summary>
    /// Covers the four cases: two words with pictures, one without, and a syllable whose picture
    /// must be ignored.
    /// </summary>
    private const string Words =
        "<XMLWords><words>" +
        "<word group=\"2\" picture=\"Sprites/Words/madad\">مداد</word>" +
        "<word group=\"3\" picture=\"Sprites/Words/mo\">مو</word>" +
        "<word group=\"3\">دود</word>" +
        "<word group=\"3\" syllable=\"true\" picture=\"Sprites/Words/bo\">بو</word>" +
        "</words></XMLWords>";

    private static WordPictures Index() => WordPictures.From(XMLWords.Parse(Words).Words);

    /// <summary>
    /// The pipes only separate stones and are removed before the lookup. The escaped row spells the
    /// first word in Unicode presentation forms: initial meem, final dal, final alef, isolated dal.
    /// </summary>
    [Theory]
    // Stones in their joined forms with tatweels and the marks of the first groups find the plain word.
    [InlineData("مِـ|ـدا|د", "Sprites/Words/madad")]
    [InlineData("\uFEE3|\uFEAA|\uFE8E|\uFEA9", "Sprites/Words/madad")]
    [InlineData("مـ|ـو", "Sprites/Words/mo")]
    // A word without a picture, a syllable (its picture is never used), a word not in the list.
    [InlineData("د|و|د", null)]
    [InlineData("بـ|ـو", null)]
    [InlineData("با|د", null)]
    public void A_rounds_letters_find_the_words_picture(string pieces, string? expected) =>
        Assert.Equal(expected, Index().PathOf(string.Concat(pieces.Split('|'))));

    [Fact]
    public void A_letter_in_word_round_pictures_the_whole_word_and_a_letter_round_none()
    {
        // The asked piece fills the X, giving the same three pieces as the first row above.
        // Without the whole-word letters there is nothing to fill, and the result is null.
        var inWord = new Segment { MonsterRequiredLetters = ["ـدا"], MonsterAllLetters = ["مِـ", "X", "د"] };
        Assert.Equal("Sprites/Words/madad", Index().PathOf(WordPictures.WordOf(MonsterInputType.LetterInWord, inWord)!));
        Assert.Null(WordPictures.WordOf(MonsterInputType.Letter, new Segment { MonsterRequiredLetters = ["م"] }));
        Assert.Null(WordPictures.WordOf(MonsterInputType.LetterInWord, new Segment { MonsterRequiredLetters = ["م"] }));
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("<XMLWords><words><word", "cannot be read")]
    public void A_missing_or_broken_words_file_is_one_log_line_and_no_pictures(string? text, string expected)
    {
        var log = new DevLog();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        var index = WordPictures.Load(_ => text, log);
        Assert.Equal(0, index.Count);
        Assert.Null(index.PathOf("مداد"));
        // Single fails on a second line too, so one bad file must not flood the log.
        var line = Assert.Single(sink.Lines);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_list_written_before_words_had_pictures_still_reads()
    {
        var old = XMLWords.Parse("<XMLWords><words><word group=\"1\">بابا</word></words></XMLWords>");
        Assert.Equal("بابا", Assert.Single(old.Words).text);
        // Without a picture attribute the word still parses but adds no entry to the index.
        Assert.Equal(0, WordPictures.From(old.Words).Count);
    }
}
