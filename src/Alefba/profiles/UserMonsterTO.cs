namespace Alefba.Profiles;

/// <summary>One monster of a profile's collection and its progress.</summary>
public sealed class UserMonsterTO
{
    /// <summary>Accessory slots per monster, indexed by dressing category id.</summary>
    public const int AccessorySlots = 5;

    public MonsterType monsterType;
    public int monsterLevelFaled;
    /// <summary>Local date and time of last use, in ticks (100 ns since 0001-01-01).</summary>
    public long LastUsed;
    public MonsterEmotionTypes monsterEmotionType;
    public bool monsterReady;
    public int monsterGage;
    /// <summary>Fill of the current gauge, percent.</summary>
    public float monsterGageValue;
    public MonsterAccessoryTO[] monsterAccessories = [];

    /// <summary>"LastUsed" as a local date-time; a stored value outside the calendar is pinned to its ends.</summary>
    public DateTime monsterLastUsed
    {
        get => new(Math.Clamp(LastUsed, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        set => LastUsed = value.Ticks;
    }

    /// <summary>A monster that has just joined the collection, last used now.</summary>
    public static UserMonsterTO create(MonsterType type) => create(type, DateTime.Now);

    internal static UserMonsterTO create(MonsterType type, DateTime now) => new()
    {
        monsterType = type,
        monsterLevelFaled = 0,
        LastUsed = now.Ticks,
        monsterEmotionType = MonsterEmotionTypes.Happy,
        monsterReady = false,
        monsterGage = 0,
        monsterGageValue = 0f,
        monsterAccessories = EmptySlots(),
    };

    /// <summary>
    /// The slot array, made or lengthened to the full number of slots when it is shorter than the
    /// category asks for. A longer stored array is kept as it is.
    /// </summary>
    internal MonsterAccessoryTO[] SlotsFor(int categoryId)
    {
        if (categoryId < 0 || categoryId >= AccessorySlots)
            throw new ArgumentOutOfRangeException(nameof(categoryId), categoryId, "Dressing category ids run from 0 to 4.");
        if (monsterAccessories.Length <= categoryId)
        {
            var slots = EmptySlots();
            Array.Copy(monsterAccessories, slots, monsterAccessories.Length);
            monsterAccessories = slots;
        }
        return monsterAccessories;
    }

    private static MonsterAccessoryTO[] EmptySlots()
    {
        var slots = new MonsterAccessoryTO[AccessorySlots];
        for (int i = 0; i < slots.Length; i++) slots[i] = MonsterAccessoryTO.Empty();
        return slots;
    }
}
