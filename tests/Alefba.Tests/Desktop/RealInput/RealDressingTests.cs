namespace Alefba.Tests.Desktop.RealInput;

/// <summary>The mini-games screen's dressing popups with real X input on the real window.</summary>
public class RealDressingTests
{
    private static string Latest(WindowedGame game) => game.Seen.Last(l => l.StartsWith("layout minigames ", StringComparison.Ordinal));

    [Fact]
    public void Escape_on_a_dressing_popup_closes_it_and_leaves_the_mini_games_screen_up()
    {
        using var game = new WindowedGame("--scene", "MiniGamesScreen", "--seed", "7", "--window-size", "1280x720");
        var layout = game.WaitFor(l => l.StartsWith("layout minigames ", StringComparison.Ordinal) && l.Contains(" button dressing1 ", StringComparison.Ordinal), 90);
        // The friends' row settles first, as a child waits for the screen to stop moving.
        game.Drain(2);
        var open = WindowedGame.Points(Latest(game))["button dressing1"];
        game.Xdo([.. game.MoveTo(open), "sleep", 0.2, "mousedown", 1, "sleep", 0.005, "mouseup", 1]);
        static bool PopupLine(string l) => l.StartsWith("layout screen Popup_-_Dressing_1 ", StringComparison.Ordinal);
        game.WaitFor(l => PopupLine(l) && l.Contains(" button slot5 ", StringComparison.Ordinal), 20);
        // Once it has slid in: where the slots stand now.
        game.Drain(1);
        var slots = WindowedGame.Points(game.Seen.Last(PopupLine));

        // A child taps an item that is not open yet (only the first level's items are, on a new
        // profile): the popup stays up.
        game.Xdo([.. game.MoveTo(slots["button slot5"]), "sleep", 0.2, "mousedown", 1, "sleep", 0.005, "mouseup", 1]);
        game.Drain(1);
        Assert.True(PopupLine(game.Seen.Last(l => l.StartsWith("layout ", StringComparison.Ordinal))), game.Transcript);

        int mark = game.Mark;
        game.Xdo("keydown", "Escape", "sleep", 0.1, "keyup", "Escape");
        game.WaitFor(l => l.StartsWith("layout minigames ", StringComparison.Ordinal), 10, mark);
        game.Drain(2);
        Assert.DoesNotContain(game.Seen.Skip(mark), l => l.StartsWith("scene ", StringComparison.Ordinal));
        var last = game.Seen.Last(l => l.StartsWith("layout ", StringComparison.Ordinal));
        Assert.True(last.StartsWith("layout minigames ", StringComparison.Ordinal) && last.Contains(" button dressing1 ", StringComparison.Ordinal), game.Transcript);
    }
}
