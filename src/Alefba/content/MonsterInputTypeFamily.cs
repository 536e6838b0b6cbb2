namespace Alefba.Content;

/// <summary>Most gameplay rules only ask whether a request is for one letter or for a word.</summary>
public static class MonsterInputTypeFamily
{
    /// <summary>Bits of Letter, LetterInWord, SoundLetter, LetterName, SoundLetterName.</summary>
    public const int LetterFamilyMask = 0x73;

    public static bool IsLetterFamily(this MonsterInputType type) =>
        (int)type is >= 0 and < 32 && ((1 << (int)type) & LetterFamilyMask) != 0;

    public static bool IsWordFamily(this MonsterInputType type) =>
        type is MonsterInputType.Word or MonsterInputType.SoundWord;
}
