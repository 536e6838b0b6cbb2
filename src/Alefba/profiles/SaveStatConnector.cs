using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;

namespace Alefba.Profiles;

/// <summary>
/// The one place that names settings keys: the music and sound switches, the last profile, the
/// data layout version, the profile texts, and the keys of the older layout. Every setting is
/// committed as soon as it is changed; profile texts are committed by the save pass that writes
/// them, so one pass is one transaction.
/// </summary>
public sealed class SaveStatConnector : Component, Services.IStartupService
{
    /// <summary>The shared instance of the running game world.</summary>
    public static SaveStatConnector? Instance => Services.SharedInstance.Get<SaveStatConnector>();

    private const string UnreadableSuffix = "_Unreadable";
    private const string LearningRecordPrefix = "LearningRecord";
    private const string BeforeMigrationSuffix = "_BeforeMigration";
    // Enough for every damaged text a profile could meet; past it the oldest copy is kept.
    private const int MaxUnreadableCopies = 50;

    private ISettingsStore _store = null!;
    private DevLog _log = null!;
    private bool _isInstance;

    private bool musicState;
    private bool soundState;
    private bool isInited;

    protected override void Awake()
    {
        if (!Services.SharedInstance.Register(this)) return;
        _isInstance = true;
        _log = World.Log;
        _store = World.Settings ?? NoSettingsStore(_log);
        Services.SingletonLoader.CheckSingleton();
    }

    /// <summary>Start-up: read the music and sound switches.</summary>
    public void StartService() => init();

    protected override void OnDestroy()
    {
        if (_isInstance) Services.SharedInstance.Unregister(this);
    }

    private static ISettingsStore NoSettingsStore(DevLog log)
    {
        log.Error("The game was started without a settings store; this run keeps its progress in memory");
        return new MemorySettingsStore();
    }

    public void init()
    {
        musicState = _store.GetInt(nameof(Keys.MusicEnable), 1) == 1;
        soundState = _store.GetInt(nameof(Keys.SoundEnable), 1) == 1;
        isInited = true;
    }

    public bool MusicState
    {
        get
        {
            if (!isInited) musicState = _store.GetInt(nameof(Keys.MusicEnable), 1) == 1;
            return musicState;
        }
        set
        {
            musicState = value;
            StoreNow(nameof(Keys.MusicEnable), value ? 1 : 0);
        }
    }

    public bool SoundState
    {
        get
        {
            if (!isInited) soundState = _store.GetInt(nameof(Keys.SoundEnable), 1) == 1;
            return soundState;
        }
        set
        {
            soundState = value;
            StoreNow(nameof(Keys.SoundEnable), value ? 1 : 0);
        }
    }

    /// <summary>
    /// Relaxed play, for a child still learning to drag: the segment clock never runs out and is
    /// not shown. Off unless a parent switched it on; any stored value but 1 is off.
    /// </summary>
    public bool RelaxedMode
    {
        get => _store.GetInt(nameof(Keys.RelaxedMode), 0) == 1;
        set => StoreNow(nameof(Keys.RelaxedMode), value ? 1 : 0);
    }

    public int ProfileId
    {
        get => _store.GetInt(nameof(Keys.LastProfileId), -1);
        set => StoreNow(nameof(Keys.LastProfileId), value);
    }

    public int DataVersion
    {
        get => _store.GetInt(nameof(Keys.DataVersion), 0);
        set => StoreNow(nameof(Keys.DataVersion), value);
    }

    public string LocalStateKey(string userId) => nameof(Keys.LocalState) + "_" + userId;

    /// <summary>
    /// Reads a profile. A stored text that cannot be read, or only in part, is copied under a key
    /// of its own (committed at once) before anything else can overwrite it, with one log line;
    /// the profile then starts fresh or without the damaged parts.
    /// </summary>
    public UserDataTO StartLoadLocal(string userId)
    {
        var text = _store.GetString(LocalStateKey(userId), "{}");
        var problems = new List<string>();
        var data = UserDataTO.Read(text, userId, problems, out var readable);
        if (problems.Count > 0)
        {
            var kept = KeepCopy(LocalStateKey(userId), UnreadableSuffix, text, commitNow: true);
            var where = kept != null ? $"the stored text is kept under {kept}" : "the stored text could not be kept";
            var what = string.Join("; ", problems.Take(5)) + (problems.Count > 5 ? $"; and {problems.Count - 5} more" : "");
            _log.Warning(readable
                ? $"Profile {userId} has damaged parts ({what}); they are left out and {where}"
                : $"Profile {userId} cannot be read ({what}); it starts fresh and {where}");
        }
        return data;
    }

    /// <summary>Writes a profile's text; it reaches the file with the next <see cref="Commit"/>.</summary>
    public void StartSaveLocal(UserDataTO userData)
    {
        var json = userData.toJson();
        _log.Debug("Save Data: \n" + json);
        _store.SetString(LocalStateKey(userData.UserId), json);
    }

    /// <summary>"LearningRecord_" + user id: the child's learning record, beside the profile and never inside it.</summary>
    public string LearningRecordKey(string userId) => LearningRecordPrefix + "_" + userId;

    /// <summary>
    /// Reads a child's learning record; none stored gives an empty one. A text that cannot be read
    /// is copied under a key of its own (committed at once), with one log line, and the record
    /// starts fresh; the profile is not read or written by this.
    /// </summary>
    public LearningRecord StartLoadLearning(string userId)
    {
        var key = LearningRecordKey(userId);
        if (!_store.HasKey(key)) return new LearningRecord(userId);
        var text = _store.GetString(key, "");
        var record = LearningRecordJson.Read(text, userId, out var problem);
        if (record != null) return record;
        var kept = KeepCopy(key, UnreadableSuffix, text, commitNow: true);
        var where = kept != null ? $"the stored text is kept under {kept}" : "the stored text could not be kept";
        _log.Warning($"Learning record of {userId} cannot be read ({problem}); it starts fresh and {where}");
        return new LearningRecord(userId);
    }

    /// <summary>Writes a learning record's text; it reaches the file with the next <see cref="Commit"/>.</summary>
    public void StartSaveLearning(LearningRecord record) =>
        _store.SetString(LearningRecordKey(record.UserId), LearningRecordJson.Write(record));

    /// <summary>The stored text of a learning record, or null when none is stored.</summary>
    public string? StoredLearningText(string userId)
    {
        var key = LearningRecordKey(userId);
        return _store.HasKey(key) ? _store.GetString(key, "") : null;
    }

    /// <summary>Commits everything written since the last commit, in one transaction.</summary>
    public void Commit() => _store.Save();

    /// <summary>Writes the layout version without committing, so it can share a transaction.</summary>
    internal void WriteDataVersion(int version) => _store.SetInt(nameof(Keys.DataVersion), version);

    // Older layout: "U_" + profile + "_" + name, and + "_" + level index or monster number.
    public string LegacyKey(int profile, Keys_2 name) => "U_" + profile + "_" + LegacyName(name);
    public string LegacyKey(int profile, Keys_2 name, int index) => LegacyKey(profile, name) + "_" + index;

    public int LegacyInt(int profile, Keys_2 name, int defaultValue) =>
        _store.GetInt(LegacyKey(profile, name), defaultValue);
    public int LegacyInt(int profile, Keys_2 name, int index, int defaultValue) =>
        _store.GetInt(LegacyKey(profile, name, index), defaultValue);
    public float LegacyFloat(int profile, Keys_2 name, int index, float defaultValue) =>
        _store.GetFloat(LegacyKey(profile, name, index), defaultValue);
    public string? LegacyText(int profile, Keys_2 name, int index)
    {
        var key = LegacyKey(profile, name, index);
        return _store.HasKey(key) ? _store.GetString(key, "") : null;
    }

    private static string LegacyName(Keys_2 name) => name switch
    {
        Keys_2.LetterGroup => "LastLetterGroup",
        Keys_2.LastMonsterIndex => "",
        _ => name.ToString(),
    };

    /// <summary>The stored text of a profile, or null when none is stored.</summary>
    public string? StoredProfileText(string userId)
    {
        var key = LocalStateKey(userId);
        return _store.HasKey(key) ? _store.GetString(key, "") : null;
    }

    /// <summary>
    /// Keeps a profile's text as found before the older layout is converted, under "LocalState_" +
    /// user id + "_BeforeMigration"; it reaches the file in the migration's own commit.
    /// </summary>
    public string? KeepBeforeMigration(string userId, string text) => KeepCopy(LocalStateKey(userId), BeforeMigrationSuffix, text, commitNow: false);

    /// <summary>
    /// Copies a stored text under its key + the suffix (numbered when an earlier, different copy
    /// is there). The same text met again is not copied twice.
    /// </summary>
    private string? KeepCopy(string storedKey, string suffix, string text, bool commitNow)
    {
        var baseKey = storedKey + suffix;
        for (int n = 1; n <= MaxUnreadableCopies; n++)
        {
            var key = n == 1 ? baseKey : baseKey + "_" + n;
            if (_store.HasKey(key))
            {
                if (_store.GetString(key, "\0") == text) return key;
                continue;
            }
            _store.SetString(key, text);
            if (commitNow) _store.Save();
            return key;
        }
        return null;
    }

    private void StoreNow(string key, int value)
    {
        _store.SetInt(key, value);
        _store.Save();
    }
}
