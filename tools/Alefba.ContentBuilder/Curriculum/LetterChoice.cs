using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Which letters and words the five rounds of a level ask for. A level of a group asks mostly for
/// the group's new letters or words and brings back two from earlier groups; a review level draws
/// all five from every group so far, the older ones first.
/// </summary>
public sealed class LetterChoice
{
    private readonly CurriculumSource _source;
    private readonly Dictionary<int, int> _newWordCursor = new();

    public LetterChoice(CurriculumSource source) => _source = source;

    public List<char> AskedLetters(CurriculumSource.PlanLine line, CurriculumRandom random, Func<char, bool> usable)
    {
        var known = _source.LettersUpTo(line.Group).Where(usable).Distinct().ToList();
        var fresh = _source.Groups.First(g => g.Number == line.Group).Letters.Where(usable).ToList();
        var earlier = known.Where(c => !fresh.Contains(c)).ToList();
        if (line.Review || fresh.Count == 0)
            return Review(known, earlier, fresh, random);
        if (earlier.Count == 0)
            return Enumerable.Range(0, 5).Select(k => fresh[(k + line.Index) % fresh.Count]).ToList();

        // Earlier letters that look like the new ones come back first: telling them apart is the point.
        var back = random.Shuffled(earlier.Where(c => fresh.Any(f => LookAlikes.Of(f).Contains(c))))
            .Concat(random.Shuffled(earlier)).Distinct().Take(2).ToList();
        while (back.Count < 2) back.Add(random.Pick(earlier));
        char New(int k) => fresh[(k + line.Index) % fresh.Count];
        return [New(0), New(1), back[0], New(2), back[1]];
    }

    private static List<char> Review(List<char> known, List<char> earlier, List<char> fresh, CurriculumRandom random)
    {
        var older = random.Shuffled(earlier);
        var result = older.Take(3).Concat(random.Shuffled(fresh)).Concat(older.Skip(3)).Distinct().Take(5).ToList();
        while (result.Count < 5) result.Add(random.Pick(known));
        return random.Shuffled(result);
    }

    /// <summary>Five words: new words of the group in turn (so neighbouring levels differ), then review words.</summary>
    public List<string> AskedWords(CurriculumSource.PlanLine line, CurriculumRandom random)
    {
        var fresh = _source.Words.Where(w => w.Group == line.Group).Select(w => w.Text).ToList();
        var earlier = _source.Words.Where(w => w.Group < line.Group).Select(w => w.Text).ToList();
        var result = new List<string>();
        if (!line.Review && fresh.Count > 0)
        {
            _newWordCursor.TryGetValue(line.Group, out int cursor);
            for (int k = 0; k < Math.Min(3, fresh.Count); k++)
                result.Add(fresh[(cursor + k) % fresh.Count]);
            _newWordCursor[line.Group] = cursor + 3;
        }
        var pool = random.Shuffled(earlier).Concat(random.Shuffled(fresh));
        foreach (var word in pool)
        {
            if (result.Count >= 5) break;
            if (!result.Contains(word)) result.Add(word);
        }
        while (result.Count < 5) result.Add(random.Pick(result));
        return line.Review ? random.Shuffled(result) : result;
    }

    /// <summary>A word that shows the letter, preferring the newest words and words not yet used in the level.</summary>
    public string WordWith(char letter, int group, ICollection<string> used, CurriculumRandom random)
    {
        var candidates = _source.Words.Where(w => w.Group <= group && w.Text.Contains(letter)).ToList();
        if (candidates.Count == 0) throw new InvalidOperationException($"no word up to group {group} contains '{letter}'");
        var fresh = candidates.Where(w => !used.Contains(w.Text)).ToList();
        if (fresh.Count > 0) candidates = fresh;
        int newest = candidates.Max(w => w.Group);
        var best = candidates.Where(w => w.Group >= newest - 1).Select(w => w.Text).ToList();
        return random.Pick(best);
    }

    public bool HasWordWith(char letter, int group) =>
        _source.Words.Any(w => w.Group <= group && w.Text.Contains(letter));
}
