using System.Text;

namespace Alefba.TextAudio;

/// <summary>
/// The vowel signs written over and under letters (the short vowels, tanwin, sukun and shadda:
/// the shaper's <see cref="RTL.punctuation"/>). A word written with its marks is the same word:
/// it is looked up, spelt and compared by its letters alone.
/// </summary>
public static class VowelMarks
{
    public const char Fatha = '\u064E';
    public const char Kasra = '\u0650';
    public const char Damma = '\u064F';

    public static bool IsMark(char c) => Array.IndexOf(RTL.punctuation, c) >= 0;

    public static bool HasMarks(string? text) => text != null && text.AsSpan().IndexOfAny(RTL.punctuation) >= 0;

    /// <summary>The text without its marks; the same instance when it has none.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!HasMarks(text)) return text;
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!IsMark(c)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>The marks in the text, in written order.</summary>
    public static IEnumerable<char> Of(string? text) => (text ?? "").Where(IsMark);

    /// <summary>
    /// The text's letters, each with the marks written after it. Marks before the first letter
    /// (which sit on nothing) are left out.
    /// </summary>
    public static List<(char Letter, string Marks)> Clusters(string text)
    {
        var result = new List<(char, string)>();
        foreach (char c in text)
        {
            if (!IsMark(c)) result.Add((c, ""));
            else if (result.Count > 0) result[^1] = (result[^1].Item1, result[^1].Item2 + c);
        }
        return result;
    }
}
