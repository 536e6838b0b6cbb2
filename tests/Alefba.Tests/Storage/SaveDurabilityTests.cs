using System.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.SaveWorker;
using Xunit.Abstractions;

namespace Alefba.Tests.Storage;

/// <summary>
/// Kills a process that saves four profiles and their learning records in a loop at random moments
/// and checks, after every kill, that the settings file opens and holds all four profiles and
/// records whole, all from one pass, and
/// from the last pass known to have finished or the one after it. A pass is known to have finished
/// when the worker wrote its number to the pass file (it does so only after the save returned), or
/// when the test found it in the file after the previous kill (the next worker carries on from there).
/// </summary>
public sealed class SaveDurabilityTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 60;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_kill_leaves_the_last_finished_pass_or_the_one_after_it()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var storePath = _folder.File("settings.db");
        var passPath = _folder.File("pass.txt");
        int lastSeen = 0, lastStored = 0, midTransaction = 0, startupKills = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            using (var worker = StartWorker(storePath, passPath))
            {
                // One kill in eight comes while the worker is still starting up.
                if (random.Next(8) == 0)
                {
                    startupKills++;
                    Thread.Sleep(random.Next(0, 120));
                }
                else
                {
                    string? ready = null;
                    try { ready = await worker.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)); }
                    catch (TimeoutException) { Assert.Fail($"worker did not start (seed {seed})"); }
                    Assert.Equal("ready", ready);
                    Thread.Sleep(random.Next(0, 150));
                }
                worker.Kill();
                worker.WaitForExit();
            }
            if (IsHotJournal(storePath + "-journal")) midTransaction++;

            int finished = File.Exists(passPath) ? int.Parse(File.ReadAllText(passPath)) : 0;
            Assert.True(finished >= lastSeen, $"pass file went back from {lastSeen} to {finished} (seed {seed})");
            lastSeen = finished;
            int known = Math.Max(finished, lastStored);

            using var store = SqliteSettingsStore.Open(storePath);
            int? stored = null;
            for (int k = 0; k < SaveLoop.Profiles; k++)
            {
                var key = "LocalState_Local_" + k;
                if (!store.HasKey(key))
                {
                    Assert.True(known == 0, $"profile {k} is missing after pass {known} finished (kill {kill}, seed {seed})");
                    continue;
                }
                var problems = new List<string>();
                var profile = UserDataTO.Read(store.GetString(key), "Local_" + k, problems, out var readable);
                Assert.True(readable && problems.Count == 0, $"profile {k} damaged: {string.Join("; ", problems)} (kill {kill}, seed {seed})");
                int pass = profile.HighestOpenLevel; // a pass count, past the levels there are
                stored ??= pass;
                Assert.True(pass == stored, $"profile {k} is from pass {pass}, profile 0 from {stored}: a mixture (kill {kill}, seed {seed})");
                Assert.True(pass == known || pass == known + 1,
                    $"profile {k} is from pass {pass} but pass {known} had finished (kill {kill}, seed {seed})");
                Assert.Null(SaveLoop.Expected(profile, k, pass));
                // The learning record is written in the same commit: it is whole and from the same pass.
                var recordText = store.GetString("LearningRecord_Local_" + k, "");
                var record = LearningRecordJson.Read(recordText, "Local_" + k, out var problem);
                Assert.True(record != null, $"learning record {k} unreadable: {problem} (kill {kill}, seed {seed})");
                Assert.Null(SaveLoop.ExpectedRecord(record, k, pass));
            }
            lastStored = stored ?? 0;
        }

        output.WriteLine($"seed {seed}: {Kills} kills ({startupKills} during start-up), {lastStored} passes, " +
                         $"{midTransaction} kills came in the middle of a commit");
        // The kills must have landed among running passes for the test to mean anything.
        Assert.True(lastStored > Kills, $"only {lastStored} passes finished in {Kills} runs");
    }

    // A journal still holding its header after the kill is one SQLite will roll back on opening:
    // the kill came in the middle of a commit. (Held open between commits, it is zeroed instead.)
    private static bool IsHotJournal(string path)
    {
        if (!File.Exists(path)) return false;
        var header = new byte[8];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return file.Read(header) == 8 && header.AsSpan().SequenceEqual((byte[])[0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7]);
    }

    /// <summary>Starts the worker with the given arguments (see its Program).</summary>
    internal static Process StartWorker(params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Alefba.SaveWorker.dll");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info)!;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
}

/// <summary>
/// Kills the game while it converts an older store beside current profiles (the layout version
/// lost), and checks after every kill that the file opens and every current profile is whole and
/// keeps its newer progress.
/// </summary>
public sealed class MigrationKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 25;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_kill_during_the_migration_never_replaces_newer_progress()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var storePath = _folder.File("settings.db");
        MigrationLoop.Prepare(storePath);
        int converted = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            using (var worker = SaveDurabilityTests.StartWorker("migrate", storePath))
            {
                try { await worker.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)); }
                catch (TimeoutException) { Assert.Fail($"worker did not start (seed {seed})"); }
                Thread.Sleep(random.Next(0, 200));
                worker.Kill();
                worker.WaitForExit();
            }

            using var store = SqliteSettingsStore.Open(storePath);
            for (int k = 0; k < SaveLoop.Profiles; k++)
            {
                var problems = new List<string>();
                var profile = UserDataTO.Read(store.GetString("LocalState_Local_" + k), "Local_" + k, problems, out var readable);
                Assert.True(readable && problems.Count == 0, $"profile {k} damaged: {string.Join("; ", problems)} (kill {kill}, seed {seed})");
                Assert.Null(SaveLoop.Expected(profile, k, MigrationLoop.CurrentLevel));
                Assert.Equal(3, profile.getLevelStars(SaveLoop.Levels - 1));
            }
            // The fifth older profile has no current one: once a conversion has reached the file it is there.
            if (store.HasKey("LocalState_Local_4"))
            {
                converted++;
                Assert.Equal(MigrationLoop.OlderLevel, UserDataTO.create(store.GetString("LocalState_Local_4"), "Local_4").getHighestOpenLevel());
            }
        }
        output.WriteLine($"seed {seed}: {Kills} kills, the conversion had reached the file by {converted} of them");
    }
}
