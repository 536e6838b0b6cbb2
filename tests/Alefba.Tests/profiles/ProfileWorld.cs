using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

/// <summary>
/// A game world with the profile services on one object over a given store, a settable date and
/// a captured log. A second world over the same store is the game started again.
/// </summary>
public sealed class ProfileWorld
{
    private readonly GameObject _services;

    public GameWorld World { get; }
    public ISettingsStore Store { get; }
    public DevLog Log { get; } = new();
    public CaptureLogSink Lines { get; } = new();
    public SaveStatConnector Keys { get; }
    public UsersController Users { get; }
    public DateTime Now { get; set; } = new(2025, 3, 21, 9, 30, 0, DateTimeKind.Local);
    public Dictionary<MonsterType, TestMonster> Records { get; } = new();

    public ProfileWorld(ISettingsStore? store = null, bool withTestRecords = true)
    {
        Store = store ?? new RecordingStore();
        Log.AddSink(Lines);
        World = GameWorld.Create(new WorldOptions { Settings = Store, Log = Log });
        World.Time.Now = () => Now;
        _services = World.CreateObject("Services");
        Keys = _services.AddComponent<SaveStatConnector>();
        Users = _services.AddComponent<UsersController>();
        if (withTestRecords) Users.MonsterRecords = t => Records.GetValueOrDefault(t);
    }

    public RecordingStore Recording => (RecordingStore)Store;

    /// <summary>Warnings and errors only: the save pass writes every profile to the debug log.</summary>
    public IEnumerable<string> Problems => Lines.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Line);

    public TestMonster AddRecord(MonsterType type, bool hasMiniGame = true)
    {
        var record = new TestMonster(Users, type, hasMiniGame);
        Records[type] = record;
        return record;
    }

    public StateConverter_2 AddConverter() => _services.AddComponent<StateConverter_2>();

    /// <summary>Runs frames of the given length until the given game time has passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) World.Step(frame);
    }
}
