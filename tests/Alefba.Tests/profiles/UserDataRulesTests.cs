/*
 * Pins the rules a profile applies to its own data: results that only rise, stored numbers brought
 * into range on reading, and the handling of monsters and accessories. A test takes the live
 * profile from the UsersController, changes it through its setters and reads it back, while
 * QueuedCount tells whether the change marked the profile for saving. Stored text has to be in
 * place before the first userData call for that id, because later calls hand out the same record.
 * Where SaveAllData is called halfway, it empties the queue so that the next count belongs to the
 * following step alone.
 */
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class UserDataRulesTests
{
    private readonly ProfileWorld _world = new();

    [Fact]
    public void A_fresh_profile_starts_at_the_first_level_and_group_with_nothing_collected()
    {
        var profile = _world.Users.userData(1);

        Assert.Equal(0, profile.getHighestOpenLevel());
        Assert.Equal(0, _world.Users.QueuedCount);
        Assert.Equal(1, profile.getLastLetterGroup());
        // The two getters differ: reading the open level leaves the queue at 0, while reading the
        // letter group of a fresh profile queues it. The counts only make sense in this order.
        Assert.Equal(1, _world.Users.QueuedCount);
        Assert.Empty(profile.Levels);
        Assert.Equal(0, profile.CollectionLength);
        Assert.False(profile.HasMonster(MonsterType.Magnet));

        profile.addFirstFriendsToCollection();

        Assert.Equal(1, profile.CollectionLength);
        var magnet = profile.getMonster(MonsterType.Magnet)!;
        // Joining the collection stamps the exact current time, not the start of the day.
        Assert.Equal(_world.Now.Ticks, magnet.LastUsed);
        Assert.Equal(MonsterEmotionTypes.Happy, magnet.monsterEmotionType);
        // There are five accessory places from the start, indexes 0 to 4, filled with empty
        // entries rather than null.
        Assert.Equal(5, magnet.monsterAccessories.Length);
        Assert.All(magnet.monsterAccessories, a => Assert.True(a.IsEmpty));
    }

    // stored: the result before; given: the new one; expected: the result after and whether the
    // profile was queued for saving.
    [Theory]
    [InlineData("score", 500, 300, 500, false)]
    [InlineData("score", 500, 500, 500, false)]
    [InlineData("score", 500, 800, 800, true)]
    [InlineData("stars", 2, 1, 2, false)]
    [InlineData("stars", 2, 3, 3, true)]
    [InlineData("open", 6, 4, 6, false)]
    [InlineData("open", 6, 7, 7, true)]
    [InlineData("group", 3, 2, 3, false)]
    [InlineData("group", 3, 4, 4, true)]
    public void Best_results_only_rise_and_only_a_rise_is_saved(string field, int stored, int given, int expected, bool queued)
    {
        // Each text holds little more than the field under test, so the remaining fields take
        // their defaults when it is read.
        var text = field switch
        {
            "score" => $"{{\"Levels\":[{{\"levelId\":8,\"levelScore\":{stored},\"levelStars\":1}}]}}",
            "stars" => $"{{\"Levels\":[{{\"levelId\":8,\"levelScore\":10,\"levelStars\":{stored}}}]}}",
            "open" => $"{{\"HighestOpenLevel\":{stored}}}",
            _ => $"{{\"LastLetterGroup\":{stored}}}",
        };
        _world.Store.SetString("LocalState_Local_0", text);
        var profile = _world.Users.userData(0);

        int after;
        switch (field)
        {
            case "score": profile.setLevelScore(8, given); after = profile.getLevelScore(8); break;
            case "stars": profile.setLevelStars(8, given); after = profile.getLevelStars(8); break;
            // This setter also reports whether the value rose: with 6 stored, 4 returns false and
            // 7 returns true.
            case "open": Assert.Equal(queued, profile.setHighestOpenLevel(given)); after = profile.getHighestOpenLevel(); break;
            default: profile.setLastLetterGroup(given); after = profile.getLastLetterGroup(); break;
        }

        Assert.Equal(expected, after);
        // An equal result is no rise: 500 given on a stored 500 leaves the queue empty, just as
        // 300 does.
        Assert.Equal(queued ? 1 : 0, _world.Users.QueuedCount);
    }

    [Fact]
    public void Looking_up_a_level_never_played_adds_an_empty_result_that_goes_out_with_the_next_save()
    {
        var profile = _world.Users.userData(0);

        Assert.Equal(0, profile.getLevelStars(3));
        Assert.Equal(0, _world.Users.QueuedCount);
        _world.Users.SaveAllData();
        // The lookup added an entry for level 3 in memory but queued nothing, so the save has
        // nothing to write and the key does not appear.
        Assert.False(_world.Store.HasKey("LocalState_Local_0"));

        // A queued profile is written whole, so this unrelated change carries the entry for level
        // 3 along.
        profile.setLastMonsterIndex(2);
        _world.Users.SaveAllData();

        var stored = _world.Store.GetString("LocalState_Local_0");
        Assert.Contains("\"Levels\":[{\"levelId\":3,\"levelScore\":0,\"levelStars\":0}]", stored);
    }

    [Fact]
    public void Setting_the_emotion_to_NONE_keeps_the_stored_one()
    {
        var profile = _world.Users.userData(0);
        var ice = _world.AddRecord(MonsterType.Ice);
        profile.addFriendToCollection(MonsterType.Ice);
        profile.setMonsterEmotionType(ice, MonsterEmotionTypes.Bored);
        // Adding the friend and setting Bored queued the profile; emptying the queue here means
        // the 0 below speaks only for the NONE call.
        _world.Users.SaveAllData();

        profile.setMonsterEmotionType(ice, MonsterEmotionTypes.NONE);

        Assert.Equal(MonsterEmotionTypes.Bored, profile.getMonsterEmotionType(ice));
        Assert.Equal(0, _world.Users.QueuedCount);
    }

    [Theory]
    [InlineData(-1, -1, 0, 0)]
    // A level played that is not open would leave the map standing where no pin is open.
    [InlineData(-7, 3, 0, 0)]
    [InlineData(12, -2, 12, 0)]
    [InlineData(5, 40, 5, 5)]
    [InlineData(int.MaxValue, 3, UserDataTO.LevelCount, 3)]
    public void Stored_levels_read_within_the_levels_there_are_and_the_last_played_within_the_open_ones(int open, int playing, int expectedOpen, int expectedPlaying)
    {
        _world.Store.SetString("LocalState_Local_0", $"{{\"HighestOpenLevel\":{open},\"LastPlayingLevel\":{playing}}}");
        var profile = _world.Users.userData(0);

        Assert.Equal(expectedOpen, profile.getHighestOpenLevel());
        // The open level is bounded first and then caps the last played one: 5 and 40 read as 5
        // and 5, while -7 and 3 read as 0 and 0.
        Assert.Equal(expectedPlaying, profile.getLastPlayingLevel());
        Assert.Equal(0, _world.Users.QueuedCount);
        // The rise is measured against the bounded value: a stored -7 reads as 0, so 1 is a rise,
        // whereas with 12 stored it is not. The reads above must not have queued the correction.
        Assert.Equal(expectedOpen < 1, profile.setHighestOpenLevel(1));
    }

    // Now is 2025-03-21 09:30. Last use, and the whole days the monster has waited since.
    [Theory]
    [InlineData("2025-03-21 09:00", 0)]
    [InlineData("2025-03-21 00:00", 0)]
    [InlineData("2025-03-20 18:00", 0)]
    [InlineData("2025-03-20 00:00", 1)]
    [InlineData("2025-03-19 10:00", 1)]
    [InlineData("2025-03-11 23:59", 9)]
    [InlineData("2025-03-23 12:00", 0)]
    public void Days_since_last_use_count_from_the_start_of_today(string lastUsed, int days)
    {
        var profile = _world.Users.userData(0);
        profile.addFirstFriendsToCollection();
        profile.getMonster(MonsterType.Magnet)!.monsterLastUsed = DateTime.Parse(lastUsed, System.Globalization.CultureInfo.InvariantCulture);

        // Whole days are counted back from midnight of 21 March: 19 March 10:00 is 1 day 14 hours
        // before it and gives 1, and 20 March 18:00 is 6 hours before it and gives 0. A date in
        // the future gives 0, not a negative number.
        Assert.Equal(days, profile.getMonsterLastUsed(MonsterType.Magnet));
    }

    [Fact]
    public void Failures_are_only_counted_for_monsters_with_a_mini_game()
    {
        var profile = _world.Users.userData(0);
        var withGame = _world.AddRecord(MonsterType.Larva, hasMiniGame: true);
        var without = _world.AddRecord(MonsterType.Knight, hasMiniGame: false);
        profile.addFriendToCollection(MonsterType.Larva);
        profile.addFriendToCollection(MonsterType.Knight);
        _world.Users.SaveAllData();

        Assert.Equal(1, profile.setMonsterLevelFaled(withGame));
        Assert.Equal(2, profile.setMonsterLevelFaled(withGame));
        Assert.Equal(0, profile.setMonsterLevelFaled(without));
        // The form that takes an explicit count obeys the same rule, so the 5 is dropped and the
        // count stays 0.
        profile.setMonsterLevelFaled(without, 5);
        Assert.Equal(0, profile.getMonsterLevelFaled(without));
    }

    [Fact]
    public void Asking_for_progress_of_a_monster_outside_the_collection_fails_loudly()
    {
        var profile = _world.Users.userData(0);
        var fire = _world.AddRecord(MonsterType.Fire);

        // These two calls are the quiet way to ask about a monster that may be missing; the
        // progress methods below throw instead, so callers have to check first.
        Assert.False(profile.getMonsterStatus(fire));
        Assert.Null(profile.getMonster(MonsterType.Fire));
        Assert.Throws<InvalidOperationException>(() => profile.getMonsterGage(fire));
        Assert.Throws<InvalidOperationException>(() => profile.setMonsterEmotionType(fire, MonsterEmotionTypes.Sad));
    }

    [Fact]
    public void Putting_on_and_taking_off_an_accessory()
    {
        var profile = _world.Users.userData(0);
        var magnet = _world.AddRecord(MonsterType.Magnet);
        profile.addFirstFriendsToCollection();
        _world.Users.SaveAllData();

        profile.updateMonsterAccessory(magnet, 3, MonsterAccessoryTO.create(12));
        Assert.Equal(12, profile.getMonsterAccessory(MonsterType.Magnet, 3).id);
        Assert.Equal(1, _world.Users.QueuedCount);

        profile.updateMonsterAccessory(magnet, 3, null);
        // Passing null puts an empty entry back in the place, so a reader still gets an object and
        // asks IsEmpty.
        Assert.True(profile.getMonsterAccessory(magnet, 3).IsEmpty);
        // Index 5 is the first one past the five places.
        Assert.Throws<ArgumentOutOfRangeException>(() => profile.getMonsterAccessory(magnet, 5));
    }
}
