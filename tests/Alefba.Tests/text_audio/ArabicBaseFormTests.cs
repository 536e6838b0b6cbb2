using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

public class ArabicBaseFormTests
{
    [Theory]
    [InlineData('\uFE91', '\u0628')] // beh initial
    [InlineData('\uFEEA', '\u0647')] // heh final
    [InlineData('\uFE80', '\u0621')] // hamza, the one form it has
    [InlineData('\uFE89', '\u0626')] // yeh with hamza above: isolated, initial, medial, final
    [InlineData('\uFE8B', '\u0626')]
    [InlineData('\uFE8C', '\u0626')]
    [InlineData('\uFE8A', '\u0626')]
    [InlineData('\u0662', '\u0662')] // Arabic-Indic digit inside the plain range
    [InlineData('\uFBFE', '\uFBFE')] // farsi yeh forms are not in the table
    [InlineData('\u06A9', '\u06A9')] // keheh
    [InlineData('\u0003', '\u0003')] // the count column is not a character
    [InlineData('x', 'x')]
    public void GetBaseShape_maps_forms_to_plain_letters(char form, char plain) =>
        Assert.Equal(plain, ArabicBaseForm.GetBaseShape(form));

    // The plain letters the table knows: hamza to ghain, feh to waw, and yeh.
    public static TheoryData<char> PlainLetters()
    {
        var data = new TheoryData<char>();
        foreach (int c in Enumerable.Range(0x0621, 26).Concat(Enumerable.Range(0x0641, 8)).Append(0x064A)) data.Add((char)c);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlainLetters))]
    public void Every_form_a_plain_letter_is_shown_in_names_that_letter_again(char plain)
    {
        // A stone shows a presentation form; its voice clip is found under the plain letter.
        foreach (var form in new[] { LetterForm.Initial, LetterForm.Medial, LetterForm.Final })
        {
            char shown = ArabicBaseForm.GetLetterForm(plain, form);
            Assert.InRange(shown, '\uFE80', '\uFEF4');
            Assert.Equal(plain, ArabicBaseForm.GetBaseShape(shown));
        }
    }

    [Theory]
    [InlineData('\uFE90', LetterForm.Medial, '\uFE92')]  // from any form of a row
    [InlineData('\u062F', LetterForm.Medial, '\uFEAA')]  // dal has no medial: final
    [InlineData('\u0621', LetterForm.Medial, '\uFE80')]  // hamza joins neither side
    [InlineData('z', LetterForm.Initial, 'z')]
    public void GetLetterForm_finds_the_row_of_any_of_its_forms(char letter, LetterForm form, char expected) =>
        Assert.Equal(expected, ArabicBaseForm.GetLetterForm(letter, form));

    [Theory]
    [InlineData("\uFE91\uFE8E", "\u0628\u0627")]
    [InlineData(null, "")]
    public void Extract_maps_every_character(string? shown, string plain) =>
        Assert.Equal(plain, ArabicBaseForm.Extract(shown));
}
