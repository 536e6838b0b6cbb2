/*
 * Follows the game from the end of a level through the new-friend screen to the map or back into
 * the level. WonFriendLevel plays level index 4 to a three-star win and stops at the level end,
 * where each test presses one of the buttons; other tests open the new-friend or the game-complete
 * screen directly. What should happen next travels between scenes on GameAssets, so the tests
 * check both that it survives a screen and that it is cleared once used.
 */
using Alefba.Collection;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

public class NewFriendTests
{
    /// <summary>
    /// The order matters: the level must be loaded before a monster is chosen, and the monster
    /// chosen before the level is finished. The profile action runs after the highest level is set,
    /// so a test can add to the prepared profile. The caller disposes the returned game.
    /// </summary>
    private static JourneyGame WonFriendLevel(Action<UserDataTO>? profile = null)
    {
        // Level index 4 gives Fire.
        var j = new JourneyGame("GameScreenStandIn", 4, u => { u.setHighestOpenLevel(4); profile?.Invoke(u); });
        Assert.True(j.Until(() => XMLController.Instance?.isLevelLoaded == true, 600));
        j.ChooseMonster();
        j.Finish(stars: 3, score: 800);
        return j;
    }

    private static bool InScene(JourneyGame j, string name) => j.World.Scenes.ActiveScene.name == name;

    [Fact]
    public void Next_level_after_winning_a_friend_welcomes_it_then_the_map_walks_on_to_the_next_level()
    {
        using var j = WonFriendLevel();
        // Winning does not yet add the friend. Fire enters the collection between this check and
        // the one made on the new-friend screen.
        Assert.False(j.User.HasMonster(MonsterType.Fire));
        j.Game.Pointer.Click(j.LevelEnd.NextButton!.GameObject);
        // The scene can be active before the figure exists, so both are awaited; the next line
        // uses the figure without a null check.
        Assert.True(j.Until(() => InScene(j, "NewFriendScreen") && j.World.Find("monster") != null, 300));
        var figure = j.World.Find("monster")!;
        Assert.Equal(MonsterType.Fire, figure.GetComponent<MonsterSpritesController>()!.monster!.MonsterType);
        Assert.Null(figure.parent);
        Assert.True(j.User.HasMonster(MonsterType.Fire));
        // The pending friend is cleared once it has been welcomed, so a later visit to this screen
        // does not find it again.
        Assert.Null(GameAssets.NewMonster);
        Assert.True(j.World.Audio.WasPlayed("Sounds/Effects/new_friend"));
        var entry = j.User.getMonster(MonsterType.Fire)!;
        // A new friend starts from nothing: an empty gauge, not ready, and happy.
        Assert.Equal((0, 0f, false, MonsterEmotionTypes.Happy), (entry.monsterGage, entry.monsterGageValue, entry.monsterReady, entry.monsterEmotionType));

        j.Step(30);
        j.Game.Pointer.Click(j.World.Find("Button - Ok")!);
        Assert.True(j.Until(() => InScene(j, "MapScreen"), 300));
        Assert.Equal("", GameAssets.Instance!.NextScene);
        // The next-level index survived the new-friend screen: the avatar walks to level 5 and starts it.
        Assert.True(j.Until(() => InScene(j, "GameScreen"), 900));
        Assert.Equal(5, GameAssets.CurrentLevelIndex);
        // The pattern demands a panel before comparing, so two nulls cannot pass for a match while
        // the scene is still being set up.
        Assert.True(j.Until(() => UIController.Instance?.CurrentPanel is { } p && p == UIController.Instance.MonsterSelectionPanel, 300));
        j.Step(30);
        // The level was first played with a single monster in the row; Fire makes it 1 + 1 = 2.
        Assert.Equal(2, MonsterBar.Instance!.NumMonsters);
    }

    [Fact]
    public void Retry_after_winning_a_friend_welcomes_it_then_replays_the_level()
    {
        using var j = WonFriendLevel();
        j.Game.Pointer.Click(j.LevelEnd.RetryButton!.GameObject);
        Assert.True(j.Until(() => InScene(j, "NewFriendScreen"), 300));
        j.Step(30);
        j.Game.Pointer.Click(j.World.Find("Button - Ok")!);
        Assert.True(j.Until(() => InScene(j, "GameScreen") && UIController.Instance?.CurrentPanel != null, 300));
        // The index is still 4, not 5: the retry is remembered across the new-friend screen just
        // as the next level is.
        Assert.Equal(4, GameAssets.CurrentLevelIndex);
    }

    [Fact]
    public void A_friend_already_collected_is_not_welcomed_again()
    {
        // The same win on the same level, except that Fire is already in the collection, which
        // alone turns hasNewFriends to false.
        using var j = WonFriendLevel(u => u.addFriendToCollection(MonsterType.Fire));
        Assert.False(j.LevelEnd.hasNewFriends());
        j.Game.Pointer.Click(j.LevelEnd.MapButton!.GameObject);
        Assert.True(j.Until(() => InScene(j, "MapScreen"), 300));
    }

    [Fact]
    public void A_lost_level_wins_no_friend()
    {
        var j = new JourneyGame("GameScreenStandIn", 4);
        using (j)
        {
            Assert.True(j.Until(() => XMLController.Instance?.isLevelLoaded == true, 600));
            j.ChooseMonster();
            // No stars means the level is lost, so the friend of level index 4 is not offered
            // although the level was played to its end.
            j.Finish(stars: 0, score: 100);
            Assert.False(j.LevelEnd.hasNewFriends());
        }
    }

    [Fact]
    public void New_friend_screen_without_a_friend_shows_none_changes_nothing_and_goes_to_the_map()
    {
        // Opened directly, with no win before it, so there is no pending friend to show or to
        // collect.
        using var j = new JourneyGame("NewFriendScreen");
        j.Step(30);
        Assert.Null(j.World.Find("monster"));
        Assert.Equal(0, j.User.CollectionLength);
        j.Game.Pointer.Click(j.World.Find("Button - Ok")!);
        Assert.True(j.Until(() => InScene(j, "MapScreen"), 300));
    }

    [Fact]
    public void Game_complete_screen_praises_then_returns_to_the_map_and_shows_the_friends()
    {
        using var j = new JourneyGame("GameCompleteScreen", 119, u => JourneyGame.Collect(u, MonsterType.Magnet, MonsterType.Ice, MonsterType.Knight));
        var friends = j.World.FindObjectOfType<UIEvolveMonsterController>()!;
        // The panel was built before the profile was prepared: open it again.
        friends.GameObject.SetActive(false);
        friends.GameObject.SetActive(true);
        j.Step(5);
        // The names are sorted before comparing, so the test fixes which friends are shown and
        // leaves their order on the panel free.
        Assert.Equal(new[] { "Ice", "Knight", "Magnet" }, friends.Buttons.Select(b => b.name).Order().ToArray());
        // The argument true includes inactive objects; the badge is still switched off here and
        // would not be found without it.
        var badge = j.World.FindObjectOfType<PraiseBadge>(true)!;
        Assert.False(badge.GameObject.ActiveSelf);
        j.Seconds(1.6f);
        Assert.True(badge.GameObject.ActiveSelf);
        // Only the folder is compared, so the test does not depend on which praise is spoken.
        Assert.Contains(j.World.Audio.Played, p => p.Clip.StartsWith(PraiseBadge.VoiceFolder));
        Assert.True(j.Until(() => InScene(j, "MapScreen"), 600));
    }
}
