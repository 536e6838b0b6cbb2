using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// How hard a level is for the child, read from its file: per round on average, the stones that
/// are not asked for, the stones that move, the stones that blink away, and the seconds the clock
/// gives for each stone that must be fed, and the letters of the words asked for; for the level,
/// what kind of request it makes and how the thought bubble hides. The content builder prints it
/// for every level, keeps every step between neighbouring levels within the content check's limit,
/// and the content check holds the curriculum to it.
/// </summary>
public sealed record LevelMeasure(double Distractors, double Moving, double Blinking, double SecondsPerStone, int HideCallout,
    MonsterInputType Type = MonsterInputType.Letter, double WordLetters = 0)
{
    /// <summary>
    /// One figure to compare levels by: a stone to leave alone, a moving or a blinking stone count
    /// one each; the clock counts more as it grows short; a bubble that hides counts more the
    /// fewer times it blinks first (a bubble that stays counts nothing); the request kind counts
    /// from seeing a letter (nothing) to building a word only heard; and a word to build counts
    /// for every letter past the first.
    /// </summary>
    public double Score => Distractors + Moving + Blinking + HidePoints(HideCallout) + 6.0 / Math.Max(0.5, SecondsPerStone)
        + KindPoints(Type) + LengthPoints(WordLetters);

    public static double HidePoints(int hideCallout) => hideCallout < 0 ? 0 : hideCallout == 0 ? 3 : 2.0 / hideCallout;

    /// <summary>How much harder each kind of request is than finding a letter the child sees.</summary>
    public static double KindPoints(MonsterInputType type) => type switch
    {
        MonsterInputType.Letter => 0,
        MonsterInputType.LetterName => 0.25,
        MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName => 0.5,
        MonsterInputType.LetterInWord => 0.75,
        MonsterInputType.Word => 1.0,
        MonsterInputType.SoundWord => 1.5,
        _ => 0,
    };

    /// <summary>A word to build is harder the more letters it has: each past the first counts.</summary>
    public static double LengthPoints(double wordLetters) => 0.3 * Math.Max(0, wordLetters - 1);

    public bool Hides => HideCallout >= 0;

    public static LevelMeasure Of(XMLLevel level)
    {
        var segments = (level.Segments ?? []).Where(s => s != null).ToList();
        if (segments.Count == 0) return new LevelMeasure(0, 0, 0, 0, level.HideCallout, level.monsterInputType);
        double distractors = 0, moving = 0, blinking = 0, perStone = 0, letters = 0;
        foreach (var segment in segments)
        {
            var stones = (segment.Stones ?? []).Where(s => s != null && !StoneValue.Parse(s.value).IsBooster).ToList();
            var asked = new HashSet<string>(Asked(level.monsterInputType, segment), StringComparer.Ordinal);
            distractors += stones.Count(s => !asked.Contains(s.value ?? ""));
            moving += stones.Count(s => (s.spawnId ?? "").Contains(','));
            blinking += stones.Count(s => s.hideAfterBlinks > 0);
            int fed = Math.Max(1, stones.Count(s => asked.Contains(s.value ?? "")));
            float time = segment.SegmentTime > 0 ? segment.SegmentTime : level.SegmentTime > 0 ? level.SegmentTime : 10f;
            perStone += time / fed;
            if (level.monsterInputType.IsWordFamily()) letters += (segment.MonsterRequiredLetters ?? []).Length;
        }
        int n = segments.Count;
        return new LevelMeasure(distractors / n, moving / n, blinking / n, perStone / n, level.HideCallout, level.monsterInputType, letters / n);
    }

    /// <summary>The stone values a round asks for: the first required entry for a letter, every entry for a word.</summary>
    public static IEnumerable<string> Asked(MonsterInputType type, Segment segment)
    {
        var required = segment.MonsterRequiredLetters ?? [];
        if (required.Length == 0) return [];
        return type.IsWordFamily() ? required : [required[0]];
    }

    /// <summary>Letters from which a word counts as long: its bubble never hides.</summary>
    public const int LongWord = 5;

    /// <summary>The letters of the word a round shows (the word to build, or the word the asked letter stands in); 0 for a letter round.</summary>
    public static int ShownWordLetters(MonsterInputType type, Segment segment) =>
        type.IsWordFamily() ? (segment.MonsterRequiredLetters ?? []).Length
        : type == MonsterInputType.LetterInWord ? (segment.MonsterAllLetters ?? []).Length
        : 0;

    /// <summary>The plain letter a stone or request entry stands for, or '\0' when it is not one letter.</summary>
    public static char LetterOf(string? value)
    {
        var plain = ArabicBaseForm.Extract(RTL.Clean(value ?? ""));
        return plain.Length == 1 ? plain[0] : '\0';
    }
}
