/*
 * Feeds the one stone that wins a round and checks that the points chip is drawn in front of the
 * praise banner, which appears some steps after the win.
 */
using Alefba.Content;
using Alefba.Gameplay;
using static Alefba.Gameplay.GameplayController;

namespace Alefba.Tests.Gameplay;

public class WonRoundDisplayTests
{
    [Fact]
    public void The_points_chip_of_a_won_round_stays_in_front_of_the_praise_banner()
    {
        var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6"), Board.Segment(["ب"], "ب@6"));
        using var board = Board.Start(level);
        board.Play(1);
        board.Feed(board.Stone("ب"));
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        Assert.True(board.Game.RunUntil(() => board.World.FindObjectOfType<Feedback>() != null, 120), "no praise banner");
        var banner = board.World.FindObjectOfType<Feedback>()!.Transform;
        var chip = board.Flow.ScoreAnimation!.Transform;
        // Sibling order decides what is drawn in front only under one parent, so the shared parent
        // is checked before the indexes are compared.
        Assert.Same(banner.parent, chip.parent);
        Assert.True(chip.GetSiblingIndex() > banner.GetSiblingIndex());
    }
}
