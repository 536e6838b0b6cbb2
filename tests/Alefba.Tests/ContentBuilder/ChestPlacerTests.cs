/*
 * Covers where treasure chests go in a run of levels and in which round of a level. Small levels
 * built from strings pin down ChestPlacer's spacing and its choice of round, and the last test
 * reads the shipped level files and holds them to the settings in curriculum.txt.
 */
using Alefba.Content;
using Alefba.ContentBuilder.Curriculum;
using Alefba.Tests.Content;

namespace Alefba.Tests.ContentBuilder;

public class ChestPlacerTests
{
    /// <summary>A level with a round for each letter of <paramref name="rounds"/>: 't' a taught round, '-' a plain one.</summary>
    private static GeneratedLevel Level(int index, string rounds) =>
        new(new CurriculumSource.PlanLine(index, MonsterInputType.Letter, 1, false, null), -1, false, 12, 1,
            rounds.Select(r => new Segment { VoiceTutorial = r == 't' ? "Tut_Letter" : null, MonsterRequiredLetters = ["ب"] }).ToArray());

    [Fact]
    public void Chests_come_every_few_levels_from_the_first_before_a_middle_round_and_a_level_without_room_passes_its_chest_on()
    {
        // Level 6 has only its first round and taught ones, so its chest goes to level 7, and the count goes on from there.
        var levels = Enumerable.Range(0, 13).Select(i => Level(i, i == 6 ? "-tt" : i == 2 ? "-----" : "----")).ToList();

        // Place returns the indexes of the levels that got a chest and also sets TreasureChest on
        // their segments. From 2 the next is due at 6, passes to 7, and then falls at 7 + 4 = 11;
        // 15 is beyond the 13 levels.
        var placed = ChestPlacer.Place(levels, first: 2, every: 4);

        Assert.Equal([2, 7, 11], placed);
        Assert.Equal([false, false, true, false, false], levels[2].Segments.Select(s => s.TreasureChest));
        Assert.Equal([false, false, true, false], levels[7].Segments.Select(s => s.TreasureChest));
        Assert.All(levels.Where(l => !placed.Contains(l.Line.Index)), l => Assert.DoesNotContain(l.Segments, s => s.TreasureChest));
    }

    /// <summary>
    /// The middle is the length halved and rounded down. In "--t--" it is round 2, which is taught;
    /// rounds 1 and 3 are equally near and the later wins. "-tt" leaves no candidate, hence -1.
    /// </summary>
    [Theory]
    [InlineData("-", -1)]
    [InlineData("--", 1)]
    [InlineData("---", 1)]
    [InlineData("-t-", 2)]
    [InlineData("-tt", -1)]
    [InlineData("---t-", 2)]
    [InlineData("--t--", 3)]
    public void The_chest_round_is_the_untaught_one_nearest_the_middle_past_the_first(string rounds, int expected) =>
        Assert.Equal(expected, ChestPlacer.ChestRound(Level(0, rounds)));

    [Fact]
    public void The_shipped_curriculum_places_chests_after_the_first_levels_a_few_levels_apart()
    {
        var source = CurriculumSource.Parse(File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "..", "tools", "Alefba.ContentBuilder", "Curriculum", "curriculum.txt")));
        var chests = Enumerable.Range(0, 120)
            .Select(i => (Index: i, Level: SafeXml.Parse<XMLLevel>(File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "Levels", $"level{i}.xml")))))
            .Where(l => l.Level.Segments!.Any(s => s.TreasureChest))
            .Select(l => l.Index).ToList();
        Assert.Equal(source.FirstChestLevel, chests[0]);
        Assert.True(source.FirstChestLevel >= 4, "the first levels teach dragging, with no chest");
        // A chest passed on lengthens its gap, so anything from ChestEvery to twice that, both
        // included, is accepted.
        Assert.All(chests.Zip(chests.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, source.ChestEvery, 2 * source.ChestEvery));
    }
}
