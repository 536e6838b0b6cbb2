using Alefba.Content;

namespace Alefba.Tests.Content;

/// <summary>The sound a letter-in-word request plays is the sound the letter has in that word.</summary>
public class VowelInWordTests
{
    [Theory]
    [InlineData("دود", 1, "u")]
    [InlineData("مو", 1, "u")]
    [InlineData("طاووس", 3, "u")]       // the second waw is the vowel
    [InlineData("طاووس", 2, null)]      // the first, after â, is v
    [InlineData("ورزش", 0, null)]       // a first waw is v
    [InlineData("گاو", 2, null)]
    [InlineData("پروانه", 2, null)]     // waw before alef is v
    [InlineData("هویج", 1, null)]       // waw before yeh is v
    [InlineData("سیب", 1, "i")]
    [InlineData("ماهی", 3, "i")]
    [InlineData("هویج", 2, "i")]
    [InlineData("یخ", 0, null)]         // a first yeh is y
    [InlineData("چای", 2, null)]        // after â it is the glide
    [InlineData("دریا", 2, null)]       // before alef it is the glide
    [InlineData("ایران", 1, "i")]       // the yeh after a first alef: i
    [InlineData("ایران", 0, "i")]       // and that alef starts the same i
    [InlineData("بابا", 1, "aa")]
    [InlineData("بابا", 3, "aa")]
    [InlineData("اسب", 0, null)]        // a first alef with its own short a: the letter's own clip
    [InlineData("خانه", 3, "e")]
    [InlineData("بره", 2, "e")]
    [InlineData("ماه", 2, null)]        // after â a last heh is h
    [InlineData("کوه", 2, null)]
    [InlineData("هویج", 0, null)]
    [InlineData("دود", 0, null)]        // a consonant has no vowel
    [InlineData("دود", 3, null)]        // past the end
    public void A_letter_stands_for_the_vowel_it_has_in_the_word(string word, int place, string? vowel) =>
        Assert.Equal(vowel, VowelInWord.Of(word, place));

    [Theory]
    [InlineData("ـو", new[] { "د", "X", "د" }, "Sounds/Voice/Vowels/u")]
    [InlineData("ـیـ", new[] { "سـ", "X", "ـب" }, "Sounds/Voice/Vowels/i")]
    [InlineData("ـا", new[] { "بـ", "X", "بـ", "ـا" }, "Sounds/Voice/Letters/آ")]  // the long â, as آ says it
    [InlineData("ـه", new[] { "خـ", "ـا", "نـ", "X" }, "Sounds/Voice/Vowels/e")]
    [InlineData("د", new[] { "X", "و", "د" }, "Sounds/Voice/Letters/د")]
    [InlineData("ا", new[] { "X", "سـ", "ـب" }, "Sounds/Voice/Letters/ا")]
    [InlineData("ـو", new[] { "X", "X", "د" }, "Sounds/Voice/Letters/و")]  // two marks: the place is not known
    [InlineData("ـو", new string[0], "Sounds/Voice/Letters/و")]
    public void A_letter_in_word_request_plays_the_sound_of_its_place(string asked, string[] word, string expected) =>
        Assert.Equal(expected, CalloutVoicePath.For(MonsterInputType.LetterInWord, [asked], word));

    [Fact]
    public void A_vowel_request_falls_back_to_the_letter_and_other_requests_have_no_fallback()
    {
        var vowel = new Segment { MonsterRequiredLetters = ["ـو"], MonsterAllLetters = ["د", "X", "د"] };
        var consonant = new Segment { MonsterRequiredLetters = ["د"], MonsterAllLetters = ["X", "و", "د"] };
        Assert.Equal("Sounds/Voice/Letters/و", CalloutVoicePath.Fallback(MonsterInputType.LetterInWord, vowel));
        Assert.Null(CalloutVoicePath.Fallback(MonsterInputType.LetterInWord, consonant));
        // Outside a word a letter is its own sound.
        Assert.Equal("Sounds/Voice/Letters/و", CalloutVoicePath.For(MonsterInputType.SoundLetter, vowel));
    }

    [Fact]
    public void A_missing_vowel_clip_is_named_where_the_word_asks_for_it()
    {
        var folder = new ContentFolder(TestContent.AssetsRoot);
        var level = TestContent.LevelXml("LetterInWord", 3, "",
            "<Segment spawnIds=\"1\"><Stones><string>ـو</string></Stones><MonsterRequiredLetters><string>ـو</string></MonsterRequiredLetters>" +
            "<MonsterAllLetters><string>د</string><string>X</string><string>د</string></MonsterAllLetters></Segment>");
        string? Load(string p) => p == "Gameplay/Levels/level0" ? level : folder.LoadText(p);
        var problems = new ContentValidator(Load, p => !p.StartsWith(CalloutVoicePath.VowelsFolder, StringComparison.Ordinal) && folder.SoundExists(p), numOfLevels: 1)
            .Validate().Problems;
        var missing = Assert.Single(problems, p => p.Message.StartsWith("voice clip is missing", StringComparison.Ordinal));
        Assert.Equal("voice clip is missing: Sounds/Voice/Vowels/u", missing.Message);
        Assert.Equal(("Gameplay/Levels/level0", "Segment[1]"), (missing.File, missing.Element));
    }
}
