using System.Numerics;
using Alefba.Devtools.Autoplay;
using Alefba.Gameplay;

namespace Alefba.Tests.Gameplay;

/// <summary>
/// The finger's way across the board, as the autoplayer plans it: the carried stone, at the width
/// it is drawn, must never touch a stone by the game's own touch test.
/// </summary>
public class BoardPathPlannerTests
{
    private const float Stone = 170f;

    /// <summary>Walks the finger from <paramref name="from"/> to <paramref name="to"/>; every place it was, or null when it found no way.</summary>
    private static List<Vector2>? Walk(BoardPathPlanner planner, Vector2 from, Vector2 to)
    {
        var path = new List<Vector2> { from };
        for (int i = 0; i < 400 && Vector2.Distance(path[^1], to) > 2f; i++)
        {
            var step = planner.NextStep(path[^1], to, AutoPlayer.FingerStep);
            if (step == null) return null;
            Assert.True(Vector2.Distance(path[^1], step.Value) <= AutoPlayer.FingerStep + 0.01f);
            path.Add(step.Value);
        }
        Assert.True(Vector2.Distance(path[^1], to) <= 2f, "the finger did not arrive");
        return path;
    }

    private static void NeverTouches(List<Vector2> path, float carried, bool round, params Vector2[] stones)
    {
        foreach (var p in path)
            foreach (var s in stones)
                Assert.False(StoneTouch.Touches(p, carried, s, Stone, round), $"carried stone at {p} touches the stone at {s}");
    }

    [Theory]
    // Pebbles and tiles; a stone as it is first carried, and one grown by merges (the widths the game draws).
    [InlineData(true, 187f)]
    [InlineData(false, 187f)]
    [InlineData(true, 246.84f)]
    [InlineData(false, 246.84f)]
    [InlineData(true, 280.5f)]
    public void Carried_straight_across_a_stone_the_finger_goes_round_it_without_a_touch(bool round, float carried)
    {
        var planner = new BoardPathPlanner();
        var stone = new Vector2(0, 10);
        AutoPlayer.KeepClear(planner, stone, Stone, Vector2.Zero, carried, round, narrow: false);
        var path = Walk(planner, new Vector2(-500, 0), new Vector2(500, 20));
        Assert.NotNull(path);
        NeverTouches(path, carried, round, stone);
        // It goes round, not far away: the widest it strays is about the touching distance.
        float reach = AutoPlayer.TouchDistance(carried, Stone, round);
        Assert.All(path, p => Assert.True(MathF.Abs(p.Y - stone.Y) < reach * 1.5f + BoardPathPlanner.Cell, $"strayed to {p}"));
    }

    [Theory]
    [InlineData(true, 187f)]
    [InlineData(false, 187f)]
    [InlineData(true, 246.84f)]
    [InlineData(false, 246.84f)]
    public void The_touching_distance_is_where_the_game_s_test_turns(bool round, float carried)
    {
        float d = AutoPlayer.TouchDistance(carried, Stone, round);
        Assert.True(StoneTouch.Touches(new Vector2(d - 0.5f, 0), carried, Vector2.Zero, Stone, round));
        Assert.False(StoneTouch.Touches(new Vector2(d + 0.5f, 0), carried, Vector2.Zero, Stone, round));
        // Along a diagonal the disc's edge and the square's corner lie where the shapes say.
        var diagonal = Vector2.Normalize(Vector2.One);
        float corner = round ? d : d * MathF.Sqrt(2f);
        Assert.True(StoneTouch.Touches(diagonal * (corner - 0.5f), carried, Vector2.Zero, Stone, round));
        Assert.False(StoneTouch.Touches(diagonal * (corner + 0.5f), carried, Vector2.Zero, Stone, round));
    }

    [Fact]
    public void Through_a_line_of_stones_with_only_narrow_gaps_the_narrow_way_gets_through_without_a_touch()
    {
        // Pebbles on the board's diagonal places, a grown stone carried across the line: the gaps
        // are a little wider than the stone needs, too narrow for the wide margin.
        const float carried = 246.84f;
        var stones = Enumerable.Range(-4, 9).Select(k => new Vector2(k * 200f, k * 230f)).ToArray();
        var from = new Vector2(-400, 300);
        var to = new Vector2(400, -300);
        var planner = new BoardPathPlanner();
        foreach (var s in stones) AutoPlayer.KeepClear(planner, s, Stone, Vector2.Zero, carried, true, narrow: false);
        Assert.Null(Walk(planner, from, to));

        planner.Clear(byCentres: true);
        foreach (var s in stones) AutoPlayer.KeepClear(planner, s, Stone, Vector2.Zero, carried, true, narrow: true);
        var path = Walk(planner, from, to);
        Assert.NotNull(path);
        NeverTouches(path, carried, true, stones);
    }

    [Fact]
    public void A_travelling_stone_s_way_ahead_is_kept_clear_and_its_way_behind_is_not()
    {
        var planner = new BoardPathPlanner();
        AutoPlayer.KeepClear(planner, new Vector2(-300, 0), Stone, new Vector2(600, 0), 187f, true, narrow: false);
        Assert.True(planner.IsBlocked(new Vector2(-300, 0)));
        Assert.True(planner.IsBlocked(new Vector2(0, 0)));
        Assert.True(planner.IsBlocked(new Vector2(300, 0)));
        Assert.False(planner.IsBlocked(new Vector2(-600, 0)));
    }

    [Fact]
    public void A_finger_caught_inside_a_stone_s_reach_steps_out_by_the_shortest_way()
    {
        // A stone travelled up to the finger, or the carried stone grew: the finger first leaves.
        var planner = new BoardPathPlanner();
        var stone = new Vector2(0, 0);
        AutoPlayer.KeepClear(planner, stone, Stone, Vector2.Zero, 187f, true, narrow: false);
        var finger = new Vector2(80, 0);
        var path = new List<Vector2> { finger };
        for (int i = 0; i < 10 && planner.IsBlocked(path[^1]); i++)
            path.Add(planner.NextStep(path[^1], new Vector2(0, 400), AutoPlayer.FingerStep)!.Value);
        Assert.False(planner.IsBlocked(path[^1]));
        // Outward, not through the stone.
        for (int i = 1; i < path.Count; i++) Assert.True(Vector2.Distance(path[i], stone) > Vector2.Distance(path[i - 1], stone));
    }
}
