using Alefba.Content;
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Platform.Resources;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// One collectable monster kind: the authored record (booster, mini-game, looks, gauge costs,
/// animation state lists) joined to the progress the current profile keeps for it. The progress
/// fields are a read-through cache: a read loads from the profile when the cache holds its
/// not-loaded value, and a write goes to the profile at once. One record per kind is shared by
/// every user of a run, so <see cref="reset"/> must run before a profile switch is seen.
/// </summary>
public sealed class Monster : IProfileMonster, Friends.IBoardMonster
{
    public const string RecordFolder = "Gameplay/Monsters/";
    public const string StageFolder = "Gameplay/MonstersGO/";

    /// <summary>Gauges of a monster with the default costs; three filled ones make it ready.</summary>
    public static readonly int NumGages = 4;

    // Authored fields, in the record's order.
    public Booster.BoosterType booster = Booster.BoosterType.NONE;
    public MonsterType MonsterType { get; set; } = MonsterType.NONE;
    public MiniGameController.GameType MiniGame = MiniGameController.GameType.None;
    public string AssetId = "";
    public Template? MonsterPrefab;
    public int[] GageCost = new int[NumGages];
    public List<int> IdleStates = new();
    public List<int> EatStates = new();
    public List<int> NoEatStates = new();
    public List<int> HappyStates = new();
    public List<int> SadStates = new();
    /// <summary>Carried for the authored content; nothing reads it.</summary>
    public List<int> ImpatientStates = new();
    public float Pitch = 1f;

    // Progress cache; -1 / NONE mean "not loaded yet".
    private bool _isReady;
    private int _gage = -1;
    private float _gageValue = -1f;
    private int _lastUse = -1;
    private int _levelFaled = -1;
    private MonsterEmotionTypes _emotionType = MonsterEmotionTypes.NONE;

    /// <summary>Where the templates of the looks are found; the current world's registry by default.</summary>
    public Func<string, Template?> TemplateLookup { get; set; } =
        path => GameWorld.CurrentOrNull?.Templates.Get(path);

    /// <summary>The profile this record reads and writes: the profile store's current one.</summary>
    public Func<UserDataTO?> Profile { get; set; } = () => UsersController.Instance?.userData();

    public bool HasMiniGame => MiniGame != MiniGameController.GameType.None;

    private UserDataTO User => Profile() ?? throw new InvalidOperationException(
        "Monster " + MonsterType + " was asked for progress without a current profile.");

    public int TotalGages => GageCost.Length;

    public int Gage
    {
        get
        {
            if (_gage == -1) _gage = User.getMonsterGage(this);
            if (_gage < 0) return 0;
            return _gage > TotalGages ? TotalGages : _gage;
        }
        set
        {
            _gage = value;
            User.setMonsterGage(this);
        }
    }

    /// <summary>Percent 0..100 of the gauge being filled.</summary>
    public float GageValue
    {
        get
        {
            if (_gageValue == -1f) _gageValue = User.getMonsterGageValue(this);
            if (_gageValue < 0) return 0;
            return MathF.Min(_gageValue, 100f);
        }
        set
        {
            _gageValue = value;
            User.setMonsterGageValue(this);
        }
    }

    /// <summary>
    /// Three filled gauges make a monster ready; the stored flag keeps it ready. The flag is not
    /// loaded lazily: the collection loader sets it from the profile.
    /// </summary>
    public bool IsReady
    {
        get => Gage >= NumGages - 1 || _isReady;
        set
        {
            _isReady = value;
            User.setMonsterStatus(this);
        }
    }

    public int currentGageCost
    {
        get
        {
            if (GageCost.Length == 0) return 0;
            int g = Gage;
            return g < GageCost.Length ? GageCost[g] : GageCost[^1];
        }
    }

    /// <summary>Whole days since the monster last played.</summary>
    public int LastUse
    {
        get
        {
            if (_lastUse == -1) _lastUse = User.getMonsterLastUsed(MonsterType);
            return _lastUse;
        }
        set => _lastUse = value;
    }

    public int LevelFaled
    {
        get
        {
            if (_levelFaled == -1) _levelFaled = User.getMonsterLevelFaled(this);
            return _levelFaled;
        }
        set => _levelFaled = value;
    }

    public MonsterEmotionTypes EmotionType
    {
        get
        {
            if (_emotionType == MonsterEmotionTypes.NONE) _emotionType = User.getMonsterEmotionType(this);
            return _emotionType;
        }
    }

    /// <summary>Stage number of the current look: 1 with no gauge filled, the last one once ready.</summary>
    public int CurrentStage => IsReady || Gage >= GageCost.Length ? GageCost.Length : Gage + 1;

    public static string StagePath(string assetId, int stage) => StageFolder + "Monster_" + assetId + "_" + stage;

    /// <summary>The template of the current look, looked up on each call; null when none exists.</summary>
    public Template? currentPlayGO => TemplateLookup(StagePath(AssetId, CurrentStage));

    public Template? firstPlayGO => TemplateLookup(StagePath(AssetId, 1));

    public void reset()
    {
        _isReady = false;
        _gage = -1;
        _gageValue = -1f;
        _lastUse = -1;
        _levelFaled = -1;
        _emotionType = MonsterEmotionTypes.NONE;
    }

    /// <summary>
    /// Pours level-score points into the current gauge; true when this call filled it. One call
    /// fills at most one gauge: points beyond what it needed are lost. Callers read
    /// <see cref="GageValue"/> first so that the cache is loaded.
    /// </summary>
    public bool AddGageValue(float addedCost)
    {
        float cost = currentGageCost;
        float value = _gageValue;
        bool filled;
        if (addedCost < (100f - value) * (cost / 100f))
        {
            value += 100f / cost * addedCost;
            filled = false;
        }
        else
        {
            _gage += 1;
            value = 0f;
            filled = true;
        }
        _gageValue = value;
        User.setMonsterGage(this);
        User.setMonsterGageValue(this);
        if (_gage >= NumGages - 1 && !_isReady)
        {
            IsReady = true;
            // The map points at the friends button until the child has seen the hint enough.
            User.setReadyMonster();
        }
        return filled;
    }

    /// <summary>Collected monsters are always content: the mood is reset to happy and stored.</summary>
    public void updateEmotionType()
    {
        _emotionType = MonsterEmotionTypes.Happy;
        User.setMonsterEmotionType(this, _emotionType);
    }

    /// <summary>A level was finished with this monster; a ready monster counts its failed levels.</summary>
    public void setLevelComplite(int stars)
    {
        _lastUse = User.setMonsterLastUsed(this);
        if (stars == 0 && IsReady) User.setMonsterLevelFaled(this);
        updateEmotionType();
    }

    /// <summary>The monster was cared for in its mini-game: failures forgotten.</summary>
    public void ResetEmotion()
    {
        _lastUse = User.setMonsterLastUsed(this);
        User.setMonsterLevelFaled(this, 0);
        _levelFaled = 0;
        updateEmotionType();
    }

    // What the board reads of the child's monster.
    /// <summary>Resource path of <see cref="MonsterPrefab"/>, the callout template the board clones per segment.</summary>
    public string MonsterPrefabPath { get; } = Friends.BoardMonster.CalloutTemplate;
    string Friends.IBoardMonster.MonsterPrefab => MonsterPrefab?.Path ?? MonsterPrefabPath;
    IReadOnlyList<int> Friends.IBoardMonster.IdleStates => IdleStates;
    IReadOnlyList<int> Friends.IBoardMonster.EatStates => EatStates;
    IReadOnlyList<int> Friends.IBoardMonster.NoEatStates => NoEatStates;
    IReadOnlyList<int> Friends.IBoardMonster.HappyStates => HappyStates;
    IReadOnlyList<int> Friends.IBoardMonster.SadStates => SadStates;
    float Friends.IBoardMonster.Pitch => Pitch;
    Booster.BoosterType Friends.IBoardMonster.booster => booster;

    public override string ToString() => MonsterType.ToString();
}
