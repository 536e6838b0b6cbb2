using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Which letters and words the five rounds of a level ask for. A level of a group asks mostly for
/// the group's new letters or words and brings back two earlier ones; a review level draws all
/// five from every group so far. Earlier letters come back by need: one that has not been asked
/// for a long time first, then the one asked least, so late letters get as much practice as early
/// ones and none is forgotten. Words come in from short to long, and every listed word is used.
/// The levels must be asked for in plan order: the choice remembers what came before.
/// </summary>
public sealed class LetterChoice
{
    /// <summary>Levels after which a letter not asked since is brought back before any other.</summary>
    public const int Overdue = 20;
    /// <summary>Levels after which a letter not asked since comes back before anything else it could wait for.</summary>
    public const int Urgent = 25;
    /// <summary>The first group whose new letters take four of a level's five rounds.</summary>
    public const int LateGroup = 9;
    /// <summary>How many groups at the end count as the last ones, in which every letter comes back.</summary>
    public const int LastGroups = 3;

    private readonly CurriculumSource _source;
    private readonly Dictionary<char, int> _asks = new();
    private readonly Dictionary<char, int> _lastAsked = new();
    private readonly HashSet<string> _built = new(StringComparer.Ordinal);
    private readonly HashSet<string> _used = new(StringComparer.Ordinal);
    private Func<char, bool>? _wanted;

    public LetterChoice(CurriculumSource source) => _source = source;

    /// <summary>The group's words, shortest first, in the order the curriculum lists words of one length.</summary>
    private List<string> WordsOf(Func<int, bool> group) =>
        _source.Words.Where(w => group(w.Group)).OrderBy(w => w.Group).ThenBy(w => w.Plain.Length).Select(w => w.Text).ToList();

    /// <param name="wanted">Letters to bring back before others (when several are as needed): those with something left to ask.</param>
    public List<char> AskedLetters(CurriculumSource.PlanLine line, CurriculumRandom random, Func<char, bool> usable, Func<char, bool>? wanted = null)
    {
        _wanted = wanted;
        var known = _source.LettersUpTo(line.Group).Where(usable).Distinct().ToList();
        var fresh = _source.Groups.First(g => g.Number == line.Group).Letters.Where(usable).ToList();
        var earlier = known.Where(c => !fresh.Contains(c)).ToList();
        List<char> result;
        if (line.Review || fresh.Count == 0)
            result = random.Shuffled(ByNeed(known, line.Index, 5, random));
        else if (earlier.Count == 0)
            result = Enumerable.Range(0, 5).Select(k => fresh[(k + line.Index) % fresh.Count]).ToList();
        else
        {
            // Late groups meet fewer levels before the end: their new letters take four rounds, not three.
            bool late = line.Group >= LateGroup;
            var back = ByNeed(earlier, line.Index, late ? 1 : 2, random);
            char New(int k) => fresh[(k + line.Index) % fresh.Count];
            result = late ? [New(0), New(1), back[0], New(2), New(3)] : [New(0), New(1), back[0], New(2), back[1 % back.Count]];
        }
        foreach (var c in result)
        {
            _asks[c] = _asks.GetValueOrDefault(c) + 1;
            _lastAsked[c] = line.Index;
        }
        return result;
    }

    /// <summary>
    /// Letters in the order they need asking: overdue ones (longest unasked first), then the least
    /// asked; ties broken at random. Cycles when fewer letters than wanted are known.
    /// </summary>
    private List<char> ByNeed(List<char> letters, int index, int count, CurriculumRandom random)
    {
        int Since(char c) => index - _lastAsked.GetValueOrDefault(c, index);
        // In the last groups every letter comes back once before any comes back twice.
        int lastStart = LastGroupsStart();
        bool Missing(char c) => index >= lastStart && _lastAsked.GetValueOrDefault(c, -1) < lastStart;
        var order = random.Shuffled(letters)
            // Missing from the last groups first, then close to being forgotten, then with a form left to ask.
            .OrderByDescending(c => (Missing(c) ? 4 : 0) + (Since(c) >= Urgent ? 2 : 0) + (_wanted?.Invoke(c) == true ? 1 : 0))
            .ThenByDescending(c => Since(c) >= Overdue ? Since(c) : 0)
            .ThenBy(c => _asks.GetValueOrDefault(c))
            .ThenByDescending(Since)
            .ToList();
        var result = new List<char>();
        for (int k = 0; k < count && order.Count > 0; k++) result.Add(order[k % order.Count]);
        return result;
    }

    /// <summary>The first level of the last groups.</summary>
    public int LastGroupsStart()
    {
        var groups = _source.Groups.Select(g => g.Number).OrderBy(g => g).ToList();
        int first = groups[Math.Max(0, groups.Count - LastGroups)];
        return _source.Plan.Where(p => p.Group >= first).Select(p => p.Index).DefaultIfEmpty(int.MaxValue).Min();
    }

    /// <summary>
    /// Five words: new words of the group not built yet, shortest first; then words not built yet
    /// from the earliest groups on, then any earlier words. A review level starts with those.
    /// </summary>
    public List<string> AskedWords(CurriculumSource.PlanLine line, CurriculumRandom random)
    {
        var fresh = WordsOf(g => g == line.Group);
        var upTo = WordsOf(g => g <= line.Group);
        var result = new List<string>();
        if (!line.Review)
            foreach (var word in fresh.Where(w => !_built.Contains(w)).Concat(fresh))
                if (result.Count < 3 && !result.Contains(word)) result.Add(word);
        var pool = upTo.Where(w => !_built.Contains(w))
            .Concat(random.Shuffled(upTo.Where(w => !fresh.Contains(w))))
            .Concat(random.Shuffled(upTo));
        foreach (var word in pool)
        {
            if (result.Count >= 5) break;
            if (!result.Contains(word)) result.Add(word);
        }
        while (result.Count < 5) result.Add(random.Pick(result));
        foreach (var word in result) { _built.Add(word); _used.Add(Alefba.TextAudio.VowelMarks.Strip(word)); }
        return result;
    }

    /// <summary>A word that shows the letter, in its dictionary spelling: one not yet in the level, then one never used, then one of the newest.</summary>
    public string WordWith(char letter, int group, ICollection<string> inLevel, CurriculumRandom random, Func<string, bool>? better = null)
    {
        var candidates = _source.Words.Where(w => w.Group <= group && w.Plain.Contains(letter))
            .Select(w => new CurriculumSource.Word(w.Plain, w.Group)).ToList();
        if (candidates.Count == 0) throw new InvalidOperationException($"no word up to group {group} contains '{letter}'");
        var fresh = candidates.Where(w => !inLevel.Contains(w.Text)).ToList();
        if (fresh.Count > 0) candidates = fresh;
        // A word that shows the letter in a form no round has asked for yet comes first.
        if (better != null && candidates.Where(w => better(w.Text)).ToList() is { Count: > 0 } preferred)
            return Use(random.Pick(preferred.Select(w => w.Text).ToList()));
        var unused = candidates.Where(w => !_used.Contains(w.Text)).ToList();
        if (unused.Count > 0) candidates = unused;
        int newest = candidates.Max(w => w.Group);
        var best = candidates.Where(w => w.Group >= newest - 1).Select(w => w.Text).ToList();
        return Use(random.Pick(best));
    }

    private string Use(string word)
    {
        _used.Add(word);
        return word;
    }

    public bool HasWordWith(char letter, int group) =>
        _source.Words.Any(w => w.Group <= group && w.Plain.Contains(letter));

    private readonly Dictionary<string, int> _syllableAsks = new(StringComparer.Ordinal);

    /// <summary>
    /// Five syllables for a syllable level: those of the level's group not asked yet, then the
    /// earlier ones asked least, so each syllable comes back before any is asked a third time.
    /// </summary>
    public List<string> AskedSyllables(CurriculumSource.PlanLine line, CurriculumRandom random)
    {
        var known = _source.Syllables.Where(s => s.Group <= line.Group).ToList();
        if (known.Count == 0) throw new InvalidOperationException($"no syllable is readable by group {line.Group}");
        var order = random.Shuffled(known)
            .OrderBy(s => _syllableAsks.GetValueOrDefault(s.Text))
            .ThenByDescending(s => s.Group)
            .Select(s => s.Text).ToList();
        var result = new List<string>();
        for (int k = 0; k < 5; k++) result.Add(order[k % order.Count]);
        foreach (var s in result) _syllableAsks[s] = _syllableAsks.GetValueOrDefault(s) + 1;
        return result;
    }
}
