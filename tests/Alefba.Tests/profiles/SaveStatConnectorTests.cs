/*
 * Checks how SaveStatConnector maps settings to keys in the store. The music and sound switches
 * have two phases: before init they answer from the store, and after it from a kept value, while
 * setting one writes through at once. The rest pins key names and defaults, since a changed name
 * would lose touch with data already stored.
 */
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

public sealed class SaveStatConnectorTests
{
    private readonly ProfileWorld _world = new();

    /// <summary>
    /// A null leaves the keys unset, which counts as on. Any stored number other than 1 counts as
    /// off, both before and after init.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void A_switch_is_on_only_when_it_stores_one(int? stored, bool on)
    {
        if (stored is { } v)
        {
            _world.Store.SetInt("MusicEnable", v);
            _world.Store.SetInt("SoundEnable", v);
        }
        Assert.Equal(on, _world.Keys.MusicState);
        Assert.Equal(on, _world.Keys.SoundState);
        _world.Keys.init();
        Assert.Equal(on, _world.Keys.MusicState);
        Assert.Equal(on, _world.Keys.SoundState);
    }

    [Fact]
    public void A_switch_is_stored_at_once_and_read_once_started()
    {
        _world.Keys.init();
        _world.Keys.MusicState = false;
        // The default given is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.Equal(0, _world.Store.GetInt("MusicEnable", 1));
        Assert.Contains(_world.Recording.Commits, c => c.SequenceEqual(["MusicEnable"]));

        // Once started, the kept value is the answer, not whatever the store says later.
        _world.Store.SetInt("SoundEnable", 0);
        Assert.True(_world.Keys.SoundState);
        // The kept value is already true here, but the store holds 0, so the setter must write
        // even when nothing seems to change.
        _world.Keys.SoundState = true;
        Assert.Equal(1, _world.Store.GetInt("SoundEnable", 0));
    }

    [Fact]
    public void Keys_are_named_exactly()
    {
        _world.Keys.ProfileId = 2;
        _world.Keys.DataVersion = 2;
        Assert.Equal(2, _world.Store.GetInt("LastProfileId", -1));
        Assert.Equal(2, _world.Store.GetInt("DataVersion", 0));
        Assert.Equal("LocalState_Local_0", _world.Keys.LocalStateKey("Local_0"));
        Assert.Equal("U_3_LevelOpenIndex", _world.Keys.LegacyKey(3, Keys_2.LevelOpenIndex));
        Assert.Equal("U_3_LastLetterGroup", _world.Keys.LegacyKey(3, Keys_2.LetterGroup));
        // This key has no name of its own and is just the bare profile prefix.
        Assert.Equal("U_3_", _world.Keys.LegacyKey(3, Keys_2.LastMonsterIndex));
        Assert.Equal("U_0_LevelScore_117", _world.Keys.LegacyKey(0, Keys_2.LevelScore, 117));
        Assert.Equal("U_4_MonsterGageValue_6", _world.Keys.LegacyKey(4, Keys_2.MonsterGageValue, 6));
    }

    [Fact]
    public void Defaults_of_a_fresh_store()
    {
        Assert.Equal(-1, _world.Keys.ProfileId);
        Assert.Equal(0, _world.Keys.DataVersion);
        Assert.Equal("Local_2", _world.Keys.StartLoadLocal("Local_2").UserId);
        Assert.Empty(_world.Problems);
    }
}
