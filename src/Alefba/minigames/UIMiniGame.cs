using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Minigames;

/// <summary>
/// The mini-game panel: the collection as a row with one monster in the middle, how it feels in
/// a bubble, the dressing buttons and Play. Play starts the middle monster's game.
/// </summary>
public sealed class UIMiniGame : Component
{
    public GameObject? CheatButton;
    public MonsterBar? monsterBar;
    public GameObject? ButtonBack;
    public GameObject? ButtonPrevious;
    public GameObject? ButtonNext;
    public Button? ButtonItems1;
    public Button? ButtonItems2;
    /// <summary>Every category button of the dressing (the first two are <see cref="ButtonItems1"/> and <see cref="ButtonItems2"/>).</summary>
    public List<Button> DressingButtons { get; } = new();
    public Button? ButtonPlay;
    public GameObject? StatusBubble;
    public Image? StatusIcon;
    public Sprite? Icon_Angry;
    public Sprite? Icon_Bored;
    public Sprite? Icon_Sad;
    public GameObject? PanelEndGame;
    public string background { get; } = "BG_Collection";
    public bool selected { get; private set; }
    public bool isDraged { get; private set; }
    public float LastX { get; private set; }
    public float noSelectedMonsterTime { get; private set; }
    private Monster? _currentMonster;
    public int lastMonsterIndex { get; private set; } = -1;
    /// <summary>The touch area in front of the row.</summary>
    public MonsterSelectionTouchController? TouchController;
    /// <summary>The panel's own title, which gives way to the game's.</summary>
    public GameObject? PanelTitle;

    /// <summary>Game types whose missing game has been logged this visit (one line each).</summary>
    private readonly HashSet<GameType> _reportedMissing = new();

    public static UIMiniGame? Instance => SharedInstance.Get<UIMiniGame>();

    public bool IsDraged => isDraged;
    public Monster? CurrentMonster => _currentMonster;

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void OnEnable()
    {
        PanelEndGame?.SetActive(false);
        lastMonsterIndex = -1;
        init();
    }

    private void init()
    {
        selected = false;
        isDraged = false;
        MiniGameController.Instance?.hideAllGames();
        StatusBubble?.SetActive(false);
        // Comparing with true also hides the button when there is no GameAssets instance.
        CheatButton?.SetActive(GameAssets.Instance?.DEBUG_ACTIVE == true);
        if (monsterBar != null)
        {
            monsterBar.ButtonPrevious = ButtonPrevious?.GetComponent<Button>();
            monsterBar.ButtonNext = ButtonNext?.GetComponent<Button>();
            monsterBar.onMonsterLocated = onMonsterLocated;
            monsterBar.onMonsterDrag = onMonsterDrag;
            monsterBar.IsMiniGame = true;
        }
        if (TouchController != null)
        {
            TouchController.onBeginDrag = OnBeginDrag;
            TouchController.onDrag = OnDrag;
            TouchController.onEndDrag = OnEndDrag;
        }
        // Due after the 0.03 second start of a forced game below. By then selected is true, so
        // updateButtons returns and does not bring back the arrows that RemoveButtons hid.
        Invoke(nameof(updateButtons), 0.05f);
        // A forced game wins over an automatic start, and in that case the AutoStartMiniGame flag
        // is left as it was.
        if (GameAssets.ForceMiniGame != GameType.None)
        {
            RemoveButtons();
            Invoke(nameof(GoToMiniGame), 0.03f);
        }
        else if (GameAssets.Instance is { AutoStartMiniGame: true } assets)
        {
            // Cleared before the call, so one request starts at most one game and opening the
            // panel again does not repeat it.
            assets.AutoStartMiniGame = false;
            Invoke(nameof(Done), 0.03f);
        }
    }

    protected override void OnDisable()
    {
        // Drops a start that is still waiting, so no game begins after the panel has been closed.
        CancelInvoke();
        MiniGameController.Instance?.hideAllGames();
        if (monsterBar != null)
        {
            // The row's callback is cleared only while it is still this panel's, so a handler that
            // someone else has set since then stays in place.
            if (monsterBar.onMonsterLocated == onMonsterLocated) monsterBar.onMonsterLocated = null;
            if (monsterBar.onMonsterDrag == onMonsterDrag) monsterBar.onMonsterDrag = null;
        }
        if (TouchController != null)
        {
            TouchController.onBeginDrag = null;
            TouchController.onDrag = null;
            TouchController.onEndDrag = null;
        }
    }

    public void updateButtons()
    {
        if (selected) return;
        // Arrows make sense from two monsters up; a missing row counts as zero and hides them.
        bool several = (monsterBar?.NumMonsters ?? 0) >= 2;
        ButtonPrevious?.SetActive(several);
        ButtonNext?.SetActive(several);
    }

    protected override void Update()
    {
        if (_currentMonster != null || isDraged || selected || monsterBar == null) return;
        noSelectedMonsterTime += World.Time.DeltaTime;
        if (noSelectedMonsterTime < 1f) return;
        // A row that stopped without reporting still yields a monster.
        noSelectedMonsterTime = 0f;
        monsterBar.showCurrentMonsterItems();
        onMonsterLocated(monsterBar.getCurrentMonster());
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (selected || isDraged || monsterBar == null) return;
        noSelectedMonsterTime = 0f;
        isDraged = true;
        LastX = FingerX(e.position);
        monsterBar.OnBeginDrag();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDraged || monsterBar == null) return;
        float x = FingerX(e.position);
        // Only the step since the last event is passed on: a finger going from x 120 to 135 moves
        // the row by 15.
        monsterBar.DragBy(x - LastX);
        LastX = x;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!isDraged || monsterBar == null) return;
        monsterBar.OnEndDrag();
        isDraged = false;
    }

    private float FingerX(System.Numerics.Vector2 screen) =>
        monsterBar == null ? 0f : World.Renderer.ViewFor(monsterBar.GameObject).ScreenToWorld(screen).X;

    public void onMonsterLocated(Monster? monster)
    {
        _currentMonster = monster;
        if (monster == null || selected) return;
        if (monster.IsReady) showStatusIcon(monster);
        if (ButtonPlay != null) ButtonPlay.Interactable = monster.MonsterType != MonsterType.Magnet || monster.IsReady;
        UIDressing.Instance?.onMonsterChange();
    }

    public void onMonsterDrag(Monster? monster)
    {
        _currentMonster = null;
        if (ButtonPlay != null) ButtonPlay.Interactable = false;
        StatusBubble?.SetActive(false);
    }

    public void showStatusIcon(Monster monster)
    {
        var icon = monster.EmotionType switch
        {
            MonsterEmotionTypes.Happy or MonsterEmotionTypes.NONE => null,
            MonsterEmotionTypes.Angry => Icon_Angry,
            MonsterEmotionTypes.Bored => Icon_Bored,
            MonsterEmotionTypes.Sad => Icon_Sad,
            _ => StatusIcon?.Sprite,
        };
        if (monster.EmotionType is MonsterEmotionTypes.Happy or MonsterEmotionTypes.NONE)
        {
            StatusBubble?.SetActive(false);
            return;
        }
        if (!Enum.IsDefined(monster.EmotionType)) return;
        if (StatusIcon != null) StatusIcon.Sprite = icon;
        StatusBubble?.SetActive(true);
    }

    /// <summary>Play: starts the middle monster's game, once.</summary>
    public void Done()
    {
        if (selected || _currentMonster == null || monsterBar == null) return;
        if (_currentMonster.MiniGame == GameType.None) return;
        if (ButtonPlay is { Interactable: false }) return;
        var host = MiniGameController.Instance;
        var game = _currentMonster.MiniGame;
        if (MiniGameController.IsPlayable(game) && host?.ComponentFor(game) == null)
        {
            // The game is not built into this scene (yet): Play does nothing.
            if (_reportedMissing.Add(game)) World.Log.Warning("Mini-game is not built yet: " + game + " (" + _currentMonster.MonsterType + ")");
            return;
        }
        selected = true;
        monsterBar.Select();
        Invoke(nameof(GotoMiniGame), 1f);
        ButtonNext?.SetActive(false);
        ButtonPrevious?.SetActive(false);
        foreach (var b in DressingButtons) b.Interactable = false;
        if (ButtonPlay != null) ButtonPlay.Interactable = false;
        StatusBubble?.SetActive(false);
        if (GetComponent<UIPopupPanel>() is { } popup)
        {
            foreach (var b in DressingButtons) popup.PopOutAny(b.GameObject, 0f, 5f);
            popup.PopOutAny(ButtonPlay?.GameObject, 0f, 5f);
        }
        UIDressing.Instance?.DressingPopupClick(-1);
    }

    private void RemoveButtons()
    {
        // The game takes the screen: the row no longer takes touches, and the game has its own title.
        TouchController?.GameObject.SetActive(false);
        PanelTitle?.SetActive(false);
        foreach (var b in DressingButtons) b.GameObject.SetActive(false);
        ButtonPlay?.GameObject.SetActive(false);
        ButtonNext?.SetActive(false);
        ButtonPrevious?.SetActive(false);
        StatusBubble?.SetActive(false);
    }

    /// <summary>
    /// Differs from GoToMiniGame only in the case of one letter, and both are called by name
    /// through Invoke. This one passes the chosen monster on and remembers its place in the row, or
    /// -1 without a row.
    /// </summary>
    public void GotoMiniGame()
    {
        RemoveButtons();
        MiniGameController.Instance?.StartRandomGame(_currentMonster);
        lastMonsterIndex = monsterBar?.currentMonsterIndex ?? -1;
    }

    /// <summary>A mini-game pin's game: it runs without a monster.</summary>
    public void GoToMiniGame()
    {
        selected = true;
        monsterBar?.Select();
        RemoveButtons();
        MiniGameController.Instance?.StartRandomGame(null);
    }

    public void NextMonsterClick() { if (!selected) monsterBar?.MoveToNext(); }
    public void PreviousMonsterClick() { if (!selected) monsterBar?.MoveToPrevious(); }

    /// <summary>The back key: out of a running game to this screen again; from the screen itself, to the map.</summary>
    public void Back()
    {
        if (MiniGameController.Instance?.CurrentGame != null) BackToMiniGames();
        else BackToMap();
    }

    /// <summary>Leaves the running game for the mini-games screen, with its friends' row as it opens.</summary>
    public void BackToMiniGames()
    {
        MiniGameController.Instance?.DestroyGame();
        SceneController.Instance?.LoadScene(MiniGamesScene.Name);
    }

    public void BackToMap()
    {
        SceneController.Instance?.LoadScene("MapScreen");
        // The end panel reads this flag to choose its exits, so it must not stay set for a later
        // game that was not started as a level.
        if (GameAssets.Instance is { } assets) assets.MiniGameAsLevel = false;
    }

    public void NextLevel()
    {
        // Only notes the level to go to, for example 4 after level index 3; the scene loaded is
        // still the map.
        GameAssets.NextLevelIndex = GameAssets.CurrentLevelIndex + 1;
        BackToMap();
    }

    /// <summary>The scene of the game's end, built by the screens around the board.</summary>
    public const string GameCompleteScene = "GameCompleteScreen";

    public void onGameCompleteClick() => SceneController.Instance?.LoadScene(GameCompleteScene);

    /// <summary>Developer button: the middle monster becomes ready.</summary>
    public void SetMonsterReady()
    {
        if (GameAssets.Instance?.DEBUG_ACTIVE != true || _currentMonster == null) return;
        _currentMonster.IsReady = true;
        // Reported again as if the row had just stopped, so that Play and the bubble follow the
        // new state.
        onMonsterLocated(_currentMonster);
    }

    public void setCurrentMonster(MonsterType type) { }

    public void ShowEndGamePanel()
    {
        PanelEndGame?.SetActive(true);
        if (ButtonBack != null && PanelEndGame?.GetComponent<UIPopupPanel>() is { } popup) popup.PopOutAny(ButtonBack, 0f, 5f);
        // The end panel has its own way out; the corner button goes for good once it has popped away.
        if (ButtonBack?.GetComponent<Button>() is { } back) back.Interactable = false;
    }
}
