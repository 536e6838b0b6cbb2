/*
 * Checks when the mini-games screen starts a game, what a forced game does and how the screen
 * behaves with a single friend. Values that the screen reads on opening are set in the before
 * callback, after which MiniGamesGame loads the scene again.
 */
using Alefba.Minigames;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Tests.Minigames;

public class MiniGameHostTests
{
    [Theory]
    // kind, ready, its game: whether Play starts it
    [InlineData(MonsterType.Magnet, false, GameType.MonsterPetting, false)]
    [InlineData(MonsterType.Magnet, true, GameType.None, false)]
    [InlineData(MonsterType.Ice, false, GameType.MonsterPetting, true)]
    [InlineData(MonsterType.Magnet, true, GameType.MonsterPetting, true)]
    public void Play_starts_a_game_only_for_a_monster_that_has_one_and_a_magnet_only_when_ready(MonsterType kind, bool ready, GameType game, bool starts)
    {
        using var g = new MiniGamesGame(ready ? [kind] : [], ready ? [] : [kind], before: w => MonsterRecordsOf(w, kind).MiniGame = game);
        // Magnet is already in the middle as the one friend; the other kind has to be paged to
        // first.
        if (kind != MonsterType.Magnet) g.ShowMonster(kind);
        g.PressPlay();
        // A second press at once must not undo the start or bring a game where there is none.
        g.PressPlay();
        g.J.Seconds(1.5f);
        Assert.Equal(starts, g.Ui.selected);
        Assert.Equal(starts, g.Host.CurrentGame != null);
        if (!starts) Assert.False(g.Ui.PanelEndGame!.ActiveSelf);
    }

    private static Alefba.Friends.Monster MonsterRecordsOf(Alefba.Platform.Core.GameWorld w, MonsterType t) =>
        Alefba.Friends.MonsterRecords.Get(w, t)!;

    [Fact]
    public void A_pin_forcing_the_unused_game_ends_at_once_and_records_nothing()
    {
        using var g = new MiniGamesGame([MonsterType.Magnet], profile: u => u.setHighestOpenLevel(9), before: _ =>
        {
            GameAssets.ForceMiniGame = GameType.CountTo10_notUsed;
            GameAssets.CurrentLevelIndex = 9;
            GameAssets.Instance!.MiniGameAsLevel = true;
        });
        Assert.True(g.J.Until(() => g.Ui.PanelEndGame!.ActiveSelf, 60));
        // Level 9 was already the highest open one, so an unchanged 9 and no stars show that
        // ending this game did not count as winning the level.
        Assert.Equal(0, g.User.getLevelStars(9));
        Assert.Equal(9, g.User.getHighestOpenLevel());
        // The pin is used up by the opening; left set, it would force the game on the next visit
        // too.
        Assert.Equal(GameType.None, GameAssets.ForceMiniGame);
    }

    [Fact]
    public void One_monster_hides_previous_and_next_and_back_leads_to_the_map()
    {
        using var g = new MiniGamesGame([MonsterType.Magnet]);
        g.J.Seconds(1f);
        Assert.False(g.Ui.ButtonNext!.ActiveSelf);
        Assert.False(g.Ui.ButtonPrevious!.ActiveSelf);
        g.J.Game.Pointer.Click(g.Ui.ButtonBack!);
        Assert.True(g.J.Until(() => g.World.Scenes.ActiveScene.name == "MapScreen", 600));
    }
}
