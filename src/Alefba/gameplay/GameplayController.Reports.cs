namespace Alefba.Gameplay;

// What the monster tells the flow while it eats. The monster plays its animations and judges
// the stones; the flow alone turns what happened into the level's state.
public partial class GameplayController
{
    /// <summary>The monster on the board shows its thought bubble.</summary>
    public void OnMonsterBubbleShown() => SetState(GameState.ThoughtBubbleAnimation);

    /// <summary>The start sequence is over: the child may pick stones.</summary>
    public void OnMonsterReadyToEat() => SetState(GameState.SegmentIdle);

    /// <summary>The monster sent the next queued stone on its way to the mouth.</summary>
    public void OnStoneSentToMouth() => SetState(GameState.LetterComingToMonster);

    /// <summary>A stone reached the open mouth.</summary>
    public void OnStoneInMouth() => SetState(GameState.EatingLetter);

    /// <summary>The stone is eaten and more stones wait in the queue.</summary>
    public void OnMealGoesOn() => SetState(GameState.CollectLetters);

    /// <summary>
    /// The last queued stone was good (or a booster): play goes on, unless that stone won the
    /// segment. True when it did.
    /// </summary>
    public bool OnMealEnded(LetterController? lastEaten)
    {
        SetState(GameState.SegmentIdle);
        return CheckIfSegmentWin(lastEaten);
    }
}
