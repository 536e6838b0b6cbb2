/*
 * Plays small levels through the harness to check what booster stones do to the clock, the other
 * stones, the score and the segment. A test builds its level, often with Letters or Word, starts
 * it on a board, calls Play with the number of stones it expects, and only then drags or feeds
 * them. Results are read back from board.Flow, the stones and the sounds played. Game time moves
 * with the steps and pointer moves a test makes, so the length of each wait decides whether a
 * timed effect is still on.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Tests.Gameplay;
using BoosterType = Alefba.Content.Booster.BoosterType;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Boosters;

public class BoosterEffectTests
{
    /// <summary>
    /// The segment needs the single letter "ب", so a stone with another letter, such as "ت", is a
    /// distractor, while extra copies of "ب" all count as needed.
    /// </summary>
    private static Level Letters(params string[] stones) =>
        Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], stones));

    [Fact]
    public void Every_booster_stone_shows_its_own_icon_and_no_letter()
    {
        // NONE is left out because it stands for no booster; a type added to the enum is picked up
        // here by itself and needs its sprites and sound to pass.
        var names = Enum.GetValues<BoosterType>().Where(t => t != BoosterType.NONE).ToArray();
        // The enum name itself is the stone's value and the spawns count up from 1, with one
        // ordinary letter added at 13.
        var stones = names.Select((t, i) => $"{t}@{i + 1}").Append("ب@13").ToArray();
        using var board = Board.Start(Letters(stones));
        board.Play(stones.Length);
        foreach (var type in names)
        {
            // Looked up by model type, since the stone's value has by now been replaced with the
            // shared letterName and no longer tells boosters apart.
            var b = board.Booster(type);
            Assert.Equal(BoosterController.letterName, b.stone!.value);
            Assert.Equal("", b.text!.text);
            // BoosterNames is indexed by the enum's number, so the two must keep the same order or
            // a booster is matched with another one's icon.
            Assert.Same(board.World.Resources.LoadSprite("Sprites/Boosters/" + Booster.BoosterNames[(int)type]), b.MainImage!.Sprite);
            Assert.Same(board.World.Resources.LoadSprite("Sprites/Boosters/" + Booster.BoosterNames[(int)type] + "_selected"), b.OutlineImage!.Sprite);
            Assert.NotNull(b.Model!.Sound);
        }
    }

    [Fact]
    public void Frozen_the_clock_stands_still_for_five_seconds_while_the_gauge_drains_then_runs_on()
    {
        using var board = Board.Start(Letters("ب@13", "FreezeTime@14", "ب@1"));
        board.Play(3);
        var gauge = board.Flow.FreezeGauge!;
        var frost = gauge.Anim!;
        board.Use(board.Stone("ب"), board.Booster(BoosterType.FreezeTime));
        Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/freeze"));
        Assert.True(gauge.GameObject.ActiveInHierarchy);
        Assert.True(frost.GetBool(BoosterTemplates.IsFrostParam));
        // Read after the booster is used, so the clock is already frozen and the checks below can
        // ask for exact equality.
        float clock = board.Flow.CountdownCounter;

        board.Game.StepSeconds(2.5f);
        Assert.Equal(clock, board.Flow.CountdownCounter);
        // The gauge empties in 4.5 s, so after 2.5 s about 1 - 2.5 / 4.5 = 0.44 is left, a little
        // less for the frames spent letting go of the stone.
        Assert.InRange(gauge.value, 0.4f, 0.6f);
        board.Game.StepSeconds(2.3f); // 4.8 s: the gauge ran out at 4.5 s and the thaw is nearly over
        Assert.Equal(clock, board.Flow.CountdownCounter);
        Assert.Equal(0f, gauge.value);
        Assert.False(frost.GetBool(BoosterTemplates.IsFrostParam));
        board.Game.StepSeconds(0.5f);
        // 5.3 s have been stepped in all, about 0.3 s past the five-second freeze, and the counter
        // rises as the clock runs, hence a gain of more than 0.2.
        Assert.True(board.Flow.CountdownCounter > clock + 0.2f);
        Assert.False(board.Flow.isFreezeTimer);
    }

    [Theory]
    // The dragged stone carries the fire over the booster, or the booster is carried onto a stone.
    [InlineData(false)]
    [InlineData(true)]
    public void Fire_burns_the_first_idle_distractor_and_never_a_needed_stone(bool carryBooster)
    {
        using var board = Board.Start(Letters("ب@13", "FireWrongLetter@14", "ب@1", "ت@3", "پ@5"));
        board.Play(5);
        // Taken before the fire is used, because a burnt stone may leave AllLetters. The order of
        // that list decides which distractor counts as the first; boosters are filtered out so
        // that only letters are compared.
        var distractors = board.Flow.AllLetters.Where(l => board.Flow.IsDistractor(l) && l is not BoosterController).ToArray();
        var fire = board.Booster(BoosterType.FireWrongLetter);
        if (carryBooster) board.Drag(fire, board.Stone("ب")).MoveTo(board.ScreenOfBoard(-300, -420), 8).Up();
        else board.Use(board.Stone("ب"), fire);
        board.Game.Step(2);

        Assert.True(distractors[0].IsDestroyed);
        Assert.False(distractors[1].IsDestroyed);
        Assert.Equal(2, board.Flow.AllLetters.Count(l => l.stone?.value == "ب"));
        Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/fire"));
    }

    [Fact]
    public void Fire_with_only_needed_stones_on_the_board_burns_nothing()
    {
        // All three letters of the word are required, which leaves the fire no distractor. Of the
        // four stones only the booster itself goes, so three remain.
        using var board = Board.Start(Board.Level(MonsterInputType.Word,
            Board.Segment(["ب", "ا", "د"], "ب@13", "FireWrongLetter@14", "ا@1", "د@3")));
        board.Play(4);
        board.Use(board.Stone("ب"), board.Booster(BoosterType.FireWrongLetter));
        board.Game.Step(2);
        Assert.Equal(3, board.Flow.AllLetters.Length);
    }

    [Fact]
    public void A_magnet_pulls_one_equal_letter_into_the_next_dragged_stone_and_a_second_drag_pulls_nothing()
    {
        using var board = Board.Start(Letters("ب@13", "MagnetLetter@14", "ب@1", "ب@5", "ت@10"));
        board.Play(5);
        var dragged = board.Stone("ب", 0);
        var p = board.Drag(dragged, board.Booster(BoosterType.MagnetLetter)).MoveTo(board.ScreenOfBoard(-700, -420), 6);
        // The finger stays down while the pulled stone travels, so the wait ends when it has
        // joined the dragged one as a sub letter.
        Assert.True(board.Game.RunUntil(() => dragged.numSubLetters == 1, 60));
        p.Up();
        board.Game.Step(30);
        // Three stones carried "ب" at the start; the pulled one has left the board, so two remain.
        // A magnet that pulled every equal letter would leave one.
        Assert.Equal(2, board.Flow.AllLetters.Count(l => l.stone?.value == "ب"));
        Assert.False(board.Flow.toDoMagnet);

        var again = board.Stone("ب", 0);
        board.Drag(again).MoveTo(board.ScreenOfBoard(-300, -420), 8);
        board.Game.Step(30);
        Assert.Equal(2, board.Flow.AllLetters.Count(l => l.stone?.value == "ب"));
        board.Game.Pointer.Up();
    }

    /// <summary>
    /// The word is ب, ا, د in that order, and the magnet tests depend on which letter comes next;
    /// other letters passed in are distractors.
    /// </summary>
    private static Level Word(params string[] stones) =>
        Board.Level(MonsterInputType.Word, Board.Segment(["ب", "ا", "د"], stones));

    [Fact]
    public void In_a_word_the_magnet_collects_the_next_letter_onto_the_stone_the_child_drags()
    {
        using var board = Board.Start(Word("ب@13", "MagnetLetter@14", "ا@1", "د@5", "م@10"));
        board.Play(5);
        var b = board.Stone("ب");
        var a = board.Stone("ا");
        int before = board.Flow.CurrentLevelScore;
        var p = board.Drag(b, board.Booster(BoosterType.MagnetLetter)).MoveTo(board.ScreenOfBoard(-700, -420), 6);
        Assert.True(board.Game.RunUntil(() => a.State == LetterState.Selected, 60));
        Assert.Same(a, b.collectLetters);
        Assert.Equal(1, b.numSubLetters);
        Assert.False(a.MainImage!.enabled);
        // The collected letter pays 50 points raised by the first level's factor: 50 * 1.01 =
        // 50.5, cut to 50 by the cast.
        Assert.Equal(before + (int)(50 * 1.01f), board.Flow.CurrentLevelScore);
        Assert.Equal(LetterState.Idle, board.Stone("د").State);

        p.MoveTo(board.Mouth, 12).Up();
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        // ب and ا were eaten in one meal, so the index has moved from 0 to 2 and points at د. The
        // word is unfinished, which is why the segment goes back to idle.
        Assert.Equal(2, board.Flow.CurrentActive!.requiredLetterIndex);
    }

    [Fact]
    public void In_a_word_the_magnet_on_a_letter_that_is_not_next_cancels_the_drag_and_is_used_up()
    {
        // The word starts with ب, so the dragged د is out of turn when it meets the magnet.
        using var board = Board.Start(Word("د@13", "MagnetLetter@14", "ا@1", "ب@5"));
        board.Play(4);
        var d = board.Stone("د");
        board.Drag(d, board.Booster(BoosterType.MagnetLetter)).MoveTo(board.ScreenOfBoard(-700, -420), 6);
        Assert.False(board.Flow.toDoMagnet);
        // Checked while the finger is still down, so it is the magnet and not the release that
        // sends the stone home.
        Assert.Equal(LetterState.Idle, d.State);
        Assert.Equal(d.mInitPosition, d.Transform.position);
        board.Game.Pointer.Up();
        Assert.All(board.Flow.AllLetters, l => Assert.Equal(0, l.numSubLetters));
    }

    [Fact]
    public void Slow_movement_halves_the_speed_of_moving_stones_for_five_seconds_of_clock()
    {
        using var board = Board.Start(Letters("ب@13", "SlowMovment@14", "ت@1,6,1,6", "ب@9"));
        board.Play(4);
        var mover = board.Stone("ت");
        // Measures speed in units per second over six frames at 60 a second: 25 units moved give
        // 25 / 6 * 60 = 250. Each call also uses up a tenth of a second of game time.
        float Pace()
        {
            var from = mover.Transform.position;
            board.Game.Step(6);
            return System.Numerics.Vector3.Distance(from, mover.Transform.position) / 6f * 60f;
        }
        Assert.InRange(Pace(), 240f, 260f);
        board.Use(board.Stone("ب"), board.Booster(BoosterType.SlowMovment));
        Assert.InRange(Pace(), 115f, 135f);
        board.Game.StepSeconds(5f);
        Assert.InRange(Pace(), 240f, 260f);
        Assert.True(board.Flow.slowBoosterDuration <= 0);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void Show_callout_shows_the_bubble_again_only_when_the_level_hides_it(int hideCallout, bool reshown)
    {
        var level = Letters("ب@13", "ShowCallout@14", "ب@1");
        level.hideCallout = hideCallout;
        using var board = Board.Start(level);
        board.Play(3);
        var bubble = board.Flow.CurrentActive!.bubbleImage!.GameObject;
        // Waits for the opposite of reshown: hidden when the level hides the bubble, visible when
        // it does not. Without this the booster could be used before the bubble has gone, and the
        // check after it would prove nothing.
        Assert.True(board.Game.RunUntil(() => bubble.ActiveSelf != reshown, 600));
        board.Use(board.Stone("ب"), board.Booster(BoosterType.ShowCallout));
        Assert.True(bubble.ActiveSelf);
        if (reshown)
        {
            Assert.True(board.World.Audio.WasPlayed("Sounds/Effects/show_callout"));
            // It blinks four times and hides again.
            Assert.True(board.Game.RunUntil(() => !bubble.ActiveSelf, 600));
        }
    }

    /// <summary>
    /// Level index 4 has the factor 1.05: 500 becomes 525, while an empty or unreadable score falls
    /// back to 200 and becomes 210.
    /// </summary>
    [Theory]
    [InlineData("500", 525)]
    [InlineData("", 210)]
    [InlineData("lots", 210)]
    public void The_bonus_pays_its_bonus_score_or_200_raised_by_the_level_factor(string bonusScore, int expected)
    {
        var level = Letters("ب@13", "BonusLetter@14", "ب@1");
        // Stones keep the order they were listed in, so index 1 is the BonusLetter stone.
        level.Segments![0].Stones![1].bonusScore = bonusScore;
        using var board = Board.Start(level, index: 4);
        board.Play(3);
        int before = board.Flow.CurrentLevelScore;
        board.Use(board.Stone("ب"), board.Booster(BoosterType.BonusLetter));
        Assert.Equal(before + expected, board.Flow.CurrentLevelScore);
    }

    [Fact]
    public void The_shield_lets_a_wrong_touch_pass_for_four_seconds_of_clock()
    {
        using var board = Board.Start(Board.Plain(Letters("ب@13", "Shield@14", "ت@15", "ب@1")), index: Board.Untaught);
        board.Play(4);
        var b = board.Stone("ب");
        var t = board.Stone("ت");
        // One unbroken drag picks up the shield first and then crosses the wrong stone; the stone
        // must still be held afterwards.
        board.Drag(b, board.Booster(BoosterType.Shield), t);
        Assert.Equal(LetterState.Selected, b.State);
        Assert.True(b.isDragable);
        board.Game.Pointer.MoveTo(board.ScreenOfBoard(-300, -420), 8).Up();

        board.Game.StepSeconds(4.2f);
        board.Drag(b, t);
        // With the shield run out, the same touch ends the drag. This is checked before the finger
        // lifts, since a release would also let go of the stone.
        Assert.Equal(LetterState.Idle, b.State);
        Assert.False(b.isDragable);
        board.Game.Pointer.Up();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lose_booster_loses_the_segment_and_three_stars_whether_fed_or_touched(bool feed)
    {
        // A second segment is needed so that the index can move on to 1 after the first is lost.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@13", "LoseSegment@14", "ب@1"),
            Board.Segment(["ب"], "ب@13", "ب@1")));
        board.Play(3);
        var block = board.Booster(BoosterType.LoseSegment);
        if (feed) board.Feed(block);
        else board.Use(board.Stone("ب"), block);
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.SegmentLoseAnimation, 120));
        Assert.False(board.Flow.AllowMaxStars);
        // The segment ends and the next one is built well before the clock would have run out.
        Assert.True(board.Game.RunUntil(() => board.Flow.CurrentSegmentIndex == 1, 5 * 60));
        Assert.Equal(0, board.Flow.SucsessSegment);
    }

    [Fact]
    public void Feeding_a_booster_to_the_monster_uses_it_and_play_goes_on()
    {
        using var board = Board.Start(Letters("ب@13", "BonusLetter@14", "ب@1"));
        board.Play(3);
        int before = board.Flow.CurrentLevelScore;
        board.Feed(board.Booster(BoosterType.BonusLetter));
        board.WaitForMeal();
        Assert.Equal(GameState.SegmentIdle, board.Flow.State);
        Assert.Equal(before + (int)(200 * 1.01f), board.Flow.CurrentLevelScore);
        Assert.Equal(2, board.Flow.AllLetters.Length);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_monsterbooster_stone_brings_the_ready_monsters_own_booster_and_nothing_otherwise(bool ready, int stones)
    {
        // The first friend every profile has: the magnet monster, whose own booster is the magnet.
        using var board = Board.Start(Letters("ب@13", " MonsterBooster @14", "ب@1"));
        var record = Assert.IsType<Alefba.Friends.Monster>(board.Flow.CurrentMonster);
        Assert.Equal(BoosterType.MagnetLetter, record.booster);
        // Start has already built the board, so the level is loaded again for the changed flag to
        // take effect. When the monster is not ready the stone is left out altogether, giving two
        // stones instead of three.
        record.IsReady = ready;
        board.Flow.LoadLevel();
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.ThoughtBubbleAnimation, 120));
        board.Play(stones);
        Assert.Equal(ready ? 1 : 0, board.Flow.AllLetters.OfType<BoosterController>().Count(b => b.Model?.Type == BoosterType.MagnetLetter));
    }
}
