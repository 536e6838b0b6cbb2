using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Tutorials;

/// <summary>
/// The tutorial service: owns the one tutorial hand and runs one hint at a time with it (pointing,
/// the feeding demonstration on the board, stroking a petting zone), and starts the voice
/// tutorials. It is made at start-up and lives for the whole run; the hand belongs to the scene it
/// is shown in and is made again after a scene change.
/// </summary>
public sealed class TutorialController : Component
{
    public enum TutorialState
    {
        Inactive = 0,
        InGame = 1,
        Pointing = 2,
    }

    public const string VoiceTutorialPopup = "Gameplay/Popups/Popup Panel - VoiceTutorial";

    public static TutorialController? Instance => SharedInstance.Get<TutorialController>();

    /// <summary>Kept with the service's other settings; nothing reads it.</summary>
    public GameObject? clone { get; private set; }
    public Tutorial? currentTutorial { get; private set; }
    private Image? mTutorialHandImage;

    protected override void Awake()
    {
        if (SharedInstance.Register(this)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    /// <summary>Nothing to prepare.</summary>
    public void init() { }

    /// <summary>The hand; cloned at the scene root when there is none in this scene yet (hidden until a hint shows it).</summary>
    public Image? tutorialHandImage
    {
        get
        {
            if (mTutorialHandImage is { IsDestroyed: false } && mTutorialHandImage.GameObject.IsAlive) return mTutorialHandImage;
            mTutorialHandImage = null;
            var template = GameAssets.Instance?.tutorialHend ?? World.Templates.Get(TutorialHandTemplate.Path);
            if (template == null)
            {
                World.Log.Warning("Template is missing: " + TutorialHandTemplate.Path);
                return null;
            }
            var hand = World.Instantiate(template);
            hand.SetActive(false);
            mTutorialHandImage = hand.GetComponent<Image>();
            return mTutorialHandImage;
        }
    }

    /// <summary>
    /// True while a child would be watching rather than playing: a voice tutorial shows, or the
    /// feeding demonstration has not yet been shown once to its end.
    /// </summary>
    public bool IsTeaching =>
        currentTutorial is { IsDestroyed: false, IsFirstDemonstrationRunning: true } || World.FindObjectOfType<UIVoiceTutorial>() != null;

    public TutorialState getState => currentTutorial is { IsDestroyed: false } t ? t.State : TutorialState.Inactive;

    /// <summary>The feeding demonstration; its ghost stones go under <paramref name="holder"/>.</summary>
    public Tutorial StartTutorial(GameObject? holder, Gameplay.IDemonstrationBoard? board)
    {
        var t = Begin();
        t.InitGame(holder, board);
        return t;
    }

    /// <summary>A mini-game starts: an idle hint with the hand shown, until the game's own hints take over.</summary>
    public Tutorial StartTutorial(Minigames.MiniGameController.GameType gameType) => Begin();

    /// <summary>The stroking hint across a petting zone (the monster's body when no zone is given).</summary>
    public Tutorial StartStrokeTutorial(GameObject? zone)
    {
        var t = Begin();
        t.InitPettingMonster(zone);
        return t;
    }

    /// <summary>
    /// Shows the hand at <paramref name="point"/> (local units of <paramref name="parent"/>, else of
    /// the scene's "Canvas"). It only stands there unless <paramref name="startPointing"/>, which
    /// replaces the running hint by a bobbing one and returns it.
    /// </summary>
    public Tutorial? PointAt(Vector3 point, GameObject? parent, bool startPointing)
    {
        if (startPointing)
        {
            var t = Begin();
            t.PointAt(point, parent);
            return t;
        }
        var hand = tutorialHandImage;
        if (hand == null) return null;
        // A hint still running would go on moving the hand that should now stand still.
        if (currentTutorial is { IsDestroyed: false } running) Destroy(running);
        currentTutorial = null;
        hand.GameObject.SetParent(parent ?? World.Find("Canvas"), worldPositionStays: false);
        hand.Transform.SetAsLastSibling();
        hand.Transform.LocalPosition = point;
        hand.enabled = true;
        hand.GameObject.SetActive(true);
        return null;
    }

    public void EndTutorial() => EndTutorial(currentTutorial);

    /// <summary>Hides the hand (whichever hint showed it) and ends <paramref name="t"/> when given.</summary>
    public void EndTutorial(Tutorial? t)
    {
        if (mTutorialHandImage is { IsDestroyed: false } hand && hand.GameObject.IsAlive)
        {
            hand.GameObject.SetParent(null, worldPositionStays: true);
            hand.GameObject.SetActive(false);
        }
        if (t == null) return;
        if (t == currentTutorial) currentTutorial = null;
        if (!t.IsDestroyed) Destroy(t);
    }

    /// <summary>
    /// Opens the voice tutorial <paramref name="dataToLoad"/> under the scene's "Canvas" (or
    /// <paramref name="parent"/>, drawn in front of what it holds); <paramref name="onDone"/> runs
    /// when it has gone. Without the popup template nothing opens and nothing is called.
    /// </summary>
    public UIVoiceTutorial? AddVoiceTutorial(string dataToLoad, Action? onDone, GameObject? parent = null)
    {
        var template = World.Templates.Get(VoiceTutorialPopup);
        if (template == null)
        {
            World.Log.Warning("Template is missing: " + VoiceTutorialPopup);
            return null;
        }
        var popup = World.Instantiate(template, parent ?? World.Find("Canvas"));
        popup.Transform.SetAsLastSibling();
        var voice = popup.GetComponent<UIVoiceTutorial>();
        if (voice == null) return null;
        voice.dataToLoad = dataToLoad;
        voice.onDone = onDone;
        return voice;
    }

    /// <summary>Every start: show the hand, drop the running hint, and add a fresh one holding the hand.</summary>
    private Tutorial Begin()
    {
        var hand = tutorialHandImage;
        hand?.GameObject.SetActive(true);
        if (currentTutorial is { IsDestroyed: false } old) Destroy(old);
        var t = GameObject.AddComponent<Tutorial>();
        t.tutorialHandImage = hand;
        currentTutorial = t;
        return t;
    }
}
