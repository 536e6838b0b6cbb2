namespace Alefba.Profiles;

// The monster collection of a profile. Apart from the look-ups that say whether a monster is in
// the collection, these operations are for collected monsters only: asking about another one is
// a bug in the caller and fails loudly.
public sealed partial class UserDataTO
{
    public UserMonsterTO? getMonster(MonsterType monsterType) =>
        MonsterMap.TryGetValue(monsterType, out var monster) ? monster : null;

    public bool HasMonster(IProfileMonster monster) => HasMonster(monster.MonsterType);
    public bool HasMonster(MonsterType monsterType) => MonsterMap.ContainsKey(monsterType);

    public int CollectionLength => MonsterMap.Count;

    public void addFirstFriendsToCollection() => addFriendToCollection(MonsterType.Magnet);

    public void addFriendToCollection(MonsterType monsterType)
    {
        if (monsterType == MonsterType.NONE)
            throw new ArgumentException("NONE is not a monster and cannot join the collection.", nameof(monsterType));
        if (MonsterMap.ContainsKey(monsterType)) return;
        MonsterMap.Add(monsterType, UserMonsterTO.create(monsterType, Now));
        MarkToSave();
    }

    /// <summary>
    /// The records of the collected monsters, in collection order, with their progress loaded from
    /// this profile. Magnet joins first if missing; a monster without an authored record is left out.
    /// </summary>
    public IProfileMonster[] getCollectedMonsters
    {
        get
        {
            addFriendToCollection(MonsterType.Magnet);
            var records = Owner?.MonsterRecords;
            var result = new List<IProfileMonster>(MonsterMap.Count);
            foreach (var entry in MonsterMap.Values.ToArray())
            {
                var record = records?.Invoke(entry.monsterType);
                if (record == null) continue;
                record.reset();
                record.IsReady = entry.monsterReady;
                record.Gage = entry.monsterGage;
                record.GageValue = entry.monsterGageValue;
                record.LastUse = getMonsterLastUsed(entry.monsterType);
                record.LevelFaled = entry.monsterLevelFaled;
                record.updateEmotionType();
                result.Add(record);
            }
            return result.ToArray();
        }
    }

    public int getMonsterLevelFaled(IProfileMonster monster) => Entry(monster).monsterLevelFaled;

    /// <summary>Counts one more failed level; returns the count as stored afterwards.</summary>
    public int setMonsterLevelFaled(IProfileMonster monster)
    {
        setMonsterLevelFaled(monster, getMonsterLevelFaled(monster) + 1);
        return getMonsterLevelFaled(monster);
    }

    /// <summary>Stored only for a monster with a mini-game: the count is what the mini-game cures.</summary>
    public void setMonsterLevelFaled(IProfileMonster monster, int num)
    {
        if (!monster.HasMiniGame) return;
        Entry(monster).monsterLevelFaled = num;
        MarkToSave();
    }

    public int setMonsterLastUsed(IProfileMonster monster)
    {
        Entry(monster).LastUsed = Now.Ticks;
        MarkToSave();
        return getMonsterLastUsed(monster.MonsterType);
    }

    /// <summary>
    /// Whole days from the last use to the start of today, truncated: used at any time yesterday
    /// gives 0, the day before yesterday 1. A last use after the start of today (or, with the clock
    /// set back, in the future) gives 0.
    /// </summary>
    public int getMonsterLastUsed(MonsterType monsterType)
    {
        var lastUsed = Entry(monsterType).LastUsed;
        var days = (double)(Now.Date.Ticks - lastUsed) / TimeSpan.TicksPerDay;
        return days <= 0 ? 0 : (int)Math.Min(days, int.MaxValue);
    }

    public MonsterEmotionTypes getMonsterEmotionType(IProfileMonster monster) => Entry(monster).monsterEmotionType;

    public void setMonsterEmotionType(IProfileMonster monster, MonsterEmotionTypes emotion)
    {
        if (emotion == MonsterEmotionTypes.NONE) return;
        Entry(monster).monsterEmotionType = emotion;
        MarkToSave();
    }

    public bool getMonsterStatus(IProfileMonster monster) => getMonster(monster.MonsterType)?.monsterReady ?? false;

    public void setMonsterStatus(IProfileMonster monster) => setMonsterStatus(monster.MonsterType, monster.IsReady);

    public void setMonsterStatus(MonsterType monsterType, bool isReady)
    {
        Entry(monsterType).monsterReady = isReady;
        MarkToSave();
    }

    public int getMonsterGage(IProfileMonster monster) => Entry(monster).monsterGage;

    public void setMonsterGage(IProfileMonster monster)
    {
        var entry = Entry(monster);
        entry.monsterGage = monster.Gage;
        MarkToSave();
    }

    public float getMonsterGageValue(IProfileMonster monster) => Entry(monster).monsterGageValue;

    public void setMonsterGageValue(IProfileMonster monster)
    {
        var entry = Entry(monster);
        entry.monsterGageValue = monster.GageValue;
        MarkToSave();
    }

    /// <summary>The accessory worn in a dressing category; an empty slot has id 0.</summary>
    public MonsterAccessoryTO getMonsterAccessory(IProfileMonster monster, int categoryId) =>
        getMonsterAccessory(monster.MonsterType, categoryId);

    public MonsterAccessoryTO getMonsterAccessory(MonsterType monsterType, int categoryId)
    {
        var slots = Entry(monsterType).SlotsFor(categoryId);
        return slots[categoryId] ??= MonsterAccessoryTO.Empty();
    }

    /// <summary>Puts an accessory on, or takes it off with null or an empty slot.</summary>
    public void updateMonsterAccessory(IProfileMonster monster, int categoryId, MonsterAccessoryTO? monsterItem)
    {
        var slots = Entry(monster).SlotsFor(categoryId);
        slots[categoryId] = monsterItem ?? MonsterAccessoryTO.Empty();
        MarkToSave();
    }

    private UserMonsterTO Entry(IProfileMonster monster) => Entry(monster.MonsterType);

    private UserMonsterTO Entry(MonsterType monsterType) =>
        getMonster(monsterType)
        ?? throw new InvalidOperationException($"Monster {monsterType} is not in the collection of {UserId}; check HasMonster first.");
}
