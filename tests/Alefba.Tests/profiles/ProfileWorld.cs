using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

/// <summary>The profile services over one store, with a settable clock and a captured log.</summary>
public sealed class ProfileWorld
{
    public ISettingsStore Store { get; }
    public DevLog Log { get; } = new();
    public CaptureLogSink Lines { get; } = new();
    public SaveStatConnector Keys { get; }
    public UsersController Users { get; }
    public DateTime Now { get; set; } = new(2025, 3, 21, 9, 30, 0, DateTimeKind.Local);
    public Dictionary<MonsterType, TestMonster> Records { get; } = new();

    public ProfileWorld(ISettingsStore? store = null)
    {
        Store = store ?? new RecordingStore();
        Log.AddSink(Lines);
        Keys = new SaveStatConnector(Store, Log);
        Users = new UsersController(Keys, Log, () => Now, t => Records.GetValueOrDefault(t));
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

    /// <summary>Runs frames of the given length until the given game time has passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) Users.Update(frame);
    }
}
