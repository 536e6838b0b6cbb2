using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>
/// What the monster on the board reads of it and the reports it makes. Only the board changes
/// the play state: the monster says what happened (a bubble shown, a stone in the mouth, a meal
/// ended) and the board decides. The board hands itself to the monster it makes
/// (<see cref="MonsterCalloutController.PlaceOn"/>).
/// </summary>
public interface IMonsterBoard
{
    bool IsDestroyed { get; }
    GameplayController.GameState State { get; }
    bool IsRunning { get; }
    Level? CurrentLevel { get; }
    Segment? CurrentSegment { get; }
    int CurrentLevelIndex { get; }
    MonsterInputType CurrentMonsterInputType { get; }
    /// <summary>The child's monster record for this round.</summary>
    IBoardMonster? CurrentMonster { get; }
    MonsterCalloutController? CurrentActive { get; }
    GameObject? MouthButton { get; }
    /// <summary>Seconds between one stone's showing up and the next one's.</summary>
    float ShowupDelay { get; }
    /// <summary>A feeding demonstration is running on the board.</summary>
    bool IsDemonstrating { get; }
    bool IsDemonstrationRound { get; }
    void FillLetters(List<LetterController> into);
    void EndHandTutorial();

    void OnMonsterBubbleShown();
    void OnMonsterReadyToEat();
    void OnStoneSentToMouth();
    void OnStoneInMouth();
    void OnMealGoesOn();
    bool OnMealEnded(LetterController? lastEaten);
    void OnGoodStoneEaten(int points, bool meetsRequest);
    void OnStoneSpatBack(LetterController stone);
    void ConsumeBooster(BoosterController booster, LetterController? dragedLetter);
    void SegmentLose();
}
