/*
 * Forwards every call to the wrapped board and keeps no state of its own, so panels read live
 * values; the board creates it in Awake, offers it as the level session and withdraws the same
 * instance in OnDestroy.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Session;

namespace Alefba.Gameplay;

/// <summary>The board's flow controller seen as the level session of the panels.</summary>
public sealed class GameplaySession(GameplayController board) : ILevelSession
{
    public int CurrentLevelIndex { get => board.CurrentLevelIndex; set => board.CurrentLevelIndex = value; }
    public int CurrentLevelScore => board.CurrentLevelScore;
    public int CurrentLevelStars => board.CurrentLevelStars;
    public Level? CurrentLevel => board.CurrentLevel;
    public bool ReaplaceBackground_SelectMonster { set => board.ReaplaceBackground_SelectMonster = value; }
    /// <summary>
    /// The board swaps in a new array when it resets the outcomes, so a list kept from before stops
    /// following the rounds.
    /// </summary>
    public IReadOnlyList<RoundOutcome> RoundOutcomes => board.RoundOutcomes;
    public void LoadLevel() => board.LoadLevel();
    public void ClearGameplay() => board.ClearGameplay();
    public void LoadBackground(string background) => board.LoadBackground(background);
}
