using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.SaveWorker;

/// <summary>
/// Changes four full profiles and runs a save pass, over and over, the way the game does, so a
/// test can kill the process at any moment and look at what the settings file holds. Pass n
/// leaves every profile in a state the test can recompute from n alone (see <see cref="Expected"/>).
/// After each pass has returned, its number is written to the side file (replaced atomically), so
/// the test knows the last pass that surely finished.
/// </summary>
public static class SaveLoop
{
    public const int Profiles = 4;
    public const int Levels = 120;

    public static readonly MonsterType[] Monsters =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    /// <summary>Runs passes until killed, or until <paramref name="maxPasses"/> passes when it is positive.</summary>
    public static void Run(string storePath, string passFile, int maxPasses, Action? onReady = null)
    {
        var log = new DevLog();
        var store = SqliteSettingsStore.Open(storePath, log, busyWaitSeconds: 10);
        using var world = GameWorld.Create(new WorldOptions { Settings = store, Log = log });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();

        // Carry on from what the file holds, so pass numbers keep rising across kills.
        // The pass count runs past the levels there are: read as stored, not as the map reads it.
        int pass = users.userData(0).HighestOpenLevel;
        for (int k = 0; k < Profiles; k++) MakeFull(users.userData(k));

        onReady?.Invoke();
        for (int done = 0; maxPasses <= 0 || done < maxPasses; done++)
        {
            pass++;
            for (int k = 0; k < Profiles; k++)
            {
                Change(users.userData(k), k, pass);
                Answer(users.LearningRecordOf(k), k, pass);
            }
            users.SaveAllData();
            // The store commits off the calling thread: the pass has finished once it is on disk.
            store.Flush();
            var temp = passFile + ".tmp";
            File.WriteAllText(temp, pass.ToString());
            File.Move(temp, passFile, overwrite: true);
        }
    }

    internal static void MakeFull(UserDataTO profile)
    {
        for (int i = 0; i < Levels; i++) profile.getLevel(i);
        foreach (var type in Monsters) profile.addFriendToCollection(type);
    }

    /// <summary>The changes of pass n: each pass touches a level, every monster and the counters.</summary>
    public static void Change(UserDataTO profile, int k, int pass)
    {
        profile.setHighestOpenLevel(pass);
        profile.setLevelScore(pass % Levels, pass * 10 + k);
        profile.setLastMonsterIndex(pass % 6);
        profile.setLastPettingZoneTutorial(pass + k);
        foreach (var type in Monsters)
        {
            var monster = profile.getMonster(type)!;
            monster.monsterGage = pass % 4;
            monster.monsterGageValue = (pass % 1000) / 10f;
            monster.monsterAccessories[1 + pass % 4] = MonsterAccessoryTO.create(pass % 50 + 1);
        }
        profile.MarkToSave();
    }

    private static readonly string[] Letters = ["ب", "پ", "ت", "ث", "ج", "چ", "ح", "خ", "د", "ذ", "ر", "ز"];
    private static readonly DateTime Start = new(2025, 1, 1, 8, 0, 0, DateTimeKind.Local);

    /// <summary>The answer of pass n in child k's learning record: one per pass, so the record's total is the pass.</summary>
    public static void Answer(LearningRecord record, int k, int pass)
    {
        bool right = (pass + k) % 3 != 0;
        record.Answer(Letters[pass % Letters.Length], Alefba.Content.MonsterInputType.Letter, right,
            Letters[(pass + 1) % Letters.Length], Start.AddMinutes(pass));
    }

    /// <summary>What child k's learning record must hold after pass n; null when it matches, else what differs.</summary>
    public static string? ExpectedRecord(LearningRecord record, int k, int pass)
    {
        if (record.TotalAnswered != pass) return $"{record.TotalAnswered} answers in the learning record, expected {pass}";
        if (pass == 0) return null;
        var h = record.HistoryOf(Letters[pass % Letters.Length]);
        if (h == null || h.RecentCount == 0) return $"no answer for the letter of pass {pass}";
        var newest = h.Recent(h.RecentCount - 1);
        if (newest.When != Start.AddMinutes(pass).Ticks) return $"the newest answer is not the one of pass {pass}";
        if (newest.FirstTryRight != ((pass + k) % 3 != 0)) return $"the answer of pass {pass} has the wrong outcome";
        return null;
    }

    /// <summary>What profile k must hold after pass n; null when it matches, else what differs.</summary>
    public static string? Expected(UserDataTO profile, int k, int pass)
    {
        if (profile.HighestOpenLevel != pass) return $"HighestOpenLevel {profile.HighestOpenLevel}, expected {pass}";
        if (profile.getLevelScore(pass % Levels) != pass * 10 + k) return $"score of level {pass % Levels} is {profile.getLevelScore(pass % Levels)}";
        if (profile.getLastMonsterIndex() != pass % 6) return $"LastMonsterIndex {profile.LastMonsterIndex}";
        if (profile.getLastPettingZoneTutorial() != pass + k) return $"LastPettingZoneTutorial {profile.LastPettingZoneTutorial}";
        if (profile.Levels.Length < Levels) return $"{profile.Levels.Length} level results";
        if (profile.CollectionLength != Monsters.Length) return $"{profile.CollectionLength} monsters";
        foreach (var type in Monsters)
        {
            var monster = profile.getMonster(type)!;
            if (monster.monsterGage != pass % 4 || monster.monsterGageValue != (pass % 1000) / 10f)
                return $"gauges of {type}: {monster.monsterGage}, {monster.monsterGageValue}";
            if (monster.monsterAccessories[1 + pass % 4].id != pass % 50 + 1) return $"accessory of {type}";
        }
        return null;
    }
}
