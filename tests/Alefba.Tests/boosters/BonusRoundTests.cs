/*
 * Plays the two extras that can come between rounds, the bonus puzzle and the treasure chest, in a
 * headless game. Some tests reach them through the flow, by winning the first round and waiting
 * for the popup, and check that the board stays paused and empty until the extra has gone. Others
 * create the object straight from its template, so that they can set its completion callback and
 * count the calls. Helpers that return a running game hand it to the test, which must dispose it.
 */
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Tests.Gameplay;
using GameState = Alefba.Gameplay.GameplayController.GameState;

namespace Alefba.Tests.Boosters;

public class BonusRoundTests
{
    /// <summary>
    /// The three rounds are identical, so only the level index and the seed can influence where the
    /// puzzle is placed.
    /// </summary>
    private static Level ThreeSegments() => Board.Level(MonsterInputType.Letter,
        Board.Segment(["ب"], "ب@13", "ت@1"),
        Board.Segment(["ب"], "ب@13", "ت@1"),
        Board.Segment(["ب"], "ب@13", "ت@1"));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_puzzle_comes_before_a_segment_other_than_the_first_on_the_second_level_and_never_on_the_first(int index)
    {
        // Gathers the choices of eight seeds, since a single seed could hit an allowed round by
        // luck.
        var chosen = new HashSet<int>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            using var board = Board.Start(ThreeSegments(), index, seed);
            chosen.Add(board.Flow.ShowTreasureChestInSegment);
        }
        // On the first level the value must be -1, meaning no puzzle, for all the seeds. On the
        // second, Subset fails on -1 and on 0, so a puzzle has to be chosen and never before the
        // first round; it does not demand that both 1 and 2 turn up.
        if (index == 0) Assert.Equal([-1], chosen);
        else Assert.Subset(new HashSet<int> { 1, 2 }, chosen);
    }

    /// <summary>The second level's two segments: the first is won, and the puzzle comes before the second.</summary>
    private static (Board Board, BonusPuzzle Puzzle) PuzzleBeforeTheSecondSegment()
    {
        var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@13", "ت@1"),
            Board.Segment(["ب"], "ب@13", "ت@1")), index: 1);
        // With two rounds, index 1 is the only place left for the puzzle, whatever the seed. The
        // steps below depend on it.
        Assert.Equal(1, board.Flow.ShowTreasureChestInSegment);
        board.Play(2);
        // The round asks for this one letter, so feeding it wins the round and brings the puzzle.
        board.Feed(board.Stone("ب"));
        Assert.True(board.Game.RunUntil(() => board.Flow.bonusPuzzlePopup != null, 600));
        return (board, (BonusPuzzle)board.Flow.bonusPuzzlePopup!);
    }

    [Fact]
    public void The_puzzle_holds_the_game_while_tapped_stones_pay_their_points_then_the_segment_starts()
    {
        var (board, puzzle) = PuzzleBeforeTheSecondSegment();
        using var _ = board;
        // The next round is not built yet: no letters, no active one, and the game on pause.
        Assert.True(board.Flow.IsPause);
        Assert.Empty(board.Flow.AllLetters);
        Assert.Null(board.Flow.CurrentActive);
        Assert.True(puzzle.CloseBox!.ActiveSelf);
        board.Game.StepSeconds(2.1f);
        Assert.True(puzzle.OpenBox!.ActiveSelf && !puzzle.CloseBox.ActiveSelf);

        // Tap a few stones as they fly up; each pays 50 raised by 2 % on the second level.
        int before = board.Flow.CurrentLevelScore;
        // A set, because the search below meets the same clicked stone again on later frames and
        // must count it once.
        var tapped = new HashSet<BonusPuzzleStone>();
        Assert.True(board.Game.RunUntil(() =>
        {
            var stones = puzzle.StonesHolder!.GetComponentsInChildren<BonusPuzzleStone>();
            // Takes only a stone that has risen past 60 and is not clicked yet, at most one per
            // check.
            var stone = stones.FirstOrDefault(s => !s.isClicked && s.Transform.LocalPosition.Y > 60);
            if (stone != null) board.Game.Pointer.Click(stone.GameObject);
            // Counts the stones that registered a click and not the clicks sent, so a tap that
            // missed adds nothing to the expected score.
            foreach (var s in puzzle.StonesHolder.GetComponentsInChildren<BonusPuzzleStone>()) if (s.isClicked) tapped.Add(s);
            return tapped.Count >= 3;
        }, 1200));
        // Each stone pays 50 × 1.02 = 51, so three of them add 153.
        Assert.Equal(before + tapped.Count * 51, board.Flow.CurrentLevelScore);
        Assert.Equal(1, board.Flow.CurrentSegmentIndex);
        Assert.Equal(0f, board.Flow.CountdownCounter);
        // Tapped stones do not go at once; they are allowed this long to disappear.
        board.Game.StepSeconds(0.4f);
        Assert.All(tapped, s => Assert.True(s.IsDestroyed));

        // When the stream is over the puzzle fades, and the segment is built after it.
        Assert.True(board.Game.RunUntil(() => puzzle.IsDestroyed, 60 * 60));
        // The puzzle ended because its whole stream had been sent out, not because it was cut
        // short.
        Assert.True(puzzle.count == puzzle.MaxStones);
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.ThoughtBubbleAnimation, 120));
        Assert.False(board.Flow.IsPause);
        Assert.Equal(2, board.Flow.AllLetters.Length);
        Assert.Null(board.Flow.bonusPuzzlePopup);
    }

    [Fact]
    public void Light_bursts_from_the_opening_box_frame_by_frame_while_the_game_is_held_then_goes()
    {
        var (board, puzzle) = PuzzleBeforeTheSecondSegment();
        using var _ = board;
        Assert.True(board.Game.RunUntil(() => puzzle.OpenBox!.ActiveSelf, 300));
        var frames = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            // A name is added only when it differs from the last one, so a picture shown for
            // several steps is listed once, while a skipped or repeated one would still break the
            // expected order.
            if (puzzle.OpenBurst!.GameObject.ActiveSelf && puzzle.OpenBurst.Sprite is { } s && (frames.Count == 0 || frames[^1] != s.name)) frames.Add(s.name);
            board.Game.Step();
        }
        Assert.True(board.Flow.IsPause);
        // The twelve pictures burst0 to burst11, in order and played through once.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => BonusPuzzle.OpenBurstFolder + "/burst" + i), frames);
        Assert.False(puzzle.OpenBurst!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_puzzle_reports_done_once_though_many_hide_steps_fade_it_and_untapped_stones_leave_at_the_top()
    {
        using var game = GameHarness.Start(scene: GameScreenScene.Name, level: 0, seed: 3);
        Alefba.Session.GameAssets.ForceMonster = Alefba.Profiles.MonsterType.Magnet;
        game.Step(5);
        var holder = game.World.Find("BonusGameHolder")!;
        // Created by hand on the first level, where the flow places no puzzle of its own, so the
        // callback below belongs to the test alone.
        var obj = game.World.Instantiate(game.World.Templates.Get(BonusRoundTemplates.PuzzlePath)!, holder);
        var puzzle = obj.GetComponent<BonusPuzzle>()!;
        // Shortens the stream, and is set before the puzzle gets its first step.
        puzzle.MaxStones = 6;
        int done = 0;
        puzzle.onDone = () => done++;
        float highest = float.MinValue;
        Assert.True(game.RunUntil(() =>
        {
            // No stone is tapped here, so the highest point seen is how far an untapped one climbs
            // before it is removed.
            foreach (var s in puzzle.StonesHolder!.GetComponentsInChildren<BonusPuzzleStone>())
                highest = MathF.Max(highest, s.Transform.LocalPosition.Y);
            return !obj.IsAlive;
        }, 60 * 20));
        Assert.Equal(1, done);
        // The stones must rise well up the screen, yet be gone before they come within 2 of the
        // target height.
        Assert.InRange(highest, 300f, BonusPuzzleStone.TargetHeight - 2f);
    }

    /// <summary>
    /// Puts a chest on the board of the fourth level (index 3) without the flow's help and returns
    /// once it can be tapped. The caller disposes the game.
    /// </summary>
    private static (GameHarness game, TreasureChest chest) Chest(int seed)
    {
        var game = GameHarness.Start(scene: GameScreenScene.Name, level: 3, seed: seed);
        // Straight onto the board, as a retried level goes: the monster is placed without the selection.
        Alefba.Session.GameAssets.ForceMonster = Alefba.Profiles.MonsterType.Magnet;
        Assert.True(game.RunUntil(() => GameplayController.Instance?.CurrentLevel != null, 120));
        var obj = game.World.Instantiate(game.World.Templates.Get(BonusRoundTemplates.ChestPath)!, game.World.Find("Game Panel"));
        var chest = obj.GetComponent<TreasureChest>()!;
        // Tapped once it is seen (the scene's cover may still be opening).
        Assert.True(game.RunUntil(() => game.World.Renderer.HitTest(game.ScreenOf(chest.button!.GameObject))?.GameObject == chest.button.GameObject, 120));
        return (game, chest);
    }

    [Fact]
    public void A_tap_opens_the_chest_with_a_prize_in_tens_added_to_the_level_then_it_fades_and_reports_done_once()
    {
        var (game, chest) = Chest(seed: 11);
        using var _ = game;
        int done = 0;
        chest.onDone = () => done++;
        var flow = GameplayController.Instance!;
        int before = flow.CurrentLevelScore;
        Assert.True(chest.BoxClose!.ActiveSelf);
        game.Pointer.Click(chest.button!.GameObject);

        // No frame is stepped after the click, so the box, the prize and the score must all change
        // within the click itself.
        Assert.False(chest.BoxClose.ActiveSelf);
        Assert.True(chest.BoxOpen!.ActiveSelf);
        Assert.InRange(chest.Prize, 500, 1500);
        Assert.Equal(0, chest.Prize % 10);
        // The fourth level adds 4 %, and the cast drops the fraction: a prize of 510 gives 530.4
        // and pays 530.
        Assert.Equal(before + (int)(chest.Prize * 1.04f), flow.CurrentLevelScore);
        Assert.True(game.World.Audio.WasPlayed("Sounds/Effects/chest_open"));

        // A second tap while the chest fades must neither count nor bring a second report.
        game.Pointer.Click(chest.button.GameObject);
        Assert.Equal(1, chest.clicksHad);
        Assert.True(game.RunUntil(() => chest.IsDestroyed, 60 * 6));
        Assert.Equal(1, done);
    }

    /// <summary>
    /// 1499 shows that the prize is cut and not rounded, as rounding would give 1500. The two ends
    /// of the range are already whole tens and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1499, 1490)]
    [InlineData(500, 500)]
    [InlineData(1500, 1500)]
    public void The_prize_is_cut_down_to_tens(int draw, int prize) => Assert.Equal(prize, TreasureChest.PrizeOf(draw));

    [Fact]
    public void The_chest_tutorial_hand_stands_below_it_and_leaves_at_the_tap()
    {
        var (game, chest) = Chest(seed: 2);
        using var _ = game;
        chest.addTutorial();
        var hand = Alefba.Tutorials.TutorialController.Instance!.tutorialHandImage!.GameObject;
        // The hand is moved under the chest, so its local position is measured from there.
        Assert.Same(chest.GameObject, hand.parent);
        Assert.True(hand.ActiveInHierarchy);
        Assert.Equal(chest.Transform.LocalPosition - TreasureChest.TutorialOffset, hand.Transform.LocalPosition);
        game.Pointer.Click(chest.button!.GameObject);
        Assert.False(hand.ActiveInHierarchy);
        Assert.False(chest.isTutorial);
    }

    /// <summary>A two-round level whose second round carries a chest; the first round is won.</summary>
    private static (Board Board, TreasureChest Chest) ChestBeforeTheSecondSegment(int index)
    {
        var second = Board.Segment(["ب"], "ب@13", "ت@1");
        // This flag on the segment is what makes the flow show a chest before it.
        second.TreasureChest = true;
        // The index decides what else comes: on 0 the chest stands alone, on 1 the puzzle falls on
        // the same round.
        var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@13", "ت@1"), second), index);
        board.Play(2);
        board.Feed(board.Stone("ب"));
        Assert.True(board.Game.RunUntil(() => board.Flow.ShownChest != null, 600));
        return (board, board.Flow.ShownChest!);
    }

    [Fact]
    public void A_chest_placed_before_a_round_holds_the_board_shows_the_hand_to_a_child_who_waits_and_pays_into_the_level()
    {
        var (board, chest) = ChestBeforeTheSecondSegment(index: 0);
        using var _ = board;
        Assert.True(board.Flow.IsPause);
        Assert.Empty(board.Flow.AllLetters);
        Assert.Equal(1, board.Flow.CurrentSegmentIndex);
        var hand = Alefba.Tutorials.TutorialController.Instance!.tutorialHandImage!.GameObject;

        // A child who does not tap is shown where to, after a while.
        board.Game.StepSeconds(GameplayController.ChestHintDelay - 1);
        Assert.False(chest.isTutorial);
        // The first wait stopped one second short of the delay; this one ends 0.2 seconds past it,
        // so the hint is caught on both sides of its moment.
        board.Game.StepSeconds(1.2f);
        Assert.True(chest.isTutorial);
        Assert.Same(chest.GameObject, hand.parent);
        Assert.True(hand.ActiveInHierarchy);

        // Taken just before the tap, so the points from the first round are left out.
        int before = board.Flow.CurrentLevelScore;
        Assert.True(board.Game.RunUntil(() => board.World.Renderer.HitTest(board.Game.ScreenOf(chest.button!.GameObject))?.GameObject == chest.button.GameObject, 120));
        board.Game.Pointer.Click(chest.button!.GameObject);
        Assert.True(chest.Prize >= GameplaySettings.TreasureChest_ScoreMin);
        // The first level raises the prize by its factor, 1 %.
        Assert.Equal(before + (int)(chest.Prize * 1.01f), board.Flow.CurrentLevelScore);
        Assert.False(hand.ActiveInHierarchy);

        // The round is built once the chest has faded.
        Assert.True(board.Game.RunUntil(() => chest.IsDestroyed, 60 * 6));
        Assert.Null(board.Flow.ShownChest);
        // The pause ends only when the new round starts, with the two letters of the second
        // segment on the board.
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.ThoughtBubbleAnimation, 120));
        Assert.False(board.Flow.IsPause);
        Assert.Equal(2, board.Flow.AllLetters.Length);
    }

    [Fact]
    public void On_a_round_that_also_has_the_puzzle_the_chest_comes_first_then_the_puzzle_then_the_round()
    {
        var (board, chest) = ChestBeforeTheSecondSegment(index: 1);
        using var _ = board;
        // The puzzle and the chest both belong to round 1, which is the clash this test is about.
        // The puzzle must not be up while the chest is still shown.
        Assert.Equal(1, board.Flow.ShowTreasureChestInSegment);
        Assert.Null(board.Flow.bonusPuzzlePopup);
        Assert.True(board.Game.RunUntil(() => board.World.Renderer.HitTest(board.Game.ScreenOf(chest.button!.GameObject))?.GameObject == chest.button.GameObject, 120));
        board.Game.Pointer.Click(chest.button!.GameObject);
        // Nothing but the tap on the chest leads on to the puzzle. The game stays paused and the
        // round unbuilt from one to the other.
        Assert.True(board.Game.RunUntil(() => board.Flow.bonusPuzzlePopup != null, 60 * 6));
        Assert.True(chest.IsDestroyed);
        Assert.True(board.Flow.IsPause);
        Assert.Empty(board.Flow.AllLetters);
    }

    /// <summary>
    /// In the text, c is a round with a chest and - one without; the index is the round about to
    /// start. A chest on the first round moves to before the second, so "c--" gives true at 1 and
    /// false at 0 and 2. With a single round there is no later one to move to, and the chest does
    /// not come.
    /// </summary>
    [Theory]
    [InlineData("-c-", 1, true)]
    [InlineData("-c-", 2, false)]
    [InlineData("--c", 2, true)]
    [InlineData("-c-", 0, false)]
    [InlineData("c--", 1, true)]
    [InlineData("c--", 2, false)]
    [InlineData("c--", 0, false)]
    [InlineData("c", 0, false)]
    public void A_chest_comes_before_its_round_and_never_before_the_first(string rounds, int index, bool expected)
    {
        var segments = rounds.Select(r => new Segment { TreasureChest = r == 'c' }).ToArray();
        Assert.Equal(expected, GameplayController.ChestComesBefore(segments, index));
    }
}
