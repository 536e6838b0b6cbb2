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
        var difficulty = Difficulty.For(line.Index, line.Type);
        var segments = line.Type switch
        {
            MonsterInputType.LetterInWord => LetterInWordRounds(line, difficulty, random),
            MonsterInputType.Word or MonsterInputType.SoundWord => WordRounds(line, difficulty, random),
            _ => LetterRounds(line, difficulty, random),
        };
        _boosters.Add(line.Index, difficulty.HideCallout, line.Type, segments);
        return new GeneratedLevel(line, difficulty.HideCallout, line.Review, segments[0].SegmentTime,
            line.Group % 2 == 1 ? 1 : 2, segments);
    }

    private Segment[] LetterRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var asked = _choice.AskedLetters(line, random, _ => true);
        return asked.Select((letter, s) =>
        {
            int copies = Difficulty.Copies(line.Index, s);
            var distractors = Distractors(letter, line.Group, difficulty.Distractors, random, c => c.ToString());
            return Round(line, difficulty, random, [letter.ToString()], null, letter.ToString(), copies, distractors,
                MonsterInputType.Letter);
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
            int copies = Math.Min(2, Difficulty.Copies(line.Index, s));
            var distractors = Distractors(letter, line.Group, difficulty.Distractors, random,
                c => WordForms.PieceFor(c, before, after, _tables), exclude: pieces[p]);
            return Round(line, difficulty, random, [pieces[p]], all, pieces[p], copies, distractors, line.Type);
        }).ToArray();
    }

    private Segment[] WordRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var words = _choice.AskedWords(line, random);
        return words.Select(word =>
        {
            var pieces = WordForms.Pieces(word, _tables);
            var pool = _source.LettersUpTo(line.Group).Where(c => !word.Contains(c)).Distinct().ToList();
            var like = random.Shuffled(word.SelectMany(LookAlikes.Of).Where(pool.Contains).Distinct());
            var order = like.Concat(random.Shuffled(pool)).Distinct().ToList();
            var distractors = new List<string>();
            for (int k = 0; k < difficulty.Distractors && order.Count > 0; k++)
            {
                int slot = random.Next(word.Length);
                distractors.Add(WordForms.PieceFor(order[k % order.Count],
                    WordForms.JoinsPrevious(word, slot, _tables), WordForms.JoinsNext(word, slot, _tables), _tables));
            }
            return WordRound(line, difficulty, random, pieces, distractors);
        }).ToArray();
    }

    /// <summary>Known letters other than the asked one, look-alikes first, then the newest, cycling when few are known.</summary>
    private List<string> Distractors(char letter, int group, int count, CurriculumRandom random, Func<char, string> form,
        string? exclude = null)
    {
        var pool = _source.LettersUpTo(group).Where(c => c != letter).Distinct().ToList();
        var like = random.Shuffled(LookAlikes.Of(letter).Where(pool.Contains));
        var newest = random.Shuffled(pool.Where(c => _source.GroupOf(c) >= group - 1));
        var order = like.Concat(newest).Concat(random.Shuffled(pool)).Distinct()
            .Select(form).Where(f => f != exclude).Distinct().ToList();
        var result = new List<string>();
        for (int k = 0; k < count && order.Count > 0; k++) result.Add(order[k % order.Count]);
        return result;
    }

    private Segment Round(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random,
        string[] required, string[]? all, string askedValue, int copies, List<string> distractors, MonsterInputType type)
    {
        var placed = new List<StonePlacer.Placed>();
        bool moveCopy = difficulty.MovingRequired && copies >= 2;
        for (int k = 0; k < copies; k++)
        {
            var stone = new Stone { value = askedValue };
            if (difficulty.BlinkingCopy && copies >= 3 && k == copies - 1) stone.hideAfterBlinks = 3;
            placed.Add(new StonePlacer.Placed(stone, moveCopy && k == 0));
        }
        AddDistractors(placed, distractors, difficulty);
        int stones = placed.Count;
        float time = difficulty.SegmentSeconds(stones, copies, moveCopy, line.Type);
        return Finish(line, difficulty, random, required, all, placed, time);
    }

    private Segment WordRound(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random,
        string[] pieces, List<string> distractors)
    {
        var placed = new List<StonePlacer.Placed>();
        // The first letter never moves: the child must be able to start the word at once.
        int moving = difficulty.MovingRequired && pieces.Length > 2 ? 1 + random.Next(pieces.Length - 1) : -1;
        for (int i = 0; i < pieces.Length; i++)
            placed.Add(new StonePlacer.Placed(new Stone { value = pieces[i] }, i == moving));
        AddDistractors(placed, distractors, difficulty);
        float time = difficulty.SegmentSeconds(placed.Count, pieces.Length, moving >= 0, line.Type);
        return Finish(line, difficulty, random, pieces, [], placed, time);
    }

    private static void AddDistractors(List<StonePlacer.Placed> placed, List<string> distractors, Difficulty difficulty)
    {
        for (int k = 0; k < distractors.Count; k++)
        {
            var stone = new Stone { value = distractors[k] };
            bool moving = k < difficulty.MovingDistractors;
            if (!moving && difficulty.BlinkingDistractor && k == distractors.Count - 1) stone.hideAfterBlinks = 3;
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
