namespace Alefba.Content;

/// <summary>
/// The authored record of one booster kind, at "Gameplay/Boosters/" + its <see cref="BoosterNames"/>
/// entry. The picture, sound and template fields hold whatever the resource loader hands back for
/// those kinds of resources.
/// </summary>
public sealed class Booster
{
    public enum BoosterType
    {
        FreezeTime = 0,
        FireWrongLetter = 1,
        LoseSegment = 2,
        MagnetLetter = 3,
        SlowMovment = 4,
        ShowCallout = 5,
        BonusLetter = 6,
        Shield = 7,
        NONE = 100,
    }

    /// <summary>Resource names indexed by the booster value 0 to 7.</summary>
    public static readonly string[] BoosterNames =
    [
        "BoosterFrost", "BoosterFire", "BoosterBlock", "BoosterMagnet",
        "BoosterSlowMovment", "BoosterShowCallout", "BoosterBonus", "BoosterShield",
    ];

    public object? Sound;
    public object? Icon;
    public object? SelectedIcon;
    public BoosterType Type = BoosterType.NONE;
    public object? EffectOnLetterPrefab;

    /// <summary>Exact, case-sensitive booster name; anything else (and "NONE") is <see cref="BoosterType.NONE"/>.</summary>
    public static BoosterType toEnum(string? strValue)
    {
        if (strValue == null) return BoosterType.NONE;
        foreach (var type in Enum.GetValues<BoosterType>())
            if (string.Equals(type.ToString(), strValue, StringComparison.Ordinal)) return type;
        return BoosterType.NONE;
    }
}
