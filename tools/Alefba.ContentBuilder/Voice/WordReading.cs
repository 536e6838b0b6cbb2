namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// Lines up a word's letters with espeak's phonemes of it, to tell what each letter is heard as:
/// a consonant, a vowel (و as u or o, ی as i, ا as â, ه as e), or nothing (the و of خواهر). Short
/// vowels are not written, so one may stand between any two letters; a letter may be doubled
/// (حمام). The first reading that uses every phoneme wins.
/// </summary>
public static class WordReading
{
    /// <summary>What one letter is heard as: its phonemes without length marks, "" when it is silent.</summary>
    public static string[]? Letters(string word, string phonemes)
    {
        var tokens = Tokens(phonemes);
        var result = new string[word.Length];
        return Align(word, 0, tokens, 0, result) ? result : null;
    }

    private static readonly string[] Multi = ["dZ", "tS", "q1"];
    private static readonly HashSet<string> ShortVowels = ["a", "e", "o"];

    /// <summary>espeak's phonemes as tokens, stress, pause and length marks taken off.</summary>
    public static List<string> Tokens(string phonemes)
    {
        var clean = new string(phonemes.Where(c => c is not ('\'' or ',' or ':' or '_' or ' ' or '-')).ToArray());
        var tokens = new List<string>();
        for (int i = 0; i < clean.Length;)
        {
            var multi = Multi.FirstOrDefault(m => string.CompareOrdinal(clean, i, m, 0, m.Length) == 0);
            tokens.Add(multi ?? clean[i].ToString());
            i += multi?.Length ?? 1;
        }
        return tokens;
    }

    private static bool Align(string word, int letter, List<string> tokens, int at, string[] result)
    {
        if (letter == word.Length) return at == tokens.Count || (at == tokens.Count - 1 && ShortVowels.Contains(tokens[at]));
        foreach (var option in Options(word, letter))
        {
            if (!Matches(tokens, at, option)) continue;
            result[letter] = string.Concat(option);
            int next = at + option.Length;
            if (Align(word, letter + 1, tokens, next, result)) return true;
            // An unwritten short vowel after the letter.
            if (letter + 1 < word.Length && next < tokens.Count && ShortVowels.Contains(tokens[next])
                && Align(word, letter + 1, tokens, next + 1, result)) return true;
        }
        return false;
    }

    private static bool Matches(List<string> tokens, int at, string[] option)
    {
        if (at + option.Length > tokens.Count) return false;
        for (int i = 0; i < option.Length; i++)
            if (tokens[at + i] != option[i]) return false;
        return true;
    }

    private static IEnumerable<string[]> Options(string word, int i)
    {
        char c = word[i];
        switch (c)
        {
            case 'ا':
                if (i > 0) { yield return ["A"]; yield break; }
                if (i + 1 < word.Length && word[i + 1] is 'ی' or 'و') yield return [];  // a carrier: ای, او
                foreach (var v in new[] { "a", "e", "o", "A", "i", "u" }) { yield return [v]; yield return ["?", v]; }
                yield break;
            case 'آ': yield return ["A"]; yield return ["?", "A"]; yield break;
            case 'و': yield return ["v"]; yield return ["u"]; yield return ["o"]; yield return ["v", "v"]; yield return []; yield break;
            case 'ی': yield return ["j"]; yield return ["i"]; yield return ["j", "j"]; yield return []; yield break;
            case 'ه': yield return ["h"]; yield return ["e"]; yield return []; yield break;
            case 'ع' or 'ء' or 'ئ': yield return ["?"]; yield return []; yield break;
        }
        if (Consonants.TryGetValue(c, out var p)) { yield return [p]; yield return [p, p]; }
    }

    private static readonly Dictionary<char, string> Consonants = new()
    {
        ['ب'] = "b",
        ['پ'] = "p",
        ['ت'] = "t",
        ['ث'] = "s",
        ['ج'] = "dZ",
        ['چ'] = "tS",
        ['ح'] = "h",
        ['خ'] = "x",
        ['د'] = "d",
        ['ذ'] = "z",
        ['ر'] = "R",
        ['ز'] = "z",
        ['ژ'] = "Z",
        ['س'] = "s",
        ['ش'] = "S",
        ['ص'] = "s",
        ['ض'] = "z",
        ['ط'] = "t",
        ['ظ'] = "z",
        ['غ'] = "q1",
        ['ف'] = "f",
        ['ق'] = "q1",
        ['ک'] = "k",
        ['گ'] = "g",
        ['ل'] = "l",
        ['م'] = "m",
        ['ن'] = "n",
    };
}
