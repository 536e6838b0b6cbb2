using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Profiles;

/// <summary>
/// The profile store: knows the current profile, reads each profile once and hands out that same
/// live record, and writes the changed ones back every few seconds of game time, all in one
/// transaction, so that a crash leaves either the previous pass or this one, never a mixture.
/// </summary>
public sealed class UsersController : Component, Shell.IStartupService
{
    /// <summary>The shared instance of the running game world.</summary>
    public static UsersController? Instance => Shell.SharedInstance.Get<UsersController>();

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
    private float passedTime;
    public float saveEverySeconds = 10f;

    protected override void Awake()
    {
        if (!Shell.SharedInstance.Register(this)) return;
        _keys = world.GetService<SaveStatConnector>()
            ?? throw new InvalidOperationException("The settings-key service must be started before the profile store.");
        _isInstance = true;
        _log = world.Log;
        MonsterRecords ??= type => world.Resources.LoadRecord<IProfileMonster>(MonsterRecordFolder + type);
        Shell.SingletonLoader.CheckSingleton();
    }

    /// <summary>Start-up: the current profile is read on first use; nothing to do before.</summary>
    public void StartService() { }

    /// <summary>The world is ending or the store is going away: nothing changed may be left unwritten.</summary>
    protected override void OnDestroy()
    {
        if (!_isInstance) return;
        SaveAllData();
        Shell.SharedInstance.Unregister(this);
    }

    protected override void Update() => AddFrameTime(world.Time.deltaTime);

    /// <summary>The local date and time, for when monsters were last used.</summary>
    internal DateTime Now() => world.Time.Now();

    /// <summary>Where the collection finds the authored monster records; by default the records registered under "Gameplay/Monsters/".</summary>
    public MonsterRecordProvider? MonsterRecords { get; set; }

    /// <summary>How many records wait for the next save pass.</summary>
    public int QueuedCount => dataToSave.Count;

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
        if (dataToSave.Count == 0) return;
        WriteQueued();
        _keys.Commit();
    }

    /// <summary>Writes every queued record without committing, so a caller can add to the transaction.</summary>
    internal void WriteQueued()
    {
        foreach (var record in dataToSave.Values) _keys.StartSaveLocal(record);
        dataToSave.Clear();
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
    }

    internal void ReportRepair(UserDataTO record, string repair) =>
        _log.Warning($"Profile {record.UserId}: {repair}");

    private static string QueueKey(UserDataTO record) =>
        string.IsNullOrEmpty(record.UserId) ? GuestKey : record.UserId;
}
