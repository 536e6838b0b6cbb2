/*
 * Follows the start button's counting sequence and the monster's bubble from the start of a level
 * into play. A tap on the shutter ends the sequence and pays a bonus that falls with each step;
 * without a tap it runs out after about six seconds and pays nothing. The level's hideCallout
 * value decides when the bubble goes, and a level that keeps its bubble pays no start bonus at
 * all.
 */
using Alefba.Content;
using Alefba.Gameplay;
using GameState = Alefba.Gameplay.GameplayController.GameState;

namespace Alefba.Tests.Gameplay;

public class StartSequenceTests
{
    /// <summary>
    /// The tests use three values of hideCallout: -1 keeps the bubble, 0 hides it soon after the
    /// start, and 3 lets it blink first.
    /// </summary>
    private static Level OneSegment(int hideCallout)
    {
        var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@1"));
        level.hideCallout = hideCallout;
        return level;
    }

    [Theory]
    [InlineData(1.0f, 101)] // step 1: 100, raised by 1 % on the first level
    [InlineData(2.0f, 75)]  // step 2: 75 × 1.01 = 75.75
    [InlineData(3.2f, 25)]  // step 3: 25 × 1.01 = 25.25
    public void A_tap_on_the_shutter_gives_the_bonus_of_its_step(float secondsIn, int bonus)
    {
        // The score is a whole number, so the fraction is cut off: 75.75 is paid as 75 and 25.25
        // as 25.
        using var board = Board.Start(OneSegment(hideCallout: 0));
        Assert.True(board.Game.RunUntil(() => board.Flow.startButton!.isActive, 60));
        // Stops two frames short of the wanted moment, leaving room for the frames around the tap
        // so that it still falls in the intended step.
        board.Game.StepSeconds(secondsIn - 2 * GameHarnessFrame);
        board.Game.Pointer.Click(board.Shutter);
        Assert.Equal(bonus, board.Flow.CurrentLevelScore);
        Assert.False(board.Flow.startButton!.isActive);
        // A second tap after the end does nothing.
        board.Game.Pointer.Click(board.Shutter);
        Assert.Equal(bonus, board.Flow.CurrentLevelScore);
    }

    private const float GameHarnessFrame = Alefba.Devtools.GameHarness.FrameTime;

    [Fact]
    public void Without_a_tap_the_sequence_ends_by_itself_after_four_steps_with_no_bonus()
    {
        using var board = Board.Start(OneSegment(hideCallout: 0));
        Assert.True(board.Game.RunUntil(() => board.Flow.startButton!.isActive, 60));
        // The time is taken once the button is active, so loading and any lead-in do not count
        // towards the six seconds.
        float started = board.World.Time.Time;
        Assert.True(board.Game.RunUntil(() => !board.Flow.startButton!.isActive, 600));
        Assert.InRange(board.World.Time.Time - started, 5.95f, 6.1f);
        Assert.Equal(0, board.Flow.CurrentLevelScore);
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentIdle, 120), "the meal start begins play");
    }

    [Fact]
    public void A_level_that_keeps_its_bubble_gives_no_start_bonus()
    {
        using var board = Board.Start(OneSegment(hideCallout: -1));
        board.TapShutter();
        Assert.Equal(0, board.Flow.CurrentLevelScore);
        // Five seconds is far beyond the half second after which a bubble with hide 0 is gone.
        board.Game.StepSeconds(5);
        Assert.True(board.Flow.CurrentActive!.bubbleImage!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Bubble_with_hide_0_goes_half_a_second_after_the_start_and_with_3_after_blinking()
    {
        using var hideNow = Board.Start(OneSegment(hideCallout: 0));
        hideNow.TapShutter();
        var bubble = hideNow.Flow.CurrentActive!.bubbleImage!.GameObject;
        // Checks on both sides of the half second: still there at 0.4 seconds, gone at 0.6.
        hideNow.Game.StepSeconds(0.4f);
        Assert.True(bubble.ActiveSelf);
        hideNow.Game.StepSeconds(0.2f);
        Assert.False(bubble.ActiveSelf);

        using var blink = Board.Start(OneSegment(hideCallout: 3));
        blink.TapShutter();
        var bubble3 = blink.Flow.CurrentActive!.bubbleImage!.GameObject;
        var group = bubble3.GetComponent<Alefba.Platform.Drawing.CanvasGroup>()!;
        // At 0.6 seconds a bubble with hide 0 would be gone, so this one being active shows that
        // it takes the blinking path.
        blink.Game.StepSeconds(0.6f);
        Assert.True(bubble3.ActiveSelf);
        float lowest = 1;
        // Alpha is sampled after each step, since the dip lasts a short while and a single look
        // could miss it.
        for (int i = 0; i < 60 && bubble3.ActiveSelf; i++) { blink.Game.Step(); lowest = MathF.Min(lowest, group.Alpha); }
        Assert.InRange(lowest, 0.15f, 0.25f); // a blink dips to 0.2 and comes back
        Assert.True(bubble3.ActiveSelf);
        Assert.True(blink.Game.RunUntil(() => !bubble3.ActiveSelf, 600));
        // The bubble ends with full alpha, so it is switched off rather than left faded by the
        // last blink.
        Assert.Equal(1f, group.Alpha);
    }
}
