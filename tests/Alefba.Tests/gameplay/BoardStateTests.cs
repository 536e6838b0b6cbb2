using Alefba.Gameplay;
using S = Alefba.Gameplay.GameplayController.GameState;

namespace Alefba.Tests.Gameplay;

public class BoardStateTests
{
    [Theory]
    // running: every change goes through
    [InlineData(false, false, false, S.SegmentIdle, S.SegmentIdle)]
    [InlineData(false, false, false, S.CollectLetters, S.CollectLetters)]
    [InlineData(false, false, false, S.EatingLetter, S.EatingLetter)]
    // paused: play does not resume, the level's own steps go on
    [InlineData(true, false, false, S.SegmentIdle, S.LetterComingToMonster)]
    [InlineData(true, false, false, S.CollectLetters, S.LetterComingToMonster)]
    [InlineData(true, false, false, S.SegmentWinAnimation, S.SegmentWinAnimation)]
    [InlineData(true, false, false, S.EndSegment, S.EndSegment)]
    // a pausing popup open: nothing changes
    [InlineData(false, true, false, S.EatingLetter, S.LetterComingToMonster)]
    [InlineData(true, true, false, S.EndSegment, S.LetterComingToMonster)]
    // the popup rule alone lets a paused board resume, never past an open popup
    [InlineData(true, false, true, S.SegmentIdle, S.SegmentIdle)]
    [InlineData(false, true, true, S.SegmentIdle, S.LetterComingToMonster)]
    public void A_change_follows_the_pause_rules(bool pause, bool popup, bool popupRuleOnly, S wanted, S expected)
    {
        var board = new BoardState();
        board.Set(S.LetterComingToMonster);
        board.IsPause = pause;
        board.IsPausePopup = popup;

        if (popupRuleOnly) board.SetPopupRule(wanted);
        else board.Set(wanted);

        Assert.Equal(expected, board.State);
        // The state asked to leave is remembered even when the change is held back.
        Assert.Equal(S.LetterComingToMonster, board.PreviousState);
        Assert.Equal(!pause && !popup, board.IsRunning);
    }
}
