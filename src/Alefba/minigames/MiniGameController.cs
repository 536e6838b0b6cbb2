using Alefba.Friends;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Resources;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Minigames;

/// <summary>
/// The host of the mini-games scene: owns the three game components, starts the one a monster
/// (or a mini-game pin) asks for, and records the win. A mini-game awards no score.
/// </summary>
public partial class MiniGameController
{
    public BaseMiniGame? MonsterPetting;
    public BaseMiniGame? LetterTracing;
    public BaseMiniGame? MemoryGame;
    /// <summary>Dimming layer shown behind the memory game only.</summary>
    public GameObject? GrayOutBackground;
    /// <summary>Praise display the tracing game clones.</summary>
    public Template? FeedbackGO;
    /// <summary>Camera through which the tracing game reads the finger.</summary>
    public Camera? canvasCamera;
    public BaseMiniGame? currentGame { get; private set; }
    private Monster? _currentMonster;
    /// <summary>Map level this game stands for; −1 when none.</summary>
    public int linkedToLevelId { get; private set; } = -1;

    public static MiniGameController? Instance => SharedInstance.Get<MiniGameController>();

    public BaseMiniGame? CurrentGame => currentGame;
    public Monster? CurrentMonster => _currentMonster;

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void Start() => hideAllGames();

    /// <summary>The component that plays a game, or null for the values the host has none for.</summary>
    public BaseMiniGame? ComponentFor(GameType game) => game switch
    {
        GameType.MonsterPetting => MonsterPetting,
        GameType.LetterTracing => LetterTracing,
        GameType.MemoryGame => MemoryGame,
        _ => null,
    };

    /// <summary>A value that names one of the three games (whether or not its component is built).</summary>
    public static bool IsPlayable(GameType game) => game is GameType.MonsterPetting or GameType.LetterTracing or GameType.MemoryGame;

    /// <summary>Starts the monster's game, or the game a mini-game pin forced (then without a monster's game).</summary>
    public void StartRandomGame(Monster? monster)
    {
        _currentMonster = monster;
        if (GameAssets.ForceMiniGame == GameType.None)
        {
            linkedToLevelId = -1;
            StartGame(monster?.MiniGame ?? GameType.None);
            return;
        }
        StartGame(GameAssets.ForceMiniGame);
        linkedToLevelId = GameAssets.CurrentLevelIndex;
        GameAssets.ForceMiniGame = GameType.None;
    }

    public void StartGame(GameType game)
    {
        DestroyGame();
        if (!Enum.IsDefined(game)) World.Log.Warning("Mini-game does not exist: " + (int)game);
        currentGame = ComponentFor(game);
        if (currentGame == null)
        {
            // No game to play: the end panel shows at once.
            onMiniGameDone();
            return;
        }
        currentGame.GameObject.SetActive(true);
        currentGame.init(_currentMonster);
        // The hand shows as the petting game starts; the game's zone hints then take it over.
        if (game == GameType.MonsterPetting) Tutorials.TutorialController.Instance?.StartTutorial(game);
        if (game == GameType.MemoryGame) GrayOutBackground?.SetActive(true);
    }

    public void DestroyGame()
    {
        GrayOutBackground?.SetActive(false);
        currentGame?.GameObject.SetActive(false);
        currentGame = null;
    }

    public void hideAllGames()
    {
        GrayOutBackground?.SetActive(false);
        MonsterPetting?.GameObject.SetActive(false);
        LetterTracing?.GameObject.SetActive(false);
        MemoryGame?.GameObject.SetActive(false);
    }

    public void onMiniGameDone()
    {
        DestroyGame();
        ResetEmotion();
        UIMiniGame.Instance?.ShowEndGamePanel();
        if (linkedToLevelId == -1) return;
        var user = UsersController.Instance?.userData();
        if (user != null)
        {
            user.setLevelStars(linkedToLevelId, 3);
            user.setHighestOpenLevel(linkedToLevelId + 1);
        }
        linkedToLevelId = -1;
    }

    /// <summary>The playing monster has been cheered up.</summary>
    public void ResetEmotion() => _currentMonster?.ResetEmotion();

    /// <summary>The first collected monster that is happy and ready, or null.</summary>
    public Monster? getNotEmotionMonster()
    {
        foreach (var record in UsersController.Instance?.userData().getCollectedMonsters ?? [])
            if (record is Monster m && m.EmotionType == MonsterEmotionTypes.Happy && m.IsReady) return m;
        return null;
    }

    public void LevelComplite() { }
}
