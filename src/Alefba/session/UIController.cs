/*
 * Swaps the panels and popups of the game scene by switching their objects on and off. ShowPanel
 * stores the requested panel, then either calls Transition at once or switches on the covering
 * effect, which calls it when the screen is hidden. Transition does the swap and closes the open
 * popup first, so a popup does not outlive the panel it was opened over. GoToLevel writes the
 * level index and then picks the panel to show through the same path.
 */
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;

namespace Alefba.Session;

/// <summary>
/// The panel navigation of the game scene: one current panel (monster selection, game), at most
/// one open popup (level end, pause), and a covering effect while one panel replaces another.
/// </summary>
public sealed class UIController : Component
{
    public GameObject? GamePanel;
    public GameObject? PausePopup;
    public GameObject? MonsterSelectionPanel;
    public GameObject? LevelEndPopup;
    /// <summary>Covers the screen, then calls <see cref="Transition"/> and hides itself.</summary>
    public GameObject? ScreenTransitionEffect;
    public AudioClip? ClickSound { get; private set; }

    private GameObject? mLastPanel;
    private GameObject? mCurrentPanel;
    private GameObject? mNextPanel;
    private GameObject? mOpenPopup;

    public static UIController? Instance => SharedInstance.Get<UIController>();

    public GameObject? LastPanel => mLastPanel;
    public GameObject? CurrentPanel => mCurrentPanel;
    public GameObject? OpenPopup => mOpenPopup;

    protected override void Awake()
    {
        // When Register returns false this copy stops here and leaves the panels as they are.
        if (!SharedInstance.Register(this, keepAcrossScenes: false)) return;
        HideAllPanels();
    }

    /// <summary>
    /// A forced monster makes the choice needless, so the game panel comes first. The call goes by
    /// method name after 0.01 s, so both methods must stay callable without arguments.
    /// </summary>
    protected override void Start() =>
        Invoke(GameAssets.ForceMonster != MonsterType.NONE ? nameof(ShowGamePanel) : nameof(ShowMonsterSelectionPanel), 0.01f);

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public void ShowPanel(GameObject? panel)
    {
        // Stored, not shown yet: a second call before the effect reaches Transition replaces this
        // panel, and the last request wins.
        mNextPanel = panel;
        // With no current panel there is nothing to cover, so the first panel appears at once.
        if (mCurrentPanel == null || ScreenTransitionEffect == null) Transition();
        else ScreenTransitionEffect.SetActive(true);
    }

    public void ShowPanelWithoutTransitionEffect(GameObject? panel)
    {
        mNextPanel = panel;
        Transition();
    }

    public void Transition()
    {
        if (mOpenPopup != null) ClosePopup(mOpenPopup);
        mCurrentPanel?.SetActive(false);
        // Must run before mCurrentPanel is overwritten, or the panel being left would be lost. A
        // null next panel leaves the scene with none shown.
        mLastPanel = mCurrentPanel;
        mCurrentPanel = mNextPanel;
        mNextPanel = null;
        mCurrentPanel?.SetActive(true);
    }

    public void ShowPopup(GameObject? popup)
    {
        // The old popup goes off before the new one comes on, which keeps one open at most;
        // passing null just closes the open one.
        mOpenPopup?.SetActive(false);
        mOpenPopup = popup;
        popup?.SetActive(true);
    }

    public void ClosePopup(GameObject? popup)
    {
        if (popup == null) return;
        popup.SetActive(false);
        // Closing some other popup hides it but keeps the record of the open one.
        if (popup == mOpenPopup) mOpenPopup = null;
    }

    public void HideAllPanels()
    {
        var canvas = World.Find("Canvas");
        if (canvas == null) return;
        for (int i = 0; i < canvas.ChildCount; i++) canvas.Transform.GetChild(i).GameObject.SetActive(false);
    }

    public void ShowMonsterSelectionPanel() => ShowPanel(MonsterSelectionPanel);
    public void ShowGamePanel() => ShowPanel(GamePanel);

    public void GoToLevel(int levelIndex, bool monsterSelection)
    {
        // Highest valid 0-based index: with 120 levels it is 119, so asking for level 120 after
        // the last one plays 119 again.
        int last = (GameAssets.Instance?.NumOfLevels ?? 120) - 1;
        var session = LevelSession.Find(World);
        int index = Math.Min(levelIndex, last);
        // The board loads the scene-wide index; its own copy follows.
        GameAssets.CurrentLevelIndex = index;
        if (session != null) session.CurrentLevelIndex = index;
        var user = UsersController.Instance?.userData();
        // The selection panel needs at least one collected monster; with an empty collection or no
        // user the game panel opens directly.
        if (monsterSelection && user != null && user.CollectionLength > 0)
            ShowPanel(MonsterSelectionPanel);
        else
            ShowPanel(GamePanel);
    }

    public void LevelButtonClick(int levelIndex) => GoToLevel(levelIndex, true);

    // The audio service reads these switches when it updates its volumes.
    public void SoundButtonClick()
    {
        if (SaveStatConnector.Instance is { } keys) keys.SoundState = !keys.SoundState;
        TextAudio.AudioController.Instance?.UpdateVolume();
    }

    public void MusicButtonClick()
    {
        if (SaveStatConnector.Instance is { } keys) keys.MusicState = !keys.MusicState;
        TextAudio.AudioController.Instance?.UpdateVolume();
    }

    /// <summary>Kept for the authored bindings; choosing a friend here does nothing.</summary>
    public void SelectFriend(GameObject? friend) { }
}
