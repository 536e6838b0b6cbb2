using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;

namespace Alefba.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DevLog _log = new();
    private readonly CaptureLogSink _lines = new();

    public SqliteSettingsStoreTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Committed_values_survive_closing_and_reopening_with_their_types()
    {
        var path = _folder.File("settings.db");
        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            store.SetInt("MusicEnable", 0);
            store.SetFloat("Gauge", 33.333332f);
            store.SetString("LocalState_Local_0", "{\"UserId\":\"Local_0\",\"Name\":\"آرمان\"}");
            store.SetInt("Gone", 5);
            store.Save();
            store.DeleteKey("Gone");
            store.SetInt("MusicEnable", 1);
            store.Save();
        }

        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.Equal(1, reopened.GetInt("MusicEnable", -1));
        Assert.Equal(33.333332f, reopened.GetFloat("Gauge"));
        Assert.Equal("{\"UserId\":\"Local_0\",\"Name\":\"آرمان\"}", reopened.GetString("LocalState_Local_0"));
        Assert.False(reopened.HasKey("Gone"));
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
            Assert.IsType<MemorySettingsStore>(store);
            store.SetInt("MusicEnable", 0);
            store.Save();
            Assert.Equal(0, store.GetInt("MusicEnable", 1));
        }

        var line = Assert.Single(_lines.Lines);
        Assert.Contains("not a settings database", line);
        Assert.Contains(path, line);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_held_by_another_running_copy_falls_back_to_memory_without_touching_it()
    {
        var path = _folder.File("settings.db");
        using var running = SqliteSettingsStore.Open(path, _log);
        running.SetString("LocalState_Local_0", "{\"HighestOpenLevel\":9}");
        running.Save();

        using (var second = SettingsStoreFactory.Open(path, _log))
        {
            Assert.IsType<MemorySettingsStore>(second);
            Assert.False(second.HasKey("LocalState_Local_0"));
            second.SetString("LocalState_Local_0", "{}");
            second.Save();
        }
        Assert.Contains("in use by another running copy", Assert.Single(_lines.Lines));

        // The first copy keeps working and its data is what the file holds once it lets go.
        running.SetInt("LastProfileId", 2);
        running.Save();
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
        using (var store = SqliteSettingsStore.Open(path, _log)) store.SetInt("LastProfileId", 3);
        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.Equal(3, reopened.GetInt("LastProfileId", -1));
    }
}
