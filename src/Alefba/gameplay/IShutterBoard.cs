using Alefba.Content;

namespace Alefba.Gameplay;

/// <summary>
/// What the shutter (the start button) asks of the board: whether play runs, the level's bubble
/// rule, the monster to start, the pointing hand to end, and the start bonus to add. The game
/// screen hands the board to it as it builds it.
/// </summary>
public interface IShutterBoard : IScoreFlush
{
    bool IsRunning { get; }
    Level? CurrentLevel { get; }
    MonsterCalloutController? CurrentActive { get; }
    void EndPointTutorial();
    int IncreaseLevelScore(int value, bool addFactor);
}
