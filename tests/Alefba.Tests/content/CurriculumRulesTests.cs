using Alefba.Content;

namespace Alefba.Tests.Content;

/// <summary>
/// The content check's teaching rules, on a small curriculum: group 1 teaches ب د, group 2 ت ط;
/// ت and ط sound the same, ب and ت differ only by their dots. Four levels that keep every rule,
/// and for each rule a change that breaks it.
/// </summary>
public class CurriculumRulesTests
{
    private static readonly string Letters = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "letters.xml"));

    private const string Curriculum =
        "<XMLCurriculum><groups><group number=\"1\">ب د</group><group number=\"2\">ت ط</group></groups>" +
        "<sameSound><set>ت ط</set></sameSound><lookAlike><set>ب پ ت ث</set></lookAlike>" +
        "<marks><mark level=\"2\">ـَ</mark></marks></XMLCurriculum>";

    // The dictionary spells words plain; a syllable is listed as the levels write it, with its vowel.
    private const string Words = "<XMLWords><words><word group=\"2\">تاب</word><word group=\"2\" syllable=\"true\">تَ</word></words></XMLWords>";

    private static string Board =>
        "<XMLBoard width=\"1920\" height=\"1080\"><spawns>" +
        string.Concat(Enumerable.Range(1, 9).Select(i => $"<spawn id=\"{i}\" x=\"{i * 100 - 500}\" y=\"0\"/>")) + "</spawns></XMLBoard>";

    /// <summary>A letter round asking for the first stone, every stone on a place of the round's list.</summary>
    private static string Round(params string[] stones) => RoundWithLast("", stones);

    /// <summary>The same, with attributes on the last stone.</summary>
    private static string RoundWithLast(string stoneAttributes, params string[] stones) =>
        TestContent.SegmentXml(stones[0], string.Concat(stones.Select((s, k) => k == stones.Length - 1 ? $"<string {stoneAttributes}>{s}</string>" : $"<string>{s}</string>")),
            $"spawnIds=\"{string.Join(",", Enumerable.Range(1, stones.Length))}\" SegmentTime=\"10\"");

    private static string WordRound(string word, params string[] extra)
    {
        var pieces = word switch
        {
            "تاب" => new[] { "تـ", "ـا", "ب" },
            "تابستان" => new[] { "تـ", "ـا", "بـ", "ـسـ", "ـتـ", "ـا", "ن" },
            "تَاب" => new[] { "تَـ", "ـا", "ب" },
            "تِاب" => new[] { "تِـ", "ـا", "ب" },
            "بَد" => new[] { "بَـ", "ـد" },
            "تَ" => new[] { "تَ" },
            _ => throw new ArgumentException(word),
        };
        var stones = pieces.Concat(extra).ToArray();
        return $"<Segment spawnIds=\"{string.Join(",", Enumerable.Range(1, stones.Length))}\" SegmentTime=\"10\"><Stones>{string.Concat(stones.Select(s => $"<string>{s}</string>"))}</Stones>" +
               $"<MonsterRequiredLetters>{string.Concat(pieces.Select(p => $"<string>{p}</string>"))}</MonsterRequiredLetters></Segment>";
    }

    /// <summary>A round asking for the letter at <paramref name="place"/> of تاب, as it stands there.</summary>
    private static string InWordRound(int place, params string[] extra)
    {
        string[] pieces = ["تـ", "ـا", "ب"];
        var stones = new[] { pieces[place] }.Concat(extra).ToArray();
        return $"<Segment spawnIds=\"{string.Join(",", Enumerable.Range(1, stones.Length))}\" SegmentTime=\"10\"><Stones>{string.Concat(stones.Select(s => $"<string>{s}</string>"))}</Stones>" +
               $"<MonsterRequiredLetters><string>{pieces[place]}</string></MonsterRequiredLetters>" +
               $"<MonsterAllLetters>{string.Concat(pieces.Select((p, i) => $"<string>{(i == place ? "X" : p)}</string>"))}</MonsterAllLetters></Segment>";
    }

    private static Dictionary<string, string> Good() => new()
    {
        ["Gameplay/letters"] = Letters,
        ["Gameplay/board"] = Board,
        ["Gameplay/words"] = Words,
        ["Gameplay/curriculum"] = Curriculum,
        ["Gameplay/dressing"] = "<XMLDressing><categories><category id=\"1\"><items><item id=\"1\"/></items></category></categories></XMLDressing>",
        ["Sounds/Voice/lines"] = "<lines/>",
        ["Gameplay/Levels/level0"] = TestContent.LevelXml("Letter", 1, "HideCallout=\"-1\"", Round("ب", "د"), Round("د", "ب")),
        ["Gameplay/Levels/level1"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", Round("ت", "ب"), Round("ط", "د")),
        ["Gameplay/Levels/level2"] = TestContent.LevelXml("SoundLetter", 2, "HideCallout=\"-1\"", Round("ب", "ت"), Round("د", "ب"), Round("ت", "ب"), Round("ط", "د")),
        // The word written with the vowel level 2 taught, and a syllable.
        ["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"-1\"", WordRound("تاب"), WordRound("تَاب"), WordRound("تَ", "ب")),
        // Every form the word's letters take is asked somewhere.
        ["Gameplay/Levels/level4"] = TestContent.LevelXml("LetterInWord", 2, "HideCallout=\"-1\"", InWordRound(0, "بـ"), InWordRound(1, "د"), InWordRound(2, "ت")),
    };

    private static IReadOnlyList<ContentProblem> Check(Dictionary<string, string> files) =>
        new ContentValidator(p => files.GetValueOrDefault(p), _ => true, numOfLevels: files.Keys.Count(k => k.StartsWith("Gameplay/Levels/", StringComparison.Ordinal)))
            .Validate().Problems;

    [Fact]
    public void Levels_that_keep_every_rule_pass()
    {
        var problems = Check(Good());
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_shipped_content_must_carry_the_curriculum()
    {
        var files = Good();
        files.Remove("Gameplay/curriculum");
        Assert.Empty(Check(files)); // a handful of files for one check may leave it out
        var required = new ContentValidator(p => files.GetValueOrDefault(p), _ => true, numOfLevels: 4, curriculumRequired: true).Validate().Problems;
        Assert.Contains(required, p => p.ToString() == "Gameplay/curriculum: the file is missing");
    }

    public static TheoryData<string, Action<Dictionary<string, string>>, string> Breaks => new()
    {
        // A spoken request beside a stone that sounds the same, for a letter and for a word.
        { CurriculumChecker.SameSoundRule, f => f["Gameplay/Levels/level2"] = f["Gameplay/Levels/level2"].Replace("<string>ت</string><string >ب</string>", "<string>ت</string><string >ط</string>"), "'ط' sounds like the asked 'ت'" },
        { CurriculumChecker.SameSoundRule, f => f["Gameplay/Levels/level3"] = TestContent.LevelXml("SoundWord", 2, "HideCallout=\"-1\"", WordRound("تاب", "ط")), "'ط' sounds like the asked 'ت'" },
        // A level much harder than the one before; a group's first level harder than a later one.
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"-1\"", WordRound("تاب", "د", "د", "ط", "د")), "above the level before" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level1"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", Round("ت", "ب", "د"), Round("ط", "د", "ب")), "the first level of group 2" },
        // Two new things in one level, and a bubble that hides with hardly a blink.
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level2"] = TestContent.LevelXml("SoundLetter", 2, "HideCallout=\"4\"", RoundWithLast("spawnId=\"7,9,7\"", "ب", "ت"), Round("د", "ب"), Round("ت", "ب"), Round("ط", "د")), "moving stones and a hiding bubble start in the same level" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level3"] = f["Gameplay/Levels/level3"].Replace("HideCallout=\"-1\"", "HideCallout=\"1\""), "first hides after 1 blinks" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level2"] = TestContent.LevelXml("SoundLetter", 2, "HideCallout=\"-1\"", RoundWithLast("spawnId=\"7,9,7\"", "ب", "ت"), Round("د", "ب", "FreezeTime"), Round("ت", "ب"), Round("ط", "د")), "moving stones and the FreezeTime booster start in the same level" },
        // A long word whose bubble hides; a letter's first level with a moving stone, a hiding bubble, two look-alikes.
        { CurriculumChecker.GentleClimbRule, f =>
            {
                f["Gameplay/words"] = Words.Replace("</words>", "<word group=\"2\">تابستان</word></words>");
                f["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"4\"", WordRound("تاب"), WordRound("تابستان"), WordRound("تَ", "ب"));
            }, "a round shows a word of 7 letters" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level1"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", RoundWithLast("spawnId=\"2,1,2\"", "ت", "ب"), Round("ط", "د")), "the first level that asks for ت ط has moving or blinking stones" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level1"] = f["Gameplay/Levels/level1"].Replace("HideCallout=\"-1\"", "HideCallout=\"5\""), "the first level that asks for ت ط hides the bubble" },
        { CurriculumChecker.GentleClimbRule, f => f["Gameplay/Levels/level1"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", Round("ت", "ب", "ث"), Round("ط", "د")), "'ت' is asked for the first time beside 2 letters that look like it" },
        // A taught letter never asked; one asked far more than another; one left unasked too long.
        { CurriculumChecker.PracticeRule, f => f["Gameplay/curriculum"] = Curriculum.Replace("ت ط</group>", "ت ط ث</group>"), "no round asks for 'ث'" },
        { CurriculumChecker.PracticeRule, f => f["Gameplay/Levels/level0"] = TestContent.LevelXml("Letter", 1, "HideCallout=\"-1\"", Round("ب", "د"), Round("ب", "د"), Round("ب", "د"), Round("ب", "د"), Round("د", "ب")), "'ب' is asked in 6 rounds but 'د' only in 2" },
        { CurriculumChecker.PracticeRule, f =>
            {
                for (int i = 4; i < 4 + CurriculumChecker.MaxGap + 1; i++)
                    f[$"Gameplay/Levels/level{i}"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", Round("ب", "ت"), Round("د", "ب"), Round("ت", "ب"));
            }, "'ط' is not asked again for 32 levels (until the end)" },
        // A form of the words never asked; a letter never asked by sound, nor its homophone; a letter not back in the last groups.
        { CurriculumChecker.PracticeRule, f => f["Gameplay/Levels/level4"] = TestContent.LevelXml("LetterInWord", 2, "HideCallout=\"-1\"", InWordRound(0, "بـ"), InWordRound(2, "ت")), "the form ـا (تاب) is in the words but no round asks for it" },
        { CurriculumChecker.PracticeRule, f => f["Gameplay/Levels/level2"] = TestContent.LevelXml("SoundLetter", 2, "HideCallout=\"-1\"", Round("ب", "ت"), Round("د", "ب"), Round("ب", "د"), Round("د", "ب")), "'ت' is never asked by sound alone, nor any letter that sounds like it" },
        { CurriculumChecker.PracticeRule, f =>
            {
                f["Gameplay/curriculum"] = Curriculum.Replace("</groups>", "<group number=\"3\">ن</group><group number=\"4\">ی</group><group number=\"5\">س</group></groups>");
                f["Gameplay/Levels/level5"] = TestContent.LevelXml("Letter", 5, "HideCallout=\"-1\"", Round("ب", "ت"), Round("د", "ب"), Round("ت", "ب"));
            }, "'ط' is not asked again in the last 3 groups" },
        // A listed word no level uses; a short word built after a much longer one; alef with madda joined.
        { CurriculumChecker.WordsRule, f => f["Gameplay/words"] = Words.Replace("</words>", "<word group=\"1\">بد</word></words>"), "no level uses it" },
        { CurriculumChecker.WordsRule, f =>
            {
                f["Gameplay/words"] = Words.Replace("</words>", "<word group=\"2\">تابستان</word></words>");
                f["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"-1\"", WordRound("تابستان"), WordRound("تاب"));
            }, "'تاب' is built after the longer 'تابستان'" },
        { CurriculumChecker.WordsRule, f => f["Gameplay/Levels/level1"] = f["Gameplay/Levels/level1"].Replace("<string >د</string>", "<string >ـآ</string>"), "'ـآ' is a joined form of alef with madda" },
        // A vowel shown before the level that teaches it; a sign the curriculum never teaches.
        { CurriculumChecker.VowelsRule, f => f["Gameplay/Levels/level1"] = TestContent.LevelXml("Letter", 2, "HideCallout=\"-1\"", Round("تَ", "ب"), Round("ط", "د")), "'تَ' shows the vowel 'ـَ' before level 3 teaches it" },
        { CurriculumChecker.VowelsRule, f => f["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"-1\"", WordRound("تاب"), WordRound("تِاب"), WordRound("تَ", "ب")), "'ـِ' (U+0650) is a vowel sign the curriculum does not teach" },
        // Look-alikes taught together; a known look-alike missing from the letters to leave alone.
        { CurriculumChecker.LookAlikeRule, f => f["Gameplay/curriculum"] = Curriculum.Replace("ب د</group>", "ب د پ</group>"), "ب and پ differ only by their dots" },
        { CurriculumChecker.LookAlikeRule, f => f["Gameplay/Levels/level1"] = f["Gameplay/Levels/level1"].Replace("<string>ت</string><string >ب</string>", "<string>ت</string><string >د</string>"), "'ت' is asked and ب is known" },
    };

    [Fact]
    public void A_word_written_with_its_vowels_must_be_a_dictionary_word_without_them()
    {
        var files = Good();
        files["Gameplay/Levels/level3"] = TestContent.LevelXml("Word", 2, "HideCallout=\"-1\"", WordRound("تاب"), WordRound("بَد"), WordRound("تَ", "ب"));
        var problems = Check(files);
        Assert.Contains(problems, p => p.Message.Contains("the letters spell 'بَد', which without its vowels ('بد') is not in the word list", StringComparison.Ordinal));
        // The vowel itself is no stranger to the letters file, and the syllable and the marked word of the good set count as used.
        Assert.DoesNotContain(problems, p => p.Message.Contains("is not in the letters file", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_named(string rule, Action<Dictionary<string, string>> breakIt, string expected)
    {
        var files = Good();
        breakIt(files);
        var problems = Check(files);
        Assert.True(problems.Any(p => p.Message.StartsWith(rule + ": ", StringComparison.Ordinal) && p.Message.Contains(expected, StringComparison.Ordinal)),
            "got: " + string.Join(" | ", problems));
    }
}
