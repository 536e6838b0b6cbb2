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
    // The letter forms (pieces) rounds have asked for so far, in plan order.
    private readonly HashSet<string> _askedForms = new(StringComparer.Ordinal);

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
        bool first = Alongside(line).Min(p => p.Index) == line.Index;
        var difficulty = Difficulty.For(ChallengeOf(line), line.Type, bringsNewLetters: first);
        var segments = line.Vowels ? VowelRounds(line, difficulty, random)
            : line.Syllables ? SyllableRounds(line, difficulty, random)
            : line.Type switch
            {
                MonsterInputType.LetterInWord => LetterInWordRounds(line, difficulty, random),
                MonsterInputType.Word or MonsterInputType.SoundWord => WordRounds(line, difficulty, random),
                _ => LetterRounds(line, difficulty, random),
            };
        foreach (var s in segments)
            s.SegmentTime += Difficulty.BeginnerSeconds(line.Index, Feeds(s, line.Type));
        // A long word stays in sight: a child cannot hold five letters or more in mind once the bubble hides.
        int hide = segments.Any(s => LevelMeasure.ShownWordLetters(line.Type, s) >= LevelMeasure.LongWord) ? -1 : difficulty.HideCallout;
        _boosters.Add(line.Index, hide, line.Type, segments);
        return new GeneratedLevel(line, hide, line.Review, segments[0].SegmentTime,
            line.Group % 2 == 1 ? 1 : 2, segments);
    }

    /// <summary>Stones the child must carry to the mouth in a round: every asked letter of a word, every copy of an asked letter.</summary>
    private static int Feeds(Segment s, MonsterInputType type)
    {
        var asked = s.MonsterRequiredLetters ?? [];
        if (type.IsWordFamily()) return asked.Length;
        return Math.Max(1, (s.Stones ?? []).Count(st => asked.Length > 0 && st.value == asked[0]));
    }

    /// <summary>
    /// The levels a level climbs with: those of its group, the levels that teach vowels and
    /// syllables apart from the letter levels. Each set starts gently, with something new.
    /// </summary>
    private IEnumerable<CurriculumSource.PlanLine> Alongside(CurriculumSource.PlanLine line) =>
        _source.Plan.Where(p => p.Group == line.Group && (p.Vowels || p.Syllables) == (line.Vowels || line.Syllables));

    /// <summary>The level's place in its group and its group's place in the curriculum, as one challenge figure.</summary>
    private double ChallengeOf(CurriculumSource.PlanLine line)
    {
        var inGroup = Alongside(line).Select(p => p.Index).OrderBy(i => i).ToList();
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
        foreach (var letter in asked) _askedForms.Add(letter.ToString());
        return asked.Select((letter, s) =>
        {
            var round = difficulty.In(s, line.Type);
            var distractors = Distractors(letter, line, round.Distractors, random, c => c.ToString(), gentle: difficulty.BringsNewLetters);
            return Round(line, difficulty, round, random, [letter.ToString()], null, letter.ToString(), round.Copies, distractors);
        }).ToArray();
    }

    /// <summary>Alef carries a short vowel alone; آ, و and ی are long vowels, written without one.</summary>
    private static bool TakesNoMark(char c) => c is 'آ' or 'ا' or 'و' or 'ی';

    /// <summary>
    /// Rounds that teach the short vowels: first each sign on the carrier alef (اَ اِ اُ), then on a
    /// letter the child knows (بَ). The stones beside the asked one carry the same letter with the
    /// other signs, so the child tells the signs apart, not the letters; then آ, the long vowel.
    /// A round that asks by name keeps to the carrier, where a sign's name names one stone only.
    /// </summary>
    private Segment[] VowelRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var marks = _source.Marks.Where(m => m.AfterGroup <= line.Group).ToList();
        if (marks.Count == 0) throw new InvalidOperationException($"level {line.Index} asks for vowels, but none is taught by group {line.Group}");
        bool byName = line.Type is MonsterInputType.LetterName or MonsterInputType.SoundLetterName;
        var letters = _source.LettersUpTo(line.Group).Where(c => !TakesNoMark(c)).Distinct().ToList();
        return Enumerable.Range(0, 5).Select(s =>
        {
            var mark = marks[s % marks.Count];
            char letter = byName || s < marks.Count || letters.Count == 0 ? 'ا' : random.Pick(letters);
            string asked = letter.ToString() + mark.Sign;
            var round = difficulty.In(s, line.Type);
            var distractors = random.Shuffled(marks.Where(m => m != mark).Select(m => letter.ToString() + m.Sign)).ToList();
            if (!byName) distractors.Add((letter == 'ا' && letters.Count > 0 ? random.Pick(letters) : 'ا') + mark.Sign.ToString());
            if (_source.GroupOf('آ') is > 0 and var g && g <= line.Group) distractors.Add("آ");
            distractors = distractors.Take(Math.Max(marks.Count - 1, round.Distractors)).ToList();
            return Round(line, difficulty, round, random, [asked], null, asked, round.Copies, distractors);
        }).ToArray();
    }

    /// <summary>
    /// Rounds that read syllables: a letter with a short vowel (one stone, بَ) or with a long one
    /// (two, بـ ـا). The stones to leave alone are the same letter with the other vowels, then the
    /// pieces of other syllables the child can read.
    /// </summary>
    private Segment[] SyllableRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var syllables = _choice.AskedSyllables(line, random);
        var known = _source.Syllables.Where(s => s.Group <= line.Group).Select(s => s.Text).ToList();
        var marks = _source.Marks.Where(m => m.AfterGroup <= line.Group).Select(m => m.Sign).ToList();
        return syllables.Select((syllable, s) =>
        {
            var round = difficulty.In(s, line.Type);
            var pieces = WordForms.MarkedPieces(syllable, _tables);
            var first = VowelMarks.Clusters(syllable)[0].Letter;
            var sameLetter = marks.Select(m => first.ToString() + m)
                .Concat(known.Where(k => k != syllable && k[0] == first).Select(k => WordForms.MarkedPieces(k, _tables)[^1]));
            var others = random.Shuffled(known.Where(k => k != syllable).SelectMany(k => WordForms.MarkedPieces(k, _tables)));
            var distractors = random.Shuffled(sameLetter.Where(p => !pieces.Contains(p)).Distinct()).Concat(others)
                .Where(p => !pieces.Contains(p)).Distinct().Take(Math.Max(2, Math.Min(3, round.Distractors))).ToList();
            return WordRound(line, difficulty, round, random, pieces, distractors);
        }).ToArray();
    }

    /// <summary>
    /// A word as the level shows it: every mark in the first groups, then only the first letter's
    /// mark, then none: the marks fade out as the primer fades them.
    /// </summary>
    private string Shown(string word, int group)
    {
        if (group <= _source.FullMarksGroup) return word;
        if (group > _source.MarksFadeGroup) return VowelMarks.Strip(word);
        var clusters = VowelMarks.Clusters(word);
        return string.Concat(clusters.Select((c, i) => c.Letter + (i == 0 ? c.Marks : "")));
    }

    /// <summary>Whether a word up to the group shows the letter in a form no round has asked for yet.</summary>
    private Func<char, bool> HasUnaskedForm(int group) => c =>
        _source.Words.Where(w => w.Group <= group).Select(w => w.Plain)
            .Any(w => Enumerable.Range(0, w.Length).Any(i => w[i] == c && !_askedForms.Contains(WordForms.Piece(w, i, _tables))));

    private Segment[] LetterInWordRounds(CurriculumSource.PlanLine line, Difficulty difficulty, CurriculumRandom random)
    {
        var asked = _choice.AskedLetters(line, random, c => _choice.HasWordWith(c, line.Group), HasUnaskedForm(line.Group));
        var used = new List<string>();
        return asked.Select((letter, s) =>
        {
            bool Fresh(string w, int i) => w[i] == letter && !_askedForms.Contains(WordForms.Piece(w, i, _tables));
            var word = _choice.WordWith(letter, line.Group, used, random, w => Enumerable.Range(0, w.Length).Any(i => Fresh(w, i)));
            used.Add(word);
            var pieces = WordForms.Pieces(word, _tables);
            var positions = Enumerable.Range(0, word.Length).Where(i => word[i] == letter).ToList();
            // The letter where it takes a form not asked for yet, so every form the words show is asked somewhere.
            var freshPositions = positions.Where(i => Fresh(word, i)).ToList();
            int p = random.Pick(freshPositions.Count > 0 ? freshPositions : positions);
            _askedForms.Add(pieces[p]);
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
        var marks = _source.Marks.Where(m => m.AfterGroup <= line.Group).Select(m => m.Sign).ToList();
        return words.Select((written, s) =>
        {
            var round = difficulty.In(s, line.Type);
            var shown = Shown(written, line.Group);
            var word = VowelMarks.Strip(written);
            var pieces = WordForms.MarkedPieces(shown, _tables);
            // A spoken word shows no letter that sounds like one of its own: the child could not tell which is meant.
            var pool = _source.LettersUpTo(line.Group).Where(c => !word.Contains(c))
                .Where(c => !SoundOnly(line.Type) || !word.Any(w => _source.SoundsLike(w).Contains(c)))
                // A word heard with ع or hamza in it starts that sound like a vowel: beside alef it could be spelt by ear with alef (امه for عمه).
                .Where(c => !SoundOnly(line.Type) || !(c is 'ا' or 'آ') || !word.Any(w => w is 'ع' or 'ء' or 'ئ')).Distinct().ToList();
            var like = random.Shuffled(word.SelectMany(_source.LooksLike).Where(pool.Contains).Distinct());
            var order = like.Concat(random.Shuffled(pool)).Distinct().ToList();
            var distractors = new List<string>();
            // A long word fills the board: it takes fewer stones to leave alone, and room stays for boosters.
            int room = BoardRoom - pieces.Length - (round.MovingRequired ? 2 : 0) - 2 * round.MovingDistractors;
            int count = Math.Max(1, Math.Min(round.Distractors, room));
            bool marked = VowelMarks.HasMarks(shown);
            for (int k = 0; k < count && order.Count > 0; k++)
            {
                char letter = order[k % order.Count];
                // Alef with madda only ever starts a word, so it stands as a letter that joins nothing before it.
                int slot = letter == 'آ' ? 0 : random.Next(word.Length);
                var piece = WordForms.PieceFor(letter, WordForms.JoinsPrevious(word, slot, _tables), WordForms.JoinsNext(word, slot, _tables), _tables);
                // Beside a word written with its vowels, a stone to leave alone carries one too: a mark is no clue.
                if (marked && !TakesNoMark(letter) && marks.Count > 0)
                    piece = piece.Insert(piece.IndexOf(letter) + 1, random.Pick(marks).ToString());
                distractors.Add(piece);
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
        string? exclude = null, bool gentle = false)
    {
        int group = line.Group;
        var sounds = SoundOnly(line.Type) ? _source.SoundsLike(letter).ToHashSet() : [];
        var pool = _source.LettersUpTo(group).Where(c => c != letter && !sounds.Contains(c)).Distinct().ToList();
        var like = random.Shuffled(_source.LooksLike(letter).Where(pool.Contains));
        // A letter's first level shows at most one letter that looks like it.
        if (gentle && like.Count > 1)
        {
            pool.RemoveAll(c => like.Skip(1).Contains(c));
            like = like.Take(1).ToList();
        }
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
