using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// How hard one level is, rising slowly with its place on the map: more stones, then moving
/// stones, then blinking ones, shorter times per stone and a thought bubble that hides.
/// </summary>
public sealed record Difficulty(
    int Distractors,
    int MovingDistractors,
    bool MovingRequired,
    bool BlinkingDistractor,
    bool BlinkingCopy,
    int HideCallout,
    float SecondsPerFeed,
    float BaseSeconds,
    float MovingSpeed)
{
    public const int LastIndex = 119;

    public static Difficulty For(int index, MonsterInputType type)
    {
        float d = Math.Clamp(index / (float)LastIndex, 0f, 1f);
        bool word = type.IsWordFamily();
        bool inWord = type == MonsterInputType.LetterInWord;
        int hide = word || inWord
            ? index < 60 ? -1 : index < 90 ? 3 : 2
            : index < 30 ? -1 : index < 60 ? 3 : index < 90 ? 2 : 1;
        return new Difficulty(
            Distractors: word ? 1 + (int)(3 * d) : 2 + (int)(4 * d),
            MovingDistractors: word ? (index >= 70 ? 2 : index >= 40 ? 1 : 0) : (index >= 50 ? 2 : index >= 20 ? 1 : 0),
            MovingRequired: word ? index >= 90 : index >= 75,
            BlinkingDistractor: word ? index >= 55 : index >= 35,
            BlinkingCopy: !word && index >= 80,
            HideCallout: hide,
            SecondsPerFeed: word ? 3.0f - 1.0f * d : 3.2f - 1.2f * d,
            BaseSeconds: word ? 7f - 2f * d : 8f - 3f * d,
            MovingSpeed: 120f + 130f * d);
    }

    /// <summary>Copies of the asked letter in each of the five rounds: merging them is worth more.</summary>
    public static int Copies(int index, int segment)
    {
        int[] pattern = index < 20 ? [1, 1, 2, 1, 2] : index < 60 ? [1, 2, 2, 1, 3] : [2, 2, 3, 2, 3];
        return pattern[segment % pattern.Length];
    }

    /// <summary>
    /// Seconds a child who plays well needs, with room to spare: the stones showing up one by one,
    /// each needed stone fed, a moving needed stone caught, a spoken request listened to.
    /// </summary>
    public float SegmentSeconds(int stones, int feeds, bool movingNeeded, MonsterInputType type)
    {
        float seconds = BaseSeconds + 0.45f * stones + SecondsPerFeed * feeds;
        if (movingNeeded) seconds += type.IsWordFamily() ? 3f : 2f;
        if (type is MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName or MonsterInputType.SoundWord) seconds += 1.5f;
        if (type == MonsterInputType.LetterInWord) seconds += 1f;
        return MathF.Ceiling(seconds);
    }
}
