namespace Alefba.Platform.Storage;

/// <summary>
/// A settings store that lives only as long as the run: used by tests, and by the game when the
/// settings file cannot be used (the child can still play; nothing on disk is touched).
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();

    /// <summary>How many times <see cref="Save"/> was called with something written since the last one.</summary>
    public int CommitCount { get; private set; }

    private bool _dirty;

    /// <summary>An empty store whose saves go nowhere, as tests use it.</summary>
    public MemorySettingsStore() { }

    /// <summary>
    /// A store that starts from <paramref name="saved"/> (what a settings file held, when it could
    /// be read) for a run that cannot save, and says so through <see cref="NotSaving"/>.
    /// </summary>
    internal MemorySettingsStore(IEnumerable<KeyValuePair<string, StoredSetting>>? saved, string notSaving)
    {
        foreach (var (key, value) in saved ?? []) _table.Set(key, value);
        NotSaving = notSaving;
    }

    public string? NotSaving { get; internal set; }

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) { _table.Set(key, StoredSetting.OfInt(value)); _dirty = true; }
    public void SetFloat(string key, float value) { _table.Set(key, StoredSetting.OfFloat(value)); _dirty = true; }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _table.Set(key, StoredSetting.OfText(value));
        _dirty = true;
    }

    public bool HasKey(string key) => _table.HasKey(key);
    public void DeleteKey(string key) { if (_table.Remove(key)) _dirty = true; }
    public void DeleteAll() { _table.Clear(); _dirty = true; }

    public void Save()
    {
        if (!_dirty) return;
        _dirty = false;
        CommitCount++;
    }

    public void Dispose() { }
}
