using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// The voice clip the monster plays for its request. Gameplay and the content validator both ask
/// here, so a clip the validator finds is the clip the game plays.
/// </summary>
public static class CalloutVoicePath
{
    public const string LettersFolder = "Sounds/Voice/Letters/";
    public const string LettersNameFolder = "Sounds/Voice/LettersName/";
    public const string WordsFolder = "Sounds/Voice/Words/";
    /// <summary>The vowels و, ی and ه stand for inside words, by <see cref="VowelInWord"/> key (alef's â is آ's clip).</summary>
    public const string VowelsFolder = "Sounds/Voice/Vowels/";

    /// <summary>The mark of the asked letter's place among a letter-in-word segment's letters.</summary>
    public const string AskedPlace = "X";

    /// <summary>The resource path of the clip, or null when the segment asks for nothing.</summary>
    public static string? For(MonsterInputType type, Segment segment) => For(type, segment.MonsterRequiredLetters, segment.MonsterAllLetters);

    /// <param name="allLetters">For a letter in a word: the word's letters with <see cref="AskedPlace"/> where the asked letter stands.</param>
    public static string? For(MonsterInputType type, IReadOnlyList<string>? required, IReadOnlyList<string>? allLetters = null)
    {
        if (required == null || required.Count == 0) return null;
        return type switch
        {
            MonsterInputType.Letter or MonsterInputType.SoundLetter => LettersFolder + RTL.Clean(required[0]),
            MonsterInputType.LetterInWord => LetterInWord(required[0], allLetters),
            MonsterInputType.Word or MonsterInputType.SoundWord =>
                WordsFolder + ArabicBaseForm.Extract(RTL.Clean(string.Concat(required))),
            MonsterInputType.LetterName or MonsterInputType.SoundLetterName => LettersNameFolder + RTL.Clean(required[0]),
            _ => null,
        };
    }

    /// <summary>
    /// The clip that says the round's whole word once it is built (see <see cref="WordPictures.WordOf"/>):
    /// the word round's own callout, or the word around a letter-in-word round's letter. Null for
    /// a round that asks for a letter alone.
    /// </summary>
    public static string? WholeWord(MonsterInputType type, Segment segment) =>
        WordPictures.WordOf(type, segment) is { } word ? WordsFolder + ArabicBaseForm.Extract(RTL.Clean(word)) : null;

    /// <summary>
    /// The clip a letter-in-word request falls back to when its vowel clip is missing: the
    /// letter's own sound. Null when the request plays that already.
    /// </summary>
    public static string? Fallback(MonsterInputType type, Segment segment)
    {
        var path = For(type, segment);
        if (path == null || !path.StartsWith(VowelsFolder, StringComparison.Ordinal)) return null;
        return LettersFolder + ArabicBaseForm.Extract(RTL.Clean(segment.MonsterRequiredLetters![0]));
    }

    /// <summary>The clip of a vowel: alef's long â inside a word is the sound of alef with madda, whose clip says it already.</summary>
    public static string VowelClip(string vowel) => vowel == VowelInWord.LongA ? LettersFolder + "آ" : VowelsFolder + vowel;

    /// <summary>The letter's sound as it is heard in its word: the vowel it stands for there, else its own sound.</summary>
    private static string LetterInWord(string asked, IReadOnlyList<string>? allLetters) =>
        VowelOf(asked, allLetters) is { } vowel ? VowelClip(vowel) : LettersFolder + ArabicBaseForm.Extract(RTL.Clean(asked));

    /// <summary>
    /// The <see cref="VowelInWord"/> key the asked letter stands for at its place in the word, or
    /// null where it is a consonant there or its place is not known (no mark, or two).
    /// </summary>
    public static string? VowelOf(string asked, IReadOnlyList<string>? allLetters)
    {
        string letter = ArabicBaseForm.Extract(RTL.Clean(asked));
        if (allLetters == null || letter.Length != 1) return null;
        int place = -1;
        var word = new System.Text.StringBuilder(allLetters.Count);
        for (int i = 0; i < allLetters.Count; i++)
        {
            if (allLetters[i] == AskedPlace)
            {
                if (place >= 0) return null;
                place = word.Length;
                word.Append(letter);
            }
            else word.Append(ArabicBaseForm.Extract(RTL.Clean(allLetters[i] ?? "")));
        }
        return place >= 0 ? VowelInWord.Of(word.ToString(), place) : null;
    }
}
