/*
 * Checks a monster record against the profile entry behind it, without a running scene: gauges,
 * readiness, failures and mood. Collected links the two both ways, the record reaching its user
 * through Profile and the users finding the record by type. The record caches what it read, so a
 * test that writes to the entry directly must call reset or load the collection before reading the
 * record. Changes made through the record's own methods are expected in the entry at once.
 */
using Alefba.Collection;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Profiles;
using Alefba.Tests.Profiles;

namespace Alefba.Tests.Collection;

public class MonsterModelTests
{
    /// <summary>
    /// Without costs the record keeps the ones it was created with; tests that calculate with
    /// points pass their own.
    /// </summary>
    private static (ProfileWorld pw, Monster m, UserDataTO user) Collected(MonsterType type = MonsterType.Fire, int[]? costs = null)
    {
        var pw = new ProfileWorld(withTestRecords: false);
        var m = MonsterRecords.Create(type);
        if (costs != null) m.GageCost = costs;
        var user = pw.Users.userData();
        m.Profile = () => user;
        // Only the chosen type has a record here; other types give null, so a loaded collection
        // holds just this one.
        pw.Users.MonsterRecords = t => t == type ? m : null;
        user.addFriendToCollection(type);
        return (pw, m, user);
    }

    /// <summary>
    /// With cost 1000 and 40 % stored, 600 points are missing: 599 leave 99.9 %, 600 or 700 fill
    /// the gauge, raise the count and start again at 0 %. The last row shows the share follows the
    /// cost: 250 / 2500 = 10 %.
    /// </summary>
    [Theory]
    // cost, stored %, added points, filled?, gauge after, % after
    [InlineData(1000, 40f, 500f, false, 0, 90f)]
    [InlineData(1000, 40f, 700f, true, 1, 0f)]    // 100 surplus points are lost
    [InlineData(1000, 40f, 600f, true, 1, 0f)]    // exactly what was missing fills it
    [InlineData(1000, 40f, 599f, false, 0, 99.9f)]
    [InlineData(2500, 0f, 250f, false, 0, 10f)]
    public void Pouring_points_into_a_gauge(int cost, float stored, float added, bool filled, int gageAfter, float valueAfter)
    {
        var (_, m, user) = Collected(costs: [cost, cost, cost, cost]);
        user.getMonster(MonsterType.Fire)!.monsterGageValue = stored;
        // The percent was written straight to the entry, so the cache is dropped and the next read
        // fetches it before points are added.
        m.reset();
        _ = m.GageValue;
        Assert.Equal(filled, m.AddGageValue(added));
        Assert.Equal(gageAfter, m.Gage);
        Assert.Equal(valueAfter, m.GageValue, 2);
        Assert.Equal(gageAfter, user.getMonster(MonsterType.Fire)!.monsterGage);
        Assert.Equal(valueAfter, user.getMonster(MonsterType.Fire)!.monsterGageValue, 2);
        // One filled gauge is not enough to be ready: that takes three.
        Assert.False(m.IsReady);
    }

    /// <summary>
    /// The stage is the number of filled gauges plus one, so three fillings lead from look 1 to
    /// look 4. Each round adds exactly the cost of 100.
    /// </summary>
    [Fact]
    public void Third_filled_gauge_makes_the_monster_ready_and_shows_the_last_look()
    {
        var (_, m, user) = Collected(costs: [100, 100, 100, 100]);
        _ = m.GageValue;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i + 1, m.CurrentStage);
            // The profile hears of a ready friend only when one is.
            Assert.False(user.getHasReadyMonster());
            Assert.True(m.AddGageValue(100));
        }
        Assert.True(m.IsReady);
        Assert.True(user.getHasReadyMonster());
        Assert.True(user.getMonster(MonsterType.Fire)!.monsterReady);
        Assert.Equal(4, m.CurrentStage);
        Assert.Equal("Gameplay/MonstersGO/Monster_Fire_4", Monster.StagePath(m.AssetId, m.CurrentStage));
    }

    /// <summary>
    /// Counts are held between 0 and 4: 7 reads as 4 and -3 as 0, so a damaged profile cannot index
    /// past the looks or costs.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void Stored_gauge_count_is_clamped(int stored, int read)
    {
        var (_, m, user) = Collected();
        user.getMonster(MonsterType.Fire)!.monsterGage = stored;
        m.reset();
        Assert.Equal(read, m.Gage);
    }

    [Theory]
    [InlineData(130f, 100f)]
    [InlineData(-5f, 0f)]
    [InlineData(55.5f, 55.5f)]
    public void Stored_gauge_percent_is_clamped(float stored, float read)
    {
        var (_, m, user) = Collected();
        user.getMonster(MonsterType.Fire)!.monsterGageValue = stored;
        m.reset();
        Assert.Equal(read, m.GageValue);
    }

    /// <summary>
    /// The stored count picks the cost of the gauge being filled, 0 giving the first. Past the end
    /// it stays on the last, so 9 gives 40 and does not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 40)]
    [InlineData(4, 40)]   // at or beyond the last gauge: the last cost
    [InlineData(9, 40)]
    public void Current_gauge_cost(int storedGage, int cost)
    {
        var (_, m, user) = Collected(costs: [10, 20, 30, 40]);
        user.getMonster(MonsterType.Fire)!.monsterGage = storedGage;
        m.reset();
        Assert.Equal(cost, m.currentGageCost);
    }

    /// <summary>
    /// A failure needs all three: no stars, a ready monster and a mini-game. Each other row breaks
    /// one of them and must leave 0.
    /// </summary>
    [Theory]
    // stars, ready, mini-game, failures stored after
    [InlineData(0, true, true, 1)]
    [InlineData(0, false, true, 0)]
    [InlineData(2, true, true, 0)]
    [InlineData(0, true, false, 0)]
    public void Finished_level_counts_failures_only_of_a_ready_monster_with_a_mini_game(int stars, bool ready, bool miniGame, int failures)
    {
        var (_, m, user) = Collected();
        if (!miniGame) m.MiniGame = MiniGameController.GameType.None;
        var entry = user.getMonster(MonsterType.Fire)!;
        entry.monsterReady = ready;
        entry.monsterEmotionType = MonsterEmotionTypes.Sad;
        // A use long ago, so that the LastUse of 0 below can only come from finishing the level.
        entry.LastUsed = new DateTime(2020, 1, 1).Ticks;
        // Reading this property also loads the entry's progress into the record, so no reset is
        // needed.
        var loaded = user.getCollectedMonsters;
        Assert.Same(m, Assert.Single(loaded));
        Assert.Equal(ready, m.IsReady);
        m.setLevelComplite(stars);
        Assert.Equal(failures, entry.monsterLevelFaled);
        Assert.Equal(0, m.LastUse);
        // The mood turns happy in all four cases, a lost level included.
        Assert.Equal(MonsterEmotionTypes.Happy, entry.monsterEmotionType);
    }

    [Fact]
    public void Mood_reads_the_profile_until_updated_then_is_happy()
    {
        var (_, m, user) = Collected();
        user.getMonster(MonsterType.Fire)!.monsterEmotionType = MonsterEmotionTypes.Bored;
        m.reset();
        Assert.Equal(MonsterEmotionTypes.Bored, m.EmotionType);
        // Updating writes Happy to the record and the entry alike, replacing the stored Bored.
        m.updateEmotionType();
        Assert.Equal(MonsterEmotionTypes.Happy, m.EmotionType);
        Assert.Equal(MonsterEmotionTypes.Happy, user.getMonster(MonsterType.Fire)!.monsterEmotionType);
    }

    /// <summary>
    /// Despite its name, ResetEmotion also sets the failure count to 0, in the record and in the
    /// profile.
    /// </summary>
    [Fact]
    public void Mini_game_clears_the_failures()
    {
        var (_, m, user) = Collected();
        user.getMonster(MonsterType.Fire)!.monsterLevelFaled = 4;
        m.reset();
        Assert.Equal(4, m.LevelFaled);
        m.ResetEmotion();
        Assert.Equal(0, m.LevelFaled);
        Assert.Equal(0, user.getMonster(MonsterType.Fire)!.monsterLevelFaled);
    }

    [Fact]
    public void Collection_load_reads_progress_of_the_profile_it_is_given()
    {
        // The record is shared: switching profiles takes effect at the next collection load.
        var (pw, m, first) = Collected();
        first.getMonster(MonsterType.Fire)!.monsterGage = 2;
        var second = pw.Users.userData(1);
        second.addFriendToCollection(MonsterType.Fire);
        second.getMonster(MonsterType.Fire)!.monsterGage = 1;
        _ = first.getCollectedMonsters;
        Assert.Equal(2, m.Gage);
        // Pointing the record at another user does not refresh it; only the load below replaces
        // the cached 2 with this user's 1.
        m.Profile = () => second;
        Assert.Equal(2, m.Gage);          // still the cache
        _ = second.getCollectedMonsters;
        Assert.Equal(1, m.Gage);
    }

    /// <summary>
    /// Goes over the records as created, with no profile attached, so a kind added later is checked
    /// too.
    /// </summary>
    [Fact]
    public void Every_kind_has_a_record_with_four_costs_and_distinct_asset_ids()
    {
        var ids = new HashSet<string>();
        foreach (var kind in MonsterRecords.Kinds)
        {
            var m = MonsterRecords.Create(kind);
            Assert.Equal(kind, m.MonsterType);
            Assert.Equal(Monster.NumGages, m.GageCost.Length);
            Assert.All(m.GageCost, c => Assert.True(c > 0));
            // Add returns false for an id already in the set, which catches two kinds sharing
            // assets.
            Assert.True(ids.Add(m.AssetId));
            Assert.DoesNotContain(5, m.HappyStates);   // 5 is the meal start
            Assert.DoesNotContain(1, m.EatStates);     // 1 is the open mouth
        }
    }
}
