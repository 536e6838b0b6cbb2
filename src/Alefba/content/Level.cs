namespace Alefba.Content;

/// <summary>
/// One level as played. The content service keeps one record per level index for the whole run
/// and hands it out by reference, so a shuffle of its segments carries over to the next play.
/// </summary>
public sealed class Level
{
    /// <summary>The level number (index + 1 for a loaded file).</summary>
    public int levelId { get; set; }
    /// <summary>The monster friend's record, when this level gives one; whatever the record loader returned.</summary>
    public object? CollectableMonster;
    public MonsterInputType monsterInputType;
    public int lettersGroup;
    /// <summary>Below 0 the bubble stays; 0 hides it; N above 0 blinks N times and then hides.</summary>
    public int hideCallout;
    public bool shuffleSegment;
    /// <summary>Seconds for segments that give none of their own.</summary>
    public float SegmentTime;
    /// <summary>2 selects the second set of stone templates.</summary>
    public int StoneType;
    public LevelColor ActiveTintColor;
    public LevelColor StoneLetterMainColorDefault;
    public LevelColor StoneLetterMainColorSelected;
    public LevelColor StoneLetterMainOutlineColorDefault;
    public LevelColor StoneLetterMainOutlineColorSelected;
    public Segment[]? Segments;

    public bool HasSegments => Segments is { Length: > 0 };

    public void LoadTemplete(Level? templete)
    {
        if (templete == null) return;
        ActiveTintColor = templete.ActiveTintColor;
        StoneLetterMainColorDefault = templete.StoneLetterMainColorDefault;
        StoneLetterMainColorSelected = templete.StoneLetterMainColorSelected;
        StoneLetterMainOutlineColorDefault = templete.StoneLetterMainOutlineColorDefault;
        StoneLetterMainOutlineColorSelected = templete.StoneLetterMainOutlineColorSelected;
    }

    /// <summary>A copy for one play with its own segment list; segments are shared until replaced.</summary>
    public Level CopyForPlay()
    {
        var copy = (Level)MemberwiseClone();
        copy.Segments = Segments?.ToArray();
        return copy;
    }

    /// <summary>
    /// Fisher–Yates in place, drawing from the world's random source, so a seeded run plays the
    /// segments in the same order every time.
    /// </summary>
    public void ShuffleSegments(Platform.Core.GameRandom random)
    {
        if (Segments == null) return;
        int n = Segments.Length;
        if (n < 2) return;
        for (int m = n; m >= 2; m--)
        {
            int k = random.Range(0, m);
            (Segments[m - 1], Segments[k]) = (Segments[k], Segments[m - 1]);
        }
    }
}
