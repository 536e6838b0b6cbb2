using Alefba.Content;
using Alefba.Gameplay;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

/// <summary>Stones still waiting to show up are not on the board for the child: they are neither touched nor woken by a drag.</summary>
public class UnshownStoneTests
{
    private static (Board board, LetterController shown, LetterController waiting) FirstShown()
    {
        // Past the first letter group and untaught: a touched stone of another letter ends the drag.
        var board = Board.Start(Board.Plain(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@12,13", "د@18", "ر@1", "ز@2", "س@3", "ش@4", "ج@5"))), index: Board.Untaught);
        board.TapShutter();
        LetterController? shown = null, waiting = null;
        Assert.True(board.Game.RunUntil(() =>
        {
            if (board.Flow.State != GameplayController.GameState.SegmentIdle) return false;
            var all = board.Flow.AllLetters;
            shown = all.FirstOrDefault(l => l.isActive && l.State == LetterState.Idle);
            waiting = all.FirstOrDefault(l => l.stone?.value != shown?.stone?.value && l.State == LetterState.Inited);
            return shown != null && waiting != null;
        }, 600), "no moment with the wanted stone shown and another still waiting");
        return (board, shown!, waiting!);
    }

    [Fact]
    public void Carrying_a_stone_over_where_a_stone_waits_unseen_goes_on()
    {
        var (board, shown, waiting) = FirstShown();
        using var _ = board;
        // A travelling stone waits unseen on its first place.
        Assert.True(board.Game.RunUntil(() => shown.State == LetterState.Idle
            && (waiting = board.Flow.AllLetters.FirstOrDefault(l => l.IsMoving && l.State == LetterState.Inited)) != null, 600));
        var pointer = board.Game.Pointer.Down(shown.GameObject).MoveTo(waiting!.GameObject, 1);
        Assert.Equal(0, board.Flow.CancelledDrags);
        Assert.Equal(LetterState.Selected, shown.State);
        Assert.Equal(LetterState.Inited, waiting.State);
        pointer.Up();
    }

    [Fact]
    public void A_cancelled_drag_leaves_the_waiting_stones_waiting_for_their_show_up()
    {
        var (board, shown, waiting) = FirstShown();
        using var _ = board;
        LetterController? wrong = null;
        Assert.True(board.Game.RunUntil(() =>
            (wrong = board.Flow.AllLetters.FirstOrDefault(l => l.stone?.value != shown.stone?.value && l.isActive && l.State == LetterState.Idle)) != null
            && board.Flow.AllLetters.Any(l => l.State == LetterState.Inited), 600));
        var stillWaiting = board.Flow.AllLetters.Where(l => l.State == LetterState.Inited).ToArray();
        var pointer = board.Game.Pointer.Down(shown.GameObject).MoveTo(wrong!.GameObject, 12);
        Assert.Equal(1, board.Flow.CancelledDrags);
        pointer.Up();
        // None was woken unseen: a stone is either still waiting or shown.
        Assert.All(stillWaiting, l => Assert.True(l.State == LetterState.Inited || (l.State != LetterState.Idle || l.MainImage is { enabled: true }), $"{l.stone?.value} is {l.State} and unseen"));
        // They still come, and show themselves when they do.
        Assert.True(board.Game.RunUntil(() => stillWaiting.All(l => l.isActive && l.State == LetterState.Idle && l.MainImage is { enabled: true }), 600));
    }
}
