/*
 * Tests that letters whose spoken names cannot be told apart are reported. The smaller tests build
 * a table with Spoken, pair it with byte arrays as recordings and call LetterNameCheck through
 * Problems. The last two run ContentValidator, and one also VoiceClipCatalog, over the shipped
 * assets with a loader that swaps the spoken letters text in memory, so the files on disk stay as
 * they are.
 */
using Alefba.Content;

namespace Alefba.Tests.Content;

/// <summary>No two letters may be called alike: same text, same phonemes or the same recording.</summary>
public class LetterNameCheckTests
{
    /// <summary>
    /// Said fills both name and nameSaid. The values go into the XML unescaped, so they must not
    /// hold a double quote, an ampersand or a less-than sign; the apostrophes in the phonemes are
    /// fine.
    /// </summary>
    private static string Spoken(params (string Letter, string Said, string Phonemes)[] letters) =>
        "<spokenLetters>" + string.Concat(letters.Select(l =>
            $"<letter letter=\"{l.Letter}\" name=\"{l.Said}\" nameSaid=\"{l.Said}\" namePhonemes=\"{l.Phonemes}\" sound=\"{l.Letter}\" soundSaid=\"{l.Letter}\" soundPhonemes=\"\"/>"))
        + "</spokenLetters>";

    /// <summary>
    /// The names of ح and ه both begin with h'e and differ only in what follows, so the check has
    /// to compare whole names. The copied recording case reuses this table, leaving the recordings
    /// as its only fault.
    /// </summary>
    private static readonly string Apart = Spoken(("ح", "حِ جیمی", "h'e dZ'imi"), ("ه", "هِ دو چشم", "h'e d'o tS'eSm"), ("ب", "بِ", "b'e"));

    /// <summary>
    /// The first two recordings have the same length and differ in the last byte alone, which must
    /// be enough to keep them apart.
    /// </summary>
    private static readonly Dictionary<string, byte[]> DistinctRecordings = new()
    {
        ["Sounds/Voice/LettersName/ح"] = [1, 2, 3],
        ["Sounds/Voice/LettersName/ه"] = [1, 2, 4],
        ["Sounds/Voice/LettersName/ب"] = [5],
    };

    /// <summary>
    /// The letters to expect are fixed here, apart from the table, which is how a letter without a
    /// row gets noticed. An empty element leaves a space before the colon, as in "LettersName/ه :
    /// letters".
    /// </summary>
    private static List<string> Problems(string spoken, Dictionary<string, byte[]> recordings)
    {
        var problems = new List<string>();
        LetterNameCheck.Check(["ح", "ه", "ب"], XMLSpokenLetters.Parse(spoken), p => recordings.GetValueOrDefault(p),
            (file, element, message) => problems.Add($"{file} {element}: {message}"));
        return problems;
    }

    /// <summary>
    /// Each row holds a table, its recordings and a part of the expected message. Further problems
    /// may appear beside it, as in the first row, where the phonemes match as well as the text.
    /// </summary>
    public static TheoryData<string, Dictionary<string, byte[]>, string> Faults => new()
    {
        // Both written "he" for the voice.
        { Spoken(("ح", "هِ", "h'e"), ("ه", "هِ", "h'e"), ("ب", "بِ", "b'e")), DistinctRecordings, "letters 'ح' and 'ه' have name clips that say the same text 'هِ'" },
        // Spelled apart but spoken alike.
        { Spoken(("ح", "حِ", "h'e"), ("ه", "هـِ", "h'e"), ("ب", "بِ", "b'e")), DistinctRecordings, "letters 'ح' and 'ه' have name clips that make the same phonemes" },
        // One recording copied over another.
        { Apart, new() { ["Sounds/Voice/LettersName/ح"] = [9, 9], ["Sounds/Voice/LettersName/ه"] = [9, 9], ["Sounds/Voice/LettersName/ب"] = [5] },
            "Sounds/Voice/LettersName/ه : letters 'ح' and 'ه' have the same name recording" },
        // A letter of the letters file the table forgot.
        { Spoken(("ح", "حِ جیمی", "h'e dZ'imi"), ("ب", "بِ", "b'e")), DistinctRecordings, "letter[ه]: letter 'ه' has no spoken name and sound" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_way_of_calling_two_letters_alike_is_named(string spoken, Dictionary<string, byte[]> recordings, string expected)
    {
        var problems = Problems(spoken, recordings);
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), "got: " + string.Join(" | ", problems));
    }

    [Fact]
    public void Letters_with_the_names_teachers_use_pass() => Assert.Empty(Problems(Apart, DistinctRecordings));

    [Fact]
    public void The_content_check_refuses_the_plain_names_of_the_two_he_letters()
    {
        // The shipped table with ح and ه both called plain "he" again.
        var shipped = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Sounds", "Voice", "letters.xml"));
        // Keeps the letter and name through $1 and rewrites only the two attributes after them. It
        // relies on the attributes standing in this order; if they do not, the text comes back
        // unchanged.
        string Plain(string text, string letter, string said) => System.Text.RegularExpressions.Regex.Replace(text,
            $"(letter=\"{letter}\" name=\"[^\"]*\") nameSaid=\"[^\"]*\" namePhonemes=\"[^\"]*\"", $"$1 nameSaid=\"{said}\" namePhonemes=\"h'e\"");
        var plain = Plain(Plain(shipped, "ح", "حِ"), "ه", "هِ");
        // Guards against a pattern that matched nothing, which would leave the shipped table under
        // test.
        Assert.NotEqual(shipped, plain);
        var folder = new ContentFolder(TestContent.AssetsRoot);
        var validator = new ContentValidator(p => p == XMLSpokenLetters.Path ? plain : folder.LoadText(p), folder.SoundExists) { LoadSound = folder.LoadSound };
        var problems = validator.Validate().Problems;
        // The two texts still differ by their letter, حِ and هِ, so it is the shared h'e that has
        // to be caught.
        Assert.Contains(problems, p => p.File == XMLSpokenLetters.Path && p.Message.Contains("'ح' and 'ه' have name clips that make the same phonemes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_spoken_letters_file_is_one_problem_and_the_voice_list_keeps_the_clip_names()
    {
        var folder = new ContentFolder(TestContent.AssetsRoot);
        // The text stops inside a tag, so it cannot be parsed as XML; other paths still load the
        // real files.
        string? Load(string p) => p == XMLSpokenLetters.Path ? "<spokenLetters><letter letter=" : folder.LoadText(p);
        var problems = new ContentValidator(Load, folder.SoundExists).Validate().Problems;
        // An unreadable table must give a single problem for its file, not one more for each
        // letter it fails to describe.
        Assert.Single(problems, p => p.File == XMLSpokenLetters.Path);
        Assert.StartsWith("cannot be read", problems.Single(p => p.File == XMLSpokenLetters.Path).Message);

        var clips = VoiceClipCatalog.Collect(Load, 120).Clips;
        // Without a readable table the clip is still listed, with the plain letter as its text.
        Assert.Equal("ب", clips.First(c => c.Clip == "Sounds/Voice/Letters/ب").Text);
        // With the file whole, the list says what each clip says.
        var named = VoiceClipCatalog.Collect(folder.LoadText, 120).Clips;
        // The same clip now carries the vowel it is spoken with, and the name clip below a
        // different one.
        Assert.Equal("بَ", named.First(c => c.Clip == "Sounds/Voice/Letters/ب").Text);
        Assert.Equal("بِ", named.First(c => c.Clip == "Sounds/Voice/LettersName/ب").Text);
    }
}
