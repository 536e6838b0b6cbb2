using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// Puts the voice tutorials of the curriculum's [tutorials] section on the rounds where the child
/// first meets each new thing: the first round of the first level of each input type, the first
/// round whose asked letter lies on two stones (merging), the first round that shows each
/// booster kind, and the first letter-in-word round whose letter stands for each vowel there. A round carries one tutorial; one that is taken moves the next to the next round
/// that fits. The game starts the feeding demonstration on every round with a tutorial.
/// </summary>
public static class TutorialPlacer
{
    public const string Merge = "merge";
    /// <summary>What a letter-in-word round teaches where its letter stands for a vowel: this text and the vowel key.</summary>
    public const string Vowel = "vowel ";

    public static void Place(IReadOnlyList<GeneratedLevel> levels, IReadOnlyList<(string What, string Key)> tutorials)
    {
        var pending = tutorials.ToDictionary(t => t.What, t => t.Key, StringComparer.Ordinal);
        foreach (var level in levels.OrderBy(l => l.Line.Index))
        {
            for (int s = 0; s < level.Segments.Length; s++)
            {
                var segment = level.Segments[s];
                foreach (var what in NewIn(level, s))
                {
                    if (!string.IsNullOrEmpty(segment.VoiceTutorial)) break;
                    if (!pending.Remove(what, out var key)) continue;
                    segment.VoiceTutorial = key;
                }
            }
        }
    }

    /// <summary>What a round could teach, most important first.</summary>
    private static IEnumerable<string> NewIn(GeneratedLevel level, int s)
    {
        var segment = level.Segments[s];
        yield return level.Line.Type.ToString();
        foreach (var stone in segment.Stones ?? [])
            if (Booster.toEnum(stone.value) is var kind && kind != Booster.BoosterType.NONE) yield return kind.ToString();
        var required = segment.MonsterRequiredLetters ?? [];
        if (level.Line.Type.IsLetterFamily() && required.Length > 0 && (segment.Stones ?? []).Count(st => st.value == required[0]) >= 2)
            yield return Merge;
        if (level.Line.Type == MonsterInputType.LetterInWord && required.Length > 0
            && CalloutVoicePath.VowelOf(required[0], segment.MonsterAllLetters) is { } vowel)
            yield return Vowel + vowel;
    }
}
