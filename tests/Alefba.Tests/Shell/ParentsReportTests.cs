/*
 * Checks the figures of the parents' report and the way its bars, buttons and back key behave. The
 * first tests feed stars straight into ParentsReportScores or a value into a single bar. The
 * others write a profile as JSON into a settings store, start the parents' screen on it and step
 * frames until the panel has computed. Profile and level numbers in the store start at 0, while
 * the levels in the content count from 1. Mean and the formulas in the bar test work the figures
 * out a second time, apart from the code under test.
 */
using System.Text;
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Platform.Drawing;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Shell;
using Alefba.Shell.Screens;

namespace Alefba.Tests.Shell;

public class ParentsReportTests
{
    /// <summary>
    /// The 70 passed to Letters is the share of the spoken mean, and the seen mean gets the other
    /// 30. For seen 2 and 3 with spoken 1 the means are 2.5 and 1, so 0.75 + 0.7 = 1.45 of 3 stars,
    /// which is 48.3 and is cut to 48.
    /// </summary>
    [Theory]
    // Seen letters only, three stars: 30. Both kinds: 100. Spoken letters only: 69, not 70 (single precision, truncated).
    [InlineData(new[] { 3 }, new int[0], 30)]
    [InlineData(new[] { 3, 3 }, new[] { 3 }, 100)]
    [InlineData(new int[0], new[] { 3 }, 69)]
    // Unplayed levels (0 stars) do not pull the mean down.
    [InlineData(new[] { 3, 0, 0 }, new int[0], 30)]
    [InlineData(new[] { 2, 3 }, new[] { 1 }, 48)]
    [InlineData(new int[0], new int[0], 0)]
    public void Letter_figure_blends_spoken_and_seen_letter_levels(int[] seen, int[] spoken, int expected)
    {
        var scores = new ParentsReportScores();
        foreach (var s in seen) scores.Add(MonsterInputType.Letter, s);
        foreach (var s in spoken) scores.Add(MonsterInputType.SoundLetter, s);
        Assert.Equal(expected, scores.Letters(70));
        // Words follow the same rule with their own two kinds.
        var words = new ParentsReportScores();
        foreach (var s in seen) words.Add(MonsterInputType.Word, s);
        foreach (var s in spoken) words.Add(MonsterInputType.SoundWord, s);
        Assert.Equal(expected, words.Words(70));
    }

    /// <summary>
    /// Letter names count with the letters, seen or spoken, under the same 30 and 70 shares.
    /// LetterInWord fills the syllable bar with no blending: 2 of 3 stars is 66.7, cut to 66.
    /// </summary>
    [Theory]
    [InlineData(MonsterInputType.LetterName, 3, 30, 0, 0)]
    [InlineData(MonsterInputType.SoundLetterName, 3, 69, 0, 0)]
    [InlineData(MonsterInputType.LetterInWord, 2, 0, 66, 0)]
    [InlineData(MonsterInputType.LetterInWord, 3, 0, 100, 0)]
    public void Each_kind_of_level_counts_toward_its_own_bar(MonsterInputType type, int stars, int letters, int syllables, int words)
    {
        var scores = new ParentsReportScores();
        scores.Add(type, stars);
        Assert.Equal((letters, syllables, words), (scores.Letters(70), scores.Syllables(), scores.Words(70)));
    }

    /// <summary>
    /// The values sit on both sides of each change of colour: 33 and 34, then 66 and 67.
    /// </summary>
    [Theory]
    [InlineData(0, "low", "")]
    [InlineData(33, "low", "۳۳")]
    [InlineData(34, "mid", "۳۴")]
    [InlineData(66, "mid", "۶۶")]
    [InlineData(67, "high", "۶۷")]
    [InlineData(100, "high", "۱۰۰")]
    public void Bar_takes_the_colour_of_its_value_and_shows_its_number(int value, string band, string text)
    {
        using var game = GameHarness.Empty();
        var o = game.World.CreateObject("Bar");
        var bar = o.AddComponent<UIParentsReportSlider>();
        bar.FillImage = game.World.CreateObject("Fill", o).AddComponent<Image>();
        bar.ScoreText = game.World.CreateObject("Score", o).AddComponent<Text>();
        // Set after the image and the text are attached, and read back with no frame in between,
        // so the setter itself has to update both.
        bar.Value = value;
        var want = band switch { "low" => bar.ColorLow, "mid" => bar.ColorMid, _ => bar.ColorHigh };
        Assert.Equal(want, bar.FillImage.color);
        Assert.Equal(text, bar.ScoreText.text);
    }

    /// <summary>A stored profile with the given stars per level index, written as the game writes it.</summary>
    private static string ProfileJson(int highest, IReadOnlyDictionary<int, int> stars)
    {
        var sb = new StringBuilder("{\"HighestOpenLevel\":").Append(highest).Append(",\"Levels\":[");
        // Level 0 with 3 stars becomes levelId 0, levelScore 1500, levelStars 3. Doubled braces
        // print as single ones in an interpolated string.
        sb.AppendJoin(",", stars.Select(kv => $"{{\"levelId\":{kv.Key},\"levelScore\":{kv.Value * 500},\"levelStars\":{kv.Value}}}"));
        return sb.Append("]}").ToString();
    }

    private static float Mean(IEnumerable<int> values)
    {
        // Zero stars means not played and is left out: 3, 0, 0 gives 3, not 1. With nothing played
        // the answer is 0, which avoids dividing zero by zero.
        var played = values.Where(v => v > 0).ToList();
        return played.Count == 0 ? 0f : played.Sum() / (float)played.Count;
    }

    [Fact]
    public void Report_bars_count_up_to_the_figures_of_the_stored_stars()
    {
        // Twenty levels played, as a journey leaves them: a mix of one, two and three stars and a few zero.
        var stars = Enumerable.Range(0, 20).ToDictionary(i => i, i => (i * 7 + 3) % 4);
        var store = new MemorySettingsStore();
        // The stars run 3, 2, 1, 0 and repeat, so five of the twenty levels count as unplayed. The
        // profile has to be in the store before the game starts, under the number that
        // LastProfileId names.
        store.SetString("LocalState_Local_1", ProfileJson(20, stars));
        store.SetInt(nameof(Keys.LastProfileId), 1);
        using var game = GameHarness.Start(scene: ParentScreenScene.Name, settings: store);
        UIParentsReportPanel? report = null;
        Assert.True(game.RunUntil(() => (report = UIParentsReportPanel.Instance) is { IsComputed: true }, 600));

        // The stored index is one less than levelId, so level 1 takes the stars of index 0. Levels
        // past the twentieth are missing from the dictionary, get 0 and drop out in Mean.
        var byType = XMLController.Instance!.Levels.Where(l => l.levelId > 0)
            .GroupBy(l => l.monsterInputType)
            .ToDictionary(g => g.Key, g => g.Select(l => stars.GetValueOrDefault(l.levelId - 1)).ToList());
        List<int> Of(params MonsterInputType[] types) => types.SelectMany(t => byType.GetValueOrDefault(t) ?? []).ToList();
        // Keep the float arithmetic and its order when changing this: the cast cuts off the
        // fraction, so a result just under a whole number lands one lower, as with the 69 in the
        // first test.
        int letters = (int)((Mean(Of(MonsterInputType.SoundLetter, MonsterInputType.SoundLetterName)) / 100f * 70f
            + Mean(Of(MonsterInputType.Letter, MonsterInputType.LetterName)) / 100f * 30f) * 100f / 3f);
        int syllables = (int)(Mean(Of(MonsterInputType.LetterInWord)) * 100f / 3f);
        int words = (int)((Mean(Of(MonsterInputType.SoundWord)) / 100f * 70f + Mean(Of(MonsterInputType.Word)) / 100f * 30f) * 100f / 3f);
        Assert.Equal((letters, syllables, words), report!.Targets);
        // Keeps the comparison above from passing on zeros alone.
        Assert.True(letters > 0 && syllables > 0 && words > 0, $"the first twenty levels teach all three: {letters} {syllables} {words}");

        // The bars start at 0 and count up by one per step.
        Assert.True(report.sliderLetter!.Value < letters);
        // The targets are at most 100, so 200 frames leave room for bars that rise by one at a
        // time.
        Assert.True(game.RunUntil(() => report.sliderLetter.Value == letters && report.sliderSyllable!.Value == syllables && report.sliderWord!.Value == words, 200));
        Assert.Equal("۲۰", report.TextLevel!.text);
        Assert.True(game.Log.Contains("scene_parents_report"));
    }

    [Fact]
    public void Next_from_the_fourth_child_shows_the_first_and_leaving_restores_the_child_who_was_current()
    {
        var store = new MemorySettingsStore();
        store.SetInt(nameof(Keys.LastProfileId), 3);
        // Child 0 has three levels with full stars, while child 3, on whom the report opens, has
        // nothing stored and so shows zeros and no level picture.
        store.SetString("LocalState_Local_0", ProfileJson(4, new Dictionary<int, int> { [0] = 3, [1] = 3, [2] = 3 }));
        using var game = GameHarness.Start(scene: ParentScreenScene.Name, settings: store);
        UIParentsReportPanel? report = null;
        Assert.True(game.RunUntil(() => (report = UIParentsReportPanel.Instance) is { IsComputed: true }, 600));
        Assert.Equal((0, 0, 0), report!.Targets);
        Assert.False(report.ImageLevel!.GameObject.ActiveSelf);

        Splash.Tap(game, game.World.Find("Button - Next")!);
        Assert.Equal(0, UsersController.Instance!.CurrentProfileId);
        Assert.Equal(game.World.Resources.LoadSprite("Sprites/Profiles/profile_0"), report.ProfileIcon!.Sprite);
        Assert.True(game.RunUntil(() => report.IsComputed && report.sliderLetter!.Value == report.Targets.Letters, 300));
        // The wait above would also be met by a bar and a target both at 0, so the target is
        // checked to be more.
        Assert.True(report.Targets.Letters > 0);

        // Previous from the first wraps to the fourth.
        report.OnPreviousClick();
        // The two calls go from 0 to 3 and then to 2.
        report.OnPreviousClick();
        Assert.Equal(2, UsersController.Instance.CurrentProfileId);

        Splash.Tap(game, game.World.Find("Button - Map")!);
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "MapScreen", 300));
        // Paging changed CurrentProfileId itself, so leaving has to put back 3, the child who was
        // current on opening.
        Assert.Equal(3, UsersController.Instance.CurrentProfileId);
        // The default of -1 is no profile number, so a missing key would fail here too.
        Assert.Equal(3, store.GetInt(nameof(Keys.LastProfileId), -1));
    }

    [Fact]
    public void Back_key_on_the_report_goes_back_to_the_map()
    {
        using var game = GameHarness.Start(scene: ParentScreenScene.Name);
        Assert.True(game.RunUntil(() => UIParentsReportPanel.Instance is { IsComputed: true }, 600));
        Splash.PressBack(game);
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "MapScreen", 300));
    }
}
