using System.Globalization;
using System.Text;
using Alefba.Content;

namespace Alefba.Profiles;

/// <summary>
/// A child's learning record as a plain-text table, for a teacher to read or export: every letter
/// asked with its mastery, answers and first-try rate, the first-try rate per kind of round, and
/// the confusions. Columns are separated by tabs so the text pastes into a spreadsheet.
/// </summary>
public static class LearningReportTable
{
    /// <param name="alphabet">The letters file's letters, in its order: each is listed, asked or not; none lists the letters asked, in code point order.</param>
    public static string Format(int profileId, UserDataTO profile, LearningRecord record, IReadOnlyList<string>? alphabet = null)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        var shown = Printable(alphabet);
        string Show(string text) => Escape(text, shown);
        s.Append(c, $"Learning record of profile {profileId} ({Show(record.UserId)}): highest open level {profile.getHighestOpenLevel()}, ");
        s.Append(c, $"{record.TotalAnswered} answers, {Rate(record.TotalRight, record.TotalAnswered)} right on first try\n");
        s.Append('\n');

        s.Append("letter\tmastery\tanswers\tfirst try right\trecent right\tkinds of round right recently\n");
        var asked = record.Letters.Select(h => h.Letter).Order(StringComparer.Ordinal);
        var letters = alphabet == null ? asked : alphabet.Concat(asked.Where(l => !alphabet.Contains(l)));
        foreach (var letter in letters)
        {
            if (record.HistoryOf(letter) is not { } h)
            {
                s.Append(c, $"{Show(letter)}\t{LetterMastery.NotSeen}\t0\t-\t-\t\n");
                continue;
            }
            var kinds = Enumerable.Range(0, h.RecentCount).Select(h.Recent).Where(a => a.FirstTryRight)
                .Select(a => a.Type).Distinct().Order().Select(t => t.ToString());
            s.Append(c, $"{Show(h.Letter)}\t{record.MasteryOf(h.Letter)}\t{h.Answered}\t{Rate(h.Right, h.Answered)}\t{h.RecentRight}/{h.RecentCount}\t{string.Join(", ", kinds)}\n");
        }
        if (record.Letters.Count == 0 && alphabet == null) s.Append("(no letter asked yet)\n");
        s.Append('\n');

        s.Append("kind of round\tanswers\tfirst try right\n");
        foreach (var type in Enum.GetValues<MonsterInputType>())
        {
            var (answered, right) = record.TotalsOf(type);
            if (answered > 0) s.Append(c, $"{type}\t{answered}\t{Rate(right, answered)}\n");
        }
        s.Append('\n');

        var confusions = record.TopConfusions(LearningRecord.MaxConfusions);
        s.Append("confusion (asked ← fed)\ttimes\n");
        foreach (var x in confusions) s.Append(c, $"{Show(x.Asked)} ← {Show(x.Fed)}\t{x.Count}\n");
        if (confusions.Count == 0) s.Append("(none)\n");
        return s.ToString();
    }

    /// <summary>
    /// What the table prints as it is: the code points of the letters file's letters (the
    /// Arabic-script letters when there is no letters file), the tatweel of a letter's joined
    /// forms, and the digits and Latin letters of a profile's id.
    /// </summary>
    private static Func<int, bool> Printable(IReadOnlyList<string>? alphabet)
    {
        var letters = alphabet?.SelectMany(l => l.EnumerateRunes()).Select(r => r.Value).ToHashSet();
        return cp => cp is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z' or '_' or 0x0640
            || (letters?.Contains(cp) ?? (Rune.IsLetter(new Rune(cp)) && cp is >= 0x0600 and <= 0x06FF));
    }

    /// <summary>
    /// Stored text as the table shows it: anything but <paramref name="shown"/> code points is
    /// written as an escape (\t, \n, \r, \e, or \u{XXXX}), so a record cannot move the
    /// terminal's cursor, clear it, set its title or break the table's columns.
    /// </summary>
    public static string Escape(string text, Func<int, bool> shown)
    {
        var s = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown(rune.Value)) { s.Append(rune.ToString()); continue; }
            s.Append(rune.Value switch
            {
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                0x1B => "\\e",
                _ => string.Create(CultureInfo.InvariantCulture, $"\\u{{{rune.Value:X4}}}"),
            });
        }
        return s.ToString();
    }

    private static string Rate(int right, int answered) =>
        answered == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{right} ({100.0 * right / answered:0}%)");
}
