using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// How hard one level is. It follows one figure, the challenge, from 0 to 1: it rises with the
/// group, and within a group from the level that brings the new letters (the group's easiest) to
/// the group's last level, a little above where the next group starts again. Everything a child
/// finds hard rises with it, each thing from its own starting point so that no level meets two
/// new ones: a moving stone, then a bubble that blinks away, then a blinking stone, then a second
/// moving stone, a moving copy of the asked letter, a blinking copy. A new thing comes into one
/// round of five first and into one more round with each step of the challenge, and the stones to
/// leave alone are spread over the rounds the same way, so a level's average climbs smoothly.
/// </summary>
public sealed record Difficulty(
    double Challenge,
    bool BringsNewLetters,
    int HideCallout,
    float SecondsPerFeed,
    float BaseSeconds,
    float MovingSpeed)
{
    /// <summary>Share of the challenge the groups climb; the rest is the climb inside a group.</summary>
    public const double GroupShare = 0.85;
    /// <summary>Challenge over which a new thing spreads from the first round to all five.</summary>
    public const double Spread = 0.1;

    // Where each thing first comes in, on the challenge scale; far enough apart that no level meets two.
    public const double FirstMoving = 0.2;
    public const double FirstHide = 0.3;
    public const double FirstBlinking = 0.4;
    public const double SecondMoving = 0.55;
    public const double MovingCopy = 0.66;
    public const double BlinkingCopyFrom = 0.76;

    /// <summary>What one round of the level holds.</summary>
    public sealed record Round(int Distractors, int MovingDistractors, bool MovingRequired, bool BlinkingDistractor, bool BlinkingCopy, int Copies);

    /// <summary>The challenge of the level at <paramref name="position"/> among the <paramref name="levelsInGroup"/> levels of group <paramref name="group"/> of <paramref name="groups"/>.</summary>
    public static double ChallengeOf(int group, int groups, int position, int levelsInGroup) =>
        GroupShare * (group - 1) / Math.Max(1, groups - 1) + (1 - GroupShare) * position / Math.Max(1, levelsInGroup - 1);

    /// <param name="bringsNewLetters">The group's first level: the child meets new letters, so there are fewer stones to leave alone.</param>
    public static Difficulty For(double c, MonsterInputType type, bool bringsNewLetters = false)
    {
        bool word = type.IsWordFamily();
        return new Difficulty(
            Challenge: c,
            BringsNewLetters: bringsNewLetters,
            // A letter's first level is gentle: the bubble stays.
            HideCallout: bringsNewLetters ? -1 : HideFor(c),
            SecondsPerFeed: (float)(word ? 3.0 - 0.8 * c : 3.2 - 1.0 * c),
            BaseSeconds: (float)(word ? 7 - 2 * c : 8 - 2.5 * c),
            MovingSpeed: (float)(120 + 110 * c));
    }

    /// <summary>The first levels are played by children still learning to carry a stone across the board.</summary>
    public const int BeginnerLevels = 5;

    /// <summary>
    /// Seconds a beginner gets on top of a round's usual time: a first slow drag (a stone
    /// picked up, dropped, picked up again) takes a five-year-old far longer than a practised
    /// one, so the first level gives 8 s a round and 6 s a stone to feed more, and each of the
    /// next four levels a fifth less; from the sixth level the usual time stands.
    /// </summary>
    public static float BeginnerSeconds(int levelIndex, int feeds) =>
        levelIndex is < 0 or >= BeginnerLevels ? 0f : MathF.Ceiling((1f - levelIndex / (float)BeginnerLevels) * (8f + 6f * feeds));

    /// <summary>The bubble stays, then blinks many times before it hides, then fewer as the child grows used to it.</summary>
    public static int HideFor(double c) => c < FirstHide ? -1 : c < 0.45 ? 5 : c < 0.6 ? 4 : c < 0.8 ? 3 : 2;

    public Round In(int segment, MonsterInputType type)
    {
        int s = segment % 5;
        bool Has(double from) => Challenge >= from + Spread * s / 5.0;
        double extra = 3 * Math.Max(0, Challenge - (BringsNewLetters ? 0.1 : 0));
        int[] copies = Challenge < 0.15 ? [1, 1, 2, 1, 2] : Challenge < 0.5 ? [1, 2, 2, 1, 2] : [2, 2, 3, 2, 2];
        // A letter's first level is gentle: every stone stands still and stays.
        bool still = BringsNewLetters;
        return new Round(
            Distractors: 2 + (int)Math.Floor(extra + s / 5.0),
            MovingDistractors: still ? 0 : (Has(FirstMoving) ? 1 : 0) + (Has(SecondMoving) ? 1 : 0),
            MovingRequired: !still && Has(MovingCopy),
            BlinkingDistractor: !still && Has(FirstBlinking),
            BlinkingCopy: !still && !type.IsWordFamily() && Has(BlinkingCopyFrom),
            Copies: copies[s]);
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
