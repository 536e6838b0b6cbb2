namespace Alefba.TextAudio;

/// <summary>
/// The shaping tables read from the letters file. A set is built whole and then swapped in, so a
/// reader never sees a half-filled table.
/// </summary>
public sealed class RTLTables
{
    /// <summary>No letters file read yet: shaping leaves every letter as written.</summary>
    public static readonly RTLTables Empty = new(null, [], [], []);

    /// <summary>
    /// The letters file is missing or unusable (reported once where it was read): no letter has a
    /// record, so text is reversed and loses its tatweel, and every letter stays as written.
    /// </summary>
    public static readonly RTLTables NoLetters = new(new Dictionary<char, RTLLetter>(), [], [], []);

    public RTLTables(IReadOnlyDictionary<char, RTLLetter>? letters, IReadOnlyList<RTLLetterReplace> letterReaplace,
        IReadOnlyList<char> exceptions, IReadOnlyList<char> superExceptions)
    {
        this.letters = letters;
        this.letterReaplace = letterReaplace;
        this.exceptions = exceptions;
        this.superExceptions = superExceptions;
    }

    /// <summary>Null until the letters file has been read.</summary>
    public IReadOnlyDictionary<char, RTLLetter>? letters { get; }
    public IReadOnlyList<RTLLetterReplace> letterReaplace { get; }
    /// <summary>Letters that join only on their right side.</summary>
    public IReadOnlyList<char> exceptions { get; }
    /// <summary>Letters that join neither side.</summary>
    public IReadOnlyList<char> superExceptions { get; }

    public bool IsLoaded => letters != null;

    /// <summary>Texts shaped with these tables, at most this many (the game's content has a few thousand).</summary>
    public const int MaxShaped = 16384;

    // Sized for a game's worth of texts at once: growing it would be a new word's allocation too.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _shaped = new(Environment.ProcessorCount, 4096, StringComparer.Ordinal);
    private int _shapedCount;

    /// <summary>The display form of <paramref name="text"/> if it has been shaped with these tables before.</summary>
    internal bool TryShaped(string text, out string shaped) => _shaped.TryGetValue(text, out shaped!);

    internal void RememberShaped(string text, string shaped)
    {
        if (Volatile.Read(ref _shapedCount) < MaxShaped && _shaped.TryAdd(text, shaped)) Interlocked.Increment(ref _shapedCount);
    }

    /// <summary>
    /// Builds the tables from the parsed file. A second entry for the same plain letter makes the
    /// whole file unusable, exactly as a map that refuses a repeated key.
    /// </summary>
    public static RTLTables FromLists(IEnumerable<RTLLetter> letterList, IEnumerable<RTLLetterReplace>? replace,
        IEnumerable<string>? exceptionList, IEnumerable<string>? superExceptionList)
    {
        var map = new Dictionary<char, RTLLetter>();
        foreach (var letter in letterList)
        {
            if (string.IsNullOrEmpty(letter.r))
                throw new ArgumentException("a letter entry has an empty plain form");
            if (!map.TryAdd(letter.r[0], letter))
            {
                // Named by its whole first code point: a letter outside the basic plane is never half a pair.
                var rune = System.Text.Rune.GetRuneAt(Alefba.Platform.Drawing.UnicodeText.ReplaceLoneSurrogates(letter.r), 0);
                throw new ArgumentException($"the letter '{rune}' (U+{rune.Value:X4}) is listed twice");
            }
        }
        return new RTLTables(map, (replace ?? []).ToArray(), FirstChars(exceptionList), FirstChars(superExceptionList));
    }

    private static char[] FirstChars(IEnumerable<string>? list) =>
        (list ?? []).Where(s => !string.IsNullOrEmpty(s)).Select(s => s[0]).ToArray();
}
