/*
 * Checks the per-profile LearningRecord: its answer counts, its window of recent answers per
 * letter, confusions between letters and the mastery drawn from them. Tests of storage go through
 * UsersController, which loads a record on request and writes it in the same save pass as the
 * profiles; a second ProfileWorld over the same store reads it back. Tests of the judging rules
 * build a LearningRecord directly and feed it answers at rising times.
 */
using Alefba.Content;
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class LearningRecordTests
{
    private static readonly DateTime Day = new(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);

    private readonly ProfileWorld _world = new();

    /// <summary>
    /// The sizes lie below the window, exactly at it, and past twice its length, so the window has
    /// to drop old answers more than once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(LearningRecord.RecentPerLetter)]
    [InlineData(LearningRecord.RecentPerLetter * 2 + 3)]
    public void Past_its_window_a_letter_keeps_its_newest_answers_and_all_its_totals(int answers)
    {
        var record = _world.Users.LearningRecordOf(0);
        // Answer i is right when i is even and is made i minutes into the day, so each is recognisable.
        for (int i = 0; i < answers; i++)
            record.Answer("ب", MonsterInputType.Letter, i % 2 == 0, "پ", Day.AddMinutes(i));
        _world.Users.SaveAllData();

        var read = new ProfileWorld(_world.Store).Users.LearningRecordOf(0);
        // The live record and the one read back must agree, so the same checks run on both.
        foreach (var r in new[] { record, read })
        {
            var h = r.HistoryOf("ب")!;
            Assert.Equal(answers, h.Answered);
            // Even numbers are right, starting with 0, so right answers round up and wrong ones
            // round down. Of 3 answers, 0 and 2 are right and 1 is wrong.
            Assert.Equal((answers + 1) / 2, h.Right);
            int kept = Math.Min(answers, LearningRecord.RecentPerLetter);
            Assert.Equal(kept, h.RecentCount);
            for (int k = 0; k < kept; k++)
            {
                // Recent(0) is the oldest answer still kept. With 23 answers and a window of 10,
                // for instance, it would be answer 13.
                int i = answers - kept + k;
                var a = h.Recent(k);
                Assert.Equal(Day.AddMinutes(i).Ticks, a.When);
                Assert.Equal(i % 2 == 0, a.FirstTryRight);
                // A letter is passed as fed for right answers too, but the record keeps it only
                // for wrong ones.
                Assert.Equal(i % 2 == 0 ? "" : "پ", a.Fed);
            }
            // Confusions are counted over the whole history, not just the window, so the count is
            // that of all the wrong answers.
            Assert.Equal(answers / 2, Assert.Single(r.TopConfusions(3)).Count);
        }
    }

    [Fact]
    public void A_stored_window_longer_than_the_games_keeps_its_newest_answers()
    {
        // Each stored answer is a triple of input type, right or not, and ticks, listed oldest
        // first.
        var recent = string.Join(",", Enumerable.Range(0, 15).Select(i => $"[0,1,{Day.AddMinutes(i).Ticks}]"));
        _world.Store.SetString("LearningRecord_Local_0",
            "{\"Version\":1,\"Answered\":15,\"Right\":15,\"Types\":[[15,15],[0,0],[0,0],[0,0],[0,0],[0,0],[0,0]],\"Played\":[],"
            + "\"Letters\":[{\"Letter\":\"ب\",\"Answered\":15,\"Right\":15,\"Recent\":[" + recent + "]}],\"Confusions\":[]}");

        var h = _world.Users.LearningRecordOf(0).HistoryOf("ب")!;

        Assert.Equal(LearningRecord.RecentPerLetter, h.RecentCount);
        Assert.Equal(Day.AddMinutes(15 - LearningRecord.RecentPerLetter).Ticks, h.Recent(0).When);
        Assert.Equal(Day.AddMinutes(14).Ticks, h.Recent(h.RecentCount - 1).When);
        // A window that is too long is trimmed in silence and not treated as damage.
        Assert.Empty(_world.Problems);
    }

    /// <summary>
    /// Pairs a stored text with a piece of the reason expected in the log. The faults go from
    /// broken syntax, through a wrong root and an unknown version, to contents that contradict
    /// themselves: 2 right out of 1 answered, an input type of 9, and a text without its Confusions
    /// list.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "{\"Version\":1,\"Answered\":", "not valid JSON" },
        { "[]", "not a JSON object" },
        { "{\"Version\":7}", "layout version 7" },
        { "{\"Version\":1,\"Answered\":1,\"Right\":2,\"Types\":[]}", "more right answers" },
        { "{\"Version\":1,\"Answered\":1,\"Right\":1,\"Types\":[[1,1],[0,0],[0,0],[0,0],[0,0],[0,0],[0,0]],\"Played\":[],"
          + "\"Letters\":[{\"Letter\":\"ب\",\"Answered\":1,\"Right\":1,\"Recent\":[[9,1,0]]}],\"Confusions\":[]}", "input type 9" },
        { "{\"Version\":1,\"Answered\":0,\"Right\":0,\"Types\":[[0,0],[0,0],[0,0],[0,0],[0,0],[0,0],[0,0]],\"Played\":[],\"Letters\":[]}", "missing" },
    };

    /// <summary>
    /// A record and its profile live under separate keys, so a damaged record must neither reset
    /// the profile nor cause it to be written again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_record_that_cannot_be_read_starts_fresh_and_leaves_the_profile_alone(string damaged, string reason)
    {
        const string profileText = "{\"HighestOpenLevel\":14,\"Levels\":[{\"levelId\":2,\"levelScore\":90,\"levelStars\":2}]}";
        _world.Store.SetString("LocalState_Local_1", profileText);
        _world.Store.SetString("LearningRecord_Local_1", damaged);
        _world.Store.Save();

        var record = _world.Users.LearningRecordOf(1);

        Assert.True(record.IsEmpty);
        Assert.Equal(LetterMastery.NotSeen, record.MasteryOf("ب"));
        var line = Assert.Single(_world.Problems);
        Assert.Contains("Learning record of Local_1", line);
        Assert.Contains(reason, line);
        Assert.Equal(damaged, _world.Store.GetString("LearningRecord_Local_1_Unreadable"));

        // Play goes on: the fresh record is written by the next pass; the profile is not.
        record.Answer("ب", MonsterInputType.Letter, true, null, Day);
        _world.Users.SaveAllData();
        Assert.Equal(profileText, _world.Store.GetString("LocalState_Local_1"));
        Assert.Equal(1, _world.Recording.WritesOf("LocalState_Local_1")); // the fixture's own write only
        var again = new ProfileWorld(_world.Store);
        Assert.Equal(1, again.Users.LearningRecordOf(1).TotalAnswered);
        Assert.Equal(14, again.Users.userData(1).getHighestOpenLevel());
        Assert.Empty(again.Problems);
    }

    [Fact]
    public void An_answer_is_written_by_the_profiles_save_pass_in_the_same_commit()
    {
        var profile = _world.Users.userData(2);
        profile.setHighestOpenLevel(5);
        _world.Users.LearningRecordOf(2).Answer("ت", MonsterInputType.SoundLetter, false, "ث", Day);
        Assert.Equal(1, _world.Users.QueuedLearningCount);

        // Runs a little over ten seconds of frames so the timed save pass fires by itself, without
        // a call to SaveAllData.
        _world.Run(10.1f);

        var commit = Assert.Single(_world.Recording.Commits);
        // The order matters to this comparison: the profile's key comes before its record's.
        Assert.Equal(["LocalState_Local_2", "LearningRecord_Local_2"], commit);
        Assert.Equal(0, _world.Users.QueuedLearningCount);
        var read = new ProfileWorld(_world.Store).Users.LearningRecordOf(2);
        Assert.Equal(new LetterConfusion("ت", "ث", 1), Assert.Single(read.TopConfusions(3)));
        Assert.Equal((1, 0), read.TotalsOf(MonsterInputType.SoundLetter));
    }

    [Fact]
    public void Resetting_a_profile_starts_its_learning_record_afresh_too()
    {
        _world.Users.LearningRecordOf(0).Answer("ب", MonsterInputType.Letter, false, "پ", Day);
        _world.Users.LearningRecordOf(1).Answer("ت", MonsterInputType.Letter, true, null, Day);
        // Stores both records first, so the reset has to clear what is already in the store and
        // not just what is in memory.
        _world.Users.SaveAllData();
        // clearUserData takes no id and works on the current profile, so profile 1 must come
        // through with its answer.
        _world.Users.CurrentProfileId = 0;

        _world.Users.clearUserData();
        _world.Users.SaveAllData();

        var again = new ProfileWorld(_world.Store).Users;
        Assert.True(again.LearningRecordOf(0).IsEmpty);
        Assert.Equal(1, again.LearningRecordOf(1).TotalAnswered);
    }

    /// <summary>
    /// Each mark is one answer, oldest first: L for a Letter round, S for a SoundLetter round, plus
    /// for right and minus for wrong. In the case with five old mistakes, 10 of 15 would be too low
    /// over the whole history, so it passes only because the window forgets them. In the last case
    /// 6 of 10 are right, which is below three in four.
    /// </summary>
    public static TheoryData<string, LetterMastery> MasteryCases => new()
    {
        { "", LetterMastery.NotSeen },
        // Right every time, but only ever seen: still learning.
        { "L+ L+ L+ L+ L+ L+", LetterMastery.Learning },
        { "L+ S+ L+ S+", LetterMastery.Known },
        // Three answers are too few to judge.
        { "L+ S+ L+", LetterMastery.Learning },
        // Three in four right is enough; two in four is not.
        { "L+ S+ L- S+", LetterMastery.Known },
        { "L+ S- L- S+", LetterMastery.Learning },
        // Old mistakes drop out of the window: ten right answers after five wrong ones.
        { "L- L- L- L- L- L+ S+ L+ S+ L+ S+ L+ S+ L+ S+", LetterMastery.Known },
        // And new ones count: a known letter missed again and again falls back.
        { "L+ S+ L+ S+ L+ S+ L- S- L- S-", LetterMastery.Learning },
    };

    [Theory]
    [MemberData(nameof(MasteryCases))]
    public void Mastery_asks_for_most_recent_answers_right_in_two_kinds_of_round(string answers, LetterMastery expected)
    {
        var record = new LearningRecord("Local_0");
        int minute = 0;
        foreach (var a in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var type = a[0] == 'L' ? MonsterInputType.Letter : MonsterInputType.SoundLetter;
            record.Answer("د", type, a[1] == '+', "ذ", Day.AddMinutes(minute++));
        }
        Assert.Equal(expected, record.MasteryOf("د"));
    }

    [Fact]
    public void Confusions_come_most_frequent_first_and_weakest_letters_lowest_rate_first()
    {
        var record = new LearningRecord("Local_0");
        var t = Day;
        // Moves the clock on by a minute inside the call, so each answer is later than the one
        // before. The order among equal counts depends on this.
        void A(string letter, bool right, string fed = "") => record.Answer(letter, MonsterInputType.Letter, right, fed, t = t.AddMinutes(1));
        A("ب", false, "پ"); A("ب", false, "پ"); A("ب", true); A("ب", false, "ت");
        A("س", false, "ش"); A("س", true); A("س", true); A("س", true);
        A("ر", true); A("ر", false, "ز"); A("ر", true); A("ر", false, "ز");
        // Adds to the count without an answer being given: two wrong answers and this call make
        // the 3 expected below.
        record.Confuse("ر", "ز");

        // Of equal counts, the one met last comes first.
        Assert.Equal([new("ر", "ز", 3), new("ب", "پ", 2), new("س", "ش", 1), new("ب", "ت", 1)], record.TopConfusions(4));
        // The rates are 1 of 4 for ب, 2 of 4 for ر and 3 of 4 for س.
        Assert.Equal(["ب", "ر", "س"], record.WeakestLetters());
        Assert.Equal("پ", record.MostConfusedWith("ب"));
        Assert.Null(record.MostConfusedWith("د"));
    }
}
