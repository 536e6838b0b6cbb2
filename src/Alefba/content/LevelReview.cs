using Alefba.Profiles;

namespace Alefba.Content;

/// <summary>
/// Review where the child needs it, decided from their learning record; the level files are never
/// changed. A level played again is served as a copy in which (1) the rounds asking for the
/// child's weakest letters come first, weakest first, the others keeping their order (not in a
/// level with a tutorial round, whose order is taught), and (2) in every round whose asked letter
/// the child has confused, one distractor stone carries the letter the child most often fed
/// instead (a distractor that looks like the asked letter only when no other can give way). A
/// random level takes rounds that ask for the weakest letters before drawing the rest
/// (<see cref="XMLController.generateRandomLevel"/>).
/// </summary>
public static class LevelReview
{
    // Letters that never join the letter after them, and hamza, which joins neither side.
    private const string NoJoinAfter = "اآأإدذرزژوؤء";
    private const string NoJoinBefore = "ء";

    /// <summary>The plain letters a round asks for: the letter, or every letter of the word.</summary>
    public static IEnumerable<string> AskedLetters(Segment segment, MonsterInputType type)
    {
        var required = segment.MonsterRequiredLetters;
        if (required is not { Length: > 0 }) return [];
        var asked = type.IsWordFamily() ? required : [required[0]];
        return asked.Select(LearningRecord.PlainLetter).Where(r => r.Length > 0);
    }

    /// <summary>Place of the weakest letter a round asks for among <paramref name="weakest"/>, or -1 when it asks for none of them.</summary>
    public static int WeakRank(Segment segment, MonsterInputType type, IReadOnlyList<string> weakest)
    {
        int best = -1;
        foreach (var letter in AskedLetters(segment, type))
        {
            int rank = IndexOf(weakest, letter);
            if (rank >= 0 && (best < 0 || rank < best)) best = rank;
        }
        return best;
    }

    /// <summary>
    /// The level as a retry plays it, or the level itself when the record changes nothing. What
    /// changed is described in <paramref name="changes"/> for the development log. Which letters
    /// sound alike or look alike comes from the curriculum file (<paramref name="letters"/>).
    /// </summary>
    public static Level ForRetry(Level level, LearningRecord record, XMLCurriculum letters, out string changes)
    {
        changes = "";
        if (level.Segments is not { Length: > 0 } segments) return level;
        var type = level.monsterInputType;
        var weakest = record.WeakestLetters();
        var notes = new List<string>();

        var order = Enumerable.Range(0, segments.Length).ToArray();
        bool taught = segments.Any(s => s != null && (s.IsTutorial || !string.IsNullOrEmpty(s.VoiceTutorial)));
        if (!taught && weakest.Count > 0)
        {
            // A stable sort: rounds of weak letters first by rank, the others after in their own order.
            order = order
                .OrderBy(i => segments[i] == null ? int.MaxValue : Rank(WeakRank(segments[i], type, weakest)))
                .ThenBy(i => i)
                .ToArray();
            if (!order.SequenceEqual(Enumerable.Range(0, segments.Length)))
                notes.Add("rounds in the order " + string.Join(",", order) + " (weakest letters first: " + string.Join(" ", weakest.Take(5)) + ")");
        }

        var reviewed = new Segment[segments.Length];
        for (int k = 0; k < order.Length; k++)
        {
            var segment = segments[order[k]];
            reviewed[k] = segment;
            if (segment == null || segment.IsTutorial || !string.IsNullOrEmpty(segment.VoiceTutorial)) continue;
            if (SwapInConfusion(segment, type, record, letters) is { } swapped)
            {
                reviewed[k] = swapped.Segment;
                notes.Add($"round {order[k]}: a {swapped.Out} stone shows {swapped.In}, the letter most often fed for {swapped.Asked}");
            }
        }
        if (notes.Count == 0) return level;
        var copy = level.CopyForPlay();
        copy.Segments = reviewed;
        changes = string.Join("; ", notes);
        return copy;
    }

    private static int Rank(int weakRank) => weakRank < 0 ? int.MaxValue - 1 : weakRank;

    private static (Segment Segment, string Out, string In, string Asked)? SwapInConfusion(Segment segment, MonsterInputType type, LearningRecord record, XMLCurriculum letters)
    {
        var stones = segment.Stones;
        var required = segment.MonsterRequiredLetters;
        if (stones is not { Length: > 0 } || required is not { Length: > 0 }) return null;
        var plainRequired = required.Select(LearningRecord.PlainLetter).ToArray();
        foreach (var asked in AskedLetters(segment, type))
        {
            var confused = record.MostConfusedWith(asked);
            if (confused == null || IndexOf(plainRequired, confused) >= 0) continue;
            if (stones.Any(s => LearningRecord.PlainLetter(s?.value) == confused)) continue;
            if (IsSpokenOnly(type) && letters.SoundsAlike(asked, confused)) continue;
            // A distractor that looks like the asked letter was put there to teach: the last of the
            // others gives way, and a look-alike only when there is no other.
            foreach (bool lookAlikesToo in new[] { false, true })
                for (int i = stones.Length - 1; i >= 0; i--)
                {
                    var stone = stones[i];
                    if (stone?.value is not { Length: > 0 } value || stone.isBooster() || StoneValue.Parse(value).IsBooster) continue;
                    var plain = LearningRecord.PlainLetter(value);
                    if (plain.Length == 0 || IndexOf(plainRequired, plain) >= 0) continue;
                    if (!lookAlikesToo && letters.LooksAlike(asked, plain)) continue;
                    // The new letter takes the joining form the distractor had, where the letter has that form.
                    if (InForm(value, confused) is not { } shown) continue;
                    var replaced = stones.ToArray();
                    replaced[i] = stone.WithValue(shown);
                    return (segment.WithStones(replaced), value, shown, asked);
                }
        }
        return null;
    }

    /// <summary><paramref name="letter"/> in the joining form of <paramref name="value"/>, or null when it cannot join that way.</summary>
    private static string? InForm(string value, string letter)
    {
        var clean = TextAudio.RTL.Clean(value);
        // A ligature only stands in for a stone written without joining marks.
        if (letter.Length != 1) return clean.Length == value.Length ? letter : null;
        bool before = value.StartsWith(TextAudio.RTL.connector), after = value.EndsWith(TextAudio.RTL.connector);
        if ((after && NoJoinAfter.Contains(letter[0])) || (before && NoJoinBefore.Contains(letter[0]))) return null;
        return (before ? "\u0640" : "") + letter + (after ? "\u0640" : "");
    }

    private static bool IsSpokenOnly(MonsterInputType type) =>
        type is MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName or MonsterInputType.SoundWord;

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == value) return i;
        return -1;
    }
}
