using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;

namespace Alefba.Profiles;

/// <summary>Prints one profile's learning record from a settings store, through the game's own profile services.</summary>
public static class LearningReportCommand
{
    public static int Run(ISettingsStore store, int profileId, TextWriter output, DevLog log, IReadOnlyList<string>? alphabet = null)
    {
        using var world = GameWorld.Create(new WorldOptions { Settings = store, Log = log });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();
        output.Write(LearningReportTable.Format(profileId, users.userData(profileId), users.LearningRecordOf(profileId), alphabet));
        return 0;
    }

    /// <summary>The plain letters of a letters file's text, in its order; null (with one log line) when it cannot be read.</summary>
    public static IReadOnlyList<string>? Alphabet(string? lettersText, DevLog log)
    {
        if (lettersText == null)
        {
            log.Warning("The letters file is missing; the report lists only the letters asked so far");
            return null;
        }
        try
        {
            return Content.XMLLetters.Parse(lettersText).letters.Select(l => l.r).Where(r => !string.IsNullOrEmpty(r)).Distinct().ToArray();
        }
        catch (Content.ContentReadException e)
        {
            log.Warning($"The letters file cannot be read ({e.Message}); the report lists only the letters asked so far");
            return null;
        }
    }
}
