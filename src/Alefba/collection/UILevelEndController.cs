using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The popup at the end of a level: result, score and stars; the next level and its accessory
/// open; the camera zooms onto the monster, the score pours into its gauge and a full gauge
/// evolves it behind a flash. Its buttons lead on to the next level, a retry, the map, a new
/// friend or the end of the game.
/// </summary>
public sealed partial class UILevelEndController : Component
{
    /// <summary>The guide's words after the very first win.</summary>
    public const string FirstWinTutorial = Gameplay.GameScreenVoices.FirstWinTutorial;

    // The design names this enumeration in lower case; the compiler only warns that such names may be reserved one day.
#pragma warning disable CS8981
    public enum status
#pragma warning restore CS8981
    {
        FirstZoomIn = 0,
        UpdateSlider = 1,
        WaitGageAnimation = 2,
        ZoomOutForGage = 3,
        GageAnimationIn = 4,
        ReaplaceMonster = 5,
        WaitGageZoomIn = 6,
        GageZoomIn = 7,
    }

    /// <summary>Camera sizes of the end screen, in tuned units (5 shows the whole board).</summary>
    public const float NearZoom = Minigames.UIMiniGameEndController.NearZoom;
    public const float FarZoom = Minigames.UIMiniGameEndController.FarZoom;

    public Text? ScoreText;
    /// <summary>The copy of the score that counts down as it pours into the gauge.</summary>
    public Text? PourText;
    public GameObject? Stars;
    /// <summary>The row of the level's rounds, each shown as it went.</summary>
    public GameObject? Rounds;
    /// <summary>The rays behind the stars: a won level's.</summary>
    public GameObject? Sunburst;
    /// <summary>Where the rounds stand: above the stars of a won level; larger, in the stars' place, on a lost one.</summary>
    public const float RoundsWonY = 385, RoundsLostY = 250, RoundsLostScale = 1.7f;
    public Sprite? RoundPending, RoundWon, RoundLostToClock, RoundSpatOut;
    public Sprite? LoseScreen;
    public Sprite? WinScreen;
    public Button? NextButton;
    public Button? RetryButton;
    public Button? RetryFailButton;
    public Button? MapButton;
    public Button? GameCompleteButton;
    public ParticleSystem? particles;
    public Slider? MonsterGageSliderA;
    public MonsterBar? monsterBar;
    public Image? Icon_gage_1, Icon_gage_2, Icon_gage_3;
    public Sprite? Icon_gage_on_1, Icon_gage_on_2, Icon_gage_on_3;
    public Sprite? Icon_gage_off_1, Icon_gage_off_2, Icon_gage_off_3;
    public Sprite? StarOn, StarOff;
    public AudioClip? GameWinMusic, GameLostFanfare, GameWonFanfare, SoundEvolve, SoundScoreCount, SoundBarFull;

    public bool isWin { get; private set; }
    public bool isGageChanged { get; private set; }
    public Sprite? NextGageSprite { get; private set; }
    public Monster? monster { get; private set; }
    public readonly Queue<status> statusQueue = new();
    public UIFlashAnimation? flashAnimation { get; private set; }
    private AudioSource? _scoreCount;
    private AudioSource? _music;
    private bool _opened;

    private static UserDataTO? User => UsersController.Instance?.userData();
    private ILevelSession? Session => LevelSession.Find(World);

    /// <summary>Each round's pip as it went; rounds the level does not have are hidden.</summary>
    private void ShowRounds(IReadOnlyList<RoundOutcome> outcomes)
    {
        if (Rounds == null) return;
        Sunburst?.SetActive(isWin);
        Rounds.Transform.LocalPosition = new Vector3(0, isWin ? RoundsWonY : RoundsLostY, 0);
        Rounds.Transform.LocalScale = Vector3.One * (isWin ? 1f : RoundsLostScale);
        int count = Session?.CurrentLevel?.Segments?.Length ?? outcomes.Count;
        var t = Rounds.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var pip = t.GetChild(i).GameObject;
            pip.SetActive(i < count);
            var outcome = i < outcomes.Count ? outcomes[i] : RoundOutcome.Pending;
            if (pip.GetComponent<Image>() is { } img && SpriteFor(outcome) is { } sprite) img.Sprite = sprite;
        }
    }

    private Sprite? SpriteFor(RoundOutcome outcome) => outcome switch
    {
        RoundOutcome.Won => RoundWon,
        RoundOutcome.LostToClock => RoundLostToClock,
        RoundOutcome.SpatOut => RoundSpatOut,
        _ => RoundPending,
    };
    private int LevelIndex => GameAssets.CurrentLevelIndex;
    private int NumOfLevels => GameAssets.Instance?.NumOfLevels ?? 120;

    /// <summary>
    /// Entries may be null, so both loops over this list test each button before touching it.
    /// </summary>
    private IEnumerable<Button?> AllButtons => [NextButton, RetryButton, RetryFailButton, MapButton, GameCompleteButton];

    protected override void OnEnable()
    {
        statusQueue.Clear();
        isGageChanged = false;
        _opened = false;
        foreach (var b in AllButtons) if (b != null) b.Interactable = true;
        HideGageIcons();
        MonsterGageSliderA?.GameObject.SetActive(false);

        var session = Session;
        int stars = session?.CurrentLevelStars ?? 0;
        int score = session?.CurrentLevelScore ?? 0;
        isWin = stars > 0;
        ShowRounds(session?.RoundOutcomes ?? []);

        var figure = World.Find("monster");
        monster = figure?.GetComponent<MonsterSpritesController>()?.monster;
        var animator = figure?.GetComponentInChildren<Animator>(true);
        if (animator != null && monster != null)
        {
            animator.SetInteger("IdleState", 0);
            animator.SetInteger("EatState", 0);
            var states = isWin ? monster.HappyStates : monster.SadStates;
            if (states.Count > 0) animator.SetInteger("EmotionState", states[World.Random.Range(0, states.Count)]);
        }

        if (particles != null)
        {
            if (isWin) particles.Play();
            else particles.Stop();
        }
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Image>() is { } screen)
            screen.Sprite = isWin ? WinScreen : LoseScreen;

        // After the very first win the guide explains the gauge once the panel has zoomed in, before
        // the score pours in.
        _greetFirstWin = isWin && LevelIndex == 0;
        statusQueue.Enqueue(status.FirstZoomIn);

        if (isWin)
        {
            World.Audio.PlayOneShot(GameWonFanfare);
            Invoke(nameof(UnPauseMusic), 1.4f);
        }
        else World.Audio.PlayOneShot(GameLostFanfare);

        var ui = UIController.Instance;
        ui?.ClosePopup(ui.GamePanel);

        if (isWin) OpenNextLevel();

        bool lastWon = isWin && LevelIndex + 1 == NumOfLevels;
        if (lastWon)
        {
            Show(GameCompleteButton, true);
            Show(NextButton, false);
            Show(RetryButton, false);
            Show(RetryFailButton, false);
            Show(MapButton, false);
        }
        else
        {
            Show(GameCompleteButton, false);
            Show(NextButton, isWin);
            Show(RetryButton, isWin);
            Show(RetryFailButton, !isWin);
            Show(MapButton, true);
        }

        Stars?.SetActive(isWin);
        ShowStars(stars);
        ShowScore(score);

        Transform.LocalScale = Vector3.One * UIZoom.FarPanelScale;
        if (Camera.FindMain(World) is { } cam) cam.OrthographicSize = CameraUnits.Board(FarZoom);
    }

    /// <summary>A won level opens the next one; the first time it does, its accessory becomes available.</summary>
    private void OpenNextLevel()
    {
        var user = User;
        // Winning index 119 of 120 passes this test (120 < 120 is false), so the highest open
        // level can become 120, one past the last index.
        if (user == null || NumOfLevels < LevelIndex + 1) return;
        if (!user.setHighestOpenLevel(LevelIndex + 1)) return;
        // Asked with the index of the level just won, not the one just opened. A result of 0 or
        // less, or no DressingController, means there is no accessory to note.
        int item = DressingController.Instance?.isNewItemAvailable(LevelIndex) ?? -1;
        if (item > 0) user.setNewAvailableAccessorie(item);
    }

    private void ShowStars(int stars)
    {
        if (Stars == null) return;
        for (int i = 0; i < Stars.ChildCount && i < 3; i++)
            if (Stars.Transform.GetChild(i).GameObject.GetComponent<Image>() is { } img)
                img.Sprite = i < stars ? StarOn : StarOff;
    }

    private static void Show(Button? b, bool on) => b?.GameObject.SetActive(on);

    protected override void OnDisable()
    {
        CancelInvoke();
        if (Camera.FindMain(World) is { } cam)
        {
            cam.OrthographicSize = CameraUnits.Board(FarZoom);
            cam.Transform.LocalPosition = new Vector3(0, 0, cam.Transform.LocalPosition.Z);
        }
        particles?.Stop();
        StopScoreCount();
        _music?.Stop();
    }

    public void UnPauseMusic()
    {
        if (GameWinMusic == null) return;
        if (TextAudio.AudioController.Instance is { } audio)
        {
            audio.ChangeMusic(GameWinMusic, true, 0.7f);
            return;
        }
        _music ??= GameObject.AddComponent<AudioSource>();
        _music.Stop();
        _music.clip = GameWinMusic;
        _music.loop = true;
        _music.volume = 0.7f;
        _music.Play();
    }

    public void RetryLevel()
    {
        World.Find("monster")?.GetComponent<MonsterPosition>()?.setGamePosition(true);
        TryAgain();
    }

    public void TryAgain()
    {
        // An uncollected friend comes first: its screen is loaded with GameScreen noted as the
        // scene to go to next, and ForceMonster is left untouched.
        if (hasNewFriends())
        {
            GoToNewFriend("GameScreen");
            return;
        }
        GameAssets.ForceMonster = monster?.MonsterType ?? MonsterType.NONE;
        SceneController.Instance?.LoadScene("GameScreen");
    }

    public void NextLevel()
    {
        // Must be set before the map loads: the map walks its avatar only when this is not -1, and
        // the value also outlasts the detour to the new friend.
        GameAssets.NextLevelIndex = GameAssets.CurrentLevelIndex + 1;
        BackToMap();
    }

    public void BackToMap()
    {
        if (hasNewFriends())
        {
            GoToNewFriend("MapScreen");
            return;
        }
        SceneController.Instance?.LoadScene("MapScreen");
    }

    private void GoToNewFriend(string nextScene)
    {
        GameAssets.NewMonster = CollectableMonster;
        if (GameAssets.Instance is { } assets) assets.NextScene = nextScene;
        SceneController.Instance?.LoadScene("NewFriendScreen");
    }

    public void onGameCompleteClick() => SceneController.Instance?.LoadScene("GameCompleteScreen");

    /// <summary>
    /// The lock falls 0.01 seconds after the call, so the buttons still respond until then.
    /// </summary>
    public void DisableAllButtons() => Invoke(nameof(DisableAllButtons_1), 0.01f);

    // The game-complete button is locked too: a second tap would load the last screen twice.
    private void DisableAllButtons_1()
    {
        foreach (var b in AllButtons) if (b != null) b.Interactable = false;
    }

    /// <summary>
    /// Prefers the session's level and otherwise looks the level up by index; a collectable that is
    /// not a Monster gives null.
    /// </summary>
    private Monster? CollectableMonster =>
        (Session?.CurrentLevel ?? XMLController.Instance?.getLevel(LevelIndex))?.CollectableMonster as Monster;

    public bool hasNewFriends()
    {
        // A lost level, or no session at all, counts as 0 stars and never leads to a new friend.
        if ((Session?.CurrentLevelStars ?? 0) <= 0) return false;
        var friend = CollectableMonster;
        var user = User;
        return friend != null && user != null && !user.HasMonster(friend.MonsterType);
    }
}
