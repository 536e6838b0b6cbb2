/*
 * Tests that a letter's sound clip is reported when it repeats the name clip of the same letter.
 * Spoken builds the table and Recordings the matching WAV bytes from sine tones; Problems runs
 * LetterSoundCheck on both and collects the messages as strings. Two further tests call SameAudio
 * directly and run the whole ContentValidator on the shipped assets with one clip replaced in
 * memory.
 */
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Tests.Platform;

namespace Alefba.Tests.Content;

/// <summary>A letter's sound clip never says what its name clip says: by text, phonemes, file or audio.</summary>
public class LetterSoundCheckTests
{
    /// <summary>
    /// The name pair comes before the sound pair, each as text and then phonemes. Values are not
    /// escaped, so a double quote in one would break the XML.
    /// </summary>
    private static string Spoken(params (string Letter, string NameSaid, string NamePh, string SoundSaid, string SoundPh)[] letters) =>
        "<spokenLetters>" + string.Concat(letters.Select(l =>
            $"<letter letter=\"{l.Letter}\" name=\"{l.NameSaid}\" nameSaid=\"{l.NameSaid}\" namePhonemes=\"{l.NamePh}\" sound=\"{l.SoundSaid}\" soundSaid=\"{l.SoundSaid}\" soundPhonemes=\"{l.SoundPh}\"/>"))
        + "</spokenLetters>";

    /// <summary>
    /// Name and sound differ in text and phonemes for both letters, so rows that use this table can
    /// fail only through their recordings.
    /// </summary>
    private static readonly string Apart = Spoken(("ب", "[[b'e]]", "b'e", "[[b'a]]", "b'a"), ("ث", "[[s'e s'e:n'oq1te:]]", "s'e s'e:n'oq1te:", "[[s'a]]", "s'a"));

    /// <summary>
    /// Each call builds a new array, so two clips of the same pitch are equal in content but are
    /// not the same object.
    /// </summary>
    private static byte[] Tone(double hz, double seconds = 0.5) => SoundMeasureTests.Wav(SoundMeasureTests.Sine(hz, 0.3, seconds, 16000), 16000, 1, 16, 1);

    /// <summary>
    /// The four pitches are all different, so the default set has no repeated clip. The argument
    /// replaces only the sound of ب; Tone(300) there repeats its name clip.
    /// </summary>
    private static Dictionary<string, byte[]> Recordings(byte[]? soundOfBe = null) => new()
    {
        ["Sounds/Voice/LettersName/ب"] = Tone(300),
        ["Sounds/Voice/Letters/ب"] = soundOfBe ?? Tone(500),
        ["Sounds/Voice/LettersName/ث"] = Tone(700),
        ["Sounds/Voice/Letters/ث"] = Tone(900),
    };

    /// <summary>
    /// A path missing from the dictionary reaches the check as null. The messages take the form
    /// "file element: message".
    /// </summary>
    private static List<string> Problems(string spoken, Dictionary<string, byte[]> recordings)
    {
        var problems = new List<string>();
        LetterSoundCheck.Check(XMLSpokenLetters.Parse(spoken), p => recordings.GetValueOrDefault(p), (f, e, m) => problems.Add($"{f} {e}: {m}"));
        return problems;
    }

    /// <summary>
    /// The rows go from plain to subtle: the same text, then different texts with the same phonemes
    /// b'e, then equal bytes, then different bytes that hold nearly the same wave. The first two
    /// use distinct recordings, so only the table can be at fault.
    /// </summary>
    public static TheoryData<string, Dictionary<string, byte[]>, string> Faults => new()
    {
        { Spoken(("ب", "[[b'e]]", "b'e", "[[b'e]]", "b'e"), ("ث", "[[s'e]]", "s'e", "[[s'a]]", "s'a")), Recordings(), "letter 'ب' has a sound clip that says the same as its name" },
        { Spoken(("ب", "بِ", "b'e", "[[b'e]]", "b'e"), ("ث", "[[s'e]]", "s'e", "[[s'a]]", "s'a")), Recordings(), "letter 'ب' has sound and name clips that make the same phonemes 'b'e'" },
        // The name recording copied over the sound.
        { Apart, Recordings(Tone(300)), "Sounds/Voice/Letters/ب : letter 'ب': the sound clip is the same file as the name clip" },
        // The same speech in another file: a different header layout and a little quieter.
        { Apart, Recordings(SoundMeasureTests.Wav(SoundMeasureTests.Sine(300, 0.29, 0.5, 16000), 16000, 3, 32, 2)), "the sound clip is the same audio as the name clip" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sound_that_is_the_name_is_named(string spoken, Dictionary<string, byte[]> recordings, string expected)
    {
        var problems = Problems(spoken, recordings);
        // One matching message is enough, so a row may raise other problems too; the failure text
        // lists them all.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), "got: " + string.Join(" | ", problems));
    }

    [Fact]
    public void Different_sounds_and_names_pass() => Assert.Empty(Problems(Apart, Recordings()));

    [Fact]
    public void Homophones_may_share_a_sound_clip_but_it_is_not_the_name()
    {
        // ث, س and ص all say "sa": one letter's sound equal to another's is no fault.
        var spoken = Spoken(("ث", "[[s'e s'e:n'oq1te:]]", "s'e s'e:n'oq1te:", "[[s'a]]", "s'a"), ("س", "[[s'in]]", "s'in", "[[s'a]]", "s'a"));
        // One array serves as the sound of both letters, while the names at 700 and 800 differ
        // from it and from each other. The check must compare within a letter, not across letters.
        var sa = Tone(900);
        var recordings = new Dictionary<string, byte[]>
        {
            ["Sounds/Voice/LettersName/ث"] = Tone(700),
            ["Sounds/Voice/Letters/ث"] = sa,
            ["Sounds/Voice/LettersName/س"] = Tone(800),
            ["Sounds/Voice/Letters/س"] = sa,
        };
        Assert.Empty(Problems(spoken, recordings));
    }

    [Fact]
    public void A_shifted_copy_is_the_same_audio_and_another_tone_is_not()
    {
        var a = SoundMeasureTests.Sine(300, 0.3, 0.5, 16000);
        // Puts 40 silent samples in front and drops as many at the end, so the length stays the
        // same. At 16000 samples a second that is 2.5 ms, about three quarters of a 300 Hz cycle,
        // so comparing sample by sample without a shift would find them far apart.
        var shifted = new float[40].Concat(a).Take(a.Length).ToArray();
        Assert.True(LetterSoundCheck.SameAudio(new SoundSamples(a, 16000), new SoundSamples(shifted, 16000)));
        // A tone only a tenth higher must still count as different, which limits how loose the
        // comparison may be.
        Assert.False(LetterSoundCheck.SameAudio(new SoundSamples(a, 16000), new SoundSamples(SoundMeasureTests.Sine(330, 0.3, 0.5, 16000), 16000)));
    }

    [Fact]
    public void The_content_check_fails_on_a_shipped_letter_whose_sound_clip_is_its_name_and_passes_the_shipped_clips()
    {
        var folder = new ContentFolder(TestContent.AssetsRoot);
        // The untouched assets must give no problems first, so the problem found below comes from
        // the swapped clip.
        Assert.Empty(ContentValidator.ForFolder(TestContent.AssetsRoot).Validate().Problems);
        var name = folder.LoadSound("Sounds/Voice/LettersName/ب");
        // Answers the sound path of ب with the bytes of its name clip and passes other paths on to
        // the folder.
        var validator = new ContentValidator(folder.LoadText, folder.SoundExists)
        {
            LoadSound = p => p == "Sounds/Voice/Letters/ب" ? name : folder.LoadSound(p),
        };
        var problems = validator.Validate().Problems;
        // The problem must be filed under the sound clip, the one that was replaced, and not under
        // the name clip.
        Assert.Contains(problems, p => p.File == "Sounds/Voice/Letters/ب" && p.Message.Contains("same file as the name clip", StringComparison.Ordinal));
    }
}
