namespace Alefba.TextAudio;

/// <summary>
/// Maps presentation forms back to plain letters, which is how voice clips are named when content
/// writes a letter in a particular form.
/// </summary>
public static class ArabicBaseForm
{
    /// <summary>Characters from hamza up to the Arabic-Indic digit eight count as plain already.</summary>
    public const int ArabicBaseStart = 0x0621;
    public const int ArabicBaseEnd = 0x0668;

    /// <summary>
    /// One row per plain letter: plain, isolated, initial, medial, final, number of distinct forms.
    /// A letter that joins only on its right has initial = isolated and medial = final. Hamza
    /// joins neither side, so all four of its forms are U+FE80; the initial and medial forms of
    /// yeh with hamza above (U+FE8B, U+FE8C) belong to that letter's own row.
    /// </summary>
    public static readonly int[,] ARABIC_GLPHIES = BuildTable();

    private static int[,] BuildTable()
    {
        var rows = new List<int[]>
        {
            new[] { 0x0621, 0xFE80, 0xFE80, 0xFE80, 0xFE80, 1 },
        };
        // Forms-B runs in plain-letter order: isolated, final, then initial and medial for letters
        // that join both ways.
        int form = 0xFE81;
        for (int letter = 0x0622; letter <= 0x064A; letter++)
        {
            if (letter is > 0x063A and < 0x0641) continue; // tatweel and unassigned code points
            bool rightOnly = letter is 0x0622 or 0x0623 or 0x0624 or 0x0625 or 0x0627 or 0x0629
                or 0x062F or 0x0630 or 0x0631 or 0x0632 or 0x0648 or 0x0649;
            int isolated = form, final = form + 1;
            if (rightOnly)
            {
                form += 2;
                if (letter == 0x0649) continue; // alef maksura has forms but no row
                rows.Add([letter, isolated, isolated, final, final, 2]);
            }
            else
            {
                rows.Add([letter, isolated, form + 2, form + 3, final, 4]);
                form += 4;
            }
        }
        var table = new int[rows.Count, 6];
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < 6; c++) table[r, c] = rows[r][c];
        return table;
    }

    public static int RowCount => ARABIC_GLPHIES.GetLength(0);

    // The sixth column is a count, not a character; searching it would map control characters
    // 2 to 4 onto letters.
    private const int FormColumns = 5;

    public static char GetBaseShape(char chr)
    {
        if (chr >= ArabicBaseStart && chr <= ArabicBaseEnd) return chr;
        for (int row = 0; row < RowCount; row++)
            for (int col = 0; col < FormColumns; col++)
                if (ARABIC_GLPHIES[row, col] == chr) return (char)ARABIC_GLPHIES[row, 0];
        return chr;
    }

    public static string Extract(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++) chars[i] = GetBaseShape(chars[i]);
        return new string(chars);
    }

    public static char GetLetterForm(char chr, LetterForm form)
    {
        for (int row = 0; row < RowCount; row++)
            for (int col = 0; col < FormColumns; col++)
                if (ARABIC_GLPHIES[row, col] == chr) return (char)ARABIC_GLPHIES[row, (int)form];
        return chr;
    }
}
