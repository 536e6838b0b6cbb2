/*
 * Checks what happens as play time passes: the countdown and its warnings, a stone's show-up and
 * the score that counts up on screen. The tests step the game until a state is reached, under a
 * limit, and assert the result of `RunUntil`, so a state that never comes fails the test instead
 * of hanging it. Times are measured as differences from a value read during play, which leaves the
 * opening out of the sum.
 */
using Alefba.Content;
using Alefba.Gameplay;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

public class ClockTests
{
    [Fact]
    public void A_segment_and_level_without_a_time_are_lost_after_ten_seconds_of_play_with_the_warning_1_6_seconds_before()
    {
        var segment = Board.Segment(["ب"], "ب@6");
        // Both times are zero, here and on the level below, so neither can supply a limit and the
        // ten seconds must come from the game's own default.
        segment.SegmentTime = 0;
        var level = Board.Level(MonsterInputType.Letter, segment);
        level.SegmentTime = 0;
        using var board = Board.Start(level, index: Board.Untaught);
        board.TapShutter();
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentIdle, 200));
        float started = board.World.Time.Time;
        float warned = -1;
        // The condition also notes the moment the warning is first seen, because the run stops
        // only later, at the loss. If the sound never plays, `warned` stays at -1 and fails its
        // range; the expected value is 10 - 1.6 = 8.4 s.
        Assert.True(board.Game.RunUntil(() =>
        {
            if (warned < 0 && board.World.Audio.WasPlayed("Sounds/Effects/time_up")) warned = board.World.Time.Time - started;
            return board.Flow.State == GameState.SegmentLoseAnimation;
        }, 60 * 12));
        Assert.InRange(board.World.Time.Time - started, 9.95f, 10.1f);
        Assert.InRange(warned, 8.35f, 8.5f);
    }

    [Fact]
    public void Past_half_time_the_needed_stone_shakes_within_a_unit_until_it_is_touched()
    {
        var segment = Board.Segment(["ب"], "ب@6", "ت@12", "ت@1");
        segment.SegmentTime = 6;
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, segment), index: Board.Untaught);
        var stones = board.Play(3);
        var needed = board.Stone("ب");
        // The resting place is read before the shaking starts; read later, it could not prove the
        // return at the end.
        var home = needed.mInitPosition;
        Assert.True(board.Game.RunUntil(() => needed.State == LetterState.Warning, 400));
        // The other stones, one of them placed on either side of the needed one in the list, must
        // not give the answer away.
        Assert.All(stones.Where(s => s != needed), s => Assert.NotEqual(LetterState.Warning, s.State));
        // Every second frame it jumps to a random point within a unit (on each axis) of where it stood.
        float largest = 0, moved = 0;
        var last = needed.Transform.position;
        for (int i = 0; i < 30; i++)
        {
            board.Game.Step();
            float jump = System.Numerics.Vector3.Distance(needed.Transform.position, last);
            largest = MathF.Max(largest, jump);
            moved += jump;
            last = needed.Transform.position;
        }
        // A stone that stood still would pass the range check below with a largest jump of 0, so
        // some movement is demanded first. The limit 1.42 lies just above √2 ≈ 1.414, the longest
        // jump when each axis changes by at most one unit.
        Assert.True(moved > 0.1f);
        Assert.InRange(largest, 0f, 1.42f);
        board.Game.Pointer.Down(needed.GameObject);
        Assert.Equal(LetterState.Selected, needed.State);
        board.Game.Pointer.Up();
        Assert.Equal(home, needed.Transform.position);
    }

    [Fact]
    public void A_release_while_a_stone_shows_up_puts_it_on_its_place_visible_and_idle()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@1")));
        board.TapShutter();
        var stone = board.Stone("ب");
        Assert.True(board.Game.RunUntil(() => stone.State == LetterState.Showup, 200));
        // The click lands on the bare board, not on the stone, while the show-up is still running.
        board.Game.Pointer.Click(board.ScreenOfBoard(-300, -300));
        Assert.Equal(LetterState.Idle, stone.State);
        Assert.Equal(stone.mInitPosition, stone.Transform.position);
        Assert.True(stone.MainImage!.enabled && stone.text!.enabled);
    }

    [Fact]
    public void The_score_counts_up_ten_a_frame_and_lands_on_the_exact_score()
    {
        var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6"));
        level.hideCallout = 0;
        using var board = Board.Start(level);
        board.TapShutter(); // 101 points on the first level
        var text = board.Flow.LevelScoreText!;
        var shown = new List<string>();
        // At ten a frame, 101 points take eleven frames (ten full steps and one of a single
        // point), so fourteen leave a little room.
        for (int i = 0; i < 14; i++) { board.Game.Step(); shown.Add(text.text); }
        // Shown in Persian digits; read back as numbers.
        var values = shown.Select(s => int.Parse(new string(s.Select(c => c is >= '\u06F0' and <= '\u06F9' ? (char)('0' + (c - '\u06F0')) : c).ToArray()))).ToArray();
        // The loop ends at the first value that reaches 101, because the last step is shorter: 90,
        // 100, 101.
        for (int i = 1; i < values.Length && values[i] < 101; i++) Assert.Equal(values[i - 1] + 10, values[i]);
        Assert.Equal(101, values[^1]);
        Assert.All(values, v => Assert.True(v <= 101));
    }

    [Fact]
    public void The_clock_stands_while_the_monster_eats_and_the_time_up_sound_plays_once()
    {
        var segment = Board.Segment(["ب"], "ب@6", "ب@18", "ت@1");
        segment.SegmentTime = 5;
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, segment));
        board.Play(3);
        board.Game.Pointer.Down(board.Stone("ب").GameObject).MoveTo(board.Mouth, 12).Up();
        // The counter is read right after the release, so the flight to the mouth is measured as
        // well and may add less than 0.05 s.
        float atRelease = board.Flow.CountdownCounter;
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.EatingLetter || board.Flow.State == GameState.SegmentIdle, 200));
        Assert.True(board.Flow.CountdownCounter - atRelease < 0.05f);
        // The second ب is still uneaten, so the segment goes on after the meal and its clock can
        // run out.
        Assert.True(board.Game.RunUntil(() => board.Flow.State != GameState.SegmentIdle && board.Flow.CountdownCounter >= board.Flow.segmentTime, 600));
        Assert.Single(board.World.Audio.Played, p => p.Clip == "Sounds/Effects/time_up");
    }
}
