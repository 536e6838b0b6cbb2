/*
 * Replaces one background's layout text with damaged JSON and checks that the background is still
 * built, with its Launcher child, and that exactly one log line reports the damage.
 */
using Alefba.Devtools;
using Alefba.Gameplay;

namespace Alefba.Tests.Gameplay;

public class BackgroundLayoutTests
{
    /// <summary>
    /// The rows cover a size with one number, an empty position, an entry of the wrong shape and
    /// text in place of a number.
    /// </summary>
    [Theory]
    [InlineData("{\"PlaygroundSprite\":{\"file\":\"playground.png\",\"size\":[1920],\"position\":[0,0]}}")]
    [InlineData("{\"PlaygroundSprite\":{\"file\":\"playground.png\",\"size\":[1920,1080],\"position\":[]}}")]
    [InlineData("{\"Launcher\":[0]}")]
    [InlineData("{\"PlaygroundSprite\":{\"file\":\"playground.png\",\"size\":[\"wide\",1080],\"position\":[0,0]}}")]
    public void A_damaged_background_layout_is_one_log_line_and_the_background_still_builds(string layout)
    {
        using var game = GameHarness.Empty();
        // The text must be replaced before Instantiate, which is what reads it.
        game.World.Resources.SetText("Sprites/Backgrounds/Meadow/background", layout);
        var background = game.World.Instantiate(GameplayController.BackgroundFolder + "Meadow");
        Assert.NotNull(background);
        Assert.NotNull(background!.FindChild("Launcher"));
        Assert.Single(game.Log.Lines, l => l.Contains("Background layout cannot be read", StringComparison.Ordinal));
    }
}
