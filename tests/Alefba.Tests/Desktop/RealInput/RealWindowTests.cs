using System.Numerics;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>The window itself under real X input: full screen on and off with no window manager to help.</summary>
public class RealWindowTests
{
    private static string LastBoard(WindowedGame game) => game.Seen.Last(l => l.StartsWith("layout board request ", StringComparison.Ordinal));

    /// <summary>Where the mouth stands, as a share of the window's width and height.</summary>
    private static Vector2 MouthShare(string layout, (int width, int height) window) =>
        WindowedGame.Points(layout)["mouth"] / new Vector2(window.width, window.height);

    [Fact]
    public void F11_twice_without_a_window_manager_leaves_the_board_whole_in_the_window()
    {
        // A screen larger than the window: full screen has somewhere to grow, if it can.
        using var game = new WindowedGame((1920, 1080), "--scene", "GameScreen", "--level", "4", "--seed", "7", "--window-size", "1280x720");
        game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 90);
        var window = game.WindowSize();
        var before = MouthShare(LastBoard(game), window);

        for (int press = 1; press <= 2; press++)
        {
            // Keys go to the window under the pointer: there is no window manager to give it focus.
            game.Xdo([.. game.MoveTo(new Vector2(640, 360)), "sleep", 0.1, "key", "F11"]);
            game.Drain(3);
            window = game.WindowSize();
            // The layout is printed for the window's real size: the mouth stands where it stood, in proportion.
            var layout = LastBoard(game);
            var share = MouthShare(layout, window);
            Assert.True(Vector2.Distance(share, before) < 0.02f,
                $"after F11 #{press} the window is {window.width}x{window.height} and the mouth at {WindowedGame.Points(layout)["mouth"]} ({share}, was {before})\n{game.Transcript}");
        }
    }
}
