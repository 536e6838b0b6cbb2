using System.Globalization;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>The treasure chest between two rounds, met by a child with real X input events on the real window.</summary>
public class RealChestTests
{
    [Fact]
    public void A_child_who_waits_at_the_chest_is_shown_it_then_a_quick_tap_opens_it_and_the_next_round_comes()
    {
        // Level 6 is the first with a chest, before its third round.
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "6", "--seed", "5", "--window-size", "1280x720");
        for (int round = 0; round < 2; round++)
        {
            int before = game.Mark;
            game.FeedOneStone();
            game.WaitFor(l => l == $"segment {round} won", 30, before);
        }
        var chestLine = game.WaitFor(l => l.StartsWith("layout chest ", StringComparison.Ordinal), 30);
        var chest = WindowedGame.Points(chestLine)["chest"];

        // The child only looks for a while: the board waits, and nothing opens by itself.
        int looking = game.Mark;
        game.Drain(6);
        Assert.DoesNotContain(game.Seen.Skip(looking), l => l.StartsWith("chest opened", StringComparison.Ordinal) || l.StartsWith("layout board", StringComparison.Ordinal));

        int mark = game.Mark;
        game.Xdo([.. game.MoveTo(chest), "sleep", 0.1, "mousedown", 1, "sleep", 0.005, "mouseup", 1]);
        var opened = game.WaitFor(l => l.StartsWith("chest opened ", StringComparison.Ordinal), 10, mark);
        int prize = int.Parse(opened.Split(' ')[2], CultureInfo.InvariantCulture);
        Assert.InRange(prize, 500, 1500);
        Assert.Equal(0, prize % 10);

        // Once it has faded, the third round is played as any other.
        game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 30, mark);
        int third = game.Mark;
        game.FeedOneStone();
        game.WaitFor(l => l == "segment 2 won", 30, third);
    }
}
