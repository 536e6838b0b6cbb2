using Alefba.Content;

namespace Alefba.Session;

/// <summary>
/// What the panels and the level end need of the level being played: the board's flow
/// controller provides it (its members carry the same names).
/// </summary>
public interface ILevelSession
{
    int CurrentLevelIndex { get; set; }
    int CurrentLevelScore { get; }
    int CurrentLevelStars { get; }
    Level? CurrentLevel { get; }
    bool ReaplaceBackground_SelectMonster { set; }
    /// <summary>How each round of the level went, in round order (a round not played is pending).</summary>
    IReadOnlyList<RoundOutcome> RoundOutcomes { get; }

    /// <summary>Loads and starts the level at <see cref="GameAssets.CurrentLevelIndex"/>.</summary>
    void LoadLevel();
    void ClearGameplay();
    /// <summary>An empty name picks a random background.</summary>
    void LoadBackground(string background);
}
