/*
 * Checks how SpokenTable parses its sections and which text SayFor returns, first on small inline
 * tables and then on the shipped one, whose rows must keep a letter's name and sound apart.
 */
using Alefba.ContentBuilder.Voice;

namespace Alefba.Tests.ContentBuilder;

/// <summary>The letters-spoken table as the voice verb reads it.</summary>
public class SpokenTableTests
{
    [Fact]
    public void A_letter_given_the_same_text_for_its_name_and_its_sound_is_refused()
    {
        // The third and fifth fields, what is said for the name and for the sound, are equal here,
        // which makes Parse throw.
        var e = Assert.Throws<FormatException>(() => SpokenTable.Parse("[letters]\nب | بِ | [[b'e]] | بِ | [[b'e]] | why\n"));
        Assert.Contains("'ب' is given '[[b'e]]' for both its name and its sound", e.Message);
    }

    [Fact]
    public void Corrections_apply_to_words_lines_and_the_letters_written_names_and_sounds()
    {
        var table = SpokenTable.Parse("[letters]\nب | بِ | [[b'e]] | بَ | [[b'a]] | why\n[words]\nکیف | [[k'if]] | bag\n" +
            "[checked]\nکیف | k'if | bag\n");
        Assert.Equal("[[k'if]]", table.SayFor("کیف"));
        Assert.Equal("[[b'e]]", table.SayFor("بِ"));
        Assert.Equal("[[b'a]]", table.SayFor("بَ"));
        // Text without a row comes back unchanged.
        Assert.Equal("کتاب", table.SayFor("کتاب"));
        // Checked readings hold the phonemes without the double brackets that the words section
        // uses.
        Assert.Equal(("کیف", "k'if"), (table.CheckedReadings[0].Text, table.CheckedReadings[0].Phonemes));
    }

    [Fact]
    public void The_shipped_table_gives_every_letter_and_mark_a_sound_apart_from_its_name_and_lists_the_three_marks()
    {
        var root = Path.GetDirectoryName(Content.TestContent.AssetsRoot)!;
        var table = SpokenTable.Parse(File.ReadAllText(Path.Combine(root, "tools", "Alefba.ContentBuilder", "Curriculum", "letters-spoken.txt")));
        Assert.All(table.Letters, l => Assert.NotEqual(l.NameSaid, l.SoundSaid));
        Assert.All(table.Letters, l => Assert.StartsWith("[[", l.SoundSaid));
        // Marks are the rows whose text starts with a tatweel; their order in the table matters to
        // this comparison.
        Assert.Equal(["ـَ", "ـِ", "ـُ"], table.Letters.Where(l => l.Text.StartsWith('ـ')).Select(l => l.Text));
        // Each clip of a mark is named as the game names the clip of a stone that shows it.
        Assert.Equal("َ", ClipNames.Letter("ـَ"));
    }
}
