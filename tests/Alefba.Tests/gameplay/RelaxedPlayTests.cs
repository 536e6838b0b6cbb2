/*
 * Checks play with the relaxed setting on against play without it. The boards are built from short
 * six-second rounds and then stepped through simulated time. With the setting on, the hidden clock
 * keeps counting past the round's time without ending the round, the needed stone still turns to
 * its warning state, and stars stay available while the time bonus is lost. The last test starts
 * the same round without the setting and expects a visible clock, a lost round and no claim to the
 * maximum stars.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

public class RelaxedPlayTests
{
    /// <summary>
    /// The setting is written to the store before the board starts, so it is already in place while
    /// the level is set up.
    /// </summary>
    private static Board RelaxedBoard(params Segment[] segments)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(nameof(Keys.RelaxedMode), 1);
        return Board.Start(Board.Level(MonsterInputType.Letter, segments), index: Board.Untaught, settings: settings);
    }

    private static Segment ShortRound()
    {
        // The asked stone lies on place 6 and a wrong one on place 1, so a round is won with a
        // single feeding.
        var segment = Board.Segment(["ب"], "ب@6", "ت@1");
        segment.SegmentTime = 6;
        return segment;
    }

    [Fact]
    public void A_slow_child_in_relaxed_play_is_never_timed_out_and_still_earns_three_stars()
    {
        using var board = RelaxedBoard(ShortRound(), ShortRound(), ShortRound(), ShortRound(), ShortRound());
        for (int round = 0; round < 5; round++)
        {
            board.Play(2);
            Assert.False(board.Flow.timerSlider!.GameObject.ActiveInHierarchy);
            // Over three times the round's time: the board still waits for the child.
            board.Game.StepSeconds(20);
            Assert.Equal(GameState.SegmentIdle, board.Flow.State);
            Assert.Equal(2, board.Flow.AllLetters.Length);
            // The counter has run past the round's limit, so the round is still open because the
            // time-out is held back, not because the clock stood still.
            Assert.True(board.Flow.CountdownCounter > board.Flow.segmentTime);
            // Past half the time the needed stone still shakes, as a hint.
            Assert.Equal(LetterState.Warning, board.Stone("ب").State);
            board.Feed(board.Stone("ب"));
            // A finished round passes through EndSegment, while the level's last one may go to the
            // level win, so either state ends the wait.
            Assert.True(board.Game.RunUntil(() => board.Flow.State is GameState.EndSegment or GameState.LevelWinAnimation, 600));
            board.Game.Step(2);
        }
        Assert.True(board.Flow.AllowMaxStars);
        Assert.Equal(3, board.Flow.CurrentLevelStars);
        Assert.DoesNotContain(board.World.Audio.Played, p => p.Clip == "Sounds/Effects/time_up");
    }

    [Fact]
    public void A_round_won_after_its_usual_time_pays_no_time_bonus_and_takes_no_points_away()
    {
        using var board = RelaxedBoard(ShortRound());
        board.Play(2);
        board.Game.StepSeconds(20);
        board.Feed(board.Stone("ب"));
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentWinAnimation, 600));
        // The stone's points and the round's success points, none for seconds left (fifth level: +5 %).
        float expected = ScoreRules.WithLevelFactor(ScoreRules.EatenLetter(MonsterInputType.Letter, 0), Board.Untaught + 1)
            + ScoreRules.WithLevelFactor(ScoreRules.SegmentWon(MonsterInputType.Letter, 0), Board.Untaught + 1);
        // Both parts are summed as floats and the fraction is dropped once, at the end; truncating
        // each part first could give one point less.
        Assert.Equal((int)expected, board.Flow.AddLevelScoreToFlush);
    }

    [Fact]
    public void Without_the_setting_the_clock_shows_and_ends_the_round()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, ShortRound()), index: Board.Untaught);
        board.Play(2);
        Assert.True(board.Flow.timerSlider!.GameObject.ActiveInHierarchy);
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentLoseAnimation, 600));
        Assert.False(board.Flow.AllowMaxStars);
    }
}
