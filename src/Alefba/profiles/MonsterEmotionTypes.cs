namespace Alefba.Profiles;

/// <summary>A monster's mood. The numbers are stored in profiles; NONE is never stored.</summary>
public enum MonsterEmotionTypes
{
    NONE = -1,
    Happy = 0,
    Angry = 1,
    Bored = 2,
    Sad = 3,
}
