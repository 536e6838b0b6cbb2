/*
 * Runs the game from its start and watches when the splash screen appears, read from the harness
 * log. Whether the intro may be cut short hangs on a flag in the settings store, so the first test
 * carries one store through two starts and the second sets the flag beforehand.
 */
using System.Numerics;
using Alefba.Devtools;
using Alefba.Platform.Storage;
using Alefba.Shell;

namespace Alefba.Tests.Shell;

/// <summary>The first start shows the whole intro; later starts end it at a tap or a key.</summary>
public class IntroSkipTests
{
    private static bool SplashUp(GameHarness g) => g.Log.Contains("scene_splash_screen");

    private static void Tap(GameHarness g)
    {
        g.Pointer.Click(new Vector2(640, 360));
        g.Step();
    }

    [Fact]
    public void A_tap_does_not_cut_the_first_intro_short_but_ends_the_next_one_at_once()
    {
        var store = new MemorySettingsStore();
        // The block ends the first game before the second starts on the same store.
        using (var first = GameHarness.Start(settings: store))
        {
            first.StepSeconds(1);
            for (int i = 0; i < 5; i++) { Tap(first); first.StepSeconds(0.5f); }
            Assert.False(SplashUp(first));
            // RunUntil returns false when its frame limit passes first. About 3.5 seconds have
            // gone by, so five more end before ten.
            Assert.False(first.RunUntil(() => SplashUp(first), 5 * 60)); // still under ten seconds in
            Assert.True(first.RunUntil(() => SplashUp(first), 10 * 60));
            Assert.Equal(1, store.GetInt(VideoEndController.IntroSeenKey, 0));
        }
        using var second = GameHarness.Start(settings: store);
        second.StepSeconds(0.5f);
        Assert.False(SplashUp(second));
        Tap(second);
        // Ten frames are far less than the rest of the intro, so only the tap can explain the
        // splash.
        Assert.True(second.RunUntil(() => SplashUp(second), 10));
    }

    [Fact]
    public void A_key_ends_the_intro_on_a_later_start()
    {
        var store = new MemorySettingsStore();
        store.SetInt(VideoEndController.IntroSeenKey, 1);
        using var game = GameHarness.Start(settings: store);
        game.StepSeconds(0.5f);
        game.World.Input.KeysPressed.Add("Space");
        game.Step();
        Assert.True(game.RunUntil(() => SplashUp(game), 10));
    }
}
