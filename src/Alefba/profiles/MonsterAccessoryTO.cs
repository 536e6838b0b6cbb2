namespace Alefba.Profiles;

/// <summary>
/// One accessory slot of a monster. An empty slot is a record with id 0 (no dressing item has that
/// id), so that the stored form never holds a null.
/// </summary>
public sealed class MonsterAccessoryTO
{
    /// <summary>The dressing item's id; 0 for an empty slot.</summary>
    public int id;

    public bool IsEmpty => id <= 0;

    public static MonsterAccessoryTO create(int itemId) => new() { id = itemId };

    public static MonsterAccessoryTO Empty() => new();
}
