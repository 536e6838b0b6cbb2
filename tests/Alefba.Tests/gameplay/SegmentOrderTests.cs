/*
 * Compares the segment order in a level's file with the order a started game holds for the same
 * level. Both sides reduce each segment to a text signature, so orders can be compared without
 * comparing objects. The game is started with seeds 1 to 6, and seed 1 a second time to show that
 * the order repeats.
 */
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Gameplay;
using Alefba.Tests.Content;

namespace Alefba.Tests.Gameplay;

public class SegmentOrderTests
{
    // A shipped level whose file asks for its segments to be shuffled.
    private const int ShuffledLevel = 40;

    /// <summary>
    /// Joins the required letters and the stone values, so a segment asking for ب with stones ب and
    /// ت gives "ب|ب,ت". Missing lists count as empty.
    /// </summary>
    private static string Signature(Segment s) =>
        string.Join(",", s.MonsterRequiredLetters ?? []) + "|" + string.Join(",", (s.Stones ?? []).Select(x => x.value));

    private static string[] FileOrder()
    {
        string path = XMLController.LevelsPath + ShuffledLevel;
        var text = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, path + ".xml"));
        var (controller, _) = TestContent.Controller(new Dictionary<string, string> { [path] = text });
        var level = XMLTool.LoadLevelXML(controller, ShuffledLevel);
        Assert.True(level.shuffleSegment);
        return level.Segments!.Select(Signature).ToArray();
    }

    private static string[] PlayedOrder(int seed)
    {
        using var game = GameHarness.Start(scene: GameScreenScene.Name, level: ShuffledLevel, seed: seed);
        Alefba.Session.GameAssets.ForceMonster = Alefba.Profiles.MonsterType.Magnet;
        Assert.True(game.RunUntil(() => GameplayController.Instance?.CurrentLevel != null, 120));
        return GameplayController.Instance!.CurrentLevel!.Segments!.Select(Signature).ToArray();
    }

    [Fact]
    public void The_seed_decides_the_order_of_shuffled_segments_and_the_shuffle_changes_it()
    {
        var file = FileOrder();
        var bySeed = Enumerable.Range(1, 6).Select(PlayedOrder).ToArray();

        Assert.Equal(bySeed[0], PlayedOrder(1));
        // Sorting both sides removes the order, which shows that the shuffle neither loses,
        // repeats nor alters a segment.
        Assert.All(bySeed, order => Assert.Equal(file.Order(), order.Order()));
        Assert.Contains(bySeed, order => !order.SequenceEqual(file));
        // Each order is joined into one string because Distinct would compare arrays by reference
        // and count them all as different.
        Assert.True(bySeed.Select(o => string.Join(";", o)).Distinct().Count() > 1, "every seed gave the same order");
    }
}
