/*
 * Pins how a child's learning record changes the rounds that are offered, in random levels and in
 * retries. Record or direct Answer calls build the history, and Round, Content and Retried build
 * levels to apply it to. Random levels are checked through generateRandomLevel over several seeds,
 * retries through LevelReview.ForRetry. Kin, read from the shipped curriculum, tells the retries
 * which letters are alike, so editing that file can change the results here.
 */
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Tests.Content;

public sealed class LevelReviewTests
{
    private static readonly DateTime Day = new(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);

    // Eight letter levels of five rounds each; every round asks for its own letter.
    private static readonly string[] Letters =
        ["ا", "ب", "پ", "ت", "ث", "ج", "چ", "ح", "خ", "د", "ذ", "ر", "ز", "ژ", "س", "ش", "ص", "ض", "ط", "ظ",
         "ع", "غ", "ف", "ق", "ک", "گ", "ل", "م", "ن", "و", "ه", "ی", "آ", "ء", "ئ", "ۀ", "ك", "ي", "أ", "إ"];

    // Which letters sound or look alike: the shipped curriculum file.
    private static readonly XMLCurriculum Kin =
        XMLCurriculum.Parse(File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "curriculum.xml")));

    /// <summary>
    /// The asked letter is the first stone with spawnId 1 and the others follow from 2, so for
    /// Round("ب", "ت", "ث") the stone ث has spawnId 3.
    /// </summary>
    private static Segment Round(string asked, params string[] others) => new()
    {
        MonsterRequiredLetters = [asked],
        MonsterAllLetters = [],
        InputType = MonsterInputType.Letter,
        Stones = [new Stone { value = asked, spawnId = "1" }, .. others.Select((o, i) => new Stone { value = o, spawnId = (i + 2).ToString() })],
    };

    /// <summary>
    /// LoadText finds no file, so the levels come from PutLevel alone. The seed fixes the random
    /// draws, and a null record stands for a child without history.
    /// </summary>
    private static XMLController Content(LearningRecord? record, int seed)
    {
        var controller = new XMLController(new ContentContext
        {
            LoadText = _ => null,
            NumOfLevels = 8,
            Random = new GameRandom(seed),
            Learning = () => record,
        });
        // Slot l takes letters l * 5 to l * 5 + 4: slot 0 starts at ا and slot 7 ends at index 39,
        // the last of the forty. Since no letter repeats, an asked letter identifies its round.
        for (int l = 0; l < 8; l++)
            controller.PutLevel(l, new Level
            {
                levelId = l + 1,
                monsterInputType = MonsterInputType.Letter,
                lettersGroup = 1,
                Segments = Enumerable.Range(0, 5).Select(i => Round(Letters[l * 5 + i], "م")).ToArray(),
            });
        return controller;
    }

    /// <summary>
    /// Each character is one answer: upper case is right, lower case wrong, S or s is a SoundLetter
    /// round and other characters a Letter round. "Lll" is one right and two wrong answers in
    /// Letter rounds. Answers are one minute apart across the whole call, so their order in time is
    /// the order written.
    /// </summary>
    private static LearningRecord Record(params (string Letter, string Answers)[] letters)
    {
        var record = new LearningRecord("Local_0");
        int minute = 0;
        foreach (var (letter, answers) in letters)
            foreach (var a in answers)
                record.Answer(letter, a == 'S' || a == 's' ? MonsterInputType.SoundLetter : MonsterInputType.Letter,
                    char.IsUpper(a), "ن", Day.AddMinutes(minute++));
        return record;
    }

    [Fact]
    public void A_random_level_opens_with_rounds_of_the_weakest_letters_weakest_first()
    {
        // ژ never right, ذ right once in three, ب known (right in two kinds of round), ق never asked.
        var record = Record(("ب", "LSLS"), ("ذ", "Lll"), ("ژ", "lll"));
        // ذ has one right answer in three and comes after ژ with none; ب is left out, as is ق,
        // which has no answers to judge by.
        Assert.Equal(["ژ", "ذ"], record.WeakestLetters());

        // Several seeds show that the two opening rounds do not depend on the draw.
        for (int seed = 1; seed <= 25; seed++)
        {
            var level = Content(record, seed).generateRandomLevel(8);
            var segments = level.Segments!;
            var asked = segments.Select(s => s.MonsterRequiredLetters![0]).ToArray();
            Assert.Equal(["ژ", "ذ"], asked[..2]);
            // ژ and ذ have one round each in the content, so a round placed in front and then
            // drawn again would lower this count.
            Assert.Equal(5, segments.Distinct().Count());
        }
    }

    [Fact]
    public void A_child_without_weak_letters_gets_the_same_random_level_as_before_review()
    {
        var known = Record(("ب", "LSLS"));
        for (int seed = 1; seed <= 10; seed++)
        {
            // Both controllers start from the same seed, so an extra random draw made for the
            // review could shift the later ones and show up as different rounds.
            var plain = Content(null, seed).generateRandomLevel(8);
            var reviewed = Content(known, seed).generateRandomLevel(8);
            Assert.Equal(plain.Segments!.Select(s => s.MonsterRequiredLetters![0]), reviewed.Segments!.Select(s => s.MonsterRequiredLetters![0]));
        }
    }

    private static Level Retried(MonsterInputType type, params Segment[] rounds) => new()
    {
        levelId = 4,
        monsterInputType = type,
        Segments = rounds,
    };

    [Fact]
    public void A_retry_puts_the_weakest_letters_first_and_swaps_the_last_distractor_for_the_most_confused_letter()
    {
        // ت is right once and ب wrong three times, twice with پ and once with ن. So ب is the
        // weakest letter and پ its most frequent confusion; ا has no answers.
        var record = new LearningRecord("Local_0");
        record.Answer("ت", MonsterInputType.Letter, true, null, Day);
        record.Answer("ب", MonsterInputType.Letter, false, "پ", Day.AddMinutes(1));
        record.Answer("ب", MonsterInputType.Letter, false, "پ", Day.AddMinutes(2));
        record.Answer("ب", MonsterInputType.Letter, false, "ن", Day.AddMinutes(3));
        var level = Retried(MonsterInputType.Letter, Round("ت", "ث", "ن"), Round("ا", "آ"), Round("ب", "ت", "ث"));

        var retry = LevelReview.ForRetry(level, record, Kin, out var changes);

        Assert.NotSame(level, retry);
        var rounds = retry.Segments!;
        // ب moves from last to first, ت follows, and ا, about which nothing is known, ends up
        // behind both.
        Assert.Equal(["ب", "ت", "ا"], rounds.Select(s => s.MonsterRequiredLetters![0]));
        Assert.Equal(["ب", "ت", "پ"], rounds[0].Stones!.Select(s => s.value));
        // It stands where the distractor stood and shows its own letter.
        var swapped = rounds[0].Stones![2];
        Assert.Equal("3", swapped.spawnId);
        Assert.Equal(Alefba.TextAudio.RTL.Fix("پ"), swapped.FixValue);
        Assert.Contains("the letter most often fed for ب", changes);
        // The level as loaded is untouched.
        Assert.Equal(["ت", "ا", "ب"], level.Segments!.Select(s => s.MonsterRequiredLetters![0]));
        // The swap must happen on copies: writing پ into the loaded level's own stone would leave
        // it there for later plays.
        Assert.Equal(["ب", "ت", "ث"], level.Segments![2].Stones!.Select(s => s.value));
    }

    [Fact]
    public void The_look_alike_the_level_was_written_with_stays_while_another_distractor_can_give_way()
    {
        var record = new LearningRecord("Local_0");
        record.Answer("ت", MonsterInputType.Letter, false, "ر", Day);

        var retry = LevelReview.ForRetry(Retried(MonsterInputType.Letter, Round("ت", "ن", "ث")), record, Kin, out _);

        // ث is the last distractor but looks like ت, so ن gives way to ر and the order of the
        // stones stays.
        Assert.Equal(["ت", "ر", "ث"], retry.Segments![0].Stones!.Select(s => s.value));
    }

    /// <summary>
    /// Each row gives the kind of round, the letter fed by mistake, the distractors and whether
    /// that letter is swapped in. The asked letter is ت in each case, which is why ط counts as
    /// sounding the same.
    /// </summary>
    public static TheoryData<MonsterInputType, string, string[], bool> SwapCases => new()
    {
        // The confused letter is already on the board: nothing to add.
        { MonsterInputType.Letter, "پ", ["پ", "ت"], false },
        // A spoken-only round never shows a letter that sounds like the asked one.
        { MonsterInputType.SoundLetter, "ط", ["ث", "ن"], false },
        { MonsterInputType.SoundLetter, "ث", ["ج", "ن"], true },
        // Booster stones stay.
        { MonsterInputType.Letter, "ث", ["BoosterFrost", "FreezeTime", "BonusLetter", "monsterbooster"], false },
    };

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("<XMLCurriculum><sameSound>", "cannot be read")]
    public void Without_a_readable_curriculum_file_review_knows_no_alike_letters_and_says_so_once(string? text, string said)
    {
        var sink = new Alefba.Platform.Diagnostics.CaptureLogSink();
        var log = new Alefba.Platform.Diagnostics.DevLog();
        log.AddSink(sink);
        // A null text plays the missing file and the cut-off XML the unreadable one.
        var content = new XMLController(new ContentContext { LoadText = p => p == XMLCurriculum.Path ? text : null, Log = log });

        Assert.False(content.Curriculum().SoundsAlike("ت", "ط"));
        Assert.False(content.Curriculum().LooksAlike("ب", "پ"));
        // Curriculum() was called twice above, yet one log line is allowed, so the failed load
        // must not be reported again on the second call.
        var line = Assert.Single(sink.Entries, e => e.Line.Contains("Curriculum file"));
        Assert.Contains(said, line.Line);
        // The shipped file does know both pairs, so the two False results above come from the
        // failed load. A letter does not count as sounding like itself.
        Assert.True(Kin.SoundsAlike("ت", "ط") && Kin.LooksAlike("ب", "پ") && !Kin.SoundsAlike("ت", "ت"));
    }

    [Theory]
    [MemberData(nameof(SwapCases))]
    public void A_confused_letter_is_swapped_in_only_where_the_round_stays_fair(MonsterInputType type, string confused, string[] others, bool swapped)
    {
        var record = new LearningRecord("Local_0");
        record.Answer("ت", type, false, confused, Day);
        var round = Round("ت", others);
        // Round makes Letter rounds, so the kind has to be set here too; otherwise the SoundLetter
        // rows would hold a round of another kind than their level.
        round.InputType = type;

        var retry = LevelReview.ForRetry(Retried(type, round), record, Kin, out _);

        // In the first row پ is on the board before and after, so finding it proves no swap; the
        // second condition counts a letter only if it was not among the distractors.
        Assert.Equal(swapped, retry.Segments![0].Stones!.Any(s => s.value == confused) && !others.Contains(confused));
    }

    [Theory]
    // A letter inside a word: the new stone takes the distractor's joining form, and the record
    // counts the plain letters whatever form the stones had.
    [InlineData("ـظ", "ـض", new[] { "ـط", "ـع" }, new[] { "ـظ", "ـط", "ـض" })]
    [InlineData("ظـ", "ضـ", new[] { "طـ", "عـ" }, new[] { "ظـ", "طـ", "ضـ" })]
    // ز never joins the letter after it: no stone can show it in a first or middle form.
    [InlineData("ظـ", "ز", new[] { "طـ", "عـ" }, new[] { "ظـ", "طـ", "عـ" })]
    [InlineData("ـظ", "ز", new[] { "ـط", "ـع" }, new[] { "ـظ", "ـط", "ـز" })]
    public void A_swapped_stone_keeps_the_joining_form_of_the_distractor(string asked, string fed, string[] others, string[] shown)
    {
        var record = new LearningRecord("Local_0");
        record.Answer(asked, MonsterInputType.LetterInWord, false, fed, Day);
        // The record drops the joining strokes: asked ـظ and fed ـض count as one confusion of ظ
        // with ض.
        Assert.Equal(new LetterConfusion("ظ", LearningRecord.PlainLetter(fed), 1), Assert.Single(record.TopConfusions(2)));
        var round = Round(asked, others);

        var retry = LevelReview.ForRetry(Retried(MonsterInputType.LetterInWord, round), record, Kin, out _);

        // In the first row ـع, the last distractor, gives way and ض appears as ـض, with the stroke
        // on the same side. In the third row ز has no such form, so the board stays as it was.
        Assert.Equal(shown, retry.Segments![0].Stones!.Select(s => s.value));
    }
}
