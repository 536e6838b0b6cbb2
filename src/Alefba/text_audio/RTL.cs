using System.Text;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;

namespace Alefba.TextAudio;

/// <summary>
/// Turns a content text (logical order, plain letters) into display text: every letter takes its
/// contextual presentation form, the text is reversed for the left-to-right drawing, and the
/// tatweel marks an author used to force a form are dropped, except one that carries a vowel mark.
/// The font draws glyphs as given and does not join or reorder Arabic script, so this is the only
/// shaping the game gets; the renderer's mark layout puts each vowel mark on its letter.
/// </summary>
public static class RTL
{
    /// <summary>Tatweel, the joining stroke.</summary>
    public const char connector = '\u0640';

    /// <summary>Fatha, fathatan, damma, dammatan, kasra, kasratan, sukun, shadda.</summary>
    public static readonly char[] punctuation =
        ['\u064E', '\u064B', '\u064F', '\u064C', '\u0650', '\u064D', '\u0652', '\u0651'];

    /// <summary>
    /// The tables of the world running on this thread, read from its letters file on first use.
    /// Without a world there are none: tools and rule tests shape with tables they load themselves,
    /// through <see cref="Fix(string?, RTLTables, DevLog?)"/>, so no world ever sees tables that
    /// another world or a tool put somewhere shared.
    /// </summary>
    public static RTLTables Tables
    {
        get
        {
            if (Alefba.Platform.Core.GameWorld.CurrentOrNull is not { } world) return RTLTables.Empty;
            var shaper = TextShaper.For(world);
            shaper.EnsureLoaded();
            return shaper.Tables;
        }
    }

    /// <summary>Where shaping faults are written: the log of the world running on this thread.</summary>
    public static DevLog? Log => Alefba.Platform.Core.GameWorld.CurrentOrNull?.Log;

    public static IReadOnlyDictionary<char, RTLLetter>? letters => Tables.letters;
    public static IReadOnlyList<RTLLetterReplace> letterReaplace => Tables.letterReaplace;
    public static IReadOnlyList<char> exceptions => Tables.exceptions;
    public static IReadOnlyList<char> superExceptions => Tables.superExceptions;

    public static string Fix(string text) => Fix(text, Tables, Log);

    /// <summary>
    /// Shapes with explicit tables, so a caller (or a test) need not touch the shared ones. Works on
    /// code points: a surrogate pair is one character and stays a pair, in order, after the
    /// reversal; a surrogate without its partner becomes U+FFFD.
    /// </summary>
    public static string Fix(string? text, RTLTables tables, DevLog? log)
    {
        if (string.IsNullOrEmpty(text)) return "";
        // Texts are shaped again and again (a stone's letter, a request, a score's label): a text
        // shaped before with these tables is handed back as it was, allocating nothing.
        if (tables.TryShaped(text, out var known)) return known;
        var joined = replaceLamAlef(text, tables);
        int count = 0;
        foreach (var _ in joined.EnumerateRunes()) count++;
        Span<int> points = count <= StackLimit ? stackalloc int[count] : new int[count];
        int k = 0;
        foreach (var rune in joined.EnumerateRunes()) points[k++] = rune.Value;
        // Each code point becomes at most two UTF-16 units.
        Span<char> result = count * 2 <= StackLimit ? stackalloc char[count * 2] : new char[count * 2];
        int length = 0;
        for (int i = points.Length - 1; i >= 0; i--)
        {
            int shaped = replaceChar(points, i, tables, log);
            // A tatweel that carries a vowel mark (a kasra written on its own, ـِ) is the mark's
            // letter: without it the mark would float with nothing under it.
            if (shaped != connector || (i + 1 < points.Length && IsDiacritic(points[i + 1])))
                length += new System.Text.Rune(shaped).EncodeToUtf16(result[length..]);
        }
        var fixedText = new string(result[..length]);
        tables.RememberShaped(text, fixedText);
        return fixedText;
    }

    /// <summary>Texts up to this many code points are shaped in stack memory.</summary>
    private const int StackLimit = 256;

    /// <summary>Removes every tatweel; voice clips are named after the cleaned text.</summary>
    public static string Clean(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.IndexOf(connector) < 0 ? text : text.Replace(ConnectorText, "", StringComparison.Ordinal);

    private static readonly string ConnectorText = connector.ToString();

    public static string replaceLamAlef(string text) => replaceLamAlef(text, Tables);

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

    /// <summary>The text's code points; a lone surrogate counts as U+FFFD.</summary>
    public static int[] CodePoints(string text)
    {
        var points = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) points.Add(rune.Value);
        return points.ToArray();
    }

    /// <summary>The shaped form of the character at code-point position <paramref name="charIndex"/>.</summary>
    public static string replaceChar(string str, int charIndex) =>
        char.ConvertFromUtf32(replaceChar(CodePoints(str), charIndex, Tables, Log));

    public static int replaceChar(ReadOnlySpan<int> text, int i, RTLTables tables, DevLog? log)
    {
        int c = text[i];
        try
        {
            var map = tables.letters ?? throw new InvalidOperationException("the letters table is not loaded");
            // Only characters of the basic plane have records (the table is keyed by one UTF-16 unit).
            if (c > 0xFFFF || !map.TryGetValue((char)c, out var letter)) return c;
            bool previous = ConnectToPrevious(text, i, tables);
            bool next = ConnectToNext(text, i, tables);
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

    /// <summary>A form's first code point; a form written as a lone surrogate counts as U+FFFD.</summary>
    private static int First(string? form) =>
        string.IsNullOrEmpty(form) ? throw new ArgumentException("a letter has an empty form")
            : System.Text.Rune.GetRuneAt(UnicodeText.ReplaceLoneSurrogates(form), 0).Value;

    /// <summary>Positions count code points, not UTF-16 units.</summary>
    public static bool ConnectToPrevious(string text, int charIndex) => ConnectToPrevious(CodePoints(text), charIndex, Tables);

    public static bool ConnectToPrevious(string text, int charIndex, RTLTables tables) => ConnectToPrevious(CodePoints(text), charIndex, tables);

    public static bool ConnectToPrevious(ReadOnlySpan<int> text, int i, RTLTables tables)
    {
        if (i == 0) return false;
        int a = text[i - 1];
        if (IsNonJoiner(a, tables)) return false;
        if (i >= 2 && IsDiacritic(a) && IsNonJoiner(text[i - 2], tables)) return false;
        if (i < 3) return true;
        if (!IsDiacritic(a)) return true;
        if (!IsDiacritic(text[i - 2])) return true;
        return !IsNonJoiner(text[i - 3], tables);
    }

    /// <summary>Positions count code points, not UTF-16 units.</summary>
    public static bool ConnectToNext(string text, int charIndex) => ConnectToNext(CodePoints(text), charIndex, Tables);

    public static bool ConnectToNext(string text, int charIndex, RTLTables tables) => ConnectToNext(CodePoints(text), charIndex, tables);

    public static bool ConnectToNext(ReadOnlySpan<int> text, int i, RTLTables tables)
    {
        int length = text.Length;
        if (i + 1 == length) return false;
        if (i + 2 == length && IsDiacritic(text[i + 1])) return false;
        if (i + 3 == length && IsDiacritic(text[i + 1]) && IsDiacritic(text[i + 2])) return false;
        if (IsNonJoiner(text[i], tables)) return false;
        // Nothing joins into a letter that joins neither side. (Testing the letter before this
        // one instead, as an earlier form of this rule did, joined a letter into a following hamza
        // and cut a letter after hamza off from its next letter.)
        if (IsSuperException(text[i + 1], tables)) return false;
        if (IsDiacritic(text[i + 1]) && IsSuperException(text[i + 2], tables)) return false;
        if (!IsDiacritic(text[i + 1])) return true;
        if (!IsDiacritic(text[i + 2])) return true;
        return !IsSuperException(text[i + 3], tables);
    }

    private static bool IsDiacritic(int c) => c <= 0xFFFF && Array.IndexOf(punctuation, (char)c) >= 0;

    private static bool IsSuperException(int c, RTLTables tables) => c <= 0xFFFF && tables.superExceptions.Contains((char)c);

    private static bool IsNonJoiner(int c, RTLTables tables) =>
        c <= 0xFFFF && (tables.exceptions.Contains((char)c) || tables.superExceptions.Contains((char)c));
}
