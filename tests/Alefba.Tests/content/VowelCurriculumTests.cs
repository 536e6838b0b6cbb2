/*
 * Checks the 120 shipped level files against the curriculum source they should follow: short
 * vowels appear before the second letter group, syllables are built in each group that lists them,
 * and vowel signs later disappear. Levels and curriculum are each parsed once, on first use, and
 * shared by the tests. Rounds are compared as plain words: the required letters are joined,
 * cleaned and reduced to base letters, with vowel signs kept. Changing either the levels or the
 * curriculum alone can therefore fail these tests.
 */
using Alefba.Content;
using Alefba.ContentBuilder.Curriculum;
using Alefba.TextAudio;

namespace Alefba.Tests.Content;

/// <summary>The shipped levels teach the short vowels as the primer does, and let them fade.</summary>
public class VowelCurriculumTests
{
    private static readonly Lazy<List<XMLLevel>> Levels = new(() =>
        Enumerable.Range(0, 120).Select(i => SafeXml.Parse<XMLLevel>(File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "Levels", $"level{i}.xml")))).ToList());

    private static readonly Lazy<CurriculumSource> Source = new(() => CurriculumSource.Parse(File.ReadAllText(
        Path.Combine(TestContent.AssetsRoot, "..", "tools", "Alefba.ContentBuilder", "Curriculum", "curriculum.txt"))));

    /// <summary>
    /// Gathers stones, asked letters and whole-word letters, so a vowel sign shown anywhere in a
    /// segment is seen; the three lists may be null.
    /// </summary>
    private static IEnumerable<string> Texts(XMLLevel level) =>
        level.Segments!.SelectMany(s => (s.Stones ?? []).Select(st => st.value ?? "").Concat(s.MonsterRequiredLetters ?? []).Concat(s.MonsterAllLetters ?? []));

    [Fact]
    public void The_three_short_vowels_are_asked_on_their_carrier_right_after_the_first_letters()
    {
        var levels = Levels.Value;
        int firstMarked = levels.FindIndex(l => Texts(l).Any(VowelMarks.HasMarks));
        int secondGroup = levels.FindIndex(l => l.LettersGroup == 2);
        // Level 0 must be free of marks, and the first mark must come before group 2 starts. If no
        // level has marks, FindIndex gives -1 and the lower bound fails.
        Assert.InRange(firstMarked, 1, secondGroup - 1);
        var asked = levels.Take(secondGroup).SelectMany(l => l.Segments!.Select(s => s.MonsterRequiredLetters![0])).ToHashSet();
        foreach (var carrier in new[] { "اَ", "اِ", "اُ" }) Assert.Contains(carrier, asked);
        // Asked by sound alone, too: the child hears "a", "e", "o" and finds the sign.
        var heard = levels.Take(secondGroup).Where(l => l.monsterInputType == MonsterInputType.SoundLetter)
            .SelectMany(l => l.Segments!.Select(s => s.MonsterRequiredLetters![0])).ToHashSet();
        // Superset takes the required subset first: the three carriers must be among the sounds
        // heard, and others starting with alef are allowed. The count below then limits the marked
        // ones to exactly three.
        Assert.Superset(new HashSet<string> { "اَ", "اِ", "اُ" }, heard.Where(h => h.StartsWith('ا')).ToHashSet());
        Assert.Equal(3, heard.Count(h => h.StartsWith('ا') && VowelMarks.HasMarks(h)));
    }

    [Fact]
    public void Every_early_group_reads_syllables()
    {
        var source = Source.Value;
        foreach (var group in source.Syllables.Select(s => s.Group).Distinct())
        {
            // Joined stone forms would not equal the listed syllable text, so each round is
            // reduced to base letters first. One syllable built per group is enough.
            var rounds = Levels.Value.Where(l => l.LettersGroup == group && l.monsterInputType.IsWordFamily())
                .SelectMany(l => l.Segments!).Select(s => ArabicBaseForm.Extract(RTL.Clean(string.Concat(s.MonsterRequiredLetters!)))).ToHashSet();
            Assert.True(source.Syllables.Where(s => s.Group == group).Any(s => rounds.Contains(s.Text)), $"group {group} builds none of its syllables");
        }
    }

    [Fact]
    public void Words_are_written_with_their_vowels_early_and_without_them_later()
    {
        var source = Source.Value;
        // Keyed by the spelling without vowels, so a built word can be looked up whichever signs
        // it carries; two entries with the same plain spelling would throw here.
        var listed = source.Words.ToDictionary(w => w.Plain, w => w.Text);
        var built = Levels.Value.Where(l => l.monsterInputType.IsWordFamily())
            .SelectMany(l => l.Segments!.Select(s => (l.LettersGroup, Word: ArabicBaseForm.Extract(RTL.Clean(string.Concat(s.MonsterRequiredLetters!)))))).ToList();
        // Up to the full-marks group a word listed with its vowels is built with every one of them ...
        var early = built.Where(b => b.LettersGroup <= source.FullMarksGroup && listed.TryGetValue(VowelMarks.Strip(b.Word), out var w) && VowelMarks.HasMarks(w)).ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding without
        // checking a word.
        Assert.NotEmpty(early);
        Assert.All(early, b => Assert.Equal(listed[VowelMarks.Strip(b.Word)], b.Word));
        // ... and after the fade no level shows a vowel sign at all.
        var late = Levels.Value.Where(l => l.LettersGroup > source.MarksFadeGroup).ToList();
        Assert.NotEmpty(late);
        Assert.DoesNotContain(late.SelectMany(Texts), VowelMarks.HasMarks);
    }
}
