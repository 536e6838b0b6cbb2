/*
 * Checks the feeding rules from drag to score: single stones, merged equal letters, words in
 * order, wrong letters, cancelled drags and time running out. `Play` brings the stones onto the
 * board, a pointer drag or `Feed` sends one to the monster, and `WaitForMeal` or `RunUntil` steps
 * the game until the outcome can be read. Points from merging enter `CurrentLevelScore` at once,
 * while points from eating and from a won segment gather in `AddLevelScoreToFlush`. Stones are
 * found by letter, with an index where several share it.
 */
using Alefba.Content;
using Alefba.Gameplay;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

public class FeedingTests
{
    // Level index 0: every score is raised by 1 %.
    private const float Factor = 1.01f;

    [Fact]
    public void A_good_single_stone_is_eaten_for_100_points_and_the_segment_goes_on_until_every_wanted_stone_is_fed()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ب@18", "ت@1")));
        board.Play(3);
        int before = board.Flow.CurrentLevelScore;
        board.Feed(board.Stone("ب", 0));
        board.WaitForMeal();

        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.Equal((int)(100 * Factor), board.Flow.AddLevelScoreToFlush);
        // The eaten stone has left `AllLetters`, so one ب remains, and the next `Feed` can ask for
        // it without an index.
        Assert.Single(board.Flow.AllLetters, l => l.stone!.value == "ب");
        Assert.Equal(before, board.Flow.CurrentLevelScore); // eaten points wait for the score animation

        board.Feed(board.Stone("ب"));
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        Assert.Equal(1, board.Flow.SucsessSegment);
    }

    [Fact]
    public void A_stone_on_its_way_to_the_monster_stays_on_its_way_when_its_show_up_ends()
    {
        // A tap on the board while a stone shows up lets it settle early, so a quick child can
        // feed it before its show-up has ended; the end must not put it back on the board, or
        // the monster waits for it for ever.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@2,5,8")));
        var stone = board.Play(1)[0];
        board.Feed(stone);
        // The stone must already be flying when the show-up ends, so the test waits for that state
        // and then calls the end of the show-up itself.
        Assert.True(board.Game.RunUntil(() => stone.State == LetterState.GoingToMonster, 60));
        stone.ShowupInner();

        board.WaitForMeal();
        Assert.True(stone.IsDestroyed);
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
    }

    [Fact]
    public void Three_equal_letters_merge_into_one_stone_that_earns_450_and_each_merge_50()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ب@12", "ب@18", "ت@1")));
        board.Play(4);
        var first = board.Stone("ب", 0);
        var (second, third) = (board.Stone("ب", 1), board.Stone("ب", 2));
        int scoreBefore = board.Flow.CurrentLevelScore;

        // One unbroken drag; `p` is kept because the stone stays held while the merge is checked,
        // and the same pointer carries it on to the mouth.
        var p = board.Game.Pointer.Down(first.GameObject).MoveTo(second.GameObject, 12).MoveTo(third.GameObject, 12);
        // Counts the stones taken in, not the letters carried: three letters give 2.
        Assert.Equal(2, first.numSubLetters);
        Assert.True(second.IsDestroyed && third.IsDestroyed);
        // Each merge is cut to a whole number by itself: 50 × 1.01 = 50.5 becomes 50, so two
        // merges add 100, where cutting their sum would give 101.
        Assert.Equal(scoreBefore + 2 * (int)(50 * Factor), board.Flow.CurrentLevelScore);
        // Grows by 1.2 and then 1.1 (and a further 1.1 while it is held).
        Assert.Equal(1.2f * 1.1f, first.mTargetScale.X, 2);

        float left = 0;
        p.MoveTo(board.Mouth, 12);
        // Read just before the release, since the time left at that point decides the bonus.
        left = board.Flow.segmentTime - board.Flow.CountdownCounter;
        p.Up();
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        // (2 + 1) × 150 for the merged stone, then the won segment: 100 and 10 a second left.
        float expected = 450 * Factor + (100 + 10 * (int)left) * Factor;
        // With 7.8 s left the sum is 454.5 + 170 × 1.01 = 626.2, so 616 to 627 is accepted. The
        // room below covers a bonus counted with one second fewer, which gives 616.
        Assert.InRange(board.Flow.AddLevelScoreToFlush, (int)expected - 10, (int)expected + 1);
    }

    [Fact]
    public void A_stone_with_another_letter_cancels_the_drag_and_sends_the_stone_home()
    {
        using var board = Board.Start(Board.Plain(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@12"))), index: Board.Untaught);
        board.Play(2);
        var b = board.Stone("ب");
        var home = b.Transform.position;
        // The pointer is still down during the checks that follow, so it is the touch of the wrong
        // stone that ends the drag, not a release.
        board.Game.Pointer.Down(b.GameObject).MoveTo(board.Stone("ت").GameObject, 12);
        Assert.Equal(LetterState.Idle, b.State);
        // Until the finger lifts, the stone may not be dragged on, even though it is `Idle` again.
        Assert.False(b.isDragable);
        Assert.Equal(home, b.Transform.position);
        Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/cancel"));
        board.Game.Pointer.Up();
        // The cancelled drag neither eats nor merges anything.
        Assert.Equal(2, board.Flow.AllLetters.Length);
    }

    /// <summary>
    /// A level that asks for ب, ا, د in that order. The stones are left to the caller, so a test
    /// can add a letter that does not belong, such as م.
    /// </summary>
    private static Level Word(params string[] stones) =>
        Board.Level(MonsterInputType.Word, Board.Segment(["ب", "ا", "د"], stones));

    [Fact]
    public void A_word_fed_letter_by_letter_in_order_wins_the_segment()
    {
        using var board = Board.Start(Word("ب@18", "ا@12", "د@6", "م@1"));
        board.Play(4);
        foreach (var letter in new[] { "ب", "ا", "د" })
        {
            // After each letter but the last, play must return to `SegmentIdle`; a segment won or
            // lost too early would fail here on the next round.
            Assert.Equal(GameState.SegmentIdle, board.Flow.State);
            board.Feed(board.Stone(letter));
            board.WaitForMeal();
        }
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        Assert.True(board.Flow.AllowMaxStars);
    }

    [Fact]
    public void A_word_letter_fed_out_of_order_is_spat_out_and_loses_the_segment()
    {
        using var board = Board.Start(Word("ب@18", "ا@12", "د@6"), index: Board.Untaught);
        board.Play(3);
        // The word starts with ب, so ا is a letter of the word but not the one due.
        board.Feed(board.Stone("ا"));
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentLoseAnimation, 300));
        // One wrong letter is enough to rule out the top rating, whereas the word fed in order
        // above keeps it.
        Assert.False(board.Flow.AllowMaxStars);
        // The monster's spit clip fires its event and, at its end, the segment ends.
        Assert.True(board.Game.RunUntil(() => board.World.Audio.WasPlayed("Sounds/Effects/spit"), 120));
        Assert.True(board.Game.RunUntil(() => board.Flow.State is GameState.EndSegment or GameState.LevelWinAnimation, 300));
        Assert.Equal(0, board.Flow.SucsessSegment);
    }

    [Fact]
    public void A_word_gathered_on_one_stone_is_eaten_in_order_for_200_a_letter()
    {
        using var board = Board.Start(Word("ب@18", "ا@12", "د@6"));
        board.Play(3);
        var (b, a, d) = (board.Stone("ب"), board.Stone("ا"), board.Stone("د"));
        int before = board.Flow.CurrentLevelScore;
        // The letters are touched in the order of the word in a single drag. That order is also
        // the one in which they are eaten.
        board.Game.Pointer.Down(b.GameObject).MoveTo(a.GameObject, 12).MoveTo(d.GameObject, 12);
        // The gathered letters ride hidden on the dragged stone, which shows the last one.
        Assert.False(a.MainImage!.enabled);
        Assert.False(d.MainImage!.enabled);
        Assert.Equal(d.stone!.FixValue, b.text!.text);
        // Three letters take two joins, so the score rises by 2 × 50 = 100 at once, before
        // anything is eaten.
        Assert.Equal(before + 2 * (int)(50 * Factor), board.Flow.CurrentLevelScore);

        board.Game.Pointer.MoveTo(board.Mouth, 12);
        float left = board.Flow.segmentTime - board.Flow.CountdownCounter;
        board.Game.Pointer.Up();
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentWinAnimation, 400));
        // A word pays 200 for each letter and 200 for the segment, against 100 for a segment of
        // single letters. With 5.5 s left: 606 + 250 × 1.01 = 858.5, so 848 to 859 passes.
        float expected = 3 * 200 * Factor + (200 + 10 * (int)left) * Factor;
        Assert.InRange(board.Flow.AddLevelScoreToFlush, (int)expected - 10, (int)expected + 1);
    }

    [Fact]
    public void Gathered_letters_roll_back_visible_with_their_own_letters_and_sizes_when_released_away_from_the_monster()
    {
        using var board = Board.Start(Word("ب@18", "ا@12", "د@6"));
        board.Play(3);
        var (b, a) = (board.Stone("ب"), board.Stone("ا"));
        var (bHome, aHome) = (b.Transform.position, a.Transform.position);
        // ب takes in ا and is then let go on the bare board, so the gathering has to be undone for
        // both stones.
        board.Game.Pointer.Down(b.GameObject).MoveTo(a.GameObject, 12).MoveTo(board.ScreenOfBoard(-300, -300), 12).Up();

        Assert.All(new[] { a, b }, l => Assert.Equal(LetterState.Idle, l.State));
        Assert.True(a.MainImage!.enabled && a.text!.enabled);
        // While gathered, ب showed the letter ا; after the release it must show its own again.
        Assert.Equal(b.stone!.FixValue, b.text!.text);
        Assert.Equal(bHome, b.Transform.position);
        Assert.Equal(aHome, a.Transform.position);
        // The count and the target size go back as well; otherwise the next drag would begin as if
        // a letter were still gathered.
        Assert.Equal(0, b.numSubLetters);
        Assert.Equal(b.mInitScale, b.mTargetScale);
    }

    [Fact]
    public void Dragging_across_stones_that_wait_for_the_monster_leaves_the_feeding_queue_intact()
    {
        using var board = Board.Start(Word("ب@18", "ا@12", "د@6", "م@1"));
        board.Play(4);
        var (b, a, d) = (board.Stone("ب"), board.Stone("ا"), board.Stone("د"));
        board.Game.Pointer.Down(b.GameObject).MoveTo(a.GameObject, 12).MoveTo(board.Mouth, 12).Up();
        // One release queues two stones: ب flies first and ا waits its turn on the board, where
        // another drag can still touch it.
        Assert.Equal(LetterState.WaitingForMonster, a.State);
        // While the first stone flies, the child drags the third letter across the waiting one.
        board.Game.Pointer.Down(d.GameObject).MoveTo(board.ScreenOfBoard(a.Transform.position.X, a.Transform.position.Y), 6);
        // The waiting stone is not taken in. If it were, it would leave the queue and the monster
        // would never receive the second letter.
        Assert.Equal(0, d.numSubLetters);
        board.Game.Pointer.Up();
        board.WaitForMeal();
        Assert.True(b.IsDestroyed && a.IsDestroyed, "both queued stones reach the mouth");
        // Two letters are eaten, so the index, which counts from zero, now points at د, and the
        // segment is still open.
        Assert.Equal(2, board.Flow.CurrentActive!.requiredLetterIndex);
        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
    }

    /// <summary>
    /// The same timeout is run with and without one good stone. A single success turns the loss
    /// into a win, but the top rating is withdrawn in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, GameState.SegmentWinAnimation)]
    [InlineData(false, GameState.SegmentLoseAnimation)]
    public void Time_up_wins_after_a_good_stone_and_loses_without_one_and_three_stars_are_gone_either_way(bool feedOne, GameState expected)
    {
        // With two ب stones, feeding one cannot win the segment by itself, so the win in the first
        // case has to come from the clock.
        var segment = Board.Segment(["ب"], "ب@6", "ب@18", "ت@1");
        segment.SegmentTime = 6;
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, segment), index: Board.Untaught);
        board.Play(3);
        if (feedOne)
        {
            board.Feed(board.Stone("ب"));
            board.WaitForMeal();
        }
        Assert.True(board.Game.RunUntil(() => board.Flow.State == expected, 400));
        Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/time_up"));
        Assert.False(board.Flow.AllowMaxStars);
        // The segment counts as a success in the first case even though a wanted stone was left on
        // the board.
        Assert.Equal(feedOne ? 1 : 0, board.Flow.SucsessSegment);
        // The segment still ends and fills its pip.
        Assert.True(board.Game.RunUntil(() => board.Flow.State is GameState.LevelWinAnimation or GameState.EndSegment, 300));
    }
}
