/*
 * Plays one letter or word segment on a test board and checks which answers, first-try results and
 * letter confusions reach the child's learning record. Play starts a board, feeds the named
 * stones, steps far past the level's end, saves and returns the stored record. The board is
 * already disposed when a test asserts, so the record is reached through the static
 * UsersController.Instance. The last test runs the other way: it puts an earlier record into the
 * settings store and checks how that changes the stones of the next game.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Profiles;

namespace Alefba.Tests.Gameplay;

/// <summary>What feeding the monster writes into the child's learning record, fed as a child feeds.</summary>
public class LearningRecordFeedingTests
{
    /// <summary>
    /// Looked up on each access and not kept, so it follows whichever UsersController is the
    /// current Instance.
    /// </summary>
    private static LearningRecord Record => UsersController.Instance!.LearningRecord();

    /// <summary>Plays one segment, feeding the stones (each "a+b" a merged stone) one after another, then runs to the segment's end.</summary>
    private static LearningRecord Play(Level level, int stones, params string[] feeds)
    {
        using var board = Board.Start(level);
        board.Play(stones);
        foreach (var feed in feeds)
        {
            var letters = feed.Split('+');
            // Each repeated letter takes the next stone of that letter: "ت+ت" gives indexes 0 and
            // 1, two different stones in one route, while "ب" gives a route of one stone.
            var route = letters.Select((l, i) => board.Stone(l, letters.Take(i).Count(x => x == l))).ToArray();
            board.Feed(route);
            board.WaitForMeal();
        }
        // Past the segment's end, the next segment's start and the level's end: nothing may be counted twice.
        board.Game.Step(frames: 400);
        UsersController.Instance!.SaveAllData();
        var stored = UsersController.Instance.LearningRecordOf(0);
        // The live record and the one stored for user 0 must be the same object, so the tests'
        // checks speak for both.
        Assert.Same(Record, stored);
        return stored;
    }

    private static Level Letter(params string[] stones) => Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], stones));

    [Fact]
    public void A_wrong_first_stone_is_a_wrong_answer_and_one_confusion()
    {
        var record = Play(Letter("ب@6", "ت@12", "پ@18"), 3, "ت");

        var h = record.HistoryOf("ب")!;
        Assert.Equal((1, 0), (h.Answered, h.Right));
        // When is copied from the actual answer because the clock time can't be predicted; the
        // comparison still covers the other fields.
        Assert.Equal(new LearnerAnswer(MonsterInputType.Letter, false, "ت", h.Recent(0).When, ""), h.Recent(0));
        Assert.Equal([new LetterConfusion("ب", "ت", 1)], record.TopConfusions(5));
        Assert.True(record.HasPlayed(0));
        // A wrong stone is written under the letter asked, so the letter fed by mistake gets no
        // history of its own.
        Assert.Null(record.HistoryOf("ت"));
    }

    [Fact]
    public void Merged_wrong_stones_fed_as_one_are_one_confusion()
    {
        var record = Play(Letter("ب@6", "ت@12", "ت@18"), 3, "ت+ت");

        Assert.Equal([new LetterConfusion("ب", "ت", 1)], record.TopConfusions(5));
        // Two stones swallowed in one feeding count as one answer, not two.
        Assert.Equal(1, record.TotalAnswered);
    }

    [Fact]
    public void A_right_first_stone_is_the_answer_and_a_later_wrong_one_only_a_confusion()
    {
        var record = Play(Letter("ب@6", "ب@12", "پ@18"), 3, "ب", "پ");

        var h = record.HistoryOf("ب")!;
        // Only the first stone decides the answer: ب gives (1, 1), and پ fed later leaves both
        // numbers alone.
        Assert.Equal((1, 1), (h.Answered, h.Right));
        Assert.True(h.Recent(0).FirstTryRight);
        Assert.Equal([new LetterConfusion("ب", "پ", 1)], record.TopConfusions(5));
        Assert.Equal((1, 1), record.TotalsOf(MonsterInputType.Letter));
    }

    [Fact]
    public void In_a_word_each_letter_fed_is_an_answer_for_that_letter_with_the_word_asked()
    {
        var level = Board.Level(MonsterInputType.Word, Board.Segment(["ب", "ا", "د"], "ب@18", "ا@12", "د@6", "ر@1"));

        var record = Play(level, 4, "ب", "ر");

        Assert.True(record.HistoryOf("ب")!.Recent(0).FirstTryRight);
        // Once ب is eaten the word asks for ا, so ر is a wrong answer for ا. The letter د was not
        // reached and has no history.
        var a = record.HistoryOf("ا")!.Recent(0);
        Assert.Equal(new LearnerAnswer(MonsterInputType.Word, false, "ر", a.When, "باد"), a);
        Assert.Null(record.HistoryOf("د"));
        Assert.Equal([new LetterConfusion("ا", "ر", 1)], record.TopConfusions(5));
    }

    [Fact]
    public void A_level_played_again_shows_the_letter_the_child_fed_instead()
    {
        // Last time: level 0 played, and پ fed twice where ب was asked.
        var store = new Alefba.Platform.Storage.MemorySettingsStore();
        var earlier = new LearningRecord("Local_0");
        earlier.Answer("ب", MonsterInputType.Letter, false, "پ", DateTime.Now);
        earlier.Answer("ب", MonsterInputType.Letter, false, "پ", DateTime.Now);
        earlier.NotePlayed(0);
        // The key ends in the same id the record is made with; the board finds the record there
        // because it starts on this store.
        store.SetString("LearningRecord_Local_0", LearningRecordJson.Write(earlier));
        store.Save();
        var level = Letter("ب@6", "ت@12", "ن@18");

        using var board = Board.Start(level, settings: store);
        board.Play(3);

        // پ takes the place of ن, while the asked ب and the other stone ت stay. Ordinal sorting
        // goes by code unit and puts پ last.
        Assert.Equal(["ب", "ت", "پ"], board.Flow.AllLetters.Select(l => l.stone!.value).Order(StringComparer.Ordinal));
        // The swap must not reach the level held by XMLController, which still lists ن.
        Assert.Equal(["ب", "ت", "ن"], XMLController.Instance!.getLevel(0).Segments![0].Stones!.Select(s => s.value));
    }
}
