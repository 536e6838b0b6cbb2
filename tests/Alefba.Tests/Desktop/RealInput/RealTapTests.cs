using System.Globalization;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>Quick taps with real X input events on the real window: a press of 5 ms is a tap.</summary>
public class RealTapTests
{
    [Theory]
    [InlineData("pin 1", 1)]
    // The avatar stands on the pin of the level last played (the first, in a new profile) and hides it.
    [InlineData("avatar", 0)]
    public void A_tap_of_five_milliseconds_on_the_map_opens_the_level(string target, int level)
    {
        using var game = new WindowedGame("--scene", "MapScreen", "--seed", "7");
        game.WaitFor(l => l.StartsWith("layout map ", StringComparison.Ordinal) && l.Contains(" pin 1 ", StringComparison.Ordinal) && l.Contains(" avatar "), 90);
        // The map opens with a short scroll to the avatar's pin: tap where things stand afterwards.
        game.Drain(1.5);
        var layout = game.Seen.Last(l => l.StartsWith("layout map ", StringComparison.Ordinal));
        var at = WindowedGame.Points(layout)[target];
        int mark = game.Mark;

        // The pointer moves on at once, as a hand does after a quick tap: the tap must count where
        // it was pressed and released, not where the pointer is when the next frame looks.
        game.Xdo([.. game.MoveTo(at), "sleep", 0.2, "mousedown", 1, "sleep", 0.005, "mouseup", 1,
            .. game.MoveTo(at - new System.Numerics.Vector2(300, 0))]);

        game.WaitFor(l => l == "scene GameScreen level " + level.ToString(CultureInfo.InvariantCulture), 30, mark);
    }
}
