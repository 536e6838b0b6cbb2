namespace Alefba.Profiles;

/// <summary>
/// The collectable monster kinds. The numbers are stored in profiles and the names are the names
/// of the authored monster records: change neither.
/// </summary>
public enum MonsterType
{
    NONE = 0,
    Magnet = 1,
    Fire = 2,
    Hypnosis = 3,
    Ice = 4,
    Larva = 5,
    Knight = 6,
}
