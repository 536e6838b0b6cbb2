/*
 * Drives a running board through its pause panel and checks that the screen side (which panel or
 * question is open) and the game side (the flow's pause flags) change together. Each test starts a
 * board of its own with Board.Start, acts through the Splash helpers, which step the game until a
 * target can be tapped, and disposes the board at the end. Leaving or restarting the board puts a
 * question on top of the panel, so those tests walk through two layers and check which of them
 * reacts.
 */
using Alefba.Collection;
using Alefba.Gameplay;
using Alefba.Services;
using Alefba.Session;
using Alefba.Shell;
using Alefba.Shell.Screens;
using Alefba.Tests.Gameplay;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

public class PauseTests
{
    [Fact]
    public void Pause_button_stops_the_board_and_resume_lets_it_go_on()
    {
        using var b = Board.Start();
        var g = b.Game;
        Splash.Tap(g, b.World.Find("Button - Pause")!);
        Assert.True(Splash.IsOpen<UIPauseController>(g));
        Assert.True(b.Flow.IsPausePopup);
        Assert.Same(UIController.Instance!.PausePopup, UIController.Instance.OpenPopup);
        Splash.Tap(g, Splash.Find(g, "Button - Resume"));
        Assert.False(b.Flow.IsPausePopup);
        Assert.Null(UIController.Instance.OpenPopup);
    }

    [Fact]
    public void Back_key_on_the_board_pauses_and_in_the_pause_panel_resumes()
    {
        using var b = Board.Start();
        var g = b.Game;
        g.Step(30);
        Splash.PressBack(g);
        // PressBack sets the key and steps the game once, so the panel has to be open within that
        // one step.
        Assert.True(Splash.IsOpen<UIPauseController>(g));
        Assert.True(b.Flow.IsPausePopup);
        g.Step(10);
        Splash.PressBack(g);
        g.Step();
        Assert.False(Splash.IsOpen<UIPauseController>(g));
        Assert.False(b.Flow.IsPausePopup);
        // And again: the panel opens as often as the child asks.
        g.Step(30);
        Splash.PressBack(g);
        // A second round can fail for several reasons, so the message prints the flow, the open
        // popup and the top of the back-key stack.
        Assert.True(Splash.IsOpen<UIPauseController>(g), $"running={b.Flow.IsRunning} open={UIController.Instance!.OpenPopup?.name} top={BackKey.Top(g.World)?.name}");
    }

    [Fact]
    public void Back_to_the_map_asks_first_and_saying_no_keeps_the_board_paused()
    {
        using var b = Board.Start();
        var g = b.Game;
        Splash.Tap(g, b.World.Find("Button - Pause")!);
        Splash.Tap(g, Splash.Find(g, "Button - Map"));
        // Find fails the test if the button never becomes active, so this call alone proves that
        // the question came up.
        Splash.Find(g, "Button - No");
        Splash.PressBack(g);
        g.Step();
        // The question closed; the pause panel is still open, so the board still waits.
        Assert.Null(b.World.FindObjectOfType<UIConfirmationPopup>());
        Assert.True(Splash.IsOpen<UIPauseController>(g));
        Assert.True(b.Flow.IsPausePopup);
        Splash.Tap(g, Splash.Find(g, "Button - Map"));
        Splash.Tap(g, Splash.Find(g, "Button - Yes"));
        Assert.True(b.Flow.IsPause);
        Assert.True(g.RunUntil(() => g.World.Scenes.ActiveScene.name == "MapScreen", 300));
    }

    [Fact]
    public void Try_again_asks_first_and_then_loads_the_board_again()
    {
        using var b = Board.Start();
        var g = b.Game;
        Splash.Tap(g, b.World.Find("Button - Pause")!);
        Splash.Tap(g, Splash.Find(g, "Button - Try Again"));
        g.Step(10);
        // Ten steps without a cover show that the load waits for the answer and is not started by
        // the first tap.
        Assert.False(SceneController.Instance!.IsCovering);
        Splash.Tap(g, Splash.Find(g, "Button - Yes"));
        Assert.True(g.RunUntil(() => SceneController.Instance!.IsCovering, 60));
        // The board reloads under the same scene name, so the active scene could not tell a reload
        // from none; the cover and SceneToLoad can.
        Assert.Equal("GameScreen", SceneController.Instance.SceneToLoad);
    }
}
