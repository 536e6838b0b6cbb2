using System.Text;

namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// The game's own file-name rules for voice clips: `RTL.Clean` removes tatweel,
/// `ArabicBaseForm.Extract` maps Arabic presentation forms (Forms-B) back to plain letters.
/// Kept identical to the game's so that every clip the game asks for exists.
/// </summary>
public static class ClipNames
{
    public const char Tatweel = '\u0640';

    public static string Clean(string text) => text.Replace(Tatweel.ToString(), "");

    /// <summary>
    /// Forms-B presentation forms (U+FE80–U+FEF4) of the 35 table letters (U+0621–U+063A, U+0641–U+0648,
    /// U+064A) map to their plain letter; the hamza row comes first in the game's table, so U+FE8B and
    /// U+FE8C (the initial and medial forms of yeh with hamza) map to hamza U+0621. Everything else,
    /// Persian letters' Forms-A shapes included, passes through unchanged.
    /// </summary>
    public static char BaseShape(char c)
    {
        if (c >= '\u0621' && c <= '\u0668') return c;
        return FormsB.TryGetValue(c, out char b) ? b : c;
    }

    // Forms-B lays the letters out in Unicode order, each with 1, 2 or 4 consecutive forms from U+FE80.
    // (String normalisation is not available under invariant globalisation, so the table is built here.)
    private static readonly Dictionary<char, char> FormsB = BuildFormsB();

    private static Dictionary<char, char> BuildFormsB()
    {
        var map = new Dictionary<char, char> { ['\uFE8B'] = '\u0621', ['\uFE8C'] = '\u0621' };
        int code = 0xFE80;
        for (char letter = '\u0621'; letter <= '\u064A'; letter++)
        {
            if (letter > '\u063A' && letter < '\u0641') continue;
            int forms = letter switch
            {
                '\u0621' => 1,
                '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627' or '\u0629' or '\u062F' or '\u0630'
                    or '\u0631' or '\u0632' or '\u0648' or '\u0649' => 2,
                _ => 4,
            };
            bool inTable = letter != '\u0649' && letter is (>= '\u0621' and <= '\u063A') or (>= '\u0641' and <= '\u0648') or '\u064A';
            for (int i = 0; i < forms; i++, code++)
                if (inTable) map.TryAdd((char)code, letter);
        }
        return map;
    }

    public static string Extract(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (char c in s) sb.Append(BaseShape(c));
        return sb.ToString();
    }

    /// <summary>File name (without folder and extension) of a letter's sound clip, for any letter-family level.</summary>
    public static string Letter(string required) => Extract(Clean(required.Trim()));

    /// <summary>File name of a letter-name clip (LetterName, SoundLetterName): tatweel removed only.</summary>
    public static string LetterName(string required) => Clean(required.Trim());

    /// <summary>File name of a word clip: the required letters joined, cleaned and mapped to plain letters.</summary>
    public static string Word(IEnumerable<string> requiredLetters) => Extract(Clean(string.Concat(requiredLetters)));
}
