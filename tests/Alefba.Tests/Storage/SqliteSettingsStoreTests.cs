/*
 * Checks the settings store against real database files: a test writes through one store, disposes
 * it, opens the same path again and reads back what the file holds. The first class covers
 * ordinary saving, deleting, ordering and a file already held by a running copy. The second builds
 * odd files with plain SQL and checks what can still be read and where new progress goes. Both
 * capture log lines through a sink, so a test can demand silence or exactly one line. The first
 * store has to be closed before the second opening, because an open store holds the file.
 */
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;

namespace Alefba.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DevLog _log = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the lines counted by Assert.Empty
    /// and Assert.Single come from that test alone.
    /// </summary>
    private readonly CaptureLogSink _lines = new();

    /// <summary>
    /// The sink is attached before a store is opened, so lines logged during the opening itself are
    /// captured too.
    /// </summary>
    public SqliteSettingsStoreTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Committed_values_survive_closing_and_reopening_with_their_types()
    {
        var path = _folder.File("settings.db");
        // The block ends before the file is opened again. Disposal finishes the writing and lets
        // go of the file, so the second store reads the file and not memory.
        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            store.SetInt("MusicEnable", 0);
            store.SetFloat("Gauge", 33.333332f);
            store.SetString("LocalState_Local_0", "{\"UserId\":\"Local_0\",\"Name\":\"آرمان\"}");
            store.SetInt("Gone", 5);
            store.Save();
            // The delete and the overwrite follow a first save, so the second save has to remove
            // one row and replace another that were already committed. Making these changes before
            // the first save would not test that.
            store.DeleteKey("Gone");
            store.SetInt("MusicEnable", 1);
            store.Save();
        }

        using var reopened = SqliteSettingsStore.Open(path, _log);
        // The default of -1 is neither of the values written, so a lost key cannot pass for a
        // stored one.
        Assert.Equal(1, reopened.GetInt("MusicEnable", -1));
        Assert.Equal(33.333332f, reopened.GetFloat("Gauge"));
        Assert.Equal("{\"UserId\":\"Local_0\",\"Name\":\"آرمان\"}", reopened.GetString("LocalState_Local_0"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Saves_committed_off_the_frame_land_in_the_order_they_were_made()
    {
        // The commits run on a writer behind the game; however they overlap with new writes,
        // the file must end as the game's own view of its settings.
        var path = _folder.File("settings.db");
        // The fixed seed repeats the same writes in each run; only the timing of the background
        // commits varies.
        var random = new Random(5);
        // Holds what the file should contain at the end. It must change together with the store at
        // each write, delete and clear below.
        var mirror = new Dictionary<string, int>();
        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            for (int save = 0; save < 300; save++)
            {
                // One to five changes go into each save over only twelve keys, so the same key is
                // soon written again while an earlier commit may still be running.
                for (int w = random.Next(1, 6); w > 0; w--)
                {
                    var key = "K" + random.Next(12);
                    if (random.Next(5) == 0) { store.DeleteKey(key); mirror.Remove(key); }
                    else { int v = random.Next(1000); store.SetInt(key, v); mirror[key] = v; }
                }
                // The clear comes after this pass's writes and before its save, so writes still
                // waiting must vanish along with the committed rows.
                if (random.Next(40) == 0) { store.DeleteAll(); mirror.Clear(); }
                store.Save();
                // Waits for the writer only at saves 0, 50, 100 and so on up to 250. The saves
                // between are left free to overlap with new writes.
                if (save % 50 == 0) store.Flush();
            }
        }

        using var reopened = SqliteSettingsStore.Open(path, _log);
        for (int k = 0; k < 12; k++)
        {
            var key = "K" + k;
            // Drawn values run from 0 to 999, so -1 can only mean that the key is absent, as it
            // must be for one that was deleted.
            Assert.Equal(mirror.TryGetValue(key, out var v) ? v : -1, reopened.GetInt(key, -1));
        }
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Delete_all_then_new_writes_leaves_only_the_new_writes_after_reopening()
    {
        var path = _folder.File("settings.db");
        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            store.SetInt("Old", 1);
            store.SetString("OldText", "x");
            store.Save();
            store.DeleteAll();
            store.SetInt("New", 2);
            // The old key is gone from the store's own view at once, before the save that carries
            // the clear to the file.
            Assert.False(store.HasKey("Old"));
            store.Save();
        }
        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.False(reopened.HasKey("Old"));
        Assert.False(reopened.HasKey("OldText"));
        Assert.Equal(2, reopened.GetInt("New"));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_reported_once_and_left_untouched()
    {
        var path = _folder.File("settings.db");
        var bytes = "this is a drawing, not the game's settings\n"u8.ToArray();
        File.WriteAllBytes(path, bytes);

        using (var store = SettingsStoreFactory.Open(path, _log))
        {
            // Progress goes to a store beside the drawing, so it outlives the run.
            Assert.IsType<SqliteSettingsStore>(store);
            store.SetInt("MusicEnable", 0);
            store.Save();
        }

        // Checked before the path is opened again below, since that opening may log a line of its
        // own.
        var line = Assert.Single(_lines.Lines);
        Assert.Contains("not a settings database", line);
        Assert.Contains(path, line);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // The exact list also shows that no journal or other helper file remains once the store is
        // closed.
        Assert.Equal(["settings.1.db", Path.GetFileName(path)], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        using var next = SettingsStoreFactory.Open(path, _log);
        // The caller gives the same path as before; finding the store beside it is left to the
        // factory. The default 1 differs from the saved 0, so it cannot hide a loss.
        Assert.Equal(0, next.GetInt("MusicEnable", 1));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_file_held_by_another_running_copy_plays_on_a_copy_of_it_in_memory_without_touching_it()
    {
        var path = _folder.File("settings.db");
        using var running = SqliteSettingsStore.Open(path, _log);
        running.SetString("LocalState_Local_0", "{\"HighestOpenLevel\":9}");
        running.Save();
        // Save alone may leave the commit to the background writer. The flush puts the value in
        // the file before the second copy reads it.
        running.Flush();

        using (var second = SettingsStoreFactory.Open(path, _log))
        {
            Assert.IsType<MemorySettingsStore>(second);
            // What the first copy has saved, so the child sees their own game, and a reason for the parent's mark.
            Assert.Equal("{\"HighestOpenLevel\":9}", second.GetString("LocalState_Local_0"));
            Assert.NotNull(second.NotSaving);
            // This write and save must stay in memory; the last assertions find the first copy's
            // progress still in the file.
            second.SetString("LocalState_Local_0", "{}");
            second.Save();
        }
        Assert.Contains("in use by another running copy", Assert.Single(_lines.Lines));

        // The first copy keeps working and its data is what the file holds once it lets go.
        running.SetInt("LastProfileId", 2);
        running.Save();
        // Releases the file so that the next opening gets the real store. The using declaration
        // disposes it again at the end, so a second Dispose has to be harmless.
        running.Dispose();
        using var after = SettingsStoreFactory.Open(path, _log);
        Assert.IsType<SqliteSettingsStore>(after);
        Assert.Equal("{\"HighestOpenLevel\":9}", after.GetString("LocalState_Local_0"));
        Assert.Equal(2, after.GetInt("LastProfileId", -1));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        var path = Path.Combine(_folder.Path, "a", "b", "settings.db");
        using var store = SettingsStoreFactory.Open(path, _log);
        Assert.IsType<SqliteSettingsStore>(store);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Writes_are_disposed_into_the_file_even_without_an_explicit_save()
    {
        var path = _folder.File("settings.db");
        // There is no Save here, so closing the store is the only thing that can carry the value
        // to the file.
        using (var store = SqliteSettingsStore.Open(path, _log)) store.SetInt("LastProfileId", 3);
        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.Equal(3, reopened.GetInt("LastProfileId", -1));
    }
}

/// <summary>
/// Builds settings files that open as databases but have bad rows, a bad table or a view, and
/// checks that readable values survive. It also holds the round trip of texts containing a NUL.
/// </summary>
public sealed class DamagedSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DevLog _log = new();
    private readonly CaptureLogSink _lines = new();

    public DamagedSettingsFileTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Runs the statements in turn on a plain connection, past the store's own checks. Pooling is
    /// off so that disposal really closes the file; a pooled connection would keep it open while
    /// the test goes on to use it.
    /// </summary>
    private string MakeFile(params string[] sql)
    {
        var path = _folder.File("settings.db");
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (var statement in sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
        return path;
    }

    [Fact]
    public void Rows_with_no_key_or_no_kind_are_skipped_with_one_line()
    {
        // SQLite lets a TEXT primary key be NULL unless NOT NULL is declared, which is how the
        // first row gets in.
        var path = MakeFile(
            "CREATE TABLE settings (key TEXT PRIMARY KEY, kind INTEGER, value)",
            "INSERT INTO settings VALUES (NULL, 0, 5)",
            "INSERT INTO settings VALUES ('MusicEnable', NULL, 0)",
            "INSERT INTO settings VALUES ('LastProfileId', 0, 2)");
        using var store = SettingsStoreFactory.Open(path, _log);
        Assert.IsType<SqliteSettingsStore>(store);
        Assert.Equal(2, store.GetInt("LastProfileId", -1));
        Assert.False(store.HasKey("MusicEnable"));
        // The count is the NULL key plus the NULL kind: two rows, yet a single line.
        Assert.Contains("2 row(s) without a key or a type", Assert.Single(_lines.Lines));
    }

    public static TheoryData<string[]> Unwritable => new()
    {
        // The table without its primary key: an upsert has no conflict target.
        new[] { "CREATE TABLE settings (key TEXT, kind INTEGER, value)", "INSERT INTO settings VALUES ('LastProfileId', 0, 2)" },
        // A view where the table should be.
        new[] { "CREATE TABLE t (key TEXT PRIMARY KEY, kind INTEGER, value)", "INSERT INTO t VALUES ('LastProfileId', 0, 2)", "CREATE VIEW settings AS SELECT * FROM t" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_file_that_cannot_take_writes_is_kept_and_progress_goes_to_a_store_beside_it(string[] sql)
    {
        var path = MakeFile(sql);
        var before = File.ReadAllBytes(path);
        using (var store = SettingsStoreFactory.Open(path, _log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            store.SetString("LocalState_Local_0", "{\"HighestOpenLevel\":12}");
            store.Save();
        }
        Assert.Contains("cannot take writes", Assert.Single(_lines.Lines));
        Assert.Equal(before, File.ReadAllBytes(path));
        // The next run finds the progress again.
        using var next = SettingsStoreFactory.Open(path, _log);
        // The original path is opened again, so the factory has to reach the store beside it
        // without being told its name.
        Assert.Equal("{\"HighestOpenLevel\":12}", next.GetString("LocalState_Local_0"));
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_text_with_a_nul_inside_is_kept_exactly()
    {
        var path = _folder.File("settings.db");
        // The NUL stands at index 2999 of 7360 characters. Code that took it for the end of the
        // text would return 2999 of them, and nothing at all for the second value, which starts
        // with one.
        var text = new string('a', 2999) + "\0" + new string('b', 4360);
        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            store.SetString("x", text);
            store.SetString("starts", "\0{\"HighestOpenLevel\":3}");
            store.Save();
        }
        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.Equal(text, reopened.GetString("x"));
        Assert.Equal("\0{\"HighestOpenLevel\":3}", reopened.GetString("starts"));
    }
}
