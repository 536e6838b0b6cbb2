/*
 * Plays Fire's letter tracing game with the pointer and checks its letters, its row of stones, its
 * way to the win and its restart. Started pages to Fire and presses Play; the letter group in the
 * profile decides which letters may be dealt. Stones come to the middle one after another,
 * TraceTheLetter draws the strokes of the current one, and the stone then flies back before the
 * next comes. The game ends some time after the last stone is home, and the tests follow that
 * order. The last test leaves the playing to the autoplayer.
 */
using System.Numerics;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Minigames;
using Alefba.Minigames.Tracing;
using Alefba.Profiles;

namespace Alefba.Tests.Minigames;

public class LetterTracingGameTests
{
    /// <summary>Fire's tracing game started with Play, at a given letter group.</summary>
    private static MiniGamesGame Started(int letterGroup)
    {
        var g = new MiniGamesGame([MonsterType.Fire], profile: u => u.setLastLetterGroup(letterGroup));
        g.ShowMonster(MonsterType.Fire);
        g.J.Seconds(0.6f);
        g.PressPlay();
        Assert.True(g.J.Until(() => g.Host.CurrentGame is LetterTracingGame, 200));
        return g;
    }

    /// <summary>
    /// Read from Instance at each use and not kept, so a test that destroys and restarts the game
    /// does not go on with the old object.
    /// </summary>
    private static LetterTracingGame Game => LetterTracingGame.Instance!;

    [Fact]
    public void The_back_key_in_the_game_goes_back_to_the_mini_games_screen_and_not_to_the_map()
    {
        using var g = Started(1);
        g.World.Input.BackPressed = true;
        g.J.Step();
        // Waits for three things together: the scene by name, its panel active, and no game
        // running. The scene name alone would not show that the game was left.
        Assert.True(g.J.Until(() => g.World.Scenes.ActiveScene.name == Alefba.Minigames.MiniGamesScene.Name && UIMiniGame.Instance is { IsActiveAndEnabled: true }
            && MiniGameController.Instance?.CurrentGame == null, 600));
        // Two more seconds catch a key press that is handled again by the mini-games screen and
        // would lead on to the map.
        g.J.Seconds(2f);
        Assert.Equal(Alefba.Minigames.MiniGamesScene.Name, g.World.Scenes.ActiveScene.name);
    }

    /// <summary>A drawn object's box on the screen, from its rectangle's corners.</summary>
    private static (Vector2 min, Vector2 max) ScreenBox(MiniGamesGame g, Alefba.Platform.Core.GameObject obj)
    {
        var t = obj.Transform;
        var (x, y, w, h) = t.rect;
        var a = g.J.Game.ScreenOf(obj, t.TransformPoint(new Vector2(x, y)));
        var b = g.J.Game.ScreenOf(obj, t.TransformPoint(new Vector2(x + w, y + h)));
        // The two opposite corners may swap order on the way to the screen, for example when the
        // vertical axis is turned round, so the smaller and larger values are sorted out per axis.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Theory]
    [InlineData(1)] // three letters in play
    [InlineData(3)] // a full row of five
    public void No_stone_waiting_in_the_row_stands_in_front_of_the_friend_s_mouth(int letterGroup)
    {
        using var g = Started(letterGroup);
        g.J.Seconds(1f);
        // Every picture of the mouth, open or closed: what the child sees of it whatever the friend does.
        var mouths = g.World.Find("monster")!.GetComponentsInChildren<Alefba.Platform.Drawing.Image>(includeInactive: true)
            .Where(i => i.GameObject.name.StartsWith("mouth_", StringComparison.Ordinal)).Select(i => ScreenBox(g, i.GameObject)).ToList();
        // Without this check, a renamed mouth picture would leave nothing to compare.
        Assert.NotEmpty(mouths);
        // The boxes of all the mouth pictures are joined into one that holds them all, which is
        // stricter than testing them singly.
        var mouthMin = mouths.Select(b => b.min).Aggregate(Vector2.Min);
        var mouthMax = mouths.Select(b => b.max).Aggregate(Vector2.Max);
        var waiting = Game.Stones.Where(s => s.GameObject.ActiveSelf && !s.isInGame).ToArray();
        Assert.NotEmpty(waiting);
        foreach (var stone in waiting)
        {
            var (min, max) = ScreenBox(g, stone.GameObject);
            // Two boxes overlap when they do so on both axes; boxes that merely touch do not
            // count.
            bool overlaps = min.X < mouthMax.X && max.X > mouthMin.X && min.Y < mouthMax.Y && max.Y > mouthMin.Y;
            Assert.False(overlaps, $"a stone at {min}-{max} covers the mouth at {mouthMin}-{mouthMax}");
        }
    }

    /// <summary>
    /// The letter is the second part of the shape's name, split at the hyphens. A name without a
    /// hyphen would throw here.
    /// </summary>
    private static string[] LettersInStones() =>
        Game.Stones.Where(s => s.GameObject.ActiveSelf).Select(s => s.shape!.name.Split('-')[1]).ToArray();

    /// <summary>Waits for the letter in the middle and traces it with the pointer, stroke by stroke.</summary>
    private static void TraceTheLetter(MiniGamesGame g)
    {
        var manager = Game.GameManager!;
        // Asks for a shape that is not completed, so the letter just traced, if it is still in the
        // middle, is not taken for the next one.
        Assert.True(g.J.Until(() => manager.shape is { completed: false }, 600), "no letter came to the middle");
        var shape = manager.shape!;
        g.J.Seconds(0.7f);
        // One gesture is drawn per turn. The limit of 20 ends the loop when strokes are not
        // accepted, and the check after it then fails instead of the test hanging.
        for (int guard = 0; guard < 20 && !shape.completed; guard++)
        {
            var view = g.World.Renderer.ViewFor(shape.GameObject);
            var gesture = TracingGestures.Next(g.World, manager, 0f)!.Single();
            // The gesture's points are in world units and the pointer works in drawing units, so
            // each is converted through the view that shows the shape.
            g.J.Game.Pointer.Down(view.WorldToDraw(gesture[0]));
            foreach (var p in gesture.Skip(1)) g.J.Game.Pointer.MoveTo(view.WorldToDraw(p), 1);
            g.J.Game.Pointer.Up();
            // Lets the game handle the release before the loop asks whether the shape is completed
            // and which gesture comes next.
            g.J.Step(2);
        }
        Assert.True(shape.completed);
    }

    [Theory]
    [InlineData(1, new[] { "ا", "آ", "ب" })]
    [InlineData(3, new[] { "ا", "آ", "ب", "د", "م", "س", "و" })]
    public void The_stones_hold_different_letters_of_the_groups_the_child_has_reached(int group, string[] known)
    {
        using var g = Started(group);
        var letters = LettersInStones();
        Assert.All(letters, l => Assert.Contains(l, known));
        Assert.Equal(letters.Length, letters.Distinct().Count());
        // Group 1 knows three letters: three stones, each traced once; later groups fill the row.
        Assert.Equal(Math.Min(known.Length, LetterTracingGameBuilder.StoneCount), letters.Length);
    }

    [Fact]
    public void Without_a_profile_service_the_letters_of_every_group_are_dealt()
    {
        using var game = GameHarness.Empty();
        var canvas = game.World.CreateObject("Canvas");
        // Built straight into an empty world, with no scene and no profile to limit the letters.
        var tracing = (LetterTracingGame)LetterTracingGameBuilder.Build(game.World, canvas);
        tracing.UpdateLettersForGroup();
        var record = TracingLetterTemplates.Load(game.World)!;
        // Both sides are sorted, so the order of dealing does not matter, but a letter missing or
        // dealt twice does.
        Assert.Equal(record.letters.Select(l => TracingLetterTemplates.PathOf(l.id)).Order(), tracing.shapesQueue.Order());
        Assert.Equal(17, tracing.LettersGroups.Count);
    }

    [Fact]
    public void Each_stone_is_traced_in_the_middle_and_the_game_is_won_after_the_last_has_flown_back()
    {
        using var g = Started(1);
        // The active stones are listed once at the start, and the loop relies on them coming to
        // the middle in this order.
        var stones = Game.Stones.Where(s => s.GameObject.ActiveSelf).ToArray();
        for (int i = 0; i < stones.Length; i++)
        {
            TraceTheLetter(g);
            Assert.True(stones[i].isInGame);
            if (i < stones.Length - 1)
            {
                // Back in its place in the row, then the next stone comes.
                Assert.True(g.J.Until(() => Game.currentStone == i + 1, 300));
                Assert.Equal(stones[i].IdlePosition, new Vector2(stones[i].Transform.position.X, stones[i].Transform.position.Y));
            }
        }
        // Traced is not won: the win dialog, the flight back and the praise come first.
        Assert.Same(Game, g.Host.CurrentGame);
        // With three stones the counter reaches 3 when the last one is back, yet the game must
        // still be running then and 1.3 seconds later. The end panel has to follow within the next
        // 120 steps.
        Assert.True(g.J.Until(() => Game.currentStone == stones.Length, 300));
        Assert.Same(Game, g.Host.CurrentGame);
        g.J.Seconds(1.3f);
        Assert.Same(Game, g.Host.CurrentGame);
        Assert.True(g.J.Until(() => g.Ui.PanelEndGame!.ActiveInHierarchy, 120), "the end panel did not show");
        Assert.Null(g.Host.CurrentGame);
    }

    [Fact]
    public void Leaving_with_a_stone_in_the_middle_puts_every_stone_back_at_rest_next_time()
    {
        using var g = Started(3);
        // Stops the game at its most awkward moment, with the first stone away from its place in
        // the row.
        Assert.True(g.J.Until(() => Game.GameManager!.shape != null, 600));
        var first = Game.Stones[0];
        Assert.True(first.isInGame);
        g.Host.DestroyGame();
        g.J.Step(2);
        // Restarted through the host and checked after two steps, before a stone has time to leave
        // the row again. A position, scale or shape kept from the broken-off game would show here.
        g.Host.StartGame(MiniGameController.GameType.LetterTracing);
        g.J.Step(2);
        Assert.All(Game.Stones.Where(s => s.GameObject.ActiveSelf), s =>
        {
            Assert.False(s.isInGame);
            Assert.Equal(s.IdlePosition, new Vector2(s.Transform.position.X, s.Transform.position.Y));
            Assert.Equal(s.IdleScale.X, s.Transform.LocalScale.X);
        });
        Assert.Null(Game.GameManager!.shape);
    }

    [Fact]
    public void The_autoplayer_traces_every_stone_of_a_ready_friends_game_to_the_end_panel()
    {
        using var game = GameHarness.Start(scene: MiniGamesScene.Name, arguments: new Dictionary<string, string>
        {
            ["scene"] = MiniGamesScene.Name,
            ["autoplay"] = "true",
            ["autoplay-mistakes"] = "0.3",
        });
        game.World.MakeCurrent();
        var user = UsersController.Instance!.userData();
        user.addFriendToCollection(MonsterType.Fire);
        user.setMonsterStatus(MonsterType.Fire, true);
        user.setLastLetterGroup(4);
        var lines = new List<string>();
        // Collects the autoplayer's report lines in a list, which also serves as the failure
        // message if the run does not end.
        game.World.SetService(new AutoplayOutput(lines.Add));
        // A completed shape is seen on many steps in a row; the set counts it once.
        var traced = new HashSet<TR_Shape>();
        // The condition also does the recording, since it is run again and again as the game goes
        // on. The run is over when the autoplayer asks to quit, or fails after 40000.
        Assert.True(game.RunUntil(() =>
        {
            if (LetterTracingGame.Instance?.GameManager?.shape is { completed: true } s) traced.Add(s);
            return game.World.QuitRequested;
        }, 40000), string.Join(" / ", lines));
        Assert.Equal(["mini-game won Fire", "mini-games played 1"], lines);
        Assert.Equal(LetterTracingGameBuilder.StoneCount, traced.Count);
    }
}
