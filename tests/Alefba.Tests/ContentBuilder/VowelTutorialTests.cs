using Alefba.Content;
using Alefba.ContentBuilder.Curriculum;
using Alefba.ContentBuilder.Voice;

namespace Alefba.Tests.ContentBuilder;

/// <summary>The first time a letter is asked where it stands for a vowel, the guide says which vowel it is.</summary>
public class VowelTutorialTests
{
    private static Segment InWord(string asked, params string[] word) =>
        new() { MonsterRequiredLetters = [asked], MonsterAllLetters = word, Stones = [new Stone { value = asked }] };

    private static GeneratedLevel Level(int index, MonsterInputType type, params Segment[] segments) =>
        new(new CurriculumSource.PlanLine(index, type, 1, false, null), -1, false, 15, 1, segments);

    [Fact]
    public void Each_vowel_is_explained_on_the_first_round_that_asks_for_it_and_only_there()
    {
        var levels = new[]
        {
            Level(0, MonsterInputType.Letter, new Segment { MonsterRequiredLetters = ["و"], Stones = [new Stone { value = "و" }] }),
            Level(1, MonsterInputType.LetterInWord,
                InWord("د", "X", "و", "د"),          // a consonant: nothing to say
                InWord("ـو", "د", "X", "د"),         // و as u, first time
                InWord("ـو", "مـ", "X"),             // u again: already told
                InWord("ـیـ", "سـ", "X", "ـب"),      // ی as i
                InWord("ـه", "خـ", "ـا", "نـ", "X")), // ه as e; the alef of خانه is â, but that is not what is asked
        };
        var tutorials = VoiceLines.VowelTutorials.Select(v => (TutorialPlacer.Vowel + v.Vowel, v.Key)).ToList();
        TutorialPlacer.Place(levels, tutorials);
        Assert.Equal([null, null, "Tut_VowelU", null, "Tut_VowelI", "Tut_VowelE"],
            levels.SelectMany(l => l.Segments).Select(s => string.IsNullOrEmpty(s.VoiceTutorial) ? null : s.VoiceTutorial));
    }
}
