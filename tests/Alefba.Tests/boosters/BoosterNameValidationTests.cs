/*
 * Checks that the content validator accepts the exact booster names as stones and reports near
 * misses. Check assembles a tiny set of content in memory around one level, puts the stone under
 * test second in its only segment, and returns the problems found. Because the rest of the set
 * raises no problem, a test can expect an empty list or a single entry.
 */
using Alefba.Content;
using Alefba.Tests.Content;

namespace Alefba.Tests.Boosters;

public class BoosterNameValidationTests
{
    /// <summary>
    /// The real letters file is used, read once for the class, while the other content is written
    /// inline.
    /// </summary>
    private static readonly string Letters = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "letters.xml"));

    private static IReadOnlyList<ContentProblem> Check(string stone)
    {
        var files = new Dictionary<string, string>
        {
            ["Gameplay/letters"] = Letters,
            ["Gameplay/board"] = "<XMLBoard width=\"1920\" height=\"1080\"><spawns><spawn id=\"1\" x=\"0\" y=\"0\"/><spawn id=\"2\" x=\"200\" y=\"0\"/></spawns></XMLBoard>",
            ["Gameplay/words"] = "<XMLWords><words><word group=\"1\">بابا</word></words></XMLWords>",
            ["Gameplay/dressing"] = "<XMLDressing><categories><category id=\"1\" zOrder=\"1\"><items><item id=\"1\" openInLevel=\"0\"/></items></category></categories></XMLDressing>",
            ["Gameplay/Levels/level0"] = TestContent.LevelXml("Letter", 1, "",
                TestContent.SegmentXml("ب", $"<string>ب</string><string>{stone}</string>", "spawnIds=\"1,2\"")),
            ["Sounds/Voice/lines"] = "<lines/>",
        };
        // A path missing from the dictionary reads as null, and the second delegate answers true
        // to every query, so resource lookups add no problems.
        return new ContentValidator(p => files.GetValueOrDefault(p), _ => true, numOfLevels: 1).Validate().Problems;
    }

    [Theory]
    [InlineData("FreezeTime")]
    [InlineData("FireWrongLetter")]
    [InlineData("LoseSegment")]
    [InlineData("MagnetLetter")]
    [InlineData("SlowMovment")]
    [InlineData("ShowCallout")]
    [InlineData("BonusLetter")]
    [InlineData("Shield")]
    [InlineData(" MonsterBooster ")]
    public void Booster_names_pass(string name) => Assert.Empty(Check(name));

    [Theory]
    // A misspelling, the wrong case, and the picture's name all become a letter stone in play.
    [InlineData("FreezTime", "FreezeTime")]
    [InlineData("shield", "Shield")]
    [InlineData("BoosterFrost", "FreezeTime")]
    [InlineData("SlowMovement", "SlowMovment")]
    public void A_misspelt_booster_name_is_reported_with_the_name_meant(string written, string meant)
    {
        var problem = Assert.Single(Check(written));
        Assert.Contains($"'{written}' is not a booster name (did you mean '{meant}'?)", problem.Message);
        // Positions count from 1, so string[2] is the stone passed to Check, after the valid ب.
        Assert.Equal("Segment[1]/Stones/string[2]", problem.Element);
    }

    /// <summary>
    /// The semicolon straight after the name shows that no suggestion was added, since a suggestion
    /// would put a bracket there.
    /// </summary>
    [Fact]
    public void A_latin_word_far_from_every_name_is_still_reported() =>
        Assert.Contains("'Rocket' is not a booster name;", Assert.Single(Check("Rocket")).Message);
}
