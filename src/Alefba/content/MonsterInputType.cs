namespace Alefba.Content;

/// <summary>What the monster asks for in every segment of a level. Values are stored in level files by name.</summary>
public enum MonsterInputType
{
    Letter = 0,
    LetterInWord = 1,
    Word = 2,
    SoundWord = 3,
    SoundLetter = 4,
    LetterName = 5,
    SoundLetterName = 6,
}
