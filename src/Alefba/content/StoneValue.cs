namespace Alefba.Content;

/// <summary>
/// What a stone of a level file is: a letter (or word) stone, a booster of a named kind, or the
/// child's own monster's booster. The one reading of a stone's text for the board and for the
/// content check, so a file that passes the check plays as it reads.
/// </summary>
public readonly record struct StoneValue(StoneValue.Kinds Kind, Booster.BoosterType Booster)
{
    public enum Kinds { Letter, Booster, MonsterBooster }

    /// <summary>The text that stands for the child's monster's booster (any case, spaces around allowed).</summary>
    public const string MonsterBoosterText = "monsterbooster";

    public bool IsBooster => Kind != Kinds.Letter;

    /// <summary>A booster is written as the exact name of its kind; anything else is a letter.</summary>
    public static StoneValue Parse(string? value)
    {
        if (string.Equals((value ?? "").Trim(), MonsterBoosterText, StringComparison.OrdinalIgnoreCase))
            return new StoneValue(Kinds.MonsterBooster, Content.Booster.BoosterType.NONE);
        var type = Content.Booster.toEnum(value);
        return type == Content.Booster.BoosterType.NONE
            ? new StoneValue(Kinds.Letter, type)
            : new StoneValue(Kinds.Booster, type);
    }
}
