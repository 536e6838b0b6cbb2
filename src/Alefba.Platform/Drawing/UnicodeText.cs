using System.Text;

namespace Alefba.Platform.Drawing;

/// <summary>
/// Text is code points: a surrogate pair is one character and a surrogate without its partner is
/// not text at all. Anything that hands text to a font or an encoder passes it through here first.
/// </summary>
public static class UnicodeText
{
    /// <summary>The replacement character that stands in for a lone surrogate.</summary>
    public const char Replacement = '\uFFFD';

    /// <summary>Index of the first unpaired surrogate, or −1.</summary>
    public static int FirstLoneSurrogate(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c)) return i;
        }
        return -1;
    }

    /// <summary>The text with each lone surrogate replaced by U+FFFD; the same instance when there is none.</summary>
    public static string ReplaceLoneSurrogates(string text)
    {
        if (string.IsNullOrEmpty(text) || FirstLoneSurrogate(text) < 0) return text ?? "";
        var result = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes()) result.Append(rune.ToString());
        return result.ToString();
    }
}
