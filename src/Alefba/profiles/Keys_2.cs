namespace Alefba.Profiles;

/// <summary>
/// Value names of the older key layout, where every value had a key of its own. Only the
/// converter reads them; the numbers are those of that layout.
/// </summary>
public enum Keys_2
{
    LevelScore = 0,
    LevelStars = 1,
    LevelCount = 2,
    /// <summary>Stored under the name "LastLetterGroup".</summary>
    LetterGroup = 3,
    MonsterLevelFaled = 4,
    /// <summary>A text: the decimal tick count of the last use.</summary>
    MonsterLastUsed = 5,
    MonsterEmotionType = 6,
    LevelOpenIndex = 7,
    Monster = 8,
    MonsterReady = 9,
    MonsterGage = 10,
    /// <summary>A float.</summary>
    MonsterGageValue = 11,
    LastPlayingLevel = 12,
    /// <summary>Stored with no name part at all: the key is just "U_" + profile + "_".</summary>
    LastMonsterIndex = 13,
    LastMonsterType = 14,
    LastPettingZoneTutorial = 15,
}
