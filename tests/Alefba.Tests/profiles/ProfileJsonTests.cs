/*
 * Pins the exact JSON text of a stored profile, in writing and in reading. One test builds a
 * profile through its operations and compares it with KnownProfile, another reads that text and
 * writes it again, and the rest cover an empty object, odd input and a number JSON cannot hold.
 * The comparisons are on whole strings, so a new key, a changed order or a different number format
 * breaks them and would also change what is stored for players.
 */
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class ProfileJsonTests
{
    // Written by hand from the stored form's rules: compact, keys in order, every key present,
    // empty accessory slots as id 0.
    private const string KnownProfile =
        "{\"UserId\":\"Local_1\",\"HighestOpenLevel\":5,\"LastPlayingLevel\":4,\"LastLetterGroup\":2," +
        "\"LastMonsterIndex\":1,\"LastPettingZoneTutorial\":3,\"HasReadyMonster\":false," +
        "\"MiniGameTutorialCount\":0,\"StartButtonTutorialCount\":0,\"NewAvailableAccessorie\":-1," +
        "\"Levels\":[{\"levelId\":0,\"levelScore\":1200,\"levelStars\":3},{\"levelId\":4,\"levelScore\":350,\"levelStars\":1}]," +
        "\"Monsters\":[" +
        "{\"monsterType\":1,\"monsterLevelFaled\":0,\"LastUsed\":638781462000000000,\"monsterEmotionType\":0," +
        "\"monsterReady\":true,\"monsterGage\":2,\"monsterGageValue\":12.5," +
        "\"monsterAccessories\":[{\"id\":0},{\"id\":0},{\"id\":7},{\"id\":0},{\"id\":0}]}," +
        "{\"monsterType\":2,\"monsterLevelFaled\":2,\"LastUsed\":638781462000000000,\"monsterEmotionType\":3," +
        "\"monsterReady\":false,\"monsterGage\":0,\"monsterGageValue\":33.333332," +
        "\"monsterAccessories\":[{\"id\":0},{\"id\":0},{\"id\":0},{\"id\":0},{\"id\":0}]}]}";

    [Fact]
    public void A_profile_built_through_the_operations_is_written_exactly_in_the_stored_form()
    {
        var world = new ProfileWorld();
        // The profile number has to be chosen before userData is called, as it decides which
        // profile comes back; 1 gives the id Local_1.
        world.Users.CurrentProfileId = 1;
        var profile = world.Users.userData();
        profile.setHighestOpenLevel(5);
        profile.setLastPlayingLevel(4);
        profile.setLastLetterGroup(2);
        profile.setLastMonsterIndex(1);
        profile.setLastPettingZoneTutorial(3);
        // The reset leaves -1 in NewAvailableAccessorie, unlike the 0 of a fresh profile.
        profile.resetNewAvailableAccessories();
        profile.setLevelScore(0, 1200);
        profile.setLevelStars(0, 3);
        profile.setLevelScore(4, 350);
        profile.setLevelStars(4, 1);

        var magnet = world.AddRecord(MonsterType.Magnet);
        var fire = world.AddRecord(MonsterType.Fire);
        // Adds Magnet, and the next line adds Fire. The LastUsed values in the expected text are
        // the ticks of ProfileWorld's default Now, so changing that default changes the text as
        // well.
        profile.addFirstFriendsToCollection();
        profile.addFriendToCollection(MonsterType.Fire);
        magnet.Gage = 2;
        magnet.GageValue = 12.5f;
        magnet.IsReady = true;
        // Slot 2 is the third place in the array, so id 7 is written after two empty slots.
        profile.updateMonsterAccessory(magnet, 2, MonsterAccessoryTO.create(7));
        // A third of 100 has no exact float, so this fixes how many digits are written: 33.333332.
        fire.GageValue = 100f / 3f;
        // Each call adds one failure, and two calls give the 2 in the expected text.
        profile.setMonsterLevelFaled(fire);
        profile.setMonsterLevelFaled(fire);
        profile.setMonsterEmotionType(fire, MonsterEmotionTypes.Sad);
        // The returned value is dropped. The call is there because asking for a slot fills the
        // array, and Fire is expected with five empty slots.
        profile.getMonsterAccessory(fire, 0);

        Assert.Equal(KnownProfile, profile.toJson());
    }

    [Fact]
    public void The_stored_form_reads_back_to_the_same_text()
    {
        // The id passed in equals the stored one here, so this cannot show which of them wins; the
        // test with Local_0 and Local_2 does.
        Assert.Equal(KnownProfile, UserDataTO.create(KnownProfile, "Local_1").toJson());
    }

    [Fact]
    public void An_empty_text_object_is_a_fresh_profile_with_every_key_written()
    {
        Assert.Equal(
            "{\"UserId\":\"Local_3\",\"HighestOpenLevel\":0,\"LastPlayingLevel\":0,\"LastLetterGroup\":0," +
            "\"LastMonsterIndex\":0,\"LastPettingZoneTutorial\":0,\"HasReadyMonster\":false," +
            "\"MiniGameTutorialCount\":0,\"StartButtonTutorialCount\":0,\"NewAvailableAccessorie\":0,\"Levels\":[],\"Monsters\":[]}",
            UserDataTO.create("{}", "Local_3").toJson());
    }

    [Fact]
    public void Reading_ignores_the_stored_user_id_and_unknown_keys_and_reads_null_slots_as_empty()
    {
        var profile = UserDataTO.create(
            "{\"UserId\":\"Local_0\",\"Extra\":[1,2],\"HasReadyMonster\":true,\"MiniGameTutorialCount\":4," +
            "\"Monsters\":[{\"monsterType\":4,\"monsterAccessories\":[null,{\"id\":3}]}]}", "Local_2");

        Assert.Equal("Local_2", profile.UserId);
        Assert.True(profile.getHasReadyMonster());
        Assert.Equal(4, profile.getMiniGameTutorialCount());
        // The null becomes id 0 and keeps its place, and reading alone does not lengthen the
        // array: two slots are stored and two come back.
        Assert.True(profile.AccessoryIds(MonsterType.Ice).SequenceEqual([0, 3]));
        // Asking for a slot past the stored ones fills the array up to all five.
        Assert.Equal(0, profile.getMonsterAccessory(MonsterType.Ice, 4).id);
        Assert.True(profile.AccessoryIds(MonsterType.Ice).SequenceEqual([0, 3, 0, 0, 0]));
    }

    [Fact]
    public void A_gauge_fill_that_is_not_a_number_is_written_as_zero_and_reported()
    {
        var world = new ProfileWorld();
        var profile = world.Users.userData();
        profile.addFirstFriendsToCollection();
        // JSON has no form for infinity, so the value must be replaced for the profile to stay
        // readable.
        profile.getMonster(MonsterType.Magnet)!.monsterGageValue = float.PositiveInfinity;

        var json = profile.toJson();

        Assert.Contains("\"monsterGageValue\":0,", json);
        // One log line must name both the profile and the field. No profile number was set, so the
        // id is Local_0.
        Assert.Contains(world.Problems, l => l.Contains("Local_0") && l.Contains("gauge fill"));
    }
}

internal static class ProfileTestExtensions
{
    /// <summary>
    /// Gives the ids in slot order, only for slots that exist, without filling up the array as
    /// getMonsterAccessory does. The monster must already be in the profile's collection.
    /// </summary>
    public static int[] AccessoryIds(this UserDataTO profile, MonsterType type) =>
        profile.getMonster(type)!.monsterAccessories.Select(a => a.id).ToArray();
}
