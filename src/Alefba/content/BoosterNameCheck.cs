namespace Alefba.Content;

/// <summary>
/// Tells a booster stone written wrongly from a letter stone. The game turns a stone into a
/// booster only for the exact <see cref="Booster.BoosterType"/> name (or "monsterbooster"); any
/// other Latin text becomes a letter stone showing that text, which a child cannot read.
/// </summary>
public static class BoosterNameCheck
{
    private static readonly string[] Kinds = Enum.GetNames<Booster.BoosterType>()
        .Where(n => n != nameof(Booster.BoosterType.NONE)).ToArray();

    public static bool IsBoosterValue(string? value) => StoneValue.Parse(value).IsBooster;

    /// <summary>True when the text is made of Latin letters: meant as a booster name, since no letter stone carries them.</summary>
    public static bool LooksLikeBoosterName(string? value)
    {
        var t = (value ?? "").Trim();
        // A single stray Latin letter is more likely a slip for a Persian one; booster names are long.
        return t.Length >= 4 && t.All(c => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or '_');
    }

    /// <summary>The problem with a stone value meant as a booster, or null when it is a booster name.</summary>
    public static string? Problem(string? value)
    {
        if (IsBoosterValue(value) || !LooksLikeBoosterName(value)) return null;
        var t = value!.Trim();
        int index = Array.FindIndex(Booster.BoosterNames, n => string.Equals(n, t, StringComparison.OrdinalIgnoreCase));
        string? meant = index >= 0 ? Kinds.First(k => (int)Enum.Parse<Booster.BoosterType>(k) == index)
            : Kinds.Where(k => Distance(k.ToLowerInvariant(), t.ToLowerInvariant()) <= 3)
                .OrderBy(k => Distance(k.ToLowerInvariant(), t.ToLowerInvariant())).FirstOrDefault();
        return $"'{t}' is not a booster name" + (meant != null ? $" (did you mean '{meant}'?)" : "")
            + "; booster stones are written " + string.Join(", ", Kinds) + " or monsterbooster";
    }

    private static int Distance(string a, string b)
    {
        var d = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) d[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int prev = d[0];
            d[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cur = d[j];
                d[j] = Math.Min(Math.Min(d[j] + 1, d[j - 1] + 1), prev + (a[i - 1] == b[j - 1] ? 0 : 1));
                prev = cur;
            }
        }
        return d[b.Length];
    }
}
