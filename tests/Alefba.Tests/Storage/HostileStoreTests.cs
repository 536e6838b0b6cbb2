using System.Diagnostics;
using Alefba.Desktop.Hosting;
using Alefba.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Alefba.Tests.Storage;

/// <summary>
/// Settings files the game can read but not use as its store, and ones it cannot read at all:
/// the game starts, plays a level headless, logs one line about the file, keeps every value it
/// could read (a child at level 60 stays at level 60), and leaves the file itself as it was.
/// </summary>
public sealed class HostileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private const string Progress = "{\"HighestOpenLevel\":60,\"LastPlayingLevel\":59}";

    public static TheoryData<string, bool> Cases => new()
    {
        // The variant, and whether its progress can be read.
        { "a table without its key", true },
        // An earlier run could not read the old file and started afresh beside it.
        { "a table without its key, and a fresh start beside it", true },
        { "a view", true },
        { "rows without keys", true },
        { "a value of an unknown kind", true },
        { "a folder where the journal goes", true },
        { "a FIFO", false },
        { "a link to a saved game outside the data folder", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_plays_keeps_what_it_could_read_and_logs_one_line(string variant, bool readable)
    {
        var path = _folder.File(SettingsStoreFactory.FileName);
        Make(path, variant);
        var before = Snapshot(path);
        var started = DateTime.UtcNow;

        for (int run = 0; run < 2; run++)
        {
            var error = new StringWriter();
            int code = GameLauncher.Run(new LaunchOptions
            {
                Headless = true,
                Scene = "GameScreen",
                Level = 4,
                Autoplay = true,
                Frames = 1200,
                Seed = 3,
                DataDir = _folder.Path,
            }, TextWriter.Null, error);
            Assert.Equal(ExitCodes.Ok, code);
            var said = File.ReadAllLines(_folder.File("alefba.log")).Where(l => l.Contains("Settings file", StringComparison.Ordinal)).ToList();
            Assert.True(said.Count == 1, $"run {run}: expected one line about the settings file, got:\n{string.Join("\n", said)}");
        }
        Assert.Empty(Alefba.Tests.Desktop.RealInput.HostileDataFolderTests.WrittenSince(AppContext.BaseDirectory, started));
        // A file the game cannot use as its store is left exactly as it was (one it uses is written).
        if (variant != "a value of an unknown kind") Assert.Equal(before, Snapshot(path));

        var report = new StringWriter();
        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = _folder.Path }, report, TextWriter.Null));
        var first = report.ToString().Split('\n')[0];
        Assert.Contains(readable ? "highest open level 60" : "highest open level", first);
        Assert.DoesNotContain(", 0 answers,", first);
        if (variant.EndsWith("beside it", StringComparison.Ordinal))
        {
            using var beside = SqliteSettingsStore.Open(SettingsStoreFactory.BesideName(path));
            Assert.Equal(FreshStart, beside.GetString("LocalState_Local_0" + SettingsStoreFactory.BeforeCarryOverSuffix));
        }
        if (variant == "a value of an unknown kind")
        {
            using var store = SqliteSettingsStore.Open(path);
            Assert.Equal("kept as it was", store.GetString("Volume" + SqliteSettingsStore.UnreadableSuffix));
        }
    }

    private const string FreshStart = "{\"HighestOpenLevel\":1}";

    private void Make(string path, string variant)
    {
        if (variant.EndsWith(", and a fresh start beside it", StringComparison.Ordinal))
        {
            Make(path, variant[..variant.IndexOf(',')]);
            using var beside = SqliteSettingsStore.Open(SettingsStoreFactory.BesideName(path));
            beside.SetString("LocalState_Local_0", FreshStart);
            return;
        }
        if (variant.StartsWith("a link", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(_folder.File("outside"));
            var target = _folder.File("outside/settings.db");
            Make(target, "a usable store"); // one the game could write, were the link followed
            File.CreateSymbolicLink(path, target);
            return;
        }
        if (variant == "a FIFO")
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            return;
        }
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            Execute(c, variant switch
            {
                "a table without its key" => "CREATE TABLE settings (key TEXT, kind INTEGER, value)",
                "a view" => "CREATE TABLE store (key TEXT, kind INTEGER, value); CREATE VIEW settings AS SELECT key, kind, value FROM store",
                _ => "CREATE TABLE settings (key TEXT" + (variant == "rows without keys" ? "" : " NOT NULL PRIMARY KEY") + ", kind INTEGER, value)",
            });
            var table = variant == "a view" ? "store" : "settings";
            Execute(c, $"INSERT INTO {table} VALUES ('LastProfileId', 0, 0), ('DataVersion', 0, 2), ('LocalState_Local_0', 2, '{Progress}')");
            if (variant == "rows without keys") Execute(c, "INSERT INTO settings VALUES (NULL, 0, 1), (NULL, NULL, 'x')");
            if (variant == "a value of an unknown kind") Execute(c, "INSERT INTO settings VALUES ('Volume', 7, 'kept as it was')");
        }
        if (variant == "a folder where the journal goes") Directory.CreateDirectory(path + "-journal");
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The file's bytes (nothing for a FIFO), to see that it was left as it was.</summary>
    private static string Snapshot(string path) =>
        new FileInfo(path).LinkTarget is string target ? "link to " + target + ": " + Snapshot(target) :
        new FileInfo(path).Length > 0 || File.GetAttributes(path).HasFlag(FileAttributes.Directory) ? Convert.ToBase64String(File.ReadAllBytes(path)) : "";
}
