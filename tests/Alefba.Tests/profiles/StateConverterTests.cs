/*
 * Checks how StateConverter_2 gathers the loose "U_<n>_..." keys of a profile into one JSON text
 * under "LocalState_Local_<n>" and marks the store with DataVersion 2. Each test seeds the store
 * of a ProfileWorld, lets the converter run, either through world frames or by calling Run
 * directly, and then reads the store back. Seeding has to come before the run, because the
 * converter works from the keys it finds there. Results are parsed with UserDataTO.create where
 * the values as read matter, and compared as raw text where field order or unadjusted numbers
 * matter.
 */
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class StateConverterTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stored keys, recorded
    /// commits and queued profiles cannot leak from one case to another.
    /// </summary>
    private readonly ProfileWorld _world = new();

    private static StateConverter_2 Converter(ProfileWorld world) => world.AddConverter();

    [Fact]
    public void A_fresh_installation_only_stores_the_version_and_keeps_the_switches_on()
    {
        var converter = Converter(_world);
        // Adding the component stores nothing by itself; the version may only appear once the
        // frames below have run.
        Assert.Equal(0, _world.Store.GetInt("DataVersion"));
        // Its first update comes in the frame after it was added; its removal at that frame's end.
        _world.Run(3f / 60f);
        Assert.True(converter.IsDestroyed);
        Assert.Null(_world.Users.GetComponent<StateConverter_2>());

        Assert.Equal(2, _world.Store.GetInt("DataVersion"));
        // Single() also fails on a second commit, so this proves that no empty profile texts are
        // written for an installation without older keys.
        Assert.Equal(["DataVersion"], _world.Recording.Commits.Single());
        Assert.Equal(0, _world.Users.QueuedCount);
        // Called after the conversion, so the switches are judged on a store that holds nothing
        // but the version.
        _world.Keys.init();
        Assert.True(_world.Keys.MusicState);
        Assert.True(_world.Keys.SoundState);
    }

    [Fact]
    public void An_older_profile_with_an_open_level_and_stars_becomes_a_profile_with_all_levels_and_monsters()
    {
        _world.Store.SetInt("U_1_LevelOpenIndex", 7);
        _world.Store.SetInt("U_1_LevelStars_3", 2);

        Converter(_world).Run();

        var stored = UserDataTO.create(_world.Store.GetString("LocalState_Local_1"), "Local_1");
        Assert.Equal(7, stored.getHighestOpenLevel());
        // Only level 3 had a key, yet the list must hold ids 0 to 119 in ascending order, with
        // zeros filled in for the rest.
        Assert.Equal(Enumerable.Range(0, 120), stored.Levels.Select(l => l.levelId));
        Assert.Equal(2, stored.getLevelStars(3));
        Assert.All(stored.Levels.Where(l => l.levelId != 3), l => Assert.Equal((0, 0), (l.LevelScore, l.LevelStars)));
        Assert.Equal(
            [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight],
            stored.Monsters.Select(m => m.monsterType));
        // No last-used key was seeded, so the fallback applies: midnight of the current day, not
        // the current time.
        Assert.All(stored.Monsters, m => Assert.Equal(_world.Now.Date.Ticks, m.LastUsed));
        Assert.False(_world.Store.HasKey("LocalState_Local_0"));
        Assert.False(_world.Store.HasKey("LocalState_Local_2"));
    }

    [Fact]
    public void Every_older_value_lands_in_its_place()
    {
        // An afternoon time, so ticks carried over in full cannot be mistaken for the midnight
        // fallback.
        var usedTicks = new DateTime(2024, 11, 2, 17, 45, 0).Ticks;
        var s = _world.Store;
        s.SetInt("U_4_LevelOpenIndex", 33);
        s.SetInt("U_4_LastPlayingLevel", 31);
        s.SetInt("U_4_LastLetterGroup", 5);
        // This key is the bare prefix with nothing after it; its 2 is expected as LastMonsterIndex
        // in the JSON below.
        s.SetInt("U_4_", 2);
        s.SetInt("U_4_LastPettingZoneTutorial", 3);
        s.SetInt("U_4_LevelScore_0", 1500);
        s.SetInt("U_4_LevelStars_0", 3);
        s.SetInt("U_4_LevelScore_119", 77);
        s.SetInt("U_4_MonsterLevelFaled_3", 4);
        s.SetString("U_4_MonsterLastUsed_3", usedTicks.ToString());
        s.SetInt("U_4_MonsterEmotionType_3", 2);
        s.SetInt("U_4_MonsterReady_3", 1);
        s.SetInt("U_4_MonsterGage_3", 3);
        s.SetFloat("U_4_MonsterGageValue_3", 62.5f);
        // The ready flag was an integer, and only 1 is shown to count as true: monster 3 with 1
        // becomes true, while monster 6 with 7 becomes false.
        s.SetInt("U_4_MonsterReady_6", 7);
        // Keys the converter has no use for are left alone.
        s.SetInt("U_4_LevelCount", 120);

        Converter(_world).Run();

        var json = _world.Store.GetString("LocalState_Local_4");
        // Comparing the raw start of the text pins the field order as well as the values,
        // including the defaults of fields that were not seeded.
        Assert.StartsWith(
            "{\"UserId\":\"Local_4\",\"HighestOpenLevel\":33,\"LastPlayingLevel\":31,\"LastLetterGroup\":5," +
            "\"LastMonsterIndex\":2,\"LastPettingZoneTutorial\":3,\"HasReadyMonster\":false,\"MiniGameTutorialCount\":0,\"StartButtonTutorialCount\":0," +
            "\"NewAvailableAccessorie\":0,\"Levels\":[{\"levelId\":0,\"levelScore\":1500,\"levelStars\":3},", json);
        Assert.Contains("{\"levelId\":119,\"levelScore\":77,\"levelStars\":0}]", json);
        Assert.Contains(
            $"{{\"monsterType\":3,\"monsterLevelFaled\":4,\"LastUsed\":{usedTicks},\"monsterEmotionType\":2," +
            "\"monsterReady\":true,\"monsterGage\":3,\"monsterGageValue\":62.5,\"monsterAccessories\":[]}", json);
        Assert.Contains("{\"monsterType\":6,\"monsterLevelFaled\":0,", json);
        Assert.Contains("\"monsterType\":6,\"monsterLevelFaled\":0,\"LastUsed\":" + _world.Now.Date.Ticks +
                        ",\"monsterEmotionType\":0,\"monsterReady\":false,", json);
        Assert.Equal(120, _world.Store.GetInt("U_4_LevelCount"));
        Assert.Empty(_world.Problems);
    }

    [Fact]
    public void A_profile_known_only_by_its_last_playing_level_is_converted_with_the_first_level_open()
    {
        _world.Store.SetInt("U_0_LastPlayingLevel", 4);

        Converter(_world).Run();

        var stored = _world.Store.GetString("LocalState_Local_0");
        // The missing open level is stored as -1 and only raised to 0 by the getter, so the raw
        // text and the parsed profile have to be checked separately.
        Assert.Contains("\"HighestOpenLevel\":-1,\"LastPlayingLevel\":4,", stored);
        Assert.Equal(0, UserDataTO.create(stored, "Local_0").getHighestOpenLevel());
    }

    [Fact]
    public void The_converted_profiles_and_the_version_reach_the_file_in_one_commit()
    {
        _world.Store.SetInt("U_0_LevelOpenIndex", 3);
        _world.Store.SetInt("U_2_LevelOpenIndex", 5);
        _world.Store.Save();
        // The seeded keys are saved and that commit is forgotten first, so Single() below sees
        // only what the converter writes.
        _world.Recording.Commits.Clear();

        Converter(_world).Run();

        // Profiles come in ascending order with the version last, and ids 1 and 3, which have no
        // older keys, are absent.
        Assert.Equal(["LocalState_Local_0", "LocalState_Local_2", "DataVersion"], _world.Recording.Commits.Single());
        Assert.Equal(0, _world.Users.QueuedCount);
    }

    [Fact]
    public void The_second_start_converts_nothing_and_keeps_progress_made_since()
    {
        _world.Store.SetInt("U_1_LevelOpenIndex", 7);
        Converter(_world).Run();
        _world.Users.userData(1).setHighestOpenLevel(9);
        _world.Users.SaveAllData();

        // A second world over the same store plays the restart: its controller has no live records
        // yet and must read the texts again.
        var second = new ProfileWorld(_world.Store);
        Assert.False(Converter(second).Run());
        second.Users.SaveAllData();

        Assert.Equal(9, second.Users.userData(1).getHighestOpenLevel());
        // The older key still says 7, so a repeated conversion would show up here as 9 falling
        // back to 7.
        Assert.Contains("\"HighestOpenLevel\":9,", _world.Store.GetString("LocalState_Local_1"));
    }

    [Fact]
    public void A_last_use_that_is_not_a_tick_count_keeps_today_and_is_reported()
    {
        _world.Store.SetInt("U_2_LevelOpenIndex", 1);
        _world.Store.SetString("U_2_MonsterLastUsed_2", "yesterday");

        Converter(_world).Run();

        var fire = UserDataTO.create(_world.Store.GetString("LocalState_Local_2"), "Local_2").getMonster(MonsterType.Fire)!;
        Assert.Equal(_world.Now.Date.Ticks, fire.LastUsed);
        // Assert.Single returns the only element, so this demands exactly one report and that it
        // quotes the unreadable text.
        Assert.Contains("yesterday", Assert.Single(_world.Problems));
    }

    [Theory]
    // stored open level, older open level, which one the profile keeps
    [InlineData(120, 5, 120)]   // the version row lost, the older keys still there: newer progress stays
    [InlineData(5, 40, 40)]     // the older keys are further along: they are converted
    public void A_profile_further_along_than_the_older_keys_is_never_replaced(int current, int older, int kept)
    {
        var now = UserDataTO.create("{}", "Local_0");
        now.setHighestOpenLevel(current);
        now.setLevelStars(3, 2);
        var text = now.toJson();
        _world.Store.SetString("LocalState_Local_0", text);
        _world.Store.SetInt("U_0_LevelOpenIndex", older);

        Converter(_world).Run();
        // Saving after the run would reveal an outdated record still queued, since it would
        // overwrite the profile that was kept.
        _world.Users.SaveAllData();

        var stored = UserDataTO.create(_world.Store.GetString("LocalState_Local_0"), "Local_0");
        Assert.Equal(kept, stored.getHighestOpenLevel());
        // Whatever was decided, the text found before converting is kept under a key of its own.
        Assert.Equal(text, _world.Store.GetString("LocalState_Local_0_BeforeMigration"));
        // The version is stored in both cases, so keeping the newer profile also counts as a
        // finished conversion.
        Assert.Equal(2, _world.Store.GetInt("DataVersion"));
    }
}
