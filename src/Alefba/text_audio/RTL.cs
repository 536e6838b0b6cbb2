using System.Text;
using Alefba.Platform.Diagnostics;

namespace Alefba.TextAudio;

/// <summary>
/// Turns a content text (logical order, plain letters) into display text: every letter takes its
/// contextual presentation form, the text is reversed for the left-to-right drawing, and the
/// tatweel marks an author used to force a form are dropped. The font draws glyphs as given and
/// does not join or reorder Arabic script, so this is the only shaping the game gets.
/// </summary>
public static class RTL
{
    /// <summary>Tatweel, the joining stroke.</summary>
    public const char connector = '\u0640';

    /// <summary>Fatha, fathatan, damma, dammatan, kasra, kasratan, sukun, shadda.</summary>
    public static readonly char[] punctuation =
        ['\u064E', '\u064B', '\u064F', '\u064C', '\u0650', '\u064D', '\u0652', '\u0651'];

    private static volatile RTLTables _tables = RTLTables.Empty;

    /// <summary>The tables in use; set once by the letters-file loader.</summary>
    public static RTLTables Tables
    {
        get => _tables;
        set => _tables = value ?? RTLTables.Empty;
    }

    /// <summary>Development log for shaping failures; none means they are silent.</summary>
    /// <summary>Where shaping faults are written; by default the log of the world running on this thread.</summary>
    public static DevLog? Log { get => _log ?? Alefba.Platform.Core.GameWorld.CurrentOrNull?.Log; set => _log = value; }
    private static DevLog? _log;

    public static IReadOnlyDictionary<char, RTLLetter>? letters => _tables.letters;
    public static IReadOnlyList<RTLLetterReplace> letterReaplace => _tables.letterReaplace;
    public static IReadOnlyList<char> exceptions => _tables.exceptions;
    public static IReadOnlyList<char> superExceptions => _tables.superExceptions;

    public static string Fix(string text) => Fix(text, _tables, Log);

    /// <summary>Shapes with explicit tables, so a caller (or a test) need not touch the shared ones.</summary>
    public static string Fix(string? text, RTLTables tables, DevLog? log)
    {
        if (string.IsNullOrEmpty(text)) return "";
        string replaced = replaceLamAlef(text, tables);
        var shaped = new char[replaced.Length];
        for (int i = 0; i < replaced.Length; i++)
            shaped[i] = replaceChar(replaced, i, tables, log);
        Array.Reverse(shaped);
        var result = new StringBuilder(shaped.Length);
        foreach (char c in shaped)
            if (c != connector) result.Append(c);
        return result.ToString();
    }

    /// <summary>Removes every tatweel; voice clips are named after the cleaned text.</summary>
    public static string Clean(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace(connector.ToString(), "", StringComparison.Ordinal);

    public static string replaceLamAlef(string text) => replaceLamAlef(text, _tables);

    public static string replaceLamAlef(string text, RTLTables tables)
    {
        if (!tables.IsLoaded) return text;
        foreach (var entry in tables.letterReaplace)
        {
            if (string.IsNullOrEmpty(entry.from)) continue;
            text = text.Replace(entry.from, entry.to ?? "", StringComparison.Ordinal);
        }
        return text;
    }

    public static char replaceChar(string str, int charIndex) => replaceChar(str, charIndex, _tables, Log);

    public static char replaceChar(string str, int charIndex, RTLTables tables, DevLog? log)
    {
        char c = str[charIndex];
        try
        {
            var map = tables.letters ?? throw new InvalidOperationException("the letters table is not loaded");
            if (!map.TryGetValue(c, out var letter)) return c;
            bool previous = ConnectToPrevious(str, charIndex, tables);
            bool next = ConnectToNext(str, charIndex, tables);
            if (previous && next) return First(letter.m);
            if (previous) return First(letter.l);
            if (next) return First(letter.f);
            return c;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            log?.Error("Error: " + e.Message);
            return c;
        }
    }

    private static char First(string? form) =>
        string.IsNullOrEmpty(form) ? throw new ArgumentException("a letter has an empty form") : form[0];

    public static bool ConnectToPrevious(string text, int charIndex) => ConnectToPrevious(text, charIndex, _tables);

    public static bool ConnectToPrevious(string text, int i, RTLTables tables)
    {
        if (i == 0) return false;
        char a = text[i - 1];
        if (IsNonJoiner(a, tables)) return false;
        if (i >= 2 && IsDiacritic(a) && IsNonJoiner(text[i - 2], tables)) return false;
        if (i < 3) return true;
        if (!IsDiacritic(a)) return true;
        if (!IsDiacritic(text[i - 2])) return true;
        return !IsNonJoiner(text[i - 3], tables);
    }

    public static bool ConnectToNext(string text, int charIndex) => ConnectToNext(text, charIndex, _tables);

    public static bool ConnectToNext(string text, int i, RTLTables tables)
    {
        int length = text.Length;
        if (i + 1 == length) return false;
        if (i + 2 == length && IsDiacritic(text[i + 1])) return false;
        if (i + 3 == length && IsDiacritic(text[i + 1]) && IsDiacritic(text[i + 2])) return false;
        if (IsNonJoiner(text[i], tables)) return false;
        // Nothing joins into a letter that joins neither side. (Testing the letter before this
        // one instead, as an earlier form of this rule did, joined a letter into a following hamza
        // and cut a letter after hamza off from its next letter.)
        if (tables.superExceptions.Contains(text[i + 1])) return false;
        if (IsDiacritic(text[i + 1]) && tables.superExceptions.Contains(text[i + 2])) return false;
        if (!IsDiacritic(text[i + 1])) return true;
        if (!IsDiacritic(text[i + 2])) return true;
        return !tables.superExceptions.Contains(text[i + 3]);
    }

    private static bool IsDiacritic(char c) => Array.IndexOf(punctuation, c) >= 0;

    private static bool IsNonJoiner(char c, RTLTables tables) =>
        tables.exceptions.Contains(c) || tables.superExceptions.Contains(c);
}
