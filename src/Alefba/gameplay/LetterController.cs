using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;
using Color = Alefba.Platform.Drawing.Color;

namespace Alefba.Gameplay;

/// <summary>
/// A letter stone on the board: shows up at the launcher, flies to (or wanders between) its
/// spawn locations, can be selected, dragged, merged or carry collected letters, shakes when it
/// is the one the child needs, may blink out, and finally flies into the monster's mouth or
/// disappears with its segment. Positions are board coordinates (the world of the board canvas).
/// </summary>
public partial class LetterController : Component, IBoardStone
{
    public enum LetterState
    {
        Inited = 0,
        Idle = 1,
        Showup = 2,
        Disappear = 3,
        Selected = 4,
        WaitingForMonster = 5,
        GoingToMonster = 6,
        Eaten = 7,
        Warning = 8,
        Tutorial = 9,
    }

    // Template settings.
    public Text? text;
    public float Speed { get; } = 5000f;
    public Image? MainImage, OutlineImage;
    public ParticleSystem? ParticlesShowup, ParticlesIdle;
    public GameObject? ParticlesMergeAccept, ParticlesMergeReject;
    public Image? Star;
    /// <summary>Soft light behind a selected stone, so selection is seen by more than colour.</summary>
    public GameObject? Glow;
    public AudioClip? SoundAppear, SoundSelected, SoundUnselected;
    public Color FontColorDefault = Color.White, FontColorSelected = Color.White;
    public Color FontOutlineColorDefault = Color.Black, FontOutlineColorSelected = Color.Black;

    public LetterState State { get; private set; } = LetterState.Inited;
    public Stone? stone { get; private set; }
    public int spawnId { get; private set; }
    public Vector3 mInitPosition { get; private set; }
    public Vector3 mTargetPosition { get; set; }
    public Vector3 mLastPosition { get; private set; }
    public Vector3 mInitScale = Vector3.One;
    public Vector3 mTargetScale = Vector3.One;
    public Vector3 ParticlesMergeAcceptScale = Vector3.One, ParticlesMergeRejectScale = Vector3.One;
    public Vector3 shakeStart, shakeDest;
    public int shakeFrame { get; private set; }
    public int mCurrentSpawnId { get; private set; }
    public float mCurrentSpeed { get; private set; }
    public bool mShownup { get; private set; }
    public bool isMovment { get; private set; }
    public bool isActive { get; private set; }
    public bool isDragable;
    public bool isBlinking { get; private set; }
    public bool isTutorial;
    public int numSubLetters;
    public LetterController? collectLetters { get; private set; }
    public LetterController? mMagnetLetter { get; private set; }
    public MonsterCalloutController? EatingMonster { get; private set; }
    public float TimeSelected { get; private set; }
    public float mTimeFromLaunch { get; private set; }
    public GameObject? GOScoreBubble { get; private set; }
    private CanvasGroup? cg;
    /// <summary>
    /// Lets Showup run Start early without the set-up running a second time later, which would hide
    /// the stone and put State back to Inited.
    /// </summary>
    private bool _created;

    private IStoneBoard? _board;

    /// <summary>The board this stone lies on, while the board is there.</summary>
    protected IStoneBoard? Flow => _board is { IsDestroyed: false } board ? board : null;

    /// <summary>The board hands itself to each stone it makes, before the stone's <see cref="Init"/>.</summary>
    public void PlaceOn(IStoneBoard board) => _board = board;

    public CanvasGroup getCanvasGroup => cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public bool IsShownup() => mShownup;

    /// <summary>Stones with two or more spawn numbers wander between their locations.</summary>
    public bool IsMoving => stone != null && stone.spawnIds.Length >= 2;

    public virtual void Init(Stone stone, Vector3 position, int spawnId)
    {
        this.spawnId = spawnId;
        this.stone = stone;
        if (text != null) text.text = stone.FixValue;
        var level = Flow?.CurrentLevel;
        if (MainImage != null) MainImage.color = BoardPalette.Resolve(level?.StoneLetterMainColorDefault, BoardPalette.BodyDefault).WithAlpha(0);
        if (OutlineImage != null) OutlineImage.color = BoardPalette.Resolve(level?.StoneLetterMainOutlineColorDefault, BoardPalette.OutlineDefault).WithAlpha(0);
        SetDefaultFontColors();
        mCurrentSpawnId = 0;
        mTargetScale = mInitScale = Transform.LocalScale;
        mTargetPosition = mInitPosition = position;
        Transform.position = IsMoving ? position : LauncherPosition;
    }

    protected override void Start()
    {
        if (_created) return;
        _created = true;
        if (ParticlesMergeAccept != null) { ParticlesMergeAcceptScale = ParticlesMergeAccept.Transform.LocalScale; ParticlesMergeAccept.SetActive(false); }
        if (ParticlesMergeReject != null) { ParticlesMergeRejectScale = ParticlesMergeReject.Transform.LocalScale; ParticlesMergeReject.SetActive(false); }
        Glow?.SetActive(false);
        SetVisible(false);
        State = LetterState.Inited;
        SetDefaultFontColors();
        mCurrentSpeed = !IsMoving ? GameplaySettings.LetterStationingSpeed
            : stone!.speed > 0 ? stone.speed : GameplaySettings.LetterMovementSpeed;
    }

    internal static Color ToColor(LevelColor c) => new(c.r, c.g, c.b, c.A);

    protected Vector3 LauncherPosition
    {
        // Puts the flow's flat launch point on the z = 0 plane; with no flow the result is the
        // origin.
        get
        {
            var p = Flow?.LauncherPoint ?? Vector2.Zero;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    private void SetDefaultFontColors()
    {
        if (text == null) return;
        text.color = FontColorDefault;
        text.OutlineColor = FontOutlineColorDefault;
    }

    // ----- show-up -----

    public void Showup()
    {
        if (!_created) Start();
        isActive = false;
        Transform.position = IsMoving ? mTargetPosition : LauncherPosition;
        Transform.LocalScale = new Vector3(GameplaySettings.LetterLauncherPointStartScale);
        State = LetterState.Showup;
        ParticlesShowup?.Play();
        GetComponent<NamedAnimation>()?.Play("ShowupAnimation");
        Invoke(nameof(ShowupInner), (ParticlesShowup?.Duration ?? 0.3f) * 0.5f);
        AudioController.Instance?.PlaySound(SoundAppear);
        mShownup = true;
        if (stone!.delayIn > 0)
        {
            isMovment = false;
            Invoke(nameof(startMovment), stone.delayIn);
        }
        else startMovment();
    }

    public void ShowupInner()
    {
        // Done before the state check, so a stone picked up early still becomes visible; just the
        // return to Idle and the default colours are skipped for it.
        SetVisible(true);
        // A release on the board can settle a stone before its show-up ends, and a quick child
        // may already have picked or fed it: only a stone still showing up comes to rest here.
        if (State != LetterState.Showup) return;
        State = LetterState.Idle;
        SetDefaultColors();
    }

    private void SetDefaultColors()
    {
        var level = Flow?.CurrentLevel;
        if (MainImage != null) MainImage.color = BoardPalette.Resolve(level?.StoneLetterMainColorDefault, BoardPalette.BodyDefault);
        if (OutlineImage != null) OutlineImage.color = BoardPalette.Resolve(level?.StoneLetterMainOutlineColorDefault, BoardPalette.OutlineDefault);
        SetDefaultFontColors();
    }

    public void startMovment()
    {
        isMovment = true;
        // hideAfter counts from here and not from the launch: with delayIn 2 and hideAfter 5,
        // startBlink comes 7 seconds after Showup.
        if (stone != null && stone.hideAfter > 0) Invoke(nameof(startBlink), stone.hideAfter);
    }

    // ----- states and looks -----

    public void SetState(LetterState state)
    {
        // Without stone data, before Init, the call has no effect.
        if (stone == null) return;
        if (state == LetterState.Warning && IsMoving) return;
        State = state;
    }

    public void SetVisible(bool enable)
    {
        if (text != null) text.enabled = enable;
        if (MainImage != null) MainImage.enabled = enable;
        if (OutlineImage != null) OutlineImage.enabled = enable;
    }

    public void Select()
    {
        var flow = Flow;
        if (State is not (LetterState.Warning or LetterState.Idle)) return;
        if (flow == null || flow.State != GameplayController.GameState.SegmentIdle) return;
        State = LetterState.Selected;
        var level = flow.CurrentLevel;
        if (MainImage != null) MainImage.color = BoardPalette.Resolve(level?.StoneLetterMainColorSelected, BoardPalette.BodySelected);
        if (OutlineImage != null) OutlineImage.color = BoardPalette.Resolve(level?.StoneLetterMainOutlineColorSelected, BoardPalette.OutlineSelected);
        if (text != null) { text.color = FontColorSelected; text.OutlineColor = FontOutlineColorSelected; }
        Glow?.SetActive(true);
        TimeSelected = World.Time.Time;
        flow.OnPlayerInteraction(this);
        AudioController.Instance?.PlaySound(SoundSelected, 1f, 1f, true);
    }

    public void UnSelect()
    {
        var s = State;
        // A stone not shown yet is not on the board for the child: it stays waiting for its show-up.
        if (s == LetterState.Inited) return;
        if (s == LetterState.Selected)
        {
            State = LetterState.Idle;
            GetComponent<NamedAnimation>()?.Stop();
            SetDefaultColors();
            Glow?.SetActive(false);
            Flow?.OnPlayerInteraction(this);
            AudioController.Instance?.PlaySound(SoundUnselected, 0.7f, 1f, true);
        }
        if (mShownup)
        {
            State = s;
            roolBackLetter();
        }
        State = LetterState.Idle;
    }

    public void roolBackLetter()
    {
        collectLetters = null;
        if (text != null && stone != null) text.text = stone.FixValue;
        if (State != LetterState.Idle)
        {
            if (IsMoving) Transform.position = mLastPosition;
            else
            {
                Transform.position = mInitPosition;
                mTargetPosition = mInitPosition;
            }
        }
        isDragable = false;
        SetVisible(true);
        mMagnetLetter = null;
        if (Flow?.CurrentMonsterInputType.IsWordFamily() == true)
        {
            numSubLetters = 0;
            mTargetScale = mInitScale;
        }
    }

    // ----- merging and collecting -----

    public void addSubLetter()
    {
        numSubLetters += 1;
        var table = GameplaySettings.LetterComboScale;
        // Past the table a stone keeps its size; it still counts the letter.
        if (numSubLetters - 1 >= table.Count) return;
        // From the size the stone rests at, not the one it is drawn at: a held stone is drawn
        // larger, and that must not be grown into its resting size.
        var candidate = mTargetScale * table[numSubLetters - 1];
        if (candidate.X <= GameplaySettings.LetterComboMaxScale || candidate.Y <= GameplaySettings.LetterComboMaxScale)
            mTargetScale = candidate;
    }

    /// <summary>
    /// The stone shows the collected letter's text but keeps its own stone data, which is what
    /// IsGoodLetter compares. A further call replaces collectLetters, so it holds the latest
    /// letter.
    /// </summary>
    public void addCollectLetter(LetterController collected)
    {
        addSubLetter();
        collectLetters = collected;
        if (text != null && collected.stone != null) text.text = collected.stone.FixValue;
    }

    public void magnetToLetter(LetterController magnetLetter) => mMagnetLetter = magnetLetter;

    // ----- leaving the board -----

    public void GoToMonster(MonsterCalloutController monster)
    {
        State = LetterState.GoingToMonster;
        EatingMonster = monster;
        isActive = false;
        mTimeFromLaunch = World.Time.Time;
    }

    /// <summary>Queued for the monster; it keeps its place until it is sent.</summary>
    public void SetWaitingForMonster() => State = LetterState.WaitingForMonster;

    public void Eaten()
    {
        State = LetterState.Eaten;
        Destroy(GameObject);
    }

    public void Spilt() => Destroy(GameObject);

    /// <summary>Spat back by the monster: home again, whole and touchable, as after a let-go.</summary>
    public void SpitBack()
    {
        EatingMonster = null;
        // Rolled back as a released stone is; a hidden gathered letter shows again.
        State = LetterState.Selected;
        UnSelect();
        isActive = true;
    }

    public void Disapear()
    {
        // A delayed call may arrive after a direct one, and it must not start the animation again.
        if (State == LetterState.Disappear) return;
        State = LetterState.Disappear;
        var anim = GetComponent<NamedAnimation>();
        // With no animation component, or when Play returns false, the stone is destroyed at once.
        // Otherwise it stays until DisapearInner is called.
        if (anim == null || !anim.Play("DisapearAnimation")) DisapearInner();
        mShownup = false;
    }

    public void DisapearInner() => Destroy(GameObject);

    public void DisapearWon(float delay) => Invoke(nameof(Disapear), delay);

    public void DisapearLost(float delay)
    {
        Star?.GameObject.SetActive(false);
        if (delay != 0) Invoke(nameof(Disapear), delay);
        else Disapear();
    }

    /// <summary>
    /// Cancels by method name, so a newly added Invoke needs its own line here to be covered.
    /// </summary>
    protected override void OnDisable()
    {
        CancelInvoke(nameof(ShowupInner));
        CancelInvoke(nameof(startMovment));
        CancelInvoke(nameof(startBlink));
        CancelInvoke(nameof(onMovementPopOut));
        CancelInvoke(nameof(Disapear));
    }
}
