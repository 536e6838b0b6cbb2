namespace Alefba.TextAudio;

/// <summary>
/// Writes each letter of a word as the piece a stone or bubble shows for it: the letter with a
/// tatweel on each side where it joins its neighbour inside the word. Shaping a piece alone then
/// gives exactly the form the letter has in the word.
/// </summary>
public static class WordForms
{
    public static string[] Pieces(string word, RTLTables tables)
    {
        var pieces = new string[word.Length];
        for (int i = 0; i < word.Length; i++)
            pieces[i] = Piece(word, i, tables);
        return pieces;
    }

    /// <summary>
    /// The pieces of a word written with vowel marks: each letter keeps the marks written after
    /// it, inside its tatweels, so its stone shows the letter's form in the word and its vowel.
    /// Joining is decided on the letters alone, as the shaper decides it.
    /// </summary>
    public static string[] MarkedPieces(string word, RTLTables tables)
    {
        var clusters = VowelMarks.Clusters(word);
        var plain = new string(clusters.Select(c => c.Letter).ToArray());
        var pieces = new string[clusters.Count];
        for (int i = 0; i < clusters.Count; i++)
            pieces[i] = (JoinsPrevious(plain, i, tables) ? RTL.connector.ToString() : "")
                + clusters[i].Letter + clusters[i].Marks
                + (JoinsNext(plain, i, tables) ? RTL.connector.ToString() : "");
        return pieces;
    }

    public static string Piece(string word, int i, RTLTables tables) =>
        (JoinsPrevious(word, i, tables) ? RTL.connector.ToString() : "")
        + word[i]
        + (JoinsNext(word, i, tables) ? RTL.connector.ToString() : "");

    /// <summary>The letter at <paramref name="i"/> joins the one after it.</summary>
    public static bool JoinsNext(string word, int i, RTLTables tables) =>
        i + 1 < word.Length && !BreaksAfter(word[i], tables) && !tables.superExceptions.Contains(word[i + 1]);

    /// <summary>The letter at <paramref name="i"/> joins the one before it.</summary>
    public static bool JoinsPrevious(string word, int i, RTLTables tables) =>
        i > 0 && !BreaksAfter(word[i - 1], tables) && !tables.superExceptions.Contains(word[i]);

    /// <summary>The piece of a letter that stands in a slot joined as given, limited to what the letter can do.</summary>
    public static string PieceFor(char letter, bool joinedBefore, bool joinedAfter, RTLTables tables)
    {
        bool before = joinedBefore && !tables.superExceptions.Contains(letter);
        bool after = joinedAfter && !BreaksAfter(letter, tables);
        return (before ? RTL.connector.ToString() : "") + letter + (after ? RTL.connector.ToString() : "");
    }

    private static bool BreaksAfter(char c, RTLTables tables) =>
        tables.exceptions.Contains(c) || tables.superExceptions.Contains(c);
}
