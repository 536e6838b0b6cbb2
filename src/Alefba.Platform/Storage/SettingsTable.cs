namespace Alefba.Platform.Storage;

/// <summary>
/// The typed key-value view shared by both stores: what a reader sees, including writes that have
/// not been committed yet.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, StoredSetting> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value held for <paramref name="key"/>, or null when there is none.</summary>
    public StoredSetting? Find(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public IEnumerable<KeyValuePair<string, StoredSetting>> All => _values;

    public void Set(string key, StoredSetting value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public bool Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();
}
