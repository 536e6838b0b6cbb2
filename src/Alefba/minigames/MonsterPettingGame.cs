using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The petting game: the camera comes close to the monster, and the child taps and strokes the
/// places on its body that it likes. Five pats cheer it up; eight win the game. A hand shows the
/// next place the child has not patted yet, remembered in the profile across games.
/// </summary>
public sealed class MonsterPettingGame : BaseMiniGame
{
    public const float ZoomSize = 2.6f;

    public AudioClip? Cheering;
    /// <summary>Holds the zones; it stands where the monster stands, in the camera's space.</summary>
    public GameObject? PettingZones;
    public int NeededPats { get; } = 5;
    public int PatsToClose { get; } = 8;
    public int count { get; private set; }
    /// <summary>The hint hand, shown over a zone until the tutorial service shows it.</summary>

    public static MonsterPettingGame? Instance => SharedInstance.Get<MonsterPettingGame>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void OnEnable()
    {
        var zoom = GameObject.AddComponent<UIZoomIn>();
        zoom.onDone = onZoomInDone;
        zoom.init(ZoomSize);
        StartMiniGame();
        count = 0;
        PlaceZones();
        ActiveteZones(true);
        SetInteger("EmotionState", 0);
        Analytics.TrackScene("scene_monster_petting");
    }

    protected override void OnDisable()
    {
        SetInteger("EmotionState", 0);
        if (Camera.FindMain(World) is { } cam)
        {
            cam.OrthographicSize = CameraUnits.Board(5f);
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        }
        CancelInvoke();
        if (GetComponent<UIZoomIn>() is { } z) Destroy(z);
        Transform.LocalScale = Vector3.One;
        ActiveteZones(false);
        HideHand();
    }

    /// <summary>Lays the zones over the body of the monster that plays (its own kind's places).</summary>
    private void PlaceZones()
    {
        if (PettingZones == null) return;
        var figure = World.Find(Friends.MonsterFigureTemplates.FigureName);
        var record = figure?.GetComponent<MonsterSpritesController>()?.monster;
        var kind = record?.MonsterType ?? MonsterType.Magnet;
        int stage = record?.CurrentStage ?? 1;
        PettingZoneLayout.Apply(World, PettingZones, kind, stage, figure);
    }

    public void onZoomInDone()
    {
        Invoke(nameof(hideTitle), 1f);
        StartTutorial();
    }

    public void hideTitle()
    {
        if (TitleImage != null && GetComponent<UIPopupPanel>() is { } popup) popup.PopOutAny(TitleImage, 0f, 5f);
    }

    public void ZoomIn() { }

    public void StartTutorial()
    {
        if (PettingZones == null) return;
        var zones = PettingZones.GetComponentsInChildren<MonsterPettingZone>();
        int next = (UsersController.Instance?.userData().getLastPettingZoneTutorial() ?? -1) + 1;
        if (next >= 0 && next < zones.Length) zones[next].startTutorial();
    }

    /// <summary>Where the zones report every pat (value above 0) and every pat's end.</summary>
    public void SetEmotion(MonsterPettingZone zone, int i)
    {
        SetInteger("EmotionState", i);
        if (i <= 0)
        {
            StartTutorial();
            return;
        }
        count++;
        AudioController.Instance?.PlaySound(Cheering, 1f, 1f, true);
        if (count == NeededPats)
        {
            SetBool("IsSad", false);
            MiniGameController.Instance?.ResetEmotion();
        }
        else if (count == PatsToClose) Invoke(nameof(Complete), 2f);
        if (zone.isTutorial && UsersController.Instance?.userData() is { } user)
            user.setLastPettingZoneTutorial(user.getLastPettingZoneTutorial() + 1);
    }

    public void Complete()
    {
        if (GameOver) return;
        ActiveteZones(false);
        EndMiniGame();
    }

    public void ActiveteZones() => ActiveteZones(true);

    public void ActiveteZones(bool val)
    {
        if (PettingZones == null) return;
        for (int i = 0; i < PettingZones.Transform.ChildCount; i++)
            PettingZones.Transform.GetChild(i).GameObject.SetActive(val);
    }

    /// <summary>Shows the hand resting on a zone (the tutorial service will give it its motion).</summary>
    /// <summary>The hand of the tutorial service: on a tap zone it rests and bobs, across a stroke zone it sweeps.</summary>
    public void ShowHand(MonsterPettingZone zone)
    {
        var tutorials = Tutorials.TutorialController.Instance;
        if (tutorials == null) return;
        if (zone.tutorialType == MonsterPettingZone.TutorialType.Tap)
            tutorials.PointAt(zone.Transform.LocalPosition, zone.GameObject.parent, true);
        else tutorials.StartStrokeTutorial(zone.GameObject);
        // The zones lie in the zoomed-in camera's space, where the board's hand would be twice too big.
        if (tutorials.tutorialHandImage is { } hand) hand.Transform.LocalScale = Vector3.One * HandScale;
    }

    public const float HandScale = 0.5f;

    public void HideHand() => Tutorials.TutorialController.Instance?.EndTutorial();
}
