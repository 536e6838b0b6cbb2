/*
 * Runs the choice of a monster from the panel's opening until the game panel takes over. OnEnable
 * clears the state of the last visit, hooks the panel to the monster bar and the touch controller,
 * and starts either the guide's words or the plain instruction; OnDisable unhooks it. Swipes pass
 * through setDrag and OnDrag to the bar, while a tap reaches Done, which locks the choice and has
 * GotoGame called a second later. Meanwhile Update counts up to TutorialShowTime and then brings
 * out the hand.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Input;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The panel before a level where the child swipes through the collected monsters and taps one
/// to play with. The chosen monster glides to the board and the game panel opens.
/// </summary>
public sealed class UIMonsterSelection : Component
{
    public MonsterBar? monsterBar;
    public GameObject? ButtonPrevious;
    public GameObject? ButtonNext;
    /// <summary>The ✓; it goes with the arrows the moment a friend is chosen, so the friend walks away clear of them.</summary>
    public GameObject? ButtonOk;
    public AudioClip? InstructionSound;
    public string VoiceTutorial = "";

    /// <summary>The guide's words when a new child chooses a friend for the first level.</summary>
    public const string FirstLevelTutorial = Gameplay.GameScreenVoices.FirstLevelTutorial;
    public MonsterSelectionTouchController? TouchController;
    public Monster? selectedMonster { get; private set; }
    public bool selected { get; private set; }
    /// <summary>
    /// Turns true in setDrag, a moment after the touch begins, and false in OnEndDrag; while it is
    /// true a click chooses nothing.
    /// </summary>
    public bool isDraged { get; private set; }
    public bool isTutorial { get; private set; }
    public float TutorialCurrentTime { get; private set; }
    /// <summary>
    /// Seconds to wait before the hand comes, set by enableTutorialHand; at 0 Update brings no
    /// hand.
    /// </summary>
    public float TutorialShowTime { get; private set; }
    public float LastX { get; private set; }

    private Vector2? _handPoint;

    /// <summary>Where the tutorial service's hand points, on the board canvas; null while it is hidden.</summary>
    public Vector2? TutorialHandPoint
    {
        get => _handPoint;
        private set
        {
            // The old value decides whether EndTutorial is called: clearing a hand that is already
            // hidden, as OnEnable may do, leaves the tutorial controller alone.
            var shown = _handPoint;
            _handPoint = value;
            var tutorials = Tutorials.TutorialController.Instance;
            if (tutorials == null) return;
            if (value is not { } p)
            {
                if (shown != null) tutorials.EndTutorial();
                return;
            }
            // The hand hangs below its fingertip: keep the whole hand on the screen.
            float y = MathF.Max(p.Y, -Platform.Cameras.Camera.ReferenceHeight / 2f + Tutorials.TutorialHandTemplate.Size.Y);
            tutorials.PointAt(new Vector3(p.X, y, 0), null, true);
        }
    }

    private static UserDataTO? User => UsersController.Instance?.userData();

    protected override void OnEnable()
    {
        selectedMonster = null;
        selected = false;
        isDraged = false;
        isTutorial = false;
        TutorialCurrentTime = 0f;
        TutorialHandPoint = null;
        if (LevelSession.Find(World) is { } session)
        {
            session.LoadBackground("");
            session.ReaplaceBackground_SelectMonster = false;
        }
        if (monsterBar != null)
        {
            monsterBar.ButtonPrevious = ButtonPrevious?.GetComponent<Button>();
            monsterBar.ButtonNext = ButtonNext?.GetComponent<Button>();
            monsterBar.IsMiniGame = false;
            monsterBar.onMonsterLocated = onMonsterLocated;
        }
        // With no user or fewer than two monsters there is nothing to move to, so the arrows are
        // hidden.
        bool several = (User?.CollectionLength ?? 0) >= 2;
        ButtonPrevious?.SetActive(several);
        ButtonNext?.SetActive(several);
        ButtonOk?.SetActive(true);

        // On the very first level the guide explains the choice, and the hand follows; otherwise the instruction plays.
        var user = User;
        if (GameAssets.CurrentLevelIndex == 0 && user != null && user.HighestOpenLevel < 0) user.HighestOpenLevel = 0;
        var tutorials = Tutorials.TutorialController.Instance;
        // Here enableTutorialHand is handed over as a callback, so the delay is set when the
        // tutorial controller calls it, while TutorialCurrentTime has been running since the panel
        // opened. A short delay has then already passed and the hand comes at the next Update.
        if (GameAssets.CurrentLevelIndex == 0 && (user?.HighestOpenLevel ?? 0) <= 0 && tutorials != null && !string.IsNullOrEmpty(VoiceTutorial))
            tutorials.AddVoiceTutorial(VoiceTutorial, enableTutorialHand);
        else
        {
            Invoke(nameof(PlayInstruction), 0.3f);
            enableTutorialHand();
        }

        if (TouchController != null)
        {
            TouchController.onBeginDrag = _ => OnBeginDrag();
            TouchController.onDrag = OnDrag;
            TouchController.onEndDrag = _ => OnEndDrag();
            TouchController.onPointerClick = _ => OnPointerClick();
        }
        Analytics.TrackScene("scene_monster_select");
    }

    protected override void OnDisable()
    {
        TutorialHandPoint = null;
        selected = false;
        CancelInvoke("setDrag");
        monsterBar?.Clean();
        // Clears the callback only while it is still this panel's, so a handler that another owner
        // has since put there survives.
        if (monsterBar != null && monsterBar.onMonsterLocated == onMonsterLocated) monsterBar.onMonsterLocated = null;
        if (TouchController != null)
        {
            TouchController.onBeginDrag = null;
            TouchController.onDrag = null;
            TouchController.onEndDrag = null;
            TouchController.onPointerClick = null;
        }
    }

    private void PlayInstruction() => World.Audio.PlayOneShot(InstructionSound);

    /// <summary>
    /// Chooses the hand's delay. Past the first level, a letter group below 2 gives 3 seconds and a
    /// higher one gives 0, which means no hand; a stored group of 0 is first raised to 1. On the
    /// first level the delay is 0.8 seconds for a child with a higher level open and 0.01 for a new
    /// one.
    /// </summary>
    public void enableTutorialHand()
    {
        var user = User;
        if (GameAssets.CurrentLevelIndex != 0)
        {
            if (user != null && user.getLastLetterGroup() == 0) user.setLastLetterGroup(1);
            int group = user?.getLastLetterGroup() ?? 0;
            TutorialShowTime = group < 2 ? 3f : 0f;
            return;
        }
        int highest = user?.HighestOpenLevel ?? 0;
        if (highest < 0 && user != null) user.HighestOpenLevel = 0;
        TutorialShowTime = highest > 0 ? 0.8f : 0.01f;
    }

    protected override void Update()
    {
        if (World.Events.BackPressed) { BackToMap(); return; }
        // Once a friend is chosen no hand comes: a late end of the guide's words must not bring it.
        if (isDraged || isTutorial || selected) return;
        TutorialCurrentTime += World.Time.DeltaTime;
        if (TutorialShowTime > 0 && TutorialCurrentTime >= TutorialShowTime)
        {
            // From here the early return above stops the timer, so it brings the hand once per
            // opening; later moves of the hand come from onMonsterLocated.
            isTutorial = true;
            addTutorialHandPosition();
        }
    }

    /// <summary>
    /// Points the hand at the middle monster's "Hand" object, or else 100 units above the OK
    /// button. The fixed point stays when neither is found, or when there is no camera to convert
    /// the monster's position.
    /// </summary>
    public void addTutorialHandPosition()
    {
        if (!isTutorial || selected) return;
        var point = new Vector2(0, -140);
        var hand = monsterBar?.currentMonster?.FindDescendant("Hand");
        if (hand != null)
        {
            var cam = Platform.Cameras.Camera.FindMain(World);
            if (cam != null)
            {
                var vp = cam.WorldToViewportPoint(hand.Transform.position);
                var size = new Vector2(Platform.Cameras.Camera.ReferenceWidth, Platform.Cameras.Camera.ReferenceHeight);
                // Turns viewport fractions into canvas units measured from the centre: 0.5 gives
                // 0, and 1 gives half the reference size.
                point = new Vector2(vp.X, vp.Y) * size - size / 2f;
            }
        }
        else if (World.Find("Button - Ok") is { } ok)
            point = new Vector2(ok.Transform.LocalPosition.X, ok.Transform.LocalPosition.Y + 100);
        TutorialHandPoint = point;
    }

    /// <summary>Takes the middle monster, once, however quickly the child taps again.</summary>
    public void Done()
    {
        if (selected || monsterBar == null) return;
        selectedMonster = monsterBar.getCurrentMonster();
        // Leaving here keeps selected false, so a later tap can try again.
        if (selectedMonster == null) return;
        // Set before the hand is hidden and the bar told, because addTutorialHandPosition does
        // nothing once it is true; a late report from the bar cannot bring the hand back.
        selected = true;
        TutorialHandPoint = null;
        ButtonOk?.SetActive(false);
        ButtonPrevious?.SetActive(false);
        ButtonNext?.SetActive(false);
        monsterBar.Select();
        Invoke(nameof(GotoGame), 1f);
        var popup = GetComponent<UIPopupPanel>();
        if (popup != null) popup.PopOut();
        TutorialHandPoint = null;
    }

    public void GotoGame()
    {
        var ui = UIController.Instance;
        ui?.ShowPanelWithoutTransitionEffect(ui.GamePanel);
        TutorialHandPoint = null;
    }

    public void PreviousMonsterClick() { monsterBar?.MoveToPrevious(); HideHand(); }
    public void NextMonsterClick() { monsterBar?.MoveToNext(); HideHand(); }

    /// <summary>
    /// On the first level an arrow hides the hand, but isTutorial stays true, so the hand returns
    /// when the bar next reports a monster.
    /// </summary>
    private void HideHand()
    {
        if (GameAssets.CurrentLevelIndex == 0) TutorialHandPoint = null;
    }

    /// <summary>
    /// The drag counts only after 0.025 seconds. Until setDrag runs, OnDrag ignores movement and a
    /// click still chooses the monster.
    /// </summary>
    public void OnBeginDrag()
    {
        Invoke(nameof(setDrag), 0.025f);
        if (isTutorial) TutorialHandPoint = null;
    }

    public void setDrag()
    {
        isDraged = true;
        // Measured now and not at the first touch, so the bar does not jump by the distance the
        // finger covered during the delay.
        LastX = FingerX(World.Events.PointerPosition);
        monsterBar?.OnBeginDrag();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDraged) return;
        float x = FingerX(e.position);
        // The bar gets the step since the last event: from LastX 100 to x 112 it moves by 12, and
        // 112 becomes the new LastX.
        monsterBar?.DragBy(x - LastX);
        LastX = x;
    }

    public void OnEndDrag()
    {
        // A touch that ends before the delay is over must not turn into a drag with no finger
        // down.
        CancelInvoke(nameof(setDrag));
        isDraged = false;
        monsterBar?.OnEndDrag();
    }

    public void OnPointerClick()
    {
        if (!isDraged) Done();
    }

    /// <summary>
    /// Called by the bar; keeps the reported monster, which may be null, and moves a hand already
    /// due to its new place.
    /// </summary>
    public void onMonsterLocated(Monster? monster)
    {
        selectedMonster = monster;
        addTutorialHandPosition();
    }

    public void showTutorial()
    {
        isTutorial = true;
        addTutorialHandPosition();
    }

    public void BackToMap() => SceneController.Instance?.LoadScene("MapScreen");

    /// <summary>
    /// Converts a screen position to world X in the view that draws the bar, or in the reference
    /// view when there is no bar. LastX and OnDrag must both use it, since their difference moves
    /// the bar.
    /// </summary>
    private float FingerX(Vector2 screen)
    {
        var view = monsterBar != null ? World.Renderer.ViewFor(monsterBar.GameObject)
            : Platform.Cameras.CameraView.Reference(World.Display.Width, World.Display.Height);
        return view.ScreenToWorld(screen).X;
    }
}
