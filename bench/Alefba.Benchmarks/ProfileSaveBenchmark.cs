/*
 * Setup builds two game worlds through the same MakeWorld, one over a SQLite settings file in a
 * temporary folder and one over a memory store, so the two benchmarks differ only in where the
 * settings go. Both run Pass, which changes one level's score in each of the four profiles and
 * then calls SaveAllData. Cleanup disposes both worlds and removes the folder.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// One save pass of four full profiles (120 level results and six dressed monsters each): the JSON
/// of all four and one committed transaction in the settings file.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmark
{
    private static readonly MonsterType[] Monsters =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    private string _folder = "";
    private GameWorld _fileWorld = null!;
    private UsersController _fileUsers = null!;
    private GameWorld _memoryWorld = null!;
    private UsersController _memoryUsers = null!;
    private int _pass;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("alefba-bench-").FullName;
        var file = SqliteSettingsStore.Open(Path.Combine(_folder, SettingsStoreFactory.FileName));
        (_fileWorld, _fileUsers) = MakeWorld(file);
        (_memoryWorld, _memoryUsers) = MakeWorld(new MemorySettingsStore());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The worlds go before the folder, since the file world's settings file lies in it and
        // Windows refuses to delete a file still held open.
        _fileWorld.Dispose();
        _memoryWorld.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What the game does every ten seconds when all four children have played.</summary>
    [Benchmark(Baseline = true)]
    public void SavePassToFile() => Pass(_fileUsers);

    /// <summary>The same pass without the disk: what the profile text costs to make.</summary>
    [Benchmark]
    public void SavePassToMemory() => Pass(_memoryUsers);

    private void Pass(UsersController users)
    {
        // Level and score both follow the counter, so consecutive passes submit different values:
        // pass 121 gives score 121 to level 1 in all four profiles.
        _pass++;
        for (int k = 0; k < 4; k++) users.userData(k).setLevelScore(_pass % 120, _pass);
        users.SaveAllData();
    }

    private static (GameWorld, UsersController) MakeWorld(ISettingsStore store)
    {
        var world = GameWorld.Create(new WorldOptions { Settings = store, Log = new DevLog() });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();
        for (int k = 0; k < 4; k++)
        {
            var profile = users.userData(k);
            profile.setHighestOpenLevel(119);
            for (int i = 0; i < 120; i++)
            {
                // Adding k makes the profiles' scores differ: level 119 gets 5403 in profile 0 and
                // 5406 in profile 3.
                profile.setLevelScore(i, 1000 + 37 * i + k);
                profile.setLevelStars(i, 1 + i % 3);
            }
            foreach (var type in Monsters)
            {
                profile.addFriendToCollection(type);
                var monster = profile.getMonster(type)!;
                monster.monsterGage = 2;
                monster.monsterGageValue = 100f / 3f;
                // Starts at 1, so slot 0 keeps what addFriendToCollection left there.
                for (int c = 1; c < UserMonsterTO.AccessorySlots; c++)
                    monster.monsterAccessories[c] = MonsterAccessoryTO.create(c * 10 + (int)type);
            }
        }
        // Saving here keeps the first write of the filled profiles out of the measured passes.
        users.SaveAllData();
        return (world, users);
    }
}
