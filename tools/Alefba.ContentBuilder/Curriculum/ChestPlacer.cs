namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Puts a treasure chest before one round of every few levels: from the curriculum's first chest
/// level on, every so many levels. The chest stands before the middle round of its level (never
/// the first, never a taught round, whose lesson it would hold up); a level with no such round
/// passes its chest to the next level that has one, and the count goes on from there.
/// </summary>
public static class ChestPlacer
{
    /// <summary>Marks the rounds and returns the indexes of the levels that got a chest, in order.</summary>
    public static List<int> Place(IReadOnlyList<GeneratedLevel> levels, int first, int every)
    {
        var placed = new List<int>();
        if (every <= 0) return placed;
        int due = first;
        foreach (var level in levels.OrderBy(l => l.Line.Index))
        {
            if (level.Line.Index < due) continue;
            int round = ChestRound(level);
            if (round < 0) continue;
            level.Segments[round].TreasureChest = true;
            placed.Add(level.Line.Index);
            due = level.Line.Index + every;
        }
        return placed;
    }

    /// <summary>The untaught round nearest the middle of the level, past the first; −1 when there is none.</summary>
    public static int ChestRound(GeneratedLevel level)
    {
        var segments = level.Segments;
        return Enumerable.Range(1, Math.Max(0, segments.Length - 1))
            .Where(s => !segments[s].IsTutorial && string.IsNullOrEmpty(segments[s].VoiceTutorial))
            .OrderBy(s => Math.Abs(2 * s - (segments.Length - 1)))
            .ThenByDescending(s => s)
            .DefaultIfEmpty(-1)
            .First();
    }
}
