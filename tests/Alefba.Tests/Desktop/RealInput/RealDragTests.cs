using System.Globalization;
using System.Numerics;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>
/// The game as a child meets it: the real program in a window, driven only by X input events (a
/// held button, a drag in small steps, a release), with what happened read from the program's
/// "--print-layout" lines.
/// </summary>
public class RealDragTests
{
    private static Vector2 Parse(string pointLine)
    {
        var w = pointLine.Split(' ');
        return new Vector2(float.Parse(w[^2], CultureInfo.InvariantCulture), float.Parse(w[^1], CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("1280x720")]
    // A 4:3 window: the board is letterboxed, with bars above and below.
    [InlineData("1024x768")]
    public void A_stone_dragged_in_small_steps_follows_the_pointer_into_the_mouth_and_wins_the_segment(string window)
    {
        // Level 4 teaches nothing by demonstration: on the first levels the guide speaks first and the board waits for it.
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "4", "--seed", "7", "--window-size", window);
        // The first board layout that shows a stone the monster asks for, with every stone in its place.
        string? request = null;
        var layout = game.WaitFor(l =>
        {
            if (!l.StartsWith("layout board request ", StringComparison.Ordinal)) return false;
            request = l.Split(' ')[3].Split(',')[0];
            return l.Contains(" stone " + request + " ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal);
        }, 90);
        var points = WindowedGame.Points(layout);
        var from = points["stone " + request];
        var to = points["mouth"];
        int mark = game.Mark;

        const int steps = 24;
        var words = new List<object>(game.MoveTo(from)) { "sleep", 0.1, "mousedown", 1, "sleep", 0.1 };
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            words.AddRange(game.MoveTo(p));
            words.AddRange(["sleep", 0.02]);
            // Held still halfway, long enough for the program to report where it draws the stone.
            if (i == steps / 2) words.AddRange(["sleep", 0.5]);
        }
        words.AddRange(["sleep", 0.1, "mouseup", 1]);
        game.Xdo([.. words]);

        game.WaitFor(l => l == "eaten " + request, 20, mark);
        game.WaitFor(l => l == "segment 0 won", 20, mark);
        var halfway = Vector2.Lerp(from, to, 0.5f);
        var drawnAt = game.Seen.Skip(mark).Where(l => l.StartsWith("dragged " + request + " ", StringComparison.Ordinal)).Select(Parse).ToList();
        Assert.True(drawnAt.Any(p => Vector2.Distance(p, halfway) < 20),
            $"the stone was never drawn under the pointer halfway at {halfway}; drawn at: {string.Join("; ", drawnAt)}\n{game.Transcript}");
    }
}
