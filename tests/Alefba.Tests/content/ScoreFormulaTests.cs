using Alefba.Content;

namespace Alefba.Tests.Content;

public class ScoreFormulaTests
{
    // The rules play and the level report share; each case is one thing a child can do.
    [Theory]
    [InlineData(MonsterInputType.Letter, 0, 100)]          // a single stone
    [InlineData(MonsterInputType.Letter, 1, 300)]          // two merged: (1 + 1) × 150
    [InlineData(MonsterInputType.SoundLetterName, 2, 450)] // three merged
    [InlineData(MonsterInputType.Word, 0, 100)]            // a letter fed alone
    [InlineData(MonsterInputType.SoundWord, 1, 200)]       // a letter that collected the next one
    [InlineData(MonsterInputType.Word, 3, 200)]            // collecting more pays no more per stone
    public void An_eaten_stone_pays_by_family_and_by_what_it_carries(MonsterInputType type, int subLetters, int points) =>
        Assert.Equal(points, ScoreRules.EatenLetter(type, subLetters));

    [Theory]
    [InlineData(MonsterInputType.SoundWord, 4.7f, 340)]    // 300 and 10 for each whole second left
    [InlineData(MonsterInputType.Letter, 9.99f, 190)]
    [InlineData(MonsterInputType.Letter, -0.01f, 100)]     // time-up after a good stone: no time bonus
    [InlineData(MonsterInputType.LetterInWord, 3.5f, 130)]
    [InlineData((MonsterInputType)42, 2f, 20)]             // a kind without success points still pays the time
    public void A_won_segment_pays_the_kind_and_the_whole_seconds_left(MonsterInputType type, float left, int points) =>
        Assert.Equal(points, ScoreRules.SegmentWon(type, left));

    [Theory]
    [InlineData(340, 10, 374)]   // the tenth level adds 10 %
    [InlineData(500, 5, 525)]
    [InlineData(200, 5, 210)]
    [InlineData(50, 1, 50)]      // 50.5 truncated
    [InlineData(100, 1, 101)]
    public void The_level_raises_points_by_one_percent_per_level_number(int points, int levelNumber, int raised) =>
        Assert.Equal(raised, ScoreRules.WithLevelFactorTruncated(points, levelNumber));

    public static TheoryData<Level, int> Maximums => new()
    {
        {
            // Level 1, letter, 12 s: 100 success + 100 start bonus + 10 × 12 = 320; two ب merge (50)
            // and are fed as one stone of two (150 × 2 = 300); ا earns nothing; the booster is skipped.
            // 670 + 1 % = 676.7, truncated.
            new Level
            {
                levelId = 1, monsterInputType = MonsterInputType.Letter, SegmentTime = 12,
                Segments = [new Segment
                {
                    MonsterRequiredLetters = ["ب"],
                    Stones = [new Stone { value = "ب" }, new Stone { value = "ب" }, new Stone { value = "ا" }, new Stone { value = "BoosterFrost" }],
                }],
            },
            676
        },
        {
            // A single asked stone earns the plain letter score. Sound letter (300), segment time
            // 9.9 s → 9: 300 + 100 + 90 + 100 = 590; level 10 adds 10 % → 649.
            new Level
            {
                levelId = 10, monsterInputType = MonsterInputType.SoundLetter, SegmentTime = 30,
                Segments = [new Segment { SegmentTime = 9.9f, MonsterRequiredLetters = ["س"], Stones = [new Stone { value = "س" }] }],
            },
            649
        },
        {
            // The word maximum applies the level factor per segment. Level 5, word. Segment 1: 20.5 s
            // → 20, three letters: 200 + 100 + 200 + 50 × 2 + 200 × 3 = 1200, + 5 % = 1260.
            // Segment 2: the level's 10 s, one letter: 200 + 100 + 100 + 0 + 200 = 600 → 630.
            new Level
            {
                levelId = 5, monsterInputType = MonsterInputType.Word, SegmentTime = 10,
                Segments =
                [
                    new Segment { SegmentTime = 20.5f, MonsterRequiredLetters = ["بـ", "ـا", "د"] },
                    new Segment { MonsterRequiredLetters = ["آ"] },
                ],
            },
            1890
        },
    };

    [Theory]
    [MemberData(nameof(Maximums))]
    public void The_level_report_gives_the_best_score_a_child_can_reach(Level level, int maximum) =>
        Assert.Equal(maximum, level.monsterInputType.IsWordFamily() ? XMLLevel.calcWordMaxScore(level) : XMLLevel.calcLetterMaxScore(level));
}
