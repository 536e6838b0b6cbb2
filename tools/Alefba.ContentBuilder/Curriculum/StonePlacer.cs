using System.Globalization;
using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Puts the stones of a round on the board. A moving stone gets a stretch of three locations in
/// one row and swings between its ends; nothing else stands on that stretch, so it never passes
/// over a stone the child may be dragging. Standing stones draw their places from the round's
/// free list, which holds a spare place or two so that the board looks different from play to play.
/// </summary>
public sealed class StonePlacer
{
    public const int Columns = 6;
    private readonly XMLBoard _board;

    public StonePlacer(XMLBoard board) => _board = board;

    public sealed record Placed(Stone Stone, bool Moving);

    public void Place(Segment segment, IReadOnlyList<Placed> stones, float speed, CurriculumRandom random)
    {
        var free = _board.Spawns.Select(s => s.id).ToList();
        int rows = free.Count / Columns;
        var usedRows = new List<int>();
        foreach (var placed in stones.Where(p => p.Moving))
        {
            var stretches = new List<(int Row, int Column)>();
            for (int row = 0; row < rows; row++)
                for (int col = 0; col + 2 < Columns; col++)
                    if (Enumerable.Range(col, 3).All(c => free.Contains(Id(row, c))))
                        stretches.Add((row, col));
            if (stretches.Count == 0) throw new InvalidOperationException("no room left on the board for a moving stone");
            // Different rows first, so two moving stones do not cross each other.
            var preferred = stretches.Where(s => !usedRows.Contains(s.Row)).ToList();
            var (r, c0) = random.Pick(preferred.Count > 0 ? preferred : stretches);
            usedRows.Add(r);
            for (int c = c0; c < c0 + 3; c++) free.Remove(Id(r, c));
            bool fromRight = random.Next(2) == 0;
            int a = Id(r, fromRight ? c0 + 2 : c0), b = Id(r, fromRight ? c0 : c0 + 2);
            placed.Stone.spawnId = $"{a},{b},{a}";
            placed.Stone.loop = true;
            placed.Stone.speed = MathF.Round(speed);
            placed.Stone.delayIn = 0.3f;
        }
        int standing = stones.Count(p => !p.Moving);
        if (standing > free.Count) throw new InvalidOperationException("more standing stones than free places");
        int spare = Math.Min(2, free.Count - standing);
        var chosen = random.Shuffled(free).Take(standing + spare).OrderBy(id => id);
        segment.SpawnIds = string.Join(",", chosen.Select(id => id.ToString(CultureInfo.InvariantCulture)));
    }

    private static int Id(int row, int column) => row * Columns + column + 1;
}
