namespace Alefba.Gameplay;

/// <summary>Progress through one level: which segment, the counted score and which segments succeeded.</summary>
public struct GameplayPositionStruct
{
    /// <summary>Successes are counted in a table of this size; a level has at most five segments.</summary>
    public const int SegmentSlots = 5;

    public int LevelIndex;
    public int SegmentIndex;
    public int LevelScore;
    public bool[]? SucsessSegments;
    public bool AllowMaxStars;

    public static GameplayPositionStruct Create(int levelIndex) => new()
    {
        LevelIndex = levelIndex,
        SegmentIndex = -1,
        LevelScore = 0,
        SucsessSegments = new bool[SegmentSlots],
        AllowMaxStars = true,
    };

    public readonly int SucsessSegment
    {
        get
        {
            if (SucsessSegments == null) return 0;
            int n = 0;
            foreach (var s in SucsessSegments) if (s) n++;
            return n;
        }
    }

    public readonly int LevelStars => StarsFor(SucsessSegment, AllowMaxStars);

    /// <summary>Three stars need five successful segments with no time-up and no loss.</summary>
    public static int StarsFor(int successfulSegments, bool allowMaxStars) => successfulSegments switch
    {
        >= 5 => allowMaxStars ? 3 : 2,
        3 or 4 => 2,
        2 => 1,
        _ => 0,
    };

    /// <summary>Marks a segment successful; a segment past the table has no slot and is not counted.</summary>
    public readonly void MarkSuccess(int segmentIndex)
    {
        if (SucsessSegments != null && segmentIndex >= 0 && segmentIndex < SucsessSegments.Length)
            SucsessSegments[segmentIndex] = true;
    }
}
