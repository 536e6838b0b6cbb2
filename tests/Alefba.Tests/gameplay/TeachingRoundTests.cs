/*
 * The first tests call the touch, bump and path geometry directly with plain numbers, and the
 * later ones run the same rules on a started board. Level index 0 gives a taught round and
 * Board.Untaught an untaught one, which is how the tests switch between the two kinds of
 * behaviour. Board tests follow the order of real play: start, bring out the stones, press or feed
 * one, then wait for the flow to settle before checking. Tests that feed several stones wait for
 * SegmentIdle in between, since the flow passes through other states while a stone is eaten or
 * spat back.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Tutorials;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

/// <summary>
/// Rounds a beginner is taught in: the stones' touch by their drawn shapes, a touched stone
/// bumped aside, the clock that waits for the first touch, a wrong stone spat back, and the hand
/// that carries its ghost around the other stones.
/// </summary>
public class TeachingRoundTests
{
    // Two stones 100 units wide; the second's middle at (dx, dy) from the first's.
    [Theory]
    [InlineData(true, 120, 0, false)]   // apart
    [InlineData(true, 80, 0, false)]    // brushing: 20 deep
    [InlineData(true, 60, 0, false)]    // 40 deep, still passing by
    [InlineData(true, 45, 0, true)]     // over the other's middle
    [InlineData(true, 50, 50, false)]   // inside the square round the disc, outside the disc
    [InlineData(true, 0, 0, true)]
    [InlineData(false, 50, 50, false)]  // squares corner to corner
    [InlineData(false, 45, 10, true)]
    [InlineData(false, 10, 95, false)]
    public void Two_stones_touch_only_when_their_drawn_shapes_overlap_by_more_than_half_a_width(bool round, float dx, float dy, bool touches) =>
        Assert.Equal(touches, StoneTouch.Touches(Vector2.Zero, 100, new Vector2(dx, dy), 100, round));

    [Fact]
    public void A_bumped_stone_goes_straight_away_until_clear_and_stays_inside_the_board()
    {
        // The stone starts 30 to the right of the pusher and is sent on along that same line to
        // 105, one stone width of 100 and a gap of 5.
        var to = StoneTouch.BumpedTo(Vector2.Zero, new Vector2(30, 0), 100, null);
        Assert.Equal(105f, to.X, 1);
        Assert.Equal(0f, to.Y, 1);
        // The same push with bounds reaching to x = 60 stops there, although the stones then still
        // overlap: staying on the board comes before getting clear.
        var kept = StoneTouch.BumpedTo(Vector2.Zero, new Vector2(30, 0), 100, (new Vector2(-50, -50), new Vector2(60, 50)));
        Assert.Equal(new Vector2(60, 0), kept);
    }

    [Theory]
    // An obstacle on the straight line, one beside it, one too near an end to be avoided.
    [InlineData(0f, 0f)]
    [InlineData(0f, 40f)]
    [InlineData(-20f, -70f)]
    public void The_hand_s_path_keeps_its_clearance_from_every_stone_it_can_avoid(float ox, float oy)
    {
        var from = new Vector2(-300, 0);
        var to = new Vector2(300, 0);
        // The second obstacle is the same in each case and lies 10 off the straight line, so the
        // path has to bend even when the first one is out of the way.
        var obstacles = new[] { new Vector2(ox, oy), new Vector2(150, 10) };
        var path = DemonstrationPath.Around(from, to, obstacles, 100);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[^1]);
        // Samples the path at about 200 points, since checking its corners alone would miss a
        // segment that cuts past a stone.
        for (float f = 0; f <= 1f; f += 0.005f)
        {
            var p = DemonstrationPath.At(path, f);
            // The asked clearance is 100, and one unit is allowed for rounding.
            foreach (var o in obstacles) Assert.True(Vector2.Distance(p, o) >= 99f, $"{p} passes {o} at {Vector2.Distance(p, o)}");
        }
    }

    [Fact]
    public void A_clear_way_stays_straight()
    {
        var path = DemonstrationPath.Around(new Vector2(0, 0), new Vector2(100, 0), [new Vector2(50, 300)], 100);
        // The obstacle is 300 away, well beyond the clearance of 100, so the path is just its two
        // ends and a quarter of the way is x = 25.
        Assert.Equal(2, path.Count);
        Assert.Equal(new Vector2(25, 0), DemonstrationPath.At(path, 0.25f));
    }

    [Fact]
    public void In_a_taught_round_a_stone_of_another_letter_is_bumped_aside_and_the_carried_stone_still_feeds_the_monster()
    {
        using var board = Board.Start(Board.Plain(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@12"))), index: 0);
        board.Play(2);
        var b = board.Stone("ب");
        var t = board.Stone("ت");
        var before = t.Transform.position;
        // The pointer stays down after reaching the other stone, so the checks below look at a
        // drag still in progress.
        var p = board.Game.Pointer.Down(b.GameObject).MoveTo(t.GameObject, 12);
        Assert.Equal(LetterState.Selected, b.State);
        Assert.True(b.isDragable);
        Assert.False(board.World.Audio.WasPlayed("Sounds/Effects/cancel"));
        // The bump takes time to play out, so the other stone is checked after 60 more steps.
        board.Game.Step(60);
        Assert.False(StoneTouch.Touches(b, t, round: true));
        // Being clear of each other is not enough, as the carried stone could have moved; this
        // shows that the touched stone itself was pushed.
        Assert.True(Vector3.Distance(before, t.Transform.position) > 20f);
        p.MoveTo(board.Mouth, 12).Up();
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
    }

    [Fact]
    public void In_the_first_letter_group_an_untaught_round_bumps_too_and_later_groups_cancel()
    {
        // Group 1 bumps the touched stone and keeps the drag; group 2 ends it, which shows as
        // isDragable being false on the carried stone.
        foreach (var group in new[] { 1, 2 })
        {
            var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@12"));
            level.lettersGroup = group;
            // Declared inside the loop, so the first board is disposed before the second one
            // starts.
            using var board = Board.Start(level, index: Board.Untaught);
            board.Play(2);
            var b = board.Stone("ب");
            board.Game.Pointer.Down(b.GameObject).MoveTo(board.Stone("ت").GameObject, 12);
            Assert.Equal(group == 1, b.isDragable);
            board.Game.Pointer.Up();
        }
    }

    [Fact]
    public void In_a_taught_round_the_clock_waits_for_the_first_touch()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@12")), index: 0);
        board.Play(2);
        // Long past the round's time, watching the hand.
        board.Game.StepSeconds(board.Flow.segmentTime + 5);
        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.Equal(0f, board.Flow.CountdownCounter);
        Assert.True(board.Flow.ClockWaitsForTouch);

        // A press and release without any movement is enough to start the clock.
        board.Game.Pointer.Down(board.Stone("ب").GameObject).Up();
        Assert.False(board.Flow.ClockWaitsForTouch);
        board.Game.StepSeconds(2);
        // The counter was at 0 until the touch, so two seconds of play give about 2; the waiting
        // time is not added afterwards.
        Assert.InRange(board.Flow.CountdownCounter, 1.8f, 2.2f);
    }

    [Fact]
    public void The_hand_points_at_the_counting_start_button_on_a_child_s_first_round_only_and_the_profile_keeps_the_count()
    {
        // Two equal rounds are needed: the hand points at the button in the first and must not do
        // so in the second.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@12"), Board.Segment(["ب"], "ب@6", "ت@12")), index: 0);
        var hand = TutorialController.Instance!.tutorialHandImage!.GameObject;
        var user = Alefba.Profiles.UsersController.Instance!.userData();
        Assert.True(board.Game.RunUntil(() => hand.ActiveInHierarchy && board.Flow.startButton!.isActive, 120));
        // The hand and the button are compared in screen coordinates, so their different parents
        // do not matter.
        Assert.True(Vector2.Distance(board.Game.ScreenOf(board.Shutter), board.Game.ScreenOf(hand)) < 2f);
        Assert.Equal(1, user.StartButtonTutorialCount);
        // The count must also appear in the profile's JSON, or it would be lost when the profile
        // is saved and loaded.
        Assert.Contains("\"StartButtonTutorialCount\":1", user.toJson());

        board.Play(2);
        board.Feed(board.Stone("ب"));
        Assert.True(board.Game.RunUntil(() => board.Flow.CurrentSegmentIndex == 1 && board.Flow.startButton!.isActive, 600));
        // The beginner's pointing hand comes two seconds in, at the monster this time.
        board.Game.StepSeconds(2.5f);
        Assert.True(board.Flow.startButton!.isActive);
        Assert.True(hand.ActiveInHierarchy);
        // The hand is visible again, so its distance from the button is what tells this pointing
        // apart from the first round's.
        Assert.True(Vector2.Distance(board.Game.ScreenOf(board.Shutter), board.Game.ScreenOf(hand)) > 100f);
        Assert.Equal(1, user.StartButtonTutorialCount);
    }

    [Fact]
    public void An_untaught_round_s_clock_runs_from_the_start()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@12")), index: Board.Untaught);
        // No stone has been touched here, so a counter above 0 means the clock started by itself.
        board.Play(2);
        Assert.False(board.Flow.ClockWaitsForTouch);
        Assert.True(board.Flow.CountdownCounter > 0f);
    }

    [Fact]
    public void In_a_taught_round_a_wrong_stone_is_spat_back_the_hand_shows_the_move_again_and_the_round_goes_on()
    {
        using var board = Board.Start(Board.Plain(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ت@12"))), index: 0);
        board.Play(2);
        var t = board.Stone("ت");
        // The resting position is read before feeding, because the stone is moved to the mouth and
        // has to come back to exactly this point.
        var home = t.mInitPosition;
        board.Feed(t);
        // Both conditions are needed: the flow must accept input again and the stone must have
        // finished its way back.
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentIdle && t.State == LetterState.Idle, 300));
        board.Game.Step(30);
        Assert.False(t.IsDestroyed);
        Assert.True(t.isActive && t.MainImage!.enabled);
        Assert.Equal(home, t.Transform.position);
        Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/wrong") || board.World.Audio.Played.Count > 0);
        // The hand comes back a little after the stone does, so its tutorial is waited for rather
        // than checked at once.
        Assert.True(board.Game.RunUntil(() => TutorialController.Instance!.currentTutorial != null
            && TutorialController.Instance.getState != TutorialController.TutorialState.Inactive, 120), "the hand does not show the move again");
        Assert.NotEqual(GameState.SegmentLoseAnimation, board.Flow.State);

        board.Feed(board.Stone("ب"));
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        // The wrong stone cost nothing: the round counts as one success.
        Assert.Equal(1, board.Flow.SucsessSegment);
    }

    [Fact]
    public void A_word_letter_out_of_order_in_a_taught_round_comes_back_and_the_word_can_still_be_fed()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Word, Board.Segment(["ب", "ا", "د"], "ب@18", "ا@12", "د@6")), index: 0);
        board.Play(3);
        // The word starts with ب, so feeding ا first is out of order although the letter belongs
        // to the word.
        board.Feed(board.Stone("ا"));
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentIdle && board.Stone("ا").State == LetterState.Idle, 300));
        foreach (var letter in new[] { "ب", "ا", "د" })
        {
            // Each letter is fed once the flow is idle again after the one before. After the last
            // letter the state is the win and not idle, so the wait stands before the feeding.
            Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentIdle, 300));
            board.Feed(board.Stone(letter));
            board.WaitForMeal();
        }
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
    }

    [Fact]
    public void The_ghost_is_carried_around_the_stones_it_does_not_show()
    {
        // The asked stone at one side of the board, others scattered over it.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@1", "ت@3", "پ@5", "ث@8", "ج@10", "چ@12", "ح@14", "خ@16")), index: 0);
        board.Play(8);
        // The ghost shows the asked stone, so that stone is left out; the ghost starts on top of
        // it and would give a distance near 0.
        var others = board.Flow.AllLetters.Where(l => l.stone!.value != "ب").ToArray();
        var width = StoneTouch.Drawn(board.Stone("ب")).width;
        // Looks the ghost up anew on each call, because it is created some time after play begins
        // and may be gone later; null means there is none. Inactive objects are included so that a
        // ghost not yet shown is found too.
        var ghost = () => board.Flow.TutorialHolder!.GetComponentsInChildren<LetterController>(includeInactive: true).FirstOrDefault();
        Assert.True(board.Game.RunUntil(() => ghost() != null, 200));
        float nearest = float.MaxValue;
        // Follows the ghost for at most 360 steps, or until it is gone, and keeps the smallest
        // distance between its middle and any other stone.
        for (int i = 0; i < 60 * 6 && ghost() is { } g; i++)
        {
            var at = StoneTouch.Drawn(g).centre;
            foreach (var o in others) nearest = MathF.Min(nearest, Vector2.Distance(at, StoneTouch.Drawn(o).centre));
            board.Game.Step();
        }
        // On this crowded board the way is narrow, but the move shown never touches another stone.
        Assert.True(nearest > width * (1 - StoneTouch.TouchShare), $"the ghost came within {nearest} of a stone {width} wide");
    }
}
