/*
 * Checks that the relaxed mode a parent picks in the settings panel reaches the running game, the
 * panel's picture and label, and the SQLite file, and that a new start reads it back. One test
 * plays two starts over the same file: the first turns the clock off, the second finds it off and
 * turns it on again. The helpers get from the splash to the open panel and read what the panel
 * shows, so the readers work only after OpenSettings.
 */
using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Shell.Screens;
using Alefba.Tests.Storage;

namespace Alefba.Tests.Shell;

public class RelaxedModeSettingTests
{
    private static void OpenSettings(GameHarness game)
    {
        // The wait covers the splash closing and the map scene loading, hence the wide limit; the
        // settings button exists only once the map does.
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<Alefba.Collection.UIMapController>() != null, 1200), "the map did not open");
        Splash.Tap(game, Splash.Find(game, "Button - Settings"));
        Splash.PassGate(game);
        Assert.True(Splash.IsOpen<UISettingsController>(game));
    }

    private static string ClockSprite(GameHarness game) =>
        game.World.FindObjectOfType<UISettingsController>()!.RelaxedButtonImage!.Sprite!.name;

    [Fact]
    public void The_clock_switch_is_on_at_first_and_a_parents_choice_outlives_a_restart()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStoreFactory.FileName);
        var log = new DevLog();
        using (var store = SqliteSettingsStore.Open(path, log))
        {
            // A family that has played before, with the music off: a key of its own must stay as it was.
            store.SetInt(nameof(Keys.LastProfileId), 0);
            store.SetInt(nameof(Keys.MusicEnable), 0);
            // Past the first levels: on a new profile the guide speaks first and the map's buttons wait for it.
            store.SetString("LocalState_Local_0", "{\"HighestOpenLevel\":2}");
            store.Save();
            // The game is disposed at the end of this block before the outer using disposes the
            // store, so anything written while closing still finds the store open.
            using var game = GameHarness.Start(settings: store);
            Assert.False(SaveStatConnector.Instance!.RelaxedMode);
            Splash.Play(game);
            OpenSettings(game);
            // The label holds shaped text, so the constant goes through the same shaping before
            // the two are compared.
            Assert.Equal(Alefba.Widgets.UiKit.Shape(game.World, UISettingsController.ClockLabel), RelaxedLabel(game));
            Splash.Tap(game, Splash.Find(game, "Button - Relaxed"));
            Assert.True(SaveStatConnector.Instance!.RelaxedMode);
            Assert.Contains("clock_off", ClockSprite(game));
            Assert.Equal(Alefba.Widgets.UiKit.Shape(game.World, UISettingsController.NoClockLabel), RelaxedLabel(game));
        }

        using (var reopened = SqliteSettingsStore.Open(path, log))
        {
            // Read before any game runs on the reopened store, so the 1 can only come from the
            // file. The default of 0 would fail here if the key were missing.
            Assert.Equal(1, reopened.GetInt(nameof(Keys.RelaxedMode), 0));
            using var game = GameHarness.Start(settings: reopened);
            game.Step(2);
            Assert.True(SaveStatConnector.Instance!.RelaxedMode);
            // Music was stored as 0 before the first start; switching relaxed mode and restarting
            // must leave that setting alone.
            Assert.False(SaveStatConnector.Instance.MusicState);
            Splash.Play(game);
            OpenSettings(game);
            Assert.Contains("clock_off", ClockSprite(game));
            // And back: the clock runs again.
            Splash.Tap(game, Splash.Find(game, "Button - Relaxed"));
            Assert.False(SaveStatConnector.Instance.RelaxedMode);
            // The default is -1, so a result of 0 proves that "off" was written and not merely
            // that the key is absent.
            Assert.Equal(0, reopened.GetInt(nameof(Keys.RelaxedMode), -1));
        }
    }

    private static string RelaxedLabel(GameHarness game) =>
        game.World.FindObjectOfType<UISettingsController>()!.RelaxedLabel!.text;
}
