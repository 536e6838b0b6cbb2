using Alefba.Content;

namespace Alefba.Friends;

/// <summary>
/// What the board needs of the child's monster: the callout template it brings, its animation
/// variants and voice pitch, and whether it is ready to bring its booster. The collection's
/// monster record provides these; until it exists the board uses <see cref="BoardMonster"/>.
/// </summary>
public interface IBoardMonster
{
    /// <summary>Resource path of the template with the thought bubble and the callout controller.</summary>
    string MonsterPrefab { get; }
    IReadOnlyList<int> IdleStates { get; }
    IReadOnlyList<int> EatStates { get; }
    IReadOnlyList<int> NoEatStates { get; }
    IReadOnlyList<int> HappyStates { get; }
    IReadOnlyList<int> SadStates { get; }
    float Pitch { get; }
    bool IsReady { get; }
    Booster.BoosterType booster { get; }
    /// <summary>Records that a level was finished with this monster.</summary>
    void setLevelComplite(int stars);
}
