/*
 * Plays the petting mini game through the pointer and checks pat counting, the hint order, the
 * single win and what a won level pin stores. Each test calls Started, which returns only once the
 * game runs and its zoom is over, then pats zones with Tap or Stroke and reads the results from
 * the game, the user's profile or the end panel. Game and Zones look through the running game's
 * singleton, so they are usable only after Started has returned.
 */
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Tests.Minigames;

public class PettingTests
{
    /// <summary>Magnet's petting game, started with Play, zoomed in and waiting for pats.</summary>
    private static MiniGamesGame Started(int lastHint = 0, Action<GameWorld>? before = null)
    {
        // The profile callback stores the last hint shown, and before is handed on so that a test
        // can change the world or the static settings ahead of the start.
        var g = new MiniGamesGame([MonsterType.Magnet], profile: u => u.setLastPettingZoneTutorial(lastHint), before: before);
        // Play is pressed only when no mini game is forced; a test that forces one in its before
        // callback gets into the game without the button.
        if (GameAssets.ForceMiniGame == GameType.None) g.PressPlay();
        Assert.True(g.J.Until(() => g.Host.CurrentGame is MonsterPettingGame, 200), "the petting game did not start");
        // The zoom ends with the first hint.
        Assert.True(g.J.Until(() => g.World.FindObjectOfType<Alefba.Widgets.UIZoomIn>() == null, 300));
        return g;
    }

    private static MonsterPettingGame Game => MonsterPettingGame.Instance!;
    private static MonsterPettingZone[] Zones => Game.PettingZones!.GetComponentsInChildren<MonsterPettingZone>();

    /// <summary>
    /// The 0.3 seconds after the click let the game handle one pat before the next arrives.
    /// </summary>
    private static void Tap(MiniGamesGame g, MonsterPettingZone zone) { g.J.Game.Pointer.Click(zone.GameObject); g.J.Seconds(0.3f); }

    /// <summary>
    /// One press dragged 60 pixels right of the zone's centre, then back to 60 left of it, and
    /// released, so the finger crosses the zone within a single touch.
    /// </summary>
    private static void Stroke(MiniGamesGame g, MonsterPettingZone zone)
    {
        var at = g.J.Game.ScreenOf(zone.GameObject);
        g.J.Game.Pointer.Down(at).MoveTo(at + new System.Numerics.Vector2(60, 10), 8).MoveTo(at - new System.Numerics.Vector2(60, 0), 8).Up();
        g.J.Seconds(0.3f);
    }

    [Fact]
    public void Eight_pats_win_once_five_cheer_the_monster_up_and_later_pats_start_no_second_win()
    {
        using var g = Started();
        var magnet = g.Record(MonsterType.Magnet);
        g.User.setMonsterLevelFaled(magnet, 2);
        var zones = Zones;
        // Zones 0 and 1 take turns for four pats, which leave the failed count at 2; the fifth, on
        // zone 2, clears it to 0.
        for (int i = 0; i < 4; i++) Tap(g, zones[i % 2]);
        Assert.Equal(2, g.User.getMonster(MonsterType.Magnet)!.monsterLevelFaled);
        Tap(g, zones[2]);
        Assert.Equal(0, g.User.getMonster(MonsterType.Magnet)!.monsterLevelFaled);
        // These three bring the total to eight, the winning count, and the two that follow bring
        // it to ten.
        for (int i = 0; i < 3; i++) Tap(g, zones[0]);
        // Pats during the two seconds before the win still count.
        Tap(g, zones[1]);
        Tap(g, zones[1]);
        Assert.Equal(10, Game.count);
        Assert.True(g.J.Until(() => g.Ui.PanelEndGame!.ActiveSelf, 200));
        // Three more seconds give a second win, started by pats nine or ten, time to play its
        // fanfare and be caught.
        g.J.Seconds(3f);
        Assert.Single(g.World.Audio.Played, p => p.Clip == "Sounds/Effects/fanfare_won");
        Assert.Null(g.Host.CurrentGame);
        // A late completion does nothing.
        Game.Complete();
        Assert.Single(g.World.Audio.Played, p => p.Clip == "Sounds/Effects/fanfare_won");
    }

    /// <summary>
    /// The hinted zone is the stored hint plus one: -1 hints zone 0, and 0 hints zone 1. Patting
    /// the zone after it leaves the stored value alone, while patting the hinted one raises it by
    /// one and moves the hint along.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void The_hint_shows_the_next_zone_and_only_patting_that_zone_moves_it_on(int lastHint, int hinted)
    {
        using var g = Started(lastHint);
        var zones = Zones;
        Assert.True(zones[hinted].isTutorial);
        var tutorials = Alefba.Tutorials.TutorialController.Instance!;
        Assert.True(tutorials.tutorialHandImage!.GameObject.ActiveSelf);
        // A tap zone's hand rests and bobs on it; a stroke zone's hand sweeps across it.
        var expected = zones[hinted].tutorialType == MonsterPettingZone.TutorialType.Tap
            ? Alefba.Tutorials.TutorialController.TutorialState.Pointing : Alefba.Tutorials.TutorialController.TutorialState.InGame;
        Assert.Equal(expected, tutorials.getState);
        var other = zones[hinted + 1];
        Tap(g, other);
        Assert.Equal(lastHint, g.User.getLastPettingZoneTutorial());
        Assert.True(zones[hinted].isTutorial);
        Tap(g, zones[hinted]);
        Assert.Equal(lastHint + 1, g.User.getLastPettingZoneTutorial());
        Assert.True(zones[hinted + 1].isTutorial);
    }

    [Fact]
    public void A_stroke_and_its_release_count_as_one_pat()
    {
        using var g = Started();
        var belly = Zones[0];
        // The zone must accept both gestures, or the single count below would not show that the
        // drag and its release are kept from counting twice.
        Assert.True(belly.isTapEnable && belly.isSwipeEnable);
        Stroke(g, belly);
        Assert.Equal(1, Game.count);
    }

    [Fact]
    public void A_won_mini_game_pin_gives_three_stars_and_opens_the_next_level_without_a_monster()
    {
        // These settings have to be in place before the game starts, since Started reads
        // ForceMiniGame to decide about pressing Play.
        using var g = Started(before: _ =>
        {
            GameAssets.ForceMiniGame = GameType.MonsterPetting;
            GameAssets.CurrentLevelIndex = 12;
            GameAssets.Instance!.MiniGameAsLevel = true;
        });
        var magnet = g.User.getMonster(MonsterType.Magnet)!;
        long lastUsed = magnet.LastUsed;
        Assert.Null(g.Host.CurrentMonster);
        for (int i = 0; i < 8; i++) Tap(g, Zones[i % 3]);
        Assert.True(g.J.Until(() => g.Ui.PanelEndGame!.ActiveSelf, 200));
        Assert.Equal(3, g.User.getLevelStars(12));
        Assert.Equal(13, g.User.getHighestOpenLevel());
        // The win belongs to the level, so Magnet's last-used time stays as it was read before the
        // pats.
        Assert.Equal(lastUsed, magnet.LastUsed);
        var end = g.Ui.PanelEndGame!.GetComponent<UIMiniGameEndController>()!;
        Assert.True(end.Button_NextLevel!.GameObject.ActiveSelf);
        Assert.False(end.MapButton!.GameObject.ActiveSelf);
        g.J.Game.Pointer.Click(end.Button_NextLevel.GameObject);
        Assert.True(g.J.Until(() => g.World.Scenes.ActiveScene.name == "MapScreen", 600));
        Assert.Equal(13, GameAssets.NextLevelIndex);
    }
}
