using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Profiles;
using Alefba.Services;

namespace Alefba.Session;

/// <summary>
/// The few values that pass from one scene to the next, and the pictures, sounds and templates
/// every scene shares. The class-wide values live in the current world, so each game (each test)
/// has its own.
/// </summary>
public sealed class GameAssets : Component, IStartupService, Content.ILevelSlots
{
    private sealed class ClassValues
    {
        public int CurrentLevelIndex;
        public int NextLevelIndex = -1;
        public Friends.Monster? NewMonster;
        public MonsterType ForceMonster;
        public MonsterType DefaultMonster;
        public Minigames.MiniGameController.GameType ForceMiniGame;
    }

    private static ClassValues Values
    {
        get
        {
            var w = GameWorld.Current;
            var v = w.GetService<ClassValues>();
            if (v == null) { v = new ClassValues(); w.SetService(v); }
            return v;
        }
    }

    /// <summary>0-based index of the level to play.</summary>
    public static int CurrentLevelIndex { get => Values.CurrentLevelIndex; set => Values.CurrentLevelIndex = value; }
    /// <summary>Level the map avatar walks to next; −1 at start.</summary>
    public static int NextLevelIndex { get => Values.NextLevelIndex; set => Values.NextLevelIndex = value; }

    /// <summary>The monster friend won by the last level, shown by the new-friend screen; null when none.</summary>
    public static Friends.Monster? NewMonster { get => Values.NewMonster; set => Values.NewMonster = value; }
    /// <summary>A retried level's monster: the game screen places it and skips the selection.</summary>
    public static MonsterType ForceMonster { get => Values.ForceMonster; set => Values.ForceMonster = value; }
    /// <summary>The monster the selection opens on, once.</summary>
    public static MonsterType DefaultMonster { get => Values.DefaultMonster; set => Values.DefaultMonster = value; }
    /// <summary>The mini-game a mini-game pin asks for.</summary>
    public static Minigames.MiniGameController.GameType ForceMiniGame { get => Values.ForceMiniGame; set => Values.ForceMiniGame = value; }

    /// <summary>Where the hand tutorials' pointing hand is registered as a template.</summary>
    public const string TutorialHandPath = "Gameplay/Tutorial/Hand";

    public static GameAssets? Instance => SharedInstance.Get<GameAssets>();

    public int NumOfLevels = 120;
    public Sprite?[] ProfileSprites { get; } = [];
    public AudioClip? ClickSound { get; private set; }
    public Template? tutorialHend { get; private set; }
    public bool DEBUG_ACTIVE;
    public string NextScene = "";
    public bool MiniGameAsLevel;
    public bool AutoStartMiniGame;
    public Template? BonusPazzleGO;

    protected override void Awake()
    {
        tutorialHend ??= World.Templates.Get(TutorialHandPath);
        if (!SharedInstance.Register(this)) return;
        WorldService.Offer<Content.ILevelSlots>(World, this);
        SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy()
    {
        SharedInstance.Unregister(this);
        WorldService.Withdraw<Content.ILevelSlots>(World, this);
    }

    int Content.ILevelSlots.NumOfLevels => NumOfLevels;

    public void StartService()
    {
        ClickSound ??= World.Resources.LoadClip("Sounds/Effects/click");
    }
}
