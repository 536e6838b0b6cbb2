using Alefba.Content;
using Alefba.Gameplay;
using GameState = Alefba.Gameplay.GameplayController.GameState;

namespace Alefba.Tests.Gameplay;

public class MouthReleaseTests
{
    // The mouth button sits over the figure's mouth; a finger that lets go on the button (not on
    // the figure's drop area) is over the mouth, and the release reads that.
    [Fact]
    public void A_stone_let_go_on_the_mouth_button_is_eaten()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@1")));
        board.Play(2);
        var hole = board.Flow.MonsterHoleButton!;
        board.Drag(board.Stone("ب")).MoveTo(hole, frames: 12).Up();
        board.WaitForMeal();

        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        Assert.False(board.Flow.CurrentActive!.IsMouseOver);
    }

    [Fact]
    public void A_finger_that_leaves_the_mouth_before_letting_go_puts_the_stone_back()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@1")));
        board.Play(2);
        var stone = board.Stone("ب");
        board.Drag(stone).MoveTo(board.Flow.MonsterHoleButton!, frames: 12).MoveTo(board.ScreenOfBoard(-300, -420), 12).Up();
        board.Game.Step(30);

        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.False(board.Flow.CurrentActive!.IsMouseOver);
        Assert.Contains(stone, board.Flow.AllLetters);
    }
}
