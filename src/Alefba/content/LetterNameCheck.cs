using System.Security.Cryptography;

namespace Alefba.Content;

/// <summary>
/// Every letter has a name a child can tell from every other letter's: no two letters' name clips
/// say the same text, make the same phonemes, or are the same recording. Letters that sound alike
/// (ح and ه, ء and ئ) are called by the names teachers use to tell them apart.
/// </summary>
public static class LetterNameCheck
{
    /// <param name="letters">The letters of the letters file, as the game names their clips.</param>
    /// <param name="spoken">The spoken-letters file, or null when it is missing (reported by the caller).</param>
    /// <param name="loadSound">The bytes of a sound resource, or null when it is missing; null to skip the recordings.</param>
    /// <param name="add">Reports a problem: file, element, message.</param>
    public static void Check(IReadOnlyList<string> letters, XMLSpokenLetters? spoken, Func<string, byte[]?>? loadSound,
        Action<string, string, string> add)
    {
        if (spoken != null) CheckTexts(letters, spoken, add);
        if (loadSound != null) CheckRecordings(letters, loadSound, add);
    }

    private static void CheckTexts(IReadOnlyList<string> letters, XMLSpokenLetters spoken, Action<string, string, string> add)
    {
        var entries = new List<SpokenLetter>();
        foreach (var letter in letters)
        {
            var entry = spoken.letters.FirstOrDefault(l => l.letter == letter);
            if (entry == null) add(XMLSpokenLetters.Path, $"letter[{letter}]", $"letter '{letter}' has no spoken name and sound");
            else entries.Add(entry);
        }
        var told = new HashSet<(string, string)>();
        void Alike(Func<SpokenLetter, string> key, string what)
        {
            foreach (var same in entries.Where(e => Normal(key(e)).Length > 0).GroupBy(e => Normal(key(e))).Where(g => g.Count() > 1))
            {
                var pair = same.Select(e => e.letter).ToList();
                if (!told.Add((pair[0], pair[1]))) continue;
                add(XMLSpokenLetters.Path, $"letter[{pair[0]}]",
                    $"letters {string.Join(" and ", pair.Select(l => $"'{l}'"))} have name clips that {what} '{same.Key}': a child cannot tell them apart by name");
            }
        }
        Alike(e => e.NameSaid, "say the same text");
        Alike(e => e.NamePhonemes, "make the same phonemes");
    }

    private static void CheckRecordings(IReadOnlyList<string> letters, Func<string, byte[]?> loadSound, Action<string, string, string> add)
    {
        var byHash = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var letter in letters)
        {
            var path = CalloutVoicePath.LettersNameFolder + letter;
            var bytes = loadSound(path);
            if (bytes == null) continue; // a missing clip is reported with the clips the levels need
            var hash = Convert.ToHexString(SHA256.HashData(bytes));
            if (byHash.TryAdd(hash, letter)) continue;
            add(path, "", $"letters '{byHash[hash]}' and '{letter}' have the same name recording: a child cannot tell them apart by name");
        }
    }

    /// <summary>Texts compared as a listener hears them: spaces and the zero-width non-joiner do not count.</summary>
    private static string Normal(string text) =>
        string.Concat(text.Where(c => !char.IsWhiteSpace(c) && c != '\u200C'));
}
