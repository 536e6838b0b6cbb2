/*
 * Covers how ClimbSmoother lowers a level whose measured score stands too far above the one
 * before. Each test builds an easy and a hard level, runs Smooth, and measures the pair again
 * against CurriculumChecker.MaxStep: one has stones to spare, the other can only gain time.
 */
using Alefba.Content;
using Alefba.ContentBuilder.Curriculum;

namespace Alefba.Tests.ContentBuilder;

public class ClimbSmootherTests
{
    /// <summary>
    /// The look-alike row makes ت a look-alike of ب, while د stays an ordinary distractor.
    /// </summary>
    private static readonly CurriculumSource Source = CurriculumSource.Parse("[groups]\n1 | ب د ت | \n[lookalikes]\nب پ ت ث\n");

    /// <summary>
    /// The first stone of each round is the asked one; a spawn with a comma, such as "3,4", marks a
    /// moving stone.
    /// </summary>
    private static GeneratedLevel Level(int index, MonsterInputType type, float seconds, params (string Value, string Spawn)[][] rounds) =>
        new(new CurriculumSource.PlanLine(index, type, 1, false, null), -1, false, seconds, 1,
            rounds.Select(r => new Segment
            {
                SegmentTime = seconds,
                MonsterRequiredLetters = [r[0].Value],
                Stones = r.Select(s => new Stone { value = s.Value, spawnId = s.Spawn }).ToArray(),
            }).ToArray());

    [Fact]
    public void A_level_far_above_the_one_before_is_eased_until_the_step_fits_keeping_what_it_asks_and_its_look_alike()
    {
        var easy = Level(0, MonsterInputType.Letter, 12, [("ب", "1"), ("د", "2")]);
        // Asked ب beside its look-alike ت, four more letters to leave alone, two of them moving.
        var hard = Level(1, MonsterInputType.SoundLetter, 6,
            [("ب", "1"), ("ت", "2"), ("د", "3,4"), ("د", "5,6"), ("د", "7"), ("د", "8")]);
        var levels = new List<GeneratedLevel> { easy, hard };
        // The step must start out too large, or the test would pass without any easing.
        Assert.True(ClimbSmoother.Measure(hard).Score - ClimbSmoother.Measure(easy).Score > CurriculumChecker.MaxStep);

        Assert.True(ClimbSmoother.Smooth(levels, Source) > 0);

        Assert.InRange(ClimbSmoother.Measure(hard).Score - ClimbSmoother.Measure(easy).Score, double.MinValue, CurriculumChecker.MaxStep);
        // Read from hard itself, so Smooth has to change the level object it was given, not just
        // the list.
        var stones = hard.Segments[0].Stones!;
        Assert.Contains(stones, s => s.value == "ب");
        Assert.Contains(stones, s => s.value == "ت");
        // The moving stones were the first to go.
        Assert.DoesNotContain(stones, s => (s.spawnId ?? "").Contains(','));
    }

    [Fact]
    public void A_level_with_nothing_to_take_away_gets_more_time()
    {
        var easy = Level(0, MonsterInputType.Letter, 20, [("ب", "1"), ("د", "2"), ("ت", "3")]);
        // Only the asked stone and one other are left, so both must survive and the time must rise
        // above 4.
        var hard = Level(1, MonsterInputType.SoundWord, 4, [("ب", "1"), ("د", "2")]);
        var levels = new List<GeneratedLevel> { easy, hard };
        ClimbSmoother.Smooth(levels, Source);
        Assert.Equal(2, hard.Segments[0].Stones!.Length);
        Assert.True(hard.Segments[0].SegmentTime > 4);
        Assert.True(ClimbSmoother.Measure(hard).Score - ClimbSmoother.Measure(easy).Score <= CurriculumChecker.MaxStep);
    }
}
