/*
 * Plays three rounds of one level to three different ends and compares the recorded outcomes with
 * the pictures in the round display. The first round is fed the asked stone, the second a wrong
 * one, and the third is started and left until its three seconds run out. The rounds must be
 * played in this order, because outcomes and pips are both looked up by round index.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Drawing;
using Alefba.Session;

namespace Alefba.Tests.Gameplay;

public class RoundPipTests
{
    [Fact]
    public void Each_round_s_pip_shows_how_it_went_won_spat_out_or_lost_to_the_clock()
    {
        // The time differs per round: 20 seconds leaves room to feed a stone, 3 seconds lets the
        // clock end the round soon.
        Segment Round(float seconds)
        {
            var s = Board.Segment(["ب"], "ب@6", "ت@1");
            s.SegmentTime = seconds;
            return s;
        }
        // The first letter group: a stone on the way is bumped aside, never ending the drag.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Round(20), Round(20), Round(3)), index: Board.Untaught);
        board.Play(2);
        board.Feed(board.Stone("ب"));
        board.WaitForMeal();
        Assert.True(board.Game.RunUntil(() => board.Flow.CurrentSegmentIndex == 1, 900), $"{board.Flow.State} {board.Flow.CurrentSegmentIndex} {string.Join(",", board.Flow.RoundOutcomes)}");

        board.Play(2);
        board.Feed(board.Stone("ت"));
        Assert.True(board.Game.RunUntil(() => board.Flow.CurrentSegmentIndex == 2, 900), $"{board.Flow.State} {board.Flow.CurrentSegmentIndex} {string.Join(",", board.Flow.RoundOutcomes)}");

        // The child never plays this one: the clock rings.
        board.TapShutter();
        // An outcome stays Pending until its round is decided, so leaving Pending marks the end of
        // the third round.
        Assert.True(board.Game.RunUntil(() => board.Flow.RoundOutcomes[2] != RoundOutcome.Pending, 900));

        Assert.Equal([RoundOutcome.Won, RoundOutcome.SpatOut, RoundOutcome.LostToClock], board.Flow.RoundOutcomes.Take(3));
        var display = board.Flow.SegmentsDisplay!;
        // Child i of the display is the pip of round i, so the order of the children matters here.
        Sprite? Pip(int i) => display.Transform.GetChild(i).GameObject.GetComponent<Image>()!.Sprite;
        Assert.NotNull(display.SegmentFull);
        Assert.Same(display.SegmentFull, Pip(0));
        Assert.Same(display.SegmentSpatOut, Pip(1));
        Assert.Same(display.SegmentLostToClock, Pip(2));
        // Three different pictures, and the round to come keeps its own.
        Assert.Equal(4, new[] { Pip(0), Pip(1), Pip(2), Pip(3) }.Distinct().Count());
    }
}
