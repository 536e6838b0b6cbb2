using Alefba.Minigames.Tracing;

namespace Alefba.Tests.Minigames.Tracing;

public class TracingEngineTests
{
    [Fact]
    public void A_later_strokes_start_does_nothing_until_the_strokes_before_it_are_done()
    {
        using var bench = new TracingBench();
        bench.Game.Pointer.Down(bench.OnTurn(0));
        Assert.Null(bench.Manager.path);
        bench.Turning(0, 170);
        Assert.Equal(0f, bench.Fill(2));
        bench.Game.Pointer.Up();
        // The dot is a touch away from done, but not before its turn.
        bench.Game.Pointer.Down(bench.At(450, 0)).Up();
        Assert.False(bench.Path(3).completed);
        Assert.Equal(0, bench.Shape.GetCurrentPathIndex());
    }

    [Fact]
    public void A_straight_stroke_fills_from_its_start_and_is_done_past_its_threshold()
    {
        using var bench = new TracingBench();
        bench.Game.Pointer.Down(bench.At(TracingBench.Line, 100)).MoveTo(bench.At(TracingBench.Line, 0), 10);
        Assert.InRange(bench.Fill(1), 0.45f, 0.55f);
        Assert.False(bench.Path(1).completed);
        // Past the end (and off to the side) the measure stays at the end: done, then filled up.
        bench.Game.Pointer.MoveTo(bench.At(TracingBench.Line + 30, -140), 10);
        Assert.True(bench.Path(1).completed);
        Assert.InRange(bench.Done[0].fill, 0.85f, 1f);
        bench.Game.StepSeconds(1.5f);
        Assert.Equal(1f, bench.Fill(1));
        Assert.Equal(1, bench.Shape.GetCurrentPathIndex());
    }

    [Fact]
    public void A_turn_begun_the_wrong_way_fills_nothing_until_the_finger_comes_back()
    {
        using var bench = new TracingBench();
        bench.TraceLine();
        bench.Game.Pointer.Up();
        bench.Game.Pointer.Down(bench.OnTurn(0));
        Assert.NotNull(bench.Manager.path);
        // Counter-clockwise from its start: the angle is beyond the first quarter's gate.
        bench.Turning(0, -60);
        Assert.Equal(0f, bench.Fill(2));
        bench.Turning(-60, 40);
        Assert.InRange(bench.Fill(2), 35f / 360, 45f / 360);
        bench.Turning(40, 170);
        Assert.True(bench.Path(2).completed);
    }

    [Fact]
    public void A_turn_cannot_jump_ahead_past_the_quarter_gate()
    {
        using var bench = new TracingBench();
        bench.TraceLine();
        bench.Game.Pointer.Up();
        bench.Game.Pointer.Down(bench.OnTurn(5));
        // In one jump to near the end of the turn: the gate is still at a quarter.
        bench.Game.Pointer.MoveTo(bench.OnTurn(170), 1);
        Assert.Equal(0f, bench.Fill(2));
        Assert.False(bench.Path(2).completed);
    }

    [Fact]
    public void Sliding_off_the_letter_drains_the_stroke_plays_the_wrong_sound_and_needs_a_new_start()
    {
        using var bench = new TracingBench();
        bench.Game.Pointer.Down(bench.At(TracingBench.Line, 100)).MoveTo(bench.At(TracingBench.Line, 20), 10);
        float before = bench.Fill(1);
        Assert.True(before > 0.3f);
        bench.Game.World.Audio.ClearRecord();
        bench.Game.Pointer.MoveTo(bench.At(-300, 20), 6);
        Assert.True(bench.Game.World.Audio.WasPlayed(TracingArea.WrongSound));
        Assert.Null(bench.Manager.path);
        bench.Game.StepSeconds(1f);
        Assert.Equal(0f, bench.Fill(1));
        // Back onto the letter with the finger still down: nothing fills until it starts again.
        bench.Game.Pointer.MoveTo(bench.At(TracingBench.Line, 20), 6).MoveTo(bench.At(TracingBench.Line, -100), 10);
        Assert.Equal(0f, bench.Fill(1));
        bench.Game.Pointer.Up();
        // A press on the body of the letter shows the hand but takes no stroke.
        bench.Game.Pointer.Down(bench.At(TracingBench.Line, 0));
        Assert.Null(bench.Manager.path);
        Assert.True(bench.Manager.hand!.ActiveSelf);
        bench.Game.Pointer.Up();
        bench.TraceLine();
        Assert.True(bench.Path(1).completed);
    }

    [Fact]
    public void Lifting_the_finger_drains_an_unfinished_stroke()
    {
        using var bench = new TracingBench();
        bench.Game.Pointer.Down(bench.At(TracingBench.Line, 100)).MoveTo(bench.At(TracingBench.Line, 10), 10).Up();
        Assert.False(bench.Hand.ActiveSelf);
        bench.Game.StepSeconds(1f);
        Assert.Equal(0f, bench.Fill(1));
        Assert.False(bench.Path(1).completed);
    }

    [Fact]
    public void The_last_stroke_calls_completion_once_a_second_later()
    {
        using var bench = new TracingBench();
        bench.TraceLine();
        // Going on into the turn without lifting: the finger is on its start when the line is done.
        bench.Turning(0, 175);
        Assert.True(bench.Path(2).completed);
        bench.Game.Pointer.Up();
        bench.Game.Pointer.Down(bench.At(450, 0));
        Assert.True(bench.Shape.completed);
        float tracedAt = bench.Game.World.Time.Time;
        bench.Game.Pointer.Up();
        bench.Game.StepSeconds(0.9f);
        Assert.Equal(0, bench.Completions);
        bench.Game.StepSeconds(0.3f);
        Assert.Equal(1, bench.Completions);
        Assert.InRange(bench.CompletedAt - tracedAt, 0.95f, 1.05f);
        // Every number is dimmed and no start is open any more; more touches change nothing.
        Assert.All(bench.Shape.paths, p => Assert.False(p.StartCollider!.enabled));
        bench.Game.Pointer.Down(bench.At(450, 0)).Up();
        bench.Game.StepSeconds(2f);
        Assert.Equal(1, bench.Completions);
    }

    [Fact]
    public void Going_straight_on_into_the_next_stroke_needs_no_new_press()
    {
        using var bench = new TracingBench();
        bench.TraceLine();
        bench.Turning(0, 80);
        Assert.Same(bench.Path(2), bench.Manager.path);
        Assert.True(bench.Fill(2) > 0.15f);
    }

    [Fact]
    public void Correct_sounds_play_in_turn_and_start_over_after_the_last()
    {
        using var bench = new TracingBench(dots: 4);
        var audio = bench.Game.World.Audio;
        bench.TraceLine();
        bench.Turning(0, 175);
        bench.Game.Pointer.Up();
        for (int d = 0; d < 4; d++) bench.Game.Pointer.Down(bench.At(450 + 150 * d, 0)).Up();
        var sounds = audio.Played.Select(p => p.Clip).Where(TracingArea.CorrectSounds.Contains)
            .Select(c => Array.IndexOf(TracingArea.CorrectSounds, c)).ToArray();
        // Strokes 1 to 3 play the three clips; the fourth finds the end and starts over without
        // moving on, so the fifth plays the first clip again and the sixth the second.
        Assert.Equal(new[] { 0, 1, 2, 0, 0, 1 }, sounds);
    }

    [Fact]
    public void The_hand_follows_the_pointer_without_a_gameplay_controller()
    {
        using var bench = new TracingBench();
        var to = bench.At(123, -45);
        bench.Game.Pointer.MoveTo(to, 3);
        var world = bench.Manager.PointerWorld();
        Assert.Equal(world.X, bench.Hand.Transform.position.X, 1);
        Assert.Equal(world.Y, bench.Hand.Transform.position.Y, 1);
        Assert.Equal(world.X, bench.Manager.brightEffect!.Transform.position.X, 1);
    }

    [Fact]
    public void The_tracing_hand_shows_the_current_stroke_while_the_finger_is_up()
    {
        using var bench = new TracingBench();
        var animator = bench.Shape.GetComponent<Alefba.Platform.Animation.Animator>()!;
        Assert.Equal("test1", animator.CurrentStateName);
        bench.Game.Pointer.Down(bench.At(TracingBench.Line, 100));
        bench.Game.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        bench.Game.Pointer.MoveTo(bench.At(TracingBench.Line, -100), 20).Up();
        bench.Game.StepSeconds(1.2f);
        Assert.Equal("test2", animator.CurrentStateName);
    }
}
