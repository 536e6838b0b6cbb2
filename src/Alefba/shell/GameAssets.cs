using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;

namespace Alefba.Shell;

/// <summary>
/// The few values that pass from one scene to the next, and the pictures, sounds and templates
/// every scene shares. The class-wide values live in the current world, so each game (each test)
/// has its own.
/// </summary>
public sealed class GameAssets : Component, IStartupService
{
    private sealed class ClassValues
    {
        public int CurrentLevelIndex;
        public int NextLevelIndex = -1;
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

    public static GameAssets? Instance => SharedInstance.Get<GameAssets>();

    public int NumOfLevels = 120;
    public Sprite?[] ProfileSprites = [];
    public AudioClip? ClickSound;
    public Template? tutorialHend;
    public bool DEBUG_ACTIVE;
    public string NextScene = "";
    public bool MiniGameAsLevel;
    public bool AutoStartMiniGame;
    public Template? BonusPazzleGO;

    protected override void Awake()
    {
        if (SharedInstance.Register(this)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public void StartService()
    {
        ClickSound ??= world.Resources.LoadClip("Sounds/Effects/click");
    }
}
