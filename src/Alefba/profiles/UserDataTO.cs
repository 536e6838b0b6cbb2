namespace Alefba.Profiles;

/// <summary>
/// One child's profile: level results, map progress, monster collection and tutorial counters.
/// The record in the profile store is the live record every screen changes; each change marks it
/// for the next save pass. The public fields are the stored form; change them only through the
/// operations, which keep the rules (best scores only rise, and so on) and mark the record.
/// </summary>
public sealed partial class UserDataTO
{
    public string UserId = "";
    /// <summary>0-based index of the highest open level; a negative stored value reads as 0.</summary>
    public int HighestOpenLevel;
    public int LastPlayingLevel;
    /// <summary>0 means not set yet and reads as 1.</summary>
    public int LastLetterGroup;
    public int LastMonsterIndex;
    public int LastPettingZoneTutorial;
    public bool HasReadyMonster;
    public int MiniGameTutorialCount;
    /// <summary>Rounds on which the hand has pointed at the start button while its ring counted down.</summary>
    public int StartButtonTutorialCount;
    /// <summary>Dressing item earned and not yet announced; −1 or 0 for none.</summary>
    public int NewAvailableAccessorie;
    public UserLevelTO[] Levels = [];
    public UserMonsterTO[] Monsters = [];

    // Built from the arrays on first use; the arrays are only brought up to date when written.
    // Ordered by first insertion: stored order first, then what was added since.
    private OrderedDictionary<int, UserLevelTO>? _levelMap;
    private OrderedDictionary<MonsterType, UserMonsterTO>? _monsterMap;

    /// <summary>
    /// The store this record lives in. A record outside the store (just created, or replaced by a
    /// reset) queues nothing when changed, so a stale copy can never overwrite the live one.
    /// </summary>
    internal UsersController? Owner;

    internal DateTime Now => Owner != null ? Owner.Now() : DateTime.Now;

    /// <summary>Reads a stored profile text; damaged parts are left at their defaults (see <see cref="Read"/>).</summary>
    public static UserDataTO create(string json, string userId) => Read(json, userId, [], out _);

    /// <summary>
    /// Reads a stored profile text under the given user id (the stored one is not used).
    /// <paramref name="readable"/> is false when nothing of the text could be read and the profile
    /// starts fresh; <paramref name="problems"/> names everything that was left out or repaired.
    /// </summary>
    internal static UserDataTO Read(string json, string userId, List<string> problems, out bool readable)
    {
        readable = ProfileJson.TryRead(json ?? "{}", userId, out var data, problems);
        data.UserId = userId;
        data.Organize(problems);
        return data;
    }

    public string toJson()
    {
        Organize();
        Levels = [.. _levelMap!.Values];
        Monsters = [.. _monsterMap!.Values];
        return ProfileJson.Write(this, repair => Owner?.ReportRepair(this, repair));
    }

    public void MarkToSave() => Owner?.save(this, false);

    public void Organize() => Organize(null);

    private void Organize(List<string>? problems)
    {
        if (_levelMap == null) OrganizeLevel(problems);
        if (_monsterMap == null) OrganizeMonsters(problems);
    }

    /// <summary>Builds the level map; of entries that repeat a level, the first is kept.</summary>
    public void OrganizeLevel() => OrganizeLevel(null);

    private void OrganizeLevel(List<string>? problems)
    {
        _levelMap = new OrderedDictionary<int, UserLevelTO>(Levels.Length);
        foreach (var level in Levels)
            if (!_levelMap.TryAdd(level.levelId, level))
                problems?.Add($"levelId {level.levelId} is repeated");
    }

    /// <summary>Builds the monster map; of entries that repeat a monster, the first is kept.</summary>
    public void OrganizeMonsters() => OrganizeMonsters(null);

    private void OrganizeMonsters(List<string>? problems)
    {
        _monsterMap = new OrderedDictionary<MonsterType, UserMonsterTO>(Monsters.Length);
        foreach (var monster in Monsters)
            if (!_monsterMap.TryAdd(monster.monsterType, monster))
                problems?.Add($"monsterType {(int)monster.monsterType} is repeated");
    }

    /// <summary>Puts new level results and a new collection in place of the old ones.</summary>
    internal void ReplaceProgress(UserLevelTO[] levels, UserMonsterTO[] monsters)
    {
        Levels = levels;
        Monsters = monsters;
        OrganizeLevel(null);
        OrganizeMonsters(null);
    }

    private OrderedDictionary<int, UserLevelTO> LevelMap { get { Organize(); return _levelMap!; } }
    private OrderedDictionary<MonsterType, UserMonsterTO> MonsterMap { get { Organize(); return _monsterMap!; } }

    /// <summary>How many levels the game has: a stored open level is never read past it.</summary>
    public const int LevelCount = 120;

    /// <summary>The highest open level, read within 0 and <see cref="LevelCount"/> whatever the file held.</summary>
    public int getHighestOpenLevel()
    {
        if (HighestOpenLevel < 0) HighestOpenLevel = 0;
        return Math.Min(HighestOpenLevel, LevelCount);
    }

    /// <summary>Only ever raises the highest open level; true when it rose.</summary>
    public bool setHighestOpenLevel(int levelId)
    {
        if (levelId <= HighestOpenLevel) return false;
        HighestOpenLevel = levelId;
        MarkToSave();
        return true;
    }

    /// <summary>The level played last, never one that is not open (the map stands at an open pin).</summary>
    public int getLastPlayingLevel()
    {
        if (LastPlayingLevel < 0) LastPlayingLevel = 0;
        return Math.Min(LastPlayingLevel, getHighestOpenLevel());
    }

    public void setLastPlayingLevel(int levelId)
    {
        if (levelId == LastPlayingLevel) return;
        LastPlayingLevel = levelId;
        MarkToSave();
    }

    public int getLastLetterGroup()
    {
        if (LastLetterGroup == 0)
        {
            LastLetterGroup = 1;
            MarkToSave();
        }
        return LastLetterGroup;
    }

    public void setLastLetterGroup(int letterGroup)
    {
        if (letterGroup <= LastLetterGroup) return;
        LastLetterGroup = letterGroup;
        MarkToSave();
    }

    public int getLastMonsterIndex() => LastMonsterIndex;

    public void setLastMonsterIndex(int monsterIndex)
    {
        if (monsterIndex == LastMonsterIndex) return;
        LastMonsterIndex = monsterIndex;
        MarkToSave();
    }

    public int getLastPettingZoneTutorial() => LastPettingZoneTutorial;

    public void setLastPettingZoneTutorial(int value)
    {
        if (value == LastPettingZoneTutorial) return;
        LastPettingZoneTutorial = value;
        MarkToSave();
    }

    public bool getHasReadyMonster() => HasReadyMonster;

    public void setReadyMonster()
    {
        if (HasReadyMonster) return;
        HasReadyMonster = true;
        MarkToSave();
    }

    public int getMiniGameTutorialCount() => MiniGameTutorialCount;

    public void addToMiniGameTutorialCount()
    {
        MiniGameTutorialCount++;
        MarkToSave();
    }

    public void AddStartButtonTutorial()
    {
        StartButtonTutorialCount++;
        MarkToSave();
    }

    public int getNewAvailableAccessorie() => NewAvailableAccessorie;

    public void setNewAvailableAccessorie(int itemId)
    {
        NewAvailableAccessorie = itemId;
        MarkToSave();
    }

    public void resetNewAvailableAccessories()
    {
        NewAvailableAccessorie = -1;
        MarkToSave();
    }

    /// <summary>
    /// The level's result. A level never played gets an entry with nothing scored; it is not
    /// marked, but is written with the profile's next save.
    /// </summary>
    public UserLevelTO getLevel(int levelId)
    {
        if (!LevelMap.TryGetValue(levelId, out var level))
        {
            level = UserLevelTO.create(levelId, 0, 0);
            LevelMap.Add(levelId, level);
        }
        return level;
    }

    public int getLevelStars(int levelId) => getLevel(levelId).LevelStars;
    public int getLevelScore(int levelId) => getLevel(levelId).LevelScore;

    public void setLevelStars(int levelId, int stars)
    {
        var level = getLevel(levelId);
        if (stars <= level.LevelStars) return;
        level.LevelStars = stars;
        MarkToSave();
    }

    public void setLevelScore(int levelId, int score)
    {
        var level = getLevel(levelId);
        if (score <= level.LevelScore) return;
        level.LevelScore = score;
        MarkToSave();
    }
}
