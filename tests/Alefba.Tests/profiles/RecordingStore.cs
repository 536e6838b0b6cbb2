using Alefba.Platform.Storage;

namespace Alefba.Tests.Profiles;

/// <summary>
/// A memory store that remembers which keys each commit carried, so a test can see how many
/// writes a profile got and what went into the file together.
/// </summary>
public sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();
    private readonly List<string> _uncommitted = new();

    /// <summary>The keys written (or deleted) by each commit, in order.</summary>
    public List<IReadOnlyList<string>> Commits { get; } = new();

    public int WritesOf(string key) => Commits.Sum(c => c.Count(k => k == key));

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { _inner.SetInt(key, value); _uncommitted.Add(key); }
    public void SetFloat(string key, float value) { _inner.SetFloat(key, value); _uncommitted.Add(key); }
    public void SetString(string key, string value) { _inner.SetString(key, value); _uncommitted.Add(key); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) { _inner.DeleteKey(key); _uncommitted.Add(key); }
    public void DeleteAll() { _inner.DeleteAll(); _uncommitted.Add("*"); }

    public void Save()
    {
        _inner.Save();
        if (_uncommitted.Count == 0) return;
        Commits.Add(_uncommitted.ToArray());
        _uncommitted.Clear();
    }

    /// <summary>True once the world has released the store.</summary>
    public bool Disposed { get; private set; }

    public void Dispose()
    {
        _inner.Dispose();
        Disposed = true;
    }
}
