using System.Globalization;
using System.Text;
using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// docs/curriculum.md: the letter groups, every level with how hard it is (measured from the
/// written files, as the content check measures it), and how often each letter is asked.
/// </summary>
public static class CurriculumReport
{
    public const string File = "docs/curriculum.md";

    public static string Write(BuilderContext context, CurriculumSource source, IReadOnlyList<GeneratedLevel> levels)
    {
        var folder = new ContentFolder(context.AssetsRoot);
        var text = new StringBuilder();
        text.Append("# The curriculum, level by level\n\n")
            .Append("Written by the content builder's `levels` verb from `tools/Alefba.ContentBuilder/Curriculum/curriculum.txt`; ")
            .Append("do not edit. Figures are per round on average, read from the level files as the content check reads them: ")
            .Append("stones to leave alone, moving and blinking stones, seconds on the clock per stone to feed, ")
            .Append("how the thought bubble hides (stays, or blinks N times and hides), the difficulty figure ")
            .Append("that sums them (a level may rise at most ")
            .Append(CurriculumChecker.MaxStep.ToString("0.#", CultureInfo.InvariantCulture)).Append(" above the one before), and the round a treasure chest comes before.\n\n")
            .Append("![difficulty of every level](curriculum-difficulty.png)\n\n");
        text.Append("## Groups\n\n| group | letters | example words |\n|---|---|---|\n");
        foreach (var g in source.Groups)
            text.Append($"| {g.Number} | {string.Join(" ", g.Letters)} | {string.Join(" ", g.Examples)} |\n");
        text.Append("\n## Levels\n\n| level | group | input type | new letters | asked | distractors | moving | blinking | s per stone | bubble | difficulty | chest |\n")
            .Append("|---|---|---|---|---|---|---|---|---|---|---|---|\n");
        var firstOfGroup = levels.GroupBy(l => l.Line.Group).ToDictionary(g => g.Key, g => g.Min(l => l.Line.Index));
        var asks = new SortedDictionary<char, int>();
        var curve = new List<(int Group, bool Word, LevelMeasure Measure)>();
        foreach (var level in levels)
        {
            var file = folder.LoadText(XMLController.LevelsPath + level.Line.Index);
            var parsed = SafeXml.Parse<XMLLevel>(file!);
            var m = LevelMeasure.Of(parsed);
            curve.Add((level.Line.Group, parsed.monsterInputType.IsWordFamily(), m));
            string fresh = firstOfGroup[level.Line.Group] == level.Line.Index
                ? string.Join(" ", source.Groups.First(g => g.Number == level.Line.Group).Letters) : "";
            string asked = string.Join("، ", parsed.Segments!.Select(s => AskedText(parsed.monsterInputType, s)));
            if (parsed.monsterInputType.IsLetterFamily())
                foreach (var s in parsed.Segments!)
                    if (LevelMeasure.LetterOf(s.MonsterRequiredLetters?.FirstOrDefault()) is var c and not '\0') asks[c] = asks.GetValueOrDefault(c) + 1;
            string type = parsed.monsterInputType + (level.Line.Review ? " (review)" : "");
            string bubble = m.HideCallout < 0 ? "stays" : m.HideCallout == 0 ? "hides" : $"blinks {m.HideCallout}";
            text.Append($"| {level.Line.Index} | {level.Line.Group} | {type} | {fresh} | {asked} | {F(m.Distractors)} | {F(m.Moving)} | {F(m.Blinking)} | {F(m.SecondsPerStone)} | {bubble} | {F(m.Score)} | {Chest(parsed)} |\n");
        }
        text.Append("\n## How often each letter is asked\n\nRounds of the letter kinds (letter, name, sound, letter in a word) that ask for it.\n\n| letter | group | rounds |\n|---|---|---|\n");
        foreach (var g in source.Groups)
            foreach (var c in g.Letters)
                text.Append($"| {c} | {g.Number} | {asks.GetValueOrDefault(c)} |\n");
        var path = Path.Combine(context.RepoRoot, File);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
        return File + " and " + CurriculumCurve.Write(context, curve);
    }

    private static string AskedText(MonsterInputType type, Segment segment)
    {
        var required = segment.MonsterRequiredLetters ?? [];
        string Plain(string p) => Alefba.TextAudio.ArabicBaseForm.Extract(Alefba.TextAudio.RTL.Clean(p));
        if (type.IsWordFamily()) return string.Concat(required.Select(Plain));
        if (type == MonsterInputType.LetterInWord)
            return Plain(required.FirstOrDefault() ?? "") + " (" + string.Concat((segment.MonsterAllLetters ?? []).Select(p => p == "X" ? Plain(required[0]) : Plain(p))) + ")";
        return Plain(required.FirstOrDefault() ?? "");
    }

    /// <summary>The round a treasure chest comes before, counted from 1 as a child counts rounds.</summary>
    private static string Chest(XMLLevel level) =>
        Array.FindIndex(level.Segments!, s => s.TreasureChest) is var i and >= 0 ? $"before round {i + 1}" : "";

    private static string F(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Runs the content check's teaching rules over what was written; fails the verb on any problem.</summary>
    public static int CheckTeaching(BuilderContext context)
    {
        string[] rules = [CurriculumChecker.SameSoundRule, CurriculumChecker.GentleClimbRule, CurriculumChecker.PracticeRule,
            CurriculumChecker.WordsRule, CurriculumChecker.LookAlikeRule, CurriculumChecker.VowelsRule];
        var problems = ContentValidator.ForFolder(context.AssetsRoot).Validate().Problems
            .Where(p => rules.Any(r => p.Message.StartsWith(r + ":", StringComparison.Ordinal))).ToList();
        foreach (var p in problems) Console.Error.WriteLine("curriculum: " + p);
        Console.WriteLine($"levels: {problems.Count} teaching problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }
}
