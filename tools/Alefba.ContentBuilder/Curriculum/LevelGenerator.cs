using Alefba.Content;
using Alefba.TextAudio;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Makes the levels of the plan. Letter rounds show plain letters; rounds that involve a word
/// write each letter as its piece of the word (with tatweel where it joins), so the stones and
/// the thought bubble show the forms the letters really take in that word.
/// </summary>
public sealed class LevelGenerator
{
    private readonly CurriculumSource _source;
    private readonly RTLTables _tables;
    private readonly LetterChoice _choice;
    private readonly StonePlacer _placer;
    private readonly BoosterPlacer _boosters;

    public LevelGenerator(CurriculumSource source, RTLTables tables)
    {
        _source = source;
        _tables = tables;
        _choice = new LetterChoice(source);
        _placer = new StonePlacer(source.Board);
        _boosters = new BoosterPlacer(source.Boosters, source.Board);
    }

    public GeneratedLevel Generate(CurriculumSource.PlanLine line)
    {
        var random = new CurriculumRandom(0xA1EFBAUL + (ulong)line.Index * 7919UL);
        bool first = _source.Plan.Where(p => p.Group == line.Group).Min(p => p.Index) == line.Index;
        var difficulty = Difficulty.For(ChallengeOf(line), line.Type, bringsNewLetters: first);
        var segments = line.Type switch
        {
            MonsterInputType.LetterInWord => LetterInWordRounds(line, difficulty, random),
            MonsterInputType.Word or MonsterInputType.SoundWord => WordRounds(line, difficulty, random),
            _ => LetterRounds(line, difficulty, random),
        };
        foreach (var s in segments)
            s.SegmentTime += Difficulty.BeginnerSeconds(line.Index, Feeds(s, line.Type));
        _boosters.Add(line.Index, difficulty.HideCallout, line.Type, segments);
        return new GeneratedLevel(line, difficulty.HideCallout, line.Review, segments[0].SegmentTime,
            line.Group % 2 == 1 ? 1 : 2, segments);
    }

    /// <summary>Stones the child must carry to the mouth in a round: every asked letter of a word, every copy of an asked letter.</summary>
    private static int Feeds(Segment s, MonsterInputType type)
    {
        var asked = s.MonsterRequiredLetters ?? [];
        if (type.IsWordFamily()) return asked.Length;
        return Math.Max(1, (s.Stones ?? []).Count(st => asked.Length > 0 && st.value == asked[0]));
    }

    /// <summary>The level's place in its group and its group's place in the curriculum, as one challenge figure.</summary>
    private double ChallengeOf(CurriculumSource.PlanLine line)
    {
        var inGroup = _source.Plan.Where(p => p.Group == line.Group).Select(p => p.Index).OrderBy(i => i).ToList();
        var groups = _source.Groups.Select(g => g.Number).OrderBy(g => g).ToList();
        return Difficulty.ChallengeOf(groups.IndexOf(line.Group) + 1, groups.Count, inGroup.IndexOf(line.Index), inGroup.Count);
    }

    /// <summary>Board places a round's letter stones may take, leaving the rest for spares and booster stones.</summary>
    private const int BoardRoom = 16;

    private static bool SoundOnly(MonsterInputType type) =>
        type is MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName or MonsterInputType.SoundWord;

    private Segment[] LetterRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var asked = _choice.AskedLetters(line, random, _ => true);
        return asked.Select((letter, s) =>
        {
            var round = difficulty.In(s, line.Type);
            var distractors = Distractors(letter, line, round.Distractors, random, c => c.ToString());
            return Round(line, difficulty, round, random, [letter.ToString()], null, letter.ToString(), round.Copies, distractors);
        }).ToArray();
    }

    private Segment[] LetterInWordRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var asked = _choice.AskedLetters(line, random, c => _choice.HasWordWith(c, line.Group));
        var used = new List<string>();
        return asked.Select((letter, s) =>
        {
            var word = _choice.WordWith(letter, line.Group, used, random);
            used.Add(word);
            var pieces = WordForms.Pieces(word, _tables);
            var positions = Enumerable.Range(0, word.Length).Where(i => word[i] == letter).ToList();
            int p = random.Pick(positions);
            bool before = WordForms.JoinsPrevious(word, p, _tables), after = WordForms.JoinsNext(word, p, _tables);
            var all = pieces.Select((piece, i) => i == p ? "X" : piece).ToArray();
            var round = difficulty.In(s, line.Type);
            int copies = Math.Min(2, round.Copies);
            // Alef with madda starts the words a child reads; joined to a letter before it, it shows a form no word has.
            var distractors = Distractors(letter, line, round.Distractors, random,
                c => c == 'آ' && before ? null : WordForms.PieceFor(c, before, after, _tables), exclude: pieces[p]);
            return Round(line, difficulty, round, random, [pieces[p]], all, pieces[p], copies, distractors);
        }).ToArray();
    }

    private Segment[] WordRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var words = _choice.AskedWords(line, random);
        return words.Select((word, s) =>
        {
            var round = difficulty.In(s, line.Type);
            var pieces = WordForms.Pieces(word, _tables);
            // A spoken word shows no letter that sounds like one of its own: the child could not tell which is meant.
            var pool = _source.LettersUpTo(line.Group).Where(c => !word.Contains(c))
                .Where(c => !SoundOnly(line.Type) || !word.Any(w => _source.SoundsLike(w).Contains(c))).Distinct().ToList();
            var like = random.Shuffled(word.SelectMany(_source.LooksLike).Where(pool.Contains).Distinct());
            var order = like.Concat(random.Shuffled(pool)).Distinct().ToList();
            var distractors = new List<string>();
            // A long word fills the board: it takes fewer stones to leave alone, and room stays for boosters.
            int room = BoardRoom - pieces.Length - (round.MovingRequired ? 2 : 0) - 2 * round.MovingDistractors;
            int count = Math.Max(1, Math.Min(round.Distractors, room));
            for (int k = 0; k < count && order.Count > 0; k++)
            {
                // Alef with madda only ever starts a word, so it stands as a letter that joins nothing before it.
                int slot = order[k % order.Count] == 'آ' ? 0 : random.Next(word.Length);
                distractors.Add(WordForms.PieceFor(order[k % order.Count],
                    WordForms.JoinsPrevious(word, slot, _tables), WordForms.JoinsNext(word, slot, _tables), _tables));
            }
            return WordRound(line, difficulty, round, random, pieces, distractors);
        }).ToArray();
    }

    /// <summary>
    /// Known letters other than the asked one, look-alikes first, then the newest, cycling when few
    /// are known. A round that only speaks its request leaves out the letters that sound like the
    /// asked one. <paramref name="form"/> gives the stone for a letter, or null where the letter cannot stand.
    /// </summary>
    private List<string> Distractors(char letter, CurriculumSource.PlanLine line, int count, CurriculumRandom random, Func<char, string?> form,
        string? exclude = null)
    {
        int group = line.Group;
        var sounds = SoundOnly(line.Type) ? _source.SoundsLike(letter).ToHashSet() : [];
        var pool = _source.LettersUpTo(group).Where(c => c != letter && !sounds.Contains(c)).Distinct().ToList();
        var like = random.Shuffled(_source.LooksLike(letter).Where(pool.Contains));
        var newest = random.Shuffled(pool.Where(c => _source.GroupOf(c) >= group - 1));
        var order = like.Concat(newest).Concat(random.Shuffled(pool)).Distinct()
            .Select(form).OfType<string>().Where(f => f != exclude).Distinct().ToList();
        var result = new List<string>();
        for (int k = 0; k < count && order.Count > 0; k++) result.Add(order[k % order.Count]);
        return result;
    }

    private Segment Round(CurriculumSource.PlanLine line, Difficulty difficulty, Difficulty.Round round, CurriculumRandom random,
        string[] required, string[]? all, string askedValue, int copies, List<string> distractors)
    {
        var placed = new List<StonePlacer.Placed>();
        bool moveCopy = round.MovingRequired && copies >= 2;
        for (int k = 0; k < copies; k++)
        {
            var stone = new Stone { value = askedValue };
            if (round.BlinkingCopy && copies >= 3 && k == copies - 1) stone.hideAfterBlinks = 3;
            placed.Add(new StonePlacer.Placed(stone, moveCopy && k == 0));
        }
        AddDistractors(placed, distractors, round);
        int stones = placed.Count;
        float time = difficulty.SegmentSeconds(stones, copies, moveCopy, line.Type);
        return Finish(line, difficulty, random, required, all, placed, time);
    }

    private Segment WordRound(CurriculumSource.PlanLine line, Difficulty difficulty, Difficulty.Round round, CurriculumRandom random,
        string[] pieces, List<string> distractors)
    {
        var placed = new List<StonePlacer.Placed>();
        // The first letter never moves: the child must be able to start the word at once.
        int moving = round.MovingRequired && pieces.Length > 2 ? 1 + random.Next(pieces.Length - 1) : -1;
        for (int i = 0; i < pieces.Length; i++)
            placed.Add(new StonePlacer.Placed(new Stone { value = pieces[i] }, i == moving));
        AddDistractors(placed, distractors, round);
        float time = difficulty.SegmentSeconds(placed.Count, pieces.Length, moving >= 0, line.Type);
        return Finish(line, difficulty, random, pieces, [], placed, time);
    }

    private static void AddDistractors(List<StonePlacer.Placed> placed, List<string> distractors, Difficulty.Round round)
    {
        for (int k = 0; k < distractors.Count; k++)
        {
            var stone = new Stone { value = distractors[k] };
            bool moving = k < round.MovingDistractors;
            if (!moving && round.BlinkingDistractor && k == distractors.Count - 1) stone.hideAfterBlinks = 3;
            placed.Add(new StonePlacer.Placed(stone, moving));
        }
    }

    private Segment Finish(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random,
        string[] required, string[]? all, List<StonePlacer.Placed> placed, float time)
    {
        // Blinking stones start to fade once the child has had a fair look at the board.
        foreach (var p in placed.Where(p => p.Stone.hideAfterBlinks > 0))
            p.Stone.hideAfter = MathF.Round(time * (p.Stone.value == required[0] ? 0.6f : 0.4f));
        var segment = new Segment
        {
            SegmentTime = time,
            MonsterRequiredLetters = required,
            MonsterAllLetters = all ?? [],
        };
        var order = random.Shuffled(placed);
        _placer.Place(segment, order, difficulty.MovingSpeed * (order.Any(p => p.Moving && required.Contains(p.Stone.value)) ? 0.8f : 1f), random);
        segment.Stones = order.Select(p => p.Stone).ToArray();
        return segment;
    }
}
