namespace Alefba.Content;

/// <summary>
/// The points of the letter-feeding game, in one place: what an eaten stone, a merge, a won
/// segment and the shutter's start bonus are worth, and how the level raises them. Play adds
/// them up as they happen; the level loader adds up the best case for its report.
/// </summary>
public static class ScoreRules
{
    /// <summary>
    /// Points raised by the level: 1 % per level number (index + 1), in single precision as the
    /// score has always been counted; callers truncate where the rule says so.
    /// </summary>
    public static float WithLevelFactor(float points, int levelNumber) =>
        GameplaySettings.LevelScoreFactor * levelNumber * points + points;

    /// <summary>The points <see cref="WithLevelFactor"/> gives, truncated toward zero.</summary>
    public static int WithLevelFactorTruncated(int points, int levelNumber) => (int)WithLevelFactor(points, levelNumber);

    /// <summary>
    /// A good stone eaten by the monster, before the level factor. <paramref name="subLetters"/>
    /// counts the stones merged into it (letter family) or collected by it (word family).
    /// </summary>
    public static int EatenLetter(MonsterInputType type, int subLetters)
    {
        if (subLetters <= 0) return GameplaySettings.LetterScore;
        return type.IsWordFamily()
            ? GameplaySettings.LetterInWordComboScore
            : (subLetters + 1) * GameplaySettings.LetterInComboScore;
    }

    /// <summary>One stone merged into another, or one letter collected by a dragged stone, before the level factor.</summary>
    public static int Merge => GameplaySettings.LetterComboScore;

    /// <summary>A won segment: the success points of the input type and 10 for every whole second left.</summary>
    public static int SegmentWon(MonsterInputType type, float secondsLeft) =>
        GameplaySettings.GetPuzzleSuccessScore(type) + GameplaySettings.PuzzleLeftTimeScore * (int)secondsLeft;

    /// <summary>The best start bonus of the shutter (its first step).</summary>
    public static int BestStartBonus => GameplaySettings.ShuterButtonAddScore_1;
}
