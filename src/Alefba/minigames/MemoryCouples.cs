using System.Globalization;
using Alefba.Platform.Core;

namespace Alefba.Minigames;

/// <summary>
/// Reads the couples file "Gameplay/MiniGames/couples": one couple a line, "group | letter |
/// word | picture", the picture a resource path or "-". Lines are grouped by the curriculum's
/// letter groups. A missing picture or clip is one log line; the card then shows its word.
/// </summary>
public static class MemoryCouples
{
    public const string FilePath = "Gameplay/MiniGames/couples";
    public const string WordVoices = "Sounds/Voice/Words/";

    /// <summary>The couples of each group, index 0 for group 1.</summary>
    public static List<List<MemoryGameCouple>> Load(GameWorld world)
    {
        var groups = new List<List<MemoryGameCouple>>();
        var text = world.Resources.LoadText(FilePath);
        if (text == null) { world.Log.Warning("Couples file is missing: " + FilePath); return groups; }
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split('|', StringSplitOptions.TrimEntries);
            if (f.Length < 4 || !int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int group) || group < 1 || group > 64
                || f[1].Length == 0 || f[2].Length == 0)
            {
                world.Log.Warning("Couples file line " + lineNo + " cannot be read: " + line);
                continue;
            }
            var couple = new MemoryGameCouple { Group = group, Text1 = f[1], Text2 = f[2] };
            if (f[3] != "-")
            {
                couple.image2 = world.Resources.LoadSprite(f[3]);
                if (couple.image2 == null) world.Log.Warning("Couple picture is missing: " + f[3]);
            }
            couple.matchClip = world.Resources.LoadClip(WordVoices + f[2]);
            if (couple.matchClip == null) world.Log.Warning("Sound is missing - '" + WordVoices + f[2] + "'");
            while (groups.Count < group) groups.Add(new List<MemoryGameCouple>());
            groups[group - 1].Add(couple);
        }
        return groups;
    }

    /// <summary>
    /// The couples a child at <paramref name="lastGroup"/> may be dealt: groups 1 to that one, and
    /// when they hold fewer than <paramref name="needed"/>, the next groups' in order.
    /// </summary>
    public static List<MemoryGameCouple> Reached(List<List<MemoryGameCouple>> groups, int lastGroup, int needed)
    {
        var list = new List<MemoryGameCouple>();
        for (int g = 0; g < groups.Count && (g < lastGroup || list.Count < needed); g++) list.AddRange(groups[g]);
        return list;
    }
}
