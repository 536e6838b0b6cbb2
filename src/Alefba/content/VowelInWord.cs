namespace Alefba.Content;

/// <summary>
/// The sound و, ی, ا and ه have at one place in a word, read from the spelling as the primers
/// teach it: و in دود is the vowel u, ی in سیب is i, ا inside بابا is the long â, a last ه after a
/// consonant (خانه) is e. Where the letter is a consonant (و in ورزش, ی in یخ, ه in ماه) or
/// alef starts the word with its own short vowel (اسب), there is no vowel key and the letter's own
/// sound clip serves.
/// </summary>
public static class VowelInWord
{
    public const string U = "u";
    public const string I = "i";
    public const string LongA = "aa";
    public const string E = "e";

    private const char Alef = 'ا', AlefMadda = 'آ', Waw = 'و', Yeh = 'ی', ArabicYeh = 'ي', Heh = 'ه';

    /// <summary>The vowel key of the letter at <paramref name="index"/> of a word in plain letters, or null where it is not a vowel.</summary>
    public static string? Of(string word, int index)
    {
        if (index < 0 || index >= word.Length) return null;
        char before = index > 0 ? word[index - 1] : '\0';
        char after = index + 1 < word.Length ? word[index + 1] : '\0';
        switch (word[index])
        {
            case Alef:
                if (index > 0) return LongA;
                // A word-initial alef carries the vowel that follows: ای is i, او is u.
                return IsYeh(after) ? I : after == Waw ? U : null;
            case Waw:
                // A consonant at the start, after a long â, and before a vowel letter (لیوان, پروانه, هویج).
                if (index == 0 || before is Alef or AlefMadda) return null;
                if (after is Alef or AlefMadda || IsYeh(after)) return null;
                return U;
            case Yeh or ArabicYeh:
                if (index == 0 || before == AlefMadda) return null;
                // After an alef: the vowel i when that alef starts the word (ایران), else the glide (چای).
                if (before == Alef) return index == 1 ? I : null;
                // Before a vowel letter it is the glide (دریا).
                if (after is Alef or AlefMadda) return null;
                return I;
            case Heh:
                // Only a last ه after a consonant stands for e (خانه, بره, but ماه, کوه).
                if (index == 0 || index != word.Length - 1) return null;
                return before is Alef or AlefMadda or Waw || IsYeh(before) ? null : E;
            default:
                return null;
        }
    }

    private static bool IsYeh(char c) => c is Yeh or ArabicYeh;
}
