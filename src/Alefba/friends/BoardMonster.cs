using Alefba.Content;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// The board's own description of a monster kind, matching the figure templates built by
/// <see cref="MonsterFigureTemplates"/>: which animator values pick which eat, idle and emotion
/// clips, and the voice pitch of each kind.
/// </summary>
public sealed class BoardMonster : IBoardMonster
{
    /// <summary>The callout template every kind uses.</summary>
    public const string CalloutTemplate = "Gameplay/MonsterCallout";

    public MonsterType Kind { get; init; }
    public string MonsterPrefab { get; init; } = CalloutTemplate;
    public IReadOnlyList<int> IdleStates { get; init; } = MonsterFigureAnimation.IdleVariants;
    public IReadOnlyList<int> EatStates { get; init; } = MonsterFigureAnimation.EatGoodVariants;
    public IReadOnlyList<int> NoEatStates { get; init; } = MonsterFigureAnimation.EatBadVariants;
    public IReadOnlyList<int> HappyStates { get; init; } = MonsterFigureAnimation.HappyVariants;
    public IReadOnlyList<int> SadStates { get; init; } = MonsterFigureAnimation.SadVariants;
    public float Pitch { get; init; } = 1f;
    public bool IsReady { get; set; }
    public Booster.BoosterType booster { get; init; } = Booster.BoosterType.NONE;
    public int LastLevelStars { get; private set; } = -1;

    public void setLevelComplite(int stars) => LastLevelStars = stars;

    /// <summary>Each kind speaks at its own pitch, so the friends sound different.</summary>
    public static float PitchOf(MonsterType kind) => kind switch
    {
        MonsterType.Magnet => 1.0f,
        MonsterType.Fire => 1.08f,
        MonsterType.Hypnosis => 0.95f,
        MonsterType.Ice => 1.12f,
        MonsterType.Larva => 1.15f,
        MonsterType.Knight => 0.9f,
        _ => 1f,
    };

    public static BoardMonster For(MonsterType kind) => new() { Kind = kind, Pitch = PitchOf(kind) };
}
