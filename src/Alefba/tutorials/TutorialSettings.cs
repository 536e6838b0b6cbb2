namespace Alefba.Tutorials;

/// <summary>
/// The levels that carry the feeding demonstration on their first segment: the very first level,
/// and the first letter-in-word and first word levels, which the level content service finds
/// while it reads the level files (0 until found). The found values belong to the content service
/// of the running game, so every game starts from zero.
/// </summary>
public static class TutorialSettings
{
    public const int TutorialLetterLevel = 0;
    /// <summary>Kept with the others; no rule reads it.</summary>
    public const int TutorialSwipeLevel = 24;

    public static int TutorialLetterInWordLevel => Content.XMLController.Instance?.TutorialSettings.TutorialLetterInWordLevel ?? 0;
    public static int TutorialWordLevel => Content.XMLController.Instance?.TutorialSettings.TutorialWordLevel ?? 0;

    /// <summary>True for the first segment of a level that teaches its input type by demonstration.</summary>
    public static bool IsTutorialLevel(int levelIndex, int segmentIndex) =>
        segmentIndex <= 0 && (levelIndex == TutorialLetterLevel || levelIndex == TutorialWordLevel || levelIndex == TutorialLetterInWordLevel);
}
