/*
 * Checks the way from the splash to the map: when Play asks who is playing, what choosing a child
 * stores, how the back key leaves the choice, and which decorations the splash shows. The stored
 * LastProfileId steers most of it, so tests fill a MemorySettingsStore before GameHarness.Start
 * and read it afterwards. Handing one store to two harnesses in turn plays a restart. The Splash
 * helpers do the waiting, so a test only has to name the button it wants.
 */
using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;
using Alefba.Shell.Screens;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

public class SplashTests
{
    private static string Scene(GameHarness g) => g.World.Scenes.ActiveScene.name;

    [Fact]
    public void First_start_asks_who_plays_without_a_question_and_the_next_start_goes_straight_to_that_childs_map()
    {
        // Both starts share this object, so what the second one knows about the child is what the
        // first one stored.
        var store = new MemorySettingsStore();
        using (var game = GameHarness.Start(settings: store))
        {
            Splash.Play(game);
            Assert.True(game.Log.Contains("scene_splash_screen"));
            var choose = Splash.Find(game, "Profile 2");
            Assert.Contains(game.World.Audio.Played, p => p.Clip.EndsWith("Instructions/who_plays", StringComparison.Ordinal));
            // The choice is a panel over the first scene; nothing loads until a child is picked.
            Assert.Equal(StartScene.Name, Scene(game));
            Splash.Tap(game, choose);
            // No "are you sure" on the first choice.
            Assert.Null(game.World.FindObjectOfType<UIConfirmationPopup>());
            Assert.True(game.RunUntil(() => Scene(game) == "MapScreen", 300));
            Assert.Equal(2, store.GetInt(nameof(Keys.LastProfileId), -1));
            Assert.Equal(2, UsersController.Instance!.CurrentProfileId);
            // Choosing a child for the first time also gives that child the first friend, and the
            // same check after the restart shows that it was kept.
            Assert.True(UsersController.Instance.userData(2).HasMonster(MonsterType.Magnet));
        }
        using (var again = GameHarness.Start(settings: store))
        {
            Splash.Play(again);
            again.Step();
            // The step after Play gives the panel a chance to appear, so its absence means that
            // the stored child was accepted.
            Assert.Null(again.World.FindObjectOfType<UIProfileSelectionController>());
            Assert.True(again.RunUntil(() => Scene(again) == "MapScreen", 300));
            Assert.Equal(2, UsersController.Instance!.CurrentProfileId);
            Assert.True(UsersController.Instance.userData(2).HasMonster(MonsterType.Magnet));
        }
    }

    /// <summary>
    /// Valid ids run from 0 to 3, so 4 is the first one above the range and -7 lies below it.
    /// Either must lead to the question and not to a lookup of a child that does not exist.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-7)]
    public void A_stored_last_profile_outside_the_four_counts_as_none_and_play_asks_who_plays(int stored)
    {
        var store = new MemorySettingsStore();
        store.SetInt(nameof(Keys.LastProfileId), stored);
        using var game = GameHarness.Start(settings: store);
        Splash.Play(game);
        game.Step();
        Assert.True(Splash.IsOpen<UIProfileSelectionController>(game));
        Assert.Equal(StartScene.Name, Scene(game));
    }

    [Fact]
    public void Profile_button_lets_a_returning_child_choose_another_profile_without_a_question()
    {
        var store = new MemorySettingsStore();
        // With child 0 stored, Play would go straight to the map; the profile button is the way to
        // the choice for such a family.
        store.SetInt(nameof(Keys.LastProfileId), 0);
        using var game = GameHarness.Start(settings: store);
        Splash.Tap(game, Splash.Find(game, "Button - Profile"));
        Splash.Tap(game, Splash.Find(game, "Profile 3"));
        Assert.Null(game.World.FindObjectOfType<UIConfirmationPopup>());
        Assert.True(game.RunUntil(() => Scene(game) == "MapScreen", 300));
        Assert.Equal(3, store.GetInt(nameof(Keys.LastProfileId), -1));
    }

    [Fact]
    public void Back_key_in_the_profile_selection_closes_it_and_leaves_the_splash()
    {
        using var game = GameHarness.Start();
        Splash.Play(game);
        Splash.Find(game, "Profile 0");
        Splash.PressBack(game);
        game.Step();
        Assert.Null(game.World.FindObjectOfType<UIProfileSelectionController>());
        // The press closes the selection only: it must not reach the splash beneath and raise the
        // parents' gate.
        Assert.Null(game.World.FindObjectOfType<ParentsGate>());
        Assert.Equal(StartScene.Name, Scene(game));
    }

    [Fact]
    public void Profile_buttons_show_each_childs_highest_open_level_in_persian_digits_and_hide_it_at_zero()
    {
        var store = new MemorySettingsStore();
        // Only child 1 has stored progress. Its 12 must appear as "۱۲" with the badge visible,
        // while child 0 has level 0 and so no badge.
        store.SetString("LocalState_Local_1", "{\"HighestOpenLevel\":12}");
        using var game = GameHarness.Start(settings: store);
        Splash.Play(game);
        Splash.Find(game, "Profile 1");
        var buttons = game.World.FindObjectOfType<UIProfileSelectionController>()!.profiles;
        Assert.Equal("۱۲", buttons[1].TextLevel!.text);
        Assert.True(buttons[1].ImageLevel!.GameObject.ActiveSelf);
        Assert.False(buttons[0].ImageLevel!.GameObject.ActiveSelf);
        // Nobody is shown as chosen: every child can be tapped.
        Assert.All(buttons, b => Assert.False(b.IsSelected));
    }

    /// <summary>
    /// A null key stores nothing and covers the default. The winter value brings up six objects and
    /// the kite value one, while "show" for the kite and "hide" for Nowruz bring up none.
    /// </summary>
    [Theory]
    [InlineData(null, null, new string[0])]
    [InlineData("SplashWinter", "winter", new[] { "Snow Far", "Winter Tree Left", "Winter Tree Right", "Snow Near", "Snow Falling", "Snow Ground" })]
    [InlineData("SplashKite", "kite", new[] { "Decoration kite" })]
    [InlineData("SplashKite", "show", new string[0])]
    [InlineData("SplashNowruz", "hide", new string[0])]
    public void Splash_decorations_follow_their_product_setting_and_stay_hidden_by_default(string? key, string? value, string[] shown)
    {
        var store = new MemorySettingsStore();
        if (key != null) store.SetString(key, value!);
        using var game = GameHarness.Start(settings: store);
        // Waiting for Play makes sure the splash has been built, since the lookup of "Decorations"
        // below does not wait.
        Splash.Find(game, "Button - Play");
        game.Step();
        var decor = game.World.Find("Decorations")!;
        // Relies on the search leaving out inactive objects, so the names found are the visible
        // decorations.
        var visible = decor.GetComponentsInChildren<Alefba.Platform.Drawing.Image>().Select(i => i.GameObject.name).ToArray();
        // Both sides are sorted, so the order of the objects in the scene does not matter, but a
        // missing or extra one does.
        Assert.Equal(shown.OrderBy(s => s), visible.OrderBy(s => s));
    }
}
