/*
 * Turns the hand-written curriculum text and the letters file into the game's level data. Run
 * parses both, gathers the faults found by Check and by its own look at the spoken letters, and
 * stops before writing if there are any. Otherwise it generates one list of levels and hands that
 * same list to the tutorial, climb and chest steps, so these must come before the loop that saves
 * the level files. Check works on parsed data alone and uses CheckSpelling for words and
 * syllables, which adds to the same list of faults.
 */
using Alefba.Content;
using Alefba.TextAudio;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// The "levels" verb: checks the curriculum, then writes the 120 level files, the board's spawn
/// locations, the word list and the list of voice clips the levels need.
/// </summary>
public static class LevelsVerb
{
    /// <summary>
    /// Returns 1 when the curriculum has faults, otherwise whatever CheckTeaching returns, so the
    /// exit code can still report a problem after the files are written.
    /// </summary>
    public static int Run(BuilderContext context)
    {
        var curriculumFile = Path.Combine(context.RepoRoot, "tools", "Alefba.ContentBuilder", "Curriculum", "curriculum.txt");
        var source = CurriculumSource.Parse(File.ReadAllText(curriculumFile));
        var lettersText = File.ReadAllText(context.Asset("Gameplay/letters.xml"));
        var tables = XMLLetters.Parse(lettersText).ToTables();

        var spoken = Voice.SpokenTable.Load(context);
        var faults = Check(source, tables);
        // Check is not given the spoken table, so this test adds to its list here, before the
        // count decides whether to go on.
        foreach (var letter in source.Groups.SelectMany(g => g.Letters))
            if (spoken.Of(letter.ToString()) == null) faults.Add($"letter '{letter}' has no name and sound in letters-spoken.txt");
        if (faults.Count > 0)
        {
            foreach (var fault in faults) Console.Error.WriteLine("curriculum: " + fault);
            return 1;
        }

        var generator = new LevelGenerator(source, tables);
        // ToList generates each level once. The later steps change these objects, and a lazy query
        // would build new ones on each pass and lose the changes.
        var levels = source.Plan.OrderBy(p => p.Index).Select(generator.Generate).ToList();
        // The prefix makes the same text TutorialPlacer yields for a letter-in-word round, so the
        // two match. Place puts the pairs in a dictionary, so a subject listed twice would throw.
        TutorialPlacer.Place(levels, source.Tutorials.Concat(Voice.VoiceLines.VowelTutorials.Select(v => (TutorialPlacer.Vowel + v.Vowel, v.Key))).ToList());
        int eased = ClimbSmoother.Smooth(levels, source);
        Console.WriteLine($"levels: eased {eased} step(s) where a level climbed too steeply");
        var chests = ChestPlacer.Place(levels, source.FirstChestLevel, source.ChestEvery);
        Console.WriteLine($"levels: a treasure chest in {chests.Count} level(s), the first at level {(chests.Count > 0 ? chests[0] : -1)}");
        // Check has proved that the indexes run from 0 without gaps, so three levels give
        // level0.xml, level1.xml and level2.xml.
        foreach (var level in levels)
            LevelFileWriter.Save(LevelFileWriter.Level(level), context.Asset($"Gameplay/Levels/level{level.Line.Index}.xml"));
        LevelFileWriter.Save(LevelFileWriter.Board(source.Board), context.Asset("Gameplay/board.xml"));
        var pictures = Art.Words.WordPictureTable.Build(context);
        foreach (var word in Art.Words.WordPictureTable.DrawnTwice(context))
            Console.WriteLine($"levels: '{word}' has a word picture and a memory card picture; the word picture is used");
        // A missing picture is only counted and reported; it does not stop the build.
        int unpictured = source.Words.Count(w => !pictures.ContainsKey(w.Plain));
        if (unpictured > 0) Console.WriteLine($"levels: {unpictured} word(s) have no picture yet (the content check names them)");
        LevelFileWriter.Save(LevelFileWriter.Words(source.Words, source.Syllables, pictures), context.Asset("Gameplay/words.xml"));
        LevelFileWriter.Save(LevelFileWriter.Curriculum(source), context.Asset("Gameplay/curriculum.xml"));
        VoiceList.Write(levels, spoken, Path.Combine(Path.GetDirectoryName(curriculumFile)!, "voice-clips.txt"));
        Console.WriteLine($"levels: wrote {levels.Count} level files, board.xml, words.xml, curriculum.xml and the voice clip list");
        var report = CurriculumReport.Write(context, source, levels);
        Console.WriteLine($"levels: wrote {report}");
        return CurriculumReport.CheckTeaching(context);
    }

    /// <summary>Every letter of the text taught by its group, and every vowel on it taught by then.</summary>
    private static void CheckSpelling(CurriculumSource source, string text, int group, string what, List<string> faults)
    {
        // Goes character by character, so a word listed in group 3 fails on a letter of group 5
        // but passes on one of group 3.
        foreach (char c in text)
        {
            if (VowelMarks.IsMark(c))
            {
                var mark = source.Marks.FirstOrDefault(m => m.Sign == c);
                if (mark == null) faults.Add($"{what} '{text}' has the sign U+{(int)c:X4}, which the curriculum does not teach");
                else if (mark.AfterGroup > group) faults.Add($"{what} '{text}' is listed in group {group} but its vowel is taught after group {mark.AfterGroup}");
                // A vowel sign is judged by its mark alone; going on would look it up as a letter
                // too.
                continue;
            }
            // Group 0 means that no group has the letter, so it is tested before the comparison,
            // which 0 would pass.
            int g = source.GroupOf(c);
            if (g == 0) faults.Add($"{what} '{text}' has '{c}' (U+{(int)c:X4}), which no group teaches");
            else if (g > group) faults.Add($"{what} '{text}' is listed in group {group} but '{c}' comes in group {g}");
        }
    }

    /// <summary>Faults in the curriculum itself, before any file is written.</summary>
    public static List<string> Check(CurriculumSource source, RTLTables tables)
    {
        // Faults are collected rather than thrown, so one run shows them together; an empty list
        // lets Run go on.
        var faults = new List<string>();
        var seen = new HashSet<char>();
        foreach (var group in source.Groups)
            foreach (var letter in group.Letters)
            {
                if (!seen.Add(letter)) faults.Add($"letter '{letter}' is in two groups");
                // Comparing with true makes a null letter table count as lacking the letter.
                if (tables.letters?.ContainsKey(letter) != true) faults.Add($"letter '{letter}' of group {group.Number} is not in the letters file");
            }
        // Examples are wrapped as words of their own group, so an example must be spelled with
        // what that group knows, even if the word list places it later.
        foreach (var word in source.Words.Concat(source.Groups.SelectMany(g => g.Examples.Select(e => new CurriculumSource.Word(e, g.Number)))))
        {
            if (word.Text.Contains("لا", StringComparison.Ordinal) || word.Text.Contains("لآ", StringComparison.Ordinal))
                faults.Add($"word '{word.Text}' has lam followed by alef, which stones cannot show as the ligature");
            CheckSpelling(source, word.Text, word.Group, "word", faults);
        }
        foreach (var syllable in source.Syllables)
        {
            CheckSpelling(source, syllable.Text, syllable.Group, "syllable", faults);
            if (VowelMarks.Clusters(syllable.Text).Count is not (1 or 2)) faults.Add($"syllable '{syllable.Text}' is not one letter with a vowel");
        }
        foreach (var mark in source.Marks)
            if (LevelFileWriter.TaughtAt(source, mark) < 0) faults.Add($"the vowel '{RTL.connector}{mark.Sign}' is taught by no vowel level of the plan");
        foreach (var dup in source.Syllables.GroupBy(s => s.Text).Where(g => g.Count() > 1)) faults.Add($"syllable '{dup.Key}' is listed twice");
        // Words are compared by their plain form, so two entries with different text but the same
        // plain form are duplicates. Examples must match that form too.
        var texts = source.Words.Select(w => w.Plain).ToList();
        foreach (var dup in texts.GroupBy(t => t).Where(g => g.Count() > 1)) faults.Add($"word '{dup.Key}' is listed twice");
        foreach (var group in source.Groups)
            foreach (var example in group.Examples)
                if (!texts.Contains(example)) faults.Add($"example word '{example}' of group {group.Number} is not in the word list");
        // Sorting lets the plan list its levels in any order; 0, 1, 3 and 0, 1, 1 both fail.
        var indexes = source.Plan.Select(p => p.Index).OrderBy(i => i).ToList();
        if (!indexes.SequenceEqual(Enumerable.Range(0, indexes.Count))) faults.Add("the plan's level numbers must run 0, 1, 2, … without gaps");
        foreach (var line in source.Plan)
            if (source.Groups.All(g => g.Number != line.Group)) faults.Add($"plan level {line.Index} names group {line.Group}, which does not exist");
        // The monster booster is tested by name first, so it passes whatever toEnum makes of it.
        foreach (var booster in source.Boosters)
            if (booster.Kind != BoosterPlacer.MonsterBooster && Booster.toEnum(booster.Kind) == Booster.BoosterType.NONE)
                faults.Add($"booster '{booster.Kind}' at level {booster.FirstLevel} is not a booster kind");
        // Covers the curriculum's own tutorials; the vowel ones are added later, in Run.
        foreach (var (what, key) in source.Tutorials)
            if (what != TutorialPlacer.Merge && !Enum.TryParse<MonsterInputType>(what, out _) && Booster.toEnum(what) == Booster.BoosterType.NONE)
                faults.Add($"tutorial '{key}' is for '{what}', which is neither an input type, '{TutorialPlacer.Merge}' nor a booster kind");
        foreach (var set in source.SameSound.Concat(source.LookAlike))
            foreach (var letter in set.Where(c => source.GroupOf(c) == 0))
                faults.Add($"letter '{letter}' of the set {string.Concat(set)} is taught in no group");
        // One letter of a look-alike set per group is fine; a second one is a fault.
        foreach (var group in source.Groups)
            foreach (var set in source.LookAlike)
                if (group.Letters.Count(set.Contains) > 1)
                    faults.Add($"group {group.Number} teaches {string.Join(" and ", group.Letters.Where(set.Contains))}, which differ only by their dots");
        // With ChestEvery at zero or below, the first chest level is not checked.
        if (source.ChestEvery > 0 && source.FirstChestLevel < 1) faults.Add("the first treasure chest must come after the first level");
        foreach (var dup in source.Boosters.GroupBy(b => b.FirstLevel).Where(g => g.Count() > 1))
            faults.Add($"level {dup.Key} brings {dup.Count()} booster kinds; they come one at a time");
        return faults;
    }
}
