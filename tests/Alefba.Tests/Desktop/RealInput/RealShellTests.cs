namespace Alefba.Tests.Desktop.RealInput;

/// <summary>The screens around the game with real X input on the real window: taps, a held press, Escape.</summary>
public class RealShellTests
{
    private static string Screen(WindowedGame game, string name, string button, int from) =>
        game.WaitFor(l => l.StartsWith("layout screen " + name + " ", StringComparison.Ordinal) && l.Contains(" button " + button + " ", StringComparison.Ordinal), 60, from);

    private static void Tap(WindowedGame game, string layout, string button)
    {
        var at = WindowedGame.Points(layout)["button " + button];
        game.Xdo("mousemove", (int)at.X, (int)at.Y, "sleep", 0.1, "mousedown", 1, "sleep", 0.005, "mouseup", 1);
    }

    [Fact]
    public void A_grown_up_holds_the_gate_switches_the_clock_off_in_the_settings_and_opens_the_report()
    {
        using var game = new WindowedGame();
        Tap(game, Screen(game, "Splash", "play", 0), "play");
        var profiles = Screen(game, "Popup_Panel_-_Profile_Selection", "profile0", game.Mark);
        int mark = game.Mark;
        Tap(game, profiles, "profile0");
        game.WaitFor(l => l == "scene MapScreen", 30, mark);
        // The settings button counts once the map's guide has spoken and the first pin has popped in.
        var map = game.WaitFor(l => l.StartsWith("layout map ", StringComparison.Ordinal) && l.Contains(" pin 0 ", StringComparison.Ordinal)
            && l.Contains(" button settings ", StringComparison.Ordinal), 60, mark);
        Tap(game, map, "settings");
        var gate = Screen(game, "Popup_Panel_-_Parents_Gate", "hold", game.Mark);
        var hold = WindowedGame.Points(gate)["button hold"];
        // Held well past the three seconds: a slow frame counts for at most a third of a second of game time.
        game.Xdo("mousemove", (int)hold.X, (int)hold.Y, "sleep", 0.1, "mousedown", 1, "sleep", 4.5, "mouseup", 1);
        var settings = Screen(game, "Popup_Panel_-_Settings", "relaxed", game.Mark);
        Tap(game, settings, "relaxed");
        game.Drain(0.5);
        mark = game.Mark;
        Tap(game, settings, "report");
        game.WaitFor(l => l == "scene ParentScreen", 30, mark);

        // The switch was stored as it was pressed: it is there even after the program is killed.
        game.Kill();
        using var store = Alefba.Platform.Storage.SqliteSettingsStore.Open(
            Path.Combine(game.DataFolder, Alefba.Platform.Storage.SettingsStoreFactory.FileName), new Alefba.Platform.Diagnostics.DevLog());
        Assert.Equal(1, store.GetInt(nameof(Alefba.Profiles.Keys.RelaxedMode), 0));
    }

    [Fact]
    public void First_start_the_child_picks_a_profile_and_a_grown_up_quits_from_the_map_through_the_gate()
    {
        using var game = new WindowedGame();
        // After the intro: the splash. Play asks who is playing; the third child is chosen.
        Tap(game, Screen(game, "Splash", "play", 0), "play");
        var profiles = Screen(game, "Popup_Panel_-_Profile_Selection", "profile2", game.Mark);
        int mark = game.Mark;
        Tap(game, profiles, "profile2");
        game.WaitFor(l => l == "scene MapScreen", 30, mark);

        // Escape on the map asks behind the gate. A child's quick taps on the gate do nothing.
        game.Drain(1.0);
        game.Xdo("keydown", "Escape", "sleep", 0.1, "keyup", "Escape");
        var gate = Screen(game, "Popup_Panel_-_Parents_Gate", "hold", game.Mark);
        var hold = WindowedGame.Points(gate)["button hold"];
        game.Xdo("mousemove", (int)hold.X, (int)hold.Y, "sleep", 0.1,
            "mousedown", 1, "sleep", 0.005, "mouseup", 1, "sleep", 0.3,
            "mousedown", 1, "sleep", 0.005, "mouseup", 1, "sleep", 0.3,
            "mousedown", 1, "sleep", 1.0, "mouseup", 1, "sleep", 1.0);
        game.Drain(0.6);
        Assert.DoesNotContain(game.Seen, l => l.StartsWith("layout screen Popup_Panel_-_Confirmation", StringComparison.Ordinal));

        // A grown-up holds on for three seconds, then says yes: the game ends.
        // Held well past the three seconds: a slow frame counts for at most a third of a second of game time.
        game.Xdo("mousedown", 1, "sleep", 4.5, "mouseup", 1);
        var question = Screen(game, "Popup_Panel_-_Confirmation", "yes", game.Mark);
        Assert.False(game.Exited(0));
        Tap(game, question, "yes");
        Assert.True(game.Exited(20), "the game did not end after yes:\n" + game.Transcript);
    }
}
