/*
 * Checks two pieces of the interface on a running board: the stars of a won level and a button
 * that ignores a quick second tap. The star test first plays a level to earn its stars, then
 * builds a display by hand and follows the scale of its images over time. The button test counts
 * clicks around the 0.2 s lock.
 */
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Tests.Gameplay;

public class DisplayTests
{
    [Fact]
    public void With_two_stars_the_third_stays_dark_and_the_stars_pop_in_one_after_another()
    {
        // Two of two segments: 1 star; so play a three-segment level to two successes first.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6"), Board.Segment(["ب"], "ب@6"), Board.Segment(["ب"], "ب@6")));
        for (int i = 0; i < 3; i++)
        {
            board.Play(1);
            board.Feed(board.Stone("ب"));
            // Either state counts as the end of a round, since the last segment can lead on to the
            // level's win.
            Assert.True(board.Game.RunUntil(() => board.Flow.State is GameplayController.GameState.EndSegment or GameplayController.GameState.LevelWinAnimation, 600));
            board.Game.Step(2);
        }
        Assert.Equal(2, board.Flow.CurrentLevelStars); // three successes of a three-segment level

        var panel = board.World.CreateObject("Stars");
        // The panel stays off until the three images are assigned, so that the display has them
        // when it starts.
        panel.SetActive(false);
        var images = Enumerable.Range(0, 3).Select(i => board.World.CreateObject("Star" + i, panel).AddComponent<Image>()).ToArray();
        var display = panel.AddComponent<UILevelWinStarsDisplay>();
        (display.StarImage1, display.StarImage2, display.StarImage3) = (images[0], images[1], images[2]);
        panel.SetActive(true);
        board.Game.Step();
        Assert.Equal(UILevelWinStarsDisplay.Earned, images[1].color);
        Assert.Equal(new Color(0, 0, 0, 0.7f), images[2].color);

        float peak = 0;
        board.Game.StepSeconds(0.55f);
        Assert.Equal(0f, images[0].Transform.LocalScale.X);
        // The scale is sampled on each frame because the peak is brief and a single late reading
        // would miss it. These 22 frames after 0.55 s still end before the third star's turn.
        for (int i = 0; i < 22; i++) { board.Game.Step(); peak = MathF.Max(peak, images[0].Transform.LocalScale.X); }
        Assert.Equal(1.5f, peak, 2);   // overshoots before it settles
        Assert.Equal(0f, images[2].Transform.LocalScale.X); // the third waits until 1 s
        board.Game.StepSeconds(1f);
        Assert.All(images, img => Assert.Equal(1f, img.Transform.LocalScale.X));
    }

    [Fact]
    public void Two_taps_within_a_fifth_of_a_second_click_once()
    {
        using var board = Board.Start();
        var obj = board.World.CreateObject("Button");
        obj.Transform.SizeDelta = new System.Numerics.Vector2(200, 200);
        obj.AddComponent<Image>();
        int clicks = 0;
        obj.AddComponent<Button>().onClick.AddListener(() => clicks++);
        obj.AddComponent<InteractiveButton>();
        // A click goes to whatever the hit test finds, so the test waits until nothing else covers
        // the button.
        Assert.True(board.Game.RunUntil(() => board.World.Renderer.HitTest(board.Game.ScreenOf(obj))?.GameObject == obj, 120));
        // No time is stepped between the two clicks, so the second falls inside the lock; the 0.25
        // s below outlasts it.
        board.Game.Pointer.Click(obj).Click(obj);
        Assert.Equal(1, clicks);
        board.Game.StepSeconds(0.25f);
        board.Game.Pointer.Click(obj);
        Assert.Equal(2, clicks);
    }
}
