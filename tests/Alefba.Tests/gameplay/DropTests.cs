/*
 * Checks where a dragged stone must be let go to be eaten, and that a tap or an empty drag leaves
 * the board usable. The pointer presses, moves in a number of frames and releases; the tests then
 * read the state of the stone and of the flow. The segments hold two ب stones, so feeding one does
 * not win and play returns to `SegmentIdle`.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Physics;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

public class DropTests
{
    public enum Spot { Mouth, Belly, Board }

    /// <summary>
    /// Turns a named spot into a screen point. The belly is offset from the figure's position by
    /// shares of its collider, so it follows the figure's size: a collider of 100 by 200 gives (30,
    /// 120).
    /// </summary>
    private static Vector2 ScreenOf(Board board, Spot spot)
    {
        var figure = board.World.Find(MonsterFigureTemplates.FigureName)!;
        var root = new Vector2(figure.Transform.position.X, figure.Transform.position.Y);
        return spot switch
        {
            Spot.Mouth => board.Game.ScreenOf(board.Mouth),
            // On the body, beside and above the mouth button.
            Spot.Belly => board.Game.ScreenOf(figure, root + figure.GetComponent<BoxCollider2D>()!.size * new Vector2(0.3f, 0.6f)),
            _ => board.ScreenOfBoard(-300, -420),
        };
    }

    [Theory]
    [InlineData(Spot.Mouth, true)]
    [InlineData(Spot.Belly, true)]
    [InlineData(Spot.Board, false)]
    public void A_stone_let_go_on_the_monster_is_fed_and_anywhere_else_goes_home(Spot spot, bool fed)
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ب@18")));
        board.Play(2);
        var stone = board.Stone("ب", 0);
        var home = stone.Transform.position;

        board.Game.Pointer.Down(stone.GameObject).MoveTo(ScreenOf(board, spot), 12).Up();
        board.WaitForMeal();

        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.Equal(fed, stone.IsDestroyed);
        // A fed stone is worth 101 points, 100 raised by 1 % and cut to a whole number; one that
        // goes home adds nothing.
        Assert.Equal(fed ? (int)(100 * 1.01f) : 0, board.Flow.AddLevelScoreToFlush);
        if (!fed)
        {
            Assert.Equal(LetterState.Idle, stone.State);
            Assert.Equal(home, stone.Transform.position);
        }
    }

    [Fact]
    public void A_stone_tapped_without_a_drag_can_be_picked_up_and_fed_again()
    {
        // While held the stone lets hits through to the mouth under it; a tap must give them back.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ب@18")));
        board.Play(2);
        var stone = board.Stone("ب", 0);
        // Down and up without a move: the stone must come back to `Idle`, or the second pick-up
        // below would not start from a clean state.
        board.Game.Pointer.Click(stone.GameObject);
        Assert.Equal(LetterState.Idle, stone.State);

        board.Game.Pointer.Down(stone.GameObject);
        Assert.Equal(LetterState.Selected, stone.State);
        board.Game.Pointer.MoveTo(board.Mouth, 12).Up();
        board.WaitForMeal();
        Assert.True(stone.IsDestroyed);
    }

    [Fact]
    public void Letting_go_over_the_mouth_with_nothing_held_changes_nothing()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ب@18")));
        board.Play(2);
        // The press lands on the bare board, so the release over the mouth happens with no stone
        // selected.
        board.Game.Pointer.Down(board.ScreenOfBoard(-300, -420)).MoveTo(board.Mouth, 12).Up();
        board.Game.Step(5);
        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.All(board.Flow.AllLetters, l => Assert.Equal(LetterState.Idle, l.State));
    }
}
