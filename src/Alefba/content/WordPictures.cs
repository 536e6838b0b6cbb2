using Alefba.Platform.Diagnostics;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// Which picture shows a word: read from the words list ("Gameplay/words", each word's "picture"
/// attribute). A word is looked up by its letters alone, so a round's stones (presentation forms,
/// tatweels, vowel marks) find the same picture as the plain word of the list. Syllables have no
/// meaning to picture and are never in the index.
/// </summary>
public sealed class WordPictures
{
    private readonly Dictionary<string, string> _byWord;

    private WordPictures(Dictionary<string, string> byWord) => _byWord = byWord;

    /// <summary>An index with no pictures: every word is shown without one.</summary>
    public static readonly WordPictures None = new(new Dictionary<string, string>(StringComparer.Ordinal));

    public int Count => _byWord.Count;

    /// <summary>The words with a picture and their resource paths.</summary>
    public IEnumerable<KeyValuePair<string, string>> Entries => _byWord;

    public static WordPictures From(IEnumerable<WordEntry> words)
    {
        var byWord = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            if (w.Syllable || string.IsNullOrWhiteSpace(w.Picture) || string.IsNullOrEmpty(w.text)) continue;
            byWord.TryAdd(KeyOf(w.text), w.Picture.Trim());
        }
        return new WordPictures(byWord);
    }

    /// <summary>
    /// Reads the words list. Missing or broken, it is one line in the log and an index without
    /// pictures; the rounds then go on without them.
    /// </summary>
    public static WordPictures Load(Func<string, string?> loadText, DevLog log)
    {
        var text = loadText(XMLWords.Path);
        if (text == null)
        {
            log.Warning($"Words file \"{XMLWords.Path}\" is missing: words are shown without pictures");
            return None;
        }
        try
        {
            return From(XMLWords.Parse(text).Words);
        }
        catch (ContentReadException e)
        {
            log.Warning($"Words file \"{XMLWords.Path}\" cannot be read ({e.Message}): words are shown without pictures");
            return None;
        }
    }

    /// <summary>The word as the list writes it: plain letters, no tatweels, no vowel marks.</summary>
    public static string KeyOf(string text) => VowelMarks.Strip(ArabicBaseForm.Extract(RTL.Clean(text)));

    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>A picture the list names is not there: one line in the log for each, the first time.</summary>
    public void ReportMissing(string path, DevLog log)
    {
        if (_reported.Add(path)) log.Warning("Word picture is missing: " + path);
    }

    /// <summary>The picture's resource path, or null when the word has none.</summary>
    public string? PathOf(string word) => _byWord.TryGetValue(KeyOf(word), out var path) ? path : null;

    /// <summary>
    /// The word a round builds or shows: the word of a word round, or the whole word around the
    /// asked letter of a letter-in-word round. Null for a round that asks for a letter alone.
    /// </summary>
    public static string? WordOf(MonsterInputType type, Segment segment)
    {
        var required = segment.MonsterRequiredLetters;
        if (required is not { Length: > 0 }) return null;
        if (type is MonsterInputType.Word or MonsterInputType.SoundWord) return string.Concat(required);
        if (type == MonsterInputType.LetterInWord && segment.MonsterAllLetters is { Length: > 0 } all)
            return string.Concat(all.Select(p => p == CalloutVoicePath.AskedPlace ? required[0] : p));
        return null;
    }
}
