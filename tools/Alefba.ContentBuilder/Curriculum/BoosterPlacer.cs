using System.Globalization;
using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Adds booster stones to the rounds of a generated level, following the [boosters] lines of the
/// curriculum. It works on finished rounds with a random stream of its own, so the letters, words
/// and places the curriculum chose stay as they are; a booster takes a spare place of its round.
/// </summary>
public sealed class BoosterPlacer
{
    public const string MonsterBooster = "monsterbooster";
    /// <summary>Seconds a round with a booster gets for picking it up.</summary>
    public const float SecondsForBooster = 1f;

    private readonly IReadOnlyList<CurriculumSource.BoosterLine> _lines;
    private readonly XMLBoard _board;

    public BoosterPlacer(IReadOnlyList<CurriculumSource.BoosterLine> lines, XMLBoard board)
    {
        _lines = lines.OrderBy(l => l.FirstLevel).ToList();
        _board = board;
    }

    /// <summary>The booster kinds a level may show: those first met at or before it, without the monster's own.</summary>
    public List<Booster.BoosterType> KnownAt(int index) =>
        _lines.Where(l => l.FirstLevel <= index && l.Kind != MonsterBooster).Select(l => Booster.toEnum(l.Kind)).ToList();

    public void Add(int index, int hideCallout, MonsterInputType type, Segment[] rounds)
    {
        if (rounds.Length < 2) return;
        var random = new CurriculumRandom(0xB005_7E25UL + (ulong)index * 104729UL);
        var fresh = _lines.FirstOrDefault(l => l.FirstLevel == index && l.Kind != MonsterBooster);
        if (fresh != null)
        {
            // The level that brings a kind shows it alone, in the first two rounds where it helps.
            var kind = Booster.toEnum(fresh.Kind);
            foreach (var round in rounds.Skip(1).Where(r => Helps(kind, r, hideCallout, type)).Take(2)) Put(round, kind.ToString(), index);
        }
        else
        {
            var known = KnownAt(index).Where(k => k != Booster.BoosterType.LoseSegment).ToList();
            if (known.Count > 0)
            {
                var round = rounds[1 + random.Next(rounds.Length - 1)];
                var useful = known.Where(k => Helps(k, round, hideCallout, type)).ToList();
                if (useful.Count > 0) Put(round, random.Pick(useful).ToString(), index);
            }
            bool lose = KnownAt(index).Contains(Booster.BoosterType.LoseSegment);
            if (lose && index % 2 == 0)
            {
                var free = rounds.Skip(1).Where(r => !r.Stones!.Any(s => s.isBooster() || Booster.toEnum(s.value) != Booster.BoosterType.NONE)).ToList();
                if (free.Count > 0) Put(random.Pick(free), nameof(Booster.BoosterType.LoseSegment), index);
            }
        }
        var monsterLine = _lines.FirstOrDefault(l => l.Kind == MonsterBooster);
        if (monsterLine != null && index >= monsterLine.FirstLevel) Put(rounds[^1], MonsterBooster, index);
    }

    /// <summary>Whether a kind does something for the child in this round.</summary>
    private static bool Helps(Booster.BoosterType kind, Segment round, int hideCallout, MonsterInputType type)
    {
        var stones = round.Stones ?? [];
        var required = round.MonsterRequiredLetters ?? [];
        return kind switch
        {
            Booster.BoosterType.SlowMovment => stones.Any(s => s.spawnId?.Contains(',') == true),
            Booster.BoosterType.ShowCallout => hideCallout > 0,
            Booster.BoosterType.MagnetLetter => type.IsWordFamily() ? required.Length >= 2 : stones.Count(s => s.value == required[0]) >= 2,
            Booster.BoosterType.FireWrongLetter => stones.Any(s => !required.Contains(s.value)),
            _ => true,
        };
    }

    private void Put(Segment round, string value, int index)
    {
        var stone = new Stone { value = value };
        if (value == nameof(Booster.BoosterType.BonusLetter) && index >= 60) stone.bonusScore = index >= 90 ? "400" : "300";
        EnsureFreePlace(round);
        round.Stones = round.Stones!.Append(stone).ToArray();
        if (value != MonsterBooster) round.SegmentTime += SecondsForBooster;
    }

    /// <summary>
    /// Every stone without a place of its own draws one from the round's list; when the list has
    /// no spare left, one board place that no stone stands or travels on is added to it.
    /// </summary>
    private void EnsureFreePlace(Segment round)
    {
        var listed = (round.SpawnIds ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToList();
        int drawing = round.Stones!.Count(s => s.spawnId == null);
        if (listed.Count > drawing) return;
        var taken = new HashSet<int>(listed);
        foreach (var s in round.Stones!.Where(s => s.spawnId != null))
        {
            var ids = s.spawnId!.Split(',').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToList();
            // A moving stone swings along its row between its two ends: every place between is taken.
            for (int id = ids.Min(); id <= ids.Max(); id++) taken.Add(id);
        }
        var spare = _board.Spawns.Select(s => s.id).FirstOrDefault(id => !taken.Contains(id));
        if (spare == 0) throw new InvalidOperationException("no free board place left for a booster stone");
        listed.Add(spare);
        round.SpawnIds = string.Join(",", listed.OrderBy(i => i).Select(i => i.ToString(CultureInfo.InvariantCulture)));
    }
}
