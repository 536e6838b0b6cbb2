/*
 * Checks that a stored profile which is unreadable, or readable only in part, costs the player as
 * little as possible. Each test puts raw text under a LocalState key, lets UsersController load
 * it, then checks the values kept, the number of reported problems, and the untouched copy under
 * the same key with _Unreadable added. A second ProfileWorld over the same store, or a reopened
 * settings file, stands for the next start of the game.
 */
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class DamagedProfileTests
{
    private const string GoodOther = "{\"HighestOpenLevel\":14,\"Levels\":[{\"levelId\":2,\"levelScore\":90,\"levelStars\":2}]}";

    private readonly ProfileWorld _world = new();

    /// <summary>
    /// The cases fail at different stages: some are not JSON, while the array and the quoted {}
    /// parse well but are not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"HighestOpenLevel\":12,\"Levels\":[{\"levelId\":1,")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("\"{}\"")]
    public void A_text_that_cannot_be_read_starts_that_profile_fresh_and_is_kept_aside(string damaged)
    {
        _world.Store.SetString("LocalState_Local_1", damaged);
        _world.Store.SetString("LocalState_Local_2", GoodOther);
        _world.Store.Save();

        var profile = _world.Users.userData(1);
        var other = _world.Users.userData(2);

        Assert.Equal(0, profile.getHighestOpenLevel());
        Assert.Empty(profile.Levels);
        Assert.Equal(damaged, _world.Store.GetString("LocalState_Local_1_Unreadable"));
        // The copy goes out in a commit holding its key alone, so it is in the store before any
        // later save can replace the damaged text.
        Assert.Contains(_world.Recording.Commits, c => c.SequenceEqual(["LocalState_Local_1_Unreadable"]));
        var line = Assert.Single(_world.Problems);
        Assert.Contains("Local_1", line);
        Assert.Contains("LocalState_Local_1_Unreadable", line);
        Assert.Equal(14, other.getHighestOpenLevel());
        Assert.Equal(90, other.getLevelScore(2));
        // The damaged text stays where it is until the fresh profile has something to save.
        Assert.Equal(damaged, _world.Store.GetString("LocalState_Local_1"));
    }

    /// <summary>
    /// Level 3 comes with 400 and then 999 points, and monster type 1 with gauge 2 and then 0. The
    /// first of each wins, which leaves two monsters, types 1 and 4. Both repeats are reported in
    /// one line.
    /// </summary>
    [Fact]
    public void Repeated_level_and_monster_entries_keep_the_first_and_the_original_is_kept_aside()
    {
        var text =
            "{\"HighestOpenLevel\":6,\"Levels\":[" +
            "{\"levelId\":3,\"levelScore\":400,\"levelStars\":2}," +
            "{\"levelId\":5,\"levelScore\":100,\"levelStars\":1}," +
            "{\"levelId\":3,\"levelScore\":999,\"levelStars\":3}]," +
            "\"Monsters\":[{\"monsterType\":1,\"monsterGage\":2},{\"monsterType\":4},{\"monsterType\":1,\"monsterGage\":0}]}";
        _world.Store.SetString("LocalState_Local_0", text);

        var profile = _world.Users.userData(0);

        Assert.Equal(6, profile.getHighestOpenLevel());
        Assert.Equal(400, profile.getLevelScore(3));
        Assert.Equal(2, profile.getLevelStars(3));
        Assert.Equal(2, profile.CollectionLength);
        Assert.Equal(2, profile.getMonster(MonsterType.Magnet)!.monsterGage);
        var line = Assert.Single(_world.Problems);
        Assert.Contains("levelId 3 is repeated", line);
        Assert.Contains("monsterType 1 is repeated", line);
        Assert.Equal(text, _world.Store.GetString("LocalState_Local_0_Unreadable"));

        // Gives the profile a change to save. The text written then holds the cleaned level list,
        // without the second entry for level 3.
        profile.setLastMonsterIndex(1);
        _world.Users.SaveAllData();
        Assert.Equal(
            "[{\"levelId\":3,\"levelScore\":400,\"levelStars\":2},{\"levelId\":5,\"levelScore\":100,\"levelStars\":1}]",
            Between(_world.Store.GetString("LocalState_Local_0"), "\"Levels\":", ",\"Monsters\""));
    }

    /// <summary>
    /// Damage is judged value by value. The 1 is not accepted as a boolean, yet 2.0 is accepted as
    /// the integer 2, and the monster with a bad gauge value keeps its gauge of 1. The faults share
    /// a single report.
    /// </summary>
    [Fact]
    public void A_value_of_the_wrong_kind_is_left_at_its_default_and_the_rest_is_kept()
    {
        var text = "{\"HighestOpenLevel\":\"seven\",\"LastLetterGroup\":3,\"HasReadyMonster\":1,\"LastMonsterIndex\":2.0," +
                   "\"Levels\":{\"levelId\":1},\"Monsters\":[{\"monsterType\":2,\"monsterGageValue\":\"full\",\"monsterGage\":1}]}";
        _world.Store.SetString("LocalState_Local_3", text);

        var profile = _world.Users.userData(3);

        Assert.Equal(0, profile.getHighestOpenLevel());
        Assert.Equal(3, profile.getLastLetterGroup());
        Assert.Equal(2, profile.getLastMonsterIndex());
        Assert.False(profile.getHasReadyMonster());
        Assert.Empty(profile.Levels);
        Assert.Equal(1, profile.getMonster(MonsterType.Fire)!.monsterGage);
        Assert.Single(_world.Problems);
        Assert.Equal(text, _world.Store.GetString("LocalState_Local_3_Unreadable"));
    }

    [Fact]
    public void The_same_damaged_text_met_on_the_next_start_is_kept_once_and_a_new_one_beside_it()
    {
        _world.Store.SetString("LocalState_Local_0", "{broken");
        _world.Users.userData(0);
        // Nothing was saved in between, so this second start meets the same text. It matches the
        // copy already kept, and no _2 key is made.
        new ProfileWorld(_world.Store).Users.userData(0);
        Assert.False(_world.Store.HasKey("LocalState_Local_0_Unreadable_2"));

        _world.Store.SetString("LocalState_Local_0", "{broken again");
        new ProfileWorld(_world.Store).Users.userData(0);

        Assert.Equal("{broken", _world.Store.GetString("LocalState_Local_0_Unreadable"));
        Assert.Equal("{broken again", _world.Store.GetString("LocalState_Local_0_Unreadable_2"));
    }

    [Theory]
    [InlineData(3000)]   // a NUL in the middle of a long text
    [InlineData(0)]      // a text that starts with NUL
    public void A_damaged_text_with_a_nul_inside_is_kept_exactly_in_the_settings_file(int nulAt)
    {
        using var folder = new Alefba.Tests.Storage.TempFolder();
        var path = folder.File("settings.db");
        // One brace and 7359 letters make 7360 characters. The NUL replaces a character instead of
        // being inserted, so the length stays 7360 in both cases.
        var damaged = new string('{', 1) + new string('x', 7359);
        damaged = damaged[..nulAt] + "\0" + damaged[(nulAt + 1)..];
        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetString("LocalState_Local_1", damaged);
            store.Save();
        }
        using (var store = SqliteSettingsStore.Open(path))
        {
            var game = new ProfileWorld(store);
            Assert.Equal(0, game.Users.userData(1).getHighestOpenLevel());
            // Saving a real change overwrites the damaged text under the profile's own key, so
            // from here on the copy is what preserves it.
            game.Users.userData(1).setHighestOpenLevel(4);
            game.Users.SaveAllData();
        }
        using var reopened = SqliteSettingsStore.Open(path);
        // The length is compared first because a text cut at the NUL would show up here plainly,
        // for example as 3000 instead of 7360.
        Assert.Equal(7360, reopened.GetString("LocalState_Local_1_Unreadable").Length);
        Assert.Equal(damaged, reopened.GetString("LocalState_Local_1_Unreadable"));
    }

    [Fact]
    public void Half_of_a_surrogate_pair_in_a_profile_is_a_damaged_part_not_a_crash()
    {
        var text = "{\"UserId\":\"a\uD83Db\",\"HighestOpenLevel\":12}";
        _world.Store.SetString("LocalState_Local_0", text);
        Assert.Equal(12, _world.Users.userData(0).getHighestOpenLevel());
        Assert.Contains("half of a surrogate pair", Assert.Single(_world.Problems));
        Assert.Equal(text, _world.Store.GetString("LocalState_Local_0_Unreadable"));
    }

    /// <summary>
    /// Returns the text after the first start marker, up to the next end marker. Both markers must
    /// be present, since the result of IndexOf is used unchecked.
    /// </summary>
    private static string Between(string text, string start, string end)
    {
        int from = text.IndexOf(start, StringComparison.Ordinal) + start.Length;
        return text[from..text.IndexOf(end, from, StringComparison.Ordinal)];
    }
}
