namespace Alefba.Content;

/// <summary>
/// The two tutorial level indexes found while the level list loads: the first letter-in-word
/// level and the first word level (0-based; 0 until found). Each content service owns its marks,
/// so a fresh game world starts from zero.
/// </summary>
public sealed class TutorialLevelMarks
{
    public int TutorialLetterInWordLevel { get; private set; }
    public int TutorialWordLevel { get; private set; }

    /// <summary>Notes a loaded level: only the first of each kind is kept.</summary>
    public void Note(int levelIndex, MonsterInputType type)
    {
        if (TutorialLetterInWordLevel == 0 && type == MonsterInputType.LetterInWord) TutorialLetterInWordLevel = levelIndex;
        if (TutorialWordLevel == 0 && type == MonsterInputType.Word) TutorialWordLevel = levelIndex;
    }
}
