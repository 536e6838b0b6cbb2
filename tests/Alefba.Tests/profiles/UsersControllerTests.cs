/*
 * Exercises the UsersController as keeper of the live profiles: it hands out one record per id,
 * queues those that change and writes the queue to the settings store in one commit. The queue is
 * written by a pass that recurs while the world runs, by SaveAllData, or when the world is
 * disposed. Tests move time forward with Run and judge the result by the stored text, the recorded
 * commits and QueuedCount. A second ProfileWorld over the same store plays a restart, because a
 * running controller goes on using the records it already holds.
 */
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Tests.Storage;

namespace Alefba.Tests.Profiles;

public sealed class UsersControllerTests
{
    private readonly ProfileWorld _world = new();

    [Fact]
    public void Profile_two_is_written_under_its_own_key_and_its_stored_user_id_is_not_trusted()
    {
        var profile = _world.Users.userData(2);
        profile.setHighestOpenLevel(9);
        _world.Users.SaveAllData();

        var stored = _world.Store.GetString("LocalState_Local_2");
        Assert.StartsWith("{\"UserId\":\"Local_2\",\"HighestOpenLevel\":9,", stored);
        Assert.Equal(["LocalState_Local_2"], _world.Recording.Commits.Single());

        _world.Store.SetString("LocalState_Local_2", stored.Replace("\"Local_2\"", "\"Local_0\""));
        // The first world would return its live record without looking at the edited text, so a
        // new one is needed to force a read.
        var reread = new ProfileWorld(_world.Store).Users.userData(2);
        // The id follows from the number asked for; if the text decided it, this profile would
        // take itself for Local_0.
        Assert.Equal("Local_2", reread.UserId);
        Assert.Equal(9, reread.getHighestOpenLevel());
    }

    [Fact]
    public void Every_read_hands_out_the_same_live_record()
    {
        Assert.Same(_world.Users.userData(1), _world.Users.userData(1));
        _world.Users.CurrentProfileId = 1;
        Assert.Same(_world.Users.userData(1), _world.Users.userData());
    }

    [Fact]
    public void Two_changes_within_the_save_interval_make_one_write_holding_both()
    {
        var profile = _world.Users.userData(0);
        _world.Run(2f);
        profile.setLevelScore(5, 700);
        _world.Run(3f);
        profile.setLevelStars(5, 2);
        _world.Run(4.9f);
        Assert.Empty(_world.Recording.Commits);

        // The running time goes from 9.9 to 10.1 seconds here. The pass therefore comes about ten
        // seconds after the start, whatever the moment of the changes at 2 and 5 seconds.
        _world.Run(0.2f);

        Assert.Equal(1, _world.Recording.WritesOf("LocalState_Local_0"));
        var stored = UserDataTO.create(_world.Store.GetString("LocalState_Local_0"), "Local_0");
        Assert.Equal(700, stored.getLevelScore(5));
        Assert.Equal(2, stored.getLevelStars(5));

        // Long enough for at least one more pass, which must make no commit when nothing is
        // queued.
        _world.Run(15f);
        Assert.Single(_world.Recording.Commits);
    }

    [Fact]
    public void A_save_pass_writes_every_changed_profile_in_one_commit_in_queue_order()
    {
        _world.Users.userData(3).setLastMonsterIndex(1);
        _world.Users.userData(1).setLastMonsterIndex(1);
        // Profile 3 is already queued, so this neither moves it behind profile 1 nor adds it
        // again; profile 2 is only read and stays out.
        _world.Users.userData(3).setLastMonsterIndex(2);
        _world.Users.userData(2);

        _world.Users.SaveAllData();

        Assert.Equal(["LocalState_Local_3", "LocalState_Local_1"], _world.Recording.Commits.Single());
        Assert.Equal(0, _world.Users.QueuedCount);
        Assert.Contains(_world.Lines.Entries, e => e.Line.StartsWith("Save Data: \n{\"UserId\":\"Local_3\""));
    }

    [Fact]
    public void Changes_made_after_marking_are_written_by_the_pass()
    {
        var profile = _world.Users.userData(0);
        profile.setLevelScore(0, 10);
        // Set after the score has queued the profile. The value must still be in the written text,
        // so the queue cannot hold text fixed at the moment of marking.
        profile.LastPettingZoneTutorial = 4;
        _world.Users.SaveAllData();
        Assert.Contains("\"LastPettingZoneTutorial\":4", _world.Store.GetString("LocalState_Local_0"));
    }

    [Fact]
    public void Ending_the_game_writes_what_is_queued_without_waiting_for_the_pass()
    {
        _world.Users.userData(0).setLevelStars(2, 3);
        _world.Run(1f);
        // Only one second has passed, far short of the pass, so the write can only come from
        // disposing the world.
        _world.World.Dispose();
        Assert.Equal(3, UserDataTO.create(_world.Store.GetString("LocalState_Local_0"), "Local_0").getLevelStars(2));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(-5, 0)]
    public void The_current_profile_comes_from_the_last_one_chosen(int? stored, int expected)
    {
        // With null the key is left out altogether; any stored number outside 0 to 3 also falls
        // back to profile 0.
        if (stored is { } id) _world.Store.SetInt("LastProfileId", id);
        Assert.Equal(expected, _world.Users.CurrentProfileId);
        Assert.Equal("Local_" + expected, _world.Users.userData().UserId);
    }

    [Fact]
    public void Choosing_a_profile_is_stored_at_once()
    {
        _world.Users.CurrentProfileId = 3;
        // The default of -1 keeps a missing key apart from a stored profile 0.
        Assert.Equal(3, _world.Store.GetInt("LastProfileId", -1));
        // No time has run and no save was called, so the setter itself must have committed the
        // choice.
        Assert.Contains(_world.Recording.Commits, c => c.Contains("LastProfileId"));
        Assert.Equal(3, new ProfileWorld(_world.Store).Users.CurrentProfileId);
    }

    [Fact]
    public void Clearing_the_current_profile_writes_it_fresh_and_a_stale_copy_cannot_bring_it_back()
    {
        _world.Users.CurrentProfileId = 1;
        var old = _world.Users.userData();
        old.setHighestOpenLevel(30);
        _world.Users.SaveAllData();
        // Leaves the old record queued at the moment of clearing, so clearing also has to deal
        // with a save that is still waiting.
        old.setLevelScore(4, 100);

        _world.Users.clearUserData();
        // The old record is detached by now: changing it must not queue it, or the save below
        // would write level 30 back.
        old.setLevelScore(6, 900);
        _world.Users.SaveAllData();

        var stored = UserDataTO.create(_world.Store.GetString("LocalState_Local_1"), "Local_1");
        Assert.Equal(0, stored.getHighestOpenLevel());
        Assert.Empty(stored.Levels);
        Assert.NotSame(old, _world.Users.userData());
        Assert.Equal(0, _world.Users.QueuedCount);
    }

    [Fact]
    public void After_clearing_all_profiles_all_four_read_back_fresh_also_after_a_restart()
    {
        // Declared first and so disposed last, after both stores have let go of the database file
        // inside it.
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        var log = new DevLog();
        using (var store = SqliteSettingsStore.Open(path, log))
        {
            var world = new ProfileWorld(store);
            for (int id = 0; id < 4; id++)
            {
                var p = world.Users.userData(id);
                p.setHighestOpenLevel(10 + id);
                p.addFirstFriendsToCollection();
            }
            world.Users.SaveAllData();

            world.Users.clearAllUsersData();
            for (int id = 0; id < 4; id++) Assert.Equal(0, world.Users.userData(id).getHighestOpenLevel());
            // Goes past the ten-second pass, so anything still queued would reach the file and
            // show up in the comparison below.
            world.Run(10.5f);
            for (int id = 0; id < 4; id++)
                Assert.Equal(UserDataTO.create("{}", "Local_" + id).toJson(), store.GetString("LocalState_Local_" + id));
        }

        // The first store is closed by the end of its block, so these values come from the file
        // and not from memory.
        using var reopened = SqliteSettingsStore.Open(path, log);
        var restarted = new ProfileWorld(reopened);
        for (int id = 0; id < 4; id++)
        {
            var p = restarted.Users.userData(id);
            Assert.Equal(0, p.getHighestOpenLevel());
            Assert.Equal(0, p.CollectionLength);
        }
    }

    [Fact]
    public void The_collection_lists_records_in_collection_order_with_the_profiles_progress()
    {
        var profile = _world.Users.userData(0);
        profile.addFriendToCollection(MonsterType.Ice);
        profile.addFriendToCollection(MonsterType.Fire);
        profile.addFriendToCollection(MonsterType.Larva);
        var ice = profile.getMonster(MonsterType.Ice)!;
        ice.monsterGage = 2;
        ice.monsterGageValue = 40f;
        ice.monsterLevelFaled = 3;
        ice.monsterLastUsed = _world.Now.Date.AddDays(-3);
        ice.monsterEmotionType = MonsterEmotionTypes.Sad;
        var iceRecord = _world.AddRecord(MonsterType.Ice);
        var fireRecord = _world.AddRecord(MonsterType.Fire);
        _world.AddRecord(MonsterType.Magnet);
        // No authored record for Larva: it is left out.

        var collected = profile.getCollectedMonsters;

        // Magnet was never added by this test: reading the collection adds it, which is why it
        // stands last, behind the friends added earlier.
        Assert.Equal([MonsterType.Ice, MonsterType.Fire, MonsterType.Magnet], collected.Select(m => m.MonsterType));
        Assert.Same(iceRecord, collected[0]);
        Assert.Equal(1, iceRecord.ResetCount);
        Assert.Equal(2, iceRecord.Gage);
        Assert.Equal(40f, iceRecord.GageValue);
        // The last use was set to midnight three days ago, which gives exactly 3 whole days.
        Assert.Equal(3, iceRecord.LastUse);
        Assert.Equal(3, iceRecord.LevelFaled);
        Assert.Equal(1, iceRecord.EmotionUpdates);
        // The getter is more than a read: the emotion is updated once on the way, and the Sad set
        // above has become Happy in the profile's own entry.
        Assert.Equal(MonsterEmotionTypes.Happy, ice.monsterEmotionType);
        Assert.Equal(0, fireRecord.Gage);
        Assert.True(profile.HasMonster(MonsterType.Magnet));
    }

    [Fact]
    public void Without_authored_monster_records_the_collection_is_empty_but_Magnet_still_joins()
    {
        var world = new ProfileWorld(withTestRecords: false);
        var profile = world.Users.userData(0);
        Assert.Empty(profile.getCollectedMonsters);
        Assert.True(profile.HasMonster(MonsterType.Magnet));
        // Magnet joining is a change to the profile, so reading the collection queues it even
        // though the returned list is empty.
        Assert.Equal(1, world.Users.QueuedCount);
    }

    [Fact]
    public void A_second_copy_of_the_services_removes_itself_and_the_first_stays_shared()
    {
        var copy = _world.World.CreateObject("Services in a later scene");
        copy.AddComponent<SaveStatConnector>();
        copy.AddComponent<UsersController>();
        _world.Users.userData(0).setLastMonsterIndex(3);
        // Two frames let the copy remove itself yet stay far from the save pass, so the one queued
        // profile must still be waiting afterwards.
        _world.Run(2f / 60f);

        Assert.False(copy.IsAlive);
        Assert.Same(_world.Users, UsersController.Instance);
        Assert.Same(_world.Keys, SaveStatConnector.Instance);
        Assert.Equal(1, _world.Users.QueuedCount);
    }
}
