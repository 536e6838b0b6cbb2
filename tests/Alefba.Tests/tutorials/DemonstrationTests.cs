/*
 * Plays the feeding demonstration on a test board and checks its ghost stones, its hand and how it
 * ends. Most tests go through Demonstrating, which returns a board once ghosts exist; the other
 * two tap the shutter themselves, to watch a demonstration without ghosts or one that repeats.
 * From there each test steps the game, often with RunUntil, whose limit turns an awaited state
 * that never comes into a failure. The tutorial is reached through the static
 * TutorialController.Instance, so a board has to be started before Service or Running is used.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Drawing;
using Alefba.Tests.Gameplay;
using Alefba.Tutorials;

namespace Alefba.Tests.Tutorials;

/// <summary>The feeding demonstration on the first level's board, as a child meets it after tapping the shutter.</summary>
public class DemonstrationTests
{
    private static TutorialController Service => TutorialController.Instance!;
    private static Tutorial? Running => Service.currentTutorial;

    /// <summary>
    /// Inactive objects are included, so an empty array means that no ghost is left under the
    /// holder, not merely that the ghosts are hidden.
    /// </summary>
    private static LetterController[] Ghosts(Board b) =>
        b.Flow.TutorialHolder!.GetComponentsInChildren<LetterController>(includeInactive: true);

    /// <summary>Starts level 0 replaced by <paramref name="level"/>, taps the shutter and waits until the ghosts are on the board.</summary>
    private static Board Demonstrating(Level level, int stones)
    {
        var b = Board.Start(level, index: 0);
        // The count passed by each caller equals the number of stones its segment lists,
        // distractors included.
        b.Play(stones);
        Assert.True(b.Game.RunUntil(() => Ghosts(b).Length > 0, 120), "no ghost stones");
        return b;
    }

    [Fact]
    public void Without_a_right_stone_on_the_board_the_demonstration_ends_by_itself()
    {
        // The segment asks for alef but offers only beh and peh, so there is nothing to make a
        // ghost of.
        using var b = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ا"], "ب@1", "پ@2")), index: 0);
        b.TapShutter();
        Assert.True(b.Game.RunUntil(() => b.Flow.State == GameplayController.GameState.SegmentIdle, 200));
        // Checked before the wait below, which would otherwise pass at once for a tutorial that
        // had never started.
        Assert.NotEqual(TutorialController.TutorialState.Inactive, Service.getState);
        Assert.True(b.Game.RunUntil(() => Service.getState == TutorialController.TutorialState.Inactive, 60), "still running");
        Assert.Empty(Ghosts(b));
        Assert.False(Service.tutorialHandImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_ghost_is_a_half_transparent_copy_that_takes_no_touch_and_is_carried_into_the_mouth()
    {
        using var b = Demonstrating(Board.Level(MonsterInputType.Letter, Board.Segment(["ا"], "ا@1", "ب@2")), 2);
        var stone = b.Stone("ا");
        var ghost = Assert.Single(Ghosts(b));
        Assert.Equal("ا", ghost.stone!.value);
        var group = ghost.GetComponent<CanvasGroup>()!;
        Assert.Equal(0.5f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.False(ghost.enabled);
        Assert.Equal(stone.mTargetPosition, ghost.Transform.position);
        // A touch where ghost and stone overlap reaches the real stone.
        Assert.Same(stone.GameObject, b.World.Renderer.HitTest(b.Game.ScreenOf(stone.GameObject))?.GameObject.GetComponentInParent<LetterController>()?.GameObject);
        // One hop onto the ghost (1.5 s), then the flight (at the mouth after 0.75 s, resting there until 1.5 s); then the ghost goes.
        var mouth = new Vector2(b.Mouth.Transform.position.X, b.Mouth.Transform.position.Y);
        // Only X and Y are compared, so a difference in depth between ghost and mouth does not
        // count.
        Assert.True(b.Game.RunUntil(() => Vector2.Distance(new(ghost.Transform.position.X, ghost.Transform.position.Y), mouth) < 2f, 300), "the ghost never reached the mouth");
        Assert.True(b.Game.RunUntil(() => Ghosts(b).Length == 0, 60));
        Assert.Equal(1, Running!.DemonstrationsShown);
        // The real stone never moved.
        Assert.Equal(stone.mTargetPosition, stone.Transform.position);
    }

    [Fact]
    public void While_the_game_is_paused_the_hand_stands_still_and_the_ghosts_stay()
    {
        // Both alefs match the one required letter and get a ghost each; the beh gets none, hence
        // the two ghosts counted below.
        using var b = Demonstrating(Board.Level(MonsterInputType.Letter, Board.Segment(["ا"], "ا@6", "ا@12", "ب@1")), 3);
        b.Game.StepSeconds(0.3f);
        var hand = Service.tutorialHandImage!.Transform;
        b.Flow.IsPausePopup = true;
        // One step passes before the position is noted, so the comparison covers only time spent
        // wholly in the pause.
        b.Game.Step();
        var at = hand.position;
        // Longer than two hops of 1.5 s, so a hand that ignored the pause would have moved on.
        b.Game.StepSeconds(4f);
        Assert.Equal(at, hand.position);
        Assert.Equal(2, Ghosts(b).Count(g => g.GameObject.IsAlive));
        b.Flow.IsPausePopup = false;
        b.Game.StepSeconds(0.2f);
        Assert.NotEqual(at, hand.position);
        Assert.True(b.Game.RunUntil(() => Running!.DemonstrationsShown == 1, 400));
    }

    [Fact]
    public void A_three_letter_word_s_ghosts_vanish_into_the_next_and_grow_as_they_gather()
    {
        using var b = Demonstrating(Board.Level(MonsterInputType.Word, Board.Segment(["ب", "ا", "د"], "ب@1", "ا@5", "د@9", "ر@3")), 4);
        var g = Ghosts(b);
        // The ghosts come in the order of the word and the reh has none; the indexes used below
        // rely on this order.
        Assert.Equal(["ب", "ا", "د"], g.Select(x => x.stone!.value));
        var hand = Service.tutorialHandImage!.Transform;
        bool At(LetterController ghost) => Vector3.Distance(hand.position, ghost.Transform.position) < 0.01f;
        float Alpha(LetterController ghost) => ghost.GetComponent<CanvasGroup>()!.Alpha;
        var s = GameplaySettings.LetterComboScale;

        // First hop: the hand rests on ghost 0; nothing vanishes or grows.
        Assert.True(b.Game.RunUntil(() => Running!.letters.Length == 3 && At(g[0]), 120));
        Assert.All(g, x => Assert.Equal(Vector3.One, x.Transform.LocalScale));
        // Second hop carries ghost 0 onto ghost 1, where it vanishes and ghost 1 grows.
        Assert.True(b.Game.RunUntil(() => Alpha(g[0]) == 0f, 200));
        // Scales are compared to three decimal places.
        Assert.Equal(s[0], g[1].Transform.LocalScale.X, 3);
        Assert.Equal(1f, g[2].Transform.LocalScale.X, 3);
        // Third hop: ghost 1 vanishes into ghost 2, which grows; before the flight it takes ghost 1's size times the fourth factor.
        Assert.True(b.Game.RunUntil(() => Alpha(g[1]) == 0f, 200));
        Assert.Equal(s[1], g[2].Transform.LocalScale.X, 3);
        // The size from the gathering, s[1], shows only briefly: two steps later the last ghost
        // already has its flight size, s[0] * s[3].
        b.Game.Step(2);
        Assert.Equal(s[0] * s[3], g[2].Transform.LocalScale.X, 3);
        // Only ghosts that merged into the next one fade to 0; the last keeps its half
        // transparency for the flight.
        Assert.Equal(0.5f, Alpha(g[2]));
    }

    [Fact]
    public void The_segment_s_voice_tutorial_starts_once_however_often_the_demonstration_repeats()
    {
        var segment = Board.Segment(["ا"], "ا@1", "ب@2");
        segment.VoiceTutorial = "Test_Once";
        var level = Board.Level(MonsterInputType.Letter, segment);
        using var b = Board.Start(level, index: 3);
        // One short pause as its only part.
        b.World.Resources.RegisterRecord(VoiceTutorialFile.PathOf("Test_Once"), new VoiceTutorialData { Clips = [null], BubbleImages = [] });
        b.TapShutter();
        // Gathers distinct voice tutorial objects over the whole run, so one that started and went
        // between two demonstrations is still counted.
        var seen = new HashSet<UIVoiceTutorial>();
        Assert.True(b.Game.RunUntil(() =>
        {
            // The condition also does the collecting, each time RunUntil evaluates it, until three
            // demonstrations have been shown.
            foreach (var v in b.World.FindObjectsOfType<UIVoiceTutorial>()) seen.Add(v);
            return Running is { DemonstrationsShown: >= 3 };
        }, 3000), "the demonstration did not repeat");
        // Fails for none as well as for two, so the voice tutorial must really have started.
        Assert.Single(seen);
        Assert.True(Running!.isVoiceShow);
    }

    [Fact]
    public void The_child_s_merge_ends_the_demonstration_and_its_ghosts()
    {
        using var b = Demonstrating(Board.Level(MonsterInputType.Letter, Board.Segment(["ا"], "ا@6", "ا@12", "ب@1")), 3);
        // Drops one real alef on the other while the ghosts are still showing; the release
        // completes the merge.
        b.Drag(b.Stone("ا", 0), b.Stone("ا", 1)).Up();
        b.Game.Step(2);
        Assert.Equal(TutorialController.TutorialState.Inactive, Service.getState);
        // Looks at IsAlive instead of expecting an empty array, so a destroyed ghost that is still
        // listed does not fail the test.
        Assert.DoesNotContain(Ghosts(b), x => x.GameObject.IsAlive);
    }
}
