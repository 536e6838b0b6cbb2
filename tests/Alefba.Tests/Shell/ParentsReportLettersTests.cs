/*
 * Checks the letter part of the parents' report: a grid of tiles coloured by how well each letter
 * is known, and rows of the letters a child mixes up. The tests start the parents' screen with a
 * chosen child in the settings store, wait through OpenReport until the panel has computed, then
 * write answers into the next child's LearningRecord and page to that child. The record has to be
 * filled before paging, since the panel is read as soon as it has computed again. Two further
 * checks need no running game: the tiles against the curriculum file, and the text a row may show
 * for a stored letter.
 */
using Alefba.Collection;
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Shell.Screens;
using Alefba.Tests.Content;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

public class ParentsReportLettersTests
{
    private static UIParentsReportPanel OpenReport(GameHarness game)
    {
        UIParentsReportPanel? report = null;
        // The instance is fetched anew on each poll because the panel may not exist yet when the
        // scene starts. The pattern matches a panel that is not null, so once the assert has
        // passed, report is set.
        Assert.True(game.RunUntil(() => (report = UIParentsReportPanel.Instance) is { IsComputed: true }, 600));
        return report!;
    }

    /// <summary>A child who knows ب, keeps feeding ب for پ, and mixes up a few more.</summary>
    private static void Play(LearningRecord record)
    {
        var when = new DateTime(2026, 12, 1, 17, 0, 0);
        foreach (var type in new[] { MonsterInputType.Letter, MonsterInputType.SoundLetter, MonsterInputType.Letter, MonsterInputType.SoundLetter })
            record.Answer("ب", type, true, null, when);
        // Makes پ with ب the top pair with 12, ahead of ت with ث at 2. The two pairs after them
        // come once each, so the test below names the first two rows and leaves the third open.
        for (int i = 0; i < 12; i++) record.Answer("پ", MonsterInputType.Letter, false, "ب", when);
        record.Answer("ت", MonsterInputType.Letter, false, "ث", when);
        record.Answer("ت", MonsterInputType.SoundLetter, false, "ث", when);
        record.Answer("ج", MonsterInputType.Letter, false, "چ", when);
        record.Confuse("ز", "ر");
    }

    [Fact]
    public void A_new_child_gets_a_sentence_and_a_child_who_played_gets_the_grid_and_the_top_mix_ups()
    {
        var store = new MemorySettingsStore();
        // Profile numbers start at 0: the report opens on child 0, and the answers go to child 1,
        // whom the Next button brings up.
        store.SetInt(nameof(Keys.LastProfileId), 0);
        using var game = GameHarness.Start(scene: ParentScreenScene.Name, settings: store);
        var report = OpenReport(game);
        var letters = report.Letters!;
        Assert.True(letters.IsEmpty);
        Assert.False(letters.Grid!.ActiveSelf);
        Assert.False(letters.Legend!.ActiveSelf);
        Assert.True(letters.EmptyText!.GameObject.ActiveSelf);
        Assert.All(letters.ConfusionArrows, a => Assert.False(a.ActiveSelf));

        var record = UsersController.Instance!.LearningRecordOf(1);
        Play(record);
        Splash.Tap(game, game.World.Find("Button - Next")!);
        Assert.True(game.RunUntil(() => report.IsComputed, 300));
        Assert.False(letters.IsEmpty);
        Assert.True(letters.Grid.ActiveSelf && letters.Legend.ActiveSelf);
        Assert.False(letters.EmptyText.GameObject.ActiveSelf);

        // Every tile shows what the record says, the known ones with their mark as well as their colour.
        for (int i = 0; i < UIParentsReportLetters.Alphabet.Length; i++)
        {
            // The expected mastery comes from the record itself, so this loop checks the drawing
            // and not the rule that grades a letter.
            var mastery = record.MasteryOf(UIParentsReportLetters.Alphabet[i]);
            Assert.Equal(letters.ColorOf(mastery), letters.Cells[i].color);
            Assert.Equal(mastery == LetterMastery.Known, letters.KnownMarks[i].ActiveSelf);
            Assert.Equal(mastery == LetterMastery.NotSeen, letters.Cells[i].Sprite == letters.EmptyCellSprite);
        }
        // Without these three checks the loop above could pass on a grid where all the tiles look
        // the same.
        Assert.Contains(LetterMastery.Known, letters.Shown);
        Assert.Contains(LetterMastery.Learning, letters.Shown);
        Assert.Contains(LetterMastery.NotSeen, letters.Shown);
        // The alphabet starts top right, where reading starts.
        Assert.True(game.ScreenOf(letters.Cells[0].GameObject).X > game.ScreenOf(letters.Cells[1].GameObject).X);

        // The most frequent first; twelve reads "۱۲ بار", its digits in order.
        Assert.Equal(UiKit.Shape(game.World, "پ"), letters.ConfusionAsked[0].text);
        Assert.Equal(UiKit.Shape(game.World, "ب"), letters.ConfusionFed[0].text);
        // The word comes first in the string and the number last, so that a reader starting from
        // the right meets the number first.
        Assert.Equal(UiKit.Shape(game.World, "بار") + " ۱۲", letters.ConfusionCounts[0].text);
        Assert.Equal(UiKit.Shape(game.World, "ت"), letters.ConfusionAsked[1].text);
        Assert.Equal(UiKit.Shape(game.World, "ث"), letters.ConfusionFed[1].text);
        Assert.Equal(UiKit.Shape(game.World, "بار") + " ۲", letters.ConfusionCounts[1].text);
        // Play made four pairs, one more than the report shows.
        Assert.Equal(3, letters.ShownConfusions.Count);
        Assert.All(letters.ConfusionArrows, a => Assert.True(a.ActiveSelf));
        // Read from the right: asked, the arrow, fed, then how often.
        for (int i = 0; i < UIParentsReportLetters.ConfusionRows; i++)
        {
            // A larger X is further to the right, so reading order means falling X values.
            float asked = game.ScreenOf(letters.ConfusionAsked[i].GameObject).X, arrow = game.ScreenOf(letters.ConfusionArrows[i]).X;
            float fed = game.ScreenOf(letters.ConfusionFed[i].GameObject).X, count = game.ScreenOf(letters.ConfusionCounts[i].GameObject).X;
            Assert.True(asked > arrow && arrow > fed && fed > count, $"row {i}: {asked} {arrow} {fed} {count}");
        }

        // Back to the new child: the sentence again, no rows left over from the other child.
        Splash.Tap(game, game.World.Find("Button - Previous")!);
        Assert.True(game.RunUntil(() => report.IsComputed, 300));
        Assert.True(letters.IsEmpty);
        Assert.All(letters.ConfusionAsked, t => Assert.Equal("", t.text));
    }

    [Fact]
    public void Every_letter_the_levels_teach_has_a_tile_of_its_own()
    {
        var doc = System.Xml.Linq.XDocument.Load(Path.Combine(TestContent.AssetsRoot, "Gameplay", "curriculum.xml"));
        // Each group element holds its letters as text parted by spaces, and a double space leaves
        // no empty entry.
        var taught = doc.Descendants("group").SelectMany(g => g.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        // Assert.All passes on an empty list, so a renamed element in the file would go unnoticed
        // without this line.
        Assert.NotEmpty(taught);
        Assert.All(taught, letter => Assert.Contains(letter, UIParentsReportLetters.Alphabet));
        Assert.Equal(UIParentsReportLetters.Alphabet.Length, UIParentsReportLetters.Alphabet.Distinct().Count());
    }

    [Fact]
    public void A_child_who_never_mixed_letters_up_is_told_so_in_the_mix_ups_box()
    {
        var store = new MemorySettingsStore();
        store.SetInt(nameof(Keys.LastProfileId), 2);
        using var game = GameHarness.Start(scene: ParentScreenScene.Name, settings: store);
        var report = OpenReport(game);
        // One right answer with no wrong letter fed: the record is no longer empty but holds no
        // pair. A single right answer leaves the letter at Learning, and ا is the first tile,
        // hence Shown[0] below.
        UsersController.Instance!.LearningRecordOf(3).Answer("ا", MonsterInputType.Letter, true, null, new DateTime(2026, 12, 1));
        report.OnNextClick();
        Assert.True(game.RunUntil(() => report.IsComputed, 300));
        var letters = report.Letters!;
        Assert.False(letters.IsEmpty);
        Assert.True(letters.NoConfusionsText!.GameObject.ActiveSelf);
        Assert.Equal(LetterMastery.Learning, letters.Shown[0]);
    }
}

public class ParentsReportHostileTextTests
{
    /// <summary>
    /// A letter passes unchanged, also with a joining stroke on both sides. Text with control
    /// characters, a line break, a direction override or a long run of letters becomes a question
    /// mark as a whole; the good letter inside it is not picked out.
    /// </summary>
    [Theory]
    [InlineData("ب", "ب")]
    [InlineData("ـبـ", "ـبـ")]
    [InlineData("ب\u001b]0;title\u0007", "؟")]
    [InlineData("line\nbreak", "؟")]
    [InlineData("بببببببببببببببببببببببببببببب", "؟")]
    [InlineData("\u202Eب", "؟")]
    [InlineData("", "؟")]
    public void A_mix_up_row_shows_only_a_letter_or_a_question_mark(string stored, string shown) =>
        Assert.Equal(shown, Alefba.Shell.Screens.UIParentsReportLetters.ShownLetter(stored));
}
