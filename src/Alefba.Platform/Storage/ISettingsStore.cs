namespace Alefba.Platform.Storage;

/// <summary>
/// Key-value settings of ints, floats and texts. Reads never throw: a missing key or a value of
/// another type gives the default. Writes are buffered until <see cref="Save"/>, which commits
/// everything written since the last save as one unit (all or nothing).
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Commits pending writes in one transaction (a store may do it off the calling thread; see <see cref="Flush"/>).</summary>
    void Save();
    /// <summary>Returns once every save made so far is committed (or has failed and its writes are pending again).</summary>
    void Flush() { }
    /// <summary>
    /// Null while what the child does is being saved; otherwise why not (the file is held by
    /// another copy of the game, or saves keep failing), for the small mark a parent sees.
    /// </summary>
    string? NotSaving => null;
}
