using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Keeps the climb gentle on the content check's own measure, which counts what the generator's
/// challenge figure does not: the kind of request and the length of the words. Where a level
/// stands more than the check's limit above the one before it, the level is eased, one step at a
/// time, until it fits: first a moving or blinking stone to leave alone goes, then any other stone
/// to leave alone (never the last of a round, never a look-alike of the asked letter), then a
/// moving stone the child needs stands still, and when a level has nothing left to take away its
/// rounds get more time.
/// </summary>
public static class ClimbSmoother
{
    /// <summary>Seconds a round gains when nothing is left to take away.</summary>
    public const float MoreTime = 2f;
    private const int MaxEasings = 60;

    /// <returns>How many easing steps were taken, over all levels.</returns>
    public static int Smooth(List<GeneratedLevel> levels, CurriculumSource source)
    {
        int steps = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            double before = Measure(levels[i - 1]).Score;
            for (int k = 0; k < MaxEasings && Measure(levels[i]).Score - before > CurriculumChecker.MaxStep; k++)
            {
                Ease(levels[i], source);
                steps++;
            }
        }
        return steps;
    }

    public static LevelMeasure Measure(GeneratedLevel level) =>
        LevelMeasure.Of(SafeXml.Parse<XMLLevel>(LevelFileWriter.Level(level).ToString()));

    private static void Ease(GeneratedLevel level, CurriculumSource source)
    {
        var type = level.Line.Type;
        (Segment Segment, int Stone)? pick = null;
        int most = 1;
        bool pickedMover = false;
        foreach (var segment in level.Segments)
        {
            var asked = new HashSet<string>(LevelMeasure.Asked(type, segment), StringComparer.Ordinal);
            char askedLetter = LevelMeasure.LetterOf(segment.MonsterRequiredLetters?.FirstOrDefault());
            var stones = segment.Stones ?? [];
            var spare = Enumerable.Range(0, stones.Length).Where(k =>
                !asked.Contains(stones[k].value ?? "") && !StoneValue.Parse(stones[k].value).IsBooster).ToList();
            if (spare.Count <= 1) continue;
            // A look-alike of the asked letter beside it teaches; it stays.
            var removable = spare.Where(k => !source.LooksLike(askedLetter).Contains(LevelMeasure.LetterOf(stones[k].value))).ToList();
            if (removable.Count == 0) continue;
            int mover = removable.FindLastIndex(k => (stones[k].spawnId ?? "").Contains(',') || stones[k].hideAfterBlinks > 0);
            bool isMover = mover >= 0;
            // Moving and blinking stones go first; then the round with the most stones to leave alone.
            if ((isMover && !pickedMover) || (isMover == pickedMover && spare.Count > most))
            {
                pick = (segment, isMover ? removable[mover] : removable[^1]);
                most = spare.Count;
                pickedMover = isMover;
            }
        }
        if (pick is { } p)
        {
            p.Segment.Stones = p.Segment.Stones!.Where((_, k) => k != p.Stone).ToArray();
            return;
        }
        // Then a moving stone the child needs stands still at the first place of its path.
        foreach (var stone in level.Segments.SelectMany(s => s.Stones ?? []))
            if ((stone.spawnId ?? "").Contains(','))
            {
                stone.spawnId = stone.spawnId!.Split(',')[0];
                return;
            }
        foreach (var segment in level.Segments) segment.SegmentTime += MoreTime;
    }
}
