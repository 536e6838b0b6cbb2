using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// The learning record at its bounds: 40 letters with full windows of recent answers (each with
/// the word asked), the most confusion pairs kept and 120 levels played. One answer as feeding
/// records it, and one save pass of the child's full profile with that record, to the settings
/// file and to memory.
/// </summary>
[MemoryDiagnoser]
public class LearningRecordBenchmark
{
    private static readonly string[] Letters =
        ["ا", "ب", "پ", "ت", "ث", "ج", "چ", "ح", "خ", "د", "ذ", "ر", "ز", "ژ", "س", "ش", "ص", "ض", "ط", "ظ",
         "ع", "غ", "ف", "ق", "ک", "گ", "ل", "م", "ن", "و", "ه", "ی", "آ", "ء", "ئ", "لا", "أ", "إ", "ؤ", "ۀ"];
    private static readonly DateTime Start = new(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);

    private string _folder = "";
    private GameWorld _fileWorld = null!, _memoryWorld = null!;
    private UsersController _fileUsers = null!, _memoryUsers = null!;
    private int _answer;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("alefba-bench-").FullName;
        (_fileWorld, _fileUsers) = MakeWorld(SqliteSettingsStore.Open(Path.Combine(_folder, SettingsStoreFactory.FileName)));
        (_memoryWorld, _memoryUsers) = MakeWorld(new MemorySettingsStore());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fileWorld.Dispose();
        _memoryWorld.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What feeding one stone adds: the answer, a confusion for every other one, the record queued.</summary>
    [Benchmark]
    public void RecordOneAnswer() => Answer(_memoryUsers);

    /// <summary>One answer and the save pass that writes the profile and the full record in one transaction.</summary>
    [Benchmark(Baseline = true)]
    public void SavePassWithFullRecordToFile()
    {
        Answer(_fileUsers);
        _fileUsers.userData(0).setLevelScore(_answer % 120, _answer);
        _fileUsers.SaveAllData();
    }

    /// <summary>The same pass without the disk: what the texts cost to make.</summary>
    [Benchmark]
    public void SavePassWithFullRecordToMemory()
    {
        Answer(_memoryUsers);
        _memoryUsers.userData(0).setLevelScore(_answer % 120, _answer);
        _memoryUsers.SaveAllData();
    }

    private void Answer(UsersController users)
    {
        int i = ++_answer;
        users.LearningRecord().Answer(Letters[i % Letters.Length], (MonsterInputType)(i % 7), i % 2 == 0,
            Letters[(i * 7 + 3) % Letters.Length], Start.AddSeconds(i), "بابا");
    }

    private static (GameWorld, UsersController) MakeWorld(ISettingsStore store)
    {
        var world = GameWorld.Create(new WorldOptions { Settings = store, Log = new DevLog() });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();
        users.CurrentProfileId = 0;
        var profile = users.userData(0);
        profile.setHighestOpenLevel(119);
        for (int i = 0; i < 120; i++) profile.setLevelScore(i, 1000 + 37 * i);
        var record = users.LearningRecord();
        int n = 0;
        foreach (var letter in Letters)
            for (int k = 0; k < LearningRecord.RecentPerLetter * 2; k++, n++)
                record.Answer(letter, (MonsterInputType)(n % 7), n % 3 != 0, Letters[(n * 11 + 5) % Letters.Length], Start.AddMinutes(n), "بابا");
        for (int level = 0; level < 120; level++) record.NotePlayed(level);
        users.SaveAllData();
        return (world, users);
    }
}
