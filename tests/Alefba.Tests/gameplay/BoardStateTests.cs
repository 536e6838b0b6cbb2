using Alefba.Gameplay;
using S = Alefba.Gameplay.GameplayController.GameState;

namespace Alefba.Tests.Gameplay;

public class BoardStateTests
{
    [Theory]
    // running: every change goes through
    [InlineData(false, false, S.SegmentIdle, S.SegmentIdle)]
    [InlineData(false, false, S.CollectLetters, S.CollectLetters)]
    [InlineData(false, false, S.EatingLetter, S.EatingLetter)]
    // paused: play does not resume, the level's own steps go on
    [InlineData(true, false, S.SegmentIdle, S.LetterComingToMonster)]
    [InlineData(true, false, S.CollectLetters, S.LetterComingToMonster)]
    [InlineData(true, false, S.SegmentWinAnimation, S.SegmentWinAnimation)]
    [InlineData(true, false, S.EndSegment, S.EndSegment)]
    // a pausing popup open: nothing changes
    [InlineData(false, true, S.EatingLetter, S.LetterComingToMonster)]
    [InlineData(true, true, S.EndSegment, S.LetterComingToMonster)]
    public void A_change_follows_the_pause_rules(bool pause, bool popup, S wanted, S expected)
    {
        var board = new BoardState();
        board.Set(S.LetterComingToMonster);
        board.IsPause = pause;
        board.IsPausePopup = popup;

        board.Set(wanted);

        Assert.Equal(expected, board.State);
        // The state asked to leave is remembered even when the change is held back.
        Assert.Equal(S.LetterComingToMonster, board.PreviousState);
        Assert.Equal(!pause && !popup, board.IsRunning);
    }

    [Theory]
    [InlineData(true, false, S.SegmentIdle, S.SegmentIdle)]
    [InlineData(false, true, S.SegmentIdle, S.LetterComingToMonster)]
    public void The_popup_rule_alone_lets_a_paused_board_resume(bool pause, bool popup, S wanted, S expected)
    {
        var board = new BoardState();
        board.Set(S.LetterComingToMonster);
        board.IsPause = pause;
        board.IsPausePopup = popup;

        board.SetPopupRule(wanted);

        Assert.Equal(expected, board.State);
    }
}
