using Alefba.Collection;
using Alefba.Session;
using Alefba.Shell.Screens;
using Alefba.Tests.Collection;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

public class ParentsGateTests
{
    private static UISettingsController Settings(MapGame m) => m.World.FindObjectOfType<UISettingsController>(includeInactive: true)!;

    [Fact]
    public void Gate_refuses_taps_and_a_short_hold_and_lets_a_three_second_hold_through_to_the_settings()
    {
        // Past the first levels: on a new profile the guide speaks first and the map's buttons wait for it.
        using var m = new MapGame(u => u.setHighestOpenLevel(2));
        var g = m.Game;
        Splash.Tap(g, m.World.Find("Button - Settings")!);
        var hold = Splash.Find(g, "Button - Hold");
        var gate = m.World.FindObjectOfType<ParentsGate>()!;
        Assert.False(Settings(m).GameObject.ActiveSelf);
        // A child who got here hears that this part is for the parents.
        Assert.Contains(m.World.Audio.Played, p => p.Clip.EndsWith("Instructions/grown_ups", StringComparison.Ordinal));

        // A child taps about: a 5 ms tap, then several quick taps.
        Splash.WaitUntilStill(g, hold);
        for (int i = 0; i < 6; i++) { g.Pointer.Click(hold); g.Step(5); }
        Assert.False(gate.Passed);
        Assert.True(gate.Progress < 0.05f);

        // Two seconds are not enough, and the ring runs back once let go.
        g.Pointer.Down(hold);
        g.StepSeconds(2f);
        Assert.InRange(gate.Progress, 0.6f, 0.7f);
        g.Pointer.Up();
        g.StepSeconds(ParentsGate.DrainSeconds + 0.1f);
        Assert.Equal(0f, gate.Progress);
        Assert.False(Settings(m).GameObject.ActiveSelf);

        Splash.PassGate(g);
        g.Step();
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
        Assert.True(Settings(m).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Sliding_off_the_button_lets_go()
    {
        // Past the first levels: on a new profile the guide speaks first and the map's buttons wait for it.
        using var m = new MapGame(u => u.setHighestOpenLevel(2));
        var g = m.Game;
        Splash.Tap(g, m.World.Find("Button - Settings")!);
        var hold = Splash.Find(g, "Button - Hold");
        Splash.WaitUntilStill(g, hold);
        var gate = m.World.FindObjectOfType<ParentsGate>()!;
        g.Pointer.Down(hold).MoveTo(g.ScreenOf(hold) + new System.Numerics.Vector2(400, 0), frames: 10);
        g.StepSeconds(ParentsGate.HoldSeconds + 0.5f);
        Assert.False(gate.Passed);
        g.Pointer.Up();
    }

    [Fact]
    public void The_gates_way_back_opens_nothing_and_the_back_key_closes_it_too()
    {
        using var m = new MapGame(settings: s => s.SetString(MapLinks.WebsiteUrlKey, "http://example.org/"));
        var g = m.Game;
        Splash.Tap(g, m.World.Find("Button - Website")!);
        Splash.Tap(g, Splash.Find(g, "Button - Close"));
        g.Step();
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
        Assert.Null(m.World.System.LastOpenedUrl);

        Splash.Tap(g, m.World.Find("Button - Website")!);
        Splash.Find(g, "Button - Hold");
        Splash.PressBack(g);
        g.Step();
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
        Assert.False(m.World.QuitRequested);

        Splash.Tap(g, m.World.Find("Button - Website")!);
        Splash.PassGate(g);
        Assert.Equal("http://example.org/", m.World.System.LastOpenedUrl);
    }

    [Fact]
    public void Quit_from_the_map_needs_the_gate_and_a_yes()
    {
        using var m = new MapGame();
        var g = m.Game;
        Splash.Tap(g, m.World.Find("Button - Quit")!);
        g.Step();
        Assert.False(m.World.QuitRequested);
        Splash.PassGate(g);
        var yes = Splash.Find(g, "Button - Yes");
        Assert.False(m.World.QuitRequested);
        Splash.Tap(g, yes);
        Assert.True(m.World.QuitRequested);
    }

    [Fact]
    public void Back_key_on_the_map_asks_behind_the_gate_and_each_press_closes_only_the_top_popup()
    {
        using var m = new MapGame();
        var g = m.Game;
        Splash.PressBack(g);
        Splash.PassGate(g);
        Splash.Find(g, "Button - Yes");
        // The question closes; the map stays and asks nothing more.
        Splash.PressBack(g);
        g.Step(2);
        Assert.Null(m.World.FindObjectOfType<UIConfirmationPopup>());
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
        Assert.False(m.World.QuitRequested);

        // A popup of the map's own (about) closes on the back key without the gate coming up.
        Splash.Tap(g, m.World.Find("Button - About")!);
        Splash.PressBack(g);
        g.Step();
        Assert.False(m.World.AllObjects.First(o => o.name == "Popup Panel - About").ActiveSelf);
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
    }
}
