/*
 * Opens the settings panel from the map, through the parents' gate, and checks what each choice
 * there does to the stored children, the music setting and the map. Most tests use MapGame, which
 * prepares the current child's progress before the map shows; one starts the harness directly to
 * get the developer tools. Choices that affect the map are followed by a wait for SceneController
 * to cover the screen, the sign that a rebuild has begun. Progress is read back through the user
 * data, and where it matters through the settings store as well.
 */
using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Shell;
using Alefba.Shell.Screens;
using Alefba.Tests.Collection;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

public class SettingsTests
{
    /// <summary>
    /// Needs a map whose buttons already answer, so callers give the child a highest open level of
    /// at least 2. It ends with the panel active and the gate passed.
    /// </summary>
    private static UISettingsController OpenSettings(MapGame m)
    {
        Splash.Tap(m.Game, m.World.Find("Button - Settings")!);
        Splash.PassGate(m.Game);
        var settings = m.World.FindObjectOfType<UISettingsController>()!;
        Assert.True(settings.IsActiveAndEnabled);
        return settings;
    }

    [Fact]
    public void Changing_to_another_child_from_the_settings_asks_first()
    {
        using var m = new MapGame(u => u.setHighestOpenLevel(5));
        OpenSettings(m);
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - Profile"));
        Assert.False(Splash.IsOpen<UISettingsController>(m.Game));
        Splash.Tap(m.Game, Splash.Find(m.Game, "Profile 1"));
        var yes = Splash.Find(m.Game, "Button - Yes");
        // The question is on screen but not answered, so the child and the scene must still be the
        // old ones.
        Assert.Equal(0, UsersController.Instance!.CurrentProfileId);
        Assert.Equal("MapScreen", m.Scene);
        Splash.Tap(m.Game, yes);
        Assert.Equal(1, UsersController.Instance.CurrentProfileId);
        // With -1 as the default, a 1 here shows that the choice was stored and not only held in
        // memory.
        Assert.Equal(1, m.Settings.GetInt(nameof(Keys.LastProfileId), -1));
        // The map is built again, for the new child.
        Assert.True(m.Game.RunUntil(() => SceneController.Instance!.IsCovering, 60));
        // The cover has to be seen first: the old map would satisfy this condition at once, before
        // the rebuild had begun.
        Assert.True(m.Game.RunUntil(() => m.Map != null && !SceneController.Instance!.IsCovering, 300));
        // The first child had level 5 and the new one has no progress, so 0 shows that the map now
        // belongs to the new child.
        Assert.Equal(0, m.User.getHighestOpenLevel());
    }

    [Fact]
    public void Choosing_the_current_child_from_the_settings_does_not_ask()
    {
        // Past the first levels: on a new profile the guide speaks first and the map's buttons wait for it.
        using var m = new MapGame(u => u.setHighestOpenLevel(2));
        OpenSettings(m);
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - Profile"));
        Splash.Tap(m.Game, Splash.Find(m.Game, "Profile 0"));
        m.Game.Step();
        Assert.Null(m.World.FindObjectOfType<UIConfirmationPopup>());
        // Picking the same child skips the question, yet the map is still loaded again.
        Assert.True(m.Game.RunUntil(() => SceneController.Instance!.IsCovering, 60));
        Assert.Equal(0, UsersController.Instance!.CurrentProfileId);
    }

    [Fact]
    public void Outside_developer_mode_the_developer_deletes_do_nothing()
    {
        using var m = new MapGame(u => { u.setHighestOpenLevel(9); u.setLevelStars(3, 2); });
        var settings = OpenSettings(m);
        Assert.False(settings.debugPanel!.ActiveSelf);
        // The hidden panel offers no button to tap, so the handlers are called directly; the
        // refusal must therefore sit in the handlers and not only in the panel's visibility.
        settings.OnDeleteUserData();
        settings.OnDeleteAllUsersData();
        m.Game.Step(5);
        Assert.Equal(9, m.User.getHighestOpenLevel());
        Assert.Equal(2, m.User.getLevelStars(3));
        // No rebuild was requested and the panel stayed open, so the calls left no trace beyond
        // the untouched progress.
        Assert.False(settings.isRealoadMapNedded);
        Assert.True(settings.IsActiveAndEnabled);
    }

    [Fact]
    public void In_developer_mode_deleting_all_resets_every_child_and_rebuilds_the_map()
    {
        using var game = GameHarness.Start(scene: "MapScreen");
        game.Step(3);
        var users = UsersController.Instance!;
        users.userData(0).setHighestOpenLevel(4);
        users.userData(2).setHighestOpenLevel(7);
        // The panel is inactive until it is opened, so the search must include inactive objects.
        // Activating it by hand goes round the button and the gate, which are not the subject
        // here.
        var settings = game.World.FindObjectOfType<UISettingsController>(includeInactive: true)!;
        settings.GameObject.SetActive(true);
        game.Step();
        Assert.True(settings.debugPanel!.ActiveSelf);
        settings.OnDeleteAllUsersData();
        // Two different children had levels 4 and 7; both read 0 straight after the call, with no
        // step in between.
        Assert.Equal(0, users.userData(0).getHighestOpenLevel());
        Assert.Equal(0, users.userData(2).getHighestOpenLevel());
        Assert.True(game.RunUntil(() => SceneController.Instance!.IsCovering, 60));
    }

    [Fact]
    public void A_parent_starts_one_childs_progress_over_after_the_gate_and_a_yes()
    {
        // The current child gets level 9 and two stars, while child 1 gets level 6 through its
        // stored state. Child 1 is the control: a reset that reached too far would change that 6.
        using var m = new MapGame(u => { u.setHighestOpenLevel(9); u.setLevelStars(3, 2); },
            settings: s => s.SetString("LocalState_Local_1", "{\"HighestOpenLevel\":6}"));
        OpenSettings(m);
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - Reset"));
        // Saying no keeps everything.
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - No"));
        m.Game.Step();
        Assert.Equal(9, m.User.getHighestOpenLevel());
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - Reset"));
        Splash.Tap(m.Game, Splash.Find(m.Game, "Button - Yes"));
        Assert.Equal(0, m.User.getHighestOpenLevel());
        Assert.Equal(0, m.User.getLevelStars(3));
        Assert.Equal(6, UsersController.Instance!.userData(1).getHighestOpenLevel());
        // Written at once, not at the next save pass.
        Assert.DoesNotContain("\"HighestOpenLevel\":9", m.Settings.GetString("LocalState_Local_0", "{}"));
        Assert.True(m.Game.RunUntil(() => SceneController.Instance!.IsCovering, 60));
    }

    [Fact]
    public void Back_key_closes_the_settings_and_the_music_switch_flips_the_stored_setting()
    {
        // Past the first levels: on a new profile the guide speaks first and the map's buttons wait for it.
        using var m = new MapGame(u => u.setHighestOpenLevel(2));
        var settings = OpenSettings(m);
        var music = Splash.Find(m.Game, "Button - Music");
        Splash.Tap(m.Game, music);
        Assert.False(SaveStatConnector.Instance!.MusicState);
        // The default is 1, so a missing key would fail; only a stored 0 passes.
        Assert.Equal(0, m.Settings.GetInt(nameof(Keys.MusicEnable), 1));
        Assert.Equal(m.World.Resources.LoadSprite("Sprites/UI/Buttons/music_off"), settings.MusicButtonImage!.Sprite);
        Splash.PressBack(m.Game);
        Assert.True(m.Game.RunUntil(() => !settings.GameObject.ActiveSelf, 60));
        // One press must be used up by the panel: it may not go on to open the gate or ask the
        // program to quit.
        Assert.Null(m.World.FindObjectOfType<ParentsGate>());
        Assert.False(m.World.QuitRequested);
    }
}
