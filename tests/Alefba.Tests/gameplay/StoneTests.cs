/*
 * Checks stones on a running board: whether they can be touched, how the monster's mouth reacts to
 * holding one, and how stones blink, travel and take their places. Each test describes a segment,
 * starts a board from it and steps the game until the stone or the flow reaches the expected
 * state. Stones are often found by spawn id or letter, so those values in the segment must match
 * the ones looked up later. The waits have an upper limit, so a state that never comes fails the
 * test instead of hanging it.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Tests.Gameplay;

public class StoneTests
{
    /// <summary>Every place of the board holds a stone; round pebbles and square tiles.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_button_over_the_board_covers_a_stone_on_any_of_its_places(int stoneType)
    {
        // Odd places get ب and even ones ت, giving "ب@1", "ت@2" and so on up to "ت@18".
        var places = Enumerable.Range(1, 18).Select(i => (i % 2 == 0 ? "ت@" : "ب@") + i).ToArray();
        var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], places));
        level.StoneType = stoneType;
        using var board = Board.Start(level, index: Board.Untaught);
        board.Play(18);
        var covered = new List<string>();
        foreach (var stone in board.Flow.AllLetters)
        {
            var (centre, width) = StoneTouch.Drawn(stone);
            // The middle and a ring most of the way out: where a child's finger lands on the stone.
            for (int k = -1; k < 8; k++)
            {
                // k = -1 tests the middle, and 0 to 7 test eight points 45 degrees apart. A stone
                // 100 wide is tested 40 from its middle, which is four fifths of its radius.
                var at = k < 0 ? centre : centre + 0.4f * width * new System.Numerics.Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4));
                var hit = board.World.Renderer.HitTest(board.Game.ScreenOf(stone.GameObject, at))?.GameObject;
                // A hit on the stone or on one of its children is fine, and so is no hit at all;
                // what counts is another object answering in the stone's place.
                if (hit == null || Within(hit, stone.GameObject)) continue;
                covered.Add($"{stone.stone?.value} at {centre}: {hit.name}");
                // One covered point is enough to report the stone, so the message holds at most
                // one line for each.
                break;
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// Climbs from the object to its parents and also accepts the root itself. A null object or a
    /// chain that ends without meeting the root gives false.
    /// </summary>
    private static bool Within(GameObject? obj, GameObject root)
    {
        for (; obj != null; obj = obj.parent) if (obj == root) return true;
        return false;
    }

    [Fact]
    public void The_mouth_opens_when_a_stone_is_picked_up_and_closes_when_it_is_let_go()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@1")));
        board.Play(2);
        board.Game.Pointer.Down(board.Stone("ب").GameObject);
        // The parameter changes with the press itself, but the animator needs a few steps before
        // its current state follows.
        Assert.Equal(1, board.Figure.GetInteger("EatState"));
        board.Game.Step(3);
        Assert.Equal("MouthOpen", board.Figure.CurrentStateName);
        board.Game.Pointer.MoveTo(board.ScreenOfBoard(-200, -300), 8).Up();
        Assert.Equal(0, board.Figure.GetInteger("EatState"));
        board.Game.Step(3);
        Assert.NotEqual("MouthOpen", board.Figure.CurrentStateName);
    }

    /// <summary>
    /// Two stones carry the asked letter, and the one on place 18 gets the hiding values. The one
    /// on place 6 stays, so the round can still be won.
    /// </summary>
    private static Level Blinking(float hideAfter, int blinks)
    {
        var segment = Board.Segment(["ب"], "ب@6", "ب@18", "ت@1");
        segment.Stones![1].hideAfter = hideAfter;
        segment.Stones[1].hideAfterBlinks = blinks;
        return Board.Level(MonsterInputType.Letter, segment);
    }

    [Fact]
    public void A_blinking_stone_fades_twice_and_then_leaves_the_board()
    {
        using var board = Board.Start(Blinking(hideAfter: 1f, blinks: 2));
        board.TapShutter();
        // Looked up by place because the letter ب would match two stones.
        var blinker = board.Flow.AllLetters.Single(l => l.spawnId == 18);
        var group = blinker.getCanvasGroup;
        int dips = 0; bool low = false;
        for (int i = 0; i < 600 && blinker.GameObject.ActiveSelf; i++)
        {
            board.Game.Step();
            // A blink dips to 0.2 and comes back; the last fade goes to nothing.
            if (!low && group.Alpha <= 0.21f) low = true;
            // A dip counts when alpha has been low and is back near full while the stone is
            // active. The final fade never comes back, so two blinks give 2 and not 3.
            if (low && group.Alpha >= 0.99f && blinker.GameObject.ActiveSelf) { low = false; dips++; }
        }
        Assert.False(blinker.GameObject.ActiveSelf);
        Assert.Equal(2, dips);
        Assert.DoesNotContain(blinker, board.Flow.AllLetters);
    }

    [Fact]
    public void The_win_check_ignores_a_stone_that_blinked_out()
    {
        using var board = Board.Start(Blinking(hideAfter: 0.5f, blinks: 0));
        board.TapShutter();
        var vanishing = board.Flow.AllLetters.Single(l => l.spawnId == 18);
        Assert.True(board.Game.RunUntil(() => !vanishing.GameObject.ActiveSelf, 400));
        // The remaining stones must be active before one is fed, or the feeding could come before
        // the stone can be picked up.
        Assert.True(board.Game.RunUntil(() => board.Flow.AllLetters.All(l => l.isActive), 400));
        board.Feed(board.Stone("ب"));
        board.WaitForMeal();
        // One ب was eaten and the other had vanished, so a win shows that the vanished stone is no
        // longer waited for.
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
    }

    [Fact]
    public void A_looping_stone_travels_its_spawn_list_pauses_and_starts_again_at_the_first_place()
    {
        // The comma list is the route: place 2, then 5, then 8. With loop set, the stone goes from
        // 8 back to 2 after the pause.
        var segment = Board.Segment(["ب"], "ب@2,5,8", "ت@1");
        segment.Stones![0].loop = true;
        segment.Stones[0].delayRepet = 0.5f;
        segment.Stones[0].speed = 400;
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, segment));
        board.TapShutter();
        var mover = board.Stone("ب");
        var at = (int id) => board.Flow.getLocationBySpawnId(id)!.Transform.position;
        Assert.True(board.Game.RunUntil(() => mover.IsShownup(), 300));
        Assert.True(Near(mover, at(2)), "it shows up at its first place");
        Assert.True(board.Game.RunUntil(() => Near(mover, at(5)), 300));
        Assert.True(board.Game.RunUntil(() => Near(mover, at(8)), 300));
        // Place 2 was already matched at the start, so this wait means something only after place
        // 8 has been reached.
        Assert.True(board.Game.RunUntil(() => Near(mover, at(2)), 120), "and comes back to the first");
        Assert.True(board.Game.RunUntil(() => Near(mover, at(5)), 300), "and goes round again");
    }

    [Fact]
    public void A_moving_stone_without_loop_stays_at_its_last_place()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@2,5", "ت@1")));
        board.TapShutter();
        var mover = board.Stone("ب");
        var last = board.Flow.getLocationBySpawnId(5)!.Transform.position;
        Assert.True(board.Game.RunUntil(() => Near(mover, last), 400));
        // Two more seconds give the stone time to leave again if it were looping.
        board.Game.StepSeconds(2);
        Assert.True(Near(mover, last));
        Assert.False(mover.isMovment);
    }

    /// <summary>
    /// Compares X and Y and ignores depth. The margin of 6 units allows for a moving stone that
    /// does not land exactly on the place in a given step.
    /// </summary>
    private static bool Near(LetterController l, System.Numerics.Vector3 p) =>
        System.Numerics.Vector2.Distance(new(l.Transform.position.X, l.Transform.position.Y), new(p.X, p.Y)) < 6f;

    [Fact]
    public void Stones_without_a_place_of_their_own_take_different_free_places_and_an_extra_one_stays_off()
    {
        var segment = Board.Segment(["ب"], "ب", "ت", "پ", "ث");
        // Four stones share three free places, and the list has a space after one comma to show
        // that uneven spacing is accepted.
        segment.SpawnIds = "4, 7,9";
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, segment));
        // The ids are sorted because it does not matter which stone gets which place, just that 4,
        // 7 and 9 are each taken once.
        var ids = board.Flow.AllLetters.Select(l => l.spawnId).OrderBy(i => i).ToArray();
        Assert.Equal([4, 7, 9], ids);
    }
}
