using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;

namespace Alefba.Profiles;

/// <summary>Prints one profile's learning record from a settings store, through the game's own profile services.</summary>
public static class LearningReportCommand
{
    public static int Run(ISettingsStore store, int profileId, TextWriter output, DevLog log)
    {
        using var world = new GameWorld(new WorldOptions { Settings = store, Log = log });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();
        output.Write(LearningReportTable.Format(profileId, users.userData(profileId), users.LearningRecordOf(profileId)));
        return 0;
    }
}
