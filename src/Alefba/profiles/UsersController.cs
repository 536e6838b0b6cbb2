using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Profiles;

/// <summary>
/// The profile store: knows the current profile, reads each profile once and hands out that same
/// live record, and writes the changed ones back every few seconds of game time, all in one
/// transaction, so that a crash leaves either the previous pass or this one, never a mixture.
/// </summary>
public sealed class UsersController : Component, Services.IStartupService
{
    /// <summary>The shared instance of the running game world.</summary>
    public static UsersController? Instance => Services.SharedInstance.Get<UsersController>();

    public const string LocalUserPrefix = "Local_";
    public const int ProfileCount = 4;
    private const string GuestKey = "guest";

    private const string MonsterRecordFolder = "Gameplay/Monsters/";

    private SaveStatConnector _keys = null!;
    private DevLog _log = null!;
    private bool _isInstance;

    private int currentProfileId = -1;
    private readonly Dictionary<string, UserDataTO> usersData = new(StringComparer.Ordinal);
    // In the order the records were first queued; that is the order they are written in.
    private readonly OrderedDictionary<string, UserDataTO> dataToSave = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LearningRecord> _learningData = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LearningRecord> _learningToSave = new(StringComparer.Ordinal);
    private readonly Action<LearningRecord> _queueLearning;
    private float passedTime;
    public float saveEverySeconds { get; } = 10f;

    public UsersController() => _queueLearning = QueueLearning;

    protected override void Awake()
    {
        if (!Services.SharedInstance.Register(this)) return;
        _keys = World.GetService<SaveStatConnector>()
            ?? throw new InvalidOperationException("The settings-key service must be started before the profile store.");
        _isInstance = true;
        _log = World.Log;
        MonsterRecords ??= type => World.Resources.LoadRecord<IProfileMonster>(MonsterRecordFolder + type);
        Services.SingletonLoader.CheckSingleton();
    }

    /// <summary>Start-up: the current profile is read on first use; nothing to do before.</summary>
    public void StartService() { }

    /// <summary>The world is ending or the store is going away: nothing changed may be left unwritten.</summary>
    protected override void OnDestroy()
    {
        if (!_isInstance) return;
        SaveAllData();
        Services.SharedInstance.Unregister(this);
    }

    protected override void Update() => AddFrameTime(World.Time.DeltaTime);

    /// <summary>The local date and time, for when monsters were last used.</summary>
    internal DateTime Now() => World.Time.Now();

    /// <summary>Where the collection finds the authored monster records; by default the records registered under "Gameplay/Monsters/".</summary>
    public MonsterRecordProvider? MonsterRecords { get; set; }

    /// <summary>How many profiles wait for the next save pass.</summary>
    public int QueuedCount => dataToSave.Count;

    /// <summary>How many learning records wait for the next save pass.</summary>
    public int QueuedLearningCount => _learningToSave.Count;

    /// <summary>
    /// The chosen profile: the one stored as last chosen until a screen sets it, 0 when none was
    /// ever chosen. A stored id outside the four profiles counts as none.
    /// </summary>
    public int CurrentProfileId
    {
        get
        {
            if (currentProfileId == -1)
            {
                var stored = _keys.ProfileId;
                currentProfileId = stored is >= 0 and < ProfileCount ? stored : -1;
            }
            return currentProfileId == -1 ? 0 : currentProfileId;
        }
        set
        {
            currentProfileId = value;
            _keys.ProfileId = value;
        }
    }

    public UserDataTO userData() => userData(CurrentProfileId);

    public UserDataTO userData(int ProfileId)
    {
        var userId = LocalUserPrefix + ProfileId;
        if (!usersData.TryGetValue(userId, out var data))
        {
            loadData(userId);
            data = usersData[userId];
        }
        return data;
    }

    /// <summary>
    /// Makes the record the live one for its user id. A record it replaces stops queuing its
    /// changes, and a pending write of the user id now writes the new record.
    /// </summary>
    public void setUserData(UserDataTO userData)
    {
        if (usersData.TryGetValue(userData.UserId, out var old) && !ReferenceEquals(old, userData))
        {
            old.Owner = null;
            var queueKey = QueueKey(old);
            if (dataToSave.TryGetValue(queueKey, out var queued) && ReferenceEquals(queued, old))
                dataToSave[queueKey] = userData;
        }
        userData.Owner = this;
        usersData[userData.UserId] = userData;
    }

    public void loadData(string userId) => setUserData(_keys.StartLoadLocal(userId));

    /// <summary>
    /// The live learning record of a profile, read on first use (an empty one when none is stored
    /// or the stored one cannot be read). Every change queues it for the next save pass.
    /// </summary>
    public LearningRecord LearningRecordOf(int profileIndex)
    {
        var userId = LocalUserPrefix + profileIndex;
        if (!_learningData.TryGetValue(userId, out var record))
        {
            record = _keys.StartLoadLearning(userId);
            record.Changed = _queueLearning;
            _learningData[userId] = record;
        }
        return record;
    }

    /// <summary>What a profile's learning record tells a parent: mastery per letter and the top confusions.</summary>
    public ILearningReport LearningReportOf(int profileIndex) => LearningRecordOf(profileIndex);

    /// <summary>The current profile's learning record.</summary>
    public LearningRecord LearningRecord() => LearningRecordOf(CurrentProfileId);

    private void QueueLearning(LearningRecord record)
    {
        if (!ReferenceEquals(_learningData.GetValueOrDefault(record.UserId), record)) return;
        _learningToSave.TryAdd(record.UserId, record);
    }

    public void save(UserDataTO userDataToSave, bool replace)
    {
        var key = QueueKey(userDataToSave);
        if (!dataToSave.ContainsKey(key)) dataToSave.Add(key, userDataToSave);
        else if (replace) dataToSave[key] = userDataToSave;
    }

    /// <summary>Writes one record and commits it now.</summary>
    public void saveData(UserDataTO userData)
    {
        _keys.StartSaveLocal(userData);
        _keys.Commit();
    }

    /// <summary>Counts game time; runs a save pass every <see cref="saveEverySeconds"/>.</summary>
    internal void AddFrameTime(float deltaSeconds)
    {
        passedTime += deltaSeconds;
        if (passedTime >= saveEverySeconds) SaveAllData();
    }

    /// <summary>A save pass now: every queued record, committed together.</summary>
    public void SaveAllData()
    {
        passedTime = 0f;
        if (dataToSave.Count == 0 && _learningToSave.Count == 0) return;
        WriteQueued();
        _keys.Commit();
    }

    /// <summary>Writes every queued record without committing, so a caller can add to the transaction.</summary>
    internal void WriteQueued()
    {
        foreach (var record in dataToSave.Values) _keys.StartSaveLocal(record);
        dataToSave.Clear();
        foreach (var record in _learningToSave.Values) _keys.StartSaveLearning(record);
        _learningToSave.Clear();
    }

    public void clearUserData() => ResetProfile(CurrentProfileId);

    public void clearAllUsersData()
    {
        for (int id = 0; id < ProfileCount; id++) ResetProfile(id);
    }

    private void ResetProfile(int profileId)
    {
        var fresh = UserDataTO.create("{}", LocalUserPrefix + profileId);
        setUserData(fresh);
        save(fresh, true);
        // A reset child starts learning afresh too; the empty record is written by the same pass.
        var userId = fresh.UserId;
        if (_learningData.TryGetValue(userId, out var old)) old.Changed = null;
        var learning = new LearningRecord(userId) { Changed = _queueLearning };
        _learningData[userId] = learning;
        _learningToSave[userId] = learning;
    }

    internal void ReportRepair(UserDataTO record, string repair) =>
        _log.Warning($"Profile {record.UserId}: {repair}");

    private static string QueueKey(UserDataTO record) =>
        string.IsNullOrEmpty(record.UserId) ? GuestKey : record.UserId;
}
