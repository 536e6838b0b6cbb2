namespace Alefba.Minigames;

/// <summary>
/// The list of the monsters' mini-games: monster records, map pins and the shared scene values
/// name a game by it.
/// </summary>
public partial class MiniGameController : Alefba.Platform.Core.Component
{
    /// <summary>The mini-games; the numbers are stored in monster records and map pins.</summary>
    public enum GameType
    {
        None = 0,
        CountTo10_notUsed = 1,
        MonsterPetting = 2,
        LetterTracing = 3,
        MemoryGame = 4,
    }
}
