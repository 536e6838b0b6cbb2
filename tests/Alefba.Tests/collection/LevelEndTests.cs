/*
 * Plays a level headlessly to its end and checks the buttons, gauge, stars, sounds, profile and
 * next scene that follow. Played brings a game up to the open game panel with a prepared profile,
 * then Finish ends the session with chosen stars and score and lets 600 frames pass by default.
 * The one test that watches the stages in between calls Session.Finish itself and waits on
 * conditions. Outcomes are read from the level end, the profile and the static GameAssets, which
 * tells the next scene what to open.
 */
using Alefba.Collection;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;
using Alefba.Widgets;

namespace Alefba.Tests.Collection;

public class LevelEndTests
{
    /// <summary>
    /// The highest open level is set before the test's own profile step, so that step can raise it:
    /// Played(0, ...) with level 3 set in the callback replays level 0 with 3 open.
    /// </summary>
    private static JourneyGame Played(int level, Action<UserDataTO>? profile = null)
    {
        // The callback runs inside the constructor, before the first frame, because the monster
        // row is built from the collection on that frame.
        var j = new JourneyGame("GameScreenStandIn", level, u =>
        {
            u.setHighestOpenLevel(level);
            profile?.Invoke(u);
        });
        // Choosing a monster needs the loaded level, so the level data gets up to 600 frames to
        // arrive.
        Assert.True(j.Until(() => XMLController.Instance?.isLevelLoaded == true, 600));
        j.ChooseMonster();
        // Forgets the sounds of loading and selection, so later WasPlayed checks, the negative
        // ones too, speak only of what follows the opened game panel.
        j.World.Audio.ClearRecord();
        return j;
    }

    /// <summary>A profile whose magnet monster has its current gauge filled to the given percent.</summary>
    private static Action<UserDataTO> MagnetGaugeAt(float percent) => u =>
    {
        // The monster joins the collection first, because the next line needs its entry there to
        // write to.
        u.addFriendToCollection(MonsterType.Magnet);
        u.getMonster(MonsterType.Magnet)!.monsterGageValue = percent;
    };

    /// <summary>
    /// Counts a missing button as not shown, and reads the button's own active flag, not that of
    /// its parents.
    /// </summary>
    private static bool Shown(Alefba.Platform.UI.Button? b) => b != null && b.GameObject.ActiveSelf;

    /// <summary>
    /// The lost case mixes the three outcomes, so a row that drew one sprite everywhere or changed
    /// the order would fail. The won case covers a row of equal rounds.
    /// </summary>
    [Theory]
    // stars, the rounds as they went
    [InlineData(0, new[] { RoundOutcome.LostToClock, RoundOutcome.SpatOut, RoundOutcome.Won, RoundOutcome.LostToClock, RoundOutcome.LostToClock })]
    [InlineData(3, new[] { RoundOutcome.Won, RoundOutcome.Won, RoundOutcome.Won, RoundOutcome.Won, RoundOutcome.Won })]
    public void The_level_end_shows_each_round_as_it_went_and_a_lost_level_says_so_in_the_stars_place(int stars, RoundOutcome[] rounds)
    {
        using var j = Played(6, u => u.setHighestOpenLevel(6));
        // The outcomes have to be in place before Finish, since the level end draws its round row
        // from the finished session.
        j.Session.RoundOutcomes = rounds;
        j.Finish(stars, score: 340);
        var end = j.LevelEnd;
        var pips = end.Rounds!.Transform;
        for (int i = 0; i < rounds.Length; i++)
        {
            // Won and SpatOut have their own sprites and the remaining outcome falls to the clock
            // sprite. Child i of the row stands for round i, so child order is playing order.
            var expected = rounds[i] switch { RoundOutcome.Won => end.RoundWon, RoundOutcome.SpatOut => end.RoundSpatOut, _ => end.RoundLostToClock };
            // Assert.Same accepts two nulls, so the expected sprite must be proved present first.
            Assert.NotNull(expected);
            Assert.Same(expected, pips.GetChild(i).GameObject.GetComponent<Alefba.Platform.Drawing.Image>()!.Sprite);
        }
        // Stars alone decide the layout: 0 stars hide the sunburst and put the row at RoundsLostY,
        // 3 stars show it and use RoundsWonY.
        Assert.Equal(stars > 0, end.Sunburst!.ActiveSelf);
        Assert.Equal(stars > 0 ? UILevelEndController.RoundsWonY : UILevelEndController.RoundsLostY, end.Rounds.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Zero stars is what makes a level lost, whatever the score: 340 points still show but pour
    /// into no gauge.
    /// </summary>
    [Fact]
    public void Lost_level_offers_retry_and_map_keeps_the_score_and_opens_nothing()
    {
        using var j = Played(6, u => u.setHighestOpenLevel(6));
        j.Finish(stars: 0, score: 340);
        var end = j.LevelEnd;
        Assert.True(end.GameObject.ActiveInHierarchy);
        Assert.False(end.isWin);
        Assert.True(Shown(end.RetryFailButton));
        Assert.True(Shown(end.MapButton));
        Assert.False(Shown(end.NextButton));
        Assert.False(Shown(end.RetryButton));
        Assert.False(Shown(end.GameCompleteButton));
        Assert.False(end.Stars!.ActiveSelf);
        Assert.False(end.MonsterGageSliderA!.GameObject.ActiveSelf);
        // Scores are written in Persian digits, so 340 reads ۳۴۰.
        Assert.Equal("۳۴۰", end.ScoreText!.text);
        // Level 6 was the frontier and stays it. A win would have opened level 7.
        Assert.Equal(6, j.User.getHighestOpenLevel());
        Assert.True(j.World.Audio.WasPlayed("Sounds/Effects/fanfare_lost"));
        Assert.False(j.World.Audio.WasPlayed("Sounds/Effects/fanfare_won"));
        var animator = j.World.Find("monster")!.GetComponentInChildren<Alefba.Platform.Animation.Animator>()!;
        // One of the record's sad states is enough, so the test does not depend on which of them
        // is picked.
        Assert.Contains(animator.GetInteger("EmotionState"), j.Record(MonsterType.Magnet).SadStates);
        Assert.False(j.Ui.GamePanel!.ActiveSelf);
        // The camera came in on the monster.
        Assert.Equal(CameraUnits.Board(UILevelEndController.NearZoom), Alefba.Platform.Cameras.Camera.FindMain(j.World)!.OrthographicSize, 1);
    }

    /// <summary>
    /// The key is pressed only after the map button is both visible and interactable, as the level
    /// end holds its buttons back for a while.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_level_end_goes_to_the_map_once_the_map_button_is_offered()
    {
        using var j = Played(6, u => u.setHighestOpenLevel(6));
        j.Finish(stars: 0, score: 340);
        Assert.True(j.Game.RunUntil(() => j.LevelEnd.MapButton is { Interactable: true } b && b.GameObject.ActiveInHierarchy, 600));
        Alefba.Tests.Shell.Splash.PressBack(j.Game);
        Assert.True(j.Game.RunUntil(() => j.World.Scenes.ActiveScene.name == MapScreenScene.Name, 600), "the map did not open");
    }

    /// <summary>
    /// Index 119 is the last level, so there is no next one to offer and the usual four buttons
    /// give way to a single one.
    /// </summary>
    [Fact]
    public void Winning_the_last_level_offers_only_the_game_complete_button()
    {
        using var j = Played(119);
        j.Finish(stars: 3, score: 900);
        var end = j.LevelEnd;
        Assert.True(Shown(end.GameCompleteButton));
        // The four are joined by "or" under one False, so a single visible button fails the check.
        Assert.False(Shown(end.NextButton) || Shown(end.RetryButton) || Shown(end.RetryFailButton) || Shown(end.MapButton));
        j.Game.Pointer.Click(end.GameCompleteButton!.GameObject);
        Assert.True(j.Until(() => j.World.Scenes.ActiveScene.name == "GameCompleteScreen", 300));
    }

    /// <summary>
    /// Follows an ordinary win on a gauge that does not fill: 500 / 2000 = 25 %, so no evolution
    /// delays the buttons.
    /// </summary>
    [Fact]
    public void Win_pours_the_score_into_the_gauge_counts_it_down_and_opens_the_next_level()
    {
        // Magnet's first gauge costs 2000 points: 500 points are a quarter of it.
        using var j = Played(7, u => u.setHighestOpenLevel(7));
        j.Finish(stars: 2, score: 500);
        var end = j.LevelEnd;
        Assert.True(end.isWin);
        Assert.True(Shown(end.NextButton) && Shown(end.RetryButton) && Shown(end.MapButton));
        Assert.False(Shown(end.RetryFailButton) || Shown(end.GameCompleteButton));
        Assert.True(end.MonsterGageSliderA!.GameObject.ActiveSelf);
        // The slider is compared as a whole percent, while the profile's stored value below must
        // match to two decimals.
        Assert.Equal(25f, end.MonsterGageSliderA.value, 0);
        // The panel still says what the level earned; the copy that poured in is gone.
        Assert.Equal("۵۰۰", end.ScoreText!.text);
        Assert.False(end.PourText!.GameObject.ActiveSelf);
        // The first icon belongs to a monster with no filled gauge yet. The second takes over once
        // the count reaches 1.
        Assert.True(end.Icon_gage_1!.GameObject.ActiveSelf);
        // Winning level 7 at the frontier opens 8, while the stars are stored under 7, the level
        // just played.
        Assert.Equal(8, j.User.getHighestOpenLevel());
        Assert.Equal(2, j.User.getLevelStars(7));
        var magnet = j.User.getMonster(MonsterType.Magnet)!;
        Assert.Equal(0, magnet.monsterGage);
        Assert.Equal(25f, magnet.monsterGageValue, 2);
        Assert.True(end.NextButton!.Interactable);
        Assert.True(j.World.Audio.WasPlayed("Sounds/Effects/fanfare_won"));
        // The full-gauge sound belongs to reaching 100 %, and this gauge stops at 25 %.
        Assert.False(j.World.Audio.WasPlayed("Sounds/Effects/bar_full"));
    }

    /// <summary>
    /// The case sits just under full on purpose: 99.95 rounds to 100 at whole-percent precision, so
    /// without the cap of 98 the slider check would fail.
    /// </summary>
    [Fact]
    public void Gauge_shows_at_most_98_until_it_is_really_full()
    {
        using var j = Played(7, MagnetGaugeAt(90f));
        j.Finish(stars: 1, score: 199);   // 9.95 % more: 99.95 %, not yet full
        Assert.Equal(98f, j.LevelEnd.MonsterGageSliderA!.value, 0);
        Assert.Equal(0, j.User.getMonster(MonsterType.Magnet)!.monsterGage);
    }

    /// <summary>
    /// From 90 %, 200 of 2000 points are missing, so 700 points fill the gauge and the other 500
    /// are dropped. The waits follow the stages in order: gauge shown, gauge full, flash, new
    /// figure, buttons free.
    /// </summary>
    [Fact]
    public void Filled_gauge_evolves_the_monster_behind_the_flash_and_unlocks_the_buttons_at_the_last_zoom()
    {
        using var j = Played(7, MagnetGaugeAt(90f));
        // Keeps the figure from before the evolution, because its successor has the same name and
        // only the reference tells them apart.
        var oldFigure = j.World.Find("monster")!;
        // Ends the session directly, since the helper Finish would step 600 frames and run past
        // the stages checked here.
        j.Session.Finish(3, 700);
        var end = j.LevelEnd;
        // The gauge fills during the first zoom's end: from then the buttons wait.
        Assert.True(j.Until(() => end.MonsterGageSliderA!.GameObject.ActiveSelf, 200));
        Assert.False(end.NextButton!.Interactable);
        Assert.False(end.MapButton!.Interactable);
        Assert.True(j.Until(() => j.World.Audio.WasPlayed("Sounds/Effects/bar_full"), 400));
        Assert.Equal(100f, end.MonsterGageSliderA!.value, 0);
        // The flash has to exist before the figure changes, so that the swap happens behind it.
        Assert.True(j.Until(() => end.flashAnimation != null, 200));
        Assert.False(end.NextButton.Interactable);
        // Both figures answer to the name "monster", so the wait is for a different object under
        // that name.
        Assert.True(j.Until(() => j.World.Find("monster") is { } m && m != oldFigure, 200));
        var look = j.World.Find("monster")!.FindDescendant("body")!.GetComponent<Alefba.Platform.Drawing.Image>()!;
        Assert.Equal("Sprites/Monsters/Magnet/2/body", look.Sprite!.name);
        Assert.True(end.Icon_gage_2!.GameObject.ActiveSelf);
        // The new figure alone does not free the buttons: they stay locked until the sequence has
        // ended, and the flash is gone by then.
        Assert.False(end.NextButton.Interactable);
        Assert.True(j.Until(() => end.NextButton.Interactable, 400));
        Assert.Null(end.flashAnimation);
        Assert.True(j.World.Audio.WasPlayed("Sounds/Effects/evolve"));
        var entry = j.User.getMonster(MonsterType.Magnet)!;
        // One filled gauge is counted and the next starts from 0 %, with none of the 500 surplus
        // points carried over.
        Assert.Equal(1, entry.monsterGage);
        Assert.Equal(0f, entry.monsterGageValue);
        // Gives the camera 60 more frames to settle before its zoom is compared.
        j.Step(60);
        Assert.Equal(CameraUnits.Board(UILevelEndController.NearZoom), Alefba.Platform.Cameras.Camera.FindMain(j.World)!.OrthographicSize, 1);
        // The replaced figure must be destroyed, not only hidden, or two figures named "monster"
        // would remain in the scene.
        Assert.True(oldFigure.IsAlive == false);
    }

    /// <summary>
    /// Three filled gauges make a monster ready, so there is nothing left to pour into: the count
    /// stays 3 and the gauge is hidden even on a win.
    /// </summary>
    [Fact]
    public void Ready_monster_gets_no_gauge_and_the_score_stays()
    {
        using var j = Played(9, u =>
        {
            u.addFriendToCollection(MonsterType.Magnet);
            u.getMonster(MonsterType.Magnet)!.monsterGage = 3;
        });
        j.Finish(stars: 3, score: 1500);
        Assert.False(j.LevelEnd.MonsterGageSliderA!.GameObject.ActiveSelf);
        Assert.Equal("۱۵۰۰", j.LevelEnd.ScoreText!.text);
        Assert.Equal(3, j.User.getMonster(MonsterType.Magnet)!.monsterGage);
    }

    [Fact]
    public void First_win_of_a_level_announces_its_accessory_a_replay_does_not()
    {
        // This game is disposed at the end of the block, before the replay starts, because both
        // reach their profile through the static UsersController.Instance.
        using (var first = Played(0))
        {
            // The item number comes from the game's own table instead of being written here, and
            // must be above 0 for the test to mean anything.
            int item = DressingController.Instance!.isNewItemAvailable(0);
            Assert.True(item > 0);
            first.Finish(stars: 1, score: 100);
            Assert.Equal(item, first.User.getNewAvailableAccessorie());
        }
        using var again = Played(0, u => u.setHighestOpenLevel(3));
        again.Finish(stars: 3, score: 100);
        // 0 means that nothing was announced, as item numbers are above 0. The frontier below also
        // stays at 3, since replaying level 0 must not pull it back.
        Assert.Equal(0, again.User.getNewAvailableAccessorie());
        Assert.Equal(3, again.User.getHighestOpenLevel());
    }

    /// <summary>
    /// Each button keeps its own destination while the new friend is shown: next goes to the map
    /// with level 4 + 1 = 5 to walk to, retry goes to the board, and the map button carries -1, no
    /// level to walk to.
    /// </summary>
    [Theory]
    [InlineData("Button - Next", "MapScreen", 5)]
    [InlineData("RetryButton", "GameScreen", -1)]
    [InlineData("MapButton", "MapScreen", -1)]
    public void Winning_a_level_with_a_new_friend_goes_through_the_new_friend_screen(string button, string nextScene, int nextLevel)
    {
        using var j = Played(4);
        j.Finish(stars: 2, score: 300);
        var end = j.LevelEnd;
        // Guards the premise: without a new friend at level 4 the buttons would lead straight to
        // their scenes.
        Assert.True(end.hasNewFriends());
        j.Game.Pointer.Click(j.World.Find(button)!);
        Assert.True(j.Until(() => j.World.Scenes.ActiveScene.name == "NewFriendScreen", 300));
        // The destination waits in GameAssets while the new friend screen is open.
        Assert.Equal(nextScene, GameAssets.Instance!.NextScene);
        Assert.Equal(nextLevel, GameAssets.NextLevelIndex);
    }

    /// <summary>
    /// With two friends collected the selection would normally open, so landing on the game panel
    /// shows that the retry carried the monster over.
    /// </summary>
    [Fact]
    public void Retry_without_a_new_friend_replays_with_the_same_monster_and_skips_the_selection()
    {
        using var j = Played(2, u => JourneyGame.Collect(u, MonsterType.Magnet, MonsterType.Fire));
        Assert.Equal(MonsterType.Magnet, MonsterSpritesController.OfSceneMonster(j.World)!.MonsterType);
        j.Finish(stars: 1, score: 100);
        // The scene is loaded anew and the static Instance changes with it, so the old controller
        // is kept to tell when the new one has taken over.
        var oldUi = j.Ui;
        j.Game.Pointer.Click(j.LevelEnd.RetryButton!.GameObject);
        Assert.True(j.Until(() => UIController.Instance is { } ui && ui != oldUi && ui.CurrentPanel != null, 300));
        j.Step(5);
        Assert.Equal(UIController.Instance!.GamePanel, UIController.Instance.CurrentPanel);
        Assert.Equal(MonsterType.Magnet, MonsterSpritesController.OfSceneMonster(j.World)!.MonsterType);
        // The forced monster is used up by the retry. Left set, it would decide the next level's
        // monster too.
        Assert.Equal(MonsterType.NONE, GameAssets.ForceMonster);
        // The board itself now plays the level with the same monster's record.
        var board = Alefba.Gameplay.GameplayController.Instance!;
        Assert.True(j.Until(() => board.CurrentLevel != null, 60));
        Assert.Equal(2, board.CurrentLevelIndex);
        Assert.Same(j.Record(MonsterType.Magnet), board.CurrentMonster);
    }

    /// <summary>
    /// The first tap wins: once Next has set level 7 + 1 = 8, a retry tapped while the scene is
    /// still leaving must change neither the forced monster nor the target level.
    /// </summary>
    [Fact]
    public void A_tap_on_one_button_locks_the_others()
    {
        using var j = Played(7);
        j.Finish(stars: 2, score: 300);
        var end = j.LevelEnd;
        j.Game.Pointer.Click(end.NextButton!.GameObject);
        // Two frames let the tap be handled and the lock take effect before the other buttons are
        // read.
        j.Step(2);
        Assert.False(end.MapButton!.Interactable);
        Assert.False(end.RetryButton!.Interactable);
        j.Game.Pointer.Click(end.RetryButton.GameObject);
        Assert.Equal(MonsterType.NONE, GameAssets.ForceMonster);   // the retry did not happen
        Assert.Equal(8, GameAssets.NextLevelIndex);
        Assert.True(j.Until(() => j.World.Scenes.ActiveScene.name == "MapScreen", 300));
    }
}
