using Alefba.Tests.Content;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

/// <summary>Every letter of the shipped letters file, in all four positions, against the Unicode presentation forms.</summary>
public class LetterFormsTests
{
    // letter, isolated, initial, medial, final (as the Unicode Standard assigns them)
    public static TheoryData<char, int, int, int, int> Forms => new()
    {
        { 'ا', 0xFE8D, 0xFE8D, 0xFE8E, 0xFE8E }, { 'آ', 0xFE81, 0xFE81, 0xFE82, 0xFE82 },
        { 'ب', 0xFE8F, 0xFE91, 0xFE92, 0xFE90 }, { 'پ', 0xFB56, 0xFB58, 0xFB59, 0xFB57 },
        { 'ت', 0xFE95, 0xFE97, 0xFE98, 0xFE96 }, { 'ث', 0xFE99, 0xFE9B, 0xFE9C, 0xFE9A },
        { 'ج', 0xFE9D, 0xFE9F, 0xFEA0, 0xFE9E }, { 'چ', 0xFB7A, 0xFB7C, 0xFB7D, 0xFB7B },
        { 'ح', 0xFEA1, 0xFEA3, 0xFEA4, 0xFEA2 }, { 'خ', 0xFEA5, 0xFEA7, 0xFEA8, 0xFEA6 },
        { 'د', 0xFEA9, 0xFEA9, 0xFEAA, 0xFEAA }, { 'ذ', 0xFEAB, 0xFEAB, 0xFEAC, 0xFEAC },
        { 'ر', 0xFEAD, 0xFEAD, 0xFEAE, 0xFEAE }, { 'ز', 0xFEAF, 0xFEAF, 0xFEB0, 0xFEB0 },
        { 'ژ', 0xFB8A, 0xFB8A, 0xFB8B, 0xFB8B }, { 'س', 0xFEB1, 0xFEB3, 0xFEB4, 0xFEB2 },
        { 'ش', 0xFEB5, 0xFEB7, 0xFEB8, 0xFEB6 }, { 'ص', 0xFEB9, 0xFEBB, 0xFEBC, 0xFEBA },
        { 'ض', 0xFEBD, 0xFEBF, 0xFEC0, 0xFEBE }, { 'ط', 0xFEC1, 0xFEC3, 0xFEC4, 0xFEC2 },
        { 'ظ', 0xFEC5, 0xFEC7, 0xFEC8, 0xFEC6 }, { 'ع', 0xFEC9, 0xFECB, 0xFECC, 0xFECA },
        { 'غ', 0xFECD, 0xFECF, 0xFED0, 0xFECE }, { 'ف', 0xFED1, 0xFED3, 0xFED4, 0xFED2 },
        { 'ق', 0xFED5, 0xFED7, 0xFED8, 0xFED6 }, { 'ک', 0xFB8E, 0xFB90, 0xFB91, 0xFB8F },
        { 'گ', 0xFB92, 0xFB94, 0xFB95, 0xFB93 }, { 'ل', 0xFEDD, 0xFEDF, 0xFEE0, 0xFEDE },
        { 'م', 0xFEE1, 0xFEE3, 0xFEE4, 0xFEE2 }, { 'ن', 0xFEE5, 0xFEE7, 0xFEE8, 0xFEE6 },
        { 'و', 0xFEED, 0xFEED, 0xFEEE, 0xFEEE }, { 'ه', 0xFEE9, 0xFEEB, 0xFEEC, 0xFEEA },
        { 'ی', 0xFBFC, 0xFBFE, 0xFBFF, 0xFBFD }, { 'ء', 0xFE80, 0xFE80, 0xFE80, 0xFE80 },
        { 'ئ', 0xFE89, 0xFE8B, 0xFE8C, 0xFE8A }, { '\uFEFB', 0xFEFB, 0xFEFB, 0xFEFC, 0xFEFC },
        { '\uFEF5', 0xFEF5, 0xFEF5, 0xFEF6, 0xFEF6 },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Letter_takes_its_presentation_form_in_every_position(char letter, int isolated, int initial, int medial, int final)
    {
        var t = TestContent.Tables;
        Assert.True(t.letters!.ContainsKey(letter), $"U+{(int)letter:X4} is missing from the letters file");
        var entry = t.letters[letter];
        Assert.Equal(initial, entry.f[0]);
        Assert.Equal(medial, entry.m[0]);
        Assert.Equal(final, entry.l[0]);
        // Shaped through tatweel contexts, which is how content forces a form. A letter that joins
        // only on its right has no initial form of its own (the standard gives it its isolated one).
        bool joinsForward = initial != isolated;
        Assert.Equal(letter, RTL.Fix(letter.ToString(), t, null).Single());
        Assert.Equal(joinsForward ? initial : letter, RTL.Fix(letter + "ـ", t, null).Single());
        // Joining back depends only on the letter before; hamza's final form is its isolated one.
        Assert.Equal(final, RTL.Fix("ـ" + letter, t, null).Single());
        Assert.Equal(joinsForward ? medial : final, RTL.Fix("ـ" + letter + "ـ", t, null).Single());
        // The beh after it joins back to it exactly when it joins forward (shown first once reversed).
        Assert.Equal(joinsForward ? '\uFE90' : 'ب', RTL.Fix(letter + "ب", t, null)[0]);
    }

    [Fact]
    public void The_file_has_no_letter_beyond_the_persian_letters_and_the_ligatures() =>
        Assert.Equal(Forms.Count(), TestContent.Tables.letters!.Count);

    [Fact]
    public void Forms_B_letters_agree_with_the_base_form_table()
    {
        foreach (var (letter, entry) in TestContent.Tables.letters!)
        {
            if (letter < 0x0621 || letter > 0x064A) continue;
            // The callout names clips by mapping the forms a word shows back to their letter.
            foreach (var form in new[] { entry.f, entry.m, entry.l })
                Assert.Equal(letter, ArabicBaseForm.GetBaseShape(form[0]));
            Assert.Equal(entry.f[0], ArabicBaseForm.GetLetterForm(letter, LetterForm.Initial));
            Assert.Equal(entry.m[0], ArabicBaseForm.GetLetterForm(letter, LetterForm.Medial));
            Assert.Equal(entry.l[0], ArabicBaseForm.GetLetterForm(letter, LetterForm.Final));
        }
    }
}
