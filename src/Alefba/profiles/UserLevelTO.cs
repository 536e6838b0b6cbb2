namespace Alefba.Profiles;

/// <summary>The best result of one level in a profile.</summary>
public sealed class UserLevelTO
{
    /// <summary>0-based level index.</summary>
    public int levelId;
    public int LevelScore;
    /// <summary>0 to 3.</summary>
    public int LevelStars;

    public static UserLevelTO create(int levelId, int score, int stars) =>
        new() { levelId = levelId, LevelScore = score, LevelStars = stars };
}
