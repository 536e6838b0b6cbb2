using System.Globalization;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// The teaching rules the levels keep as a whole, beyond each round being playable: rounds that
/// only speak their request can be answered by ear, difficulty climbs gently, every letter gets
/// its share of practice, words come in from short to long and are all used, and letters told
/// apart only by their dots are taught apart and then shown side by side. Each problem starts with
/// the name of the rule it breaks.
/// </summary>
public sealed class CurriculumChecker
{
    public const string SameSoundRule = "same sound";
    public const string GentleClimbRule = "gentle climb";
    public const string PracticeRule = "practice";
    public const string WordsRule = "words";
    public const string LookAlikeRule = "look-alikes";
    public const string VowelsRule = "vowels";

    /// <summary>Most a level's difficulty figure may rise over the level before it.</summary>
    public const double MaxStep = 1.0;
    /// <summary>The most asked letter is asked at most this many times as often as the least asked.</summary>
    public const double MaxAskRatio = 2.0;
    /// <summary>Longest run of levels, once a letter is taught, in which no round asks for it.</summary>
    public const int MaxGap = 30;

    private readonly XMLCurriculum _curriculum;
    private readonly IReadOnlyList<WordEntry> _words;
    private readonly Action<string, string, string> _add;
    private readonly RTLTables? _tables;

    /// <summary>How many groups at the end count as the last ones, in which every letter is asked again.</summary>
    public const int LastGroups = 3;

    /// <param name="tables">The shaping tables, to know the forms the words' letters take; without them the forms are not checked.</param>
    public CurriculumChecker(XMLCurriculum curriculum, IReadOnlyList<WordEntry>? words, Action<string, string, string> add, RTLTables? tables = null)
    {
        _curriculum = curriculum;
        _words = words ?? [];
        _add = add;
        _tables = tables;
    }

    /// <summary>Levels in play order, each with its path; levels without rounds are left out by the caller.</summary>
    public void Check(IReadOnlyList<(string Path, XMLLevel Level)> levels)
    {
        CheckGroups();
        for (int i = 0; i < levels.Count; i++)
        {
            var (path, level) = levels[i];
            for (int s = 0; s < level.Segments!.Length; s++)
            {
                var segment = level.Segments[s];
                if (segment == null) continue;
                CheckSameSound(path, $"Segment[{s + 1}]", level, segment);
                CheckLookAlikeDistractor(path, $"Segment[{s + 1}]", level, segment);
                CheckJoinedAlefMadda(path, $"Segment[{s + 1}]", segment);
            }
        }
        CheckVowels(levels);
        CheckClimb(levels);
        CheckPractice(levels);
        CheckWords(levels);
    }

    private void Add(string rule, string file, string element, string message) => _add(file, element, rule + ": " + message);

    private void CheckGroups()
    {
        foreach (var group in _curriculum.Groups)
            foreach (var set in _curriculum.LookAlike)
            {
                var both = group.Letters.Where(set.Contains).Distinct().ToList();
                if (both.Count > 1)
                    Add(LookAlikeRule, XMLCurriculum.Path, $"groups/group[number={group.Number}]",
                        $"{string.Join(" and ", both)} differ only by their dots and are taught in the same group");
            }
    }

    private static bool SoundOnly(MonsterInputType type) =>
        type is MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName or MonsterInputType.SoundWord;

    /// <summary>A round that only speaks its request shows no stone that sounds like what it asks for.</summary>
    private void CheckSameSound(string file, string element, XMLLevel level, Segment segment)
    {
        if (!SoundOnly(level.monsterInputType)) return;
        var asked = LevelMeasure.Asked(level.monsterInputType, segment).Select(LevelMeasure.LetterOf).Where(c => c != '\0').ToHashSet();
        foreach (var (stone, k) in (segment.Stones ?? []).Select((s, k) => (s, k)))
        {
            if (stone == null || StoneValue.Parse(stone.value).IsBooster) continue;
            char letter = LevelMeasure.LetterOf(stone.value);
            if (letter == '\0' || asked.Contains(letter)) continue;
            foreach (var a in asked)
                if (XMLCurriculum.Others(_curriculum.SameSound, a).Contains(letter))
                    Add(SameSoundRule, file, $"{element}/Stones/string[{k + 1}]",
                        $"the request is only spoken, and '{letter}' sounds like the asked '{a}': a child cannot tell which is meant");
        }
    }

    /// <summary>Once a look-alike of the asked letter is known, one stands among the letters to leave alone.</summary>
    private void CheckLookAlikeDistractor(string file, string element, XMLLevel level, Segment segment)
    {
        if (!level.monsterInputType.IsLetterFamily()) return;
        var required = segment.MonsterRequiredLetters ?? [];
        if (required.Length == 0) return;
        char asked = LevelMeasure.LetterOf(required[0]);
        var sounds = XMLCurriculum.Others(_curriculum.SameSound, asked).ToHashSet();
        var known = XMLCurriculum.Others(_curriculum.LookAlike, asked)
            .Where(c => _curriculum.GroupOf(c) is > 0 and var g && g <= level.LettersGroup).ToList();
        if (known.Count == 0) return;
        var others = (segment.Stones ?? []).Where(s => s != null && !StoneValue.Parse(s.value).IsBooster && s.value != required[0])
            .Select(s => LevelMeasure.LetterOf(s.value)).ToList();
        if (others.Count == 0 || others.Any(known.Contains)) return;
        // A look-alike that would sound like the asked letter is rightly left out of a spoken round.
        if (SoundOnly(level.monsterInputType) && known.All(sounds.Contains)) return;
        Add(LookAlikeRule, file, element, $"'{asked}' is asked and {string.Join(", ", known)} is known, but no stone beside it shows a letter that looks like it");
    }

    /// <summary>Alef with madda stands only at the start of the words a child reads: a stone joining it to a letter before it shows a form no word has.</summary>
    private void CheckJoinedAlefMadda(string file, string element, Segment segment)
    {
        foreach (var (stone, k) in (segment.Stones ?? []).Select((s, k) => (s, k)))
            if (stone?.value is { } v && v.Length > 1 && v[0] == RTL.connector && RTL.Clean(v) == "آ")
                Add(WordsRule, file, $"{element}/Stones/string[{k + 1}]", "'ـآ' is a joined form of alef with madda that no word of the list has");
    }

    /// <summary>No vowel sign is shown before the level that teaches it, and every sign shown is one the curriculum teaches.</summary>
    private void CheckVowels(IReadOnlyList<(string Path, XMLLevel Level)> levels)
    {
        var taught = new Dictionary<char, int>();
        foreach (var mark in _curriculum.Marks)
            if (mark.Sign != '\0') taught.TryAdd(mark.Sign, mark.level);
        for (int i = 0; i < levels.Count; i++)
        {
            var (path, level) = levels[i];
            for (int s = 0; s < level.Segments!.Length; s++)
            {
                var segment = level.Segments[s];
                if (segment == null) continue;
                var texts = (segment.Stones ?? []).Select((st, k) => (Text: st?.value, Where: $"Stones/string[{k + 1}]"))
                    .Concat((segment.MonsterRequiredLetters ?? []).Select((r, k) => (Text: (string?)r, Where: $"MonsterRequiredLetters/string[{k + 1}]")))
                    .Concat((segment.MonsterAllLetters ?? []).Select((r, k) => (Text: (string?)r, Where: $"MonsterAllLetters/string[{k + 1}]")));
                foreach (var (text, where) in texts)
                    foreach (char sign in VowelMarks.Of(text).Distinct())
                    {
                        if (!taught.TryGetValue(sign, out int at))
                            Add(VowelsRule, path, $"Segment[{s + 1}]/{where}", $"'{RTL.connector}{sign}' (U+{(int)sign:X4}) is a vowel sign the curriculum does not teach");
                        else if (i < at)
                            Add(VowelsRule, path, $"Segment[{s + 1}]/{where}", $"'{text}' shows the vowel '{RTL.connector}{sign}' before level {at + 1} teaches it");
                    }
            }
        }
    }

    private void CheckClimb(IReadOnlyList<(string Path, XMLLevel Level)> levels)
    {
        var measures = levels.Select(l => LevelMeasure.Of(l.Level)).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            double step = measures[i].Score - measures[i - 1].Score;
            if (step > MaxStep)
                Add(GentleClimbRule, levels[i].Path, "", $"difficulty {Figure(measures[i].Score)} is {Figure(step)} above the level before ({Figure(measures[i - 1].Score)}); at most {Figure(MaxStep)}");
        }
        foreach (var group in levels.Select((l, i) => (l.Level.LettersGroup, i)).GroupBy(x => x.LettersGroup))
        {
            int first = group.Min(x => x.i);
            foreach (var (_, i) in group)
                if (measures[i].Score < measures[first].Score - 1e-9)
                    Add(GentleClimbRule, levels[first].Path, "", $"the first level of group {group.Key} ({Figure(measures[first].Score)}) is harder than a later one of the group ({levels[i].Path}, {Figure(measures[i].Score)})");
        }
        // Moving stones, blinking stones, a hiding bubble and each booster kind start in a level of their own.
        var starts = new List<(string What, int Index)>();
        void Start(string what, Func<LevelMeasure, bool> has)
        {
            int at = measures.FindIndex(m => has(m));
            if (at >= 0) starts.Add((what, at));
        }
        Start("moving stones", m => m.Moving > 0);
        Start("blinking stones", m => m.Blinking > 0);
        Start("a hiding bubble", m => m.Hides);
        // Each booster kind, too, is met in a level of its own.
        var boosterKinds = new HashSet<Booster.BoosterType>();
        for (int i = 0; i < levels.Count; i++)
            foreach (var stone in levels[i].Level.Segments!.Where(s => s != null).SelectMany(s => s.Stones ?? []))
                if (stone != null && StoneValue.Parse(stone.value) is { Kind: StoneValue.Kinds.Booster } booster && boosterKinds.Add(booster.Booster))
                    starts.Add(($"the {booster.Booster} booster", i));
        foreach (var same in starts.GroupBy(s => s.Index).Where(g => g.Count() > 1))
            Add(GentleClimbRule, levels[same.Key].Path, "", $"{string.Join(" and ", same.Select(s => s.What))} start in the same level; new things come one at a time");
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i].Level;
            if (level.HideCallout < 0) continue;
            var longest = level.Segments!.Where(s => s != null).Select(s => LevelMeasure.ShownWordLetters(level.monsterInputType, s)).DefaultIfEmpty(0).Max();
            if (longest >= LevelMeasure.LongWord)
                Add(GentleClimbRule, levels[i].Path, "XMLLevel/@HideCallout", $"the bubble hides, but a round shows a word of {longest} letters; a word of {LevelMeasure.LongWord} or more stays in sight");
        }
        CheckFirstLevels(levels, measures);
        int hide = measures.FindIndex(m => m.Hides);
        if (hide >= 0 && measures[hide].HideCallout is >= 0 and < 3)
            Add(GentleClimbRule, levels[hide].Path, "XMLLevel/@HideCallout", $"the bubble first hides after {measures[hide].HideCallout} blinks; a child first needs a few (3 or more) to see it go");
    }

    /// <summary>
    /// A letter's first level is gentle: no stone moves or blinks, the bubble stays, and each
    /// round shows at most one letter that looks like the asked one.
    /// </summary>
    private void CheckFirstLevels(IReadOnlyList<(string Path, XMLLevel Level)> levels, List<LevelMeasure> measures)
    {
        var seen = new HashSet<char>();
        for (int i = 0; i < levels.Count; i++)
        {
            var (path, level) = levels[i];
            if (!level.monsterInputType.IsLetterFamily()) continue;
            var fresh = level.Segments!.Where(s => s != null).Select(s => LevelMeasure.LetterOf(s.MonsterRequiredLetters?.FirstOrDefault()))
                .Where(c => c != '\0' && !seen.Contains(c)).Distinct().ToList();
            if (fresh.Count == 0) continue;
            string letters = string.Join(" ", fresh);
            if (measures[i].Moving > 0 || measures[i].Blinking > 0)
                Add(GentleClimbRule, path, "", $"the first level that asks for {letters} has moving or blinking stones; a letter's first level keeps every stone still");
            if (level.HideCallout >= 0)
                Add(GentleClimbRule, path, "XMLLevel/@HideCallout", $"the first level that asks for {letters} hides the bubble; a letter's first level keeps it in sight");
            for (int s = 0; s < level.Segments!.Length; s++)
            {
                var segment = level.Segments[s];
                if (segment == null) continue;
                char asked = LevelMeasure.LetterOf(segment.MonsterRequiredLetters?.FirstOrDefault());
                if (!fresh.Contains(asked)) continue;
                var like = XMLCurriculum.Others(_curriculum.LookAlike, asked).ToHashSet();
                int shown = (segment.Stones ?? []).Select(st => LevelMeasure.LetterOf(st?.value)).Where(like.Contains).Distinct().Count();
                if (shown > 1)
                    Add(GentleClimbRule, path, $"Segment[{s + 1}]", $"'{asked}' is asked for the first time beside {shown} letters that look like it; at most one");
            }
            foreach (var c in fresh) seen.Add(c);
        }
    }

    private void CheckPractice(IReadOnlyList<(string Path, XMLLevel Level)> levels)
    {
        var asks = new Dictionary<char, List<int>>();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i].Level;
            if (!level.monsterInputType.IsLetterFamily()) continue;
            foreach (var segment in level.Segments!)
            {
                char c = LevelMeasure.LetterOf(segment?.MonsterRequiredLetters?.FirstOrDefault());
                if (c == '\0') continue;
                if (!asks.TryGetValue(c, out var at)) asks[c] = at = new List<int>();
                at.Add(i);
            }
        }
        var taught = _curriculum.Groups.SelectMany(g => g.Letters).Distinct().ToList();
        foreach (var letter in taught.Where(c => !asks.ContainsKey(c)))
            Add(PracticeRule, XMLCurriculum.Path, "", $"no round asks for '{letter}'");
        CheckFormsSoundsAndLastGroups(levels, taught);
        if (asks.Count == 0) return;
        var counted = taught.Where(asks.ContainsKey).ToList();
        if (counted.Count == 0) return;
        char most = counted.MaxBy(c => asks[c].Count), least = counted.MinBy(c => asks[c].Count);
        if (asks[most].Count > MaxAskRatio * asks[least].Count)
            Add(PracticeRule, XMLCurriculum.Path, "", $"'{most}' is asked in {asks[most].Count} rounds but '{least}' only in {asks[least].Count}; at most {Figure(MaxAskRatio)} times as often");
        foreach (var letter in counted)
        {
            var at = asks[letter];
            var marks = at.Append(levels.Count).ToList();
            for (int k = 1; k < marks.Count; k++)
                if (marks[k] - marks[k - 1] > MaxGap)
                {
                    string until = marks[k] >= levels.Count ? "the end" : levels[marks[k]].Path;
                    Add(PracticeRule, levels[marks[k - 1]].Path, "", $"'{letter}' is not asked again for {marks[k] - marks[k - 1] - 1} levels (until {until}); at most {MaxGap} without it");
                }
        }
    }

    /// <summary>
    /// Every form a letter takes in the words is asked somewhere; every letter is asked by sound
    /// alone once, unless a letter that sounds the same was (the child has heard that sound asked);
    /// and every letter comes back in the last groups.
    /// </summary>
    private void CheckFormsSoundsAndLastGroups(IReadOnlyList<(string Path, XMLLevel Level)> levels, List<char> taught)
    {
        var forms = new HashSet<string>(StringComparer.Ordinal);
        var heard = new HashSet<char>();
        var late = new HashSet<char>();
        var groups = _curriculum.Groups.Select(g => g.Number).OrderBy(g => g).ToList();
        int lastFrom = groups.Count == 0 ? int.MaxValue : groups[Math.Max(0, groups.Count - LastGroups)];
        foreach (var (_, level) in levels)
        {
            if (!level.monsterInputType.IsLetterFamily()) continue;
            foreach (var segment in level.Segments!)
            {
                var asked = segment?.MonsterRequiredLetters?.FirstOrDefault();
                char c = LevelMeasure.LetterOf(asked);
                if (c == '\0') continue;
                forms.Add(asked!);
                if (SoundOnly(level.monsterInputType)) heard.Add(c);
                if (level.LettersGroup >= lastFrom) late.Add(c);
            }
        }
        if (_tables != null)
        {
            var missing = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var word in _words.Where(w => !w.Syllable).Select(w => w.text))
                for (int i = 0; i < word.Length; i++)
                    if (WordForms.Piece(word, i, _tables) is var form && !forms.Contains(form)) missing.Add(form + " (" + word + ")");
            foreach (var form in missing)
                Add(PracticeRule, XMLWords.Path, "", $"the form {form} is in the words but no round asks for it");
        }
        foreach (var letter in taught)
        {
            if (!heard.Contains(letter) && !XMLCurriculum.Others(_curriculum.SameSound, letter).Any(heard.Contains))
                Add(PracticeRule, XMLCurriculum.Path, "", $"'{letter}' is never asked by sound alone, nor any letter that sounds like it");
            if (lastFrom != int.MaxValue && !late.Contains(letter))
                Add(PracticeRule, XMLCurriculum.Path, "", $"'{letter}' is not asked again in the last {LastGroups} groups");
        }
    }

    private void CheckWords(IReadOnlyList<(string Path, XMLLevel Level)> levels)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        var built = new HashSet<string>(StringComparer.Ordinal);
        var firstBuilt = new List<(string Word, int Index)>();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i].Level;
            foreach (var segment in level.Segments!)
            {
                if (segment == null) continue;
                var pieces = level.monsterInputType.IsWordFamily() ? segment.MonsterRequiredLetters
                    : level.monsterInputType == MonsterInputType.LetterInWord
                        ? (segment.MonsterAllLetters ?? []).Select(p => p == "X" ? segment.MonsterRequiredLetters?.FirstOrDefault() ?? "" : p).ToArray()
                        : null;
                if (pieces == null || pieces.Length == 0) continue;
                string written = string.Concat(pieces.Select(p => ArabicBaseForm.Extract(RTL.Clean(p))));
                string word = VowelMarks.Strip(written);
                used.Add(word);
                used.Add(written);
                if (level.monsterInputType.IsWordFamily() && built.Add(word)) firstBuilt.Add((word, i));
            }
        }
        foreach (var entry in _words.Where(w => !used.Contains(w.text)))
            Add(WordsRule, XMLWords.Path, $"words/word[{entry.text}]", "the word is in the list but no level uses it");
        // Within a group, the words a child builds come from short to long.
        // Syllables are read in a level of their own, not built among the group's words.
        var groupOf = _words.Where(w => !w.Syllable).GroupBy(w => w.text, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().Group, StringComparer.Ordinal);
        foreach (var group in firstBuilt.Where(f => groupOf.ContainsKey(f.Word)).GroupBy(f => groupOf[f.Word]))
        {
            var inOrder = group.OrderBy(f => f.Index).ToList();
            for (int k = 1; k < inOrder.Count; k++)
            {
                var longest = inOrder.Take(k).MaxBy(f => f.Word.Length);
                if (longest.Word.Length > inOrder[k].Word.Length + 1)
                    Add(WordsRule, levels[inOrder[k].Index].Path, "", $"'{inOrder[k].Word}' is built after the longer '{longest.Word}' of the same group; words come from short to long");
            }
        }
    }

    private static string Figure(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
