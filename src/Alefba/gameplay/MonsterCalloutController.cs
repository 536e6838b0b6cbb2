/*
 * Runs one monster from its making to its end: sets it on the board, lets stones appear, queues
 * the picked ones, sends them to the mouth and turns its state into animator values. PlaceOn has
 * to come before Init, because the request type, the mouth button and the figure's variants are
 * read through Flow. StartPlay sets the timer that calls ShowupLetter until no stone is left to
 * show. CollectSelectedLetters fills the queue, Update takes stones from it, and Eat judges them
 * on arrival. OnDisable undoes the timer, the delayed calls and the button handlers.
 */
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.UI;
using Alefba.TextAudio;
using Color = Alefba.Platform.Drawing.Color;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

/// <summary>
/// The monster in play for one segment: its thought bubble shows (or speaks) the request, it
/// lets the stones show up one by one, takes the stones released over its mouth, eats them in
/// the order they were picked, judges each, and drives the figure's animation values.
/// </summary>
public partial class MonsterCalloutController : Component
{
    /// <summary>
    /// SetMonsterState gives each value but Finished its animator settings. Finished leaves the
    /// figure as it is, stops the return to idle and starts the bubble's fade.
    /// </summary>
    public enum MonsterState
    {
        Idle = 0,
        Happy = 1,
        Sad = 2,
        Eating = 3,
        EatGood = 4,
        EatBad = 5,
        Finished = 6,
    }

    public const string EatStateParam = MonsterFigureAnimation.EatStateParam, IdleStateParam = MonsterFigureAnimation.IdleStateParam, EmotionStateParam = MonsterFigureAnimation.EmotionStateParam;

    // Template settings.
    public Text? text;
    public AudioClip?[] SoundCorrectAnswers = [];
    public AudioClip? SoundWrongAnswer, SoundCorrentLetter, SoundEat, SoundCorrentLetterFinish;
    public Color FontColorLetter = new(0.2f, 0.25f, 0.5f);
    public Color FontColorWordDefault = new(0.45f, 0.5f, 0.65f);
    public Color FontColorWordBold = new(0.85f, 0.25f, 0.35f);
    public int FontSizeLetter { get; } = DefaultFontSizeLetter;
    public int FontSizeWord { get; } = DefaultFontSizeWord;
    public const int DefaultFontSizeLetter = 120, DefaultFontSizeWord = 110;
    public GameObject? ShowPartical, HidePartical;
    public Image? playImage;

    /// <summary>The pointer is over the mouth button (set by the button's events); read by the board's release.</summary>
    public bool IsMouseOver { get; private set; }
    public HoleButtonController? holeButtonController { get; private set; }
    public MonsterState monsterState { get; private set; }
    public Image? bubbleImage { get; private set; }
    public MonsterInputType mMonsterInputType { get; private set; }
    /// <summary>
    /// Stones waiting for Update to send them, earliest picked first. Each collection replaces the
    /// whole queue.
    /// </summary>
    public Queue<LetterController> mSelectedLettersToCollectQueue { get; private set; } = new();
    public LetterController? mCurrentLetterInMouth { get; private set; }
    public NeededLettersAnimation? mNeededLettersAnimation { get; private set; }
    public Animator? animController { get; private set; }
    /// <summary>
    /// Seconds spent in a calm state since the last change, click or idle draw; FixedUpdate adds to
    /// it and acts at 0.8.
    /// </summary>
    public float idleStateTimer { get; private set; }
    /// <summary>
    /// Position in the request of the next letter to eat: 0 from Init, then one more for each right
    /// stone of a word.
    /// </summary>
    public int requiredLetterIndex { get; private set; }
    private IBoardMonster? _monster;
    private CanvasGroup? cg;

    /// <summary>
    /// Handlers are kept in fields so that what is added to the timer or the mouth button is the
    /// same delegate that is removed later.
    /// </summary>
    private Action<float>? _showupLetter;
    private Action<PointerEventData>? _enter, _down, _exit, _up, _click;
    /// <summary>
    /// Reused list that the board fills when stones are shown or collected.
    /// </summary>
    private readonly List<LetterController> _letters = new();

    /// <summary>
    /// Read it through Flow, which turns a destroyed board into null.
    /// </summary>
    private IMonsterBoard? _board;

    /// <summary>The board this monster eats on, while the board is there.</summary>
    private IMonsterBoard? Flow => _board is { IsDestroyed: false } board ? board : null;

    /// <summary>The board hands itself to the monster it makes, before the monster's <see cref="Init"/>.</summary>
    public void PlaceOn(IMonsterBoard board) => _board = board;

    /// <summary>The figure's mouth point, where stones fly; found once when this monster is made.</summary>
    public GameObject? Mouth { get; private set; }
    /// <summary>The figure's hand point, where the hand tutorial points.</summary>
    public GameObject? Hand { get; private set; }
    /// <summary>The board's canvas, in which a stone's flight is measured.</summary>
    public GameObject? BoardCanvas { get; private set; }

    /// <summary>
    /// Kept from the first time the board gives one. Until then each read asks again, so an early
    /// read does not fix it at null.
    /// </summary>
    public IBoardMonster? monster => _monster ??= Flow?.CurrentMonster;

    public CanvasGroup? getCanvasGroup
    {
        get
        {
            // Depends on bubbleImage, so it gives null until Awake has found the image. A group is
            // added if the template has none.
            if (cg != null) return cg;
            if (bubbleImage == null) return null;
            return cg = bubbleImage.GetComponent<CanvasGroup>() ?? bubbleImage.GameObject.AddComponent<CanvasGroup>();
        }
    }

    private void SetBubbleTappable(bool tappable)
    {
        var group = getCanvasGroup;
        if (group != null) group.Interactable = tappable;
    }

    protected override void Awake()
    {
        FindFigure();
        // The figure outlives a single segment's monster, so values left by the one before are
        // cleared here.
        animController?.SetInteger(EatStateParam, 0);
        animController?.SetInteger(IdleStateParam, 0);
        animController?.SetInteger(EmotionStateParam, 0);
        bubbleImage = GetComponentInChildren<Image>(true);
        // Has to follow the bubbleImage lookup, since the canvas group sits on that image. Taps
        // stay off until PlayCalloutSound first runs.
        SetBubbleTappable(false);
        HidePartical?.SetActive(false);
        _showupLetter = ShowupLetter;
    }

    // The figure stays for the whole level, so its parts are looked up once, not in every frame of a flight.
    private void FindFigure()
    {
        var figure = World.Find(MonsterFigureTemplates.FigureName);
        // An animator already found is kept, while the points below are looked up again on each
        // call.
        animController ??= figure?.GetComponentInChildren<Animator>();
        Mouth = figure?.FindDescendant("Mouth");
        Hand = figure?.FindDescendant("Hand");
        BoardCanvas = World.Find("Canvas");
    }

    private void FindAnimator()
    {
        // Tries again when Awake found no figure; once an animator is held, this costs only the
        // null test.
        if (animController == null) FindFigure();
    }

    public void Init()
    {
        var flow = Flow;
        requiredLetterIndex = 0;
        // Without a board the request counts as a single letter.
        mMonsterInputType = flow?.CurrentMonsterInputType ?? MonsterInputType.Letter;
        if (text != null)
            text.FontSize = mMonsterInputType is MonsterInputType.LetterInWord or MonsterInputType.Word ? FontSizeWord : FontSizeLetter;
        var panel = World.Find(GameScreenScene.MonstersPanelName);
        if (panel != null)
        {
            GameObject.SetParent(panel, false);
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        holeButtonController = flow?.MouthButton?.GetComponent<HoleButtonController>();
        if (holeButtonController != null)
        {
            // All five are set together, which is why OnDisable tests only _enter before it
            // removes them.
            _enter = OnPointerEnter; _down = OnPointerDown; _exit = OnPointerExit; _up = OnPointerUp; _click = HoleButtonController_onPointerClick;
            holeButtonController.onPointerEnter.Add(_enter);
            holeButtonController.onPointerDown.Add(_down);
            holeButtonController.onPointerExit.Add(_exit);
            holeButtonController.onPointerUp.Add(_up);
            holeButtonController.onPointerClick.Add(_click);
        }
        ThoughtBubbleAnimation();
        // A new monster is already Idle, so this takes the repeat branch of SetMonsterState, which
        // resets the timer and the three animator values.
        SetMonsterState(MonsterState.Idle);
    }

    // ----- mouth button -----

    // The mouth-over flag has one writer: the mouth button's events, and the board clearing it
    // once it has read it at a release.
    public void OnPointerEnter(PointerEventData e) => SetMouseOver(true);
    public void OnPointerDown(PointerEventData e) => SetMouseOver(true);
    public void OnPointerExit(PointerEventData e) => SetMouseOver(false);
    public void OnPointerUp(PointerEventData e) => SetMouseOver(false);
    public void ClearMouseOver() => SetMouseOver(false);
    private void SetMouseOver(bool over) => IsMouseOver = over;

    public void HoleButtonController_onPointerClick(PointerEventData e)
    {
        // A click restarts the wait, so a calm state lasts another 0.8 s before FixedUpdate acts.
        idleStateTimer = 0;
        FindAnimator();
    }

    // ----- monster state -----

    public void SetMonsterState(MonsterState s)
    {
        FindAnimator();
        var anim = animController;
        // Asking again for the current state draws no new variant, so a running clip is not
        // swapped. Idle is the exception, handled at the end.
        if (s != monsterState)
        {
            idleStateTimer = 0;
            monsterState = s;
            // The state is stored even when there is no animator, so the code that tests
            // monsterState still works.
            if (anim == null) return;
            var m = monster;
            switch (s)
            {
                case MonsterState.Idle:
                    anim.SetInteger(IdleStateParam, 0);
                    anim.SetInteger(EmotionStateParam, 0);
                    anim.SetInteger(EatStateParam, 0);
                    break;
                // Happy and Sad leave the eat value alone, and with an empty variant list the
                // emotion stays as it was.
                case MonsterState.Happy:
                    anim.SetInteger(IdleStateParam, 0);
                    if (TryPick(m?.HappyStates, out int happy)) anim.SetInteger(EmotionStateParam, happy);
                    break;
                case MonsterState.Sad:
                    anim.SetInteger(IdleStateParam, 0);
                    if (TryPick(m?.SadStates, out int sad)) anim.SetInteger(EmotionStateParam, sad);
                    break;
                // The 1 set here is what Eat demands before it accepts a stone.
                case MonsterState.Eating:
                    anim.SetInteger(EatStateParam, 1);
                    anim.SetInteger(IdleStateParam, 0);
                    break;
                // The drawn variant replaces the eat value of 1; with no variants listed, the
                // value stays as it was.
                case MonsterState.EatGood:
                    if (TryPick(m?.EatStates, out int good)) anim.SetInteger(EatStateParam, good);
                    break;
                case MonsterState.EatBad:
                    if (TryPick(m?.NoEatStates, out int bad)) anim.SetInteger(EatStateParam, bad);
                    break;
            }
        }
        else if (s == MonsterState.Idle)
        {
            // Idle asked for again still clears a running idle variant or emotion and restarts the
            // wait.
            idleStateTimer = 0;
            anim?.SetInteger(IdleStateParam, 0);
            anim?.SetInteger(EmotionStateParam, 0);
            anim?.SetInteger(EatStateParam, 0);
        }
    }

    private bool TryPick(IReadOnlyList<int>? list, out int value)
    {
        value = 0;
        if (list == null || list.Count == 0) return false;
        // The upper bound is exclusive: for the list 3, 5 the index is 0 or 1 and the value 3 or
        // 5. On an empty or null list the false result tells the caller to leave the animator
        // value alone.
        value = list[World.Random.Range(0, list.Count)];
        return true;
    }

    /// <summary>
    /// Clears only the animator's value; monsterState stays until SetMonsterState or FixedUpdate
    /// changes it.
    /// </summary>
    public void OnEatDone() => animController?.SetInteger(EatStateParam, 0);

    /// <summary>After a while in any calm state the monster returns to idle and sometimes plays an idle variant.</summary>
    protected override void FixedUpdate()
    {
        // Eating must not time out: the reset below would put the eat value at 0, and Eat would
        // then ignore a stone already on its way. Finished has to last so that the bubble can
        // fade.
        if (monsterState is MonsterState.Eating or MonsterState.Finished) return;
        idleStateTimer += World.Time.FixedDeltaTime;
        // With a fixed step of 0.02 s this takes about 40 steps. Idle passes through here too, so
        // a new draw for a variant comes about every 0.8 s.
        if (idleStateTimer < 0.8f) return;
        // Set directly and not through SetMonsterState, so the emotion value is kept while the eat
        // and idle values change.
        monsterState = MonsterState.Idle;
        idleStateTimer = 0;
        var anim = animController;
        if (anim == null) return;
        anim.SetInteger(EatStateParam, 0);
        // An empty variant list keeps the plain idle.
        if (World.Random.value < 0.3f && TryPick(monster?.IdleStates, out int idle)) anim.SetInteger(IdleStateParam, idle);
        else anim.SetInteger(IdleStateParam, 0);
    }

    // ----- play -----

    public void StartPlay(float t)
    {
        SetMonsterState(MonsterState.Idle);
        Flow?.OnMonsterReadyToEat();
        // Removing first keeps a second StartPlay from leaving two timers that both show stones.
        Timer.Remove(_showupLetter!);
        var delay = Flow?.ShowupDelay ?? 0.3f;
        Timer.Create(new TimerCommand(delay, _showupLetter!));
    }

    public void ShowupLetter(float t)
    {
        var flow = Flow;
        if (flow == null) return;
        flow.EndHandTutorial();
        flow.FillLetters(_letters);
        foreach (var l in _letters)
        {
            // Shows the first hidden stone in the board's order and returns with the timer still
            // in place. With three stones to show, the fourth call finds none and goes on to
            // remove the timer.
            if (l.IsShownup()) continue;
            l.Showup();
            return;
        }
        Timer.Remove(_showupLetter!);
    }

    protected override void Update()
    {
        var flow = Flow;
        if (flow != null && flow.CurrentActive == this && flow.IsRunning
            && flow.State == GameplayController.GameState.CollectLetters)
        {
            // Sends at most one stone a frame, and only while the flow is collecting. Destroyed or
            // inactive stones are dropped on the way to the next usable one.
            while (mSelectedLettersToCollectQueue.Count > 0)
            {
                var next = mSelectedLettersToCollectQueue.Dequeue();
                if (next.IsDestroyed || !next.GameObject.ActiveInHierarchy) continue;
                next.GoToMonster(this);
                flow.OnStoneSentToMouth();
                break;
            }
        }
        if (monsterState == MonsterState.Finished) FadeBubble();
    }

    private void FadeBubble()
    {
        SetBubbleTappable(false);
        // The share of the way to clear white covered in this frame: at 0.02 s it is 0.1, so alpha
        // goes 1, 0.9, 0.81. The cap at 1 keeps a frame longer than 0.2 s from overshooting.
        float t = MathF.Min(1f, 5f * World.Time.DeltaTime);
        var clearWhite = new Color(1, 1, 1, 0);
        if (bubbleImage != null && bubbleImage.color != clearWhite) bubbleImage.color = Color.Lerp(bubbleImage.color, clearWhite, t);
        if (playImage != null && playImage.color != clearWhite) playImage.color = Color.Lerp(playImage.color, clearWhite, t);
        // The text does not fade with the images; it is switched off on the first call.
        if (text != null && text.GameObject.ActiveSelf) text.GameObject.SetActive(false);
    }

    public void CollectSelectedLetters()
    {
        var flow = Flow;
        if (flow == null) return;
        var list = new List<LetterController>();
        flow.FillLetters(_letters);
        foreach (var l in _letters)
        {
            // Stones in other states are left alone. Those taken are told to wait before the sort,
            // so the queue holds only stones that already know it.
            if (l.State != LetterController.LetterState.Selected) continue;
            list.Add(l);
            l.SetWaitingForMonster();
        }
        SortByTimeAndEnqueue(list);
    }

    private void SortByTimeAndEnqueue(List<LetterController> list)
    {
        mSelectedLettersToCollectQueue = new Queue<LetterController>();
        // Stable: stones picked in the same frame keep the board's order.
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            // Insertion sort by TimeSelected. With A at 3, B at 1 and C at 1, B moves ahead of A,
            // then C moves ahead of A but stops behind B because equal times do not shift: B, C,
            // A.
            while (j >= 0 && list[j].TimeSelected > x.TimeSelected) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
        foreach (var l in list) mSelectedLettersToCollectQueue.Enqueue(l);
    }

    protected override void OnDisable()
    {
        // Stops the delayed bubble calls (request, voice and hiding), so none of them runs on a
        // monster that is gone.
        CancelInvoke();
        if (_showupLetter != null) Timer.Remove(_showupLetter);
        mNeededLettersAnimation?.Stop();
        // The mouth button is the board's, so handlers left on it would go on calling this
        // monster. Init adds them, so enabling the component again does not bring them back.
        if (holeButtonController != null && _enter != null)
        {
            holeButtonController.onPointerEnter.Remove(_enter);
            holeButtonController.onPointerDown.Remove(_down!);
            holeButtonController.onPointerExit.Remove(_exit!);
            holeButtonController.onPointerUp.Remove(_up!);
            holeButtonController.onPointerClick.Remove(_click!);
        }
    }
}
