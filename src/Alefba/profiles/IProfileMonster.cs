namespace Alefba.Profiles;

/// <summary>
/// What the profile needs of a monster record: its kind, whether it plays a mini-game, and its
/// progress cache, which the collection loader refreshes from the profile. The authored monster
/// record implements it; the profile never sees the rest of that record.
/// </summary>
public interface IProfileMonster
{
    MonsterType MonsterType { get; }

    /// <summary>False for a monster without a mini-game: its failed-level count is never stored.</summary>
    bool HasMiniGame { get; }

    bool IsReady { get; set; }
    int Gage { get; set; }
    float GageValue { get; set; }
    int LastUse { get; set; }
    int LevelFaled { get; set; }

    /// <summary>Forgets the cached progress, so that the next reads come from the profile.</summary>
    void reset();

    void updateEmotionType();
}
