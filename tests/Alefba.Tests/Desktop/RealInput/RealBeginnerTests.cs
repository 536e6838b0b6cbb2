using System.Numerics;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>
/// A beginner's first minutes, with real X input events on the real window: straight drags of
/// the asked stone past others, and a child who watches for a while before the first touch.
/// </summary>
public class RealBeginnerTests
{
    private static float DistanceToLeg(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + ab * t, p);
    }

    // Levels past the first letter group, on rounds that teach nothing: a touch ends the drag.
    // Each case is a level and seed whose board puts a stone of another letter near the straight
    // way from an asked stone to the mouth, its middle that many stone widths off the way.
    [Theory]
    // All three are boards of one level of round stones (a spoken letter of group 3).
    // Over the other stone's middle: the shapes meet deeply and the stone goes home.
    [InlineData(16, 2, 0.0, 0.35, false)]
    // Close past it, with the pointer inside the square round it but the discs only brushing: on to the mouth.
    [InlineData(16, 9, 0.55, 0.9, true)]
    // Clear of it: the shapes never meet.
    [InlineData(16, 7, 1.0, 1.5, true)]
    public void A_straight_drag_past_another_stone_reaches_the_mouth_unless_the_stones_really_meet(int level, int seed, double nearFrom, double nearTo, bool reaches)
    {
        using var game = new WindowedGame("--scene", "GameScreen", "--level", level.ToString(), "--seed", seed.ToString(), "--window-size", "1280x720");
        var layout = game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 90);
        var asked = layout.Split(' ')[3].Split(',');
        var mouth = WindowedGame.Points(layout)["mouth"];
        float width = WindowedGame.StoneWidth(layout);
        var stones = WindowedGame.Stones(layout);
        // The asked stone whose way to the mouth passes nearest another letter, in the case's band.
        var pick = stones.Where(s => s.value == asked[0])
            .Select(r => (r, near: stones.Where(o => Array.IndexOf(asked, o.value) < 0)
                .Select(o => DistanceToLeg(r.at, mouth, o.at) / width).DefaultIfEmpty(9f).Min()))
            .Where(c => c.near >= nearFrom && c.near <= nearTo)
            .ToList();
        Assert.True(pick.Count > 0, $"no asked stone passes another at {nearFrom}-{nearTo} widths; the board changed:\n{layout}");
        var stone = pick[0].r;
        int mark = game.Mark;

        game.ChildDrag(stone.at, mouth);

        if (reaches)
        {
            game.WaitFor(l => l == "eaten " + stone.value, 20, mark);
            Assert.DoesNotContain("drag cancelled", game.Seen.Skip(mark));
        }
        else
        {
            game.WaitFor(l => l == "drag cancelled", 20, mark);
            game.Drain(2);
            Assert.DoesNotContain("eaten " + stone.value, game.Seen.Skip(mark));
        }
    }

    [Fact]
    public void The_stone_on_the_board_s_top_left_place_is_picked_up_at_its_edge_and_not_the_pause_button_beside_it()
    {
        // Level 41's first round has a stone on the top-left place, nearest the pause button.
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "41", "--seed", "2", "--window-size", "1280x720");
        var layout = game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 90);
        float width = WindowedGame.StoneWidth(layout);
        var corner = WindowedGame.Stones(layout).OrderBy(s => s.at.X + s.at.Y).First();
        Assert.True(corner.at.X < 150 && corner.at.Y < 250, layout);
        // The finger lands on the stone's upper left, towards the pause button.
        var edge = corner.at - new Vector2(0.3f, 0.3f) * width;
        int mark = game.Mark;
        var words = new List<object>(game.MoveTo(edge)) { "sleep", 0.1, "mousedown", 1, "sleep", 0.1 };
        for (int i = 1; i <= 10; i++) words.AddRange([.. game.MoveTo(edge + new Vector2(0, 15 * i)), "sleep", 0.03]);
        game.Xdo([.. words]);
        game.WaitFor(l => l.StartsWith("dragged " + corner.value + " ", StringComparison.Ordinal), 10, mark);
        game.Xdo("mouseup", 1);
        game.Drain(1);
        Assert.DoesNotContain(game.Seen.Skip(mark), l => l.StartsWith("layout screen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_time_child_is_shown_the_start_button_once_and_a_quick_tap_on_it_starts_the_round()
    {
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "0", "--seed", "7", "--window-size", "1280x720");
        // The hand points at the start button while its ring counts down.
        var first = game.WaitFor(l => l.StartsWith("layout start ", StringComparison.Ordinal) && l.Contains(" hand ", StringComparison.Ordinal), 60);
        var points = WindowedGame.Points(first);
        Assert.True(Vector2.Distance(points["hand"], points["button start"]) < 20, first);

        // A 5 ms tap under the hand starts the round at once.
        int mark = game.Mark;
        game.Xdo([.. game.MoveTo(points["button start"]), "sleep", 0.05, "mousedown", 1, "sleep", 0.005, "mouseup", 1]);
        var ended = game.WaitFor(l => l.StartsWith("start ended ", StringComparison.Ordinal), 10, mark);
        Assert.NotEqual("start ended t4", ended);
        game.FeedOneStone();
        game.WaitFor(l => l == "segment 0 won", 30, mark);

        // The next round the child knows the button: the hand no longer points at it, and a child
        // who leaves it alone sees the round start by itself when the ring runs out.
        int second = game.Mark;
        game.WaitFor(l => l.StartsWith("start ended ", StringComparison.Ordinal), 30, second);
        Assert.Equal("start ended t4", game.Seen.Skip(second).First(l => l.StartsWith("start ended ", StringComparison.Ordinal)));
        foreach (var line in game.Seen.Skip(second).Where(l => l.StartsWith("layout start ", StringComparison.Ordinal) && l.Contains(" hand ", StringComparison.Ordinal)))
        {
            var p = WindowedGame.Points(line);
            Assert.True(Vector2.Distance(p["hand"], p["button start"]) > 100, line);
        }
    }

    [Fact]
    public void On_the_first_level_a_child_who_watches_for_ten_seconds_before_the_first_touch_still_wins_the_round()
    {
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "0", "--seed", "7", "--window-size", "1280x720");
        game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 90);
        // The guide speaks, the hand shows the move again and again; the child only watches.
        game.Drain(10);
        var layout = game.Seen.Last(l => l.StartsWith("layout board request ", StringComparison.Ordinal));
        var asked = layout.Split(' ')[3].Split(',')[0];
        var stone = WindowedGame.Points(layout)["stone " + asked];
        var mouth = WindowedGame.Points(layout)["mouth"];
        int mark = game.Mark;
        Assert.DoesNotContain(game.Seen, l => l.StartsWith("segment 0 lost", StringComparison.Ordinal));

        game.ChildDrag(stone, mouth);

        game.WaitFor(l => l == "eaten " + asked, 20, mark);
        game.WaitFor(l => l == "segment 0 won", 20, mark);
    }
}
