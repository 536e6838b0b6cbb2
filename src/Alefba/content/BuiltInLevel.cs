namespace Alefba.Content;

/// <summary>
/// The level served when no level file could be read at all: five rounds of the first letters,
/// on board locations every board has.
/// </summary>
internal static class BuiltInLevel
{
    private static readonly (string Asked, string[] Others)[] Rounds =
    [
        ("ب", ["ا", "آ"]),
        ("ا", ["ب", "آ"]),
        ("آ", ["ا", "ب"]),
        ("ب", ["ا", "آ"]),
        ("ا", ["ب", "آ"]),
    ];

    public static Segment[] Segments() => Rounds.Select(round => new Segment
    {
        SpawnIds = "2,4,6,9,11,14",
        SegmentTime = 15f,
        InputType = MonsterInputType.Letter,
        MonsterRequiredLetters = [round.Asked],
        MonsterAllLetters = [],
        Stones = [new Stone { value = round.Asked }, new Stone { value = round.Asked },
            .. round.Others.Select(o => new Stone { value = o })],
    }).ToArray();
}
