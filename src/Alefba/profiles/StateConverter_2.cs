using System.Globalization;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Profiles;

/// <summary>
/// Moves progress saved by the earlier version of the game, which kept every value under a key of
/// its own, into the profile texts. Runs once per installation: afterwards the data version is 2.
/// The older keys are left in place. Added beside the settings-key service once the services have
/// started; it does its work on its first frame, before any screen can change a profile, and then
/// removes itself.
/// </summary>
public sealed class StateConverter_2 : Component
{
    /// <summary>Level count of the game when the shell does not say otherwise.</summary>
    public const int DefaultNumOfLevels = 120;

    public const int ConvertedVersion = 2;
    /// <summary>The older version had one more profile slot than the four shown; it is converted too.</summary>
    public const int LegacyProfileCount = 5;

    private static readonly MonsterType[] ConvertedMonsters =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    private SaveStatConnector _keys = null!;
    private UsersController _users = null!;
    private DevLog _log = null!;

    /// <summary>How many level results a converted profile gets: the game's level count.</summary>
    public int NumOfLevels { get; set; } = DefaultNumOfLevels;

    protected override void Awake()
    {
        _keys = World.GetService<SaveStatConnector>()
            ?? throw new InvalidOperationException("The converter needs the settings-key service.");
        _users = World.GetService<UsersController>()
            ?? throw new InvalidOperationException("The converter needs the profile store.");
        _log = World.Log;
    }

    protected override void Update()
    {
        Run();
        Destroy(this);
    }

    /// <summary>Converts when the stored data is older than version 2; true when it converted.</summary>
    internal bool Run()
    {
        if (_keys.DataVersion >= ConvertedVersion) return false;
        for (int p = 0; p < LegacyProfileCount; p++) ConvertProfile(p);
        // The converted profiles and the new version go into the file together: were the version
        // committed alone and the game closed before the next save pass, the older progress would
        // never be converted again and would be lost.
        _users.WriteQueued();
        _keys.WriteDataVersion(ConvertedVersion);
        _keys.Commit();
        return true;
    }

    private void ConvertProfile(int p)
    {
        var userId = UsersController.LocalUserPrefix + p;
        var record = _users.userData(p);
        record.UserId = userId;

        int openIndex = _keys.LegacyInt(p, Keys_2.LevelOpenIndex, -1);
        int lastPlaying = _keys.LegacyInt(p, Keys_2.LastPlayingLevel, -1);
        if (openIndex == -1 && lastPlaying == -1) return;

        // The older keys stay in place after a conversion, so a store that lost its version row
        // meets them again beside profiles played since. Rule: the text found is kept under a key
        // of its own first, and a profile further along than the older keys (open level, then
        // stars, then score) is never replaced by them.
        var levels = LegacyLevels(p);
        if (_keys.StoredProfileText(userId) is { } found)
        {
            _keys.KeepBeforeMigration(userId, found);
            var current = Progress(record.getHighestOpenLevel(), record.Levels);
            var older = Progress(openIndex, levels);
            if (current.CompareTo(older) > 0)
            {
                _log.Warning($"Older profile {p} (open level {older.Open}) is behind profile {userId} (open level {current.Open}); the current profile is kept");
                return;
            }
        }

        record.HighestOpenLevel = openIndex;
        record.LastPlayingLevel = lastPlaying;
        record.LastLetterGroup = _keys.LegacyInt(p, Keys_2.LetterGroup, 1);
        record.LastMonsterIndex = _keys.LegacyInt(p, Keys_2.LastMonsterIndex, 0);
        record.LastPettingZoneTutorial = _keys.LegacyInt(p, Keys_2.LastPettingZoneTutorial, -1);

        long todayStart = World.Time.Now().Date.Ticks;
        var monsters = new UserMonsterTO[ConvertedMonsters.Length];
        for (int m = 0; m < monsters.Length; m++)
        {
            var type = ConvertedMonsters[m];
            int v = (int)type;
            monsters[m] = new UserMonsterTO
            {
                monsterType = type,
                monsterLevelFaled = _keys.LegacyInt(p, Keys_2.MonsterLevelFaled, v, 0),
                LastUsed = LastUsed(p, v, todayStart),
                monsterEmotionType = (MonsterEmotionTypes)_keys.LegacyInt(p, Keys_2.MonsterEmotionType, v, 0),
                monsterReady = _keys.LegacyInt(p, Keys_2.MonsterReady, v, 0) == 1,
                monsterGage = _keys.LegacyInt(p, Keys_2.MonsterGage, v, 0),
                monsterGageValue = _keys.LegacyFloat(p, Keys_2.MonsterGageValue, v, 0f),
                monsterAccessories = [],
            };
        }

        record.ReplaceProgress(levels, monsters);
        _users.save(record, false);
    }

    private UserLevelTO[] LegacyLevels(int p)
    {
        var levels = new UserLevelTO[Math.Max(0, NumOfLevels)];
        for (int i = 0; i < levels.Length; i++)
            levels[i] = UserLevelTO.create(i,
                _keys.LegacyInt(p, Keys_2.LevelScore, i, 0),
                _keys.LegacyInt(p, Keys_2.LevelStars, i, 0));
        return levels;
    }

    /// <summary>How far a profile has come, compared in this order.</summary>
    private static (int Open, long Stars, long Score) Progress(int openLevel, IEnumerable<UserLevelTO>? levels)
    {
        long stars = 0, score = 0;
        foreach (var level in levels ?? [])
        {
            stars += Math.Max(0, level.LevelStars);
            score += Math.Max(0, level.LevelScore);
        }
        return (Math.Max(0, openLevel), stars, score);
    }

    /// <summary>A last-use text that is not a tick count keeps the start of today, so the rest of the profile still converts.</summary>
    private long LastUsed(int p, int monster, long todayStart)
    {
        var text = _keys.LegacyText(p, Keys_2.MonsterLastUsed, monster);
        if (text == null) return todayStart;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)) return ticks;
        _log.Warning($"Older profile {p}: last use of monster {monster} is not a tick count ('{Shorten(text)}'); today is used");
        return todayStart;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
