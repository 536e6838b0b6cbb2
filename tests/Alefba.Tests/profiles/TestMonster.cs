/*
 * Stands in for a monster record when profile code is tested. Gage and GageValue ask the current
 * profile on first read, with -1 meaning not fetched yet, and their setters keep the value before
 * handing the record to the profile. Calling reset() forgets the cached values without writing, so
 * the next read fetches again, while two counters show how often the profile called in.
 */
using Alefba.Profiles;

namespace Alefba.Tests.Profiles;

/// <summary>
/// A monster record that, like the game's, caches progress and writes every change through to the
/// current profile; enough to see what the profile does with it.
/// </summary>
public sealed class TestMonster(UsersController users, MonsterType type, bool hasMiniGame) : IProfileMonster
{
    private bool _isReady;
    private int _gage = -1;
    private float _gageValue = -1;

    public MonsterType MonsterType => type;
    public bool HasMiniGame => hasMiniGame;
    public int ResetCount { get; private set; }
    public int EmotionUpdates { get; private set; }

    public bool IsReady
    {
        get => _isReady || Gage >= 3;
        set { _isReady = value; users.userData().setMonsterStatus(this); }
    }

    public int Gage
    {
        get { if (_gage == -1) _gage = users.userData().getMonsterGage(this); return Math.Max(0, _gage); }
        // The field is set first because the profile receives the record itself, not the number.
        set { _gage = value; users.userData().setMonsterGage(this); }
    }

    public float GageValue
    {
        get { if (_gageValue == -1) _gageValue = users.userData().getMonsterGageValue(this); return Math.Clamp(_gageValue, 0, 100); }
        set { _gageValue = value; users.userData().setMonsterGageValue(this); }
    }

    public int LastUse { get; set; } = -1;
    public int LevelFaled { get; set; } = -1;

    public void reset()
    {
        ResetCount++;
        _isReady = false;
        _gage = -1;
        _gageValue = -1;
        LastUse = -1;
        LevelFaled = -1;
    }

    public void updateEmotionType()
    {
        EmotionUpdates++;
        users.userData().setMonsterEmotionType(this, MonsterEmotionTypes.Happy);
    }
}
