using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.TextAudio;

namespace Alefba.Devtools;

/// <summary>
/// Shaping for developer scenes started directly (without the start-up services, which read the
/// letters file in the background): reads the letters file at once when the tables are empty.
/// </summary>
public static class DevShaping
{
    public static string Fix(GameWorld world, string text)
    {
        if (!RTL.Tables.IsLoaded)
        {
            var xml = world.Resources.LoadText(XMLTool.LettersPath);
            if (xml == null) world.Log.Warning("Letters file is missing: " + XMLTool.LettersPath);
            else
            {
                try { RTL.Tables = XMLLetters.Parse(xml).ToTables(); }
                catch (Exception e) when (e is ContentReadException or ArgumentException)
                {
                    world.Log.Warning("Letters file cannot be read: " + XMLTool.LettersPath + " (" + e.Message + ")");
                }
            }
        }
        return RTL.Fix(text);
    }
}
