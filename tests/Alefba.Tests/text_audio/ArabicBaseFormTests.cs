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

    [Fact]
    public void Table_has_one_row_per_plain_letter_in_order()
    {
        Assert.Equal(35, ArabicBaseForm.RowCount);
        Assert.Equal(0x0621, ArabicBaseForm.ARABIC_GLPHIES[0, 0]);
        Assert.Equal(0x064A, ArabicBaseForm.ARABIC_GLPHIES[34, 0]);
        Assert.Equal(new[] { 0x0628, 0xFE8F, 0xFE91, 0xFE92, 0xFE90, 4 },
            Enumerable.Range(0, 6).Select(c => ArabicBaseForm.ARABIC_GLPHIES[7, c]));
    }

    [Fact]
    public void Extract_and_GetLetterForm()
    {
        Assert.Equal("\u0628\u0627", ArabicBaseForm.Extract("\uFE91\uFE8E"));
        Assert.Equal("", ArabicBaseForm.Extract(null));
        Assert.Equal('\uFE92', ArabicBaseForm.GetLetterForm('\uFE90', LetterForm.Medial));
        Assert.Equal('\uFEAA', ArabicBaseForm.GetLetterForm('\u062F', LetterForm.Medial)); // dal has no medial: final
        Assert.Equal('z', ArabicBaseForm.GetLetterForm('z', LetterForm.Initial));
        Assert.Equal('\uFE80', ArabicBaseForm.GetLetterForm('\u0621', LetterForm.Medial)); // hamza joins neither side
    }
}
