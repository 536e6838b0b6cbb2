using Alefba.Devtools;
using Alefba.Devtools.Autoplay;

namespace Alefba.Tests.Gameplay;

public class AutoPlayerTests
{
    private static List<string> Run(int firstLevel, int levels, string? mistakes = null, int seed = 1)
    {
        var args = new Dictionary<string, string> { ["autoplay"] = "true" };
        if (mistakes != null) args["autoplay-mistakes"] = mistakes;
        using var game = GameHarness.Start(scene: Alefba.Gameplay.GameScreenScene.Name, level: firstLevel, seed: seed, arguments: args);
        var lines = new List<string>();
        // Only the level lines: the journey also tells of the new items it closes on the map.
        game.World.SetService(new AutoplayOutput(l => { if (l.StartsWith("level ", StringComparison.Ordinal)) lines.Add(l); }));
        Assert.True(game.RunUntil(() => lines.Count >= levels, 6000 * levels), string.Join("\n", lines));
        return lines;
    }

    [Fact]
    public void Plays_levels_one_after_another_through_the_pointer_with_three_stars_each()
    {
        var lines = Run(firstLevel: 30, levels: 2);
        Assert.Matches(@"^level 30 stars 3 score \d+$", lines[0]);
        Assert.Matches(@"^level 31 stars 3 score \d+$", lines[1]);
    }

    [Theory]
    // Full boards where a stone grown by merges, carried past its neighbours or a travelling
    // stone, used to touch one and go home.
    [InlineData(66, 1)]
    [InlineData(106, 1)]
    public void Carries_grown_stones_past_the_others_without_a_cancelled_drag(int level, int seed)
    {
        var args = new Dictionary<string, string> { ["autoplay"] = "true" };
        using var game = GameHarness.Start(scene: Alefba.Gameplay.GameScreenScene.Name, level: level, seed: seed, arguments: args);
        var lines = new List<string>();
        int cancelled = -1;
        game.World.SetService(new AutoplayOutput(line =>
        {
            lines.Add(line);
            cancelled = Alefba.Gameplay.GameplayController.Instance?.CancelledDrags ?? -1;
        }));
        // A chest opened on the way is printed too; the level's line comes at its end.
        Assert.True(game.RunUntil(() => lines.Any(l => l.StartsWith("level ", StringComparison.Ordinal)), 6000), "the level did not end");
        Assert.Matches($@"^level {level} stars 3 score \d+$", lines.First(l => l.StartsWith("level ", StringComparison.Ordinal)));
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void With_mistakes_it_loses_segments_and_stars()
    {
        // A level with no taught round: each wrong stone loses its round.
        var lines = Run(firstLevel: 6, levels: 1, mistakes: "1");
        Assert.Equal("level 6 stars 0", string.Join(' ', lines[0].Split(' ').Take(4)));
    }
}
