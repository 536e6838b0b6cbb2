/*
 * Checks the interval timer, the queue of actions held back during a pause, and the state changes
 * the gameplay controller accepts. WorldWithTimer builds a small world with the three components,
 * and the tests then step it frame by frame and count callbacks. Timer.Create, Timer.Remove and
 * Common.AddNonPauseAction are static, so a world holding those components has to exist before
 * they are called. Expected counts follow from the fixed frame time, about a sixtieth of a second.
 */
using Alefba.Devtools;
using Alefba.Gameplay;
using Alefba.Services;
using Alefba.Shell;
using State = Alefba.Gameplay.GameplayController.GameState;
using Timer = Alefba.Gameplay.Timer;

namespace Alefba.Tests.Shell;

public class IntervalTimerTests
{
    private static (GameHarness game, GameplayController gameplay) WorldWithTimer()
    {
        var game = GameHarness.Empty();
        var services = game.World.CreateObject("Services");
        services.AddComponent<Timer>();
        var board = game.World.CreateObject("Board");
        var gameplay = board.AddComponent<GameplayController>();
        board.AddComponent<Common>();
        game.Step();
        return (game, gameplay);
    }

    [Fact]
    public void Short_interval_fires_once_per_frame_with_the_frame_duration()
    {
        var (game, _) = WorldWithTimer();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes of the harness.
        using var g = game;
        var fired = new List<float>();
        Timer.Create(new TimerCommand(0.01f, fired.Add));
        // A frame lasts about 0.017 s, longer than the 0.01 s interval, yet each frame gives one
        // call, and the callback receives the frame's time, not the interval.
        game.Step(5);
        Assert.Equal(5, fired.Count);
        Assert.All(fired, dt => Assert.Equal(GameHarness.FrameTime, dt, 4));
    }

    [Fact]
    public void Masked_command_accumulates_only_in_its_state_and_resumes_where_it_stopped()
    {
        var (game, gameplay) = WorldWithTimer();
        using var g = game;
        var fired = new List<float>();
        Timer.Create(new TimerCommand(0.5f, fired.Add, State.SegmentIdle));
        gameplay.SetState(State.SegmentIdle);
        game.Step(20);                       // 0.333 s counted
        gameplay.SetState(State.EatingLetter);
        // 120 frames are 2 s, four times the interval, so the command would have fired here if
        // this state counted.
        game.Step(120);                      // not counted
        Assert.Empty(fired);
        gameplay.SetState(State.SegmentIdle);
        game.Step(10);                       // reaches 0.5 s
        Assert.Single(fired);
        Assert.Equal(0.5f, fired[0], 2);
    }

    [Fact]
    public void Nothing_runs_during_a_pause_popup_or_without_a_gameplay_controller()
    {
        var (game, gameplay) = WorldWithTimer();
        using var g = game;
        int ticks = 0, actions = 0;
        Timer.Create(new TimerCommand(0.01f, _ => ticks++));
        Common.AddNonPauseAction(() => actions++);
        Common.AddNonPauseAction(() => actions++);
        var popup = game.World.CreateObject("Popup");
        // Switched off before PauseMaker is added, so that the pause begins with the activation
        // below.
        popup.SetActive(false);
        popup.AddComponent<PauseMaker>();
        popup.SetActive(true);
        Assert.True(gameplay.IsPausePopup);
        game.Step(10);
        Assert.Equal(0, ticks);
        Assert.Equal(0, actions);
        popup.SetActive(false);
        // One tick after ten paused frames: the time under the popup is not made up for.
        game.Step(1);
        Assert.Equal(1, ticks);
        Assert.Equal(1, actions);           // one deferred action per frame
        game.Step(1);
        Assert.Equal(2, actions);
        // Ticks stand at 2 here, and the five frames after this add just one.
        game.World.Destroy(gameplay.GameObject);
        game.Step(5);
        Assert.Equal(3, ticks);             // the destroying frame still ran; none after
    }

    [Fact]
    public void Remove_takes_every_command_with_that_callback()
    {
        var (game, _) = WorldWithTimer();
        using var g = game;
        int a = 0, b = 0;
        // Kept in a variable because Remove finds commands by their delegate, and both commands
        // must hold the same one.
        Action<float> callbackA = _ => a++;
        Timer.Create(new TimerCommand(0.01f, callbackA));
        Timer.Create(new TimerCommand(0.01f, callbackA));
        Timer.Create(new TimerCommand(0.01f, _ => b++));
        game.Step();
        Assert.Equal(2, a);
        Timer.Remove(callbackA);
        game.Step(3);
        Assert.Equal(2, a);
        Assert.Equal(4, b);
        Assert.Equal(1, Timer.Instance!.Count);
    }

    [Fact]
    public void Play_does_not_resume_while_paused_and_nothing_changes_under_a_popup()
    {
        var (game, gameplay) = WorldWithTimer();
        using var g = game;
        gameplay.IsPause = true;
        gameplay.SetState(State.SegmentIdle);
        Assert.Equal(State.None, gameplay.State);
        gameplay.SetState(State.EatingLetter);
        Assert.Equal(State.EatingLetter, gameplay.State);
        // Cleared first, so that the popup flag alone is what refuses the next change.
        gameplay.IsPause = false;
        gameplay.IsPausePopup = true;
        gameplay.SetState(State.SegmentIdle);
        Assert.Equal(State.EatingLetter, gameplay.State);
        Assert.Equal(State.EatingLetter, gameplay.PreviousState);
    }
}
